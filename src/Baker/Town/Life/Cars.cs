/*
 * Bakes a set of sprites for each car kind, one per heading. Jobs turns the kit to the heading,
 * and Draw lays one ground shadow before it runs the body function from Kinds. A body is built in
 * the car's own space, nose towards positive x, and painted in a fixed order: far wheels, hull,
 * near wheels, then lamps and upper parts. Because nothing sorts these parts afterwards, helpers
 * ask kit.Shows which sides and ends face the viewer, and BackToFront orders the parts whose
 * overlap changes with the heading.
 */
namespace Hollowmere.Baker.Town.Life;

/// <summary>
/// "Cars/Name/0" to "/15": a car in sixteen headings. 0 drives down and right, 4 down and left, 8 up and left. The
/// town's own cars each have a body of their own; the vans share a cab and tell themselves apart by what they carry.
/// </summary>
internal sealed class Cars : Family
{
    private const int Headings = 16;

    /// <summary>
    /// The key becomes part of the sprite's name, the value draws the body. Vans receive their
    /// cargo as a callback because Van decides when to draw it.
    /// </summary>
    private static readonly Dictionary<string, Action<IsoKit>> Kinds = new()
    {
        ["Red"] = kit => Hatchback(kit, Red),
        ["Blue"] = kit => Rover(kit, Blue),
        ["Pink"] = kit => Bubble(kit, Pink),
        ["Taxi"] = Taxi,
        ["Grocer"] = kit => Van(kit, Leaf, () => OpenBed(kit)),
        ["Post"] = kit => Van(kit, Orange, () => Load(kit, Cream, "Icons/Mail")),
        ["Fire"] = kit => Van(kit, Red, () => Load(kit, Red), () => Ladder(kit)),
        ["Movie"] = kit => Van(kit, Violet, () => Load(kit, Violet.Tone(.6f), "Icons/Video"), () => Reels(kit)),
        ["Truck"] = kit => Van(kit, Teal, () => Load(kit, Cream, "Icons/Crate", height: 32)),
    };

    public override IEnumerable<Job> Jobs(ContentFolder content) => Kinds.Select(kind => new Job($"Cars/{kind.Key}", bake =>
    {
        for (var heading = 0; heading < Headings; heading++)
        {
            // Headings are 22.5 degrees apart, so heading 4 is 90 degrees. The icon reader goes
            // along because Load names its emblems by icon.
            var picture = IsoKit.Render(kit => kit.Facing(heading * 360f / Headings, () => Draw(kit, kind.Value)), bake.ReadIcon);
            bake.AddSprite(Atlases.Traffic, $"Cars/{kind.Key}/{heading}", picture);
        }
    }));

    private static void Draw(IsoKit kit, Action<IsoKit> body)
    {
        Person.GroundShadow(kit, 68, 38);
        // The body casts no shadow of its own, as the one above already stands for the whole car.
        kit.Shadowless(() => body(kit));
    }

    /// <summary>A small hatchback with a white roof.</summary>
    private static void Hatchback(IsoKit kit, SKColor colour)
    {
        Wheels(kit, Chassis.Standard, near: false);
        kit.Box(-30, -15, 5, 60, 30, 15, colour, 11, 6, gloss: .8f);
        Wheels(kit, Chassis.Standard, near: true);
        Lamps(kit, 28, 13, Chassis.Standard.HalfWidth);
        Cabin(kit, -22, 38, colour, White);
    }

    /// <summary>The hatchback in gold, with a chequered band and a sign across the roof.</summary>
    private static void Taxi(IsoKit kit)
    {
        Hatchback(kit, Gold);
        foreach (var side in VisibleSides(kit, -.2f))
        {
            // The plane lies .2 outside the hull's side at 15. On it, x runs along the car and y
            // is the height.
            kit.Front(side * 15.2f, () =>
            {
                // Twelve squares of 4.5 cover -27 to 27; odd ones sit 3 higher, which gives two
                // interlocking rows.
                for (var square = 0; square < 12; square++)
                    kit.Canvas.DrawRect(-27 + square * 4.5f, 11 + square % 2 * 3, 4.5f, 3, Fill(kit.Shade(Slate.Tone(-.3f))));
            });
        }

        // Stands at 34, the top of the roof that Cabin draws.
        kit.Box(-5.5f, -7.5f, 34, 5, 15, 8, Orange, 2, 1.5f);
    }

