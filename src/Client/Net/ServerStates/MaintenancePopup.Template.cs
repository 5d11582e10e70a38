/*
 * Builds the popup's nodes and keeps in its fields the labels, backdrop and close button that the
 * countdown code later changes.
 */
namespace Hollowmere.Client.Net.ServerStates;

partial class MaintenancePopup
{
    /// <summary>Only of built-in pictures, since the loading scene has a copy.</summary>
    [Template(Id)]
    private static Node Template()
    {
        var maintenance = Kit.Popup<MaintenancePopup>(Key("Title"), popup =>
        [
            Kit.Icon("Boot/Maintenance", 180),
            popup._mainText = Kit.Paragraph(width: 700),
            Kit.Column(4, popup._timerText = Kit.Note(width: 460), popup._timer = Kit.Text("", 44, 460)).On("Ui/Slot"),
        ]);
        // These two belong to the popup's own frame, so they can be taken only after the popup is
        // built.
        maintenance._blackScreen = maintenance.Frame.Dimmer;
        maintenance._exitButton = maintenance.Frame.CloseButton.Node;
        return maintenance.Node;
    }
}
