namespace Hollowmere.Client.World.Builders;

// Finding a free place for the ghost: at the start, and for each further copy.
partial class BuildingBuilder
{
    private readonly OrderedDictionary<Point, bool> _alreadyBusyPoints = [];

    /// <summary>The anchors of the eight footprints around one: those that share a side first.</summary>
    public static Point[] Around(Point point, int width, int height)
    {
        var (x, y) = point;
        return
        [
            new(x + width, y), new(x - width, y), new(x, y + height), new(x, y - height),
            new(x - width, y + height), new(x + width, y + height), new(x - width, y - height), new(x + width, y - height),
        ];
    }

    public static bool CheckExcludedZones(Point point) => ExcludedMapZones.Contains(point);

    public Point[] GetNeighbors(Point point)
    {
        var footprint = FootprintAt(point);
        return Around(point, footprint.Width, footprint.Height);
    }

    public bool IsPointFree(Point point) =>
        !AdditionalLockedPoints.Contains(point)
        && !CheckExcludedZones(point)
        && Utils.CanPlaceBuilding(BuildingProp!, point, IsInverted, ignoreRect: null) is null;

    /// <summary>The first free anchor in ever larger squares around a cell, or that cell if there is none.</summary>
    public Point FindPointForPlaceOnMap(Point targetPoint) => FirstFree(Rings(targetPoint, Map.Width / 2)) ?? targetPoint;

    public Point FindNearbyFreePoint()
    {
        var neighbors = GetNeighbors(Point);
        if (_alreadyBusyPoints.Count >= 2)
        {
            var previous = _alreadyBusyPoints.GetAt(_alreadyBusyPoints.Count - 2).Key;
            if (previous.X == Point.X && IsPointFree(neighbors[0]))
                return neighbors[0];
            if (previous.Y == Point.Y && IsPointFree(neighbors[2]))
                return neighbors[2];
        }

        return FirstFree(neighbors.Concat(_alreadyBusyPoints.Keys.SelectMany(GetNeighbors))) ?? neighbors[0];
    }

    /// <summary>Moves the ghost on, for the next copy of what has just been built.</summary>
    public void PlaceNext()
    {
        var point = FindNearbyFreePoint();
        _alreadyBusyPoints[point] = IsInverted;
        SetPoint(point);
    }

    private static IEnumerable<Point> Rings(Point center, int count) =>
        from radius in Enumerable.Range(0, count)
        from x in Enumerable.Range(-radius, 2 * radius + 1)
        from y in Enumerable.Range(-radius, 2 * radius + 1)
        where Math.Abs(x) == radius || Math.Abs(y) == radius
        select new Point(center.X + x, center.Y + y);

    private Point? FirstFree(IEnumerable<Point> anchors) => anchors.Where(IsPointFree).Cast<Point?>().FirstOrDefault();
}
