/*
 * Performs a GET through a coroutine that looks at the current HttpRequest once a frame until
 * Finish is called. Each frame Watch notes the bytes received; then the request is finished,
 * replaced by StartOver, or left to run. Finish copies the outcome before it disposes of the
 * request, so the results can be read afterwards.
 */
namespace Kelvane.Utilities;

/// <summary>A GET that starts at once, and starts over when it stalls or is cut off. A coroutine can yield it.</summary>
public sealed class WebRequest : IWait
{
    public const int MaxAttempts = 10;

    private const float StallSeconds = 5;
    private const int Ok = 200;

    private HttpRequest _request;
    private int _attempts;
    private long _received;
    private long _mostReceived;
    private double _pauseStart;

    public WebRequest(string url)
    {
        if (string.IsNullOrEmpty(url))
            throw new ArgumentNullException(nameof(url));

        Url = url;
        Send();
        CoroutineHelper.Start(Download());
    }

    public string Url { get; }

    public bool IsDone { get; private set; }

    public bool IsAborted { get; private set; }

    public float Progress { get; private set; }

    public byte[] Bytes { get; private set; } = [];

    public string Text => EncodingUtilities.Utf8.GetString(Bytes);

    public long ResponseCode { get; private set; }

    public string? Error { get; private set; }

    /// <summary>
    /// A network error before the first byte doesn't count as a cut-off, so it ends the request
    /// without another attempt.
    /// </summary>
    private bool WasCutOff => _request.IsNetworkError && _request.BytesReceived > 0;

    private bool IsStalled => Time.ExactUnscaled - _pauseStart > StallSeconds;

    public void Abort()
    {
        if (IsDone)
            return;

        // Finish sets IsDone, so the coroutine leaves its loop at the next frame without touching
        // the disposed request.
        IsAborted = true;
        Finish(HttpRequest.AbortedError);
    }

    [MemberNotNull(nameof(_request))]
    private void Send()
    {
        _request = HttpRequest.Get(Url);
        // Only the count of this attempt restarts. _mostReceived is kept, so bytes fetched again
        // hold off the stall but don't renew the attempts.
        _received = 0;
        _pauseStart = Time.ExactUnscaled;
    }

    private IEnumerator Download()
    {
        while (!IsDone)
        {
            Watch();
            if (_request.IsDone && !WasCutOff)
                Finish(_request.Error ?? (_request.Status == Ok ? null : $"ResponseCode: {_request.Status}"));
            else if (_request.IsDone || IsStalled)
                StartOver();

            yield return null;
        }
    }

    private void Watch()
    {
        if (!_request.IsDone)
            Progress = _request.Progress;
        if (_request.BytesReceived <= _received)
            return;

        _received = _request.BytesReceived;
        _pauseStart = Time.ExactUnscaled;

        // Only new ground earns new attempts, or a line that always breaks at the same place would be tried for ever.
        if (_received > _mostReceived)
            (_mostReceived, _attempts) = (_received, 0);
    }

    private void StartOver()
    {
        // Without new ground, ten calls send again and the eleventh gives up. A stalled request
        // may have no error of its own, hence the timeout.
        if (_attempts++ >= MaxAttempts)
        {
            Finish(_request.Error ?? HttpRequest.TimeoutError);
            return;
        }

        _request.Dispose();
        Send();
    }

    private void Finish(string? error)
    {
        IsDone = true;
        Error = error;
        ResponseCode = _request.Status;
        Progress = error is null ? 1 : 0;
        Bytes = error is null ? _request.Bytes : [];
        _request.Dispose();
    }
}
