/*
 * Builds solids for the kit as grids of vertices and paints them straight onto the canvas. Most
 * shapes hand Mesh a function from (around, ring) to a vertex; Mesh samples it, has Cast draw the
 * shadows and return the outline, then paints edge, base fill and lit triangles. Only faces
 * towards the viewer are kept, and on a convex solid these can't overlap, so nothing is sorted.
 * Between solids, the order of calls decides what covers what. Hoop and Tube paint projected
 * curves without a mesh.
 */
namespace Hollowmere.Baker.Modelling;

// Convex solids, lit at each vertex. A box is placed by its back bottom corner, a round solid by its axis.
internal sealed partial class IsoKit
{
    /// <summary>A box with round corners and a bevelled top. A taper narrows it upwards, 1 to a point.</summary>
    public void Box(
        float x, float y, float z, float width, float depth, float height, SKColor colour,
        float round = 3, float bevel = 2, float taper = 0, float gloss = .45f)
    {
        const int stepsPerCorner = 10;
        const int rings = 8;
        round = Min(round, Min(width, depth) / 2);
        // A bevel wider than the corner radius would turn the top inside out. The height limit
        // leaves at least 30% for the wall: height 2 cuts a bevel of 2 to 1.4.
        bevel = Min(bevel, Min(round, height * .7f));

        Mesh(4 * stepsPerCorner, rings, colour, gloss, (around, ring) =>
        {
            var corner = around / stepsPerCorner;
            // Dividing by 9 makes step 9 of one corner and step 0 of the next share an angle, such
            // as 90 degrees, at different corner centres. The quad between them is the straight
            // side.
            var (sin, cos) = SinCos((corner + around % stepsPerCorner / (stepsPerCorner - 1f)) * PI / 2);
            // Rings 0 to 2 are the upright wall, 2 to 6 climb the bevel from 0 to 90 degrees, and
            // 7 stays at 90 for the flat top.
            var (rise, spread) = SinCos(Math.Clamp(ring - 2, 0, 4) * PI / 8);
            var radius = round - bevel + bevel * spread;
            var (level, bias) = ring switch
            {
                0 => (0, -.4f),
                1 => ((height - bevel) * .35f, -.08f),
                _ => (height - bevel + bevel * rise, .06f),
            };
            // The last ring collapses to the centre and closes the top; the bottom stays open. A
            // negative taper widens the solid upwards.
            var narrowing = ring == rings - 1 ? 0 : 1 - taper * level / height;
            var offsetX = (corner is 0 or 3 ? 1 : -1) * (width / 2 - round) + radius * cos;
            var offsetY = (corner < 2 ? 1 : -1) * (depth / 2 - round) + radius * sin;
            var position = V(x + width / 2 + offsetX * narrowing, y + depth / 2 + offsetY * narrowing, z + level);
            // Taper tilts the normal by the slope of the side: width 20, height 10 and taper 1
            // move the wall in by 10 over 10, so z is 1 against 1 outwards.
            return new Vertex(position, Vector3.Normalize(V(cos * spread, sin * spread, rise + taper * width / 2 / height)), bias);
        });
    }

    /// <summary>
    /// A corner radius of half the width brings Box's four corner centres together on the axis,
    /// which makes the outline a circle.
    /// </summary>
    public void Cylinder(
        float x, float y, float z, float radius, float height, SKColor colour, float taper = 0, float bevel = 2) =>
        Box(x - radius, y - radius, z, 2 * radius, 2 * radius, height, colour, radius, bevel, taper);

    public void Cone(float x, float y, float z, float radius, float height, SKColor colour) =>
        Cylinder(x, y, z, radius, height, colour, taper: .94f);

    /// <summary>An ellipsoid, cut off below the latitude <paramref name="from"/>. A skin colours it by its normal.</summary>
    public void Blob(
        Vector3 centre, Vector3 radii, SKColor colour, float gloss = .35f, Func<Vector3, SKColor>? skin = null,
        float from = -PI / 2)
    {
        // A skin is sampled only at the vertices and blended between them, so its borders need a
        // fine grid to look crisp.
        var rings = skin is not null ? 64 : radii.Length() * Scale < 10 ? 8 : 16;
        Mesh(2 * rings, rings + 1, colour, gloss, skin: skin, vertexAt: (around, ring) =>
        {
            var (sin, cos) = SinCos(around * PI / rings);
            var (rise, spread) = SinCos(from + (PI / 2 - from) * ring / rings);
            var unit = V(cos * spread, sin * spread, rise);
            // Dividing by the radii gives an ellipsoid's normal; the unit vector alone would fit
            // only a ball. No radius may be 0.
            return new Vertex(centre + unit * radii, Vector3.Normalize(unit / radii));
        });
    }

