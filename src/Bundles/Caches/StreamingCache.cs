/*
 * Indexes streamed content in two maps: archives by name in the inherited Cached, and unpacked
 * files by formatted path in _assets. Init sets the folders and fills both maps from what lies
 * there, so it must run before anything is added. Later additions write the file first and
 * register it after, so a failed write registers nothing new. Those failures are logged, whereas a
 * failed scan in Init is rethrown.
 */
using Kelvane.Bundles.Streaming;

namespace Kelvane.Bundles.Caches;

/// <summary>
/// Covers the unpacked files only; archives aren't reachable through it.
/// </summary>
public interface IStreamingAssetsCache
{
    /// <summary>The unpacked files, by their normalised asset paths.</summary>
    IReadOnlyDictionary<string, string> StreamingAssets { get; }

    bool TryAddAsset(string file, byte[] bytes);

    bool TryRemoveAsset(string file);

    bool TryGetAssetPath(string asset, [NotNullWhen(true)] out string? path);

    bool ContainsAsset(string file);
}

/// <summary>The archives on the device, by name, and the files that have been unpacked from them.</summary>
public sealed class StreamingCache(string directory) : AssetsCache(directory), IStreamingAssetsCache
{
    public const string ArchiveAssetExtension = ".gzs";
    public const string ArchiveAssetsFilter = "*" + ArchiveAssetExtension;
    public const string AssetsFilter = "*";

    /// <summary>
    /// Keys pass through FormatAssetPath on insertion, lookup and removal; a raw key could miss its
    /// entry.
    /// </summary>
    private readonly Dictionary<string, string> _assets = [];

    public IReadOnlyDictionary<string, string> StreamingAssets => _assets;

    public override void Init(ILogger logger)
    {
        base.Init(logger);
        Logger.Error("[StreamingCache]::Init");
        Scan("ProcessExistingStreamingArchiveAssets(), unable get streamed archives", () =>
        {
            RegisterArchives(PersistentAssetsDirectory);
            // Runs second, so for an archive in both folders the shipped path replaces the
            // persistent one.
            RegisterArchives(StreamingAssetsDirectory);
        });
        // base.Init has set the folder or thrown, so it can't be null here.
        Scan("ProcessExistingStreamingAssets(), unable to get streamed assets", () => IndexUnpackedFiles(PersistentAssetsDirectory!));
    }

    /// <summary>
    /// Creates no folders, unlike TryAddAsset, so a name with a subfolder in it needs that
    /// subfolder to exist.
    /// </summary>
    public void Add(string assetName, string extension, byte[] bytes)
    {
        if (PersistentAssetsDirectory is null)
            return;

        try
        {
            var path = SafePaths.Within(PersistentAssetsDirectory, assetName + extension);
            File.WriteAllBytes(path, bytes);
            Cached[assetName] = path;
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            Logger.Error($"Can't add asset \"{assetName}\" to cache.\n{exception}");
        }
    }

    public void Add(string assetName, string extension, string text) =>
        Add(assetName, extension, EncodingUtilities.Utf8.GetBytes(text));

    /// <summary>Registers a shipped file where the shipped folder is an address, and so can't be listed.</summary>
    public void Add(string assetName, string extension)
    {
        // In a local folder Init finds the archives itself, so nothing happens there. The file's
        // existence isn't checked.
        if (StreamingAssetsDirectory is { } shipped && SafePaths.IsAddress(shipped))
            Cached[assetName] = SafePaths.Within(shipped, assetName + extension);
    }

    public bool TryAddAsset(string file, byte[] bytes)
    {
        if (PersistentAssetsDirectory is null)
            return false;

        try
        {
            var path = SafePaths.Within(PersistentAssetsDirectory, file);
            // The var pattern matches anything and only names the folder; TryCreate decides, and
            // also succeeds if the folder exists.
            if (Path.GetDirectoryName(path) is var folder && !TryCreate(folder!))
            {
                Logger.Error($"[StreamingCache]::TryAddAsset(), unable to create directory at {folder}");
                return false;
            }

            File.WriteAllBytes(path, bytes);
            _assets[StreamingUtilities.FormatAssetPath(file)] = path;
            return true;
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            Logger.Error($"[StreamingCache]::TryAddAsset(), unable to add asset file \"{file}\" into user cache.\n{exception}");
            return false;
        }
    }

    public bool TryRemoveAsset(string file)
    {
        if (!TryGetAssetPath(file, out var path) || !File.Exists(path))
            return false;

        try
        {
            // Deletes before unregistering, so a file that can't be deleted stays in the index.
            File.Delete(path);
            return _assets.Remove(StreamingUtilities.FormatAssetPath(file));
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            Logger.Error($"[StreamingCache]::TryRemoveAsset(), unable to remove asset {file}\n{exception.Message}");
            return false;
        }
    }

    public bool TryGetAssetPath(string asset, [NotNullWhen(true)] out string? path) =>
        _assets.TryGetValue(StreamingUtilities.FormatAssetPath(asset), out path);

    public bool ContainsAsset(string file) => TryGetAssetPath(file, out _);

    private void Scan(string failure, Action scan)
    {
        try
        {
            scan();
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            Logger.Error($"[StreamingCache]::{failure} from streamed cache\n{exception}");
            // Rethrown so that Init fails instead of leaving a half-filled index in use.
            throw;
        }
    }

    private void RegisterArchives(string? folder)
    {
        // False for null, for a missing folder and for an address, whose archives are registered
        // through Add(assetName, extension) instead.
        if (!System.IO.Directory.Exists(folder))
            return;

        foreach (var path in System.IO.Directory.GetFiles(folder, ArchiveAssetsFilter))
        {
            Logger.Error($"[StreamingCache]::ProcessExistingStreamingArchiveAssets(), found {path} archive, adding to cache");
            Cached[Path.GetFileNameWithoutExtension(path)] = path;
        }
    }

    private void IndexUnpackedFiles(string folder)
    {
        var files = System.IO.Directory.GetFiles(folder, AssetsFilter, SearchOption.AllDirectories);
        foreach (var path in files.Where(path => Path.GetExtension(path) != ArchiveAssetExtension))
        {
            Logger.Error($"[StreamingCache]::ProcessExistingStreamingAssets(), found decompressed {path}, adding to cache");
            // The key is relative, as in TryAddAsset, so lookups work alike after a restart: with
            // folder /data/s, the file /data/s/ui/a.png is keyed by the formatted "ui/a.png".
            _assets[StreamingUtilities.FormatAssetPath(Path.GetRelativePath(folder, path))] = path;
        }
    }
}
