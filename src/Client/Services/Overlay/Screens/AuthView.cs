/*
 * Shows the Facebook and Apple sign-in buttons and passes their clicks on as events, without
 * signing anyone in itself. Whoever handles a click calls the matching Start method and later its
 * Finish method, which lock and unlock both buttons.
 */
using Hollowmere.Client.Services.Accounts.SignIn;
using Hollowmere.Client.Services.Overlay.Widgets;

namespace Hollowmere.Client.Services.Overlay.Screens;

/// <summary>The social sign-in buttons of a screen.</summary>
internal sealed class AuthView : Component, IAuthView
{
    [Wired] private KitButton _connectViaFacebookButton;
    [Wired] private LoaderView _facebookLoaderView;
    [Wired] private KitButton _connectViaAppleButton;

    public event Action? ConnectViaFacebookButtonClickEvent;

    public event Action? ConnectViaAppleButtonClickEvent;

    public static AuthView Create()
    {
        var view = new AuthView();
        Kit.Row(24,
            view._connectViaFacebookButton = OverlayKit.Button("Auth.Facebook", null, Hue.Blue, 320, "Icons/Friends"),
            view._facebookLoaderView = OverlayKit.Loader(),
            view._connectViaAppleButton = OverlayKit.Button("Auth.Apple", null, Hue.Violet, 320, "Icons/Account"))
            .Named("AuthView").Also(view);
        return view;
    }

    public void UpdateVisibility(bool value) => Node.SetActive(value);

    /// <summary>
    /// Hides only the Apple button; UpdateVisibility hides the whole row.
    /// </summary>
    public void UpdateAppleButtonVisibility(bool value) => _connectViaAppleButton.Node.SetActive(value);

    public void StartFacebookAuthLoading()
    {
        // Both buttons are locked, so that a sign-in through the other provider can't be started
        // meanwhile.
        EnableButtons(false);
        _facebookLoaderView.ShowLoader();
    }

    public void FinishFacebookAuthLoading()
    {
        EnableButtons(true);
        _facebookLoaderView.HideLoader();
    }

    /// <summary>
    /// Apple's sign-in has no loader in this row, so the locked buttons are its only sign of
    /// progress.
    /// </summary>
    public void StartAppleAuthLoading() => EnableButtons(false);

    public void FinishAppleAuthLoading() => EnableButtons(true);

    protected override void OnCreate()
    {
        _connectViaFacebookButton.Clicked.Add(() => ConnectViaFacebookButtonClickEvent?.Invoke());
        _connectViaAppleButton.Clicked.Add(() => ConnectViaAppleButtonClickEvent?.Invoke());
    }

    /// <summary>
    /// Calls are not counted: one Finish unlocks both buttons, whichever provider it belongs to.
    /// </summary>
    private void EnableButtons(bool value) =>
        _connectViaFacebookButton.Interactable = _connectViaAppleButton.Interactable = value;
}
