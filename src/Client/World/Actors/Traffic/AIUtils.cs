namespace Hollowmere.Client.World.Actors.Traffic;

/// <summary>The roads of the shown city as its agents see them, and who gives way at the crossings.</summary>
internal static class AIUtils
{
    public const float CARS_ROAD_OFFSET = 0.4f;

    private const string InvisibleRoad = "Invisible Road";

    // The way into the space centre: its gate is shut until the land there is cleared, and then the tile beyond is.
    private static readonly Point Gate = new(27, 77);
    private static readonly Point BesideGate = new(28, 77);
    private static readonly Point WithinGate = new(27, 78);
    private static readonly Point BeyondGate = new(27, 79);

    private static UserProfile ShownProfile => AICitizensManager.Instance.CurrentCityProfile;

    private static Registry Cars => GameLoop.Service<Registry>();

    private static bool IsGateShut => CellAt(Gate)?.Expansion is not null;

    public static bool TileIsRoad(Point tile) => TileIsRoad(tile, ShownProfile);

    /// <summary>An invisible road doesn't count. A road under locked land does: the clouds hide whoever is there.</summary>
    public static bool TileIsRoad(Point tile, UserProfile profile) =>
        profile.City.Map.Grid[tile] is { Road: { Type: CellType.Road, Name: not InvisibleRoad } };

    public static bool IsBarredForSpawn(Point tile) => IsGateShut && (tile == Gate || tile == WithinGate || tile == BesideGate);

    public static Point[] GetNeighborsForPoint(Point tile) =>
        [tile with { X = tile.X - 1 }, tile with { X = tile.X + 1 }, tile with { Y = tile.Y + 1 }, tile with { Y = tile.Y - 1 }];

    public static bool RoadTileIsCrossing(Point tile)
    {
        return Arm(-1, 0) + Arm(1, 0) + Arm(0, 1) + Arm(0, -1) > 2;

        int Arm(int x, int y) => TileIsRoad(new Point(tile.X + x, tile.Y + y)) ? 1 : 0;
    }

    /// <summary>Any neighbouring road but the one that the agent came from; that one at a dead end; null on a lone tile.</summary>
    public static Point? SelectNextTargetPoint(Point from, Point? previous)
    {
        var candidates = Array.FindAll(GetNeighborsForPoint(from), tile => tile != previous && CanEnter(tile));
        if (candidates.Length > 0)
            return Dice.Pick(candidates);
        return previous is { } back && CanEnter(back) ? back : null;
    }

    /// <summary>A car holds a crossing from when it sets off towards it until it has reached the tile after it.</summary>
    /// <param name="points">The tile before its present one, that one, its target and the next.</param>
    public static void UpdateCarMovementData(int carId, Point?[] points)
    {
        Cars.Plans[carId] = points;
        if (points[2] is { } target && RoadTileIsCrossing(target))
            CarsAt(target).Add(carId);
        if (points[0] is { } left && RoadTileIsCrossing(left))
            Cars.Crossings.GetValueOrDefault(left)?.Remove(carId);
    }

    public static void ForgetCar(int carId)
    {
        if (!Cars.Plans.Remove(carId, out var plan))
            return;

        foreach (var tile in plan.OfType<Point>())
            Cars.Crossings.GetValueOrDefault(tile)?.Remove(carId);
    }

    /// <summary>
    /// Where paths meet at a crossing, only the car with the smallest id there may go on, and with it the cars on its leg:
    /// it can't overtake one that is ahead of it, and would wait behind it for good.
    /// </summary>
    public static bool CanMoveToTarget(int carId, Point targetPoint)
    {
        if (!RoadTileIsCrossing(targetPoint))
            return true;

        if (!Cars.Crossings.TryGetValue(targetPoint, out var cars))
            Cars.Crossings[targetPoint] = cars = [carId];
        if (cars.Count <= 1 || !Cars.Plans.TryGetValue(carId, out var plan))
            return true;

        var (smallestId, smallestOnLeg, hasConflict) = (carId, carId, false);
        foreach (var other in cars)
        {
            smallestId = Math.Min(smallestId, other);
            if (other == carId)
                continue;
            if (IsSameLeg(plan, Cars.Plans[other]))
                smallestOnLeg = Math.Min(smallestOnLeg, other);
            else
                hasConflict |= Conflicts(plan, Cars.Plans[other]);
        }

        return smallestOnLeg == smallestId || !hasConflict;
    }

    /// <summary>Two on the same leg are in one queue, whatever their ways before and after it: the one ahead goes first.</summary>
    private static bool IsSameLeg(Point?[] plan, Point?[] otherPlan) => plan[1] == otherPlan[1] && plan[2] == otherPlan[2];

    /// <summary>With three or four tiles in common, two cars are on the same path.</summary>
    private static bool Conflicts(Point?[] plan, Point?[] otherPlan)
    {
        var shared = 0;
        foreach (var tile in otherPlan)
            shared += Array.IndexOf(plan, tile) >= 0 ? 1 : 0;
        return shared is 1 or 2;
    }

    private static MapCell? CellAt(Point tile) => ShownProfile.City.Map.Grid[tile];

    /// <summary>Invisible roads lead on as well.</summary>
    private static bool CanEnter(Point tile) =>
        CellAt(tile) is { Road.Type: CellType.Road } && (IsGateShut ? tile != Gate && tile != BesideGate : tile != BeyondGate);

    private static HashSet<int> CarsAt(Point crossing) =>
        Cars.Crossings.TryGetValue(crossing, out var cars) ? cars : Cars.Crossings[crossing] = [];

    private sealed class Registry : EngineService
    {
        public Dictionary<int, Point?[]> Plans { get; } = [];

        public Dictionary<Point, HashSet<int>> Crossings { get; } = [];
    }
}
