/*
 * Builds the error popup: a warning, a slot with three detail lines, and the copy and reload
 * buttons. The detail lines start empty and are filled when the popup is shown with content.
 */
namespace Hollowmere.Client.Net.ServerStates;

partial class ServerErrorsPopup
{
    [Template("ServerErrorsPopup")]
    private static Node Template() => Kit.Popup<ServerErrorsPopup>(Key("Title"), popup =>
    [
        Kit.Row(24, Kit.Icon("Icons/Warning", 130), Kit.Paragraph(Key("Desc"), 620, Align.Left)),
        Kit.Column(8, popup._errorId = Detail(), popup._userId = Detail(), popup._serverTime = Detail()).On("Ui/Slot", 26),
        Kit.Row(24,
            popup._copyButton = Kit.Button(Key("Copy"), hue: Hue.Blue, width: 340, icon: "Icons/Copy"),
            popup._quitButton = Kit.Button(Key("Reload"), width: 340)),
    ], width: 920).Node;

    private static LocalizationKey Key(string token) => new(LangSection.New_Popups, $"ServerError_{token}");

    private static Label Detail()
    {
        var label = Kit.Paragraph(width: 740, align: Align.Left, size: Kit.BodySize);
        // One of these lines holds text that comes with the error, so markup is switched off and a
        // tag in it is shown as plain characters.
        label.IsRich = false;
        return label;
    }
}
