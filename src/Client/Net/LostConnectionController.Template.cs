/*
 * Builds the two notices that the controller shows: a blocking popup with a reload button, and a
 * small pulsing sign for a slow connection. The controller builds each by its template name and
 * puts it on a canvas itself.
 */
namespace Hollowmere.Client.Net;

// Made only of built-in pictures, since the connection may be lost before any bundle is loaded.
partial class LostConnectionController
{
    private const string LostConnectionTemplate = "LostConnectPopup";
    private const string BadConnectionTemplate = "BadConnection";

    public static LostConnectionController Create(Node loadScreen) =>
        new LostConnectionController { _loadScreen = loadScreen }.Named(nameof(LostConnectionController));

    /// <summary>
    /// OnCreate finds the button by name, first the content container and then the button inside
    /// it, so both names and this nesting must stay.
    /// </summary>
    [Template(LostConnectionTemplate)]
    private static Node LostConnectionPopup() => BlockingNotice.Create(LostConnectionTemplate, Key("Lost_Title"), "Boot/NoSignal",
        Kit.Column(24,
            Kit.Paragraph(Key("Lost_Desc"), 700),
            Kit.Button(Key("Reload"), width: 340).Named(ReloadButtonName)).Named(ContentContainer));

    [Template(BadConnectionTemplate)]
    private static Node BadConnectionSign() => Kit.Plate(380, 76).Named(BadConnectionTemplate).At(Align.Top, y: -24).Holding(
        Kit.Icon("Boot/NoSignal", 60).At(Align.Left, 14).Also(new Pulsing()),
        Kit.Outlined(Key("Slow"), Kit.BodySize, 280).At(Align.Right, -16)).Node;

    private static LocalizationKey Key(string token) => new(LangSection.New_Popups, $"Connection_{token}");
}
