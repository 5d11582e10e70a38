/*
 * Models a truck as ready or charging, where only a charging one has an end time. Type is fixed by
 * the class, so a change of state takes a new object, with Prop set again.
 */
namespace Garnock.Domain.Model.Data.GlobalMarkets;

public enum GlobalMarketTruckType
{
    Ready = 1,
    Charging = 2,
}

/// <summary>A truck carries one purchase and then has to charge.</summary>
public abstract class GlobalMarketTruckBase
{
    public abstract GlobalMarketTruckType Type { get; }
    public TruckProp Prop { get; set; } = null!;
}

public sealed class ReadyGlobalMarketTruck : GlobalMarketTruckBase
{
    public override GlobalMarketTruckType Type => GlobalMarketTruckType.Ready;
}

public sealed class ChargingGlobalMarketTruck : GlobalMarketTruckBase
{
    public override GlobalMarketTruckType Type => GlobalMarketTruckType.Charging;
    public int EndTime { get; set; }
}
