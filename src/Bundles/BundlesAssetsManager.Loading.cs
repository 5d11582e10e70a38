/*
 * Starts loads of assets, lets further requests for the same path follow the running one, and
 * unloads bundles. Both LoadAsset methods register their work in _loadingOperations under a
 * normalised path. OnAssetLoadingDone takes it out again, so a request after that starts a fresh
 * task.
 */
using Kelvane.Bundles.Tasks;
using Kelvane.Bundles.Tasks.Uri;

namespace Kelvane.Bundles;

public sealed partial class BundlesAssetsManager
{
    /// <summary>The task that does the work for each path. Whoever asks meanwhile gets a task that follows it.</summary>
    private readonly Dictionary<string, BundleTask> _loadingOperations = [];

    public BundleTask LoadAsset(string assetPath)
    {
        var key = KeyOf(assetPath);
        // An alias from the manifest leads to a path and a sub-asset; any other key stands for
        // itself, with no sub-asset.
        var (path, subAsset) = _mapping.GetValueOrDefault(key, (key, ""));
        var running = _loadingOperations.GetValueOrDefault(path);
        var load = running ?? Register(new BundleAssetTask(path, this, _logger));
        // ownsTask is true only if this call started the load; otherwise an earlier request did.
        if (subAsset.Length > 0)
            return new BundleSubAssetTask(subAsset, path, load, _logger, ownsTask: running is null);

        return running is null ? load : new BundleAssetWaitTask(path, running, _logger);
    }

    public BundleTask LoadAsset(string assetPath, Uri bundleUri)
    {
        var path = KeyOf(assetPath);
        return _loadingOperations.TryGetValue(path, out var running)
            ? new UriBundleAssetWaitTask(path, running, _logger)
            : Register(new UriBundleAssetTask(path, bundleUri, _logger, this));
    }

    public void UnloadAsset(BundleAsset asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        asset.Unload();
    }

    public void UnloadAll(Action? done = null)
    {
        foreach (var bundle in Bundles.Values)
            bundle.Unload(unloadAllLoadedAssets: true);
        CoroutineHelper.Start(AnnounceUnloaded(done));
    }

    /// <summary>
    /// "Art\Hero.PNG" becomes "art/hero.png", so letter case and slash direction don't start a
    /// second load.
    /// </summary>
    private static string KeyOf(string assetPath) => string.IsNullOrEmpty(assetPath)
        ? throw new ArgumentNullException(nameof(assetPath))
        : EncodingUtilities.FastToLower(assetPath).Replace('\\', '/');

    private BundleTask Register(BundleTask task)
    {
        // In this order, since a task that is done already calls its handler at once.
        _loadingOperations[task.AssetPath] = task;
        task.Done += OnAssetLoadingDone;
        return task;
    }

    private void OnAssetLoadingDone(BundleTask task)
    {
        // Compares the task itself, so a late finish can't remove a newer task for the same path.
        if (_loadingOperations.GetValueOrDefault(task.AssetPath) == task)
            _loadingOperations.Remove(task.AssetPath);
    }

    private IEnumerator AnnounceUnloaded(Action? done)
    {
        // The callback and then the event wait until no bundle reports Loaded, and one frame more.
        while (Bundles.Values.Any(bundle => bundle.Loaded))
            yield return null;

        yield return null;
        done?.Invoke();
        UnloadAllAssets?.Invoke();
    }
}
