/*
 * Supplies sprite atlases from bundles when the engine asks for them by tag. Init subscribes to
 * the engine's requests; a request is answered at once from the loaded atlases, or else LoadAtlas
 * queues its callback and asks the bundle manager, and OnLoaded later keeps the atlas and serves
 * the queue. The loaded atlases, the tags being loaded and the waiting callbacks are shared
 * through one engine service. After the bundle manager has been replaced, CheckAfterReloading asks
 * again for the tags that still have callbacks waiting.
 */
using Kelvane.Bundles;

namespace Hollowmere.Client.Assets;

/// <summary>The atlases whose pixels are in bundles.</summary>
internal sealed class AtlasesConfig(IReadOnlyList<AtlasesConfig.AtlasEntry> atlasEntries) : Asset
{
    public const string ResourcePath = "AtlasesConfig";

    public IReadOnlyList<AtlasEntry> AtlasEntries { get; } = atlasEntries;

    /// <summary>
    /// Lists only the atlases marked as outlines; any other atlas in the folder stays out of the
    /// config and so out of Preload.
    /// </summary>
    [Record(ResourcePath)]
    private static AtlasesConfig Describe() =>
        new([.. Resources.LoadAll<SpriteAtlas>("Atlases").Where(atlas => atlas.IsOutline).Select(atlas => new AtlasEntry(atlas.Name))]);

    internal sealed record AtlasEntry(string Tag)
    {
        public SerializedReference HDAtlas { get; } = new(AtlasUtility.PathOf(Tag, isHD: true));

        public SerializedReference SDAtlas { get; } = new(AtlasUtility.PathOf(Tag, isHD: false));
    }
}

/// <param name="error">Empty if the atlas came.</param>
internal delegate void AtlasCallback(SpriteAtlas? atlas, string error);

/// <summary>Answers the engine's requests for atlases from the bundles, in HD or SD. A loaded atlas outlives restarts.</summary>
internal static class AtlasUtility
{
    /// <summary>
    /// The slot takes the bare tag for HD and the tag with .sd for SD: a tag "Icons" ends in
    /// Icons.spriteatlas or Icons.sd.spriteatlas.
    /// </summary>
    public const string AtlasRequestTemplate = "Assets/GameResources/Atlases/Bundled/{0}.spriteatlas";

    private static State Atlases => GameLoop.Service<State>();

    private static IBundlesAssetsManager Bundles => ApplicationContext.Instance.BundleManager;

    public static void Init()
    {
        SpriteAtlas.Requested.Add(OnAtlasRequested);
        SpriteAtlas.Registered.Add(OnAtlasRegistered);
    }

    /// <summary>Has every atlas downloaded with the start-up bundles. Call it before the bundle manager prepares.</summary>
    public static void Preload()
    {
        // Only the quality in use is marked for download, so GameRoot.IsUseHD must be settled
        // before this runs.
        foreach (var entry in Resources.Require<AtlasesConfig>(AtlasesConfig.ResourcePath).AtlasEntries)
            Bundles.OverrideToLoadOnRun(PathOf(entry.Tag));
    }

    public static void OnAtlasRequested(string tag, Action<SpriteAtlas?> callback)
    {
        Note(tag, "requested.");
        // An entry whose atlas has since been unloaded counts as absent, and the atlas is loaded
        // afresh.
        if (Atlases.Loaded.GetValueOrDefault(tag) is { Atlas.IsUnloaded: false } loaded)
        {
            Note(tag, "request call back invoke from loaded atlases");
            callback(loaded.Atlas);
            return;
        }

        LoadAtlas(tag, Answer, afterReload: false);

        void Answer(SpriteAtlas? atlas, string error)
        {
            Note(tag, "request call back invoke from load process");
            callback(atlas);
        }
    }

    /// <summary>Asks a new bundle manager for the atlases that its predecessor never delivered.</summary>
    public static void CheckAfterReloading()
    {
        // Goes over a copy, because a load may change the set through OnLoaded or through a
        // callback that asks for another atlas.
        foreach (var tag in Atlases.Loading.ToArray())
        {
            Note(tag, "in loading atlases after reload");
            // A failed load leaves its tag in Loading, but its callbacks have already been served.
            // Such a tag is not awaited and is not asked for again here.
            var isAwaited = Atlases.DelayedCallbacks.ContainsKey(tag);
            Note(tag, isAwaited ? "found in delayed callbacks" : "not found in delayed callbacks");
            if (isAwaited)
                LoadAtlas(tag, callback: null, afterReload: true);
        }
    }

