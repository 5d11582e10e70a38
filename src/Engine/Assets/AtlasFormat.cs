/*
 * Turns an atlas's layout into bytes and back: its name, the size and flags of its pages, then its
 * sprites, each with the index of its page. Nothing in the bytes marks the fields, so Write and
 * Read must keep the same order and types, and a change to one needs the same change in the other.
 * Pixels are not among them: BundleWriter stores those under the page paths, and Read gives each
 * texture a function that fetches them from the bundle, which must still be open then.
 */
using System.Numerics;

namespace Kelvane.Engine;

/// <summary>The bytes of an atlas. Each page is an entry of its own, so that it is unpacked only when it is drawn.</summary>
internal static class AtlasFormat
{
    /// <summary>
    /// Sets page entries apart from assets: page 1 of "ui.spriteatlas" is "ui.spriteatlas|1", and
    /// its blocks are "ui.spriteatlas|1|blocks". BundleFile leaves any path with this mark out of
    /// AssetPaths.
    /// </summary>
    private const char PageMark = '|';

    public static string PagePath(string atlasPath, int page) => $"{atlasPath}{PageMark}{page}";

    /// <summary>The entry of a page's compressed blocks, which the bundle may leave out.</summary>
    public static string BlocksPath(string atlasPath, int page) => $"{PagePath(atlasPath, page)}{PageMark}blocks";

    public static bool IsPagePath(string path) => path.Contains(PageMark);

    public static byte[] Write(SpriteAtlas atlas, bool withPixels)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(atlas.Name);
        writer.Write(withPixels);
        writer.Write(atlas.Pages.Count);
        foreach (var page in atlas.Pages)
        {
            writer.Write(page.Width);
            writer.Write(page.Height);
            writer.Write(page.Mipmaps);
            writer.Write(page.Repeats);
        }

        // A sprite whose texture isn't among the pages gets index -1, at which WriteSprite throws.
        var pages = atlas.Pages.ToList();
        writer.Write(atlas.Sprites.Count);
        foreach (var sprite in atlas.Sprites)
            WriteSprite(writer, sprite, pages.IndexOf(sprite.Texture));
        return stream.ToArray();
    }

    public static SpriteAtlas Read(byte[] bytes, BundleFile bundle, string path)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        var name = reader.ReadString();
        var hasPixels = reader.ReadBoolean();
        var pages = new Texture[reader.ReadInt32()];
        for (var i = 0; i < pages.Length; i++)
        {
            var (width, height) = (reader.ReadInt32(), reader.ReadInt32());
            // Worked out here rather than inside the functions below, which run later: they would
            // share the loop's one i and see its final value.
            var (pagePath, blocksPath) = (PagePath(path, i), BlocksPath(path, i));
            pages[i] = new Texture(width, height, () => bundle.ReadNative(pagePath))
            {
                Blocks = hasPixels && bundle.Contains(blocksPath) ? () => bundle.ReadNative(blocksPath) : null,
                Name = $"{name} {i}",
                Mipmaps = reader.ReadBoolean(),
                Repeats = reader.ReadBoolean(),
                IsPlaceholder = !hasPixels,
            };
        }

        var sprites = new Sprite[reader.ReadInt32()];
        for (var i = 0; i < sprites.Length; i++)
            sprites[i] = ReadSprite(reader, pages);
        return new SpriteAtlas(name, sprites, pages);
    }

    private static void WriteSprite(BinaryWriter writer, Sprite sprite, int page)
    {
        if (page < 0)
            throw new ArgumentException($"{sprite} is on none of its atlas's pages.", nameof(sprite));

        writer.Write(page);
        WriteFloats(writer, sprite.Region.X, sprite.Region.Y, sprite.Region.Width, sprite.Region.Height);
        writer.Write(sprite.Name);
        WriteFloats(writer, sprite.Pivot.X, sprite.Pivot.Y, sprite.PixelsPerUnit);
        WriteFloats(writer, sprite.Border.Left, sprite.Border.Bottom, sprite.Border.Right, sprite.Border.Top);
        WriteFloats(writer, sprite.Trim.Left, sprite.Trim.Bottom, sprite.Trim.Right, sprite.Trim.Top);
        writer.Write(sprite.Anchors.Count);
        // Sorted, so that equal anchors give equal bytes in whatever order the dictionary holds
        // them.
        foreach (var (name, point) in sprite.Anchors.OrderBy(anchor => anchor.Key, StringComparer.Ordinal))
        {
            writer.Write(name);
            WriteFloats(writer, point.X, point.Y);
        }
    }

    /// <summary>
    /// Arguments and then initializers are evaluated in the order they are written, so this order
    /// is the file's order. Moving a property here would misread the sprite and all that follows
    /// it.
    /// </summary>
    private static Sprite ReadSprite(BinaryReader reader, Texture[] pages) =>
        new(pages[reader.ReadInt32()], new RectF(ReadVector(reader), ReadVector(reader)))
        {
            Name = reader.ReadString(),
            Pivot = ReadVector(reader),
            PixelsPerUnit = reader.ReadSingle(),
            Border = ReadInsets(reader),
            Trim = ReadInsets(reader),
            Anchors = ReadAnchors(reader),
        };

    /// <summary>
    /// A name that occurs twice makes Add throw; a count of 0 gives an empty dictionary.
    /// </summary>
    private static Dictionary<string, Vector2> ReadAnchors(BinaryReader reader)
    {
        var anchors = new Dictionary<string, Vector2>();
        for (var count = reader.ReadInt32(); count > 0; count--)
            anchors.Add(reader.ReadString(), ReadVector(reader));
        return anchors;
    }

    /// <summary>
    /// Writes no count, so the reader has to ask for exactly as many floats.
    /// </summary>
    private static void WriteFloats(BinaryWriter writer, params ReadOnlySpan<float> values)
    {
        foreach (var value in values)
            writer.Write(value);
    }

    private static Vector2 ReadVector(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle());

    private static Insets ReadInsets(BinaryReader reader) =>
        new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
}
