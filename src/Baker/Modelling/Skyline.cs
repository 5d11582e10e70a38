namespace Hollowmere.Baker.Modelling;

/// <summary>
/// Traces the top of what stands on a footprint, as the anchors "skyline1", "skyline2" and so on: from the footprint's left corner
/// over the roofs to its right one. The game takes clicks within that line without ever reading a pixel.
/// </summary>
internal static class Skyline
{
    /// <summary>Shadows are fainter than this.</summary>
    private const byte Solid = 200;

    private const int ColumnsPerCell = 4;

    public static Picture WithSkyline(this Picture picture, int width, int height)
    {
        using var pixels = SKBitmap.FromImage(picture.Image);
        var (cellWidth, cellHeight) = (1.28f * picture.PixelsPerUnit, .64f * picture.PixelsPerUnit);
        var anchors = new Dictionary<string, SKPoint>(picture.Anchors);
        var count = (width + height) * ColumnsPerCell;
        for (var i = 0; i <= count; i++)
        {
            var across = (float)i / ColumnsPerCell - height;
            var x = picture.Pivot.X + across * cellWidth;
            var backEdge = picture.Pivot.Y - (width + height - Math.Abs(across - (width - height))) * cellHeight;
            var top = i == 0 || i == count ? backEdge : TopOf(pixels, (int)x, backEdge);
            anchors[$"skyline{i + 1}"] = new SKPoint(x, top);
        }

        return picture with { Anchors = anchors };
    }

    private static float TopOf(SKBitmap pixels, int x, float lowest)
    {
        for (var y = 0; x >= 0 && x < pixels.Width && y < Min(lowest, pixels.Height); y++)
        {
            if (pixels.GetPixel(x, y).Alpha >= Solid)
                return y;
        }

        return lowest;
    }
}
