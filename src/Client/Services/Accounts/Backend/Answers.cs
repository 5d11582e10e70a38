using Hollowmere.Client.Services.Publisher.Requests;

namespace Hollowmere.Client.Services.Accounts.Backend;

internal sealed record AuthResponseData([property: JsonKey("req")] string? requestId);

internal record UserResponseData
{
    [JsonKey("id")] public long id { get; init; }
    [JsonKey("app")] public short applicationId { get; init; }
    [JsonKey("tk")] public string? token { get; init; }
    [JsonKey("email")] public string? email { get; init; }
    [JsonKey("apps")] public UserApplicationData[]? applications { get; init; }
    [JsonKey("links")] public UserServiceData[]? links { get; init; }

    /// <summary>The stored copy of the account is current, and only <see cref="token"/> is filled.</summary>
    [JsonKey("c")] public bool cached { get; init; }
}

internal sealed record InitResponseData : UserResponseData
{
    [JsonKey("on")] public bool isRegistered { get; init; }
}

/// <summary>Has a token if the identity is linked to an account, and else a link token for the sign-in by e-mail.</summary>
internal sealed record FacebookAuthResponseData(
    [property: JsonKey("tk")] string? token,
    [property: JsonKey("ltk")] string? linkToken,
    [property: JsonKey("email")] string? email);

/// <summary>The guest to go on as, and the token that enters the account that was left without a new code.</summary>
internal sealed record LogOutResponseData(
    [property: JsonKey("rtk")] string? recoveryToken,
    [property: JsonKey("id")] long id,
    [property: JsonKey("tk")] string? token);

/// <summary>A linked social service. <c>id</c> names the link, <c>internalId</c> the user within that service.</summary>
internal sealed record UserServiceData(
    [property: JsonKey("id")] string? id,
    [property: JsonKey("type")] string? type,
    [property: JsonKey("name")] string? userName,
    [property: JsonKey("iid")] string? internalId);

/// <summary>One of the publisher's games, and whether the player has an account in it.</summary>
internal sealed record UserApplicationData(
    [property: JsonKey("id")] short id,
    [property: JsonKey("title")] string? title,
    [property: JsonKey("platformId")] string? platformId,
    [property: JsonKey("on")] bool isRegistered,
    [property: JsonKey("ico")] string? iconUrl);

internal static class ServerResponseExtensions
{
    public static bool IsTokenExpiredError<T>(this ServerResponse<T> response) where T : class =>
        response.internalClientError?.code == PellicorIdConstants.ERROR_INVALID_OR_EXPIRED_TOKEN;
}
