/*
 * Draws a prize wheel on a round stage with a crate, coins and balloons. Draw sets up the stage,
 * whose top at z 15 carries the struts, crate and coins, then calls Wheel inside Upright, where
 * the hub is (0, 0).
 */
namespace Hollowmere.Baker.Town.Services;

internal sealed class WheelofFortune() : Building(Atlases.Services, 2, 2)
{
    private const float Radius = 70;

    protected override void Draw(IsoKit kit)
    {
        kit.Pad(2, 2, Paving);
        kit.Cylinder(96, 96, 0, 78, 10, Violet);
        kit.Cylinder(96, 96, 10, 70, 5, White);
        kit.Rod(V(52, 100, 15), V(90, 84, 104), 5, Coral);
        kit.Rod(V(130, 62, 15), V(90, 84, 104), 5, Coral);
        // The extra 16 leaves room for the pointer, which sticks out past the rim.
        kit.Upright(V(94, 94, 104), Radius + 16, () => Wheel(kit));
        kit.Box(116, 116, 15, 30, 24, 16, Red, 4);
        kit.Box(114, 114, 30, 34, 28, 6, Gold, 4);
        for (var i = 0; i < 3; i++)
            kit.Cylinder(78 + i * 11, 148 - i % 2 * 10, 15, 7, 6 + i * 4, Gold);

        foreach (var (lean, colour) in new[] { (V(4, -14, 66), Pink), (V(-6, 6, 74), Teal), (V(10, 4, 54), Gold) })
        {
            kit.Canvas.DrawLine(kit.Project(174, 100, 0), kit.Project(V(174, 100, 0) + lean), Line(White, 1.2f));
            kit.Blob(V(174, 100, 0) + lean, V(9, 9, 11), colour, .9f);
        }

        kit.Bush(30, 168, 11, Pink);
    }

    private static void Wheel(IsoKit kit)
    {
        SKColor[] prizes = [Coral, White, Teal, Gold, Violet, White, Blue, Pink, Go, White, Orange, Glass];
        var face = new SKRect(-Radius + 9, -Radius + 9, Radius - 9, Radius - 9);
        kit.Slab(Disc(0, 0, Radius), Gold, 11);
        // Wedges are 30 degrees wide, so it takes 12 entries to close the circle. DrawArc wants
        // degrees and SinCos radians, hence PI / 6: entry 3 starts at 90 degrees, with its peg on
        // that edge.
        foreach (var (index, colour) in prizes.Index())
        {
            var (sin, cos) = SinCos(index * PI / 6);
            kit.Canvas.DrawArc(face, index * 30, 30, true, Radial(0, 0, Radius, colour.Tone(-.5f), colour, colour.Tone(.4f)));
            kit.Canvas.DrawCircle((Radius - 4.5f) * cos, (Radius - 4.5f) * sin, 3, Fill(Snow));
        }

        kit.Canvas.DrawOval(face, Line(Orange, 1.6f));
        kit.Slab(Disc(0, 0, 17), Red, 3);
        kit.Slab(StarShape(0, 0, 13), Gold, 1);
        // The tip is 54 from the hub, inside the ring of pegs at 65.5.
        kit.Slab(SvgPath($"M0 {Radius - 16}l11 24q-11 10 -22 0z"), Red, 3);
    }
}
