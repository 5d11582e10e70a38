namespace Kelvane.Engine;

// The pointer's events as signals, for templates to bind. They are apart because a node that listens takes the event away
// from its ancestors: a cell that wants presses must still leave drags to its list.

public sealed class PressTrigger : Component, IPressHandler
{
    public Signal<PointerEvent> Down { get; } = new();

    public Signal<PointerEvent> Up { get; } = new();

    public Signal<PointerEvent> Clicked { get; } = new();

    void IPressHandler.OnPointerDown(PointerEvent pointer) => Down.Raise(pointer);

    void IPressHandler.OnPointerUp(PointerEvent pointer) => Up.Raise(pointer);

    void IPressHandler.OnPointerClick(PointerEvent pointer) => Clicked.Raise(pointer);
}

public sealed class HoverTrigger : Component, IHoverHandler
{
    public Signal<PointerEvent> Entered { get; } = new();

    public Signal<PointerEvent> Exited { get; } = new();

    void IHoverHandler.OnPointerEnter(PointerEvent pointer) => Entered.Raise(pointer);

    void IHoverHandler.OnPointerExit(PointerEvent pointer) => Exited.Raise(pointer);
}

public sealed class DragTrigger : Component, IDragHandler
{
    public Signal<PointerEvent> Began { get; } = new();

    public Signal<PointerEvent> Dragged { get; } = new();

    public Signal<PointerEvent> Ended { get; } = new();

    void IDragHandler.OnBeginDrag(PointerEvent pointer) => Began.Raise(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => Dragged.Raise(pointer);

    void IDragHandler.OnEndDrag(PointerEvent pointer) => Ended.Raise(pointer);
}
