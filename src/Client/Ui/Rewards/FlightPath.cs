namespace Hollowmere.Client.Ui.Rewards;

/// <summary>The curve of a flying reward: it swings most of the way across, then bends into its target.</summary>
internal static class FlightPath
{
    /// <summary>A start that is more than this above the target makes the curve sink instead of rise.</summary>
    private const float LevelTolerance = 20;

    private static readonly Vector2 Swing = new(0.6f, 0.15f);

    /// <summary>From world points to points in the space of <paramref name="relativeTransform"/>.</summary>
    public static Vector3[] BuildPath(Vector3 startPoint, Vector3 targetPoint, Node relativeTransform, int res)
    {
        var bend = GetPointByGap(startPoint, targetPoint, Swing);
        var steering = bend with { Y = MathF.Min(startPoint.Y, targetPoint.Y) };
        Vector3[] points = [steering, startPoint, bend, targetPoint, steering];
        return QuadraticBezier.BuildCurve(res, [.. points.Select(point => relativeTransform.ToLocal(point))]);
    }

    public static Vector3 GetPointByGap(Vector3 startPoint, Vector3 targetPoint, Vector2 gapCoefs)
    {
        var way = (targetPoint - startPoint).XY();
        var direction = new Vector2(way.X < 0 ? -1 : 1, -way.Y > LevelTolerance ? -1 : 1);
        return GetNewPoint(Vector2.Abs(way) * gapCoefs, startPoint, direction);
    }

    public static Vector3 GetNewPoint(Vector2 gap, Vector3 startPoint, Vector2 dir) => startPoint + (gap * dir).WithZ(0);
}
