/*
 * Turns an enum value into the text of its DescriptionAttribute. The first request for an enum
 * type makes Describe read its fields by reflection and fill the maps; later requests are lookups
 * in the shared cache. An exception in Describe leaves nothing cached, so such a type fails again
 * on the next request.
 */
using System.Collections.Concurrent;
using System.ComponentModel;

namespace Kelvane.Reflection;

public static class EnumExtension
{
    private static readonly ConcurrentDictionary<Type, EnumCache> EnumsCache = [];

    /// <summary>The text of the member's <see cref="DescriptionAttribute"/>.</summary>
    public static string ToDescription(this Enum value)
    {
        var type = value.GetType();
        return EnumsCache.GetOrAdd(type, Describe).EnumToString.GetValueOrDefault(value)
            ?? throw new ArgumentException($"Enum element \"{value}\" has no description attribute in enum \"{type.Name}\"");
    }

    private static EnumCache Describe(Type type)
    {
        var cache = new EnumCache();
        foreach (var field in type.GetFields())
        {
            // GetFields also returns the instance field that holds the number. It has no
            // description and is skipped here, before GetValue(null), which would fail for it.
            if (field.GetAttribute<DescriptionAttribute>(inherit: true) is not { Description: var text })
                continue;

            var value = (Enum)field.GetValue(null)!;
            if (!cache.StringToEnum.TryAdd(text, value))
                throw new ArgumentException($"Enum \"{type.Name}\" has more than 1 element with equal description \"{text}\"");

            cache.EnumToString.Add(value, text);
        }

        return cache;
    }

    private sealed class EnumCache
    {
        public Dictionary<string, Enum> StringToEnum { get; } = [];
        public Dictionary<Enum, string> EnumToString { get; } = [];
    }
}
