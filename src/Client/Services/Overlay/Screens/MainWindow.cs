/*
 * Shows the signed-in player the publisher's games, those with an account apart from the rest,
 * with buttons to open or install a game, change settings or sign out. MainWindowState reads the
 * games from the account, picks the list and the kind of entry for each, and hands them to
 * MainWindow, which fills an ApplicationView from its pool. Clicks go back the other way, from
 * view to window to state, with the game's id where one is needed. The window must be opened
 * before its lists are filled, because Open returns the views to the pool.
 */
using Hollowmere.Client.Services.Accounts;
using Hollowmere.Client.Services.Accounts.Backend;
using Hollowmere.Client.Services.Overlay.Resources;
using Hollowmere.Client.Services.Overlay.Widgets;

namespace Hollowmere.Client.Services.Overlay.Screens;

internal interface IMainWindow : IWindow
{
    event Action? SettingsButtonClickEvent;

    event Action? SignOutButtonClickEvent;

    event Action<short>? OpenAppButtonClickEvent;

    event Action<short>? InstallButtonClickEvent;

    void AddToMyApps(UserApplicationData app, ApplicationType type);

    void AddToOtherApps(UserApplicationData app, ApplicationType type);
}

/// <summary>One of the publisher's games. Each kind of entry shows the controls that suit it.</summary>
internal sealed class ApplicationView : Component
{
    [Wired] private KitButton _settingsButton;
    [Wired] private KitButton _signOutButton;
    [Wired] private KitButton _openAppButton;
    [Wired] private KitButton _installButton;
    [Wired] private TruncatedText _textElement;
    [Wired] private Node _pellicorIdLogo;
    /// <summary>
    /// The index is the numeric value of the ApplicationType that a row of buttons belongs to.
    /// Changing the order in Create without the enum, or the reverse, would show the wrong buttons.
    /// </summary>
    [Wired] private Node[] _skins;
    [Wired] private ApplicationIconView _iconView;
    /// <summary>
    /// Read at click time, so a reused view reports the game it shows now. It has to be set through
    /// SetAppData before the open or install button is clicked.
    /// </summary>
    private UserApplicationData? _data;

    public event Action? SettingsButtonClickEvent;

    public event Action? SignOutButtonClickEvent;

    public event Action<short>? OpenAppButtonClickEvent;

    public event Action<short>? InstallButtonClickEvent;

    /// <summary>
    /// Builds the view with all three rows of buttons stacked in one area, of which SetAppData
    /// leaves the matching one active. The area is 520 wide because the widest row, two buttons of
    /// 250 and a gap of 16, takes 516.
    /// </summary>
    public static ApplicationView Create()
    {
        var view = new ApplicationView();
        view._skins =
        [
            Kit.Row(16,
                view._settingsButton = OverlayKit.Button("MainWindow.Settings", null, Hue.Blue, 250, "Icons/Settings"),
                view._signOutButton = OverlayKit.Button("MainWindow.SignOut", null, Hue.Red, 250)).Node,
            Kit.Row(0, view._openAppButton = OverlayKit.Button("MainWindow.Open", null, Hue.Green, 250)).Node,
            Kit.Row(0, view._installButton = OverlayKit.Button("MainWindow.Install", null, Hue.Gold, 250)).Node,
        ];
        Kit.Slot(1000, 130,
            Kit.Row(20,
                view._iconView = ApplicationIconView.Create(96),
                Kit.Column(4,
                    view._textElement = OverlayKit.Shortened(Kit.HeadingSize, 320),
                    (view._pellicorIdLogo = OverlayKit.Text("MainWindow.HasAccount", Kit.NoteSize, 320, Align.Left).Tinted(Kit.Tan).Node)),
                Kit.Area(520, 100, view._skins[0], view._skins[1], view._skins[2])))
            .Named("Application").Also(view);
        return view;
    }

    /// <summary>
    /// Sets the text, logo, buttons and icon anew, since a view from the pool may still show
    /// another game. A missing title becomes an empty text.
    /// </summary>
    public void SetAppData(UserApplicationData data, ApplicationType type)
    {
        _data = data;
        _textElement.Text = data.title ?? "";
        _pellicorIdLogo.SetActive(data.isRegistered);
        for (var i = 0; i < _skins.Length; i++)
            _skins[i].SetActive(i == (int)type);
        _iconView.SetIconUrl(data.iconUrl);
    }

    protected override void OnCreate()
    {
        _settingsButton.Clicked.Add(() => SettingsButtonClickEvent?.Invoke());
        _signOutButton.Clicked.Add(() => SignOutButtonClickEvent?.Invoke());
        _openAppButton.Clicked.Add(() => OpenAppButtonClickEvent?.Invoke(_data!.id));
        _installButton.Clicked.Add(() => InstallButtonClickEvent?.Invoke(_data!.id));
    }
}

/// <summary>The signed-in player's home: this game, the others with an account, and the rest.</summary>
internal sealed partial class MainWindow : Window, IMainWindow
{
    [Wired] private ApplicationView _viewAppTemplate;
    [Wired] private UiNode _myGamesContainer;
    [Wired] private UiNode _otherGamesContainer;
    [Wired] private Label _otherGamesHeading;
    private ObjectPool<ApplicationView> _viewAppPool = null!;

    public event Action? SettingsButtonClickEvent;

    public event Action? SignOutButtonClickEvent;

    public event Action<short>? OpenAppButtonClickEvent;

    public event Action<short>? InstallButtonClickEvent;

