/*
 * Supplies the girl's colours and shapes to Figure. The straw hat is split: DrawBack draws the
 * wide brim behind the hair, and DrawFront draws crown, band and front brim above the fringe.
 * DrawFront starts with the plaits, so that fringe and hat cover their upper ends. DrawClothes
 * builds up the dungarees over the shirt, and DrawBelonging draws the wheat before the hand closes
 * on it.
 */
namespace Hollowmere.Baker.Characters;

/// <summary>The guide: a farmer in a straw hat and dungarees, with a sheaf of wheat.</summary>
internal sealed class Girl : Figure
{
    /// <summary>
    /// Used for the hat and for the stalks of the wheat.
    /// </summary>
    private static readonly SKColor Straw = 0xFFFFD45E;

    protected override SKColor Skin => 0xFFFFD2A8;

    protected override SKColor Hair => 0xFFE0662A;

    protected override SKColor Iris => Pine;

    protected override SKColor Sleeve => Coral;

    protected override SKColor Cuff => White;

    protected override bool HasLashes => true;

    public override void DrawBack(Pen pen)
    {
        // The tilt of -7 degrees is the same as that of the front part, and the two must change
        // together to remain one hat.
        pen.Canvas.Placed(-6, -628, 1, -7, () => pen.Solid(Oval(0, 0, 262, 112), Straw, () =>
        {
            // Five rings, from 170 to 258, just inside the brim's 262. The factor .43 is the
            // brim's own proportion, 112 to 262.
            for (var ring = 170; ring < 260; ring += 22)
                pen.Canvas.DrawOval(0, 0, ring, ring * .43f, Line(Straw.Tone(-.8f), 2.5f).Dash(14, 7));
            pen.Flat(Oval(6, 20, 200, 84), Straw.Tone(-1.2f).Alpha(.6f), blur: 12);
        }));
        // Comes after the brim, so the hair hides its middle.
        pen.Solid("M-168 -570C-176 -730 180 -730 172 -570Q186 -430 120 -396H-116Q-182 -430 -168 -570Z", Hair.Tone(-.5f));
    }

    public override void DrawFront(Pen pen)
    {
        DrawPlait(pen, -1);
        DrawPlait(pen, 1);
        pen.Solid(
            "M-150 -500C-184 -610 -140 -700 0 -704S190 -620 154 -500Q146 -566 104 -590Q70 -612 56 -640Q30 -596 -34 -590"
            + "Q-20 -606 -16 -620Q-60 -590 -112 -580Q-142 -556 -150 -500Z",
            Hair,
            () => pen.Stroke("M56 -640Q62 -670 52 -700M-16 -620Q4 -644 10 -672M104 -620Q130 -600 142 -570", Hair.Tone(-1), 3));
        pen.Shine("M-128 -606Q-112 -636 -78 -648", 7);
        pen.Canvas.Placed(-8, -690, 1, -7, () =>
        {
            pen.Solid("M-138 10C-136 -130 136 -130 138 10Z", Straw, () =>
                pen.Canvas.DrawPath(
                    SvgPath("M-130 -36Q0 -80 130 -36M-110 -60Q0 -98 110 -60"), Line(Straw.Tone(-.8f), 2.5f).Dash(14, 7)));
            pen.Solid("M-134 -22Q0 -62 134 -22L140 16H-140Z", Teal);
            pen.Solid("M-250 48Q-190 -18 0 -22T250 48Q252 62 236 56Q140 20 0 20T-236 56Q-252 62 -250 48Z", Straw);
            // Six petals, 60 degrees apart at 22 from the flower's centre, which is drawn last to
            // cover where they meet.
            for (var petal = 0; petal < 6; petal++)
                pen.Solid(Disc(108 + 22 * Cos(petal * Tau / 6), -22 + 22 * Sin(petal * Tau / 6), 15), White);
            pen.Solid(Disc(108, -22, 14), Orange);
        });
        foreach (var (x, y) in new[] { (-90, -470), (-74, -463), (-88, -454), (96, -468), (112, -471), (106, -456) })
            pen.Flat(Disc(x, y, 2.6f), Hair.Alpha(.6f));
    }

    protected override void DrawClothes(Pen pen)
    {
        pen.Solid(Torso, Sleeve);
        pen.Solid(Pen.Pair("M-44 -364Q-34 -330 0 -318Q-22 -280 -56 -296Q-76 -330 -44 -364Z"), White);
        // The straps go under the bib, and the gold buttons at the end cover the places where they
        // join it.
        pen.Solid(Pen.Pair("M-96 -338L-68 -350L-46 -226H-78Z"), Blue);
        pen.Solid("M-80 -242H80Q80 -130 112 -112Q114 -30 126 50H-126Q-114 -30 -112 -112Q-80 -130 -80 -242Z", Blue);
        pen.Canvas.DrawPath(SvgPath("M-108 -86H108"), Line(Glass, 3).Dash(9, 8));
        pen.Solid("M-40 -196H48V-152Q48 -120 4 -116Q-40 -120 -40 -152Z", Blue.Tone(-.3f));
        pen.Solid("M-6 -142Q-12 -178 28 -180Q30 -140 -6 -142Z", Lawn);
        pen.Solid(Disc(-61, -228, 13), Gold);
        pen.Solid(Disc(61, -228, 13), Gold);
    }

    protected override void DrawBelonging(Pen pen)
    {
        // The middle ear, at -26, is drawn last so that it lies in front of the other two.
        foreach (var lean in new[] { -44, -8, -26 })
        {
            pen.Canvas.Placed(-32, -140, 1, lean, () =>
            {
                // The origin is where the hand grips, so the ears fan out from there: 76 of stalk
                // below and 90 above.
                pen.Solid(Pen.Capsule(0, 76, 0, -90, 4.5f), Straw.Tone(-.3f));
                pen.Solid(Oval(0, -166, 9, 17), Gold);
                // Four pairs of grains, at -146, -126, -106 and -86. Each is drawn after the one
                // above and overlaps its base.
                for (var y = -146; y < -80; y += 20)
                    pen.Solid(Pen.Pair($"M0 {y + 20}Q-26 {y + 12} -21 {y - 14}Q2 {y - 6} 0 {y + 20}Z"), Gold);
            });
        }
    }

    /// <summary>
    /// The side is -1 or 1. It places the plait 144 from the head's middle at x 2 and swings its
    /// end outwards.
    /// </summary>
    private void DrawPlait(Pen pen, int side)
    {
        pen.Canvas.Placed(side * 144 + 2, -448, 1, side * -12, () =>
        {
            pen.Solid("M0 84Q-42 124 0 168Q42 124 0 84Z", Hair);
            // Drawn from the bottom up, so each knot overlaps the one below. The offsets -4, 4, -4
            // make the zigzag, and the widths shrink from 29 to 25 towards the tail.
            for (var knot = 2; knot >= 0; knot--)
                pen.Solid(Oval(knot % 2 * 8 - 4, knot * 34, 29 - 2 * knot, 26), Hair);
            // The ribbon hides the place where the last knot meets the tail.
            pen.Solid(RoundRect(-19, 86, 38, 17, 8), Teal);
        });
    }
}
