/*
 * Tracks where each bundle's file lies and decides whether a file left by an earlier start may
 * still be used. Init must run first, since the folders are null until then. A download goes
 * through Add to Write, which stores, stamps and registers it; TryRestore later accepts only a
 * file that matches its stamp. If the record asks for LZ4, Recompress hands the work to a
 * RecompressWrapper, and one coroutine finishes the pending wrappers, while IsBundleReady is false
 * for their names.
 */
namespace Kelvane.Bundles.Caches;

/// <summary>
/// The bundle files on the device. Beside each downloaded one lies a stamp that names the version and the digest of what was
/// written, which after a recompression is not the manifest's, so a later start can tell an outdated or damaged file.
/// </summary>
public sealed class BundlesCache(string directory) : AssetsCache(directory)
{
    public const string BundleExtension = BundleFile.Extension;

    private const string StampExtension = ".stamp";

    /// <summary>
    /// Begun but not yet finished. IsBundleReady reads this list, so a wrapper may leave it only
    /// after Finish has run.
    /// </summary>
    private readonly List<RecompressWrapper> _recompressionOperations = [];
    private Coroutine? _routine;

    public bool HasBundleAtPersistentDirectory(string name, out string path)
    {
        path = SafePaths.Within(PersistentAssetsDirectory ?? "", name + BundleExtension);
        return LogSearch("IsBundlePersist", File.Exists(path), name, path);
    }

    /// <summary>A damaged file counts as missing, so that the start-up replaces it or says why it can't.</summary>
    public bool HasBundleAtStreamingAssetsDirectory(string name, out string path)
    {
        path = SafePaths.Within(StreamingAssetsDirectory ?? "", name + BundleExtension);
        if (!SafePaths.IsAddress(path))
            return LogSearch(nameof(HasBundleAtStreamingAssetsDirectory), File.Exists(path) && CanOpen(path), name, path);

        Logger.Info($"BundlesCache::HasBundleAtStreamingAssetsDirectory() - Unusual behaviour like builtin jar bundle {name} at {path}");
        return true;
    }

    public bool TryGetPersistentPath(string name, [NotNullWhen(true)] out string? path)
    {
        path = PersistentAssetsDirectory is null ? null : SafePaths.Within(PersistentAssetsDirectory, name + BundleExtension);
        return path is not null;
    }

    /// <summary>Registers what an earlier start downloaded, if that is whole and the version that the record describes.</summary>
    public bool TryRestore(BundlesAssetsProfileInfo bundleInfo)
    {
        // Unregisters first, so that a rejected file leaves Has false even if the name was known
        // before.
        Cached.Remove(bundleInfo.Name);
        if (!HasBundleAtPersistentDirectory(bundleInfo.Name, out var path) || !IsStamped(bundleInfo, path))
            return false;

        Add(bundleInfo.Name, path);
        return true;
    }

    public void Add(string name, string path)
    {
        if (string.IsNullOrEmpty(path))
            throw new ArgumentException("Path can't be empty", nameof(path));

        Logger.Info($"BundlesCache::Add() - Add bundle {name} to cache");
        Cached[name] = path;
    }

    /// <summary>Stores a download; <see cref="AssetsCache.Has"/> tells whether that worked. Gives its recompression, if any.</summary>
    public BundleRecompression? Add(BundlesAssetsProfileInfo bundleInfo, byte[] bytes)
    {
        // Null covers a failed write, a record that wants no recompression and a recompression
        // that could not begin; in the last case the download stays registered as it is.
        if (Write(bundleInfo.Name, bytes, bundleInfo) is not { } path || !bundleInfo.NeedRecompressToLz4)
            return null;

        return Recompress(bundleInfo, path, null, ThreadPriority.BelowNormal);
    }

    /// <summary>Stores an external bundle, for this run only.</summary>
    public void Add(string bundleName, byte[] bytes) => Write(bundleName, bytes, null);

    /// <param name="destinationPath">With null the result replaces the source.</param>
    public BundleRecompression? Recompress(
        BundlesAssetsProfileInfo bundleInfo, string sourcePath, string? destinationPath, ThreadPriority priority)
    {
        var wrapper = new RecompressWrapper(this, bundleInfo, sourcePath, destinationPath, priority, Logger);
        if (!wrapper.Begin())
        {
            Logger.Info($"BundlesCache::Recompress() - Can't begin recompress operation {bundleInfo.Name} at path {sourcePath}");
            return null;
        }

        _recompressionOperations.Add(wrapper);
        // True if no coroutine was started yet or the last one has ended; a running one rereads
        // the list and picks up the new wrapper.
        if (_routine is not { IsDone: false })
            _routine = CoroutineHelper.Start(FinishRecompressions());
        return wrapper.Operation;
    }

