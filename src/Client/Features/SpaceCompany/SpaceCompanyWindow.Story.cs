/*
 * Shows the scientist's lines about a quest and points the player to where its next open task is
 * done. A click on the proceed button starts HelpAction, which plays the lines, waits for them and
 * then picks one way to help: an arrow in the world, an arrow on the population count, or an
 * attempt to complete the quest. WaitNewLevelWindow is the other way in and plays the lines for a
 * completed quest. Both go through ShowMultyDialogsCharacterPopup, and HelpAction depends on
 * _selectedQuest having been set by a selection.
 */
using Hollowmere.Client.Features.Tasks;
using Hollowmere.Client.Tutorial.Dialogues;

namespace Hollowmere.Client.Features.SpaceCompany;

// What the scientist says, and how he shows the way to a quest's place.
partial class SpaceCompanyWindow
{
    private const string LinesBefore = "_PrevCharacterDialog";
    private const string LinesAfter = "_PostCharacterDialog";
    private const float TargetZoom = 5;
    private const float PopulationArrowRotation = -86;

    private static readonly LocalizationKey ToBeContinuedKey = new(LangSection.Popups, "to_be_continued_text");
    private static readonly Vector2 PopulationArrowOffset = new(190, -8);
    private static readonly Vector3 ArrowBeside = new(1, 0, 0);
    private static readonly Vector3 ArrowAbove = new(0, 1.8f, 0);

    /// <summary>The titles of the quests whose targets are too low for an arrow above them.</summary>
    private static readonly string[] PointedAtFromBeside =
    [
        "TwoFirstBridge", "CanteenParking", "AreaOfAstr1", "AreaOfAstr2", "AreaOfAstr3", "AreaOfAstr4",
        "BuildBusStop", "BuildComCenter", "BuildComCenter2", "BuildObservation", "BuildObservation2",
    ];

    /// <summary>
    /// Gives null for no task, for a kind of task without a place, and for a building that isn't in
    /// the city; HelpAction then tries its other branches. A building's target is its middle, with
    /// the sides swapped when it is inverted: width 3 and height 2 give a size of (2, 3) and an
    /// offset of (1, 1.5).
    /// </summary>
    private static Vector3? GetWorldTargetPositionForQuest(QuestTaskPropBase? task)
    {
        if (task is CleanExpansionQuestTaskProp plot)
            return new Point(plot.X, plot.Y).Get3DPosition();
        if (task is not BuildQuestTaskProp build || BuildingOf(build) is not { Prop: var prop } building)
            return null;

        var size = building.Inverted ? new Vector2(prop.Height, prop.Width) : new Vector2(prop.Width, prop.Height);
        return building.Point.Get3DPosition(size / 2);
    }

    private static bool IsScientistSpeaking() => PopupManager.Instance.GetPopup(MultyDialogCharacterPopup.Id) is { IsOpen: true };

    /// <summary>
    /// Runs on Scene and uses nothing of this window, because HelpAction hides the window right
    /// after starting it.
    /// </summary>
    private static IEnumerator PopulationRequestQuest()
    {
        var hud = WindowsManager.Instance.GetWindowById<GameWindow>(GameWindow.Id)!;
        Pointing.At(hud.PopulationText.UiNode, PopulationArrowOffset, PopulationArrowRotation);
        yield return null;

        // The click that sends the scientist away isn't yet the one that the arrow waits for.
        yield return Wait.While(IsScientistSpeaking);
        yield return null;
        yield return Pointing.UntilPress();
    }

    /// <summary>
    /// The buttons are set when a row is selected, and the quest can be completed after that. The
    /// click then gives no help and only swaps in the complete button.
    /// </summary>
    private void OnProceedButtonClick()
    {
        if (!Utils.IsQuestCompleted(_selectedQuest))
            StartCoroutine(HelpAction());
        else
            SwitchButton();
    }

