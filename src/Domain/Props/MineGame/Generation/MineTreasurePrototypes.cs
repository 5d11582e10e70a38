/*
 * Defines what a mine tile can hide: coins within a range, a list of rewards, or a cash chest. The
 * derived classes override Type with a fixed value, so code that holds a MineTreasurePrototypeBase
 * can pick the matching subclass without a type test.
 */
namespace Garnock.Domain.Props.MineGame.Generation;

public enum MineTreasurePrototypeType
{
    Coins = 1,
    Rewards = 2,
    CashChest = 3,
}

public abstract class MineTreasurePrototypeBase
{
    public int Id { get; internal set; }
    public string Name { get; internal set; } = "";

    public abstract MineTreasurePrototypeType Type { get; }

    public override string ToString() => Name;
}

public sealed class MineCoinsTreasurePrototype : MineTreasurePrototypeBase
{
    public int Min { get; internal set; }
    public int Max { get; internal set; }

    public override MineTreasurePrototypeType Type => MineTreasurePrototypeType.Coins;
}

public sealed class MineRewardsTreasurePrototype : MineTreasurePrototypeBase
{
    public PrivateList<RewardBase> Rewards { get; internal set; } = [];
    public MineRewardTreasureType RewardType { get; internal set; }

    public override MineTreasurePrototypeType Type => MineTreasurePrototypeType.Rewards;
}

/// <summary>
/// Adds no data to the base, so the prototype itself names no particular chest.
/// </summary>
public sealed class MineCashChestTreasurePrototype : MineTreasurePrototypeBase
{
    public override MineTreasurePrototypeType Type => MineTreasurePrototypeType.CashChest;
}
