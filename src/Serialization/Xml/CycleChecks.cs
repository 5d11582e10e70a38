/*
 * Walks the upgrade chain of each building and the immediate-transition chain of each offer, and
 * throws DictionaryFormatException where a chain returns to a member it has already passed. The
 * links must be resolved first, since UpgradedTo and Origin are filled by DictionaryLinker. The
 * report's cursor is moved before each check, so a failure is blamed on the right element.
 */
namespace Garnock.Serialization.Xml;

/// <summary>Rejects the chains of references that the rules would follow for ever.</summary>
internal static class CycleChecks
{
    public static void Run(Dictionary dictionary, ReadReport? report)
    {
        foreach (var building in dictionary.Buildings.Values)
        {
            report?.PointAtSourceOf(building);
            if (Follow(building, NextUpgrade) is null)
                throw new DictionaryFormatException($"The upgrades of building '{building.Name}' run in a cycle.");
            // An origin whose own chain is cyclic gives null and passes here; it is reported when
            // the loop reaches that origin itself.
            if (Follow(building.Origin, NextUpgrade) is { } chain && !chain.Contains(building))
                throw new DictionaryFormatException($"Building '{building.Name}' is not an upgrade of its origin.");
        }

        foreach (var offer in dictionary.Offers.Values)
        {
            report?.PointAtSourceOf(offer);
            if (Follow(offer, NextImmediateOffer) is null)
                throw new DictionaryFormatException($"The immediate transitions of offer '{offer.Name}' run in a cycle.");
        }
    }

    /// <summary>
    /// The last building of a chain points to itself, so that is turned into null; otherwise Follow
    /// would take each normal end for a cycle.
    /// </summary>
    private static BuildingBaseProp? NextUpgrade(BuildingBaseProp building) =>
        building.UpgradedTo == building ? null : building.UpgradedTo;

    /// <summary>
    /// When an offer has several immediate transitions, the first one is followed.
    /// </summary>
    private static OfferNode? NextImmediateOffer(OfferNode offer) =>
        offer.Transitions.OfType<ImmediateTransition>().FirstOrDefault()?.GoTo;

    /// <summary>The members of a chain, or null when it has no end.</summary>
    private static HashSet<T>? Follow<T>(T first, Func<T, T?> next) where T : class
    {
        var chain = new HashSet<T>();
        for (var current = first; current is not null; current = next(current))
        {
            if (!chain.Add(current))
                return null;
        }

        return chain;
    }
}
