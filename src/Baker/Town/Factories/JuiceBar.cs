/*
 * Paints the glass from the foot up, then its ice, straw and orange slice, and last the counter,
 * awning and stools that stand before it. All round parts of the glass share the axis 84, 84,
 * which is repeated in each call and must be changed in all of them together.
 */
namespace Hollowmere.Baker.Town.Factories;

/// <summary>A kiosk in the shape of a glass of juice.</summary>
internal sealed class JuiceBar() : Building(Atlases.Factories, 2, 2)
{
    protected override void Draw(IsoKit kit)
    {
        kit.Pad(2, 2, Paving);
        kit.Cylinder(84, 84, 0, 54, 8, White);
        kit.Cylinder(84, 84, 8, 48, 112, Orange, taper: -.2f, bevel: 0);
        kit.Cylinder(84, 84, 118, 57.5f, 16, Glass.Tone(1.6f), taper: -.03f);
        kit.Top(134, () => kit.Canvas.DrawCircle(84, 84, 52, Radial(90, 90, 56, Gold.Tone(.4f), Orange)));
        kit.Box(60, 84, 134, 20, 20, 9, Glass.Tone(1.8f), 5, 4);
        // The cubes hold the straw nearly upright at first and bend it late: halfway it has moved
        // only about 4 units sideways but risen 51. The sine peaks near t = .9, so the tip dips
        // slightly.
        kit.Tube(t => V(80 - 30 * t * t * t, 66 + 34 * t * t * t, 134 + 66 * Sin(t * 1.75f)), 4.4f, Go);
        kit.Upright(V(126, 60, 142), 32, () =>
        {
            kit.Slab(Disc(0, 0, 32), Leaf.Tone(.3f), 7);
            kit.Canvas.DrawCircle(0, 0, 27, Fill(White));
            // Eight wedges of 37 degrees in steps of 45 leave 8 degrees of white between
            // neighbours.
            for (var degrees = 0; degrees < 360; degrees += 45)
                kit.Canvas.DrawArc(new SKRect(-24, -24, 24, 24), degrees + 4, 37, true, Fill(Lawn));
        });

        kit.Side(133, () => kit.Sign(96, 78, 18, "Products/CarrotJuice", White));
        kit.Front(134, () => kit.Window(90, 30, 48, 28));
        kit.Box(60, 134, 0, 62, 16, 24, Go, 5);
        kit.Box(57, 132, 24, 68, 21, 4, White, 6);
        kit.Awning(56, 134, 78, 70, Go, 22);
        foreach (var x in new[] { 66, 106 })
        {
            kit.Cylinder(x, 172, 0, 2.5f, 14, White);
            kit.Cylinder(x, 172, 14, 8, 5, Coral, bevel: 3);
        }

        kit.Crate(156, 96, Red);
        kit.Crate(152, 128, Violet);
        kit.Bush(28, 160, 11, Orange);
        kit.Anchor("worker", 150, 170);
    }
}
