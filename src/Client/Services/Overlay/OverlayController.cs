using Hollowmere.Client.Services.Accounts.SignIn;
using Hollowmere.Client.Services.Publisher.Requests;
using Hollowmere.Client.Services.StandIns;

namespace Hollowmere.Client.Services.Overlay;

/// <summary>The account service's own screens, over the game.</summary>
internal sealed class OverlayController(PellicorIdService service)
{
    public PellicorIdService Service { get; } = service;

    public IPellicorIdOverlayListener? Listener { get; set; }

    // TODO: choose it at each showing, from the canvas manager.
    public IRequestWindows CurrentWindowManager { get; set; } = null!;

    public void Show(IPellicorIdOverlayListener? listener)
    {
        Listener = listener;

        // TODO: open the canvas and start the navigation in place of this notice.
        SignInNotice.ShowUnavailable(Close);
    }

    // TODO: hide the screens first.
    public void Close() => Listener?.OnOverlayClosed(Service.Account);

    public void OnFacebookUnlinked() => Listener?.OnFacebookUnlinked();

    public IPromise<ServerResponse<T>> CreateServerRequestController<T>(IServerRequest<T> request) where T : class =>
        new ServerRequestController<T>(CurrentWindowManager, request, cancelable: true);

    public IPromise<ServerResponse<T>> CreateServerRequestControllerNonCancelable<T>(IServerRequest<T> request) where T : class =>
        new ServerRequestController<T>(CurrentWindowManager, request, cancelable: false);

    public IPromise<FacebookTokenResponse> CreateFacebookTokenRequestController() =>
        new FacebookTokenRequestController(CurrentWindowManager, new FacebookTokenRequest(Listener));

    public IPromise<AppleSignInResponse> CreateAppleSignInRequestController() =>
        new AppleSignInRequestController(Service.appleSignInService);
}
