namespace Hollowmere.Client.DevTools;

partial class CommandConsole
{
    /// <summary>As many lines of results as the panel shows; older ones scroll away.</summary>
    private const int ShownLines = 14;

    [Template(nameof(CommandConsole))]
    private static CommandConsole Template()
    {
        var console = new CommandConsole
        {
            _canvasGroup = new CanvasGroup(),
            _uid = new Label("UID: ", 22) { Align = Align.Left, IsRich = false, Color = Kit.Tan },
            _logText = new Label("", 20) { Align = Align.BottomLeft, IsRich = false, Color = Color.White },
            _inputField = Kit.Input(1200, "cheat or keyword, then Enter"),
        };
        console._panel = Kit.Plate(1400, 560, Kit.Navy.WithAlpha(0.94f)).At(Align.Top, 0, -40).Holding(
            console._uid.Sized(1100, 40).At(Align.TopLeft, 30, -16),
            console._logText.Sized(1340, 400).At(Align.Top, 0, -60),
            console._inputField.Named("ConsoleInput").At(Align.BottomLeft, 30, 24),
            Kit.GlyphButton(Glyph.Close, console.Hide).At(Align.TopRight, -16, -16));
        // A lesson that leads the player's finger to the town switches the interface's pointer off; the console keeps it.
        return console.Also(new Canvas { SortingOrder = int.MaxValue - 3, IgnoresPointerLock = true }, console._canvasGroup).Stretched().Holding(console._panel);
    }

    private void Append(string text)
    {
        var lines = (_logText.Text + text).Split('\n');
        _logText.Text = string.Join('\n', lines[Math.Max(0, lines.Length - ShownLines)..]);
    }
}
