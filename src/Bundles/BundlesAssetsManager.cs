/*
 * Turns a downloaded manifest into a plan of what the device still lacks. Prepare starts
 * PrepareRoutine, which waits for Url, reads the manifest, indexes its assets and aliases, and
 * makes the bundle objects. PlanDownloads then decides which bundles are at hand, which need
 * recompressing and which must be downloaded, and Run carries that out. The state goes from
 * NotInitialized through Prepare, Prepared and Run to Initialized or InitializationFailed; after a
 * failure Prepare may be called again.
 */
namespace Kelvane.Bundles;

/// <summary>Knows which bundles exist and where each lies on the device, and fetches those that are missing.</summary>
public sealed partial class BundlesAssetsManager : IBundlesAssetsManager
{
    public const string BundlesInfoJson = "bundles-info.json";
    public const string BundleExtension = BundleFile.Extension;

    private readonly Dictionary<string, BundlesAssetsProfileInfo> _bundlesInfo = [];
    /// <summary>
    /// From a lowered alias to the lowered path and the sub-asset that LoadAsset gives for it.
    /// </summary>
    private readonly Dictionary<string, (string Path, string SubAsset)> _mapping = [];
    private readonly HashSet<string> _loadOnRunAssetsOverride = [];
    private readonly List<string> _bundlesToDownload = [];
    private readonly List<BundleRecompression> _bundlesToRecompression = [];
    private readonly ILogger _logger;
    private readonly DevicePlatform _platform;
    private readonly CompressionType _compression;
    private State _state;
    /// <summary>
    /// Set by a failed download and cleared by Prepare. While it is set, NothrowDone can only end
    /// in InitializationFailed.
    /// </summary>
    private bool _aborted;
    /// <summary>
    /// The sum of the planned sizes. DownloadAll takes 0 to mean that there is nothing to fetch.
    /// </summary>
    private long _downloadTotalBytes;
    private PrepareCallback? _prepareCallback;
    private Coroutine? _prepareRoutine;

    private BundlesAssetsManager(ILogger logger, DevicePlatform platform, CompressionType compression) =>
        (_logger, _platform, _compression) = (logger, platform, compression);

    public event UnloadAllCallback? UnloadAllAssets;

    public event AssetCallback? AssetFound;

    public event InitCallback? Init;

    public event ReadyCallback? Ready;

    private enum State
    {
        NotInitialized,
        Prepare,
        Prepared,
        Run,
        Initialized,
        InitializationFailed,
    }

    /// <summary>
    /// Only the first non-empty value is taken; later ones are ignored. On Android "base" becomes
    /// "base/Android/", then the compression's name and a slash, so that a file name can follow
    /// directly.
    /// </summary>
    public string Url
    {
        get;
        set
        {
            if (field.Length == 0 && !string.IsNullOrEmpty(value))
                field = $"{value}/{GetPlatformName(_platform)}/{_compression}/";
        }
    } = "";

    /// <summary>True from the first manifest on, even if the run then fails.</summary>
    public bool IsReady { get; private set; }

    public bool IsInitialized => _state == State.Initialized;

    public BundlesCache AssetsCache { get; } = new("Bundles");

    internal bool IsDisposed { get; private set; }

    /// <summary>
    /// Holds the manifest's bundles and the external ones together, by name.
    /// </summary>
    internal Dictionary<string, IBundle> Bundles { get; } = [];

    internal Dictionary<string, string> BundleByAssetPath { get; } = [];

    public static IBundlesAssetsManager Create(ILogger logger, DevicePlatform platform, CompressionType compression) =>
        new BundlesAssetsManager(logger, platform, compression);

    public string GetPlatformName(DevicePlatform platform) => platform switch
    {
        DevicePlatform.IPhone => "iOS",
        DevicePlatform.Android => "Android",
        _ => "Standalone",
    };

    /// <summary>
    /// Must come before Prepare, whose plan reads it. The name is compared exactly with the
    /// manifest's, letter case included.
    /// </summary>
    public void OverrideToLoadOnRun(string asset)
    {
        RequireState(State.NotInitialized, State.InitializationFailed);
        _loadOnRunAssetsOverride.Add(asset);
    }

    public void Prepare(PrepareCallback? onDone)
    {
        RequireState(State.NotInitialized, State.InitializationFailed);

        // First, so that a device without a folder for the cache leaves a manager that can be asked again.
        AssetsCache.Init(_logger);
        _prepareCallback = onDone;
        _state = State.Prepare;
        _aborted = false;
        _prepareRoutine = CoroutineHelper.Start(PrepareRoutine());
    }

    /// <summary>
    /// Ends both coroutines and drops their callbacks, so a caller still waiting gets no answer.
    /// </summary>
    public void Stop()
    {
        _prepareCallback = null;
        _progressCallback = null;
        _doneCallback = null;
        _downloadTotalBytes = 0;
        _progress = default;
        CoroutineHelper.Stop(_prepareRoutine);
        CoroutineHelper.Stop(_runRoutine);
        Log.Info("[test bundles] bundles manager stopped");
    }

    /// <summary>
    /// UnloadAll leaves the waiting to a coroutine, so UnloadAllAssets is raised at least a frame
    /// later.
    /// </summary>
    public void Dispose()
    {
        IsDisposed = true;
        UnloadAll();
        Log.Info("[test bundles] bundles manager disposed");
    }

    internal DownloadTask CreateDownload(string bundleName) => DownloadTaskFactory.Create(Url + bundleName + BundleExtension);

    private void RequireState(params ReadOnlySpan<State> allowed)
    {
        if (!allowed.Contains(_state))
            throw new InvalidOperationException($"State == {_state}");
    }