    private IEnumerator HelpAction()
    {
        ShowMultyDialogsCharacterPopup(_selectedQuest.Prop.Name, LinesBefore, mustCloseWindow: false);

        // This doesn't wait for a dialogue that is still opening, and the tutorial counts on the window closing under it.
        while (PopupManager.Instance.GetPopup(MultyDialogCharacterPopup.Id) is { WindowState: WindowState.Opened })
            yield return null;

        // Looked up after the dialogue, so it reflects what is still open by then. With no open
        // task left it is null, and the chain below falls through to TryComplete.
        var task = FirstOpenTask(_selectedQuest);
        if (GetWorldTargetPositionForQuest(task) is { } target)
        {
            yield return PointOut(target);
            Hide();
        }
        else if (task is BuildQuestTaskProp)
        {
            // Reached only when no building of the wanted origin stands in the city, so there is
            // nothing to point at.
            Hide();
        }
        else if (task is not null && GuideQuests.PopulationOf(task) is not null)
        {
            Scene.StartCoroutine(PopulationRequestQuest());
            Hide();
        }
        else if (!TryComplete().IsOk)
        {
            // The offer would cover what the scientist is saying.
            yield return Wait.While(IsScientistSpeaking);
            ShowGiveMeSomeThingError();
        }
    }

    private IEnumerator PointOut(Vector3 target)
    {
        Pointing.CityView.SetCameraSize(TargetZoom, immediately: true);
        yield return null;
        yield return null;
        Pointing.CityView.MoveCameraToPosition(target.XY());
        Arrow.Instance.PositionAttach(target + (PointedAtFromBeside.Contains(_selectedQuest.Prop.Title) ? ArrowBeside : ArrowAbove));
        // The arrow outlives the window, which HelpAction hides next; the first click on the map
        // takes it away.
        EventMessenger.Instance.MapClicked.Add(OnMapClicked);
    }

    /// <summary>
    /// Removes itself, so one subscription serves one click.
    /// </summary>
    private void OnMapClicked(SceneObject sender, MapClickEventArgs args)
    {
        Arrow.Instance.Hide();
        EventMessenger.Instance.MapClicked.Remove(OnMapClicked);
    }

    /// <summary>
    /// Takes the quest's name instead of reading _selectedQuest, which may be another quest once
    /// the waits are over.
    /// </summary>
    private IEnumerator WaitNewLevelWindow(string completedQuest)
    {
        // Every state but Closed holds this up, the opening and closing ones too. A missing popup
        // matches nothing and ends the wait at once.
        while (PopupManager.Instance.GetPopup("LevelUP") is { WindowState: not WindowState.Closed })
            yield return null;
        while (GameRoot.IsTutorialRunning)
            yield return null;

        ShowMultyDialogsCharacterPopup(completedQuest, LinesAfter, mustCloseWindow: true);
    }

    private void ShowMultyDialogsCharacterPopup(string questName, string suffix, bool mustCloseWindow)
    {
        var key = LocalizationClient.GetFixedKey(questName + suffix);
        var texts = Localization.GetFullSectionLocalization(LangSection.Quests);
        // Takes each text whose key contains the quest's key, so one quest can have several lines;
        // they keep the order of the section.
        var lines = texts.Where(text => text.Key.Contains(key, StringComparison.Ordinal)).Select(text => text.Value).ToList();
        // With no main quest left there is at least this one line, so the popup shows even for a
        // quest that has no texts of its own.
        if (!CurrentQuests.Any())
        {
            lines.Add(ToBeContinuedKey.GetLocalizedString());
            SetNoActiveQuestsState();
        }

        // Returns before Hide, so the window stays open when there is nothing to say, whatever
        // mustCloseWindow asks.
        if (lines.Count == 0)
            return;

        if (mustCloseWindow)
            Hide();
        var content = new MultyDialogCharacterPopupContent { CharacterName = "Scientist", Dialogs = [.. lines] };
        PopupManager.Instance.Show(MultyDialogCharacterPopup.Id, content);
    }
}
