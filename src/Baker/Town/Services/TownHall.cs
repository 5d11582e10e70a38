/*
 * Draws a town hall that gains detail with look. Draw calls Wings, Tower, the right turret and
 * Portico in that order, since later pieces cover earlier ones. Turrets come at look 4, a taller
 * tower and a red carpet at 5, and Lantern with gold turret roofs at 6. Tower computes top once
 * and places its faces, roof and flag from it.
 */
namespace Hollowmere.Baker.Town.Services;

internal sealed class TownHall() : LevelledBuilding(3, 3)
{
    protected override void Draw(IsoKit kit, int look)
    {
        kit.Pad(3, 3, Paving);
        kit.Patch(18, 206, 74, 76, Lawn, 16);
        kit.Patch(208, 206, 74, 76, Lawn, 16);
        Wings(kit, look);
        Tower(kit, look);
        if (look >= 4)
            Turret(kit, 258, 162, look);
        Portico(kit, look);

        kit.Bush(34, 226, 12, Pink);
        kit.Bush(72, 226, 10);
        kit.FlowerBed(55, 262, Red);
        if (look >= 3)
        {
            kit.Lamp(104, 268);
            kit.Lamp(196, 268);
        }

        if (look >= 2)
            kit.Fountain(246, 244, .95f);
        else
            kit.Bush(246, 244, 17, Gold);
    }

    /// <summary>
    /// Draws the left turret itself, so that the tower is painted after it; the right one follows
    /// the tower.
    /// </summary>
    private static void Wings(IsoKit kit, int look)
    {
        kit.Box(26, 40, 0, 248, 138, 10, Stone.Tone(.7f));
        kit.Pod(32, 46, 236, 126, 88, Cream, z: 9, round: 3,
            front: () =>
            {
                foreach (var x in new[] { 54, 218 })
                {
                    kit.Windows(x, x + 30, 2, 20, 15, 26, arch: true);
                    kit.Windows(x, x + 30, 2, 60, 15, 19, flowers: look >= 2);
                }
            },
            side: () =>
            {
                kit.Windows(72, 148, 3, 20, 16, 26, arch: true);
                kit.Windows(72, 148, 3, 60, 16, 19);
            });
        kit.Hip(24, 38, 98, 252, 142, 34, Blue, 42);
        // The roof's inset of 42 leaves a flat top, x 66 to 234 and y 80 to 138; the lawn stays 3
        // units inside it.
        kit.Top(134, () => kit.Canvas.DrawRect(69, 83, 162, 52, Fill(Lawn)));
        kit.Bush(90, 108, 11, Pink, 134);
        if (look >= 4)
            Turret(kit, 26, 164, look);
    }

    private static void Tower(IsoKit kit, int look)
    {
        var top = look >= 5 ? 228 : 188;
        kit.Pod(116, 76, 68, 66, top - 130, White, z: 130, round: 5,
            front: () => Face(kit, 151, top), side: () => Face(kit, 110, top));
        kit.Box(110, 70, top - 1, 80, 78, 8, Gold, 8, 3);
        if (look < 3)
            kit.Hip(116, 76, top + 10, 68, 66, 34, Blue, 33);
        else if (look < 6)
            kit.GlassDome(150, 109, top + 7, 33, 38);
        else
            Lantern(kit, top + 7);

        // The offsets follow the roof peaks: 10 + 34 = 44 for the hip, 7 + 38 = 45 for the glass
        // dome, 7 + 56 + 20 = 83 for the lantern.
        kit.Flag(150, 109, look < 6 ? top + 44 : top + 84, Coral);
        kit.Bush(210, 108, 11, Gold, 134);
    }

    /// <summary>The last look: a golden dome crowned by a little white lantern.</summary>
    private static void Lantern(IsoKit kit, float z)
    {
        kit.Dome(150, 109, z, 35, 40, Gold);
        kit.Cylinder(150, 109, z + 36, 10, 4, Gold.Tone(-.3f));
        kit.Cylinder(150, 109, z + 40, 8, 16, White);
        kit.Front(117, () => kit.Window(150, z + 43, 6, 10, arch: true));
        kit.Cone(150, 109, z + 56, 10, 20, Gold);
    }

    private static void Face(IsoKit kit, float x, float top)
    {
        kit.Clock(x, top - 23, 17);
        // Only the 228 tower has room: its clock reaches down to 188, clear of the window's top at
        // 174. On the 188 tower it reaches 148.
        if (top > 200)
            kit.Window(x, 146, 16, 28, arch: true);
    }

    private static void Turret(IsoKit kit, float x, float y, int look)
    {
        kit.Cylinder(x, y, 0, 19, 128, White);
        kit.Front(y + 18, () => kit.Window(x + 6, 104, 8, 15, arch: true));
        kit.Cylinder(x, y, 126, 23, 5, Gold);
        kit.Cone(x, y, 131, 23, 38, look >= 6 ? Gold : Blue);
        if (look >= 6)
            kit.Flag(x, y, 168, Coral, 26);
        else
            kit.Ball(x, y, 170, 4, Gold);
    }

    private static void Portico(IsoKit kit, int look)
    {
        kit.Steps(100, 172, 100, 62, 3);
        if (look >= 5)
        {
            // The carpet is in two pieces: one at the steps' top height of 12, one on the ground
            // from y 172 + 62 = 234, where the steps end.
            kit.Top(12, () => kit.Canvas.DrawRect(134, 174, 34, 44, Fill(Red)));
            kit.Markings(RoundRect(134, 234, 34, 52, 3), Fill(Red));
        }

        kit.Front(173, () => kit.Door(142, 12, Coral, 32, 48));
        kit.Column(112, 198, 12, 67, Gold);
        kit.Column(188, 198, 12, 67, Gold);
        // Turned swaps x and y, so this covers x 102 to 198 and y 170 to 204, above both columns,
        // and the star's side faces front.
        kit.Turned(() => kit.Hall(170, 102, 34, 96, 12, White, new Roof(Blue, 26), z: 78,
            side: () => kit.Relief(StarShape(148, 96, 13), Gold, 3)));
    }
}
