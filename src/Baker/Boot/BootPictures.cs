/*
 * Draws four sprites from plain shapes, text outlines and one icon. The logo and the rays name the
 * loading atlas themselves, while the bar and its fill go to the boot atlas given to the base
 * class. The logo is built from separate letter paths, which ArchedLetters bends along a circle
 * and Logo then paints in layers.
 */
namespace Hollowmere.Baker.Boot;

/// <summary>The logo, the splash's rays and the loading bar.</summary>
internal sealed class BootPictures() : PictureFamily(BakeContext.BootAtlas)
{
    private const string GameName = "Hollowmere";

    /// <summary>
    /// The slices keep the round ends of the bar from stretching: 30 on each side of 72 leaves 12
    /// in the middle, and 22 on each side of 56 also leaves 12. They must stay at least as wide as
    /// the corner radii, 29 and 22.
    /// </summary>
    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        Sprite("Boot/Logo", bake => Picture.Draw(1320, 396, canvas => Logo(canvas, SvgIcon.Render(bake.ReadIcon("Products/Wheat"), 200))),
            BakeContext.LoadingAtlas),
        Sprite("Boot/Rays", _ => Picture.Draw(720, 720, Rays), BakeContext.LoadingAtlas),
        Sprite("Boot/Bar", () => Picture.Draw(72, 58, Bar) with { Slices = new(30, 0, 30, 0) }),
        Sprite("Boot/BarFill", () => Picture.Draw(56, 44, BarFill) with { Slices = new(22, 0, 22, 0) }),
    ];

    private static void Logo(SKCanvas canvas, Picture wheat)
    {
        // The sprigs stand at x 114 and 1206, leaning outwards by 30 degrees, and are drawn first
        // so that the word covers them.
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
            canvas.Placed(660 + side * 546, 206, 1, side * 30, () => canvas.DrawImage(wheat.Image, -100, -140, Smooth));

        var letters = ArchedLetters();
        // Joined into one path, the letters get a common border, with no outlines crossing where
        // they touch.
        var word = letters.Aggregate((all, letter) => all.Op(letter, SKPathOp.Union));
        canvas.DrawPath(word.Moved(0, 26), Line(Shadow.Alpha(.35f), 62).Blur(9));
        // Both white strokes come before both navy ones, or the upper white would cover the lower
        // navy. The widths leave a white rim of 10, and the copy moved down by 14 gives the border
        // its thickness.
        canvas.DrawPath(word.Moved(0, 14), Line(Snow, 62));
        canvas.DrawPath(word, Line(Snow, 62));
        canvas.DrawPath(word.Moved(0, 14), Line(Navy, 42));
        canvas.DrawPath(word, Line(Navy, 42));
        foreach (var letter in letters)
        {
            var box = letter.TightBounds;
            // The gradient hangs from each letter's own bottom, so the colours follow the arch.
            var face = Linear(0, box.Bottom - 140, 0, box.Bottom, Cream, Gold.Tone(.4f), Gold, Orange);
            canvas.DrawPath(letter.Moved(0, 7), Fill(Coral.Tone(-.8f)));
            canvas.DrawPath(letter.Moved(0, 7), Line(Coral.Tone(-.8f), 6));
            canvas.DrawPath(letter.Moved(-1, -3), Line(Paper, 5));
            canvas.DrawPath(letter, face);
            canvas.DrawPath(letter, face.Stroke(5));
        }
    }

    private static List<SKPath> ArchedLetters()
    {
        const float tracking = 5;
        const float archRadius = 2900;
        using var font = new SKFont(Kelvane.Engine.Typeface.Inter, 176);
        var letters = new List<SKPath>();
        // Starts half the word's width left of the middle. Ten letters have nine gaps, so the
        // tracking adds 45.
        var x = -(font.MeasureText(GameName) + tracking * (GameName.Length - 1)) / 2;
        foreach (var letter in GameName.Select(char.ToString))
        {
            var width = font.MeasureText(letter);
            var path = font.GetTextPath(letter, new SKPoint(660 - width / 2, 250));
            // Each letter is set upright at the middle, then turned about a centre far below.
            // Distance divided by radius is the angle in radians: 290 to the right gives .1,
            // nearly 6 degrees.
            path.Transform(SKMatrix.CreateRotation((x + width / 2) / archRadius, 660, 250 + archRadius));
            letters.Add(path);
            x += width + tracking;
        }

        return letters;
    }

    private static void Rays(SKCanvas canvas)
    {
        const int count = 14;
        canvas.Translate(360, 360);
        // Fades out at 355, just before the rays end at 360, so their straight ends don't show.
        var light = Radial(0, 0, 355, Paper.Alpha(.85f), Paper.Alpha(.3f), Paper.Alpha(0));
        canvas.DrawCircle(0, 0, 200, Radial(0, 0, 200, Paper, Cream.Alpha(.6f), Cream.Alpha(0)));
        for (var ray = 0; ray < count; ray++)
        {
            canvas.DrawPath(Polygon(new(0, 0), new(360, -40), new SKPoint(360, 40)), light);
            // A step is about 25.7 degrees and a ray about 12.7 wide, so gaps and rays are nearly
            // equal.
            canvas.RotateDegrees(360f / count);
        }
    }

    private static void Bar(SKCanvas canvas)
    {
        canvas.DrawPath(RoundRect(0, 0, 72, 58, 29), Fill(Snow));
        // Inset by 4 with a radius smaller by 4, which keeps the white rim even around the ends.
        canvas.DrawPath(RoundRect(4, 4, 64, 50, 25), Linear(0, 4, 0, 54, Navy.Tone(-.6f), Navy.Tone(.3f)));
    }

    private static void BarFill(SKCanvas canvas)
    {
        canvas.DrawPath(RoundRect(0, 0, 56, 44, 22), Linear(0, 0, 0, 44, Gold.Tone(.6f), Gold, Orange));
        canvas.DrawPath(RoundRect(9, 4, 38, 14, 7), Fill(Snow.Alpha(.5f)));
    }
}
