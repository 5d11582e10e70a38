/*
 * Builds towns with the port in a given state, and the gallery scenes that show them. A Gallery
 * attribute pairs a scene's name with one of the Town properties, and the method under it leads
 * the started game to the screen in question. The towns build on PortSteps.Harbour. Playtests
 * start from Back and Voyage too, so a change to their ships or cargo shifts what those tests
 * expect.
 */
namespace Hollowmere.Playtests.Seafaring;

internal static class PortGallery
{
    public static Town Harbour => PortSteps.Harbour;

    public static Town Voyage => PortSteps.Harbour.With(town =>
        town.Actions.SendPortShip(Towns.Config.PortShips.Values.First(), Towns.Config.PortIslands.Values.First(), [], useMoney: false));

    /// <summary>The first ship is back from the first island with two goods and a chest.</summary>
    public static Town Back => PortSteps.Harbour.With(town =>
    {
        var ship = Towns.Config.PortShips.Values.First();
        var island = Towns.Config.PortIslands.Values.First();
        var fruit = island.ExpeditionRewards[0].Product;
        // Two stacks of one product, 3 and 2: HoldTests relies on their sum of 5 and on the hold
        // having a first and a second cell.
        town.Utils.SetPortShip(ship, new StayingPortShip
        {
            Prop = ship,
            TargetIsland = island,
            CargoHold = [new MaterialReward(fruit, 3), new MaterialReward(fruit, 2)],
            Chest = PortShipChest.Exists,
            ChestGenerator = island.ChestGenerator,
        });
    });

    /// <summary>Islands in every state of their badges: discovering, locked, unlocked, discovered.</summary>
    public static Town Islands => PortSteps.Harbour.With(town =>
    {
        town.Profile.Level = 29;
        var port = town.Profile.City.Port!;
        var islands = Towns.Config.PortIslands.Values.ToArray();
        // With no entry in the port, these two are left to the player's level: one shows as
        // locked, the other as unlocked.
        port.Islands.Remove(islands[2]);
        port.Islands.Remove(islands[3]);
        // Ends 3000 after the town's present time, so it is still running when the scene opens.
        port.Islands[islands[1]] = new DiscoveringPortIsland { Prop = islands[1], EndTime = town.Profile.Time + 3000 };
        port.Islands[islands[0]] = new DiscoveredPortIsland { Prop = islands[0] };
    });

    [Gallery("PortMainWindow", Town = nameof(Voyage))]
    private static void Sea(Playtest game) => game.EnterPort();

    [Gallery("PlayerCity-port", Town = nameof(Harbour))]
    private static void Berth(Playtest game) => game.LookAt(game.Building("Port").Point, 5).Wait(1);

    [Gallery("PortPanel", Town = nameof(Harbour))]
    private static void Panel(Playtest game) => game.EnterPort();

    [Gallery("PortMainWindow-islands", Town = nameof(Islands))]
    private static void Badges(Playtest game) => game.EnterPort();

    [Gallery("PortMainWindow-back", Town = nameof(Back))]
    private static void Laden(Playtest game) => game.EnterPort();

    [Gallery("ShipsWindow", Town = nameof(Voyage))]
    private static void Ships(Playtest game)
    {
        game.EnterPort();
        game.Tap("Ships").WaitFor<ShipsWindow>(window => window.IsOpen);
    }

    [Gallery("IslandWindow", Town = nameof(Harbour))]
    private static void Island(Playtest game) => game.TapIsland(game.EnterPort(), 1).WaitFor<IslandWindow>(window => window.IsOpen);

    [Gallery("ShipDispatchWindow", Town = nameof(Harbour))]
    private static void Dispatch(Playtest game) =>
        game.TapIsland(game.EnterPort(), 1).Tap("SendShip").WaitFor<ShipDispatchWindow>(window => window.IsOpen);

    /// <summary>
    /// C# evaluates the badge argument first, so the port is entered before the tap.
    /// </summary>
    [Gallery("PortShipWindow", Town = nameof(Voyage))]
    private static void AtSea(Playtest game) =>
        game.Tap("Ship", game.EnterPort().ShipView(1).Badge).WaitFor<AccelerateShipWindow>(window => window.IsOpen);

    /// <summary>
    /// The same tap as for the ship at sea, but a ship in port with goods opens its hold instead.
    /// </summary>
    [Gallery("ShipHoldWindow", Town = nameof(Back))]
    private static void Hold(Playtest game) =>
        game.Tap("Ship", game.EnterPort().ShipView(1).Badge).WaitFor<ShipsHoldWindow>(window => window.IsOpen);
}
