/*
 * Paints a toy workshop on a 3 by 3 plot: a tower and a hall at the back, a toy-brick block in
 * front of them, and toys in the yard. The parts overlap on the plot, so their order in Draw
 * decides what stays visible. Teddy is drawn round its own origin, and the caller places and
 * enlarges it.
 */
namespace Hollowmere.Baker.Town.Factories;

internal sealed class ToyWorkshop() : Building(Atlases.Factories, 3, 3)
{
    protected override void Draw(IsoKit kit)
    {
        kit.Pad(3, 3, Paving);
        kit.Patch(190, 150, 92, 132, Lawn, 18);
        kit.Pod(34, 34, 70, 70, 140, Red, round: 6, front: () => kit.Porthole(70, 116, 12), side: () => kit.Porthole(70, 116, 12));
        kit.Hip(28, 28, 144, 82, 82, 46, Gold, 41, Cover.Seams);
        // The flag stands on the roof's centre (28 + 82 / 2 = 69) and starts 2 below its peak of
        // 190.
        kit.Flag(69, 69, 188, Teal);
        kit.Hall(104, 36, 150, 96, 70, Gold.Tone(.6f), new Roof(Blue, 42),
            front: () => kit.Window(200, 16, 64, 32), side: () => kit.Sign(86, 66, 21, "Products/Kite", Red));
        kit.Dormer(184, 132, 78, Blue);
        kit.Pod(36, 112, 110, 86, 66, Teal, round: 6,
            front: () =>
            {
                kit.Door(116, 1, Red, 26, 46);
                kit.Window(68, 16, 32, 32, arch: true);
            },
            side: () => kit.Relief(StarShape(166, 34, 19), Gold, 3));
        // Two rows of three studs stand on the block's top at 66, at x 56, 91 and 126 and y 134
        // and 176.
        for (var stud = 0; stud < 6; stud++)
            kit.Cylinder(56 + stud % 3 * 35, 134 + stud / 3 * 42, 66, 11, 9, Teal.Tone(.3f));

        kit.At(232, 208, 0, () => Teddy(kit), 1.25f);
        // The third block starts at 23, the height of the two below, and so comes last.
        foreach (var (x, y, z, colour) in new[] { (36, 244, 0, Violet), (64, 250, 0, Orange), (48, 246, 23, Go) })
        {
            kit.Box(x, y, z, 24, 24, 23, colour);
            kit.Front(y + 24, () => kit.Canvas.DrawCircle(x + 12, z + 11, 6, Fill(White)));
        }

        kit.Blob(V(160, 264, 12), new Vector3(13), Red, .8f, Yard.Gores(Red, White, 3));
        kit.Anchor("worker", 126, 234);
    }

    private static void Teddy(IsoKit kit)
    {
        var fur = Wood.Tone(.2f);
        // For a unit normal, X + Y is at most 1.41, so 1.2 colours a round patch within about 32
        // degrees of the direction straight towards the viewer: the belly.
        kit.Blob(V(0, 0, 22), V(21, 21, 23), fur, .1f, normal => normal.X + normal.Y > 1.2f ? Sand : fur);
        // The limbs and ear are written once. The turned pass supplies the other side, so a change
        // here alters both.
        foreach (var turn in new[] { false, true })
        {
            kit.At(0, 0, 0, turn: turn, draw: () =>
            {
                kit.Rod(V(14, -4, 8), V(32, 2, 8), 8, fur);
                kit.Rod(V(14, -12, 34), V(26, -12, 24), 6.5f, fur);
                kit.Ball(11, -11, 70, 7, fur);
            });
        }

        kit.Cylinder(1, 1, 39, 13, 5, Red);
        kit.Blob(V(1, 1, 56), V(18, 18, 16), fur, .1f);
        kit.Blob(V(13, 13, 54), V(7, 7, 6), Sand);
        foreach (var bead in new[] { V(16, 6, 63), V(6, 16, 63), V(17, 17, 58) })
            kit.Blob(bead, new Vector3(2.2f), Navy, 1);
    }
}
