namespace Garnock.Domain.Props.Events;

/// <summary>A timed alliance event.</summary>
public sealed class EventProp
{
    public int Id { get; internal set; }
    public string Name { get; internal set; } = "";
    public int StartTime { get; internal set; }
    public int EndTime { get; internal set; }
    public PrivateList<EventTaskPropBase> Tasks { get; internal set; } = [];
    public PrivateList<EventIntermediateReward> IntermediateRewards { get; internal set; } = [];
    public PrivateList<RatingRewardItem> Rewards { get; internal set; } = [];
    public ArtAssetLink AssetLink { get; internal set; } = new();

    public override string ToString() => Name;
}

/// <summary>One stage of an event. The state names it by its position in the list.</summary>
public sealed class EventIntermediateReward
{
    public int Points { get; internal set; }
    public PrivateList<RewardBase> Rewards { get; internal set; } = [];

    public override string ToString() => $"{Points} points";
}
