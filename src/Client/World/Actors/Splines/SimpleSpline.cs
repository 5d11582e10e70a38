namespace Hollowmere.Client.World.Actors.Splines;

/// <summary>Two ways to round off a polyline.</summary>
internal static class SimpleSpline
{
    private static readonly Vector2 Bend = new(0.25f, 0.75f);

    /// <summary>Smooths a bend of three points. Each pass puts a new point between every two.</summary>
    public static Vector2[] BuildSpline(Vector2 firstPoint, Vector2 midPoint, Vector2 endPoint, int iterationCount)
    {
        Vector2[] points = [firstPoint, midPoint, endPoint];
        for (var pass = 0; pass < iterationCount; pass++)
            points = SmoothPoints(points);
        return points;
    }

    /// <param name="points">An odd number, at least three.</param>
    public static Vector2[] SmoothPoints(Vector2[] points)
    {
        List<Vector2> smooth = [];
        for (var i = 1; i < points.Length - 1; i += 2)
            smooth.AddRange(SmoothSimpleSegment(points[i - 1], points[i], points[i + 1], mustExcludeFirst: i > 1));
        return [.. smooth];
    }

    public static Vector2[] SmoothSimpleSegment(Vector2 firstPoint, Vector2 midPoint, Vector2 endPoint, bool mustExcludeFirst)
    {
        Vector2[] rest = [GetNewPoint(firstPoint, midPoint), midPoint, GetNewPoint(midPoint, endPoint), endPoint];
        return mustExcludeFirst ? rest : [firstPoint, .. rest];
    }

    /// <summary>A quarter of the way in x and three quarters of it in y.</summary>
    public static Vector2 GetNewPoint(Vector2 firstPoint, Vector2 endPoint) => firstPoint + Bend * (endPoint - firstPoint);

    /// <summary>Samples the Bézier curve of the points, from the first to the last.</summary>
    /// <param name="smoothness">The samples for each point.</param>
    public static Vector3[] MakeSmoothCurve(Vector3[] arrayToCurve, float smoothness)
    {
        var count = arrayToCurve.Length * (int)MathF.Round(MathF.Max(smoothness, 1));
        return [.. Enumerable.Range(0, count).Select(i => PointAt(arrayToCurve, count == 1 ? 0 : (float)i / (count - 1)))];
    }

    private static Vector3 PointAt(Vector3[] controlPoints, float t)
    {
        Vector3[] points = [.. controlPoints];
        for (var left = points.Length - 1; left > 0; left--)
        {
            for (var i = 0; i < left; i++)
                points[i] = Vector3.Lerp(points[i], points[i + 1], t);
        }

        return points[0];
    }
}
