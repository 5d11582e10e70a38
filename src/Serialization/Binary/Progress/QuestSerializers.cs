/*
 * Stores quests as an id with the state of their tasks, while quest props and chapters are written
 * as ids alone. A quest's tasks are read in the context of its QuestProp instead of the
 * Dictionary, which is why the task serializers take QuestProp as their first type argument.
 * QuestTaskSerializer then chooses between a bare task and one with a counter.
 */
namespace Garnock.Serialization.Binary.Quests;

/// <summary>
/// Prop must come first: Within hands it to the tasks that follow, and Ids.QuestTask resolves their
/// ids against it.
/// </summary>
internal sealed class QuestSerialization() : RecordSerializer<Quest>(layout => layout
    .Field(q => q.Prop, Ids.Quest)
    .Within(q => q.Prop, tail => tail.List(q => q.Tasks)));

internal sealed class QuestPropSerializer() : ValueSerializer<QuestProp>(Ids.Quest);

internal sealed class QuestChapterSerializer() : ValueSerializer<QuestChapter>(Ids.QuestChapter);

internal sealed class QuestTaskSerializer : InheritanceSerializerBase<QuestProp, QuestTaskBase>
{
    /// <summary>
    /// The key comes from the task's Prop, not from its class, because one class serves several
    /// keys: three types share ParameterlessQuestTask and nine share CounterQuestTask. A new task
    /// type has to be added here, even if it reuses one of these classes.
    /// </summary>
    protected override void Map(TypeMapper<QuestTaskBase> mapper) => mapper
        .RegisterKeyGetter(task => (int)task.Prop.Type)
        .RegisterTypeKey<ParameterlessQuestTask>(QuestTaskPropType.CleanExpansion)
        .RegisterTypeKey<ParameterlessQuestTask>(QuestTaskPropType.Build)
        .RegisterTypeKey<ParameterlessQuestTask>(QuestTaskPropType.GiveMeSomething)
        .RegisterTypeKey<CounterQuestTask>(QuestTaskPropType.StartAnyContract)
        .RegisterTypeKey<CounterQuestTask>(QuestTaskPropType.StartAnyContractAtBuilding)
        .RegisterTypeKey<CounterQuestTask>(QuestTaskPropType.StartContract)
        .RegisterTypeKey<CounterQuestTask>(QuestTaskPropType.FinishCopterOrder)
        .RegisterTypeKey<CounterQuestTask>(QuestTaskPropType.FinishTrainOrder)
        .RegisterTypeKey<CounterQuestTask>(QuestTaskPropType.FinishPlaneOrder)
        .RegisterTypeKey<CounterQuestTask>(QuestTaskPropType.FinishAnyContract)
        .RegisterTypeKey<CounterQuestTask>(QuestTaskPropType.FinishAnyContractAtBuilding)
        .RegisterTypeKey<CounterQuestTask>(QuestTaskPropType.FinishContract);
}

internal sealed class ParameterlessQuestTaskSerializer() : RecordSerializer<QuestProp, ParameterlessQuestTask>(layout => layout
    .Field(t => t.Prop, Ids.QuestTask));

internal sealed class CounterQuestTaskSerializer() : RecordSerializer<QuestProp, CounterQuestTask>(layout => layout
    .Field(t => t.Prop, Ids.QuestTask)
    .Int(t => t.Current)
    .Int(t => t.Need));
