/*
 * Shows the current game and lets the player link and unlink social services. SettingsWindowState
 * makes a login controller for each service on offer, sends requests through it and, on success,
 * changes the account's links, saves the account and then updates the window. SettingsWindow keeps
 * a pool of buttons for each service and holds to one rule: a service on show has either its
 * linked identities or a single link button. While IsBusy is set, no other link or unlink can
 * start and the back button does nothing.
 */
using Hollowmere.Client.Services.Accounts;
using Hollowmere.Client.Services.Accounts.Backend;
using Hollowmere.Client.Services.Accounts.SignIn;
using Hollowmere.Client.Services.Overlay.Resources;
using Hollowmere.Client.Services.Overlay.Widgets;
using Hollowmere.Client.Services.Publisher.Requests;

namespace Hollowmere.Client.Services.Overlay.Screens;

internal interface ISettingsWindow : IWindow
{
    event Action<string>? LinkServiceButtonClickEvent;

    event Action<UserServiceData>? UnlinkServiceButtonClickEvent;

    void UpdateMyApp(UserApplicationData? app);

    void UpdateServices(List<UserServiceData> services, List<string> supportedServiceTypes);

    void AddService(UserServiceData service);

    void RemoveService(UserServiceData service);

    void StartLinkLoading(string serviceType);

    void FinishLinkLoading(string serviceType);

    void StartUnlinkLoading(UserServiceData service);

    void FinishUnlinkLoading(UserServiceData service);
}

/// <summary>This game, and for each social service the device has, its linked identities or a button to link it.</summary>
internal sealed partial class SettingsWindow : Window, ISettingsWindow
{
    [Wired] private TruncatedText _appTextElement;
    [Wired] private ApplicationIconView _iconView;
    [Wired] private ServiceButtonTemplateInfo[] _serviceButtonTemplateInfos;
    [Wired] private UiNode _buttonsContainer;
    private ServiceButtonsPool[] _serviceButtonsPools = [];

    public event Action<string>? LinkServiceButtonClickEvent;

    public event Action<UserServiceData>? UnlinkServiceButtonClickEvent;

    /// <summary>
    /// UpdateServices adds buttons and removes none, so without this a window opened again would
    /// show its services twice.
    /// </summary>
    public override void Open()
    {
        base.Open();
        foreach (var pool in _serviceButtonsPools)
            pool.FreeAll();
    }

    public void UpdateMyApp(UserApplicationData? app)
    {
        _appTextElement.Text = app?.title ?? "";
        _iconView.SetIconUrl(app?.iconUrl);
    }

    /// <summary>
    /// Leaves out a service that is not supported, even if identities of it are linked. With
    /// Facebook and Apple supported and two Facebook identities, it shows two Facebook rows and one
    /// link button for Apple.
    /// </summary>
    public void UpdateServices(List<UserServiceData> services, List<string> supportedServiceTypes)
    {
        foreach (var pool in _serviceButtonsPools.Where(pool => supportedServiceTypes.Contains(pool.serviceType)))
        {
            var links = services.Where(link => string.Equals(link.type, pool.serviceType, StringComparison.Ordinal)).ToList();
            if (links.Count == 0)
                Show(pool, null);
            foreach (var link in links)
                Show(pool, link);
        }
    }

    /// <summary>
    /// Turns the service's link button into the row of the new identity. If the service has no free
    /// link button, nothing changes.
    /// </summary>
    public void AddService(UserServiceData service) => LinkButtonOf(service.type)?.UpdateService(service);

    /// <summary>
    /// Frees the row while other identities of the service remain, and turns the last one back into
    /// a link button. With two linked, the first removal finds a count of 2 and frees a row; the
    /// second finds 1 and resets it.
    /// </summary>
    public void RemoveService(UserServiceData service)
    {
        if (PoolOf(service.type) is not { } pool || pool.FindActiveObject(button => button.ServiceData == service) is not { } shown)
            return;

        if (pool.GetActiveObjectsCount() > 1)
            pool.FreeObject(shown);
        else
            shown.UpdateService(null);
    }

    public void StartLinkLoading(string serviceType) => LinkButtonOf(serviceType)?.ShowLoader();

