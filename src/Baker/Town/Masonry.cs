/*
 * Draws walls, roofs, tanks, towers and trimmings as extensions of IsoKit, so that buildings can
 * be put together from calls. Positions are in the kit's space, z up; for walls, x and y are the
 * corner farthest from the viewer, and the visible faces lie at y + depth and x + width. Methods
 * paint as they are called, and later solids cover earlier ones, so the order of calls inside a
 * method, and between them, is part of the picture. Windows, RollerDoor and Slab instead work in
 * the plane of a wall or face that the caller has opened.
 */
namespace Hollowmere.Baker.Town;

/// <summary>Parts that many buildings share.</summary>
internal static class Masonry
{
    /// <summary>Square walls with a cladding and no roof.</summary>
    public static void Block(
        this IsoKit kit, float x, float y, float width, float depth, float height, SKColor wall,
        Action? front = null, Action? side = null, Cladding cladding = Cladding.Bricks, float z = 0)
    {
        kit.Box(x, y, z, width, depth, height, wall, round: 1.5f, bevel: 0);
        kit.Front(y + depth, () =>
        {
            // In a wall's plane the first coordinate runs along the wall, x here and y on the
            // side, and the second is the height. The callback comes after the cladding so that
            // doors and windows lie on top of it, and it uses these same coordinates.
            kit.Clad(RoundRect(x, z, width, height, 0), wall, cladding);
            front?.Invoke();
        });
        kit.Side(x + width, () =>
        {
            kit.Clad(RoundRect(y, z, depth, height, 0), wall, cladding);
            side?.Invoke();
        });
    }

    /// <summary>Smooth walls with round corners and no roof.</summary>
    public static void Pod(
        this IsoKit kit, float x, float y, float width, float depth, float height, SKColor wall,
        Action? front = null, Action? side = null, float z = 0, float round = 16)
    {
        // With no cladding to lay, a wall's plane is opened only when there is something to draw
        // on it.
        kit.Box(x, y, z, width, depth, height, wall, round);
        if (front is not null)
            kit.Front(y + depth, front);
        if (side is not null)
            kit.Side(x + width, side);
    }

    /// <summary>A flat roof, 10 thick, that overhangs the given walls. It is a lawn unless another deck is named.</summary>
    public static void FlatRoof(
        this IsoKit kit, float x, float y, float width, float depth, float z, SKColor rim, SKColor? deck = null, float round = 20)
    {
        // The z given is the top of the walls. The rim runs from z - 2 to z + 9 and overhangs by
        // 6, and the deck rises inside it to z + 10, where the surface is painted. Corner radii
        // shrink with each inset, 20, 14 and 12 by default, but not below 2.
        kit.Box(x - 6, y - 6, z - 2, width + 12, depth + 12, 11, rim, round, bevel: 3);
        kit.Shadowless(() => kit.Box(x + 2, y + 2, z + 8, width - 4, depth - 4, 2, deck ?? Grass, Max(2, round - 6)));
        var surface = RoundRect(x + 4, y + 4, width - 8, depth - 8, Max(2, round - 8));
        // The clip is needed because slabs and tufts run past the edge and the rounded corners.
        kit.Top(z + 10, () => kit.Canvas.Clipped(surface, () =>
        {
            if (deck is { } colour)
                RoofSlabs(kit, surface.Bounds, colour);
            else
                RoofLawn(kit, surface.Bounds);
        }));
    }

    /// <summary>Evenly spaced windows on the current wall, from the middle of the first to the middle of the last.</summary>
    public static void Windows(
        this IsoKit kit, float first, float last, int count, float y, float width = 18, float height = 24,
        bool arch = false, SKColor? shutters = null, bool flowers = false)
    {
        // The ends are included: three windows from 10 to 50 stand at 10, 30 and 50.
        for (var i = 0; i < count; i++)
            kit.Window(float.Lerp(first, last, i / (count - 1f)), y, width, height, arch, shutters, flowers);
    }

