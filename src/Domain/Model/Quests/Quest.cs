namespace Garnock.Domain.Model.Data.Quests;

/// <summary>A story quest that the player is working on.</summary>
public sealed class Quest
{
    public QuestProp Prop { get; set; } = null!;
    public List<QuestTaskBase> Tasks { get; set; } = [];
}

public abstract class QuestTaskBase
{
    public QuestTaskPropBase Prop { get; set; } = null!;
}

/// <summary>A task that keeps no progress: it is judged from the state of the town each time.</summary>
public sealed class ParameterlessQuestTask : QuestTaskBase;

public sealed class CounterQuestTask : QuestTaskBase
{
    public int Current { get; set; }
    public int Need { get; set; }
}
