/*
 * Describes a daily quest as requirements plus a list of task generators, and separately the
 * rewards that go with a day of a streak.
 */
namespace Garnock.Domain.Props.TaskGenerators;

public sealed class DailyQuestGenerator
{
    public int Id { get; internal set; }
    public string Name { get; internal set; } = "";
    public PrivateList<ProfileRequirementBase> Requirements { get; internal set; } = [];
    /// <summary>
    /// The entries are of mixed concrete classes; their Type tells which kind of task each one
    /// describes.
    /// </summary>
    public PrivateList<TaskGeneratorBase> TaskGenerators { get; internal set; } = [];

    public override string ToString() => Name;
}

/// <summary>The daily quest's rewards from one day of a streak on.</summary>
public sealed class DailyQuestRewardGenerator
{
    public int Day { get; internal set; }
    public PrivateList<RewardGeneratorBase> RewardGenerators { get; internal set; } = [];

    public override string ToString() => $"Day {Day}";
}