    /// <summary>
    /// Finds the button by its lack of an identity, so it must run before AddService; afterwards
    /// the search would miss the button and its loader would keep running.
    /// </summary>
    public void FinishLinkLoading(string serviceType) => LinkButtonOf(serviceType)?.HideLoader();

    public void StartUnlinkLoading(UserServiceData service) => ButtonOf(service)?.ShowLoader();

    /// <summary>
    /// Has to run before RemoveService, which takes the identity off the button that this call
    /// searches for.
    /// </summary>
    public void FinishUnlinkLoading(UserServiceData service) => ButtonOf(service)?.HideLoader();

    protected override void OnCreate() => _serviceButtonsPools = [.. _serviceButtonTemplateInfos.Select(CreatePool)];

    private ServiceButtonsPool CreatePool(ServiceButtonTemplateInfo info)
    {
        info.template.Node.SetActive(false);
        // Declared apart from its assignment because the lambda refers to it. It is read when a
        // link button is clicked, and by then the pool has been assigned; the button itself does
        // not tell its service in the event.
        ServiceButtonsPool? pool = null;
        return pool = new ServiceButtonsPool(info.type, parent =>
        {
            var button = info.template.Clone(parent);
            button.Node.SetActive(true);
            button.LinkButtonClickEvent += () => LinkServiceButtonClickEvent?.Invoke(pool!.serviceType);
            button.UnlinkButtonClickEvent += identity => UnlinkServiceButtonClickEvent?.Invoke(identity);
            return button;
        });
    }

    private void Show(ServiceButtonsPool pool, UserServiceData? link)
    {
        var button = pool.GetFreeOrCreateNew(_buttonsContainer);
        button.UpdateService(link);
        // A reused button may still have its old place in the container, so it is moved to the end
        // and the order of calls becomes the order on screen.
        button.Node.SetAsLastSibling();
    }

    private ServiceButtonsPool? PoolOf(string? type) => Array.Find(_serviceButtonsPools, pool => pool.serviceType == type);

    private ServiceButtonView? LinkButtonOf(string? type) => PoolOf(type)?.FindActiveObject(button => button.ServiceData is null);

    private ServiceButtonView? ButtonOf(UserServiceData service) =>
        PoolOf(service.type)?.FindActiveObject(button => button.ServiceData == service);

    [Template(ResourceMapper.Folder + "Settings/Window - Settings")]
    private static SettingsWindow Template() => OverlayKit.Page<SettingsWindow>("Settings", window =>
    {
        var buttons = Kit.Column(14);
        window._buttonsContainer = buttons.UiNode;
        window._serviceButtonTemplateInfos =
        [
            new(PellicorIdConstants.SERVICE_TYPE_FACEBOOK, ServiceButtonView.Create(PellicorIdConstants.SERVICE_TYPE_FACEBOOK, "Facebook", Hue.Blue)),
            new(PellicorIdConstants.SERVICE_TYPE_APPLE_ID, ServiceButtonView.Create(PellicorIdConstants.SERVICE_TYPE_APPLE_ID, "Apple", Hue.Violet)),
        ];
        // The templates join the tree next to the column, as sources for the clones; CreatePool
        // hides them.
        return
        [
            Kit.Gap(40),
            Kit.Row(20, window._iconView = ApplicationIconView.Create(96), window._appTextElement = OverlayKit.Shortened(Kit.HeadingSize, 600)),
            OverlayKit.Text("Settings.Services", Kit.BodySize, 1000),
            buttons,
            .. window._serviceButtonTemplateInfos.Select(info => info.template.Node),
        ];
    });
}

internal sealed class SettingsWindowState : BaseWindowState
{
    private readonly List<ILoginServiceController> _loginControllers = [];
    private ISettingsWindow? _window;
    private InternalAccount? _internalAccount;