    /// <summary>A roller door on the current wall.</summary>
    public static void RollerDoor(this IsoKit kit, float x, float width, float height, SKColor colour, float y = 1) =>
        kit.Relief(RoundRect(x - width / 2 - 3, y, width + 6, height + 3, 4), White, 1.5f, () =>
        {
            kit.Canvas.DrawRect(
                x - width / 2, y, width, height, Linear(0, y, 0, y + height, kit.Shade(colour, .3f), kit.Shade(colour, -.4f)));
            // Slats start 6 above the foot and repeat every 7, so a door 50 high gets seven, the
            // last at 48. The pane is painted afterwards and covers those behind it.
            for (var slat = y + 6; slat < y + height; slat += 7)
                kit.Canvas.DrawLine(x - width / 2 + 1, slat, x + width / 2 - 1, slat, Line(kit.Shade(colour, -.9f), 1));
            kit.Pane(RoundRect(x - width / 2 + 4, y + height * .62f, width - 8, height * .18f, 2));
        });

    /// <summary>A band of glass round a cylinder, with its mullions.</summary>
    public static void GlassRing(this IsoKit kit, float x, float y, float z, float radius, float height, float step = .5f)
    {
        kit.Cylinder(x, y, z, radius, height, kit.IsRuined ? Slate : Glass.Tone(-.1f), bevel: 0);
        // The angles cover only the part of the ring that faces the viewer. A step of .5 gives six
        // mullions, from -.6 to 1.9.
        for (var angle = -.6f; angle < 2.3f; angle += step)
        {
            var foot = V(x + radius * Cos(angle), y + radius * Sin(angle), z + 1);
            kit.Canvas.DrawLine(kit.Project(foot), kit.Project(foot + V(0, 0, height - 2)), Line(White, 3 * kit.Scale));
        }
    }

    /// <summary>A domed tank with a coloured band.</summary>
    public static void Tank(
        this IsoKit kit, float x, float y, float radius, float height, SKColor band, SKColor? body = null, float z = 0)
    {
        var steel = body ?? Stone.Tone(1.1f);
        kit.Cylinder(x, y, z, radius, height, steel);
        kit.Hoop(x, y, z + height * .35f, radius, band, radius * .34f);
        // The dome starts 1 below the rim to leave no gap, and the cap is sunk into it. With a
        // radius of 20 the dome peaks 11.4 above the walls, and the cap runs from 10 to 17.2.
        kit.Dome(x, y, z + height - 1, radius, radius * .62f, steel);
        kit.Cylinder(x, y, z + height + radius * .5f, radius * .26f, radius * .36f, band);
    }

    /// <summary>A striped factory chimney; its mouth becomes the anchor "chimney".</summary>
    public static void Stack(this IsoKit kit, float x, float y, float z, float radius, float height, SKColor colour)
    {
        kit.Cylinder(x, y, z, radius, height, White, taper: .18f);
        // The band is narrower than the foot because the shaft tapers: .18 over the full height is
        // about .1 at .55 of it.
        kit.Hoop(x, y, z + height * .55f, radius * .9f, colour, height * .14f);
        kit.Cylinder(x, y, z + height - 12, radius, 14, colour);
        kit.Top(z + height + 2, () => kit.Canvas.DrawCircle(x, y, radius * .66f, Fill(Slate)));
        // The anchor sits at the mouth, the top of the collar, which is 2 above the given height.
        kit.Anchor("chimney", x, y, z + height + 2);
    }

    /// <summary>Steps, each 4 high, that climb from the front to a wall at <paramref name="y"/>.</summary>
    public static void Steps(this IsoKit kit, float x, float y, float width, float depth, int count)
    {
        // Each step keeps its back at y while its front retreats by 8 and both ends by 3. With a
        // width of 60 and a depth of 30, three steps measure 60 by 30, 54 by 22 and 48 by 14.
        for (var i = 0; i < count; i++)
            kit.Box(x + i * 3, y, i * 4, width - i * 6, depth - i * 8, 4, White);
    }

