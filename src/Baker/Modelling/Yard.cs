/*
 * Assembles the ground of a plot and its small props from the kit's solids and flat drawing.
 * Nothing sorts what is painted, so the order of calls decides what covers what, and details on a
 * wall or lid must follow the solid that carries them. Ground goes to the kit's ground layer
 * through OnGround, where solids cast no shadow. Scattered details share the kit's Random, so
 * adding or dropping one draw changes those after it in the same picture.
 */
namespace Hollowmere.Baker.Modelling;

/// <summary>The ground that a building stands on and the small things around it.</summary>
internal static class Yard
{
    /// <summary>The kerbed plot under a building, so many cells along x and along y.</summary>
    public static void Pad(this IsoKit kit, int cellsX, int cellsY, SKColor colour) => kit.OnGround(() =>
    {
        var (width, depth) = (cellsX * Iso.Cell, cellsY * Iso.Cell);
        kit.Top(0, () => kit.Canvas.DrawRoundRect(8, 8, width - 8, depth - 8, 20, 20, Fill(Shadow.Alpha(.25f)).Blur(2.5f)));
        // Sunk by its own height, the kerb has its top at 0, level with the patch. The patch
        // starts at 11 against the kerb's 5, which leaves 6 of kerb showing.
        kit.Box(5, 5, -3, width - 10, depth - 10, 3, Paving, round: 20);
        kit.Patch(11, 11, width - 22, depth - 22, colour, round: 15);
    });

    /// <summary>
    /// An area of ground: flagstones for <see cref="Paving"/>, mown stripes for <see cref="Lawn"/>, else speckled.
    /// </summary>
    public static void Patch(this IsoKit kit, float x, float y, float width, float depth, SKColor colour, float round = 6) =>
        kit.OnGround(() => kit.Top(0, () =>
        {
            var area = RoundRect(x, y, width, depth, round);
            // Only the exact colour counts: a toned Paving gets speckles.
            var paved = colour == Paving;
            kit.Canvas.DrawPath(area, Line(colour.Tone(-.6f), 1.6f));
            kit.Canvas.DrawPath(area, Fill(paved ? Paving.Mix(Wood, .3f) : colour));
            kit.Canvas.Clipped(area, paved ? () => Flagstones(kit, area.Bounds) : () => Speckles(kit, area.Bounds, colour));
        }));

    /// <summary>
    /// Posts run from the first end to the second, so give the far end first. The ends must differ,
    /// as a rail needs a direction.
    /// </summary>
    public static void Fence(this IsoKit kit, float x0, float y0, float x1, float y1, SKColor colour, float height = 20)
    {
        Vector3 from = V(x0, y0, 0), to = V(x1, y1, 0);
        foreach (var rail in new[] { V(0, 0, height * .36f), V(0, 0, height * .74f) })
            kit.Rod(from + rail, to + rail, 1.9f, colour);

        // Length 100 gives 3 bays and 4 posts, 33.3 apart. The minimum of 1 keeps both end posts
        // on a short fence and avoids dividing by zero.
        var bays = Math.Max(1, (int)((to - from).Length() / 30));
        for (var i = 0; i <= bays; i++)
        {
            var post = Vector3.Lerp(from, to, (float)i / bays);
            kit.Box(post.X - 3, post.Y - 3, 0, 6, 6, height, colour, round: 2.5f);
        }
    }

    public static void Crate(this IsoKit kit, float x, float y, SKColor? goods = null, float z = 0)
    {
        // Serves both walls, as the first axis is x in Front and y in Side. Shade reads the facing
        // that the plane sets, so this must run inside one of them.
        void Slats(float left)
        {
            kit.Canvas.DrawRect(left + 3, z + 3, 16, 10, Fill(kit.Shade(Wood, -.55f)));
            kit.Canvas.DrawLine(left + 3, z + 3, left + 19, z + 13, Line(kit.Shade(Wood, .4f), 2.4f));
        }

        kit.Box(x, y, z, 22, 22, 16, Wood, round: 2, bevel: 1);
        kit.Front(y + 22, () => Slats(x));
        kit.Side(x + 22, () => Slats(y));
        if (goods is not { } colour)
            return;

        // Two by two, from the back corner to the front. Centred at 18 with radius 5.2, the balls
        // sink 3.2 into the box, which is 16 high.
        for (var i = 0; i < 4; i++)
            kit.Ball(x + 6.5f + i % 2 * 9, y + 6.5f + i / 2 * 9, z + 18, 5.2f, colour);
    }

