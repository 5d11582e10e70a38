/*
 * Paints a soap factory on a 3 by 3 plot: a rounded hall with a foaming bathtub on its roof, a
 * bottle at the side, and soap bars and lavender in front. Bathtub gets z 84, ten above the roof's
 * own z, and measures everything from there. It goes from feet and tap through tub and water to
 * foam, so each layer covers the one beneath.
 */
namespace Hollowmere.Baker.Town.Factories;

internal sealed class SoapWorks() : Building(Atlases.Factories, 3, 3)
{
    protected override void Draw(IsoKit kit)
    {
        kit.Pad(3, 3, Paving);
        kit.Patch(18, 214, 120, 68, Soil.Tone(.3f), 14);
        kit.Pod(30, 40, 176, 146, 74, Violet.Tone(1.3f), round: 14,
            front: () =>
            {
                kit.Porthole(66, 38, 17);
                kit.Porthole(114, 38, 17);
                kit.Door(168, 1, Blue, 26, 46);
            },
            side: () => kit.Sign(150, 38, 21, "Products/Soap", Blue));
        kit.FlatRoof(30, 40, 176, 146, 74, Blue, Glass.Mix(White, .5f), 18);
        Bathtub(kit, 118, 110, 84);

        kit.Cylinder(252, 76, 0, 28, 52, Pink, taper: -.08f, bevel: 10);
        kit.Cylinder(252, 76, 52, 10, 12, Gold);
        kit.Ball(252, 76, 74, 13, Glass.Tone(1));
        // The third bar lies at 15, the height of the two it bridges, and must come after them.
        foreach (var (x, y, z, colour) in new[] { (222, 190, 0, Teal.Tone(1)), (226, 224, 0, Gold.Tone(.8f)),
            (226, 206, 15, Pink) })
            kit.Box(x, y, z, 44, 28, 15, colour, 10, 6, gloss: 1);

        for (var i = 0; i < 8; i++)
        {
            // Whole-number division splits the eight plants into two rows of four, at y 234 and
            // 264, with the back row first.
            var root = kit.Project(36 + i % 4 * 28, 234 + i / 4 * 30, 0);
            kit.Canvas.Placed(root.X, root.Y, 1, 0, () => Farm.Plants.Lavender(kit, ripe: true));
        }

        kit.Anchor("worker", 176, 236);
    }

    private static void Bathtub(IsoKit kit, float x, float y, float z)
    {
        kit.Ball(x - 36, y + 22, z + 6, 7, Gold);
        kit.Ball(x + 38, y - 20, z + 6, 7, Gold);
        kit.Ball(x + 36, y + 22, z + 6, 7, Gold);
        // The tap rises from the rim to z + 100 at about t = .75, then bends down to z + 92,
        // ending 30 units nearer the tub's middle.
        kit.Tube(t => V(x - 64 + 15 * (1 - Cos(t * t * PI)), y, z + 40 + 60 * Sin(t * 2.1f)), 3.4f, Gold);
        kit.Box(x - 52, y - 28, z + 9, 104, 56, 34, White, 28, 0, -.18f);
        kit.Box(x - 66, y - 38, z + 41, 132, 76, 7, White, 38, 4);
        kit.Top(z + 48, () => kit.Canvas.DrawRoundRect(x - 57, y - 30, 114, 60, 30, 30, Fill(Glass)));
        // Centres rise with the radius, so large bubbles stand out more: radius 20 reaches z + 76,
        // radius 9 only z + 59.5.
        foreach (var (dx, dy, radius) in new[] { (-22, -12, 15), (6, -14, 20), (-32, 12, 12),
            (34, -8, 15), (-4, 12, 17), (26, 16, 13), (48, 10, 9) })
            kit.Ball(x + dx, y + dy, z + 46 + radius * .5f, radius, White.Mix(Pink, .12f));

        foreach (var (dx, height, radius) in new[] { (10, 104, 17), (52, 112, 24), (24, 140, 12) })
        {
            // A sphere looks round from any side, so these floating bubbles are projected to a
            // point and drawn as plain circles, with the radius in canvas units.
            var at = kit.Project(x + dx, y - 10, z + height);
            kit.Canvas.DrawCircle(at, radius, Radial(at.X - 4, at.Y - 4, radius * 1.2f, Snow, Glass.Tone(1.2f), Violet.Tone(.8f)));
        }
    }
}