    /// <summary>A tall, square-nosed off-roader on big wheels, with a white roof, a spare on its tail and a case on its roof rack.</summary>
    private static void Rover(IsoKit kit, SKColor colour)
    {
        var chassis = Chassis.Rover;
        // The spare comes in two steps, tyre before the cabin and hub at the end, and both depend
        // on this one test.
        var tail = kit.Shows(V(-1, 0, -.2f));
        Wheels(kit, chassis, near: false);
        kit.Box(-31, -16, 7, 62, 32, 16, colour, 6, 3, gloss: .7f);
        Wheels(kit, chassis, near: true);
        foreach (var side in VisibleSides(kit, -.2f))
            kit.Front(side * 16.2f, () => kit.Canvas.DrawRect(-29, 16, 58, 3.5f, Fill(kit.Shade(White))));
        if (kit.Shows(V(1, 0, -.2f)))
            kit.Rod(V(32, -14, 9), V(32, 14, 9), 2.2f, Slate.Tone(.6f));
        Lamps(kit, 30, 17, chassis.HalfWidth, radius: 3.6f);
        if (tail)
            kit.Drum(V(-31, 0, 16), V(-37, 0, 16), 9.5f, Slate.Tone(-.6f));

        kit.Box(-28, -14, 22, 40, 28, 15, Glass.Tone(-.3f), 4, 1, .06f, .9f);
        foreach (var side in VisibleSides(kit, -.2f))
            kit.Rod(V(-8, side * 14, 23), V(-8, side * 13.5f, 36), 1.4f, colour);
        kit.Box(-28.5f, -14, 37, 41, 28, 3.5f, White, 4, 1.5f);
        foreach (var side in new[] { -1, 1 })
            kit.Rod(V(-27, side * 11, 42), V(10, side * 11, 42), 1.2f, Slate.Tone(.4f));
        kit.Box(-22, -9, 41, 24, 18, 9, Coral, 3, 2);
        kit.Rod(V(-10, -9, 45), V(-10, 9, 45), 1, Cream);
        if (tail)
            kit.Drum(V(-37.5f, 0, 16), V(-38, 0, 16), 4, White);
    }

    /// <summary>A round little bubble car: one soft body, a glass canopy and lamps on stalks.</summary>
    private static void Bubble(IsoKit kit, SKColor colour)
    {
        var chassis = Chassis.Bubble;
        Wheels(kit, chassis, near: false);
        kit.Box(-25, -14, 4, 50, 28, 17, colour, 14, 8, gloss: .9f);
        Wheels(kit, chassis, near: true);
        foreach (var side in VisibleSides(kit, -.2f))
        {
            kit.Front(side * 14.2f, () =>
            {
                kit.Canvas.DrawRect(-20, 9, 40, 2.5f, Fill(kit.Shade(White)));
                Daisy(kit, 2, 14);
            });
        }

        // Nose and tail parts are tested here instead of through Lamps, because this car's lamps
        // stand on stalks above the hull.
        if (kit.Shows(V(1, 0, -.2f)))
        {
            kit.Rod(V(26, -10, 8), V(26, 10, 8), 2, White);
            foreach (var side in new[] { -1, 1 })
            {
                kit.Rod(V(20, side * 8, 19), V(23, side * 8, 23), 1, White);
                kit.Ball(23.5f, side * 8, 24, 3.6f, Cream.Tone(1));
            }
        }

        if (kit.Shows(V(-1, 0, -.2f)))
        {
            foreach (var side in new[] { -1, 1 })
                kit.Ball(-24, side * 8, 14, 2.6f, Coral);
        }

        kit.Box(-22, -13.5f, 18.5f, 36, 27, 2.5f, White, 12, 1);
        kit.Blob(V(-4, 0, 21), V(17, 12.5f, 15), Glass.Tone(-.3f), .9f, from: 0);
        // The canopy starts at 21 and is 15 high, so the knob at 35 sits on its top.
        kit.Ball(-4, 0, 35, 3, White);
    }

