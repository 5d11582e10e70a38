/*
 * Draws a single plant of a crop around the canvas origin, which is its root, so upward is
 * negative y. The crop methods take a ripe flag that changes size, colour and fruit, and they
 * build on the shared Stem, Fan, Fruit and Blossom, which Seedlings uses too. Paint order does the
 * layering: what is drawn later covers what came before. Some methods scale the canvas and leave
 * it so, which means the caller must bound the change, as Crops.Draw does by calling them inside
 * Placed.
 */
namespace Hollowmere.Baker.Town.Farm;

/// <summary>One plant of each crop, growing or ripe, drawn in pixels from its root.</summary>
internal static class Plants
{
    public static void Wheat(IsoKit kit, bool ripe)
    {
        var canvas = kit.Canvas;
        // The tone is drawn once for each plant, so stalk, leaves and ear vary together.
        var colour = (ripe ? Gold.Mix(Orange, .16f) : Lawn).Tone(kit.Random.Between(-.25f, .2f));
        var height = ripe ? 30 : 18;
        kit.Blade(0, 0, height, -24, colour.Tone(-.6f), .3f);
        kit.Blade(0, 0, height, 22, colour.Tone(-.6f), .3f);
        canvas.DrawLine(0, 0, 0, -height, Linear(0, 0, 0, -height, colour.Tone(-1.3f), colour).Stroke(2));
        // The ear starts 2 below the tip of the stalk, so that the two overlap without a gap.
        canvas.Placed(0, 2 - height, ripe ? 1 : .68f, kit.Random.Between(0, 16), () =>
        {
            canvas.DrawPath(SvgPath("M0 -22v-13M-2 -18l-5 -13M2 -18l5 -13"), Line(colour.Tone(1.3f), .9f));
            canvas.DrawOval(1, -10, 6.4f, 13.5f, Fill(colour.Tone(-1.35f).Alpha(.85f)));
            kit.Blade(0, -16, 10, 0, colour.Tone(1.4f), .8f);
            // The top pair comes first, so each lower pair covers the foot of the one above.
            for (var grain = 2; grain >= 0; grain--)
            {
                kit.Blade(0, -grain * 6.2f, 11, 30, colour.Tone(grain * .25f - .2f), .75f);
                kit.Blade(0, -grain * 6.2f, 11, -30, colour.Tone(.4f + grain * .35f), .75f);
            }
        });
    }

    public static void Corn(IsoKit kit, bool ripe)
    {
        var canvas = kit.Canvas;
        var green = ripe ? Leaf : Leaf.Tone(.6f);
        // This multiplies with any scale already set: under the .42 of Seedlings.Corn a growing
        // plant comes out at about .3.
        canvas.Scale(ripe ? 1 : .72f);
        Stem(canvas, 66, 4.5f);
        for (var i = 0; i < 6; i++)
        {
            // Leaves take turns left and right and shorten as they climb: side runs from -1 at y
            // -6 to .7 at y -51, so the reach falls from 30 to 21.
            float side = (i % 2 * 2 - 1) * (1 - i * .06f), y = -6 - i * 9;
            var leaf = SvgPath($"M0 {y}Q{10 * side} {y - 32} {30 * side} {y - 8}Q{14 * side} {y - 15} 0 {y + 3}z");
            canvas.DrawPath(leaf, Line(Leaf.Tone(-1.5f), 1.3f));
            canvas.DrawPath(leaf, Linear(0, y, 0, y - 20, green.Tone(i * .15f - .7f), green.Tone(i * .2f - side * .3f)));
        }

        if (!ripe)
            return;

        Fan(kit, -64, 3, 28, 15, Sand, .35f);
        // The cobs hang at different heights, 35 up on the left and 25 on the right, each leaning
        // outwards.
        foreach (var side in new[] { -1, 1 })
        {
            canvas.Placed(side, side * 5 - 30, 1.25f, side * 24, () =>
            {
                Fruit(canvas, Oval(0, -15, 6, 14), Gold);
                for (var y = -24; y < -6; y += 4)
                    canvas.DrawLine(-3.5f, y, 3.5f, y, Line(Orange.Alpha(.55f), 1));
                // The husk is painted after the cob to wrap its lower end.
                kit.Blade(0, 2, 19, -17, Lawn, .55f);
                kit.Blade(0, 2, 17, 20, Leaf, .55f);
            });
        }
    }

