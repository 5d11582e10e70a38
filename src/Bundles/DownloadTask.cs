namespace Kelvane.Bundles;

/// <summary>A download as a routine: it advances only while something steps it, once a frame.</summary>
public abstract class DownloadTask(string url) : IEnumerator
{
    public byte[] Bytes { get; protected set; } = [];

    public string? Error { get; protected set; }

    public string Url { get; } = url;

    public float Progress { get; protected set; }

    public bool IsDone { get; protected set; }

    public object? Current => null;

    public abstract bool MoveNext();

    /// <summary>Aborts it.</summary>
    public abstract void Reset();
}

public sealed class WebRequestDownloadTask(string url) : DownloadTask(url)
{
    private readonly WebRequest _request = new(url);

    public override bool MoveNext()
    {
        if (IsDone)
            return false;

        if (_request.Error is { } error)
            Error = $"Http response code: {_request.ResponseCode} error: {error} url: {Url}";
        Bytes = _request.Bytes;
        IsDone = _request.IsDone;
        Progress = IsDone ? 1 : _request.Progress;
        return true;
    }

    public override void Reset() => _request.Abort();
}

public static class DownloadTaskFactory
{
    public static DownloadTask Create(string url) => new WebRequestDownloadTask(url);

    /// <summary>The time in the query keeps any cache on the way from answering with an old manifest.</summary>
    internal static DownloadTask CreateForManifest(string folderUrl, string file) =>
        Create($"{folderUrl}{file}?hash={Time.UtcNow.Ticks}");
}
