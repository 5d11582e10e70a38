namespace Garnock.Domain.Model.Data.Trains;

public enum TrainType
{
    Staying = 1,
    Traveling = 2,
    Idle = 3,
}

/// <summary>The current state of one of the player's trains. A change of state replaces the record.</summary>
public abstract class TrainBase
{
    public abstract TrainType Type { get; }

    /// <summary>The order being loaded or carried; 0 when idle and after the trip.</summary>
    public int OrderId { get; set; }

    public TrainProp Prop { get; set; } = null!;

    public TrainCharacteristics Characteristics { get; set; } = new();
}

public sealed class IdleTrain : TrainBase
{
    public override TrainType Type => TrainType.Idle;
}

/// <summary>At the station, either being loaded for an order or being unloaded after the trip.</summary>
public sealed class StayingTrain : TrainBase
{
    public override TrainType Type => TrainType.Staying;

    /// <summary>0 for a train back from a trip.</summary>
    public int DestinationUserId { get; set; }

    public List<TrainCarriageBase> Carriages { get; set; } = [];

    /// <summary>What each carriage will bring back; empty for a train back from a trip.</summary>
    public List<MaterialReward> Rewards { get; set; } = [];
}

public sealed class TravellingTrain : TrainBase
{
    public override TrainType Type => TrainType.Traveling;

    public int DestinationUserId { get; set; }

    /// <summary>The type of each carriage at departure.</summary>
    public List<TrainCarriageType> OriginCarriages { get; set; } = [];

    public int TravelTime { get; set; }

    public int EndTime { get; set; }

    /// <summary>The cash price of skipping the whole trip, fixed at departure.</summary>
    public int AccelerationPrice { get; set; }

    public List<MaterialReward> Rewards { get; set; } = [];
}
