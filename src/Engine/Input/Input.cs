using System.Numerics;
using System.Runtime.InteropServices;

namespace Kelvane.Engine;

/// <summary>The pointer and the keys in this frame, whatever is under the pointer.</summary>
public static class Input
{
    /// <summary>This frame's events in order. At most one of them presses or releases a button.</summary>
    public static ReadOnlySpan<InputEvent> Events => CollectionsMarshal.AsSpan(State.Events);

    /// <summary>Screen pixels from the bottom left.</summary>
    public static Vector2 PointerPosition => State.Position;

    /// <summary>How far the pointer moved in this frame.</summary>
    public static Vector2 PointerDelta => State.Position - State.PreviousPosition;

    /// <summary>Notches turned in this frame, positive away from the player.</summary>
    public static float Wheel => State.Wheel;

    public static bool HasFocus => State.HasFocus;

    /// <summary>The mouse is one finger, for as long as its button is down.</summary>
    public static int TouchCount => IsHeld() ? 1 : 0;

    /// <summary>When false the wheel doesn't pinch.</summary>
    public static bool MultiTouchEnabled
    {
        get => State.MultiTouchEnabled;
        set => State.MultiTouchEnabled = value;
    }

    private static InputState State => GameLoop.Service<InputState>();

    public static bool IsHeld(PointerButton button = PointerButton.Left) => State.HeldButtons[(int)button];

    public static bool WasPressed(PointerButton button = PointerButton.Left) => State.Happened(InputKind.PointerDown, button);

    public static bool WasReleased(PointerButton button = PointerButton.Left) => State.Happened(InputKind.PointerUp, button);

    public static bool IsHeld(Key key) => State.HeldKeys.Contains(key);

    public static bool WasPressed(Key key) => State.Happened(InputKind.KeyDown, key: key);

    public static bool WasReleased(Key key) => State.Happened(InputKind.KeyUp, key: key);
}

/// <summary>
/// Deals the platform's events out to frames. A click or drag that arrives all at once is spread over several, so that code
/// which looks once a frame sees the press, the move and the release, each at its own position.
/// </summary>
internal sealed class InputState : EngineService
{
    private InputEvent? _deferred;

    public List<InputEvent> Events { get; } = [];

    public bool[] HeldButtons { get; } = new bool[3];

    public HashSet<Key> HeldKeys { get; } = [];

    public Vector2 Position { get; private set; }

    public Vector2 PreviousPosition { get; private set; }

    public float Wheel { get; private set; }

    public bool HasFocus { get; private set; } = true;

    public bool MultiTouchEnabled { get; set; } = true;

    public void BeginFrame()
    {
        Events.Clear();
        PreviousPosition = Position;
        Wheel = 0;

        while (TryTake(out var input))
        {
            if (NeedsNewFrame(input))
            {
                _deferred = input;
                return;
            }

            Apply(input);
            if (input.Kind is InputKind.PointerDown or InputKind.PointerUp)
                return;
        }
    }

    public bool Happened(InputKind kind, PointerButton button = default, Key key = default)
    {
        foreach (var input in Events)
        {
            if (input.Kind == kind && input.Button == button && input.Key == key && !input.IsRepeat)
                return true;
        }

        return false;
    }

    private bool TryTake(out InputEvent input)
    {
        if (_deferred is not { } deferred)
            return GameLoop.Platform.TryTakeInput(out input);

        input = deferred;
        _deferred = null;
        return true;
    }

    private bool NeedsNewFrame(in InputEvent input) => input.Kind switch
    {
        InputKind.PointerUp => Events.Count > 0,
        InputKind.KeyDown => !input.IsRepeat && Happened(InputKind.KeyDown, key: input.Key),

        // A modifier must still count as held in the frame of the key that it modified.
        InputKind.KeyUp => input.Key is Key.Shift or Key.Control or Key.Alt && Events.Count > 0,
        _ => false,
    };

    private void Apply(in InputEvent input)
    {
        Events.Add(input);
        switch (input.Kind)
        {
            case InputKind.PointerMove:
                Position = input.Position;
                break;
            case InputKind.PointerDown:
                PreviousPosition = Position = input.Position;
                HeldButtons[(int)input.Button] = true;
                break;
            case InputKind.PointerUp:
                Position = input.Position;
                HeldButtons[(int)input.Button] = false;
                break;
            case InputKind.Wheel:
                Position = input.Position;
                Wheel += input.Scroll.Y;
                break;
            case InputKind.KeyDown:
                HeldKeys.Add(input.Key);
                break;
            case InputKind.KeyUp:
                HeldKeys.Remove(input.Key);
                break;
            case InputKind.FocusGained or InputKind.FocusLost:
                SetFocus(input.Kind == InputKind.FocusGained);
                break;
        }
    }

    private void SetFocus(bool focused)
    {
        if (HasFocus == focused)
            return;

        HasFocus = focused;
        Lifecycle.Broadcast(component => component.OnFocus(focused));
    }
}
