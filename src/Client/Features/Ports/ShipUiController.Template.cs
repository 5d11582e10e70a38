namespace Hollowmere.Client.Features.Ports;

partial class ShipUiController
{
    /// <summary>One more than the largest hold, for the chest.</summary>
    private const int CargoIcons = 5;

    private const float TimerHeight = 44;

    /// <summary>How tall the timer's clock is, and how far it reaches past the bar's left end, for the bar's height.</summary>
    private const float ClockReach = 1.25f, ClockOverhang = 0.475f;

    [Template("Pools/ShipUiController")]
    private static ShipUiController Template()
    {
        var badge = new ShipUiController();
        // The timer's clock reaches past its bar's left end, above and below it: the holder reaches as far on both sides and is
        // as tall as the clock, so that the badge that steps off the HUD's buttons holds all of it.
        var timer = Kit.Timer(230, TimerHeight);
        var held = Kit.Area(230 + 2 * ClockOverhang * TimerHeight, TimerHeight * ClockReach, timer).Named("ShipTimer");
        badge.WireTimer(timer, held);
        badge._cargoImages = [.. Enumerable.Range(0, CargoIcons).Select(_ => Kit.Icon(size: 58))];
        var cargo = Kit.Row(4, badge._cargoImages).Named("ShipCargo");
        badge._cargoUi = Kit.Balloon(Align.Bottom, cargo).Node;
        var body = Kit.Column(0, badge._cargoUi, held).At(Align.Center, Align.Bottom);
        var spares = badge.WireSpares(body.Node);
        // The lift stands the badge above the ship; the badge itself steps off the HUD's buttons from there.
        var ship = Kit.Clickable(body, badge.OnClick).Named("Ship").Also(new KeepsOffTheHud());
        var lift = new UiNode("ShipLift").Sized(0, 0).At(Align.Center, Align.Bottom, y: 70).Holding(ship);
        return badge.Named("ShipBadge").Sized(0, 0).Also(new TransformUI()).Holding(lift, spares);
    }
}
