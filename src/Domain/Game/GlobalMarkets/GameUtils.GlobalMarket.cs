namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    /// <summary>The price of a stall that cannot be bought.</summary>
    public const int NoStallPrice = -1;

    private GlobalMarket OwnGlobalMarket =>
        Profile.GlobalMarket ?? throw new InvalidOperationException("The town has no global market.");

    public int GetGlobalMarketFullness() => OwnGlobalMarket.MarketStalls.Sum(stall => stall.Count);

    public bool IsGlobalMarketHasEnoughtSpace(int count) => OwnGlobalMarket.MaxCapacity - GetGlobalMarketFullness() >= count;

    public int GetGlobalMarketMinProductPrice(Product product) =>
        Math.Max(1, product.SellingPrice.GetValue(Profile.AbGroup) - GetGlobalMarketPriceDeviation(product));

    public int GetGlobalMarketMaxProductPrice(Product product) =>
        product.SellingPrice.GetValue(Profile.AbGroup) + GetGlobalMarketPriceDeviation(product);

    public bool IsGlobalMarketProductPriceCorrect(Product product, int price) =>
        price >= GetGlobalMarketMinProductPrice(product) && price <= GetGlobalMarketMaxProductPrice(product);

    /// <summary>The cash price of one more stall, or <see cref="NoStallPrice"/>.</summary>
    public int GetGlobalMarketStallCAshPrice()
    {
        var prices = Dictionary.Constants.GlobalMarketSettings.BoxCashPrices;
        return prices.TryGetValue(OwnGlobalMarket.CashMarketStallsCount + 1, out var row) ? row.Price : NoStallPrice;
    }

    /// <summary>Whether this player may buy from another's stall.</summary>
    public bool IsMarketStallVisible(int sellerUserId, GlobalMarketStall stall) => stall.Visibility switch
    {
        GlobalMarketPublicStallVisibility => true,
        GlobalMarketSpecialStallVisibility special => special.UserId == Profile.Id,
        GlobalMarketPrivateStallVisibility => Profile.Friendship.Friends.ContainsKey(sellerUserId) || IsFellow(sellerUserId),
        _ => throw new ArgumentOutOfRangeException(nameof(stall)),
    };

    /// <summary>Whether the player owns the truck, ready or not.</summary>
    public bool TruckAvailable(TruckProp? truckProp) => truckProp is not null && OwnGlobalMarket.Trucks.ContainsKey(truckProp);

    public bool IsAnyReadyTruck() => GetReadyTruck() is not null;

    /// <summary>Of the ready trucks, the one bought first.</summary>
    public ReadyGlobalMarketTruck? GetReadyTruck() =>
        OwnGlobalMarket.Trucks.Values.OfType<ReadyGlobalMarketTruck>().FirstOrDefault();

    public void SetTruck(TruckProp truckProp, GlobalMarketTruckBase truck)
    {
        truck.Prop = truckProp;
        OwnGlobalMarket.Trucks[truckProp] = truck;
    }

    public void AddGlobalMarketStall(GlobalMarketStall stall) => OwnGlobalMarket.MarketStalls.Add(stall);

    /// <summary>Takes goods off a stall of any player's market. An emptied stall is removed, and later ones move down.</summary>
    public void GlobalMarketTakeProduct(GlobalMarket market, int marketStallIndex, int count)
    {
        var stall = market.MarketStalls[marketStallIndex];
        stall.Count -= count;
        if (stall.Count < 1)
            market.MarketStalls.RemoveAt(marketStallIndex);
    }

    /// <summary>Opens a new global market, with no stalls and the first capacity.</summary>
    internal void CreateGlobalMarket()
    {
        var settings = Dictionary.Constants.GlobalMarketSettings;
        Profile.GlobalMarket = new GlobalMarket
        {
            MaxCapacity = settings.InitialCapacity,
            CashMarketStallsCount = settings.InitialMarketStallsCount,
        };
    }

    private int GetGlobalMarketPriceDeviation(Product product) =>
        (int)(Dictionary.Constants.GlobalMarketSettings.ProductPriceDeviation * product.SellingPrice.GetValue(Profile.AbGroup));

    private bool IsFellow(int userId) =>
        Profile.Alliance?.Common is { } alliance && alliance.Info.Participants.Any(member => member.UserId == userId);
}
