/*
 * Assembles a ship card with the parts for all its states in one column; FillData later shows
 * those that its state needs. The cell prototype sits beside the column, inactive, as the source
 * for the card's pool.
 */
namespace Hollowmere.Client.Features.Ports;

partial class ShipItem
{
    public const float Width = 360;
    public const float Height = 600;

    /// <summary>Three cells and a chest across a card.</summary>
    private const float CellScale = 0.62f;

    public static ShipItem Create()
    {
        // The button handlers are methods of the card, so the buttons are made only after this
        // initializer has finished. The products row is (360 - 30) / 0.62, about 532 units wide,
        // which the scale brings back to 330 on the card.
        var card = new ShipItem
        {
            _shipIcon = Kit.Icon(size: 168),
            _islandName = Kit.Heading(width: Width - 40),
            _buyDescriptionLabel = Kit.Paragraph(width: Width - 40, size: Kit.BodySize),
            _stayDescriptionLabel = Kit.Paragraph(PortKit.Key("stay_hint"), Width - 40, size: Kit.BodySize).Node,
            _productsContainer = Kit.Row(8).Sized((Width - 30) / CellScale, ShipHoldProduct.Size).Scaled(CellScale).UiNode,
            _productPrototype = ShipHoldProduct.Create().ReadableAt(CellScale).Inactive(),
        };
        // Comes before the TravelingShip because it yields the price label that
        // TravelingShip.Create takes.
        card._accelerateShipButton = Kit.PriceButton(out var hurryPrice, card.OnAccelerateButtonClick, PortKit.Key("hurry"), Hue.Blue, Width - 60)
            .Named("HurryShip");
        card._travelingShip = TravelingShip.Create(Width - 40, hurryPrice);
        // The timer container is the TravelingShip's own node, so showing or hiding it affects
        // that whole part.
        card._timerContainer = card._travelingShip.Node;
        card._coinsIcon = Kit.Icon("Icons/Coins", 44).Node;
        card._shipPrice = Kit.Heading(width: 160);
        card._buyShipButton = Kit.Button(PortKit.Key("buy"), card.OnBuyButtonClick, width: Width - 60).Named("BuyShip");
        card._unloadShipButton = Kit.Button(PortKit.Key("unload"), card.OnUnloadButtonClick, width: Width - 60).Named("UnloadShip");
        // FillData hides the icon and the price one by one, not this row.
        var price = Kit.Row(8, card._coinsIcon, card._shipPrice.Fitted());
        Kit.Card(Width, Height,
            Kit.Column(8,
                card._shipIcon,
                card._islandName,
                card._timerContainer,
                card._productsContainer,
                card._buyDescriptionLabel.Node,
                card._stayDescriptionLabel,
                price,
                Kit.Spring(),
                card._buyShipButton,
                card._accelerateShipButton,
                card._unloadShipButton).Stretched(new Insets(16, 20, 16, 24)),
            card._productPrototype).Also(card);
        return card;
    }
}
