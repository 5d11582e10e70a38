/*
 * Turns port configuration nodes into islands, expedition rewards, ships and ship buffs. Plain
 * values are copied from the node while the object is built. References to reward generators and
 * products are set in callbacks handed to Link, which look the target up by id in the loaded
 * tables, so the object initializers leave those properties alone. A ship buff picks the class of
 * its effects by element name.
 */
namespace Garnock.Serialization.Xml;

public static partial class XmlSerialization
{
    /// <summary>
    /// ChestGenerator is looked up in RewardGenerators under the id in "chestGenerator", and is set
    /// only when the callback runs, so code in this reader must not depend on it.
    /// </summary>
    private static PortIslandProp ReadPortIslandProp(ConfigNode node) => node.Link(
        new PortIslandProp
        {
            Id = node.Int("id"),
            Name = node.String("name"),
            DiscoveringTime = node.Int("discoveringTime"),
            ExpeditionTime = node.Int("expeditionTime"),
            AccelerationPrice = node.AB("abAccelerationPrice"),
            ExpeditionAccelerationPrice = node.AB("abExpeditionAccelerationPrice"),
            Requirements = node.List("requirements", ReadProfileRequirement),
            ExpeditionRequirements = node.List("expeditionRequirements", ReadProfileRequirement),
            ExpeditionRewards = node.List("expeditionRewards", ReadPortIslandExpeditionReward),
            AssetLink = node.Object("assetLink", ReadAssetLink),
        },
        "Chest generator", (island, all) => island.ChestGenerator = all.RewardGenerators[node.Int("chestGenerator")]);

    private static PortIslandExpeditionReward ReadPortIslandExpeditionReward(ConfigNode node) => node.Link(
        new PortIslandExpeditionReward { Chance = node.Double("chance"), MinCount = node.Int("min"), MaxCount = node.Int("max") },
        "ProductRange", (reward, all) => reward.Product = all.Products[node.Int("product")]);

    private static PortShipProp ReadPortShip(ConfigNode node) =>
        new() { Id = node.Int("id"), Requirements = node.List("requirements", ReadProfileRequirement) };

    private static PortShipBuff ReadPortShipBuff(ConfigNode node) => new()
    {
        Id = node.Int("id"),
        Name = node.String("name"),
        Requirements = node.List("requirements", ReadProfileRequirement),
        Effects = node.List("effects", ReadPortShipEffect),
    };

    /// <summary>
    /// An element name without an arm gives null instead of an exception, so a new effect class is
    /// not read until it gets an arm here.
    /// </summary>
    private static PortShipEffectBase? ReadPortShipEffect(ConfigNode node) => node.Name switch
    {
        "addProductCountEffect" => new AddProductCountPortShipEffect { Count = node.Int("count") },
        // The document does call this chance "count".
        "addProductChanceEffect" => new AddProductChancePortShipEffect { Chance = node.Double("count") },
        "accelerateDeliveryEffect" => new AccelerateDeliveryPortShipEffect { Factor = node.Double("factor") },
        "chestChanceEffect" => new ChestChancePortShipEffect { Chance = node.Double("chance") },
        _ => null,
    };
}
