/*
 * Shows two pages of the chat window: a wall of side quest and achievement rows, and the list of
 * invitations. ShowAfter subscribes to the tab event and picks the first tab, OnSwitchTab turns on
 * the matching page and refills it, and UpdateIndicators then sets the marks for unseen things.
 * Both kinds of row are pooled under NotificationContainer, while _currentSideQuests lists the
 * quest rows now on the wall, so the list has to change together with NotificationPool.
 */
using Hollowmere.Client.Features.SideQuests;
using Hollowmere.Client.Social.Mail;

namespace Hollowmere.Client.Social.Chat;

/// <summary>The wall of side quests and achievements, and the invitations. Its other three tabs have no page.</summary>
internal sealed partial class ChatWindow : Window
{
    public const string Id = "Chat";

    private const string NoticesKey = "ShowNotification";
    private const int NoticesOn = 1;
    private const int NoticesOff = 2;

    private readonly List<SideQuestElement> _currentSideQuests = [];

    [Wired] private TabsContainer _tabs;
    [Wired] private Node _notificationState;
    [Wired] private InvitationList _friendsState;
    [Wired] private Toggle _showNotificationToogle;
    [Wired] private Node _wallIndicator;
    [Wired] private Node _friendsIndicator;
    [Wired] private Node _emptyWall;

    /// <summary>
    /// A preference that was never written reads 0 and counts as not off, just like NoticesOn.
    /// </summary>
    public static bool AreQuestNoticesOff => Preferences.GetInt(NoticesKey) == NoticesOff;

    [Wired] public Node NotificationContainer { get; private set; }

    public ObjectPool<SideQuestElement> NotificationPool => field ??= PoolOf<SideQuestElement>();

    private static GameRoot Root => GameRoot.Instance;

    /// <summary>
    /// A lazy query, worked out anew each time it is read. With level 2 reached, level 1 rewarded
    /// and a maximum of 3, the achievement is listed; once the rewarded level equals the reached
    /// one or the maximum, it drops out.
    /// </summary>
    private static IEnumerable<AchievementProp> UnclaimedAchievements => Root.DiveDictionary.Achievements.Values.Where(prop =>
    {
        var utils = Root.API.Utils;
        var rewarded = utils.GetRewardedAchievementLevel(prop.Type);
        return rewarded < utils.GetAchievementLevel(prop.Type) && rewarded != utils.GetMaxAchievementLevel(prop.Type);
    });

    private ObjectPool<AchievementElement> AchievementPool => field ??= PoolOf<AchievementElement>();

    public static LocalizationKey Key(string name) => new(LangSection.Windows, $"chat_{name}");

    public void PushElement(SideQuestElement row)
    {
        // The row leaves the list first, so that UpdateIndicators does not ask a pooled row
        // whether it is new.
        _currentSideQuests.Remove(row);
        NotificationPool.Push(row);
    }

    protected override void Init()
    {
        base.Init();
        if (Preferences.GetInt(NoticesKey) == 0)
            Preferences.SetInt(NoticesKey, NoticesOn);
    }

    protected override void ShowAfter()
    {
        base.ShowAfter();
        _tabs.SwitchTabEvent.Add(OnSwitchTab);
        // The subscription comes before this call, so that a switch raised by InputTab already
        // fills its page. Without content the wall opens.
        _tabs.InputTab(GetContent<ChatWindowContent>()?.StartTab ?? ChatWindowTabType.Notifications);
        _showNotificationToogle.SetSilently(!AreQuestNoticesOff);
        UpdateIndicators();
    }

    protected override void HideBefore(WindowEventArgs args)
    {
        base.HideBefore(args);
        _tabs.SwitchTabEvent.Remove(OnSwitchTab);
    }

    // A lesson may put a message of its own on the wall.
    protected override void OnLateUpdate() => _emptyWall.SetActive(!NotificationContainer.Children.Any(static row => row.Active));

    /// <summary>
    /// The template is looked up by the type's name, so a row class must be registered under
    /// exactly that name.
    /// </summary>
    private ObjectPool<T> PoolOf<T>() where T : Component => new(Templates.Get(typeof(T).Name).Require<T>(), 0, NotificationContainer);

    private void OnNoticesToggled(bool isOn) => Preferences.SetInt(NoticesKey, isOn ? NoticesOn : NoticesOff);

    private void OnSwitchTab(Enum tab)
    {
        _notificationState.SetActive(tab is ChatWindowTabType.Notifications);
        _friendsState.Node.SetActive(tab is ChatWindowTabType.Friends);
        if (tab is ChatWindowTabType.Notifications)
            FillWall();
        else if (tab is ChatWindowTabType.Friends)
            _friendsState.Refill();
    }

    private void FillWall()
    {
        NotificationPool.PushAll();
        _currentSideQuests.Clear();
        foreach (var quest in SideQuestsManager.Instance.ActiveQuests)
        {
            var row = NotificationPool.PopLast();
            row.Set(quest, quest.ShowDetails);
            _currentSideQuests.Add(row);
        }

        // Done even while IsMayorOpen is false, so that rows of an earlier fill do not stay on the
        // wall.
        AchievementPool.PushAll();
        if (AchievementRules.IsMayorOpen)
        {
            foreach (var achievement in UnclaimedAchievements)
                AchievementPool.Pop().Set(achievement);
        }
    }

    private void UpdateIndicators()
    {
        // Quest rows count only while the wall is in view, since FillWall renews the list and
        // behind another tab it may be old.
        _wallIndicator.SetActive(
            !UnclaimedAchievements.All(AchievementElement.WasShown)
            || (_notificationState.ActiveInScene && _currentSideQuests.Exists(row => row.IsNew)));
        _friendsIndicator.SetActive(!Root.UserProfile.Friendship.Incomings.Keys.All(MailNotificationElement.IsViewed));
    }
}
