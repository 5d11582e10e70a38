/*
 * Reads fixed rewards, the generators that produce rewards, and the chests and groups that hold
 * generators. Both rewards and generators are dispatched on the element name, with null for an
 * unknown one. Generator readers are layered: the base helper fills the common fields, the range
 * helper adds bounds, and the specific reader then links its product, group or product type. Multi
 * generators read their items through the same dispatch, so generators can contain generators.
 */
namespace Garnock.Serialization.Xml;

public static partial class XmlSerialization
{
    private static RewardBase? ReadReward(ConfigNode node) => node.Name switch
    {
        "coinsReward" => new CoinsReward(node.Int("coins")),
        "cashReward" => new CashReward(node.Int("cash")),
        "materialReward" => ReadMaterialReward(node),
        "xpReward" => new XpReward(node.Int("xp")),
        "buildingCountXpReward" => ReadBuildingCountXpReward(node),
        "playWheelOfLuckFreebie" => new PlayWheelOfLuckFreebieReward(),
        _ => null,
    };

    /// <summary>
    /// Also called directly for train order rewards, where no dispatch on the element name takes
    /// place.
    /// </summary>
    private static MaterialReward ReadMaterialReward(ConfigNode node) => node.Link(
        new MaterialReward { Count = node.Int("count") },
        "ProductRange reward product", (reward, all) => reward.Product = all.Products[node.Int("productId")]);

    private static BuildingCountXpReward ReadBuildingCountXpReward(ConfigNode node) => node.Link(
        new BuildingCountXpReward { Items = node.List("items", ReadBuildingCountXpItem) },
        "BuildingCountXpReward building link", (reward, all) => reward.BuildingProp = all.Buildings[node.Int("buildingId")]);

    private static BuildingCountXpReward.BuildingCountXpRewardItem ReadBuildingCountXpItem(ConfigNode node) =>
        new() { Count = node.Int("count"), Xp = node.Int("xp") };

    private static RewardGeneratorBase? ReadRewardGenerator(ConfigNode node) => node.Name switch
    {
        "multiRewardGenerator" => ReadMultiRewardGenerator(node),
        "coinsRewardGenerator" => ReadRangeRewardGeneratorBase(node, new CoinsRewardGenerator()),
        "cashRewardGenerator" => ReadRangeRewardGeneratorBase(node, new CashRewardGenerator()),
        "materialRewardGenerator" => ReadMaterialRewardGenerator(node),
        "materialGroupRewardGenerator" => ReadMaterialGroupRewardGenerator(node),
        "availableMaterialRewardGenerator" => ReadAvailableMaterialRewardGenerator(node),
        "customRewardGenerator" => ReadCustomRewardGenerator(node),
        _ => null,
    };

    /// <summary>
    /// Weight defaults to 1 and Name to the empty string, but Id has no default here. Returning T
    /// keeps the concrete type, so the result can go straight into a Link call.
    /// </summary>
    private static T ReadRewardGeneratorBase<T>(ConfigNode node, T generator) where T : RewardGeneratorBase
    {
        generator.Id = node.Int("id");
        generator.Weight = node.Int("weight", 1);
        generator.Name = node.String("name", "");
        return generator;
    }

    /// <summary>
    /// With neither bound given, the range is 1 to 1. If only "max" is given, say 5, it is 1 to 5;
    /// if only "min" is given as 5, Max stays 1, as the bounds are not compared here.
    /// </summary>
    private static T ReadRangeRewardGeneratorBase<T>(ConfigNode node, T generator) where T : RangeRewardGeneratorBase
    {
        ReadRewardGeneratorBase(node, generator);
        generator.Min = node.Int("min", 1);
        generator.Max = node.Int("max", 1);
        return generator;
    }

    /// <summary>
    /// The items are read in the initializer, so the nested generators are built before the outer
    /// one receives its Id and Weight.
    /// </summary>
    private static MultiRewardGenerator ReadMultiRewardGenerator(ConfigNode node) =>
        ReadRewardGeneratorBase(node, new MultiRewardGenerator { Items = node.List("items", ReadRewardGenerator) });

    private static MaterialRewardGenerator ReadMaterialRewardGenerator(ConfigNode node) => node.Link(
        ReadRangeRewardGeneratorBase(node, new MaterialRewardGenerator()),
        "ProductRange reward generator product", (generator, all) => generator.Product = all.Products[node.Int("productId")]);

    /// <summary>
    /// The group is found by its string key rather than an integer id. Several generators can thus
    /// name one group and share its list of items.
    /// </summary>
    private static MaterialGroupRewardGenerator ReadMaterialGroupRewardGenerator(ConfigNode node) => node.Link(
        ReadRewardGeneratorBase(node, new MaterialGroupRewardGenerator()),
        "ProductRange group reward generator product",
        (generator, all) => generator.Group = all.MaterialRewardGeneratorGroups[node.String("group")]);

    /// <summary>
    /// Min and Max are read here without defaults, because this generator passes through the base
    /// helper and not the range helper with its fallback of 1.
    /// </summary>
    private static AvailableMaterialRewardGenerator ReadAvailableMaterialRewardGenerator(ConfigNode node) => node.Link(
        ReadRewardGeneratorBase(node, new AvailableMaterialRewardGenerator { Min = node.Int("min"), Max = node.Int("max") }),
        "ProductType", (generator, all) => generator.ProductType = all.ProductTypes[node.Int("productType")]);

    private static CustomRewardGenerator ReadCustomRewardGenerator(ConfigNode node)
    {
        var generator = ReadRewardGeneratorBase(node, new CustomRewardGenerator());
        // Only the nested reward is read inside Tolerate; the common fields are already set by
        // then and stay outside its reach.
        generator.Reward = node.Tolerate(() => node.Inner("reward", ReadReward));
        return generator;
    }

    /// <summary>
    /// Items are read as material generators directly, so the element names inside a group do not
    /// select a class.
    /// </summary>
    private static MaterialRewardGeneratorGroup ReadMaterialRewardGeneratorGroup(ConfigNode node) => new()
    {
        Key = node.String("key"),
        Items = node.List("items", ReadMaterialRewardGenerator),
    };

    private static RewardChest ReadRewardChest(ConfigNode node) => new()
    {
        Name = node.String("name", ""),
        RewardGenerators = node.List("generators", ReadRewardGenerator),
    };
}
