namespace Hollowmere.Client.Net;

/// <summary>
/// Watches the connection. While the internet or the server can't be reached it covers the game with a popup, which goes away by
/// itself when both are back and the game has been loaded; while requests are only slow it shows a small sign. It stands on the
/// loading canvas.
/// </summary>
internal sealed partial class LostConnectionController : Component
{
    private const float CheckPeriod = 11;
    private const float WarnAfterFailure = 10;
    private const float ProbePeriod = 2;
    private const float ProbeTimeout = 5;
    private const float ResumeCheckDelay = 1;
    private const float MinLoadingProgress = 0.2f;
    private const string ContentContainer = "Content Container";
    private const string ReloadButtonName = "LostConnectPopup_ReloadButton";

    private readonly string _badConnectionPopup = BadConnectionTemplate;
    private readonly string _pefab = LostConnectionTemplate;
    private Node? _target;
    private Node? _canvas;
    private float _timer;
    private float _timerValue = CheckPeriod;
    private bool _internetState;
    private Node? _targetWifi;
    private Node? _loadScreen;
    private RetentionButton? button;

    public bool IsPopupShown => _target is { Active: true };

    public bool IsSlowSignShown => _targetWifi is { IsDestroyed: false, Active: true };

    private static ServerApi Server => GameRoot.Instance.serverAPI;

    /// <summary>The loading canvas, which stays from one loading to the next.</summary>
    private Node? LoadingCanvas => Node.GetInParent<Canvas>()?.Node;

    public void CheckConnect() => Navigations(_internetState && Server.CurrentRequestState != RequestState.NoConnection);

    /// <summary>Hides the popup (once the game has been loaded) or shows it. Early in a loading step it does neither.</summary>
    public void Navigations(bool enable)
    {
        if (_target is null || GameRoot.Instance.CurrentStepProgress < MinLoadingProgress)
            return;

        // On the loading canvas while the game loads; once it has, over the town's windows and popups. Between the end of a
        // loading step and the town's scene there is no UI root yet, and the popup stays on the loading canvas.
        var parent = GameRoot.Instance.CurrentStepProgress < 1 || !UIRoot.HasInstance ? LoadingCanvas : UIRoot.Instance.Root;
        if (parent is not null && _target.Parent != parent)
            _target.SetParent(parent);
        _canvas = _target.Parent;

        if (enable)
        {
            if (GameRoot.Instance.CurrentState == LoadingState.Done)
                _target.Active = false;
            return;
        }

        if (_targetWifi is { IsDestroyed: false })
            _targetWifi.Active = false;
        _target.SetAsLastSibling();
        _target.Active = true;
        LimitedGraphicRaycaster.Objects.Clear();
        if (_canvas?.GetInParent<Canvas>()?.Node.Get<Raycaster>() is { } raycaster)
            raycaster.Enabled = true;
    }

    protected override void OnCreate()
    {
        if (LoadingCanvas is { } canvas)
        {
            _target = Templates.Build(_pefab).Inactive();
            _target.SetParent(canvas);
            _canvas = canvas;

            // The content stands inside the popup's frame.
            var content = _target.Tree().FirstOrDefault(node => node.Name == ContentContainer);
            button = content?.Find(ReloadButtonName)?.Get<RetentionButton>();
            button?.OnRetentionEnd.Add(ReloadGame);
        }

        Server.StateConnection.Add(OnStateConnection);
        Server.WWWError.Add(OnRequestError);
        Scenes.SceneLoaded.Add(OnSceneLoaded);
        StartCoroutine(StartUp(Server));
    }

    protected override void OnUpdate()
    {
        _timer += Time.Delta;
        if (_timer >= _timerValue)
        {
            CheckConnect();
            _timer = 0;
        }

        var state = Server.CurrentRequestState;
        var hasIndicator = _targetWifi is { IsDestroyed: false };
        if (!hasIndicator && (state == RequestState.BadConnection || (state == RequestState.NoConnection && _timer > WarnAfterFailure)))
            ShowIndicator();

        // A hidden sign isn't shown again: only a new one, once it has gone with the canvas it stood on.
        if (_targetWifi is { IsDestroyed: false } && (IsPopupShown || _loadScreen is { Active: false } || state == RequestState.Normal))
            _targetWifi.Active = false;
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
            CallLater(ResumeCheckDelay, CheckConnect);
    }

    private static void ReloadGame()
    {
        AnalyticsManager.LastLoadingReason = LoadReason.NoInternet;
        GameRoot.Instance.Reload();
    }

    private IEnumerator StartUp(ServerApi server)
    {
        GameRoot.Instance.StartCoroutine(ProbeInternet(server));
        while (!SplashVideo.AlreadyPlayed)
            yield return null;
        GameRoot.Instance.StartCoroutine(server.WaitForInternetState());
    }

    private void ShowIndicator() => Log.Guard(() =>
    {
        if (LoadingCanvas is not { } canvas)
            return;

        _targetWifi = Templates.Build(_badConnectionPopup);
        _targetWifi.SetParent(canvas);
        _targetWifi.SetAsLastSibling();
        _targetWifi.Active = true;
    });

    private IEnumerator ProbeInternet(ServerApi server)
    {
        while (true)
        {
            var probe = HttpRequest.Get(AppSettings.Instance.ProbeUrl, ProbeTimeout);
            yield return probe;

            if (probe.Error is not null)
            {
                // This check still takes the internet for reachable, so one lost probe alone shows nothing.
                if (_internetState)
                {
                    CheckConnect();
                    _timer = 0;
                }

                _internetState = server.InternetConnectionState = false;
            }
            else
            {
                _internetState = server.InternetConnectionState = true;
            }

            probe.Dispose();
            yield return Wait.UnscaledSeconds(ProbePeriod);
        }
    }

    private void OnStateConnection(bool connected) => CheckConnect();

    private void OnRequestError(ServerApi server, string error)
    {
        if (error != HttpRequest.TimeoutError)
            return;

        CheckConnect();
        _timer = 0;
    }

    private void OnSceneLoaded(Scene scene) => _timerValue = CheckPeriod;
}
