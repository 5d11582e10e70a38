/*
 * Reads train settings, trains, their upgrade levels and travel times. ReadTrainSettings is the
 * root for most of the code and calls the smaller readers for its tables and lists. Order
 * generation is a tree of levels, weighted generators, orders and products, while delivery
 * generation pairs product types with weights. Material requirements, rewards and product
 * generators reuse the readers that serve the rest of the configuration, and product references
 * are resolved in Link callbacks.
 */
namespace Garnock.Serialization.Xml;

public static partial class XmlSerialization
{
    /// <summary>
    /// Rows that are looked up by a value are keyed by it: train count, characteristic or order
    /// number. The friends table stays a list, in which rows may repeat a friends count.
    /// OrderGeneration and DeliveryGeneration end in a null fallback, so when reading gives null
    /// the settings hold a new, empty object and users need no null check. XpRewardFactor is 1 when
    /// the document gives none.
    /// </summary>
    private static TrainSettings ReadTrainSettings(ConfigNode node) => new()
    {
        MaxCarriages = node.Int("maxCarriages"),
        MinCarriages = node.Int("minCarriages"),
        MaxProducts = node.Int("maxProducts"),
        MinDifferentProducts = node.Int("minDifferentProducts"),
        SpecialCarriageChance = node.Double("specialCarriageChance"),
        SpecialCarriageLifeTime = node.Int("specialCarriageLifeTime"),
        DeliveryTimeStep = node.Int("deliveryTimeStep"),
        DeliveryTimeLevelSubstrahend = node.Int("deliveryTimeLevelSubstrahend"),
        DeliveryTimeDeviationStep = node.Int("deliveryTimeDeviationStep"),
        DeliveryTimeDeviationFactor = node.Double("deliveryTimeDeviationFactor"),
        DeliveryAccelerationPriceInitial = node.AB("abDeliveryAccelerationPriceInitial"),
        DeliveryAccelerationPriceLevelDivider = node.Int("deliveryAccelerationPriceLevelDivider"),
        DeliveryAccelerationPriceDeviation = node.Int("deliveryAccelerationPriceDeviation"),
        OrdersUpdateInterval = node.Int("ordersUpdateInterval"),
        OrderProductTypeItems = node.List("orderProductTypes", ReadProductTypeItem),
        DeliveryGenerators = node.List("deliveryGenerators", ReadProductGenerator),
        DeliverySpecialGenerators = node.List("deliverySpecialGenerators", ReadProductGenerator),
        TrainsCountToOrdersCount = node.Keyed(
            "trainsCountToOrdersCount", ReadTrainsCountToOrdersCountItem, row => row.TrainsCount),
        FriendsCountToTrainOrdersCount = node.List("friendsCountToTrainOrdersCount", ReadFriendsCountToTrainOrdersCountItem),
        MaxCharacteristicLevels = node.Keyed("maxCharacteristicLevels", ReadTrainCharacteristicValue, row => row.Characteristic),
        CharacteristicUpgradeStep = node.Keyed(
            "characteristicUpgradeStep", ReadTrainCharacteristicValue, row => row.Characteristic),
        HardcodedOrders = node.Keyed("hardcodedOrders", ReadTrainOrderProp, order => order.OrderNum),
        XpRewardFactor = node.Double("xpRewardFactor", 1),
        GeneratorProductSettings = node.List("generatorProductSettings", ReadGeneratorProductSettingsItem),
        OrderGeneration = node.Tolerate(() => node.OptionalObject("trainOrderGeneration", ReadTrainOrderGeneration)) ?? new(),
        DeliveryGeneration =
            node.Tolerate(() => node.OptionalObject("trainDeliveryGenerator", ReadTrainDeliveryGeneration)) ?? new(),
    };

    /// <summary>
    /// TrainsCount becomes the key of the row in the settings, and the other two numbers are the
    /// bounds for that count. A row with 2, 3 and 5 is found under key 2 and gives a minimum of 3
    /// and a maximum of 5.
    /// </summary>
    private static TrainsCountToOrdersCountItem ReadTrainsCountToOrdersCountItem(ConfigNode node) => new()
    {
        TrainsCount = node.Int("trainsCount"),
        MinOrdersCount = node.Int("minOrdersCount"),
        MaxOrdersCount = node.Int("maxOrdersCount"),
    };

    private static FriendsCountToTrainOrdersCountItem ReadFriendsCountToTrainOrdersCountItem(ConfigNode node) =>
        new() { FriendsCount = node.Int("friendsCount"), OrdersCount = node.Int("ordersCount") };

