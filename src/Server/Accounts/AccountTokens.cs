using System.Globalization;
using Hollowmere.Server.Persistence;

namespace Hollowmere.Server.Accounts;

internal static class AccountTokens
{
    private const string TestPrefix = "test:";

    /// <param name="dev">Also takes the token that a development client makes itself to act as any account.</param>
    public static int? AccountOf(this Credentials credentials, string token, bool dev)
    {
        if (!dev || !token.StartsWith(TestPrefix, StringComparison.Ordinal))
            return credentials.OwnerOf(CredentialKind.AccountToken, token);

        return int.TryParse(token.AsSpan(TestPrefix.Length), CultureInfo.InvariantCulture, out var id) ? id : null;
    }
}
