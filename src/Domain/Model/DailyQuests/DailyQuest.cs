namespace Garnock.Domain.Model.Data.Misc;

/// <summary>The tasks of one day and the reward for finishing them all.</summary>
public sealed class DailyQuest
{
    /// <summary>Stands for a day without a quest. It is shared and must never be changed.</summary>
    public static readonly DailyQuest Empty = new();

    public List<TaskBase> Tasks { get; set; } = [];
    public List<RewardBase> Rewards { get; set; } = [];

    /// <summary>True until the quest's own reward is claimed.</summary>
    public bool IsActive { get; set; }
}
