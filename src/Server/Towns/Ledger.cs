namespace Hollowmere.Server.Towns;

/// <summary>What the server knows of a player that the profile has no field for.</summary>
internal sealed class Ledger
{
    /// <summary>The hash of the signature that the town was last handed to. Other sessions hold a stale copy.</summary>
    public string? Session { get; set; }

    /// <summary>The day of the streak on which the last daily bonus fell, from 1.</summary>
    public int DailyBonusDay { get; set; }

    /// <summary>The day since 1970 that the profile's sent gifts count for.</summary>
    public int GiftDay { get; set; }

    /// <summary>When a neighbour next looks at the player's stalls.</summary>
    public int NextCustomerTime { get; set; }

    /// <summary>Each player sees stalls of their own at a neighbour's, by the neighbour's id.</summary>
    public Dictionary<int, NeighbourMarket> NeighbourMarkets { get; set; } = [];
}

internal sealed record NeighbourMarket(int RestockTime, List<Lot> Stalls);

/// <summary>Goods at a price in coins for each unit.</summary>
internal sealed record Lot(int ProductId, int Count, int Price)
{
    public static Lot Of(GlobalMarketStall stall) => new(stall.Product.Id, stall.Count, stall.Price);

    public GlobalMarketStall ToPublicStall(Dictionary dictionary) =>
        new(new GlobalMarketPublicStallVisibility(), dictionary.Products[ProductId], Count, Price);
}
