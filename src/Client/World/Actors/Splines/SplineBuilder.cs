namespace Hollowmere.Client.World.Actors.Splines;

/// <summary>A Catmull-Rom spline. It runs from the second of its points to the last but one.</summary>
internal sealed class SplineBuilder(Vector3[] pts)
{
    private readonly Vector3[] _points = [.. pts];

    public Vector3 Interp(float t)
    {
        var sections = _points.Length - 3;
        var section = Math.Min(Maths.FloorToInt(t * sections), sections - 1);
        var u = t * sections - section;
        var (a, b, c, d) = (_points[section], _points[section + 1], _points[section + 2], _points[section + 3]);
        return 0.5f * ((3 * b - a - 3 * c + d) * (u * u * u) + (2 * a - 5 * b + 4 * c - d) * (u * u) + (c - a) * u + 2 * b);
    }
}
