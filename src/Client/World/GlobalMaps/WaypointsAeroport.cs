namespace Hollowmere.Client.World.GlobalMaps;

/// <summary>The arc of one flight on the map.</summary>
internal sealed class WaypointsAeroport : Component
{
    private const int PointCount = 30;
    private const float ControlShare = 0.15f;
    private const int LowestLift = 7;
    private const int HighestLift = 22;

    public static float RatioHeightToDistance(float value, int from, int to) => (value - from) / (to - from) * 5;

    public static Vector3 CalcutateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var rest = 1 - t;
        return rest * rest * rest * p0 + 3 * rest * rest * t * p1 + 3 * rest * t * t * p2 + t * t * t * p3;
    }

    public void Set(Vector3 start, Vector3 finish)
    {
        var lift =
            Maths.Clamp(RatioHeightToDistance(Vector3.Distance(start, finish), LowestLift, HighestLift), LowestLift, HighestLift);
        var (first, second) = (Raised(start, finish), Raised(finish, start));
        Node.Require<LineRenderer>().SetPoints(
            Enumerable.Range(1, PointCount)
                .Select(step => CalcutateCubicBezierPoint((float)step / PointCount, start, first, second, finish)));

        Vector3 Raised(Vector3 end, Vector3 other) => (Vector3.Lerp(end, other, ControlShare).XY() + new Vector2(0, lift)).WithZ(0);
    }

    [Template($"Pools/{nameof(WaypointsAeroport)}")]
    private static Node Template() => new Node("Route").With(
        new LineRenderer { Width = 0.13f, Color = Color.White.WithAlpha(0.7f), EndColor = Kit.Gold, SortingLayer = WorldLayers.Over },
        new WaypointsAeroport());
}
