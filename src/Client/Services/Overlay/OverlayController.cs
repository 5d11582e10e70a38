using Hollowmere.Client.Services.Accounts.SignIn;
using Hollowmere.Client.Services.Publisher.Requests;

namespace Hollowmere.Client.Services.Overlay;

/// <summary>The account service's own screens, over the game.</summary>
internal sealed class OverlayController(PellicorIdService service, ICanvasManager canvasManager)
{
    public const string NoConnectionError = "No connection error";

    private const int AuthButtonsWithApple = 2;

    private OverlayNavigation? _navigation;

    public PellicorIdService Service { get; } = service;

    public IPellicorIdOverlayListener? Listener { get; private set; }

    public IWindowManager CurrentWindowManager { get; set; } = null!;

    public bool IsShown => _navigation is not null;

    public void Show(IPellicorIdOverlayListener? listener)
    {
        if (_navigation is not null)
            return;

        Listener = listener;
        CurrentWindowManager = canvasManager.GetCurrentWindowManager();
        var navigation = _navigation = new OverlayNavigation(this);
        CurrentWindowManager.LoadCanvas().Done(canvas =>
        {
            // A canvas that arrives after a hide has nothing to show.
            if (_navigation != navigation)
                return;

            canvas.Open();
            navigation.Start(new LoadingScreenState());
        });
    }

    /// <summary>Late calls from a state of a showing that has ended are dropped.</summary>
    public void Transition(IOverlayState nextState) => _navigation?.Transition(nextState);

    public void Hide()
    {
        if (_navigation is not { } navigation)
            return;

        _navigation = null;
        navigation.Stop();
        CurrentWindowManager.Canvas?.Close();
    }

    public void Close()
    {
        if (!IsShown)
            return;

        Hide();
        Listener?.OnOverlayClosed(Service.Account);
    }

    public void CloseDueNetworkError()
    {
        if (!IsShown)
            return;

        Hide();
        Listener?.OnOverlayError(NoConnectionError);
    }

    public void OnFacebookUnlinked() => Listener?.OnFacebookUnlinked();

    public bool ShouldLoginScreenBeSplitted() =>
        CurrentWindowManager.ShouldLoginScreenBeSplitted(Service.appleSignInService.IsSupported() ? AuthButtonsWithApple : 1);

    public IPromise<ServerResponse<T>> CreateServerRequestController<T>(IServerRequest<T> request) where T : class =>
        new ServerRequestController<T>(CurrentWindowManager, request, cancelable: true);

    public IPromise<ServerResponse<T>> CreateServerRequestControllerNonCancelable<T>(IServerRequest<T> request) where T : class =>
        new ServerRequestController<T>(CurrentWindowManager, request, cancelable: false);

    public IPromise<FacebookTokenResponse> CreateFacebookTokenRequestController() =>
        new FacebookTokenRequestController(CurrentWindowManager, new FacebookTokenRequest(Listener));

    public IPromise<AppleSignInResponse> CreateAppleSignInRequestController() =>
        new AppleSignInRequestController(Service.appleSignInService);
}
