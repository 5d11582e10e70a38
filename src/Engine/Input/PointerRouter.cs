using System.Numerics;

namespace Kelvane.Engine;

/// <summary>Hands the left button and the wheel to what lies under the pointer: graphics first, then the world's colliders.</summary>
public static class PointerRouter
{
    /// <summary>The pixels that a press must move to become a drag.</summary>
    public const float DragThreshold = 10;

    /// <summary>
    /// While it is off no handler is told anything, except by a <see cref="NativeDialog"/> and by a press on a canvas that
    /// <see cref="Canvas.IgnoresPointerLock"/>. Gestures go on.
    /// </summary>
    public static bool Enabled
    {
        get => GameLoop.Service<PointerDispatch>().Enabled;
        set => GameLoop.Service<PointerDispatch>().Enabled = value;
    }

    /// <summary>Whether a graphic lies under a pixel; left out, under the pointer.</summary>
    public static bool IsOverUi(Vector2? pixel = null) => TopGraphic(pixel ?? Input.PointerPosition) is not null;

    /// <summary>The nodes whose graphics lie under a pixel, frontmost first.</summary>
    public static List<Node> HitUi(Vector2 pixel)
    {
        var hits = new List<Node>();
        GameLoop.Service<CanvasStack>().Hit(pixel, hits);
        return hits;
    }

    /// <summary>The node that a press at a pixel would start from.</summary>
    public static Node? Hit(Vector2 pixel) => TopGraphic(pixel) ?? TopCollider(pixel);

    internal static Node? TopGraphic(Vector2 pixel)
    {
        var hits = ListPool<Node>.Rent();
        GameLoop.Service<CanvasStack>().Hit(pixel, hits);
        var top = hits is [var first, ..] ? first : null;
        ListPool<Node>.Return(hits);
        return top;
    }

    private static Node? TopCollider(Vector2 pixel) =>
        Camera.Main is { } camera ? Colliders.At(camera.ScreenToWorld(pixel).XY(), camera.LayerMask)?.Node : null;
}

internal sealed class PointerDispatch : EngineService
{
    private readonly List<Node> _entered = [];
    private PointerEvent? _press;
    private Node? _pressed;
    private Node? _dragged;

    public bool Enabled { get; set; } = true;

    protected internal override void OnInput()
    {
        if (!Enabled && !NativeDialog.IsShown && !IsOnCanvasOutsideTheLock())
        {
            Release(canceled: true);
            return;
        }

        var hasStrayed = false;
        foreach (var input in Input.Events)
        {
            if (input is { Kind: InputKind.PointerDown, Button: PointerButton.Left })
            {
                Press(input.Position);
                hasStrayed = false;
            }
            else if (input.Kind == InputKind.Wheel)
                Turn(input);
            else if (input.Kind == InputKind.PointerMove && _press is { } pressed)
            {
                hasStrayed |= Vector2.Distance(input.Position, pressed.PressPosition) >= PointerRouter.DragThreshold;

                // What a quick sweep passed over in a slow frame is entered and left on its way, as in frames of its own.
                Hover(pressed, PointerRouter.Hit(input.Position));
            }

            // Zooming or right-clicking the world takes the focus off the interface, as a press there does.
            if (input.Kind is InputKind.Wheel or InputKind.PointerDown && !PointerRouter.IsOverUi(input.Position))
                Control.Focused = null;
        }

        // Also without a move: things slide under a resting pointer.
        if (_press is { } press)
            Follow(press, Input.PointerPosition, hasStrayed);
        if (!Input.IsHeld())
            Release(canceled: false);
    }

    private bool IsOnCanvasOutsideTheLock()
    {
        var hit = PointerRouter.TopGraphic(_press?.PressPosition ?? Input.PointerPosition);
        for (var canvas = hit?.GetInParent<Canvas>(); canvas is not null; canvas = canvas.Node.Parent?.GetInParent<Canvas>())
        {
            if (canvas.IgnoresPointerLock)
                return true;
        }

        return false;
    }

