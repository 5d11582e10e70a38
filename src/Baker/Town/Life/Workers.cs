/*
 * Bakes the clips and stills of people at work. Each clip pairs a Person with a function that
 * turns the phase of the loop into a Pose, and Person.Draw then paints that pose. Where a tool is
 * held, the function works out the grip once and uses it both for the hand and in the tool's
 * deferred drawing, so the two move together. The drawing runs later, when Person sorts the tool
 * among the limbs.
 */
namespace Hollowmere.Baker.Town.Life;

/// <summary>The people of the factories, the farms and the town hall, with the smoke and the snores of their work.</summary>
internal sealed class Workers : Family
{
    private const string Atlas = "Workers";
    private const int Frames = 8;
    /// <summary>
    /// Headings for Person.Draw: Front shows the face, Back shows the figure walking away.
    /// </summary>
    private const float Front = 90;
    private const float Back = 180;

    internal static readonly Person Cook = new(White, Cocoa, Person.Fair, Headgear.Toque) { Apron = Navy.Tone(.4f) };
    internal static readonly Person Brewer = new(Teal, Slate, Person.Dark, Headgear.Bun) { Apron = Wood };
    internal static readonly Person Joiner = new(Orange, Cocoa, Person.Tan, Headgear.HardHat) { Apron = Cocoa.Tone(.6f) };
    internal static readonly Person Farmhand = new(Red, Cocoa, Person.Tan, Headgear.StrawHat);
    internal static readonly Person HenKeeper = new(Coral, Orange, Person.Fair, Headgear.Kerchief) { WearsSkirt = true, Apron = Cream };
    internal static readonly Person Beekeeper = new(White, Gold, Person.Fair, Headgear.BeeVeil) { Trousers = White };
    internal static readonly Person Mayor = new(Violet, Stone, Person.Fair, Headgear.TopHat) { Trousers = Slate };

