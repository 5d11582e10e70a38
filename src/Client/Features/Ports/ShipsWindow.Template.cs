/*
 * Lays out the free ships line above the row of cards, with a hidden card as the pool's prototype.
 */
namespace Hollowmere.Client.Features.Ports;

partial class ShipsWindow
{
    [Template(Id)]
    private static ShipsWindow Template() => Kit.Window<ShipsWindow>(PortKit.Key("ships_title"), 1280, 800, window =>
    [
        window._freeShipsCount = Kit.Heading(width: 900),
        window._container = Kit.Row(24).Boxed(1160, ShipItem.Height).UiNode,
        window._prototype = ShipItem.Create().Inactive(),
    ]);
}
