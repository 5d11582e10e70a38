using Kelvane.Bundles.Info.StreamingAssets;

namespace Kelvane.Bundles.Streaming;

public sealed partial class StreamingAssetsManager
{
    private bool _started;
    private bool _aborted;
    private double _downloadingProgress;
    private Coroutine? _progressRoutine;
    private DoneCallback? _doneCallback;

    public event InitCallback? Init;

    /// <summary>True once a run has ended, well or not.</summary>
    public bool IsReady { get; private set; }

    public void Run(ProgressCallback? onProgress, DoneCallback? onDone)
    {
        if (!_started && (_progressRoutine is { IsDone: false } || _doneCallback is not null))
        {
            var refusal = Line("streaming assets manager has already been started");
            _logger.Guard(Line("exception in AssetsManager.Run user done-callback: "), () => onDone?.Invoke(refusal));
            return;
        }

        _downloadingProgress = 0;
        _doneCallback = onDone;
        if (onProgress is not null)
            _progressRoutine = CoroutineHelper.Start(ReportProgress(onProgress));
        CoroutineHelper.Start(RunRoutine());
    }

    private IEnumerator RunRoutine()
    {
        if (_downloads is null)
        {
            NothrowDone(Line("profile info list was not initialized"));
            yield break;
        }

        foreach (var profile in _downloads.ToArray())
        {
            yield return Download(profile);
            if (_aborted)
                break;
        }

        if (!_aborted)
            _downloadingProgress = 1;
        IsReady = true;
        NothrowDone("");
    }

    private IEnumerator Download(StreamingAssetsProfileInfo profile)
    {
        var before = _downloadingProgress;
        var share = (double)profile.Size / Math.Max(DownloadTotalBytes, 1);
        var download = CreateDownload(profile);
        while (download.MoveNext())
        {
            _downloadingProgress = before + share * download.Progress;
            yield return null;
        }

        var error = download.Error;
        if (error is null && Md5.ComputeHash(download.Bytes) != profile.Name)
            error = Line($"downloaded archive {profile.Name} md5 checksum is invalid");
        if ((error ?? Unpack(profile, () => download.Bytes)) is { } failure)
            NothrowDone(failure);
    }

    private IEnumerator ReportProgress(ProgressCallback onProgress)
    {
        var failure = Line("exception in StreamingAssetsManager.Run() user progress-callback: ", nameof(NothrowDone));
        var reported = 0f;
        while (reported < 1)
        {
            yield return null;
            var progress = Maths.Clamp01((float)_downloadingProgress);
            if (progress != reported)
                _logger.Guard(failure, () => onProgress(0, progress));
            reported = progress;
        }
    }

    private void NothrowDone(string error)
    {
        var callback = _doneCallback;
        _doneCallback = null;
        _logger.Guard(Line("exception in StreamingAssetsManager.Run user done-callback: "), () => callback?.Invoke(error));
        if (error.Length > 0)
            _logger.Error(Line(error));

        _started = true;
        _aborted |= error.Length > 0;
        Init?.Invoke(!_aborted);
        if (_aborted)
            CoroutineHelper.Stop(_progressRoutine);
    }
}
