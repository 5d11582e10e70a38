namespace Garnock.Domain.Props.MineGame;

public sealed class MineGameProp
{
    /// <summary>Takes the place of a destroyed tile.</summary>
    public MineTileProp EmptyTileProp { get; internal set; } = null!;

    public PrivateList<MineToolPropItem> Tools { get; internal set; } = [];
    public MineMapGenerator MapGenerator { get; internal set; } = new();

    /// <summary>What an exploding tile does to the tiles around it.</summary>
    public PrivateList<MineTileDamage> ExplosiveInABoxDamages { get; internal set; } = [];
}

public enum MineTreasureType
{
    Reward = 1,
    CashChest = 2,
}

public enum MineRewardTreasureType
{
    Mineral = 1,
    Coins = 2,
    MessageInBottle = 3,
    TreasureChest = 4,
}
