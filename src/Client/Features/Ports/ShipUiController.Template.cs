namespace Hollowmere.Client.Features.Ports;

partial class ShipUiController
{
    /// <summary>One more than the largest hold, for the chest.</summary>
    private const int CargoIcons = 5;

    [Template("Pools/ShipUiController")]
    private static ShipUiController Template()
    {
        var badge = new ShipUiController();
        var timer = Kit.Timer(230, 44);
        badge.WireTimer(timer);
        badge._cargoImages = [.. Enumerable.Range(0, CargoIcons).Select(_ => Kit.Icon(size: 58))];
        var cargo = Kit.Row(4, badge._cargoImages).Named("ShipCargo");
        badge._cargoUi = Kit.Balloon(Align.Bottom, cargo).Node;
        var body = Kit.Column(0, badge._cargoUi, timer).At(Align.Center, Align.Bottom);
        var spares = badge.WireSpares(body.Node);
        // The lift stands the badge above the ship; the badge itself steps off the HUD's buttons from there.
        var ship = Kit.Clickable(body, badge.OnClick).Named("Ship").Also(new KeepsOffTheHud());
        var lift = new UiNode("ShipLift").Sized(0, 0).At(Align.Center, Align.Bottom, y: 70).Holding(ship);
        return badge.Named("ShipBadge").Sized(0, 0).Also(new TransformUI()).Holding(lift, spares);
    }
}
