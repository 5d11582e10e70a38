/*
 * Sends ships to islands and brings them back, checking payment, buffs, arrival, unloading,
 * discovery and purchase. The constructor registers a port whose default ship and island need
 * neither buying nor discovering, and Send uses that pair. The port has to be erected before its
 * actions work. A ship that returns must have its holds and chest emptied before it sails again.
 * The test of the rolls bypasses the actions and hands ArrivePortShip a ship and scripted random
 * numbers.
 */
namespace Garnock.Domain.Tests.Ports;

public sealed class PortTests : TestTown
{
    private const int TripTime = 3600;

    private readonly PortShipProp _ship = new() { Id = 1 };
    private readonly PortIslandProp _island;
    private readonly PortBuildingProp _port;

    /// <summary>
    /// Costs 300 coins on top of the trip, makes the chest certain and takes a quarter off the
    /// travel time, so 3600 becomes 2700.
    /// </summary>
    private readonly PortShipBuff _chestBuff = new()
    {
        Id = 1,
        Requirements = [new CoinsRequirement(300)],
        Effects = [new ChestChancePortShipEffect { Chance = 1 }, new AccelerateDeliveryPortShipEffect { Factor = 0.25 }],
    };

    public PortTests()
    {
        _island = new()
        {
            Id = 1,
            ExpeditionTime = TripTime,
            ExpeditionRequirements = [new CoinsRequirement(500)],
            ExpeditionRewards = [Find(Config.Plank, chance: 1), Find(Config.Egg, chance: 1)],
            ChestGenerator = new CustomRewardGenerator { Reward = new CashReward(7) },
        };
        _port = Config.AddBuilding(new PortBuildingProp { DefaultIslandProp = _island, DefaultShipProp = _ship });
    }

    [Fact]
    public void A_ship_sails_again_once_its_holds_and_its_chest_are_emptied()
    {
        AssertRefused(ActionResultType.PortNotAvailable, () => Actions.UnloadPortShip(_ship, 0));
        Erect(_port, 0, 0);
        AssertOk(Send(_chestBuff));
        Wait(TripTime * 3 / 4 - 1);
        AssertRefused(ActionResultType.InvalidPortShipState, () => Actions.UnloadPortShip(_ship, 0));
        Wait(1);

        AssertOk(Actions.UnloadPortShip(_ship, 0));
        AssertRefused(ActionResultType.PortShipCargoHoldIsUnloaded, () => Actions.UnloadPortShip(_ship, 0));
        AssertRefused(ActionResultType.InvalidPortShipCargoBoxIndex, () => Actions.UnloadPortShip(_ship, -1));
        // With two planks already in the barn this leaves room for one item. A hold is unloaded
        // whole or not at all, so its two eggs wait until a wheat is sold.
        Give(Config.Wheat, BarnCapacity - 3);
        AssertRefused(ActionResultType.RewardCantBeDelivered, () => Actions.UnloadPortShip(_ship, 1));
        AssertOk(Actions.SellProducts(Config.Wheat, 1));
        AssertOk(Actions.UnloadPortShip(_ship, 1));

        // Both holds are empty by now, so the unopened chest alone keeps the ship loaded.
        AssertRefused(ActionResultType.PortShipIsLoaded, () => Send());
        Assert.IsType<CashReward>(Actions.OpenPortShipChest(_ship).Data);
        AssertRefused(ActionResultType.InvalidPortShipChestState, () => Actions.OpenPortShipChest(_ship));
        // Coins are 1000 - 300 - 500, plus 1 for the wheat that was sold.
        Assert.Equal((2, 2, 201, 107), (Stock(Config.Plank), Stock(Config.Egg), Profile.Coins, Profile.Cash));

        Profile.Coins = 500;
        AssertOk(Send());
    }

