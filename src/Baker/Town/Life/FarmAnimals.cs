/*
 * Draws the farm animals as ten-frame flipbooks, in one atlas for the town and, at a larger scale,
 * in another for the portrait window. Clips pairs a drawing method with two lists of moods and
 * gives every frame the same heading and shadowless state. The drawing methods keep nothing
 * between frames: mood and phase decide the whole pose, and HeadPlace serves both cow and sheep.
 * Later shapes paint over earlier ones, so the order of calls within a method matters as much as
 * the coordinates.
 */
namespace Hollowmere.Baker.Town.Life;

/// <summary>The farms' animals, small for the town and large for their window. The game mirrors them, so they cast no shadow.</summary>
internal sealed class FarmAnimals : Family
{
    private const string PortraitAtlas = "AnimalPortraits";
    /// <summary>
    /// Phases run 0, .1 and so on to .9. EyesShut relies on this: its limit of .85 catches one
    /// frame out of ten, but would catch two out of twenty.
    /// </summary>
    private const int Frames = 10;
    private const float Heading = 8;

    private static readonly SKColor Patch = 0xFF5A4658;
    private static readonly SKColor Muzzle = 0xFF6E5F7C;
    /// <summary>
    /// Directions from the body's centre, compared with the surface normal in Cow. Keep their
    /// length near 1: a patch is whatever lies within .42 of the point, about 24 degrees around it,
    /// and a longer or shorter vector shrinks it.
    /// </summary>
    private static readonly Vector3[] CowSpots = [V(-.35f, .8f, .5f), V(.35f, -.1f, .93f), V(.45f, .88f, -.1f), V(-.7f, -.1f, .7f)];

    /// <summary>
    /// The names of these values become part of the sprite names, as in "Animals/Cow/SadToHay1", so
    /// renaming one renames its sprites.
    /// </summary>
    private enum Mood
    {
        Idle,
        Look,
        Eat,
        Sleep,
        Fly,

        /// <summary>Hungry: the head hangs and the tail droops.</summary>
        Sad,

        /// <summary>Once through: the hungry head comes up to the hay and starts on it.</summary>
        SadToHay,

        /// <summary>Fed: the head up, a little skip and a swishing tail.</summary>
        Happy,
    }

