namespace Hollowmere.Client.Net;

internal enum RequestState
{
    Unassigned = -1,
    NoConnection = 0,
    Normal = 1,
    BadConnection = 2,
}

// The send queue: its head is in flight, and is posted again until it has been answered.
partial class ServerApi
{
    private const float RequestTimeout = 15;
    private const float SlowRequestSeconds = 5;
    private const float ProbePeriod = 11;
    private const string BalancerCookie = "AWSALB";

    private readonly Queue<SendQueueElement> _sendQueue = [];
    private readonly Dictionary<string, string> _serverCookies = [];
    private HttpRequest? _request;

    /// <summary>A request has failed, with this error text.</summary>
    public Signal<ServerApi, string> WWWError { get; } = new();

    /// <summary>A failed request has been posted again.</summary>
    public Signal ObtainedProcessError { get; } = new();

    /// <summary>Raise it to have the connection watcher look again.</summary>
    public Signal<bool> StateConnection { get; } = new();

    public RequestState CurrentRequestState { get; private set; } = RequestState.Unassigned;

    /// <summary>Whether the connection watcher's last probe got through.</summary>
    public bool InternetConnectionState { get; set; }

    /// <summary>After a failure with nothing left to send, asks the server now and then whether it is back. Never ends.</summary>
    public IEnumerator WaitForInternetState()
    {
        while (true)
        {
            if (_isLogged && CurrentRequestState == RequestState.NoConnection && InternetConnectionState && _sendQueue.Count == 0)
                Enqueue(Seal(CreateBatch(GameRoot.GetUserProfileMd5(), new SyncCommand())));
            yield return Wait.UnscaledSeconds(ProbePeriod);
        }
    }

    private void Enqueue(SendQueueElement element)
    {
        _sendQueue.Enqueue(element);
        if (_sendQueue.Count > 1)
            Log.Info($"<color=red>Sending is locked. Count in queue: {_sendQueue.Count}</color>");
        else
            StartCoroutine(Deliver(element, timed: true));
    }

    /// <param name="timed">
    /// False for a request that the answer to the one before it posts: like a retry, it runs without the timer that tells of a
    /// slow connection.
    /// </param>
    private IEnumerator Deliver(SendQueueElement element, bool timed)
    {
        var request = Post(element);
        yield return timed ? TimeRequest(request) : request;

        // A failure is posted again at once, as often as it takes, and only then reported; the retry runs without a timer.
        while (request.Error is { } error)
        {
            KeepCookie(request);
            request = Post(element);
            Log.Guard(ObtainedProcessError.Raise);
            Log.Info("<color=red>Send error. Retry...</color>");
            ReportFailure(error);
            yield return request;
        }

        KeepCookie(request);
        Log.Info($"<= Answered => {request.ResponseHeader("Set-Cookie")}");
        AdvanceQueue();

        // A reply that doesn't read, or whose listener throws, leaves the connection's state as that ending made it.
        if (ProcessResponse(request.Bytes))
            CurrentRequestState = RequestState.Normal;
    }

    /// <summary>Every attempt, the first as each new one, is logged as a send.</summary>
    private HttpRequest Post(SendQueueElement element)
    {
        Log.Info("SEND TO SERVER");
        Log.Info($"=> Send to server => {element.LogText}");
        _request = new HttpRequest(element.Url) { Body = element.Bytes, Timeout = RequestTimeout };
        _request.Headers["Cookie"] = _serverCookies.GetValueOrDefault(element.Url, "");
        return _request.Send();
    }

    private IEnumerator TimeRequest(HttpRequest request)
    {
        var slowAfter = Time.ExactUnscaled + SlowRequestSeconds;
        do
        {
            if (Time.ExactUnscaled > slowAfter)
                CurrentRequestState = RequestState.BadConnection;
            yield return null;
        }
        while (!request.IsDone);

        CurrentRequestState = RequestState.Normal;
    }

    private void ReportFailure(string error)
    {
        CurrentRequestState = RequestState.NoConnection;
        Log.Guard(() => WWWError.Raise(this, error));
    }

    private void KeepCookie(HttpRequest request)
    {
        if (request.ResponseHeader("Set-Cookie") is { } cookie && cookie.Split(';').Any(pair => pair.Split('=') is [BalancerCookie, _]))
            _serverCookies[request.Url] = cookie;
    }

    private void AdvanceQueue()
    {
        _sendQueue.Dequeue();
        RefreshSavedCommands();
        if (_sendQueue.TryPeek(out var next))
            StartCoroutine(Deliver(next, timed: false));
    }

    /// <summary>A request, written once so that every attempt posts the very same bytes.</summary>
    private sealed record SendQueueElement(string Url, byte[] Bytes, string LogText, bool ChangesState = false);
}
