/*
 * Turns the upgrade and effect elements of the configuration into objects. A building plan reads
 * its characteristics, and each of those reads its upgrades through ReadUpgrade, keyed by level.
 * Effects take another path: ReadEffect picks a reader by the element's name, and an effect that
 * refers to another item gets that reference in the linking step after the whole document is read.
 */
namespace Garnock.Serialization.Xml;

public static partial class XmlSerialization
{
    private static BuildingUpgradePlan ReadBuildingUpgradePlan(ConfigNode node) => new()
    {
        Id = node.Int("id"),
        Name = node.String("name"),
        CharacteristicItems = node.List("characteristics", ReadBuildingUpgradePlanCharacteristicUpgrades),
    };

    private static BuildingUpgradePlanCharacteristicUpgrades ReadBuildingUpgradePlanCharacteristicUpgrades(
        ConfigNode node) => new()
        {
            // The attribute's name begins with the Cyrillic letter that looks like "c".
            Characteristic = node.Enum<BuildingUpgradeCharacteristic>("\u0441haracteristic"),
            Upgrades = node.Keyed("upgrades", ReadUpgrade, upgrade => upgrade.Level),
        };

    /// <summary>
    /// The port ship upgrades go through this reader too, so a change here alters both kinds.
    /// </summary>
    private static UpgradeProp ReadUpgrade(ConfigNode node) => new()
    {
        Level = node.Int(UpgradeLevel),
        Value = node.Double(UpgradeValue),
        NeedLevel = node.Int(UpgradeNeedLevel),
    };

    /// <summary>
    /// Names match exactly, case included. An unknown element gives null instead of an error, so
    /// callers must expect null.
    /// </summary>
    private static EffectBase? ReadEffect(ConfigNode node) => node.Name switch
    {
        "expandBarnEffect" => ReadExpandBarnEffect(node),
        "addMaxPopulationEffect" => ReadAddMaxPopulationEffect(node),
        "addPopulationEffect" => ReadAddPopulationEffect(node),
        "copterCustomerEffect" => ReadCopterCustomerEffect(node),
        "activatePlaneEffect" => ReadActivatePlaneEffect(),
        _ => null,
    };

    private static ExpandBarnEffect ReadExpandBarnEffect(ConfigNode node) =>
        new() { StorageType = node.Enum<StorageType>("storageType"), Capacity = node.Int("capacity") };

    private static AddMaxPopulationEffect ReadAddMaxPopulationEffect(ConfigNode node) =>
        new() { MaxPopulation = node.Int("maxPopulation") };

    private static AddPopulationEffect ReadAddPopulationEffect(ConfigNode node) => new() { Population = node.Int("population") };

    /// <summary>The effect carries nothing to read.</summary>
    private static ActivatePlaneEffect ReadActivatePlaneEffect() => new();

    /// <summary>
    /// The customer may not have been read yet, so the lookup waits in a lambda until the
    /// dictionary is whole. The customerId attribute is read there too, so a bad one fails at
    /// linking, not at reading.
    /// </summary>
    private static CopterCustomerEffect ReadCopterCustomerEffect(ConfigNode node) => node.Link(
        new CopterCustomerEffect(),
        "Copter customer effect customer", (effect, all) => effect.Customer = all.CopterCustomers[node.Int("customerId")]);
}
