using System.Numerics;

namespace Kelvane.Engine;

/// <summary>The state of one press, or of one turn of the wheel. Positions are screen pixels from the bottom left.</summary>
public sealed class PointerEvent
{
    /// <summary>The mouse is the only pointer, and is number 0.</summary>
    public int PointerId { get; init; }

    public Vector2 Position { get; set; }

    /// <summary>The movement since the last event.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; init; }

    /// <summary>In notches; y is positive away from the player.</summary>
    public Vector2 Scroll { get; init; }

    /// <summary>The frontmost node under the pointer.</summary>
    public Node? Hit { get; set; }

    /// <summary>True from the beginning of a drag until it has ended.</summary>
    public bool IsDragging { get; set; }

    /// <summary>The press ends without the player having let go: a list took it over as a drag, or routing was switched off.</summary>
    public bool IsCanceled { get; set; }
}

/// <summary>A press goes to the nearest node with such a component, from the node that was hit upwards.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer) { }

    /// <summary>Follows every press, wherever the pointer is by then.</summary>
    void OnPointerUp(PointerEvent pointer) { }

    /// <summary>Follows <see cref="OnPointerUp"/> when the pointer is let go over the node that it pressed.</summary>
    void OnPointerClick(PointerEvent pointer) { }
}

/// <summary>
/// Told of the node that is hit and of all its ancestors. As with a finger, there is a pointer only while the button is down: it
/// enters before the press and leaves after the release.
/// </summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer) { }

    void OnPointerExit(PointerEvent pointer) { }
}

/// <summary>A drag goes to the nearest node with such a component. If another node has the press, it loses it.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer) { }

    void OnEndDrag(PointerEvent pointer) { }
}

public interface IWheelHandler
{
    void OnWheel(PointerEvent pointer);
}
