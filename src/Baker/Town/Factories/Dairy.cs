/*
 * Paints a dairy on a 3 by 3 plot: a rounded hall on a plinth, with a giant milk bottle on its
 * roof and two tanks at its side. Draw sets the hall down first, then what stands on its roof,
 * then the yard in front, so that nearer things cover farther ones. Bottle takes only x and y,
 * because its heights are fixed for this roof.
 */
namespace Hollowmere.Baker.Town.Factories;

internal sealed class Dairy() : Building(Atlases.Factories, 3, 3)
{
    protected override void Draw(IsoKit kit)
    {
        kit.Pad(3, 3, Paving);
        kit.Patch(20, 216, 80, 64, Lawn, 16);
        kit.Box(30, 38, 0, 182, 164, 12, Violet.Tone(.7f), 26);
        kit.Pod(32, 40, 178, 160, 71, White, z: 11, round: 24,
            front: () =>
            {
                kit.Window(88, 16, 56, 34);
                kit.Door(160, 1, Violet, 26, 46);
            },
            side: () => kit.Window(148, 22, 46, 32));
        kit.Awning(54, 200, 70, 76, Violet, 18);
        kit.FlatRoof(32, 40, 178, 160, 83, Violet, round: 29);
        Bottle(kit, 96, 98);
        kit.SolarPanel(146, 106, 97, 52, 36, 25);
        kit.SolarPanel(146, 166, 97, 52, 36, 25);
        kit.Bush(60, 172, 11, White, 94);
        kit.Bush(100, 178, 9, z: 94);

        // Each pipe starts at x 212, the plinth's edge (30 + 182), and is painted before the tank
        // so that the tank covers its far end.
        foreach (var y in new[] { 62, 122 })
        {
            kit.Rod(V(212, y, 68), V(252, y, 68), 4, Gold);
            kit.Tank(254, y, 23, 52, Violet);
        }

        kit.Churn(238, 196);
        kit.Churn(262, 204);
        kit.Churn(244, 222);
        kit.Bush(48, 248, 14, Pink);
        kit.Bush(78, 256, 10);
        kit.Crate(170, 254, White);
        kit.Crate(196, 248, Gold);
        kit.Anchor("worker", 136, 240);
    }

    private static void Bottle(IsoKit kit, float x, float y)
    {
        kit.Cylinder(x, y, 93, 31, 16, White, bevel: 0);
        kit.Cylinder(x, y, 107, 31, 32, Blue, bevel: 0);
        kit.Cylinder(x, y, 139, 31, 15, White, bevel: 0);
        // The taper narrows the shoulder from 31 to about 16 (31 * .52), the radius of the neck
        // above. Most sections start a unit below the top of the last, which leaves no gap.
        kit.Cylinder(x, y, 153, 31, 26, White, .48f);
        kit.Cylinder(x, y, 178, 16, 10, White);
        kit.Cylinder(x, y, 187, 19, 9, Blue, bevel: 3);
        // Twelve units right of the axis, a cylinder of radius 31 reaches y + 28.6, so the sign
        // lies almost on the glass. Its height of 126 falls in the blue band, 107 to 139.
        kit.Front(y + 28, () => kit.Sign(x + 12, 126, 18, "Products/Cheese", Gold));
    }
}
