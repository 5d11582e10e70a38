/*
 * Describes a building's upgrades as lists per characteristic, such as price or time, with
 * numbered steps inside. The configured list is turned into a lookup on first use.
 */
namespace Garnock.Domain.Props.Upgrades;

/// <summary>The steps by which the academy improves a building.</summary>
public sealed class BuildingUpgradePlan
{
    /// <summary>
    /// One shared instance without upgrades; do not fill it.
    /// </summary>
    public static BuildingUpgradePlan Empty { get; } = new();

    public int Id { get; internal set; }
    public string Name { get; internal set; } = "";
    public PrivateList<BuildingUpgradePlanCharacteristicUpgrades> CharacteristicItems { get; internal set; } = [];

    /// <summary>
    /// Built once, on the first read, so CharacteristicItems must be complete by then. A
    /// characteristic that appears twice makes ToDictionary throw. Indexing an absent
    /// characteristic throws too, so use TryGetValue when unsure.
    /// </summary>
    public PrivateDictionary<BuildingUpgradeCharacteristic, PrivateDictionary<int, UpgradeProp>> Characteristics =>
        field ??= new(CharacteristicItems.ToDictionary(item => item.Characteristic, item => item.Upgrades), "");

    public override string ToString() => Name;
}

public sealed class BuildingUpgradePlanCharacteristicUpgrades
{
    public BuildingUpgradeCharacteristic Characteristic { get; internal set; }
    public PrivateDictionary<int, UpgradeProp> Upgrades { get; internal set; } = new("upgrades");

    public override string ToString() => Characteristic.ToString();
}

public enum BuildingUpgradeCharacteristic : byte
{
    /// <summary>
    /// The value of an item whose characteristic was never set.
    /// </summary>
    Undefined = 0,
    Price = 1,
    Xp = 2,
    Time = 3,
    Shelves = 4,
}
