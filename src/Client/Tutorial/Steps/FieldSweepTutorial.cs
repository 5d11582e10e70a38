namespace Hollowmere.Client.Tutorial.Steps;

/// <summary>A lesson of the first fields: a click on the first of them, a movie, and a tool swept over all six.</summary>
internal abstract class FieldSweepTutorial : TutorialBase
{
    /// <summary>The number of fields done that was last reported.</summary>
    protected int ReportedCount { get; set; }

    /// <summary>The state of a field that still needs the tool.</summary>
    protected abstract ProductionBoxStateType Waiting { get; }

    protected abstract TutorialMovieInfo Movie { get; }

    /// <summary>Reported for the first field. Those for the others follow it.</summary>
    protected abstract TutorialStepId FirstFieldDone { get; }

    protected List<DiveBuilding> FieldsLeft => StarterFields.In(Waiting);

    private static Toolbar Toolbar => UIRoot.Instance.Toolbar;

    protected IEnumerator DoWaitFieldClick(DiveBuilding field)
    {
        LeadToTown();
        SetBuildingHighlight(field);
        PointAt(StarterFields.MiddleOf(field));
        yield return DoWaitMapClick(field);
        LeaveTown();
    }

    /// <summary>The movie comes again, without the girl, each time that the player lets go too early.</summary>
    protected IEnumerator DoSweep()
    {
        EventMessenger.Instance.BuildingSelected.Add(OnBuildingSelected);
        for (var isFirstTime = true; FieldsLeft is [var next, ..]; isFirstTime = false)
        {
            StarterFields.Highlight(null);
            yield return DoOpenToolbar(next);
            yield return DoShowToolMovie(Toolbar.Tools[0], Movie, isFirstTime, () => HasPressedTool(Toolbar));
            yield return DoFollowTool();
        }

        EventMessenger.Instance.BuildingSelected.Remove(OnBuildingSelected);
        StarterFields.Highlight(null);
        CancelTool(Toolbar);
    }

    private IEnumerator DoOpenToolbar(DiveBuilding field)
    {
        // The window of the field before this one closes at the end of a frame.
        yield return null;
        while (Toolbar.ToolsCount == 0)
        {
            MapClicks.LockSelection([field]);
            MapClicks.FakeClick(field.Point, singleMode: true);
            yield return null;
        }
    }

    private IEnumerator DoFollowTool()
    {
        while (FieldsLeft is [var next, ..] left && HasPressedTool(Toolbar))
        {
            PointAt(StarterFields.MiddleOf(next));
            StarterFields.Highlight(next);
            MapClicks.LockSelection([.. left]);
            yield return null;
            ReportProgress(StarterFields.Count - FieldsLeft.Count);
        }

        Arrow.Instance.Hide();
    }

    /// <summary>Called once a frame while the tool is held, with the number of fields done.</summary>
    protected abstract void ReportProgress(int done);

    private void OnBuildingSelected(SceneObject sender, SelectBuildingEventArgs args)
    {
        var isDone = args.Building is DiveBuilding { Prop.Type: BuildingType.Dive } field && field.Box.Type != Waiting;
        if (isDone || args.ClickType != ClickType.SingleTap)
            MapClicks.UnselectAll();
    }
}
