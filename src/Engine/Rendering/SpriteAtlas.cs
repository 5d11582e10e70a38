namespace Kelvane.Engine;

/// <summary>
/// Sprites packed into a few pages, so that they share draw calls. Its name is the tag by which it is bound late.
/// </summary>
public sealed class SpriteAtlas : Asset
{
    /// <param name="pages">If left out, the sprites' textures in the order in which they first appear.</param>
    public SpriteAtlas(string name, IReadOnlyList<Sprite> sprites, IReadOnlyList<Texture>? pages = null)
    {
        Name = name;
        Sprites = sprites;
        Pages = pages ?? [.. sprites.Select(sprite => sprite.Texture).Distinct()];
    }

    /// <summary>
    /// Raised with a tag and a callback when a sprite is first asked for whose atlas is not built in. Call back, at any later
    /// time, with the atlas or with null; until then the sprite has its size but draws nothing.
    /// </summary>
    public static Signal<string, Action<SpriteAtlas?>> Requested => GameLoop.Service<SpriteCatalog>().Requested;

    /// <summary>Raised when a requested atlas has been bound.</summary>
    public static Signal<SpriteAtlas> Registered => GameLoop.Service<SpriteCatalog>().Registered;

    public IReadOnlyList<Sprite> Sprites { get; }

    public IReadOnlyList<Texture> Pages { get; }

    /// <summary>It only says where the sprites lie; the pixels come with the atlas that is bound to it.</summary>
    public bool IsOutline => Pages.Any(page => page.IsPlaceholder);

    internal bool LacksPixels => Pages.Any(page => page.Drawable is null);

    public Sprite? Find(string name) =>
        Sprites.FirstOrDefault(sprite => sprite.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    public override void Release()
    {
        foreach (var page in Pages)
        {
            page.IsUnloaded = IsUnloaded;
            page.Release();
        }
    }
}
