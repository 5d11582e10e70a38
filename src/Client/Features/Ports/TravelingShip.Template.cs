namespace Hollowmere.Client.Features.Ports;

partial class TravelingShip
{
    /// <summary>The island, the countdown, the cells and, unless a card has its own, the button that makes the ship arrive.</summary>
    public static TravelingShip Create(float width, bool withButton)
    {
        var view = new TravelingShip
        {
            _islandName = Kit.Heading(width: width),
            _productPrototype = ShipHoldProduct.Create().Inactive(),
            _productsContainer = Kit.Row(12).Sized(width, ShipHoldProduct.Size).UiNode,
        };
        var timer = Kit.Timer(width - 40);
        (view._timeLabel, view._slider) = (timer.Label, timer);
        var accelerate = Kit.PriceButton(out view._shipPrice, view.OnAccelerateButtonClick, PortKit.Key("arrive_now"), width: width - 60)
            .Named("AccelerateShip");
        view.AccelerateButton = withButton ? accelerate : null;
        return view.Also(new ColumnLayout { Spacing = 18 }).Fitted().Holding(
            view._islandName, timer, withButton ? view._productsContainer : view._productsContainer.Inactive(),
            withButton ? accelerate : accelerate.Inactive(), view._productPrototype);
    }
}
