/*
 * Paints the school on a lawn of three by three cells: a long hall with a belfry on its roof, and
 * an entrance wing set across its front. The hall comes first, then belfry and wing, then the
 * things in the yard, so that nearer ones cover farther ones. Belfry and Pencil place their parts
 * relative to the x and y they are given.
 */
namespace Hollowmere.Baker.Town.Community;

internal sealed class School() : Building(Atlases.Community, 3, 3)
{
    protected override void Draw(IsoKit kit)
    {
        kit.Pad(3, 3, Lawn);
        kit.Patch(100, 150, 182, 132, Paving, 14);
        SKColor[] chalk = [Coral, Gold, Teal, Violet];
        foreach (var (index, colour) in chalk.Index())
            kit.Markings(RoundRect(204 + index % 2 * 8, 180 + index * 23, 20, 20, 3), Fill(colour.Alpha(.8f)));

        kit.Hall(28, 34, 240, 104, 76, Gold.Tone(.6f), new Roof(Red, 42),
            front: () =>
            {
                kit.Windows(52, 86, 2, 20, 20, 30);
                kit.Windows(212, 246, 2, 20, 20, 30);
            },
            side: () =>
            {
                kit.Windows(62, 112, 2, 20, 22, 30, flowers: true);
                kit.Porthole(87, 84, 10);
            });
        Belfry(kit, 148, 88);
        // Turned swaps the ground axes, so 122 and 46 run along y here, and 110 and 76 along x.
        // The wing's side wall therefore faces the front at y = 122 + 46 = 168, where the steps
        // begin, and its door at 148 is the middle of 110 to 186.
        kit.Turned(() => kit.Hall(122, 110, 46, 76, 78, Gold.Tone(.6f), new Roof(Red, 32), side: () =>
        {
            kit.Door(148, 8, Blue, 28, 42);
            kit.Clock(148, 76, 15);
        }));
        kit.Steps(122, 168, 52, 22, 2);

        kit.TreeAt(46, 200, .7f, Leaf, Red);
        Pencil(kit, 262, 182, Blue);
        Pencil(kit, 98, 268, Coral);
        kit.Bench(52, 266);
        kit.Ball(170, 254, 7, 7, Red);
    }

    private static void Belfry(IsoKit kit, float x, float y)
    {
        kit.Box(x - 22, y - 22, 112, 44, 44, 20, White);
        kit.Rod(V(x - 18, y - 18, 132), V(x - 18, y - 18, 172), 2.6f, White);
        kit.Cylinder(x, y, 138, 14, 8, Gold, .3f);
        kit.Dome(x, y, 145, 10, 16, Gold);
        // The back post is painted before the bell and these three after it, so that the bell
        // can't cover them.
        foreach (var (dx, dy) in new[] { (18, -18), (-18, 18), (18, 18) })
            kit.Rod(V(x + dx, y + dy, 132), V(x + dx, y + dy, 172), 2.2f, White);
        kit.Hip(x - 25, y - 25, 176, 50, 50, 28, Red, 25);
    }

    private static void Pencil(IsoKit kit, float x, float y, SKColor colour)
    {
        kit.Cylinder(x, y, 0, 9, 50, colour, bevel: 0);
        kit.Cylinder(x, y, 50, 9, 15, Sand, .62f, 0);
        kit.Cone(x, y, 65, 3.6f, 8, colour);
    }
}
