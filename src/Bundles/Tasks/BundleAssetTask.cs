namespace Kelvane.Bundles.Tasks;

/// <summary>Loads an asset of the manifest: downloads its bundle and that one's dependencies if need be, and opens them.</summary>
internal sealed class BundleAssetTask : BundleTask
{
    private readonly BundlesAssetsManager _assetsManager;

    public BundleAssetTask(string assetPath, BundlesAssetsManager assetsManager, ILogger logger) : base(assetPath, logger)
    {
        ArgumentNullException.ThrowIfNull(assetsManager);
        _assetsManager = assetsManager;
        CoroutineHelper.Start(Load());
    }

    private BundlesCache Cache => _assetsManager.AssetsCache;

    private protected override void OnRequestRefused(Exception exception) =>
        Logger.Info($"BundleAssetTask::Load() - Unable to load asset with path \"{AssetPath}\" exception: {exception.Message}");

    private static float CalcProgress(EngineBundle bundle) => bundle.LoadingProgress + bundle.Dependencies.Sum(CalcProgress);

    private static int CalcDependenciesCount(EngineBundle bundle) => 1 + bundle.Dependencies.Sum(CalcDependenciesCount);

    private IEnumerator Load()
    {
        while (!_assetsManager.IsReady)
        {
            // The callers of a manager that has been replaced ask its successor, and must not hear of this task again.
            if (_assetsManager.IsDisposed)
                yield break;

            yield return null;
        }

        if (FetchBundleForAsset() is not { } bundle)
        {
            Finish($"No bundle contains the specified asset \"{AssetPath}\"");
            yield break;
        }

        Bundle = bundle;
        if (!bundle.Loaded)
        {
            CoroutineHelper.Start(NotifyProgressRoutine(bundle));
            yield return LoadBundle(bundle);
        }

        yield return TakeAssetFrom(bundle);
    }

    private EngineBundle? FetchBundleForAsset() => _assetsManager.BundleByAssetPath.TryGetValue(AssetPath, out var name)
        ? _assetsManager.Bundles.GetValueOrDefault(name) as EngineBundle
        : null;

    private IEnumerator NotifyProgressRoutine(EngineBundle bundle)
    {
        var total = CalcDependenciesCount(bundle);
        while (!bundle.Loaded && !IsDone)
        {
            if (CalcProgress(bundle) / total is var progress && progress != Progress)
                Progress = progress;
            yield return null;
        }
    }

    private IEnumerator LoadBundle(EngineBundle bundle)
    {
        while (bundle.IsLocked)
            yield return null;

        // A file that turns out damaged is dropped from the cache, and then downloaded like a missing one.
        if (Cache.Has(bundle.Name))
            yield return OpenWithDependencies(bundle);
        if (!bundle.Loaded && !Cache.Has(bundle.Name))
        {
            yield return DownloadBundleWithDependencies(bundle);
            if (Cache.Has(bundle.Name))
                yield return OpenWithDependencies(bundle);
            else
                RecordError($"Unknown error while trying to download bundle {bundle.Name}");
        }

        if (!bundle.Loaded)
            RecordError($"Can't load bundle {bundle.Name}");
    }

    private IEnumerator OpenWithDependencies(EngineBundle bundle)
    {
        while (bundle.IsLocked || !Cache.IsBundleReady(bundle.Name))
            yield return null;
        if (bundle.Loaded)
            yield break;

        bundle.Lock();
        var held = new List<EngineBundle>();
        foreach (var dependency in bundle.Dependencies)
        {
            if (!dependency.Loaded)
                yield return LoadBundle(dependency);
            if (!dependency.Loaded)
                break;

            dependency.AddRef();
            held.Add(dependency);
        }

        if (held.Count == bundle.Dependencies.Length && Cache.TryGetPath(bundle.Name, out var path))
            yield return Open(bundle, path);
        if (!bundle.Loaded)
            held.ForEach(dependency => dependency.Release());
        bundle.Unlock();
    }

    private IEnumerator Open(EngineBundle bundle, string path)
    {
        var request = BundleFile.OpenAsync(path);
        yield return request;
        if (request.Result is { } file)
            bundle.Wrap(file);
        else
            Cache.Remove(bundle.Name, BundlesCache.BundleExtension);
    }

    private IEnumerator DownloadBundleWithDependencies(EngineBundle bundle)
    {
        foreach (var dependency in bundle.Dependencies.Where(dependency => !Cache.Has(dependency.Name)))
        {
            yield return DownloadBundle(dependency);
            if (Cache.Has(dependency.Name))
                continue;

            RecordError($"Can't download bundle {dependency.Name}");
            yield break;
        }

        yield return DownloadBundle(bundle);
    }

    private IEnumerator DownloadBundle(EngineBundle bundle)
    {
        while (bundle.IsLocked)
            yield return null;
        if (Cache.Has(bundle.Name))
            yield break;

        bundle.Lock();
        var download = _assetsManager.CreateDownload(bundle.Name);
        var seen = 0f;
        while (download.MoveNext())
        {
            bundle.LoadingProgress += download.Progress - seen;
            seen = download.Progress;
            yield return null;
        }

        var info = bundle.BundlesAssetsProfileInfo;
        if ((download.Error ?? info.CheckDigest(download.Bytes)) is { } error)
        {
            RecordError(error);

            // Nothing of it is kept, so the next try counts from nothing rather than starting out as complete.
            bundle.LoadingProgress = 0;
        }
        else
        {
            Cache.Add(info, download.Bytes);
        }

        while (!Cache.IsBundleReady(bundle.Name))
            yield return null;
        bundle.Unlock();
    }
}
