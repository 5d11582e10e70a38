/*
 * Reads and writes records with one shared set of options, which refuse null in a non-nullable
 * property.
 */
using System.Text.Json;

namespace Kelvane.Utilities;

internal static class Json
{
    private static readonly JsonSerializerOptions Options = new() { RespectNullableAnnotations = true };

    /// <summary>Null if the text is not such a record.</summary>
    public static T? Read<T>(string text) where T : class
    {
        try
        {
            // The parser would reject a leading byte order mark, so it is trimmed first.
            return JsonSerializer.Deserialize<T>(text.TrimStart('\uFEFF'), Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);
}
