/*
 * Covers rewards with limited claims: tutorial steps, the daily quest and its tasks, gifts and the
 * wheel of luck. Each test takes a reward, repeats the claim and expects a refusal, and compares
 * the cash with a starting amount of 100.
 */
namespace Garnock.Domain.Tests.Progression;

public sealed class ProgressionActionTests : TestTown
{
    [Fact]
    public void A_tutorial_step_pays_once_and_shares_its_mark_with_the_step_32_above()
    {
        Config.Dictionary.TutorialSteps =
            TestConfig.Section([new TutorialStep { Step = 3, Rewards = [new CashReward(5)] }], step => step.Step);

        AssertOk(Actions.SetTutorialStep(3));
        // Step 4 has no entry in TutorialSteps, so it pays nothing, but it is marked all the same.
        AssertOk(Actions.SetTutorialStep(4));
        AssertRefused(ActionResultType.TutorialStepAlreadyDone, () => Actions.SetTutorialStep(3));
        // Steps are bits of one mask: 3 and 4 give 0b11000, and 35 falls on bit 35 - 32 = 3, which
        // is already set.
        AssertRefused(ActionResultType.TutorialStepAlreadyDone, () => Actions.SetTutorialStep(35));

        Assert.Equal((105, 0b11000), (Profile.Cash, Profile.TutorialStep));
    }

    [Fact]
    public void A_daily_task_and_the_daily_quest_each_pay_once()
    {
        var task = new CounterTask { Need = 1, Rewards = [new CashReward(1)] };
        Profile.DailyQuest = new DailyQuest { IsActive = true, Tasks = [task], Rewards = [new CashReward(10)] };

        AssertRefused(ActionResultType.InvalidDailyQuestTaskIndex, () => Actions.CompleteDailyQuestTask(-1));
        AssertRefused(ActionResultType.DailyQuestTaskNotCompleted, () => Actions.CompleteDailyQuestTask(0));
        task.Current = 1;
        // Reaching the target is not enough: the task has to be claimed before the quest counts as
        // completed.
        AssertRefused(ActionResultType.DailyQuestNotCompleted, Actions.CompleteDailyQuest);

        AssertOk(Actions.CompleteDailyQuestTask(0));
        AssertRefused(ActionResultType.QuestTaskAlreadyCompleted, () => Actions.CompleteDailyQuestTask(0));
        AssertOk(Actions.CompleteDailyQuest());
        AssertRefused(ActionResultType.DailyQuestNotExists, Actions.CompleteDailyQuest);
        Assert.Equal(111, Profile.Cash);

        // One day later, in seconds, the expiry is reported ahead of the fact that this task was
        // already claimed.
        Actions.Update(Now + 86400);
        AssertRefused(ActionResultType.DailyQuestIsTimeUp, () => Actions.CompleteDailyQuestTask(0));
    }

    [Fact]
    public void Gifts_are_opened_once()
    {
        Config.Constants.FriendGiftSettings.Chest = new() { RewardGenerators = [new CashRewardGenerator { Min = 2, Max = 2 }] };
        var fromFriend = Profile.FriendGifts["a"] = new FriendGift { Id = "a" };
        // This is one item more than the barn holds and it still arrives whole, so the capacity
        // does not limit a gift.
        Profile.Gifts["b"] = new CompensationGift { Id = "b", Rewards = [new MaterialReward(Config.Egg, BarnCapacity + 1)] };
        RewardBase? shown = null;
        Messenger.GiftRewardGiftRewardTaken += (_, reward) => shown = reward;

        AssertOk(Actions.TakeFriendGift(fromFriend));
        AssertOk(Actions.TakeGift("b"));

        Assert.Equal((102, BarnCapacity + 1), (Profile.Cash, Stock(Config.Egg)));
        // The goods gift was taken last, yet the friend's cash is still the latest reward seen, so
        // TakeGift did not send this message for its goods.
        Assert.IsType<CashReward>(shown);
        AssertRefused(ActionResultType.FriendGiftNotExist, () => Actions.TakeFriendGift(fromFriend));
        AssertRefused(ActionResultType.InvalidGiftIndex, () => Actions.TakeGift("b"));
    }

    [Fact]
    public void A_video_spins_the_wheel_without_using_the_free_spin()
    {
        AssertRefused(ActionResultType.BuildingNotExists, Actions.SpinWheelOfLuckForAds);
        Profile.WheelOfLuck = new WheelOfLuck { NextSpinTime = Now, Rewards = [new CashReward(3)] };

        // Data is the index of the reward that was won, and with a single reward that is 0.
        Assert.Equal(0, Actions.SpinWheelOfLuckForAds().Data);

        Assert.Equal((103, Now), (Profile.Cash, Profile.WheelOfLuck.NextSpinTime));
        AssertRefused(ActionResultType.AccelerationForAdsNotAvailable, Actions.SpinWheelOfLuckForAds);
    }
}
