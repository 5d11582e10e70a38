/*
 * Paints the backgrounds of the interface and names each as a sprite job. Jobs binds colours to
 * shared painters such as Slot, Card and Stage, which work from back to front, so the order of
 * their calls decides what stays visible. Sliced marks the borders that keep their size; Compact
 * reads those slices and so has to come after it.
 */
using static Hollowmere.Baker.Interface.UiInk;

namespace Hollowmere.Baker.Interface;

/// <summary>What the interface's texts and pictures lie on: frames, ribbons, slots, cards and balloons.</summary>
internal sealed class Panels() : PictureFamily(Atlas)
{
    private static readonly SKColor BalloonEdge = Navy.Mix(Blue, .35f);
    /// <summary>
    /// The balloon's gradient ends in this colour and its tail is filled with it, so that the two
    /// join without a seam.
    /// </summary>
    private static readonly SKColor BalloonFoot = 0xFFE2F0FC;

    /// <summary>
    /// The outline of Dashes is about 4 × 72 + 2π × 14 = 376 units long, which is 20 repeats of 9.4
    /// + 9.4, so the pattern closes without a stub. A change to its size or radius needs a new dash
    /// length.
    /// </summary>
    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        Sprite("Ui/Panel", Panel),
        Sprite("Ui/Shadow", () => Piece(160, 160, c => c.DrawPath(RoundRect(30, 30, 100, 100, 36), Fill(Navy.Alpha(.45f)).Blur(11)))
            .Sliced(76, 76, 76)),
        .. Hues.Select(hue => Sprite($"Ui/Ribbons/{hue.Name}", () => Ribbon(hue.Colour == Red ? Coral : hue.Colour))),
        Sprite("Ui/Slot", () => Slot(Well)),
        Sprite("Ui/SlotGreen", () => Slot(Lawn.Tone(1.8f))),
        Sprite("Ui/SlotWhite", () => Slot(White)),
        Sprite("Ui/Dashes", () => Piece(106, 106, c => c.DrawPath(RoundRect(3, 3, 100, 100, 14), Line(Snow, 3).Dash(9.4f, 9.4f)))),
        Sprite("Ui/Card", () => Card(Well.Mix(Wood, .5f), Paper)),
        .. Hues.Select(hue => Sprite($"Ui/Cards/{hue.Name}", () =>
            hue.Colour == Road ? Card(Stone, Paper) : Card(hue.Colour, Snow.Mix(hue.Colour, .18f)))),
        Sprite("Ui/Stage", () => Stage(locked: false)),
        Sprite("Ui/StageLocked", () => Stage(locked: true)),
        Sprite("Ui/Balloon", () => Piece(90, 90, c => Balloon(c, RoundRect(5, 3, 80, 79, 20), 82)).Sliced(28, 26, 30).Compact()),
        Sprite("Ui/BalloonTail", BalloonTail),
        Sprite("Ui/Bubble", Bubble),
        Sprite("Ui/Rounded", () => Piece(50, 50, c => c.DrawPath(RoundRect(0, 0, 50, 50, 20), Fill(Snow))).Sliced(22, 22, 22)),
        Sprite("Ui/Circle", () => Piece(100, 100, c => c.DrawCircle(50, 50, 49, Fill(Snow)))),
    ];

    private static Picture Panel() => Piece(160, 400, c =>
    {
        // The page leaves 14 units of the teal body at the top and sides and 20 at the foot. Its
        // corners end 45 units from the sides, inside the slices of 52. Compacting takes the
        // picture from 288 by 720 pixels to 196 by 206.
        var page = RoundRect(17, 17, 126, 356, 28);
        c.Candy(3, 3, 154, 390, Teal, 40);
        c.DrawPath(page, Line(Teal.Tone(-1.4f), 5));
        c.DrawPath(page, Linear(0, 3, 0, 393, Paper, Cream));
        c.Within(page, () => c.DrawPath(page.Moved(0, 3), Line(Wood.Alpha(.4f), 8).Blur(5)));
    }).Sliced(52, 52, 58).Compact();

    /// <summary>
    /// The origin is moved to the ribbon's centre. A side slice of 118 units ends 177 from there,
    /// so the tails, which begin at 180, keep their shape while the band between them stretches.
    /// </summary>
    private static Picture Ribbon(SKColor colour) => Piece(590, 112, c =>
    {
        var edge = colour.Tone(-2.4f);
        c.Translate(295, 51);
        // Each pass draws the right-hand tail and then mirrors the canvas. The second flip undoes
        // the first, so the band is drawn unmirrored.
        for (var side = 0; side < 2; side++)
        {
            var tail = SvgPath("M180 -14H286L262 18L286 50H180z");
            c.Drop(tail, 4);
            c.DrawPath(tail, Line(edge, 5).Soft(6));
            c.DrawPath(tail, Linear(200, 0, 280, 0, colour.Tone(-1), colour.Tone(-.2f)).Soft(6));
            c.DrawPath(SvgPath("M180 50L222 34H180z"), Fill(edge));
            c.Scale(-1, 1);
        }

        var band = SvgPath("M-222 -34Q0 -58 222 -34V36Q0 14 -222 36z");
        c.Drop(band, 4);
        c.DrawPath(band, Line(edge, 5));
        c.DrawPath(band, Linear(0, -46, 0, 36, colour.Tone(.8f), colour, colour.Tone(-.4f)));
        c.DrawPath(SvgPath("M-212 -27Q0 -50 212 -27M-212 27Q0 6 212 27"), Line(Cream.Alpha(.65f), 2).Dash(8, 7));
    }).Sliced(118, 0, 0);

    private static Picture Slot(SKColor colour) => Piece(70, 70, c =>
    {
        // The well is 3 units shorter than the picture, which leaves room for the white copy
        // beneath it to show as a lip. The last stroke, also 3 lower and clipped to the well,
        // darkens mostly the top edge, so that the slot looks sunken.
        var well = RoundRect(0, 0, 70, 67, 20);
        c.DrawPath(well.Moved(0, 3), Fill(Snow));
        c.DrawPath(well, Fill(colour));
        c.Within(well, () => c.DrawPath(well.Moved(0, 3), Line(colour.Mix(Soil, .6f).Alpha(.55f), 7).Blur(3.5f)));
    }).Sliced(26, 28, 26).Compact();

    private static Picture Card(SKColor edge, SKColor foot) => Piece(80, 120, c =>
    {
        // The edge shows 2.5 units beside and above the face but 6.5 below it, which gives the
        // card its thickness. The bottom slice of 32 holds both that foot and the face's corners.
        var face = RoundRect(4, 2.5f, 72, 107, 20);
        c.DrawPath(face.Moved(0, 7), Fill(Cocoa.Alpha(.3f)).Blur(1.8f));
        c.DrawPath(RoundRect(1.5f, 0, 77, 116, 22), Fill(edge));
        c.DrawPath(face, Linear(0, 2, 0, 110, Snow, foot));
    }).Sliced(26, 24, 32).Compact();

    /// <summary>Sky and a green hill, for a building to stand on.</summary>
    private static Picture Stage(bool locked) => Piece(320, 290, c =>
    {
        var frame = RoundRect(0, 0, 320, 290, 16);
        c.Within(frame, () =>
        {
            c.DrawPaint(locked
                ? Linear(0, 0, 0, 290, Stone.Tone(.4f), Stone.Tone(1.2f))
                : Linear(0, 0, 0, 290, Water.Mix(Glass, .4f), Glass.Tone(2.4f)));
            // The corners are about 216 units from the centre, so rays of 240 reach them before
            // the frame clips them.
            if (!locked)
                c.Rays(160, 145, 240, Snow);

            var farHills = Fill(locked ? Stone.Tone(.3f) : Grass.Mix(Glass, .45f));
            c.DrawOval(16, 197, 109, 58, farHills);
            c.DrawOval(304, 197, 109, 58, farHills);
            c.DrawOval(160, 296, 352, 142, locked ? Fill(Stone) : Linear(0, 174, 0, 290, Lawn.Tone(.5f), Grass.Tone(-.2f)));
            c.DrawPath(frame.Moved(0, 2), Line(Navy.Alpha(.25f), 5).Blur(3));
        });
    }).Sliced(16, 16, 16);

    /// <summary>
    /// The bottom is where the gradient reaches the foot colour. The fill comes last to hide the
    /// inner half of the edge.
    /// </summary>
    private static void Balloon(SKCanvas c, SKPath shape, float bottom)
    {
        c.Drop(shape);
        c.DrawPath(shape, Line(BalloonEdge, 4.5f));
        c.DrawPath(shape, Linear(0, 0, 0, bottom, Snow, Snow, BalloonFoot));
    }

    /// <summary>Points down. Its open top covers the edge of a balloon, which is 6 units below the picture's top.</summary>
    private static Picture BalloonTail() => Piece(40, 30, c =>
    {
        // The edge is left open at the top, and the wider fill then covers its inner half.
        c.DrawPath(SvgPath("M6 7.5L20 23L34 7.5"), Line(BalloonEdge, 4.5f));
        c.DrawPath(SvgPath("M3 3H37L20 23z"), Fill(BalloonFoot));
    });

    /// <summary>A marker for one icon, whose pivot is its tip.</summary>
    private static Picture Bubble()
    {
        // Merged into one shape, body and tip get a single outline; drawn apart, a line would
        // cross the join.
        var shape = RoundRect(6, 4, 84, 84, 33).Op(SvgPath("M28 78L48 107L68 78z"), SKPathOp.Union);
        var picture = Piece(96, 116, c => Balloon(c, shape, 92));
        // The tip is at 107 of 116 units, and about 2 more allow for its outline. Scaling by the
        // image's real height keeps the pivot right after the rounding to whole pixels.
        return picture with { Pivot = new SKPoint(picture.Image.Width / 2f, picture.Image.Height * 109 / 116f) };
    }
}
