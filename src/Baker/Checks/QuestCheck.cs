/*
 * Checks that each quest can come up and that its tasks suit its type, then that daily quests can
 * be rewarded and make progress. Run first works out which quests are reachable, because the loop
 * over the quests looks each one up in that set. Guide quests get a further test of their gates.
 * Chapters and daily quests follow, and depend on nothing found before them.
 */
using Garnock.Domain.Props.Quests;
using Garnock.Domain.Props.Requirements.Profile;
using Garnock.Domain.Props.RewardGeneration;
using Garnock.Domain.Props.TaskGenerators;
using Garnock.Domain.Props.TaskGenerators.Tasks;
using Garnock.Domain.Props.Utils;

namespace Hollowmere.Baker.Checks;

/// <summary>Quests that come up in play, with tasks that their windows can draw.</summary>
internal sealed class QuestCheck(Inspection inspection) : Check(inspection)
{
    private const int StreakDays = 5;

    private static readonly QuestTaskPropType[] StoryTasks =
        [QuestTaskPropType.CleanExpansion, QuestTaskPropType.Build, QuestTaskPropType.GiveMeSomething];

    private static readonly QuestTaskPropType[] GuideTasks =
    [
        QuestTaskPropType.Build, QuestTaskPropType.GiveMeSomething, QuestTaskPropType.StartAnyContractAtBuilding,
        QuestTaskPropType.StartContract, QuestTaskPropType.FinishCopterOrder, QuestTaskPropType.FinishTrainOrder,
        QuestTaskPropType.FinishContract,
    ];

    public override void Run()
    {
        var reachable = FindReachable();
        DemandUnique(Config.Quests.Values, quest => quest.Name, "The quest");
        foreach (var quest in Config.Quests.Values)
        {
            var isGuide = quest.QuestType == QuestType.Guide;
            Demand(reachable.Contains(quest), quest, "It never comes up: it is in no chapter, or waits for a quest that doesn't.");
            foreach (var task in quest.Tasks.Values)
            {
                // Any quest that isn't a guide is held to the shorter StoryTasks list, whatever
                // its type.
                Demand((isGuide ? GuideTasks : StoryTasks).Contains(task.Type), task,
                    $"A {quest.QuestType} quest can't show this task.");
            }
            if (isGuide)
                CheckGates(quest);
        }

        foreach (var chapter in Config.QuestChapters.Values)
        {
            Demand(chapter.Requirements.FindOne<PlayerLevelRequirement>() is null, chapter,
                "A level-up opens no chapter: let it wait for a quest instead.");
        }

        CheckDailyQuests();
    }

    private HashSet<QuestProp> FindReachable()
    {
        // Only quests listed in a chapter can enter the result. One that is merely required by
        // another is never added, and so blocks whatever waits for it.
        var listed = Config.QuestChapters.Values.SelectMany(chapter => chapter.Quests).ToList();
        var reachable = new HashSet<QuestProp>();
        // Each pass adds one quest whose required quests are all in the set, and the loop ends
        // when none is left to add. If A needs nothing, B needs A, and C and D need each other, A
        // is added, then B, and the search stops without C and D. A quest listed twice is added
        // once, so the loop can't run forever.
        while (listed.Find(quest => !reachable.Contains(quest) && quest.RequiredQuests.All(reachable.Contains)) is { } next)
            reachable.Add(next);
        return reachable;
    }

    private void CheckGates(QuestProp quest)
    {
        // Requirements of all hand-over tasks are pooled, so the level may sit in any one of them.
        // A quest without such tasks has an empty pool, which passes the TrueForAll test but fails
        // the one for a level.
        var gates = quest.Tasks.Values.OfType<GiveMeSomethingQuestTaskProp>().SelectMany(task => task.Requirements).ToList();
        Demand(gates.FindOne<PlayerLevelRequirement>() is not null, quest, "A guide quest needs a task that holds its level.");
        Demand(gates.TrueForAll(gate => gate is PlayerLevelRequirement or PopulationRequirement), quest,
            "A guide quest can ask for a level or a population, not for goods.");
    }

    private void CheckDailyQuests()
    {
        var days = Config.DailyQuestsRewards;
        Demand(days.Count == StreakDays, days.FirstOrDefault(), $"The daily quests' streak has {StreakDays} days.");

        var tasks = Config.DailyQuests.Values.SelectMany(quest => quest.TaskGenerators).ToList();
        // Rewards come from two places, the tasks of the daily quests and the days of the streak,
        // and both are held to the same rule.
        var generators = tasks.SelectMany(task => task.RewardGenerators).Concat(days.SelectMany(day => day.RewardGenerators));
        foreach (var generator in generators)
            Demand(generator is CustomRewardGenerator { Reward: not null }, generator, "Daily quests can show only custom rewards.");
        foreach (var task in tasks.OfType<FinishContractTaskGenerator>())
        {
            Demand(task.ProductGenerator is SpecificProductGeneratorEx, task,
                "Only a task with a specific product can make progress.");
        }
    }
}
