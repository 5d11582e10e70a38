/*
 * Lists the airport window's flat sprites, each a name with a drawing function. Boxes are built
 * from Inside, the dark opening, and Boards, the planked front; both rest on Solid, which shades
 * and outlines a shape. Scene supplies the framed sky shared by the stand and the empty sky. The
 * helpers keep no state and paint straight onto the canvas they are given, so call order is layer
 * order.
 */
namespace Hollowmere.Baker.Town.Airfield;

/// <summary>The flat pictures of the airport's window: the stand, the sky, the belt and the cargo boxes.</summary>
internal sealed class AirportPictures() : PictureFamily(Aircraft.WindowAtlas)
{
    /// <summary>
    /// BoxBack and BoxFront share canvas size and coordinates, so they line up when laid on one
    /// another; the front starts at 88 and overlaps the back, which ends at 110. The slices keep
    /// the ends whole: the belt's round ends reach x = 21 within margins of 22, and the arrow's
    /// head begins 28 from the right edge within a margin of 34.
    /// </summary>
    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        Sprite("Airport/Stand", () => Scene(Stand)),
        Sprite("Airport/Sky", () => Scene(_ => { })),
        Sprite("Airport/Cloud", () => Picture.Draw(170, 90, canvas => Cloud(canvas, 85, 58, 1))),
        Sprite("Airport/Box", () => Picture.Draw(168, 150, canvas =>
        {
            // The opening comes first because the boards, from 32 down, must cover its lower edge
            // at 50.
            Inside(canvas, Wood, top: 12, bottom: 50);
            Boards(canvas, Wood, top: 32);
            canvas.DrawPath(RoundRect(32, 40, 104, 96, 18), Fill(Paper));
            canvas.DrawPath(RoundRect(32, 40, 104, 96, 18), Line(Wood.Tone(-1), 2));
        })),
        Sprite("Airport/Lid", () => Picture.Draw(176, 40, canvas => Solid(canvas, RoundRect(3, 5, 170, 30, 10), Teal))),
        Sprite("Airport/BoxBack", () => Picture.Draw(168, 150, canvas => Inside(canvas, Violet, top: 62, bottom: 110))),
        Sprite("Airport/BoxFront", () => Picture.Draw(168, 150, canvas => Boards(canvas, Violet, top: 88))),
        Sprite("Airport/Belt", () => Picture.Draw(64, 42, canvas => Solid(canvas, RoundRect(2, 2, 60, 38, 19), Slate.Tone(.4f)))
            with { Slices = new(22, 0, 22, 0) }),
        Sprite("Airport/Roller", () => Picture.Draw(32, 32, canvas =>
        {
            Solid(canvas, Disc(16, 16, 14), Stone);
            canvas.DrawPath(SvgPath("M8 16H24M16 8V24"), Line(Slate, 2.5f));
        })),
        Sprite("Airport/Arrow", () => Picture.Draw(80, 40, canvas => Solid(canvas, SvgPath("M4 13H52V4L76 20L52 36V27H4z"), Gold))
            with { Slices = new(12, 0, 34, 0) }),
    ];

    private static void Solid(SKCanvas canvas, SKPath shape, SKColor colour)
    {
        canvas.DrawPath(shape, Linear(0, shape.Bounds.Top, 0, shape.Bounds.Bottom, colour.Tone(.7f), colour, colour.Tone(-.5f)));
        canvas.DrawPath(shape, Line(colour.Tone(-1.8f), 2.5f));
    }

    private static void Inside(SKCanvas canvas, SKColor colour, float top, float bottom)
    {
        Solid(canvas, SvgPath($"M22 {top}H146L162 {top + 28}V{bottom}H6V{top + 28}z"), colour.Tone(-.3f));
        canvas.DrawPath(SvgPath($"M27 {top + 6}H141L153 {top + 30}H15z"), Fill(colour.Tone(-2)));
    }

    private static void Boards(SKCanvas canvas, SKColor colour, float top)
    {
        Solid(canvas, RoundRect(6, top, 156, 146 - top, 10), colour);
        // Seams stop short of the bottom edge at 146: a top of 32 gives 61, 90 and 119, a top of
        // 88 only 117.
        for (var y = top + 29; y < 140; y += 29)
            canvas.DrawLine(8, y, 160, y, Line(colour.Tone(-1), 2));

        foreach (var x in new[] { 6, 142 })
        {
            Solid(canvas, RoundRect(x, top, 20, 146 - top, 7), colour.Tone(.4f));
            canvas.DrawCircle(x + 10, top + 13, 3, Fill(Gold));
            canvas.DrawCircle(x + 10, 133, 3, Fill(Gold));
        }
    }

    private static Picture Scene(Action<SKCanvas> draw) => Picture.Draw(330, 228, canvas =>
    {
        var frame = RoundRect(2, 2, 326, 224, 22);
        canvas.Clipped(frame, () =>
        {
            canvas.DrawPath(frame, Linear(0, 0, 0, 228, Water.Tone(.3f), Glass.Tone(.9f)));
            draw(canvas);
        });
        // Stroked after the clip has ended: the line is centred on the frame's edge, so inside the
        // clip its outer half would be lost.
        canvas.DrawPath(frame, Line(Snow, 4));
    });

    private static void Stand(SKCanvas canvas)
    {
        Cloud(canvas, 270, 40, .5f);
        canvas.DrawPath(Oval(70, 112, 150, 46), Fill(Pine.Tone(.7f)));
        canvas.DrawPath(Oval(290, 116, 150, 40), Fill(Lawn));
        canvas.DrawRect(0, 104, 330, 130, Linear(0, 104, 0, 228, Lawn, Grass));
        canvas.DrawRect(0, 118, 330, 90, Linear(0, 118, 0, 208, Road.Tone(.6f), Road));
        canvas.DrawPath(SvgPath("M0 124H330M0 202H330"), Line(White, 3));
        canvas.DrawPath(SvgPath("M0 162H330"), Line(Gold, 5).Dash(26, 24));
    }

    private static void Cloud(SKCanvas canvas, float x, float y, float size)
    {
        // Both gradient ends depend on the cloud's middle, not the circle's, so the five
        // overlapping circles shade as one body.
        foreach (var (dx, dy, radius) in new[] { (-52, 6, 20), (52, 6, 20), (-20, -12, 34), (22, -4, 30), (0, 6, 22) })
            canvas.DrawCircle(
                x + dx * size, y + dy * size, radius * size, Linear(0, y - 20 * size, 0, y + 30 * size, Snow, 0xFFDDEEFC));
    }
}
