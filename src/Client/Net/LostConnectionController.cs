namespace Hollowmere.Client.Net;

/// <summary>
/// Watches the connection. While the server can't be reached it covers the game with a popup, which goes away by itself when the
/// server is back; while requests are only slow it shows a small sign. It stands on the loading canvas.
/// </summary>
internal sealed partial class LostConnectionController : Component
{
    private const float CheckPeriod = 11;
    private const float WarnAfterFailure = 10;
    private const float ProbePeriod = 2;
    private const float ProbeTimeout = 5;
    private const float ResumeCheckDelay = 1;
    private const float MinLoadingProgress = 0.2f;

    [Wired] private Node _popup;
    [Wired] private Node _slowSign;
    private Node? _loadScreen;
    private float _timer;

    // The sign stands for one stretch of trouble: once it has been hidden, this watcher doesn't bring it back.
    private bool _slowSignMade;

    public bool IsPopupShown => _popup.Active;

    public bool IsSlowSignShown => _slowSign.Active;

    private static ServerApi Server => GameRoot.Instance.serverAPI;

    public void CheckConnect() => Navigations(Server.InternetConnectionState && Server.CurrentRequestState != RequestState.NoConnection);

    /// <summary>Shows the popup, or hides it if the game has been loaded. Early in a loading step it does neither.</summary>
    public void Navigations(bool enable)
    {
        if (GameRoot.Instance.CurrentStepProgress < MinLoadingProgress)
            return;

        // On the loading canvas while the game loads; once it has, over the town's windows and popups.
        var parent = GameRoot.Instance.CurrentStepProgress < 1 || !UIRoot.HasInstance ? Node : UIRoot.Instance.Root;
        if (_popup.Parent != parent)
            _popup.SetParent(parent);

        var state = GameRoot.Instance.CurrentState;

        if (enable)
        {
            _popup.Active &= state != LoadingState.Done;
            return;
        }

        _slowSign.Active = false;
        _popup.SetAsLastSibling();
        _popup.Active = true;
        LimitedGraphicRaycaster.Objects.Clear();
    }

    protected override void OnStart()
    {
        Server.StateConnection.Add(OnStateConnection);
        Server.WWWError.Add(OnRequestError);
        GameRoot.Instance.StartCoroutine(ProbeInternet(Server));
        GameRoot.Instance.StartCoroutine(ProbeServerAfterSplash(Server));
    }

    protected override void OnUpdate()
    {
        if (!GameRoot.HasInstance)
            return;

        _timer += Time.Delta;
        if (_timer >= CheckPeriod)
            CheckAndRestartTimer();

        var state = Server.CurrentRequestState;
        if (!_slowSignMade && (state == RequestState.BadConnection || (state == RequestState.NoConnection && _timer > WarnAfterFailure)))
        {
            _slowSignMade = true;
            _slowSign.SetAsLastSibling();
            _slowSign.Active = true;
        }

        // The sign belongs to the loading screen: in play it goes at once.
        if (IsSlowSignShown && (IsPopupShown || _loadScreen is { Active: false } || state == RequestState.Normal))
            _slowSign.Active = false;
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
            CallLater(ResumeCheckDelay, CheckConnect);
    }

    private static IEnumerator ProbeServerAfterSplash(ServerApi server)
    {
        yield return Wait.Until(() => SplashVideo.AlreadyPlayed);
        yield return server.WaitForInternetState();
    }

    private static void ReloadGame()
    {
        AnalyticsManager.LastLoadingReason = LoadReason.NoInternet;
        GameRoot.Instance.Reload();
    }

    private IEnumerator ProbeInternet(ServerApi server)
    {
        var pause = Wait.UnscaledSeconds(ProbePeriod);
        while (true)
        {
            var probe = HttpRequest.Get(AppSettings.Instance.ProbeUrl, ProbeTimeout);
            yield return probe;

            // This check still takes the internet for reachable, so one lost probe alone shows nothing.
            if (probe.Error is not null && server.InternetConnectionState)
                CheckAndRestartTimer();
            server.InternetConnectionState = probe.Error is null;
            yield return pause;
        }
    }

    private void OnStateConnection(bool connected) => CheckConnect();

    private void OnRequestError(ServerApi server, string error)
    {
        if (error == HttpRequest.TimeoutError)
            CheckAndRestartTimer();
    }

    private void CheckAndRestartTimer()
    {
        _timer = 0;
        if (GameRoot.HasInstance)
            CheckConnect();
    }
}
