namespace Garnock.Domain.Model.Data.Gifts;

public enum GiftType : byte
{
    EventReward = 1,
    EventIntermediateReward = 2,
    Compensation = 3,
    DownloadNewVersion = 4,
    DailyQuestCompleted = 5,
}

/// <summary>Rewards from the game itself that wait for the player to take them.</summary>
public abstract class GiftBase
{
    public abstract GiftType Type { get; }
    public string Id { get; set; } = "";

    public abstract IEnumerable<RewardBase> GetRewards();
}

public sealed class EventIntermediateRewardGift : GiftBase
{
    public override GiftType Type => GiftType.EventIntermediateReward;
    public EventProp EventProp { get; set; } = null!;
    public int IntermediateRewardIndex { get; set; }

    public override IEnumerable<RewardBase> GetRewards() =>
        IntermediateRewardIndex < EventProp.IntermediateRewards.Count
            ? EventProp.IntermediateRewards[IntermediateRewardIndex].Rewards
            : Enumerable.Empty<RewardBase>();
}

/// <summary>A gift that carries its own rewards.</summary>
public abstract class RewardGiftBase : GiftBase
{
    public List<RewardBase> Rewards { get; set; } = [];

    public override IEnumerable<RewardBase> GetRewards() => Rewards;
}

public sealed class CompensationGift : RewardGiftBase
{
    public override GiftType Type => GiftType.Compensation;
}

public sealed class DownloadNewVersionGift : RewardGiftBase
{
    public override GiftType Type => GiftType.DownloadNewVersion;
}

/// <summary>The reward of a daily quest that was finished but not claimed before its day ended.</summary>
public sealed class DailyQuestCompletedGift : RewardGiftBase
{
    public override GiftType Type => GiftType.DailyQuestCompleted;
}
