namespace Hollowmere.Client.Ui.Geometry;

/// <summary>Samples a path. Despite the name it is a Catmull-Rom spline, whose first and last points only steer it.</summary>
internal static class QuadraticBezier
{
    /// <summary>The last sample lies one step short of the end.</summary>
    public static Vector3[] BuildCurve(int resolution, params Vector3[] controlPoints)
    {
        var spline = new SplineBuilder(controlPoints);
        return [.. Enumerable.Range(0, Math.Max(0, resolution)).Select(i => spline.Interp((float)i / resolution))];
    }
}