    public static void Bale(this IsoKit kit, float x, float y, float z = 0)
    {
        kit.Box(x, y, z, 32, 20, 17, Gold, round: 5, bevel: 4, gloss: .15f);
        for (var i = 0; i < 14; i++)
        {
            // Straws lie on the front face. They start at most 24 along and are 6 long, so they
            // stay within the bale's 32.
            var straw = V(x + kit.Random.Between(2, 24), y + 20, z + kit.Random.Between(2, 14));
            kit.Canvas.DrawLine(
                kit.Project(straw), kit.Project(straw + V(6, 0, 0)), Line(Gold.Tone(kit.Random.Between(-.8f, .9f)), 1.2f));
        }

        foreach (var at in new[] { x + 9, x + 23 })
        {
            var twine = Polyline(kit.Project(at, y + 1, z + 16), kit.Project(at, y + 19, z + 16.5f), kit.Project(at, y + 20, z));
            kit.Canvas.DrawPath(twine, Line(Coral.Tone(-.5f), 2).Soft(4));
        }
    }

    public static void Sack(this IsoKit kit, float x, float y, SKColor mark, SKColor? contents = null, float z = 0)
    {
        // The cut at latitude -.6 sets the sack flat on its base: 8 + 14 * sin(-.6) is about .1.
        kit.Blob(V(x, y, z + 8), V(13, 13, 14), Sand.Mix(Wood, .3f), gloss: .05f, from: -.6f);
        kit.Front(y + 12, () => kit.Canvas.DrawCircle(x + 5, z + 10, 4.5f, Fill(mark)));
        kit.Cylinder(x, y, z + 16, 11.5f, 5, Sand, bevel: 3);
        kit.Cone(x, y, z + 20.5f, 8.5f, 7, contents ?? Gold);
    }

    public static void Barrel(
        this IsoKit kit, float x, float y, SKColor colour, float radius = 11, SKColor? contents = null, float z = 0)
    {
        var height = radius * 2;
        kit.Cylinder(x, y, z, radius, height, colour, bevel: 3);
        // The hoops are only painted on, so they must follow the body and use its radius.
        kit.Hoop(x, y, z + height * .25f, radius, Slate, radius / 6);
        kit.Hoop(x, y, z + height * .72f, radius, Slate, radius / 6);
        kit.Top(z + height, () => kit.Canvas.DrawCircle(x, y, radius * .75f, Fill(contents ?? colour.Tone(-.5f))));
    }

    public static void Churn(this IsoKit kit, float x, float y)
    {
        kit.Cylinder(x, y, 0, 8, 19, Stone.Tone(1), bevel: 4);
        kit.Hoop(x, y, 9, 8, Blue, 5);
        kit.Cylinder(x, y, 18, 5, 6, Blue);
    }

    /// <summary>A square chimney; its mouth becomes the anchor "chimney".</summary>
    public static void Chimney(this IsoKit kit, float x, float y, float z, float height, SKColor colour)
    {
        kit.Box(x, y, z, 15, 15, height, colour);
        // Overhangs the shaft by 2 all round, so both share the centre at 7.5, where the mouth and
        // the anchor go too.
        kit.Box(x - 2, y - 2, z + height, 19, 19, 5, White);
        kit.Top(z + height + 5, () => kit.Canvas.DrawRoundRect(x + 3, y + 3, 9, 9, 2, 2, Fill(Slate)));
        // A second chimney in the same picture replaces this anchor.
        kit.Anchor("chimney", x + 7.5f, y + 7.5f, z + height + 5);
    }