    /// <summary>
    /// Clip puts "Workers/" before its name, while Still and the parcel job take the full name. The
    /// pot is rendered at the same heading and scale as the Stir clip, so the two match in size and
    /// angle.
    /// </summary>
    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        Clip("Knead", Cook, Front, Kneading),
        Clip("Stir", Brewer, Front, Stirring),
        Clip("Hammer", Joiner, Front, Hammering),
        Clip("Farmhand/Walk", Farmhand, Front, (_, phase) => Pose.Walking(phase)),
        Clip("Farmhand/WalkBack", Farmhand, Back, (_, phase) => Pose.Walking(phase)),
        Clip("Farmhand/Carry", Farmhand, Front, (kit, phase) => WithCrate(kit, Pose.Walking(phase), 13)),
        Clip("Farmhand/Lift", Farmhand, Front, (kit, phase) => WithCrate(kit, Stooping(phase), 13 - 12 * Sin(phase * PI))),
        Clip("Farmhand/Rake", Farmhand, Front, Raking),
        Clip("Farmhand/Rest", Farmhand, 70, (_, phase) => new Pose { LeftHand = V(8.5f, 4 * Sin(phase * Tau) - 3, 35) }),
        Clip("Farmhand/Water", Farmhand, Front, (kit, phase) => Pouring(kit, phase, Teal, Glass)),
        Clip("Farmhand/Idle", Farmhand, Front, (_, phase) => new Pose { Sway = V(0, 0, .4f * Sin(phase * Tau)) }),
        Clip("Farmhand/Stretch", Farmhand, Front, (_, phase) => Stretching(Sin(phase * PI))),
        Clip("Farmhand/LookAround", Farmhand, phase => Front + 45 * Sin(phase * Tau), _ => new Pose()),
        Clip("Farmhand/Scratch", Farmhand, Front, (_, phase) => new Pose { RightHand = V(3, 5, 35 + 1.2f * Sin(phase * 4 * Tau)) }),
        Clip("HenKeeper/Scatter", HenKeeper, 70, (kit, phase) => Pouring(kit, phase, Wood, Gold)),
        Clip("HenKeeper/Gather", HenKeeper, 70, (_, phase) => Stooping(phase)),
        Clip("Beekeeper", Beekeeper, 70, (kit, phase) => Pouring(kit, phase, Stone, White)),
        Clip("Mayor/Walk", Mayor, Front, (_, phase) => Pose.Walking(phase)),
        Clip("Mayor/WalkBack", Mayor, Front + 180, (_, phase) => Pose.Walking(phase)),
        Clip("Mayor/Wave", Mayor, 60, (_, phase) => Pose.Waving(phase)),
        Clip("Mayor/Bow", Mayor, 60, (_, phase) => Stooping(phase)),
        Still("Workers/Pot", () => IsoKit.Render(kit => kit.At(0, 0, 0, () => kit.Facing(Front, () => LiddedPot(kit)), 1.2f))),
        Still("Workers/Puff", () => Picture.Draw(72, 72, Puff)),
        Still("Workers/Snore", () => Picture.Draw(56, 60, Snore)),
        new Job("Parcels/Lid", bake => bake.AddFlipbook(Atlas, "Parcels/Lid", 4, (kit, phase) => Parcel(kit, phase / .75f))),
    ];

    private static Job Still(string name, Func<Picture> draw) => new(name, bake => bake.AddSprite(Atlas, name, draw()));

    /// <summary>
    /// The pose is built anew for each frame with that frame's kit, because a tool's drawing
    /// captures the kit it will paint on.
    /// </summary>
    private static Job Clip(string name, Person person, float heading, Func<IsoKit, float, Pose> pose) => new($"Workers/{name}", bake =>
        bake.AddFlipbook(Atlas, $"Workers/{name}", Frames,
            (kit, phase) => kit.At(0, 0, 0, () => person.Draw(kit, heading, pose(kit, phase)), 1.2f)));

    /// <summary>A figure whose heading changes through its loop.</summary>
    private static Job Clip(string name, Person person, Func<float, float> heading, Func<float, Pose> pose) => new($"Workers/{name}", bake =>
        bake.AddFlipbook(Atlas, $"Workers/{name}", Frames,
            (kit, phase) => kit.At(0, 0, 0, () => person.Draw(kit, heading(phase), pose(phase)), 1.2f)));

    /// <summary>
    /// A reach of 0 is standing with the hands at 13; a reach of 1 lifts them to 37, brings each 2
    /// closer to the middle and leans the body back by 1.5.
    /// </summary>
    private static Pose Stretching(float reach) => new()
    {
        RightHand = V(0, 8 - 2 * reach, 13 + 24 * reach),
        LeftHand = V(0, -8 + 2 * reach, 13 + 24 * reach),
        Sway = V(-1.5f * reach, 0, .8f * reach),
    };

    private static Pose Stooping(float phase)
    {
        // Half a sine wave: 0 at both ends of the loop and 1 in the middle, so the figure goes
        // down once and ends upright. At phase .5 the body has moved 4 forward and 4 down and the
        // right hand is at (11, 8, 6), while the feet and left hand stay put.
        var depth = Sin(phase * PI);
        return new Pose { Sway = V(4 * depth, 0, -4 * depth), RightHand = V(1 + 10 * depth, 8, 13 - 7 * depth) };
    }

    /// <summary>
    /// Keeps the feet and sway of the given pose and replaces the hands and tool. The hands are
    /// halfway up the crate, which is 10 high, and 1 outside its sides at 6.5.
    /// </summary>
    private static Pose WithCrate(IsoKit kit, Pose pose, float height) => pose with
    {
        RightHand = V(10, 7.5f, height + 5),
        LeftHand = V(10, -7.5f, height + 5),
        Tool = (V(12, 0, 0), () => kit.Box(7, -6.5f, height, 12, 13, 10, Wood)),
    };

    private static Pose Kneading(IsoKit kit, float phase)
    {
        // The reach runs from 12 to 18 and the body follows with a lean of .6 to 2.4. Table lays
        // the rolling pin at the same reach, just under the hands.
        var reach = 15 + 3 * Sin(phase * Tau);
        var lean = V(reach * .3f - 3, 0, 0);
        return new Pose { RightHand = V(reach, 7, 19), LeftHand = V(reach, -7, 19), Sway = lean, Tool = (V(17, 0, 0), Table) };

        void Table()
        {
            Bench(kit);
            kit.Blob(V(17, 0, 15), V(5.5f, 7, 1.8f), Cream);
            kit.Rod(V(reach, -8, 18), V(reach, 8, 18), 1.9f, Crust);
        }
    }

    private static Pose Hammering(IsoKit kit, float phase)
    {
        // The hammer's angle swings from 0, level over the work, to 1.4 radians at mid-loop and
        // back. Raising it lifts the grip from 19 to about 25 and draws the body back.
        var (sin, cos) = SinCos(1.4f * Sin(phase * PI));
        var (grip, along) = (V(7, 7, 19 + 6 * sin), V(cos, -.3f, sin));
        return new Pose { RightHand = grip, LeftHand = V(12, -7, 17), Sway = V(1.5f - 2 * sin, 0, 0), Tool = (V(17, 0, 0), Work) };

        void Work()
        {
            Bench(kit);
            kit.Box(13, -5, 14, 8, 10, 4, Coral, 1.5f, 1);
            // The hammer's head lies across the handle: (sin, 0, -cos) is at right angles to the
            // handle's (cos, -.3, sin), since their products cancel.
            var (head, across) = (grip + along * 11, V(sin, 0, -cos) * 2.6f);
            kit.Rod(grip, head, 1.1f, Wood);
            kit.Rod(head - across, head + across, 2.3f, Stone);
        }
    }

    private static Pose Stirring(IsoKit kit, float phase)
    {
        // Hand, body and spoon tip circle on the same angle, so they stay in step.
        var (sin, cos) = SinCos(phase * Tau);
        var grip = V(12 + 2.5f * cos, 3 * sin, 26);
        return new Pose { RightHand = grip, LeftHand = grip + V(1, 0, -3), Sway = V(1 + cos, sin, 0), Tool = (V(19, 0, 0), Brew) };

        void Brew()
        {
            Pot(kit);
            // The brew goes over the pot and the spoon over the brew. The spoon's tip at 15 sits
            // just above the surface at 14.5.
            kit.Cylinder(19, 0, 13.5f, 8, 1, Pink, bevel: .4f);
            kit.Rod(grip + V(-1, 0, 3), V(19 + 4 * cos, 4 * sin, 15), 1.1f, Wood);
        }
    }

    private static Pose Raking(IsoKit kit, float phase)
    {
        var push = 4 * Sin(phase * Tau);
        // Grip and head shift by the same push, so the rake keeps its length as it slides.
        var (grip, head) = (V(5 + push, 6, 20), V(22 + push, 4, 2));
        var lean = V(1 + push * .4f, 0, -.5f);
        return new Pose { RightHand = grip, LeftHand = Vector3.Lerp(grip, head, .25f), Sway = lean, Tool = (V(9, 4, 0), Rake) };

        void Rake()
        {
            // A share of -.25 extends the handle behind the grip, to a height of 24.5.
            kit.Rod(Vector3.Lerp(grip, head, -.25f), head, 1.1f, Wood);
            kit.Rod(head + V(0, -6, 0), head + V(0, 6, 0), 1.4f, Stone);
        }
    }

    private static Pose Pouring(IsoKit kit, float phase, SKColor vessel, SKColor contents)
    {
        var grip = V(10, 6 + 3 * Sin(phase * Tau), 22);
        return new Pose { RightHand = grip, Tool = (grip, Pour) };

        void Pour()
        {
            kit.Cylinder(grip.X + 3, grip.Y, 13, 4.2f, 8, vessel);
            for (var drop = 0; drop < 3; drop++)
            {
                // Each drop falls twice per loop, a third of a fall after its neighbour, and
                // phases 0 and 1 give the same picture. Squaring the fall makes it speed up:
                // halfway through, a drop has sunk only from 20 to 15.5.
                var fall = (phase * 2 + drop / 3f) % 1;
                kit.Ball(grip.X + 8 + 7 * fall, grip.Y + drop - 1, 20 - 18 * fall * fall, 1.3f, contents);
            }
        }
    }

    /// <summary>
    /// The top surface is at 14, which is where Kneading and Hammering set their work.
    /// </summary>
    private static void Bench(IsoKit kit)
    {
        kit.Box(12, -9, 0, 10, 18, 11, Wood.Tone(-.5f));
        kit.Box(10, -12, 11, 14, 24, 3, Wood, bevel: 1);
    }

    /// <summary>
    /// Stands 19 ahead of the figure; Stirring and LiddedPot place the brew and the lid by that
    /// same 19 and the rim at 14.
    /// </summary>
    private static void Pot(IsoKit kit) => kit.Cylinder(19, 0, 0, 9, 14, Brick, -.12f);

    private static void LiddedPot(IsoKit kit) => kit.Shadowless(() =>
    {
        Pot(kit);
        kit.Dome(19, 0, 14, 9.5f, 4, Stone);
        kit.Ball(19, 0, 19, 2, Slate);
    });

    /// <summary>
    /// The lid grows along y with closed, from nothing at 0 to the full 50 at 1. The job divides
    /// its phase by .75, so phase .25 gives a third of the lid and .75 the whole.
    /// </summary>
    private static void Parcel(IsoKit kit, float closed) => kit.Shadowless(() =>
    {
        kit.Box(-24, -24, 0, 48, 48, 36, Crust);
        kit.Top(36, () => kit.Canvas.DrawRect(-20, -20, 40, 40, Fill(Crust.Tone(-1.8f))));
        if (closed > 0)
            kit.Box(-25, -25, 35, 50, 50 * closed, 3, Crust.Tone(.5f), bevel: 1);
    });

    private static void Puff(SKCanvas canvas)
    {
        // All the blue discs are painted before any white one. The white ones are smaller and
        // shifted up and left, which leaves a blue rim below and to the right.
        foreach (var (colour, lift, shrink) in new[] { (new SKColor(0xFFC6E0FA), 0f, 0f), (Snow, 3f, 2.5f) })
        {
            foreach (var (x, y, radius) in new[] { (36, 28, 18), (22, 42, 15), (50, 42, 15), (36, 47, 15) })
                canvas.DrawCircle(x - lift / 2, y - lift, radius - shrink, Fill(colour).Blur(1));
        }
    }

    private static void Snore(SKCanvas canvas)
    {
        var letter = SvgPath("M14 14H42L14 46H42");
        // The same letter is stroked twice, 17 wide and then 9, which leaves an outline of 4 on
        // each side.
        canvas.DrawPath(letter, Line(Solar, 17));
        canvas.DrawPath(letter, Line(Snow, 9));
    }
}
