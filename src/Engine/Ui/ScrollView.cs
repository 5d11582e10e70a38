using System.Numerics;

namespace Kelvane.Engine;

/// <summary>
/// Moves <see cref="Content"/> within its parent, the viewport, by dragging and by the wheel. The viewport needs a
/// <see cref="Mask"/> and a graphic that can be hit; <see cref="Around"/> sets all that up.
/// </summary>
public class ScrollView : Component, IDragHandler, IWheelHandler
{
    private const float SpeedKeptAfterASecond = 0.08f;
    private const float SpringRate = 14;
    private const float WheelRate = 18;
    private const float RestingSpeed = 4;

    [NotCloned] private Vector2 _grabbedAt;
    [NotCloned] private Vector2 _contentWhenGrabbed;
    [NotCloned] private Vector2 _lastPosition;
    [NotCloned] private Vector2 _wheelLeft;

    [Wired]
    public UiNode Content { get; set; } = null!;

    public UiNode Viewport => (UiNode)Content.Parent!;

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content can be pulled past its ends, and springs back.</summary>
    public bool Elastic { get; set; } = true;

    /// <summary>Whether the content glides on after a drag.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Canvas units to a notch of the wheel. With 0 the wheel is left to another handler on the node.</summary>
    public float WheelStep { get; set; } = 130;

    /// <summary>Of the content, in canvas units a second.</summary>
    [NotCloned]
    public Vector2 Velocity { get; set; }

    [NotCloned]
    public bool IsDragging { get; private set; }

    /// <summary>Raised with <see cref="NormalizedPosition"/> in each frame in which the content has moved.</summary>
    public Signal<Vector2> Scrolled { get; } = new();

    /// <summary>How far the view is from the content's left and top edges, in canvas units.</summary>
    public Vector2 Offset
    {
        get => new(Viewport.LocalRect.X - ContentRect.X, ContentRect.YMax - Viewport.LocalRect.YMax);
        set => Content.AnchoredPosition += (value - Offset) * new Vector2(-1, 1) * Freedom;
    }

    /// <summary>The largest <see cref="Offset"/>: by how much the content exceeds the view.</summary>
    public Vector2 Range => Vector2.Max(Vector2.Zero, ContentRect.Size - Viewport.Size);

    /// <summary>0 at the left end and 1 at the right.</summary>
    public float NormalizedX
    {
        get => Range.X > 0 ? Offset.X / Range.X : 0;
        set => Offset = Offset with { X = value * Range.X };
    }

    /// <summary>1 at the top and 0 at the bottom.</summary>
    public float NormalizedY
    {
        get => Range.Y > 0 ? 1 - Offset.Y / Range.Y : 1;
        set => Offset = Offset with { Y = (1 - value) * Range.Y };
    }

    public Vector2 NormalizedPosition => new(NormalizedX, NormalizedY);

    private Vector2 Freedom => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private RectF ContentRect =>
        new(Content.LocalPosition.XY() + Content.LocalRect.Min * Content.LocalScale, Content.Size * Content.LocalScale);

    /// <summary>How far the content lies beyond where it may rest. Content smaller than the view rests by its pivot.</summary>
    private Vector2 Excess
    {
        get
        {
            var (content, view) = (ContentRect, Viewport.LocalRect);
            var spare = Vector2.Max(Vector2.Zero, view.Size - content.Size);
            var highest = view.Min + spare * Content.Pivot;
            return (content.Min - Vector2.Clamp(content.Min, highest - Range, highest)) * Freedom;
        }
    }

    /// <summary>A masked view that scrolls along one axis. The content spans the other, and is fitted if it has a layout.</summary>
    public static ScrollView Around(SceneObject content, Axis axis = Axis.Y)
    {
        var node = (UiNode)UiBuilding.NodeFor(content);
        _ = axis == Axis.X ? node.At(Align.Left).StretchedY() : node.At(Align.Top).StretchedX();
        if (node.Get<Layout>() is not null && node.Get<SizeFitter>() is null)
            node.Fitted(width: axis == Axis.X, height: axis == Axis.Y);

        return new ScrollView { Content = node, Horizontal = axis == Axis.X, Vertical = axis == Axis.Y }
            .Also(new HitArea(), new Mask())
            .Holding(node);
    }

