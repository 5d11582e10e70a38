/*
 * Draws five small trees, each from a base, a trunk and a crown of overlapping clumps or tiers.
 * Jobs lists the drawing methods by key, and each works alone on the IsoKit it is given. Foliage
 * is coloured by height, lighter or more golden towards the top, which gives the crown its form.
 * Two trees first scatter fallen petals or leaves through a shared helper that draws on the kit's
 * random numbers, so the ground lies under all that follows.
 */
namespace Hollowmere.Baker.Town.Decorations;

internal sealed class Trees : DecorationFamily
{
    /// <summary>Short and close, as a tended fir is clipped.</summary>
    private static readonly Needles Trimmed = new(Gap: 9, Reach: .8f, Rise: 5, Length: 14, Lean: 14, Width: .9f);

    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        Decoration("Oak", 1, Oak),
        Decoration("AppleTree", 1, AppleTree),
        Decoration("BlossomTree", 1, BlossomTree),
        Decoration("Maple", 1, Maple),
        Decoration("Fir", 1, Fir),
    ];

    /// <summary>A young oak in a round kerbed bed, staked and tied, with its crown clipped to a ball.</summary>
    private static void Oak(IsoKit kit)
    {
        var bark = Wood.Tone(-.8f);
        kit.Cylinder(0, 0, 0, 36, 9, Paving.Mix(Wood, .2f), bevel: 3);
        kit.Top(9, () => kit.Canvas.DrawCircle(0, 0, 30, Fill(Soil.Tone(-.3f))));
        // Nine flowers on a circle of 24, inside the soil's 30. Nine is a multiple of the three
        // colours, so the cycle also closes where the ring ends and no two neighbours match.
        for (var i = 0; i < 9; i++)
        {
            var (sin, cos) = SinCos(i * Tau / 9 + .3f);
            kit.Flower(V(cos * 24, sin * 24, 11), i % 3 == 0 ? Gold : i % 3 == 1 ? Pink : White, .8f);
        }

        kit.Rod(V(-9, 9, 8), V(-9, 9, 50), 1.6f, Sand.Tone(-.4f));
        kit.Cylinder(0, 0, 8, 6.5f, 50, bark, taper: .25f);
        // The tie joins stake and trunk at 36, below the stake's top at 50, and is drawn after
        // both so that it shows against the bark.
        kit.Rod(V(-9, 9, 36), V(0, 0, 36), 1, Cream);
        kit.Clump(0, 0, 78, 30, Leaf.Tone(-.25f));
        // The tone rises with height: about .09 at 74 and .25 at 100, against -.25 for the large
        // clump behind, so the crown looks lit from above.
        foreach (var (x, y, z) in new[] { (14, -14, 90), (-14, 14, 88), (10, 10, 74), (0, 0, 100) })
            kit.Clump(x, y, z, 16, Leaf.Tone(z * .006f - .35f));
        foreach (var (x, y, z) in new[] { (14, 22, 68), (26, 4, 74), (-2, 28, 84) })
            kit.Ball(x, y, z, 2.6f, Wood.Tone(-.2f));
    }

    /// <summary>A fir grown in a planked tub and trimmed into neat tiers, dressed with baubles and a star.</summary>
    private static void Fir(IsoKit kit)
    {
        kit.Box(-28, -28, 0, 56, 56, 22, Wood, round: 4, bevel: 2);
        // The tub is square and centred, with both visible walls at 28, so the same boards fit the
        // front and the side.
        kit.Front(28, () => Planks(kit));
        kit.Side(28, () => Planks(kit));
        kit.Top(22, () => kit.Canvas.DrawRect(-24, -24, 48, 48, Fill(Soil.Tone(-.3f))));
        kit.Cylinder(0, 0, 20, 5, 14, Wood.Tone(-1), taper: .2f);
        // Tiers start at 32, 58 and 84 and end at 76, 96 and 116, so each new one hides the tip of
        // the one below. The last end, 116, is where the star is placed; change the number or
        // height of the tiers and the star must move too.
        for (var tier = 0; tier < 3; tier++)
        {
            float radius = 30 - tier * 8, z = 32 + tier * 26;
            kit.Tier(radius, z, 44 - tier * 6, Pine.Tone(tier * .18f - .1f), Trimmed);

            foreach (var (angle, colour) in new[] { (-.3f, Red), (.75f, Gold), (1.8f, Blue) })
            {
                // Each tier turns its baubles by a further .25, so they do not hang in straight
                // columns. The angles stay around the side facing the viewer.
                var turn = angle + tier * .25f;
                kit.Ball(Cos(turn) * radius * .78f, Sin(turn) * radius * .78f, z + 6, 3.6f, colour);
            }
        }

        // The star is drawn flat on the canvas, so its place is projected and its size multiplied
        // by the kit's scale by hand. The smaller, lighter star, set 1 higher, leaves a dark rim
        // that is thickest below.
        var top = kit.Project(0, 0, 116);
        kit.Canvas.DrawPath(StarShape(top.X, top.Y, 9 * kit.Scale), Fill(Gold.Tone(-.8f)));
        kit.Canvas.DrawPath(StarShape(top.X, top.Y - 1, 7.5f * kit.Scale), Fill(Gold.Tone(.5f)));
    }

    /// <summary>The boards of a tub's wall, drawn across its face from -28 to 28.</summary>
    private static void Planks(IsoKit kit)
    {
        // Lines at -19, -9.5, 0, 9.5 and 19 part the wall into six boards, the outer two 9 wide
        // and the others 9.5. The bands come afterwards so that they run across the joints.
        for (var x = -19f; x < 28; x += 9.5f)
            kit.Canvas.DrawLine(x, 3, x, 20, Line(kit.Shade(Wood, -.7f), 1.2f));
        kit.Canvas.DrawRect(-28, 15, 56, 3, Fill(kit.Shade(Slate, .6f)));
        kit.Canvas.DrawRect(-28, 4, 56, 3, Fill(kit.Shade(Slate, .6f)));
    }

    private static void AppleTree(IsoKit kit)
    {
        kit.TreeAt(-4, -4, .95f, Leaf.Tone(.2f), Red);
        kit.Barrel(30, 12, Wood.Tone(.5f), 8, Red);
        kit.Ball(8, 32, 4, 4, Red);
    }

    private static void BlossomTree(IsoKit kit)
    {
        var bark = Soil.Tone(-.4f);
        Petals(kit, Pink.Tone(.8f));
        kit.Rod(V(0, 0, 3), V(3, -3, 34), 7, bark, 5);
        kit.Rod(V(3, -3, 34), V(22, -22, 56), 4, bark, 2.5f);
        kit.Rod(V(3, -3, 30), V(-22, 22, 54), 4, bark, 2.5f);
        // Places are given as side and forward and turned into x and y by sum and difference: side
        // moves a clump across the view, forward brings it nearer. So (13, -6) becomes x 7, y -19.
        // The outer clumps enclose the ends of the two branches.
        foreach (var (side, forward, z, radius) in new[] { (27, 0, 58, 16), (-27, 0, 56, 16),
            (13, -6, 76, 19), (-12, -4, 78, 19), (0, 12, 66, 17) })
            kit.Clump(forward + side, forward - side, z, radius, Land.Woods.Blossom.Tone((z - 68) * .015f), White);
    }

    private static void Maple(IsoKit kit)
    {
        Petals(kit, Orange);
        kit.Cylinder(0, 0, 0, 7, 46, Wood.Tone(-.9f), .3f);
        // The share of gold grows with height, from .05 at 54 to .675 at 104. A clump above 130
        // would ask for more than the whole.
        foreach (var (x, y, z, radius) in new[] { (11, -11, 54, 20), (-11, 11, 54, 20), (9, 9, 56, 19),
            (0, 0, 80, 23), (0, 0, 104, 16) })
            kit.Clump(x, y, z, radius, Land.Woods.Russet.Mix(Gold, (z - 50) / 80f));
    }

    /// <summary>
    /// Scatters 22 ovals in three repeating tones, -.2, .1 and .4. Each takes two values from
    /// kit.Random, so a new count also shifts what later users of that generator receive.
    /// </summary>
    private static void Petals(IsoKit kit, SKColor colour)
    {
        for (var i = 0; i < 22; i++)
            kit.Markings(
                Oval(kit.Random.Between(-36, 38), kit.Random.Between(-36, 38), 3.4f, 2.2f), Fill(colour.Tone(i % 3 * .3f - .2f)));
    }
}
