using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Hollowmere.Client.App.Common;

internal static class Extensions
{
    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this ICollection<T>? collection) => collection is null || collection.Count == 0;

    /// <summary>An object of member names, in the map's order, whose values are the strings "True" and "False".</summary>
    public static string SerializeToJson<TEnum>(this IDictionary<TEnum, bool> map) where TEnum : struct, Enum =>
        $"{{{string.Join(',', map.Select(entry => $"\"{entry.Key}\":\"{entry.Value}\""))}}}";

    /// <summary>Sets the entries that the text names. A value that is no word for a flag reads as false.</summary>
    /// <exception cref="JsonException">The text is no object, or names something that the enumeration lacks.</exception>
    public static void DeserializeFromJson<TEnum>(this IDictionary<TEnum, bool> map, string? text) where TEnum : struct, Enum
    {
        if (string.IsNullOrEmpty(text))
            return;

        foreach (var (name, value) in JsonSerializer.Deserialize<OrderedDictionary<string, JsonElement>>(text) ?? [])
        {
            if (!Enum.IsDefined(typeof(TEnum), name))
                throw new JsonException($"'{name}' is not a {typeof(TEnum).Name}.");
            map[Enum.Parse<TEnum>(name)] = bool.TryParse(value.ToString(), out var isOn) && isOn;
        }
    }
}

internal static class IListExtensions
{
    public static bool InBounds<T>(this IList<T> list, int i) => i >= 0 && i < list.Count;
}
