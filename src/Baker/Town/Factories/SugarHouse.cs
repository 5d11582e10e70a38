/*
 * Paints a sugar factory on a 3 by 3 plot: a hall with a giant lollipop on its roof, a pan of
 * syrup at the side, and sugar cubes and small lollipops in front. Lollipop draws only the sweet.
 * Its caller paints the stick first, a little farther back and reaching above the disc's lower
 * edge, so that the disc hides the join.
 */
namespace Hollowmere.Baker.Town.Factories;

internal sealed class SugarHouse() : Building(Atlases.Factories, 3, 3)
{
    protected override void Draw(IsoKit kit)
    {
        kit.Pad(3, 3, Paving);
        kit.Patch(20, 222, 84, 60, Lawn, 16);
        kit.Stack(232, 44, 0, 17, 150, Pink.Tone(-.5f));
        kit.Turned(() => kit.Hall(36, 36, 160, 140, 76, White, new Roof(Pink.Tone(-.2f), 64, Pitch.Gambrel),
            front: () => kit.Windows(66, 166, 3, 22, 20, 28, arch: true),
            side: () =>
            {
                kit.Door(106, 1, Teal, 30, 48);
                kit.Windows(60, 152, 2, 20, 18, 26, shutters: Pink);
                kit.Sign(106, 92, 23, "Products/Sugar", Teal);
            }));
        kit.Rod(V(106, 100, 146), V(106, 100, 176), 3.6f, White);
        Lollipop(kit, V(106, 104, 198), 38, Red);

        kit.Cylinder(238, 132, 0, 30, 10, Slate.Tone(.8f));
        kit.Blob(V(238, 132, 34), V(36, 36, 28), Crust.Tone(-.4f), 1);
        kit.Cylinder(238, 132, 50, 31, 8, Crust);
        kit.Top(58, () => kit.Canvas.DrawCircle(238, 132, 25, Radial(234, 128, 26, Gold, Orange.Tone(-.4f))));
        kit.Rod(V(240, 134, 58), V(256, 110, 94), 2.4f, Wood);
        // The fourth cube sits at 22, the height of the others, and is listed last so that it
        // covers their tops.
        foreach (var (x, y, z) in new[] { (214, 214, 0), (240, 218, 0), (222, 242, 0), (226, 224, 22) })
            kit.Box(x, y, z, 23, 23, 22, White, 4, 3);

        kit.Crate(160, 248, Violet.Tone(-.6f));
        foreach (var (x, colour) in new[] { (40, Violet), (78, Teal) })
        {
            kit.Rod(V(x, 254, 0), V(x, 254, 30), 1.8f, White);
            Lollipop(kit, V(x, 256, 38), 14, colour);
        }

        kit.Anchor("worker", 130, 230);
    }

    private static void Lollipop(IsoKit kit, Vector3 middle, float radius, SKColor swirl) => kit.Upright(middle, radius, () =>
    {
        // The spiral makes about 2.7 turns and ends at .89 of the radius. With half the stroke,
        // .09, it reaches .98 and stays on the disc. Multiplying by the float radius first keeps i
        // / 100 from being whole-number division.
        var spiral = Enumerable.Range(0, 90)
            .Select(i => new SKPoint(radius * i / 100 * Cos(i * .19f), radius * i / 100 * Sin(i * .19f)));
        kit.Slab(Disc(0, 0, radius), Cream.Tone(.8f), radius / 4);
        kit.Canvas.DrawPath(Polyline(spiral), Line(swirl, radius * .18f));
    });
}
