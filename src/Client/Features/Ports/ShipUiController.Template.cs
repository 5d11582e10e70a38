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
        var body = Kit.Column(0, badge._cargoUi, timer).At(Align.Center, Align.Bottom, y: 70);
        var spares = badge.WireSpares(body.Node);
        return badge.Named("ShipBadge").Sized(0, 0).Also(new TransformUI()).Holding(Kit.Clickable(body, badge.OnClick).Named("Ship"), spares);
    }
}