    public void Ball(float x, float y, float z, float radius, SKColor colour) => Blob(V(x, y, z), new Vector3(radius), colour);

    public void Dome(float x, float y, float z, float radius, float height, SKColor colour) =>
        Blob(V(x, y, z), V(radius, radius, height), colour, gloss: .7f, from: 0);

    /// <summary>A capsule: posts, rails, pipes, limbs and blades.</summary>
    public void Rod(Vector3 from, Vector3 to, float radius, SKColor colour, float? endRadius = null)
    {
        var (axis, u, v) = AxesAlong(to - from);
        Mesh(16, 10, colour, .3f, (around, ring) =>
        {
            // Rings 0 to 4 are the half ball at the start, 5 to 9 the one at the end, and the
            // quads between 4 and 5 the shaft. The ends reach a radius beyond the two points.
            var atStart = ring < 5;
            var (sin, cos) = SinCos(around * PI / 8);
            var (rise, spread) = SinCos((atStart ? ring - 4 : ring - 5) * PI / 8);
            var normal = (u * cos + v * sin) * spread + axis * rise;
            return new Vertex(atStart ? from + normal * radius : to + normal * (endRadius ?? radius), normal);
        });
    }

    /// <summary>A cylinder with flat ends along any axis: logs, wheels, barrels on their side.</summary>
    public void Drum(Vector3 from, Vector3 to, float radius, SKColor colour, float? endRadius = null)
    {
        var (axis, u, v) = AxesAlong(to - from);
        Mesh(32, 6, colour, .35f, (around, ring) =>
        {
            var (sin, cos) = SinCos(around * PI / 16);
            var outward = u * cos + v * sin;
            // Each rim has two rings with different normals, so the light breaks sharply there.
            // Rings 0 and 5 collapse to the centres and close the caps.
            var (centre, reach, cap) = ring < 3 ? (from, radius, -axis) : (to, endRadius ?? radius, axis);
            return new Vertex(ring is 0 or 5 ? centre : centre + outward * reach, ring is 2 or 3 ? outward : cap);
        });
    }

    /// <summary>The visible half of a ring round a cylinder or dome that is already drawn.</summary>
    public void Hoop(float x, float y, float z, float radius, SKColor colour, float width = 2)
    {
        // From -45 to 135 degrees, the half that faces the viewer.
        var points = Enumerable.Range(0, 25)
            .Select(i => (i / 24f - .25f) * PI)
            .Select(angle => Project(x + radius * Cos(angle), y + radius * Sin(angle), z))
            .ToArray();
        var half = new SKPoint(0, width * Scale * .6f);
        var band = Polygon([.. points.Select(point => point - half), .. points.Reverse().Select(point => point + half)]);
        var (left, right) = (band.Bounds.Left, band.Bounds.Right);
        Canvas.DrawPath(band, Linear(left, 0, right, 0, colour, colour.Tone(.2f), colour.Tone(-.2f), colour.Tone(-.8f)).Atop());
    }

    /// <summary>A bent pipe along a curve given for 0 to 1: arches, handles, hoses, rings.</summary>
    public void Tube(Func<float, Vector3> curve, float radius, SKColor colour)
    {
        // Without Cast, a tube throws no shadow on the ground, and its drop shadow is painted even
        // inside Shadowless.
        var path = Polyline(Enumerable.Range(0, 49).Select(i => Project(curve(i / 48f))));
        var width = radius * Scale * 3.6f;
        Canvas.DrawPath(path.Moved(1.5f, 2), Line(DropShadow.Alpha(.3f), width).Blur(2).Atop());
        Canvas.DrawPath(path, Line(colour.Tone(-1.7f).Alpha(.55f), width + 1.5f));
        Canvas.DrawPath(path, Line(colour.Tone(-.7f), width));
        Canvas.DrawPath(path.Moved(-width * .06f, -width * .1f), Line(colour, width * .68f).Blur(width * .05f));
        Canvas.DrawPath(path.Moved(-width * .12f, -width * .2f), Line(colour.Tone(.9f), width * .22f).Blur(width * .08f));
    }

