using System.Collections.Concurrent;

namespace Kelvane.Reflection;

public static class EnumUtilities
{
    private static readonly ConcurrentDictionary<Type, IReadOnlyList<object>> EnumValues = [];
    private static readonly ConcurrentDictionary<Type, IReadOnlyList<string>> EnumNames = [];

    /// <summary>Accepts a name in any case, a comma-separated list of names, or a number. Gives zero on failure.</summary>
    public static bool TryParse(Type enumType, string value, out object result)
    {
        if (string.IsNullOrEmpty(value))
            throw new ArgumentNullException(nameof(value));
        if (!enumType.IsEnum)
            throw new ArgumentException($"Type '{enumType.FullName}' is not an enum");

        var isParsed = Enum.TryParse(enumType, value, ignoreCase: true, out var parsed);
        result = parsed ?? Enum.ToObject(enumType, 0);
        return isParsed;
    }

    public static object Parse(Type enumType, string value, object? defaultValue = null) =>
        TryParse(enumType, value, out var result) ? result : defaultValue ?? result;

    /// <summary>The values in the order of their unsigned binary form.</summary>
    public static IReadOnlyList<object> GetEnumValues(Type enumType) =>
        EnumValues.GetOrAdd(enumType, static type => [.. Enum.GetValues(type).Cast<object>()]);

    public static IReadOnlyList<string> GetEnumNames(Type enumType) =>
        EnumNames.GetOrAdd(enumType, static type => [.. Enum.GetNames(type)]);
}