    /// <summary>
    /// Says only that no recompression is pending; a name that was never stored also counts as
    /// ready.
    /// </summary>
    public bool IsBundleReady(string bundleName) => !_recompressionOperations.Exists(wrapper => wrapper.Name == bundleName);

    public void RemoveDeprecated(IReadOnlyDictionary<string, BundlesAssetsProfileInfo> bundlesInfo)
    {
        if (!System.IO.Directory.Exists(PersistentAssetsDirectory))
            return;

        // Lists the top folder only, so results in the Temp subfolder are left alone. A listed
        // bundle of an outdated version stays too; TryRestore rejects it.
        foreach (var path in System.IO.Directory.GetFiles(PersistentAssetsDirectory, "*" + BundleExtension))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            if (name.Length > 0 && !bundlesInfo.ContainsKey(name))
                RemoveDeprecated(name, path);
        }
    }

    /// <summary>
    /// Reads the file back from disk, so call it once the file is complete and in its final place.
    /// </summary>
    internal static void Stamp(BundlesAssetsProfileInfo bundleInfo, string path) =>
        File.WriteAllText(path + StampExtension, StampOf(bundleInfo, path));

    /// <summary>
    /// The first two parts tie the file to the manifest's version, the third to the bytes on disk.
    /// Md5 a1, Size 500 and a file digest of c3 give "a1 500 c3"; a new manifest with b2 gives "b2
    /// 500 c3", which no longer equals the stored stamp.
    /// </summary>
    private static string StampOf(BundlesAssetsProfileInfo bundleInfo, string path) =>
        $"{bundleInfo.Md5} {bundleInfo.Size} {Md5.ComputeHash(File.ReadAllBytes(path))}";

    private static bool CanOpen(string path)
    {
        try
        {
            BundleFile.Open(path).Dispose();
            return true;
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            return false;
        }
    }

    private static bool IsStamped(BundlesAssetsProfileInfo bundleInfo, string path)
    {
        try
        {
            return File.ReadAllText(path + StampExtension) == StampOf(bundleInfo, path);
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            // A missing stamp throws a file failure as well, and so counts as not matching.
            return false;
        }
    }

    private string? Write(string name, byte[] bytes, BundlesAssetsProfileInfo? bundleInfo)
    {
        try
        {
            if (!TryGetPersistentPath(name, out var path))
                return null;

            // The old stamp goes first: if the write breaks off, the partial file has no stamp and
            // TryRestore rejects it.
            File.Delete(path + StampExtension);
            File.WriteAllBytes(path, bytes);
            // External bundles come without a record and get no stamp, so no later start restores
            // them.
            if (bundleInfo is not null)
                Stamp(bundleInfo, path);
            Add(name, path);
            return path;
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            Logger.Info($"BundlesCache::Add() - Can't add asset \"{name}\" to cache.\n{exception}");
            return null;
        }
    }

    private void RemoveDeprecated(string name, string path)
    {
        try
        {
            File.Delete(path);
            File.Delete(path + StampExtension);
            Cached.Remove(name);
            Logger.Info($"BundlesCache::RemoveDeprecated() - Deprecated bundle successfully removed at \"{path}\"");
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            Logger.Info(
                $"BundlesCache::RemoveDeprecated() - Fail to remove deprecated bundle at \"{path}\" exception \"{exception.Message}\"");
        }
    }

    private IEnumerator FinishRecompressions()
    {
        while (_recompressionOperations.Count > 0)
        {
            yield return null;
            if (_recompressionOperations.Find(wrapper => wrapper.IsDone) is not { } finished)
                continue;

            // Finish comes before Remove, so the name turns ready only once the result is in place
            // or has been given up. Each pass finishes one wrapper at most.
            finished.Finish();
            _recompressionOperations.Remove(finished);
        }
    }

    private bool LogSearch(string operation, bool found, string name, string path)
    {
        Logger.Info($"BundlesCache::{operation}() - {(found ? "Found" : "Unable to find")} bundle {name} at {path}");
        return found;
    }
}
