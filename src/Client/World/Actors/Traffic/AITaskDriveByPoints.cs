namespace Hollowmere.Client.World.Actors.Traffic;

/// <summary>One leg of a drive: to the right-hand lane of the next tile, or to where the car cuts a corner.</summary>
internal sealed partial class AITaskDriveByPoints : AITask
{
    private const float LaneOffset = 0.25f;
    private const float PullBack = 0.25f;
    private const float CornerReach = 0.8f;
    private const int CornerSamples = 20;
    private const float ArrivalDistance = 0.01f;

    private readonly AICarAgent _car;
    private readonly Action<Vector2> _targetChanged;
    private readonly Vector2 _targetPosition;

    /// <summary>While the car swings about on its own tile: its place in the lane back.</summary>
    private Vector2? _turnAroundEnd;

    public AITaskDriveByPoints(
        AIGoal goal, string id, Point targetPoint, Point nextTarget, Point currentPoint, Action<Vector2> targetChanged,
        float rightOffset, bool mustTurnAround) : base(goal, id)
    {
        _car = (AICarAgent)goal.Agent;
        _targetChanged = targetChanged;
        TargetPoint = targetPoint;
        CurrentPoint = currentPoint;
        CurrentSpeed = _car.Speed;

        var start = AICarAgent.PositionOf(currentPoint);
        var laneOffset = SetupTargetPosition(targetPoint, start, out _targetPosition, rightOffset);
        SetupTargetPosition(nextTarget, _targetPosition, out var nextPosition, rightOffset);
        if (currentPoint.X != nextTarget.X && currentPoint.Y != nextTarget.Y)
            _targetPosition = FindCorner(start, nextPosition);
        else if (mustTurnAround)
            _turnAroundEnd = start + laneOffset;

        targetChanged(_turnAroundEnd ?? _targetPosition);
    }

    public Point TargetPoint { get; }

    public Point CurrentPoint { get; }

    public float CurrentSpeed { get; private set; }

    public Vector2 Direction => _targetPosition - _car.Position;

    /// <summary>Finds the point in a tile's right-hand lane for a car that comes from a place, and returns how far aside that is.</summary>
    public static Vector2 SetupTargetPosition(Point targetPoint, Vector2 startPosition, out Vector2 targetPosition, float rightOffset)
    {
        var heading = (AICarAgent.PositionOf(targetPoint) - startPosition).Normalized();
        targetPosition = AICarAgent.PositionOf(targetPoint) - heading * PullBack;
        var offset = new Vector2(heading.Y, -heading.X) * (startPosition.X > targetPosition.X ? LaneOffset : rightOffset);
        targetPosition += offset;
        return offset;
    }

    public override void Update()
    {
        if (_turnAroundEnd is { } end)
        {
            TurnAround(end);
            return;
        }

        if (!AIUtils.CanMoveToTarget(_car.Id, TargetPoint))
            return;

        if (Direction.Length() < ArrivalDistance)
        {
            CompleteTask();
            return;
        }

        _car.Position = Maths.MoveTowards(_car.Position, _targetPosition, CurrentSpeed * Time.Delta);
        MindTheTraffic();
    }

    /// <summary>In degrees, from 0 to 180.</summary>
    private static float AngleBetween(Vector2 first, Vector2 second) =>
        MathF.Abs(Maths.DeltaAngle(Maths.Angle(first), Maths.Angle(second)));

    /// <summary>The point of the lane from which the way to the next target runs most nearly along the road.</summary>
    private Vector2 FindCorner(Vector2 start, Vector2 nextPosition)
    {
        var farthest = _targetPosition + Direction.Normalized() * CornerReach;
        var wanted = AngleBetween(_targetPosition - start, nextPosition - _targetPosition) > 90 ? 125 : 55;
        var (best, bestScore) = (start, 90f);
        for (var sample = 1; sample <= CornerSamples; sample++)
        {
            var point = Vector2.Lerp(start, farthest, (float)sample / CornerSamples);
            var score = wanted - AngleBetween(point - start, nextPosition - point);
            if (score >= 0 && score < bestScore)
                (best, bestScore) = (point, score);
        }

        return best;
    }

    private void TurnAround(Vector2 end)
    {
        _car.Position = Maths.MoveTowards(_car.Position, end, CurrentSpeed * Time.Delta);
        if (Vector2.Distance(_car.Position, end) >= ArrivalDistance)
            return;

        _turnAroundEnd = null;
        _targetChanged(_targetPosition);
    }
}
