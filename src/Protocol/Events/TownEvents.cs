namespace Garnock.Protocol.Events;

/// <summary>Reserves its id; it has no wire form.</summary>
public sealed class MapUpdatedEvent : EventBase
{
    public override int GetId() => 1005;
}

/// <summary>Reserves its id; it has no wire form.</summary>
public sealed class GroundTileSetEvent : EventBase
{
    public override int GetId() => 1006;
}

public sealed class DailyRewardEvent : EventBase
{
    public int Day { get; set; }
    public List<RewardBase> Rewards { get; set; }

    public override int GetId() => 1026;
}

public sealed class TrainOrdersUpdatedEvent : EventBase
{
    public TrainOrders TrainOrders { get; set; }

    public override int GetId() => 1028;
}
