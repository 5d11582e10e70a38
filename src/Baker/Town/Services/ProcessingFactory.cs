/*
 * Draws a smelting works: brick hall, chimney, tank, furnace and a channel of glowing metal beside
 * a stack of ingots. Draw makes the same calls every time and leaves the furnace to Furnace, whose
 * mouth opens on to the channel.
 */
namespace Hollowmere.Baker.Town.Services;

internal sealed class ProcessingFactory() : Building(Atlases.Factories, 3, 3)
{
    protected override void Draw(IsoKit kit)
    {
        kit.Pad(3, 3, Paving);
        kit.Patch(110, 180, 170, 102, Road.Tone(.6f), 14);
        kit.Stack(48, 44, 0, 20, 190, Coral);
        kit.Hall(
            30, 76, 130, 104, 76, Stone.Tone(.7f), new Roof(Slate.Tone(1.3f), 36, Cover: Cover.Seams), cladding: Cladding.Bricks,
            front: () =>
            {
                kit.RollerDoor(72, 48, 48, Orange);
                kit.Window(130, 24, 26, 26);
            });
        kit.SolarPanel(48, 176, 86, 94, 40, 33);
        kit.Tank(150, 44, 24, 110, Blue);
        Furnace(kit, 222, 110);

        kit.Box(208, 156, 0, 28, 70, 12, Slate);
        // The gradient runs along y, so the colour cools from Cream to Coral with distance from
        // the furnace.
        kit.Top(12, () => kit.Canvas.DrawRoundRect(214, 156, 16, 64, 4, 4, Linear(0, 156, 0, 220, Cream, Gold, Coral)));
        kit.Rock(46, 232, 22, Slate.Tone(.7f));
        kit.Rock(72, 256, 15, Brick.Tone(-.6f));
        // Two blocks side by side and a third across them, at z 10 because they are 10 high.
        foreach (var (x, y, z) in new[] { (140, 232, 0), (140, 250, 0), (140, 241, 10) })
            kit.Box(x, y, z, 40, 17, 10, Stone.Tone(.9f), 2, taper: .16f, gloss: 1);
        kit.Barrel(262, 216, Blue);
        kit.Barrel(256, 254, Red);
        kit.Anchor("worker", 112, 222);
    }

    /// <summary>
    /// Sections overlap to hide their joints: 0 to 62, collar 60 to 68, hood 68 to 126, rim 124 to
    /// 136, where the glow is painted.
    /// </summary>
    private static void Furnace(IsoKit kit, float x, float y)
    {
        kit.Cylinder(x, y, 0, 52, 62, Orange, taper: -.06f);
        kit.Cylinder(x, y, 60, 58, 8, Slate.Tone(.8f));
        kit.Cylinder(x, y, 68, 53, 58, Orange, taper: .52f);
        kit.Cylinder(x, y, 124, 29, 12, Slate.Tone(.8f));
        kit.Top(136, () => kit.Canvas.DrawCircle(x, y, 22, Radial(x, y, 22, Cream, Gold, Coral)));
        // Rivets the collar at its own radius of 58, on the side facing the viewer, towards +x and
        // +y.
        for (var angle = -.5f; angle < 2.3f; angle += .35f)
            kit.Ball(x + 58 * Cos(angle), y + 58 * Sin(angle), 64, 2, White);
        var fire = Radial(x + 4, 14, 30, Cream, Gold, Coral, 0xFF5A2030);
        kit.Front(y + 48, () =>
            kit.Relief(Arch(x - 16, 4, 42, 44), Slate.Tone(1), 6, () => kit.Canvas.DrawPath(Arch(x - 11, 8, 32, 35), fire)));
    }
}
