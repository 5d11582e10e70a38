using Hollowmere.Client.Services.Overlay.Screens;
using Hollowmere.Client.Services.Publisher.Requests;

namespace Hollowmere.Client.Services.Overlay;

/// <summary>One stay on one screen of the overlay.</summary>
internal interface IOverlayState
{
    void OnEnterState(OverlayController overlay);

    /// <summary>Closes what the state opened and lets go of its handlers.</summary>
    void OnExitState();

    /// <summary>Resolved when the next state may enter.</summary>
    IPromise GetExitPromise();
}

/// <summary>Every transition makes a new state, so that each exit promise serves one stay.</summary>
internal abstract class OverlayState : IOverlayState
{
    protected OverlayController overlay = null!;

    protected Promise exitPromise { get; } = new();

    protected PellicorIdService Service => overlay.Service;

    public virtual void OnEnterState(OverlayController overlay) => this.overlay = overlay;

    public virtual void OnExitState() => exitPromise.Resolve();

    public IPromise GetExitPromise() => exitPromise;

    protected void ProcessExpiredTokenCase()
    {
        Service.RemoveAccount();
        TransitionToNotRegisteredState();
    }

    protected void TransitionToNotRegisteredState()
    {
        if (Service.LocalStorage.GetSavedEmailsCount() < 1)
            TransitionToLoginState();
        else
            overlay.Transition(new AccountSelectionWindowState());
    }

    protected void TransitionToLoginState()
    {
        if (overlay.ShouldLoginScreenBeSplitted())
            overlay.Transition(new EmailOrFacebookWindowState());
        else
            overlay.Transition(new LoginWithEmailWindowState(initialEmail: null, facebookLinkToken: null));
    }
}
