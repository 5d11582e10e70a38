using System.Security.Cryptography;
using System.Text;

namespace Hollowmere.Client.Services.Accounts.Backend;

/// <summary>AES-256 in CBC mode. The account files that exist rely on its key derivation and fixed vector.</summary>
internal sealed class Encryptor(string passPhrase, string initVector)
{
    private const int KEY_SIZE = 256;
    private const int Hashings = 99;

    private readonly byte[] _keyBytes = DeriveKey(passPhrase);
    private readonly byte[] _initVectorBytes = Encoding.UTF8.GetBytes(initVector);

    public byte[] Encrypt(string plainText)
    {
        using var aes = CreateCipher();
        return aes.EncryptCbc(Encoding.UTF8.GetBytes(plainText), _initVectorBytes);
    }

    /// <exception cref="CryptographicException">The length or the padding is wrong.</exception>
    public string Decrypt(byte[] encrypted)
    {
        using var aes = CreateCipher();
        return Encoding.UTF8.GetString(aes.DecryptCbc(encrypted, _initVectorBytes));
    }

    /// <summary>PBKDF1 without a salt, lengthened by a second block.</summary>
    private static byte[] DeriveKey(string passPhrase)
    {
        var seed = Encoding.UTF8.GetBytes(passPhrase);
        for (var i = 0; i < Hashings; i++)
            seed = SHA1.HashData(seed);

        byte[] blocks = [.. SHA1.HashData(seed), .. SHA1.HashData([(byte)'1', .. seed])];
        return blocks[..(KEY_SIZE / 8)];
    }

    private Aes CreateCipher()
    {
        var aes = Aes.Create();
        aes.Key = _keyBytes;
        return aes;
    }
}
