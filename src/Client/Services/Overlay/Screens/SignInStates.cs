/*
 * Runs the two first sign-in screens as overlay states: a choice between e-mail and social
 * sign-in, and the e-mail entry. Each state asks for its window on entry, and in the load callback
 * keeps it, subscribes to it and starts an AuthController that takes the state as its listener. A
 * social success leads to the main screen, while an unlinked social account leads to the e-mail
 * entry with its link token. A submitted address goes to the server and then, with that token, to
 * the code screen. IsBusy is shared by both paths and holds back navigation while a request runs.
 */
using Hollowmere.Client.Services.Accounts.Backend;
using Hollowmere.Client.Services.Accounts.SignIn;
using Hollowmere.Client.Services.Publisher.Requests;

namespace Hollowmere.Client.Services.Overlay.Screens;

/// <summary>What both first sign-in screens do with their social buttons.</summary>
internal abstract class SignInWindowState<TWindow> : BaseWindowState, IAuthControllerListener where TWindow : class, IWindow
{
    protected TWindow? window;
    private AuthController? _authController;

    /// <summary>
    /// The window is still null if the screen is left before it has loaded, so the steps here have
    /// to bear that. Unsubscribe needs the window reference and therefore runs before the window is
    /// given up.
    /// </summary>
    public override void OnExitState()
    {
        _authController?.Disable();
        Unsubscribe();
        Leave(window);
    }

    public virtual void StartAuthLoading()
    {
        IsBusy = true;
        EnableButtons(false);
    }

    public virtual void FinishAuthLoading()
    {
        IsBusy = false;
        EnableButtons(true);
    }

    /// <summary>
    /// The account is updated before the transition, so the main screen is entered with the
    /// registered account in place.
    /// </summary>
    public void AuthSuccess(UserResponseData user)
    {
        Service.UpdateRegisteredAccount(user);
        overlay.Transition(new MainWindowState());
    }

    /// <summary>
    /// The two screens answer differently: the choice screen moves on to the e-mail entry, and the
    /// e-mail entry stays and takes over the token.
    /// </summary>
    public abstract void FacebookNotLinked(string? linkToken);

    /// <summary>
    /// Needs the loaded window's view, so it is called from the load callback and not from
    /// OnEnterState directly.
    /// </summary>
    protected void EnableAuth(IAuthView view)
    {
        _authController = new AuthController(overlay, view, this);
        _authController.Enable();
    }

    /// <summary>
    /// Does nothing until EnableAuth has made the controller, so it must be called after it.
    /// </summary>
    protected void UpdateAuthVisibility(bool value) => _authController?.UpdateVisibility(value);

    protected abstract void EnableButtons(bool value);

    /// <summary>
    /// Called on every exit, with or without a loaded window.
    /// </summary>
    protected abstract void Unsubscribe();
}

internal sealed class EmailOrFacebookWindowState : SignInWindowState<IEmailOrFacebookWindow>
{
    public override void OnEnterState(OverlayController overlay)
    {
        base.OnEnterState(overlay);
        LoadScreen<IEmailOrFacebookWindow>(ViewNames.EMAIL_OR_FB_CONNECTION, ready =>
        {
            window = ready;
            ready.ConnectViaEmailButtonClickEvent += OnConnectViaEmailButtonClick;
            EnableAuth(ready.AuthView);
        });
        // Stands outside the callback, so it does not wait for the window.
        HideEmail();
    }

    /// <summary>
    /// Back leads to the account selection, which needs at least one saved e-mail to choose from.
    /// </summary>
    public override bool IsBackButtonVisible() => Service.LocalStorage.GetSavedEmailsCount() > 0;

    public override void OnBackButtonClick()
    {
        if (!IsBusy)
            overlay.Transition(new AccountSelectionWindowState());
    }

    /// <summary>
    /// The token travels in the new state's constructor. A null token makes that screen open with
    /// its usual title.
    /// </summary>
    public override void FacebookNotLinked(string? linkToken) =>
        overlay.Transition(new LoginWithEmailWindowState(initialEmail: null, linkToken));

    protected override void EnableButtons(bool value) => window?.EnableButtons(value);

    protected override void Unsubscribe() => window?.ConnectViaEmailButtonClickEvent -= OnConnectViaEmailButtonClick;

