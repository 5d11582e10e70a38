/*
 * Gets the side quest of the wheel going and then leads the player by arrow twice: to the chat
 * button, and to the show button of the quest's entry in the chat. Launch starts the coroutine Do,
 * which ends in Finish whether or not there is an entry to lead to. Its waits check their
 * condition once a frame, so the script moves on only as the windows and the player do.
 */
using Hollowmere.Client.Features.SideQuests;
using Hollowmere.Client.Social.Chat;

namespace Hollowmere.Client.Tutorial.Steps;

/// <summary>Starts the side quest of the wheel of fortune, and leads through the chat to its entry.</summary>
internal sealed class WheelOfFortuneStart : BuilderTutorialBase
{
    private const string TargetQuestId = "HouseOfLuck";

    public override void Launch() => StartCoroutine(Do());

    private static SideQuestElement? EntryIn(ChatWindow chat) => chat.NotificationContainer
        .GetAllInChildren<SideQuestElement>().Find(entry => entry.QuestID == TargetQuestId);

    private IEnumerator Do()
    {
        SetCharacterName("Magician");
        var quests = SideQuestsManager.Instance;
        if (!quests.ActiveQuests.Contains(quests.WheelOfFortune))
            quests.ActivateQuest(quests.WheelOfFortune);

        // A quest that is over already has no entry to lead to.
        if (!quests.ActiveQuests.Contains(quests.WheelOfFortune) || quests.WheelOfFortune.IsComplete())
        {
            // Finished must not be raised from within Launch, so a frame passes first, even if the
            // coroutine runs at once up to its first yield.
            yield return null;
            Finish();
            yield break;
        }

        yield return DoWaitFrames(2);
        var city = WindowOf<PlayerCity>(PlayerCity.Id);
        yield return DoWaitUntil(() => !Windows.IsShownAny() && city.WindowState == WindowState.Opened && !Popups.IsShownAny());

        var chat = WindowOf<ChatWindow>(ChatWindow.Id);
        quests.FlushQuests();
        yield return DoLeadTo(MainPanel.ChatButton.UiNode, new(0, 75), 0, () => chat.WindowState != WindowState.Closed);
        yield return DoWaitState(chat, WindowState.Opened);

        SideQuestElement? entry = null;
        // The entry may turn up later than the window opens, so it is looked up anew each frame,
        // and the condition itself stores the one it finds.
        yield return DoWaitUntil(() => (entry = EntryIn(chat)) is not null);
        ((UiNode)chat.NotificationContainer).AnchoredPosition = Vector2.Zero;
        entry!.Node.SetAsFirstSibling();
        // Ends as soon as the chat leaves the Opened state, whatever made it do so.
        yield return DoLeadTo(entry.ShowButton.UiNode, new(75, 0), -90, () => chat.WindowState != WindowState.Opened);
        RemoveLimitClickable();
        Finish();
    }
}
