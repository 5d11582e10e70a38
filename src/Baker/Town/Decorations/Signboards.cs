namespace Hollowmere.Baker.Town.Decorations;

/// <summary>
/// Boards for the town's name. The blank, light face looks straight at the viewer, so the game writes level text on it:
/// the anchor "text" is its middle and "textCorner" its top right corner, and "board" and "boardCorner" are the lower left and
/// upper right corners of the board drawn around it, its frame, roof and crest, without the posts and plants. The board and what holds it up are drawn large, so
/// that the words on it are as tall as the least text of the screen in the town's first view and in the wider view over the
/// first fields; the face is wide enough for the longest greeting at that size. The board stands low and
/// has a flat roof: in a new town it stands between the fields behind it, which it must not hide, and the station's tower in
/// front of it, which must not reach its words.
/// </summary>
internal sealed class Signboards : DecorationFamily
{
    /// <summary>The height of the middle of the face, before the board is enlarged.</summary>
    private const float Elevation = 57;

    /// <summary>The size of the board and its posts; the plants and props around them keep their own.</summary>
    private const float BoardScale = 2.1f;

    /// <summary>In pixels about the middle of the face.</summary>
    private static readonly SKRect Face = new(-140, -52, 140, 52);

    /// <summary>How much wider than at first the boards drawn around a narrower face are drawn, to stand around this one.</summary>
    private const float Widening = 140f / 116;

    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        // Each with the outline of its board about the middle of the face, in pixels; the soft shade under the frame is left out.
        Signboard("Billboard", Billboard, Lawn, new(-164, -78, 164, 62)),
        Signboard("StoneBillboard", StoneBillboard, Lawn, new(-172, -94, 172, 123)),
        Signboard("GreeceBillboard", GreeceBillboard, Paving, new(-186, -132, 186, 66)),
        Signboard("PiratesMark", PiratesMark, Sand, new(-174, -80, 174, 75)),
        Signboard("TownSign", TownSign, Paving, new(-164, -114, 164, 72)),
    ];

    private Job Signboard(string key, Action<IsoKit> draw, SKColor pad, SKRect board) => Decoration(key, 2, 1, pad: pad, draw: kit =>
    {
        draw(kit);
        Large(kit, () =>
        {
            kit.Anchor("text", 0, 0, Elevation);
            OnFace("textCorner", Face.Right, Face.Top);
            OnFace("board", board.Left, board.Bottom);
            OnFace("boardCorner", board.Right, board.Top);
        });

        // A point of the face's plane, given in pixels right of and below its middle.
        void OnFace(string name, float right, float down)
        {
            const float pixelsPerStep = 2.56f;
            const float pixelsPerHeight = 1.568f;
            kit.Anchor(name, right / pixelsPerStep, -right / pixelsPerStep, Elevation - down / pixelsPerHeight);
        }
    });

    private static void Billboard(IsoKit kit)
    {
        Posts(kit, (x, y) => kit.Cylinder(x, y, 0, 6, 60, Wood.Tone(-.4f)));
        OnBoard(kit, canvas =>
        {
            // A narrow frame and a flat roof keep the board low.
            Frame(canvas, RoundRect(-152, -62, 304, 124, 18), Wood);
            Page(canvas, Paper);
            Frame(canvas, SvgPath("M-164 -52L-146 -78H146L164 -52z"), Coral);
            for (var x = -132; x <= 132; x += 24)
                canvas.DrawLine(x, -75, x * 1.1f, -55, Line(Coral.Tone(-.8f), 1.6f));
        });
        kit.Bush(26, -64, 12, Gold);
        kit.FlowerBed(16, 44, Pink, turn: true);
    }

    private static void StoneBillboard(IsoKit kit)
    {
        Large(kit, () =>
        {
            kit.Rock(-22, 34, 26);
            kit.Rock(22, -34, 26);
        });
        OnBoard(kit, canvas =>
        {
            Widened(canvas, () => Frame(
                canvas, SvgPath("M-128 112L-142 10L-130 -64L-70 -88L40 -94L122 -70L142 -6L130 112Q0 134 -128 112z"), Stone));
            Page(canvas, Stone.Tone(1.3f));
            Widened(canvas, () => canvas.DrawPath(
                SvgPath("M-60 -88l8 14l-6 10M96 70l-12 16l8 18M-90 76l20 10"), Line(Stone.Tone(-1.2f), 2.4f)));
        });
        kit.Bush(-24, 58, 15, Violet);
        kit.Rock(26, 20, 13);
        kit.Bush(32, -44, 13);
    }

    private static void GreeceBillboard(IsoKit kit)
    {
        OnBoard(kit, canvas =>
        {
            Frame(canvas, RoundRect(-150, -66, 300, 132, 4), Blue);
            Page(canvas, White);
        });
        Posts(kit, (x, y) => kit.Column(x * 1.4f, y * 1.4f, 0, 101, Gold, 8));
        OnBoard(kit, canvas =>
        {
            Frame(canvas, SvgPath("M-186 -62V-76L0 -132L186 -76V-62z"), White);
            canvas.DrawPath(SvgPath("M-124 -80L0 -116L124 -80z"), Fill(Blue));
            canvas.DrawCircle(0, -92, 8, Fill(Gold));
        });
        kit.Topiary(20, 60, Brick);
    }

    private static void PiratesMark(IsoKit kit)
    {
        Large(kit, () =>
        {
            kit.Rod(V(-4, -4, 0), V(-4, -4, 150), 5, Soil);
            kit.Flag(-4, -4, 146, Red, 28);
        });
        OnBoard(kit, canvas =>
        {
            Widened(canvas, () => Frame(canvas, SvgPath(
                "M-134 -70H134Q122 0 138 70l-26 -6l-12 10l-40 -8l-60 8l-50 -8l-16 10l-30 -10l-40 4Q-122 0 -134 -70z"), Sand));
            Page(canvas, Sand.Tone(.6f));
            Frame(canvas, RoundRect(-174, -80, 348, 14, 7), Soil);
            canvas.DrawPath(SvgPath("M134 46l14 14m0 -14l-14 14"), Line(Red, 4));
        });
        kit.Barrel(18, -52, Wood, 13);
        kit.Box(-6, 42, 0, 28, 38, 18, Soil);
        for (var i = 0; i < 6; i++)
            kit.Ball(2 + i % 2 * 11, 50 + i / 2 * 11, 19, 6.5f, Gold);
    }

    private static void TownSign(IsoKit kit)
    {
        Posts(kit, (x, y) => kit.Cylinder(x, y, 0, 9, 56, White, .4f));
        OnBoard(kit, canvas =>
        {
            Frame(canvas, Disc(0, -70, 44), Gold);
            Frame(canvas, RoundRect(-164, -72, 328, 144, 44), Teal);
            Page(canvas, White);
            canvas.DrawRoundRect(-153, -62, 306, 124, 34, 34, Line(Gold.Tone(1), 8).Dash(.1f, 19.5f));
            canvas.Scale(1, -1);
            canvas.DrawPath(StarShape(0, 92, 15), Fill(White).Soft(2));
        });
        kit.Bush(26, -64, 12, Pink);
        kit.FlowerBed(16, 44, Gold, turn: true);
    }

    private static void Large(IsoKit kit, Action draw) => kit.At(0, 0, 0, draw, BoardScale);

    private static void Posts(IsoKit kit, Action<float, float> draw) => Large(kit, () =>
    {
        draw(-36, 36);
        draw(36, -36);
    });

    private static void OnBoard(IsoKit kit, Action<SKCanvas> draw) => Large(kit, () =>
    {
        kit.Cast([V(-64, 64, 15), V(64, -64, 15), V(-64, 64, 105), V(64, -64, 105), V(-8, -8, 125)], drop: 0);
        var middle = kit.Project(0, 0, Elevation);
        kit.Canvas.Placed(middle.X, middle.Y, kit.Scale, 0, () => draw(kit.Canvas));
    });

    /// <summary>Draws a shape made for the narrower face stretched across the wide one.</summary>
    private static void Widened(SKCanvas canvas, Action draw)
    {
        canvas.Save();
        canvas.Scale(Widening, 1);
        draw();
        canvas.Restore();
    }

    private static void Frame(SKCanvas canvas, SKPath shape, SKColor colour)
    {
        var area = shape.Bounds;
        canvas.DrawPath(shape.Moved(2, 5), Fill(colour.Tone(-1.2f)).Soft(8));
        canvas.DrawPath(
            shape, Linear(area.Left, area.Top, area.MidX, area.Bottom, colour.Tone(.6f), colour, colour.Tone(-.3f)).Soft(8));
        canvas.DrawPath(shape, Line(colour.Tone(-1.2f).Alpha(.6f), 1.5f).Soft(8));
    }

    private static void Page(SKCanvas canvas, SKColor colour)
    {
        canvas.DrawRoundRect(Face, 14, 14, Line(Shadow.Alpha(.22f), 4));
        canvas.DrawRoundRect(Face, 14, 14, Linear(0, Face.Top, 0, Face.Bottom, colour, colour, colour.Tone(-.2f)));
    }
}
