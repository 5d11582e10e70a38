/*
 * Runs the sowing lesson as one coroutine: Launch sets the camera and starts the inherited Do,
 * which calls DoTeach only if the player isn't past the first task. DoTeach clears the windows,
 * has DoSow wait until no starter field is idle, then opens the task list and hands over to
 * DoCollectReward. The steps share the planter window's IsTutorialWheat flag, which is set before
 * the planter is shown and cleared after it is closed.
 */
namespace Hollowmere.Client.Tutorial.Steps;

/// <summary>Has the player sow the first task's corn and collect its reward. Free play follows.</summary>
internal sealed class TaskWindowTutorial2 : FirstTaskTutorial
{
    private const int CornIndex = 1;

    private static readonly TutorialMovieInfo Movie = new(PlantTutorialAnimation.SowCorn, "plant_movie", Seconds: 7);

    private static Toolbar Toolbar => UIRoot.Instance.Toolbar;
    private static DivePlanterWindow PlanterWindow => WindowOf<DivePlanterWindow>(DiveWindow.PLANTER_WINDOW);
    /// <summary>
    /// Worked out afresh at each read, so a loop that tests it sees a field drop out as soon as its
    /// box is no longer idle.
    /// </summary>
    private static List<DiveBuilding> FieldsLeft => StarterFields.In(ProductionBoxStateType.Idle);

    public override void Launch()
    {
        StarterFields.View.SetCameraPosition();
        StartCoroutine(Do());
    }

    /// <summary>
    /// Input goes off here and comes back only in DoSow, once the planter is up and the popup's
    /// animation is over.
    /// </summary>
    protected override IEnumerator DoTeach()
    {
        SwitchEventSystem(false);
        LockScreen();
        MapClicks.LockSelection();
        yield return DoCloseAllWindows();

        // Whatever may leave, leaves now; the lesson's own sowing waits for its end.
        Root.serverAPI.IsSendingLocked = true;
        yield return Wait.Seconds(0.5f);
        PlanterWindow.IsTutorialWheat = true;
        StarterFields.View.SetCameraPosition();
        yield return Wait.Seconds(0.5f);
        yield return DoSow();

        MapClicks.UnselectAll();
        if (Windows.IsShown(DiveWindow.PLANTER_WINDOW))
            Windows.CloseByUID(DiveWindow.PLANTER_WINDOW);
        ShowGameUI();
        ShowMainPanel();
        yield return Wait.Seconds(0.5f);
        PlanterWindow.IsTutorialWheat = false;

        yield return DoSay("tasks_reward");
        yield return DoOpenTasks();
        yield return Wait.Seconds(0.5f);
        yield return DoCollectReward();
    }

    /// <summary>The arrow shows where the corn is while it isn't in hand; the outline shows where it goes.</summary>
    private IEnumerator DoSow()
    {
        Windows.ShowByUID(DiveWindow.PLANTER_WINDOW, DivePlanterWindowContent.For(StarterFields.All[0]));
        yield return Wait.Seconds(0.5f);
        yield return DoWaitPopupAnimation(BottomPopup);
        SwitchEventSystem(true);
        RemoveLimitClickable();
        // The toolbar may still be filling: with one tool, index 1 would be out of range, so this
        // waits for at least two.
        yield return DoWaitUntil(() => Toolbar.ToolsCount > CornIndex);

        var corn = Toolbar.Tools[CornIndex];
        yield return DoShowToolMovie(corn, Movie, withCharacter: true, () => HasPressedTool(Toolbar));
        var highlighted = StarterFields.IdleInTown.FirstOrDefault();
        // One pass a frame, so the arrow returns whenever the tool is let go before the last field
        // is sown.
        while (FieldsLeft.Count > 0)
        {
            if (highlighted?.Production.IsIdle() == true)
                SetBuildingHighlight(highlighted);
            else if (highlighted is not null)
                RemoveBuildingHighlight(highlighted);

            if (!HasPressedTool(Toolbar))
                PointAt(corn.UiNode, new(0, 82));
            else
                Arrow.Instance.Hide();
            yield return null;
        }

        Arrow.Instance.Hide();
        StarterFields.All.ForEach(RemoveBuildingHighlight);
    }

    /// <summary>
    /// Do calls this after Finish, and not for a player who was spared the lesson.
    /// </summary>
    protected override void AfterTeaching() => ShowMainPanel();

    private static IEnumerator DoCollectReward()
    {
        // With no row, or a button that isn't active, there is nothing to collect, and the lesson
        // goes straight on to its end.
        if (FirstRow?.CollectButton is not { Node.Active: true } collect)
            yield break;

        var isCollected = false;
        var rewardPopup = Popups.GetPopup("RewardPopup")!;
        // Subscribed before the pointing starts, so that an update during it isn't missed. If the
        // reward popup opens first, the pointing ends with the flag still false, and the second
        // wait holds until the update comes.
        Tasks.TaskWindowUpdated.Add(OnTaskWindowUpdated);
        yield return DoLeadToButton(collect, () => isCollected || rewardPopup.IsOpen);
        RemoveLimitClickable();

        // The lesson ends with the task window's rebuild, once the reward has been taken.
        yield return DoWaitUntil(() => isCollected);
        Tasks.TaskWindowUpdated.Remove(OnTaskWindowUpdated);

        void OnTaskWindowUpdated() => isCollected = true;
    }
}
