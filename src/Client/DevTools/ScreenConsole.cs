namespace Hollowmere.Client.DevTools;

/// <summary>Shows errors over the game while the debug mode is on.</summary>
internal sealed class ScreenConsole : SceneSingleton<ScreenConsole>
{
    [Wired] private Node _panel;
    [Wired] private Label _consoleTextPlain;

    public void Show(bool value) => _panel.Active = value;

    public void OnLogMessageReceived(LogEntry entry)
    {
        if (!DebugModeSwitch.IsDebug || entry.Level < LogLevel.Error || entry.Message.Contains("Unknown Error"))
            return;

        var stackTrace = entry.Exception?.StackTrace ?? "";
        if (stackTrace.Contains($".{nameof(InputField)}."))
            return;

        _consoleTextPlain.Text += $"{entry.Message} ==> {stackTrace}\n";
        Show(true);
        KeepTheNewestInSight();
    }

    protected override void Init() => Log.Written += OnWritten;

    protected override void OnDestroy()
    {
        Log.Written -= OnWritten;
        base.OnDestroy();
    }

    [Template(nameof(ScreenConsole))]
    private static ScreenConsole Template()
    {
        var console = new ScreenConsole();
        console._consoleTextPlain = new Label("", 18) { Align = Align.TopLeft, IsRich = false, Color = Color.White, MinScale = 1 };
        // Below the developer console, which may be open at the same time.
        console._panel = Kit.Plate(1400, 440, Kit.Navy.WithAlpha(0.92f)).At(Align.Bottom, 0, 20).Holding(
            console._consoleTextPlain.Sized(1140, 400).At(Align.Left, 24),
            Kit.GlyphButton(Glyph.Close, console.Close).At(Align.TopRight, -16, -16),
            Kit.Button("Copy log", LogsHandler.OnCopyToClipBoardButtonClick, Hue.Blue, width: 200).At(Align.BottomRight, -16, 16))
            .Inactive().Node;
        return console.Also(new Canvas { SortingOrder = int.MaxValue - 5 }).Holding(console._panel);
    }

    private void Close() => Show(false);

    // The panel has no scroll and its text runs on below the screen: the oldest lines give way to the newest error.
    private void KeepTheNewestInSight()
    {
        var text = _consoleTextPlain.Text;
        while (_consoleTextPlain.Overflows && text.IndexOf('\n') is var end && end < text.Length - 1)
            _consoleTextPlain.Text = text = text[(end + 1)..];
    }

    // The log is written from any thread.
    private void OnWritten(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error)
            GameLoop.Post(() => this.OrNull()?.OnLogMessageReceived(entry));
    }
}
