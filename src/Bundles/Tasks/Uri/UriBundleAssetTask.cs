using Kelvane.Bundles.Wrappers.Uri;

namespace Kelvane.Bundles.Tasks.Uri;

/// <summary>
/// Loads an asset from a bundle at an address of its own. There is no digest to check it by, but a bundle can't bring code
/// either: its templates and records are only the names of ones that the game has registered.
/// </summary>
internal sealed class UriBundleAssetTask : BundleTask
{
    private readonly IBundlesAssetsManager _assetsManager;
    private readonly System.Uri _uri;

    public UriBundleAssetTask(string assetPath, System.Uri uri, ILogger logger, IBundlesAssetsManager assetsManager)
        : base(assetPath, logger)
    {
        ArgumentNullException.ThrowIfNull(assetsManager);
        _assetsManager = assetsManager;
        _uri = uri;
        BundleName = Path.GetFileNameWithoutExtension(uri.AbsolutePath);
        CoroutineHelper.Start(Load());
    }

    public string BundleName { get; }

    private BundlesCache Cache => _assetsManager.AssetsCache;

    private IEnumerator Load()
    {
        if (_assetsManager.FetchExternalBundle(BundleName) is not EngineUriBundle bundle)
        {
            Finish($"Can't load bundle {BundleName}: the manifest has a bundle of that name");
            yield break;
        }

        Bundle = bundle;
        if (!bundle.Loaded && !Cache.Has(BundleName))
            yield return Download(bundle);
        if (!bundle.Loaded && Error is null)
            yield return LoadBundle(bundle);

        if (Error is null)
            yield return TakeAssetFrom(bundle);
        else
            Finish();
    }

    private IEnumerator Download(EngineUriBundle bundle)
    {
        var download = DownloadTaskFactory.Create(_uri.AbsoluteUri);
        while (download.MoveNext() && !download.IsDone)
        {
            bundle.DownloadingProgress = download.Progress;
            if (Progress != download.Progress)
                Progress = download.Progress;
            yield return null;
        }

        RecordError(download.Error);
        if (download.Error is null)
            Cache.Add(BundleName, download.Bytes);
    }

    private IEnumerator LoadBundle(EngineUriBundle bundle)
    {
        if (!Cache.TryGetPath(BundleName, out var path))
        {
            RecordError($"Unknown error while trying to download bundle {BundleName}");
            yield break;
        }

        var request = BundleFile.OpenAsync(path);
        yield return request;
        // A copy that won't open stays as it is for the rest of the run; the next run downloads it anew.
        if (request.Result is not { } file)
            RecordError($"Can't load bundle {BundleName}");
        else if (bundle.Loaded)
            file.Dispose();
        else
            bundle.Wrap(file, new FileInfo(path).Length);
    }
}

internal sealed class UriBundleAssetWaitTask(string assetPath, BundleTask task, ILogger logger)
    : BundleAssetWaitTask(assetPath, task, logger);
