/*
 * Paints a jam cannery on a 3 by 3 plot: a hall with a giant jar beside it and small jars on low
 * slabs in front. Draw goes from the ground up and roughly from back to front, since later paint
 * covers earlier. Jar serves both sizes by scaling one set of measurements about its own origin.
 */
namespace Hollowmere.Baker.Town.Factories;

internal sealed class Cannery() : Building(Atlases.Factories, 3, 3)
{
    protected override void Draw(IsoKit kit)
    {
        kit.Pad(3, 3, Paving);
        kit.Patch(18, 226, 90, 56, Lawn, 16);
        kit.Stack(52, 36, 0, 15, 160, Red);
        kit.Hall(28, 62, 148, 124, 70, Teal.Tone(1.5f), new Roof(Coral.Tone(-.3f), 44, Pitch.Barrel, Cover.Seams),
            front: () =>
            {
                kit.Door(58, 1, Red, 24, 42);
                kit.RollerDoor(128, 54, 44, Gold);
            });
        kit.SolarPanel(50, 160, 108, 100, 34, 24);
        Jar(kit, 232, 100, 0, 2.1f, Red.Tone(-.4f));
        kit.Front(146, () => kit.Sign(246, 58, 27, "Products/Strawberry", White));

        kit.Box(112, 190, 0, 32, 44, 12, Slate.Tone(.7f));
        kit.Box(112, 228, 0, 150, 32, 12, Slate.Tone(.7f), 6);
        Jar(kit, 128, 208, 12, .42f, Gold);
        // The jars stand at x 134, 170, 206 and 242, and their z of 12 is the top of the 12-high
        // slab below them.
        foreach (var (index, colour) in new[] { Red, Orange, Violet, Gold }.Index())
            Jar(kit, 134 + index * 36, 244, 12, .42f, colour);
        kit.Crate(250, 180, Red);
        kit.Bush(42, 254, 14, Red);
        kit.Bush(78, 260, 11, Red);
        kit.Anchor("worker", 196, 202);
    }

    private static void Jar(IsoKit kit, float x, float y, float z, float size, SKColor jam) =>
        kit.At(x, y, z, size: size, draw: () =>
        {
            kit.Box(-24, -24, 0, 48, 48, 52, jam, 24, 9, gloss: 1);
            kit.Cylinder(0, 0, 50, 19, 5, Glass.Tone(1.5f));
            kit.Cylinder(0, 0, 54, 22, 6, Gold);
            kit.Cylinder(0, 0, 59, 23, 4, White);
            kit.Top(63, () => kit.Canvas.Clipped(Disc(0, 0, 22), () =>
            {
                // Stripes start at -22, -12, -2, 8 and 18. The last ends at 23, past the lid's
                // radius of 22, so the clip has to trim it. The red is translucent, which darkens
                // the crossings into a check.
                for (var stripe = -22; stripe < 22; stripe += 10)
                {
                    kit.Canvas.DrawRect(stripe, -22, 5, 44, Fill(Red.Alpha(.55f)));
                    kit.Canvas.DrawRect(-22, stripe, 44, 5, Fill(Red.Alpha(.55f)));
                }
            }));
        });
}
