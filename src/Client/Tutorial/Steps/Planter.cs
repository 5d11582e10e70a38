namespace Hollowmere.Client.Tutorial.Steps;

/// <summary>The welcome, and the sowing of the first six fields.</summary>
internal sealed class Planter : FieldSweepTutorial
{
    private readonly CameraWaypoint _cameraStartPoint = ViewOf(32.75f, 53.75f, size: 8);

    protected override ProductionBoxStateType Waiting => ProductionBoxStateType.Idle;
    protected override TutorialMovieInfo Movie => new(PlantTutorialAnimation.SowWheat, "plant_movie", Seconds: 7);
    protected override TutorialStepId FirstFieldDone => TutorialStepId.PlantSow1Crope;

    /// <summary>Reports how many fields are sown whenever that changes, and nothing for the counts passed over in one frame.</summary>
    protected override void ReportProgress(int done)
    {
        if (done == ReportedCount)
            return;

        ReportedCount = done;
        Track(FirstFieldDone + done - 1);
    }

    private static DivePlanterWindow PlanterWindow => WindowOf<DivePlanterWindow>(DiveWindow.PLANTER_WINDOW);

    public override void Launch()
    {
        PlanterWindow.IsTutorialWheat = true;
        StartCoroutine(Do());
    }

    private IEnumerator Do()
    {
        yield return DoGreet();
        StarterFields.View.SetCameraPosition();
        yield return Wait.Seconds(0.5f);
        if (FieldsLeft is [var first, ..])
        {
            yield return DoWaitPopupAnimation(BottomPopup);
            var request = ShowSimplyPopup(BottomPopup, Text("plant_click_field"));
            yield return DoWaitFieldClick(first);
            request.Hide();
            Track(TutorialStepId.PlantClickOnField);
            yield return DoSweep();
        }

        yield return DoSay("plant_finish");
        LockScreen();
        _cameraStartPoint.SetCameraPosition();
        yield return Wait.Seconds(0.5f);
        PlanterWindow.IsTutorialWheat = false;

        // The selection stays as the sowing left it, for the cows' lesson to go on with.
        Finish(unlockSelection: false);
    }

    private IEnumerator DoGreet()
    {
        CloseMainPanel();
        ShowGameUI(Counters);
        LockScreen();
        yield return Wait.Seconds(0.2f);
        _cameraStartPoint.SetCameraPosition();
        yield return Wait.Seconds(0.5f);
        yield return DoSay("plant_hello1", "plant_hello2", "plant_hello3");
    }
}
