namespace Kelvane.Bundles.Wrappers;

/// <summary>Owns an open bundle file for as long as something refers to it, and remembers what has been taken out of it.</summary>
public abstract class BundleWrapper(string name) : IBundle
{
    private readonly Dictionary<string, (IReadOnlyList<object> Objects, int Uses)> _loadedAssets = [];
    private BundleFile? _bundle;

    public string Name { get; } = name;

    [MemberNotNullWhen(true, nameof(_bundle))]
    public bool Loaded => _bundle is { IsUnloaded: false };

    public float LoadingProgress { get; set; }

    internal int References { get; private set; }

    internal abstract long BytesPerAsset { get; }

    public void AddRef() => References++;

    public void Release()
    {
        References = Math.Max(References - 1, 0);
        if (References == 0)
            Unload(unloadAllLoadedAssets: false);
    }

    public ILoadAssetTask LoadAsset(string assetPath)
    {
        ArgumentException.ThrowIfNullOrEmpty(assetPath);
        if (!Loaded)
            throw new InvalidOperationException("AssetBundle not loaded but you trying to use it");

        if (!_loadedAssets.TryGetValue(assetPath, out var known) || known is not { Objects.Count: > 0, Uses: > 0 })
            return new EngineBundleLoadAssetTask(this, assetPath);

        _loadedAssets[assetPath] = (known.Objects, known.Uses + 1);
        return new EngineBundleGetAssetTask(this, assetPath, known.Objects);
    }

    /// <summary>
    /// Counts one more use of an asset's objects. The uses only decide whether a request is answered from memory: they grow faster
    /// than the references, so that an asset stays at hand until its bundle closes. Another list of objects starts over at one.
    /// </summary>
    public void GetAsset(string assetPath, IReadOnlyList<object> obj)
    {
        ArgumentException.ThrowIfNullOrEmpty(assetPath);
        ArgumentNullException.ThrowIfNull(obj);
        var known = _loadedAssets.GetValueOrDefault(assetPath);
        _loadedAssets[assetPath] = (obj, known.Uses >= 1 && ReferenceEquals(known.Objects, obj) ? known.Uses + 1 : 1);
    }

    /// <summary>Counts a finished read of an asset: its objects, with one use more than the path had before.</summary>
    internal void TakeOut(string assetPath, IReadOnlyList<object> objects) =>
        _loadedAssets[assetPath] = (objects, _loadedAssets.GetValueOrDefault(assetPath).Uses + 1);

    public void UnloadAsset(BundleAsset asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        if (!Loaded || !BundleAsset.IsAlive(asset.Object) || !_loadedAssets.Remove(asset.AssetPath, out var known))
            return;

        if (known.Uses > 1)
            _loadedAssets[asset.AssetPath] = (known.Objects, known.Uses - 1);
        Release();
    }

    public abstract void Unload(bool unloadAllLoadedAssets);

    /// <summary>Closes the file and unloads everything that came from it, whoever still uses that.</summary>
    public virtual void ForceUnload()
    {
        _bundle?.Dispose();
        _bundle = null;
        _loadedAssets.Clear();
        References = 0;
        LoadingProgress = 0;
    }

    internal AssetRequest<IReadOnlyList<object>> LoadAssetAsync(string assetPath) => Path.HasExtension(assetPath)
        ? _bundle!.LoadAsync(assetPath)
        : throw new NotSupportedException($"Invalid asset extension {assetPath}");

    protected void Hold(BundleFile bundle)
    {
        ArgumentNullException.ThrowIfNull(bundle);
        if (Loaded && _bundle != bundle)
            throw new InvalidOperationException($"AssetBundle \"{Name}\" loaded twice! New instance ignored...");

        _bundle = bundle;
        LoadingProgress = 1;
    }
}
