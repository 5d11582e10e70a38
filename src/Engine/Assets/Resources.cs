namespace Kelvane.Engine;

/// <summary>
/// What ships inside the game, by a path without extension that ignores case: templates and records by their names, sprites by
/// theirs ("sheet#sprite" stands for "sheet/sprite"), and the entries of the mounted bundles.
/// </summary>
public static class Resources
{
    private static Mounts Mounted => GameLoop.Service<Mounts>();

    /// <summary>Adds a bundle to the resources until the engine stops.</summary>
    public static void Mount(BundleFile bundle)
    {
        Mounted.Bundles.Add(bundle);
        foreach (var path in bundle.AssetPaths)
        {
            var key = Path.ChangeExtension(path, null);
            Mounted.Entries[key] = [.. Mounted.Entries.GetValueOrDefault(key, []), (bundle, path)];
            if (AssetReaders.Has(path, AssetReaders.AtlasExtension))
                Sprites.Register((SpriteAtlas)bundle.Load(path)![0]);
        }
    }

    /// <summary>The first thing of a type at a path, or null. Asking for a component gives that of a template's root.</summary>
    public static T? Load<T>(string path) where T : class => At<T>(path.Replace('#', '/')).FirstOrDefault();

    public static T Require<T>(string path) where T : class =>
        Load<T>(path) ?? throw new KeyNotFoundException($"The resources have no {typeof(T).Name} at '{path}'.");

    public static AssetRequest<T> LoadAsync<T>(string path) where T : class => new(() => Load<T>(path));

    /// <summary>Everything of a type at a path and below it, in the order of the paths.</summary>
    public static List<T> LoadAll<T>(string path) where T : class
    {
        var folder = path.TrimEnd('/') + "/";
        var below = Templates.Names.Concat(Records.Names).Concat(Sprites.Names).Concat(Mounted.Entries.Keys)
            .Where(name => name.StartsWith(folder, StringComparison.OrdinalIgnoreCase))
            .Order(StringComparer.OrdinalIgnoreCase);
        return [.. below.Prepend(path).SelectMany(At<T>).Distinct()];
    }

    private static IEnumerable<T> At<T>(string path) where T : class =>
        Candidates(path, typeof(T)).Select(found => found as T ?? (found as Node)?.Get<T>()).OfType<T>();

    private static IEnumerable<object> Candidates(string path, Type wanted)
    {
        if (!wanted.IsAssignableTo(typeof(Asset)) && Templates.Contains(path))
            yield return Templates.Get(path);
        if (Records.Contains(path))
            yield return Records.Get(path);
        if (wanted.IsAssignableFrom(typeof(Sprite)) && Sprites.Find(path) is { } sprite)
            yield return sprite;

        foreach (var (bundle, entry) in Mounted.Entries.GetValueOrDefault(path, []))
        {
            foreach (var found in bundle.Load(entry)!)
                yield return found is Sprite packed ? Sprites.Find(packed.Name) ?? packed : found;
        }
    }

    private sealed class Mounts : EngineService
    {
        public List<BundleFile> Bundles { get; } = [];

        public Dictionary<string, (BundleFile Bundle, string Path)[]> Entries { get; } = new(StringComparer.OrdinalIgnoreCase);

        protected internal override void OnStop() => Bundles.ForEach(bundle => bundle.Dispose());
    }
}
