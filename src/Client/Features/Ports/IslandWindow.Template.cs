/*
 * Lays out the expedition window and wires the fields that ShowAfter later fills: picture,
 * dialogue text, find cells and time. The title is left empty here because it depends on the
 * island.
 */
namespace Hollowmere.Client.Features.Ports;

partial class IslandWindow
{
    /// <summary>As many as the largest list of finds on an island.</summary>
    private const int Cells = 4;

    [Template(Id)]
    private static IslandWindow Template() => Kit.Window<IslandWindow>("", 1240, 740, window =>
    {
        // Built ahead of the layout, since the window keeps its label while the column takes the
        // whole piece.
        var time = Kit.IconText("Icons/Clock");
        window._timeLabel = time.Amount;
        window._dialogText = Kit.Paragraph(width: 640);
        window._products = [.. Enumerable.Range(0, Cells).Select(_ => ShipHoldProduct.Create())];
        return
        [
            Kit.Row(40,
                Kit.Stage(440, 520, window._picture = Kit.Icon(size: 400)),
                Kit.Column(22,
                    window._dialogText,
                    Kit.Heading(PortKit.Key("finds"), 640),
                    Kit.Row(14, window._products),
                    time,
                    Kit.Button(PortKit.Key("send"), window.FitButtonClick, width: 420).Named("SendShip"))),
        ];
    });
}
