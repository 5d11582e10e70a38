/*
 * Keeps a car on the move by queueing a new leg each time one is completed. The constructor picks
 * the first target and queues the first leg, and OnCompleteTask then shifts the tiles along by
 * one. The agent needs its Id before this is constructed, because each leg is reported to AIUtils
 * under it.
 */
namespace Hollowmere.Client.World.Actors.Traffic;

/// <summary>Plans two tiles ahead, so it always has another leg and ends only when it is failed or dropped.</summary>
internal sealed class AIGoalDrive : AIGoal
{
    private readonly Action<Vector2> _onTargetChanged;
    private readonly float _rightOffset;

    public AIGoalDrive(AICarAgent agent, Action onCompleted, Point startPoint, Action<Vector2> onTargetChanged, float rightOffset)
        : base(agent, onCompleted)
    {
        _onTargetChanged = onTargetChanged;
        _rightOffset = rightOffset;
        CurrentPoint = startPoint;
        NextPoint = AIUtils.SelectNextTargetPoint(startPoint, null) ?? startPoint;
        CreateMoveTask(previous: null);
    }

    /// <summary>The tile at which the present leg began.</summary>
    public Point CurrentPoint { get; private set; }

    public Point TargetPoint { get; private set; }

    public Point NextPoint { get; private set; }

    protected override void OnCompleteTask(AITask task)
    {
        var previous = CurrentPoint;
        CurrentPoint = TargetPoint;
        CreateMoveTask(previous);
    }

    private void CreateMoveTask(Point? previous)
    {
        TargetPoint = NextPoint;
        // With no way on, it plans to go back. Driving from (5, 5) into a dead end at (5, 6),
        // NextPoint becomes (5, 5); the following leg then has previous equal to TargetPoint and
        // turns around.
        NextPoint = AIUtils.SelectNextTargetPoint(TargetPoint, CurrentPoint) ?? CurrentPoint;
        AIUtils.UpdateCarMovementData(Agent.Id, [previous, CurrentPoint, TargetPoint, NextPoint]);
        PushTask(new AITaskDriveByPoints(
            this, "drive", TargetPoint, NextPoint, CurrentPoint, _onTargetChanged, _rightOffset,
            mustTurnAround: previous == TargetPoint));
    }
}