    public static void Flag(this IsoKit kit, float x, float y, float z, SKColor colour, float height = 36)
    {
        var top = z + height;
        // In the wall's (x, z) up is positive, so negative steps lead down: the cloth spans x + 1
        // to x + 28, hangs 15 deep and has a notch 5 deep in its free end.
        var cloth = SvgPath($"M{x + 1} {top - 1}q7 4 13 1t14 2l-5 -9l5 -6q-8 -5 -14 -2t-13 -1z");
        kit.Rod(V(x, y, z), V(x, y, top), 1.2f, White);
        kit.Front(y, () => kit.Canvas.DrawPath(cloth, Linear(x, 0, x + 28, 0, colour.Tone(-.4f), colour.Tone(.6f), colour)));
        kit.Ball(x, y, top + 2, 2.4f, Gold);
    }

    /// <summary>A cafe table with two stools under a striped parasol.</summary>
    public static void Parasol(this IsoKit kit, float x, float y, SKColor colour, float z = 0)
    {
        // The stools stand behind the table and so come first. The rest is stacked upwards: table
        // top from 14 to 17, pole from 17, canopy from 42 to 54.
        kit.Cylinder(x - 18, y + 6, z, 5, 9, Wood);
        kit.Cylinder(x + 6, y - 18, z, 5, 9, Wood);
        kit.Cylinder(x, y, z, 3, 14, Slate);
        kit.Cylinder(x, y, z + 14, 12, 3, White);
        kit.Rod(V(x, y, z + 17), V(x, y, z + 44), 1.3f, White);
        // Gores makes 12 wedges of 30 degrees here: a normal along +x gives 6.02, an even wedge in
        // the first colour, and one along +y gives 9.02, in the second.
        kit.Blob(V(x, y, z + 42), V(25, 25, 12), colour, gloss: .2f, skin: Gores(colour, White), from: 0);
        kit.Ball(x, y, z + 55, 2.2f, Gold);
    }

    /// <summary>A skin for a blob: wedges of two colours in turn.</summary>
    public static Func<Vector3, SKColor> Gores(SKColor first, SKColor second, int pairs = 6) =>
        normal => (int)((Atan2(normal.Y, normal.X) + PI + .01f) / PI * pairs) % 2 == 0 ? first : second;

    public static void FlowerBed(this IsoKit kit, float x, float y, SKColor bloom, float size = .85f, bool turn = false) =>
        kit.At(x, y, 0, size: size, turn: turn, draw: () =>
        {
            kit.Box(-38, -15, 0, 76, 30, 6, White, round: 14);
            for (var i = 0; i < 4; i++)
                kit.Bush(-24 + i * 16, 0, 10, z: 1);

            for (var i = 0; i < 26; i++)
            {
                var jitter = V(kit.Random.Between(-2, 2), kit.Random.Between(-3, 3), kit.Random.Between(14, 19));
                // Pairs step by 5 from -30 to 30, the back row at y = -5 before the front row at
                // 7. The jitter also lifts the flowers to between 14 and 19.
                kit.Flower(V(-30 + i / 2 * 5, i % 2 * 12 - 5, 0) + jitter, bloom.Tone(i % 3 * .45f - .2f), 1.1f);
            }
        });

    public static void Bench(this IsoKit kit, float x, float y, float size = 1, bool turn = false) =>
        kit.At(x, y, 0, size: size, turn: turn, draw: () =>
        {
            kit.Box(-16, -6, 0, 4, 13, 9, White);
            kit.Box(12, -6, 0, 4, 13, 9, White);
            // The back rest is behind the seat, so it is painted first.
            kit.Box(-21, -9, 12, 42, 3, 11, Wood, round: 1.5f);
            kit.Box(-21, -7, 9, 42, 15, 3, Wood);
        });

    public static void Lamp(this IsoKit kit, float x, float y, float size = 1) => kit.At(x, y, 0, size: size, draw: () =>
    {
        kit.Cylinder(0, 0, 0, 5, 6, Teal.Tone(-.8f));
        kit.Rod(V(0, 0, 5), V(0, 0, 52), 1.8f, Teal.Tone(-.8f));
        kit.Ball(0, 0, 56, 7, Cream.Tone(.7f));
        // Starts above the globe's centre and is wider than it, so it hides the globe's top and
        // has to come last.
        kit.Dome(0, 0, 59, 8.5f, 6, Teal);
    });