    /// <summary>
    /// Loads an atlas and then calls back with it, or with null and why. After a reload the callbacks that already wait are
    /// served instead.
    /// </summary>
    public static void LoadAtlas(string tag, AtlasCallback? callback, bool afterReload)
    {
        if (!afterReload)
        {
            Note(tag, "request callback added to delayed callback");
            // Callbacks for one tag are joined. If a second request comes while the first still
            // loads, both start a load, the first to finish serves both callbacks, and the other
            // finds none left.
            Atlases.DelayedCallbacks[tag] = Atlases.DelayedCallbacks.GetValueOrDefault(tag) + callback;
        }

        var path = PathOf(tag);
        Log.Info($"Requesting atlas [{tag}] at path: {path}");
        Atlases.Loading.Add(tag);
        Bundles.LoadAsset(path).Done += task => OnLoaded(tag, path, task);
    }

    /// <summary>
    /// Callbacks that still wait are dropped without being called.
    /// </summary>
    public static void UnloadAll()
    {
        Atlases.Loading.Clear();
        Atlases.DelayedCallbacks.Clear();
        foreach (var loaded in Atlases.Loaded.Values)
            Bundles.UnloadAsset(loaded.Asset);
        Atlases.Loaded.Clear();
    }

    /// <summary>Where the bundles hold an atlas in one quality.</summary>
    public static string PathOf(string tag, bool isHD) => string.Format(AtlasRequestTemplate, isHD ? tag : $"{tag}.sd");

    private static void OnAtlasRegistered(SpriteAtlas atlas) => Note(atlas.Name, "registered");

    /// <summary>
    /// The quality is read anew at each call, so a load uses the one in force when it starts.
    /// </summary>
    private static string PathOf(string tag) => PathOf(tag, GameRoot.IsUseHD);

    private static void Note(string tag, string what) => Log.Info($"Atlas [{tag}] {what}");

    private static void OnLoaded(string tag, string path, BundleTask task)
    {
        Note(tag, "loaded.");
        var atlas = task.Asset is { } asset ? Keep(tag, asset) : null;
        // The callbacks get the bundle's own error if there is one. The other message covers an
        // asset that came but held no atlas.
        var error = atlas is null ? task.Error ?? $"There is no atlas at {path}." : "";
        if (atlas is null)
            Log.Warning($"Atlas [{tag}] is missing: {error}");
        else
            Atlases.Loading.Remove(tag);
        // The entry is removed before the callbacks run, so that one which asks for the same tag
        // again starts a new queue instead of having its callback removed with the old one.
        if (Atlases.DelayedCallbacks.Remove(tag, out var callbacks))
            callbacks?.Invoke(atlas, error);
    }

    /// <summary>Of two loads of one tag, the first stays.</summary>
    private static SpriteAtlas? Keep(string tag, BundleAsset asset)
    {
        // If two loads of a tag both succeed, the second finds the first one's atlas here, unloads
        // its own asset and returns the earlier atlas. An asset without an atlas is unloaded too,
        // and the result is then null.
        var kept = Atlases.Loaded.GetValueOrDefault(tag) is { Atlas.IsUnloaded: false } earlier ? earlier.Atlas : null;
        if (kept is not null || asset.Get<SpriteAtlas>() is not { } atlas)
        {
            asset.Unload();
            return kept;
        }

        Atlases.Loaded[tag] = new SpriteAtlasBundle(atlas, asset);
        return atlas;
    }

    /// <summary>
    /// The asset is kept beside its atlas because UnloadAll needs it to release the bundle's
    /// content.
    /// </summary>
    private sealed record SpriteAtlasBundle(SpriteAtlas Atlas, BundleAsset Asset);

    private sealed class State : EngineService
    {
        /// <summary>
        /// Keyed by tag without the quality, so after a change between HD and SD a loaded atlas
        /// goes on answering until it is unloaded.
        /// </summary>
        public Dictionary<string, SpriteAtlasBundle> Loaded { get; } = [];

        public HashSet<string> Loading { get; } = [];

        public Dictionary<string, AtlasCallback?> DelayedCallbacks { get; } = [];
    }
}
