using Hollowmere.Client.Services.Accounts.Backend;
using Hollowmere.Client.Services.Overlay.Screens;
using Hollowmere.Client.Services.Publisher.Requests;

namespace Hollowmere.Client.Services.Overlay;

/// <summary>The first state of every showing: it decides where the player starts.</summary>
internal sealed class LoadingScreenState : LoadingOverlayState
{
    protected override void OnLoaded()
    {
        if (Service.Account is { IsRegistered: true } account)
            RefreshRegisteredAccount(account);
        else if (Service.LocalStorage.GetCodeRequest() is { } pending)
            overlay.Transition(new CodeEnteringWindowState(pending.email, pending.requestId, pending.linkToken));
        else
            TransitionToNotRegisteredState();
    }

    private void RefreshRegisteredAccount(Account account)
    {
        var request = Service.Server.GetMyUser(account.Token, Service.ShouldForceAccountRequest());
        LoadingScreen!.GetOpenAnimationPromise().Done(() =>
            overlay.CreateServerRequestController(request).Done(OnUserResponse));
    }

    private void OnUserResponse(ServerResponse<UserResponseData> response)
    {
        if (response.IsTokenExpiredError())
        {
            ProcessExpiredTokenCase();
            return;
        }

        if (response.isError)
        {
            LoadingScreen!.ForceClose();
            overlay.CloseDueNetworkError();
            return;
        }

        if (response.data.cached)
            Service.UpdateToken(response.data.token);
        else
            Service.UpdateRegisteredAccount(response.data);
        overlay.Transition(new MainWindowState());
    }
}

/// <summary>Entered when the player leaves with no account: it makes one, then closes the overlay.</summary>
internal sealed class ReinitState : LoadingOverlayState
{
    protected override void OnLoaded() => Reinit();

    private void Reinit() =>
        overlay.CreateServerRequestControllerNonCancelable(Service.Server.Init(forceReturn: true)).Done(OnInitResponse);

    // Each failure has shown its window already, and the player could only go on.
    private void OnInitResponse(ServerResponse<InitResponseData> response)
    {
        if (response.isError)
        {
            Reinit();
            return;
        }

        if (response.data.isRegistered)
            Service.UpdateRegisteredAccount(response.data);
        else
            Service.UpdateGuestAccount(response.data.id, response.data.token);
        overlay.Close();
    }
}

/// <summary>A state that shows only the loading screen, and lets the next one in once that has gone.</summary>
internal abstract class LoadingOverlayState : OverlayState
{
    protected IWindow? LoadingScreen { get; private set; }

    public override void OnEnterState(OverlayController overlay)
    {
        base.OnEnterState(overlay);
        overlay.CurrentWindowManager.LoadWindow(ViewNames.LOADING_SCREEN).Done(window =>
        {
            LoadingScreen = window;
            window.Open();
            OnLoaded();
        });
    }

    public override void OnExitState()
    {
        if (LoadingScreen is not { } window)
        {
            exitPromise.Resolve();
            return;
        }

        window.Close();
        window.GetDisablePromise().Done(exitPromise.Resolve);
    }

    protected abstract void OnLoaded();
}
