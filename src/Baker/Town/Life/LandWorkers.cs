/*
 * Bakes two workers with their tools, and a tractor driven by the digger, into the construction
 * atlas. Each clip turns a phase into a Pose, whose Tool holds the action that draws what is in
 * the hands. Hands and tool are worked out from the same grip, so they move together. The digger
 * appears in the pickaxe clips and on the tractor, so a change to him shows in both.
 */
namespace Hollowmere.Baker.Town.Life;

/// <summary>The crew that clears a plot. A tool is raised or pushed further with each frame.</summary>
internal sealed class LandWorkers : Family
{
    private const int Frames = 6;

    internal static readonly Person Digger = new(Orange, Cocoa, Person.Tan, Headgear.LampHelmet);
    internal static readonly Person Sawyer = new(Red, Orange, Person.Fair, Headgear.HardHat) { EarMuffs = true };

    /// <summary>
    /// Swinging alone stretches its phase by 6/5, so that six frames give 0, .2 and so on to 1 and
    /// the last one shows the pickaxe fully raised. The other clips are loops and must stop short
    /// of 1.
    /// </summary>
    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        Clip("Pickaxe/Swing", (kit, phase) => Digger.Draw(kit, 0, Swinging(kit, phase * Frames / (Frames - 1)))),
        Clip("Pickaxe/Rest", (kit, phase) => Digger.Draw(kit, 25, Resting(kit, phase))),
        Clip("Saw/Cut", (kit, phase) => Sawyer.Draw(kit, 90, Sawing(kit, phase))),
        Clip("Saw/Eat", (kit, phase) => Sawyer.Draw(kit, 70, Eating(kit, phase))),
        new Job("LandWorkers/Tractor", bake => bake.AddSprite(Atlases.Construction, "LandWorkers/Tractor", IsoKit.Render(Tractor))),
    ];

    private static Job Clip(string name, Action<IsoKit, float> draw) => new($"LandWorkers/{name}", bake =>
        bake.AddFlipbook(Atlases.Construction, $"LandWorkers/{name}", Frames, (kit, phase) =>
            kit.At(0, 0, 0, () => draw(kit, phase), 1.25f)));

    private static Pose Swinging(IsoKit kit, float raised)
    {
        // From 26 degrees below level to just past upright. The grip moves with it, from about
        // (8.4, 5, 17.4) to (2.8, 5, 26).
        var (sin, cos) = SinCos(float.Lerp(-.45f, 1.6f, raised));
        var along = V(cos, 0, sin);
        var grip = V(3, 5, 20) + along * 6;
        return new Pose
        {
            RightHand = grip,
            LeftHand = grip + along * 3,
            RightFoot = V(-3, 3.6f, 0),
            LeftFoot = V(3, -3.6f, 0),
            Sway = V(2 - 3 * raised, 0, raised - 1),
            Tool = (V(2, 3, 0), () => Pickaxe(kit, grip, along)),
        };
    }

    /// <summary>
    /// The pickaxe stands head down. A direction of length .75 shortens the whole tool and puts its
    /// head at 20 - 21 * .75 = 4.25, just above the ground. Its grip must equal RightHand.
    /// </summary>
    private static Pose Resting(IsoKit kit, float phase) => new()
    {
        LeftHand = V(8.5f, 4 * Sin(phase * Tau) - 3, 35),
        RightHand = V(5, 11, 20),
        Tool = (V(5, 11, 0), () => Pickaxe(kit, V(5, 11, 20), V(0, 0, -.75f))),
    };

    private static void Pickaxe(IsoKit kit, Vector3 grip, Vector3 along)
    {
        // Swapping x and z with one sign changed gives a right angle to the shaft, of the same
        // length as long as along.Y is 0.
        var (head, across) = (grip + along * 21, V(along.Z, 0, -along.X));
        kit.Rod(grip - along * 3, head, 1.3f, Wood);
        kit.Rod(head, head + across * 9 - along * 2, 2.2f, Stone, .6f);
        kit.Rod(head, head - across * 8 - along * 2, 2.2f, Stone, .6f);
    }

    private static Pose Sawing(IsoKit kit, float phase)
    {
        var push = 4 * Sin(phase * Tau);
        // Falling .3 for each step forward keeps the hand moving nearly along the blade, which
        // slopes .3 over .95.
        var grip = V(8 + push, 4, 17 - push * .3f);
        return new Pose { RightHand = grip, LeftHand = V(9, -7, 16), Sway = V(1.5f + push * .3f, 0, -1), Tool = (V(10, 0, 0), Saw) };

        void Saw()
        {
            // Reserves room for the tip of the flat blade, which doesn't count toward the
            // picture's size. At a push of 4 it reaches x 8 + 4 + 23 * .95, nearly 34.
            kit.Project(34, 4, 4);
            kit.Plane(grip, V(.95f, 0, -.3f), V(.3f, 0, .95f), () =>
            {
                kit.Canvas.DrawPath(SvgPath("M2 4L23 2V-2l-3 -1.5l-2 1l-3 -1.5l-2 1l-3 -1.5l-2 1l-3 -1.5L2 -4z"), Fill(Stone.Tone(1)));
                kit.Canvas.DrawPath(RoundRect(-1.5f, -4, 5, 8, 2), Line(Coral, 2));
            });
        }
    }

    private static Pose Eating(IsoKit kit, float phase)
    {
        var hand = V(10, 3, 24 + 4 * Sin(phase * Tau));
        return new Pose { RightHand = hand, Tool = (hand, () => kit.Ball(hand.X + 1.5f, hand.Y - 1.5f, hand.Z + 2, 3.2f, Go)) };
    }

    /// <summary>
    /// Drawn from the far side to the near: wheels at -y, body, seat, driver, bonnet over his legs,
    /// then the wheels at +y and the blade.
    /// </summary>
    private static void Tractor(IsoKit kit) => kit.Turned(() =>
    {
        Wheels(-17, -11);
        kit.Box(-24, -12, 9, 52, 24, 10, Slate, 4);
        kit.Box(-26, -9, 19, 6, 18, 18, Gold.Tone(-.4f));
        kit.At(-13, 0, 8, () => Digger.DrawParts(kit, new Pose { RightHand = V(10, 4, 21), LeftHand = V(10, -4, 21) }));
        kit.Box(-1, -11, 15, 30, 22, 15, Gold, 7, 5, gloss: .8f);
        kit.Cylinder(18, -4, 30, 2.2f, 14, Slate);
        Wheels(11, 18);
        kit.Box(33, -19, 1, 5, 38, 16, Stone, 2.5f);

        void Wheels(float from, float to)
        {
            // The radius is also the height of the axle, so both sizes of wheel touch the ground.
            foreach (var (x, radius) in new[] { (-14f, 13f), (19f, 8f) })
            {
                kit.Drum(V(x, from, radius), V(x, to, radius), radius, Slate.Tone(-.6f));
                kit.Drum(V(x, to, radius), V(x, to + .5f, radius), radius * .5f, Coral);
            }
        }
    });
}
