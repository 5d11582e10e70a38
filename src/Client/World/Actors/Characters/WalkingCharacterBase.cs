namespace Hollowmere.Client.World.Actors.Characters;

/// <summary>A character that walks to a point in a straight line, with a clip for setting off, one for walking and one for arriving.</summary>
internal class WalkingCharacterBase : SkeletonCharacterBase
{
    private const float ArrivalDistance = 0.01f;

    private bool _mustMove;
    private float _actualWayDistance;
    private Action? _onTargetReached;
    private bool _waitForStop;

    /// <summary>The share of the whole way that is walked in a second, however long the way is.</summary>
    public float Speed { get; set; } = 0.5f;

    public string WalkAnimationKey { get; set; } = "cikle";

    public string StartWalkAnimationKey { get; set; } = "start";

    public string FinishWalkAnimationKey { get; set; } = "finish";

    /// <summary>In the world.</summary>
    public Vector2 TargetPoint { get; private set; }

    // The target is a point of the world, so the directions are taken there too, wherever the character's parent stands.
    public VerticalDirection TargetVerticalDirection => TargetPoint.Y > Node.Position.Y ? VerticalDirection.Back : VerticalDirection.Front;

    public HorizontalDirection TargetHorizontalDirection =>
        TargetPoint.X > Node.Position.X ? HorizontalDirection.Right : HorizontalDirection.Left;

    /// <param name="waitForStop">Holds the callback back until the arriving clip has ended.</param>
    public void UpdateTarget(Vector2 targetPoint, Action? onTargetReached = null, bool waitForStop = false)
    {
        (TargetPoint, _onTargetReached, _waitForStop) = (targetPoint, onTargetReached, waitForStop);
        _actualWayDistance = Vector2.Distance(Node.Position.XY(), targetPoint);
        if (_mustMove)
            PlayWalk();
    }

    public void StartMove()
    {
        _mustMove = true;
        PlayAnimation(StartWalkAnimationKey, TargetVerticalDirection, TargetHorizontalDirection, mustLoop: false, PlayWalk);
    }

    public void StopMove() => _mustMove = false;

    public void InvokeOnTargetReached()
    {
        // Cleared first, for the callback may set the next target.
        var callback = _onTargetReached;
        _onTargetReached = null;
        callback?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (!_mustMove)
            return;

        var position = Node.Position.XY();
        var distance = Vector2.Distance(position, TargetPoint);
        if (distance < ArrivalDistance)
        {
            TargetReached();
            return;
        }

        var share = Maths.Clamp01(_actualWayDistance / distance * Speed * Time.Delta);
        Node.Position = Vector2.Lerp(position, TargetPoint, share).WithZ(Node.Position.Z);
    }

    protected virtual void TargetReached()
    {
        _mustMove = false;
        if (!_waitForStop)
            InvokeOnTargetReached();
        PlayAnimation(FinishWalkAnimationKey, TargetVerticalDirection, TargetHorizontalDirection, mustLoop: false, OnStopped);
    }

    private void PlayWalk() => PlayAnimation(WalkAnimationKey, TargetVerticalDirection, TargetHorizontalDirection, mustLoop: true);

    private void OnStopped()
    {
        if (_waitForStop)
            InvokeOnTargetReached();
    }
}