    public override void OnEnterState(OverlayController overlay)
    {
        base.OnEnterState(overlay);
        // Must come before the screen is loaded, because the controllers' service types decide
        // which services the window shows.
        CreateLoginControllers();
        _internalAccount = Service.Account?.internalAccount;
        // Gives the account a list if it has none; otherwise the Add in OnLinked would be skipped
        // and the new identity would be missing from the saved account.
        _internalAccount?.links ??= [];
        LoadScreen<ISettingsWindow>(ViewNames.SETTINGS, window =>
        {
            _window = window;
            window.LinkServiceButtonClickEvent += OnLinkServiceButtonClick;
            window.UnlinkServiceButtonClickEvent += OnUnlinkServiceButtonClick;
            window.UpdateMyApp(_internalAccount?.applications?.FirstOrDefault(app => app.id == Service.ApplicationId));
            window.UpdateServices(_internalAccount?.links ?? [], [.. _loginControllers.Select(controller => controller.GetServiceType())]);
        });
    }

    public override void OnExitState()
    {
        if (_window is { } window)
        {
            window.LinkServiceButtonClickEvent -= OnLinkServiceButtonClick;
            window.UnlinkServiceButtonClickEvent -= OnUnlinkServiceButtonClick;
        }

        Leave(_window);
    }

    public override bool IsBackButtonVisible() => true;

    /// <summary>
    /// Ignored while a link or unlink is pending, so that the answer still finds this screen in
    /// place.
    /// </summary>
    public override void OnBackButtonClick()
    {
        if (!IsBusy)
            overlay.Transition(new MainWindowState());
    }

    /// <summary>
    /// Facebook is offered in every case, Apple only where its sign-in service says that it is
    /// supported.
    /// </summary>
    private void CreateLoginControllers()
    {
        _loginControllers.Add(new FacebookLoginServiceController(overlay));
        if (Service.appleSignInService.IsSupported())
            _loginControllers.Add(new AppleLoginServiceController(overlay));
    }

    private ILoginServiceController? ControllerOf(string? type) =>
        _loginControllers.Find(controller => controller.GetServiceType() == type);

    /// <summary>
    /// Works in two steps under one busy period: the login service yields a token, then the account
    /// server links it. A null token ends the attempt without a link request, so the busy state is
    /// lifted right there.
    /// </summary>
    private void OnLinkServiceButtonClick(string serviceType)
    {
        if (IsBusy || ControllerOf(serviceType) is not { } controller)
            return;

        IsBusy = true;
        _window?.StartLinkLoading(serviceType);
        controller.GetLinkToken().Done(token =>
        {
            if (token is null)
            {
                IsBusy = false;
                _window?.FinishLinkLoading(serviceType);
                return;
            }

            controller.LinkService(token).Done(response => OnLinked(serviceType, response));
        });
    }

    /// <summary>
    /// An expired token is tested before other errors because it has its own handling. After
    /// another error the link button stays, ready for a new try.
    /// </summary>
    private void OnLinked(string serviceType, ServerResponse<UserServiceData> response)
    {
        IsBusy = false;
        _window?.FinishLinkLoading(serviceType);
        if (response.IsTokenExpiredError())
        {
            ProcessExpiredTokenCase();
            return;
        }

        if (response.isError)
            return;

        _internalAccount?.links?.Add(response.data);
        Service.SaveAccount();
        _window?.AddService(response.data);
    }

    /// <summary>
    /// Keeps the identity on screen and in the account until the server has agreed, so a failed
    /// request leaves both as they were. An identity whose service has no controller is ignored.
    /// </summary>
    private void OnUnlinkServiceButtonClick(UserServiceData service)
    {
        if (IsBusy || ControllerOf(service.type) is not { } controller)
            return;

        IsBusy = true;
        _window?.StartUnlinkLoading(service);
        controller.UnlinkService(service.id).Done(response =>
        {
            IsBusy = false;
            _window?.FinishUnlinkLoading(service);
            if (response.IsTokenExpiredError())
            {
                ProcessExpiredTokenCase();
                return;
            }

            if (response.isError)
                return;

            // The identity came to the window from this same list, through UpdateServices or
            // AddService, and the click hands it back for removal.
            _internalAccount?.links?.Remove(service);
            Service.SaveAccount();
            _window?.RemoveService(service);
            overlay.OnFacebookUnlinked();
        });
    }
}
