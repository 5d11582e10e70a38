namespace Hollowmere.Baker.Families;

internal readonly record struct PixelArea(int X, int Y, int Width, int Height);

internal readonly record struct PixelPoint(float X, float Y);

/// <summary>A picture without its pixels. Coordinates are from the top left corner of the whole picture.</summary>
internal sealed record SpriteLayout(
    int Width, int Height, PixelArea Kept, PixelPoint Pivot, float PixelsPerUnit, Slices Slices,
    Dictionary<string, PixelPoint> Anchors)
{
    /// <summary>Fainter pixels, the far ends of a blur, aren't worth their place in an atlas.</summary>
    private const byte FaintestKept = 3;

    /// <summary>Cuts away a picture's empty surroundings. A sliced picture stays whole.</summary>
    public static (SpriteLayout Layout, byte[] Pixels) Trim(Picture picture)
    {
        var (width, height) = (picture.Image.Width, picture.Image.Height);
        using var bitmap = new SKBitmap(Raster.Format(width, height));
        picture.Image.ReadPixels(bitmap.Info, bitmap.GetPixels());
        var all = bitmap.GetPixelSpan();

        var kept = picture.Slices == default ? VisibleArea(all, width, height) : new PixelArea(0, 0, width, height);
        var pixels = new byte[kept.Width * kept.Height * 4];
        for (var row = 0; row < kept.Height; row++)
            all.Slice(((kept.Y + row) * width + kept.X) * 4, kept.Width * 4).CopyTo(pixels.AsSpan(row * kept.Width * 4));

        var anchors = picture.Anchors.ToDictionary(anchor => anchor.Key, anchor => new PixelPoint(anchor.Value.X, anchor.Value.Y));
        var pivot = new PixelPoint(picture.Pivot.X, picture.Pivot.Y);
        return (new SpriteLayout(width, height, kept, pivot, picture.PixelsPerUnit, picture.Slices, anchors), pixels);
    }

    public SKImage ToImage(byte[] keptPixels) => SKImage.FromPixelCopy(Raster.Format(Kept.Width, Kept.Height), keptPixels);

    /// <summary>Leaves one clear pixel around what shows, and starts on even coordinates so that it halves exactly.</summary>
    private static PixelArea VisibleArea(ReadOnlySpan<byte> pixels, int width, int height)
    {
        int left = width, top = height, right = -1, bottom = -1;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (pixels[(y * width + x) * 4 + 3] >= FaintestKept)
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), y);
            }
        }

        if (right < 0)
            return new PixelArea(0, 0, 1, 1);

        (left, top) = (Math.Max(0, left - 1) & ~1, Math.Max(0, top - 1) & ~1);
        (right, bottom) = (Math.Min(width, (right + 3) & ~1), Math.Min(height, (bottom + 3) & ~1));
        return new PixelArea(left, top, right - left, bottom - top);
    }
}
