/*
 * Draws a flight's route as a cubic Bézier curve between two points. Set works out two raised
 * control points from the ends, and DrawCubicCurce samples the curve into a reused array and
 * passes it to the node's LineRenderer, which is looked up at the first drawing if Init has not
 * run.
 */
namespace Hollowmere.Client.World.GlobalMaps;

/// <summary>The arc of one flight on the map.</summary>
internal sealed class WaypointsAeroport : Component
{
    private const int PointCount = 30;
    private const float ControlShare = 0.15f;
    private const int LowestLift = 7;
    private const int HighestLift = 22;

    private readonly Vector3[] _positions = new Vector3[PointCount];
    private LineRenderer? _lineRenderer;
    private Vector3 _pointStart;
    private Vector3 _pointMiddle1;
    private Vector3 _pointMiddle2;
    private Vector3 _pointFinish;

    /// <summary>
    /// Maps the range onto 0 to 5 without clamping: with 7 and 22, a distance of 14.5 gives 2.5.
    /// </summary>
    public static float RatioHeightToDistance(float value, int from, int to) => (value - from) / (to - from) * 5;

    /// <summary>
    /// The four weights add up to 1: t = 0 gives p0, t = 1 gives p3, and t = 0.5 weighs them 1/8,
    /// 3/8, 3/8 and 1/8.
    /// </summary>
    public static Vector3 CalcutateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var rest = 1 - t;
        return rest * rest * rest * p0 + 3 * rest * rest * t * p1 + 3 * rest * t * t * p2 + t * t * t * p3;
    }

    public void Set(Vector3 start, Vector3 finish)
    {
        (_pointStart, _pointFinish) = (start, finish);
        // The lift is 7 for distances up to 28, then grows by a third of a unit per unit, to 22 at
        // 73.
        var lift =
            Maths.Clamp(RatioHeightToDistance(Vector3.Distance(start, finish), LowestLift, HighestLift), LowestLift, HighestLift);
        _pointMiddle1 = Raised(start, finish);
        _pointMiddle2 = Raised(finish, start);
        DrawCubicCurce();

        // Lies 15% of the way from its own end to the other, raised by the lift, with z at 0.
        Vector3 Raised(Vector3 end, Vector3 other) => (Vector3.Lerp(end, other, ControlShare).XY() + new Vector2(0, lift)).WithZ(0);
    }

    /// <summary>Samples the curve from one step past its start to its end, and hands the points to the line.</summary>
    public void DrawCubicCurce()
    {
        for (var i = 1; i <= PointCount; i++)
            _positions[i - 1] = CalcutateCubicBezierPoint((float)i / PointCount, _pointStart, _pointMiddle1, _pointMiddle2, _pointFinish);

        if (_lineRenderer is null)
            Init();
        _lineRenderer!.SetPoints(_positions);
    }

    public void Init()
    {
        _lineRenderer = Node.Require<LineRenderer>();
        _lineRenderer.SetPoints(new Vector3[PointCount]);
    }

    [Template($"Pools/{nameof(WaypointsAeroport)}")]
    private static Node Template() => new Node("Route").With(
        new LineRenderer { Width = 0.13f, Color = Color.White.WithAlpha(0.7f), EndColor = Kit.Gold, SortingLayer = WorldLayers.Over },
        new WaypointsAeroport());
}
