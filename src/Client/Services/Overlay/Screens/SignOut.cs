/*
 * Signs the player out of a registered account and puts a guest account in its place. The window
 * reports the click together with the state of its check box, and the state sends the request,
 * locking the controls until the answer comes. On success the guest account from the response is
 * stored, then the old address is saved with its recovery token or removed from the saved ones,
 * and the overlay moves to its not-registered state. An expired token takes a path of its own, and
 * other errors leave the screen open for another attempt.
 */
using Hollowmere.Client.Services.Accounts.Backend;
using Hollowmere.Client.Services.Overlay.Resources;
using Hollowmere.Client.Services.Overlay.Widgets;
using Hollowmere.Client.Services.Publisher.Requests;

namespace Hollowmere.Client.Services.Overlay.Screens;

internal interface ISignOutWindow : IWindow
{
    event Action? CancelButtonClickEvent;

    event Action<bool>? SignOutButtonClickEvent;

    event Action<bool>? SignOutAllDevicesButtonClickEvent;

    void UpdateEmail(string? email);

    void StartSignOutLoading();

    void FinishSignOutLoading();
}

/// <summary>
/// Groups the submit button with its loader, so the window can handle both through one component.
/// </summary>
internal sealed class SignOutButtonsView : Component
{
    [Wired] public KitButton SubmitButton { get; private set; }
    [Wired] private LoaderView _loaderView;

    public static SignOutButtonsView Create()
    {
        var view = new SignOutButtonsView
        {
            SubmitButton = OverlayKit.Button("SignOut.Submit", null, Hue.Red, 320),
            _loaderView = OverlayKit.Loader(),
        };
        // The view is attached to the row's node, which gives the component a place in the page.
        Kit.Row(16, view.SubmitButton, view._loaderView).Named("SignOutButtons").Also(view);
        return view;
    }

    public void ShowLoader() => _loaderView.ShowLoader();

    public void HideLoader() => _loaderView.HideLoader();

    public void EnableButtons(bool value) => SubmitButton.Interactable = value;
}

/// <summary>Leaves the account for a new guest one, and remembers it here if the player wishes.</summary>
internal sealed partial class SignOutWindow : Window, ISignOutWindow
{
    [Wired] private Label _emailTextField;
    [Wired] private KitButton _cancelButton;
    [Wired] private SignOutButtonsView _signOutButtons;
    [Wired] private Toggle _rememberAccountCheckBox;

    public event Action? CancelButtonClickEvent;

    public event Action<bool>? SignOutButtonClickEvent;

    // No control raises it: leaving on every device has no button.
    public event Action<bool>? SignOutAllDevicesButtonClickEvent;

    /// <summary>
    /// Escaped because the label reads rich text: characters of the address that would count as
    /// markup are shown as they are. Null shows as an empty line.
    /// </summary>
    public void UpdateEmail(string? email) => _emailTextField.Text = RichText.Escape(email ?? "");

    public void StartSignOutLoading() => SetLoading(true);

    public void FinishSignOutLoading() => SetLoading(false);

    protected override void OnCreate()
    {
        _cancelButton.Clicked.Add(() => CancelButtonClickEvent?.Invoke());
        // The check box is read when the button is clicked, so the last choice counts.
        _signOutButtons.SubmitButton.Clicked.Add(() => SignOutButtonClickEvent?.Invoke(_rememberAccountCheckBox.IsOn));
        // Only reads the event; no handler is called.
        _ = SignOutAllDevicesButtonClickEvent;
    }

    /// <summary>
    /// Cancel, check box and submit are locked and released together. The check box is included so
    /// that it keeps showing the choice the running request was sent with.
    /// </summary>
    private void SetLoading(bool value)
    {
        _cancelButton.Interactable = _rememberAccountCheckBox.Interactable = !value;
        _signOutButtons.EnableButtons(!value);
        if (value)
            _signOutButtons.ShowLoader();
        else
            _signOutButtons.HideLoader();
    }

