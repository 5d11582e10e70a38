/*
 * Covers the daily quest from its roll to its rewards, its streak and its task counters. The
 * constructor installs one generator whose single task is to sell goods for 10 coins. Roll moves
 * time forward and then updates the quest, and FinishTask meets and claims that task but leaves
 * the quest's own reward unclaimed. Tests that need other tasks or requirements change the shared
 * generator before the first Roll, because a quest is built from it at that moment.
 */
using static Garnock.Domain.Tests.TestConfig;

namespace Garnock.Domain.Tests.DailyQuests;

public sealed class DailyQuestTests : TestTown
{
    private const int Day = 86400;

    private readonly DailyQuestGenerator _generator = new()
    {
        Id = 1,
        TaskGenerators = [new SaleFromBarnTaskGenerator { CoinsAmountGenerator = Exactly(10), RewardGenerators = [Cash(1)] }],
    };

    public DailyQuestTests()
    {
        Config.Dictionary.DailyQuests = Section([_generator], generator => generator.Id);
        // Day 2 has no entry of its own and uses the reward of day 1, the nearest earlier one.
        Config.Dictionary.DailyQuestsRewards =
            [new() { Day = 1, RewardGenerators = [Cash(10)] }, new() { Day = 3, RewardGenerators = [Cash(30)] }];
        Give(Config.Bread, 40);
    }

    /// <summary>
    /// The cast fails if a quest holds a task that is not a CounterTask.
    /// </summary>
    private IEnumerable<int> Progress => Profile.DailyQuest!.Tasks.Cast<CounterTask>().Select(task => task.Current);

    [Fact]
    public void Each_task_and_then_the_quest_pay_once()
    {
        Roll(after: Day);
        // One loaf stays below the 10 coins, so neither the task nor the quest can be claimed yet.
        AssertOk(Actions.SellProducts(Config.Bread, 1));
        AssertRefused(ActionResultType.DailyQuestTaskNotCompleted, () => Actions.CompleteDailyQuestTask(0));
        AssertRefused(ActionResultType.DailyQuestNotCompleted, Actions.CompleteDailyQuest);

        FinishTask();
        AssertOk(Actions.CompleteDailyQuest());

        Assert.False(Actions.CompleteDailyQuestTask(0).IsOk || Actions.CompleteDailyQuest().IsOk);
        // 100 to start with, 1 for the task and 10 for the quest; the repeated claims add nothing.
        Assert.Equal(111, Profile.Cash);
        // Rolling again shows that a claimed reward is not also handed out as a gift.
        Roll(after: Day);
        Assert.Empty(Profile.Gifts);
    }

    [Fact]
    public void The_streak_chooses_the_reward_and_wraps_after_the_last_day()
    {
        var days = new List<(int, int?)>();
        // The quest reward is never claimed here, yet the streak grows, so finishing the tasks is
        // enough. Day 4 starts again at 1 after the last configured day, 3.
        for (var day = 0; day < 4; day++)
        {
            Roll(after: Day);
            days.Add((Profile.DailyQuestDays, Profile.DailyQuest!.Rewards.FindOne<CashReward>()?.Cash));
            FinishTask();
        }

        Assert.Equal([(1, 10), (2, 10), (3, 30), (1, 10)], days);
    }

    /// <summary>
    /// Counted from the first roll, one second short of a day changes nothing, and one second short
    /// of two days still continues the streak. At two full days a day was missed and the streak
    /// restarts at 1, as it does after an unfinished quest.
    /// </summary>
    [Theory]
    [InlineData(true, Day - 1, 1, 0)]
    [InlineData(true, 2 * Day - 1, 2, 1)]
    [InlineData(true, 2 * Day, 1, 2)]
    [InlineData(false, Day, 1, 1)]
    public void The_streak_needs_a_finished_quest_and_no_missed_day(bool finished, int away, int streak, int daysMoved)
    {
        Roll(after: Day);
        if (finished)
            FinishTask();

        Roll(after: away);

        // The quest time moves in whole days from its earlier value, not to the moment of the
        // update: after 2 * Day - 1 seconds it has moved by one day.
        Assert.Equal((streak, StartTime + Day + daysMoved * Day), (Profile.DailyQuestDays, Profile.DailyQuestTime));
    }

    [Fact]
    public void An_unclaimed_quest_reward_becomes_a_gift()
    {
        Roll(after: Day);
        FinishTask();

        Roll(after: Day);

        // The gift pays the same 10 that a claim would have paid, so the total matches the claimed
        // case.
        AssertOk(Actions.TakeGift("dailyQuestReward_1700172800"));
        Assert.Equal(111, Profile.Cash);
    }

