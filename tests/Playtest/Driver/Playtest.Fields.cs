namespace Hollowmere.Playtests.Driver;

partial class Playtest
{
    /// <summary>In the order of their cells.</summary>
    public List<DiveBuilding> Fields =>
        [.. Buildings(BuildingNames.Field).Cast<DiveBuilding>().OrderBy(static each => (each.Point.X, each.Point.Y))];

    public List<DiveBuilding> FieldsThatAre(ProductionBoxStateType state) => Fields.FindAll(field => field.Box.Type == state);

    /// <summary>Clicks the first field, and drags a crop or the sickle from the bar through all of them.</summary>
    public Playtest Sweep(string tool, params IReadOnlyList<DiveBuilding> fields)
    {
        Tap(fields[0].Point);
        return Drag(WaitFor<Tool>(each => each.ToolName == tool), [.. fields.Select(MiddleOf)]);
    }

    /// <param name="building">"Barn" or "Silos".</param>
    public StorageWindow OpenStorage(string building) =>
        TapBuilding(building).WaitFor<StorageWindow>(static window => window.WindowState == WindowState.Opened);

    public static Vector2 MiddleOf(DiveBuilding field) => PixelOf(field.Point.Get3DPosition(new Vector2(0.6f)));
}
