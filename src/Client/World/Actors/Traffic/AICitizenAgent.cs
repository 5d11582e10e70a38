namespace Hollowmere.Client.World.Actors.Traffic;

/// <summary>Walks along the roads for a while, stops to wave, and walks on.</summary>
internal sealed partial class AICitizenAgent : AIAgent
{
    private const float WalkTimeStep = 5;

    /// <summary>On the footway, in shares of a tile from its bottom corner.</summary>
    private const float RoadOffset = 0.1f;

    private bool _mustSomethingAction;

    public CitizenCharacterController CitizenCharacterController => field ??= Node.Require<CitizenCharacterController>();

    public override Point CurrentTarget => (CurrentGoal as AIGoalWalk)?.CurrentPoint ?? CurrentPoint;

    public override IEnumerable<Point> Route => [CurrentTarget];

    public static Vector2 PositionOf(Point tile) => tile.Get3DPosition(new Vector2(RoadOffset)).XY();

    public override AIGoal SelectNextGoal(AIGoal? current) => _mustSomethingAction
        ? new AIGoalDoSomething(this, OnCurrentGoalCompleted)
        : new AIGoalWalk(this, OnCurrentGoalCompleted, CurrentPoint, WalkTimeStep * Dice.Range(1, 10));

    protected override Vector2 PositionOn(Point tile) => PositionOf(tile);

    private void OnCurrentGoalCompleted()
    {
        CurrentPoint = CurrentTarget;
        _mustSomethingAction = CurrentGoal is AIGoalWalk;
    }
}
