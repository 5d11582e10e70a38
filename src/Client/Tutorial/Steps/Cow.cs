namespace Hollowmere.Client.Tutorial.Steps;

/// <summary>Has the player feed the three cows, hurry them, and collect the milk.</summary>
internal sealed class Cow : TutorialBase
{
    private const string CowshedName = "Cowshed 1";
    private const string BarnName = "Barn";
    private const int CowsCount = 3;
    private const float PatienceSeconds = 1;
    private const float HurryArrowSize = 0.7f;
    private const float StartSize = 6.5f;

    /// <summary>
    /// From the middle of the view over the cowshed before it moves for the sign, in world units: the town's sign below the
    /// fields spans from the first, its roof's left end, to the second, the cowshed reaches the third.
    /// </summary>
    private const float SignLeft = -8.5f, SignRight = -2.1f, CowshedRight = 7;

    /// <summary>The room kept between the guide, the sign and the screen's edges, in world units.</summary>
    private const float Room = 0.3f;

    private static readonly TutorialMovieInfo FeedMovie = new(CowTutorialAnimation.Id, "cow_movie", Seconds: 5.2f, IsOnTheLeft: false,
        IsBesideWindow: true);
    private static readonly TutorialMovieInfo CollectMovie = new(CowCollecTutorialAnimation.Id, "cow_movie", Seconds: 3, IsOnTheLeft: false,
        IsBesideWindow: true);

    /// <summary>Reported as the arrow comes to the second and the third cow, if she is still at work.</summary>
    private static readonly TutorialStepId[] Reached = [TutorialStepId.Accelerate1Cow, TutorialStepId.Accelerate2Cow];

    /// <summary>Far enough off that the cowshed stands whole above the guide's greeting, also on a 4:3 screen.</summary>
    private CameraWaypoint _startCamera = ViewOf(38.5f, 48.5f, size: StartSize, shift: new(-3.3f, -2.4f));
    private readonly CameraWaypoint _cityCamera = ViewOf(34, 51, size: 6.5f);

    private static DiveBuilding Cowshed => (DiveBuilding)BuildingNamed(CowshedName);
    private static AnimalDive Window => WindowOf<AnimalDive>(AnimalDive.Id);

    /// <summary>A player who has quit halfway may be out of feed.</summary>
    private static bool CanFeed => Count<IdleProductionBox>() > 0
        && AreMet(((ProductionBuildingBaseProp)Cowshed.Prop).Production.Contracts.Values.First().Requirements);

    public override void Launch()
    {
        CloseMainPanel();
        ShowGameUI(Counters);
        _startCamera = ViewOf(38.5f, 48.5f, size: StartSize, shift: new(-3.3f + ShiftForTheSign(), -2.4f));
        _startCamera.SetCameraPosition();
        LeadToTown();
        PointAt(Cowshed.Point.Get3DPosition(Vector2.One) + new Vector3(1, 2, 0));
        StartCoroutine(Do());
    }

    /// <summary>
    /// How far the view over the cowshed moves right to keep the sign clear of the guide who greets the player at the foot
    /// left of the screen, and of the hand that she raises: on a wide screen the sign stands whole to her right, with the cowshed still whole; where the screen
    /// is too narrow for that, the view leaves the sign out past the left edge.
    /// </summary>
    private static float ShiftForTheSign()
    {
        var halfWidth = StartSize * Screen.Width / Screen.Height;
        var guide = TutorialPopup.BottomFigureHandReach / Screen.ReferenceSize.Y * 2 * StartSize;
        var beside = MathF.Min(0, SignLeft + halfWidth - guide - Room);
        return CowshedRight - beside <= halfWidth - Room ? beside : SignRight + halfWidth + Room;
    }

    private static int Count<TBox>() where TBox : ProductionBoxBase =>
        Enumerable.Range(0, CowsCount).Count(index => Cowshed.Production[index] is TBox);

    private static void TrackUpTo(int count, TutorialStepId first)
    {
        for (var i = 0; i < count; i++)
            Track(first + i);
    }

