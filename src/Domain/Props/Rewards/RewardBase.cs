namespace Garnock.Domain.Props.Rewards;

public abstract class RewardBase
{
    /// <summary>Handed out when a draw yields nothing.</summary>
    public static RewardBase Default { get; } = new CoinsReward(13);

    public abstract RewardType Type { get; }
}

/// <summary>The numbers are the subtype keys of stored rewards.</summary>
public enum RewardType
{
    Default = 0,
    Coins = 1,
    Cash = 2,
    Material = 3,
    Xp = 4,
    Wings = 5,
    BuildingCountXp = 6,
    PlayWheelOfLuckFreebie = 7,
}
