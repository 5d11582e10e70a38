namespace Hollowmere.Client.Assets;

/// <summary>Loads from the built-in resources, with a table of presets, an optional cache, and "sheet#name" for one of many.</summary>
internal sealed class ResourceManager : ScriptableSingleton<ResourceManager>
{
    /// <summary>Marks a path that names the content of a bundle.</summary>
    public const string BUNDLE_KEY_PATH = "[B]";

    private readonly Dictionary<string, object?> _dictAssets = [];
    private readonly Dictionary<string, object?> _cachedAssets = [];

    /// <summary>Paths that are answered from memory.</summary>
    public KVPList<string, object?> Presets
    {
        init => _dictAssets = value.ToDictionary();
    }

    public static T? LoadAsset<T>(ArtAssetLink assetLink, bool useCache = false) where T : class =>
        Instance._LoadAsset<T>(assetLink, useCache);

    public static T? LoadAsset<T>(string path, bool useCache = false) where T : class => Instance._LoadAsset<T>(path, useCache);

    public T? _LoadAsset<T>(ArtAssetLink assetLink, bool useCache = false) where T : class => _LoadAsset<T>(assetLink.Path, useCache);

    /// <param name="useCache">Looks in the cache instead of the presets, and remembers what it loads.</param>
    public T? _LoadAsset<T>(string path, bool useCache = false) where T : class
    {
        if ((useCache ? _cachedAssets : _dictAssets).TryGetValue(path, out var known))
            return known as T;

        var parts = path.Split('#');
        var isSubAsset = parts.Length == 2;
        var asset = isSubAsset ? FindSubAsset<T>(parts[0], parts[1]) : Resources.Load<T>(path);
        if (useCache && (isSubAsset || asset is not null))
            _cachedAssets[path] = asset;
        return asset;
    }

    /// <summary>A preset is answered at once, a path of a bundle never.</summary>
    public void _LoadAssetAsync<T>(string path, Action<T?> callBack) where T : class
    {
        if (_dictAssets.TryGetValue(path, out var preset))
            callBack(preset as T);
        else if (!path.Contains(BUNDLE_KEY_PATH, StringComparison.Ordinal))
            Resources.LoadAsync<T>(path).Completed += callBack;
    }

    private static T? FindSubAsset<T>(string folder, string name) where T : class =>
        Resources.LoadAll<T>(folder).Find(candidate => (candidate as Asset)?.ShortName == name);
}

/// <summary>Remembers what it has loaded for the configuration's asset links.</summary>
internal sealed class CachedResource<T> where T : Asset
{
    private readonly Dictionary<string, T> _cache = [];

    public string? Prefix { get; set; }

    public T? Get(ArtAssetLink assetLink)
    {
        var path = Prefix + assetLink.Path;
        if (!_cache.TryGetValue(path, out var asset) && (asset = ResourceManager.Instance._LoadAsset<T>(path)) is not null)
            _cache[path] = asset;
        return asset;
    }

    public void Clear()
    {
        foreach (var asset in _cache.Values)
            asset.Release();
        _cache.Clear();
    }
}
