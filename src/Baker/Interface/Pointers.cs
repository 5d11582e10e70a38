/*
 * Paints the light effects, the arrow and the hand as separate sprites. The effects are drawn
 * inside Jobs, while Arrow and Hand layer a shadow, an outline and a face over one shared path.
 */
using static Hollowmere.Baker.Interface.UiInk;

namespace Hollowmere.Baker.Interface;

/// <summary>What draws the eye: light, the guiding arrow and the hand.</summary>
internal sealed class Pointers() : PictureFamily(Atlas)
{
    /// <summary>
    /// The glow's disc touches the picture's edges, but its gradient has faded to nothing there, so
    /// no rim shows.
    /// </summary>
    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        Sprite("Ui/Rays", () => Piece(320, 320, c => c.Rays(160, 160, 160, Snow))),
        Sprite("Ui/Glow", () => Piece(100, 100, c => c.DrawCircle(50, 50, 50, Radial(50, 50, 50, Snow, Snow.Alpha(.4f), Snow.Alpha(0))))),
        Sprite("Ui/Ring", () => Piece(100, 100, c => c.DrawCircle(50, 50, 45, Line(Snow, 7)))),
        Sprite("Ui/Sparkle", () => Piece(50, 50, c =>
        {
            c.DrawCircle(25, 25, 20, Radial(25, 25, 20, Snow.Alpha(.7f), Snow.Alpha(0)));
            c.DrawPath(SvgPath("M25 1Q27 23 49 25Q27 27 25 49Q23 27 1 25Q23 23 25 1z"), Fill(Snow));
        })),
        Sprite("Ui/Arrow", Arrow),
        Sprite("Ui/Hand", Hand),
    ];

    /// <summary>Points down.</summary>
    private static Picture Arrow() => Piece(100, 120, c =>
    {
        // Shadow, outline and face all take the same Soft(10), so that their corners coincide.
        var arrow = SvgPath("M30 6H70V54H97L50 112L3 54H30z");
        c.DrawPath(arrow.Moved(0, 4), Fill(Navy.Alpha(.4f)).Soft(10).Blur(3));
        c.DrawPath(arrow, Line(Orange.Tone(-2.2f), 6).Soft(10));
        c.DrawPath(arrow, Linear(0, 6, 0, 110, Gold.Tone(1), Gold, Orange).Soft(10));
        c.DrawPath(SvgPath("M38 16V50M20 62L44 92"), Line(Snow.Alpha(.65f), 5));
    });

    /// <summary>A white glove that points up, whose pivot is its fingertip.</summary>
    private static Picture Hand()
    {
        var glove = SvgPath(
            "M32 16a11 11 0 0 1 22 0V44c4 -7 17 -6 19 3c6 -5 17 -2 17 7c8 -3 16 2 15 12c0 16 -3 28 -11 40H44" +
            "C32 96 20 84 9 69c-7 -11 7 -20 15 -11L32 67z");
        // The cuff starts at 102 and the glove ends at 106, so drawing the cuff last hides the
        // glove's lower edge.
        var cuff = RoundRect(39, 102, 60, 20, 9);
        var picture = Piece(114, 132, c =>
        {
            c.Drop(glove, 5);
            c.DrawPath(glove, Line(Navy, 6));
            c.DrawPath(glove, Linear(30, 20, 100, 110, Snow, White, White.Tone(-.6f)));
            // The first three lines start at the notches of the outline, at 54, 73 and 90, and so
            // part the fingers.
            c.DrawPath(SvgPath("M54 44V60M73 47V62M90 54V66M32 67V74"), Line(Navy.Alpha(.7f), 3));
            c.DrawPath(SvgPath("M58 78L60 92M71 78V92M84 78L82 92"), Line(White.Tone(-1.1f), 3));
            c.DrawPath(cuff, Line(Navy, 6));
            c.DrawPath(cuff, Linear(0, 102, 0, 122, Blue.Tone(.9f), Blue.Tone(-.3f)));
        });
        // The finger's arc spans 32 to 54 with a radius of 11 about a height of 16, which puts its
        // tip at 43, 5.
        return picture with { Pivot = new SKPoint(picture.Image.Width * 43 / 114f, picture.Image.Height * 5 / 132f) };
    }
}