    /// <summary>A cab and a box behind it that carries the owner's emblem.</summary>
    private static void Van(IsoKit kit, SKColor colour, Action cargo, Action? onRoof = null)
    {
        Wheels(kit, Chassis.Standard, near: false);
        kit.Box(-30, -15, 5, 60, 30, 15, colour, 11, 6, gloss: .8f);
        Wheels(kit, Chassis.Standard, near: true);
        Lamps(kit, 28, 13, Chassis.Standard.HalfWidth);
        // The cab and the cargo swap places in the order as the car turns. The points given are
        // roughly their middles: the cargo spans x -31 to 3, the cab 1 to 22.
        kit.BackToFront((V(-14, 0, 0), cargo), (V(11, 0, 0), () => Cabin(kit, 1, 21, colour, colour)));
        // Roof parts lie above both boxes and can therefore come last at any heading.
        onRoof?.Invoke();
    }

    /// <summary>
    /// Gives the sides, -1 or 1, that face the viewer. A negative tilt points the tested direction
    /// downward, so a side must face a viewer above more squarely to count.
    /// </summary>
    private static IEnumerable<int> VisibleSides(IsoKit kit, float tilt) =>
        new[] { -1, 1 }.Where(side => kit.Shows(V(0, side, tilt)));

    /// <summary>
    /// Called twice round the hull: first for wheels on the hidden side, which the hull then partly
    /// covers, then for those on the visible side. Both calls use the same test, so a wheel is
    /// drawn exactly once.
    /// </summary>
    private static void Wheels(IsoKit kit, Chassis chassis, bool near)
    {
        foreach (var side in new[] { -1, 1 }.Where(side => kit.Shows(V(0, side, -.2f)) == near))
        {
            // Far wheels reach further in under the car. On the standard chassis they run from 10
            // to 16, near ones from 14 to 16.
            var (inner, outer) = (side * (near ? chassis.HalfWidth - 1 : chassis.HalfWidth - 5), side * (chassis.HalfWidth + 1));
            foreach (var x in new[] { -chassis.Axle, chassis.Axle })
            {
                // The centre is as high as the radius, so the wheel rests on the ground.
                kit.Drum(V(x, inner, chassis.Wheel), V(x, outer, chassis.Wheel), chassis.Wheel, Slate.Tone(-.6f));
                if (near)
                    kit.Drum(V(x, outer, chassis.Wheel), V(x, outer + side * .5f, chassis.Wheel), chassis.Wheel * .46f, White);
            }
        }
    }

    /// <summary>Head lamps at the nose and tail lamps at the back, wherever they face the viewer.</summary>
    private static void Lamps(IsoKit kit, float reach, float z, float halfWidth, float radius = 3)
    {
        foreach (var (end, colour) in new[] { (1, Cream.Tone(1)), (-1, Coral) })
        {
            // Lamps are painted after the hull, so one on a hidden end would show through it.
            if (!kit.Shows(V(end, 0, -.2f)))
                continue;

            kit.Ball(end * reach, -(halfWidth - 6.5f), z, radius, colour);
            kit.Ball(end * reach, halfWidth - 6.5f, z, radius, colour);
            kit.Rod(V(end * (reach + 2), -(halfWidth - 7.5f), 7), V(end * (reach + 2), halfWidth - 7.5f, 7), 2, White);
        }
    }

    private static void Cabin(IsoKit kit, float x, float length, SKColor pillars, SKColor roof)
    {
        kit.Box(x, -13, 18, length, 26, 13, Glass.Tone(-.3f), 8, 1, .16f, .9f);
        // The filter on length passes both sides or neither: the hatchback's 38 gets a middle
        // pillar, a van's 21 does not. The pillar leans in from 13 to 11 with the glass.
        foreach (var side in VisibleSides(kit, -.2f).Where(_ => length > 30))
            kit.Rod(V(x + length / 2, side * 13, 19), V(x + length / 2, side * 11, 30), 1.2f, pillars);
        kit.Box(x + length * .07f, -11.5f, 30, length * .86f, 23, 4, roof, 8, 3);
    }

