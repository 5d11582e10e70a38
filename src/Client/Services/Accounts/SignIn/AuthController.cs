/*
 * Runs the sign-in behind the two social buttons, one at a time, and tells the listener how it
 * ended. A click gets a token from the social service, and the server then turns it into a user.
 * Apple's code is exchanged in one request. Facebook's token takes two: FacebookAuth answers with
 * an account token, which GetMyUser turns into the user, or with a link token if no account is
 * linked. Start and Finish bracket each attempt, and both paths to a user end in SignIn.
 */
using Hollowmere.Client.Services.Accounts.Backend;
using Hollowmere.Client.Services.Overlay;
using Hollowmere.Client.Services.Publisher.Requests;

namespace Hollowmere.Client.Services.Accounts.SignIn;

/// <summary>The two social buttons of a sign-in screen.</summary>
internal interface IAuthView
{
    event Action? ConnectViaFacebookButtonClickEvent;

    event Action? ConnectViaAppleButtonClickEvent;

    void UpdateVisibility(bool value);

    void UpdateAppleButtonVisibility(bool value);

    void StartFacebookAuthLoading();

    void FinishFacebookAuthLoading();

    void StartAppleAuthLoading();

    void FinishAppleAuthLoading();
}

/// <summary>The screen behind those buttons. The loading always finishes before an outcome is told.</summary>
internal interface IAuthControllerListener
{
    void StartAuthLoading();

    void FinishAuthLoading();

    /// <summary>It is for the listener to make this the current account.</summary>
    void AuthSuccess(UserResponseData user);

    void FacebookNotLinked(string? linkToken);
}

/// <summary>Turns a click on a social button into an account.</summary>
internal sealed class AuthController(OverlayController overlay, IAuthView view, IAuthControllerListener listener)
{
    /// <summary>
    /// Ends the loading of the button that was clicked, so that Finish needn't know which service
    /// is in use.
    /// </summary>
    private Action? _finishViewLoading;

    /// <summary>
    /// Shared by both buttons: while a Facebook sign-in runs, a click on Apple's button is ignored
    /// too.
    /// </summary>
    public bool IsBusy { get; private set; }

    private PellicorIdServer Server => overlay.Service.Server;

    private bool IsAppleSupported => overlay.Service.appleSignInService.IsSupported();

    /// <summary>
    /// Pair each call with Disable: a second call in a row would subscribe the handlers twice.
    /// </summary>
    public void Enable()
    {
        view.UpdateAppleButtonVisibility(IsAppleSupported);
        view.ConnectViaFacebookButtonClickEvent += OnConnectViaFacebookButtonClick;
        view.ConnectViaAppleButtonClickEvent += OnConnectViaAppleButtonClick;
    }

    /// <summary>
    /// Stops new clicks, but a sign-in under way goes on and still reports to the listener.
    /// </summary>
    public void Disable()
    {
        view.ConnectViaFacebookButtonClickEvent -= OnConnectViaFacebookButtonClick;
        view.ConnectViaAppleButtonClickEvent -= OnConnectViaAppleButtonClick;
    }

    public void UpdateVisibility(bool value) => view.UpdateVisibility(value);

    private void OnConnectViaFacebookButtonClick()
    {
        if (IsBusy)
            return;

        Start(view.StartFacebookAuthLoading, view.FinishFacebookAuthLoading);
        overlay.CreateFacebookTokenRequestController().Done(response =>
        {
            if (response.token is { } token)
                overlay.CreateServerRequestController(Server.FacebookAuth(token)).Done(OnFacebookAuth);
            else
                Finish();
        });
    }

    private void OnFacebookAuth(ServerResponse<FacebookAuthResponseData> response)
    {
        // An empty account token counts as none. With an account token the loading stays up,
        // because SignIn sends a second request and calls Finish itself.
        if (response.data is { token.Length: > 0 } linked)
        {
            SignIn(Server.GetMyUser(linked.token, forceReturn: true));
            return;
        }

        // Reached on an error or when no account is linked. An answer with an empty token and link
        // token "abc" leads to FacebookNotLinked("abc"); an error just ends the loading.
        Finish();
        if (!response.isError)
            listener.FacebookNotLinked(response.data.linkToken);
    }

    private void OnConnectViaAppleButtonClick()
    {
        // Support is checked again besides hiding the button, since the service's Login throws
        // without it.
        if (IsBusy || !IsAppleSupported)
            return;

        Start(view.StartAppleAuthLoading, view.FinishAppleAuthLoading);
        overlay.CreateAppleSignInRequestController().Done(response =>
        {
            if (response.token is { } code)
                SignIn(Server.AppleAuth(code));
            else
                Finish();
        });
    }

    private void SignIn(IServerRequest<UserResponseData> request) =>
        overlay.CreateServerRequestController(request).Done(response =>
        {
            // Comes before the listener is told, so IsBusy is already false if AuthSuccess leads
            // to another sign-in.
            Finish();
            if (!response.isError)
                listener.AuthSuccess(response.data);
        });

    private void Start(Action startViewLoading, Action finishViewLoading)
    {
        IsBusy = true;
        _finishViewLoading = finishViewLoading;
        startViewLoading();
        listener.StartAuthLoading();
    }

    /// <summary>
    /// Every branch that ends an attempt must come through here once; a branch that skipped it
    /// would leave IsBusy true and both buttons dead.
    /// </summary>
    private void Finish()
    {
        IsBusy = false;
        _finishViewLoading?.Invoke();
        listener.FinishAuthLoading();
    }
}
