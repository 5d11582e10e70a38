/*
 * Recompresses one bundle into a temporary file and then swaps that file in. The constructor
 * registers the source, Begin starts the operation, and BundlesCache polls IsDone and then calls
 * Finish, which moves, stamps and registers the result. A recompression that fails leaves the
 * source registered.
 */
namespace Kelvane.Bundles.Caches;

/// <summary>One recompression. The source stays registered until the result has been moved into place in one step.</summary>
internal sealed class RecompressWrapper
{
    /// <summary>
    /// Lies below the persistent folder, where the bundle scan of BundlesCache, which skips
    /// subfolders, doesn't take an unfinished result for a bundle.
    /// </summary>
    public const string RecompressedDirectoryName = "Temp";

    private readonly BundlesCache _cache;
    private readonly BundlesAssetsProfileInfo _bundlesInfo;
    private readonly string _sourcePath;
    private readonly string _targetPath;
    private readonly ThreadPriority _threadPriority;
    private readonly ILogger _logger;
    private string _recompressPath = "";

    public RecompressWrapper(
        BundlesCache cache, BundlesAssetsProfileInfo bundlesInfo, string sourcePath, string? destinationPath,
        ThreadPriority threadPriority, ILogger logger)
    {
        _cache = cache;
        _bundlesInfo = bundlesInfo;
        _sourcePath = sourcePath;
        _targetPath = string.IsNullOrEmpty(destinationPath) ? sourcePath : destinationPath;
        _threadPriority = threadPriority;
        _logger = logger;
        cache.Add(Name, sourcePath);
    }

    public BundleRecompression? Operation { get; private set; }

    public string Name => _bundlesInfo.Name;

    /// <summary>
    /// Without an operation this reads as done while Success reads as false, so Finish would log a
    /// failure and move nothing.
    /// </summary>
    public bool IsDone => Operation?.IsDone ?? true;

    public bool Success => Operation?.Success ?? false;

    public float Progress => Operation?.Progress ?? 0;

    private string FinishPrefix => $"BundleRecompressOperation::Finish() \"{Name}\"";

    private string Failure =>
        $"{FinishPrefix} can't recompress to {_recompressPath} bundle will remain as LZMA compressed bundle at {_sourcePath}";

    public bool Begin()
    {
        // The result keeps the source's file name; a path that ends in a separator has none, and
        // Begin refuses it.
        var file = Path.GetFileName(_sourcePath);
        if (CreateTemporaryFolder() is not { } folder || file.Length == 0)
            return false;

        _logger.Error($"BundleRecompressOperation::Begin() - Begin recompress bundle \"{Name}\"");
        _recompressPath = Path.Combine(folder, file);
        Operation = BundleRecompression.Start(_sourcePath, _recompressPath, _threadPriority);
        return true;
    }

    public void Finish()
    {
        try
        {
            if (Success)
                MoveIntoPlace();
            else
                _logger.Error(Failure);
        }
        catch (Exception exception) when (AssetsCache.IsFileFailure(exception))
        {
            _logger.Error($"{Failure} exception \"{exception.Message}\"");
        }
    }

    private string? CreateTemporaryFolder()
    {
        // Exists is false for null as well, so nothing begins before the cache's Init.
        if (!Directory.Exists(_cache.PersistentAssetsDirectory))
            return null;

        try
        {
            return Directory.CreateDirectory(Path.Combine(_cache.PersistentAssetsDirectory, RecompressedDirectoryName)).FullName;
        }
        catch (Exception exception) when (AssetsCache.IsFileFailure(exception))
        {
            _logger.Error(exception.Message);
            return null;
        }
    }

    private void MoveIntoPlace()
    {
        if (File.Exists(_targetPath))
            _logger.Error($"{FinishPrefix} remove deprecated file at path {_targetPath}");

        // Stamp reads the target, so it must follow the move. If the run ends between the two when
        // replacing the source, the old stamp still holds the digest of the old bytes, and the
        // next TryRestore rejects the file.
        File.Move(_recompressPath, _targetPath, overwrite: true);
        BundlesCache.Stamp(_bundlesInfo, _targetPath);
        _cache.Add(Name, _targetPath);
        _logger.Error($"{FinishPrefix} move recompressed Lz4 bundle from {_recompressPath} to {_targetPath}");
    }
}
