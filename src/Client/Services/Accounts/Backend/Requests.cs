using Hollowmere.Client.Services.Publisher.Requests;

namespace Hollowmere.Client.Services.Accounts.Backend;

// What the client posts to the account server. The keys are written in the order in which they stand here.

/// <param name="forceReturn">Asks for the whole account even if the stored copy is current.</param>
internal sealed record InitRequestData(
    [property: JsonKey("app")] short applicationId,
    [property: JsonKey("p")] byte platformId,
    [property: JsonKey("id")] string? deviceId,
    [property: JsonKey("adid", Optional = true)] string? advertisingId,
    [property: JsonKey("locale", Optional = true)] string? locale,
    [property: JsonKey("tk", Optional = true)] string? token,
    [property: JsonKey("gp", Optional = true)] string? googlePlayToken,
    [property: JsonKey("gc", Optional = true)] string? gameCenterToken,
    [property: JsonKey("f")] bool forceReturn);

internal sealed record AuthRequestData(
    [property: JsonKey("email")] string email,
    [property: JsonKey("app")] short applicationId,
    [property: JsonKey("p")] byte platformId,
    [property: JsonKey("locale", Optional = true)] string? locale,
    [property: JsonKey("tk", Optional = true)] string? token,
    [property: JsonKey("ltk", Optional = true)] string? linkToken);

internal sealed record SubmitCodeRequestData(
    [property: JsonKey("req")] string? requestId,
    [property: JsonKey("code")] uint code);

internal sealed record UserRequestData(
    [property: JsonKey("tk")] string? token,
    [property: JsonKey("f")] bool forceReturn);

internal sealed record LinkFacebookRequestData(
    [property: JsonKey("tk")] string? token,
    [property: JsonKey("fb")] string facebookToken);

internal sealed record LinkAppleRequestData(
    [property: JsonKey("tk")] string? token,
    [property: JsonKey("code")] string appleLinkToken);

internal sealed record UnlinkServiceRequestData(
    [property: JsonKey("tk")] string? token,
    [property: JsonKey("id")] string? serviceId,
    [property: JsonKey("type")] string type);

internal sealed record FacebookAuthRequestData(
    [property: JsonKey("fb")] string facebookToken,
    [property: JsonKey("app")] short applicationId,
    [property: JsonKey("p")] byte platformId,
    [property: JsonKey("locale", Optional = true)] string? locale);

internal sealed record AppleAuthRequestData(
    [property: JsonKey("code")] string code,
    [property: JsonKey("app")] short applicationId,
    [property: JsonKey("p")] byte platformId,
    [property: JsonKey("locale", Optional = true)] string? locale);

internal sealed record LogOutRequestData(
    [property: JsonKey("tk")] string? token,
    [property: JsonKey("all", Optional = true)] bool logOutFromAllDevices,
    [property: JsonKey("id")] string? deviceId,
    [property: JsonKey("adid", Optional = true)] string? advertisingId,
    [property: JsonKey("locale", Optional = true)] string? locale);
