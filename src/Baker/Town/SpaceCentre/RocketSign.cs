/*
 * Draws a round sign with a rocket on it, standing on a pole; ruin is the same picture tilted much
 * further.
 */
namespace Hollowmere.Baker.Town.SpaceCentre;

internal sealed class RocketSign() : Building(Atlases.SpaceCentre, 1, 1)
{
    protected override bool HasRuin => true;

    protected override void Draw(IsoKit kit)
    {
        kit.Pad(1, 1, Lawn);
        kit.Cylinder(46, 46, 0, 18, 8, White);
        kit.Cylinder(46, 46, 8, 5, 44, Coral);
        kit.Upright(V(46, 50, 82), 40, () =>
        {
            // Turned before anything is drawn, so disc, rocket and stars tilt as one. The hull's
            // tip at (0, 36) goes to about (18, 31), or to (29, -21) in ruin.
            kit.Canvas.RotateDegrees(kit.IsRuined ? -125 : -30);
            kit.Slab(Disc(0, 0, 38), Teal, 6);
            kit.Canvas.DrawCircle(0, 0, 32, Fill(Navy));
            kit.Slab(SvgPath("M-6 -18L0 -33L6 -18z"), Gold, 1);
            kit.Slab(SvgPath("M-9 0L-20 -22L0 -14L20 -22L9 0z"), Coral, 2);
            kit.Slab(SvgPath("M-8 -18Q-18 14 0 36Q18 14 8 -18z"), White, 3);
            kit.Canvas.DrawCircle(0, 10, 5.5f, Fill(Blue));
            kit.Canvas.DrawPath(StarShape(-20, 12, 5), Fill(Gold));
            kit.Canvas.DrawPath(StarShape(22, 6, 4), Fill(Gold));
        });
    }
}
