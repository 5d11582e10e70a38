/*
 * Turns the player's town into a MapProject and writes it as JSON to the data folder, replacing an
 * earlier export. MapOf does the conversion without touching files, so it can be used on any City.
 */
using Garnock.Serialization.Maps;

namespace Hollowmere.Client.DevTools;

partial class CommandConsole
{
    public const string ExportFileName = "myFile.txt";

    /// <summary>Writes the town as the world editor would store it, into the data folder.</summary>
    public static void ExportMap()
    {
        var project = MapOf(Root.UserProfile.City);
        var path = Path.Combine(Device.DataDirectory, ExportFileName);
        Log.Info($"Expansions: {project.Expansions.Count}");
        Log.Info($"FILE NAME {path}");
        File.WriteAllText(path, project.ToJson());
    }

    public static MapProject MapOf(City city)
    {
        var map = city.Map;
        var cells = new List<MapProject.Cell>(map.Width * map.Height);
        for (var x = 0; x < map.Width; x++)
        {
            // Cells are listed column by column: on a map of height 10, the cell at x 2, y 3 is
            // entry 23.
            for (var y = 0; y < map.Height; y++)
                cells.Add(new(x, y, map[x, y]!.Ground.Id, map[x, y]!.Road.Id));
        }

        // Buildings and expansions whose point lies off the map are dropped; only that point is
        // tested, not the area they cover.
        return new MapProject(
            cells,
            [.. city.Buildings.Where(building => IsOn(map, building.Point)).Select(EntryOf)],
            [.. city.Expansions.Where(plot => IsOn(map, plot.Point)).Select(plot => new MapProject.Expansion(
                plot.Point.X, plot.Point.Y, plot.Prop.Id))]);
    }

    private static MapProject.Building EntryOf(BuildingBase building)
    {
        var (point, isInactive) = (building.Point, building.State == BuildingStateBase.NeedActivation);
        return new MapProject.Building(point.X, point.Y, building.Prop.Id, building.Inverted, isInactive);
    }

    /// <summary>
    /// The upper bounds are exclusive: a width of 10 admits x from 0 to 9.
    /// </summary>
    private static bool IsOn(Map map, Point point) => point.X >= 0 && point.X < map.Width && point.Y >= 0 && point.Y < map.Height;
}
