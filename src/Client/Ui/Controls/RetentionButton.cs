namespace Hollowmere.Client.Ui.Controls;

/// <summary>A button that also tells when a press begins, every frame that it lasts, and when it ends.</summary>
internal class RetentionButton : Button
{
    private States _state = States.Stop;
    private bool _pointerInside;
    private int _currentPointerId;

    private enum States
    {
        Down,
        Retention,
        Stop,
    }

    public Signal OnRetentionStart { get; } = new();

    public Signal OnRetention { get; } = new();

    /// <summary>Also raised when the pointer slides off or a list takes it over. What commits the player belongs on the click.</summary>
    public Signal OnRetentionEnd { get; } = new();

    public override void OnPointerEnter(PointerEvent pointer)
    {
        base.OnPointerEnter(pointer);
        _pointerInside = true;
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (_state != States.Stop)
            return;

        Log.Info($"DOWN {pointer.PointerId}  {pointer.Position}");
        _state = _pointerInside ? States.Retention : States.Down;
        _currentPointerId = pointer.PointerId;
        if (_state == States.Retention && IsUsable)
            OnRetentionStart.Raise();
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        if (pointer.PointerId != _currentPointerId)
            return;

        Log.Info($"POINTER UP {_state} {pointer.PointerId}");
        EndHold();
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        base.OnPointerExit(pointer);
        if (pointer.PointerId != _currentPointerId)
            return;

        EndHold();
        _pointerInside = false;
    }

    protected override void OnEnable()
    {
        _state = States.Stop;
        _pointerInside = false;
        Node.LocalScale = Vector2.One;
    }

    protected override void OnUpdate()
    {
        if (_state == States.Retention && IsUsable)
            OnRetention.Raise();
    }

    private void EndHold()
    {
        var wasHeld = _state == States.Retention;
        _state = States.Stop;
        if (!wasHeld)
            return;

        // A button that was switched off under the pointer hears no end, and would stay pressed in.
        if (IsUsable)
            OnRetentionEnd.Raise();
        else
            Node.Get<ButtonScaleAnimation>()?.StopAnimation();
    }
}
