/*
 * Reports buying, upgrading, loading, unloading, sending and speeding up trains, for the server to
 * replay. The train is identified by its prop, and a carriage by its index within that train.
 * UpdateTrainOrdersCommand names no train and so concerns the orders as a whole. Order and
 * validity are not checked here.
 */
namespace Garnock.Protocol.Commands.ShareProfile;

public sealed class AccelerateTrainCommand : ShareProfileCommandBase
{
    public TrainProp TrainProp { get; set; }

    public override int GetId() => 31;

    public override string ToString() => Describe($"Time: {Time}, TrainProp: {TrainProp?.Id}");
}

/// <summary>
/// Has the same arguments as AccelerateTrainCommand, so the id, 146 against 31, makes the
/// difference.
/// </summary>
public sealed class AccelerateTrainForAdsCommand : ShareProfileCommandBase
{
    public TrainProp TrainProp { get; set; }

    public override int GetId() => 146;

    public override string ToString() => Describe($"Time: {Time}, TrainProp: {TrainProp?.Id}");
}

public sealed class BuyTrainCommand : ShareProfileCommandBase
{
    public TrainProp TrainProp { get; set; }
    public bool UseMoney { get; set; }

    public override int GetId() => 32;

    public override string ToString() => Describe($"Time: {Time}, TrainProp: {TrainProp?.Id}, UseMoney: {UseMoney}");
}

public sealed class LoadTrainCarriageCommand : ShareProfileCommandBase
{
    public TrainProp TrainProp { get; set; }
    /// <summary>
    /// Counts within the train given by TrainProp. One command loads one carriage, so loading
    /// carriages 0 and 1 takes two commands.
    /// </summary>
    public int CarriageIndex { get; set; }
    public bool UseMoney { get; set; }

    public override int GetId() => 33;

    public override string ToString() =>
        Describe($"Time: {Time}, TrainProp: {TrainProp}, CarriageIndex: {CarriageIndex}, UseMoney: {UseMoney}");
}

/// <summary>Unloads a delivered carriage.</summary>
public sealed class DetrainCarriageCommand : ShareProfileCommandBase
{
    public TrainProp TrainProp { get; set; }
    /// <summary>
    /// Needs the train beside it, as in loading. There is no UseMoney flag, because unloading
    /// offers no such choice.
    /// </summary>
    public int CarriageIndex { get; set; }

    public override int GetId() => 34;

    public override string ToString() => Describe($"Time: {Time}, TrainProp: {TrainProp?.Id}, CarriageIndex: {CarriageIndex}");
}

public sealed class ActivateTrainCommand : ShareProfileCommandBase
{
    public TrainProp TrainProp { get; set; }
    /// <summary>
    /// Ties the train to the order it is activated with; the order's contents are not sent, only
    /// its id.
    /// </summary>
    public int OrderId { get; set; }

    public override int GetId() => 63;

    public override string ToString() => Describe($"Time: {Time}, TrainProp: {TrainProp?.Id}, OrderId: {OrderId}");
}

public sealed class UpgradeTrainCommand : ShareProfileCommandBase
{
    public TrainProp TrainProp { get; set; }
    /// <summary>
    /// Picks the one characteristic to raise. No level is sent, so the receiver must take it from
    /// the train's current state.
    /// </summary>
    public TrainCharacteristicType Characteristic { get; set; }
    public bool UseMoney { get; set; }

    public override int GetId() => 89;

    public override string ToString() =>
        Describe($"Time: {Time}, TrainProp: {TrainProp}, Characteristic: {Characteristic}, UseMoney: {UseMoney}");
}

public sealed class UpdateTrainOrdersCommand : ShareProfileCommandBase
{
    public override int GetId() => 119;

    public override string ToString() => Describe($"Time: {Time},");
}
