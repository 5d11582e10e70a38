using Kelvane.Bundles.Tasks;

namespace Kelvane.Bundles;

/// <param name="error">Empty on success.</param>
public delegate void PrepareCallback(string error, long downloadTotalBytes);

public delegate void ProgressCallback(float recompressionProgress, float downloadProgress);

/// <param name="error">Empty on success.</param>
public delegate void DoneCallback(string error);

public delegate void UnloadAllCallback();

public delegate void AssetCallback(string assetPath);

public delegate void InitCallback(bool initialized);

public delegate void ReadyCallback(bool ready);

/// <summary>The texture family that the bundles were built for. Its name is part of their address.</summary>
public enum CompressionType
{
    ATC,
    ETC,
    PVRTC,
    DXT,
    ETC2,
}

public enum DevicePlatform
{
    Desktop,
    Android,
    IPhone,
}

/// <summary>Delivers assets from a host that lists them in a manifest.</summary>
public interface IAssetsManager : IDisposable
{
    /// <summary>The first assignment wins, and gets the folders of the platform and the compression appended.</summary>
    string Url { get; set; }

    bool IsReady { get; }

    /// <summary>Fetches the manifest and reports how much must be downloaded before the game can start.</summary>
    void Prepare(PrepareCallback? onDone);
}

/// <summary>Call <see cref="IAssetsManager.Prepare"/>, then <see cref="Run"/>, then load assets by their paths.</summary>
public interface IBundlesAssetsManager : IAssetsManager
{
    event UnloadAllCallback UnloadAllAssets;

    /// <summary>Raised for every asset path while the manifest is read.</summary>
    event AssetCallback AssetFound;

    /// <summary>Raised when a run ends.</summary>
    event InitCallback Init;

    /// <summary>Raised when a run begins its downloads.</summary>
    event ReadyCallback Ready;

    BundlesCache AssetsCache { get; }

    bool IsInitialized { get; }

    /// <summary>Downloads and opens what is needed. Callers of one path share the load, and each gets an asset to unload.</summary>
    BundleTask LoadAsset(string assetPath);

    /// <summary>Loads from a bundle that no manifest lists.</summary>
    BundleTask LoadAsset(string assetPath, Uri bundleUri);

    void UnloadAsset(BundleAsset asset);

    /// <summary>Has the run download an asset's bundle that would else come on demand. Call it before preparing.</summary>
    void OverrideToLoadOnRun(string asset);

    /// <summary>Brings the bundles that the game starts with onto the device. After a failure, prepare again.</summary>
    void Run(ProgressCallback? onProgress, DoneCallback? onDone);

    void UnloadAll(Action? done = null);

    IBundle FetchExternalBundle(string bundleName);

    void Stop();

    string GetPlatformName(DevicePlatform platform);
}
