using System.Numerics;

namespace Kelvane.Engine;

public enum InputKind
{
    PointerMove,
    PointerDown,
    PointerUp,
    Wheel,
    KeyDown,
    KeyUp,
    Text,
    FocusGained,
    FocusLost,
}

public enum PointerButton
{
    Left,
    Right,
    Middle,
}

/// <summary>One thing that the player did. Positions are screen pixels from the bottom left.</summary>
public readonly record struct InputEvent(InputKind Kind)
{
    public Vector2 Position { get; init; }

    public PointerButton Button { get; init; }

    /// <summary>In notches; y is positive away from the player.</summary>
    public Vector2 Scroll { get; init; }

    public Key Key { get; init; }

    /// <summary>A key-down that comes from holding the key.</summary>
    public bool IsRepeat { get; init; }

    /// <summary>One UTF-16 unit of typed text; never a control character.</summary>
    public char Character { get; init; }

    public static InputEvent Move(Vector2 position) => new(InputKind.PointerMove) { Position = position };

    public static InputEvent Down(Vector2 position, PointerButton button = PointerButton.Left) =>
        new(InputKind.PointerDown) { Position = position, Button = button };

    public static InputEvent Up(Vector2 position, PointerButton button = PointerButton.Left) =>
        new(InputKind.PointerUp) { Position = position, Button = button };

    public static InputEvent Wheel(Vector2 position, float notches) =>
        new(InputKind.Wheel) { Position = position, Scroll = new Vector2(0, notches) };

    public static InputEvent KeyDown(Key key) => new(InputKind.KeyDown) { Key = key };

    public static InputEvent KeyUp(Key key) => new(InputKind.KeyUp) { Key = key };

    public static InputEvent Text(char character) => new(InputKind.Text) { Character = character };
}

public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Escape, Enter, Space, Tab, Backspace, Delete, BackQuote, Minus, Plus,
    Left, Right, Up, Down, Home, End, PageUp, PageDown,
    Shift, Control, Alt,
}
