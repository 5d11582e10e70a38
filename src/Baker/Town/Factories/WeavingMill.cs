/*
 * Paints a weaving mill on a 3 by 3 plot: three joined brick bays, two giant spools beside them,
 * and a washing line and rolls of cloth in front. The bays are painted in order, each against the
 * last. Spool is drawn at its own origin and scaled, while Cloths uses fixed plot positions.
 */
namespace Hollowmere.Baker.Town.Factories;

internal sealed class WeavingMill() : Building(Atlases.Factories, 3, 3)
{
    protected override void Draw(IsoKit kit)
    {
        kit.Pad(3, 3, Paving);
        kit.Patch(18, 214, 130, 68, Lawn, 16);
        for (var bay = 0; bay < 3; bay++)
        {
            // The bays start at 28, 86 and 144, and the step of 58 equals the bay's width, so they
            // touch.
            var x = 28 + bay * 58;
            kit.Turned(() => kit.Hall(40, x, 150, 58, 78, Brick, new Roof(Teal, 30, Cover: Cover.Seams), cladding: Cladding.Bricks,
                front: () => kit.Sign(158, 36, 19, "Products/Yarn", Teal),
                side: () =>
                {
                    kit.Porthole(x + 30, 78, 8);
                    // Only the middle bay, at 28 + 58 = 86, gets the door. If the start or the
                    // step changes, this number must too, or no door is drawn.
                    if (x == 86)
                        kit.Door(x + 30, 1, Teal, 26, 46);
                    else
                        kit.Window(x + 30, 18, 26, 36, arch: true);
                }));
        }

        Spool(kit, 248, 74, 1.5f, Violet);
        kit.Rod(V(236, 86, 140), V(268, 58, 204), 2.6f, Stone.Tone(1), 1);
        Spool(kit, 258, 164, .55f, Gold);
        Cloths(kit);
        // Rolls of radius 9.5 touch when their centres are 19 apart. The lower two are exactly
        // that, and the upper one is 10 across and 16 up from the first, about 18.9.
        foreach (var (y, z, colour) in new[] { (226, 9, Blue), (245, 9, Coral), (236, 25, Pink) })
            kit.Drum(V(196, y, z), V(258, y, z), 9.5f, colour);
        kit.Sack(166, 262, Teal, White);
        kit.Anchor("worker", 160, 222);
    }

    private static void Spool(IsoKit kit, float x, float y, float size, SKColor thread) => kit.At(x, y, 0, size: size, draw: () =>
    {
        kit.Cylinder(0, 0, 0, 27, 9, Wood.Tone(.5f), bevel: 3);
        kit.Cylinder(0, 0, 9, 21, 74, thread);
        // Twelve rings, at 14 to 80, stay between the two wooden ends.
        for (var z = 14; z < 82; z += 6)
            kit.Hoop(0, 0, z, 21, thread.Tone(.8f), 1.2f);
        kit.Cylinder(0, 0, 83, 27, 9, Wood.Tone(.5f), bevel: 3);
        kit.Top(92, () => kit.Canvas.DrawCircle(0, 0, 7, Fill(Soil)));
    });

    private static void Cloths(IsoKit kit)
    {
        kit.Rod(V(28, 262, 0), V(28, 262, 42), 2, Wood);
        kit.Rod(V(28, 262, 40), V(136, 262, 40), 1, White);
        foreach (var (index, colour) in new[] { Gold, Pink, Blue }.Index())
        {
            // The cloths start at 36, 69 and 102, each about 28 wide, and hang from 41, just over
            // the line at 40. The inserted number is whole, so no culture's decimal comma can get
            // into the path text.
            var cloth = SvgPath($"M{36 + index * 33} 41h27q-2 -14 1 -28q-7 -3 -14 0t-14 -1q2 14 0 29z");
            kit.Front(263, () => kit.Slab(cloth, colour, 1));
        }

        kit.Rod(V(136, 262, 0), V(136, 262, 42), 2, Wood);
    }
}
