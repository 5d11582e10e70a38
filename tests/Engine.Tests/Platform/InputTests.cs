/*
 * Sends several input events at once and checks over how many frames the polled Input state
 * spreads them, so that game code looking once a frame misses none.
 */
using System.Numerics;

namespace Kelvane.Engine.Tests;

public sealed class InputTests : EngineTest
{
    [Fact]
    public void An_instant_drag_is_seen_as_a_press_a_move_and_a_release()
    {
        var (from, to) = (new Vector2(10, 10), new Vector2(50, 10));
        // Press, move and release take a frame each: held at (10, 10), held at (50, 10) with a
        // delta of 40, then released with no delta.
        Platform.Send(InputEvent.Move(from), InputEvent.Down(from), InputEvent.Move(to), InputEvent.Up(to));

        Assert.Equal(
            [(from, Vector2.Zero, true, false), (to, to - from, true, false), (to, Vector2.Zero, false, true)],
            Poll(3, () => (Input.PointerPosition, Input.PointerDelta, Input.IsHeld(), Input.WasReleased())));
    }

    [Fact]
    public void Two_quick_presses_count_twice_and_a_shortcut_keeps_its_modifier()
    {
        Platform.Send(InputEvent.KeyDown(Key.Control), InputEvent.KeyDown(Key.V), InputEvent.KeyUp(Key.V));
        // The second press of V waits for a second frame, and Control's release waits behind it.
        Platform.Send(InputEvent.KeyDown(Key.V), InputEvent.KeyUp(Key.V), InputEvent.KeyUp(Key.Control));

        Assert.Equal([(true, true), (true, true), (false, false)],
            Poll(3, () => (Input.WasPressed(Key.V), Input.IsHeld(Key.Control))));
    }

    /// <summary>
    /// Looks after each step, as game code would.
    /// </summary>
    private IEnumerable<T> Poll<T>(int frames, Func<T> look)
    {
        var seen = new List<T>();
        for (var frame = 0; frame < frames; frame++)
        {
            Platform.Step();
            seen.Add(look());
        }

        return seen;
    }
}
