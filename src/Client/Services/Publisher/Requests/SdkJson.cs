using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;

namespace Hollowmere.Client.Services.Publisher.Requests;

/// <summary>A property's key in the publisher's JSON.</summary>
[AttributeUsage(AttributeTargets.Property)]
internal sealed class JsonKeyAttribute(string name) : Attribute
{
    public string Name { get; } = name;

    /// <summary>Leaves the key out while the value is null, false or 0.</summary>
    public bool Optional { get; init; }
}

internal static class SdkJson
{
    public const string Mask = "***";

    private static readonly JsonSerializerOptions Options = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { ApplyKeys } },
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <exception cref="JsonException">The text is not a <typeparamref name="T"/>.</exception>
    public static T? Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    /// <returns>False if the text is not a <typeparamref name="T"/>. JSON's null is read as one.</returns>
    public static bool TryRead<T>(string json, out T? value)
    {
        try
        {
            value = Read<T>(json);
            return true;
        }
        catch (JsonException)
        {
            value = default;
            return false;
        }
    }

    /// <summary>Hides the values of some keys, also in a text that is cut off or otherwise isn't JSON.</summary>
    public static string MaskValues(string json, params string[] keys) =>
        Regex.Replace(json, $"""("(?:{string.Join('|', keys)})"\s*:\s*)(?:"(?:[^"\\]|\\.)*"?|\d+)""", $"$1\"{Mask}\"");

    private static void ApplyKeys(JsonTypeInfo type)
    {
        foreach (var property in type.Properties)
        {
            if (property.AttributeProvider?.GetCustomAttributes(typeof(JsonKeyAttribute), false) is not [JsonKeyAttribute key])
                continue;

            property.Name = key.Name;
            if (key.Optional)
                property.ShouldSerialize = static (_, value) => value is not (null or false or 0);
        }
    }
}
