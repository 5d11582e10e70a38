/*
 * Lays out the commands that complete quests, quest tasks and daily quests and collect achievement
 * rewards. Regular quests are identified by id, daily ones are not identified at all.
 */
namespace Garnock.Serialization.Binary.Protocol.Commands;

internal sealed class CompleteQuestCommandSerializer() : ProfileCommandSerializer<CompleteQuestCommand>(layout => layout
    .Field(c => c.QuestProp, Ids.Quest));

/// <summary>
/// TaskId is read together with the quest that precedes it.
/// </summary>
internal sealed class CompleteGiveMeSomethingQuestTaskCommandSerializer()
    : ProfileCommandSerializer<CompleteGiveMeSomethingQuestTaskCommand>(layout => layout
        .Field(c => c.QuestProp, Ids.Quest)
        .Int(c => c.TaskId));

internal sealed class CompleteDailyQuestCommandSerializer : ProfileCommandSerializer<CompleteDailyQuestCommand>;

/// <summary>
/// Uses a task index with no quest id, unlike the task command above.
/// </summary>
internal sealed class CompleteDailyQuestTaskCommandSerializer()
    : ProfileCommandSerializer<CompleteDailyQuestTaskCommand>(layout => layout
        .Int(c => c.TaskIndex));

internal sealed class UpdateDailyQuestCommandSerializer : ProfileCommandSerializer<UpdateDailyQuestCommand>;

internal sealed class GetAchievementRewardCommandSerializer()
    : ProfileCommandSerializer<GetAchievementRewardCommand>(layout => layout
        .Enum(c => c.AchievementType));
