namespace Kelvane.Bundles;

/// <summary>A template's node or an engine asset, with what came along. It keeps its bundle open until unloaded.</summary>
public sealed class BundleAsset
{
    private IBundle? _bundle;
    private bool _unloaded;

    /// <param name="bundle">Null for an asset of the built-in resources.</param>
    public BundleAsset(object mainAsset, IReadOnlyList<object>? allAssets, IBundle? bundle, string assetPath)
    {
        if (string.IsNullOrEmpty(assetPath))
            throw new ArgumentNullException(nameof(assetPath));

        _bundle = bundle;
        AssetPath = assetPath;
        Object = mainAsset;
        AllObjects = allAssets is [var first, ..] && first == mainAsset
            ? allAssets
            : [mainAsset, .. (allAssets ?? []).Where(other => other != mainAsset)];
    }

    public string AssetPath { get; }

    public object Object { get; }

    /// <summary>The main object first.</summary>
    public IReadOnlyList<object> AllObjects { get; }

    /// <summary>The first object of a type and, if one is given, of a name in any letter case.</summary>
    public T? Get<T>(string? name = null) where T : class => AllObjects.OfType<T>().FirstOrDefault(candidate =>
        IsAlive(candidate) && (string.IsNullOrEmpty(name) || IsNamed(candidate, name, StringComparison.OrdinalIgnoreCase)));

    /// <summary>Gives the asset back. Only the first call counts.</summary>
    public void Unload()
    {
        if (_unloaded)
            return;

        _unloaded = true;
        if (_bundle is null)
            (Object as Asset)?.Release();
        _bundle?.UnloadAsset(this);
        _bundle = null;
    }

    internal static bool IsAlive([NotNullWhen(true)] object? loaded) =>
        loaded is not (null or Asset { IsUnloaded: true } or SceneObject { IsDestroyed: true });

    internal static bool IsNamed(object loaded, string name, StringComparison comparison) =>
        name.Equals((loaded as Asset)?.Name ?? (loaded as Node)?.Name, comparison);
}

/// <summary>A list of assets that is itself an asset.</summary>
public class AssetsCollection(params IReadOnlyList<Asset?> assets) : Asset
{
    public IReadOnlyList<Asset?> Assets { get; } = assets;
}

/// <summary>Names an asset without loading it.</summary>
public record SerializedReference(string AssetPath = "", string AssetGUID = "", string SubObjectName = "");

public static class ResourcesUtility
{
    /// <summary>Always null: no asset of a bundle has a twin among the built-in resources.</summary>
    public static string? GetResourcesPath(string assetPath) => null;
}
