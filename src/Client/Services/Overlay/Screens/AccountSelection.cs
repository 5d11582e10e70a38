/*
 * Shows the remembered accounts and lets the player enter one, forget one or go on to a new login.
 * The state loads the window, subscribes to its events and fills it from local storage. A click
 * travels from an AccountView through the window to the state, with the email address as the key
 * at each step. The state alone talks to the server and the storage, and then either tells the
 * window what to change or moves the overlay to another state.
 */
using Hollowmere.Client.Services.Accounts.Backend;
using Hollowmere.Client.Services.Overlay.Resources;
using Hollowmere.Client.Services.Overlay.Widgets;

namespace Hollowmere.Client.Services.Overlay.Screens;

internal interface IAccountSelectionWindow : IWindow
{
    event Action<string>? SelectAccountButtonClickEvent;

    event Action<string>? RemoveAccountButtonClickEvent;

    event Action? ConnectAccountButtonClickEvent;

    /// <summary>
    /// Adds an entry without looking for one with the same address, so the caller has to add each
    /// address once.
    /// </summary>
    void AddSavedAccount(string email);

    void RemoveSavedAccount(string email);

    /// <summary>
    /// Locks the other buttons until FinishAccountLoading or the next Open.
    /// </summary>
    void StartAccountLoading(string email);

    void FinishAccountLoading(string email);
}

/// <summary>One remembered account: enter it, or forget it.</summary>
internal sealed class AccountView : Component
{
    public const string ANIMATOR_PARAMETER_NAME_LOADING = "Loading";

    private const float EmailWidth = 420;

    [Wired] private KitButton _selectButton;
    [Wired] private KitButton _removeButton;
    [Wired] private Label _emailTextElement;
    [Wired] private ElementAnimator _animator;

    public event Action<string>? AccountSelectButtonClickEvent;

    public event Action<string>? AccountRemoveButtonClickEvent;

    public string Email { get; private set; } = "";

    public static AccountView Create()
    {
        var view = new AccountView();
        var loader = OverlayKit.Loader(56);
        view._animator = new ElementAnimator().Show(ANIMATOR_PARAMETER_NAME_LOADING, loader);
        Kit.Slot(900, 110,
            Kit.Row(20,
                Kit.Icon("Icons/Account", 72),
                view._emailTextElement = EmailText(),
                loader,
                view._selectButton = OverlayKit.Button("AccountSelection.Select", null, Hue.Blue, 200),
                view._removeButton = Kit.IconButton("Icons/Trash", hue: Hue.Red, size: 76).Named("Remove")))
            .Named("Account").Also(view._animator, view);
        return view;
    }

    /// <summary>
    /// The address is the only thing that tells two entries apart, so it is never cut: a long one shrinks,
    /// then runs on to a second line.
    /// </summary>
    private static Label EmailText()
    {
        var text = Kit.Text("", Kit.BodySize, EmailWidth, Align.Left);
        text.Color = Kit.Cocoa;
        // Characters that look like formatting tags are shown as part of the address.
        text.IsRich = false;
        text.MinScale = 0.55f;
        // Two and a half lines high, to leave room for the second line of a long address.
        return text.Sized(EmailWidth, Kit.BodySize * 2.5f);
    }

    /// <summary>
    /// The address is also the entry's identity: the window finds an entry by it, and both click
    /// events send it.
    /// </summary>
    public void SetEmail(string email)
    {
        Email = email;
        _emailTextElement.Text = email;
    }

    public void StartLoading() => _animator.SetBool(ANIMATOR_PARAMETER_NAME_LOADING, true);

    public void FinishLoading() => _animator.SetBool(ANIMATOR_PARAMETER_NAME_LOADING, false);

    public void EnableButtons(bool value) => _selectButton.Interactable = _removeButton.Interactable = value;

    protected override void OnCreate()
    {
        // Email is read at the click and not captured here, so an entry that the pool hands out
        // again reports its new address.
        _selectButton.Clicked.Add(() => AccountSelectButtonClickEvent?.Invoke(Email));
        _removeButton.Clicked.Add(() => AccountRemoveButtonClickEvent?.Invoke(Email));
    }
}

/// <summary>The accounts that were left with "remember" ticked, to come back to without a new code.</summary>
internal sealed partial class AccountSelectionWindow : Window, IAccountSelectionWindow
{
    [Wired] private KitButton _connectAccountButton;
    [Wired] private AccountView _viewAccountTemplate;
    [Wired] private UiNode _viewAccountContainer;
    private ObjectPool<AccountView> _viewAccountPool = null!;

    public event Action<string>? SelectAccountButtonClickEvent;

    public event Action<string>? RemoveAccountButtonClickEvent;

    public event Action? ConnectAccountButtonClickEvent;

    public override void Open()
    {
        base.Open();
        // Clears the entries of the last stay. An entry added before Open would be lost here, so
        // the list has to be filled afterwards.
        _viewAccountPool.FreeAll();
        // Leaving for another screen after a request skips FinishAccountLoading, so the buttons
        // may still be locked from the last stay.
        EnableButtons(true);
    }

    public void EnableButtons(bool value)
    {
        _connectAccountButton.Interactable = value;
        foreach (var view in _viewAccountPool.GetAll())
            view.EnableButtons(value);
    }

    public void AddSavedAccount(string email) => _viewAccountPool.GetFreeOrCreateNew(_viewAccountContainer).SetEmail(email);

    public void RemoveSavedAccount(string email)
    {
        if (Find(email) is { } view)
            _viewAccountPool.FreeObject(view);
    }

