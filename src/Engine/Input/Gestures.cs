using System.Numerics;

namespace Kelvane.Engine;

/// <summary>
/// Recognises something that the pointer does anywhere on the screen, over the canvas too; ask <see cref="PointerRouter.IsOverUi"/>
/// if that matters. Gestures are raised before other components update, and rest while a <see cref="NativeDialog"/> is shown.
/// </summary>
[RunOrder(-1000)]
public abstract class Gesture : Component
{
    [NotCloned] private bool _isTracking;

    /// <summary>Where the pointer is, in screen pixels.</summary>
    public Vector2 Position { get; private protected set; }

    /// <summary>The pixels that the pointer may stray and still count as resting.</summary>
    public float Tolerance { get; set; } = PointerRouter.DragThreshold;

    private protected Vector2 PressPosition { get; private set; }

    private protected float HeldSeconds { get; private set; }

    /// <summary>Whether the present press has ever left the tolerance.</summary>
    private protected bool HasStrayed { get; private set; }

    protected internal override void OnUpdate()
    {
        if (Input.WasPressed() && !NativeDialog.IsShown)
        {
            (_isTracking, HasStrayed, HeldSeconds) = (true, false, 0);
            Position = PressPosition = Input.PointerPosition;
            OnPress();
        }
        else if (_isTracking)
        {
            Track();
        }
    }

    private protected virtual void OnPress()
    {
    }

    private protected virtual void OnHold(Vector2 moved)
    {
    }

    private protected virtual void OnRelease()
    {
    }

    private protected override void OnRunningChanged() => _isTracking = false;

    private void Track()
    {
        var moved = Input.PointerPosition - Position;
        Position = Input.PointerPosition;
        HeldSeconds += Time.Delta;
        HasStrayed |= HasLeftTolerance();
        OnHold(moved);

        _isTracking = Input.IsHeld();
        if (!_isTracking)
            OnRelease();
    }

    /// <summary>Looks at every step of the frame: after a slow frame, a pan that went out and back ends where it began.</summary>
    private bool HasLeftTolerance()
    {
        foreach (var input in Input.Events)
        {
            if (input.Kind is InputKind.PointerMove or InputKind.PointerUp && Vector2.Distance(input.Position, PressPosition) >= Tolerance)
                return true;
        }

        return false;
    }
}

/// <summary>Presses let go where they began. A single tap doesn't wait to see whether another follows.</summary>
public sealed class TapGesture : Gesture
{
    [NotCloned] private int _count;
    [NotCloned] private float _lastTapTime;
    [NotCloned] private Vector2 _lastTapPosition;

    public int Taps { get; set; } = 1;

    /// <summary>The most seconds from one tap to the next.</summary>
    public float Interval { get; set; } = 0.3f;

    /// <summary>A press that is held for longer is no tap.</summary>
    public float LongestPress { get; set; } = float.PositiveInfinity;

    public Signal Tapped { get; } = new();

    private protected override void OnRelease()
    {
        var continues = Time.Unscaled - _lastTapTime <= Interval && Vector2.Distance(Position, _lastTapPosition) <= 2 * Tolerance;
        _count = HasStrayed || HeldSeconds > LongestPress ? 0 : continues ? _count + 1 : 1;
        (_lastTapTime, _lastTapPosition) = (Time.Unscaled, Position);
        if (_count < Taps)
            return;

        _count = 0;
        Tapped.Raise();
    }
}

/// <summary>A press that rests for a while, raised when the time is up; or a click of the right button, raised at once.</summary>
public sealed class LongPressGesture : Gesture
{
    [NotCloned] private bool _wasRaised;

    public float Seconds { get; set; } = 1;

    public bool TakesRightClick { get; set; } = true;

    public Signal Pressed { get; } = new();

    protected internal override void OnUpdate()
    {
        base.OnUpdate();
        if (!TakesRightClick || !Input.WasPressed(PointerButton.Right) || Input.IsHeld() || NativeDialog.IsShown)
            return;

        Position = Input.PointerPosition;
        Pressed.Raise();
    }

    private protected override void OnPress() => _wasRaised = false;

    private protected override void OnHold(Vector2 moved)
    {
        if (_wasRaised || HasStrayed || HeldSeconds < Seconds)
            return;

        _wasRaised = true;
        Pressed.Raise();
    }
}

/// <summary>A press that moves. Its steps add up to the whole way from where it began.</summary>
public sealed class PanGesture : Gesture
{
    [NotCloned]
    public bool IsPanning { get; private set; }

    /// <summary>The pixels of this step.</summary>
    public Vector2 Delta { get; private set; }

    public Signal Started { get; } = new();

    public Signal Moved { get; } = new();

    public Signal Ended { get; } = new();

    private protected override void OnPress() => IsPanning = false;

    private protected override void OnHold(Vector2 moved)
    {
        if (!HasStrayed)
            return;

        Delta = IsPanning ? moved : Position - PressPosition;
        if (!IsPanning)
        {
            IsPanning = true;
            Started.Raise();
        }

        if (Delta != Vector2.Zero)
            Moved.Raise();
    }

    private protected override void OnRelease()
    {
        if (!IsPanning)
            return;

        IsPanning = false;
        Ended.Raise();
    }
}

/// <summary>The wheel, turned anywhere but over a graphic, as a pinch: each notch is spread over a few frames.</summary>
public sealed class PinchGesture : Gesture
{
    private const float ShareInAFrame = 0.25f;

    [NotCloned] private float _notchesLeft;
    [NotCloned] private bool _isPinching;

    /// <summary>How far the fingers would spread for one notch away from the player.</summary>
    public float ScalePerNotch { get; set; } = 1.15f;

    /// <summary>A tree whose graphics let the wheel through, such as markers that float over the world.</summary>
    public Node? SeesThrough { get; set; }

    /// <summary>The factor of this step; 1 is no change.</summary>
    public float DeltaScale { get; private set; } = 1;

    public Signal Started { get; } = new();

    public Signal Moved { get; } = new();

    public Signal Ended { get; } = new();

    protected internal override void OnUpdate()
    {
        if (Input.Wheel != 0 && Input.MultiTouchEnabled && !IsBlocked())
        {
            _notchesLeft += Input.Wheel;
            Position = Input.PointerPosition;
        }

        if (_isPinching != (_notchesLeft != 0))
        {
            _isPinching = !_isPinching;
            DeltaScale = 1;
            (_isPinching ? Started : Ended).Raise();
        }

        if (!_isPinching)
            return;

        var step = MathF.Abs(_notchesLeft) < 0.05f ? _notchesLeft : _notchesLeft * ShareInAFrame;
        _notchesLeft -= step;
        DeltaScale = MathF.Pow(ScalePerNotch, step);
        Moved.Raise();
    }

    private bool IsBlocked() => PointerRouter.HitUi(Input.PointerPosition).Exists(hit => SeesThrough is null || !hit.IsWithin(SeesThrough));
}
