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

    private static UpgradeProp ReadUpgrade(ConfigNode node) => new()
    {
        Level = node.Int(UpgradeLevel),
        Value = node.Double(UpgradeValue),
        NeedLevel = node.Int(UpgradeNeedLevel),
    };

    private static EffectBase? ReadEffect(ConfigNode node) => node.Name switch
    {
        "expandBarnEffect" => ReadExpandBarnEffect(node),
        "addMaxPopulationEffect" => new AddMaxPopulationEffect { MaxPopulation = node.Int("maxPopulation") },
        "addPopulationEffect" => new AddPopulationEffect { Population = node.Int("population") },
        "copterCustomerEffect" => ReadCopterCustomerEffect(node),
        "activatePlaneEffect" => new ActivatePlaneEffect(),
        _ => null,
    };

    private static ExpandBarnEffect ReadExpandBarnEffect(ConfigNode node) =>
        new() { StorageType = node.Enum<StorageType>("storageType"), Capacity = node.Int("capacity") };

    private static CopterCustomerEffect ReadCopterCustomerEffect(ConfigNode node) => node.Link(
        new CopterCustomerEffect(),
        "Copter customer effect customer", (effect, all) => effect.Customer = all.CopterCustomers[node.Int("customerId")]);
}
