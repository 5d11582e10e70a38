namespace Hollowmere.Client.Tutorial.Steps;

/// <summary>The welcome, and the sowing of the first six fields.</summary>
internal sealed class Planter : TutorialBase
{
    private static readonly TutorialMovieInfo Movie = new(PlantTutorialAnimation.SowWheat, "plant_movie", Seconds: 7);

    /// <summary>
    /// Wide enough, and far enough down and to the left of the fields, for the town hall to stand whole between the counters
    /// and the silo, the barn and the fields, which the first lessons go on to, to stand clear of the guide's balloon.
    /// </summary>
    private readonly CameraWaypoint _cameraStartPoint = ViewOf(32.75f, 53.75f, size: 13.5f, shift: new(-8.5f, -1.25f));

    /// <summary>The field that the player is first asked to tap.</summary>
    private DiveBuilding? _targetDive;

    /// <summary>The number of sown fields that was last reported.</summary>
    private int _plantedCount;

    /// <summary>Whether the movie is still to be shown for the first time, with the girl.</summary>
    private bool _movietutor = true;

    private static DivePlanterWindow PlanterWindow => WindowOf<DivePlanterWindow>(DiveWindow.PLANTER_WINDOW);

    private static Toolbar Toolbar => UIRoot.Instance.Toolbar;

    /// <summary>The first field that is still to be sown.</summary>
    private static DiveBuilding? TargetField => StarterFields.In(ProductionBoxStateType.Idle).FirstOrDefault();

    public override void Launch()
    {
        PlanterWindow.IsTutorialWheat = true;
        StartCoroutine(Do());
    }

    private IEnumerator Do()
    {
        CloseMainPanel();
        ShowGameUI(Counters);
        LockScreen();
        yield return Wait.Seconds(0.2f);
        _cameraStartPoint.SetCameraPosition();
        yield return Wait.Seconds(0.5f);
        yield return DoSay("plant_hello1", "plant_hello2", "plant_hello3");

        StarterFields.View.SetCameraPosition();
        yield return Wait.Seconds(0.5f);
        yield return DoWaitPopupAnimation(BottomPopup);

        // A player who comes back to fields that are all sown is taken on to the end.
        if (TargetField is null)
        {
            yield return DoClose();
            yield break;
        }

        ShowSimplyPopup(BottomPopup, Text("plant_click_field"));
        _targetDive = StarterFields.All[0];
        MapClicks.LockSelection([_targetDive]);
        EventMessenger.Instance.MapClicked.Add(OnMapClicked);
        SetBuildingHighlight(_targetDive);
        Arrow.Instance.PositionAttach(StarterFields.MiddleOf(_targetDive));
        SwitchEventSystem(false);
        UnlockScreen();
    }

    private void OnMapClicked(SceneObject sender, MapClickEventArgs click)
    {
        if (click.Type != ClickType.SingleTap || TargetField is not { } target || City.Map[click.Point]?.Building != target)
            return;

        EventMessenger.Instance.MapClicked.Remove(OnMapClicked);
        StopAllCoroutines();
        if (_movietutor)
        {
            HidePopup(BottomPopup);
            Arrow.Instance.Hide();
            StartCoroutine(DoShowMovie(withCharacter: true));
            Track(TutorialStepId.PlantClickOnField);
        }
        else
        {
            StartCoroutine(DoPlant());
        }
    }

    /// <summary>Shows how the wheat is sown, until the player takes it, and goes on to the sowing.</summary>
    private IEnumerator DoShowMovie(bool withCharacter)
    {
        yield return null;
        if (TargetField is { } target)
            RemoveBuildingHighlight(target);
        SwitchEventSystem(true);

        // The tap that brought the movie opens the field's window; should it not have, a tap of the lesson's own does.
        if (Toolbar.ToolsCount == 0 && TargetField is { } closed)
            MapClicks.FakeClick(closed.Point, singleMode: true);
        yield return DoShowToolMovie(Toolbar.Tools[0], Movie, withCharacter, () => HasPressedTool(Toolbar));
        _movietutor = false;
        yield return DoPlant();
    }

    private IEnumerator DoPlant()
    {
        HidePopup(BottomPopup);
        MapClicks.LockSelection([.. StarterFields.All]);
        var wheat = Toolbar.Tools[0];
        SetLimitClickable(wheat.Node);
        yield return null;
        PointAt(wheat.UiNode, new Vector2(0, 100));
        yield return DoWaitUntil(() => HasPressedTool(Toolbar));
        Arrow.Instance.Hide();
        EventMessenger.Instance.BuildingSelected.Add(OnBuildingSelected);

        while (true)
        {
            var idle = StarterFields.In(ProductionBoxStateType.Idle);
            if (idle is [])
            {
                Track(TutorialStepId.PlantSow6Crope);
                Arrow.Instance.Hide();
                StarterFields.Highlight(null);
                EventMessenger.Instance.BuildingSelected.Remove(OnBuildingSelected);
                yield return DoClose();
                yield break;
            }

            Arrow.Instance.PositionAttach(StarterFields.MiddleOf(idle[0]));
            MapClicks.LockSelection([.. idle]);
            StarterFields.Highlight(idle[0]);

            var planted = StarterFields.All.Count - idle.Count;
            if (planted != _plantedCount)
            {
                _plantedCount = planted;
                if (planted is > 0 and < StarterFields.Count)
                    Track(TutorialStepId.PlantSow1Crope + planted - 1);
            }

            // A player who lets go of the wheat too early sees the movie again, without the girl.
            if (!HasPressedTool(Toolbar))
            {
                StartCoroutine(DoShowMovie(withCharacter: false));
                yield break;
            }

            yield return null;
        }
    }

    private IEnumerator DoClose()
    {
        yield return DoShowPopup(BottomPopup, Text("plant_finish"), dress: SparingTheSign);
        LockScreen();
        _cameraStartPoint.SetCameraPosition();
        yield return Wait.Seconds(0.5f);
        PlanterWindow.IsTutorialWheat = false;

        // The selection stays as the sowing left it, for the cows' lesson to go on with.
        Finish(unlockSelection: false);
    }

    private void OnBuildingSelected(SceneObject sender, SelectBuildingEventArgs args)
    {
        if (args.ClickType != ClickType.SingleTap)
            MapClicks.UnselectAll();
        if (args.Building is not DiveBuilding { Prop.Type: BuildingType.Dive } field)
            return;

        if (field.Box.Type != ProductionBoxStateType.Idle)
        {
            MapClicks.UnselectAll();
            return;
        }

        Arrow.Instance.PositionAttach(field.Point.Get3DPosition(new Vector2(field.Prop.Width, field.Prop.Height)));
    }
}
