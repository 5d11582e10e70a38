namespace Hollowmere.Client.Features.Ports;

partial class TravelingShip
{
    /// <summary>
    /// The island, the countdown, the cells and the button that makes the ship arrive. A card passes the price label of its own
    /// button, which opens the hurry window instead.
    /// </summary>
    public static TravelingShip Create(float width, Label? cardPrice = null)
    {
        var view = new TravelingShip
        {
            _islandName = Kit.Heading(width: width),
            _productPrototype = ShipHoldProduct.Create().Inactive(),
            _productsContainer = Kit.Row(12).Sized(width, ShipHoldProduct.Size).UiNode,
        };
        var timer = Kit.Timer(width - 40);
        (view._timeLabel, view._slider) = (timer.Label, timer);
        view.Also(new ColumnLayout { Spacing = 18 }).Fitted().Holding(view._islandName, timer, view._productPrototype);
        if (cardPrice is not null)
        {
            view._shipPrice = cardPrice;
            return view.Holding(view._productsContainer.Inactive());
        }

        view.AccelerateButton = Kit.PriceButton(out view._shipPrice, view.OnAccelerateButtonClick, PortKit.Key("arrive_now"), width: width - 60)
            .Named("AccelerateShip");
        return view.Holding(view._productsContainer, view.AccelerateButton);
    }
}
