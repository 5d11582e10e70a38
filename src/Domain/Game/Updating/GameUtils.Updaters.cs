/*
 * Walks through the city and the global market and lets the Collect method of each kind of object
 * decide whether it has a running timer. GameActions calls this with a new WorldUpdater for each
 * update or step, so processes started by the player in between are picked up. Nothing in the
 * state is changed here.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    /// <summary>Files an updater for every running timer. The order here decides which of two runs first in one second.</summary>
    public void CollectUpdaters(WorldUpdater worldUpdater, int time)
    {
        var city = Profile.City;
        foreach (var building in city.Buildings)
            CollectBuildingUpdaters(worldUpdater, time, building);
        foreach (var expansion in city.Expansions)
            CollectExpansionUpdaters(worldUpdater, expansion);
        foreach (var order in city.Copter.Orders.Values)
            CollectCopterOrderUpdaters(worldUpdater, order);
        foreach (var train in city.Trains.Values)
            CollectTrainUpdaters(worldUpdater, train);

        CollectPlainUpdaters(worldUpdater, city.Plane);

        // A profile may have no port, and likewise no global market; either is then skipped.
        if (city.Port is { } port)
        {
            foreach (var island in port.Islands.Values)
                CollectPortIslandsUpdaters(worldUpdater, island);
            foreach (var ship in port.Ships.Values)
                CollectPortShipsUpdaters(worldUpdater, ship);
        }

        if (Profile.GlobalMarket is { } globalMarket)
        {
            foreach (var truck in globalMarket.Trucks.Values)
                CollectGlobalMarketTrucks(worldUpdater, truck);
        }
    }
}
