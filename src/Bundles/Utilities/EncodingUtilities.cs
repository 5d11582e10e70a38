/*
 * Shares UTF-8 encodings without and with a byte order mark, and lowers text without regard to
 * culture.
 */
using System.Text;

namespace Kelvane.Utilities;

public static class EncodingUtilities
{
    public static Encoding Utf8 { get; } = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    public static Encoding Utf8Bom { get; } = new UTF8Encoding(encoderShouldEmitUTF8Identifier: true);

    /// <summary>Lowers the letters A to Z and nothing else.</summary>
    public static string FastToLower(string text) => string.Create(text.Length, text, static (lowered, source) =>
    {
        // Each character maps to exactly one, so the length holds: "ÄBC" becomes "Äbc".
        for (var i = 0; i < source.Length; i++)
            lowered[i] = char.IsAsciiLetterUpper(source[i]) ? (char)(source[i] - 'A' + 'a') : source[i];
    });
}
