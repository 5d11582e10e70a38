/*
 * Checks the formulas that turn a level, a group, a number of friends or a rating position into a
 * cost, a time or a reward. Each test fills in only the settings that its formula needs and
 * compares results worked out by hand. Lists of thresholds are often given out of order or
 * overlapping, to show which entry wins.
 */
namespace Garnock.Domain.Tests.Props;

public sealed class FormulaTests
{
    private readonly TestConfig _config = new();

    [Theory]
    [InlineData(1, 32)]
    [InlineData(2, 66)]
    [InlineData(3, 84)]
    [InlineData(11, 132)]
    public void A_copter_order_is_worth_twice_its_share_of_the_level(int level, int cost)
    {
        // Only the divider is set here; the amount it divides comes from TestConfig, so changing
        // that configuration can change the expected costs.
        _config.Constants.CopterSettings = new() { StartLevelDivider = 5, LevelDividerIncrease = 1 };

        Assert.Equal(cost, _config.Dictionary.GetCopterMaxOrderCost(level));
    }

    [Fact]
    public void The_exchange_rate_grows_by_truncated_steps_and_keeps_its_last_value()
    {
        _config.Constants.CoinsExchangeRate = new()
        {
            StartPrice = 100,
            LevelFactors = [new() { Level = 5, Factor = 20 }, new() { Level = 3, Factor = 10.5 }],
        };

        // The factor for level 3 applies up to and including that level, though it is listed
        // second. Each step of 10.5 is cut to 10, so level 3 costs 120 and not 121. Levels 4 and 5
        // add 20 each, and level 6 has no factor and keeps 160.
        Assert.Equal([100, 110, 120, 140, 160, 160], Enumerable.Range(1, 6).Select(_config.Dictionary.GetCoinsExchangeRate));
    }

    [Theory]
    [InlineData(600, 1, 0, 5)]
    [InlineData(600, 5, 0, 2400)]
    [InlineData(600, 5, 1, 3600)]
    [InlineData(600, 5, -1, 1200)]
    [InlineData(75, 5, -1, 300)]
    public void A_train_journey_deviates_in_whole_steps_but_never_to_nothing(int step, int level, int deviation, int time)
    {
        var settings = new TrainSettings
        {
            DeliveryTimeStep = step,
            DeliveryTimeLevelSubstrahend = 2,
            DeliveryTimeDeviationStep = 300,
            DeliveryTimeDeviationFactor = 0.5,
        };

        // At level 5 the plain time is four steps, 2400 for a step of 600, and a deviation of 1
        // either way moves it by half, 1200. With a step of 75, half of 300 is 150, less than one
        // deviation step of 300, so the time stays 300. Level 1 gives 5 instead of nothing.
        Assert.Equal(time, settings.GetDeliveryTimeAtLevel(level, deviation));
    }

    [Fact]
    public void Prices_and_waits_grow_with_the_level_from_a_floor()
    {
        var initial = new ABInt { Expression = "3#-9" };
        var train = new TrainSettings { DeliveryAccelerationPriceInitial = initial, DeliveryAccelerationPriceLevelDivider = 10 };
        var copter = new CopterSettings
        {
            RefuseOrderAccelerationPriceInitial = initial,
            RefuseOrderAccelerationPriceLevelDivider = 5,
            RefuseOrderTimeLevelSubstrahend = 200,
        };

        // Group 0 starts at 3, and 25 / 10 adds 2 in whole numbers, as 12 / 5 does for the copter.
        // Group 1 starts at -9 and would end at -7, so the floor of 1 applies.
        Assert.Equal((5, 1), (train.GetDeliveryAccelerationPriceAtLevel(25, 0), train.GetDeliveryAccelerationPriceAtLevel(25, 1)));
        Assert.Equal((5, 1), (copter.GetRefuseOrderPriceForLevel(12, 0), copter.GetRefuseOrderPriceForLevel(12, 1)));
        Assert.Equal((5, 400), (copter.GetRefuseOrderTimeForLevel(3), copter.GetRefuseOrderTimeForLevel(10)));
    }

    [Fact]
    public void Friends_earn_the_lowest_threshold_that_they_reach()
    {
        var settings = new TrainSettings { FriendsCountToTrainOrdersCount = [new() { FriendsCount = 6 }, new() { FriendsCount = 3 }] };

        Assert.Null(settings.GetOrdersCountByFriendsCount(2));
        // Seven friends reach both thresholds, and the 3 wins although the 6 is listed first.
        Assert.Equal(3, settings.GetOrdersCountByFriendsCount(7)!.FriendsCount);
    }

    [Fact]
    public void A_mine_tile_is_passable_when_empty_or_when_a_tools_first_entry_damages_it()
    {
        MineTileProp empty = new() { Id = 1 }, clay = new() { Id = 2 }, rock = new() { Id = 3 };
        var drill = new MineDamageToolProp
        {
            Damages = [new() { Tile = clay, Damage = 1 }, new() { Tile = rock, Damage = 0 }, new() { Tile = rock, Damage = 5 }],
        };
        _config.Dictionary.MineTiles = TestConfig.Section([empty, clay, rock], tile => tile.Id);
        _config.Constants.MineGame = new()
        {
            EmptyTileProp = empty,
            Tools = [new() { ToolProp = new MineExploreToolProp() }, new() { ToolProp = drill }],
        };

        // The explore tool comes first and does no damage, so the search must go on to the drill.
        // Rock stays closed because its first entry does 0 damage; the later entry of 5 is not
        // considered.
        Assert.Equal([true, true, false], new[] { empty, clay, rock }.Select(_config.Dictionary.IsMineTilePassable));
    }

    [Fact]
    public void Where_prize_ranges_overlap_the_earlier_one_pays()
    {
        var top = new RatingRewardItem { StartPosition = 1, EndPosition = 3 };
        var rest = new RatingRewardItem { StartPosition = 3, EndPosition = 10 };
        var table = new RatingReward { Period = new() { Name = "Week" }, Items = [top, rest] };

        // Position 3 belongs to both ranges, since both ends are inclusive.
        Assert.Same(top.Rewards, table.GetRewardByPosition(3));
        Assert.Same(rest.Rewards, table.GetRewardByPosition(10));
        Assert.Equal(
            "Week reward for position'11' not exists.",
            Assert.ThrowsAny<Exception>(() => table.GetRewardByPosition(11)).Message);
    }
}
