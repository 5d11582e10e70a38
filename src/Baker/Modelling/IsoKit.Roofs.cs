/*
 * Builds halls, hipped roofs and dormers by painting from back to front, so the order of calls
 * decides what hides what. Hall turns a pitch into a cross-section of points, stretches it to the
 * size of the roof and hands it to Roofing, which makes a Slope of each strip that faces the
 * viewer. Slope is where the planes meet: it works out a flat coordinate system from the corners,
 * lays Tiles or Seams in it and adds the damage. Hip and Dormer call it directly with corners of
 * their own.
 */
namespace Hollowmere.Baker.Modelling;

internal enum Pitch
{
    Gable,
    Gambrel,
    Barrel,
}

internal enum Cover
{
    Tiles,
    Seams,
}

internal enum Cladding
{
    Boards,
    Bricks,
    Plaster,
}

/// <summary>
/// Rise counts from the top of the wall to the ridge; Hall adds a little for the thickness of the
/// roof.
/// </summary>
internal readonly record struct Roof(SKColor Colour, float Rise, Pitch Pitch = Pitch.Gable, Cover Cover = Cover.Tiles);

internal sealed partial class IsoKit
{
    /// <summary>
    /// Walls under an overhanging roof whose ridge runs along x. <paramref name="front"/> draws the decals of the
    /// long wall, <paramref name="side"/> those of the gable end.
    /// </summary>
    public void Hall(
        float x, float y, float width, float depth, float height, SKColor wall, Roof roof,
        Action? front = null, Action? side = null, Cladding cladding = Cladding.Boards, float z = 0)
    {
        var overhang = roof.Pitch == Pitch.Barrel ? 4 : 7;
        var middle = y + depth / 2;
        var top = z + height;
        var profile = ProfileOf(roof.Pitch);
        // Points are (y, z) from the back eave over the ridge to the front eave, an order that
        // Soffit and Roofing rely on. With a rise of 40 the verge peaks 44 above the wall's top
        // and the gable below at 43, so the wall stays under the roof.
        var verge = Array.ConvertAll(profile, p =>
            new SKPoint(middle + p.X * (depth / 2 + overhang), top - 1 + p.Y * (roof.Rise + 5)));
        var gable = Polygon(
        [
            new(y, z), new(y, top),
            .. profile.Select(p => new SKPoint(middle + p.X * depth / 2, top + 3 + p.Y * roof.Rise)),
            new(y + depth, top), new(y + depth, z),
        ]);

        // Must come before the walls, which then cover its inner 4 units.
        Soffit(verge, x + width - 4, x + width + overhang, roof.Colour);
        Box(x, y, z, width, depth, height, wall, round: 1.5f, bevel: 0);
        Front(y + depth, () =>
        {
            Clad(RoundRect(x, z, width, height, 0), wall, cladding);
            front?.Invoke();
            // The shade of the eaves goes over the decals too. On a wall lower than 26 the strip
            // ends at the foot.
            var eaves = Min(26, height);
            Canvas.DrawRect(x, top - eaves, width, eaves, Linear(0, top - 8, 0, top - 26, Shadow.Alpha(.3f), Shadow.Alpha(0)));
        });
        Side(x + width, () =>
        {
            Clad(gable, wall, cladding);
            side?.Invoke();
            Canvas.Clipped(gable, () => Canvas.DrawPath(Polyline(verge).Moved(-4, -8), Line(Shadow.Alpha(.32f), 16).Blur(4)));
        });

        var (left, right) = (x - overhang, x + width + overhang);
        var corners = verge.SelectMany(p => new[] { V(left, p.X, p.Y), V(right, p.X, p.Y) });
        Cast([.. corners, V(x, y, z), V(x + width, y + depth, z), V(x + width, y, z)], drop: 0);
        Roofing(verge, left, right, roof);
    }

    /// <summary>
    /// A tiled roof that slopes on all four sides, up to a ridge or a flat top <paramref name="inset"/> from the eaves.
    /// </summary>
    public void Hip(
        float x, float y, float z, float width, float depth, float rise, SKColor colour, float inset, Cover cover = Cover.Tiles)
    {
        // The white eaves board spans z - 4 to z + 1, and raising z by one then sets the roof on
        // top of it.
        Box(x, y, z - 4, width, depth, 5, White);
        z++;
        Vector3 back = V(x, y, z), left = V(x, y + depth, z), near = V(x + width, y + depth, z), right = V(x + width, y, z);
        // The inset must not exceed half the shorter side, or the upper corners change places. At
        // exactly half they meet in a ridge: 100 by 60 with an inset of 30 has its upper corners
        // at x 30 and 70, both at y 30.
        var backTop = back + V(inset, inset, rise);
        var leftTop = left + V(inset, -inset, rise);
        var nearTop = near + V(-inset, -inset, rise);
        var rightTop = right + V(-inset, inset, rise);

        // Filled first as a dark ground. Just the two near slopes are laid over it, so a flat top
        // has no covering of its own.
        Canvas.DrawPath(Cast([back, left, near, right, backTop, leftTop, nearTop, rightTop], .2f), Fill(colour.Tone(-.3f)));
        Slope(left, near, leftTop, nearTop, colour, cover);
        Slope(right, near, rightTop, nearTop, colour, cover);

        (Vector3 From, Vector3 To)[] ridges =
        [
            (backTop, rightTop), (backTop, leftTop), (right, rightTop), (left, leftTop),
            (rightTop, nearTop), (leftTop, nearTop), (near, nearTop),
        ];
        Shadowless(() =>
        {
            // Where the top is a ridge, two of its edges have no length and are left out.
            foreach (var (from, to) in ridges.Where(ridge => ridge.From != ridge.To))
                Rod(from, to, 2.4f, colour.Tone(.4f));
        });
    }

