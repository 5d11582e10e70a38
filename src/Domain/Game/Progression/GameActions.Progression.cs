/*
 * Settles what the player earns through progress: tutorial steps, quests, daily quests,
 * achievements and museum collections. The methods that pay a reward follow one pattern: refuse if
 * it is not due, pay through Utils, then record the payment in the profile or the museum. That
 * record is what makes a repeated call fail or move on to the next level, so a new path that pays
 * must write it too.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameActions
{
    /// <summary>Marks a tutorial step done and pays for it. Steps that differ by a multiple of 32 share a mark.</summary>
    public ActionResult SetTutorialStep(int step)
    {
        // Step 33 gives 33 & 31 = 1 and so the mark 2. Step 31 uses the sign bit, which is why the
        // test below compares with zero by inequality.
        var bit = 1 << (step & 31);
        if ((Profile.TutorialStep & bit) != 0)
            return ActionResult.TutorialStepAlreadyDone;

        // A step with no entry in the dictionary pays nothing but is still marked as done.
        if (Dictionary.TutorialSteps.TryGetValue(step, out var tutorialStep))
            Utils.PerformRewards(tutorialStep.Rewards);
        Profile.TutorialStep |= bit;
        return ActionResult.Ok();
    }

    public ActionResult CompleteQuest(QuestProp questProp)
    {
        if (Utils.GetActiveQuest(questProp) is not { } quest)
            return ActionResult.QuestIsNotActive;
        if (!Utils.IsQuestCompleted(quest))
            return ActionResult.QuestIsNotCompleted;

        // Takes the goods of the hand-over tasks. IsQuestCompleted has just confirmed that each
        // task's requirements are met.
        Utils.PerformQuest(quest);
        Utils.PerformRewards(questProp.Rewards);
        Profile.CurrentQuests.Remove(quest);
        Profile.CompletedQuests.Add(questProp);
        // Comes after both lists have changed: the quest must be among the completed ones to
        // unlock those that require it, and it would be started again if it were missing from
        // both.
        Utils.UpdateCurrentQuests();
        return ActionResult.Ok();
    }

    public ActionResult CompleteDailyQuest()
    {
        if (Profile.DailyQuest is not { IsActive: true } quest)
            return ActionResult.DailyQuestNotExists;
        if (!Utils.IsDailyQuestCompleted())
            return ActionResult.DailyQuestNotCompleted;

        Utils.PerformRewards(quest.Rewards);
        // Clearing the flag closes the quest, so a second call stops at the first check.
        quest.IsActive = false;
        return ActionResult.Ok();
    }

    public ActionResult CompleteDailyQuestTask(int taskIndex)
    {
        if (Profile.DailyQuest is not { } quest)
            return ActionResult.DailyQuestNotExists;
        if (Utils.IsDailyQuestTimeUp())
            return ActionResult.DailyQuestIsTimeUp;
        // A negative index or one past the end gives null here instead of an exception.
        if (quest.Tasks.ElementAtOrDefault(taskIndex) is not { } task)
            return ActionResult.InvalidDailyQuestTaskIndex;
        if (!Utils.IsTaskCompleted(task))
            return ActionResult.DailyQuestTaskNotCompleted;
        if (task.IsRewarded)
            return ActionResult.QuestTaskAlreadyCompleted;

        Utils.PerformRewards(task.Rewards);
        // The task stays in the list and stays completed, so this flag alone prevents a second
        // payment.
        task.IsRewarded = true;
        return ActionResult.Ok();
    }

    /// <summary>Rolls the daily quest over if a new day has begun.</summary>
    public ActionResult UpdateDailyQuest()
    {
        Utils.UpdateDailyQuest();
        return ActionResult.Ok();
    }

    /// <summary>Pays the lowest level that is reached but not yet rewarded.</summary>
    public ActionResult GetAchievementReward(AchievementType achievementType)
    {
        // With level 1 rewarded and level 3 reached, this call pays level 2 and the next one level
        // 3; a further call is refused because 4 is above 3.
        var level = Utils.GetRewardedAchievementLevel(achievementType) + 1;
        if (level > Utils.GetAchievementLevel(achievementType))
            return ActionResult.AchievementNotReached;

        Utils.PerformRewards(Dictionary.Achievements[achievementType].Levels[level].Rewards);
        Utils.SetAchievementRewardedLevel(achievementType, level);
        return ActionResult.Ok();
    }

    /// <summary>The artifacts stay with the player: level n of a collection asks for n of each.</summary>
    public ActionResult SellMuseumCollection(MuseumCollectionProp collectionProp)
    {
        if (Utils.CityFindBuildingByType<MuseumBuilding>(BuildingType.Museum) is not { } museum)
            return ActionResult.BuildingNotExists;

        // The level being sold is one above the stored one: a collection at level 2 is checked,
        // priced and recorded as level 3.
        var level = Utils.GetMuseumCollectionLevel(museum, collectionProp) + 1;
        if (!Utils.IsMuseumCollectionLevelAvailable(collectionProp, level))
            return ActionResult.MuseumCollectionLevelIsNotAvailable;
        if (!Utils.IsMuseumCollectionCompleted(collectionProp, level))
            return ActionResult.MuseumCollectionIsNotCompleted;

        Utils.AddCash(Utils.GetMuseumCollectionCost(collectionProp, level));
        Utils.SetMuseumCollectionLevel(museum, collectionProp, level, MessengerMode.Notify);
        Utils.AchievementInvokeMuseumCollectionSold();
        return ActionResult.Ok();
    }
}
