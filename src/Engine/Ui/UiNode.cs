using System.Numerics;

namespace Kelvane.Engine;

/// <summary>
/// A node with a rectangle, in canvas units with y up. Its anchors are shares of the parent's rectangle: together they pin
/// it to a point, apart they stretch it. A new one is 100 by 100 in its parent's centre.
/// </summary>
public sealed class UiNode : Node
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 _anchorMin = Middle;
    private Vector2 _anchorMax = Middle;
    private Vector2 _pivot = Middle;
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100);

    public UiNode() : this("Node")
    {
    }

    /// <param name="children">Nodes, or components that stand for their nodes.</param>
    public UiNode(string name, params ReadOnlySpan<SceneObject?> children) : base(name) => this.Holding(children);

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    /// <summary>The point of its own rectangle, in shares, that it is placed by and that it turns and scales about.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Change(ref _anchoredPosition, value);
    }

    public float AnchoredX
    {
        get => _anchoredPosition.X;
        set => AnchoredPosition = _anchoredPosition with { X = value };
    }

    public float AnchoredY
    {
        get => _anchoredPosition.Y;
        set => AnchoredPosition = _anchoredPosition with { Y = value };
    }

    /// <summary>How much larger it is than the span of its anchors: simply its size when it doesn't stretch.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    public Vector2 Size
    {
        get => LocalRect.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    public float Width
    {
        get => Size.X;
        set => SetSize(Axis.X, value);
    }

    public float Height
    {
        get => Size.Y;
        set => SetSize(Axis.Y, value);
    }

    /// <summary>From the lower left anchor to the lower left corner.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper right anchor to the upper right corner.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + _sizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in its own space, whose origin is the pivot.</summary>
    public RectF LocalRect { get; private set; } = new(-50, -50, 100, 100);

    /// <summary>The upright rectangle that it covers in the world; on a screen canvas, in pixels from the bottom left.</summary>
    public RectF WorldRect => LocalRect.Transform(WorldMatrix);

    public override Vector3 LocalPosition
    {
        get => base.LocalPosition;
        set
        {
            _anchoredPosition = value.XY() - AnchorPoint;
            base.LocalPosition = value;
        }
    }

    [NotCloned]
    internal bool AwaitsLayout { get; set; }

    private RectF ParentRect => Parent is UiNode parent ? parent.LocalRect : default;

    private Vector2 AnchorSpan => (_anchorMax - _anchorMin) * ParentRect.Size;

    private Vector2 AnchorPoint => ParentRect.Min + _anchorMin * ParentRect.Size + AnchorSpan * _pivot;

    /// <summary>Whether it covers a point of the world; on a screen canvas, a pixel.</summary>
    public bool Contains(Vector2 point) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) && LocalRect.Contains(Vector2.Transform(point, inverse));

    public void SetSize(Axis axis, float size) => SizeDelta = _sizeDelta.With(axis, size - AnchorSpan.On(axis));

    /// <summary>Has the layouts and fitters that it takes part in run again before this frame is drawn.</summary>
    public void InvalidateLayout() => LayoutRunner.Request(this);

    /// <summary>Runs every layout and fitter from here down at once, for code that needs the result in this frame.</summary>
    public void LayoutNow() => LayoutRunner.RunTree(this);

    private protected override void OnReparented() => Place();

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        _sizeDelta = max - min;
        _anchoredPosition = min + _sizeDelta * _pivot;
        Place();
    }

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;

        setting = value;
        Place();
    }

    private void Place()
    {
        base.LocalPosition = (AnchorPoint + _anchoredPosition).WithZ(base.LocalPosition.Z);

        var size = AnchorSpan + _sizeDelta;
        var rect = new RectF(-_pivot * size, size);
        if (rect == LocalRect)
            return;

        LocalRect = rect;
        for (var i = 0; i < Children.Count; i++)
            (Children[i] as UiNode)?.Place();

        LayoutRunner.Request(this, placed: true);
        for (var i = 0; i < Components.Count; i++)
        {
            if (Components[i] is IResizeHandler and Component { IsRunning: true } handler)
                handler.Run(static self => ((IResizeHandler)self).OnResized());
        }
    }
}

/// <summary>A component that is told when the rectangle of its node changes size.</summary>
public interface IResizeHandler
{
    void OnResized();
}
