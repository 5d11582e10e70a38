/*
 * Runs a visit to the port as a chain of steps behind a fading cover. ShowAfter starts LoadPort,
 * which loads the map and darkens the screen side by side; WaitLoadingAndFade waits on the two
 * flags they clear, then OpenPort swaps the town for the map and FadeBack lifts the cover. GoHome
 * undoes the swap under the same cover and hides the window last, and HideAfter brings up
 * PlayerCity. The map, its islands and its camera are set up once and then switched on and off
 * until OnDestroy.
 */
namespace Hollowmere.Client.Features.Ports;

/// <summary>
/// The game state of the port: it covers the screen, swaps the town and its camera for the sea map and its own camera, and
/// shows the port's panel; going home does the same backwards. The map is loaded on the first visit and kept.
/// </summary>
internal sealed partial class PortMainWindow : Window
{
    public const string Id = "PortMainWindow";

    private const string PortMapResource = "PortMap";
    private const float FadeSeconds = 0.4f;
    private const float FadeBackDelay = 0.1f;

    [Wired] private Image _blackScreen;

    private CameraController? _mainCameraController;
    private CameraController? _portCameraController;
    private Node? _port;
    private Window? _portPanel;
    private Window? _mainMenuPanel;
    private PortPanelContent? _portPanelContent;
    private IslandController[] _islands = [];
    private bool _isLoading;
    private bool _isFadeTo;

    public static PortMainWindow? Instance => WindowsManager.Instance.GetWindowById<PortMainWindow>(Id);

    public Node? Port => _port;

    public IReadOnlyList<IslandController> Islands => _islands;

    /// <summary>
    /// Turns true in OpenPort and false in GoHome's swap, so it is still false while the map loads
    /// behind the cover.
    /// </summary>
    public bool IsInPort => _port is { Active: true };

    /// <summary>
    /// Null until the map is loaded, since _islands starts empty, and null for an island that the
    /// map lacks.
    /// </summary>
    public IslandPath? GetPathForShip(int shipId, int islandId) =>
        Array.Find(_islands, island => island.Id == islandId)?.GetPathById(shipId);

    public void GoHome() => FadeTo(1).OnComplete(() =>
    {
        EventMessenger.Instance.PortMapClosed.Raise();
        _portPanel?.Hide();
        _mainMenuPanel?.Show();
        _mainCameraController?.Node.SetActive(true);
        WorldRoot.Instance.Node.SetActive(true);
        _port?.SetActive(false);
        _mainCameraController?.IsFreezed = false;
        if (_portCameraController is { } port)
        {
            port.IsFreezed = true;
            port.Node.SetActive(false);
        }

        // Hide waits for the cover to clear: 0.4 s of darkening, 0.1 s of delay and 0.4 s of
        // lifting, so about 0.9 s after the call.
        FadeBack(then: Hide);
    });

    /// <summary>Lists every ship that can be bought, is away, or is back with something in its hold.</summary>
    public void OpenShipsWindow()
    {
        var utils = PortKit.Api.Utils;
        var ships = PortKit.Root.DiveDictionary.PortShips.Values.Where(prop => utils.GetPortShip(prop) switch
        {
            null => true,
            StayingPortShip staying => !utils.IsPortShipUnloaded(staying),
            _ => true,
        });
        WindowsManager.Instance.ShowByUID(ShipsWindow.Id, new ShipsWindowContent([.. ships]));
    }

    protected override void OnCreate()
    {
        base.OnCreate();

        // The cover lies over the panels and the windows that it hides the switch of.
        _blackScreen.Node.SetParent(UIRoot.Instance.Root);
        _blackScreen.Node.SetActive(false);
    }

    protected override void ShowAfter()
    {
        base.ShowAfter();
        WindowsManager.Instance.ShowByUID(GameWindow.Id);
        _blackScreen.Alpha = 0;
        LoadPort();
    }

    protected override void HideAfter()
    {
        base.HideAfter();
        WindowsManager.Instance.ShowByUID(PlayerCity.Id);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The cover and the map hang under other parents than this window, so both are destroyed
        // by hand.
        _blackScreen.OrNull()?.Node.Destroy();
        _port.OrNull()?.Destroy();
    }

    private void LoadPort()
    {
        if (_isLoading)
            return;

        // Both flags go up before a coroutine starts; otherwise WaitLoadingAndFade could find them
        // clear and open a port that is not there yet.
        _isLoading = _isFadeTo = true;
        StartCoroutine(DoLoadPort());
        FadeTo(1).OnComplete(() => _isFadeTo = false);
        StartCoroutine(WaitLoadingAndFade());
    }

    private IEnumerator DoLoadPort()
    {
        if (_port is null)
        {
            var request = Resources.LoadAsync<Node>(PortMapResource);
            yield return request;
            MakePort(request.Result ?? throw new InvalidOperationException("The port map is missing."));
        }

        _isLoading = false;
    }

    private void MakePort(Node template)
    {
        var port = _port = template.CloneInert();
        port.SetActive(false);
        port.SetParent(MainSceneManager.Instance.Node);
        _portPanel = WindowsManager.Instance.GetWindowById(PortPanel.Id);
        _mainMenuPanel = WindowsManager.Instance.GetWindowById(MainPanel.Id);
        _mainCameraController = MainSceneManager.Instance.CameraController;
        _portPanelContent = new PortPanelContent(GoHome, OpenShipsWindow);
        // The map was switched off above, so a search that skips inactive nodes could miss its
        // islands.
        _islands = [.. port.GetAllInChildren<IslandController>(includeInactive: true)];
        foreach (var island in _islands)
            island.OpenWindowAction = OpenShipsWindow;
    }

    private IEnumerator WaitLoadingAndFade()
    {
        // The slower of the load and the 0.4 s fade decides: a load of 1 s keeps the screen dark
        // for another 0.6 s.
        while (_isLoading || _isFadeTo)
            yield return null;

        OpenPort();
        FadeBack();
    }

    private void OpenPort()
    {
        EventMessenger.Instance.PortMapOpened.Raise();
        WorldRoot.Instance.Node.SetActive(false);
        MapClickManager.Instance.Map = null;
        MapClickManager.Instance.ClickerEventMessenger = null;
        // Activating the map enables its ships, which ask GetPathForShip for their courses, so
        // MakePort must have filled _islands by now.
        _port!.SetActive(true);
        _portCameraController ??= CreateCamera(_port.Require<PortMap>());
        _portCameraController.Node.SetActive(true);
        _mainCameraController?.Node.SetActive(false);
        _portPanel?.Show(_portPanelContent);
        WorldUIContainer.Instance.Show();
        _mainCameraController?.IsFreezed = true;
        _portCameraController.IsFreezed = false;
    }

    private Tween FadeTo(float alpha)
    {
        _blackScreen.Node.SetActive(true);
        // A running fade is stopped first, so that two tweens do not pull the alpha in different
        // directions.
        _blackScreen.KillTweens();
        return _blackScreen.FadeTo(alpha, FadeSeconds);
    }

    /// <summary>Lifts the cover and takes it away, so that it catches no click once it is clear.</summary>
    private Tween FadeBack(Action? then = null)
    {
        // Starts from full dark even if an earlier fade was cut short.
        _blackScreen.Alpha = 1;
        return FadeTo(0).Delayed(FadeBackDelay).OnComplete(() =>
        {
            _blackScreen.Node.SetActive(false);
            then?.Invoke();
        });
    }
}
