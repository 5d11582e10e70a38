/*
 * Reads the copter's order settings, the variants of them for single levels, the restrictions on
 * generated orders and the customers. ReadCopterSettings is the entry for the settings and reaches
 * the level and restriction readers through its lists, while customers are read separately. The
 * general and the level settings share four fallback constants, so changing one affects both.
 */
namespace Garnock.Serialization.Xml;

public static partial class XmlSerialization
{
    /// <summary>
    /// Fallbacks for absent attributes, used by ReadCopterSettings and ReadCopterLevelSettings
    /// alike.
    /// </summary>
    private const int DefaultMaxOrderSize = 6;
    private const int DefaultMinCoinsFraction = 25;
    private const int DefaultMaxProductCount = 300;
    private const int DefaultMinOrderCost = 5;

    /// <summary>
    /// The attribute for MaxProductsCount is "maxProductCount", without the "s", here and in the
    /// levels.
    /// </summary>
    private static CopterSettings ReadCopterSettings(ConfigNode node) => new()
    {
        ProductMarkUp = node.Double("productMarkUp"),
        MaxOrderSize = node.Int("maxOrderSize", DefaultMaxOrderSize),
        MinCoinsFraction = node.Int("minCoinsFraction", DefaultMinCoinsFraction),
        MaxProductsCount = node.Int("maxProductCount", DefaultMaxProductCount),
        StartLevelDivider = node.Double("startLevelDivider"),
        LevelDividerIncrease = node.Double("levelDividerIncrease"),
        MaxOrderCostDeviation = node.Double("maxOrderCostDeviation"),
        RefuseOrderAccelerationPriceInitial = node.AB("abRefuseOrderAccelerationPriceInitial"),
        RefuseOrderTimeLevelSubstrahend = node.Int("refuseOrderTimeLevelSubstrahend"),
        RefuseOrderAccelerationPriceLevelDivider = node.Int("refuseOrderAccelerationPriceLevelDivider"),
        MinOrderCost = node.Int("minOrderCost", DefaultMinOrderCost),
        ProductTypeItems = node.List("productTypes", ReadProductTypeItem),
        OrderGeneratorRestrictions = node.List("orderGeneratorRestrictions", ReadCopterOrderGeneratorProductsRestriction),
        Levels = node.List("levels", ReadCopterLevelSettings),
    };

    /// <summary>
    /// A level doesn't inherit from the general settings. If those say maxOrderSize 8 and a level
    /// omits it, the level gets 6 from the constant, not 8. The acceleration prices are not read
    /// per level.
    /// </summary>
    private static CopterLevelSettings ReadCopterLevelSettings(ConfigNode node) => new()
    {
        Level = node.Int("level"),
        ProductMarkUp = node.Double("productMarkUp"),
        MaxOrderSize = node.Int("maxOrderSize", DefaultMaxOrderSize),
        MinCoinsFraction = node.Int("minCoinsFraction", DefaultMinCoinsFraction),
        MaxProductsCount = node.Int("maxProductCount", DefaultMaxProductCount),
        StartLevelDivider = node.Double("startLevelDivider"),
        LevelDividerIncrease = node.Double("levelDividerIncrease"),
        MaxOrderCostDeviation = node.Double("maxOrderCostDeviation"),
        RefuseOrderTimeLevelSubstrahend = node.Int("refuseOrderTimeLevelSubstrahend"),
        MinOrderCost = node.Int("minOrderCost", DefaultMinOrderCost),
    };

    /// <summary>
    /// Pairs a list of products with a list of count limits; the limits are read by the next
    /// method, one for each productsInOrder entry.
    /// </summary>
    private static CopterOrderGeneratorProductsRestriction ReadCopterOrderGeneratorProductsRestriction(ConfigNode node) => new()
    {
        Name = node.String("name"),
        ProductItems = node.List("products", ReadProductItem),
        Restrictions = node.List("restrictions", ReadCopterOrderGeneratorCountRestriction),
    };

    private static CopterOrderGeneratorCountRestriction ReadCopterOrderGeneratorCountRestriction(ConfigNode node) =>
        new() { ProductsInOrder = node.Int("productsInOrder"), Min = node.Int("min"), Max = node.Int("max") };

    /// <summary>
    /// Both asset links are read through the same ReadAssetLink and differ by element name alone.
    /// </summary>
    private static CopterCustomerProp ReadCopterCustomer(ConfigNode node) => new()
    {
        Id = node.Int("id"),
        Name = node.String("name"),
        IconAssetLink = node.Object("iconAssetLink", ReadAssetLink),
        AvatarAssetLink = node.Object("avatarAssetLink", ReadAssetLink),
    };
}
