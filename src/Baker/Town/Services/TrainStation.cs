/*
 * Draws an airport, whatever the class name says: control tower, barrel-roofed terminal, runway
 * strip, luggage cart and wind sock. Draw paints the tower first, then the terminal, then the cart
 * and sock in front. Terminal runs inside Turned, so its x and y are swapped, while Tower and
 * WindSock use ordinary ones.
 */
namespace Hollowmere.Baker.Town.Services;

/// <summary>The airport: a terminal and its control tower.</summary>
internal sealed class TrainStation() : Building(Atlases.Services, 4, 3)
{
    protected override void Draw(IsoKit kit)
    {
        kit.Pad(3, 4, Paving);
        kit.Patch(206, 130, 76, 252, Road, 14);
        kit.Markings(SvgPath("M244 146V366"), Line(Gold, 3).Dash(14, 12));
        kit.Patch(20, 340, 80, 42, Lawn, 14);
        kit.Tank(140, 56, 24, 44, Coral);
        Tower(kit, 240, 70);
        kit.Turned(() => Terminal(kit));

        kit.Box(222, 186, 4, 34, 52, 5, Gold);
        kit.Crate(228, 190, z: 9);
        kit.Box(228, 216, 9, 22, 16, 14, Violet, 4);
        kit.Bush(40, 360, 13, Pink);
        kit.Bush(76, 362, 11);
        kit.Bench(164, 364);
        WindSock(kit, 266, 330);
        kit.Anchor("marker", 108, 225, 150);
        kit.Anchor("cargo", 244, 280);
    }

    /// <summary>
    /// After the swap the hall covers x 34 to 182 and y 130 to 320, and its front windows look on
    /// to the strip at x 206.
    /// </summary>
    private static void Terminal(IsoKit kit)
    {
        kit.Hall(130, 34, 190, 148, 72, White, new Roof(Blue, 46, Pitch.Barrel, Cover.Seams), cladding: Cladding.Plaster,
            front: () => kit.Windows(166, 284, 3, 12, 48, 42),
            side: () =>
            {
                kit.Windows(62, 156, 2, 12, 32, 38);
                kit.Door(109, 1, Coral, 30, 48);
                kit.Plaque(108, 82, 23, Gold, () => kit.Canvas.Placed(0, 0, 1, 40, () => kit.Canvas.DrawPath(
                    SvgPath("M0 -7q1.4 0 1.4 4L7 1v1.8L1.2 1v3L3 5.6V7L0 6L-3 7V5.6L-1.2 4V1L-7 2.8V1L-1.4 -3q0 -4 1.4 -4z"),
                        Fill(Blue))));
            });
        // Set along the ridge: 34 + 148 / 2 = 108 across and 72 + 46 = 118 up.
        foreach (var x in new[] { 170, 226, 282 })
            kit.GlassDome(x, 108, 118, 17, 14);
    }

    private static void Tower(IsoKit kit, float x, float y)
    {
        kit.Cylinder(x, y, 0, 36, 160, White, .35f);
        // The shaft narrows from 36 to 23.4 over 160 units, giving 28.1 here and 25.4 at 134; a
        // new taper needs new hoop radii.
        kit.Hoop(x, y, 100, 28, Coral, 16);
        kit.Hoop(x, y, 134, 25.5f, Coral, 16);
        kit.Cylinder(x, y, 154, 26, 16, Blue, -.7f);
        kit.GlassRing(x, y, 170, 41, 30);
        kit.Cylinder(x, y, 200, 47, 7, Blue);
        kit.Dome(x, y, 207, 30, 14, White);
        kit.Rod(V(x, y, 220), V(x, y, 244), 1.6f, Slate);
        kit.Ball(x, y, 246, 5, Red);
    }

    private static void WindSock(IsoKit kit, float x, float y)
    {
        kit.Rod(V(x, y, 0), V(x, y, 62), 1.6f, White);
        for (var i = 0; i < 4; i++)
        {
            // Each piece begins where the last ended, in place and radius: the first goes from 7
            // to 6, the fourth from 4 to 3.
            var from = V(x + 2 + i * 6, y - 2 - i * 6, 57 - i);
            kit.Drum(from, from + V(6, -6, -1), 7 - i, i % 2 == 0 ? Coral : White, 6 - i);
        }
    }
}
