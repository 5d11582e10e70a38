/*
 * Goes through the sections whose keys must fit in a byte and throws DictionaryFormatException at
 * the first id outside that range. Contracts are keyed within their own building, so they are
 * checked building by building, after the top-level sections.
 */
namespace Garnock.Serialization.Xml;

/// <summary>Rejects the ids that the binary format stores in one byte and that don't fit in it: no town could be saved.</summary>
internal static class IdWidthChecks
{
    public static void Run(Dictionary dictionary, ReadReport? report)
    {
        Check(dictionary.GroundTiles, report);
        Check(dictionary.RoadTiles, report);
        Check(dictionary.MineTiles, report);
        Check(dictionary.MineBackgroundTiles, report);
        Check(dictionary.CashChests, report);
        Check(dictionary.AllianceCrestGlyphs, report);
        Check(dictionary.Constants.RatingSettings.PeriodGroups, report);

        // ProductionBuildingBaseProp and FactoryBuildingProp each declare their own Production,
        // hence two loops.
        foreach (var producer in dictionary.Buildings.Values.OfType<ProductionBuildingBaseProp>())
            Check(producer.Production.Contracts, report);
        foreach (var factory in dictionary.Buildings.Values.OfType<FactoryBuildingProp>())
            Check(factory.Production.Contracts, report);
    }

    private static void Check<T>(PrivateDictionary<int, T> section, ReadReport? report) where T : class
    {
        foreach (var (id, prototype) in section)
        {
            // Both ends are allowed: 0 and 255 pass, -1 and 256 throw.
            if (id is >= byte.MinValue and <= byte.MaxValue)
                continue;

            // Must come before the throw, because ReadReport.Fail takes the location from the
            // cursor.
            report?.PointAtSourceOf(prototype);
            throw new DictionaryFormatException($"The id of a {typeof(T).Name} is saved in one byte, so it can't be {id}.");
        }
    }
}
