namespace Garnock.Domain.Model.Data.Trains;

public enum TrainCarriageType
{
    Detrained = 1,
    Order = 2,
    Loaded = 3,
    Delivered = 4,
    Special = 5,
}

public abstract class TrainCarriageBase
{
    public static readonly DetrainedCarriage DetrainedCarriage = new();
    public static readonly LoadedCarriage LoadedCarriage = new();

    public abstract TrainCarriageType Type { get; }
}

/// <summary>Waits for the player to load the goods that it asks for.</summary>
public sealed class OrderCarriage : TrainCarriageBase
{
    public override TrainCarriageType Type => TrainCarriageType.Order;

    public required MaterialRequirement Requirement { get; set; }

    /// <summary>Paid on loading.</summary>
    public List<RewardBase> Rewards { get; set; } = [];
}

public sealed class LoadedCarriage : TrainCarriageBase
{
    public override TrainCarriageType Type => TrainCarriageType.Loaded;
}

/// <summary>Back from the trip and waiting to be unloaded.</summary>
public sealed class DeliveredCarriage : TrainCarriageBase
{
    public override TrainCarriageType Type => TrainCarriageType.Delivered;

    public required MaterialReward Reward { get; set; }
}

public sealed class DetrainedCarriage : TrainCarriageBase
{
    public override TrainCarriageType Type => TrainCarriageType.Detrained;
}

/// <summary>Counts as loaded, and is uncoupled if the train has not left by its end time.</summary>
public sealed class SpecialCarriage : TrainCarriageBase
{
    public override TrainCarriageType Type => TrainCarriageType.Special;

    public int EndTime { get; set; }
}