    /// <summary>A gabled window, 34 wide, standing on a roof that falls towards the front.</summary>
    public void Dormer(float x, float y, float z, SKColor roof) => Shadowless(() =>
    {
        // x, y and z give the lower left corner of the front. The roof stands out 4 at the sides
        // and 3 in front.
        Vector3 left = V(x - 4, y + 3, z + 20), right = V(x + 38, y + 3, z + 20);
        Vector3 peak = V(x + 17, y + 3, z + 36), back = V(x + 17, y - 42, z + 36);
        // The eaves run back 26 but the ridge 45, as it is higher and meets the climbing roof
        // later. The cheek rises 22 over 26, so the dormer fits a roof of about that steepness,
        // some 40 degrees.
        var run = V(0, -26, 0);

        Facet(Fill(Shadow.Alpha(.3f)).Blur(4), V(x + 34, y, z), V(x + 46, y - 26, z + 18), back);
        Facet(Fill(Cream.Tone(-1)), V(x + 34, y, z), V(x + 34, y, z + 22), V(x + 34, y - 26, z + 22));
        Front(y, () =>
        {
            Canvas.DrawPath(SvgPath($"M{x} {z}h34v22l-17 13l-17 -13z"), Fill(Cream));
            // Relief shifts the glass 1.5 to the left, which brings it from 18 to about the
            // middle, 17.
            Porthole(x + 18, z + 16, 7);
        });
        Facet(Fill(roof.Tone(.4f)), left, peak, back, left + run);
        Slope(right + run, right, back, peak, roof, Cover.Tiles);
        Rod(left, peak, 2.2f, White);
        Rod(peak, right, 2.2f, White);
    });

    /// <summary>One plane of a roof, between its eave and its upper edge.</summary>
    public void Slope(Vector3 eaveFrom, Vector3 eaveTo, Vector3 topFrom, Vector3 topTo, SKColor colour, Cover cover)
    {
        // The two eave points must differ, and the upper edge must run parallel to the eave, since
        // the height is taken from topFrom alone.
        var along = Vector3.Normalize(eaveTo - eaveFrom);
        float Along(Vector3 point) => Vector3.Dot(point - eaveFrom, along);
        // Removes the part that runs along the eave, leaving the way straight up the slope. For a
        // front eave of 100 with an inset of 30 and a rise of 40 this is (0, -30, 40), so the
        // height is 50 and the face runs from (0, 0) and (100, 0) to (70, 50) and (30, 50).
        var up = topFrom - eaveFrom - along * Along(topFrom);
        var (width, height) = (Along(eaveTo), up.Length());

        Plane(eaveFrom, along, up / height, () =>
        {
            var face = Polygon(new(0, 0), new(width, 0), new(Along(topTo), height), new(Along(topFrom), height));
            Canvas.DrawPath(face, Line(Shade(colour, -.2f), .7f));
            Canvas.DrawPath(face, Fill(Shade(colour, cover == Cover.Tiles ? -1.1f : -.1f)));
            // Whole bays near 15 wide, and at least one: a width of 100 gives 7 of about 14.3.
            var bay = width / Max(1, Round(width / 15));
            Action<float, float, float, SKColor> lay = cover == Cover.Tiles ? Tiles : Seams;
            Canvas.Clipped(face, () => lay(width, height, bay, colour));
            if (IsRuined)
                Canvas.Clipped(face, () => BreakRoof(width, height));
        });
    }

    /// <summary>A flat polygon through model points.</summary>
    public void Facet(SKPaint paint, params Vector3[] corners) => Canvas.DrawPath(Polygon(corners.Select(Project)), paint);

    /// <summary>The roof's cross-section, from -1 to 1 across and 0 to 1 up.</summary>
    private static SKPoint[] ProfileOf(Pitch pitch)
    {
        // The barrel's arc starts .25 radians above the horizontal, so it leaves the eaves at a
        // slant. The divisions bring its ends to (-1, 0) and (1, 0) and its crown to (0, 1).
        const float spring = .25f;
        // Each profile needs an odd number of points, here 3, 5 or 21, because Roofing and Soffit
        // take the one at Length / 2 as the ridge.
        return pitch switch
        {
            Pitch.Gable => [new(-1, 0), new(0, 1), new(1, 0)],
            Pitch.Gambrel => [new(-1, 0), new(-.6f, .68f), new(0, 1), new(.6f, .68f), new(1, 0)],
            _ =>
            [
                .. Enumerable.Range(0, 21)
                    .Select(i => spring + i * (PI - 2 * spring) / 20)
                    .Select(angle => new SKPoint(-Cos(angle) / Cos(spring), (Sin(angle) - Sin(spring)) / (1 - Sin(spring)))),
            ],
        };
    }

