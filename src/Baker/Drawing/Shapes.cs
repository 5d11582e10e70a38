/*
 * Builds paths from points, sizes or SVG data. The simple shapes go through Build, while Arch and
 * Curve are written as path data for SvgPath. ConvexHull sorts its points, lets AddChain collect
 * each side of the hull and hands the result to Polygon. Callers own the returned paths.
 */
namespace Hollowmere.Baker.Drawing;

/// <summary>Short names for points and paths.</summary>
internal static class Shapes
{
    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    public static float Between(this Random random, float low, float high) => low + (high - low) * random.NextSingle();

    /// <summary>A path from SVG path data. The baker runs in the invariant culture, so numbers may be interpolated.</summary>
    public static SKPath SvgPath(string data) =>
        SKPath.ParseSvgPathData(data) ?? throw new FormatException($"Not path data: {data}");

    public static SKPath Polygon(params IEnumerable<SKPoint> points) => Build(path => path.AddPoly([.. points], true));

    public static SKPath Polyline(params IEnumerable<SKPoint> points) => Build(path => path.AddPoly([.. points], false));

    public static SKPath RoundRect(float x, float y, float width, float height, float radius) =>
        Build(path => path.AddRoundRect(SKRect.Create(x, y, width, height), radius, radius));

    public static SKPath Disc(float x, float y, float radius) => Build(path => path.AddCircle(x, y, radius));

    public static SKPath Oval(float x, float y, float radiusX, float radiusY) =>
        Build(path => path.AddOval(new SKRect(x - radiusX, y - radiusY, x + radiusX, y + radiusY)));

    /// <summary>A rectangle whose far end in y is a half circle.</summary>
    public static SKPath Arch(float x, float y, float width, float height) =>
        SvgPath($"M{x} {y}h{width}v{height - width / 2}a{width / 2} {width / 2} 0 0 1 {-width} 0z");

    public static SKPath Curve(SKPoint from, SKPoint control, SKPoint to) =>
        SvgPath($"M{from.X} {from.Y}Q{control.X} {control.Y} {to.X} {to.Y}");

    /// <summary>A star whose first point lies towards positive y.</summary>
    public static SKPath StarShape(float x, float y, float radius, int points = 5, float inner = .5f) =>
        Polygon(Enumerable.Range(0, points * 2).Select(i =>
        {
            // Even steps are tips and odd ones the notches between them. Five points give ten
            // corners, 36 degrees apart.
            var reach = i % 2 == 0 ? radius : radius * inner;
            return new SKPoint(x + reach * Sin(i * PI / points), y + reach * Cos(i * PI / points));
        }));

    public static SKPath Moved(this SKPath path, float dx, float dy)
    {
        // Works on a copy, so the same path can be drawn in place and again with an offset.
        var moved = new SKPath(path);
        moved.Offset(dx, dy);
        return moved;
    }

    /// <summary>
    /// Needs at least one point, because AddChain removes the last entry of what it has gathered.
    /// </summary>
    public static SKPath ConvexHull(IEnumerable<SKPoint> points)
    {
        // A list of its own, as sorting and reversing would otherwise disturb the caller's.
        var sorted = points.ToList();
        sorted.Sort((a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        List<SKPoint> hull = [];
        AddChain(hull, sorted);
        sorted.Reverse();
        AddChain(hull, sorted);
        return Polygon(hull);
    }

    private static void AddChain(List<SKPoint> hull, List<SKPoint> points)
    {
        // Marks where this chain begins, so that the second pass can't remove corners found by the
        // first.
        var start = hull.Count;
        foreach (var point in points)
        {
            // Drops corners that the new point makes needless. For 0,0 then 1,0 then 2,0 the
            // middle one goes, since a straight run isn't a left turn.
            while (hull.Count >= start + 2 && !TurnsLeft(hull[^2], hull[^1], point))
                hull.RemoveAt(hull.Count - 1);
            hull.Add(point);
        }

        // The last point of one chain is the first of the other, so it is left for that one to
        // add.
        hull.RemoveAt(hull.Count - 1);
    }

    /// <summary>
    /// Compares the two halves of a cross product. Equal halves mean a straight line or a repeated
    /// point, and count as no turn.
    /// </summary>
    private static bool TurnsLeft(SKPoint a, SKPoint b, SKPoint c) => (b.X - a.X) * (c.Y - a.Y) > (b.Y - a.Y) * (c.X - a.X);

    private static SKPath Build(Action<SKPathBuilder> add)
    {
        using var builder = new SKPathBuilder();
        add(builder);
        return builder.Detach();
    }
}
