/*
 * Draws the furniture and small buildings of a park, from a bench to a glasshouse, as separate
 * methods that Jobs lists by key for the baker to run. Each method gets an IsoKit and works around
 * the origin, with nothing kept between calls. Curved parts come from small functions of t from 0
 * to 1 or of a corner's index, which neighbouring calls reuse so that edges meet. Calls run mostly
 * from the far side to the near one, since later paint covers earlier paint.
 */
namespace Hollowmere.Baker.Town.Decorations;

internal sealed class Parkland : DecorationFamily
{
    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        Decoration("Bench", 1, ParkBench, Paving),
        Decoration("StreetLamp", 1, StreetLamp),
        Decoration("WindTurbine", 1, WindTurbine),
        Decoration("Gazebo", 2, Gazebo, Lawn),
        Decoration("Playground", 2, Playground, Sand),
        Decoration("Greenhouse", 2, Greenhouse, Lawn),
    ];

    private static void ParkBench(IsoKit kit)
    {
        kit.Bush(-20, -26, 13, Pink);
        kit.Bush(12, -28, 12, Gold);
        kit.Bench(0, 8, 1.5f);
    }

    private static void StreetLamp(IsoKit kit)
    {
        var iron = Teal.Tone(-.8f);
        kit.Patch(-24, -24, 48, 48, Paving, 24);
        kit.Cylinder(0, 0, 0, 9, 16, iron, .4f);
        kit.Rod(V(0, 0, 14), V(0, 0, 84), 2.6f, iron);
        // Abs folds the sine into two arches: the tube leaves (-18, 18) at height 82, peaks at 90
        // for t = .25, comes down to 82 at the post for t = .5, and repeats this to (18, -18). The
        // lamps below hang at these same two ends.
        kit.Tube(t => V(36 * t - 18, 18 - 36 * t, 82 + 8 * Abs(Sin(t * Tau))), 1.6f, iron);
        foreach (var side in new[] { -18, 18 })
        {
            kit.Ball(side, -side, 72, 7.5f, Gold.Tone(1.3f));
            // The shade reaches 75 + 7 = 82, the height of the tube's end, and covers the top of
            // the globe, which is why it is drawn after it.
            kit.Dome(side, -side, 75, 9.5f, 7, Teal);
        }

        kit.Ball(0, 0, 88, 4, Gold);
        kit.Clump(3, 3, 44, 8, Leaf, Pink);
    }

    private static void WindTurbine(IsoKit kit)
    {
        var hub = V(0, 16, 178);
        // A level direction that spans the plane of the blades together with the vertical. It is
        // turned a little from the x axis, so the rotor is seen slightly askew.
        var across = Vector3.Normalize(V(1, -.45f, 0));
        kit.Cylinder(0, 0, 0, 22, 7, Paving);
        kit.Cylinder(0, 0, 6, 10, 170, White, .5f);
        kit.Hoop(0, 0, 34, 9.2f, Teal, 9);
        kit.Rod(hub - V(0, 30, 0), hub - V(0, 8, 0), 8, White);
        // Gives three blades, at .35, 2.44 and 4.54; the next angle, 6.63, is past the limit. The
        // lowest tip is at about 178 - 79 = 99, well above the ground.
        for (var angle = .35f; angle < 6; angle += Tau / 3)
        {
            var blade = across * Cos(angle) * .9f + V(0, 0, Sin(angle));
            // The three lengths share their end points and their radii, 3 to 6, 6 to 3 and 3 to
            // 1.6, so the blade swells and narrows without a step. Change a radius on both sides
            // of a joint.
            kit.Rod(hub, hub + blade * 22, 3, White, 6);
            kit.Rod(hub + blade * 22, hub + blade * 66, 6, White, 3);
            kit.Rod(hub + blade * 66, hub + blade * 80, 3, Coral, 1.6f);
        }

        kit.Ball(0, 20, 178, 7, Teal);
    }

    private static void Gazebo(IsoKit kit)
    {
        // Six corners 60 degrees apart on a circle of 54, turned by about 15 degrees and standing
        // on the floor at 10. Index 6 falls on corner 0 again, so the railing from 5 to 6 closes
        // the ring without a special case.
        Vector3 Corner(int index) => V(54 * Cos(index * PI / 3 + .26f), 54 * Sin(index * PI / 3 + .26f), 10);

        kit.Patch(20, 20, 66, 66, Paving, 20);
        kit.Cylinder(0, 0, 0, 64, 10, White);
        kit.Top(10, () => kit.Canvas.DrawCircle(0, 0, 56, Fill(Wood.Tone(.6f))));
        // From the farthest corners to the nearest: 3 and 4 are at the back, 2 and 5 at the sides,
        // 1 and 0 in front. In plain index order the back posts would be painted over the front
        // ones.
        foreach (var index in new[] { 3, 4, 2, 5, 1, 0 })
        {
            // The side from corner 0 to corner 1 faces the viewer and the paved patch, and stays
            // open as the entrance.
            if (index != 0)
                kit.Railing(Corner(index), Corner(index + 1), White, 18);
            kit.Column(Corner(index).X, Corner(index).Y, 10, 72, White, 3.6f);
        }

        kit.Cylinder(0, 0, 80, 66, 6, White);
        kit.Blob(V(0, 0, 86), V(62, 62, 36), Teal, .5f, Yard.Gores(Teal, Teal.Tone(.7f)), from: 0);
        kit.Cone(0, 0, 119, 12, 20, Gold);
        kit.Bush(72, -44, 13, Pink);
        kit.Bush(-44, 72, 13, Violet);
    }

    private static void Playground(IsoKit kit)
    {
        foreach (var x in new[] { 4, 76 })
        {
            kit.Rod(V(x, -78, 0), V(x, -58, 66), 2.6f, Blue);
            kit.Rod(V(x, -38, 0), V(x, -58, 66), 2.6f, Blue);
        }

        // The ropes hang from the beam at y -58 to the seat's top at 15 + 3 = 18, but at y -50, so
        // the seats are caught a little forward in their swing. The seat is 20 wide for ropes 16
        // apart and juts out 2 on either side.
        foreach (var x in new[] { 18, 46 })
        {
            kit.Rod(V(x, -58, 64), V(x, -50, 18), .7f, Slate);
            kit.Rod(V(x + 16, -58, 64), V(x + 16, -50, 18), .7f, Slate);
            kit.Box(x - 2, -55, 15, 20, 10, 3, Red);
        }

        kit.Rod(V(2, -58, 66), V(78, -58, 66), 3, Gold);
        kit.Hall(-74, -52, 44, 44, 72, Gold, new Roof(Red, 24),
            front: () => kit.Opening(-52, 36, 22, 28, straw: false), side: () => kit.Porthole(-30, 48, 8));
        // The cosine makes the slide level at both ends and steepest in the middle: height 36 at t
        // = 0, 19.5 at t = .5 and 3 at t = 1. The start matches the tower's opening at 36, and the
        // edges at -63 and -41 lie evenly about its middle, -52.
        Vector3 Chute(float x, float t) => V(x, -6 + 84 * t, 3 + 33 * (1 + Cos(t * PI)) / 2);
        var steps = Enumerable.Range(0, 13).Select(i => i / 12f).ToArray();
        // One edge is followed down and the other back up, 13 points each. Without the reversal
        // the outline would cross itself instead of enclosing the bed of the slide.
        kit.Facet(Fill(Teal.Tone(.7f)), [.. steps.Select(t => Chute(-63, t)), .. steps.Reverse().Select(t => Chute(-41, t))]);
        kit.Tube(t => Chute(-63, t), 2.6f, Teal);
        kit.Tube(t => Chute(-41, t), 2.6f, Teal);

        kit.Cylinder(38, 36, 0, 34, 7, Violet);
        kit.Blob(V(38, 36, 7), V(31, 31, 2), Pink, 0, Yard.Gores(Pink, White, 3), from: 0);
        // This arch and the next stand at right angles and cross at their common top, (38, 36,
        // 30).
        kit.Tube(t => V(38 - 24 * Cos(t * PI), 36, 8 + 22 * Sin(t * PI)), 1.6f, Gold);
        kit.Tube(t => V(38, 36 - 24 * Cos(t * PI), 8 + 22 * Sin(t * PI)), 1.6f, Gold);
        kit.Ball(-12, 70, 8, 8, Coral);
    }

    private static void Greenhouse(IsoKit kit)
    {
        kit.Cylinder(-6, -6, 0, 72, 16, White);
        // The floor and plants are handed over as a callback, so the dome decides when they are
        // painted in relation to its glass. Drawn after this call instead, they would lie on top
        // of the panes.
        kit.GlassDome(-6, -6, 16, 68, 72, () =>
        {
            kit.Top(16, () => kit.Canvas.DrawCircle(-6, -6, 63, Fill(Leaf.Tone(-.8f))));
            kit.Bush(-12, -12, 27, Orange, 20);
            kit.Bush(28, -34, 16, Red, 16);
            kit.Bush(-38, 24, 16, Red, 16);
            kit.Bush(24, 18, 15, Gold, 16);
        });
        kit.Cylinder(-6, -6, 86, 11, 6, Teal);
        kit.Turned(() => kit.Hall(46, -28, 26, 44, 36, White, new Roof(Teal, 16, Pitch.Barrel, Cover.Seams),
            side: () => kit.Door(-5, 1, Teal, 19, 34)));
        kit.Bush(74, -40, 11, Red);
        kit.Bush(-66, 68, 11, Pink);
        kit.Crate(50, 50, Red);
    }
}
