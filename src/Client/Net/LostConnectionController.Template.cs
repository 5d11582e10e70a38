namespace Hollowmere.Client.Net;

// Made only of built-in pictures, since the connection may be lost before any bundle is loaded.
partial class LostConnectionController
{
    public static LostConnectionController Create(Node loadScreen)
    {
        var watcher = new LostConnectionController { _loadScreen = loadScreen };
        watcher._slowSign = Kit.Plate(380, 76).Named("BadConnection").At(Align.Top, y: -24).Inactive().Holding(
            Kit.Icon("Boot/NoSignal", 60).At(Align.Left, 14).Also(new Pulsing()),
            Kit.Outlined(Key("Slow"), Kit.BodySize, 280).At(Align.Right, -16)).Node;
        watcher._popup = BlockingNotice.Create("LostConnectPopup", Key("Lost_Title"), "Boot/NoSignal",
            Kit.Paragraph(Key("Lost_Desc"), 700),
            Kit.Button(Key("Reload"), ReloadGame, width: 340).Named("LostConnectPopup_ReloadButton"));
        return watcher.Named(nameof(LostConnectionController)).Stretched().Holding(watcher._slowSign, watcher._popup);
    }

    private static LocalizationKey Key(string token) => new(LangSection.New_Popups, $"Connection_{token}");
}
