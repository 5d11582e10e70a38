namespace Hollowmere.Client.Features.Ports;

/// <summary>The way from one pier to one island, through way points that the map places.</summary>
internal sealed class IslandPath
{
    private const int Samples = 60;

    /// <summary>The ship, and its pier, that the path starts from.</summary>
    public int PierId { get; set; }

    /// <summary>The pause at the island is this share of a time that the caller gives.</summary>
    public float LoadingTime { get; set; }

    public Node[] WayPoints { get; set; } = [];

    /// <summary>A smooth curve through the way points; its last point lies just short of the last way point.</summary>
    public Vector3[] Path => WayPoints.Length == 0 ? [] : QuadraticBezier.BuildCurve(
        Samples, [WayPoints[0].Position, .. WayPoints.Select(point => point.Position), WayPoints[^1].Position]);
}
