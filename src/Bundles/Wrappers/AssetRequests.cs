/*
 * Provides the two answers to BundleWrapper.LoadAsset: one polls a read from the file, the other
 * wraps a list already in memory. Both take a reference on the bundle when created. A failed read
 * gives it back, while a success keeps it until the asset is unloaded.
 */
namespace Kelvane.Bundles.Wrappers;

/// <summary>Reads an asset from a bundle's file.</summary>
internal sealed class EngineBundleLoadAssetTask : ILoadAssetTask
{
    private readonly AssetRequest<IReadOnlyList<object>> _request;
    private readonly BundleWrapper _bundle;
    private readonly string _assetPath;
    private long _bytesLoaded;

    public EngineBundleLoadAssetTask(BundleWrapper bundle, string assetPath)
    {
        (_bundle, _assetPath) = (bundle, assetPath);
        // This throws for a path without an extension, so it must come before AddRef, or a refused
        // request would leave a reference behind.
        _request = bundle.LoadAssetAsync(assetPath);
        bundle.AddRef();
    }

    public bool IsDone { get; private set; }

    public object? MainAsset => AllAssets?[0];

    public IReadOnlyList<object>? AllAssets => _request.Result;

    public string? Error { get; private set; }

    public long TotalBytes => _bundle.BytesPerAsset;

    public long BytesLoaded
    {
        get
        {
            var loaded = IsDone ? TotalBytes : (long)(_request.Progress * TotalBytes);
            // Reading the property moves the baseline. With 1000 bytes in total, readings at 25%
            // and 40% give deltas of -250 and -150, and another at 40% gives 0.
            BytesLoadedDelta = _bytesLoaded - loaded;
            return _bytesLoaded = loaded;
        }
    }

    /// <summary>The count of the reading of <see cref="BytesLoaded"/> before the last, less that of the last.</summary>
    public long BytesLoadedDelta { get; private set; }

    public object? Current => null;

    public bool MoveNext()
    {
        // Completion is noticed only here, so IsDone stays false until someone advances the task.
        if (!IsDone && _request.IsDone)
            Finish();
        return !IsDone;
    }

    public void Reset()
    {
    }

    private void Finish()
    {
        IsDone = true;
        // The bundle may have been closed while the read ran, in which case even a delivered
        // result counts as a failure.
        if (AllAssets is not null && _bundle.Loaded)
        {
            _bundle.TakeOut(_assetPath, AllAssets);
            return;
        }

        Error = $"Engine can't load asset \"{_assetPath}\" from assetBundle {_bundle.Name}";
        _bundle.Release();
    }
}

/// <summary>Hands out, at once, an asset that has been read before.</summary>
internal sealed class EngineBundleGetAssetTask : ILoadAssetTask
{
    public EngineBundleGetAssetTask(BundleWrapper bundle, string assetPath, IReadOnlyList<object> allAssets)
    {
        AllAssets = allAssets;
        TotalBytes = bundle.BytesPerAsset;
        // LoadAsset has already counted one use, so a path at 1 reaches 3 here while the bundle
        // gains one reference.
        bundle.GetAsset(assetPath, allAssets);
        bundle.AddRef();
    }

    public bool IsDone => true;

    public object? MainAsset => AllAssets.FirstOrDefault();

    public IReadOnlyList<object> AllAssets { get; }

    public string? Error => null;

    public long TotalBytes { get; }

    public long BytesLoaded => TotalBytes;

    public long BytesLoadedDelta => 0;

    public object? Current => null;

    public bool MoveNext() => false;

    public void Reset()
    {
    }
}
