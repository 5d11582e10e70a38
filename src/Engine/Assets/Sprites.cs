/*
 * Looks up sprites by name over all registered atlases. The static class forwards to one catalog
 * service, which maps each name to its sprite and the atlas that brought it. An atlas may be
 * registered as an outline without pixels; the first lookup that finds no drawable texture then
 * raises Requested, and the atlas that comes back is bound to the outline's pages. Sprites handed
 * out earlier thus stay the same objects.
 */
namespace Kelvane.Engine;

/// <summary>Every baked sprite by name, such as "Products/Wheat", whichever atlas it is in. Names ignore case.</summary>
public static class Sprites
{
    public static IEnumerable<string> Names => Catalog.Names;

    private static SpriteCatalog Catalog => GameLoop.Service<SpriteCatalog>();

    /// <summary>An unknown name is logged as an error, once, and gives a magenta square.</summary>
    public static Sprite Get(string name) => Catalog.Find(name) ?? Catalog.StandInFor(name);

    public static Sprite? Find(string name) => Catalog.Find(name);

    /// <summary>Doesn't ask for the sprite's atlas, as the other lookups do.</summary>
    public static bool Contains(string name) => Catalog.Contains(name);

    /// <summary>Makes an atlas's sprites known. Mounting resources does this for the atlases in them.</summary>
    public static void Register(SpriteAtlas atlas) => Catalog.Register(atlas);
}

internal sealed class SpriteCatalog : EngineService
{
    private static readonly Texture Magenta = new(1, 1, [255, 0, 255, 255]);

    private readonly Dictionary<string, (Sprite Sprite, SpriteAtlas Atlas)> _sprites = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, SpriteAtlas> _atlases = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, Sprite> _standIns = [];
    /// <summary>
    /// Outlines with a request under way. An outline leaves the set when its answer comes, even a
    /// null one, so a later lookup can ask again.
    /// </summary>
    private readonly HashSet<SpriteAtlas> _awaited = [];

    public Signal<string, Action<SpriteAtlas?>> Requested { get; } = new();

    public Signal<SpriteAtlas> Registered { get; } = new();

    public IEnumerable<string> Names => _sprites.Keys;

    public bool Contains(string name) => _sprites.ContainsKey(name);

    public void Register(SpriteAtlas atlas)
    {
        // The first atlas of a name supplies the sprites. A later one of that name only fills in
        // missing pixels, and is otherwise ignored.
        if (_atlases.TryAdd(atlas.Name, atlas))
        {
            foreach (var sprite in atlas.Sprites)
                _sprites[sprite.Name] = (sprite, atlas);
        }
        else if (_atlases[atlas.Name].LacksPixels && !atlas.LacksPixels)
        {
            Bind(_atlases[atlas.Name], atlas);
        }
    }

    public Sprite? Find(string name)
    {
        if (!_sprites.TryGetValue(name, out var entry))
            return null;

        // Add returns false for an outline already in the set, so looking up many sprites of one
        // atlas raises a single request.
        if (entry.Sprite.Texture.Drawable is null && _awaited.Add(entry.Atlas))
            Request(entry.Atlas);
        return entry.Sprite;
    }

    public Sprite StandInFor(string name)
    {
        if (_standIns.TryGetValue(name, out var known))
            return known;

        Log.Error($"No sprite is named '{name}'.");
        return _standIns[name] = new Sprite(Magenta) { Name = name, PixelsPerUnit = 1 };
    }

    private void Request(SpriteAtlas outline)
    {
        if (Requested.Count == 0)
        {
            // With nobody listening no answer would ever come, and an outline left in the set
            // would never be requested again.
            _awaited.Remove(outline);
            return;
        }

        Requested.Raise(outline.Name, atlas =>
        {
            _awaited.Remove(outline);
            if (atlas is not null)
                Bind(outline, atlas);
        });
    }

    private void Bind(SpriteAtlas outline, SpriteAtlas atlas)
    {
        // Pages are paired by index, so a differing count would leave some without a partner;
        // nothing is bound then.
        if (atlas.Pages.Count != outline.Pages.Count)
        {
            Log.Error($"The atlas '{atlas.Name}' is not laid out as the game expects '{outline.Name}' to be.");
            return;
        }

        for (var i = 0; i < atlas.Pages.Count; i++)
            outline.Pages[i].StandFor(atlas.Pages[i]);
        Registered.Raise(atlas);
    }
}
