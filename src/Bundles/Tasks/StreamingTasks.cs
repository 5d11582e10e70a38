/*
 * Turns the name of a loose file into a path on disk, unpacking its archive first where needed.
 * StreamingAssetTask does this in one coroutine: a file that is already loaded needs only its
 * path, and otherwise Fetch tries the shipped archive before a download. A failed shipped attempt
 * is only logged, while a failed download becomes the Error. StreamingAssetWaitTask attaches to
 * another such task and takes over its path and error when that one ends.
 */
using Kelvane.Bundles.Info.StreamingAssets;
using Kelvane.Bundles.Streaming;

namespace Kelvane.Bundles.Tasks;

/// <summary>A request for a loose file.</summary>
public abstract class StreamingTask(string assetPath, ILogger logger) : Task<StreamingTask>(assetPath, logger)
{
    /// <summary>Where the file lies; null until the task has succeeded.</summary>
    public string? StreamingAssetPath { get; private protected set; }
}

/// <summary>Follows a load that is under way.</summary>
internal sealed class StreamingAssetWaitTask : StreamingTask
{
    public StreamingAssetWaitTask(string assetPath, StreamingTask task, ILogger logger) : base(assetPath, logger) =>
        Follow(task, TaskOnDone);

    private void TaskOnDone(StreamingTask task)
    {
        // The path must be set before Finish, which raises Done at once and then drops the
        // subscribers.
        StreamingAssetPath = task.StreamingAssetPath;
        Finish(task.Error);
    }
}

/// <summary>Sees that a file's archive is unpacked, taking it from the shipped files or from the host.</summary>
internal sealed class StreamingAssetTask : StreamingTask
{
    private const string Tag = "[StreamingAssetTask]::LoadAsset(), ";

    private readonly StreamingAssetsManager _assetsManager;
    /// <summary>
    /// Tells Fetch whether the shipped archive was enough. A download leaves it alone and reports
    /// through Error instead.
    /// </summary>
    private bool _isUnpacked;

    public StreamingAssetTask(string assetPath, StreamingAssetsManager assetsManager, ILogger logger) : base(assetPath, logger)
    {
        ArgumentNullException.ThrowIfNull(assetsManager);
        _assetsManager = assetsManager;
        CoroutineHelper.Start(LoadAsset());
    }

    private IEnumerator LoadAsset()
    {
        if (!_assetsManager.IsReady)
            yield return null;

        Logger.Info($"{Tag}check is asset {AssetPath} is loaded");
        if (_assetsManager.IsAssetLoaded(AssetPath) && _assetsManager.TryResolveAssetPath(AssetPath, out var known))
            Logger.Info($"{Tag}asset {AssetPath} is already loaded at {known}");
        else if (_assetsManager.TryResolveProfileInfo(AssetPath, out var profile))
            yield return Fetch(profile);
        else
            RecordError($"{Tag}unable to resolve streaming asset \"{AssetPath}\" profile info");

        // Asked again because unpacking may only now have made the path resolvable. RecordError
        // keeps the first message, so an earlier download error isn't replaced by the general one
        // below.
        if (Error is null && _assetsManager.TryResolveAssetPath(AssetPath, out var path))
            StreamingAssetPath = path;
        else
            RecordError($"{Tag}unable to resolve streaming asset path for asset \"{AssetPath}\"");
        Finish();
    }

    private IEnumerator Fetch(StreamingAssetsProfileInfo profile)
    {
        var shipped = _assetsManager.ShippedPathOf(profile);
        // A shipped place containing "://" has to be requested, and any other is read as a file. A
        // loading type below BuiltIn skips both and goes straight to the download.
        if (profile.LoadingType >= AssetLoadingType.BuiltIn && SafePaths.IsAddress(shipped))
            yield return RequestShipped(profile, shipped);
        else if (profile.LoadingType >= AssetLoadingType.BuiltIn)
            ReadShipped(profile, shipped);

        if (!_isUnpacked)
            yield return Download(profile);
    }

    private IEnumerator RequestShipped(StreamingAssetsProfileInfo profile, string address)
    {
        Logger.Info($"{Tag}processing unusual (like jar builtin) {address}");
        var request = new WebRequest(address);
        yield return request;
        // Unpack returns null on success and otherwise the error text. It isn't called at all when
        // the request itself failed.
        var error = request.Error ?? _assetsManager.Unpack(profile, () => request.Bytes);
        _isUnpacked = error is null;
        if (!_isUnpacked)
            Logger.Info($"[StreamingAssetTask]::LoadAsset(\"{address}\"), asset was not found, requesting from server: {error}");
    }

    private void ReadShipped(StreamingAssetsProfileInfo profile, string path)
    {
        Logger.Info($"{Tag}processing usual {path}");
        if (File.Exists(path))
        {
            Logger.Info($"{Tag}decompress builtin asset: {path}");
            _isUnpacked = _assetsManager.Unpack(profile, () => File.ReadAllBytes(path)) is null;
        }

        if (!_isUnpacked)
            Logger.Info($"{Tag}builtin asset was not found, requesting from server: {path}");
    }

    private IEnumerator Download(StreamingAssetsProfileInfo profile)
    {
        var download = _assetsManager.CreateDownload(profile);
        while (download.MoveNext())
        {
            Progress = download.Progress;
            yield return null;
        }

        // The profile's name doubles as the expected digest of the archive, so bytes that don't
        // match it are never unpacked. On success the other branch records null, which leaves
        // Error as it was.
        if (download.Error is null && Md5.ComputeHash(download.Bytes) != profile.Name)
            RecordError($"[StreamingAssetTask]::LoadRoutine(), md5 checksum of downloaded {profile.Name} asset is invalid");
        else
            RecordError(download.Error ?? _assetsManager.Unpack(profile, () => download.Bytes));
    }
}
