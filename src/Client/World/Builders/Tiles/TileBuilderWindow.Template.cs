/*
 * Builds the painting windows for ground, roads and pavements from one shared layout. The template
 * names equal the ids that EditModeWindow passes to ShowByUID, so they must change together. Done
 * only hides the window; the clean-up runs in its HideBefore, so other ways of hiding it share
 * that path.
 */
namespace Hollowmere.Client.World.Builders.Tiles;

partial class TileBuilderWindow
{
    [Template("LandscapeBuilder")]
    private static Component Landscape() => Painting<LandscapeBuilderWindow>("Editing_Ground");

    [Template("RoadBuilder")]
    private static Component Roads() => RoadWindow("Editing_Roads", CellType.Road);

    [Template("PavementBuilder")]
    private static Component Pavements() => RoadWindow("Editing_Pavements", CellType.Pavement);

    private static RoadBuilderWindow RoadWindow(string titleToken, CellType cellType)
    {
        var window = Painting<RoadBuilderWindow>(titleToken);
        // ShowAfter filters the road tiles by this value, so it must be set before the window is
        // shown.
        window.CellType = cellType;
        return window;
    }

    // The toolbar takes the middle of the bottom edge.
    private static T Painting<T>(string titleToken) where T : TileBuilderWindow, new() => EditingKit.Window<T>(window =>
    [
        EditingKit.Banner(out window._title, EditingKit.Text(titleToken), "Editing_PaintHint", height: 250),
        EditingKit.HideButton(window.HideBuildings).At(Align.BottomLeft, 36, 36),
        EditingKit.Button("Done", "Icons/Accept", "Editing_Done", Hue.Green, window.Hide).At(Align.BottomRight, -36, 36),
    ]);
}
