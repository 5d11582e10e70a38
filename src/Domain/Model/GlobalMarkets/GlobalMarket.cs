namespace Garnock.Domain.Model.Data.GlobalMarkets;

/// <summary>The player's trading post: stalls that other players buy from, and trucks that fetch purchases.</summary>
public sealed class GlobalMarket
{
    /// <summary>How many stalls the player may fill.</summary>
    public int CashMarketStallsCount { get; set; }

    /// <summary>The most units that all stalls together may hold.</summary>
    public int MaxCapacity { get; set; }

    public List<GlobalMarketStall> MarketStalls { get; set; } = [];
    public SlotDictionary<TruckProp, GlobalMarketTruckBase> Trucks { get; set; } = [];

    /// <summary>Coins earned by sales and not yet taken.</summary>
    public int Profit { get; set; }
}