    [Template(ResourceMapper.Folder + "SignOut/Window - SignOut")]
    private static SignOutWindow Template() => OverlayKit.Page<SignOutWindow>("SignOut", window =>
    [
        Kit.Gap(30),
        OverlayKit.Heading("SignOut.Title"),
        window._emailTextField = Kit.Body(width: 900),
        OverlayKit.Paragraph("SignOut.Description", 860),
        Kit.Row(16,
            window._rememberAccountCheckBox = Kit.Checkbox().Named("Remember"),
            OverlayKit.Text("SignOut.Remember", Kit.BodySize, 640, Align.Left)),
        Kit.Row(24,
            window._cancelButton = OverlayKit.Button("SignOut.Cancel", null, Hue.Blue, 320),
            window._signOutButtons = SignOutButtonsView.Create()),
    ]);
}

internal sealed class SignOutWindowState : BaseWindowState
{
    /// <summary>
    /// Null until the window has loaded, and so tested wherever it is used outside the load
    /// callback.
    /// </summary>
    private ISignOutWindow? _window;
    private string _email = "";

    public override void OnEnterState(OverlayController overlay)
    {
        base.OnEnterState(overlay);
        // Taken on entry because the account is replaced by a guest one before the address is
        // needed in OnLoggedOut. A missing account or address gives an empty string.
        _email = Service.Account?.internalAccount.email ?? "";
        LoadScreen<ISignOutWindow>(ViewNames.SIGN_OUT, window =>
        {
            _window = window;
            window.CancelButtonClickEvent += OnBackButtonClick;
            window.SignOutButtonClickEvent += OnSignOutButtonClick;
            window.SignOutAllDevicesButtonClickEvent += OnSignOutAllDevicesButtonClick;
            window.UpdateEmail(_email);
        });
    }

    public override void OnExitState()
    {
        if (_window is { } window)
        {
            window.CancelButtonClickEvent -= OnBackButtonClick;
            window.SignOutButtonClickEvent -= OnSignOutButtonClick;
            window.SignOutAllDevicesButtonClickEvent -= OnSignOutAllDevicesButtonClick;
        }

        // Stands outside the test, so the state is also left properly when the window never
        // loaded.
        Leave(_window);
    }

    public override bool IsBackButtonVisible() => true;

    public override void OnBackButtonClick()
    {
        if (!IsBusy)
            overlay.Transition(new MainWindowState());
    }

    private void OnSignOutButtonClick(bool remember) => SignOut(remember, allDevices: false);

    private void OnSignOutAllDevicesButtonClick(bool remember) => SignOut(remember, allDevices: true);

    /// <summary>
    /// The busy flag is tested and set before the request goes out, so a second click cannot send
    /// another one. The player's choice is carried to the answer by the lambda.
    /// </summary>
    private void SignOut(bool rememberAccount, bool allDevices)
    {
        if (IsBusy)
            return;

        IsBusy = true;
        _window?.StartSignOutLoading();
        overlay.CreateServerRequestController(Service.Server.LogOut(allDevices)).Done(response => OnLoggedOut(rememberAccount, response));
    }

    /// <summary>
    /// Loader and controls are released first, whatever the outcome, since some of the paths below
    /// keep the screen open.
    /// </summary>
    private void OnLoggedOut(bool rememberAccount, ServerResponse<LogOutResponseData> response)
    {
        IsBusy = false;
        _window?.FinishSignOutLoading();
        // Tested before the general error, which would otherwise return without handling the
        // expired token.
        if (response.IsTokenExpiredError())
        {
            ProcessExpiredTokenCase();
            return;
        }

        if (response.isError)
            return;

        // From here on the service's account is the guest one; only _email still holds the address
        // that was signed out.
        Service.UpdateGuestAccount(response.data.id, response.data.token);
        // Remembering keeps the recovery token under the address. Not remembering also removes an
        // entry saved earlier for the same address.
        if (rememberAccount && response.data is { } data)
            Service.LocalStorage.AddSavedEmail(_email, data.recoveryToken);
        else
            Service.LocalStorage.RemoveSavedEmail(_email);
        TransitionToNotRegisteredState();
    }
}
