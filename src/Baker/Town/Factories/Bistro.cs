/*
 * Draws a restaurant as a brick hall with a round glazed room in front, topped by a cook's hat.
 * Draw paints the ground, the hall and its fittings first, then the hat, then the tables and
 * plants. The round room reaches back to y 172 - 50 = 122, past the hall's front wall at 136, so
 * it must be drawn after the hall.
 */
namespace Hollowmere.Baker.Town.Factories;

internal sealed class Bistro() : Building(Atlases.Factories, 3, 3)
{
    protected override void Draw(IsoKit kit)
    {
        kit.Pad(3, 3, Paving);
        kit.Patch(120, 170, 162, 112, Wood.Tone(.6f), 12);
        kit.Hall(30, 32, 230, 104, 76, Cream, new Roof(Red.Mix(Violet, .3f).Tone(-.3f), 46), cladding: Cladding.Bricks,
            front: () =>
            {
                kit.Door(140, 1, Pine, 24, 44);
                kit.Window(208, 14, 66, 32);
            },
            side: () =>
            {
                kit.Sign(86, 78, 21, "Products/Pizza", Pine);
                kit.Windows(60, 110, 2, 16, 20, 26, flowers: true);
            });
        kit.Chimney(226, 88, 112, 30, Brick);
        kit.Awning(166, 136, 62, 88, Pine);
        ChefsHat(kit, 72, 172);

        kit.Parasol(244, 200, Red);
        kit.Parasol(166, 244, Pine);
        kit.Topiary(264, 264, Brick);
        kit.FlowerBed(66, 262, Red);
        kit.Anchor("worker", 150, 190);
    }

    /// <summary>A round dining room under a cook's hat.</summary>
    private static void ChefsHat(IsoKit kit, float x, float y)
    {
        // The rings stack without gaps: 20, 54 and 63 are each the end of one and the start of the
        // next, and the hat's band ends at 109.
        kit.Cylinder(x, y, 0, 47, 20, Pine);
        kit.GlassRing(x, y, 20, 45, 34);
        kit.Cylinder(x, y, 54, 50, 9, Red);
        kit.Cylinder(x, y, 63, 42, 46, White, taper: -.06f);
        // Eight creases, from -.5 to 2.16, on the side seen by the viewer. They run from 68 to 104
        // at radius 43, between the band's 42 at the foot and 44.5 at the top.
        for (var angle = -.5f; angle < 2.2f; angle += .38f)
        {
            var foot = V(x + 43 * Cos(angle), y + 43 * Sin(angle), 68);
            kit.Canvas.DrawLine(kit.Project(foot), kit.Project(foot + V(0, 0, 36)), Line(White.Tone(-1.1f), 1.8f));
        }

        // The puffs at the back come first and the two nearest last. Those around the edge hang
        // below 109, so they cover the band's upper rim.
        foreach (var (dx, dy, z) in new[] { (-24, -24, 126), (26, -24, 122), (-24, 26, 122), (0, 0, 136),
            (32, 10, 120), (10, 32, 120) })
            kit.Blob(V(x + dx, y + dy, z), V(28, 28, 22), White);
    }
}
