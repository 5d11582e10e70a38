/*
 * Turns SDL events into the engine's input events as SDL receives them, and queues them until the
 * game takes them. The constructor registers a static native callback, with a handle to this
 * object as its state; the callback finds the object again and has it translate the event.
 * Translation drops what the engine has no use for and remembers the pointer's position for wheel
 * events. The object stays registered, and alive, until it is disposed.
 */
using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Kelvane.Engine;

namespace Hollowmere.Desktop.Platform;

/// <summary>Listens to SDL's event stream. Polling the mouse's state once a frame would miss a touchpad's quick clicks.</summary>
internal sealed unsafe class SdlInput : IDisposable
{
    /// <summary>
    /// Concurrent because SDL may run the watch on a thread other than the one that takes the
    /// events.
    /// </summary>
    private readonly ConcurrentQueue<InputEvent> _events = new();
    private readonly Func<int> _windowHeight;
    /// <summary>
    /// Keeps this object from being collected while SDL holds only a number for it.
    /// </summary>
    private GCHandle _self;
    /// <summary>
    /// The last position seen in a motion or button event, in the engine's coordinates.
    /// </summary>
    private Vector2 _pointer;

    public SdlInput(Func<int> windowHeight)
    {
        // Set before the watch is added, since an event may arrive at once and need the height.
        _windowHeight = windowHeight;
        _self = GCHandle.Alloc(this);
        Sdl.AddEventWatch(&Watch, GCHandle.ToIntPtr(_self));
    }

    /// <summary>
    /// Gives events in the order they came, and false when none is waiting.
    /// </summary>
    public bool TryTake(out InputEvent input) => _events.TryDequeue(out input);

    public void Dispose()
    {
        // The watch goes first: a callback after the handle was freed could no longer find its
        // object.
        Sdl.DelEventWatch(&Watch, GCHandle.ToIntPtr(_self));
        _self.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Watch(nint self, Sdl.Event* received)
    {
        ((SdlInput)GCHandle.FromIntPtr(self).Target!).Translate(received);
        // SDL ignores what a watch returns; the event stays in its queue for MonoGame.
        return 0;
    }

    /// <summary>A letter is the one on the key's cap; where the layout has no Latin one, that of the key's place.</summary>
    private static Key KeyOf(int keyCode, int scanCode) => keyCode is >= 'a' and <= 'z' ? Key.A + (keyCode - 'a') : scanCode switch
    {
        >= 4 and <= 29 when keyCode > 127 => Key.A + (scanCode - 4),
        >= 30 and <= 38 => Key.D1 + (scanCode - 30),
        39 => Key.D0,
        40 or 88 => Key.Enter,
        41 => Key.Escape,
        42 => Key.Backspace,
        43 => Key.Tab,
        44 => Key.Space,
        45 or 86 => Key.Minus,
        46 or 87 => Key.Plus,
        53 => Key.BackQuote,
        >= 58 and <= 69 => Key.F1 + (scanCode - 58),
        74 => Key.Home,
        75 => Key.PageUp,
        76 => Key.Delete,
        77 => Key.End,
        78 => Key.PageDown,
        79 => Key.Right,
        80 => Key.Left,
        81 => Key.Down,
        82 => Key.Up,
        224 or 228 => Key.Control,
        227 or 231 when OperatingSystem.IsMacOS() => Key.Control,
        225 or 229 => Key.Shift,
        226 or 230 => Key.Alt,
        _ => Key.None,
    };

    /// <summary>
    /// Null for further buttons, such as the side ones, whose events then match no case in
    /// Translate.
    /// </summary>
    private static PointerButton? ButtonOf(byte button) => button switch
    {
        1 => PointerButton.Left,
        2 => PointerButton.Middle,
        3 => PointerButton.Right,
        _ => null,
    };

    private void Translate(Sdl.Event* received)
    {
        switch (received->Type)
        {
            case Sdl.EventType.MouseMotion:
                _events.Enqueue(InputEvent.Move(TrackPointer(received)));
                break;
            case Sdl.EventType.MouseButtonDown when ButtonOf(received->MouseButton) is { } button:
                _events.Enqueue(InputEvent.Down(TrackPointer(received), button));
                break;
            case Sdl.EventType.MouseButtonUp when ButtonOf(received->MouseButton) is { } button:
                _events.Enqueue(InputEvent.Up(TrackPointer(received), button));
                break;
            case Sdl.EventType.MouseWheel:
                // The wheel's position isn't among the members read from the event, so the tracked
                // one stands in.
                _events.Enqueue(
                    new InputEvent(InputKind.Wheel) { Position = _pointer, Scroll = new(received->WheelX, received->WheelY) });
                break;
            // The key code 'c' gives Key.C wherever the key lies. A Cyrillic code such as 1092 is
            // above 127, so scan code 4 gives Key.A instead. Keys that map to None are dropped.
            case Sdl.EventType.KeyDown when KeyOf(received->KeyCode, received->ScanCode) is not Key.None and var key:
                _events.Enqueue(InputEvent.KeyDown(key) with { IsRepeat = received->KeyRepeat != 0 });
                break;
            case Sdl.EventType.KeyUp when KeyOf(received->KeyCode, received->ScanCode) is not Key.None and var key:
                _events.Enqueue(InputEvent.KeyUp(key));
                break;
            case Sdl.EventType.TextInput:
                // One event carries a whole piece of text, which is queued as single UTF-16 units,
                // so a character outside the basic plane makes two events.
                foreach (var character in Marshal.PtrToStringUTF8((nint)received->Text)!.Where(each => !char.IsControl(each)))
                    _events.Enqueue(InputEvent.Text(character));
                break;
            case Sdl.EventType.Window when received->WindowEvent == Sdl.WindowEvent.FocusGained:
                _events.Enqueue(new InputEvent(InputKind.FocusGained));
                break;
            case Sdl.EventType.Window when received->WindowEvent == Sdl.WindowEvent.FocusLost:
                _events.Enqueue(new InputEvent(InputKind.FocusLost));
                break;
        }
    }

    /// <summary>
    /// SDL counts rows down from the top, the engine up from the bottom: in a window 720 high, row
    /// 0 becomes 719 and row 719 becomes 0. The height is asked each time, so resizing is followed.
    /// </summary>
    private Vector2 TrackPointer(Sdl.Event* received) =>
        _pointer = new Vector2(received->MouseX, _windowHeight() - 1 - received->MouseY);
}
