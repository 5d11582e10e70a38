/*
 * Checks the life of a building from purchase to completion: cost, construction time, footprint,
 * activation, groups, overbuilding and upgrades. Most tests place props from the test
 * configuration directly, call an action that must be refused, supply what was missing and call it
 * again. Refused calls come before the accepted one on purpose, so that the later checks also show
 * that a refusal left nothing behind. AddNextStage links a second stage to a house for the
 * overbuilding tests.
 */
namespace Garnock.Domain.Tests.Buildings;

public sealed class ConstructionTests : TestTown
{
    private static readonly Point Site = new(5, 5);

    [Fact]
    public void A_house_is_paid_for_built_in_its_time_and_finished_with_materials()
    {
        // These planks are due at finishing, not at the start, so Build succeeds without them.
        Config.House.PostConstructionRequirements = [new MaterialRequirement(Config.Plank, 2)];
        Config.House.Rewards = [new XpReward(7)];
        var events = new List<string>();
        Messenger.BuildingAdded += (_, _) => events.Add("Added");
        Messenger.BuildingStateChanged += (_, args) => events.Add(args.NewState.Type.ToString());

        var result = Actions.Build(Config.House, Site, inverted: false, useMoney: false);
        Assert.Same(Assert.IsType<HouseBuilding>(result.Data), City.Map[Site]!.Building);
        Assert.Equal(900, Profile.Coins);

        // One second before the end the house can be neither finished nor activated.
        Wait(3599);
        AssertRefused(ActionResultType.InvalidBuildingState, () => Actions.FinishBuilding(Site, useMoney: false));
        AssertRefused(ActionResultType.InvalidBuildingState, () => Actions.ActivateBuilding(Site, useMoney: false));
        Wait(1);
        // Agreeing to pay with money does not make up for the missing planks here, and the refusal
        // leaves the house waiting to be finished.
        AssertRefused(ActionResultType.ProfileRequirementFailed, () => Actions.FinishBuilding(Site, useMoney: true));
        Give(Config.Plank, 2);
        AssertOk(Actions.FinishBuilding(Site, useMoney: false));

        // The refused calls in between raised no state change, so each state appears once.
        Assert.Equal(["Added", "Construction", "NeedFinishing", "Completed"], events);
        Assert.Equal((7, 0), (Profile.Xp, Stock(Config.Plank)));
    }

    [Fact]
    public void An_inverted_building_swaps_its_width_and_height()
    {
        Config.Bakery.Height = 3;

        AssertOk(Actions.Build(Config.Bakery, new Point(10, 10), inverted: true, useMoney: false));

        // The bakery is 2 wide and now 3 high. Inverted, it covers x 10 to 12 and y 10 to 11,
        // which is 6 cells with (12, 11) as the far corner.
        Assert.Equal(6, City.Map.Grid.Count(cell => cell.Building is not null));
        Assert.NotNull(City.Map[12, 11]!.Building);
        // GetBuilding finds a building by its own point, not by a cell that it merely covers.
        Assert.Null(Utils.GetBuilding(new Point(12, 11)));
    }

