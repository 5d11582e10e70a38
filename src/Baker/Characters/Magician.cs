/*
 * Paints what sets this figure apart: hair, top hat, jacket, bow tie and wand, plus the colours
 * that Figure asks for. Each Pen call lands on top of the ones before it, so the order of calls is
 * the order of layers. Many shapes are written as a left half and mirrored about x 0 or x 2.
 */
namespace Hollowmere.Baker.Characters;

/// <summary>The showman of the wheel of fortune, with his wand.</summary>
internal sealed class Magician : Figure
{
    /// <summary>
    /// Colours the hat, the jacket through Sleeve and, darkened, the lapels, so one change retints
    /// them together.
    /// </summary>
    private static readonly SKColor Velvet = 0xFF7C4FE0;

    protected override SKColor Skin => 0xFFFFCDA6;

    protected override SKColor Hair => 0xFF454078;

    protected override SKColor Iris => Violet;

    protected override SKColor Sleeve => Velvet;

    protected override SKColor Cuff => Gold;

    protected override SKColor Glove => White;

    /// <summary>
    /// The half ends on x 2, the mirror's axis, so both halves meet without a gap; -200 on the left
    /// becomes 204 on the right.
    /// </summary>
    public override void DrawBack(Pen pen) =>
        pen.Solid(Pen.Pair("M2 -690H-140Q-186 -600 -172 -520Q-176 -470 -200 -462Q-160 -420 -100 -440H2Z", 2), Hair);

    public override void DrawFront(Pen pen)
    {
        pen.Solid("M-148 -520Q-170 -600 -140 -660H146Q172 -600 152 -520Q140 -590 96 -618Q40 -630 22 -596Q-6 -600 -2 -626"
            + "Q-120 -630 -148 -520Z", Hair);
        pen.Solid("M-10 -394Q12 -388 34 -394Q32 -360 6 -338Q12 -366 -10 -394Z", Hair);
        pen.Solid(Pair("M12 -466Q-18 -478 -42 -460Q-68 -446 -74 -476Q-92 -462 -76 -442Q-46 -424 12 -454Z"), Hair);
        pen.Canvas.Placed(-4, -660, 1, -8, () =>
        {
            pen.Solid("M-116 0Q-108 -100 -136 -186Q0 -222 136 -186Q108 -100 116 0Z", Velvet);
            pen.Shine("M-104 -168Q-90 -120 -88 -80", 10);
            pen.Solid("M-115 -62Q0 -44 115 -62L118 0H-118Z", Red);
            // The brim comes after crown and band because it hides their straight lower edges at y
            // 0.
            pen.Solid("M-206 -22Q-190 -42 -150 -22Q0 0 150 -22Q190 -42 206 -22Q190 34 0 34T-206 -22Z", Velvet);
            pen.Solid(StarShape(58, -54, -40), Gold);
        });
    }

    protected override void DrawClothes(Pen pen)
    {
        pen.Solid(Pen.Pair("M0 -340L-150 -420Q-150 -360 -120 -330Q-190 -200 -200 50H0Z"), Red.Tone(-.4f));
        pen.Solid(Torso, White);
        pen.Solid("M-80 -290L0 -200L80 -290V50H-80Z", Gold);
        // Four buttons, at -170, -120, -70 and -20; the next would be 30, past the limit.
        for (var y = -170; y < 20; y += 50)
            pen.Solid(Disc(2, y, 9), Red);
        pen.Solid(Pen.Pair("M-50 -360Q-110 -348 -128 -310Q-134 -210 -110 -110L-126 50H-66Q-30 -90 -40 -170Z"), Sleeve);
        pen.Solid(Pen.Pair("M-50 -362L-98 -310L-76 -290L-92 -270L-38 -160Z"), Velvet.Tone(-.9f));
        // Mirrored about 2, the halves start at x 0 and x 4; the knot drawn next covers that gap.
        pen.Solid(Pen.Pair("M0 -316L-52 -344Q-66 -314 -52 -284Z", 2), Red);
        pen.Solid(Disc(2, -315, 14), Red);
    }

    protected override void DrawBelonging(Pen pen) => pen.Canvas.Placed(-32, -140, 1, -38, () =>
    {
        // The white tip is wider than the wand, 24 against 20, because Solid clips a pattern to
        // its shape and shades it afterwards.
        pen.Solid(Pen.Capsule(0, 66, 0, -230, 10), Slate, () => pen.Flat(RoundRect(-12, -240, 24, 70, 0), White));
        pen.Solid(StarShape(0, -250, -48), Gold);
        pen.Solid(StarShape(-60, -214, 15, points: 4, inner: .4f), Glass);
        pen.Solid(StarShape(30, -316, 17, points: 4, inner: .4f), Pink);
    });
}