    /// <summary>
    /// Starts from empty lists, so a window that is opened again does not repeat its earlier
    /// entries. The heading stays hidden until AddToOtherApps has something to put under it.
    /// </summary>
    public override void Open()
    {
        base.Open();
        _viewAppPool.FreeAll();
        _otherGamesHeading.Node.SetActive(false);
    }

    public void AddToMyApps(UserApplicationData app, ApplicationType type) =>
        _viewAppPool.GetFreeOrCreateNew(_myGamesContainer).SetAppData(app, type);

    /// <summary>The heading of the others comes with the first of them.</summary>
    public void AddToOtherApps(UserApplicationData app, ApplicationType type)
    {
        _otherGamesHeading.Node.SetActive(true);
        _viewAppPool.GetFreeOrCreateNew(_otherGamesContainer).SetAppData(app, type);
    }

    protected override void OnCreate()
    {
        // The template serves as the source of clones and is not an entry itself, so it is hidden
        // here and each clone is switched on below.
        _viewAppTemplate.Node.SetActive(false);
        _viewAppPool = new ObjectPool<ApplicationView>(parent =>
        {
            var view = _viewAppTemplate.Clone(parent);
            view.Node.SetActive(true);
            // Subscribed when the view is created, not when it is filled: the pool hands the same
            // view out again, and another subscription each time would raise the event several
            // times for one click.
            view.SettingsButtonClickEvent += () => SettingsButtonClickEvent?.Invoke();
            view.SignOutButtonClickEvent += () => SignOutButtonClickEvent?.Invoke();
            view.OpenAppButtonClickEvent += id => OpenAppButtonClickEvent?.Invoke(id);
            view.InstallButtonClickEvent += id => InstallButtonClickEvent?.Invoke(id);
            return view;
        });
    }

    [Template(ResourceMapper.Folder + "MainWindow/Window - Main")]
    private static MainWindow Template() => OverlayKit.Page<MainWindow>("MainWindow", window =>
    {
        // The columns are kept in locals because they are needed twice, as containers for the
        // pooled views and as parts of the tree.
        var (mine, others) = (Kit.Column(12), Kit.Column(12));
        (window._myGamesContainer, window._otherGamesContainer) = (mine.UiNode, others.UiNode);
        return
        [
            Kit.Gap(40),
            Kit.Scroll(1060, 480, Kit.Column(14,
                OverlayKit.Text("MainWindow.MyGames", Kit.HeadingSize, 1000, Align.Left), mine,
                window._otherGamesHeading = OverlayKit.Text("MainWindow.OtherGames", Kit.HeadingSize, 1000, Align.Left), others))
                .Named("Games"),
            (window._viewAppTemplate = ApplicationView.Create()).Node,
        ];
    });
}

internal sealed class MainWindowState : BaseWindowState
{
    private IMainWindow? _window;
    private InternalAccount? _internalAccount;

    private IUserAppsService Apps => Service.userAppsService;

    public override void OnEnterState(OverlayController overlay)
    {
        base.OnEnterState(overlay);
        // Read before the screen is loaded, since the callback below builds the lists from it.
        _internalAccount = Service.Account?.internalAccount;
        LoadScreen<IMainWindow>(ViewNames.MAIN_WINDOW, window =>
        {
            _window = window;
            window.SettingsButtonClickEvent += OnSettingsButtonClick;
            window.SignOutButtonClickEvent += OnSigOutButtonClick;
            window.OpenAppButtonClickEvent += OnOpenAppButtonClick;
            window.InstallButtonClickEvent += OnInstallButtonClick;
            ShowApplications(window);
        });
        UpdateEmail(_internalAccount?.email);
    }

    /// <summary>
    /// Takes off the handlers added on loading, so the window stops calling this state once another
    /// has taken over.
    /// </summary>
    public override void OnExitState()
    {
        if (_window is { } window)
        {
            window.SettingsButtonClickEvent -= OnSettingsButtonClick;
            window.SignOutButtonClickEvent -= OnSigOutButtonClick;
            window.OpenAppButtonClickEvent -= OnOpenAppButtonClick;
            window.InstallButtonClickEvent -= OnInstallButtonClick;
        }

        Leave(_window);
    }

    /// <summary>
    /// Puts this game first among the player's games, whether or not it is registered, then goes
    /// through the others in the account's order. If this game is 3 and the account lists 1
    /// (registered), 3 and 5 (not registered), the first list shows 3 and 1, and the second shows
    /// 5. Without an account or a list of games nothing is added.
    /// </summary>
    private void ShowApplications(IMainWindow window)
    {
        var apps = _internalAccount?.applications ?? [];
        if (Array.Find(apps, app => app.id == Service.ApplicationId) is { } current)
            window.AddToMyApps(current, ApplicationType.Current);

        foreach (var app in apps.Where(app => app.id != Service.ApplicationId))
        {
            var type = Apps.IsAppInstalled(app) ? ApplicationType.Installed : ApplicationType.NotInstalled;
            if (app.isRegistered)
                window.AddToMyApps(app, type);
            else
                window.AddToOtherApps(app, type);
        }
    }

    private void OnSettingsButtonClick() => overlay.Transition(new SettingsWindowState());

    private void OnSigOutButtonClick() => overlay.Transition(new SignOutWindowState());

    private void OnOpenAppButtonClick(short appId) => OpenApp(appId);

    private void OnInstallButtonClick(short appId) => OpenApp(appId);

    /// <summary>
    /// Serves both the open and the install button: the apps service gets the whole entry, found by
    /// its id. An id that the account does not list is ignored.
    /// </summary>
    private void OpenApp(short appId)
    {
        if (_internalAccount?.applications?.FirstOrDefault(app => app.id == appId) is { } app)
            Apps.OpenApp(app);
    }
}
