/*
 * Provides the base for reward generators, which describe a draw but don't perform it. Type tells
 * the drawing code which rules to apply.
 */
namespace Garnock.Domain.Props.RewardGeneration;

/// <summary>Describes a reward that the rules draw at random.</summary>
public abstract class RewardGeneratorBase : IRandomGenerator
{
    public int Id { get; internal set; }
    public string Name { get; internal set; } = "";
    /// <summary>
    /// Counts when the generator is an item of a MultiRewardGenerator, where items left at 1 are
    /// equally likely.
    /// </summary>
    public int Weight { get; internal set; } = 1;

    public abstract RewardGeneratorType Type { get; }

    public override string? ToString() => $"{Name} [{Type}generator]";
}

/// <summary>
/// Whether Max can be drawn depends on the subclass: a Max of 3 can give 3 units of a material, but
/// at most 2 coins when Min is lower.
/// </summary>
public abstract class RangeRewardGeneratorBase : RewardGeneratorBase
{
    public int Min { get; internal set; } = 1;
    public int Max { get; internal set; } = 1;
}

public enum RewardGeneratorType
{
    Multi = 0,
    Coins = 1,
    Cash = 2,
    Material = 3,
    MaterialGroup = 4,
    Xp = 5,
    Wings = 6,
    AvailableMaterial = 7,
    Custom = 8,
}