    public static void Carrot(IsoKit kit, bool ripe)
    {
        var canvas = kit.Canvas;
        canvas.Scale(ripe ? 1.3f : 1);
        if (ripe)
        {
            Fruit(canvas, SvgPath("M-8 1C-14 -20 14 -20 8 1Q0 6 -8 1z"), 0xFFFF8218);
            canvas.DrawPath(SvgPath("M-8 -6h6M2 -2h5"), Line(Coral.Tone(-.8f), 1.1f));
        }

        foreach (var lean in new[] { -38, 38, 0 })
        {
            // The curve of the ripe root peaks at about -14.8, so leaves starting at -14 spring
            // from its top. The upright tuft comes last and lies in front.
            canvas.Placed(0, ripe ? -14 : -2, .9f, lean, () =>
            {
                Stem(canvas, 14, 2.2f);
                Fan(kit, -7, 2, 50, 10, Leaf.Tone(-.2f));
                Fan(kit, -13, 2, 40, 10, Leaf.Tone(.3f));
                kit.Blade(0, -14, 13, 0, Leaf.Tone(.7f));
            });
        }
    }

    public static void SugarBeet(IsoKit kit, bool ripe)
    {
        var beet = Pink.Mix(Violet, .3f).Tone(-1.1f);
        // The ripe beet stands out of the soil with its top near -20.5, and leaves and stalks all
        // meet at this height. A change to the beet's path needs a change here.
        var crown = ripe ? -20 : -2;
        Fan(kit, crown, 4, 46, ripe ? 32 : 28, Pine.Tone(.4f), .95f);
        kit.Canvas.DrawPath(
            SvgPath($"M-13 {crown - 13}L0 {crown}L13 {crown - 13}M-5 {crown - 20}L0 {crown}L5 {crown - 20}"), Line(beet, 1.6f));
        // Painted after the leaves, so that it hides where they join.
        if (ripe)
            Fruit(kit.Canvas, SvgPath("M-8 2C-28 -28 28 -28 8 2Q0 6 -8 2z"), beet);
    }

    public static void Tomato(IsoKit kit, bool ripe)
    {
        var height = ripe ? 56 : 40;
        kit.Canvas.DrawLine(2, 0, 2, -height - 6, Line(Wood.Tone(.5f), 3));
        // A ripe plant gets four tiers of leaves, at -8, -19, -30 and -41, and a growing one the
        // first three. Higher tiers are shorter and lighter.
        for (var y = -8; y > 6 - height; y -= 11)
            Fan(kit, y, 4, 88, 19 + y * .1f, Leaf.Tone(-.4f - y * .016f));
        // The two highest fruits are listed first so that Skip can drop them: a growing plant is
        // 40 tall and could not carry the one at -42.
        foreach (var (x, y) in new[] { (7, -42), (-9, -30), (9, -18), (-6, -10) }.Skip(ripe ? 0 : 2))
        {
            var radius = ripe ? 8.5f : 4.5f;
            Fruit(kit.Canvas, Oval(x, y, radius, radius * .9f), ripe ? Red : Lawn);
            kit.Canvas.DrawPath(StarShape(x, y - radius * .7f, radius * .45f), Fill(Leaf));
        }
    }

    public static void Cotton(IsoKit kit, bool ripe)
    {
        kit.Canvas.Scale(ripe ? 1 : .75f);
        kit.Canvas.DrawPath(SvgPath("M0 0V-42M0 -8L-15 -28M0 -10L15 -26"), Line(ripe ? Wood.Tone(-.6f) : Leaf, 2.6f));
        Fan(kit, -6, 4, 75, 19, Pine.Tone(.5f), 1.1f);
        // These points sit just above the three tips of the stalk path, so the two must be moved
        // together.
        foreach (var (x, y) in new[] { (0, -44), (-15, -29), (15, -27) })
        {
            if (!ripe)
            {
                Fruit(kit.Canvas, Oval(x, y, 5.5f, 7), Lawn);
                continue;
            }

            // Four overlapping discs make one open boll, the last of them filling the middle.
            foreach (var (dx, dy) in new[] { (0, -6), (-6, 0), (6, 0), (0, 2) })
                Fruit(kit.Canvas, Disc(x + dx, y + dy, 6.4f), White.Tone(.2f), shade: -.5f);
        }
    }

