/*
 * Makes three kinds of fence and a garden gate. A Style pairs a run, painted for any length, with
 * a post, and Parts combines the two into the four joining pieces and the shop picture. Runs and
 * posts know nothing of direction: Parts turns or shifts the kit round them, so a new fence needs
 * just a Style.
 */
namespace Hollowmere.Baker.Town.Decorations;

/// <summary>
/// A fence has four parts. "Left" reaches from its own post to that of the cell at Y + 1, "Right" to that at X + 1;
/// "Both" and "Solo" are what they say. Its main picture is a short run, for the shop.
/// </summary>
internal sealed class Fences : DecorationFamily
{
    private static readonly Style[] Styles =
    [
        new("WoodenFence", WoodenRails, kit => kit.Cylinder(0, 0, 0, 5.5f, 32, Wood, bevel: 4)),
        new("DecorativeFence", Pickets, PicketPost),
        new("Hedge", HedgeRun, kit => kit.Clump(0, 0, 17, 19, Leaf)),
    ];

    public override IEnumerable<Job> Jobs(ContentFolder content) =>
        Styles.SelectMany(Parts).Append(Decoration("GardenGate", 1, Gate));

    private IEnumerable<Job> Parts(Style style)
    {
        Job Part(string name, bool left, bool right) => Decoration($"{style.Key}/{name}", 1, kit =>
        {
            // The runs come before the post, which then covers their ends at the origin.
            if (left)
                style.Run(kit, Iso.Cell);
            if (right)
                kit.Turned(() => style.Run(kit, Iso.Cell));
            style.Post(kit);
        });

        yield return Part("Left", left: true, right: false);
        yield return Part("Right", left: false, right: true);
        yield return Part("Both", left: true, right: true);
        yield return Part("Solo", left: false, right: false);
        yield return Decoration(style.Key, 1, kit =>
        {
            // From back to front: the far post, a run from 40 back to -40, and the near post over
            // its end.
            kit.At(-40, 0, 0, () => style.Post(kit));
            kit.At(40, 0, 0, () =>
            {
                style.Run(kit, 80);
                style.Post(kit);
            });
        });
    }

    private static void WoodenRails(IsoKit kit, float length)
    {
        // Rails begin 6 short of the far post, which belongs to the neighbouring part.
        kit.Rod(V(6 - length, 0, 11), V(0, 0, 11), 2.8f, Wood.Tone(.3f));
        kit.Rod(V(6 - length, 0, 23), V(0, 0, 23), 2.8f, Wood.Tone(.3f));
        kit.Cylinder(-length / 2, 1, 0, 4.5f, 29, Wood, bevel: 3);
    }

    private static void Pickets(IsoKit kit, float length)
    {
        kit.Rod(V(6 - length, -1, 8), V(0, -1, 8), 1.6f, White);
        kit.Rod(V(6 - length, -1, 18), V(0, -1, 18), 1.6f, White);
        // Here x counts from the far post. The sine makes the tops sag from nearly 29 beside the
        // posts to 23 halfway; a length of 80 takes five pickets, from 12.5 to 62.5.
        for (var x = 12.5f; x < length - 6; x += 12.5f)
            kit.Box(x - length - 3.5f, 0, 1, 7, 3, 29 - 6 * Sin(x / length * PI), White, 1.5f);
    }

    private static void PicketPost(IsoKit kit)
    {
        kit.Box(-5, -5, 0, 10, 10, 32, White);
        kit.Ball(0, 0, 36, 5, Teal);
    }

    private static void HedgeRun(IsoKit kit, float length)
    {
        // Starts 20 from the far post and stops before the near one, as the posts are clumps too:
        // a length of 80 gives -60, -45, -30 and -15.
        for (var x = 20 - length; x < -4; x += 15)
            kit.Clump(x, 0, 14, 15, Leaf.Tone(-.1f));
    }

    private static void Gate(IsoKit kit)
    {
        void Pillar(float x)
        {
            kit.Block(x - 8, -8, 16, 16, 44, Brick);
            kit.Box(x - 10, -10, 44, 20, 20, 5, White);
            kit.Ball(x, 0, 55, 7, Gold.Tone(1));
        }

        kit.Patch(-26, -40, 52, 80, Paving);
        Pillar(-39);
        for (var x = -26; x <= 26; x += 8)
            kit.Rod(V(x + 1, 0, 4), V(x + 1, 0, 34 + 14 * Cos(x / 20f)), 1.3f, Teal);
        kit.Rod(V(-30, 0, 9), V(30, 0, 9), 1.6f, Teal);
        kit.Tube(t => V(60 * t - 30, 0, 34 + 14 * Cos(3 * t - 1.5f)), 1.7f, Teal);
        kit.Ball(0, 2, 26, 4.5f, Gold);
        // The near pillar waits until the end so that it covers the ends of rail and arch; the far
        // one came before them.
        Pillar(39);
    }

    /// <summary>A run goes back from the origin along -x, up to the next post.</summary>
    private sealed record Style(string Key, Action<IsoKit, float> Run, Action<IsoKit> Post);
}
