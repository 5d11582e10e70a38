/*
 * Builds the console's nodes in code and fills the fields that the list and the corner gesture
 * work with. The panel starts inactive, so the console exists and listens for its gesture before
 * anything is visible.
 */
namespace Hollowmere.Client.DevTools;

partial class ServerApiConsole
{
    [Template(nameof(ServerApiConsole))]
    private static ServerApiConsole Template()
    {
        var console = new ServerApiConsole();
        var text = new Label("", 18) { Align = Align.TopLeft, IsRich = false, Color = Kit.Cocoa };
        console._prototype = new ServerApiConsoleItem { Label = text }.Sized(1000, LineHeight).Also(text).Inactive();
        console._consoleObject = Kit.Panel(1180, 860,
            console._prototype,
            console._scroller = Kit.LongList(1080, 650, gap: 0).At(Align.Top, 0, -50),
            Kit.Row(24,
                Kit.Button("Copy", console.OnCopyToClipBoardButtonClick, Hue.Blue),
                Kit.Button("Clear", console.OnClearButtonClick, Hue.Gold),
                Kit.Button("Close", console.OnCloseButtonClick, Hue.Red)).At(Align.Bottom, 0, 56)).Inactive().Node;
        // One above the error console's int.MaxValue - 5, so this one covers it when both are
        // open.
        return console.Also(new Canvas { SortingOrder = int.MaxValue - 4 }).Holding(console._consoleObject);
    }
}