    private static IEnumerator DoOpenWindow()
    {
        MapClicks.UnlockSelection();
        MapClicks.FakeClick(Cowshed.Point, singleMode: true);
        yield return DoWaitUntil(() => Window.IsOpen);
        Track(TutorialStepId.CowClickOnFeed);
        Window.LockHide = true;
        yield return Wait.Seconds(0.2f);
    }

    private static IEnumerator DoFeed()
    {
        var toolbar = Window.Toolbar;
        Window.AvailableDragAction = true;
        while (CanFeed)
        {
            yield return DoShowToolMovie(toolbar.Tools[0], FeedMovie, withCharacter: false, () => HasPressedTool(toolbar));
            while (CanFeed && HasPressedTool(toolbar))
            {
                yield return null;
                TrackUpTo(CowsCount - Count<IdleProductionBox>(), TutorialStepId.Cow1Feed);
            }
        }

        CancelTool(toolbar);
    }

    private static IEnumerator DoHurry()
    {
        var first = Enumerable.Range(0, CowsCount).FirstOrDefault(IsWorking);
        // At the cow's own card, not its whole slot, whose edge lies in the gap before the next cow.
        yield return DoLeadTo(Window.Slots[first].Background.UiNode, new(40, -40), -92, () => Window.IsProductionBoxShow || !IsWorking(first),
            seenInside: true);
        yield return null;

        var pulse = Window.AccelerateButton.Parent!.Add<TutorialButtonAnimation>();
        foreach (var index in Enumerable.Range(0, CowsCount))
        {
            if (index > 0 && IsWorking(index))
                Track(Reached[index - 1]);
            Window.ShowProductionBox(index);
            // Smaller, in the narrow gap between the button and the words on feeding that its box stands over.
            yield return DoLeadTo(Window.AccelerateButton, new(40, -12), -92, () => !IsWorking(index), size: HurryArrowSize);
        }

        Track(TutorialStepId.Accelerate3Cow);

        pulse.Destroy();

        static bool IsWorking(int index) => Cowshed.Production[index] is WorkingProductionBox;
    }

    /// <summary>The movie comes back whenever the player pauses.</summary>
    private static IEnumerator DoCollect()
    {
        while (Count<CompletedProductionBox>() is var waiting and > 0)
        {
            SetLimitClickableObjects(Window.Slots.Take(CowsCount).Select(static slot => slot.Node), includeChildrens: true);
            yield return DoPlayMovie(CollectMovie, withCharacter: true, () => Count<CompletedProductionBox>() < waiting);
            for (var pause = 0f; pause < PatienceSeconds && waiting > 0; pause += Time.Delta)
            {
                if (Count<CompletedProductionBox>() < waiting)
                    (waiting, pause) = (Count<CompletedProductionBox>(), 0);
                TrackUpTo(Count<IdleProductionBox>(), TutorialStepId.Cow1GetMilk);
                yield return null;
            }
        }

        ShownRewards.ShowGauge();
    }

    private IEnumerator Do()
    {
        yield return DoWaitMapClick(building: null);
        LeaveTown();
        yield return DoSay("cow_hello");
        yield return DoOpenWindow();
        yield return DoFeed();

        Overlapper.Instance.Cover();
        if (Count<WorkingProductionBox>() > 0)
        {
            yield return DoSay("cow_hurry");
            yield return DoHurry();
        }

        if (Count<CompletedProductionBox>() > 0)
        {
            yield return DoSay("cow_collect");
            yield return DoCollect();
        }

        Window.LockHide = false;
        Window.Hide();
        // The view that the window gives back as it has gone is the one her words leave the town's sign in sight in.
        yield return DoWaitUntil(static () => Window.WindowState == WindowState.Closed);
        // She leaves the cowshed that the lesson was about in sight too, and the barn that the milk has gone to.
        yield return DoShowPopup(BottomPopup, Text("cow_finish"), dress: SparingTheSignAnd(Cowshed, BuildingNamed(BarnName)));
        _cityCamera.SetCameraPosition();
        yield return Wait.Seconds(0.5f);
        Finish();
    }
}
