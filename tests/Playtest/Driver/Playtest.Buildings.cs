namespace Hollowmere.Playtests.Driver;

partial class Playtest
{
    /// <summary>The builder of the placing or moving window that is open.</summary>
    public BuildingBuilder Builder => WaitFor<PlacementWindow>(window => window.CurrentBuilder is not null).CurrentBuilder!;

    public BuildingBase Building(string name) => Buildings(name)[0];

    public BuildingBase? BuildingAt(int x, int y) => City.Map[x, y]?.Building;

    public BuildingController ViewOf(BuildingBase building) => WorldRoot.Instance.Buildings.GetBuilding(building)!;

    /// <summary>A pixel at which a click finds the building. If none is in sight, the camera goes there first.</summary>
    public Vector2 Reach(BuildingBase building)
    {
        if (ClickablePixelOf(building) is null)
            Scene.CameraController.MoveCameraToPositionImmediately(ViewOf(building).Node.Position.XY());

        Vector2? pixel = null;
        WaitUntil(() =>
        {
            var before = pixel;
            pixel = ClickablePixelOf(building);
            return pixel - before is { } moved && moved.Length() < 1;
        }, what: $"a way to '{building.Prop.Name}' at {building.Point}");
        return pixel!.Value;
    }

    public Playtest Tap(BuildingBase building) => Tap(Reach(building)).Step();

    /// <summary>Clicks the first building of that name in the configuration.</summary>
    public Playtest TapBuilding(string name) => Tap(Building(name));

    /// <summary>Opens the mover by a right click.</summary>
    public Playtest Lift(BuildingBase building) => RightClick(Reach(building)).WaitUntil(IsShown<BuildingMoverWindow>).Wait(0.2f);

    /// <summary>Does what a card of the shop does.</summary>
    public Playtest StartPlacing(string name)
    {
        WorldEditor.Instance.StartBuildingBuild(Config.Buildings.Values.First(prop => prop.Name == name));
        return Wait(0.6f);
    }

    /// <summary>The pixel in the middle of a cell. The camera goes there if the cell isn't well within the view.</summary>
    public Vector2 Reach(Point cell)
    {
        var world = cell.Get3DPosition(new Vector2(0.6f));
        if (!Screen.Area.Expand(-Screen.Height / 4f).Contains(PixelOf(world)))
            Scene.CameraController.MoveCameraToPositionImmediately(world.XY());
        Step(2);

        // The van's bubble drives about with the van, and takes a click on the cell that it passes over, or comes to while
        // the click is on its way.
        WaitUntil(() => !All<AdvertisementButton>().Exists(van => van.Node.Tree().Any(node =>
            node is UiNode { Name: "VanVideo", ActiveInScene: true } bubble && bubble.WorldRect.Expand(Screen.Height / 20).Contains(PixelOf(world)))),
            what: $"the van's bubble to leave {cell}");
        return PixelOf(world);
    }

    /// <summary>Clicks a cell, late enough after the last click or drag to count as a single click.</summary>
    public Playtest Tap(Point cell) => Wait(0.35f).Tap(Reach(cell)).Step();

    private static Vector2? ClickablePixelOf(BuildingBase building)
    {
        const float step = 0.3f;
        const int steps = 12;
        var footprint = RectUtils.GetRect(building);
        var middle = building.Point.Get3DPosition(new Vector2(footprint.Width, footprint.Height) / 2);
        for (var i = 0; i < steps; i++)
        {
            var world = middle + new Vector3(0, i * step, 0);
            var pixel = PixelOf(world);
            if (Screen.Area.Contains(pixel) && !PointerRouter.IsOverUi(pixel) && MapClickManager.Instance.GetBuilding(world) == building)
                return pixel;
        }

        return null;
    }
}