    public void StartAccountLoading(string email)
    {
        var view = Find(email);
        view?.StartLoading();
        // This locks the chosen entry too, so unlocking it has to come afterwards. The state's
        // IsBusy check is what ignores clicks on it while the request runs.
        EnableButtons(false);
        view?.EnableButtons(true);
    }

    public void FinishAccountLoading(string email)
    {
        Find(email)?.FinishLoading();
        EnableButtons(true);
    }

    protected override void OnCreate()
    {
        _viewAccountTemplate.Node.SetActive(false);
        // The factory runs once for each entry created, not each time one is reused. Subscribing
        // here therefore keeps one click to one event, however often the entry goes back to the
        // pool.
        _viewAccountPool = new ObjectPool<AccountView>(parent =>
        {
            var view = _viewAccountTemplate.Clone(parent);
            view.Node.SetActive(true);
            view.AccountSelectButtonClickEvent += email => SelectAccountButtonClickEvent?.Invoke(email);
            view.AccountRemoveButtonClickEvent += email => RemoveAccountButtonClickEvent?.Invoke(email);
            return view;
        });
        _connectAccountButton.Clicked.Add(() => ConnectAccountButtonClickEvent?.Invoke());
    }

    /// <summary>
    /// Searches only the entries in use, because a freed one still holds its old address. Gives
    /// null when the address is not shown, which the callers accept.
    /// </summary>
    private AccountView? Find(string email) => _viewAccountPool.FindActiveObject(view => view.Email == email);

    /// <summary>
    /// The same path that the resource mapper gives for ViewNames.CONNECTED_ACCOUNT, under which
    /// the state loads the window; change both together.
    /// </summary>
    [Template(ResourceMapper.Folder + "ConnectedAccount/Window - ConnectedAccount")]
    private static AccountSelectionWindow Template() => OverlayKit.Page<AccountSelectionWindow>("ConnectedAccount", window =>
    {
        var list = Kit.Column(14);
        window._viewAccountContainer = list.UiNode;
        return
        [
            OverlayKit.Heading("AccountSelection.Title"),
            Kit.Scroll(960, 330, list).Named("Accounts"),
            window._connectAccountButton = OverlayKit.Button("AccountSelection.Connect", null, Hue.Green, 520, "Icons/Plus"),

            // The entry's template travels with the window, and is never shown where it stands.
            (window._viewAccountTemplate = AccountView.Create()).Node,
        ];
    });
}

internal sealed class AccountSelectionWindowState : BaseWindowState
{
    /// <summary>
    /// Null until the screen has loaded, so the state can be left before there is a window to
    /// unsubscribe from.
    /// </summary>
    private IAccountSelectionWindow? _window;

    public override void OnEnterState(OverlayController overlay)
    {
        base.OnEnterState(overlay);
        LoadScreen<IAccountSelectionWindow>(ViewNames.CONNECTED_ACCOUNT, window =>
        {
            _window = window;
            window.SelectAccountButtonClickEvent += OnSelectAccountButtonClick;
            window.RemoveAccountButtonClickEvent += OnRemoveAccountButtonClick;
            window.ConnectAccountButtonClickEvent += OnConnectAccountButtonClick;
            var storage = Service.LocalStorage;
            for (var i = 0; i < storage.GetSavedEmailsCount(); i++)
                window.AddSavedAccount(storage.GetSavedEmail(i) ?? "");
        });
        HideEmail();
    }

    public override void OnExitState()
    {
        if (_window is { } window)
        {
            // Handlers left on the window would go on acting for this finished stay if the window
            // were opened again.
            window.SelectAccountButtonClickEvent -= OnSelectAccountButtonClick;
            window.RemoveAccountButtonClickEvent -= OnRemoveAccountButtonClick;
            window.ConnectAccountButtonClickEvent -= OnConnectAccountButtonClick;
        }

        Leave(_window);
    }

    private void OnSelectAccountButtonClick(string email)
    {
        if (IsBusy)
            return;

        // Set before the request starts, so that no second selection, removal or new login can
        // begin until the answer comes.
        IsBusy = true;
        _window?.StartAccountLoading(email);
        var request = Service.Server.GetMyUser(Service.LocalStorage.GetSavedEmailToken(email), forceReturn: true);
        overlay.CreateServerRequestController(request).Done(response =>
        {
            IsBusy = false;
            if (response.IsTokenExpiredError())
            {
                // An expired token can't be used again, so the account is forgotten and the player
                // is sent to log in with the address already filled in. Other errors keep the
                // account and unlock the list for another try.
                Service.LocalStorage.RemoveSavedEmail(email);
                overlay.Transition(new LoginWithEmailWindowState(email, facebookLinkToken: null));
            }
            else if (response.isError)
            {
                _window?.FinishAccountLoading(email);
            }
            else
            {
                Service.UpdateRegisteredAccount(response.data);
                overlay.Transition(new MainWindowState());
            }
        });
    }

    private void OnRemoveAccountButtonClick(string email)
    {
        if (IsBusy)
            return;

        // Removal has to come before the count. With two accounts saved, one is left and only its
        // neighbour's entry disappears; with one saved, the count is 0 and the login screen
        // replaces the empty list.
        Service.LocalStorage.RemoveSavedEmail(email);
        if (Service.LocalStorage.GetSavedEmailsCount() == 0)
            TransitionToLoginState();
        else
            _window?.RemoveSavedAccount(email);
    }

    private void OnConnectAccountButtonClick()
    {
        if (!IsBusy)
            TransitionToLoginState();
    }
}
