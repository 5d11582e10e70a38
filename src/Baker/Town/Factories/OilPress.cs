/*
 * Paints an oil mill on a 2 by 2 plot: a brick hall, a large screw press beside it, and a bottle,
 * barrel and sunflowers in front. Press places everything relative to its x and y, but its heights
 * are absolute from the ground. Its parts are painted from the rear post forward, so reordering
 * them would show the rear post through the barrel.
 */
namespace Hollowmere.Baker.Town.Factories;

internal sealed class OilPress() : Building(Atlases.Factories, 2, 2)
{
    protected override void Draw(IsoKit kit)
    {
        kit.Pad(2, 2, Paving);
        kit.Patch(16, 134, 70, 50, Lawn, 12);
        kit.Turned(() => kit.Hall(22, 24, 98, 84, 64, White, new Roof(Gold.Tone(-.2f), 42), cladding: Cladding.Bricks,
            side: () =>
            {
                kit.Door(66, 1, Pine, 24, 40);
                kit.Sign(66, 70, 17, "Products/Sunflower", Pine);
            }));
        Press(kit, 150, 72);

        kit.Cylinder(152, 146, 0, 17, 30, Gold, bevel: 8);
        kit.Hoop(152, 146, 13, 17, White, 10);
        kit.Cylinder(152, 146, 29, 6, 15, Gold.Tone(.6f));
        kit.Cylinder(152, 146, 44, 7, 6, Pine);
        kit.Barrel(116, 166, Wood, 11, Gold);
        foreach (var (x, y) in new[] { (30, 156), (56, 172) })
        {
            // The flower is drawn flat on the canvas, so its root is projected by hand first.
            var root = kit.Project(x, y, 0);
            kit.Canvas.Placed(root.X, root.Y, .85f, 0, () => Farm.Plants.Sunflower(kit, ripe: true));
        }

        kit.Anchor("worker", 104, 140);
    }

    private static void Press(IsoKit kit, float x, float y)
    {
        kit.Box(x - 5, y - 46, 0, 10, 10, 106, Soil.Tone(.4f));
        kit.Basin(x, y, 0, 36, 10, Stone);
        kit.Top(10, () => kit.Canvas.DrawCircle(x, y, 31, Fill(Gold)));
        kit.Barrel(x, y, Wood, 24, z: 8);
        kit.Cylinder(x, y, 56, 20, 7, Slate.Tone(1));
        kit.Cylinder(x, y, 63, 6, 36, Stone.Tone(.8f));
        // Six rings, at 67 to 97, suggest the thread on the screw, which spans 63 to 99.
        for (var z = 67; z < 98; z += 6)
            kit.Hoop(x, y, z, 6, Slate, 1.6f);
        kit.Box(x - 5, y + 36, 0, 10, 10, 98, Soil.Tone(.4f));
        // The beam runs from y - 50 to y + 50 and starts at 96, below the tops of both posts (106
        // and 98), so it rests on them without a gap.
        kit.Box(x - 8, y - 50, 96, 16, 100, 13, Wood);
        kit.Cylinder(x, y, 109, 5, 12, Stone.Tone(.8f));
        kit.Rod(V(x - 24, y, 120), V(x + 24, y, 120), 1.8f, Red);
        kit.Tube(t => V(x + 25 * Cos(t * Tau), y + 25 * Sin(t * Tau), 120), 2.6f, Red);
    }
}
