/*
 * Pairs a trigger with rewards and, for counter tasks, with progress towards a needed number.
 * Being rewarded is stored apart from progress, so neither follows from the other.
 */
namespace Garnock.Domain.Model.Data.Tasks;

public enum TaskType : byte
{
    Counter = 1,
}

/// <summary>One task of the daily quest.</summary>
public abstract class TaskBase
{
    public abstract TaskType Type { get; }
    public TaskTriggerBase Trigger { get; set; } = null!;
    public List<RewardBase> Rewards { get; set; } = [];
    public bool IsRewarded { get; set; }
}

public sealed class CounterTask : TaskBase
{
    public override TaskType Type => TaskType.Counter;
    public int Current { get; set; }
    public int Need { get; set; }
}
