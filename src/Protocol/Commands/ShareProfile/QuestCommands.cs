/*
 * Reports completed quests and quest tasks, daily quests and claimed achievement rewards, for the
 * server to replay. Ordinary quests are named by their prop, while the daily quest commands name
 * no quest and so refer to the current one.
 */
namespace Garnock.Protocol.Commands.ShareProfile;

public sealed class CompleteQuestCommand : ShareProfileCommandBase
{
    public QuestProp QuestProp { get; set; }

    public override int GetId() => 108;

    public override string ToString() => Describe($"Time: {Time}, QuestProp: {QuestProp?.Name}");
}

public sealed class CompleteGiveMeSomethingQuestTaskCommand : ShareProfileCommandBase
{
    public QuestProp QuestProp { get; set; }
    /// <summary>
    /// Counts only together with QuestProp, which says whose task it is.
    /// </summary>
    public int TaskId { get; set; }

    public override int GetId() => 109;

    public override string ToString() => Describe($"Time: {Time}, QuestProp: {QuestProp?.Name}, TaskId: {TaskId}");
}

public sealed class CompleteDailyQuestCommand : ShareProfileCommandBase
{
    public override int GetId() => 138;
}

public sealed class CompleteDailyQuestTaskCommand : ShareProfileCommandBase
{
    /// <summary>
    /// A task index is enough, since no quest is named. Ordinary quest tasks use a quest prop and a
    /// task id.
    /// </summary>
    public int TaskIndex { get; set; }

    public override int GetId() => 139;

    public override string ToString() => Describe($"Time: {Time}, TaskIndex: {TaskIndex}");
}

public sealed class UpdateDailyQuestCommand : ShareProfileCommandBase
{
    public override int GetId() => 140;

    public override string ToString() => Describe($"Time");
}

public sealed class GetAchievementRewardCommand : ShareProfileCommandBase
{
    public AchievementType AchievementType { get; set; }

    public override int GetId() => 49;

    public override string ToString() => Describe($"Time: {Time}, AchievementType: {AchievementType}");
}
