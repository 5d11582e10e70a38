/*
 * Supplies the dealer's colours and shapes to Figure, which calls DrawClothes after the neck and
 * DrawBelonging between the upper arm and the hand. Within each method later shapes cover earlier
 * ones, so the order of calls is the order of the layers.
 */
namespace Hollowmere.Baker.Characters;

/// <summary>The market's dealer, in a flat cap and a waistcoat, with his order book.</summary>
internal sealed class Dealer : Figure
{
    /// <summary>
    /// Cap and waistcoat share this cloth, and their darker parts are tones of it.
    /// </summary>
    private static readonly SKColor Tweed = 0xFF5E7D4A;

    protected override SKColor Skin => 0xFFF2B98C;

    protected override SKColor Hair => 0xFF3B2A24;

    protected override SKColor Iris => Cocoa;

    protected override SKColor Sleeve => Cream;

    protected override SKColor Cuff => White;

    public override void DrawBack(Pen pen) => pen.Solid(RoundRect(-156, -640, 316, 160, 60), Hair);

    public override void DrawFront(Pen pen)
    {
        // Sideburns and a curled moustache.
        pen.Solid(Pen.Pair("M-150 -600H-118Q-124 -540 -120 -486Q-136 -484 -142 -506Q-154 -550 -150 -600Z", 2), Hair);
        // Mirrored about the middle of the turned face, 12, while the sideburns use the middle of
        // the head, 2. The outline starts and ends at x 12, so the two halves meet.
        pen.Solid(Pair("M12 -462Q-20 -482 -52 -468Q-78 -458 -92 -472Q-96 -446 -68 -436Q-28 -428 12 -448Z"), Hair);
        pen.Canvas.Placed(6, -628, 1, -3, () =>
        {
            pen.Solid("M-160 10Q-176 -70 -110 -110Q0 -160 118 -108Q170 -80 168 -20Q60 -40 -40 -20Q-110 -6 -160 10Z", Tweed);
            pen.Shine("M-120 -84Q-60 -120 20 -124");
            // The peak follows the crown to cover its lower edge, and juts out to the right, where
            // the face is turned.
            pen.Solid("M-40 -20Q60 -40 168 -20Q240 -10 250 18Q180 34 100 18Q20 6 -40 -20Z", Tweed.Tone(-.6f));
            pen.Solid(Disc(4, -118, 14), Tweed.Tone(-.9f));
        });
    }

    protected override void DrawClothes(Pen pen)
    {
        pen.Solid(Torso, White);
        pen.Solid(Pen.Pair("M0 -320L-34 -360L-60 -340L-20 -290Z", 2), White.Tone(-.5f));
        pen.Solid("M-14 -312H16L10 -288L24 -200L0 -172L-24 -200L-10 -288Z", Red);
        // The two fronts stop at x -10 and its mirror image, which leaves a strip of shirt and the
        // tie visible between them.
        pen.Solid(Pen.Pair("M-40 -350Q-112 -340 -124 -300Q-132 -200 -110 -110Q-114 -30 -124 50H-10V-150L-40 -350Z"), Tweed);
        // Gives four buttons, at -150, -98, -46 and 6, all on the left front.
        for (var y = -150; y < 20; y += 52)
            pen.Solid(Disc(-22, y, 9), Gold);
        pen.Solid(RoundRect(44, -196, 56, 40, 10), Tweed.Tone(-.5f));
        // The watch chain starts at the second button.
        pen.Stroke("M-22 -100Q30 -80 70 -110", Gold, 4);
    }

    protected override void DrawBelonging(Pen pen) => pen.Canvas.Placed(-80, -200, 1, -6, () =>
    {
        // The cover is larger than the page on it, so a red border stays visible.
        pen.Solid(RoundRect(-70, -90, 140, 180, 12), Red.Tone(-.6f));
        pen.Solid(RoundRect(-58, -80, 120, 160, 8), Paper);
        pen.Stroke("M-40 -50h80M-40 -20h64M-40 10h80M-40 40h50", Slate.Alpha(.6f), 6);
        pen.Solid(Disc(44, 40, 14), Gold);
    });
}
