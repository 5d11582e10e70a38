/*
 * Checks the delivery of rewards, the test of whether they fit, and their modifiers.
 * PerformRewards hands rewards over without looking at the room in the barn, so a caller that
 * cares has to ask GetFailedRewards first. The tests read the results from the profile and stock
 * of TestTown.
 */
namespace Garnock.Domain.Tests.Rewards;

public sealed class RewardTests : TestTown
{
    [Fact]
    public void Every_kind_of_reward_is_delivered_and_goods_even_past_the_capacity()
    {
        Utils.PerformRewards(
        [
            new CoinsReward(1), new CashReward(2), new XpReward(3), new WingsReward(4),
            new MaterialReward(Config.Egg, 60), new PlayWheelOfLuckFreebieReward(),
        ]);

        Assert.Equal((1001, 102, 3, 4, 60), (Profile.Coins, Profile.Cash, Profile.Xp, Profile.Wings, Stock(Config.Egg)));
        Assert.Single(Profile.Freebies);
    }

    /// <summary>
    /// Four houses are past the last Count of 3, so no item applies and the reward is 0; one and
    /// three houses hit their items exactly.
    /// </summary>
    [Theory]
    [InlineData(1, 40)]
    [InlineData(3, 20)]
    [InlineData(4, 0)]
    public void Experience_for_a_building_falls_with_their_number(int houses, int xp)
    {
        for (var x = 0; x < houses; x++)
            City.Buildings.Add(new HouseBuilding { Prop = Config.House, Point = new Point(x, 0) });

        Utils.PerformReward(new BuildingCountXpReward
        {
            BuildingProp = Config.House,
            Items = [new() { Count = 1, Xp = 40 }, new() { Count = 3, Xp = 20 }],
        });

        Assert.Equal(xp, Profile.Xp);
    }

    [Fact]
    public void Each_reward_of_goods_is_measured_alone_against_the_free_room()
    {
        var ore = Config.AddProduct("Ore", Config.Materials, storage: StorageType.Mine);
        var tooMany = new MaterialReward(Config.Bread, BarnCapacity + 1);

        // The goods together far exceed the barn, yet only the one that is too large by itself
        // fails, because nothing is added up between rewards. The ore belongs to the mine and is
        // not held against the barn.
        var failed = Utils.GetFailedRewards(
        [
            new MaterialReward(Config.Wheat, 30), new CoinsReward(1), new MaterialReward(ore, 99),
            new MaterialReward(Config.Egg, 21), tooMany, new MaterialReward(Config.Bread, BarnCapacity),
        ]);

        Assert.Equal([tooMany], failed);
    }

    [Fact]
    public void Wings_cannot_be_tested_for_delivery()
    {
        // Wings can be performed but not tested: the check throws instead of reporting them as
        // failed, so they must not be in a list passed to it.
        var error = Assert.Throws<NotSupportedException>(() => Utils.GetFailedRewards([new WingsReward(1)]));

        Assert.Equal("Not supported reward type 'Wings'.", error.Message);
    }

    [Fact]
    public void A_modifier_truncates_its_own_kind_and_leaves_the_others()
    {
        var cash = new CashReward(5);
        var modifiers = new Dictionary<RewardType, RewardModifier> { [RewardType.Coins] = new(RewardType.Coins, 1.5) };

        // 25 * 1.5 is 37.5 and becomes 37. Cash has no entry in the dictionary and is passed on as
        // the same object.
        var scaled = Utils.ModifyRewards([new CoinsReward(25), cash], modifiers).ToList();

        Assert.Equal(37, Assert.IsType<CoinsReward>(scaled[0]).Coins);
        Assert.Same(cash, scaled[1]);
    }
}
