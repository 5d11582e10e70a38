/*
 * Reads the plane's settings: its times, product counts, level limits and the product type slots
 * used for generation. Slots hold weighted product types, linked by id, and the chest's reward
 * generator is linked the same way.
 */
namespace Garnock.Serialization.Xml;

public static partial class XmlSerialization
{
    /// <summary>
    /// Three values have fallbacks: with none given, the levels run from 10 to 40 and the minimum
    /// chance is 0.8. The other numbers are read without one.
    /// </summary>
    private static PlaneSettings ReadPlaneSettings(ConfigNode node) => node.Link(
        new PlaneSettings
        {
            TravelTime = node.Int("travelTime"),
            LoadingTime = node.Int("loadingTime"),
            AccelerationPrice = node.AB("abAccelerationPrice"),
            MinProductsCount = node.Int("minProductsCount"),
            MaxProductsCount = node.Int("maxProductsCount"),
            MinLevel = node.Int("minLevel", 10),
            MaxLevel = node.Int("maxLevel", 40),
            MinChance = node.Double("minChance", 0.8),
            RewardFactor = node.Double("rewardFactor"),
            GeneratorProductSettings = node.List("generatorProductSettings", ReadGeneratorProductSettingsItem),
            ProductTypeSlots = node.List("productTypeSlots", ReadGeneratorProductTypeSlot),
        },
        "ChestGenerator", (settings, all) => settings.ChestGenerator = all.RewardGenerators[node.Int("chestGenerator")]);

    /// <summary>
    /// The name may be absent and then becomes an empty string; the weighted items are what gives a
    /// slot its content.
    /// </summary>
    private static GeneratorProductTypeSlot ReadGeneratorProductTypeSlot(ConfigNode node) =>
        new() { Name = node.String("name", ""), Items = node.List("items", ReadProductTypeWeightItem) };

    /// <summary>
    /// The weight belongs to this entry, so one product type can weigh differently in different
    /// slots.
    /// </summary>
    private static ProductTypeWeightItem ReadProductTypeWeightItem(ConfigNode node) => node.Link(
        new ProductTypeWeightItem { Weight = node.Int("weight") },
        "Product type", (item, all) => item.ProductType = all.ProductTypes[node.Int("productTypeId")]);
}
