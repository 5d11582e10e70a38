/*
 * Draws the fire station: a hall with two vehicle bays and a helmet on its roof, then the taller
 * tower beside it, then the small things in the yard, in that order so that later parts cover
 * earlier ones.
 */
namespace Hollowmere.Baker.Town.Community;

internal sealed class FireStation() : Building(Atlases.Community, 3, 3)
{
    protected override void Draw(IsoKit kit)
    {
        kit.Pad(3, 3, Paving);
        kit.Patch(36, 170, 160, 112, Road, 10);
        // The middle line, 116, lies halfway between the doors at 76 and 156.
        kit.Markings(SvgPath("M116 186v84M46 186v84M186 186v84"), Line(Gold, 3).Dash(12, 10));
        kit.Patch(212, 190, 70, 92, Lawn, 16);
        kit.Block(30, 40, 172, 132, 104, Red, front: () =>
        {
            kit.RollerDoor(76, 58, 56, White);
            kit.RollerDoor(156, 58, 56, White);
            kit.Windows(58, 174, 4, 74, 18, 16);
        });
        kit.FlatRoof(30, 40, 172, 132, 104, White, Stone, 6);
        kit.Cylinder(108, 104, 114, 46, 6, Red, bevel: 4);
        kit.Dome(104, 100, 119, 34, 38, Red);
        // The badge's plane lies across the x = y diagonal. Without normalising, its level axis
        // would be 1.41 long and stretch the badge.
        kit.Plane(V(128, 126, 136), Vector3.Normalize(V(1, -1, 0)), Vector3.UnitZ, () =>
            kit.Slab(SvgPath("M-13 14Q0 22 13 14V0Q10 -12 0 -16Q-10 -12 -13 0z"), Gold, 2));

        kit.Block(206, 84, 62, 70, 168, Red,
            front: () =>
            {
                kit.Door(237, 1, Gold, 22, 40);
                kit.Window(237, 72, 16, 26, arch: true);
                kit.Window(237, 122, 16, 26, arch: true);
            },
            side: () => kit.Plaque(120, 126, 21, Gold, () =>
                kit.Canvas.DrawPath(
                    SvgPath("M0 -7Q7 0 4.5 4Q0 9 -4.5 4Q-6 0 -3 -3L-2 0Q1 -3 0 -7z"), Linear(0, -7, 0, 7, Red, Orange, Gold))));
        // Overhangs the tower by 7 on each side: 62 + 14 = 76 and 70 + 14 = 84.
        kit.Hip(199, 77, 172, 76, 84, 34, Slate.Tone(1), 37, Cover.Seams);
        kit.Dome(237, 119, 205, 9, 14, Blue);
        kit.Ladder(V(282, 104, 0), V(270, 104, 84), V(0, 16, 0), White);

        kit.Bush(262, 212, 13);
        kit.Cylinder(236, 254, 0, 8, 22, Red);
        kit.Rod(V(225, 254, 14), V(247, 254, 14), 3.4f, Gold);
        kit.Dome(236, 254, 22, 9, 8, Gold);
        kit.TrafficCone(28, 262);
    }
}