    public static void Column(this IsoKit kit, float x, float y, float z, float height, SKColor trim, float radius = 6.5f)
    {
        // Base, shaft and capital overlap by 1 to hide the joints: for a height of 50 they span 0
        // to 6, 5 to 46 and 45 to 50.
        kit.Cylinder(x, y, z, radius * 1.4f, 6, trim);
        kit.Cylinder(x, y, z + 5, radius, height - 9, White);
        kit.Cylinder(x, y, z + height - 5, radius * 1.3f, 5, trim);
    }

    /// <summary>A light railing between two points of a balcony or a deck.</summary>
    public static void Railing(this IsoKit kit, Vector3 from, Vector3 to, SKColor colour, float height = 14) =>
        kit.Shadowless(() =>
        {
            var up = V(0, 0, height);
            // Bays are at least 11 long unless the whole railing is shorter, which still gets one
            // bay and two posts. A length of 40 gives three bays and four posts.
            var bays = Math.Max(1, (int)((to - from).Length() / 11));
            for (var i = 0; i <= bays; i++)
            {
                var foot = Vector3.Lerp(from, to, (float)i / bays);
                kit.Rod(foot, foot + up, 1.1f, colour);
            }

            kit.Rod(from + up, to + up, 1.8f, colour);
        });

    /// <summary>
    /// The vector across leads from the first rail to the second, which is painted last, over the
    /// rung ends. Rungs are about 12 apart with none at the foot or top, so a length of 60 has four
    /// and one under 24 has none.
    /// </summary>
    public static void Ladder(this IsoKit kit, Vector3 foot, Vector3 top, Vector3 across, SKColor colour)
    {
        var rungs = (int)((top - foot).Length() / 12);
        kit.Rod(foot, top, 1.7f, colour);
        for (var i = 1; i < rungs; i++)
        {
            var rung = Vector3.Lerp(foot, top, (float)i / rungs);
            kit.Rod(rung, rung + across, 1.3f, colour);
        }

        kit.Rod(foot + across, top + across, 1.7f, colour);
    }

    /// <summary>A square steel tower that narrows from one half-width to another.</summary>
    public static void Lattice(
        this IsoKit kit, float x, float y, float z, float foot, float head, float height, SKColor colour, SKColor braces)
    {
        Vector2[] corners = [new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)];
        // foot + head is the tower's average full width, so a bay is at least that plus 8 high,
        // unless the minimum of two applies. Half-widths of 20 and 8 with a height of 120 give
        // three bays.
        var bays = Math.Max(2, (int)(height / (foot + head + 8)));
        Vector3 Node(int corner, int level)
        {
            var share = (float)level / bays;
            return new Vector3(new Vector2(x, y) + corners[corner] * float.Lerp(foot, head, share), z + height * share);
        }

        void Leg(int corner) => kit.Rod(Node(corner, 0), Node(corner, bays), 3, colour);

        void Face(int a, int b)
        {
            for (var level = 0; level < bays; level++)
            {
                // The brace switches direction at each level, so it starts where the last one
                // ended and zigzags up the face.
                kit.Rod(Node(level % 2 == 0 ? a : b, level), Node(level % 2 == 0 ? b : a, level + 1), 1.7f, braces);
                kit.Rod(Node(a, level + 1), Node(b, level + 1), 1.9f, colour);
            }
        }

