/*
 * Walks a citizen in a straight line to one target at a time and reports the arrival through a
 * callback. A caller uses StartMove and then UpdateTarget; OnUpdate steps the node until it is
 * close enough, and TargetReached then stops the walk and calls back once.
 */
namespace Hollowmere.Client.World.Actors.Traffic;

/// <summary>Moves and turns a citizen. Every leg takes the same time, whatever its length.</summary>
internal sealed class CitizenCharacterController : Component
{
    private const float ArrivalDistance = 0.01f;

    private bool _mustMove;
    private float _actualWayDistance;
    private Action? _onTargetReached;
    private Vector2 _targetPoint;

    /// <summary>In legs a second.</summary>
    public float Speed { get; set; }

    public bool InverseHorizontalDirection { get; set; }

    [Wired]
    public PlayableAnimationController Animation { get; set; }

    public VerticalDirection TargetVerticalDirection =>
        _targetPoint.Y > Node.LocalPosition.Y ? VerticalDirection.Back : VerticalDirection.Front;

    public HorizontalDirection TargetHorizontalDirection =>
        _targetPoint.X > Node.LocalPosition.X ? HorizontalDirection.Right : HorizontalDirection.Left;

    public void StartMove() => _mustMove = true;

    public void UpdateTarget(Vector2 targetPoint, Action? onTargetReached)
    {
        _targetPoint = targetPoint;
        _onTargetReached = onTargetReached;
        // Measured once per leg, as the step is a share of it: with Speed 0.5, a leg of length 3
        // is walked at 1.5 a second and takes 2 seconds.
        _actualWayDistance = Vector2.Distance(Node.Position.XY(), targetPoint);
        Node.Face(TargetHorizontalDirection, InverseHorizontalDirection);
        if (!_mustMove)
            return;

        if (TargetVerticalDirection == VerticalDirection.Front)
            Animation.PlayForward();
        else
            Animation.PlayBackward();
    }

    public void StartRandomAction(Action completed) => Animation.PlayAction(0, completed);

    public void TargetReached()
    {
        // Cleared before the callback, which may start the next leg with StartMove; in the other
        // order that leg would stand still.
        _mustMove = false;
        InvokeOnTargetReached();
    }

    public void InvokeOnTargetReached()
    {
        var reached = _onTargetReached;
        // Emptied before the call, as the callback may store its successor through UpdateTarget.
        _onTargetReached = null;
        reached?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (!_mustMove)
            return;

        var position = Node.Position.XY();
        if (Vector2.Distance(position, _targetPoint) < ArrivalDistance)
            TargetReached();
        else
            Node.Position = Maths.MoveTowards(position, _targetPoint, _actualWayDistance * Speed * Time.Delta).WithZ(0);
    }
}
