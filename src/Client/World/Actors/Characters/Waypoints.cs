namespace Hollowmere.Client.World.Actors.Characters;

internal sealed class WayPoint : Component
{
    public string Key { get; set; } = "";
}

/// <summary>A route laid out by hand.</summary>
internal sealed class WaypointsPath : Component
{
    public List<WayPoint> WayPoints { get; set; } = [];

    public string Name { get; set; } = "";

    /// <summary>It is walked forth and back.</summary>
    public bool IsPingPong { get; set; }

    public Vector3[] GetWay()
    {
        var forth = WayPoints.Select(static point => point.Node.Position);
        return IsPingPong ? [.. forth, .. forth.Reverse().Skip(1)] : [.. forth];
    }

    /// <param name="defect">The greatest distance that counts as near.</param>
    public bool WayPointIsNearby(string wayPointKey, Vector3 objectPos, float defect) =>
        WayPoints.Find(point => point.Key == wayPointKey) is { } found && Vector3.Distance(found.Node.Position, objectPos) <= defect;
}

internal sealed class WaypointsSystem : Component
{
    public List<WaypointsPath> Ways { get; set; } = [];
}
