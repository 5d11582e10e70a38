namespace Garnock.Domain.Model.Data.Misc;

/// <summary>The player's progress in every achievement. A missing entry counts as 0.</summary>
public sealed class Achievements
{
    public SlotDictionary<AchievementType, int> Levels { get; set; } = [];

    /// <summary>The highest level whose rewards were taken.</summary>
    public SlotDictionary<AchievementType, int> Rewarded { get; set; } = [];

    public SlotDictionary<AchievementType, int> AccumulatedCounters { get; set; } = [];
    public SlotDictionary<AchievementType, TimeLimitedCounter> TimeLimitedCounters { get; set; } = [];
}
