/*
 * Reads the town maps and checks them against the configuration and against the first town. Run
 * reads the first town up front, since the size of each map is compared with it. Each map must
 * then pass HasKnownIds before CheckLayout may look at it, because the later steps index the
 * configuration by the map's ids. Only the first town goes on to CheckFirstTown, which looks for
 * what the tutorial, ruins, plots and quests rely on.
 */
using System.Text.Json;
using Garnock.Domain.Props.Buildings;
using Garnock.Domain.Props.Expansions;
using Garnock.Domain.Props.Quests;
using Garnock.Serialization.Maps;

namespace Hollowmere.Baker.Checks;

/// <summary>The maps: that they fit the configuration and each other, and that the first has what play depends on.</summary>
internal sealed class TownCheck(Inspection inspection) : Check(inspection)
{
    /// <summary>
    /// Lies among the maps but isn't one, so Run leaves it out; SupplyCheck reads the newcomer's
    /// goods from it.
    /// </summary>
    public const string Residents = "towns/residents.json";

    private const string FirstTown = "towns/first.json";
    private const int BillboardGroup = 1;

    /// <summary>
    /// A block two cells wide and three high. Fields are compared with it as a set, so the order
    /// here has no effect.
    /// </summary>
    private static readonly (int X, int Y)[] TutorialFields = [(32, 49), (32, 50), (32, 51), (33, 51), (33, 50), (33, 49)];
    private static readonly string[] FirstBuildings = ["Cowshed 1", "Silos", "Barn", "Copter", "Town Hall", "Train Station"];

    public override void Run()
    {
        var first = Read(FirstTown);
        foreach (var file in Bake.List("towns", "*.json").Where(file => file != Residents))
        {
            var map = file == FirstTown ? first : Read(file);
            // A map with unknown ids is skipped, as looking them up in CheckLayout would throw.
            // The other maps are still checked.
            if (!HasKnownIds(file, map))
                continue;

            CheckLayout(file, map);
            DemandOf(file, SizeOf(map) == SizeOf(first), "All towns must be of one size.");
            if (file == FirstTown)
                CheckFirstTown(map);
        }
    }

    /// <summary>
    /// Coordinates start at 0, so a highest X of 49 means a width of 50. Max throws on an empty
    /// map, which Read has already turned away.
    /// </summary>
    private static (int Width, int Height) SizeOf(MapProject map) =>
        (map.Landscape.Max(cell => cell.X) + 1, map.Landscape.Max(cell => cell.Y) + 1);

    private static IEnumerable<(int X, int Y)> Cells(int left, int bottom, int width, int height) =>
        from x in Enumerable.Range(left, width) from y in Enumerable.Range(bottom, height) select (x, y);

    private MapProject Read(string file)
    {
        try
        {
            var map = MapProject.Parse(Bake.ReadText(file));
            return map.Landscape.Count > 0 ? map : throw new JsonException("The map has no cells.");
        }
        catch (JsonException fault)
        {
            throw new ContentException(file, (int)(fault.LineNumber ?? 0) + 1, fault.Message);
        }
    }

    private bool HasKnownIds(string file, MapProject map)
    {
        List<string> unknown =
        [
            .. map.Landscape.Select(cell => cell.Ground).Except(Config.GroundTiles.Keys).Select(id => $"ground {id}"),
            .. map.Landscape.Select(cell => cell.Road).Except(Config.RoadTiles.Keys.Append(MapProject.NoRoad))
                .Select(id => $"road {id}"),
            .. map.Buildings.Select(entry => entry.Id).Except(Config.Buildings.Keys).Select(id => $"building {id}"),
            .. map.Expansions.Select(entry => entry.Id).Except(Config.ExpansionObjects.Keys).Select(id => $"obstacle {id}"),
        ];
        DemandOf(file, unknown.Count == 0, $"The configuration has no {string.Join(", ", unknown)}.");
        return unknown.Count == 0;
    }

    private void CheckLayout(string file, MapProject map)
    {
        var (width, height) = SizeOf(map);
        var free = map.Landscape.Select(cell => (cell.X, cell.Y)).ToHashSet();
        DemandOf(file, width <= byte.MaxValue && height <= byte.MaxValue, "A map's sides are saved in one byte.");
        // The set drops repeated cells, so a 50 by 50 map must have 2500 different ones; a single
        // gap makes the count fall short.
        DemandOf(file, free.Count == width * height, "Every cell needs a ground.");
        DemandOf(file, map.Buildings.Count(entry => Config.Buildings[entry.Id].GroupId == BillboardGroup) == 1,
            "A town needs exactly one billboard.");

        foreach (var (x, y, id, isTurned, _) in map.Buildings)
        {
            var prop = Config.Buildings[id];
            // A turned building swaps its sides: one of 2 by 3 then covers 3 by 2 cells from the
            // same corner.
            var cells = isTurned ? Cells(x, y, prop.Height, prop.Width) : Cells(x, y, prop.Width, prop.Height);
            // Remove claims a cell and returns false if it is already taken or was never on the
            // map, so one test finds both faults. All stops at the first such cell and leaves the
            // rest unclaimed.
            DemandOf(file, cells.All(free.Remove), $"'{prop.Name}' at ({x}, {y}) overlaps something or leaves the map.");
        }

        // Plots come after the buildings and draw on the same set, so where the two collide it is
        // the plot that is reported. Each covers 3 by 3 cells from its corner.
        foreach (var (x, y, _) in map.Expansions)
            DemandOf(file, Cells(x, y, 3, 3).All(free.Remove), $"The plot at ({x}, {y}) overlaps something or leaves the map.");
    }

    private void CheckFirstTown(MapProject map)
    {
        var standing = map.Buildings.Select(entry => Config.Buildings[entry.Id]).ToList();
        var fields = map.Buildings.Where(entry => Config.Buildings[entry.Id] is DiveBuildingProp)
            .Select(entry => (entry.X, entry.Y));
        DemandOf(FirstTown, fields.ToHashSet().SetEquals(TutorialFields),
            "The tutorial expects six fields, from (32, 49) to (33, 51).");
        foreach (var name in FirstBuildings.Except(standing.Select(prop => prop.Name)))
            DemandOf(FirstTown, false, $"The first town needs '{name}'.");

        foreach (var ruin in Config.Buildings.Values.Where(prop => prop.StartState == ConstructionState.NeedActivation))
            Demand(standing.Contains(ruin), ruin, "A ruin can't be built, so it must stand in the first town.");

        // Prices aren't matched to particular plots; there only have to be as many as there are
        // plots of this type.
        var plots = map.Expansions.Count(entry => Config.ExpansionObjects[entry.Id] is CommonRequirementExpansionObjectProp);
        Demand(Config.CityExpansions.Count >= plots, Config.CityExpansions.Values.LastOrDefault(),
            $"The first town has {plots} plots, and each needs a price.");

        // A task must give the plot's corner exactly; another of its nine cells doesn't count.
        foreach (var task in Config.Quests.Values.SelectMany(quest => quest.Tasks.Values).OfType<CleanExpansionQuestTaskProp>())
            Demand(map.Expansions.Any(entry => (entry.X, entry.Y) == (task.X, task.Y)), task, "The first town has no plot there.");
    }

    // The editor writes a map as one line.
    private void DemandOf(string file, bool holds, string complaint)
    {
        if (!holds)
            Bake.Error(file, 1, complaint);
    }
}
