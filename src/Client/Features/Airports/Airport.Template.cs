/*
 * Builds the airport window in code and wires its help button to ShowHelp. The slots area is 2 *
 * 244 + 228 = 716 high, room for three lines, and the tooltip container floats in the frame's
 * body.
 */
namespace Hollowmere.Client.Features.Airports;

partial class Airport
{
    public const float LineHeight = 228;

    private const float LinePitch = LineHeight + 16;

    [Template(Id)]
    private static Airport Template()
    {
        var airport = Kit.Window<Airport>(AirportKit.Key("title"), 1500, 850, window =>
        [
            window.SlotsContainer = Kit.Area(1408, 2 * LinePitch + LineHeight),
            window._helperButton = AirportKit.HelpButton(window.ShowHelper),
        ]);
        airport._bodyTransform = airport.Frame.Body;
        airport.Frame.Body.Holding(airport._boxTooltipContainer = Kit.Area(140, 150).Floating());
        return airport;
    }
}
