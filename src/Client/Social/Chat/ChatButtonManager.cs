using Hollowmere.Client.Features.SideQuests;
using Hollowmere.Client.Social.Mail;
using static Hollowmere.Client.Social.Chat.ChatShowElement;

namespace Hollowmere.Client.Social.Chat;

/// <summary>A notice of something that has reached the chat; a side quest's notice keeps its quest.</summary>
internal sealed record ChatShowElement(
    ElementType Type, Sprite? Icon, string Title, string Description, bool SocialAvatarState = false, SideQuest? Quest = null)
{
    internal enum ElementType
    {
        SideQuest,
        Achievement,
        Friends,
    }
}

/// <summary>Queues the chat's notices, and shows them one at a time while the player looks at the town.</summary>
internal sealed class ChatButtonManager : Component
{
    /// <summary>The first one is being shown, or is the next to be.</summary>
    private readonly List<ChatShowElement> _elements = [];

    private MainPanel? _panel;

    /// <summary>The notice that waits for the town to be in view; the chat window clears the queue, but not this one.</summary>
    private ChatShowElement? _taken;

    private static GameRoot Root => GameRoot.Instance;
    private static WindowsManager Windows => WindowsManager.Instance;
    private ChatButtonInfoElement Bubble => _panel!.ChatButtonInfoElement;

    protected override void OnStart() => MainSceneManager.Instance.RegisterManager(Listen);

    protected override void OnUpdate()
    {
        if (_taken is null && _elements.Count > 0 && !Bubble.IsShown)
        {
            if (IsUnwanted(_elements[0]))
            {
                RemoveFirst();
                return;
            }

            _taken = _elements[0];
        }

        if (_taken is null || !Bubble.IsTownInView)
            return;

        // A notice may wait through a whole lesson, in which its quest can be done: it would then ask for what is there.
        if (HasEnded(_taken))
        {
            if (_elements.Count > 0 && ReferenceEquals(_elements[0], _taken))
                RemoveFirst();
            _taken = null;
            return;
        }

        Bubble.FillWith(_taken);
        _taken = null;
    }

    protected override void OnDestroy()
    {
        if (_panel is null)
            return;

        EventMessenger.Instance.SideQuestStarted.Remove(OnSideQuestStarted);
        EventMessenger.Instance.GameEvents.AchievementLevelUp -= GameEventsOnAchievementLevelUp;
        if (GameRoot.HasInstance)
            Root.socketServer.FriendshipCommandReceiveEvent.Remove(OnFriendshipCommandReceiveEvent);
    }

    private static bool IsUnwanted(ChatShowElement notice) => notice.Type switch
    {
        ElementType.Achievement => !AchievementRules.IsMayorOpen,
        ElementType.SideQuest => ChatWindow.AreQuestNoticesOff || HasEnded(notice),
        _ => false,
    };

    /// <summary>Its quest has been done or thrown away since the notice was queued.</summary>
    private static bool HasEnded(ChatShowElement notice) =>
        notice.Quest is { } quest && !SideQuestsManager.Instance.ActiveQuests.Contains(quest);

    private static string Text(string name) => ChatWindow.Key(name).GetLocalizedString();

    private void Listen()
    {
        _panel = Windows.GetWindowById<MainPanel>(MainPanel.Id);
        EventMessenger.Instance.SideQuestStarted.Add(OnSideQuestStarted);
        EventMessenger.Instance.GameEvents.AchievementLevelUp += GameEventsOnAchievementLevelUp;
        Root.socketServer.FriendshipCommandReceiveEvent.Add(OnFriendshipCommandReceiveEvent);
        Bubble.EndedAnimationEvent.Add(RemoveFirst);
        Windows.WindowShown.Add(OnWindowShown);
    }

    private void OnSideQuestStarted(SideQuest quest) => quest.Icon.GetSprite(icon => _elements.Add(
        new(ElementType.SideQuest, icon, quest.CharacterName.GetLocalizedString(), quest.Description.GetLocalizedString(), Quest: quest)));

    private void GameEventsOnAchievementLevelUp(City city, AchievementArgs args)
    {
        if (Root.Data.Get<AchievementsDataManager>().AchievementAsset.TryGetValue(args.AchievementType, out var asset))
            _elements.Add(new(ElementType.Achievement, asset.Sprite, Text("achievement_title"), Text("achievement_text")));
    }

    /// <summary>
    /// A player who invited someone stays in that player's channel and hears the invitation there too: only one meant for
    /// this player is told.
    /// </summary>
    private void OnFriendshipCommandReceiveEvent(FriendshipCommand command)
    {
        if (command.Type == FriendshipCommandType.SendInvite && command.DestinationId == Root.UserProfile.Id)
            Root.UsersManager.GetUsersInfo([command.SenderId], cards => Announce(cards[0]));
    }

    private void Announce(UserInfo inviter) => Root.AvatarsManager.GetUserPicture(inviter.Avatar, inviter.UserId, picture =>
        _elements.Add(new(ElementType.Friends, picture, Text("invitation_title"), MailNotificationElement.Describe(inviter),
            AvatarFrames.IsSocial(inviter.Avatar))));

    private void OnWindowShown(Window window)
    {
        if (window is ChatWindow)
            _elements.Clear();
        Bubble.ResetPos();
    }

    private void RemoveFirst()
    {
        if (_elements.Count > 0)
            _elements.RemoveAt(0);
    }
}