    private void Soffit(SKPoint[] verge, float from, float to, SKColor colour)
    {
        // Covers the back half, from the eave to the ridge.
        for (var i = 0; i < verge.Length / 2; i++)
        {
            var (a, b) = (verge[i], verge[i + 1]);
            Facet(Fill(colour.Tone(-1.8f)), V(from, a.X, a.Y), V(to, a.X, a.Y), V(to, b.X, b.Y), V(from, b.X, b.Y));
        }
    }

    private void Roofing(SKPoint[] verge, float left, float right, Roof roof)
    {
        Vector3 Edge(float x, int index) => V(x, verge[index].X, verge[index].Y);

        for (var i = 0; i + 1 < verge.Length; i++)
        {
            // The vector is the strip's outward normal. On a gable with a half span of 47, a back
            // slope climbing 35 gives .5 * 47 - .612 * 35 > 0 and is drawn; one climbing 45 is
            // hidden and skipped.
            if (!Iso.FacesViewer(V(0, verge[i].Y - verge[i + 1].Y, verge[i + 1].X - verge[i].X)))
                continue;

            // Slope wants the lower edge first, and past the ridge that is the later point.
            var (low, high) = verge[i].Y < verge[i + 1].Y ? (i, i + 1) : (i + 1, i);
            Slope(Edge(left, low), Edge(right, low), Edge(left, high), Edge(right, high), roof.Colour, roof.Cover);
        }

        // A barrel's strips are too narrow for holes of their own.
        if (IsRuined && roof.Pitch == Pitch.Barrel)
        {
            // The chord from point 18 to point 11 of the 21 spans seven strips of the front flank,
            // a plane tall enough for holes.
            var flank = Edge(left, verge.Length / 2 + 1) - Edge(left, verge.Length - 3);
            Plane(Edge(left, verge.Length - 3), Vector3.UnitX, Vector3.Normalize(flank), () =>
                BreakRoof(right - left - 8, flank.Length()));
        }

        Shadowless(() =>
        {
            Rod(Edge(left, verge.Length - 1), Edge(right, verge.Length - 1), 2.2f, roof.Colour.Tone(-.5f));
            if (roof.Pitch != Pitch.Barrel)
                Rod(Edge(left + 2, verge.Length / 2), Edge(right - 3, verge.Length / 2), 3.6f, roof.Colour.Tone(.3f));
        });
        // Comes last to cover the cut ends of the tiles. The first two lines are the board below
        // the edge, the last two the rim of the covering above it.
        Side(right, () =>
        {
            var board = Polyline(verge);
            Canvas.DrawPath(board.Moved(1, -3.6f), Line(White.Tone(-1.6f), 7));
            Canvas.DrawPath(board.Moved(1, -3.2f), Line(Shade(White, .55f), 5.6f));
            Canvas.DrawPath(board.Moved(.4f, .6f), Line(roof.Colour.Tone(-1), 5.4f));
            Canvas.DrawPath(board.Moved(1.8f, 2), Line(roof.Colour.Tone(.35f), 4.6f));
        });
    }

    private void Tiles(float width, float height, float bay, SKColor colour)
    {
        // Fits whole courses near 13 high: a height of 50 gives 4 of 12.5. The loop's margin of 1
        // keeps rounding from adding another row.
        var course = height / Max(1, Round(height / 13));
        for (var row = 0; row * course < height - 1; row++)
        {
            var y = row * course;
            // Odd rows shift half a bay to the left, and the clip in Slope trims what sticks out.
            for (var x = -(row % 2) * bay / 2; x < width; x += bay)
            {
                var tone = Random.Between(-.2f, .2f) + .35f * y / height - .2f;
                // Each tile runs 7 beyond its course, and the next row up covers that part, so
                // rows must be laid from the eave upwards. The shadow of a lip then falls on the
                // row below.
                var tile = RoundRect(x + .3f, y, bay - .6f, course + 7, 4.5f);
                SKColor[] fromLip = [Shade(colour, tone + .55f), Shade(colour, tone + .05f),
                    Shade(colour, tone - .05f), Shade(colour, tone - .3f)];
                Canvas.DrawPath(tile.Moved(0, -1.6f), Fill(Shade(colour, -1.3f).Alpha(.75f)));
                Canvas.DrawPath(tile, Linear(0, y, 0, y + course, fromLip));
            }
        }
    }

    private void Seams(float width, float height, float bay, SKColor colour)
    {
        // Edges get no seam: 7 bays over a width of 100 give six.
        for (var x = bay; x < width - 1; x += bay)
        {
            Canvas.DrawLine(x + 1.3f, 0, x + 1.3f, height, Line(Shade(colour, -.8f), 1.4f));
            Canvas.DrawLine(x, 0, x, height, Line(Shade(colour, .65f), 1.8f));
        }
    }
}
