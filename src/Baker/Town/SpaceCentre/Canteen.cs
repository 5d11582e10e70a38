/*
 * Draws a saucer-shaped diner as round sections on one axis, (88, 88), each starting where the one
 * below ends: 16, 56, 66, 73. A change to one height moves everything above it. A ruin lacks the
 * parasol.
 */
namespace Hollowmere.Baker.Town.SpaceCentre;

/// <summary>A diner in the shape of a flying saucer.</summary>
internal sealed class Canteen() : Building(Atlases.SpaceCentre, 2, 2)
{
    protected override bool HasRuin => true;

    protected override void Draw(IsoKit kit)
    {
        kit.Pad(2, 2, Paving);
        kit.Cylinder(88, 88, 0, 54, 16, Teal);
        kit.GlassRing(88, 88, 16, 53, 40, .4f);
        kit.Front(141, () => kit.Door(96, 1, Coral, 22, 38));
        kit.Cylinder(88, 88, 56, 56, 10, White, taper: -.25f);
        kit.Cylinder(88, 88, 66, 72, 7, Coral, bevel: 3);
        kit.Blob(V(88, 88, 73), V(68, 68, 18), White, from: 0);
        // Lamps on the viewer's side; 58 units out the dome is about 82 high, so at 81 they sink
        // in slightly.
        for (var angle = -.6f; angle < 2.4f; angle += .48f)
            kit.Dome(88 + 58 * Cos(angle), 88 + 58 * Sin(angle), 81, 5, 5, Gold);

        kit.Upright(V(88, 88, 118), 34, () =>
        {
            kit.Slab(Disc(0, 0, 29), Teal, 6);
            kit.Canvas.DrawCircle(0, 0, 22, Fill(White));
            kit.Canvas.DrawPath(SvgPath("M-8 -15V4M-13 14V6q5 -6 10 0v8M-8 14V6M9 -15V15q6 -6 4 -15h-4"), Line(Coral, 2.8f));
        });
        if (!kit.IsRuined)
            kit.Parasol(170, 138, Teal);
        kit.Bush(32, 168, 12, Coral);
    }
}
