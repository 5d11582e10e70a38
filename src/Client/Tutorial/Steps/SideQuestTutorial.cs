using Hollowmere.Client.Features.SideQuests;
using Hollowmere.Client.Social.Chat;

namespace Hollowmere.Client.Tutorial.Steps;

/// <summary>Starts the first side quest, and shows where such quests are listed.</summary>
internal sealed class SideQuestTutorial : TutorialBase
{
    private const string ChatId = "Chat";

    public override void Launch() => StartCoroutine(Do());

    private IEnumerator Do()
    {
        yield return DoWaitFrames(2);
        if (Profile.Level <= PlayerLevel)
            yield return DoTeach(WindowOf<Window>(ChatId));
        Finish();
    }

    private IEnumerator DoTeach(Window chat)
    {
        SideQuestsManager.Instance.ActivateQuest(SideQuestsManager.Instance.PlantFieldsHints);
        yield return DoShowPopup(BuildingPopup, Text("side_hello"), new(80, 0), dress: SparingTheSign);
        yield return DoLeadTo(MainPanel.ChatButton.UiNode, new(0, 75), 0, () => chat.IsOpen);
        yield return DoShowPopup(BuildingPopup, Text("side_show"), new(0, 120));
        if (chat.Node.GetInChildren<SideQuestElement>() is { } entry)
        {
            // New achievements stand over it on the wall, and may push it out of sight.
            entry.Node.GetInParent<ScrollView>()?.BringIntoView(entry.UiNode);
            yield return DoLeadTo(entry.ShowButton.UiNode, new(75, 0), -90, () => !chat.IsOpen);
        }
    }
}
