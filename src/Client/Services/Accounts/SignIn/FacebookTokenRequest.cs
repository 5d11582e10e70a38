using Hollowmere.Client.Services.Overlay;
using Hollowmere.Client.Services.Publisher.Requests;

namespace Hollowmere.Client.Services.Accounts.SignIn;

internal sealed record FacebookTokenResponse(string? token, bool isError, bool isCancelled)
{
    public static FacebookTokenResponse CreateSuccessfulResponse(string token) => new(token, isError: false, isCancelled: false);

    public static FacebookTokenResponse CreateCancelledResponse() => new(null, isError: true, isCancelled: true);

    public static FacebookTokenResponse CreateErrorResponse() => new(null, isError: true, isCancelled: false);
}

internal sealed class FacebookTokenPromise : Promise<FacebookTokenResponse>, IFacebookTokenCallback
{
    public void SendToken(string token) => Resolve(FacebookTokenResponse.CreateSuccessfulResponse(token));

    public void SendCancelled() => Resolve(FacebookTokenResponse.CreateCancelledResponse());

    public void SendError() => Resolve(FacebookTokenResponse.CreateErrorResponse());
}

/// <summary>Asks the game for a Facebook access token.</summary>
internal sealed class FacebookTokenRequest(IPellicorIdOverlayListener? overlayListener)
{
    public FacebookTokenPromise Send()
    {
        var promise = new FacebookTokenPromise();

        // An overlay shown without a listener has no one to ask: the request fails, and the overlay offers a retry.
        if (overlayListener is null)
            promise.SendError();
        else
            overlayListener.OnFacebookLoginRequired(promise);
        return promise;
    }
}

/// <summary>Covers the overlay while it waits for the token: a click gives up, and a failure offers a retry.</summary>
internal sealed class FacebookTokenRequestController : Promise<FacebookTokenResponse>
{
    private readonly IRequestWindows _windowManager;
    private readonly FacebookTokenRequest _request;

    public FacebookTokenRequestController(IRequestWindows windowManager, FacebookTokenRequest request)
    {
        _windowManager = windowManager;
        _request = request;
        Send();
    }

    private void Send()
    {
        var promise = _request.Send();
        _windowManager.ShowOverlayButton(pressed: promise.SendCancelled);
        promise.Done(OnResponse);
    }

    private void OnResponse(FacebookTokenResponse response)
    {
        _windowManager.HideOverlayButton();
        if (response is { isError: true, isCancelled: false })
            _windowManager.OfferRetry(cancelable: true, retry: Send, close: () => Resolve(response));
        else
            Resolve(response);
    }
}
