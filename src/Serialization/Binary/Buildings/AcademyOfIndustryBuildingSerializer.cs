/*
 * Saves an academy as its building head, then its building upgrades, then its ship upgrades, in
 * that fixed order. WriteEntry and ReadEntry handle the upgrades of one building and must mirror
 * each other.
 */
namespace Garnock.Serialization.Binary.Buildings;

using Entry = KeyValuePair<BuildingBaseProp, OrderedDictionary<BuildingUpgradeCharacteristic, UpgradeProp>>;

/// <summary>An upgrade is stored as its level, and found again in the building's upgrade plan or among the ship upgrades.</summary>
internal sealed class AcademyOfIndustryBuildingSerializer() : RecordSerializer<AcademyOfIndustryBuilding>(layout => layout
    .BuildingHead()
    .List(b => b.BuildingUpgrades, new Codec<Entry>(WriteEntry, ReadEntry))
    .Map(b => b.ShipUpgrades, Ids.Ship, Ids.ShipUpgrade))
{
    private static readonly Codec<BuildingUpgradeCharacteristic> Characteristic = Codec.Enum<BuildingUpgradeCharacteristic>();

    /// <summary>
    /// Writes the building's id, then pairs of characteristic and level; the rest of the upgrade is
    /// not stored.
    /// </summary>
    private static void WriteEntry(Output output, Entry entry)
    {
        Ids.Building.Write(output, entry.Key);
        output.Writer.WritePureDictionary(
            entry.Value,
            characteristic => Characteristic.Write(output, characteristic),
            upgrade => output.Writer.Write(upgrade.Level));
    }

    private static Entry ReadEntry(Input input)
    {
        var building = Ids.Building.Read(input);
        var levels = input.Reader.ReadPureDictionary(() => Characteristic.Read(input), input.Reader.ReadInt32);
        var entry = new Entry(building, []);
        // The building must be known first, as its own plan turns a level into an upgrade. The
        // stored level is the index itself, so level 2 takes the element at [2], and a changed
        // plan changes what an old save loads.
        foreach (var (characteristic, level) in levels)
            entry.Value.Add(characteristic, building.UpgradePlan.Characteristics[characteristic][level]);
        return entry;
    }
}
