/*
 * Supplies the pilot's colours and shapes to Figure, which draws them together with the shared
 * body, head and arms. DrawFront adds sideburns, moustache and cap over the face, DrawClothes
 * layers shirt, tie and jacket from the inside out, and DrawBelonging draws the parcel under the
 * gripping fingers.
 */
namespace Hollowmere.Baker.Characters;

/// <summary>The pilot who carries the town's freight, with a parcel.</summary>
internal sealed class Driver : Figure
{
    protected override SKColor Skin => 0xFFD99A66;

    protected override SKColor Hair => 0xFF6B4030;

    protected override SKColor Iris => Soil;

    /// <summary>
    /// Also the colour of the jacket, so that sleeves and body match.
    /// </summary>
    protected override SKColor Sleeve => Orange;

    protected override SKColor Cuff => Cream;

    public override void DrawBack(Pen pen) => pen.Solid(RoundRect(-162, -680, 328, 190, 70), Hair);

    public override void DrawFront(Pen pen)
    {
        pen.Solid(Pen.Pair("M-152 -630H-112Q-128 -570 -126 -506Q-138 -500 -144 -520Q-158 -570 -152 -630Z", 2), Hair);
        pen.Solid(Pair("M12 -468Q-26 -486 -50 -458Q-60 -450 -72 -454Q-56 -428 -22 -440Q2 -444 12 -452Z"), Hair);
        // A bigger nose, drawn after the moustache so that it overlaps its upper edge.
        pen.Solid(Oval(14, -483, 23, 18), Skin.Tone(-.15f));
        // The whole cap is drawn around its own origin, so one tilt of 4 degrees turns its parts
        // together.
        pen.Canvas.Placed(4, -640, 1, 4, () =>
        {
            pen.Solid("M-150 -10Q-206 -50 -184 -84Q-100 -150 0 -152T184 -84Q206 -50 150 -10Z", Solar);
            pen.Shine("M-158 -82Q-110 -120 -50 -128");
            pen.Solid("M-156 -34Q0 -66 156 -34L152 16H-152Z", Navy);
            pen.Solid("M-156 10Q0 -30 160 10Q150 34 110 38Q10 22 -104 38Q-146 34 -156 10Z", Slate);
            pen.Solid(Pen.Thick("M-146 0Q0 -34 148 0", 10), Gold);
            // Pair mirrors about x 12 here too, which is why the badge's discs are centred on 12
            // and not on 0.
            pen.Solid(Pair("M0 -90L-70 -100Q-70 -84 -54 -82Q-52 -68 -34 -68Q-26 -56 0 -62Z"), Gold);
            pen.Solid(Disc(12, -78, 23), Gold);
            pen.Solid(Disc(12, -78, 13), Glass);
        });
    }

    protected override void DrawClothes(Pen pen)
    {
        pen.Solid(Torso, White);
        pen.Solid("M-14 -324H18L12 -296L28 -190L2 -160L-24 -190L-8 -296Z", Solar);
        // The halves meet at x 0 up to y -150 and part above it, showing shirt and tie.
        pen.Solid(Pen.Pair("M-50 -360Q-112 -348 -130 -310Q-142 -200 -128 -110L-132 50H0V-150Q-40 -250 -50 -360Z"), Sleeve);
        // Dashes of 1 with gaps of 9 on a wide line look like a zip's teeth, and cover the seam
        // between the halves.
        pen.Canvas.DrawPath(SvgPath("M0 -148V50"), Line(Sleeve.Tone(-1.6f), 7).Dash(1, 9));
        pen.Solid(Pen.Pair("M-44 -376Q-100 -376 -112 -322Q-112 -290 -78 -284Q-84 -246 -24 -222Q-48 -300 -44 -376Z"), Cream);
        pen.Solid(RoundRect(40, -190, 66, 62, 14), Sleeve);
        // The flap is 4 wider than the pocket on each side and must be drawn over it.
        pen.Solid(RoundRect(36, -198, 74, 26, 10), Sleeve.Tone(-.4f));
        pen.Solid(Disc(73, -182, 7), Gold);
    }

    protected override void DrawBelonging(Pen pen) => pen.Canvas.Placed(-78, -196, 1, -8, () =>
    {
        // The tape is longer than the box by 4 at both ends, so it reaches right across.
        pen.Solid(RoundRect(-78, -66, 156, 132, 12), Wood, () => pen.Flat(RoundRect(-15, -70, 30, 140, 0), Cream));
        pen.Solid(RoundRect(26, -48, 38, 30, 5), White);
        pen.Stroke("M34 -38h22M34 -28h14", Red, 3);
    });
}