    [Fact]
    public void An_island_is_discovered_and_confirmed_before_a_bought_ship_sails_to_it()
    {
        var island = new PortIslandProp { Id = 2, DiscoveringTime = 100, Requirements = [new CoinsRequirement(200)] };
        var ship = new PortShipProp { Id = 2, Requirements = [new CashRequirement(30)] };
        Erect(_port, 0, 0);

        AssertOk(Actions.StartPortIslandDiscovering(island, useMoney: false));
        AssertRefused(ActionResultType.InvalidPortIslandState, () => Actions.StartPortIslandDiscovering(island, false));
        AssertRefused(ActionResultType.InvalidPortIslandState, () => Actions.FinishPortIslandDiscovering(island));
        Wait(100);
        // The time has passed but the discovery is not confirmed. The island is judged before the
        // ship, which has not been bought yet either.
        AssertRefused(ActionResultType.InvalidPortIslandState, () => Actions.SendPortShip(ship, island, [], false));
        AssertOk(Actions.FinishPortIslandDiscovering(island));

        AssertRefused(ActionResultType.PortShipNotPurchased, () => Actions.SendPortShip(ship, island, [], false));
        AssertOk(Actions.BuyPortShip(ship, useMoney: false));
        AssertRefused(ActionResultType.PortShipAlreadyPurchased, () => Actions.BuyPortShip(ship, useMoney: false));
        Assert.True(Utils.GetPortShip(ship) is StayingPortShip { CargoHold: [], Chest: PortShipChest.Absent });

        AssertOk(Actions.SendPortShip(ship, island, [], useMoney: false));
        Assert.Equal(Now + 10, Assert.IsType<TravelingPortShip>(Utils.GetPortShip(ship)).EndTime);
        Assert.Equal((800, 70), (Profile.Coins, Profile.Cash));
    }

    [Fact]
    public void Buffs_and_trip_are_paid_together_or_not_at_all()
    {
        Erect(_port, 0, 0);
        // This covers the buff's 300 or the trip's 500, but not the 800 for both. With useMoney
        // the missing 200 coins cost 20 cash.
        Profile.Coins = 600;

        AssertRefused(ActionResultType.ProfileRequirementFailed, () => Send(_chestBuff));
        AssertOk(Actions.SendPortShip(_ship, _island, [_chestBuff], useMoney: true));

        Assert.Equal((0, 80), (Profile.Coins, Profile.Cash));
    }

    [Fact]
    public void A_ship_takes_as_many_different_buffs_as_the_academy_allows()
    {
        var academyProp = Config.AddBuilding(new AcademyOfIndustryBuildingProp());
        Erect(_port, 0, 0);
        // Without an academy one buff is the limit, so a second is refused even though it differs.
        // The upgrade of value 2 below makes room for a pair.
        AssertRefused(ActionResultType.InvalidPortShipBuffsCount, () => Send(_chestBuff, new PortShipBuff { Id = 2 }));

        ((AcademyOfIndustryBuilding)Erect(academyProp, 3, 3)).ShipUpgrades[_ship] = new UpgradeProp { Value = 2 };
        AssertRefused(ActionResultType.PortShipBuffsDuplicated, () => Send(_chestBuff, _chestBuff));
        AssertOk(Send(_chestBuff, new PortShipBuff { Id = 2 }));
    }

    [Fact]
    public void Finds_are_rolled_in_a_ring_with_the_buffs_added_and_then_the_chest()
    {
        _island.ExpeditionRewards = [Find(Config.Plank, chance: 0.25), Find(Config.Egg, chance: 0.25)];
        var buff = new PortShipBuff
        {
            Effects = [new AddProductChancePortShipEffect { Chance = 0.25 }, new AddProductCountPortShipEffect { Count = 3 }],
        };
        // Each find has a chance of 25 + 25 = 50 percent, and a roll must be below 50 to hit. So
        // 50 misses the plank and 49 finds the egg, whose count is drawn from 2 up to, but not
        // including, 6, since the buff raises the maximum by 3. The ring then returns to both
        // finds, where 99 and 50 miss, and the last 0 is the chest's roll.
        var random = new ScriptedRandom(50, 49, 5, 99, 50, 0);

        var ship = Utils.ArrivePortShip(random, new TravelingPortShip { Prop = _ship, TargetIsland = _island, Buffs = [buff] });

        Assert.Equal([(0, 100), (0, 100), (2, 6), (0, 100), (0, 100), (0, 100)], random.Draws);
        Assert.Equal([(Config.Egg, 5)], ship.CargoHold.Select(hold => (hold!.Product, hold.Count)));
        Assert.Equal(PortShipChest.Exists, ship.Chest);
    }

    /// <summary>
    /// Equal limits make a find bring exactly two items unless a buff raises the count.
    /// </summary>
    private static PortIslandExpeditionReward Find(Product product, double chance) =>
        new() { Product = product, Chance = chance, MinCount = 2, MaxCount = 2 };

    private ActionResult Send(params PortShipBuff[] buffs) => Actions.SendPortShip(_ship, _island, buffs, useMoney: false);
}
