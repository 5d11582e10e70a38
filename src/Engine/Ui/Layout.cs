using System.Numerics;

namespace Kelvane.Engine;

/// <summary>A component that knows how much room its content wants. Heights are asked for once widths are settled.</summary>
public interface IContentSize
{
    float ContentSize(Axis axis);
}

/// <summary>Places the active children of its node. It runs again by itself when they, their sizes or its settings change.</summary>
public abstract class Layout : Component, IContentSize
{
    [NotCloned] private readonly List<UiNode> _items = [];

    public Insets Padding
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where the children gather when there is room to spare.</summary>
    public Align Align
    {
        get;
        set => Change(ref field, value);
    } = Align.Center;

    /// <summary>The children that take part, in order.</summary>
    protected IReadOnlyList<UiNode> Items => _items;

    public float ContentSize(Axis axis)
    {
        CollectItems();
        return Measure(axis) + Padding.On(axis);
    }

    /// <summary>The room that <see cref="Items"/> need, without the padding.</summary>
    protected abstract float Measure(Axis axis);

    /// <summary>Places <see cref="Items"/> along one axis: first x, then y.</summary>
    protected abstract void Arrange(Axis axis);

    /// <summary>The room inside the padding.</summary>
    protected float Room(Axis axis) => UiNode.Size.On(axis) - Padding.On(axis);

    /// <summary>How far from the left or top padding something of this size starts, by <see cref="Align"/>.</summary>
    protected float AlignedStart(Axis axis, float size)
    {
        var shares = Align.ToShares();
        return (Room(axis) - size) * (axis == Axis.X ? shares.X : 1 - shares.Y);
    }

    /// <summary>Sizes a child and puts its left or top edge this far from the padding.</summary>
    protected void Put(UiNode item, Axis axis, float start, float size)
    {
        var anchor = axis == Axis.X ? 0 : 1;
        var position = axis == Axis.X ? Padding.Left + start + size * item.Pivot.X : -Padding.Top - start - size * (1 - item.Pivot.Y);
        item.AnchorMin = item.AnchorMin.With(axis, anchor);
        item.AnchorMax = item.AnchorMax.With(axis, anchor);
        item.SizeDelta = item.SizeDelta.With(axis, size);
        item.AnchoredPosition = item.AnchoredPosition.With(axis, position);
    }

    protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        if (IsRunning)
            UiNode.InvalidateLayout();
    }

    protected internal override void OnChildrenChanged() => UiNode.InvalidateLayout();

    internal void ArrangeItems(Axis axis)
    {
        CollectItems();
        Arrange(axis);
    }

    private protected sealed override void OnRunningChanged() => UiNode.InvalidateLayout();

    private void CollectItems()
    {
        _items.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is UiNode { Active: true } child && child.Get<LayoutItem>() is not { Ignored: true })
                _items.Add(child);
        }
    }
}

/// <summary>Tells the layout of the parent how to treat this child.</summary>
public sealed class LayoutItem : Component
{
    /// <summary>The child is left where its anchors put it, as a background or a badge wants.</summary>
    public bool Ignored { get; set; }

    /// <summary>Above 0, the child's length in a row or column is its share of what the others leave.</summary>
    public float Flex { get; set; }
}

/// <summary>Gives its node the size of the text, picture or layout on it.</summary>
public class SizeFitter : Component
{
    public bool FitsWidth { get; set; } = true;

    public bool FitsHeight { get; set; } = true;

    public Vector2 MinSize { get; set; }

    /// <summary>Text that would be wider wraps.</summary>
    public Vector2 MaxSize { get; set; } = new(float.PositiveInfinity);

    /// <summary>The size to take, given that of the content.</summary>
    protected virtual float Fit(Axis axis, float content) => Maths.Clamp(content, MinSize.On(axis), MaxSize.On(axis));

    internal void Apply(Axis axis)
    {
        if (axis == Axis.X ? FitsWidth : FitsHeight)
            UiNode.SetSize(axis, Fit(axis, LayoutRunner.ContentSizeOf(UiNode, axis)));
    }

    private protected sealed override void OnRunningChanged() => UiNode.InvalidateLayout();
}
