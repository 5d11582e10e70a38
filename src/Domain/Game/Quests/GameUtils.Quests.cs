/*
 * Decides which quest chapters are open and which quests run. UpdateCurrentQuests is the entry
 * point: it stores the open chapters first, then collects the available quests from them, and
 * starts those not yet running. A quest is available when it is not completed and the quests it
 * requires are. Starting one builds a task object for each task property, with a counter where
 * progress has to be kept.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    public Quest? GetActiveQuest(QuestProp prop) => Profile.CurrentQuests.Find(quest => quest.Prop == prop);

    /// <summary>The open chapters, which never close, followed by those that open now.</summary>
    public List<QuestChapter> GetAvailableChapters()
    {
        var current = Profile.QuestChapters;
        var fresh = Dictionary.QuestChapters.Values
            .Where(chapter => !current.Contains(chapter) && AreRequirementsMet(chapter.Requirements))
            .ToList();

        // Runs first, so that a new chapter shut out by an open one can't displace other new
        // chapters in the next step. It is not remembered as displaced and is considered again on
        // the next call.
        DisplaceNewByCurrentChapters(current, fresh);
        DisplaceOlderChapters(fresh);
        return [.. current, .. fresh];
    }

    /// <summary>Opens the chapters and starts the quests that have become available.</summary>
    internal void UpdateCurrentQuests()
    {
        Profile.QuestChapters = GetAvailableChapters();

        var quests = GetAvailableChapterQuests();
        // Quests outside chapters are used only when the dictionary has no chapters at all, not
        // when the open chapters have run out of quests.
        if (quests.Count == 0 && Dictionary.QuestChapters.Count == 0)
            quests = GetAvailableQuests();

        foreach (var prop in quests)
        {
            // Running quests are not yet completed and so still count as available; without this
            // check they would be added again on each update. It also covers a quest listed by two
            // chapters.
            if (GetActiveQuest(prop) is null)
                Profile.CurrentQuests.Add(CreateQuest(prop));
        }
    }

    internal List<QuestProp> GetAvailableChapterQuests() =>
        [.. Profile.QuestChapters.SelectMany(chapter => chapter.Quests).Where(IsQuestAvailable)];

    internal List<QuestProp> GetAvailableQuests() => [.. Dictionary.Quests.Values.Where(IsQuestAvailable)];

    internal Quest CreateQuest(QuestProp prop) => new() { Prop = prop, Tasks = [.. prop.Tasks.Values.Select(CreateQuestTask)] };

    /// <summary>
    /// A counter task copies the count it needs when it is created; the other kinds hold no
    /// progress of their own.
    /// </summary>
    internal QuestTaskBase CreateQuestTask(QuestTaskPropBase taskProp) => taskProp switch
    {
        CleanExpansionQuestTaskProp or BuildQuestTaskProp or GiveMeSomethingQuestTaskProp =>
            new ParameterlessQuestTask { Prop = taskProp },
        CounterQuestTaskPropBase counter => new CounterQuestTask { Prop = taskProp, Need = counter.Count },
        _ => throw new ArgumentOutOfRangeException(nameof(taskProp)),
    };

    /// <summary>Takes what the quest's hand-over tasks ask for.</summary>
    internal void PerformQuest(Quest quest)
    {
        foreach (var task in quest.Tasks)
        {
            if (task.Prop is GiveMeSomethingQuestTaskProp handOver)
                PerformProfileRequirements(handOver.Requirements);
        }
    }

    private static void DisplaceNewByCurrentChapters(List<QuestChapter> current, List<QuestChapter> fresh) =>
        fresh.RemoveAll(chapter => current.Any(open => open.DisplaceChapters.Contains(chapter)));

    /// <summary>
    /// Only a strictly older version gives way: a chapter of version 2 removes a listed one of
    /// version 1, but not one of version 2 or 3.
    /// </summary>
    private static void DisplaceOlderChapters(List<QuestChapter> fresh)
    {
        // Collected before any removal: a chapter that is displaced itself still displaces older ones.
        var displaced = fresh
            .SelectMany(chapter => chapter.DisplaceChapters.Where(other => other.Version < chapter.Version))
            .ToHashSet();
        fresh.RemoveAll(displaced.Contains);
    }

    /// <summary>
    /// A quest that requires no others is available from the start, as All is true for an empty
    /// list.
    /// </summary>
    private bool IsQuestAvailable(QuestProp prop) =>
        !Profile.CompletedQuests.Contains(prop) && prop.RequiredQuests.All(Profile.CompletedQuests.Contains);

    private bool AreRequirementsMet(IEnumerable<ProfileRequirementBase> requirements) =>
        GetFailedProfileRequirements(requirements).Count == 0;
}
