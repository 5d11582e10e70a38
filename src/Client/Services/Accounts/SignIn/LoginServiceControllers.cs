/*
 * Gives Facebook and Apple one shape for linking to the current account. A caller gets a link
 * token from GetLinkToken, passes it to LinkService if it isn't null, and later undoes the link
 * with UnlinkService. The service type tells the server which link to remove. Token and server
 * requests both go through the overlay's request controllers.
 */
using Hollowmere.Client.Services.Accounts.Backend;
using Hollowmere.Client.Services.Overlay;
using Hollowmere.Client.Services.Publisher.Requests;

namespace Hollowmere.Client.Services.Accounts.SignIn;

/// <summary>Links one social service to the current account, and unlinks it.</summary>
internal interface ILoginServiceController
{
    string GetServiceType();

    /// <summary>Gives null if the player cancelled or the service failed.</summary>
    IPromise<string?> GetLinkToken();

    /// <summary>
    /// Takes a token that GetLinkToken gave; its null must be handled before this call.
    /// </summary>
    IPromise<ServerResponse<UserServiceData>> LinkService(string linkToken);

    IPromise<ServerResponse<IgnoredAnswer>> UnlinkService(string? linkId);
}

internal sealed class FacebookLoginServiceController(OverlayController overlay) : ILoginServiceController
{
    public string GetServiceType() => PellicorIdConstants.SERVICE_TYPE_FACEBOOK;

    public IPromise<string?> GetLinkToken()
    {
        // Narrows the Facebook response to its token. Cancelled and error responses both carry
        // null, so the promise resolves in those cases too and the caller isn't left waiting.
        var token = new Promise<string?>();
        overlay.CreateFacebookTokenRequestController().Done(response => token.Resolve(response.token));
        return token;
    }

    public IPromise<ServerResponse<UserServiceData>> LinkService(string linkToken) =>
        overlay.CreateServerRequestController(overlay.Service.Server.LinkFacebook(linkToken));

    public IPromise<ServerResponse<IgnoredAnswer>> UnlinkService(string? linkId)
    {
        var unlinking = overlay.CreateServerRequestController(overlay.Service.Server.UnlinkService(linkId, GetServiceType()));
        // The overlay hears of it after the server has confirmed; on an error the link is treated
        // as still there. The caller gets the same promise, and so the error as well.
        unlinking.Done(response =>
        {
            if (!response.isError)
                overlay.OnFacebookUnlinked();
        });
        return unlinking;
    }
}

internal sealed class AppleLoginServiceController(OverlayController overlay) : ILoginServiceController
{
    public string GetServiceType() => PellicorIdConstants.SERVICE_TYPE_APPLE_ID;

    public IPromise<string?> GetLinkToken()
    {
        var token = new Promise<string?>();
        // The token here is Apple's authorization code, or null if the sign-in gave none.
        overlay.CreateAppleSignInRequestController().Done(response => token.Resolve(response.token));
        return token;
    }

    public IPromise<ServerResponse<UserServiceData>> LinkService(string linkToken) =>
        overlay.CreateServerRequestController(overlay.Service.Server.LinkApple(linkToken));

    /// <summary>
    /// Unlike Facebook's, this unlinking tells the overlay nothing, so the response is the caller's
    /// one sign of success.
    /// </summary>
    public IPromise<ServerResponse<IgnoredAnswer>> UnlinkService(string? linkId) =>
        overlay.CreateServerRequestController(overlay.Service.Server.UnlinkService(linkId, GetServiceType()));
}
