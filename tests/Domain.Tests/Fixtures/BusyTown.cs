/*
 * Builds a town for tests about timers, in which buildings, plot, copter, train, plane, island and
 * ship all end at the same moment. The constructor first sets the durations and prices in the
 * configuration, then places the buildings, and last adds what belongs to the city and its port.
 * Derived tests act on the exposed objects and read RunningTimers to see what is left. That
 * property takes its values anew at each read, so it must be read again after a change. Most
 * entries look at the type of the current state, but the market's compares its next update with
 * EndTime and the copter's only asks whether any order is left.
 */
namespace Garnock.Domain.Tests;

/// <summary>A town in which one timer of each kind is half-way through its hour. Ending a whole hour costs 10 cash.</summary>
public abstract class BusyTown : TestTown
{
    protected const int Hour = 3600;
    /// <summary>
    /// The remaining half of the hour, 1800.
    /// </summary>
    protected const int Left = Hour / 2;
    protected const int EndTime = StartTime + Left;

    protected BusyTown()
    {
        var price = TestConfig.AB(10);
        var chest = new CoinsRewardGenerator();
        // The contracts need the full hour as their duration, since the working boxes below store
        // only a contract and an end time.
        Config.GrowWheat.Time = Config.LayEgg.Time = Config.BakeBread.Time = Hour;
        Config.Constants.PlaneSettings = new()
        {
            TravelTime = Hour,
            LoadingTime = Hour,
            AccelerationPrice = price,
            ChestGenerator = chest,
            MaxProductsCount = 1,
            MaxLevel = 10,
            ProductTypeSlots = [new() { Items = [new() { ProductType = Config.Goods, Weight = 1 }] }],
        };
        Config.Constants.CopterSettings = new()
        {
            RefuseOrderTimeLevelSubstrahend = 60 - Hour,
            RefuseOrderAccelerationPriceInitial = price,
            RefuseOrderAccelerationPriceLevelDivider = 100,
        };
        var marketProp = Config.AddBuilding(
            new MarketBuildingProp { MarketProp = new() { UpdateTime = Hour, UpdateAccelerationPrice = price } });

        House = Place(new HouseBuilding(), Config.House);
        // Set after Place, which marks each building as completed and would overwrite a state
        // given earlier.
        House.State = new ConstructionBuildingState { EndTime = EndTime };
        Field = Place(new DiveBuilding { Production = new(1) { [0] = Working(Config.GrowWheat) } }, Config.Field);
        // The working box is the last of three and the other two stay empty, so code that only
        // looks at box 0 misses this timer.
        Coop = Place(new DiveBuilding { Production = new(3) { [2] = Working(Config.LayEgg) } }, Config.Coop);
        var oven = new FactoryProduction { Prop = Config.Bakery.Production, BoxesCount = 3, Box = Working(Config.BakeBread) };
        Bakery = Place(new FactoryBuilding { Production = oven }, Config.Bakery);
        Market = Place(new MarketBuilding { Market = new() { NextUpdateTime = EndTime } }, marketProp);

        var clearing = new ExpansionProp { Time = Hour, AccelerationPrice = price };
        // The plot lies at height 12, away from the buildings, which all stand in row 0.
        Plot = new ExpansionObject
        {
            Prop = new CommonRequirementExpansionObjectProp(),
            Point = new Point(0, 12),
            State = new CleaningExpansionObjectState { EndTime = EndTime, ExpansionProp = clearing },
        };
        City.Expansions.Add(Plot);
        // Orders are stored under the customer's id, not under the customer, unlike the train,
        // island and ship, whose prop is the key.
        City.Copter.Orders[Customer.Id] =
            new CopterOrder { Customer = Customer, State = new RefuseCopterOrderState { EndTime = EndTime } };
        // The train carries its duration and price itself, the price as a plain 10.
        City.Trains[Train] = new TravellingTrain { Prop = Train, TravelTime = Hour, EndTime = EndTime, AccelerationPrice = 10 };
        City.Plane = new TravellingPlane { EndTime = EndTime };

        // Created here and not in an initializer because it shares the price and chest made above.
        // It has separate durations and prices for its discovery and for expeditions to it.
        Island = new PortIslandProp
        {
            DiscoveringTime = Hour,
            ExpeditionTime = Hour,
            AccelerationPrice = price,
            ExpeditionAccelerationPrice = price,
            ChestGenerator = chest,
        };
        Port.Islands[Island] = new DiscoveringPortIsland { Prop = Island, EndTime = EndTime };
        // The ship is bound for the island that is still being discovered, and both timers end
        // together.
        Port.Ships[Ship] = new TravelingPortShip { Prop = Ship, TargetIsland = Island, EndTime = EndTime };
        City.Port = Port;
    }

    protected HouseBuilding House { get; }
    protected DiveBuilding Field { get; }

    /// <summary>Only its box 2 is working.</summary>
    protected DiveBuilding Coop { get; }

    protected FactoryBuilding Bakery { get; }
    protected MarketBuilding Market { get; }
    protected ExpansionObject Plot { get; }
    /// <summary>
    /// Like the train, port and ship, this is made by an initializer, which runs before the
    /// constructor body that uses it.
    /// </summary>
    protected CopterCustomerProp Customer { get; } = new() { Id = 1 };
    protected TrainProp Train { get; } = new();
    protected Port Port { get; } = new();
    protected PortIslandProp Island { get; }
    protected PortShipProp Ship { get; } = new();

    /// <summary>The timers that have not ended, by name.</summary>
    protected IEnumerable<string> RunningTimers => new Dictionary<string, bool>
    {
        ["house"] = House.State is ConstructionBuildingState,
        ["field"] = Field.Production[0] is WorkingProductionBox,
        ["coop"] = Coop.Production[2] is WorkingProductionBox,
        ["bakery"] = Bakery.Production.Box is WorkingProductionBox,
        ["market"] = Market.Market.NextUpdateTime == EndTime,
        ["plot"] = Plot.State is CleaningExpansionObjectState,
        ["copter"] = City.Copter.Orders.Count > 0,
        ["train"] = City.Trains[Train] is TravellingTrain,
        ["plane"] = City.Plane is TravellingPlane,
        ["island"] = Port.Islands[Island] is DiscoveringPortIsland,
        ["ship"] = Port.Ships[Ship] is TravelingPortShip,
    }.Where(timer => timer.Value).Select(timer => timer.Key);

    /// <summary>Puts a completed building in the bottom row, before the rules start.</summary>
    private protected TBuilding Place<TBuilding>(TBuilding building, BuildingBaseProp prop)
        where TBuilding : BuildingBase
    {
        building.Prop = prop;
        // The count is read before the building is added, so the first stands at 0, the next at 2,
        // then 4 and so on.
        building.Point = new Point(City.Buildings.Count * 2, 0);
        building.State = BuildingStateBase.Completed;
        City.Buildings.Add(building);
        return building;
    }

    /// <summary>
    /// Every box in work gets the same end, so the contract must last an hour for the box to be
    /// half-way.
    /// </summary>
    private static WorkingProductionBox Working(ProductionContractProp contract) => new(contract, EndTime);
}