    private void Press(Vector2 position)
    {
        Release(canceled: true);
        var press = _press = new PointerEvent { Position = position, PressPosition = position, Hit = PointerRouter.Hit(position) };
        Hover(press, press.Hit);
        _pressed = Nearest<IPressHandler>(press.Hit);
        _dragged = Nearest<IDragHandler>(press.Hit);

        Log.Guard(() => Control.Focused = _pressed?.Get<Control>() is { IsRunning: true, IsUsable: true } control ? control : null);
        Send<IPressHandler>(_pressed, press, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    /// <param name="hasStrayed">Whether a step of this frame left the threshold: after a slow frame, a drag that went out and back ends where it began.</param>
    private void Follow(PointerEvent press, Vector2 position, bool hasStrayed)
    {
        press.Delta = position - press.Position;
        press.Position = position;
        press.Hit = PointerRouter.Hit(position);
        Hover(press, press.Hit);
        if (_dragged is null || press.Delta == Vector2.Zero && !hasStrayed)
            return;

        if (!press.IsDragging && (hasStrayed || Vector2.Distance(position, press.PressPosition) >= PointerRouter.DragThreshold))
            BeginDrag(press);
        if (press.IsDragging && press.Delta != Vector2.Zero)
            Send<IDragHandler>(_dragged, press, static (handler, pointer) => handler.OnDrag(pointer));
    }

    private void BeginDrag(PointerEvent press)
    {
        press.IsDragging = true;
        Send<IDragHandler>(_dragged, press, static (handler, pointer) => handler.OnBeginDrag(pointer));
        if (_pressed == _dragged)
            return;

        press.IsCanceled = true;
        Send<IPressHandler>(_pressed, press, static (handler, pointer) => handler.OnPointerUp(pointer));
        press.IsCanceled = false;
        _pressed = null;
    }

    private void Release(bool canceled)
    {
        if (_press is not { } press)
            return;

        _press = null;
        press.IsCanceled = canceled;
        var isClick = !canceled && _pressed == Nearest<IPressHandler>(press.Hit);
        Send<IPressHandler>(_pressed, press, static (handler, pointer) => handler.OnPointerUp(pointer));
        if (isClick)
            Send<IPressHandler>(_pressed, press, static (handler, pointer) => handler.OnPointerClick(pointer));
        if (press.IsDragging)
            Send<IDragHandler>(_dragged, press, static (handler, pointer) => handler.OnEndDrag(pointer));

        Hover(press, null);
        _pressed = _dragged = null;
    }

    private static void Turn(in InputEvent input)
    {
        var turn = new PointerEvent { Position = input.Position, Scroll = input.Scroll, Hit = PointerRouter.Hit(input.Position) };
        Send<IWheelHandler>(Nearest<IWheelHandler>(turn.Hit), turn, static (handler, pointer) => handler.OnWheel(pointer));
    }

    private void Hover(PointerEvent press, Node? hit)
    {
        for (var i = 0; i < _entered.Count; i++)
        {
            var node = _entered[i];
            if (hit is not null && hit.IsWithin(node))
                continue;

            _entered.RemoveAt(i--);
            Send<IHoverHandler>(node, press, static (handler, pointer) => handler.OnPointerExit(pointer));
        }

        for (var node = hit; node is not null; node = node.Parent)
        {
            if (_entered.Contains(node))
                continue;

            _entered.Add(node);
            Send<IHoverHandler>(node, press, static (handler, pointer) => handler.OnPointerEnter(pointer));
        }
    }

    private static bool Listens<T>(Component component) =>
        component is T and not Control { TakesPointer: false } && component.IsRunning;

    private static Node? Nearest<T>(Node? node) => node is null || node.Components.Any(Listens<T>) ? node : Nearest<T>(node.Parent);

    private static void Send<T>(Node? node, PointerEvent pointer, Action<T, PointerEvent> call) where T : class
    {
        if (node is null)
            return;

        var components = ListPool<Component>.Rent();
        components.AddRange(node.Components);
        foreach (var component in components)
        {
            try
            {
                if (Listens<T>(component))
                    call((T)(object)component, pointer);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, component);
            }
        }

        ListPool<Component>.Return(components);
    }
}