    public static void Strawberry(IsoKit kit, bool ripe)
    {
        Fan(kit, -4, 7, 95, ripe ? 25 : 21, Leaf.Tone(-.3f), 1.2f);
        Fan(kit, -8, 3, 40, ripe ? 23 : 18, Leaf.Tone(.4f), 1.3f);
        foreach (var (x, y) in new[] { (0, -22), (-13, -8), (12, -5) })
        {
            // Berries tilt against their side: x -13 turns by 19.5 degrees and x 12 by -18.
            kit.Canvas.Placed(x, y, 1, -x * 1.5f, () =>
            {
                if (!ripe)
                {
                    Blossom(kit.Canvas, 0, 0, 4.5f, Snow);
                    // Leaves the callback for this one flower, and the loop goes on to the next.
                    return;
                }

                Fruit(kit.Canvas, SvgPath("M0 -7C15 -10 8 8 0 11C-8 8 -15 -10 0 -7z"), Red.Mix(Pink, .15f));
                kit.Canvas.DrawPath(SvgPath("M-4 0v1M3 -1v1M0 4v1M4 3v1"), Line(Cream, 1.3f));
                kit.Canvas.DrawPath(StarShape(0, -7, 5), Fill(Lawn));
            });
        }
    }

    public static void Potato(IsoKit kit, bool ripe)
    {
        Fan(kit, -6, 6, 80, 22, Leaf.Tone(-.5f), 1.1f);
        Fan(kit, -14, 5, 65, 18, ripe ? Lawn.Tone(-.3f) : Leaf.Tone(.2f), 1.1f);
        Blossom(kit.Canvas, -5, -28, 4, Violet.Tone(1.3f));
        Blossom(kit.Canvas, 8, -24, 3.4f, Violet.Tone(1.3f));
        // A growing plant has an empty list here, so its tubers are left out while the blossoms
        // above stay in both stages.
        foreach (var (x, y) in ripe ? new[] { (11, -3), (-11, -1), (2, 4) } : [])
        {
            Fruit(kit.Canvas, Oval(x, y, 10.5f, 7.5f), Sand.Mix(Wood, .4f));
            kit.Canvas.DrawPath(SvgPath($"M{x - 3} {y + 2}h1M{x + 4} {y}h1"), Line(Soil, 1.4f));
        }
    }

    public static void Sunflower(IsoKit kit, bool ripe)
    {
        var height = ripe ? 56 : 38;
        Stem(kit.Canvas, height, 3.6f);
        Fan(kit, -10, 2, 68, 21, Leaf.Tone(-.2f), 1.3f);
        Fan(kit, -25, 2, 60, 17, Leaf.Tone(.3f), 1.3f);
        // Fourteen petals, from 0 to 338 degrees, so the last gap is 22 rather than 26. When ripe,
        // the multiples of 52 pick out every second petal for a lighter tone.
        for (var degrees = 0; degrees < 360; degrees += 26)
            kit.Blade(0, -height, ripe ? 20 : 9, degrees, ripe ? Gold.Tone(degrees % 52 == 0 ? .3f : 0) : Lawn, .6f);
        Fruit(kit.Canvas, Disc(0, -height, ripe ? 8.5f : 4), ripe ? Soil : Gold);
    }

    public static void Pumpkin(IsoKit kit, bool ripe)
    {
        Fan(kit, -2, 6, 105, ripe ? 36 : 30, Leaf.Tone(-.1f), 1.2f);
        // Scaled after the leaves, so a growing plant has nearly full foliage around a fruit of
        // about half size.
        kit.Canvas.Scale(ripe ? 1 : .48f);
        // Ribs go from the outside in, and the middle one ends on top. The outer ones are shorter:
        // at x 16 the foot is at 2.5, against 7 in the middle.
        foreach (var x in new[] { -16, 16, -8, 8, 0 })
            Fruit(kit.Canvas, Oval(x, -12 - Abs(x) * .12f, 11, 19 - Abs(x) * .16f), ripe ? Orange : Lawn);
        kit.Canvas.DrawPath(SvgPath("M0 -28q-1 -8 6 -10"), Line(Leaf.Tone(-.7f), 4.5f));
    }

