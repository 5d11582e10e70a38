/*
 * Reads the player market, its dealer and the generators that produce market offers. ReadMarket
 * holds the box and update settings and passes its offer generator nodes to
 * ReadMarketOfferGenerator, which picks the product, sale or kit reader by element name. Those
 * readers carry weights and nested items, and products are reached through the shared item and
 * range readers, whose links fill them in.
 */
namespace Garnock.Serialization.Xml;

public static partial class XmlSerialization
{
    /// <summary>
    /// The friend prices come from a node named boxFriendsPrices, while the global market spells it
    /// boxFriendPrices, though both use the same item reader and key by BoxNum.
    /// </summary>
    private static MarketProp ReadMarket(ConfigNode node) => new()
    {
        StartBoxes = node.Int("startBoxes"),
        MaxCashBoxes = node.Int("maxCashBoxes"),
        BoxCashPrice = node.Int("boxCashPrice"),
        UpdateTime = node.Int("updateTime"),
        UpdateAccelerationPrice = node.AB("abUpdateAccelerationPrice"),
        BoxFriendPrices = node.Keyed("boxFriendsPrices", ReadMarketBoxFriendPrice, price => price.BoxNum),
        OfferProductTypeItems = node.List("offerProductTypes", ReadProductTypeItem),
        OfferGenerators = node.List("offerGenerators", ReadMarketOfferGenerator),
    };

    /// <summary>
    /// Used by both markets, so its attribute names bind both config sections.
    /// </summary>
    private static MarketBoxFriendPrice ReadMarketBoxFriendPrice(ConfigNode node) =>
        new() { BoxNum = node.Int("boxNum"), FriendsCount = node.Int("friendsCount") };

    /// <summary>
    /// Rates and offers are separate lists: rates hold a time, a discount and requirements, while
    /// offers hold count bounds and a markup. Nothing here ties an offer to a particular rate.
    /// </summary>
    private static MarketDealerProp ReadMarketDealer(ConfigNode node) => new()
    {
        RestTime = node.Int("restTime"),
        DiscountTime = node.Int("discountTime"),
        Rates = node.List("rates", ReadMarketDealerRate),
        Offers = node.List("offers", ReadMarketDealerOffer),
    };

    private static MarketDealerRate ReadMarketDealerRate(ConfigNode node) => new()
    {
        Time = node.Int("time"),
        Discount = node.Double("discount"),
        Requirements = node.List("requirements", ReadProfileRequirement),
    };

    /// <summary>
    /// Note the lower-case attribute name markup, which differs in case from the MarkUp property.
    /// </summary>
    private static MarketDealerOffer ReadMarketDealerOffer(ConfigNode node) =>
        new() { MinCount = node.Int("minCount"), MaxCount = node.Int("maxCount"), MarkUp = node.Double("markup") };

    /// <summary>
    /// Returns null for a name it does not know, so a new kind has to be added here before its
    /// nodes give an object.
    /// </summary>
    private static MarketOfferGeneratorBase? ReadMarketOfferGenerator(ConfigNode node) => node.Name switch
    {
        "productMarketOfferGenerator" => ReadProductMarketOfferGenerator(node),
        "saleMarketOfferGenerator" => ReadSaleMarketOfferGenerator(node),
        "kitMarketOfferGenerator" => ReadKitMarketOfferGenerator(node),
        _ => null,
    };

    /// <summary>
    /// The count bounds belong to the generator itself here, and the products are bare items; in
    /// the sale and kit kinds each product range brings its own Min and Max.
    /// </summary>
    private static ProductMarketOfferGenerator ReadProductMarketOfferGenerator(ConfigNode node) => new()
    {
        Name = node.String("name"),
        Min = node.Int("min"),
        Max = node.Int("max"),
        Weight = node.Int("weight"),
        ProductItems = node.List("products", ReadProductItem),
    };

    /// <summary>
    /// Weight appears on two levels: one for this generator among the offer generators, and one on
    /// each of its items.
    /// </summary>
    private static SaleMarketOfferGenerator ReadSaleMarketOfferGenerator(ConfigNode node) => new()
    {
        Name = node.String("name"),
        Weight = node.Int("weight"),
        Items = node.List("items", ReadSaleMarketOfferGeneratorItem),
    };

    /// <summary>
    /// One sale item has exactly one product range, read from a single child node named item.
    /// </summary>
    private static SaleMarketOfferGeneratorItem ReadSaleMarketOfferGeneratorItem(ConfigNode node) => new()
    {
        Name = node.String("name"),
        Discount = node.Double("discount"),
        Weight = node.Int("weight"),
        ProductRange = node.Object("item", ReadProductRange),
    };

    private static KitMarketOfferGenerator ReadKitMarketOfferGenerator(ConfigNode node) => new()
    {
        Name = node.String("name"),
        Weight = node.Int("weight"),
        Items = node.List("items", ReadKitMarketOfferGeneratorItem),
    };

    /// <summary>
    /// A kit item holds a list of product ranges under one discount, where a sale item has a single
    /// range. HiddenCount is stored as read and is not compared with the number of products.
    /// </summary>
    private static KitMarketOfferGeneratorItem ReadKitMarketOfferGeneratorItem(ConfigNode node) => new()
    {
        Name = node.String("name"),
        Discount = node.Double("discount"),
        HiddenCount = node.Int("hiddenCount"),
        Weight = node.Int("weight"),
        Products = node.List("products", ReadProductRange),
    };
}
