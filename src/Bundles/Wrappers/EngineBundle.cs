namespace Kelvane.Bundles.Wrappers;

/// <summary>A bundle of the manifest. It closes a frame after its last reference has gone, so a quick reuse keeps it open.</summary>
public sealed class EngineBundle(BundlesAssetsProfileInfo bundlesAssetsProfileInfo)
    : BundleWrapper(bundlesAssetsProfileInfo?.Name ?? throw new ArgumentNullException(nameof(bundlesAssetsProfileInfo)))
{
    private Coroutine? _unloadRoutine;

    public BundlesAssetsProfileInfo BundlesAssetsProfileInfo { get; } = bundlesAssetsProfileInfo;

    /// <summary>While it is loaded it holds a reference on each.</summary>
    public EngineBundle[] Dependencies { get; set; } = [];

    /// <summary>Some routine is downloading or opening it, and all others wait.</summary>
    public bool IsLocked { get; private set; }

    internal override long BytesPerAsset => BundlesAssetsProfileInfo.Size / Math.Max(BundlesAssetsProfileInfo.Assets.Count, 1);

    public void Lock() => IsLocked = true;

    public void Unlock() => IsLocked = false;

    public void Wrap(BundleFile bundle) => Hold(bundle);

    public override void Unload(bool unloadAllLoadedAssets)
    {
        if (!Loaded)
            return;

        if (unloadAllLoadedAssets)
            ForceUnload();
        else if (References == 0 && _unloadRoutine is not { IsDone: false })
            _unloadRoutine = CoroutineHelper.Start(UnloadIfStillUnused());
    }

    public override void ForceUnload()
    {
        CoroutineHelper.Stop(_unloadRoutine);
        base.ForceUnload();
        foreach (var dependency in Dependencies)
            dependency.Release();
    }

    private IEnumerator UnloadIfStillUnused()
    {
        yield return null;
        while (IsLocked)
            yield return null;

        if (References == 0)
            ForceUnload();
    }
}
