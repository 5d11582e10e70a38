namespace Hollowmere.Client.Tutorial.Steps;

/// <summary>Ripens the first fields, has the player reap them, and shows where the crop goes.</summary>
internal sealed class Harvest : FieldSweepTutorial
{
    /// <summary>Far enough off that the silo stands whole above the guide's balloon, also on a 4:3 screen.</summary>
    private readonly CameraWaypoint _silosPos = ViewOf(34, 54, size: 6, shift: new(-1, -2));

    protected override ProductionBoxStateType Waiting => ProductionBoxStateType.Completed;
    protected override TutorialMovieInfo Movie => new(PlantTutorialAnimation.Reap, "harvest_movie", Seconds: 7);
    protected override TutorialStepId FirstFieldDone => TutorialStepId.HarversReap1Crop;

    /// <summary>
    /// Catches up with the reaped fields by one a frame, and reports the last field as soon as all are reaped, passing over
    /// the counts it has not reached by then.
    /// </summary>
    protected override void ReportProgress(int done)
    {
        if (done == StarterFields.Count)
        {
            Track(TutorialStepId.HarversReap6Crop);
            return;
        }

        if (done == ReportedCount)
            return;

        if (ReportedCount < StarterFields.Count - 1)
            Track(FirstFieldDone + ReportedCount);
        ReportedCount++;
    }

    public override void Launch()
    {
        foreach (var field in StarterFields.In(ProductionBoxStateType.Working))
            MainSceneManager.Instance.AccelerateBuildingProduction(field, FieldBoxes.Index);
        StartCoroutine(Do());
    }

    private IEnumerator Do()
    {
        CloseMainPanel();
        ShowGameUI(Counters);
        LockScreen();
        StarterFields.View.SetCameraPosition();
        yield return Wait.Seconds(0.5f);
        if (FieldsLeft is [var first, ..])
        {
            yield return DoShowPopup(BottomPopup, Text("harvest_hello"), dress: SparingTheSign);
            yield return DoWaitFieldClick(first);
            Track(TutorialStepId.HarvestClickOnField);
            yield return DoSweep();
        }

        LockScreen();
        yield return null;
        yield return DoWaitLevelUp();
        yield return DoShowSilo(BuildingNamed(BuildingNames.Silos));

        // The factory's lesson, which the harvest's level brings, goes on with nothing selectable.
        Finish(unlockSelection: false);
    }

    private IEnumerator DoShowSilo(BuildingBase silo)
    {
        MapClicks.LockSelection();
        _silosPos.SetCameraPosition();
        SetBuildingHighlight(silo);
        yield return Wait.Seconds(0.4f);
        yield return DoSay("harvest_silo");
        RemoveBuildingHighlight(silo);
    }
}
