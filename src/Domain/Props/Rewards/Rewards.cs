/*
 * Defines the concrete rewards, each pairing a fixed Type with its amount, if it has one.
 * Constructor arguments only set the starting values, which code in the assembly can change later
 * through the setters. Such a change affects all holders of the same instance.
 */
namespace Garnock.Domain.Props.Rewards;

public sealed class CoinsReward(int coins = 0) : RewardBase
{
    /// <summary>
    /// RewardBase.Default is one shared CoinsReward, so setting Coins on it would change that
    /// fallback for all later uses.
    /// </summary>
    public int Coins { get; internal set; } = coins;

    public override RewardType Type => RewardType.Coins;

    public override string ToString() => $"Coins: {Coins}";
}

public sealed class CashReward(int cash = 0) : RewardBase
{
    public int Cash { get; internal set; } = cash;

    public override RewardType Type => RewardType.Cash;

    public override string ToString() => $"Cash: {Cash}";
}

public sealed class XpReward(int xp = 0) : RewardBase
{
    public int Xp { get; internal set; } = xp;

    public override RewardType Type => RewardType.Xp;

    public override string ToString() => $"Xp: {Xp}";
}

public sealed class WingsReward(int wings = 0) : RewardBase
{
    public int Wings { get; internal set; } = wings;

    public override RewardType Type => RewardType.Wings;

    public override string ToString() => $"Wings: {Wings}";
}

public sealed class MaterialReward(Product product, int count) : RewardBase
{
    /// <summary>
    /// Creates an empty reward to be filled in afterwards; until then Product is null, which
    /// ToString allows for.
    /// </summary>
    public MaterialReward()
        : this(null!, 0)
    {
    }

    public Product Product { get; internal set; } = product;
    public int Count { get; internal set; } = count;

    public override RewardType Type => RewardType.Material;

    public override string ToString() => $"{Product?.Name ?? "[ProductRange deleted]"}: {Count}";
}

/// <summary>
/// Carries no amount, so one instance stands for one free play.
/// </summary>
public sealed class PlayWheelOfLuckFreebieReward : RewardBase
{
    public override RewardType Type => RewardType.PlayWheelOfLuckFreebie;

    public override string ToString() => "Play wheel of luck freebie";
}
