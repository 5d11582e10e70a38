/*
 * Paints the ground textures that GroundTiles cuts into tiles. Each painter clears the canvas, and
 * Turf and Grit then draw a base pattern from a fixed seed, so it is the same in all variants.
 * Variant 0 stops there; the others add a glow and features from a generator seeded by the variant
 * number. The order of random draws decides the picture, so an extra draw shifts whatever follows
 * it from the same generator.
 */
namespace Hollowmere.Baker.Town.Terrain;

/// <summary>
/// What lies on each kind of ground. Variant 0 repeats without a seam; the others add features that keep clear of
/// the tile's edges, so that any two variants join.
/// </summary>
internal static class GroundTextures
{
    public static readonly SKColor Earth = Sand.Mix(Wood, .62f);
    public static readonly SKColor DeepWater = Water.Tone(-.14f);

    public static void Turf(SKCanvas canvas, SKColor colour, int variant, int flowers = 0)
    {
        canvas.Clear(colour);
        var random = new Random(11);
        Speckle(canvas, random, 46, 5, colour.Tone(.3f).Alpha(.3f), colour.Tone(-.16f).Alpha(.3f));
        for (var i = 0; i < 6; i++)
        {
            var tint = colour.Tone(i % 2 == 0 ? -.42f : .6f).Alpha(.45f);
            Tile.Repeat(random.Between(0, 100), random.Between(0, 100), (x, y) => Tuft(canvas, x, y, .9f, tint));
        }

        for (var i = 0; i < flowers; i++)
        {
            var petals = new[] { Snow, Gold.Tone(.5f), Pink, Snow, Violet.Tone(.7f) }[i % 5];
            // Rows are evenly spaced and columns step by 38, wrapped at 100. Five flowers sit at x
            // near 0, 38, 76, 14 and 52, and at y = 0, 20, 40, 60 and 80.
            Tile.Repeat(i * 38 % 100 + random.Between(-9, 9), i * 100f / flowers, (x, y) => Daisy(canvas, x, y, petals));
        }

        if (variant == 0)
            return;

        random = new Random(variant * 31);
        Glow(canvas, random, variant % 2 == 0 ? colour.Tone(.7f).Alpha(.5f) : colour.Tone(-.42f).Alpha(.4f));
        for (var i = 0; i < 2 + variant % 3; i++)
            Tuft(canvas, random.Between(22, 86), random.Between(22, 86), random.Between(1.3f, 1.9f),
                colour.Tone(i % 3 == 2 ? .9f : -.6f).Alpha(.75f));

        var (clusterX, clusterY) = (random.Between(30, 70), random.Between(30, 70));
        // Variants divisible by 3 get a cluster: white for 3, golden for 6. A daisy is at most 14
        // from a centre between 30 and 70, so it stays within 16 to 84.
        for (var i = 0; variant % 3 == 0 && i < 3; i++)
            Daisy(canvas, clusterX + random.Between(-14, 14), clusterY + random.Between(-14, 14),
                variant % 2 == 0 ? Gold.Tone(.6f) : Snow);
    }

    /// <summary>Sand or bare earth, with a few pebbles on the variants.</summary>
    public static void Grit(SKCanvas canvas, SKColor colour, int variant)
    {
        canvas.Clear(colour);
        Speckle(canvas, new Random(3), 70, 2.4f, Snow.Alpha(.32f), colour.Tone(-.7f).Alpha(.3f));
        if (variant == 0)
            return;

        var random = new Random(variant * 17);
        Glow(canvas, random, colour.Tone(variant % 2 == 0 ? .8f : -.45f).Alpha(.45f));
        // One to three pebbles, but none when the variant is a multiple of 4, which leaves variant
        // 4 with the glow alone.
        for (var i = 0; i < variant % 4; i++)
        {
            var at = Tile.ToPixel(random.Between(20, 80), random.Between(20, 80));
            var size = random.Between(3, 6);
            canvas.DrawOval(at.X + 1.5f, at.Y + 1.5f, size, size * .6f, Fill(colour.Tone(-1.3f).Alpha(.7f)));
            canvas.DrawOval(at.X, at.Y, size, size * .66f, Linear(0, at.Y - size, 0, at.Y + size, White, Stone, Stone.Tone(-.6f)));
        }
    }

    public static void Sea(SKCanvas canvas, int variant)
    {
        canvas.Clear(DeepWater);
        if (variant == 0)
            return;

        var random = new Random(variant * 13);
        Glow(canvas, random, variant % 2 == 0 ? Glass.Alpha(.22f) : Water.Tone(-.5f).Alpha(.25f));
        // Two crests on odd variants, one on even ones.
        for (var i = 0; i <= variant % 2; i++)
        {
            var at = Tile.ToPixel(random.Between(28, 72), random.Between(28, 72));
            var crest = Line(Snow.Alpha(random.Between(.25f, .6f)), 2.6f);
            canvas.Placed(at.X, at.Y, random.Between(.8f, 1.3f), 0, () =>
                canvas.DrawPath(SvgPath("M-24 0q12 8 24 0q12 8 24 0"), crest));
        }
    }

    private static void Speckle(SKCanvas canvas, Random random, int count, float size, SKColor light, SKColor dark) =>
        Tile.Flat(canvas, () =>
        {
            for (var i = 0; i < count; i++)
            {
                // Radius, paint and position are settled before Repeat calls back, so the copies
                // of a dot match across the seam.
                var radius = random.Between(size / 3, size);
                var paint = Fill(i % 2 == 0 ? light : dark);
                Tile.Repeat(random.Between(0, 100), random.Between(0, 100), (x, y) => canvas.DrawCircle(x, y, radius, paint));
            }
        });

    private static void Glow(SKCanvas canvas, Random random, SKColor tint) => Tile.Flat(canvas, () =>
    {
        for (var i = 0; i < 3; i++)
        {
            var (x, y) = (random.Between(32, 68), random.Between(32, 68));
            // The distance to the tile's nearest edge, so the circle touches that edge and doesn't
            // cross it: a centre at (32, 60) gives 50 - 18 = 32.
            var radius = 50 - Max(Abs(x - 50), Abs(y - 50));
            // Dividing the alpha byte by 400 instead of 255 gives the centre about 64 percent of
            // the tint's own opacity. It fades to nothing at the rim.
            canvas.DrawCircle(x, y, radius, Radial(x, y, radius, tint.Alpha(tint.Alpha / 400f), tint.Alpha(0)));
        }
    });

    private static void Tuft(SKCanvas canvas, float x, float y, float size, SKColor colour)
    {
        // Just the root is placed on the ground; the blades are drawn in pixels, so they stand
        // upright instead of lying flat.
        var root = Tile.ToPixel(x, y);
        canvas.Placed(root.X, root.Y, size, 0, () =>
            canvas.DrawPath(SvgPath("M-4 0L-6 -6L-2 -2L0 -8L2 -2L6 -6L4 0z"), Fill(colour)));
    }

    private static void Daisy(SKCanvas canvas, float x, float y, SKColor petals)
    {
        var head = Tile.ToPixel(x, y);
        canvas.DrawOval(head.X + 1, head.Y + 2.5f, 5, 2.6f, Fill(Leaf.Tone(-.4f).Alpha(.6f)));
        for (var petal = 0; petal < 5; petal++)
            canvas.DrawCircle(head.X + 3 * Cos(petal * Tau / 5), head.Y + 2.2f * Sin(petal * Tau / 5), 2.2f, Fill(petals));
        canvas.DrawCircle(head, 1.6f, Fill(Orange));
    }
}