    public void StopMovement() => Velocity = _wheelLeft = Vector2.Zero;

    /// <summary>Scrolls as little as it takes for the whole of a piece of the content to be in view, or its start if it is larger.</summary>
    public void BringIntoView(UiNode piece)
    {
        StopMovement();
        var (content, shown) = (Content.WorldRect, piece.WorldRect);
        var scale = new Vector2(content.Width / Math.Max(1, ContentRect.Width), content.Height / Math.Max(1, ContentRect.Height));
        var start = new Vector2(shown.X - content.X, content.YMax - shown.YMax) / scale;
        var end = start + shown.Size / scale - Viewport.Size;
        Offset = Vector2.Clamp(Vector2.Min(Vector2.Max(Offset, end), start), Vector2.Zero, Range);
    }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        StopMovement();
        IsDragging = true;
        _grabbedAt = Viewport.ToLocal(pointer.PressPosition);
        _contentWhenGrabbed = Content.AnchoredPosition;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging)
            return;

        Content.AnchoredPosition = _contentWhenGrabbed + (Viewport.ToLocal(pointer.Position) - _grabbedAt) * Freedom;

        // The further it is pulled past an end, the less it follows.
        var excess = Excess;
        var give = excess / (new Vector2(2) + 4 * Vector2.Abs(excess) / Vector2.Max(Viewport.Size, Vector2.One));
        Content.AnchoredPosition -= Elastic ? excess - give : excess;
    }

    public virtual void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    public virtual void OnWheel(PointerEvent pointer)
    {
        var notches = Vertical ? -pointer.Scroll : new Vector2(pointer.Scroll.Y - pointer.Scroll.X, 0);
        Velocity = Vector2.Zero;
        _wheelLeft += notches * WheelStep * Freedom;
    }

    protected internal override void OnLateUpdate()
    {
        var seconds = MathF.Min(Time.UnscaledDelta, Time.MaxDelta);
        if (!IsDragging)
            Glide(seconds);
        else if (seconds > 0)
            Velocity = Vector2.Lerp(Velocity, (Content.AnchoredPosition - _lastPosition) / seconds, MathF.Min(1, 10 * seconds));

        if (Content.AnchoredPosition == _lastPosition)
            return;

        _lastPosition = Content.AnchoredPosition;
        Scrolled.Raise(NormalizedPosition);
    }

    private protected sealed override void OnRunningChanged()
    {
        IsDragging = false;
        StopMovement();
    }

    private void Glide(float seconds)
    {
        if (_wheelLeft != Vector2.Zero)
            FollowWheel(seconds);

        var excess = Excess;
        var spring = 1 - MathF.Exp(-SpringRate * seconds);
        var isBeyond = excess.LengthSquared() > 0.0001f;
        Velocity *= !Inertia ? 0 : isBeyond ? (1 - spring) * (1 - spring) : MathF.Pow(SpeedKeptAfterASecond, seconds);
        if (Velocity.Length() < RestingSpeed)
            Velocity = Vector2.Zero;

        Content.AnchoredPosition += Velocity * Freedom * seconds;
        if (isBeyond || !Elastic)
            Content.AnchoredPosition -= Elastic && excess.Length() > 0.5f ? excess * spring : Excess;
    }

    private void FollowWheel(float seconds)
    {
        var step = _wheelLeft.Length() < 1 ? _wheelLeft : _wheelLeft * (1 - MathF.Exp(-WheelRate * seconds));
        _wheelLeft -= step;
        Content.AnchoredPosition += step;
        if (Excess.LengthSquared() < 0.0001f)
            return;

        Content.AnchoredPosition -= Excess;
        _wheelLeft = Vector2.Zero;
    }
}
