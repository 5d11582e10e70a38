/*
 * Makes towns whose quest lists are set by hand, plus the small steps that quest tests share.
 * Daily and WithQuests rewrite the profile's current and completed quests inside Town.With, and
 * Begin turns a config entry into a running quest with untouched tasks. Finish and Counter then
 * reach into those tasks, while OpenGift works on a running game.
 */
namespace Hollowmere.Playtests.Questing;

internal static class QuestTowns
{
    /// <summary>A played town with the guide behind it and a fresh daily quest, whose day has just begun.</summary>
    public static Town Daily => Towns.Level(8).With(town =>
    {
        // Guide quests leave the current list before they join the completed one, so none stands
        // in both.
        town.Profile.CurrentQuests.RemoveAll(quest => quest.Prop.QuestType == QuestType.Guide);
        var guide = Towns.Config.Quests.Values.Where(quest => quest.QuestType == QuestType.Guide);
        town.Profile.CompletedQuests = [.. town.Profile.CompletedQuests.Union(guide)];
        town.Profile.DailyQuestTime = town.Profile.Time;
        town.Profile.DailyQuestDays = 2;
        town.Profile.DailyQuest = town.Utils.GenerateDailyQuest();
    });

    public static Town DailyDone => Daily.With(town => town.Profile.DailyQuest!.Tasks.ForEach(task => task.Finish()));

    /// <summary>The town with these quests current, and all others of their kind done unless they follow from them.</summary>
    public static Town WithQuests(this Town town, params string[] names) => town.With(api =>
    {
        var props = names.Select(name => Towns.Config.Quests.Values.First(quest => quest.Name == name)).ToList();
        api.Profile.CurrentQuests = [.. props.Select(Begin)];
        // The first name alone decides the kind, so at least one name is needed. If B requires A
        // and A is named, both stay out of the completed list.
        api.Profile.CompletedQuests = [.. Towns.Config.Quests.Values.Where(quest =>
            quest.QuestType == props[0].QuestType && !Before(quest).Append(quest).Intersect(props).Any())];
    });

    public static Quest Begin(QuestProp prop) => new() { Prop = prop, Tasks = [.. prop.Tasks.Values.Select(Begin)] };

    public static CounterQuestTask Counter(this UserProfile profile, string quest) =>
        profile.CurrentQuests.First(each => each.Prop.Name == quest).Tasks.OfType<CounterQuestTask>().First();

    public static void Finish(this TaskBase task) => ((CounterTask)task).Current = ((CounterTask)task).Need;

    /// <summary>Clicks the gift box open and away.</summary>
    public static Playtest OpenGift(this Playtest game)
    {
        var gift = game.WaitFor<RewardPopup>();
        // The first tap opens the box; the second closes it, and only works once CanHide is true.
        game.Wait(1.7f).Tap(Screen.Size / 2).WaitUntil(() => gift.CanHide);
        return game.Tap(Screen.Size / 2).WaitUntilGone<RewardPopup>().Wait(0.3f);
    }

    /// <summary>
    /// Walks back to quests that require nothing; repeats do no harm, since Intersect compares
    /// sets.
    /// </summary>
    private static IEnumerable<QuestProp> Before(QuestProp quest) => quest.RequiredQuests.SelectMany(each => Before(each).Append(each));

    private static QuestTaskBase Begin(QuestTaskPropBase task) => task is CounterQuestTaskPropBase counter
        ? new CounterQuestTask { Prop = task, Need = counter.Count }
        : new ParameterlessQuestTask { Prop = task };
}
