/*
 * Draws sprites onto labelled images, numbered from 1 within the first part of their names. Draw
 * cuts each group into rows by width and the rows into sheets by height, using Split for both.
 * DrawSheet then places the sprites with the same WidthOf and HeightOf, so a change to either
 * moves both the cuts and the drawing. Every sprite needs a layout.
 */
using Hollowmere.Baker.Pipeline;

namespace Hollowmere.Baker.Sheets;

/// <summary>Lays baked sprites out in labelled rows, a few sheets to each folder of names, for a person to look over.</summary>
internal sealed class ContactSheets(BakeCache cache, float zoom, bool showAnchors)
{
    private const int Width = 1900;
    private const int MaxHeight = 1300;
    private const float Gap = 14;
    private const float LabelHeight = 22;
    private const float LabelSize = 14;

    private static readonly SKColor Background = 0xFFC9DDB6;

    public IEnumerable<(string Name, SKImage Image)> Draw(IEnumerable<BakedItem> sprites)
    {
        foreach (var folder in sprites.GroupBy(sprite => sprite.Name.Split('/')[0]))
        {
            foreach (var (index, rows) in Split(Split(folder, WidthOf, Width), HeightOf, MaxHeight).Index())
                yield return ($"{folder.Key}-{index + 1}", DrawSheet(rows));
        }
    }

    /// <summary>Cuts a sequence into runs whose sizes add up to no more than a limit.</summary>
    private static IEnumerable<List<T>> Split<T>(IEnumerable<T> items, Func<T, float> sizeOf, float limit)
    {
        List<T> run = [];
        foreach (var item in items)
        {
            // With a limit of 1900, widths 800, 700 and 500 give two runs, since 2000 is too much.
            // An item over the limit gets a run of its own.
            if (run.Count > 0 && run.Sum(sizeOf) + sizeOf(item) > limit)
            {
                yield return run;
                run = [];
            }

            run.Add(item);
        }

        yield return run;
    }

    /// <summary>
    /// 'trees/oak/small' becomes 'oak/small'; without a slash IndexOf gives -1 and the whole name
    /// stays.
    /// </summary>
    private static string LabelOf(BakedItem sprite) => sprite.Name[(sprite.Name.IndexOf('/') + 1)..];

    /// <summary>
    /// Twice the standard pixels per unit halves the scale, so sprites keep their relative sizes in
    /// units.
    /// </summary>
    private float ScaleOf(BakedItem sprite) => zoom * Picture.StandardPixelsPerUnit / sprite.Layout!.PixelsPerUnit;

    /// <summary>
    /// Allows 8.4 pixels a letter, so a label of 10 needs 84 and, with the gap, 98.
    /// </summary>
    private float WidthOf(BakedItem sprite) =>
        Max(sprite.Layout!.Kept.Width * ScaleOf(sprite), LabelOf(sprite).Length * LabelSize * .6f) + Gap;

    private float HeightOf(List<BakedItem> row) =>
        row.Max(sprite => sprite.Layout!.Kept.Height * ScaleOf(sprite)) + LabelHeight + Gap;

    private SKImage DrawSheet(List<List<BakedItem>> rows) => Raster.Render(Width, (int)rows.Sum(HeightOf), canvas =>
    {
        using var font = new SKFont(Kelvane.Engine.Typeface.Inter, LabelSize);
        canvas.Clear(Background);
        var bottom = 0f;
        foreach (var row in rows)
        {
            bottom += HeightOf(row);
            var left = 0f;
            foreach (var sprite in row)
            {
                var middle = left + WidthOf(sprite) / 2;
                canvas.Placed(middle, bottom - LabelHeight, ScaleOf(sprite), 0, () => DrawSprite(canvas, sprite));
                canvas.DrawText(LabelOf(sprite), middle, bottom - 5, SKTextAlign.Center, font, Fill(Navy));
                left += WidthOf(sprite);
            }
        }
    });

    private void DrawSprite(SKCanvas canvas, BakedItem sprite)
    {
        var layout = sprite.Layout!;
        using var image = layout.ToImage(cache.Load(sprite.Digest));
        canvas.Translate(-image.Width / 2f, -image.Height);
        canvas.DrawImage(image, 0, 0, Smooth);
        if (!showAnchors)
            return;

        // Pivot and anchors count from the corner of the untrimmed picture: with Kept at (10, 20),
        // a pivot at (30, 60) lands at (20, 40) of the image.
        canvas.Translate(-layout.Kept.X, -layout.Kept.Y);
        canvas.DrawCircle(layout.Pivot.X, layout.Pivot.Y, 5, Fill(SKColors.Blue));
        foreach (var anchor in layout.Anchors.Values)
            canvas.DrawCircle(anchor.X, anchor.Y, 5, Fill(SKColors.Magenta));
    }
}
