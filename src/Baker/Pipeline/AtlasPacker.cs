using System.Runtime.InteropServices;
using Kelvane.Engine;

namespace Hollowmere.Baker.Pipeline;

/// <summary>Lays the sprites of one atlas out on pages. The pages' pixels are put together only when they are asked for.</summary>
internal static class AtlasPacker
{
    /// <summary>Pages reach the graphics card only when first drawn, so smaller ones keep more of the art out of memory.</summary>
    private const int MaxPageSide = 2048;

    /// <summary>Around each sprite its edge pixels are repeated this far, so that filtering never picks up a neighbour.</summary>
    private const int Gutter = 2;

    /// <summary>Sprites take room in multiples of this, which keeps them apart in the first mipmaps too.</summary>
    private const int Alignment = 4;

    public static bool Fits(SpriteLayout layout) => Padded(Math.Max(layout.Kept.Width, layout.Kept.Height)) <= MaxPageSide;

    /// <param name="tag">The atlas's name.</param>
    /// <param name="items">Its sprites.</param>
    /// <param name="load">Gives the pixels of a digest.</param>
    /// <param name="halve">Makes the SD atlas: the same layout at half the size.</param>
    /// <param name="mipmaps">Whether the pages get smaller copies, which only what is drawn at less than half its size needs.</param>
    public static SpriteAtlas Pack(
        string tag, IReadOnlyList<BakedItem> items, Func<string, byte[]> load, bool halve = false, bool mipmaps = true)
    {
        var needs = items.Select(item => new SKSizeI(Padded(item.Layout!.Kept.Width), Padded(item.Layout.Kept.Height)));
        var (places, sizes) = RectanglePacker.Pack([.. needs], MaxPageSide);
        var placed = items.Zip(places, (item, place) =>
            new Placed(item, place.Page, place.Area.Left + Gutter, place.Area.Top + Gutter)).ToList();

        var divisor = halve ? 2 : 1;
        var pages = sizes.Select((size, page) =>
        {
            byte[] Paint()
            {
                var pixels = new byte[size.Width * size.Height * Texture.BytesPerPixel];
                foreach (var sprite in placed.Where(sprite => sprite.Page == page))
                    Copy(load(sprite.Item.Digest), sprite, pixels, size.Width);
                return halve ? Halve(pixels, size) : pixels;
            }

            return new Texture(size.Width / divisor, size.Height / divisor, Paint) { Mipmaps = mipmaps };
        }).ToArray();
        return new SpriteAtlas(tag, [.. placed.Select(sprite => ToSprite(sprite, pages[sprite.Page], 1f / divisor))], pages);
    }

    private static int Padded(int length) => (length + 2 * Gutter + Alignment - 1) / Alignment * Alignment;

    // The engine's y points up.
    private static Sprite ToSprite(Placed sprite, Texture page, float scale)
    {
        Insets Scaled(int left, int bottom, int right, int top) => new(left * scale, bottom * scale, right * scale, top * scale);

        var (width, height, kept, pivot, pixelsPerUnit, slices, anchors) = sprite.Item.Layout!;
        return new Sprite(page, new RectF(new Vector2(sprite.X, sprite.Y) * scale, new Vector2(kept.Width, kept.Height) * scale))
        {
            Name = sprite.Item.Name,
            Pivot = new Vector2(pivot.X / width, 1 - pivot.Y / height),
            PixelsPerUnit = pixelsPerUnit * scale,
            Border = Scaled(slices.Left, slices.Bottom, slices.Right, slices.Top),
            Trim = Scaled(kept.X, height - kept.Y - kept.Height, width - kept.X - kept.Width, kept.Y),
            Anchors = anchors.ToDictionary(a => a.Key, a => new Vector2(a.Value.X - pivot.X, pivot.Y - a.Value.Y) / pixelsPerUnit),
        };
    }

    private static void Copy(byte[] pixels, Placed sprite, byte[] page, int pageWidth)
    {
        var (_, _, width, height) = sprite.Item.Layout!.Kept;
        var source = MemoryMarshal.Cast<byte, uint>(pixels);
        var target = MemoryMarshal.Cast<byte, uint>(page.AsSpan());
        for (var y = -Gutter; y < height + Gutter; y++)
        {
            var from = source.Slice(Math.Clamp(y, 0, height - 1) * width, width);
            var to = target.Slice((sprite.Y + y) * pageWidth + sprite.X - Gutter, width + 2 * Gutter);
            to[..Gutter].Fill(from[0]);
            from.CopyTo(to[Gutter..]);
            to[^Gutter..].Fill(from[^1]);
        }
    }

    private static byte[] Halve(byte[] pixels, SKSizeI size)
    {
        using var full = SKImage.FromPixelCopy(Raster.Format(size.Width, size.Height), pixels);
        using var half = Raster.Halve(full);
        using var view = half.PeekPixels();
        return view.GetPixelSpan().ToArray();
    }

    private sealed record Placed(BakedItem Item, int Page, int X, int Y);
}