    private void OnConnectViaEmailButtonClick()
    {
        if (!IsBusy)
            overlay.Transition(new LoginWithEmailWindowState(initialEmail: null, facebookLinkToken: null));
    }
}

internal sealed class LoginWithEmailWindowState(string? initialEmail, string? facebookLinkToken)
    : SignInWindowState<ILoginWithEmailWindow>
{
    /// <summary>
    /// Starts from the constructor's value but can change while the screen is open, when
    /// FacebookNotLinked brings another token.
    /// </summary>
    private string? _facebookLinkToken = facebookLinkToken;

    public bool IsFacebookLinkTokenProvided => _facebookLinkToken is not null;

    public override void OnEnterState(OverlayController overlay)
    {
        base.OnEnterState(overlay);
        LoadScreen<ILoginWithEmailWindow>(ViewNames.LOGIN_WITH_EMAIL, ready =>
        {
            window = ready;
            ready.CancelButtonClickEvent += OnBackButtonClick;
            ready.SubmitEmailButtonClickEvent += OnSubmitEmailButtonClick;
            if (!string.IsNullOrEmpty(initialEmail))
                ready.UpdateEmail(initialEmail);
            ready.UpdateFacebookLoginErrorStatus(IsFacebookLinkTokenProvided);
            ready.UpdateBackButtonVisibility(IsBackButtonVisible());
            EnableAuth(ready.AuthView);
            // The social buttons appear here only if the sign-in is not split over two screens.
            UpdateAuthVisibility(!overlay.ShouldLoginScreenBeSplitted());
        });
        HideEmail();
    }

    /// <summary>
    /// With a split sign-in there is always the choice screen to return to; without it, only the
    /// account selection, and that needs a saved e-mail.
    /// </summary>
    public override bool IsBackButtonVisible() =>
        overlay.ShouldLoginScreenBeSplitted() || Service.LocalStorage.GetSavedEmailsCount() > 0;

    public override void OnBackButtonClick()
    {
        if (IsBusy)
            return;

        // Going back gives up the pending link, so the overlay is told before the next screen is
        // entered.
        if (IsFacebookLinkTokenProvided)
            overlay.OnFacebookUnlinked();
        if (overlay.ShouldLoginScreenBeSplitted())
            overlay.Transition(new EmailOrFacebookWindowState());
        else
            overlay.Transition(new AccountSelectionWindowState());
    }

    /// <summary>
    /// No transition is needed here: the token is kept for the next submit, and the title changes
    /// in the open window.
    /// </summary>
    public override void FacebookNotLinked(string? linkToken)
    {
        _facebookLinkToken = linkToken;
        window?.UpdateFacebookLoginErrorStatus(true);
    }

    protected override void EnableButtons(bool value) => window?.EnableButtons(value);

    protected override void Unsubscribe()
    {
        if (window is null)
            return;

        window.CancelButtonClickEvent -= OnBackButtonClick;
        window.SubmitEmailButtonClickEvent -= OnSubmitEmailButtonClick;
    }

    // The window's controls don't answer while this runs, so it needs no busy test of its own.
    private void OnSubmitEmailButtonClick(string email)
    {
        IsBusy = true;
        window?.StartEmailSubmitLoading();
        // The lowered form is used for the request, the saved code request and the code screen
        // alike, so all three agree: "ANN" becomes "ann" whatever the system's language.
        var address = email.ToLowerInvariant();
        overlay.CreateServerRequestController(Service.Server.Auth(address, _facebookLinkToken))
            .Done(response => OnAuthResponse(address, response));
    }

    /// <summary>
    /// Busy state and loader are released before the error test, so a failed request leaves a
    /// usable screen. The request controller has already shown the failure, so nothing more is
    /// reported here.
    /// </summary>
    private void OnAuthResponse(string email, ServerResponse<AuthResponseData> response)
    {
        IsBusy = false;
        window?.FinishEmailSubmitLoading();
        if (response.isError)
            return;

        // The request id is stored along with the address and the token before the code screen
        // opens with the same three values.
        Service.LocalStorage.SaveCodeRequest(new SavedCodeRequest(response.data.requestId, email, _facebookLinkToken));
        overlay.Transition(new CodeEnteringWindowState(email, response.data.requestId, _facebookLinkToken));
    }
}
