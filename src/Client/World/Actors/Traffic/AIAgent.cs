namespace Hollowmere.Client.World.Actors.Traffic;

/// <summary>A citizen or a car. It pursues one goal at a time, and chooses the next when that ends.</summary>
internal abstract class AIAgent : Component
{
    private bool _isStepping;

    [NotCloned]
    public AIGoal? CurrentGoal { get; set; }

    /// <summary>The id of its entity. Among cars, the smaller has the right of way.</summary>
    public int Id { get; private set; }

    public Vector2 Position
    {
        get => Node.Position.XY();
        set => Node.Position = value.WithZ(0);
    }

    /// <summary>The tile that it stands on or last set off from.</summary>
    public abstract Point CurrentTarget { get; }

    /// <summary>The tiles that must still be roads after the roads change for it to carry on where it is.</summary>
    public abstract IEnumerable<Point> Route { get; }

    /// <summary>Where to look for a road when its own has gone.</summary>
    public virtual Point StrandedTile => CurrentTarget;

    /// <summary>The tile from which its next goal starts.</summary>
    protected Point CurrentPoint { get; set; }

    public abstract AIGoal SelectNextGoal(AIGoal? current);

    public void ChangeGoal(AIGoal? goal) => CurrentGoal = goal;

    public void SetData(Point startPoint, int id)
    {
        Id = id;
        CurrentPoint = startPoint;
        Position = PositionOn(startPoint);
    }

    protected abstract Vector2 PositionOn(Point tile);

    protected override void OnUpdate()
    {
        if (_isStepping)
            return;

        _isStepping = true;
        try
        {
            if (CurrentGoal is not { CurrentStatus: GoalStatus.Processing })
                CurrentGoal = SelectNextGoal(CurrentGoal);
            CurrentGoal.Update();
        }
        finally
        {
            _isStepping = false;
        }
    }
}
