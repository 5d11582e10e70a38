namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    public bool IsDailyQuestTimeUp() => Profile.Time - Profile.DailyQuestTime >= SecondsPerDay;

    /// <summary>True once every task's reward is taken, and also when there is no quest or its own reward is taken.</summary>
    public bool IsDailyQuestCompleted() =>
        Profile.DailyQuest is not { IsActive: true } quest || quest.Tasks.All(task => task.IsRewarded);

    /// <summary>The reward row in force on a day of the streak: the latest that is not after it.</summary>
    public DailyQuestRewardGenerator? GetDailyQuestRewards(int day) =>
        Dictionary.DailyQuestsRewards.Where(row => row.Day <= Math.Max(1, day)).MaxBy(row => row.Day);

    /// <summary>Once the day has run out, settles the streak and the old quest and starts the next.</summary>
    public void UpdateDailyQuest()
    {
        if (!IsDailyQuestTimeUp())
            return;

        Profile.DailyQuestDays = GetNextDailyQuestDay();
        GiftUnclaimedDailyQuestReward();
        SetDailyQuest(GenerateDailyQuest());
        Profile.DailyQuestTime = GetDailyQuestStartTime(Profile.DailyQuestTime, Profile.Time);
    }

    public DailyQuest GenerateDailyQuest()
    {
        var random = CreateRandom();
        var eligible = Dictionary.DailyQuests.Values.Where(generator => AreRequirementsMet(generator.Requirements)).ToList();
        if (eligible.Count == 0)
            return DailyQuest.Empty;

        var chosen = RandomCollection<DailyQuestGenerator>.TakeOne(eligible, random, mixQuality: 1);
        var quest = new DailyQuest { IsActive = true };
        foreach (var taskGenerator in chosen.TaskGenerators)
            quest.Tasks.Add(GenerateTask(taskGenerator, random));
        if (GetDailyQuestRewards(Profile.DailyQuestDays) is { } row)
            quest.Rewards = GenerateRewards(row.RewardGenerators, random);

        return quest;
    }

    public void SetDailyQuest(DailyQuest dailyQuest)
    {
        Profile.DailyQuest = dailyQuest;
        Messenger.InvokeDailyQuestUpdated(Profile.City, dailyQuest);
    }

    public void AddGifts(IEnumerable<GiftBase> gifts)
    {
        var added = gifts.ToList();
        foreach (var gift in added)
            Profile.Gifts.Add(gift.Id, gift);

        Messenger.InvokeGiftsAdded(Profile.City, new GiftsAddedArgs { Gifts = added });
    }

    /// <summary>Days move on by whole periods, so that they always begin at the same hour.</summary>
    private static int GetDailyQuestStartTime(int initialTime, int currentTime) =>
        currentTime - (currentTime - initialTime) % SecondsPerDay;

    private int GetNextDailyQuestDay()
    {
        var skippedADay = Profile.Time - Profile.DailyQuestTime >= 2 * SecondsPerDay;
        if (skippedADay || !IsDailyQuestCompleted())
            return 1;

        var nextDay = Profile.DailyQuestDays + 1;
        return nextDay > Dictionary.GetDailyQuestLastDay() ? 1 : nextDay;
    }

    private void GiftUnclaimedDailyQuestReward()
    {
        if (Profile.DailyQuest is not { IsActive: true, Tasks.Count: > 0 } quest || !IsDailyQuestCompleted())
            return;

        var id = FormattableString.Invariant($"dailyQuestReward_{Profile.Time}");
        AddGifts([new DailyQuestCompletedGift { Id = id, Rewards = quest.Rewards }]);
    }
}
