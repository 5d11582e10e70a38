namespace Hollowmere.Client.Tutorial.Steps;

/// <summary>The way from a crop to a product: a feed mill is built, corn is grown for it, and it is started.</summary>
internal sealed class FeedMill : BuilderTutorialBase
{
    private const string MillName = "Feed Mill 1";
    private const float HintDelay = 5;

    private static readonly Point FeedMillPos = new(27, 49);
    // The bright cut-out over the fields reaches down over the town's sign below them, so that its edge runs under the board
    // rather than across its words. It follows the view of the fields.
    private static readonly Vector2 FieldsCutOut = new(900, 730);
    private static readonly Vector2 FieldsCutOutShift = new(112, 149);

    // The mill's door, at the foot of the tower from whose roof an idle mill's snores rise to the right, so that the arrow hides
    // neither.
    private static readonly Vector3 DoorUnderTheSnores = new(-0.8f, 0.2f, 0);

    private readonly CameraWaypoint _feedMillCamera = ViewOf(28, 50, size: 5);
    // The fields and the sign below them stand high and right of the middle, above the guide's balloon at the foot and right of
    // her hat, and the mill at the left keeps its bubble above her.
    private readonly CameraWaypoint _fieldsCamera = ViewOf(33, 50.5f, size: 6, shift: new(-1.25f, -3.1f));

    private static Toolbar Toolbar => UIRoot.Instance.Toolbar;

    // One of the town's first six, which the view and the cut-out show: a field bought since stands wherever the builder found
    // room, often out of both.
    private static DiveBuilding Field => StarterFields.All.FirstOrDefault() ?? City.Buildings.OfType<DiveBuilding>()
        .Where(static each => each.Prop.Type == BuildingType.Dive)
        .MinBy(static each => (each.Point.X, each.Point.Y))!;

    public override void Launch() => StartCoroutine(Do());

    private static bool IsIdle(FactoryBuilding mill) => mill.Production.Box is IdleProductionBox;

    /// <summary>Outlines the mill's two cells by two, without the low fence.</summary>
    private static void SetOutline(FactoryBuilding mill)
    {
        if (WorldRoot.Instance.Buildings.GetBuilding(mill) is { } view)
            SelectManager.Instance.SetOutline(view.Node, new Vector2(2), lowFence: false);
    }

    private static void PointAtField() => PointAt(StarterFields.MiddleOf(Field));

    /// <summary>
    /// Points at the field's tool, and at the field while the tool is carried, until the field has left this state. Letting go
    /// before the tool has done its work sends the arrow back to the tool; a window closed meanwhile is opened again from the field.
    /// </summary>
    /// <param name="holdsFirst">Keeps the first tool from being dragged meanwhile.</param>
    private IEnumerator DoUseTool(int toolIndex, ProductionBoxStateType state, bool holdsFirst = false)
    {
        var wanted = Toolbar.Tools[toolIndex];
        var isCarriedAway = IsCarriedAway(wanted);
        HoldFirst(holdsFirst);
        yield return null;
        while (Field.Box.Type == state)
        {
            // A harvest by a second click lifts the lock.
            MapClicks.LockSelection([Field]);
            if (!wanted.IsAlive() && Toolbar.Tools.ElementAtOrDefault(toolIndex) is { } again)
            {
                (wanted, isCarriedAway) = (again, IsCarriedAway(again));
                HoldFirst(holdsFirst);
            }

            if (!wanted.IsAlive() || !wanted.UiNode.ActiveInScene)
            {
                LeadToTown(Field);
                PointAtField();
                yield return null;
                continue;
            }

            // The clicks are still held by the text that was read, and the tool must take them.
            SwitchEventSystem(true);
            SetLimitClickable(wanted.Node);
            PointAt(wanted.UiNode, new(0, 90));
            var tool = wanted;
            yield return DoWaitUntil(() => isCarriedAway() || Field.Box.Type != state || !tool.UiNode.ActiveInScene);
            while (Field.Box.Type == state && tool.IsAlive() && tool.UiNode.ActiveInScene)
            {
                PointAtField();
                yield return null;
                if (!Toolbar.PreActiveTool.IsAlive())
                    break;
            }
        }

        CancelTool(Toolbar);
        if (holdsFirst && Toolbar.Tools.ElementAtOrDefault(0) is { } first)
            first.Node.Require<DragToolBehaviour>().Enabled = true;

        static void HoldFirst(bool holds)
        {
            if (holds && Toolbar.Tools.ElementAtOrDefault(0) is { } first)
                first.Node.Require<DragToolBehaviour>().Enabled = false;
        }
    }

