/*
 * Models a hold as a list of boxes, each either an open order or loaded. The class fixes the kind,
 * so filling a box means replacing its entry in the list.
 */
namespace Garnock.Domain.Model.Data.Planes;

public sealed class PlaneCargoHold
{
    public List<PlaneCargoBoxBase> Boxes { get; set; } = [];
}

public enum PlaneCargoBoxType
{
    Order = 1,
    Loaded = 2,
}

public abstract class PlaneCargoBoxBase
{
    /// <summary>
    /// One instance can stand for every loaded box, as it keeps neither goods nor rewards.
    /// </summary>
    public static readonly PlaneLoadedCargoBox LoadedCargoBox = new();

    public abstract PlaneCargoBoxType Type { get; }
}

/// <summary>A box that waits for goods, with the experience and coins that filling it pays.</summary>
public sealed class PlaneOrderCargoBox : PlaneCargoBoxBase
{
    public override PlaneCargoBoxType Type => PlaneCargoBoxType.Order;
    public MaterialRequirement Requirement { get; set; } = null!;
    public List<RewardBase> Rewards { get; set; } = [];

    public override string? ToString() => Requirement.ToString();
}

public sealed class PlaneLoadedCargoBox : PlaneCargoBoxBase
{
    public override PlaneCargoBoxType Type => PlaneCargoBoxType.Loaded;
}
