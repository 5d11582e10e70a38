/*
 * Draws a chicken yard as one run of calls on the kit: a turned hall with a ramp before it, two
 * nest boxes, a fence and a dish of eggs, with Paddock called last.
 */
namespace Hollowmere.Baker.Town.Farm;

internal sealed class ChickenCoop : AnimalFarm
{
    protected override void DrawFarm(IsoKit kit)
    {
        kit.Patch(34, 120, 232, 148, Sand, 44);
        kit.Turned(() => kit.Hall(24, 40, 96, 118, 66, Cream.Mix(Gold, .4f), new Roof(Coral, 50),
            front: () =>
            {
                kit.Porthole(54, 34, 9);
                kit.Porthole(94, 34, 9);
            },
            side: () =>
            {
                kit.Opening(100, 12, 28, 34);
                kit.Sign(98, 76, 17, "Products/Egg", Teal);
                kit.Windows(62, 137, 2, 26, 13, 17);
            }));
        // The ramp falls .44 for each unit along y, so its length of 27 drops 11.9 and brings it
        // from z 12 down to the ground.
        kit.Plane(V(84, 122, 12), Vector3.UnitX, V(0, 1, -.44f), () =>
        {
            kit.Canvas.DrawRect(1.5f, 2, 28, 27, Fill(Wood.Tone(-1.2f)));
            kit.Canvas.DrawRect(0, 0, 28, 27, Fill(Wood.Tone(.4f)));
            for (var cleat = 5; cleat < 27; cleat += 8)
                kit.Canvas.DrawLine(1, cleat, 27, cleat, Line(Wood.Tone(-.7f), 2));
        });
        NestBox(kit, 252, 46);
        NestBox(kit, 206, 82);
        kit.Fence(232, 122, 282, 122, White);
        kit.Cylinder(260, 260, 0, 14, 6, Gold, -.2f);
        for (var egg = 0; egg < 3; egg++)
            kit.Blob(V(254 + egg * 5, 256 + egg % 2 * 9, 10), V(4.5f, 4.5f, 6), White);
        Paddock(kit, White);
    }

    private static void NestBox(IsoKit kit, float x, float y)
    {
        kit.Cylinder(x, y, 0, 21, 8, Teal);
        kit.Blob(V(x, y, 28), V(24, 24, 31), White, .6f, from: -.7f);
        // The plane at y + 22 stands 1 in front of the base, whose radius is 21.
        kit.Front(y + 22, () => kit.Opening(x + 7, 12, 15, 21));
        kit.Dome(x, y, 52, 14, 8, Gold);
    }
}
