/*
 * Redraws one card for a ship that is for sale, in port or at sea. FillData is the entry point: it
 * blanks the card, looks up the ship and calls the drawing method for the state. The button
 * handlers then work on the _prop and _ship it stored, so they need a filled card. Product cells
 * come from one pool, and _activeProducts lists those to give back at the next fill.
 */
using System.Globalization;

namespace Hollowmere.Client.Features.Ports;

/// <summary>A card of the ships window, which offers what fits its ship: buying it, hurrying it home or unloading it.</summary>
internal sealed partial class ShipItem : Component
{
    private readonly List<ShipHoldProduct> _activeProducts = [];

    [Wired] private Label _shipPrice;
    [Wired] private Label _buyDescriptionLabel;
    [Wired] private Node _stayDescriptionLabel;
    [Wired] private Image _shipIcon;
    [Wired] private UiNode _productsContainer;
    [Wired] private Label _islandName;
    [Wired] private Node _coinsIcon;
    [Wired] private Node _timerContainer;
    [Wired] private TravelingShip _travelingShip;
    [Wired] private KitButton _buyShipButton;
    [Wired] private KitButton _accelerateShipButton;
    [Wired] private KitButton _unloadShipButton;
    [Wired] private ShipHoldProduct _productPrototype;

    private ObjectPool<ShipHoldProduct>? _productsPool;
    private PortShipBase? _ship;
    private PortShipProp? _prop;

    /// <summary>
    /// Gives 0 until FillData has run.
    /// </summary>
    public int Id => _prop?.Id ?? 0;

    public ShipItemState State { get; private set; }

    public IReadOnlyList<ShipHoldProduct> Products => _activeProducts;

    /// <summary>
    /// Created on first use, because the prototype and container are assigned only after the card
    /// is constructed.
    /// </summary>
    private ObjectPool<ShipHoldProduct> Pool => _productsPool ??= new(_productPrototype, 4, _productsContainer);

    public void FillData(PortShipProp prop, ShipItemState state)
    {
        // Everything goes dark first, so each drawing method names only what it shows and nothing
        // remains from the previous state.
        foreach (var part in new[] { _shipPrice.Node, _buyShipButton.Node, _accelerateShipButton.Node, _unloadShipButton.Node, _islandName.Node,
                     _timerContainer, _productsContainer, _shipIcon.Node, _coinsIcon, _buyDescriptionLabel.Node, _stayDescriptionLabel })
            part.SetActive(false);
        // Cells are cleared before they return to the pool, since a chest look or a handler would
        // otherwise turn up in their next use.
        foreach (var cell in _activeProducts)
            cell.Clear();
        Pool.Push(_activeProducts);
        _activeProducts.Clear();

        (_prop, State) = (prop, state);
        _ship = PortKit.Api.Utils.GetPortShip(prop);
        // The state and the ship's type must agree. If Staying comes with a ship that is not a
        // StayingPortShip, no case matches and the card stays blank.
        switch (state)
        {
            case ShipItemState.BuyItem:
                DrawForSale(prop);
                break;
            case ShipItemState.Staying when _ship is StayingPortShip staying:
                DrawInPort(staying);
                break;
            case ShipItemState.Traveling when _ship is TravelingPortShip traveling:
                DrawAtSea(traveling);
                break;
        }
    }

    /// <summary>
    /// Does nothing but return InvalidInputs before the card is filled. The last argument lets the
    /// purchase be repeated with useMoney set to true.
    /// </summary>
    public ActionResult BuyPortShip(bool useMoney)
    {
        if (_prop is not { } prop)
            return ActionResult.InvalidInputs;

        return PortKit.Apply(
            PortKit.Api.Actions.BuyPortShip(prop, useMoney),
            () => new BuyPortShipCommand { ShipProp = prop, UseMoney = useMoney },
            () => BuyPortShip(true));
    }

    public void OnBuyButtonClick() => BuyPortShip(false);

    public void OnAccelerateButtonClick() => _travelingShip.OnAccelerateButtonClick();

    /// <summary>
    /// Opens the hold only for a ship in port; in other states the click has no effect.
    /// </summary>
    public void OnUnloadButtonClick()
    {
        if (_ship is StayingPortShip staying)
            WindowsManager.Instance.ShowByUID(ShipsHoldWindow.Id, new HoldContent(staying));
    }

    private void DrawForSale(PortShipProp prop)
    {
        PortKit.Show(_buyShipButton.Node, _shipIcon.Node, _coinsIcon, _buyDescriptionLabel.Node, _shipPrice.Node);
        _shipIcon.Sprite = Sprites.Get(PortKit.ShipSprite(prop, full: false));

        // Each ship says what it adds to the fleet, so that the cards tell apart more than their prices.
        _buyDescriptionLabel.Text = PortKit.Key($"buy_hint_{prop.Id}").GetLocalizedString();
        // Only the first coin requirement is shown, and a ship without one shows 0.
        var coins = prop.Requirements.OfType<CoinsRequirement>().FirstOrDefault()?.Coins ?? 0;
        _shipPrice.Text = coins.ToString(CultureInfo.InvariantCulture);
    }

    private void DrawInPort(StayingPortShip ship)
    {
        PortKit.Show(_unloadShipButton.Node, _productsContainer, _stayDescriptionLabel);
        // Rewards of other kinds in the hold get no cell. The -1 hides the chance, as these goods
        // are already aboard.
        foreach (var goods in ship.CargoHold.OfType<MaterialReward>())
        {
            var cell = Pool.PopLast();
            cell.SetData(PortKit.SpriteOf(goods.Product), -1, false);
            _activeProducts.Add(cell);
        }

        if (ship.Chest == PortShipChest.Exists)
        {
            var chest = Pool.PopLast();
            chest.SetAsCheast(-1);
            _activeProducts.Add(chest);
        }

        // The name is hidden when there is no target island, so an old text can't show.
        _islandName.Node.SetActive(ship.TargetIsland is not null);
        if (ship.TargetIsland is { } island)
            _islandName.Text = island.Name;
    }

    private void DrawAtSea(TravelingPortShip ship)
    {
        PortKit.Show(_accelerateShipButton.Node, _timerContainer, _productsContainer);
        // TravelingShip takes its cells from this card's pool. Adding them to _activeProducts is
        // what lets the next FillData clear them and give them back.
        _activeProducts.AddRange(_travelingShip.SetData(ship, Pool, isShopItem: true));
    }
}