    /// <summary>
    /// The top is at 17 + height, 41 by default. Ladder and Reels rely on that, with rungs at 43
    /// and reels whose rims end at 41.5, so a taller load would need them raised.
    /// </summary>
    private static void Load(IsoKit kit, SKColor colour, string? emblem = null, float height = 24)
    {
        kit.Box(-31, -15, 17, 34, 30, height, colour, 5, 4);
        // Stricter than the -.2 used for the hulls, so emblem and stripe disappear earlier as the
        // side turns away.
        foreach (var side in VisibleSides(kit, -.4f))
        {
            if (emblem is null)
                kit.Rod(V(-26, side * 15, 27), V(-2, side * 15, 27), 1.8f, White);
            else
                kit.Front(side * 15, () => kit.Sign(-14, 28, 9, emblem, Gold));
        }
    }

    /// <summary>A low flatbed with four little crates of vegetables.</summary>
    private static void OpenBed(IsoKit kit)
    {
        kit.Box(-31, -15, 17, 34, 30, 5, White, 4, 2);
        (float X, float Y, SKColor Goods)[] crates = [(-30, -14, Orange), (-30, 1, Red), (-15, -14, Leaf), (-15, 1, Gold)];
        // Sorted by points near their middles, because which crate covers which depends on the
        // heading. They stand at 22, the top of the bed.
        kit.BackToFront(crates.Select(crate =>
            (V(crate.X + 6, crate.Y + 6, 0), (Action)(() => kit.At(crate.X, crate.Y, 22, () => kit.Crate(0, 0, crate.Goods), .6f)))));
    }

    /// <summary>Two film reels standing on the roof.</summary>
    private static void Reels(IsoKit kit) => kit.BackToFront(new[] { -22f, -6f }.Select(x => (V(x, 0, 0), (Action)(() =>
    {
        kit.Drum(V(x, -2.5f, 50), V(x, 2.5f, 50), 8.5f, Slate.Tone(.4f));
        foreach (var side in VisibleSides(kit, 0))
            kit.Drum(V(x, side * 2.5f, 50), V(x, side * 3, 50), 3, White);
    }))));

    private static void Ladder(IsoKit kit)
    {
        // The light sits on the cab's roof at 34; the ladder lies over the load behind it.
        kit.Dome(14, 0, 34, 4, 5, Blue);
        // Gives five rungs, at -28, -21, -14, -7 and 0.
        for (var x = -28; x < 4; x += 7)
            kit.Rod(V(x, -5, 43), V(x, 5, 43), 1, White);
        kit.Rod(V(-32, -5, 43), V(5, -5, 43), 1.4f, White);
        kit.Rod(V(-32, 5, 43), V(5, 5, 43), 1.4f, White);
    }

    private static void Daisy(IsoKit kit, float x, float y)
    {
        // Petal centres are 2.6 apart with a radius of 1.9, so neighbours overlap into a closed
        // ring; the gold middle goes on last.
        for (var petal = 0; petal < 6; petal++)
        {
            var (sin, cos) = SinCos(petal * PI / 3);
            kit.Canvas.DrawCircle(x + cos * 2.6f, y + sin * 2.6f, 1.9f, Fill(kit.Shade(White)));
        }

        kit.Canvas.DrawCircle(x, y, 1.6f, Fill(kit.Shade(Gold)));
    }

    /// <summary>Where the wheels go: half the body's width, the axles' distance from the middle, and the wheels' radius.</summary>
    private sealed record Chassis(float HalfWidth, float Axle, float Wheel)
    {
        /// <summary>
        /// The half widths match the hulls, which are 30, 32 and 28 wide. A hull's width and its
        /// chassis have to change together, or the wheels sink in or stand off.
        /// </summary>
        public static readonly Chassis Standard = new(15, 17, 7);
        public static readonly Chassis Rover = new(16, 19, 9);
        public static readonly Chassis Bubble = new(14, 14, 6);
    }
}
