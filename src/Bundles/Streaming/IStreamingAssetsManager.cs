using Kelvane.Bundles.Info.StreamingAssets;
using Kelvane.Bundles.Tasks;

namespace Kelvane.Bundles.Streaming;

/// <summary>Delivers loose files, which travel in archives and are unpacked onto the device.</summary>
public interface IStreamingAssetsManager : IAssetsManager
{
    /// <summary>Raised when a run ends.</summary>
    event InitCallback Init;

    /// <summary>Where the unpacked file of an asset lies.</summary>
    bool TryResolveAssetPath(string asset, [NotNullWhen(true)] out string? path);

    bool TryResolveProfileInfo(string asset, [NotNullWhen(true)] out StreamingAssetsProfileInfo? info);

    bool IsAssetLoaded(string asset);

    /// <summary>Unpacks into the cache. Throws if the archive is damaged, or names a file outside the cache.</summary>
    void DecompressArchive(string name, byte[] bytes, AssetLoadingType loadingType);

    /// <summary>Fetches and unpacks the asset's archive if need be.</summary>
    StreamingTask LoadAsset(string asset);

    void Run(ProgressCallback? onProgress, DoneCallback? onDone);
}
