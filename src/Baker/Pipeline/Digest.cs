/*
 * Gives SHA-256 as lowercase hex; the NUL between parts keeps ("ab", "c") and ("a", "bc") apart.
 */
using System.Security.Cryptography;
using System.Text;

namespace Hollowmere.Baker.Pipeline;

internal static class Digest
{
    public static string Of(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    public static string OfParts(params IEnumerable<string> parts) => Of(Encoding.UTF8.GetBytes(string.Join('\0', parts)));
}
