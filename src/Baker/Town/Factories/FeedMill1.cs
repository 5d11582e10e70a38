/*
 * Paints a windmill and a feed store on a 2 by 2 plot. Except for the pad and lawn, all of it is
 * laid out in larger coordinates and shrunk by one scaled block, so positions inside that block
 * are not plot positions. Tower comes first because the hall, shaft and sails are painted over it.
 */
namespace Hollowmere.Baker.Town.Factories;

internal sealed class FeedMill1() : Building(Atlases.Factories, 2, 2)
{
    protected override void Draw(IsoKit kit)
    {
        kit.Pad(2, 2, Paving);
        kit.Patch(16, 140, 48, 44, Lawn, 12);
        // At .72, a local x of 270 lands near 188 on the plot (270 * .72 - 6).
        kit.At(-6, -10, 0, size: .72f, draw: () =>
        {
            Tower(kit);
            kit.Hall(170, 84, 92, 104, 62, White, new Roof(Orange.Tone(-.2f), 36, Cover: Cover.Seams),
                front: () => kit.Opening(216, 2, 42, 46), side: () => kit.Sign(138, 50, 24, "Products/CowFeed", Teal));
            kit.SolarPanel(182, 186, 72, 70, 40, 34);
            kit.Rod(V(106, 146, 160), V(112, 170, 160), 6, Slate);
            // The sails turn about the shaft's outer end, so the two points must stay equal.
            kit.Sails(V(112, 170, 160), 88);

            kit.Box(198, 192, 0, 34, 70, 10, Teal);
            kit.Top(10, () => kit.Canvas.DrawRect(203, 194, 24, 65, Fill(Slate)));
            kit.Sack(215, 212, Leaf, z: 10);
            kit.Sack(215, 244, Orange, z: 10);
            kit.Bush(60, 238, 15, Gold);
            kit.Bale(124, 240);
            kit.Crate(244, 216, Gold);
            kit.Anchor("worker", 170, 220);
        });
    }

    private static void Tower(IsoKit kit)
    {
        kit.Cylinder(98, 108, 0, 66, 16, Stone);
        kit.Cylinder(98, 108, 15, 61, 56, Wood.Tone(.5f), .1f);
        // Draws 18 plank seams, from -.7 to 2.36 radians, which covers only the half of the tower
        // that faces the viewer.
        for (var angle = -.7f; angle < 2.4f; angle += .18f)
        {
            var outward = V(Cos(angle), Sin(angle), 0);
            // The seam leans in from radius 61 to 55 because the wall tapers by .1 (61 * .9 =
            // 54.9). Change the taper and the 55 must follow.
            kit.Canvas.DrawLine(kit.Project(V(98, 108, 16) + outward * 61), kit.Project(V(98, 108, 70) + outward * 55),
                Line(Soil.Alpha(.3f), 1.3f));
        }

        kit.Front(166, () => kit.Door(112, 14, Teal, 24, 42));
        kit.Cylinder(98, 108, 70, 64, 7, Orange);
        kit.Cylinder(98, 108, 77, 53, 84, White, .25f);
        kit.Side(146, () => kit.Window(120, 96, 13, 22, arch: true));
        kit.Cylinder(98, 108, 158, 46, 7, Orange.Tone(-.4f));
        kit.Dome(98, 108, 165, 43, 36, Orange);
        kit.Ball(98, 108, 204, 5, White);
        kit.Anchor("vane", 98, 108, 208);
    }
}