    /// <summary>
    /// In each call the first size and list are for the town and the second for the window. An
    /// empty list simply yields no jobs: the town has the hive as a still sprite and the bees as a
    /// flipbook of their own.
    /// </summary>
    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        .. Clips("Cow", Cow, 1, [Mood.Eat, Mood.Sleep, Mood.Sad, Mood.SadToHay, Mood.Happy], 1.7f, [Mood.Idle, Mood.Eat]),
        .. Clips("Sheep", Sheep, 1.15f, [Mood.Eat, Mood.Sleep], 2, [Mood.Idle, Mood.Eat]),
        .. Clips("Hen", Hen, 1.15f, [Mood.Idle, Mood.Look, Mood.Eat], 2.6f, [Mood.Idle, Mood.Look, Mood.Eat]),
        .. Clips("Hive", HiveWithBees, 1, [], 1.85f, [Mood.Sleep, Mood.Fly, Mood.Eat]),
        .. Clips("Bees", (kit, _, phase) => Swarm(kit, phase, null), 1, [Mood.Fly], 1, []),
        new Job("Animals/Hive", bake => bake.AddSprite(Atlases.Farm, "Animals/Hive", IsoKit.Render(Hive))),
        new Job("Animals/Trough", bake =>
            bake.AddSprite(PortraitAtlas, "Animals/Trough", IsoKit.Render(kit => kit.At(0, 0, 0, () => Trough(kit), 2.2f)))),
    ];

    private static IEnumerable<Job> Clips(
        string animal, Action<IsoKit, Mood, float> draw, float townSize, Mood[] inTown, float portraitSize, Mood[] inWindow)
    {
        return inTown.Select(mood => Clip(Atlases.Farm, $"Animals/{animal}/{mood}", mood, townSize))
            .Concat(inWindow.Select(mood => Clip(PortraitAtlas, $"Animals/Portraits/{animal}/{mood}", mood, portraitSize)));

        Job Clip(string atlas, string name, Mood mood, float size) => new(name, bake => bake.AddFlipbook(atlas, name, Frames,
            (kit, phase) => kit.At(0, 0, 0, () => kit.Facing(Heading, () => kit.Shadowless(() => draw(kit, mood, phase))), size)));
    }

    private static void Cow(IsoKit kit, Mood mood, float phase)
    {
        var wave = Sin(phase * Tau);
        // The absolute sine gives four hops in a loop. The legs stay on the ground, which works
        // because they reach up to 16.5 while the belly rises only from 10.5 to 13; a skip above 6
        // would open a gap.
        var skip = mood == Mood.Happy ? 2.5f * Abs(Sin(phase * 2 * Tau)) : 0;
        var back = (mood == Mood.Sleep ? 12 + .4f * wave : 24) + skip;
        Person.GroundShadow(kit, 50, 28);
        // Each tail swings a whole number of times in a loop, three for the happy cow and one
        // otherwise, so that the last frame leads back to the first.
        var tuft = mood switch
        {
            Mood.Sad => V(-25, 1 + 1.5f * wave, back - 14),
            Mood.Happy => V(-27, 10 * Sin(phase * 3 * Tau), back - 6),
            _ => V(-26, 2 + 6 * wave, back - 10),
        };
        kit.Rod(V(-20, 0, back + 4), tuft, 1.2f, White);
        kit.Blob(tuft, new Vector3(2.6f), Patch);
        if (mood != Mood.Sleep)
        {
            Legs(kit, 11.5f, 7, 4.2f, White, Patch);
            kit.Blob(V(-3, 4, 12), V(6, 6, 4.5f), Pink);
        }

        kit.Blob(V(0, 0, back), V(22, 14, 13.5f), White, .2f,
            normal => CowSpots.Any(spot => Vector3.Distance(spot, normal) < .42f) ? Patch : White);
        if (mood == Mood.Sleep)
            kit.Blob(V(14, 13, 3), V(6, 3.5f, 3), Patch);
        // The hay lies there from the first frame of SadToHay, before the head has come up to it.
        if (mood is Mood.Eat or Mood.SadToHay)
            Hay(kit, 34);
        // The head gets the same skip as the back, or it would come loose from the body at each
        // hop.
        var head = HeadPlace(mood, phase, V(22, 0, 35)) + V(0, 0, skip);
        // Chewing waits until phase .7, when HeadPlace has brought the head to the hay, so in
        // SadToHay only the last two frames chew.
        var chews = mood == Mood.Eat || (mood == Mood.SadToHay && phase > .7f);
        kit.At(head.X, head.Y, head.Z, () => CowHead(kit, EyesShut(mood, phase), chews ? Sin(phase * 2 * Tau) : 0));
    }

    /// <summary>
    /// The ear and horn on the -y side come before the skull, which covers their roots, and those
    /// on the +y side come after it. Chewing shifts the muzzle sideways by up to 1, and the
    /// nostrils take the same shift to stay on it.
    /// </summary>
    private static void CowHead(IsoKit kit, bool eyesShut, float chewing)
    {
        kit.Blob(V(-1, -12, 3), V(2.5f, 6, 3.2f), Patch);
        kit.Rod(V(-2, -5, 8), V(-2, -6.5f, 12), 2, Sand, 1.2f);
        kit.Ball(-2, 2, -13, 3.2f, Gold);
        kit.Blob(Vector3.Zero, new Vector3(11), White);
        kit.Blob(V(8, 1 + chewing, -5.5f), V(7.5f, 9.5f, 6.5f), Pink.Tone(.7f));
        kit.Blob(V(-3, 13, 3), V(2.8f, 6, 3.2f), Patch);
        kit.Rod(V(-2, 5, 9), V(-2, 6.5f, 13.5f), 2, Sand, 1.2f);
        Eye(kit, V(9, -3, 4.5f), 2.3f, eyesShut);
        Eye(kit, V(7, 6.5f, 4.5f), 2.3f, eyesShut);
        foreach (var y in new[] { -2f, 5f })
            kit.Canvas.DrawCircle(kit.Project(15, y + chewing, -3.5f), 1.5f * kit.Scale, Fill(Pink.Tone(-1.6f)));
    }

    private static void Sheep(IsoKit kit, Mood mood, float phase)
    {
        var back = mood == Mood.Sleep ? 10 + .4f * Sin(phase * Tau) : 20;
        Person.GroundShadow(kit, 42, 26);
        if (mood != Mood.Sleep)
            Legs(kit, 8.5f, 5.5f, 2.6f, Muzzle, Patch);
        kit.Ball(-18, 2 * Sin(phase * 2 * Tau), back + 3, 4, White);
        kit.Blob(V(0, 0, back), V(16, 11, 10), White, .1f);
        // Lays the wool in six rows of three along the back, odd rows shifted by half a step and
        // the end rows drawn in to .7 of the girth. Curl 4 is in row 1: its angle from upright is
        // 1.5 * .95 - .55 = .875 and its place along is -.6, which puts it at x -7.5, y 5.8 and 4
        // above the back.
        var curls = Enumerable.Range(0, 18).Select(curl =>
        {
            var (side, up) = SinCos((curl % 3 + .5f * (curl / 3 % 2)) * .95f - .55f);
            var along = (curl / 3 - 2.5f) / 2.5f;
            var girth = 1 - .3f * along * along;
            return V(12.5f * along, 8.5f * side * girth, back + 7 * up * girth);
        });
        // Sorted by depth along the view, so that nearer curls overlap the farther ones.
        foreach (var curl in curls.OrderBy(curl => Vector3.Dot(curl, Iso.Eye)))
            kit.Blob(curl, new Vector3(6), White, .1f);
        if (mood == Mood.Eat)
            Hay(kit, 29);
        var head = HeadPlace(mood, phase, V(17, 0, 28));
        kit.At(head.X, head.Y, head.Z, () => SheepHead(kit, EyesShut(mood, phase)));
    }

    private static void SheepHead(IsoKit kit, bool eyesShut)
    {
        var face = Cream.Mix(Pink, .3f);
        kit.Blob(V(-1, -10, 1), V(2.2f, 5, 2.6f), Muzzle);
        kit.Blob(V(1, 0, -1), V(9.5f, 8.5f, 8.5f), face);
        kit.Blob(V(-2, 10.5f, 1), V(2.4f, 5, 2.6f), Muzzle);
        foreach (var curl in new[] { V(-2, -3.5f, 7), V(-3, 3.5f, 7), V(1, 0, 8.5f) })
            kit.Blob(curl, new Vector3(4.2f), White, .1f);
        Eye(kit, V(8.5f, -2.5f, 1.5f), 1.9f, eyesShut);
        Eye(kit, V(7, 5, 1.5f), 1.9f, eyesShut);
        kit.Blob(V(10.4f, 1.2f, -2.6f), V(1, 1.8f, 1.1f), Pink.Tone(-.6f));
    }

    private static void Hen(IsoKit kit, Mood mood, float phase)
    {
        var wave = Sin(phase * Tau);
        // The absolute sine makes two pecks in a loop, and the one value moves both head and tail:
        // the head dips from about 25 to 9.5 while the feathers rise by 2.
        var peck = mood == Mood.Eat ? Abs(wave) : 0;
        Person.GroundShadow(kit, 22, 18);
        foreach (var y in new[] { -3f, 3 })
        {
            kit.Blob(V(2, y, .8f), V(3.2f, 1.8f, .9f), Orange);
            kit.Rod(V(0, y, 1), V(0, y, 8), .9f, Orange);
        }

        for (var feather = -1; feather <= 1; feather++)
            kit.Rod(V(-7, feather, 15), V(-14, 3.5f * feather + wave, 24 + 2 * peck - 2 * Abs(feather)), 3.2f, Cream, 1.8f);
        kit.Blob(V(0, 0, 14), V(11, 9, 8.5f), White, .2f);
        kit.Blob(V(-1.5f, 8, 14.5f + .5f * wave), V(6.5f, 2.2f, 4.5f), Cream, .2f);
        // The mood is part of the loop's condition, so the seven grains are scattered only for
        // Eat.
        for (var grain = 0; grain < 7 && mood == Mood.Eat; grain++)
            kit.Ball(17 + grain % 3 * 2.6f, grain * 1.7f - 5, 1, 1.1f, Gold);
        var head = Vector3.Lerp(V(7, 0, 25 + .6f * wave), V(14, 0, 9.5f), peck);
        kit.Rod(V(5, 0, 16), head, 5, White, 4.5f);
        // The head turns between -10 and 78 degrees. The offset of .9 makes the first frame come
        // out at about -.5 degrees, almost straight ahead, so Look can follow a mood in which the
        // head doesn't turn.
        kit.At(head.X, head.Y, head.Z, () => kit.Facing(mood == Mood.Look ? 34 + 44 * Sin(phase * Tau - .9f) : 0, () =>
            HenHead(kit, EyesShut(mood, phase))));
    }

    private static void HenHead(IsoKit kit, bool eyesShut)
    {
        for (var lobe = -1; lobe <= 1; lobe++)
            kit.Ball(2.6f * lobe, 0, 7.2f - Abs(lobe), 2.3f, Red);
        kit.Blob(Vector3.Zero, new Vector3(6.4f), White, .2f);
        kit.Blob(V(5.4f, 0, -4.4f), V(1.6f, 1.6f, 2.4f), Red);
        kit.Rod(V(5.6f, 0, -.6f), V(10, 0, -1.6f), 2, Gold, .4f);
        // Eyes are painted flat on the canvas, so one on the far side would show through the head.
        // This head turns, hence the test with Shows.
        foreach (var eye in new[] { V(5, -3.4f, 1.6f), V(4.4f, 4.2f, 1.6f) }.Where(kit.Shows))
            Eye(kit, eye, 1.5f, eyesShut);
    }

    private static void Hive(IsoKit kit) => kit.Shadowless(() =>
    {
        Person.GroundShadow(kit, 36, 36);
        kit.Box(-11, -11, 0, 22, 22, 5, Wood.Tone(-.5f));
        kit.Box(-14, -14, 5, 28, 28, 12, Gold);
        kit.Box(-14, -14, 17, 28, 28, 12, Cream);
        kit.Front(14, () => kit.Canvas.DrawPath(RoundRect(-7, 8, 14, 4.5f, 2.2f), Fill(Cocoa)));
        kit.Box(-17, -17, 29, 34, 34, 8, Coral, taper: .35f);
    });

    private static void HiveWithBees(IsoKit kit, Mood mood, float phase)
    {
        // Flying bees pass both behind and in front of the hive, so Swarm has to draw it among
        // them. In the other moods the bees are simply painted over it.
        if (mood == Mood.Fly)
        {
            Swarm(kit, phase, () => Hive(kit));
            return;
        }

        Hive(kit);
        if (mood == Mood.Sleep)
        {
            kit.At(0, 0, 43 + .4f * Sin(phase * Tau), () => Bee(kit, 0, eyesShut: true), 1.7f);
            return;
        }

        kit.Cylinder(28, 10, 0, 9, 4, Teal);
        kit.Cylinder(28, 10, 3.5f, 7, 1, Orange.Tone(.5f), bevel: .4f);
        kit.At(20, 10, 13 + 2.5f * Sin(phase * Tau), () => Bee(kit, phase), 1.4f);
        // Cosine against the other bee's sine keeps the two a quarter of a loop apart, so they
        // don't bob together.
        kit.At(0, 0, 52 + 3 * Cos(phase * Tau), () => Bee(kit, phase + .1f), 1.1f);
    }

    /// <summary>Three bees that circle a hive; each ends the loop where the next began it.</summary>
    private static void Swarm(IsoKit kit, float phase, Action? hive)
    {
        var bees = Enumerable.Range(0, 3).Select(bee =>
        {
            // A loop covers only a third of the circle: at phase 1 bee 0 would be at 120 degrees,
            // where bee 1 was at phase 0. The height depends on the angle alone, so it matches at
            // the join too.
            var angle = (bee + phase) / 3 * Tau;
            var place = V(24 * Cos(angle), 24 * Sin(angle), 42 + 5 * Sin(2 * angle));
            // A quarter turn beyond the angle points the bee along its circle.
            return (place, (Action)(() => kit.At(place.X, place.Y, place.Z, () =>
                kit.Facing(float.RadiansToDegrees(angle) + 90, () => Bee(kit, phase)), .9f)));
        });
        // The hive takes its turn by depth at the centre. Without one, an empty action stands
        // there and only the bees are drawn.
        kit.BackToFront(bees.Append((Vector3.Zero, hive ?? (() => { }))));
    }

    private static void Bee(IsoKit kit, float phase, bool eyesShut = false)
    {
        // Five beats in ten frames put the wings at 6.2 and 3.8 in turn. The phase offset of .1 in
        // HiveWithBees is half a beat, so that bee's wings are up when the other's are down.
        var wingLift = eyesShut ? 3.6f : 5 + 1.2f * Cos(phase * 5 * Tau);
        // The bee can face any way in Swarm, so which wing is behind the body has to be worked out
        // each time.
        kit.BackToFront(
            (V(0, -3, 0), () => kit.Blob(V(-1, -3, wingLift), V(2.4f, 3, 1.6f), Glass.Tone(1.4f))),
            (Vector3.Zero, () => kit.Blob(Vector3.Zero, V(6.5f, 4.6f, 4.6f), Gold, .4f, StripeAt)),
            (V(0, 3, 0), () => kit.Blob(V(-1, 3, wingLift), V(2.4f, 3, 1.6f), Glass.Tone(1.4f))));
        foreach (var eye in new[] { V(5.8f, -1.4f, 1.2f), V(5, 2.6f, 1.2f) }.Where(kit.Shows))
            Eye(kit, eye, 1, eyesShut);

        static SKColor StripeAt(Vector3 normal) => normal.X is (> -.05f and < .28f) or (> -.72f and < -.42f) ? Patch : Gold;
    }

    private static void Trough(IsoKit kit) => kit.Shadowless(() =>
    {
        Person.GroundShadow(kit, 62, 26);
        kit.Box(-23, -11, 0, 5, 22, 6, Wood.Tone(-.6f));
        kit.Box(18, -11, 0, 5, 22, 6, Wood.Tone(-.6f));
        kit.Box(-28, -10, 4, 56, 20, 12, Wood, taper: -.12f);
        // Five heaps with heights 4, 5, 6, 5 and 4, set at 15.5, just below the rim at 16, so that
        // no gap shows beneath them.
        for (var heap = -2; heap <= 2; heap++)
            kit.Dome(heap * 9.5f, 0, 15.5f, 8, 6 - Abs(heap), Gold);
    });

    /// <summary>
    /// Moves the head from its raised place according to mood. SadToHay starts from the hanging
    /// head at phase 0 and reaches the first place of Eat at phase .7, then holds it, so Sad,
    /// SadToHay and Eat join without a jump. For the cow, raised at (22, 0, 35), that is from (20,
    /// 0, 17.5) to (25, 0, 25.2).
    /// </summary>
    private static Vector3 HeadPlace(Mood mood, float phase, Vector3 raised) => mood switch
    {
        Mood.Eat => V(raised.X + 3, 0, raised.Z * (.62f + .1f * Cos(phase * Tau))),
        Mood.Sleep => V(raised.X, 2, raised.Z * .45f + .3f * Sin(phase * Tau)),
        Mood.Sad => Hanging(raised, phase),
        Mood.SadToHay => Vector3.Lerp(Hanging(raised, 0), HeadPlace(Mood.Eat, 0, raised), SmoothStep(Math.Min(phase / .7f, 1))),
        Mood.Happy => raised + V(1, 2.5f * Sin(phase * 2 * Tau), 3),
        _ => raised + V(0, 1.5f * Sin(phase * Tau), .6f * Cos(phase * 2 * Tau)),
    };

    private static Vector3 Hanging(Vector3 raised, float phase) => V(raised.X - 2, 1.5f * Sin(phase * Tau), raised.Z * .5f);

    /// <summary>
    /// Eases in and out for t from 0 to 1. Outside that range the curve turns back, which is why
    /// HeadPlace caps the value at 1.
    /// </summary>
    private static float SmoothStep(float t) => t * t * (3 - 2 * t);

    /// <summary>An idle animal blinks in the last frame of its loop.</summary>
    private static bool EyesShut(Mood mood, float phase) => mood == Mood.Sleep || (mood == Mood.Idle && phase > .85f);

    /// <summary>
    /// The legs at -y come first, so that those at +y overlap them. Each leg starts at 3.5, inside
    /// a hoof 4 high, to hide the seam.
    /// </summary>
    private static void Legs(IsoKit kit, float length, float width, float radius, SKColor colour, SKColor hoof)
    {
        foreach (var (x, y) in new[] { (-length, -width), (length, -width), (-length, width), (length, width) })
        {
            kit.Cylinder(x, y, 0, radius + .2f, 4, hoof);
            kit.Cylinder(x, y, 3.5f, radius, 13, colour);
        }
    }

    private static void Hay(IsoKit kit, float x)
    {
        kit.Dome(x, -4, 0, 6, 5, Gold);
        kit.Dome(x - 1, 4, 0, 7, 6.5f, Gold.Tone(.3f));
    }

    /// <summary>
    /// Projects only the centre and paints the eye flat, so it keeps its shape whatever surface it
    /// sits on. It must come after the head, which would cover it. A shut eye is a lid that sags,
    /// as y grows downwards on the canvas.
    /// </summary>
    private static void Eye(IsoKit kit, Vector3 place, float radius, bool isShut)
    {
        var (centre, size) = (kit.Project(place), radius * kit.Scale);
        if (isShut)
        {
            var lid = Curve(centre + new SKPoint(-size, 0), centre + new SKPoint(0, size * 1.2f), centre + new SKPoint(size, 0));
            kit.Canvas.DrawPath(lid, Line(Navy.Tone(-1), size * .55f));
            return;
        }

        kit.Canvas.DrawOval(centre.X, centre.Y, size, size * 1.25f, Fill(Navy.Tone(-1)));
        kit.Canvas.DrawCircle(centre.X - size * .3f, centre.Y - size * .45f, size * .4f, Fill(Snow));
    }
}