    public static void Lavender(IsoKit kit, bool ripe)
    {
        var sage = Pine.Mix(Stone, .35f);
        Fan(kit, 0, 9, 65, 20, sage, .3f);
        foreach (var lean in new[] { -32, 32, -16, 16, 0 })
        {
            kit.Canvas.Placed(0, 0, ripe ? 1 : .7f, lean, () =>
            {
                kit.Canvas.DrawLine(0, 0, 0, -26, Line(sage, 1.4f));
                // Buds narrow from 4.2 to 2.4 and grow lighter towards the tip.
                for (var bud = 0; bud < 5; bud++)
                    kit.Canvas.DrawOval(
                        0, -22 - bud * 4.4f, 4.2f - bud * .45f, 3, Fill((ripe ? Violet : sage).Tone(bud * .3f - .5f)));
            });
        }
    }

    public static void Grapes(IsoKit kit, bool ripe)
    {
        var canvas = kit.Canvas;
        canvas.DrawPath(SvgPath("M0 0V-52M-18 -55L18 -37"), Line(Wood.Tone(.3f), 3.4f));
        canvas.DrawPath(SvgPath("M3 0q-9 -10 -2 -20t-3 -22"), Line(Soil.Tone(-.4f), 3));
        // The wire above falls by half a unit for each unit of x, so x / 2f keeps the leaves 2
        // below it. The bunches further down use the same slope, 8 below.
        foreach (var x in new[] { -13, 0, 13 })
            canvas.Placed(x, x / 2f - 44, 1, 0, () => Fan(kit, 0, 5, 100, ripe ? 16 : 13, Leaf.Tone(.3f), 1.3f));

        foreach (var x in new[] { -11, 11 })
        {
            canvas.Placed(x, x / 2f - 38, ripe ? 1 : .55f, 0, () =>
            {
                // Berries run from the bottom of the bunch to the top, so the upper ones overlap
                // the lower.
                foreach (var (dx, dy) in new[] { (0, 17), (-3, 11), (3, 11), (-6, 5), (6, 5), (0, 5), (-3, 0), (3, 0) })
                    Fruit(canvas, Disc(dx, dy, 4), ripe ? Violet.Tone(-.5f) : Lawn);
            });
        }
    }

    public static void Stem(SKCanvas canvas, float height, float width) =>
        canvas.DrawLine(0, 0, 0, -height, Linear(0, 0, 0, -height, Leaf.Tone(-1), Lawn).Stroke(width));

    /// <summary>Leaves from one point, spread to either side by so many degrees.</summary>
    public static void Fan(IsoKit kit, float y, int leaves, float spread, float length, SKColor colour, float width = 1)
    {
        // Angles are spaced evenly from -spread to spread: three leaves at 50 give -50, 0 and 50.
        // It takes at least two leaves, since one would divide 0 by 0 and give no valid angle.
        for (var i = 0; i < leaves; i++)
            kit.Blade(0, y, length, float.Lerp(-spread, spread, i / (leaves - 1f)), colour.Tone(i % 2 * -.25f), width);
    }

    public static void Fruit(SKCanvas canvas, SKPath shape, SKColor colour, float shade = -.7f)
    {
        // TightBounds follows the curve itself, where Bounds would count control points too. For
        // the ripe carrot that is a top near -14.8 instead of -20, which keeps the highlight on
        // the fruit.
        var area = shape.TightBounds;
        var (x, y) = (area.Left + area.Width * .35f, area.Top + area.Height * .3f);
        // The outline goes under the fill, which hides its inner half and leaves .7 showing.
        canvas.DrawPath(shape, Line(colour.Tone(shade * 2), 1.4f));
        canvas.DrawPath(shape, Radial(x, y, Max(area.Width, area.Height) * .75f, colour.Tone(.8f), colour, colour.Tone(shade)));
        canvas.DrawOval(x, y, area.Width * .1f, area.Height * .08f, Fill(Snow.Alpha(.55f)));
    }

    public static void Blossom(SKCanvas canvas, float x, float y, float radius, SKColor colour)
    {
        canvas.DrawPath(StarShape(x, y, radius * 1.4f, inner: .6f), Fill(colour).Soft(3));
        canvas.DrawCircle(x, y, radius * .36f, Fill(Gold));
    }
}
