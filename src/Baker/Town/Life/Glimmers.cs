/*
 * Draws four small flat pictures in pale, mostly translucent colours, so that what lies behind
 * them shows through. The ripple and sparkle name the ground atlas, while the sun ray and bubble
 * name none. Each drawing method works in the pixels of the canvas size given in Jobs, so the two
 * must change together.
 */
namespace Hollowmere.Baker.Town.Life;

/// <summary>Light on the water and in the air.</summary>
internal sealed class Glimmers() : PictureFamily(Atlases.Land)
{
    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        Sprite("Water/Ripple", _ => Picture.Draw(96, 32, Ripple), Atlases.OnGround),
        Sprite("Water/Sparkle", _ => Picture.Draw(32, 32, Sparkle), Atlases.OnGround),
        Sprite("Scenery/SunRay", () => Picture.Draw(48, 200, SunRay) with { PixelsPerUnit = 24, Pivot = new(24, 0) }),
        Sprite("Scenery/Bubble", () => Picture.Draw(40, 40, Bubble)),
    ];

    private static void Ripple(SKCanvas canvas)
    {
        canvas.DrawPath(SvgPath("M6 12q10 8 21 0q10 8 21 0q10 8 21 0"), Line(Snow.Alpha(.85f), 3));
        canvas.DrawPath(SvgPath("M52 22q9 6 18 0q9 6 18 0"), Line(Snow.Alpha(.55f), 2.4f));
    }

    private static void Sparkle(SKCanvas canvas)
    {
        canvas.DrawCircle(16, 16, 6, Fill(Snow.Alpha(.6f)).Blur(3));
        canvas.DrawPath(StarShape(16, 16, 13, points: 4, inner: .25f), Fill(Snow));
    }

    /// <summary>
    /// The ray widens from 6 pixels at y 6 to 32 at y 194. The gradient spans the same heights and
    /// is clear at both ends, so neither end shows an edge, and the blur softens the sides.
    /// </summary>
    private static void SunRay(SKCanvas canvas) =>
        canvas.DrawPath(SvgPath("M21 6h6L40 194H8z"),
            Linear(0, 6, 0, 194, Cream.Alpha(0), Cream.Alpha(.5f), Cream.Alpha(.25f), Cream.Alpha(0)).Blur(2.5f));

    private static void Bubble(SKCanvas canvas)
    {
        canvas.DrawCircle(20, 20, 16, Radial(20, 20, 16, Snow.Alpha(.45f), Snow.Alpha(.55f), Snow));
        canvas.DrawCircle(20, 20, 16, Line(Snow, 2));
        canvas.DrawOval(14, 13, 4, 3, Fill(Snow));
    }
}
