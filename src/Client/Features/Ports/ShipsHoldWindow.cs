/*
 * Fills one pooled cell for each good when shown and gives the cells back when hidden. Taps and
 * swipes both end in OnProductClick or OnCheastClick, which apply the action locally, raise the
 * reward event and then send the matching command. The messenger's change events lead to
 * OnPortShipCargoHoldChanged, which hides the window once hold and chest are both used up.
 * OnCreate has to build the pool before ShowAfter takes cells from it.
 */
namespace Hollowmere.Client.Features.Ports;

/// <summary>
/// What a ship brought back: a cell for each good and perhaps a chest. A tap, or a swipe across them, unloads goods into the
/// barn and opens the chest; the window closes by itself when nothing is left.
/// </summary>
internal sealed partial class ShipsHoldWindow : Window
{
    public const string Id = "ShipHoldWindow";

    private const string ObjectPopup = "ObjectPopup";

    private readonly List<ShipHoldProduct> _activeItems = [];

    [Wired] private ShipHoldProduct _productPrototype;
    [Wired] private UiNode _productsContainer;
    [Wired] private ShipHoldCheast _activeCheast;
    [Wired] private InteractableGameobjectUI _swipeTrigger;

    private ObjectPool<ShipHoldProduct>? _productsPool;
    private GameMessenger? _events;

    public IReadOnlyList<ShipHoldProduct> Cells => _activeItems;

    public ShipHoldCheast Chest => _activeCheast;

    private StayingPortShip Ship => RequireContent<HoldContent>().Ship;

    /// <summary>
    /// True when no such popup is found or when the one found is closed; while it is otherwise,
    /// taps on cells and chest are ignored.
    /// </summary>
    private static bool IsObjectPopupClosed => PopupManager.Instance.GetPopup(ObjectPopup) is null or { WindowState: WindowState.Closed };

    /// <summary>
    /// The index is a place in the ship's CargoHold, not in _activeItems; the two differ as soon as
    /// the hold has a gap.
    /// </summary>
    public void OnProductClick(int index, ShipHoldProduct cell)
    {
        if (!cell.IsFull || !IsObjectPopupClosed || !IsOpen)
            return;

        var ship = Ship;
        // Gives null both for an emptied place and for an index beyond the hold. The good is
        // picked up before the unloading because the reward event below still needs it.
        if (ship.CargoHold.ElementAtOrDefault(index) is not { } goods)
            return;

        var result = PortKit.Api.Actions.UnloadPortShip(ship.Prop, index);
        if (!result.IsOk)
        {
            ActionErrorsHandler.Instance.ProcessError(result);
            return;
        }

        EventMessenger.Instance.RewardTaked.Raise(this, new() { CanvasPosition = cell.Node.Position.XY(), Rewards = [goods] });
        PortKit.Root.serverAPI.Send(new UnloadPortShipCommand { ShipProp = ship.Prop, CargoHoldIndex = index });
        cell.HidePicture();
    }

    public void OnCheastClick()
    {
        if (!IsObjectPopupClosed || !IsOpen)
            return;

        var ship = Ship;
        var result = PortKit.Api.Actions.OpenPortShipChest(ship.Prop);
        if (!result.IsOk)
        {
            ActionErrorsHandler.Instance.ProcessError(result);
            return;
        }

        _activeCheast.OpenCheast();
        // The chest is opened on screen either way, but the event is raised only if the result
        // carries a reward.
        if (result.Data is RewardBase reward)
            EventMessenger.Instance.RewardTaked.Raise(this, new() { CanvasPosition = _activeCheast.Node.Position.XY(), Rewards = [reward] });
        PortKit.Root.serverAPI.Send(new OpenPortShipChestCommand { ShipProp = ship.Prop });
    }

    public void OnDragAction(InteractArgs args)
    {
        var pointer = args.PointerData;
        // Goes over a copy, because unloading the last good can hide the window, and HideAfter
        // clears _activeItems. For the same reason IsOpen is asked again before each cell and
        // before the chest.
        foreach (var cell in _activeItems.ToList())
        {
            if (!IsOpen)
                return;
            if (cell.IsFull && cell.UiNode.Contains(pointer.Position))
                OnProductClick(cell.IndexInHold, cell);
        }

        if (IsOpen && _activeCheast.UiNode.Contains(pointer.Position))
            OnCheastClick();
    }

    /// <summary>
    /// Serves both the cargo and the chest event. An empty hold with a chest that still exists
    /// keeps the window open, and changes to another ship are passed over by comparing ids.
    /// </summary>
    public void OnPortShipCargoHoldChanged(City city, StayingPortShip ship)
    {
        var own = Ship;
        if (ship.Prop.Id == own.Prop.Id && own.CargoHold.All(hold => hold is null) && own.Chest != PortShipChest.Exists && IsOpen)
            Hide();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _productsPool = new ObjectPool<ShipHoldProduct>(_productPrototype, 4, _productsContainer);
        _swipeTrigger.OnDragAction += OnDragAction;
    }

    protected override void ShowAfter()
    {
        base.ShowAfter();
        var ship = Ship;
        // Empty places get no cell, but each cell keeps its place in the hold: [none, A] gives a
        // single cell with index 1, which is what the unload command needs.
        for (var i = 0; i < ship.CargoHold.Count; i++)
        {
            if (ship.CargoHold[i] is not { } goods)
                continue;
            var cell = _productsPool!.PopLast();
            cell.SetData(PortKit.SpriteOf(goods.Product), i, goods.Count, OnProductClick, false);
            _activeItems.Add(cell);
        }

        _activeCheast.Node.SetActive(ship.Chest == PortShipChest.Exists);
        if (ship.Chest == PortShipChest.Exists)
            _activeCheast.SetCheast(OnCheastClick);

        // The messenger is kept so that HideAfter unsubscribes from the same object that was
        // subscribed to here.
        _events = EventMessenger.Instance.GameEvents;
        _events.PortShipCargoHoldChanged += OnPortShipCargoHoldChanged;
        _events.PortShipCheastOpened += OnPortShipCargoHoldChanged;
    }

    protected override void HideAfter()
    {
        base.HideAfter();
        // Cells are cleared before they go back to the pool, and the list is emptied after the
        // push, so that the next showing starts without them.
        foreach (var cell in _activeItems)
            cell.Clear();
        _productsPool?.Push(_activeItems);
        _activeItems.Clear();
        _activeCheast.Clear();
        _events?.PortShipCargoHoldChanged -= OnPortShipCargoHoldChanged;
        _events?.PortShipCheastOpened -= OnPortShipCargoHoldChanged;
        _events = null;
    }
}
