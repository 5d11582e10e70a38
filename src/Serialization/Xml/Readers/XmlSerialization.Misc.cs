/*
 * Reads small config records that stand alone, such as levels, tutorial steps, reward videos,
 * kits, bundles and balance info, together with item readers that other sections share. Some of
 * the shared readers hold a plain value, while others link to a product, product type or kit by id
 * through a node.Link callback. Since several sections pass these readers to their own lists,
 * renaming an attribute here changes the format of all those sections.
 */
namespace Garnock.Serialization.Xml;

public static partial class XmlSerialization
{
    /// <summary>
    /// A node without a path gives a link with an empty path, not a failure.
    /// </summary>
    private static ArtAssetLink ReadAssetLink(ConfigNode node) => new() { Path = node.String("path", "") };

    private static LevelProp ReadLevel(ConfigNode node) => new()
    {
        Level = node.Int("level"),
        XpToNextLevel = node.Int("xpToNextLevel"),
        Rewards = node.List("rewards", ReadReward),
    };

    /// <summary>
    /// The attribute names are specific to this node: the number is read from tutorialStepStep and
    /// the rewards from tutorialRewards.
    /// </summary>
    private static TutorialStep ReadTutorialStep(ConfigNode node) => new()
    {
        Step = node.Int("tutorialStepStep"),
        Name = node.String("tutorialName"),
        Rewards = node.List("tutorialRewards", ReadReward),
    };

    /// <summary>
    /// The restriction is a nested object with a period, an interval and a count, and the rewards
    /// come from generators rather than from a fixed reward list.
    /// </summary>
    private static RewardVideoProp ReadRewardVideo(ConfigNode node) => new()
    {
        Id = node.Int("id"),
        Name = node.String("name"),
        Restriction = node.Object("rewardVideoRestriction", ReadRewardVideoRestriction),
        Generators = node.List("generators", ReadRewardGenerator),
    };

    private static RewardVideoRestriction ReadRewardVideoRestriction(ConfigNode node) => new()
    {
        Period = node.Int("period"),
        MinInterval = node.Int("minInterval"),
        Count = node.Int("count"),
    };

    private static KitProp ReadKit(ConfigNode node) => new()
    {
        Id = node.Int("id"),
        Name = node.String("name"),
        Requirements = node.List("requirements", ReadProfileRequirement),
        Rewards = node.List("rewards", ReadReward),
    };

    /// <summary>
    /// UseSdHd is read from the attribute useHdSd, in which the two parts are swapped; both
    /// spellings matter when either side is renamed.
    /// </summary>
    private static Bundle ReadBundle(ConfigNode node) => new()
    {
        Name = node.String("name"),
        Url = node.String("url"),
        Hash = node.String("hash"),
        UseSdHd = node.Bool("useHdSd"),
    };

    /// <summary>
    /// The date arrives as text and is parsed with the shared FormatProvider, so text that
    /// DateTime.Parse cannot read raises a FormatException.
    /// </summary>
    private static BalanceInfo ReadBalanceInfo(ConfigNode node) => new()
    {
        Version = node.Int("version"),
        Comments = node.String("comments"),
        User = node.String("user"),
        Date = DateTime.Parse(node.String("date"), FormatProvider),
    };

    private static IntItem ReadIntItem(ConfigNode node) => new() { Value = node.Int("value") };

    /// <summary>
    /// The enum counterpart of ReadIntItem, used for the list of a random building type generator.
    /// </summary>
    private static BuildingTypeItem ReadBuildingTypeItem(ConfigNode node) => new() { Value = node.Enum<BuildingType>("value") };

    private static CountPrice ReadCountPrice(ConfigNode node) => new() { Count = node.Int("count"), Price = node.Int("price") };

    /// <summary>
    /// Wraps one product reference without a count; ReadProductRange is the variant with bounds.
    /// </summary>
    private static ProductItem ReadProductItem(ConfigNode node) =>
        node.Link(new ProductItem(), "ProductId", (item, all) => item.Product = all.Products[node.Int("productId")]);

    // Despite its name, the attribute holds the id of a product type.
    private static ProductTypeItem ReadProductTypeItem(ConfigNode node) => node.Link(
        new ProductTypeItem(),
        "CopterSettingsProductTypeItem.ProductRange", (item, all) => item.Type = all.ProductTypes[node.Int("productId")]);

    /// <summary>
    /// Min and Max are available at once, but Product only after the link callback, so code that
    /// reads the range early sees bounds without a product.
    /// </summary>
    private static ProductRange ReadProductRange(ConfigNode node) => node.Link(
        new ProductRange { Min = node.Int("min"), Max = node.Int("max") },
        "ProductId", (range, all) => range.Product = all.Products[node.Int("productId")]);

    /// <summary>
    /// The id names a kit in all.Kits, so the item shares that kit object rather than reading
    /// rewards of its own.
    /// </summary>
    private static KitPropItem ReadKitItem(ConfigNode node) =>
        node.Link(new KitPropItem(), "KitItem", (item, all) => item.KitProp = all.Kits[node.Int("id")]);
}
