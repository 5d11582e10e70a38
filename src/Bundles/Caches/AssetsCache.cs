namespace Kelvane.Bundles.Caches;

public interface IAssetsCache
{
    IReadOnlyCollection<string> AssetsNames { get; }

    IReadOnlyCollection<string> AssetsPaths { get; }

    string Directory { get; }

    /// <summary>The folder that is written to; null until <see cref="Init"/>.</summary>
    string? PersistentAssetsDirectory { get; }

    /// <summary>The folder that ships with the game, which may be an address; null until <see cref="Init"/>.</summary>
    string? StreamingAssetsDirectory { get; }

    void Init(ILogger logger);

    string? GetPath(string assetName);

    bool Has(string assetName);

    /// <summary>Forgets a registered name and deletes its downloaded file. A file that shipped with the game stays.</summary>
    void Remove(string assetName, string extension);

    bool TryGetPath(string assetName, [NotNullWhen(true)] out string? assetPath);
}

/// <summary>Knows where the file of each name lies: in a folder of the player's data, or in its twin among the shipped files.</summary>
public class AssetsCache(string directory) : IAssetsCache
{
    public IReadOnlyCollection<string> AssetsNames => Cached.Keys;

    public IReadOnlyCollection<string> AssetsPaths => Cached.Values;

    public string Directory { get; } = directory;

    public string? PersistentAssetsDirectory { get; private set; }

    public string? StreamingAssetsDirectory { get; private set; }

    protected Dictionary<string, string> Cached { get; } = [];

    protected ILogger Logger { get; private set; } = EngineLogger.Instance;

    public static string GetPersistentDataPath() => Device.DataDirectory;

    public static string GetStreamingAssetsPath(string name) => Path.Combine(Device.StreamingAssetsDirectory, name);

    public virtual void Init(ILogger logger)
    {
        Logger = logger;
        var folder = Path.Combine(GetPersistentDataPath(), Directory);
        if (!TryCreate(folder) && !TryCreate(folder = Path.Combine(Device.TemporaryDirectory, Directory)))
            throw new IOException($"Unable to initialize IOCache, can't create persistent directory at {folder}");

        PersistentAssetsDirectory = folder;
        StreamingAssetsDirectory = GetStreamingAssetsPath(Directory);
    }

    public string? GetPath(string assetName) => Cached.GetValueOrDefault(assetName);

    public bool Has(string assetName) => Cached.ContainsKey(assetName);

    public bool TryGetPath(string assetName, [NotNullWhen(true)] out string? assetPath) =>
        Cached.TryGetValue(assetName, out assetPath);

    public virtual void Remove(string assetName, string extension)
    {
        if (PersistentAssetsDirectory is null || !Has(assetName))
            return;

        try
        {
            File.Delete(SafePaths.Within(PersistentAssetsDirectory, assetName + extension));
            Cached.Remove(assetName);
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            Logger.Error($"Unable to remove asset \"{assetName}\" from cache.\n{exception}");
        }
    }

    internal static bool IsFileFailure(Exception exception) =>
        exception is IOException or UnauthorizedAccessException or InvalidDataException;

    protected static bool TryCreate(string folder)
    {
        try
        {
            System.IO.Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            return false;
        }
    }
}
