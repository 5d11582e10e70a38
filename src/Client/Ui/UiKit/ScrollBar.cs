/*
 * Keeps a draggable thumb in step with a scroll view along one axis. Each late update turns the
 * view's scroll position into the thumb's anchors, and a drag writes the position back to the
 * view, so the bar stores no position of its own.
 */
namespace Hollowmere.Client.Ui.UiKit;

/// <summary>Shows which part of a scroll view is in sight, and can be dragged. It hides while everything is.</summary>
internal sealed class ScrollBar : Component, IDragHandler
{
    private const float Thickness = 10;
    private const float Reach = 22;
    private const float ShortestThumb = 0.12f;

    [Wired] private ScrollView _view;
    [Wired] private UiNode _thumb;

    public Axis Axis { get; set; }

    /// <summary>
    /// The viewport's part of the whole content, but at least 0.12 so that the thumb can still be
    /// grabbed: a viewport of 400 with a range of 600 gives 0.4.
    /// </summary>
    private float ThumbShare =>
        MathF.Max(ShortestThumb, _view.Viewport.Size.On(Axis) / (_view.Viewport.Size + _view.Range).On(Axis));

    private float Position
    {
        get => Maths.Clamp01(Axis == Axis.X ? _view.NormalizedX : _view.NormalizedY);
        set
        {
            if (Axis == Axis.X)
                _view.NormalizedX = Maths.Clamp01(value);
            else
                _view.NormalizedY = Maths.Clamp01(value);
        }
    }

    public static ScrollBar Create(ScrollView view, Axis axis)
    {
        var margin = (Reach - Thickness) / 2;
        var thumb = new HitArea().Stretched().Holding(Kit.Plate(0, 0, Kit.Tan.WithAlpha(0.6f)).Stretched(margin));
        var bar = new ScrollBar { _view = view, _thumb = thumb.UiNode, Axis = axis }.Sized(Reach, Reach).Holding(thumb);
        return axis == Axis.X ? bar.At(Align.Bottom, y: 1).StretchedX(14, 14) : bar.At(Align.Right, x: 0).StretchedY(14, 12);
    }

    public void OnDrag(PointerEvent pointer)
    {
        // The thumb can only move over what it leaves free: with a bar 500 long and a share of
        // 0.4, a drag of 30 moves the position by 30 / 300 = 0.1.
        var travel = UiNode.WorldRect.Size.On(Axis) * (1 - ThumbShare);
        _view.StopMovement();
        if (travel > 0)
            Position += pointer.Delta.On(Axis) / travel;
    }

    protected override void OnLateUpdate()
    {
        _thumb.SetActive(_view.Range.On(Axis) > 1);
        if (!_thumb.Active)
            return;

        // Position 0.5 with a share of 0.4 puts the thumb from 0.3 to 0.7; position 1 ends it
        // exactly at 1.
        var start = Position * (1 - ThumbShare);
        _thumb.AnchorMin = _thumb.AnchorMin.With(Axis, start);
        _thumb.AnchorMax = _thumb.AnchorMax.With(Axis, start + ThumbShare);
    }
}
