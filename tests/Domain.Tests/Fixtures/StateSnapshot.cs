using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace Garnock.Domain.Tests;

/// <summary>
/// Every field of a profile as text, the unstored ones too. It leaves out the two traces that mere reads create:
/// storage entries of zero, and video counters that never counted.
/// </summary>
internal static class StateSnapshot
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    public static string Of(UserProfile profile) => Write(new StringBuilder(), profile).ToString();

    private static StringBuilder Write(StringBuilder text, object? value) => value switch
    {
        null or RewardVideo { Counter.Count: 0 } => text.Append('-'),
        string or bool or IFormattable or Point => text.Append(CultureInfo.InvariantCulture, $"{value}"),
        MapCell cell => text.Append(CultureInfo.InvariantCulture, $"{cell.Ground.Id}/{cell.Road.Id}{cell.Building?.Point}{cell.Expansion?.Point}"),
        IEnumerable items => WriteItems(text, items),
        _ when IsPrototype(value) => text.Append(value.GetType().Name).Append('#').Append(value.GetType().GetProperty("Id")?.GetValue(value)),
        _ => WriteFields(text, value),
    };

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
            Write(text.Append(field.Name.AsSpan().TrimStart('<')[..NameLength(field)]).Append('='), field.GetValue(value)).Append(' ');

        return text.Append('}');
    }

    private static int NameLength(FieldInfo field) => field.Name[0] == '<' ? field.Name.IndexOf('>') - 1 : field.Name.Length;

    private static FieldInfo[] FieldsOf(Type? type) => type is null
        ? []
        : [.. FieldsOf(type.BaseType), .. type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)];
}
