/*
 * Reads the global market's settings and its trucks. Friend prices are keyed by box number and
 * cash prices by count, using the item readers shared with other sections, so a change to those
 * readers reaches beyond this market.
 */
namespace Garnock.Serialization.Xml;

public static partial class XmlSerialization
{
    private static GlobalMarketSettings ReadGlobalMarketSettings(ConfigNode node) => new()
    {
        ProductPriceDeviation = node.Double("productPriceDeviation"),
        InitialCapacity = node.Int("initialCapacity"),
        InitialMarketStallsCount = node.Int("initialMarketStallsCount"),
        TruckChargingTime = node.Int("truckChargingTime"),
        StallCashPrice = node.Int("stallCashPrice"),
        MaxCashStalls = node.Int("maxCashStalls"),
        StallCapacity = node.Int("stallCapacity"),
        BoxFriendPrices = node.Keyed("boxFriendPrices", ReadMarketBoxFriendPrice, price => price.BoxNum),
        BoxCashPrices = node.Keyed("boxCashPrices", ReadCountPrice, price => price.Count),
    };

    /// <summary>
    /// A truck has no data beyond its id and the profile requirements read for it.
    /// </summary>
    private static TruckProp ReadTruck(ConfigNode node) =>
        new() { Id = node.Int("id"), Requirements = node.List("requirements", ReadProfileRequirement) };
}
