/*
 * Describes one player level: XpToNextLevel looks ahead to the following level, while Rewards
 * belong to arriving at this one.
 */
namespace Garnock.Domain.Props.Misc;

public sealed class LevelProp
{
    public int Level { get; internal set; }
    public int XpToNextLevel { get; internal set; }

    /// <summary>Given on reaching this level.</summary>
    public PrivateList<RewardBase> Rewards { get; internal set; } = [];

    public override string ToString() => $"Level {Level}";
}
