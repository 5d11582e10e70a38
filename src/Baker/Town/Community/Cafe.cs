/*
 * Draws a boarded café with a giant cup of coffee on its roof, then the things around it; it sets
 * only a chimney anchor, so Building adds the marker.
 */
namespace Hollowmere.Baker.Town.Community;

internal sealed class Cafe() : Building(Atlases.Community, 2, 2)
{
    protected override void Draw(IsoKit kit)
    {
        kit.Pad(2, 2, Paving);
        kit.Block(24, 24, 124, 96, 62, Wood.Tone(.3f), cladding: Cladding.Boards,
            front: () =>
            {
                kit.Window(64, 12, 50, 28);
                kit.Door(122, 1, Cocoa, 20, 38);
            },
            side: () => kit.Window(72, 14, 52, 28, flowers: true));
        kit.Awning(26, 120, 56, 120, Orange, 18);
        kit.FlatRoof(24, 24, 124, 96, 62, Soil.Tone(-.1f), Cream, 8);

        kit.Cylinder(86, 72, 72, 40, 6, White, taper: -.15f);
        // Drawn before the cup, which then covers the handle's ends: they lie 28 from the middle,
        // on the cup's wall.
        kit.Tube(t => V(106 + 16 * Sin(t * PI), 52 - 16 * Sin(t * PI), 104 + 14 * Cos(t * PI)), 4, Teal);
        // The foot widens from 18 by .55 to 27.9, meeting the body's radius of 28 at height 92.
        kit.Cylinder(86, 72, 78, 18, 14, Teal, taper: -.55f, bevel: 0);
        kit.Cylinder(86, 72, 92, 28, 32, Teal, taper: -.14f);
        kit.Hoop(86, 72, 106, 30, White, 6);
        kit.Top(124, () =>
        {
            kit.Canvas.DrawCircle(86, 72, 27, Radial(86, 72, 27, Wood, Cocoa));
            kit.Canvas.Placed(86, 72, 1, -45, () =>
                kit.Canvas.DrawPath(SvgPath("M0 14C-26 -4 -10 -20 0 -8C10 -20 26 -4 0 14z"), Fill(Cream)));
        });
        kit.Anchor("chimney", 86, 72, 126);

        kit.Topiary(174, 40, Orange);
        kit.Parasol(54, 168, Teal);
        kit.Parasol(166, 150, Orange);
    }
}
