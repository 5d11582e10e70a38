/*
 * Turns a profile into text so that two states can be compared with a plain string comparison, as
 * TestTown does around a refused action. Write picks a form for each value and calls itself
 * through WriteItems and WriteFields until it reaches simple values. Configuration objects end the
 * descent: they appear as type name and id, so the text holds the player's state and not the
 * content behind it.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace Garnock.Domain.Tests;

/// <summary>
/// Every field of a profile as text, the unstored ones too. It leaves out the two traces that mere reads create:
/// storage entries of zero, and video counters that never counted. As reads decide their order, those tables are sorted.
/// </summary>
internal static class StateSnapshot
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Reflection runs once per type. The dictionary is concurrent because xUnit may run test
    /// classes in parallel.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    public static string Of(UserProfile profile) => Write(new StringBuilder(), profile).ToString();

    /// <summary>
    /// The order of the cases matters. A string is also an IEnumerable and must be caught before
    /// it, and so must the two tables that need sorting. A map cell names its building and
    /// expansion by their points only, so they are not written out again for each cell they cover.
    /// </summary>
    private static StringBuilder Write(StringBuilder text, object? value) => value switch
    {
        null or RewardVideo { Counter.Count: 0 } => text.Append('-'),
        string or bool or IFormattable or Point => text.Append(CultureInfo.InvariantCulture, $"{value}"),
        MapCell cell => text.Append($"{cell.Ground.Id}/{cell.Road.Id}{cell.Building?.Point}{cell.Expansion?.Point}"),
        SlotDictionary<Product, int> stock => WriteItems(text, stock.OrderBy(entry => entry.Key.Id)),
        SlotDictionary<AdsPlacementType, RewardVideoCounter> counters => WriteItems(text, counters.OrderBy(entry => entry.Key)),
        IEnumerable items => WriteItems(text, items),
        _ when IsPrototype(value) =>
            text.Append(value.GetType().Name).Append('#').Append(value.GetType().GetProperty("Id")?.GetValue(value)),
        _ => WriteFields(text, value),
    };

    /// <summary>
    /// Rewards, requirements and structs are written field by field even if they live in the props
    /// namespace, because an id alone would not tell them apart.
    /// </summary>
    private static bool IsPrototype(object value) =>
        value is not (RewardBase or RequirementBase or ValueType)
        && value.GetType().Namespace!.StartsWith("Garnock.Domain.Props", StringComparison.Ordinal);

    private static bool IsTraceOfRead(object? entry) => entry
        is KeyValuePair<Product, int> { Value: 0 }
        or KeyValuePair<AdsPlacementType, RewardVideoCounter> { Value.Count: 0 }
        or KeyValuePair<RewardVideoProp, RewardVideo> { Value.Counter.Count: 0 };

    private static StringBuilder WriteItems(StringBuilder text, IEnumerable items)
    {
        text.Append('[');
        foreach (var item in items)
        {
            if (!IsTraceOfRead(item))
                Write(text, item).Append(',');
        }

        return text.Append(']');
    }

    private static StringBuilder WriteFields(StringBuilder text, object value)
    {
        text.Append(value.GetType().Name).Append('{');
        foreach (var field in FieldsByType.GetOrAdd(value.GetType(), FieldsOf))
            Write(text.Append(NameOf(field)).Append('='), field.GetValue(value)).Append(' ');

        return text.Append('}');
    }

    /// <summary>For a backing field, the name of its property.</summary>
    private static string NameOf(FieldInfo field) => field.Name[0] == '<' ? field.Name[1..field.Name.IndexOf('>')] : field.Name;

    /// <summary>
    /// DeclaredOnly with a walk up the base types finds the private fields of base classes, which
    /// GetFields on the derived type leaves out, and lists each field once, base first.
    /// </summary>
    private static FieldInfo[] FieldsOf(Type? type) => type is null
        ? []
        : [.. FieldsOf(type.BaseType), .. type.GetFields(OwnFields)];
}
