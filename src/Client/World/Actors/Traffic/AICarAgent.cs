namespace Hollowmere.Client.World.Actors.Traffic;

/// <summary>Drives along the roads without end.</summary>
internal sealed partial class AICarAgent : AIAgent
{
    /// <summary>How far to the right it keeps while it heads for the right of the screen, in world units.</summary>
    public float RightOffset { get; set; }

    public string SpecialKey { get; set; } = "";

    [Wired]
    public CarSkeletonAnimationController CarAnimation { get; private set; }

    /// <summary>Its cruising speed in world units a second.</summary>
    public float Speed { get; private set; }

    public override Point CurrentTarget => (CurrentGoal as AIGoalDrive)?.CurrentPoint ?? CurrentPoint;

    public Point? NextTarget => (CurrentGoal as AIGoalDrive)?.NextPoint;

    public override IEnumerable<Point> Route => NextTarget is { } next ? [next, CurrentTarget] : [CurrentTarget];

    /// <summary>The tile ahead when only that one has lost its road, else the tile that it stands on.</summary>
    public override Point StrandedTile =>
        NextTarget is { } next && !AIUtils.TileIsRoad(next) && AIUtils.TileIsRoad(CurrentTarget) ? next : CurrentTarget;

    /// <summary>The leg that it is driving.</summary>
    public AITaskDriveByPoints? Leg => CurrentGoal?.CurrentTask as AITaskDriveByPoints;

    public static Vector2 PositionOf(Point tile) => tile.Get3DPosition(new Vector2(AIUtils.CARS_ROAD_OFFSET)).XY();

    public override AIGoal SelectNextGoal(AIGoal? current) =>
        new AIGoalDrive(this, () => CurrentPoint = CurrentTarget, CurrentPoint, CarAnimation.UpdateTarget, RightOffset);

    protected override Vector2 PositionOn(Point tile) => PositionOf(tile);

    protected override void OnCreate() => Speed = Dice.Range(0.4f, 1f);
}
