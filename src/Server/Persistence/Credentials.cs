using System.Security.Cryptography;
using System.Text;

namespace Hollowmere.Server.Persistence;

/// <summary>The names are stored.</summary>
internal enum CredentialKind
{
    // These belong to a town.
    Device,
    Sign,
    Facebook,
    Google,
    Pellicor,
    ConnectReward,

    // These belong to an account.
    AccountToken,
    AccountFacebook,
    AccountApple,
}

/// <summary>A secret in the only form in which the server keeps it.</summary>
internal readonly record struct Credential(CredentialKind Kind, string Hash)
{
    public static Credential Of(CredentialKind kind, string secret) => new(kind, HashOf(secret));

    public static string HashOf(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    public static string NewSecret() => RandomNumberGenerator.GetHexString(32, lowercase: true);
}

/// <summary>Who owns which login id, signature and token.</summary>
internal sealed class Credentials(Database database)
{
    public int? OwnerOf(CredentialKind kind, string secret) => OwnerOf(Credential.Of(kind, secret));

    public int? OwnerOf(Credential credential) => (int?)database.Number(
        "SELECT owner FROM credentials WHERE kind = $1 AND hash = $2", credential.Kind.ToString(), credential.Hash);

    public List<Credential> OwnedBy(int owner, CredentialKind kind) => database.Rows(
        row => new Credential(kind, row.GetString(0)),
        "SELECT hash FROM credentials WHERE kind = $1 AND owner = $2",
        kind.ToString(),
        owner);

    /// <summary>Takes it from its former owner, if it had one.</summary>
    public void Assign(Credential credential, int owner) =>
        database.Execute("REPLACE INTO credentials VALUES ($1, $2, $3)", credential.Kind.ToString(), credential.Hash, owner);

    /// <returns>A new secret, which cannot be read back later.</returns>
    public string Issue(CredentialKind kind, int owner)
    {
        var secret = Credential.NewSecret();
        Assign(Credential.Of(kind, secret), owner);
        return secret;
    }

    public void Revoke(Credential credential) =>
        database.Execute("DELETE FROM credentials WHERE kind = $1 AND hash = $2", credential.Kind.ToString(), credential.Hash);

    public void RevokeAll(int owner, CredentialKind kind) => OwnedBy(owner, kind).ForEach(Revoke);
}
