namespace Garnock.Domain.Props.Misc;

public sealed class GlobalMarketSettings
{
    /// <summary>How far, as a share of the selling price, a stall's price may stray from it.</summary>
    public double ProductPriceDeviation { get; internal set; }

    public int InitialCapacity { get; internal set; }
    public int InitialMarketStallsCount { get; internal set; }
    public int TruckChargingTime { get; internal set; }
    public int StallCashPrice { get; internal set; }
    public int StallCapacity { get; internal set; }
    public int MaxCashStalls { get; internal set; }
    public PrivateDictionary<int, MarketBoxFriendPrice> BoxFriendPrices { get; internal set; } = new("boxFriendPrices");
    public PrivateDictionary<int, CountPrice> BoxCashPrices { get; internal set; } = new("boxCashPrices");
}
