namespace Hollowmere.Baker.Town.Farm;

/// <summary>
/// The first shoots of each crop, drawn in pixels from the root. Each shows what marks its crop even this young, so that a
/// field that has just been sown already tells what it will bear.
/// </summary>
internal static class Seedlings
{
    public static void Wheat(IsoKit kit) => Blades(kit, 3, 19, .45f, Lawn);

    /// <summary>A little upright stalk with strap leaves.</summary>
    public static void Corn(IsoKit kit)
    {
        kit.Canvas.Scale(.42f);
        Plants.Corn(kit, ripe: false);
    }

    /// <summary>Feathery fronds over an orange shoulder.</summary>
    public static void Carrot(IsoKit kit)
    {
        var canvas = kit.Canvas;
        foreach (var lean in new[] { -32, 32, 0 })
        {
            canvas.Placed(0, 0, 1, lean, () =>
            {
                canvas.DrawLine(0, 0, 0, -17, Line(Leaf.Tone(-.5f), 1.1f));
                for (var y = -6; y > -18; y -= 3)
                {
                    kit.Blade(0, y, 5.5f, -62, Leaf.Tone(.45f), .55f);
                    kit.Blade(0, y, 5.5f, 62, Leaf.Tone(.1f), .55f);
                }
            });
        }

        Plants.Fruit(canvas, Oval(0, 0, 3.6f, 2.6f), 0xFFFF8218);
    }

    /// <summary>Broad leaves on red stalks from a pink crown.</summary>
    public static void SugarBeet(IsoKit kit)
    {
        var beet = Pink.Mix(Violet, .3f).Tone(-1.1f);
        foreach (var lean in new[] { -42, 42, -14, 14 })
        {
            kit.Canvas.Placed(0, 0, 1, lean, () =>
            {
                kit.Blade(0, -4, 15, 0, Pine.Tone(.6f), 1.15f);
                kit.Canvas.DrawLine(0, 0, 0, -16, Line(beet, 1.3f));
            });
        }

        Plants.Fruit(kit.Canvas, Oval(0, 0, 4, 2.8f), beet);
    }

    /// <summary>A young plant tied to its cane, with its first yellow flower.</summary>
    public static void Tomato(IsoKit kit)
    {
        var canvas = kit.Canvas;
        canvas.DrawLine(4, 2, 4, -27, Line(Wood.Tone(.5f), 2));
        Plants.Stem(canvas, 21, 1.8f);
        foreach (var y in new[] { -5f, -12, -18 })
            Plants.Fan(kit, y, 2, 68, 10 + y * .12f, Leaf.Tone(-.3f - y * .02f), 1.1f);
        canvas.DrawLine(0, -14, 4, -14, Line(Cream, 1.2f));
        Plants.Blossom(canvas, 0, -22, 2.8f, Gold);
    }

    /// <summary>A bushy shoot with a pale flower and its first green boll.</summary>
    public static void Cotton(IsoKit kit)
    {
        kit.Canvas.DrawLine(0, 0, 0, -17, Line(Wood.Tone(-.3f), 1.8f));
        Plants.Fan(kit, -4, 4, 72, 11, Pine.Tone(.5f), 1.3f);
        Plants.Fan(kit, -11, 2, 48, 9, Pine.Tone(.8f), 1.3f);
        Plants.Fruit(kit.Canvas, Oval(-6, -13, 2.6f, 3.2f), Lawn);
        Plants.Blossom(kit.Canvas, 1, -18, 3.8f, Pink.Tone(1.4f));
    }

    /// <summary>Leaves in threes on thin stalks, with a white flower.</summary>
    public static void Strawberry(IsoKit kit)
    {
        foreach (var lean in new[] { -48, 48, 0 })
        {
            kit.Canvas.Placed(0, 0, 1, lean, () =>
            {
                kit.Canvas.DrawLine(0, 0, 0, -9, Line(Leaf.Tone(-.5f), 1));
                foreach (var turn in new[] { -52, 52, 0 })
                    kit.Blade(0, -8, 7.5f, turn, Leaf.Tone(.25f - Abs(turn) * .005f), 1.5f);
            });
        }

        Plants.Blossom(kit.Canvas, 4, -4, 2.8f, Snow);
    }

    /// <summary>A tuft of leaves on an earthed-up hill.</summary>
    public static void Potato(IsoKit kit)
    {
        Plants.Fruit(kit.Canvas, Oval(0, -1, 13, 5.5f), Soil.Tone(.4f), shade: -.5f);
        Plants.Fan(kit, -5, 5, 66, 11, Leaf.Tone(-.3f), 1.1f);
        Plants.Fan(kit, -8, 3, 40, 9, Leaf.Tone(.3f), 1.1f);
    }

    /// <summary>One stem with its head already turned up, still green.</summary>
    public static void Sunflower(IsoKit kit)
    {
        kit.Canvas.Scale(.55f);
        Plants.Sunflower(kit, ripe: false);
    }

    /// <summary>Round, veined leaves low on the ground, a curling tendril and a golden trumpet of a flower.</summary>
    public static void Pumpkin(IsoKit kit)
    {
        var canvas = kit.Canvas;
        canvas.DrawPath(SvgPath("M2 -2q11 3 12 -4q1 -5 -4 -4q-3 1 -1 3"), Line(Lawn.Tone(-.2f), 1.2f));
        foreach (var (x, y, radius) in new[] { (-8f, -5f, 7f), (8f, -6f, 6.5f), (0f, -11f, 7.5f) })
        {
            Plants.Fruit(canvas, Disc(x, y, radius), Leaf.Tone(.2f), shade: -.5f);
            canvas.DrawPath(SvgPath($"M{x} {y + radius * .7f}v{-radius * 1.3f}M{x} {y}l{-radius * .6f} {-radius * .4f}M{x} {y}l{radius * .6f} {-radius * .4f}"),
                Line(Leaf.Tone(-.6f), .8f));
        }

        Plants.Fruit(canvas, SvgPath("M-4 -19L4 -19L1.5 -12L-1.5 -12z"), Gold.Mix(Orange, .3f));
    }

    public static void Lavender(IsoKit kit) => Blades(kit, 7, 16, .22f, Pine.Mix(Stone, .4f));

    /// <summary>A vine that twines up its stake, with a few lobed leaves.</summary>
    public static void Grapes(IsoKit kit)
    {
        var canvas = kit.Canvas;
        canvas.DrawLine(0, 2, 0, -30, Line(Wood.Tone(.3f), 2.6f));
        canvas.DrawPath(SvgPath("M2 0q-5 -7 0 -13t0 -13"), Line(Soil.Tone(-.4f), 1.6f));
        foreach (var (x, y, lean) in new[] { (-1f, -10f, -55f), (2f, -18f, 50f), (0f, -26f, -15f) })
            canvas.Placed(x, y, 1, lean, () => Plants.Fan(kit, 0, 3, 38, 8, Lawn.Tone(-.3f), 1.6f));
    }

    private static void Blades(IsoKit kit, int leaves, float length, float width, SKColor colour)
    {
        for (var i = 0; i < leaves; i++)
            kit.Blade(0, 0, length, -55 + 110f * i / (leaves - 1), colour.Tone(-.2f * (i % 3)), width * .7f);
    }
}