    [Fact]
    public void Without_an_eligible_generator_the_day_has_no_quest()
    {
        _generator.Requirements = [new PlayerLevelRequirement { PlayerLevel = 5 }];

        Roll(after: Day);

        // A day without a quest holds the shared Empty instance rather than null.
        Assert.Same(DailyQuest.Empty, Profile.DailyQuest);
    }

    [Fact]
    public void Each_task_counts_its_own_deed_and_only_finished_contracts_count_after_the_day()
    {
        // The order matters: Progress returns the counters in this order and the expected arrays
        // below rely on it.
        _generator.TaskGenerators =
        [
            new FinishContractTaskGenerator
            {
                CountGenerator = Exactly(9),
                ProductGenerator = new SpecificProductGeneratorEx { Product = Config.Bread },
            },
            new StartAnyContractTaskGenerator { CountGenerator = Exactly(9), ProductType = Config.Crops },
            new FinishCopterOrderTaskGenerator { CountGenerator = Exactly(9) },
            new FinishTrainOrderTaskGenerator { CountGenerator = Exactly(9) },
            new FinishPlaneOrderTaskGenerator { CountGenerator = Exactly(9) },
            SpendCoins(new SpendCoinsOnStartContractAction()),
            SpendCoins(new SpendCoinsOnBuildAction { BuildingTypeGenerator = new NoMatterBuildingTypeGenerator() }),
            SpendCoins(new SpendCoinsOnBuildAction
            {
                BuildingTypeGenerator = new SpecificBuildingTypeGenerator { BuildingType = BuildingType.Factory },
            }),
        ];
        Roll(after: Day);

        DoEverything();
        // No train event is raised, so the fourth counter stays 0, and the last one stays 0
        // because a house is not a factory.
        Assert.Equal([1, 1, 1, 0, 1, 1, 60, 0], Progress);
        // Only time passes here, without an update, so the expired quest is still in place. In the
        // second round just the finished bread contract is added.
        Wait(Day);
        DoEverything();
        Assert.Equal([2, 1, 1, 0, 1, 1, 60, 0], Progress);

        void DoEverything()
        {
            // Wheat and bread both run, so the first two counters show their filters: only bread
            // counts as finished and only the crop counts as started.
            foreach (var contract in new[] { Config.GrowWheat, Config.BakeBread })
            {
                Utils.InvokeStartContractTask(contract);
                Utils.InvokeFinishContractTask(contract);
            }

            Utils.InvokeCopterOrderFinished();
            Utils.InvokePlaneOrderFinished();
            Utils.InvokeSpendCoinsOnBuild(Config.House);
        }
    }

    [Fact]
    public void A_task_draws_its_target_from_the_days_generator_and_its_rewards_from_its_own()
    {
        // The script holds a single number, for the target. The coin reward must come from a
        // generator of its own, which the DailyQuest seed count of 1 confirms.
        var random = new ScriptedRandom(4);
        var generator = new FinishCopterOrderTaskGenerator
        {
            CountGenerator = new RangeValueGenerator { Min = 3, Max = 5 },
            RewardGenerators = [new CoinsRewardGenerator { Min = 1, Max = 100 }, new CustomRewardGenerator()],
        };

        var task = Assert.IsType<CounterTask>(Utils.GenerateTask(generator, random));

        // The range 3 to 5 includes its end, so the draw uses an exclusive bound of 6.
        Assert.Equal([(3, 6)], random.Draws);
        Assert.Equal((4, 1), (task.Need, Profile.RandomSeeds.Seeds[RandomType.DailyQuest]));
        // The custom generator has no reward set and adds none, which leaves just the coins.
        Assert.IsType<CoinsReward>(Assert.Single(task.Rewards));
    }

    private static SpecificValueGenerator Exactly(int value) => new() { Value = value };

    private static CustomRewardGenerator Cash(int cash) => new() { Reward = new CashReward(cash) };

    private static SpendCoinsTaskGenerator SpendCoins(SpendCoinsActionBase action) =>
        new() { CoinsAmountGenerator = Exactly(60), Action = action };

    private void Roll(int after)
    {
        Wait(after);
        AssertOk(Actions.UpdateDailyQuest());
    }

    private void FinishTask()
    {
        AssertOk(Actions.SellProducts(Config.Bread, 2));
        AssertOk(Actions.CompleteDailyQuestTask(0));
    }
}
