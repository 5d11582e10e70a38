/*
 * Bakes the expansion plots and the separate sign that goes with them. Plot wraps a drawing method
 * into a job that lays the boundary first, runs the method and then sets the anchors common to the
 * plots. The wooded and rocky looks come from Scatter, whose point numbers decide what grows
 * where; the mast and the two clearing stages are mostly placed by hand.
 */
namespace Hollowmere.Baker.Town.Land;

/// <summary>The 3 x 3 plots of land that are still to be cleared, the looks they take on the way, and their sign.</summary>
internal sealed class Plots() : ModelFamily(Atlases.Land)
{
    private const float Size = 300;

    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        Plot("OakWood", OakWood),
        Plot("PineWood", PineWood),
        Plot("RockyGround", RockyGround),
        Plot("Orchard", Orchard),
        Plot("Thicket", Thicket),
        Plot("AutumnWood", AutumnWood),
        Plot("FallenMast", FallenMast),
        Plot("Cleaning", Cleaning),
        Plot("Cleared", Cleared),
        Model("Expansions/Sign", Sign),
    ];

    /// <summary>
    /// The boundary goes down before the contents so that they cover it. The two anchors sit at the
    /// same spot in each plot, so the drawings have to leave room at 244, 244.
    /// </summary>
    private Job Plot(string name, Action<IsoKit> draw) =>
        Model($"Expansions/{name}", 3, 3, resolution: Atlases.LargeResolution, draw: kit =>
        {
            Boundary(kit);
            draw(kit);
            kit.Anchor("sign", 244, 244);
            kit.Anchor("marker", 150, 150, 90);
        });

    private static void Boundary(IsoKit kit) => kit.OnGround(() =>
    {
        // Drawn 5 inside the plot, then projected by hand because the dashed line goes straight
        // onto the canvas.
        Vector3[] corners = [V(5, 5, 0), V(Size - 5, 5, 0), V(Size - 5, Size - 5, 0), V(5, Size - 5, 0)];
        kit.Canvas.DrawPath(Polygon(corners.Select(kit.Project)), Line(Snow.Alpha(.55f), 3.4f).Dash(20, 18));
    });

    /// <summary>
    /// Takes its numbers from the kit's generator, while Scatter places points with its own. Sizes
    /// therefore leave positions alone, but an extra call shifts the sizes drawn after it.
    /// </summary>
    private static float AnySize(IsoKit kit) => kit.Random.Between(.85f, 1.15f);

    // The last point, at the front, stays low in every plot: the sign stands there.
    private static void OakWood(IsoKit kit) => kit.Scatter(Size, 3, 1, (number, x, y) =>
    {
        // Numbers count along x, then y: in a 3 x 3 scatter 0 is the back, 4 the middle and 8 the
        // front corner, which falls between 222 and 278 on both axes.
        if (number == 8)
            kit.Toadstools(x - 20, y + 10);
        else if (number == 5)
            kit.Bush(x, y, 20, White);
        else
            kit.TreeAt(x, y, AnySize(kit), number % 3 == 1 ? Woods.Lime : Leaf);
    });

    /// <summary>
    /// With four points a side, 15 is the front corner and 11 and 14 are its neighbours, so these
    /// three stay low round the sign. The firs take tones of -.15, .05 or .25 from the remainder of
    /// their number.
    /// </summary>
    private static void PineWood(IsoKit kit) => kit.Scatter(Size, 4, 2, (number, x, y) =>
    {
        if (number is 15 or 6)
            kit.Weeds(x, y);
        else if (number is 11 or 14 or 4)
            kit.Boulders(x, y, .55f);
        else
            kit.FirAt(x, y, AnySize(kit), Pine.Tone(number % 3 * .2f - .15f));
    });

    private static void RockyGround(IsoKit kit) => kit.Scatter(Size, 3, 3, (number, x, y) =>
    {
        if (number is 0 or 5)
            kit.FirAt(x, y, AnySize(kit));
        else if (number is 8 or 3)
            kit.Weeds(x, y, 1.2f);
        else
            kit.Boulders(x, y, number == 4 ? 1.7f : AnySize(kit));
    });

    /// <summary>
    /// Points 1 and 6 blossom without fruit; of the other trees 0, 2 and 4 bear red and 3, 5 and 7
    /// gold.
    /// </summary>
    private static void Orchard(IsoKit kit) => kit.Scatter(Size, 3, 4, (number, x, y) =>
    {
        if (number == 8)
            kit.Weeds(x, y);
        else if (number is 1 or 6)
            kit.TreeAt(x, y, .9f, Woods.Blossom);
        else
            kit.TreeAt(x, y, AnySize(kit) * .85f, Leaf, number % 2 == 0 ? Red : Gold);
    });

    /// <summary>
    /// Trees stand only at 1 and 8, away from the front corner at 15. The log starts 30 to the left
    /// of its point, since it is 56 long.
    /// </summary>
    private static void Thicket(IsoKit kit) => kit.Scatter(Size, 4, 5, (number, x, y) =>
    {
        if (number is 1 or 8)
            kit.TreeAt(x, y, .85f, Woods.Lime);
        else if (number is 15 or 7)
            kit.Weeds(x, y, 1.4f);
        else if (number == 13)
            kit.Log(x - 30, y, 0, 56, 10);
        else
            kit.Clump(x, y, 16, 23 * AnySize(kit), number % 2 == 0 ? Leaf : Pine, number % 3 == 0 ? Violet : null);
    });

    private static void AutumnWood(IsoKit kit) => kit.Scatter(Size, 3, 6, (number, x, y) =>
    {
        if (number == 8)
            kit.Stump(x - 24, y + 12);
        else if (number == 2)
            kit.FirAt(x, y, 1.1f);
        else
            kit.TreeAt(x, y, AnySize(kit), new[] { Woods.Amber, Woods.Russet, Gold, Woods.Lime }[number % 4]);
    });

    /// <summary>
    /// Builds the mast from its foot to its tip as three long chords in eight bays, joined by
    /// braces. The plinth and the stump of the mast are painted first, because the fallen part lies
    /// in front of them.
    /// </summary>
    private static void FallenMast(IsoKit kit)
    {
        Vector3 foot = V(84, 92, 34), tip = V(270, 176, 8);
        Vector3[] chords = [V(8, -18, -14), V(0, 0, 20), V(-8, 18, -14)];
        // Gives a chord's point at a bay's start. The cross-section shrinks along the way, from
        // full size at bay 0 to .32 at bay 8, where the lower chords are still about 3.5 above the
        // ground.
        Vector3 Node(int chord, int bay) => Vector3.Lerp(foot, tip, bay / 8f) + chords[chord] * (1 - bay * .085f);

        kit.Patch(30, 36, 96, 96, Sand.Mix(Wood, .6f), 30);
        kit.FirAt(200, 44, 1);
        kit.Box(44, 52, 0, 60, 60, 14, Stone, 6);
        kit.Lattice(72, 80, 14, 18, 16, 40, Coral, White);
        for (var chord = 0; chord < 3; chord++)
        {
            for (var bay = 0; bay < 8; bay++)
            {
                // Colours change after two bays: 0 and 1 are coral, 2 and 3 white, and so on.
                kit.Rod(Node(chord, bay), Node(chord, bay + 1), 3, bay / 2 % 2 == 0 ? Coral : White);
                // The braces zigzag: an even bay goes from this chord to the next, an odd one back
                // again. Chord 2 has no next one, so the underside stays open.
                if (chord < 2)
                    kit.Rod(Node(chord + bay % 2, bay), Node(chord + 1 - bay % 2, bay + 1), 1.7f, White);
            }
        }

        kit.Ball(tip.X + 4, tip.Y + 2, tip.Z, 7, Red);
        kit.Bush(40, 190, 20);
        kit.Dish(V(130, 214, 20), 32);
        kit.Boulders(70, 254, .7f);
        kit.Weeds(200, 250, 1.3f);
        kit.Weeds(262, 100, 1.3f);
    }

    private static void Cleaning(IsoKit kit)
    {
        kit.Patch(24, 24, 252, 252, Sand.Mix(Wood, .62f), 60);
        // Fences run along the two back edges only and so never hide the work.
        kit.Fence(20, 20, 280, 20, Orange);
        kit.Fence(20, 20, 20, 280, Orange);
        kit.TreeAt(70, 70, 1);
        kit.Stump(160, 62);
        kit.FirAt(246, 66, .9f);
        kit.Woodpile(50, 160, 70, 9);
        kit.Stump(150, 140);
        // The rod and the box form a tool stuck in the stump: the blade starts at 12, just below
        // the stump's top at 13.
        kit.Rod(V(150, 140, 16), V(172, 128, 40), 2, Wood.Tone(.6f));
        kit.Box(144, 139, 12, 14, 3, 11, Stone.Tone(.6f), 1);
        kit.Boulders(240, 160, .7f);
        kit.Stump(72, 246);
        kit.Log(140, 246, 0, 84, 11);
        kit.TrafficCone(264, 262);
        kit.Anchor("worker1", 130, 196);
        kit.Anchor("worker2", 204, 130);
    }

    private static void Cleared(IsoKit kit)
    {
        kit.Patch(16, 16, 268, 268, Lawn, 30);
        // A scatter of 250 shifted by 25 keeps the flowers between 36 and 264, inside the lawn
        // that spans 16 to 284.
        kit.Scatter(Size - 50, 5, 8, (number, x, y) => kit.Flower(V(x + 25, y + 25, 1), number % 2 == 0 ? White : Gold));
        Vector3[] posts = [V(24, 24, 48), V(276, 24, 48), V(24, 276, 48), V(276, 276, 48)];
        kit.Bunting(posts[0], posts[1]);
        kit.Bunting(posts[0], posts[2]);
        kit.Woodpile(106, 110, 70, 9);
        kit.Crate(150, 176, Gold);
        // The front two strings come after the pile and the crate so that they hang before them;
        // the back two were drawn earlier for the same reason.
        kit.Bunting(posts[1], posts[3]);
        kit.Bunting(posts[2], posts[3]);
        foreach (var post in posts)
            kit.Flag(post.X, post.Y, 0, Go, 72);
    }

    private static void Sign(IsoKit kit) => kit.At(0, 0, 0, size: 1.2f, draw: () =>
    {
        kit.Box(-25, -4, 0, 6, 6, 62, Wood.Tone(-.4f));
        kit.Box(19, -4, 0, 6, 6, 62, Wood.Tone(-.4f));
        kit.Box(-32, 2, 20, 64, 5, 38, Wood.Tone(.6f), 2.5f);
        // Plane 7 is the board's front face, at 2 plus its depth of 5. Inside the plaque, 0, 0 is
        // its middle.
        kit.Front(7, () => kit.Plaque(2, 41, 20, White, () =>
        {
            kit.Canvas.DrawCircle(0, 0, 7.6f, Linear(0, -8, 0, 8, Go.Tone(.6f), Go.Tone(-.5f)));
            kit.Canvas.DrawPath(SvgPath("M-4 0h8M0 -4v8"), Line(Snow, 2.8f));
        }));
    });
}
