namespace Hollowmere.Client.Tutorial.Steps;

/// <summary>The way from a crop to a product: a feed mill is built, corn is grown for it, and it is started.</summary>
internal sealed class FeedMill : BuilderTutorialBase
{
    private const string MillName = "Feed Mill 1";
    private const float HintDelay = 5;

    private static readonly Point FeedMillPos = new(27, 49);
    private static readonly Vector2 FieldsCutOut = new(900, 560);

    private readonly CameraWaypoint _feedMillCamera = ViewOf(28, 50, size: 5);
    private readonly CameraWaypoint _fieldsCamera = ViewOf(33, 50.5f, size: 5);

    private static Toolbar Toolbar => UIRoot.Instance.Toolbar;

    private static DiveBuilding Field => City.Buildings.OfType<DiveBuilding>()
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

    /// <summary>Points at the field, at its tool, and at the field again, as far as the player has got.</summary>
    private static IEnumerator DoUseTool(int toolIndex, ProductionBoxStateType state)
    {
        while (Field.Box.Type == state)
        {
            foreach (var (index, tool) in Toolbar.Tools.Index())
                tool.Button.Enabled = tool.Node.Require<DragToolBehaviour>().Enabled = index == toolIndex;

            // A harvest by a second click lifts the lock.
            MapClicks.LockSelection([Field]);
            if (!Toolbar.ActiveTool.IsAlive() && Toolbar.Tools.ElementAtOrDefault(toolIndex) is { } wanted)
                PointAt(wanted.UiNode, new(0, 90));
            else
                PointAtField();
            yield return null;
        }

        CancelTool(Toolbar);
    }

    private IEnumerator Do()
    {
        Overlapper.Instance.Cover();
        yield return DoSayEach("mill_hello1", "mill_hello2");
        if (City.FindBuilding(MillName) is null)
            yield return DoBuy();

        yield return DoSay("mill_plant");
        _fieldsCamera.SetCameraPosition();
        yield return Wait.Seconds(0.2f);
        Overlapper.Instance.Set(Vector2.Zero, FieldsCutOut);
        CloseMainPanel();
        ShowGameUI(Counters);
        UnlockScreen();
        yield return DoUseTool(toolIndex: 1, ProductionBoxStateType.Idle);
        yield return DoHurryCrop();

        var request = ShowSimplyPopup(TopLeftPopup, Text("mill_harvest"));
        yield return DoUseTool(toolIndex: 0, ProductionBoxStateType.Completed);
        request.Hide();

        var mill = (FactoryBuilding)BuildingNamed(MillName);
        yield return DoOpen(mill);
        if (AreMet(mill.Production.Prop.Contracts.Values.First().Requirements))
            yield return DoStart(mill);

        // The panels were put away for the planting only: the shop is needed again before the next lesson comes.
        RestoreHud();
        Finish();
    }

    private IEnumerator DoBuy()
    {
        MapClicks.LockSelection();
        yield return DoWaitShopWindow(WindowState.Opened);
        yield return DoSelectCategory(ShopTabType.Factories);
        yield return DoSelectBuilding(PropNamed(MillName), FeedMillPos, isInvert: false, isFreezePosition: true);
        _feedMillCamera.SetCameraPosition();
        Overlapper.Instance.Hide();
        yield return DoApplyBuilding();
        Overlapper.Instance.Cover();
    }

    private IEnumerator DoHurryCrop()
    {
        var request = ShowSimplyPopup(BottomPopup, Text("mill_hurry"));
        var window = WindowOf<DiveWorkingWindow>(DiveWindow.WORKING_WINDOW);
        window.NeedAcceleratePopup = false;
        while (Field.Box is WorkingProductionBox)
        {
            if (window.IsOpen)
                PointAt(window.CurrentUI.AccelerateButton.UiNode, new(0, 50));
            else
                PointAtField();
            yield return null;
        }

        window.NeedAcceleratePopup = true;
        request.Hide();
    }

    private IEnumerator DoOpen(FactoryBuilding mill)
    {
        if (mill.State.Type == BuildingStateType.Construction)
            WorldRoot.Instance.Buildings.AccelerateBuilding(mill);

        _feedMillCamera.SetCameraPosition();
        Overlapper.Instance.Hide();
        LeadToTown(mill);
        PointAt(mill.Point.Get3DPosition(new Vector2(1.5f)));
        yield return DoWaitUntil(() => WindowOf<Factory>(Factory.Id).IsOpen);
        LeaveTown();
    }

    private IEnumerator DoStart(FactoryBuilding mill)
    {
        var window = WindowOf<Factory>(Factory.Id);
        window.LockHide = true;
        yield return DoWaitState(window, WindowState.Opened);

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
        while (IsIdle(mill))
        {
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
            isDragged = IsHoldingTool(window.Toolbar) || !IsIdle(mill);
        }

        RemoveBuildingHighlight(mill);
        CancelTool(window.Toolbar);
        request.Hide();
        window.LockHide = false;
        window.Hide();
    }
}
