/*
 * Shows one traveling ship, either inside a shop card or in a window of its own. SetData stores
 * the ship, fills the texts and builds the reward cells; from then on OnUpdate refreshes the
 * countdown and slider, and does nothing while no ship is set. The isShopItem flag decides whether
 * the button opens the hurry window or accelerates the ship directly.
 */
namespace Hollowmere.Client.Features.Ports;

/// <summary>A ship at sea: its island, the time left, what it may bring back, and the price of arriving at once.</summary>
internal sealed partial class TravelingShip : Component
{
    private const int TimeUnits = 3;

    private readonly List<ShipHoldProduct> _activeProducts = [];

    [Wired] private Label _islandName;
    [Wired] private Label _shipPrice;
    [Wired] private Label? _timeLabel;
    [Wired] private Slider? _slider;
    [Wired] private ShipHoldProduct _productPrototype;
    [Wired] private UiNode _productsContainer;

    private TravelingPortShip? _ship;
    private ObjectPool<ShipHoldProduct>? _productsPool;
    private bool _isShopItem;

    public TravelingPortShip? Ship => _ship;

    public IReadOnlyList<ShipHoldProduct> Products => _activeProducts;

    [Wired] public KitButton? AccelerateButton { get; private set; }

    private static GameUtils Utils => PortKit.Api.Utils;

    /// <summary>
    /// Can be called repeatedly. With a null pool the view makes its own once and recycles its
    /// cells; with a caller's pool it takes cells from there and forgets the previous ones. The
    /// result is a copy of the list, so later calls do not change what the caller holds.
    /// </summary>
    public List<ShipHoldProduct> SetData(TravelingPortShip ship, ObjectPool<ShipHoldProduct>? pool, bool isShopItem)
    {
        (_ship, _isShopItem) = (ship, isShopItem);
        _islandName.Text = ship.TargetIsland.Name;
        _shipPrice.Text = PortKit.CashPrice(Utils.GetPortShipAccelerationPrice(ship));

        var ownPool = pool is null;
        pool ??= _productsPool ??= new ObjectPool<ShipHoldProduct>(_productPrototype, 4, _productsContainer);

        // Cells from a caller's pool are the caller's to return, so that none goes back twice.
        if (ownPool)
        {
            foreach (var cell in _activeProducts)
                cell.Clear();
            pool.Push(_activeProducts);
        }

        _activeProducts.Clear();
        foreach (var reward in Utils.GetPortShipExpeditionRewards(ship))
        {
            // A reward without a sprite gets no cell, so there can be fewer cells than rewards.
            if (PortKit.SpriteOf(reward.Product) is not { } sprite)
                continue;
            var cell = pool.PopLast();
            cell.SetData(sprite, (float)reward.Chance, false);
            _activeProducts.Add(cell);
        }

        // The chest comes after the goods, and a chance of zero leaves it out.
        var chest = Utils.GetPortShipChestChance(ship);
        if (chest > 0)
        {
            var cell = pool.PopLast();
            cell.SetAsCheast((float)chest);
            _activeProducts.Add(cell);
        }

        Refresh();
        return [.. _activeProducts];
    }

    public void OnAccelerateButtonClick()
    {
        if (_ship is not { } ship)
            return;

        if (_isShopItem)
            WindowsManager.Instance.ShowByUID(AccelerateShipWindow.Id, new ShipWindowContent(ship));
        else
            AccelerteShip();
    }

    /// <summary>
    /// Returns InvalidInputs before SetData has given a ship. The command is passed as a function,
    /// so it is built only if PortKit.Apply calls for it.
    /// </summary>
    public ActionResult AccelerteShip()
    {
        if (_ship is not { } ship)
            return ActionResult.InvalidInputs;

        return PortKit.Apply(
            PortKit.Api.Actions.AcceleratePortShip(ship.Prop), () => new AcceleratePortShipCommand { ShipProp = ship.Prop }, AccelerteShip);
    }

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        if (_ship is not { } ship)
            return;

        var timeLeft = Utils.GetPortShipTravelingTimeLeft(ship);
        _timeLabel?.Text = TextUtils.SecondsToString(timeLeft, TimeUnits);
        // The slider fills as the ship nears home: with 50 left of an expedition of 200 it stands
        // at 1 - 50 / 200 = 0.75. The cast keeps the division from being done in whole numbers.
        _slider?.Value = 1 - (float)timeLeft / ship.TargetIsland.ExpeditionTime;
    }
}
