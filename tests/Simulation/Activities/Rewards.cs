namespace Hollowmere.Simulation.Activities;

/// <summary>Takes everything that is there for the taking: quests, achievements, gifts, the free spin, the museum's pay.</summary>
internal sealed class Rewards(SimulatedPlayer player) : Activity(player)
{
    private const int TownHallLevel = 6;

    public override void Play()
    {
        foreach (var quest in Profile.CurrentQuests.FindAll(Utils.IsQuestCompleted))
            Do(Actions.CompleteQuest(quest.Prop), new CompleteQuestCommand { QuestProp = quest.Prop });

        ClaimDailyQuest();
        OpenGifts();
        if (Profile.Level >= TownHallLevel)
            ClaimAchievements();
        if (Profile.WheelOfLuck is not null && Utils.HasFreeWheelOfLuckSpin())
            Do(Actions.SpinWheelOfLuck(), new SpinWheelOfLuckCommand());
        if (Completed<MuseumBuilding>().Count > 0)
            ShowCollections();
    }

    private void ClaimDailyQuest()
    {
        if (Utils.IsDailyQuestTimeUp())
            Do(Actions.UpdateDailyQuest(), new UpdateDailyQuestCommand());
        if (Profile.DailyQuest is not { IsActive: true } quest)
            return;

        for (var task = 0; task < quest.Tasks.Count; task++)
            Do(Actions.CompleteDailyQuestTask(task), new CompleteDailyQuestTaskCommand { TaskIndex = task });
        Do(Actions.CompleteDailyQuest(), new CompleteDailyQuestCommand());
    }

    private void OpenGifts()
    {
        foreach (var id in Profile.Gifts.Keys.ToList())
            Do(Actions.TakeGift(id), new TakeGiftCommand { GiftIds = [id] });
        foreach (var gift in Profile.FriendGifts.Values.ToList())
            Do(Actions.TakeFriendGift(gift), new TakeGiftFromFriendCommand { Gifts = [gift] });
    }

    private void ClaimAchievements()
    {
        foreach (var type in Config.Achievements.Keys)
            Do(Actions.GetAchievementReward(type), new GetAchievementRewardCommand { AchievementType = type });
    }

    private void ShowCollections()
    {
        foreach (var collection in Config.MuseumCollections.Values)
            Do(Actions.SellMuseumCollection(collection), new SellMuseumCollectionCommand { CollectionProp = collection });
    }
}
