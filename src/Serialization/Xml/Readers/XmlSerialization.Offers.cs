/*
 * Reads purchasable products, packs of them, and the offer graph that presents the packs. An offer
 * node has one content and a list of transitions, each leading to another node by id; pay content
 * lists packs and view settings, and packs list products. These references are set by node.Link
 * callbacks from the loaded tables, so the graph can be followed only once they have run.
 */
namespace Garnock.Serialization.Xml;

public static partial class XmlSerialization
{
    /// <summary>
    /// A missing title falls back to the name, and the name is read for that purpose even when a
    /// title exists. The id is a string, unlike most ids in the config, and ProductIds is keyed by
    /// platform, so a platform's store id can be found directly.
    /// </summary>
    private static PaymentProductProp ReadPaymentProduct(ConfigNode node) => new()
    {
        Id = node.String("id"),
        Name = node.String("name"),
        Title = node.String("title", node.String("name")),
        Description = node.String("description", ""),
        Price = node.Double("price"),
        PriceWithDiscount = node.Double("priceWithDiscount"),
        Type = node.Enum<PaymentProductType>("type"),
        Label = node.Enum<PaymentProductLabel>("label"),
        AssetLink = node.Object("assetLink", ReadAssetLink),
        Rewards = node.List("rewards", ReadReward),
        Requirements = node.List("requirements", ReadRequirement),
        ProductIds = node.Keyed("productIds", ReadPaymentProductId, id => id.Platform, lookupName: ""),
    };

    /// <summary>
    /// Platform is the key under which ReadPaymentProduct files this id.
    /// </summary>
    private static PaymentProductId ReadPaymentProductId(ConfigNode node) =>
        new() { Id = node.String("id"), Platform = node.Enum<PaymentProductPlatform>("platform") };

    private static PaymentProductPack ReadPaymentProductPack(ConfigNode node) => new()
    {
        Id = node.Int("id"),
        Name = node.String("name"),
        PaymentProductItems = node.List("products", ReadPaymentProductItem),
    };

    /// <summary>
    /// Looks the product up by a string id, matching how ReadPaymentProduct reads it.
    /// </summary>
    private static PaymentProductItem ReadPaymentProductItem(ConfigNode node) => node.Link(
        new PaymentProductItem(),
        "paymentProduct", (item, all) => item.Product = all.PaymentProducts[node.String("id")]);

    /// <summary>
    /// AssetLink is a plain string attribute here, not a nested node read by ReadAssetLink.
    /// </summary>
    private static OfferViewAssetLink ReadOfferViewAssetLink(ConfigNode node) =>
        new() { Id = node.Int("id"), Name = node.String("name"), AssetLink = node.String("assetLink") };

    private static OfferNode ReadOfferNode(ConfigNode node) => new()
    {
        Id = node.Int("id"),
        Name = node.String("name"),
        Transitions = node.List("transitions", ReadOfferTransition),
        Content = node.Inner("content", ReadOfferContent),
    };

    /// <summary>
    /// The kinds differ in what they store: an index for payment, a time for waiting, nothing for
    /// an immediate move. The target they share is added by ReadOfferTransitionBase.
    /// </summary>
    private static OfferTransitionBase? ReadOfferTransition(ConfigNode node) => node.Name switch
    {
        "payTransition" => ReadOfferTransitionBase(node, new PayTransition { Index = node.Int("index") }),
        "timeTransition" => ReadOfferTransitionBase(node, new TimeTransition { Time = node.Int("time") }),
        "immediateTransition" => ReadOfferTransitionBase(node, new ImmediateTransition()),
        _ => null,
    };

    /// <summary>
    /// GoTo is taken from all.Offers in a callback, so transitions refer to nodes by id and need
    /// not contain them. The callback ignores its first argument because transition is already
    /// captured and is the same object.
    /// </summary>
    private static OfferTransitionBase ReadOfferTransitionBase(ConfigNode node, OfferTransitionBase transition) =>
        node.Link(transition, "Origin", (_, all) => transition.GoTo = all.Offers[node.Int("goTo")]);

    /// <summary>
    /// Only pay content has data; the start and end kinds are told apart by type alone, and an
    /// unknown name gives null.
    /// </summary>
    private static OfferContentBase? ReadOfferContent(ConfigNode node) => node.Name switch
    {
        "payOfferContent" => new PayOfferContent
        {
            PackItems = node.List("packs", ReadPaymentProductPackItem),
            ViewSettings = node.List("views", ReadOfferViewSettings),
        },
        "startOfferContent" => new StartOfferContent(),
        "endOfferContent" => new EndOfferContent(),
        _ => null,
    };

    /// <summary>
    /// The view index and the discount both fall back to 0, so a pack node needs only its id.
    /// </summary>
    private static PayOfferItem ReadPaymentProductPackItem(ConfigNode node) => node.Link(
        new PayOfferItem { ViewIndex = node.Int("viewIndex", 0), Discount = node.Double("discount", 0) },
        "paymentProductPack", (item, all) => item.Pack = all.PaymentProductPacks[node.Int("id")]);

    /// <summary>
    /// The assetLink attribute is a number here, the id of an entry built by
    /// ReadOfferViewAssetLink.
    /// </summary>
    private static OfferViewSettings ReadOfferViewSettings(ConfigNode node) => node.Link(
        new OfferViewSettings { Displays = node.Int("displays"), Priority = node.Int("priority") },
        "Asset link", (view, all) => view.AssetLink = all.OfferViewAssetLinks[node.Int("assetLink")]);
}