        // Painted from back to front: the far corner and its two faces, the corners at the sides,
        // then the near faces and the nearest corner.
        Leg(0);
        Face(0, 1);
        Face(0, 2);
        Leg(1);
        Leg(2);
        Face(1, 3);
        Face(2, 3);
        Leg(3);
    }

    /// <summary>Draws in an upright plane that faces the viewer, about its middle, with y up: wheels, rotors, emblems.</summary>
    public static void Upright(this IsoKit kit, Vector3 middle, float radius, Action draw)
    {
        var across = Vector3.Normalize(V(1, -.45f, 0));
        // Twelve points, 30 degrees apart on a circle of the given radius, stand in for the
        // outline of whatever is drawn.
        kit.Cast([.. Enumerable.Range(0, 12).Select(i => middle + (across * Cos(i * PI / 6) + V(0, 0, Sin(i * PI / 6))) * radius)],
            drop: 0);
        kit.Plane(middle, across, Vector3.UnitZ, draw);
    }

    /// <summary>Gives a flat shape on the current plane a thickness and a shine.</summary>
    public static void Slab(this IsoKit kit, SKPath shape, SKColor colour, float thickness = 5)
    {
        var area = shape.Bounds;
        // Copies are laid from the farthest to the nearest, half a unit apart, so they merge into
        // an edge. A thickness of 5 makes ten, the first shifted by (3.5, 2.75), and the face then
        // covers them.
        for (var step = thickness; step > 0; step -= .5f)
            kit.Canvas.DrawPath(shape.Moved(step * .7f, step * .55f), Fill(colour.Tone(-1.1f)));
        kit.Canvas.DrawPath(
            shape, Linear(area.Left, area.Bottom, area.Right, area.Top, colour.Tone(.8f), colour, colour.Tone(-.4f)));
        kit.Canvas.DrawPath(shape, Line(colour.Tone(1.1f), 1));
    }

    public static SKPath CogShape(float x, float y, float radius, int teeth = 8)
    {
        var rim = Polygon(Enumerable.Range(0, teeth * 4).Select(i =>
        {
            // Four points make a tooth: two at the full radius, then two at .76 of it. The shifts
            // of .2 pull the outer pair together, to .2 and .8, and push the inner pair apart, to
            // 1.8 and 3.2, so the teeth narrow towards their tips.
            var (reach, angle) = (i % 4 < 2 ? radius : radius * .76f, (i + (i % 4 is 0 or 3 ? .2f : -.2f)) * Tau / (teeth * 4));
            return new SKPoint(x + reach * Cos(angle), y + reach * Sin(angle));
        }));
        return rim.Op(Disc(x, y, radius * .3f), SKPathOp.Difference);
    }

    /// <summary>A string of pennants that sags between two points.</summary>
    public static void Bunting(this IsoKit kit, Vector3 from, Vector3 to)
    {
        SKColor[] colours = [Coral, Gold, Teal, Pink, Blue];
        var count = (int)((to - from).Length() / 11);
        // The sag is a parabola, 0 at both ends and 9 at the middle, where 36 * .5 * .5 applies.
        SKPoint Along(float share) => kit.Project(Vector3.Lerp(from, to, share) - V(0, 0, 36 * share * (1 - share)));

        for (var i = 0; i < count; i++)
        {
            // A pennant fills the middle 80 percent of its share of the string, leaving gaps
            // between neighbours. Its tip hangs 16 below on the canvas, where y grows downwards.
            var (left, right) = (Along((i + .1f) / count), Along((i + .9f) / count));
            kit.Canvas.DrawLine(Along((float)i / count), Along((i + 1f) / count), Line(White, 1.4f));
            kit.Canvas.DrawPath(Polygon(left, right, new((left.X + right.X) / 2, left.Y + 16)), Fill(colours[i % colours.Length]));
        }
    }

    private static void RoofSlabs(IsoKit kit, SKRect area, SKColor colour)
    {
        const float size = 24;
        // The darker ground shows through as joints, since each slab is 1.2 smaller than its cell.
        kit.Canvas.DrawRect(area, Fill(colour.Tone(-.35f)));
        for (var y = area.Top; y < area.Bottom; y += size)
        {
            for (var x = area.Left; x < area.Right; x += size)
                kit.Canvas.DrawRoundRect(x, y, size - 1.2f, size - 1.2f, 3, 3, Fill(colour.Tone(kit.Random.Between(-.1f, .2f))));
        }
    }

    private static void RoofLawn(IsoKit kit, SKRect area)
    {
        // One tuft for each 130 square units, so an area of 100 by 52 gets 40.
        for (var i = 0; i < area.Width * area.Height / 130; i++)
        {
            var (x, y) = (kit.Random.Between(area.Left, area.Right), kit.Random.Between(area.Top, area.Bottom));
            kit.Canvas.DrawCircle(x, y, kit.Random.Between(1, 3.5f), Fill(Lawn.Tone(kit.Random.Between(-.6f, .5f)).Alpha(.6f)));
        }
    }
}
