namespace Garnock.Domain.Model.Data.Mines;

public abstract class MineTreasureBase
{
    public abstract MineTreasureType Type { get; }
}

public sealed class MineRewardTreasure : MineTreasureBase
{
    public override MineTreasureType Type => MineTreasureType.Reward;
    public IReadOnlyList<RewardBase> Rewards { get; set; } = [];

    /// <summary>Tells the client how to show the treasure.</summary>
    public MineRewardTreasureType RewardType { get; set; }
}

public sealed class MineCashChestTreasure : MineTreasureBase
{
    public override MineTreasureType Type => MineTreasureType.CashChest;
    public CashChest CashChest { get; set; } = null!;
}

/// <summary>A locked chest that the player may open for cash.</summary>
public sealed class CashChest
{
    public CashChestProp Prop { get; set; } = null!;
}
