using System.Security.Cryptography;

namespace Kelvane.Utilities;

/// <summary>Digests as the manifests write them: 32 lower-case hexadecimal digits.</summary>
public static class Md5
{
    public static string ComputeHash(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    public static string ComputeHash(string text) => ComputeHash(EncodingUtilities.Utf8.GetBytes(text));
}
