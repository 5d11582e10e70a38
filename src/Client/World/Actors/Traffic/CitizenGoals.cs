/*
 * Gives citizens two goals: a timed stroll from tile to tile, and a single action. AIGoalWalk
 * picks a neighbouring tile and pushes a move task, whose constructor hands CompleteTask to the
 * citizen's controller; as a leg ends, OnCompleteTask either closes the goal or picks the next
 * tile.
 */
namespace Hollowmere.Client.World.Actors.Traffic;

/// <summary>Walks from tile to tile, and ends with the first leg that finishes after its time.</summary>
internal sealed class AIGoalWalk : AIGoal
{
    private Point? _lastTargetPoint;
    private float _goalTimer;

    public AIGoalWalk(AICitizenAgent agent, Action onCompleted, Point startPoint, float goalTime) : base(agent, onCompleted)
    {
        CurrentPoint = startPoint;
        _goalTimer = goalTime;
        CreateMoveTask();
    }

    public Point CurrentPoint { get; private set; }

    public Point TargetPoint { get; private set; }

    public override void Update()
    {
        base.Update();
        _goalTimer -= Time.Delta;
    }

    protected override void OnCompleteTask(AITask task)
    {
        CurrentPoint = TargetPoint;
        // The time is looked at only between legs, so even a goalTime of 0 gives one full leg.
        if (_goalTimer <= 0)
        {
            CompleteGoal();
            return;
        }

        CreateMoveTask();
        // Set after the choice, which needs the tile before this one: on a way A, B, C the field
        // still holds B at C, so B is taken only at a dead end.
        _lastTargetPoint = CurrentPoint;
    }

    private void CreateMoveTask()
    {
        TargetPoint = AIUtils.SelectNextTargetPoint(CurrentPoint, _lastTargetPoint) ?? CurrentPoint;
        PushTask(new AITaskMoveByPoints(this, "move", TargetPoint));
    }
}

internal sealed class AIGoalDoSomething : AIGoal
{
    public AIGoalDoSomething(AICitizenAgent agent, Action onCompleted) : base(agent, onCompleted) =>
        PushTask(new AITaskDoAction(this, "action"));
}

/// <summary>One leg of a walk. It sets off as it is made.</summary>
internal sealed class AITaskMoveByPoints : AITask
{
    public AITaskMoveByPoints(AIGoal goal, string id, Point targetPoint) : base(goal, id)
    {
        TargetPoint = targetPoint;
        var controller = (goal.Agent as AICitizenAgent)?.CitizenCharacterController;
        // StartMove comes first, since UpdateTarget starts the walking clip only for a citizen
        // that is set to move.
        controller?.StartMove();
        controller?.UpdateTarget(AICitizenAgent.PositionOf(targetPoint), CompleteTask);
    }

    public Point TargetPoint { get; }

    public Vector2 Direction => AICitizenAgent.PositionOf(TargetPoint) - Goal.Agent.Position;
}

internal sealed class AITaskDoAction : AITask
{
    public AITaskDoAction(AIGoal goal, string id) : base(goal, id) =>
        ((AICitizenAgent)goal.Agent).CitizenCharacterController.StartRandomAction(CompleteTask);
}
