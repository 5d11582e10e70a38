/*
 * Tests how achievement counters grow, raise levels and pay out, from real sales and buildings as
 * well as from direct calls to Utils. AddAchievement puts one achievement into the configuration
 * and must run before Actions, Utils or Messenger is touched, since each of them starts the rules.
 * The last test leaves the town aside and checks the counter behind the time-limited achievements,
 * including its stored form.
 */
using static Garnock.Domain.Tests.TestConfig;

namespace Garnock.Domain.Tests.Progression;

public sealed class AchievementTests : TestTown
{
    private const int Window = 3600;

    [Fact]
    public void One_gain_can_reach_several_levels_which_are_claimed_one_by_one()
    {
        AddAchievement(AchievementType.Entrepreneur, 10, 20, 30);
        Give(Config.Bread, 5);
        var levelUps = 0;
        Messenger.AchievementLevelUp += (_, _) => levelUps++;

        // Five breads at 5 coins make 25, which passes 10 and 20 but not 30: two level-ups from
        // one sale, two rewards to claim, and a refusal for the third.
        AssertOk(Actions.SellProducts(Config.Bread, 5));
        AssertOk(Actions.GetAchievementReward(AchievementType.Entrepreneur));
        AssertOk(Actions.GetAchievementReward(AchievementType.Entrepreneur));

        Assert.Equal((2, 100 + 10 + 20), (levelUps, Profile.Cash));
        AssertRefused(ActionResultType.AchievementNotReached, () => Actions.GetAchievementReward(AchievementType.Entrepreneur));
    }

    [Fact]
    public void A_time_limited_achievement_forgets_old_gains_and_stops_at_its_top_level()
    {
        AddAchievement(AchievementType.FinalSale, 10);
        Give(Config.Wheat, 30);

        AssertOk(Actions.SellProducts(Config.Wheat, 9));
        // After a full window the first 9 coins no longer count, so the second 9 stay below the
        // threshold of 10 instead of making 18.
        Wait(Window);
        AssertOk(Actions.SellProducts(Config.Wheat, 9));
        Assert.Equal(0, Utils.GetAchievementLevel(AchievementType.FinalSale));

        AssertOk(Actions.SellProducts(Config.Wheat, 1));
        // The counter already stands at 9 + 1 = 10, the top level, so these 5 coins are not added.
        AssertOk(Actions.SellProducts(Config.Wheat, 5));
        Assert.Equal(1, Utils.GetAchievementLevel(AchievementType.FinalSale));
        Assert.Equal(10, Utils.GetAchievementCounter(AchievementType.FinalSale));
    }

    [Fact]
    public void A_counter_never_goes_below_zero_and_levels_never_fall()
    {
        const AchievementType Type = AchievementType.RoadChamp;
        AddAchievement(Type, 10, 50);
        Utils.AchievementInvokeRoadSet(40);

        // Setting a negative value leaves the 40 untouched, whereas a negative increment is
        // applied and stops at zero: 40 - 100 gives 0. Level 1, reached at 10, stays.
        Utils.SetAchievementAccumulatedCounter(Type, -1, MessengerMode.Notify);
        Assert.Equal(40, Utils.GetAchievementCounter(Type));
        Utils.IncAchievementAccumulatedCounter(Type, -100, MessengerMode.Notify);

        Assert.Equal((0, 1), (Utils.GetAchievementCounter(Type), Utils.GetAchievementLevel(Type)));
    }

    [Fact]
    public void Production_and_building_count_for_the_achievements_of_their_kind()
    {
        // Needed for the eggs to be recognised: the 3 laid below show up under ModelChickenCoop.
        Config.Constants.Egg = Config.Egg;
        AddAchievement(AchievementType.RecordHarvest, 100);
        var statue = Config.AddBuilding(new DecorationBuildingProp { PreConstructionRequirements = [new CoinsRequirement(70)] });
        Erect(statue, 0, 0);
        Erect(Config.Field, 1, 0);
        Erect(Config.Bakery, 2, 0);

        // The counts 2, 3 and 4 differ, so each number in the result can be traced to its
        // contract. The two 70s come from the statue's price in coins. Only RecordHarvest is
        // configured; the others count without a prop.
        foreach (var (contract, count) in new[] { (Config.GrowWheat, 2), (Config.LayEgg, 3), (Config.BakeBread, 4) })
        {
            Utils.AchievementInvokeContractStarted(contract);
            Utils.AchievementInvokeContractFinished(contract, count);
        }

        var counted = Enum.GetValues<AchievementType>()
            .Where(type => Utils.GetAchievementCounter(type) > 0)
            .Select(type => $"{type} {Utils.GetAchievementCounter(type)}");
        Assert.Equal(
            "Magnate 1, HappyTown 70, ProductionGenius 4, LeadArchitect 70, ModelChickenCoop 3, EndlessFields 1, "
            + "WackyFarmer 1, RecordHarvest 2",
            string.Join(", ", counted));
    }

    [Fact]
    public void A_stored_window_goes_on_dropping_whole_buckets()
    {
        var counter = new TimeLimitedCounter(Window, bucketTimeInterval: 600);
        counter.AddValue(0, 5);
        counter.AddValue(100, 3);
        counter.AddValue(700, 2);

        using var stream = new MemoryStream();
        counter.Write(new BinaryWriter(stream));
        // Compares the exact bytes, so a change to the stored layout fails here even if writing
        // and reading still agree with each other.
        Assert.Equal(
            "100E0000" + "58020000" + "00000000" + "0A000000" + "01" + "B004000002000000" + "01000000" + "5802000008000000",
            Convert.ToHexString(stream.ToArray()));

        stream.Position = 0;
        var read = TimeLimitedCounter.CreateFromReader(new BinaryReader(stream));
        // Gains are dropped by 600-second bucket. Those at 0 and 100 share one and leave together
        // at 3600, though the second is only 3500 seconds old; the one at 700 leaves at 4200. The
        // values go 5 + 3 + 2 = 10, then 2, then 0.
        Assert.Equal((10, 2, 0), (read.GetValue(3599), read.GetValue(3600), read.GetValue(4200)));
    }

    /// <summary>Each level pays as much cash as its threshold.</summary>
    private void AddAchievement(AchievementType type, params int[] thresholds)
    {
        var levels = thresholds.Select((need, index) =>
            new AchievementLevelProp { Level = index + 1, Counter = need, Time = Window, Rewards = [new CashReward(need)] });
        var prop = new AchievementProp { Type = type, Levels = Section(levels, level => level.Level) };
        // Replaces the whole table, so a second call in the same test would discard the first
        // achievement.
        Config.Dictionary.Achievements = Section([prop], achievement => achievement.Type);
    }
}
