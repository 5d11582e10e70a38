using System.Runtime.InteropServices;

namespace Hollowmere.Baker.Pipeline;

/// <summary>A sprite on a page. Its layout is scaled as its pixels are.</summary>
internal sealed record PackedSprite(string Name, int Page, SKRectI Region, SpriteLayout Layout);

internal sealed record AtlasPage(int Width, int Height, byte[] Pixels);

/// <summary>Puts the sprites of one atlas on pages, at full size (HD) or at half (SD).</summary>
internal static class AtlasPacker
{
    /// <summary>Pages reach the graphics card only when first drawn, so smaller ones keep more of the art out of memory.</summary>
    public const int MaxPageSide = 2048;

    /// <summary>Around each sprite its edge pixels are repeated this far, so that filtering never picks up a neighbour.</summary>
    private const int Gutter = 2;

    /// <summary>Sprites start on multiples of this, which keeps them apart in the first mipmaps too.</summary>
    private const int Alignment = 4;

    public static (IReadOnlyList<AtlasPage> Pages, IReadOnlyList<PackedSprite> Sprites) Pack(
        IReadOnlyList<BakedItem> items, Func<string, byte[]> load, bool halve)
    {
        var layouts = items.Select(item => halve ? Halve(item.Layout!) : item.Layout!).ToArray();
        var (places, sizes) = RectanglePacker.Pack([.. layouts.Select(l => new SKSizeI(Padded(l.Kept.Width), Padded(l.Kept.Height)))], MaxPageSide);
        var pages = sizes.Select(size => new AtlasPage(size.Width, size.Height, new byte[size.Width * size.Height * 4])).ToArray();

        var sprites = new PackedSprite[items.Count];
        foreach (var (index, item) in items.Index())
        {
            var (page, area) = places[index];
            var kept = layouts[index].Kept;
            var region = SKRectI.Create(area.Left + Gutter, area.Top + Gutter, kept.Width, kept.Height);
            var pixels = load(item.Digest);
            Copy(halve ? Halve(pixels, item.Layout!.Kept) : pixels, region, pages[page]);
            sprites[index] = new PackedSprite(item.Name, page, region, layouts[index]);
        }

        return (pages, sprites);
    }

    private static int Padded(int length) => (length + 2 * Gutter + Alignment - 1) / Alignment * Alignment;

    private static int Half(int length) => (length + 1) / 2;

    private static SpriteLayout Halve(SpriteLayout full)
    {
        static PixelPoint Scaled(PixelPoint point) => new(point.X / 2, point.Y / 2);

        return new SpriteLayout(
            Half(full.Width),
            Half(full.Height),
            new PixelArea(full.Kept.X / 2, full.Kept.Y / 2, Half(full.Kept.Width), Half(full.Kept.Height)),
            Scaled(full.Pivot),
            full.PixelsPerUnit / 2,
            new Slices(full.Slices.Left / 2, full.Slices.Top / 2, full.Slices.Right / 2, full.Slices.Bottom / 2),
            full.Anchors.ToDictionary(anchor => anchor.Key, anchor => Scaled(anchor.Value)));
    }

    private static byte[] Halve(byte[] pixels, PixelArea size)
    {
        var (width, height) = (Half(size.Width), Half(size.Height));
        var half = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            var (upper, lower) = (2 * y * size.Width * 4, Math.Min(2 * y + 1, size.Height - 1) * size.Width * 4);
            for (var x = 0; x < width; x++)
            {
                var (left, right) = (2 * x * 4, Math.Min(2 * x + 1, size.Width - 1) * 4);
                for (var channel = 0; channel < 4; channel++)
                {
                    var sum = pixels[upper + left + channel] + pixels[upper + right + channel]
                        + pixels[lower + left + channel] + pixels[lower + right + channel];
                    half[(y * width + x) * 4 + channel] = (byte)((sum + 2) / 4);
                }
            }
        }

        return half;
    }

    private static void Copy(byte[] pixels, SKRectI region, AtlasPage page)
    {
        var source = MemoryMarshal.Cast<byte, uint>(pixels);
        var target = MemoryMarshal.Cast<byte, uint>(page.Pixels.AsSpan());
        for (var y = -Gutter; y < region.Height + Gutter; y++)
        {
            var from = source.Slice(Math.Clamp(y, 0, region.Height - 1) * region.Width, region.Width);
            var to = target.Slice((region.Top + y) * page.Width + region.Left - Gutter, region.Width + 2 * Gutter);
            to[..Gutter].Fill(from[0]);
            from.CopyTo(to[Gutter..]);
            to[^Gutter..].Fill(from[^1]);
        }
    }
}