    /// <summary>
    /// Serves both the maximum levels and the upgrade steps, so Value is a level in one table and a
    /// step in the other. It is read as a double, which leaves room for fractional steps.
    /// </summary>
    private static TrainCharacteristicValue ReadTrainCharacteristicValue(ConfigNode node) =>
        new() { Characteristic = node.Enum<TrainCharacteristicType>("characteristic"), Value = node.Double("value") };

    /// <summary>
    /// Both lists name their item reader directly, so the entries are always material requirements
    /// and material rewards. A cash or coins element would not be recognised by name here, but read
    /// as if it were a material one.
    /// </summary>
    private static TrainOrderProp ReadTrainOrderProp(ConfigNode node) => new()
    {
        OrderNum = node.Int("orderNum"),
        MaterialRequirements = node.List("requirements", ReadMaterialRequirement),
        MaterialRewards = node.List("rewards", ReadMaterialReward),
    };

    /// <summary>
    /// LevelInc is a double while the counts are integers, so a growth of less than one per level,
    /// such as 0.5, can be expressed.
    /// </summary>
    private static GeneratorProductSettingsItem ReadGeneratorProductSettingsItem(ConfigNode node) => node.Link(
        new GeneratorProductSettingsItem
        {
            StartCount = node.Int("startCount"),
            LevelInc = node.Double("levelInc"),
            MaxCount = node.Int("maxCount"),
        },
        "product", (item, all) => item.Product = all.Products[node.Int("productId")]);

    private static TrainOrderGeneration ReadTrainOrderGeneration(ConfigNode node) =>
        new() { LevelGenerators = node.List("levels", ReadTrainOrderGeneratorsForLevel) };

    /// <summary>
    /// The level is an ordinary field of a list entry, not a key, so entries keep their place in
    /// the list and two of them may carry the same level.
    /// </summary>
    private static TrainOrderGeneratorsForLevel ReadTrainOrderGeneratorsForLevel(ConfigNode node) =>
        new() { Level = node.Int("level"), Generators = node.List("generators", ReadTrainOrderGenerator) };

    /// <summary>
    /// Weight has no default here, unlike the weight of a reward generator, which falls back to 1.
    /// Orders and RewardItemsCount hold nested generators, so this object describes how to make an
    /// order rather than an order itself.
    /// </summary>
    private static TrainOrderGenerator ReadTrainOrderGenerator(ConfigNode node) => new()
    {
        Name = node.String("name", ""),
        Weight = node.Int("weight"),
        Orders = node.List("orders", ReadOrderGenerator),
        RewardItemsCount = node.Inner("rewardItemsCount", ReadValueGenerator),
    };

    private static OrderGenerator ReadOrderGenerator(ConfigNode node) => new()
    {
        Name = node.String("name", ""),
        Products = node.List("products", ReadProductItem),
        Count = node.Inner("count", ReadValueGenerator),
    };

    private static TrainDeliveryGeneration ReadTrainDeliveryGeneration(ConfigNode node) => new()
    {
        DefaultProductTypes = node.List("defaultProductTypes", ReadProductTypeItem),
        Generators = node.List("generators", ReadTrainDeliveryGenerator),
    };

    /// <summary>
    /// Weights are bare integers without a key, so their meaning depends on their position, and the
    /// order in the document has to be kept.
    /// </summary>
    private static TrainDeliveryGenerator ReadTrainDeliveryGenerator(ConfigNode node) => node.Link(
        new TrainDeliveryGenerator
        {
            Type = node.Enum<ProductGeneratorType>("type"),
            Weights = node.List("weights", ReadIntItem),
        },
        "ProductType", (generator, all) => generator.ProductType = all.ProductTypes[node.Int("productType")]);

    /// <summary>
    /// LevelRequirements is indexed by the level in each entry: the requirements for level 3 are
    /// under key 3 even when levels 1 and 2 are not listed. The separate Requirements list belongs
    /// to the train as a whole.
    /// </summary>
    private static TrainProp ReadTrain(ConfigNode node) => new()
    {
        Id = node.Int("id"),
        Requirements = node.List("requirements", ReadProfileRequirement),
        LevelRequirements = node.Keyed("levelRequirements", ReadUpgradeLevelRequirements, level => level.Level),
    };

    private static UpgradeLevelRequirements ReadUpgradeLevelRequirements(ConfigNode node) =>
        new() { Level = node.Int("level"), Requirements = node.List("requirements", ReadProfileRequirement) };

    /// <summary>
    /// Min, Max and Step are copied as they stand, with no check here that Min is below Max or that
    /// Step is above zero.
    /// </summary>
    private static TrainTravelTimeProp ReadTrainTravelTime(ConfigNode node) =>
        new() { Level = node.Int("level"), Min = node.Int("min"), Max = node.Int("max"), Step = node.Int("step") };
}
