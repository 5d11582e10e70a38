/*
 * Supplies the colours and the character's own shapes to Figure, which draws the body, head and
 * arms with them. The helmet is split over two methods: DrawBack fills it behind the head and
 * DrawFront lays sheen and outline over the face, so the head appears to be inside. Clothes are
 * drawn by DrawBody, and the starfish by DrawHoldingArm before the hand that grips it.
 */
namespace Hollowmere.Baker.Characters;

/// <summary>The diver of the port and the drilling tower, in a glass helmet, with a starfish.</summary>
internal sealed class Aquanaut : Figure
{
    protected override SKColor Skin => 0xFFC98552;

    protected override SKColor Hair => 0xFF4B3560;

    protected override SKColor Iris => Teal;

    protected override SKColor Sleeve => Gold;

    protected override SKColor Cuff => Teal;

    protected override SKColor Glove => Coral;

    protected override bool HasLashes => true;

    /// <summary>
    /// Shared by the back and the front of the helmet, which must match exactly.
    /// </summary>
    private static SKPath Dome => Disc(2, -552, 218);

    public override void DrawBack(Pen pen)
    {
        // Starts just inside the dome's rim, so the dome, drawn next, hides its foot.
        pen.Solid(Pen.Thick("M150 -700L184 -770", 9), Stone);
        pen.Solid(Disc(188, -778, 17), Red);
        pen.Solid(Dome, Glass.Tone(.6f));
        pen.Solid(Disc(2, -706, 46), Hair);
        pen.Solid("M-166 -560C-176 -740 180 -740 170 -560Q180 -430 110 -410H-106Q-176 -430 -166 -560Z", Hair);
    }

    public override void DrawFront(Pen pen)
    {
        pen.Solid("M-148 -510C-180 -620 -120 -694 2 -694S184 -620 152 -510Q130 -600 -36 -634Q-120 -600 -148 -510Z", Hair);
        pen.Stroke("M10 -668Q80 -660 122 -616", Violet.Alpha(.7f), 7);
        pen.Solid(StarShape(-104, -626, -24), Pink);
        // The repeated clear colour keeps the glass transparent over the face and leaves the tint
        // to the rim.
        pen.Canvas.DrawPath(
            Dome, Radial(2, -552, 218, Glass.Alpha(0), Glass.Alpha(0), Glass.Alpha(0), Glass.Alpha(0), Glass.Alpha(.4f)));
        pen.Canvas.DrawPath(Dome, Line(Blue, 4));
        pen.Stroke("M-184 -610Q-160 -700 -80 -736M-192 -566v-6", Snow.Alpha(.85f), 14);
        pen.Shine("M190 -510Q180 -456 146 -420", 7);
        // The collar comes after the dome to cover its lower edge, at y -334.
        pen.Solid("M-136 -388Q2 -340 140 -388Q156 -366 138 -344Q2 -292 -134 -344Q-152 -366 -136 -388Z", Teal);
        foreach (var (x, y) in new[] { (-104, -357), (-36, -344), (40, -344), (108, -357) })
            pen.Solid(Disc(x, y, 7), White);
    }

    protected override void DrawClothes(Pen pen)
    {
        pen.Solid(Torso, Sleeve);
        pen.Solid(Pen.Pair("M-98 -338L-66 -350L-54 -70H-86Z"), Slate);
        pen.Solid(RoundRect(-116, -84, 232, 44, 14), Slate);
        pen.Solid(RoundRect(-28, -90, 60, 56, 12), Stone);
        pen.Solid(Disc(44, -228, 42), Teal);
        pen.Solid(Disc(44, -228, 29), White);
        // The gauge's needle starts at the centre of the two discs and, at about 20 long, stays
        // within the white one.
        pen.Stroke("M44 -228l13 -15", Red, 5);
    }

    protected override void DrawBelonging(Pen pen) => pen.Canvas.Placed(-62, -214, 1, -16, () =>
    {
        // Unit vectors for five arms, 72 degrees apart. Arm 0 is (0, -1), straight up, since y
        // points down.
        var arms = Enumerable.Range(0, 5).Select(arm => new SKPoint(Sin(arm * Tau / 5), -Cos(arm * Tau / 5))).ToList();
        // Round capsules soften the star's points, and the union makes it all one silhouette.
        pen.Solid(Pen.Union([StarShape(0, 0, -70, inner: .55f), .. arms.Select(way => Pen.Capsule(0, 0, way.X * 62, way.Y * 62, 14))]), Pink);
        foreach (var way in arms)
            pen.Flat(Pen.Union(Disc(way.X * 26, way.Y * 26, 5), Disc(way.X * 50, way.Y * 50, 3.5f)), White);
    });
}
