namespace Kelvane.Bundles;

public interface IBundle
{
    bool Loaded { get; }

    /// <summary>The request holds a reference on the bundle, which <see cref="UnloadAsset"/> gives back.</summary>
    ILoadAssetTask LoadAsset(string assetPath);

    void UnloadAsset(BundleAsset asset);

    /// <param name="unloadAllLoadedAssets">With false, only if nothing refers to it any more.</param>
    void Unload(bool unloadAllLoadedAssets);
}

/// <summary>A request to an open bundle, as a routine to be stepped until it ends.</summary>
public interface ILoadAssetTask : IEnumerator
{
    bool IsDone { get; }

    object? MainAsset { get; }

    IReadOnlyList<object>? AllAssets { get; }

    string? Error { get; }

    long TotalBytes { get; }

    long BytesLoaded { get; }

    long BytesLoadedDelta { get; }
}
