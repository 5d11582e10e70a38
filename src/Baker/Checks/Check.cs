using Garnock.Domain.Props;
using Garnock.Domain.Props.Buildings;
using Garnock.Domain.Props.Misc;
using Garnock.Domain.Props.Utils;
using Garnock.Serialization.Xml;

namespace Hollowmere.Baker.Checks;

internal sealed record Inspection(BakeContext Bake, Dictionary Config, ReadReport Report);

/// <summary>The demands on one side of the content.</summary>
internal abstract class Check(Inspection inspection)
{
    /// <summary>Blamed for what is missing from no file in particular.</summary>
    public const string ConfigFolder = "config";

    protected BakeContext Bake => inspection.Bake;

    protected Dictionary Config => inspection.Config;

    protected Constants Constants => Config.Constants;

    public abstract void Run();

    protected static int LevelOf(BuildingBaseProp building) => building.PreConstructionRequirements.GetRequiredLevel();

    /// <param name="holds">What must be true.</param>
    /// <param name="culprit">The prototype, or a record within one, whose file and line are reported.</param>
    /// <param name="complaint">Says what is wrong if it isn't.</param>
    protected void Demand(bool holds, object? culprit, string complaint)
    {
        if (!holds)
            Blame(culprit is null ? default : inspection.Report.LocationOf(culprit), complaint);
    }

    /// <param name="attribute">The culprit's attribute that is wrong; it may stand in another file than the culprit.</param>
    protected void Demand(bool holds, object culprit, string attribute, string complaint)
    {
        if (!holds)
            Blame(inspection.Report.LocationOf(culprit, attribute), complaint);
    }

    protected void DemandNumbered<T>(PrivateDictionary<int, T> section, string what, int first = 1) where T : class
    {
        foreach (var (number, item) in section)
        {
            var follows = number == first || (number > first && section.ContainsKey(number - 1));
            Demand(follows, item, $"{what} must be numbered from {first} without gaps, but there is a number {number}.");
        }
    }

    protected void DemandUnique<T, TKey>(IEnumerable<T> items, Func<T, TKey> keyOf, string what) where T : class
    {
        foreach (var group in items.GroupBy(keyOf))
            Demand(group.Count() == 1, group.Last(), $"{what} '{group.Key}' comes twice.");
    }

    private void Blame(SourceLocation place, string complaint) =>
        Bake.Error(string.IsNullOrEmpty(place.File) ? ConfigFolder : place.File, Math.Max(place.Line, 1), complaint);
}
