namespace Hollowmere.Simulation.Activities;

/// <summary>Discovers the islands, and sends the ships for whichever fruit is scarcest.</summary>
internal sealed class Seafaring(SimulatedPlayer player) : Activity(player)
{
    private const int FruitInStock = 8;

    public static PortShipBuff ChestFinder(Dictionary config) =>
        config.PortShipBuffs.Values.First(buff => buff.Effects.OfType<ChestChancePortShipEffect>().Any());

    public override void Play()
    {
        if (City.Port is not { } port)
            return;

        foreach (var island in Config.PortIslands.Values)
            Discover(island);
        foreach (var ship in Config.PortShips.Values.Where(ship => !port.Ships.ContainsKey(ship) && CanSpare(ship.Requirements)))
            Do(Actions.BuyPortShip(ship, useMoney: false), new BuyPortShipCommand { ShipProp = ship });

        foreach (var ship in port.Ships.Values.OfType<StayingPortShip>().ToList())
        {
            Unload(ship);
            if (Utils.IsPortShipUnloaded(ship))
                Dispatch(ship.Prop, port);
        }
    }

    private void Discover(PortIslandProp island)
    {
        if (Utils.IsPortIslandDiscovered(island))
        {
            Do(Actions.FinishPortIslandDiscovering(island), new FinishPortIslandDiscoveringCommand { IslandProp = island });
        }
        else if (Utils.GetPortIsland(island) is null && CanSpare(island.Requirements))
        {
            Do(Actions.StartPortIslandDiscovering(island, useMoney: false),
                new StartPortIslandDiscoveringCommand { IslandProp = island });
        }
    }

    private void Unload(StayingPortShip ship)
    {
        Do(Actions.OpenPortShipChest(ship.Prop), new OpenPortShipChestCommand { ShipProp = ship.Prop });
        for (var hold = 0; hold < ship.CargoHold.Count; hold++)
            Do(Actions.UnloadPortShip(ship.Prop, hold), new UnloadPortShipCommand { ShipProp = ship.Prop, CargoHoldIndex = hold });
    }

    private void Dispatch(PortShipProp ship, Port port)
    {
        var island = port.Islands.Keys.Where(Utils.IsPortIslandAvailable).MinBy(each => Surplus(each.ExpeditionRewards[0].Product))!;
        List<PortShipBuff> provisions = CanPay(ChestFinder(Config).Requirements) ? [ChestFinder(Config)] : [];
        if (provisions.Count == 0 && Surplus(island.ExpeditionRewards[0].Product) >= FruitInStock)
            return;

        Do(Actions.SendPortShip(ship, island, provisions, useMoney: false),
            new SendPortShipCommand { ShipProp = ship, IslandProp = island, Buffs = provisions });
    }
}
