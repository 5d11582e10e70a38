using System.Runtime.CompilerServices;
using Kelvane.Bundles.Info.StreamingAssets;
using Kelvane.Bundles.Tasks;

namespace Kelvane.Bundles.Streaming;

public sealed partial class StreamingAssetsManager : IStreamingAssetsManager
{
    public const string StreamingArchiveExtension = StreamingCache.ArchiveAssetExtension;
    public const string StreamingInfoJson = "streaming-info.json";

    private readonly Dictionary<string, StreamingTask> _loadingOperations = [];
    private readonly ILogger _logger;
    private readonly DevicePlatform _platform;
    private readonly CompressionType _compression;
    private StreamingInfo? _streamingInfo;

    private StreamingAssetsManager(ILogger logger, DevicePlatform platform, CompressionType compression) =>
        (_logger, _platform, _compression) = (logger, platform, compression);

    public string Url
    {
        get;
        set
        {
            if (field.Length == 0 && !string.IsNullOrEmpty(value))
                field = $"{value}/{_platform}/{_compression}/";
        }
    } = "";

    public StreamingCache StreamingCache { get; } = new("Streaming");

    public IAssetsCache AssetsCache => StreamingCache;

    private StreamingAssetsProfileInfo[] Profiles => RequireManifest().StreamingAssetsProfilesInfos;

    public static IStreamingAssetsManager Create(ILogger logger, DevicePlatform platform, CompressionType compression) =>
        new StreamingAssetsManager(logger, platform, compression);

    public bool TryResolveAssetPath(string asset, [NotNullWhen(true)] out string? path) =>
        StreamingCache.TryGetAssetPath(asset, out path);

    public bool TryResolveProfileInfo(string asset, [NotNullWhen(true)] out StreamingAssetsProfileInfo? info)
    {
        var wanted = StreamingUtilities.FormatAssetPath(asset);
        info = Array.Find(Profiles, profile => profile.Assets.Any(entry => StreamingUtilities.FormatAssetPath(entry.Path) == wanted));
        return info is not null;
    }

    public bool IsAssetLoaded(string asset)
    {
        var formatted = StreamingUtilities.FormatAssetPath(asset);
        Note($"check is asset loaded {asset}");
        Note($"formatted asset path {formatted}");
        if (!TryResolveProfileInfo(asset, out var profile))
            Note($"unable to resolve profile info for asset {asset}");
        else if (!StreamingCache.ContainsAsset(formatted))
            Note($"unable to resolve asset path in cache {formatted}");
        else if (!profile.Assets.Any(entry => entry.Path == asset))
            Note($"unable to resolve asset info {asset}");
        else
            return true;

        return false;
    }

    public StreamingTask LoadAsset(string asset)
    {
        RequireManifest();
        if (string.IsNullOrEmpty(asset))
            throw new ArgumentNullException(nameof(asset));

        var key = StreamingUtilities.FormatAssetPath(asset);
        if (_loadingOperations.TryGetValue(key, out var running))
            return new StreamingAssetWaitTask(key, running, _logger);

        var task = _loadingOperations[key] = new StreamingAssetTask(asset, this, _logger);
        task.Done += _ => _loadingOperations.Remove(key);
        return task;
    }

    public void DecompressArchive(string name, byte[] bytes, AssetLoadingType loadingType)
    {
        Note($"perform archive decompression {name}, {bytes.Length}");
        StreamingUtilities.Decompress(bytes, out var files);
        foreach (var file in files.Keys)
            SafePaths.RequireRelative(file);

        Note($"archive successfully decompressed {name}, {bytes.Length}");
        foreach (var (file, content) in files)
        {
            if (StreamingCache.ContainsAsset(file) && !StreamingCache.TryRemoveAsset(file))
                _logger.Warning(Line($"unable remove streaming asset {file} from cache"));
            if (!StreamingCache.TryAddAsset(file, content))
                _logger.Warning(Line($"unable add streaming asset {file} to cache"));
        }

        if (loadingType != AssetLoadingType.BuiltIn && StreamingCache.TryGetPath(name, out var earlier) && File.Exists(earlier))
        {
            Note($"delete deprecated archive {earlier}");
            StreamingCache.Remove(name, StreamingArchiveExtension);
        }

        // The list of names stays in place of the archive: it marks that as unpacked, and says what to delete with it.
        StreamingUtilities.CompressArchiveHeader(files.Keys, out var header);
        StreamingCache.Add(name, StreamingArchiveExtension, header);
    }

    public void Dispose()
    {
    }

    internal string ShippedPathOf(StreamingAssetsProfileInfo profile) =>
        $"{StreamingCache.StreamingAssetsDirectory}/{profile.Name}{StreamingArchiveExtension}";

    internal DownloadTask CreateDownload(StreamingAssetsProfileInfo profile) =>
        DownloadTaskFactory.Create($"{Url}/{profile.Name}{StreamingArchiveExtension}");

    /// <summary>Gives the error if the archive can't be read or unpacked, and otherwise null.</summary>
    internal string? Unpack(StreamingAssetsProfileInfo profile, Func<byte[]> read)
    {
        try
        {
            DecompressArchive(profile.Name, read(), profile.LoadingType);
            return null;
        }
        catch (Exception exception) when (StreamingUtilities.IsBadArchive(exception))
        {
            return Line($"unable to unpack archive {profile.Name}: {exception.Message}", nameof(DecompressArchive));
        }
    }

    private static string Line(string text, [CallerMemberName] string operation = "") =>
        $"[StreamingAssetsManager]::{operation}(), {text}";

    private StreamingInfo RequireManifest() =>
        _streamingInfo ?? throw new InvalidOperationException($"{StreamingInfoJson} has not been read.");

    private void Note(string text, [CallerMemberName] string operation = "") => _logger.Info(Line(text, operation));
}
