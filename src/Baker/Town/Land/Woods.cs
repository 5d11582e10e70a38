/*
 * Adds plants, rocks and a scattering routine to IsoKit as extension methods. Scatter only chooses
 * places and their order; the callback decides what to draw there, often with the other methods
 * here. Those methods take a ground position and draw at once, so the caller must call them from
 * back to front.
 */
namespace Hollowmere.Baker.Town.Land;

/// <summary>Wild growth, scattered over a square of ground.</summary>
internal static class Woods
{
    public static readonly SKColor Lime = 0xFF8CC62A;
    public static readonly SKColor Amber = 0xFFFFAE2C;
    public static readonly SKColor Russet = 0xFFF4743A;
    public static readonly SKColor Blossom = 0xFFFFA6C8;

    /// <summary>Calls for each point of a jittered grid, from the back to the front, with the point's number.</summary>
    public static void Scatter(this IsoKit kit, float size, int perSide, int seed, Action<int, float, float> draw)
    {
        var random = new Random(seed);
        var step = size / perSide;
        // Moves a point by at most .28 of a step from its cell's middle, so neighbours cannot
        // meet. With size 300 and three a side, index 0 falls between 22 and 78 and index 1
        // between 122 and 178.
        float Place(int index) => (index + .5f + random.Between(-.28f, .28f)) * step;

        var points = Enumerable.Range(0, perSide * perSide).Select(i => (Number: i, X: Place(i % perSide), Y: Place(i / perSide)))
            .ToList();
        // A larger x + y is nearer the viewer. Points keep their grid number through the sort, so
        // callbacks may not see the numbers in rising order.
        foreach (var (number, x, y) in points.OrderBy(point => point.X + point.Y))
            draw(number, x, y);
    }

    public static void Boulders(this IsoKit kit, float x, float y, float size = 1) => kit.At(x, y, 0, size: size, draw: () =>
    {
        kit.Rock(-6, -6, 30);
        kit.Rock(26, -2, 16);
        kit.Rock(0, 28, 12);
        kit.Bush(22, 22, 7);
    });

    public static void Stump(this IsoKit kit, float x, float y)
    {
        kit.Cylinder(x, y, 0, 14, 13, Wood.Tone(-.8f), taper: .2f);
        kit.Top(13, () =>
        {
            // Smaller than the trunk, which leaves a rim of bark round the cut.
            kit.Canvas.DrawCircle(x, y, 9.5f, Fill(Sand));
            kit.Canvas.DrawCircle(x, y, 5, Line(Wood, 1));
        });
    }

    public static void Toadstools(this IsoKit kit, float x, float y)
    {
        foreach (var (dx, dy, size) in new[] { (0, 0, 9f), (14, 6, 6f) })
        {
            kit.Cylinder(x + dx, y + dy, 0, size * .35f, size, White);
            // The product of sines makes the spots: a normal with X and Y both near .22 gives
            // about 1 and turns white, while one with X or Y at 0 stays red, so the crown is
            // plain.
            kit.Blob(V(x + dx, y + dy, size), V(size, size, size * .7f), Red, from: 0, skin: n =>
                Sin(n.X * 7) * Sin(n.Y * 7) > .6f ? White : Red);
        }
    }

    public static void Reeds(this IsoKit kit, float x, float y)
    {
        var root = kit.Project(x, y, 0);
        // Nine blades fan out from one root, leaning from -28 to 28.
        for (var i = -4; i <= 4; i++)
            kit.Blade(root.X + i * 4, root.Y, kit.Random.Between(30, 46), i * 7, Leaf.Tone(kit.Random.Between(-.5f, .6f)), .24f);

        kit.Shadowless(() =>
        {
            foreach (var lean in new[] { -8, 1, 9 })
            {
                kit.Rod(V(x + lean * .3f, y, 0), V(x + lean, y, 28), .6f, Leaf);
                // Starts 1 below the stalk's end so that no gap shows, and keeps the stalk's
                // slope.
                kit.Rod(V(x + lean, y, 27), V(x + lean * 1.2f, y, 35), 2, Wood);
            }
        });
    }

    public static void LilyPad(this IsoKit kit, float x, float y, bool blooms)
    {
        kit.OnGround(() => kit.Top(0, () =>
        {
            kit.Canvas.DrawCircle(x + 2, y + 2, 12, Fill(Shadow.Alpha(.25f)));
            // A sweep of 320 leaves a notch of 40 degrees. Its direction follows x, so pads at
            // different places look turned.
            kit.Canvas.DrawArc(SKRect.Create(x - 12, y - 12, 24, 24), x * 7, 320, true, Fill(Leaf.Tone(.4f)));
        }));
        if (blooms)
            kit.Flower(V(x, y, 3), Pink.Tone(.6f), 1.4f);
    }
}
