/*
 * Paints a stadium on a lot of four by four cells, with a sunken bowl of seats round a striped
 * pitch. Draw sets the back floodlight and the outer walls first, then has Bowl cut the rows into
 * the closed top of the rim, and adds flags, the other floodlights and a giant ball last. Bowl and
 * Pitch both take their outlines from Ring, so the rows, the running track and the grass keep the
 * shape of the walls.
 */
namespace Hollowmere.Baker.Town.Community;

internal sealed class Stadium() : Building(Atlases.Community, 4, 4)
{
    private const float Middle = 200;
    private const float Height = 58;
    private const int Rows = 5;

    protected override void Draw(IsoKit kit)
    {
        kit.Pad(4, 4, Paving);
        Floodlight(kit, 40, 40);
        kit.Box(30, 30, 0, 340, 340, Height, White, 124, 3);
        kit.Front(370, () =>
        {
            kit.Opening(200, 1, 40, 42, straw: false);
            kit.Windows(160, 240, 2, 18, 14, 22, arch: true);
        });
        kit.Side(370, () => kit.Windows(162, 238, 3, 16, 20, 28, arch: true));
        kit.Box(25, 25, Height - 8, 350, 350, 10, Blue, 129, 3);
        Bowl(kit);

        foreach (var (x, y, colour) in new[] { (200, 32, Gold), (32, 200, Coral), (118, 44, Teal), (44, 118, Violet) })
            kit.Flag(x, y, Height, colour, 44);
        Floodlight(kit, 364, 40);
        Floodlight(kit, 40, 364);
        kit.Cylinder(358, 358, 0, 20, 8, Blue);
        kit.Blob(V(358, 358, 28), new Vector3(21), White, .6f, n =>
            Cos(n.X * 5 - 3) + Cos(n.Y * 5 - 3) + Cos(n.Z * 5 - 2.5f) > 1.1f ? Navy : White);
    }

    /// <summary>
    /// The walls' outline, drawn in by inset on all sides. The corner radius shrinks by the same
    /// amount, which keeps the rings evenly spaced round the bends.
    /// </summary>
    private static SKPath Ring(float inset) => RoundRect(30 + inset, 30 + inset, 340 - 2 * inset, 340 - 2 * inset, 124 - inset);

    /// <summary>Each row is a level further down, seen through the opening of the one above.</summary>
    private static void Bowl(IsoKit kit)
    {
        // One colour for each row: if Rows grows and this list doesn't, seats[row] runs past its
        // end.
        SKColor[] seats = [Coral, Gold, Teal, Gold, Coral];
        void Clip(SKPath opening, float z)
        {
            // Transform changes a path in place, hence the copy. The path is laid on the ground
            // plane first and then moved on the screen to the height z; the other order would skew
            // that move.
            var onScreen = new SKPath(opening);
            onScreen.Transform(Iso.GroundPlane.PostConcat(SKMatrix.CreateTranslation(0, kit.Project(0, 0, z).Y)));
            kit.Canvas.ClipPath(onScreen, antialias: true);
        }

        kit.Canvas.Save();
        for (var row = 0; row < Rows; row++)
        {
            // Row 0 has inset 8 and z 60, the top of the blue rim; row 4 has 52 and 24. Clips
            // intersect, so a row shows just within the openings above it, until Restore drops
            // them all.
            var (inset, z) = (8 + row * 11, Height + 2 - row * 9);
            var seat = seats[row];
            Clip(Ring(inset), z);
            // Dark paint fills the whole opening, and the white floor 9 lower then leaves a strip
            // of it bare as the riser.
            kit.Canvas.DrawPaint(Fill(Stone.Tone(-.3f)));
            kit.Top(z - 9, () =>
            {
                kit.Canvas.DrawPath(Ring(inset), Fill(White));
                kit.Canvas.DrawPath(Ring(inset + 5), Line(seat, 7).Dash(3, 9));
            });
        }

        kit.Top(Height + 2 - Rows * 9, () => Pitch(kit.Canvas));
        kit.Canvas.Restore();
    }

    private static void Pitch(SKCanvas canvas)
    {
        // This inset is 8 + 5 * 11, what a sixth row would have, so the track fills the floor
        // inside the last row of seats.
        canvas.DrawPath(Ring(63), Fill(Brick));
        canvas.DrawPath(Ring(70), Line(White.Alpha(.7f), 1.2f));
        canvas.Clipped(Ring(78), () =>
        {
            canvas.DrawPaint(Fill(Grass));
            for (var x = 108; x < 300; x += 40)
                canvas.DrawRect(x, 100, 20, 200, Fill(Leaf.Alpha(.4f)));
        });
        canvas.DrawPath(SvgPath("M124 132h152v136h-152zM200 132v136M124 172h26v56h-26M276 172h-26v56h26"), Line(White, 2.4f));
        canvas.DrawCircle(Middle, Middle, 22, Line(White, 2.4f));
    }

    private static void Floodlight(IsoKit kit, float x, float y)
    {
        kit.Cylinder(x, y, 0, 7, 140, White, .5f);
        kit.Upright(V(x, y, 152), 26, () =>
        {
            kit.Slab(RoundRect(-25, -16, 50, 32, 6), Solar);
            for (var lamp = 0; lamp < 6; lamp++)
                kit.Canvas.DrawCircle(lamp % 3 * 15 - 15, lamp / 3 * 14 - 7, 5.6f, Fill(Gold.Tone(1.5f)));
        });
    }
}
