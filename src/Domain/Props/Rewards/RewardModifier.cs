namespace Garnock.Domain.Props.Rewards;

/// <summary>Scales the amounts of the rewards of one kind.</summary>
public sealed class RewardModifier(RewardType type, double factor)
{
    public RewardType Type { get; } = type;

    public double Factor { get; } = factor;
}