    private IEnumerator PrepareRoutine()
    {
        if (Url.Length == 0)
            _logger.Warning("Bundles assets manager was runned, but Url is not assigned");
        // Url may be set after Prepare; this wait has no time limit.
        while (Url.Length == 0)
            yield return null;

        var download = DownloadTaskFactory.CreateForManifest(Url, BundlesInfoJson);
        yield return download;
        if (download.Error is not null || ReadManifest(download.Bytes) is not { } manifest)
        {
            // Set before the answer, so that the callback may call Prepare again. AnswerPrepare
            // empties the field before it invokes, so the callback given to that new call is kept.
            _state = State.InitializationFailed;
            AnswerPrepare(download.Error ?? $"Can't get {BundlesInfoJson}", 0);
            yield break;
        }

        ParseBundlesInfo(manifest);
        PlanDownloads();
        _state = State.Prepared;
        IsReady = true;
        AnswerPrepare("", _downloadTotalBytes);
    }

    // The manager outlives its callers, and must not keep them alive.
    private void AnswerPrepare(string error, long bytes) => Interlocked.Exchange(ref _prepareCallback, null)?.Invoke(error, bytes);

    private BundlesInfo? ReadManifest(byte[] body)
    {
        var manifest = Json.Read<BundlesInfo>(EncodingUtilities.Utf8.GetString(body));
        // A null manifest is passed on as it is, and a faulty one becomes null after the warning.
        // PrepareRoutine treats both as a failure.
        if (manifest?.FindFault() is not { } fault)
            return manifest;

        _logger.Warning($"{BundlesInfoJson} is refused: {fault}");
        return null;
    }

    private void ParseBundlesInfo(BundlesInfo bundlesInfo)
    {
        BundleByAssetPath.Clear();
        _bundlesInfo.Clear();
        foreach (var info in bundlesInfo.BundlesAssetsProfilesInfos)
        {
            IndexAssets(info);
            _bundlesInfo[info.Name] = info;
            if (info.Mapping is not null)
                IndexAliases(info.Mapping);
        }

        ConstructBundlesDependenies();
    }

    private void IndexAssets(BundlesAssetsProfileInfo info)
    {
        foreach (var asset in info.Assets)
        {
            if (info.Name.Length == 0)
            {
                _logger.Warning($"Bundle with empty name was found in {BundlesInfoJson}");
                continue;
            }

            // If two bundles list the same asset, the later one wins. The key is lowered, while
            // AssetFound gets the manifest's spelling.
            BundleByAssetPath[EncodingUtilities.FastToLower(asset)] = info.Name;
            AssetFound?.Invoke(asset);
        }
    }

    private void IndexAliases(AssetsMappingInfo mapping)
    {
        // Zip stops at the shortest of the three lists, and an entry with an empty part is
        // skipped.
        foreach (var (alias, path, subAsset) in mapping.Assets.Zip(mapping.MappedPaths, mapping.SubAssets))
        {
            if (!string.IsNullOrEmpty(alias) && !string.IsNullOrEmpty(path) && !string.IsNullOrEmpty(subAsset))
                _mapping[EncodingUtilities.FastToLower(alias)] = (EncodingUtilities.FastToLower(path), subAsset);
        }
    }

    private void ConstructBundlesDependenies()
    {
        // Two passes, since a bundle may depend on one that comes later in the manifest and must
        // find its object in Bundles.
        foreach (var info in _bundlesInfo.Values)
            Bundles[info.Name] = new EngineBundle(info);
        foreach (var info in _bundlesInfo.Values)
            ManifestBundle(info.Name).Dependencies = [.. info.Dependencies.Select(ManifestBundle)];
    }

    /// <summary>
    /// Only for names from the manifest: Bundles holds external ones as well, and a name it lacks
    /// throws.
    /// </summary>
    private EngineBundle ManifestBundle(string name) => (EngineBundle)Bundles[name];

    private void PlanDownloads()
    {
        _downloadTotalBytes = 0;
        _bundlesToDownload.Clear();
        _bundlesToRecompression.Clear();
        // Sets the order of the download list: higher loading types first, and larger bundles
        // first within a type.
        foreach (var info in _bundlesInfo.Values.OrderByDescending(info => info.LoadingType).ThenByDescending(info => info.Size))
        {
            if (AssetsCache.TryRestore(info) || TryUseShipped(info))
                continue;
            // On-demand bundles are left out of the run unless one of their assets was named in
            // OverrideToLoadOnRun.
            if (info.LoadingType == AssetLoadingType.LoadOnDemand && !info.Assets.Exists(_loadOnRunAssetsOverride.Contains))
                continue;

            _bundlesToDownload.Add(info.Name);
            _downloadTotalBytes += info.Size;
        }
    }

    /// <summary>
    /// A false result sends a BuiltIn bundle on to the download list, since PlanDownloads passes
    /// over only LoadOnDemand ones.
    /// </summary>
    private bool TryUseShipped(BundlesAssetsProfileInfo info)
    {
        if (info.LoadingType != AssetLoadingType.BuiltIn || !AssetsCache.HasBundleAtStreamingAssetsDirectory(info.Name, out var shipped))
            return false;

        if (!info.NeedRecompressToLz4)
        {
            AssetsCache.Add(info.Name, shipped);
            return true;
        }

        if (!AssetsCache.TryGetPersistentPath(info.Name, out var target))
            return false;

        if (AssetsCache.Recompress(info, shipped, target, ThreadPriority.AboveNormal) is { } operation)
            _bundlesToRecompression.Add(operation);
        // True even if Recompress gave no operation. If it gave one, RunRoutine waits for it
        // before the downloads start.
        return true;
    }
}
