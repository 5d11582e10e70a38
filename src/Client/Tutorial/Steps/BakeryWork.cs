namespace Hollowmere.Client.Tutorial.Steps;

/// <summary>Has the player bake a first loaf, and hurry it.</summary>
internal sealed class BakeryWork : TutorialBase
{
    private static readonly TutorialMovieInfo Movie = new(BakeryMovieTutorial.Id, "bread_movie", Seconds: 3, IsBesideWindow: true);

    private readonly CameraWaypoint _cameraPos = ViewOf(28, 53, size: 5.5f, shift: new(-1.5f, 0));

    // The shop door, left of and below the roof from which an idle bakery's snores rise, so that the arrow hides neither.
    private static readonly Vector3 DoorUnderTheSnores = new(-0.5f, 0.2f, 0);

    private static FactoryBuilding Bakery => (FactoryBuilding)BuildingNamed(BuildBakery.BakeryName);
    private static Factory Window => WindowOf<Factory>(Factory.Id);
    private static bool IsBaking => Bakery.Production.Box is not IdleProductionBox;

    public override void Launch() => StartCoroutine(Do());

    private static IEnumerator DoStartBaking()
    {
        var toolbar = Window.Toolbar;
        for (var isFirstTime = true; !IsBaking; isFirstTime = false)
        {
            var tool = toolbar.Tools[0];
            yield return DoShowToolMovie(tool, Movie, isFirstTime, () => HasPressedTool(toolbar) || IsBaking);
            PointAt(tool.UiNode, new(0, 80));
            yield return DoWaitUntil(IsCarriedAway(tool));

            Arrow.Instance.Hide();
            SetBuildingHighlight(Bakery);
            yield return DoWaitWhileHeld(toolbar);
        }

        Track(TutorialStepId.BakeryAddBread);
        CancelTool(toolbar);
        RemoveBuildingHighlight(Bakery);
        LockScreen();
        yield return Wait.Seconds(0.3f);
    }

    /// <summary>
    /// Until the bread is in the oven, or the tool has been let go without it. The tool is looked at a frame after the oven, so
    /// that bread which a drop starts only in the next frame is not taken for a tool let go.
    /// </summary>
    private static IEnumerator DoWaitWhileHeld(Toolbar toolbar)
    {
        while (!IsBaking)
        {
            yield return null;
            if (!IsBaking && !HasPressedTool(toolbar))
                yield break;
        }
    }

    private IEnumerator Do()
    {
        _cameraPos.SetCameraPosition();
        ShowMainPanel();
        ShowGameUI(CountersAndShop);
        yield return DoShowPopup(BottomPopup, Text("bread_hello"), dress: Sparing(Bakery));

        LeadToTown();
        PointAt(Bakery.Point.Get3DPosition(Vector2.One) + DoorUnderTheSnores);
        yield return DoWaitMapClick(Bakery);
        Arrow.Instance.Hide();
        MapClicks.UnlockSelection();
        MapClicks.FakeClick(Bakery.Point, singleMode: true);
        Window.LockHide = true;
        RemoveBuildingHighlight(Bakery);
        yield return Wait.Seconds(0.2f);
        SwitchEventSystem(true);

        yield return DoStartBaking();
        yield return DoHurry();
        Window.LockHide = false;
        Window.Hide();
        yield return DoWaitState(Window, WindowState.Closed);

        // The next lesson begins within Finished, and the controls are given back after it.
        Finished.Raise();
        UnlockScreen();
        ShowGameUI(CountersAndShop);
    }

    private IEnumerator DoHurry()
    {
        var request = ShowSimplyPopup(BottomPopup, Text("bread_hurry"));
        var button = Window.AccelerateButton;
        var pulse = button.Parent!.Add<TutorialButtonAnimation>();
        // Clear of the price, which the button is wide enough to hold beside its caption.
        yield return DoLeadTo(button, new(130, -4), -90, () => !IsBaking);
        Track(TutorialStepId.AccelerateBread);
        request.Hide();
        pulse.OrNull()?.Destroy();
    }
}