    /// <summary>A ribbed glass dome. With something <paramref name="inside"/>, the glass is clear.</summary>
    public void GlassDome(float x, float y, float z, float radius, float height, Action? inside = null)
    {
        SKPoint OnDome(float longitude, float latitude) => Project(
            x + radius * Cos(longitude) * Cos(latitude), y + radius * Sin(longitude) * Cos(latitude), z + height * Sin(latitude));

        // The opaque dome comes first, then the contents over it, then a translucent pane over
        // both. A ruin leaves the contents out.
        Dome(x, y, z, radius, height, IsRuined ? Road : Glass);
        if (inside is not null && !IsRuined)
        {
            Shadowless(inside);
            var outline = ConvexHull(Enumerable.Range(0, 400).Select(i => OnDome(i * 2.4f, i / 255f)));
            Canvas.DrawPath(outline, Fill(Glass.Tone(1).Alpha(.32f)));
        }

        for (var longitude = -PI / 12; longitude < 2; longitude += PI / 6)
        {
            var rib = Polyline(Enumerable.Range(0, 13).Select(i => OnDome(longitude, i * PI / 24)));
            Canvas.DrawPath(rib, Line(White.Alpha(.9f), 2.6f));
        }

        foreach (var latitude in new[] { .4f, .85f })
            Hoop(x, y, z + height * Sin(latitude), radius * Cos(latitude), White.Alpha(.9f), 2.4f);
    }

    /// <summary>
    /// The direction must be neither zero nor parallel to the fixed skew vector, or a normalised
    /// zero vector fills the mesh with NaN.
    /// </summary>
    private static (Vector3 Axis, Vector3 U, Vector3 V) AxesAlong(Vector3 direction)
    {
        var axis = Vector3.Normalize(direction);
        var u = Vector3.Normalize(Vector3.Cross(axis, V(.31f, .57f, .11f)));
        return (axis, u, Vector3.Cross(axis, u));
    }

    /// <summary>A convex solid from a grid of vertices that closes on itself in its first index.</summary>
    private void Mesh(
        int around, int rings, SKColor colour, float gloss, Func<int, int, Vertex> vertexAt, Func<Vector3, SKColor>? skin = null)
    {
        // Ring by ring, the order that VisibleTriangles relies on. Its indices are ushort, so a
        // grid may hold 65,536 vertices; a skinned blob has 128 * 65 = 8,320.
        var grid = new Vertex[around * rings];
        for (var i = 0; i < grid.Length; i++)
            grid[i] = vertexAt(i % around, i / around);

        var outline = Cast(Array.ConvertAll(grid, vertex => vertex.Position));
        using var edge = Line(colour.Tone(-1.7f).Alpha(.55f), 1.5f);
        using var fill = Fill(colour.Tone(-.6f));
        Canvas.DrawPath(outline, edge);
        Canvas.DrawPath(outline, fill);

        var triangles = VisibleTriangles(grid, around);
        if (triangles.Length == 0)
            return;

        var pixels = Array.ConvertAll(grid, vertex => Project(vertex.Position));
        // The skin gets the model's normal, so its pattern turns with the solid, while the light
        // needs the world's.
        var colours = Array.ConvertAll(
            grid, vertex => (skin?.Invoke(vertex.Normal) ?? colour).Lit(Direction(vertex.Normal), vertex.Bias, gloss));
        Canvas.DrawVertices(SKVertexMode.Triangles, pixels, null, colours, SKBlendMode.Dst, triangles, fill);
        if (IsRuined)
            Stain(outline);
    }

    private ushort[] VisibleTriangles(Vertex[] grid, int around)
    {
        List<ushort> indices = [];
        for (var a = 0; a + around < grid.Length; a++)
        {
            // Wraps within the ring: with 40 around, 39 is followed by 0 and 79 by 40.
            var b = a - a % around + (a + 1) % around;
            var (c, d) = (b + around, a + around);
            var normal = Vector3.Cross(grid[c].Position - grid[a].Position, grid[d].Position - grid[b].Position);
            // The cross product's sign depends on the winding, so the vertex normals, which must
            // point outwards, cancel it. Edge-on and empty quads give 0 and are dropped.
            if (Vector3.Dot(Direction(normal), Iso.Eye) * Vector3.Dot(normal, grid[a].Normal + grid[c].Normal) > 0)
                indices.AddRange([(ushort)a, (ushort)b, (ushort)c, (ushort)a, (ushort)c, (ushort)d]);
        }

        return [.. indices];
    }

    private readonly record struct Vertex(Vector3 Position, Vector3 Normal, float Bias = 0);
}