    private IEnumerator Do()
    {
        Overlapper.Instance.Cover();
        // The house lesson leaves the view on the fields, the town's sign in front of them.
        yield return DoShowPopup(BottomPopup, Text("mill_hello1"), dress: SparingTheSign);
        yield return DoShowPopup(BottomPopup, Text("mill_hello2"), dress: SparingTheSign);
        if (City.FindBuilding(MillName) is null)
            yield return DoBuy();

        Arrow.Instance.Hide();
        Overlapper.Instance.Cover();
        yield return DoShowPopup(BottomPopup, Text("mill_plant"), dress: SparingTheSign);
        _fieldsCamera.SetCameraPosition();
        yield return Wait.Seconds(0.2f);
        Overlapper.Instance.Set(FieldsCutOutShift, FieldsCutOut);
        yield return DoOpenFrom(Field, WindowOf<DivePlanterWindow>(DiveWindow.PLANTER_WINDOW));

        // The first crop can't be sown until the field holds the second.
        yield return DoUseTool(toolIndex: 1, ProductionBoxStateType.Idle, holdsFirst: true);
        yield return DoHurryCrop();

        var request = ShowSimplyPopup(TopLeftPopup, Text("mill_harvest"));
        yield return DoOpenFrom(Field, WindowOf<DiveHarvesterWindow>(DiveWindow.HARVEST_WINDOW));
        yield return DoUseTool(toolIndex: 0, ProductionBoxStateType.Completed);
        request.Hide();

        var mill = (FactoryBuilding)BuildingNamed(MillName);
        yield return DoOpen(mill);
        // A player who can neither make the first feed nor pay for it would be held in a window that can't be closed: the window
        // is left to them, to see what the feed takes and to close.
        if (Utils.CheckProfileRequirementsUsingMoney(mill.Production.Prop.Contracts.Values.First().Requirements, useMoney: true).IsOk)
            yield return DoStart(mill);
        else
            WindowOf<Factory>(Factory.Id).LockHide = false;

        // The selection is given back too: no lesson comes before the next level, and until then the mill alone could be picked.
        Finish();
    }

    private IEnumerator DoBuy()
    {
        yield return DoWaitShopWindow(WindowState.Opened);
        yield return DoSelectCategory(ShopTabType.Factories);
        // The town was the player's own for a while before this lesson: what they built or moved onto the mill's cell would hold
        // the frozen ghost where it can't be placed, with no way on. The mill then stands at the nearest room.
        var prop = PropNamed(MillName);
        var point = FindRoom(prop, FeedMillPos);
        yield return DoSelectBuilding(prop, point, isInvert: false, isFreezePosition: true);
        ViewOfMill(point).SetCameraPosition();
        yield return DoApplyBuilding();
    }

    /// <summary>Points at the field, which alone takes the clicks, until this window of it has opened.</summary>
    private IEnumerator DoOpenFrom(DiveBuilding field, Window window)
    {
        LeadToTown(field);
        PointAtField();
        yield return DoWaitState(window, WindowState.Opened);
        SwitchEventSystem(true);
    }

    private IEnumerator DoHurryCrop()
    {
        var request = ShowSimplyPopup(BottomPopup, Text("mill_hurry"), dress: SparingTheSign);
        var window = WindowOf<DiveWorkingWindow>(DiveWindow.WORKING_WINDOW);
        window.NeedAcceleratePopup = false;
        while (Field.Box is WorkingProductionBox)
        {
            // A speed-up that the player can't pay for is told of, with the way to the bank, and that must take the clicks. The
            // corn ripens all the same.
            if (RefusalTargets() is { Count: > 0 } refusal)
            {
                Arrow.Instance.Hide();
                SwitchEventSystem(true);
                SetLimitClickableObjects(refusal, rewrite: true);
                yield return null;
                continue;
            }

            // The way to the bank puts every popup away, this text too.
            if (!request.IsOpen)
                request = ShowSimplyPopup(BottomPopup, Text("mill_hurry"), dress: SparingTheSign);
            if (window.IsOpen && window.CurrentUI.Balloon is { ActiveInScene: true } panel)
            {
                SwitchEventSystem(true);
                SetLimitClickable(window.CurrentUI.Node);
                PointAt(panel, new(0, 35));
            }
            else
            {
                LeadToTown(Field);
                PointAtField();
            }

            yield return null;
        }

        window.NeedAcceleratePopup = true;
        request.Hide();
    }

