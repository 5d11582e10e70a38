namespace Hollowmere.Baker.Families;

internal enum ItemKind
{
    /// <summary>A picture for an atlas.</summary>
    Sprite,

    /// <summary>Data in a bundle.</summary>
    Asset,

    /// <summary>A file of its own in the output folder.</summary>
    File,
}

/// <summary>One result of a job. Its bytes are in the cache, under their digest.</summary>
/// <param name="Kind">What it is.</param>
/// <param name="Container">The atlas of a sprite, the bundle of an asset.</param>
/// <param name="Name">A sprite's name, an asset's path, a file's path in the output.</param>
/// <param name="Digest">The SHA-256 of its bytes.</param>
/// <param name="Layout">For a sprite, how its pixels are laid out.</param>
internal sealed record BakedItem(ItemKind Kind, string Container, string Name, string Digest, SpriteLayout? Layout = null);
