namespace Hollowmere.Baker.Interface;

/// <summary>The strokes that the interface's pieces share. They are drawn in the units of a screen 900 high.</summary>
internal static class UiInk
{
    /// <summary>Built in, because a lost connection has to be shown before any bundle can be loaded.</summary>
    public const string Atlas = BakeContext.BootAtlas;

    private const float PixelsPerDrawingUnit = 1.8f;

    /// <summary>One drawing unit is 1.2 units of the canvas, which is 1080 high.</summary>
    private const float PixelsPerUnit = Picture.StandardPixelsPerUnit * PixelsPerDrawingUnit / 1.2f;

    /// <summary>The colours that buttons, bars, badges and ribbons come in.</summary>
    public static IReadOnlyList<(string Name, SKColor Colour)> Hues { get; } =
        [("Green", Go), ("Blue", Blue), ("Gold", Gold), ("Red", Red), ("Grey", Road), ("Teal", Teal), ("Violet", Violet)];

    public static Picture Piece(float width, float height, Action<SKCanvas> draw)
    {
        var picture = Picture.Draw(Pixels(width), Pixels(height), canvas =>
        {
            canvas.Scale(Pixels(width) / width, Pixels(height) / height);
            draw(canvas);
        });
        return picture with { PixelsPerUnit = PixelsPerUnit };
    }

    public static Picture Sliced(this Picture picture, float sides, float top, float bottom) =>
        picture with { Slices = new(Pixels(sides), Pixels(top), Pixels(sides), Pixels(bottom)) };

    /// <summary>
    /// Shrinks the middle slices to a few pixels. The game then only ever stretches them: squeezed, they would be drawn from a
    /// smaller, blurred copy of the picture.
    /// </summary>
    public static Picture Compact(this Picture picture, bool vertically = true)
    {
        const int middle = 8;
        var (image, (left, top, right, bottom)) = (picture.Image, picture.Slices);
        var width = Math.Min(image.Width, left + middle + right);
        var height = vertically ? Math.Min(image.Height, top + middle + bottom) : image.Height;
        var centre = new SKRectI(left, top, image.Width - right, image.Height - bottom);
        var compact = Raster.Render(width, height, canvas =>
            canvas.DrawImageNinePatch(image, centre, SKRect.Create(width, height), SKFilterMode.Linear));
        return picture with { Image = compact, Pivot = new SKPoint(width / 2f, height / 2f) };
    }

    public static void Drop(this SKCanvas canvas, SKPath shape, float size = 3) =>
        canvas.DrawPath(shape.Moved(0, size), Fill(Navy.Alpha(.36f)).Blur(size * .6f));

    public static void Within(this SKCanvas canvas, SKPath shape, Action draw)
    {
        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        draw();
        canvas.Restore();
    }

    /// <summary>The glossy body of every button: outline, lip, face, rim and shine.</summary>
    public static void Candy(this SKCanvas canvas, float x, float y, float width, float height, SKColor colour, float radius = 18)
    {
        var whole = RoundRect(x, y, width, height, radius);
        var face = RoundRect(x, y, width, height - Math.Clamp(height * .09f, 3, 7), radius);
        canvas.Drop(whole);
        canvas.DrawPath(whole, Line(colour.Tone(-2.4f), 5));
        canvas.DrawPath(whole, Fill(colour.Tone(-1.1f)));
        canvas.DrawPath(face, Linear(0, y, 0, y + height, colour.Tone(.75f), colour, colour.Tone(-.35f)));
        canvas.Within(face, () =>
        {
            canvas.DrawPath(face, Linear(0, y, 0, y + height, Snow.Alpha(.7f), Snow.Alpha(.1f)).Stroke(4));
            canvas.DrawPath(
                RoundRect(x + 5, y + 4, width - 10, height * .42f, radius - 4),
                Linear(0, y, 0, y + height * .5f, Snow.Alpha(.42f), Snow.Alpha(.08f)));
        });
    }

    public static void Rays(this SKCanvas canvas, float x, float y, float radius, SKColor colour)
    {
        var bounds = SKRect.Create(x - radius, y - radius, 2 * radius, 2 * radius);
        for (var angle = 0; angle < 360; angle += 30)
            canvas.DrawArc(bounds, angle, 15, true, Radial(x, y, radius, colour.Alpha(.7f), colour.Alpha(0)));
        canvas.DrawCircle(x, y, radius * .7f, Radial(x, y, radius * .7f, colour.Alpha(.8f), colour.Alpha(0)));
    }

    private static int Pixels(float units) => (int)Round(units * PixelsPerDrawingUnit / 2) * 2;
}
