/*
 * Sets up the port for the playtests around it. Harbour builds the starting town, EnterPort takes
 * a running game into its port, and TapIsland and ShipView then work on the window that EnterPort
 * returns, so it has to be called first.
 */
namespace Hollowmere.Playtests.Seafaring;

internal static class PortSteps
{
    /// <summary>A grown town with a port, coins to spare, every island open to ships and no ship bought but the first.</summary>
    public static Town Harbour => Towns.Level(33).With(town =>
    {
        town.Profile.Coins += 20000;
        var port = town.Profile.City.Port!;
        foreach (var island in Towns.Config.PortIslands.Values)
            port.Islands[island] = new AvailablePortIsland { Prop = island };
        foreach (var ship in Towns.Config.PortShips.Values.Skip(1))
            port.Ships.Remove(ship);
        var first = Towns.Config.PortShips.Values.First();
        port.Ships[first] = new StayingPortShip { Prop = first };
    });

    public static PortMainWindow EnterPort(this Playtest game)
    {
        game.TapBuilding("Port");
        var port = game.WaitFor<PortMainWindow>();
        game.WaitUntil(() => port.IsInPort).WaitFor<PortPanel>();
        game.Wait(0.6f);
        return port;
    }

    /// <summary>
    /// The tap goes to the pixel under the island's node, so the island has to be on the screen;
    /// First throws for an unknown id.
    /// </summary>
    public static Playtest TapIsland(this Playtest game, PortMainWindow port, int id) =>
        game.Tap(Playtest.PixelOf(port.Islands.First(island => island.Id == id).Node.Position)).Step(2);

    public static PortShipController ShipView(this PortMainWindow port, int id) =>
        port.Port!.GetAllInChildren<PortShipController>().First(ship => ship.Id == id);
}
