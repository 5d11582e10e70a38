/*
 * Holds the market's settings: box prices in cash or friends, update timing, and the generators
 * and product types for its offers. Setters are internal, so other assemblies can only read.
 */
namespace Garnock.Domain.Props.SpecialBuildings.Market;

public sealed class MarketProp
{
    public int StartBoxes { get; internal set; }
    public int BoxCashPrice { get; internal set; }
    public int MaxCashBoxes { get; internal set; }
    public PrivateDictionary<int, MarketBoxFriendPrice> BoxFriendPrices { get; internal set; } = new("boxFriendsPrices");
    public int UpdateTime { get; internal set; }
    public PrivateList<ProductTypeItem> OfferProductTypeItems { get; internal set; } = [];
    public PrivateList<MarketOfferGeneratorBase> OfferGenerators { get; internal set; } = [];
    public ABInt UpdateAccelerationPrice { get; internal set; } = new();

    /// <summary>
    /// Built on the first read and then kept, so OfferProductTypeItems must be filled before then;
    /// a list set later does not show here.
    /// </summary>
    public IReadOnlyList<ProductType> OfferProductTypes => field ??= [.. OfferProductTypeItems.Select(item => item.Type)];
}

public sealed class MarketBoxFriendPrice
{
    public int BoxNum { get; internal set; }
    public int FriendsCount { get; internal set; }

    public override string ToString() => $"{BoxNum} boxes for {FriendsCount} friends";
}
