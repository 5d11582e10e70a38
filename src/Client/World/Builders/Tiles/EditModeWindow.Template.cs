/*
 * Lays out the editing menu and wires its buttons to the window's own methods. Three buttons each
 * close the menu and open a painting window, one toggles the buildings, and Done goes through
 * OnHideClick, so closing that way shows the buildings again.
 */
namespace Hollowmere.Client.World.Builders.Tiles;

partial class EditModeWindow
{
    [Template("EditMode")]
    private static Component Template() => EditingKit.Window<EditModeWindow>(window =>
    [
        EditingKit.Banner(out _, EditingKit.Text("Editing_Title"), "Editing_Hint"),
        EditingKit.ButtonRow(
            EditingKit.Button("Ground", "Products/Shovel", "Editing_Ground", onClick: window.SwitchToGroundsMode),
            EditingKit.Button("Roads", "Icons/Road", "Editing_Roads", onClick: window.SwitchToRoadsMode),
            EditingKit.Button("Pavements", "Products/Slab", "Editing_Pavements", onClick: window.SwitchToPavementsMode)),
        EditingKit.HideButton(window.HideBuildings).At(Align.BottomLeft, 36, 36),
        EditingKit.Button("Done", "Icons/Accept", "Editing_Done", Hue.Green, window.OnHideClick).At(Align.BottomRight, -36, 36),
    ]);
}
