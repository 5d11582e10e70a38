using System.Text.Json;

namespace Hollowmere.Server.Accounts;

internal enum AccountError
{
    InvalidInput = 1,
    RequestExpired = 2,
    CodeNotValid = 3,
    CodeExpired = 4,
    FacebookTokenIsNotValid = 6,
    InvalidOrExpiredToken = 7,
    AnotherServiceAccountLinked = 8,
    ServiceAccountAlreadyLinkedToAnotherUser = 9,
    AppleTokenIsNotValid = 10,
}

/// <summary>The members of a request to the account server. One that is missing or of another type reads as empty.</summary>
internal sealed class AccountRequest(JsonElement body)
{
    public string Token => Text("tk");

    /// <returns>Null for a body that is not a JSON object.</returns>
    public static AccountRequest? Parse(byte[] body) =>
        UntrustedJson.ParseObject(body) is { } root ? new AccountRequest(root) : null;

    public string Text(string name) => Member(name) is { ValueKind: JsonValueKind.String } text ? text.GetString()! : "";

    public long Number(string name) =>
        Member(name) is { ValueKind: JsonValueKind.Number } number && number.TryGetInt64(out var value) ? value : 0;

    public bool Flag(string name) => Member(name).ValueKind == JsonValueKind.True;

    private JsonElement Member(string name) => body.TryGetProperty(name, out var member) ? member : default;
}
