/*
 * Checks the changes a player makes to a standing town: moving, selling and storing buildings,
 * painting ground and laying roads. The tests place buildings at no cost, change them through
 * Actions and then compare the map, the storage, the building order and the balance. They share
 * the rule that a refused action leaves the town and the storage as they were.
 */
namespace Garnock.Domain.Tests.Buildings;

public sealed class TownEditingTests : TestTown
{
    private static readonly Point Site = new(5, 5);

    [Fact]
    public void A_moved_building_may_overlap_its_old_cells_and_keeps_its_place_in_the_order()
    {
        var bakery = Place(Config.Bakery, 5, 5);
        var field = Place(Config.Field, 0, 0);
        BuildingPositionChangedArgs? moved = null;
        Messenger.BuildingMoved += (_, args) => moved = args;

        AssertOk(Actions.MoveBuilding(Site, new Point(6, 5), newInverted: true));

        Assert.Equal((Site, false), (moved!.OldPoint, moved.OldInverted));
        // Column 6 belongs to both the old and the new footprint, so the building must not block
        // itself, and clearing the old cells must not wipe the new ones.
        Assert.Equal([null, bakery, bakery], Enumerable.Range(5, 3).Select(x => City.Map[x, 5]!.Building));
        // A move that removed and added the building again would put the bakery after the field.
        Assert.Equal([bakery, field], City.Buildings);
        Assert.True(bakery.Inverted);
    }

    [Fact]
    public void A_fixed_building_is_neither_moved_sold_nor_stored()
    {
        Config.House.CanMove = Config.House.CanSell = Config.House.CanStore = false;
        Place(Config.House, 5, 5);

        AssertRefused(ActionResultType.BuildingIsNotMoveable, () => Actions.MoveBuilding(Site, Point.Zero, false));
        AssertRefused(ActionResultType.BuildingIsNotSellable, () => Actions.SellBuilding(Site));
        AssertRefused(ActionResultType.BuildingIsNotStorable, () => Actions.PutBuildingToStorate(Site));
        // A point far off the map is refused with a result instead of raising an exception.
        AssertRefused(ActionResultType.InvalidBuildingPoint, () => Actions.SellBuilding(new Point(-1, 999)));
    }

    /// <summary>
    /// The share is cut down, not rounded: 999 * 0.5 = 499.5 gives 499. 100 * 0.29 falls just below
    /// 29 in floating point and gives 28.
    /// </summary>
    [Theory]
    [InlineData(1000, 0.3, 300)]
    [InlineData(999, 0.5, 499)]
    [InlineData(100, 0.29, 28)]
    public void Selling_writes_down_only_the_coins_and_pays_for_one_unit_of_each_material(int coins, double factor, int share)
    {
        Config.Constants.BuildingSellingWriteDownFactor = factor;
        Config.Constants.BuildingSellingCashToCoins = 100;
        Config.House.PreConstructionRequirements =
            [new CoinsRequirement(coins), new MaterialRequirement(Config.Plank, 5), new CashRequirement(2)];
        Place(Config.House, 5, 5);

        AssertOk(Actions.SellBuilding(Site));

        // The plank requirement of 5 pays 20, the price of one plank, and the 2 cash pay 100 coins
        // each. The factor touches neither of them.
        Assert.Equal(1000 + share + 20 + 200, Profile.Coins);
        Assert.Null(City.Map[Site]!.Building);
    }

    [Theory]
    [InlineData(ConstructionState.Completed)]
    [InlineData(ConstructionState.Construction)]
    public void A_completed_building_returns_from_storage_without_paying_again_or_wiping_its_feature(ConstructionState start)
    {
        var port = Config.AddBuilding(new PortBuildingProp { StartState = start, ConstructionTime = 60 });
        // The reward would lift the coins to 1500 if coming back from storage counted as a new
        // completion.
        port.Rewards = [new CoinsReward(500)];
        var building = Place(port, 5, 5);
        var harbour = City.Port = new Port();

        AssertOk(Actions.PutBuildingToStorate(Site));
        // With one building stored, -1 and 1 lie just outside the valid range, and the refusals
        // leave it in place at index 0.
        AssertRefused(ActionResultType.InvalidBuildingStorageIndex, () => Actions.PlaceBuildingFromStorage(-1, Site, false));
        AssertRefused(ActionResultType.InvalidBuildingStorageIndex, () => Actions.PlaceBuildingFromStorage(1, Site, false));
        AssertOk(Actions.PlaceBuildingFromStorage(0, Point.Zero, inverted: false));

        Assert.Equal((BuildingStateType.Completed, 1000), (building.State.Type, Profile.Coins));
        // The same object must survive, because completing a port again would replace the harbour
        // and its contents.
        Assert.Same(harbour, City.Port);
        Assert.Empty(City.BuildingStorage);
    }

    [Fact]
    public void A_building_stored_unfinished_starts_its_construction_over()
    {
        var house = (BuildingBase)Actions.Build(Config.House, Site, inverted: false, useMoney: false).Data!;
        Wait(3000);

        AssertOk(Actions.PutBuildingToStorate(Site));
        AssertOk(Actions.PlaceBuildingFromStorage(0, Site, inverted: false));

        // The 3000 seconds already served are lost: the full 3600 run again, not the remaining
        // 600.
        Assert.Equal(Now + 3600, Assert.IsType<ConstructionBuildingState>(house.State).EndTime);
    }

    [Fact]
    public void Ground_is_painted_only_on_editable_cells_of_the_map()
    {
        Config.Water.CanEdit = false;

        AssertOk(Actions.SetGroundTile(Config.Water, Site));

        // The tile already on the cell decides, not the new one. Water could be painted here, but
        // once it lies there it cannot be painted over.
        AssertRefused(ActionResultType.GroundTileNotEditable, () => Actions.SetGroundTile(Config.Grass, Site));
        AssertRefused(ActionResultType.MapRequirementFailed, () => Actions.SetGroundTile(Config.Grass, new Point(-1, 0)));
    }

    [Fact]
    public void Roads_cost_coins_never_cash_and_only_new_ones_count_for_the_achievement()
    {
        var road = new RoadTile { Id = 1, LandscapeGroup = Config.FreeLand, Requirements = [new CoinsRequirement(300)] };
        var laid = new List<int>();

        // Laying the same road on cell 1 again does not raise the counter, and clearing cell 0
        // lowers it by one.
        foreach (var (tile, x) in new[] { (road, 0), (road, 1), (road, 1), (Config.NoRoad, 0) })
        {
            AssertOk(Actions.SetRoadTile(tile, new Point(x, 0)));
            laid.Add(Profile.Achievements.AccumulatedCounters[AchievementType.RoadChamp]);
        }

        Assert.Equal([1, 2, 2, 1], laid);
        // Three roads at 300 coins, the repeated one included, leave 100 of the 1000. A fourth is
        // refused although the player has cash.
        AssertRefused(ActionResultType.ProfileRequirementFailed, () => Actions.SetRoadTile(road, Site));
        // The coins are too few here as well, so this result shows that the map is checked before
        // the price.
        AssertRefused(ActionResultType.MapRequirementFailed, () => Actions.SetRoadTile(road, new Point(0, MapSize)));
    }
}