    /// <summary>A round basin full of water.</summary>
    public static void Basin(this IsoKit kit, float x, float y, float z, float radius, float height, SKColor colour)
    {
        kit.Cylinder(x, y, z, radius, height, colour, bevel: 3);
        kit.Top(z + height, () =>
        {
            // The basin is solid and the water a flat disc on its top; .83 of the radius leaves
            // the rim free.
            kit.Canvas.DrawCircle(x, y, radius * .83f, Radial(x + 4, y + 4, radius, Glass.Tone(.7f), Glass, Water.Tone(-.5f)));
            kit.Canvas.DrawCircle(x, y, radius * .6f, Line(Snow.Alpha(.7f), 1.2f).Dash(9, 5));
        });
    }

    /// <summary>Jets that rise from a spout and fall in a ring.</summary>
    public static void Jets(this IsoKit kit, Vector3 spout, float rise, float reach, float fall)
    {
        // Makes eight jets: the last angle is about 5.7, and the next, 6.48, would pass Tau.
        for (var angle = .2f; angle < Tau; angle += PI / 4)
        {
            var outward = V(Cos(angle), Sin(angle), 0) * reach;
            var crest = kit.Project(spout + outward * .57f + V(0, 0, rise));
            var splash = kit.Project(spout + outward - V(0, 0, fall));
            kit.Canvas.DrawPath(
                Curve(kit.Project(spout), crest, splash), Linear(0, crest.Y, 0, splash.Y, Snow, Glass.Tone(1.6f)).Stroke(2.8f));
        }
    }

    public static void Fountain(this IsoKit kit, float x, float y, float size = 1) => kit.At(x, y, 0, size: size, draw: () =>
    {
        kit.Basin(0, 0, 0, 34, 11, White);
        kit.Cylinder(0, 0, 11, 5, 14, White);
        // The negative taper flares the bowl from 9 at its foot to 11.7 where the bevel begins.
        kit.Cylinder(0, 0, 24, 9, 5, White, taper: -.5f);
        // Fall counts from the spout: 30 - 18 = 12 ends the jets just above the basin's top at 11.
        kit.Jets(V(0, 0, 30), rise: 38, reach: 21, fall: 18);
    });

    private static void Flagstones(IsoKit kit, SKRect area)
    {
        const float size = 20;
        for (var row = 0; row * size < area.Height; row++)
        {
            // Odd rows start half a stone, 10, further left to stagger the joints. What sticks out
            // is left to the clip in Patch.
            for (var x = area.Left - row % 2 * size / 2; x < area.Right; x += size)
            {
                using var paint = Fill(Paving.Mix(kit.Random.Next(2) == 0 ? Snow : Sand, kit.Random.Between(0, .5f)));
                kit.Canvas.DrawRoundRect(x + .6f, area.Top + row * size + .6f, size - 1.2f, size - 1.2f, 3, 3, paint);
            }
        }
    }

    private static void Speckles(IsoKit kit, SKRect area, SKColor colour)
    {
        // The colour test in the loop condition skips the stripes on anything but Lawn. They come
        // before the speckles, which lie over them.
        for (var x = area.Left; colour == Lawn && x < area.Right; x += 36)
            kit.Canvas.DrawRect(x, area.Top, 18, area.Height, Fill(Leaf.Alpha(.14f)));

        // One speckle for every 260 square units, rounded up: 100 by 100 gives 39.
        for (var i = 0; i < area.Width * area.Height / 260; i++)
        {
            using var paint = Fill(colour.Tone(kit.Random.Between(-.4f, .7f)).Alpha(.6f));
            var (x, y) = (kit.Random.Between(area.Left, area.Right), kit.Random.Between(area.Top, area.Bottom));
            kit.Canvas.DrawCircle(x, y, kit.Random.Between(1, 3.5f), paint);
        }
    }
}