    /// <summary>The refusal, the bank that it leads to and the bank's own notice.</summary>
    private static List<Graphic?> RefusalTargets()
    {
        Window?[] refusals =
        [
            Popups.GetPopup("AcceleratePopup"), Popups.GetPopup("NotEnoughCash"), Windows.GetWindowById(IAPWindow.Id),
            Popups.GetPopup("ErrorInfoPopup"),
        ];
        return [.. refusals.Where(static shown => shown is { IsOpen: true }).SelectMany(static shown => HitTargetsOf(shown!.Node))];
    }

    private CameraWaypoint ViewOfMill(Point point) => point == FeedMillPos ? _feedMillCamera : ViewOf(point.X + 1, point.Y + 1, size: 5);

    private IEnumerator DoOpen(FactoryBuilding mill)
    {
        if (mill.State.Type == BuildingStateType.Construction)
            WorldRoot.Instance.Buildings.AccelerateBuilding(mill);

        ViewOfMill(mill.Point).SetCameraPosition();
        Overlapper.Instance.Hide();
        LeadToTown(mill);
        // Where something the player built in front of the mill stands over its door, the arrow points at the mill's middle.
        var door = mill.Point.Get3DPosition(Vector2.One) + DoorUnderTheSnores;
        PointAt(MapClicks.GetBuilding(door) == mill ? door : mill.Point.Get3DPosition(Vector2.One));
        var window = WindowOf<Factory>(Factory.Id);
        yield return DoWaitUntil(() => window.IsOpen);
        Arrow.Instance.Hide();
        LockScreen();
        window.LockHide = true;
        yield return DoWaitState(window, WindowState.Opened);
        Arrow.Instance.Hide();
        SwitchEventSystem(true);
    }

    private IEnumerator DoStart(FactoryBuilding mill)
    {
        var window = WindowOf<Factory>(Factory.Id);

        var request = ShowSimplyPopup(TopLeftPopup, Text("mill_factory"));
        var tool = window.Toolbar.Tools[0];
        Overlapper.Instance.Set(window.Frame.Body);
        SetLimitClickable(tool.Node);
        var isCarriedAway = IsCarriedAway(tool);
        var isDragged = false;
        for (var waited = 0f; waited < HintDelay && tool.IsAlive() && !isDragged; waited += Time.Delta)
        {
            isDragged = isCarriedAway();
            if (!isDragged)
                yield return null;
        }

        // A player who is slow to take the tool is shown it, and then the mill that it goes to.
        Arrow.Instance.Hide();
        var offer = Popups.GetPopup("MaterialRequirement");
        while (IsIdle(mill))
        {
            // A player short of the feed's goods is offered them for cash, and must be able to take the offer.
            if (offer is { IsOpen: true })
            {
                Arrow.Instance.Hide();
                RemoveBuildingHighlight(mill);
                SetLimitClickableObjects(HitTargetsOf(offer.Node), rewrite: true);
                yield return DoWaitUntil(() => !offer.IsOpen);
                SetLimitClickable(tool.Node);
                isDragged = !IsIdle(mill);
                continue;
            }

            if (!isDragged)
            {
                RemoveBuildingHighlight(mill);
                PointAt(tool.UiNode, new(0, 80));
                yield return DoWaitUntil(isCarriedAway);
                SetOutline(mill);
                Arrow.Instance.Hide();
            }

            if (!IsIdle(mill))
                break;
            yield return null;
            isDragged = HasPressedTool(window.Toolbar) || !IsIdle(mill);
        }

        RemoveBuildingHighlight(mill);
        CancelTool(window.Toolbar);
        request.Hide();
        window.LockHide = false;
        window.Hide();
    }
}
