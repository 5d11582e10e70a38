/*
 * Checks how rewards and numbers are drawn from generators. Most tests pass a ScriptedRandom,
 * which hands out the given numbers and records the bounds of each draw, so that both the result
 * and the number of draws can be checked. Where the outcome must not depend on chance,
 * Utils.CreateRandom serves instead. The wheel test reads the seeds kept in the profile, which
 * advance as rewards are drawn.
 */
namespace Garnock.Domain.Tests.Rewards;

public sealed class RewardGeneratorTests : TestTown
{
    /// <summary>
    /// With its minimum above its maximum this generator cannot yield a reward, so a choice has to
    /// fall back or pass over it.
    /// </summary>
    private static readonly CoinsRewardGenerator Broken = new() { Min = 6, Max = 5 };

    [Fact]
    public void Only_goods_and_values_can_draw_their_maximum()
    {
        var random = new ScriptedRandom();

        Utils.GenerateRewards(
            [
                Coins(10, 20),
                new CashRewardGenerator { Min = 1, Max = 3 },
                new MaterialRewardGenerator { Product = Config.Egg, Max = 3 },
            ],
            random);
        Utils.GenerateValue(new SpecificValueGenerator { Value = 4 }, random);
        Utils.GenerateValue(new RangeValueGenerator { Min = 5, Max = 7 }, random);

        // The upper bound of a draw is exclusive, so coins from 10 to 20 never give 20, while
        // goods and ranges add one to reach their maximum. Goods without a Min start at 1, and the
        // specific value draws nothing, hence four entries for five generators.
        Assert.Equal([(10, 20), (1, 3), (1, 4), (5, 8)], random.Draws);
    }

    [Theory]
    [InlineData(1, 100)]
    [InlineData(5, 100)]
    [InlineData(6, 300)]
    [InlineData(10, 300)]
    public void The_weighted_choice_takes_the_first_generator_that_reaches_the_draw(int draw, int coins)
    {
        // The weights 5, 0 and 5 add up to 5, 5 and 10, and the draw runs from 1 to 10. A draw of
        // 5 stops at the first generator and 6 at the third; the weight of 0 can never be the
        // first to reach a draw.
        var random = new ScriptedRandom(draw);

        var reward = Utils.GenerateReward(
            [Coins(100, 100, weight: 5), Coins(200, 200, weight: 0), Coins(300, 300, weight: 5)], random);

        Assert.Equal(coins, Assert.IsType<CoinsReward>(reward).Coins);
        Assert.Equal((1, 11), random.Draws[0]);
    }

    [Fact]
    public void A_choice_of_nothing_or_of_a_broken_generator_gives_the_default_reward()
    {
        Assert.Same(RewardBase.Default, Utils.GenerateReward([], Utils.CreateRandom()));
        Assert.Same(RewardBase.Default, Utils.GenerateReward([Broken], Utils.CreateRandom()));
        Assert.Same(RewardBase.Default, Utils.GenerateReward(new RewardChest(), Utils.CreateRandom()));
    }

    [Fact]
    public void A_chest_passes_over_what_is_unused_empty_or_broken()
    {
        var chest = new RewardChest
        {
            RewardGenerators =
            [
                new MaterialRewardGenerator { Product = Config.Plank },
                new MaterialGroupRewardGenerator(),
                Available(Config.Materials),
                Broken,
                Coins(7, 7),
                Coins(8, 8),
            ],
        };

        // A chest takes the first generator that can deliver, in list order and without regard to
        // weight, so the result is 7 and not 8 even with a real random source.
        Assert.Equal(7, Assert.IsType<CoinsReward>(Utils.GenerateReward(chest, Utils.CreateRandom())).Coins);
    }

    [Fact]
    public void A_new_player_draws_an_available_product_and_then_its_amount()
    {
        // The 1 picks the second of two available goods, bread, and the 3 is its amount. The
        // materials generator has nothing to offer and uses no draw, otherwise the script would be
        // out of step.
        var random = new ScriptedRandom(1, 3);

        var rewards = Utils.GenerateRewards([Available(Config.Materials), Available(Config.Goods)], random);

        var goods = Assert.IsType<MaterialReward>(Assert.Single(rewards));
        Assert.Equal((Config.Bread, 3), (goods.Product, goods.Count));
        Assert.Equal([(0, 2), (2, 5)], random.Draws);
    }

    [Fact]
    public void Wheel_sectors_are_drawn_anew_on_each_enumeration()
    {
        Config.Constants.WheelOfLuck.SlotGenerators = [new() { RewardGenerators = [Coins(1, 1000)] }];

        // The sequence is lazy: no seed is used until it is read, and each Single() reads it again
        // with a new seed. A caller that shows the sectors and then awards one must keep a list.
        var sectors = Utils.GenerateWheelOfLuckRewards();
        Assert.Empty(Profile.RandomSeeds.Seeds);

        Assert.NotEqual(sectors.Single().ToString(), sectors.Single().ToString());
        Assert.Equal(2, Profile.RandomSeeds.Seeds[RandomType.WheelOfLuck]);
    }

    [Fact]
    public void A_level_relative_product_is_none_but_still_costs_a_draw()
    {
        var random = new ScriptedRandom();
        var generator = new LevelRelativeProductGeneratorEx
        {
            Operation = LevelRelativeProductGeneratorOperation.Inc,
            DeviationGenerator = new RangeValueGenerator { Max = 2 },
        };

        // The draw for the deviation happens even though no product results; leaving it out would
        // shift later draws from the same random.
        Assert.Null(Utils.GenerateProductEx(generator, random));
        Assert.Single(random.Draws);
    }

    private static CoinsRewardGenerator Coins(int min, int max, int weight = 1) => new() { Min = min, Max = max, Weight = weight };

    private static AvailableMaterialRewardGenerator Available(ProductType type) => new() { ProductType = type, Min = 2, Max = 5 };
}
