/*
 * Paints four ornaments for the town, each by a run of drawing calls on an IsoKit. Jobs pairs a
 * key and a number with a drawing method and a ground colour, and hands the method over without
 * calling it. The methods share no state, and each builds its piece from the ground up. Larger x
 * and y lie nearer the viewer, so parts that must cover others are drawn after them, and moving a
 * call can bring a hidden part to the front.
 */
namespace Hollowmere.Baker.Town.Decorations;

internal sealed class Monuments : DecorationFamily
{
    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        Decoration("Sundial", 1, Sundial, Lawn),
        Decoration("CowStatue", 1, CowStatue, Paving),
        Decoration("ClockTower", 2, ClockTower, Paving),
        Decoration("RocketMonument", 2, RocketMonument, Lawn),
    ];

    private static void Sundial(IsoKit kit)
    {
        kit.Cylinder(0, 0, 0, 22, 6, Stone.Tone(.6f));
        kit.Cylinder(0, 0, 6, 12, 22, White, .3f);
        kit.Cylinder(0, 0, 27, 30, 6, Gold);
        kit.Top(33, () =>
        {
            kit.Canvas.DrawCircle(0, 0, 26, Fill(Cream));
            // A dash of 0.1 and a gap of 11.42 make 11.52, one twelfth of the ring's length of 2π
            // · 22 = 138.2, so twelve marks close the ring evenly. A new radius needs a new gap.
            kit.Canvas.DrawCircle(0, 0, 22, Line(Cocoa, 3).Dash(.1f, 11.42f));
            kit.Canvas.DrawPath(SvgPath("M-14 0L12 0L18 -12z"), Fill(Shadow.Alpha(.35f)));
        });
        kit.Front(0, () => kit.Slab(SvgPath("M-15 33H13L16 58z"), Teal, 2.5f));
    }

    private static void CowStatue(IsoKit kit)
    {
        kit.Box(-34, -24, 0, 68, 48, 6, Stone);
        kit.Box(-29, -19, 6, 58, 38, 16, White);
        kit.Front(19, () => kit.Relief(RoundRect(-12, 10, 26, 8, 2), Gold, 1));
        // Moves the origin to the top of the plinth, 6 + 16 = 22 up, so the animal is measured
        // from its own feet. The legs reach 18 and the belly hangs to 24 - 13.5 = 10.5, so the
        // body, drawn later, hides their upper ends.
        kit.At(-4, 0, 22, size: 1.1f, draw: () =>
        {
            kit.Rod(V(-20, 0, 28), V(-27, 2, 15), 1.4f, Gold, 2.4f);
            foreach (var (x, y) in new[] { (-12, -7), (11, -7), (-12, 7), (11, 7) })
                kit.Cylinder(x, y, 0, 4.4f, 18, Gold);
            kit.Blob(V(0, 0, 24), V(22, 14, 13.5f), Gold, 1);
            kit.Blob(V(21, -12, 38), V(2.5f, 6, 3.2f), Gold);
            kit.Rod(V(20, -5, 43), V(20, -7, 50), 2, Cream, 1.2f);
            kit.Blob(V(22, 0, 35), new Vector3(11), Gold, 1);
            kit.Blob(V(30, 1, 29.5f), V(7.5f, 9.5f, 6.5f), Gold.Tone(.7f));
            kit.Blob(V(19, 13, 38), V(2.8f, 6, 3.2f), Gold);
            kit.Rod(V(20, 5, 44), V(20, 7, 51), 2, Cream, 1.2f);
            foreach (var dimple in new[] { V(31, -3, 39.5f), V(29, 6.5f, 39.5f), V(37, -2, 31.5f), V(37, 5, 31.5f) })
                kit.Canvas.DrawCircle(kit.Project(dimple), 2, Fill(Orange.Tone(-1.2f)));
        });
    }

    private static void ClockTower(IsoKit kit)
    {
        kit.Box(-46, -46, 0, 92, 92, 8, White, 8);
        kit.Block(-30, -30, 60, 60, 126, Brick, z: 8,
            front: () =>
            {
                kit.Door(0, 9, Teal, 24, 42);
                kit.Window(0, 80, 14, 30, arch: true);
            },
            side: () => kit.Window(0, 60, 14, 40, arch: true));
        // The shaft ends at 8 + 126 = 134, so this ledge from 130 to 137 swallows its top edge,
        // and the clock storey starts on it at 137. A change of one height has to be carried to
        // all the parts above.
        kit.Box(-36, -36, 130, 72, 72, 7, White);
        kit.Pod(-33, -33, 66, 66, 56, Cream, z: 137, round: 4, front: () => kit.Clock(1, 163, 22),
            side: () => kit.Clock(1, 163, 22));
        kit.Hip(-39, -39, 196, 78, 78, 58, Teal, 39);
        kit.Ball(0, 0, 259, 6, Gold);
        kit.FlowerBed(70, -10, Gold, turn: true);
        kit.Topiary(-44, 68, Coral);
        kit.Topiary(44, 68, Coral);
    }

    private static void RocketMonument(IsoKit kit)
    {
        kit.Patch(-70, -70, 140, 140, Paving, 70);
        kit.Cylinder(0, 0, 0, 50, 10, Slate.Tone(1));
        kit.Cylinder(0, 0, 10, 42, 8, White);
        foreach (var (x, y, z, radius) in new[] { (-16, -14, 30, 19), (18, -16, 28, 16), (-18, 18, 28, 16),
            (0, 0, 52, 19), (16, 16, 28, 18) })
            kit.Ball(x, y, z, radius, White);
        // The negative taper widens the column from 5 to 11. It ends at 86, inside the rocket,
        // whose lowest cylinder starts at 78 + 6 · .72 = 82.3, so no gap opens between them.
        kit.Cylinder(0, 0, 62, 5, 24, Gold, taper: -1.2f);
        kit.Rocket(0, 0, 78, .72f);
        kit.Upright(V(44, -44, 150), 12, () => kit.Slab(StarShape(0, 0, 12), Gold, 3));
        kit.Upright(V(-40, 40, 176), 9, () => kit.Slab(StarShape(0, 0, 9), Gold, 3));
        kit.Bush(70, -58, 12, Gold);
        kit.Bush(-58, 70, 12, Gold);
    }
}