    /// <summary>
    /// The footprint is 2 by 2. MapSize - 1 puts its second column off the map, and the extreme
    /// integers would overflow if the size were simply added to them. (4, 4) reaches the field at
    /// (5, 5), and (9, 0) reaches the water at (10, 1).
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(MapSize - 1, 0)]
    [InlineData(int.MaxValue, 0)]
    [InlineData(0, int.MinValue)]
    [InlineData(4, 4)]
    [InlineData(9, 0)]
    public void A_footprint_off_the_map_on_a_building_or_in_water_is_refused(int x, int y)
    {
        Place(Config.Field, 5, 5);
        Place(Config.Coop, 15, 15);
        City.Map[10, 1]!.Ground = Config.Water;
        var point = new Point(x, y);

        AssertRefused(ActionResultType.MapRequirementFailed, () => Actions.Build(Config.Bakery, point, false, false));
        // A move must pass the same test of the map as a new building.
        AssertRefused(ActionResultType.MapRequirementFailed, () => Actions.MoveBuilding(new Point(15, 15), point, false));
    }

    [Fact]
    public void A_ruin_cannot_be_bought_and_stays_put_until_it_is_activated()
    {
        Config.House.StartState = ConstructionState.NeedActivation;
        var ruin = Place(Config.House, 5, 5);
        ruin.State = BuildingStateBase.NeedActivation;

        // A prop that starts as a ruin is refused by its start state, even on free ground.
        AssertRefused(ActionResultType.InvalidBuildingStartState, () => Actions.Build(Config.House, Point.Zero, false, false));
        AssertRefused(ActionResultType.InvalidBuildingState, () => Actions.MoveBuilding(Site, Point.Zero, false));
        AssertOk(Actions.ActivateBuilding(Site, useMoney: false));

        // Activation starts the full construction time from now and charges the 100 coins that a
        // purchase would cost.
        Assert.Equal(Now + 3600, Assert.IsType<ConstructionBuildingState>(ruin.State).EndTime);
        Assert.Equal(900, Profile.Coins);
    }

    [Fact]
    public void A_building_of_a_group_takes_the_place_of_the_standing_one_only_if_it_is_accepted()
    {
        var sign = Config.AddBuilding(new DecorationBuildingProp { GroupId = 1 });
        var billboard = Config.AddBuilding(new DecorationBuildingProp { GroupId = 1 });
        billboard.PreConstructionRequirements = [new CoinsRequirement(1010)];
        var old = Place(sign, 5, 5);
        Place(Config.Field, 0, 0);
        var removals = 0;
        Messenger.BuildingRemoved += (_, _) => removals++;

        // The field blocks the origin. At Site the sign of the same group is no obstacle, so the
        // next call fails on the price alone: 1010 coins against 1000.
        AssertRefused(ActionResultType.MapRequirementFailed, () => Actions.Build(billboard, Point.Zero, false, true));
        AssertRefused(ActionResultType.ProfileRequirementFailed, () => Actions.Build(billboard, Site, false, false));
        // The standing sign may be taken away only after the checks have passed, or a refusal
        // would cost the player the building.
        Assert.Equal(0, removals);

        AssertOk(Actions.Build(billboard, Site, inverted: false, useMoney: true));
        Assert.Equal([old], City.BuildingStorage);
        // The 1000 coins are used up and the missing 10 are covered by 1 cash.
        Assert.Equal((0, 99), (Profile.Coins, Profile.Cash));

        // The refused placement must leave the sign at index 0, where the next call looks for it.
        // That call swaps the two again, so the billboard goes into the storage.
        AssertRefused(ActionResultType.MapRequirementFailed, () => Actions.PlaceBuildingFromStorage(0, Point.Zero, false));
        AssertOk(Actions.PlaceBuildingFromStorage(0, Site, inverted: false));
        Assert.Same(old, Utils.GetBuilding(Site));
        Assert.Same(billboard, Assert.Single(City.BuildingStorage).Prop);
    }

    [Fact]
    public void An_overbuild_replaces_the_building_in_its_slot_and_a_refused_one_leaves_it_there()
    {
        var villa = AddNextStage(Config.House, size: 1);
        villa.PreConstructionRequirements = [new MaterialRequirement(Config.Plank, 1)];
        var house = Place(Config.House, 5, 5);
        Place(Config.Field, 0, 0);

        AssertRefused(ActionResultType.ProfileRequirementFailed, () => Actions.BuildingOverbuild(Site, useMoney: false));
        Give(Config.Plank, 1);
        // The result carries the replaced building, not its successor.
        Assert.Same(house, Actions.BuildingOverbuild(Site, useMoney: false).Data);

        // The house was placed before the field, so its successor comes first only if it takes
        // over the same slot; added at the end, it would come after the field.
        var successor = City.Buildings.First();
        Assert.Equal((villa, BuildingStateType.Construction), (successor.Prop, successor.State.Type));
        Assert.Equal((0, 1), (Utils.GetMultibuildingLevel(house), Utils.GetMultibuildingLevel(successor)));
        Assert.Equal(1, Utils.GetMultibuildingMaxLevel(house));
        Assert.True(Utils.IsMultibuilding(successor));
        // The villa is the last stage and has nothing to become.
        AssertRefused(ActionResultType.BuildingIsNotUpgradeable, () => Actions.BuildingOverbuild(Site, useMoney: false));
    }

    [Fact]
    public void A_larger_next_stage_needs_room()
    {
        AddNextStage(Config.House, size: 2);
        Place(Config.House, 5, 5);
        // A stage of size 2 at (5, 5) covers (6, 6) as well. The old house fills only its own
        // cell, so the field is what stands in the way.
        Place(Config.Field, 6, 6);

        AssertRefused(ActionResultType.MapRequirementFailed, () => Actions.BuildingOverbuild(Site, useMoney: false));
    }

    [Fact]
    public void An_overbuilt_building_of_a_group_goes_to_the_storage()
    {
        // The group is set on the old house and not on the villa, so it is the replaced building's
        // group that sends it to the storage.
        Config.House.GroupId = 2;
        var villa = AddNextStage(Config.House, size: 1);
        var house = Place(Config.House, 5, 5);

        AssertOk(Actions.BuildingOverbuild(Site, useMoney: false));

        Assert.Equal([house], City.BuildingStorage);
        Assert.Same(villa, City.Map[Site]!.Building!.Prop);
    }

    [Fact]
    public void A_completed_port_opens_with_its_first_island_and_ship()
    {
        var port = Config.AddBuilding(new PortBuildingProp { DefaultIslandProp = new(), DefaultShipProp = new() });

        // No construction time is set, so the port completes within this call and opens its
        // feature there.
        AssertOk(Actions.Build(port, Site, inverted: false, useMoney: false));

        Assert.IsType<AvailablePortIsland>(City.Port!.Islands[port.DefaultIslandProp]);
        Assert.Empty(Assert.IsType<StayingPortShip>(City.Port.Ships[port.DefaultShipProp]).CargoHold);
    }

    [Fact]
    public void A_second_market_or_port_opens_its_feature_anew()
    {
        var market = Config.AddBuilding(new MarketBuildingProp { MarketProp = new() { UpdateTime = 1000 } });
        var port = Config.AddBuilding(new PortBuildingProp { DefaultShipProp = new() });
        Erect(market, 0, 0);
        Erect(port, 2, 0);
        var stalls = Profile.GlobalMarket!;
        // The old market and harbour are filled with stalls, profit, capacity, a travelling ship
        // and an extra island, so anything carried over would show below.
        stalls.MarketStalls.Add(new GlobalMarketStall(new GlobalMarketPublicStallVisibility(), Config.Plank, 5, 20));
        (stalls.Profit, stalls.MaxCapacity) = (40, 99);
        var harbour = City.Port!;
        harbour.Ships[port.DefaultShipProp] = new TravelingPortShip { Prop = port.DefaultShipProp, EndTime = Now + 60 };
        harbour.Islands[new PortIslandProp()] = new AvailablePortIsland();

        Erect(market, 0, 2);
        Erect(port, 2, 2);

        var settings = Config.Constants.GlobalMarketSettings;
        var (newStalls, newHarbour) = (Profile.GlobalMarket!, City.Port!);
        Assert.NotSame(stalls, newStalls);
        Assert.Equal(
            (0, 0, settings.InitialCapacity, settings.InitialMarketStallsCount),
            (newStalls.MarketStalls.Count, newStalls.Profit, newStalls.MaxCapacity, newStalls.CashMarketStallsCount));
        Assert.NotSame(harbour, newHarbour);
        // This port names no default island, and the one added by hand is gone with the old
        // harbour.
        Assert.Empty(newHarbour.Islands);
        Assert.IsType<StayingPortShip>(Assert.Single(newHarbour.Ships).Value);
    }

    /// <summary>Each completion opens the feature anew, so the game's own content must not let a player complete one twice.</summary>
    [Theory]
    [InlineData(BuildingType.Market)]
    [InlineData(BuildingType.Mine)]
    [InlineData(BuildingType.Port)]
    public void The_game_has_one_market_mine_and_port_that_cannot_be_built_again(BuildingType type)
    {
        // This reads the game's own configuration instead of the small test one, so a change of
        // content can fail it.
        var prop = Assert.Single(GrownTown.Config.Buildings.Values, prop => prop.Type == type);

        // A prop with this start state is refused by Build, and without storing or selling the
        // building cannot be removed and set up again.
        Assert.Equal(ConstructionState.NeedActivation, prop.StartState);
        Assert.Equal((false, false), (prop.CanStore, prop.CanSell));
        // The prop is its own origin and its own next stage, so its chain holds no second
        // building.
        Assert.Equal((prop, prop), (prop.Origin, prop.UpgradedTo));
    }

    [Fact]
    public void A_barn_grows_level_by_level_up_to_its_last()
    {
        // One list of requirements gives one upgrade, from level 1 to level 2.
        var barn = Config.AddBarn([new MaterialRequirement(Config.Plank, 3)]);
        Place(barn, 5, 5);
        Place(Config.Field, 0, 0);
        var events = new List<string>();
        Messenger.BuildingUpgraded += (_, args) => events.Add($"Level {args.Level}");
        Messenger.StorageCapacityChanged += (city, args) => events.Add($"Room {city.Storages[args.Type].Capacity}");

        // The field is a building but no barn, so its point is refused before any cost is
        // considered.
        AssertRefused(ActionResultType.InvalidBuildingPoint, () => Actions.UpgradeBarn(Point.Zero, useMoney: false));
        AssertRefused(ActionResultType.ProfileRequirementFailed, () => Actions.UpgradeBarn(Site, useMoney: false));
        Give(Config.Plank, 3);
        AssertOk(Actions.UpgradeBarn(Site, useMoney: false));
        AssertRefused(ActionResultType.InvalidUpgradeLevel, () => Actions.UpgradeBarn(Site, useMoney: false));

        // The upgrade is announced before the new capacity, and the three refusals raise neither
        // message.
        Assert.Equal(["Level 2", "Room 100"], events);
    }

    [Fact]
    public void A_random_building_type_costs_one_draw_less_than_there_are_types()
    {
        var generator = new RandomBuildingTypeGenerator
        {
            BuildingTypeItems = [new() { Value = BuildingType.House }, new() { Value = BuildingType.Factory }],
        };
        var random = new ScriptedRandom(1);

        Assert.Equal(BuildingType.Factory, Utils.GenerateBuildingType(generator, random));
        Assert.Equal(BuildingType.Undefined, Utils.GenerateBuildingType(new RandomBuildingTypeGenerator(), random));
        Assert.Equal(BuildingType.Undefined, Utils.GenerateBuildingType(new NoMatterBuildingTypeGenerator(), random));
        // The scripted 1 picks Factory, the second of two types. The empty generator and the one
        // without preference return Undefined without drawing, so a single draw is recorded for
        // the three calls.
        Assert.Equal([(0, 2)], random.Draws);
    }

    /// <summary>
    /// Links both ways: the new stage points back through Origin, and the first points on through
    /// UpgradedTo. The 60 seconds keep a new stage under construction until a test lets time pass.
    /// </summary>
    private HouseBuildingProp AddNextStage(BuildingBaseProp first, int size)
    {
        var next = new HouseBuildingProp { Origin = first, StartState = ConstructionState.Construction, ConstructionTime = 60 };
        first.UpgradedTo = Config.AddBuilding(next, size);
        return next;
    }
}
