/*
 * Paints the professor's own parts: curls, brows, moustache, glasses, lab coat and flask, plus the
 * colours that Figure asks for. As each shape covers the earlier ones, things that are tucked
 * behind others, such as the pens in the pocket, must be drawn first. Liquid and tie stripes are
 * patterns, which Solid clips to the shape they fill.
 */
namespace Hollowmere.Baker.Characters;

/// <summary>The old professor, with a bubbling flask.</summary>
internal sealed class Scientist : Figure
{
    protected override SKColor Skin => 0xFFFFD0B0;

    protected override SKColor Hair => 0xFFE9ECF8;

    protected override SKColor Iris => Blue;

    protected override SKColor Sleeve => White;

    protected override SKColor Cuff => Teal;

    public override void DrawBack(Pen pen)
    {
        (float X, float Y, float Radius)[] curls = [(164, -486, 42), (188, -544, 50), (176, -610, 52), (130, -654, 42)];
        // Each curl is mirrored about x 2, so 164 gives discs at 166 and -162. One Solid per pair
        // gives each pair its own outline, and later curls overlap earlier ones.
        foreach (var (x, y, radius) in curls)
            pen.Solid(Pen.Union(Disc(x + 2, y, radius), Disc(2 - x, y, radius)), Hair);
        pen.Solid(
            "M-30 -660Q-66 -710 -34 -736Q-30 -708 -8 -698Q-14 -750 34 -762Q14 -730 24 -700Q44 -722 70 -712Q40 -696 36 -660Z", Hair);
    }

    public override void DrawBrows(Pen pen) =>
        pen.Solid(Pair("M-104 -574Q-96 -612 -66 -606Q-40 -622 -18 -600Q-12 -582 -32 -584Q-70 -592 -104 -574Z"), Hair);

    public override void DrawFront(Pen pen)
    {
        pen.Shine("M-92 -634Q-66 -656 -34 -659", 9);
        pen.Stroke("M-24 -634Q12 -642 48 -634", Skin.Tone(-1), 3);
        pen.Solid(Pair("M12 -470Q-44 -486 -64 -436Q-44 -430 -34 -442Q-22 -432 -8 -446Q4 -442 12 -450Z"), Hair);
        // Side pieces and bridge go first, so that the rims lie over them wherever they meet.
        pen.Solid(Pen.Thick("M-142 -534L-96 -526M-2 -526Q12 -538 26 -526M120 -526L148 -534", 8), Coral);
        foreach (var x in new[] { Faces.Middle - Faces.EyeSpread, Faces.Middle + Faces.EyeSpread })
        {
            pen.Flat(Disc(x, Faces.EyeLevel, 48), Glass.Alpha(.16f));
            // The dark ring is 12 wide and the coral one on it 7, which leaves a border of 2.5 on
            // either side.
            pen.Canvas.DrawCircle(x, Faces.EyeLevel, 49, Line(Coral.Tone(-1.6f), 12));
            pen.Canvas.DrawCircle(x, Faces.EyeLevel, 49, Line(Coral, 7));
            // Only x follows the eye; the heights are fixed numbers, so a change to Faces.EyeLevel
            // needs one here too.
            pen.Shine($"M{x + 20} -488Q{x + 34} -496 {x + 38} -512", 4);
        }

        // The nose is last so that it lies over the moustache.
        pen.Solid(Oval(14, -482, 24, 20), Skin.Mix(Coral, .2f));
    }

    protected override void DrawClothes(Pen pen)
    {
        pen.Solid(Torso, Teal);
        pen.Solid(Pen.Pair("M-46 -364L0 -324L-34 -300L-60 -340Z"), Glass);
        pen.Solid("M-13 -324H15L10 -298L26 -200L2 -170L-22 -200L-8 -298Z", Gold, () => pen.Stroke("M-30 -260l60 -24M-30 -220l60 -24", Orange, 10));
        pen.Solid(Pen.Pair("M-52 -360Q-112 -348 -130 -310Q-136 -200 -120 -110L-136 50H-20L-16 -130Q-52 -240 -52 -360Z"), Sleeve);
        pen.Solid(Pen.Pair("M-52 -364L-96 -312L-74 -292L-88 -272L-18 -140Q-52 -240 -52 -364Z"), Sleeve);
        // The pens run down to about y -144 and the pocket, drawn after them, starts at -162, so
        // they seem to stand in it.
        pen.Solid(Pen.Capsule(66, -196, 66, -150, 6), Red);
        pen.Solid(Pen.Capsule(86, -188, 84, -150, 6), Blue);
        pen.Solid(RoundRect(48, -162, 58, 58, 10), Sleeve);
        pen.Solid(Disc(38, -70, 9), Stone);
    }

    protected override void DrawBelonging(Pen pen) => pen.Canvas.Placed(-56, -206, 1, -14, () =>
    {
        pen.Solid(Pen.Union(Disc(0, 0, 62), RoundRect(-19, -120, 38, 80, 4)), Glass.Tone(.9f), () =>
        {
            // The liquid's outline runs out to 70, beyond the flask's radius of 62, and relies on
            // the clipping to take the glass's form. Its T command mirrors the first curve's
            // control point, which makes the surface a wave.
            pen.Flat(SvgPath("M-70 -26Q-30 -34 0 -14T70 0V70H-70Z"), Go);
            pen.Flat(Pen.Union(Disc(18, 14, 8), Disc(-10, 4, 5)), Snow.Alpha(.6f));
        });
        pen.Solid(RoundRect(-27, -130, 54, 17, 8), Glass);
        pen.Shine("M-46 -12Q-42 -34 -24 -44", 7);
        pen.Solid(Pen.Union(Disc(-14, -154, 12), Disc(-46, -178, 9)), Lawn);
    });
}
