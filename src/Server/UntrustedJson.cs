using System.Text.Json;

namespace Hollowmere.Server;

internal static class UntrustedJson
{
    // With a member given twice, the server could check one value while a client reads the other.
    private static readonly JsonDocumentOptions Options = new() { AllowDuplicateProperties = false };

    /// <returns>Null unless the bytes are a JSON object whose texts can be read.</returns>
    public static JsonElement? ParseObject(ReadOnlySpan<byte> bytes)
    {
        try
        {
            var root = JsonElement.Parse(bytes, Options);

            // The parser leaves texts undecoded, so bad ones would only fail when they are used.
            foreach (var member in root.EnumerateObject())
                _ = (member.Name, member.Value.ToString());
            return root;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }
    }
}
