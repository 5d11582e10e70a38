/*
 * Carries a prepared manager through its run: wait for recompressions, download missing bundles,
 * report the outcome. Run starts RunRoutine, which waits for the recompressions that Prepare
 * planned and then for DownloadAll, which has AcceptFinished check finished downloads and store
 * them. NothrowProgress and NothrowDone guard the user's callbacks. NothrowDone also settles the
 * state, from which RunRoutine learns whether DownloadAll has already answered.
 */
namespace Kelvane.Bundles;

public sealed partial class BundlesAssetsManager
{
    /// <summary>
    /// The last pair reported, each from 0 to 1. A step that moves one half passes the other on
    /// from here.
    /// </summary>
    private (float Recompression, float Download) _progress;
    private ProgressCallback? _progressCallback;
    private DoneCallback? _doneCallback;
    private Coroutine? _runRoutine;

    public void Run(ProgressCallback? onProgress, DoneCallback? onDone)
    {
        // A Run after success answers before it returns, and starts nothing.
        if (IsInitialized)
        {
            _logger.Guard("Exception in BundlesAssetsManagerSimulation. ", () =>
            {
                onProgress?.Invoke(1, 1);
                onDone?.Invoke("");
            });
            return;
        }

        RequireState(State.Prepared);
        _state = State.Run;
        _progress = default;
        _progressCallback = onProgress;
        _doneCallback = onDone;
        _runRoutine = CoroutineHelper.Start(RunRoutine());
    }

    private IEnumerator RunRoutine()
    {
        yield return null;
        AssetsCache.RemoveDeprecated(_bundlesInfo);
        InitializeExternalBundlesInfo();
        Log.Guard(() => Ready?.Invoke(true));

        yield return AwaitRecompressions(_bundlesToRecompression, progress => NothrowProgress(progress, _progress.Download));
        yield return DownloadAll();
        // If nothing was to be downloaded or something failed, DownloadAll has called NothrowDone
        // itself and the state is no longer Run. Going on would raise Init twice.
        if (_state != State.Run)
            yield break;

        // Set before the answer, so that the done-callback finds IsInitialized true.
        _state = State.Initialized;
        NothrowDone("");
    }

    private IEnumerator AwaitRecompressions(List<BundleRecompression> operations, Action<float>? report = null)
    {
        var count = operations.Count;
        while (operations.Count > 0)
        {
            foreach (var finished in operations.FindAll(operation => operation.IsDone))
            {
                operations.Remove(finished);
                // A failed recompression is logged and counts as finished; it doesn't fail the
                // run.
                if (finished.Error is { } error)
                    _logger.Error(error);
            }

            // With 4 operations, one finished and one half done, this is (4 - 3 + .5) / 4 = .375.
            // An empty list skips the loop, so count is not 0 here.
            report?.Invoke((count - operations.Count + operations.Sum(operation => operation.Progress)) / count);
            yield return null;
        }

        report?.Invoke(1);
    }

    private IEnumerator DownloadAll()
    {
        _logger.Warning($"Download updates - Builtin bundles to recompress: {_bundlesToRecompression.Count}");
        _logger.Warning($"Download updates - LoadOnRun bundles to download: {_bundlesToDownload.Count} ({_downloadTotalBytes})");
        if (_downloadTotalBytes == 0)
        {
            NothrowProgress(_progress.Recompression, 1);
            NothrowDone("");
            yield break;
        }

        var downloads = _bundlesToDownload.ToListPairs(StartDownload, name => _bundlesInfo[name]);
        var recompressions = new List<BundleRecompression>();
        var count = downloads.Count;
        string? error = null;
        while (downloads.Count > 0 && error is null)
        {
            yield return null;
            error = AcceptFinished(downloads, recompressions, out var done);
            NothrowProgress(_progress.Recompression, done / count);
        }

        // Only a failure leaves anything here, the failed download included. Without the unlock,
        // loads that wait for these bundles would go on waiting.
        foreach (var (download, info) in downloads)
        {
            download.Reset();
            ManifestBundle(info.Name).Unlock();
        }

        // Awaited even after a failure, since bundles accepted before it may still be
        // recompressing.
        yield return AwaitRecompressions(recompressions);
        NothrowProgress(_progress.Recompression, 1);
        if (error is not null)
            NothrowDone(error);
        _logger.Info("Download updates complete");
    }

    private DownloadTask StartDownload(string bundleName)
    {
        // The lock makes a load of one of its assets wait for this download instead of starting its own.
        ManifestBundle(bundleName).Lock();
        var download = CreateDownload(bundleName);
        CoroutineHelper.Start(download);
        return download;
    }

    /// <summary>
    /// Moves finished downloads from the list into the cache, from the last to the first, up to the first failure, which it returns.
    /// Counts how far the downloads are, those that were taken before this walk as one each, and those after a failure not at all.
    /// </summary>
    private string? AcceptFinished(
        ListPairs<DownloadTask, BundlesAssetsProfileInfo> downloads, List<BundleRecompression> recompressions, out float done)
    {
        // With 4 planned and 3 left, the walk starts from 1. One download at .5 makes it 1.5,
        // which DownloadAll divides by 4.
        done = _bundlesToDownload.Count - downloads.Count;
        // Backwards, so that RemoveAt moves only entries already visited.
        for (var i = downloads.Count - 1; i >= 0; i--)
        {
            var (download, info) = downloads[i];
            done += download.IsDone ? 1 : download.Progress;
            if (!download.IsDone)
                continue;

            // Each step runs only if the one before gave null, so bytes that fail the digest don't
            // reach the cache.
            if ((download.Error ?? info.CheckDigest(download.Bytes) ?? Store(info, download.Bytes, recompressions)) is { } error)
            {
                _aborted = true;
                _logger.Error(error);
                return error;
            }

            ManifestBundle(info.Name).Unlock();
            downloads.RemoveAt(i);
        }

        return null;
    }

    private string? Store(BundlesAssetsProfileInfo info, byte[] bytes, List<BundleRecompression> recompressions)
    {
        if (info.Md5.Length == 0)
            _logger.Warning($"Can't check md5 for bundle {info.Name}: {BundlesInfoJson} not contains md5 info");

        _logger.Info($"LoadOnRun Bundle \"{info.Name}\" downloaded");
        if (AssetsCache.Add(info, bytes) is { } recompression)
            recompressions.Add(recompression);
        // Add's result only tells whether a recompression is to be awaited, so the cache is asked
        // whether it has the bundle.
        return AssetsCache.Has(info.Name) ? null : $"Can't save bundle {info.Name} in {AssetsCache.PersistentAssetsDirectory}";
    }

    private void NothrowProgress(float recompression, float download)
    {
        // An unchanged pair isn't sent again, which spares the callback a call in each frame where
        // nothing moves.
        if (_progress == (recompression, download))
            return;

        _progress = (recompression, download);
        _logger.Guard(
            "Exception in BundlesAssetsManager.Run user progress-callback: ", () => _progressCallback?.Invoke(recompression, download));
    }

    private void NothrowDone(string error)
    {
        _logger.Guard("Exception in BundlesAssetsManager.Run user done-callback: ", () => _doneCallback?.Invoke(error));
        _doneCallback = null;
        if (error.Length > 0)
            _logger.Error($"BundlesAssetsManager.Run() failed error: {error}");

        _state = _aborted || error.Length > 0 ? State.InitializationFailed : State.Initialized;
        // Raised after the state is set, so that handlers see the outcome in IsInitialized.
        Init?.Invoke(IsInitialized);
    }
}
