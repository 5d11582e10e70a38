using System.Numerics;

namespace Kelvane.Engine;

/// <summary>Children one after another. Each keeps its own size unless it is fitted or flexible.</summary>
public abstract class LineLayout(Axis direction) : Layout
{
    public float Spacing
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Makes every child as high as the row, or as wide as the column.</summary>
    public bool StretchesItems
    {
        get;
        set => Change(ref field, value);
    }

    protected override float Measure(Axis axis)
    {
        var size = axis == direction ? Spacing * Math.Max(0, Items.Count - 1) : 0;
        for (var i = 0; i < Items.Count; i++)
        {
            var item = Items[i];
            if (axis != direction)
                size = MathF.Max(size, StretchesItems ? LayoutRunner.ContentSizeOf(item, axis) : item.Size.On(axis));
            else if (FlexOf(item) == 0)
                size += item.Size.On(axis);
        }

        return size;
    }

    protected override void Arrange(Axis axis)
    {
        if (axis == direction)
        {
            ArrangeAlong(axis);
            return;
        }

        for (var i = 0; i < Items.Count; i++)
        {
            var size = StretchesItems ? Room(axis) : Items[i].Size.On(axis);
            Put(Items[i], axis, AlignedStart(axis, size), size);
        }
    }

    private static float FlexOf(UiNode item) => item.Get<LayoutItem>()?.Flex ?? 0;

    private void ArrangeAlong(Axis axis)
    {
        var totalFlex = 0f;
        for (var i = 0; i < Items.Count; i++)
            totalFlex += FlexOf(Items[i]);

        var needed = Measure(axis);
        var spare = totalFlex > 0 ? MathF.Max(0, Room(axis) - needed) : 0;
        var start = AlignedStart(axis, needed + spare);
        for (var i = 0; i < Items.Count; i++)
        {
            var flex = FlexOf(Items[i]);
            var size = flex > 0 ? spare * flex / totalFlex : Items[i].Size.On(axis);
            Put(Items[i], axis, start, size);
            start += size + Spacing;
        }
    }
}

/// <summary>Children from left to right.</summary>
public class RowLayout() : LineLayout(Axis.X);

/// <summary>Children from top to bottom.</summary>
public class ColumnLayout() : LineLayout(Axis.Y);

/// <summary>Children in equal cells, row by row; or column by column when <see cref="Rows"/> is set.</summary>
public class GridLayout : Layout
{
    public Vector2 CellSize
    {
        get;
        set => Change(ref field, value);
    } = new(100);

    public Vector2 Spacing
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>With 0, as many as fit.</summary>
    public int Columns
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Above 0, the grid has this many rows and grows sideways.</summary>
    public int Rows
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>A last line shorter than the others stands in the middle of the full ones, not at their start.</summary>
    public bool CentresLastLine
    {
        get;
        set => Change(ref field, value);
    }

    private Axis Across => Rows > 0 ? Axis.Y : Axis.X;

    private int PerLine =>
        Rows > 0 ? Rows : Columns > 0 ? Columns : Math.Max(1, (int)((Room(Axis.X) + Spacing.X + 0.01f) / (CellSize.X + Spacing.X)));

    protected override float Measure(Axis axis)
    {
        var cells = axis == Across ? Math.Min(Items.Count, PerLine) : (Items.Count + PerLine - 1) / PerLine;
        return cells == 0 ? 0 : cells * (CellSize + Spacing).On(axis) - Spacing.On(axis);
    }

    protected override void Arrange(Axis axis)
    {
        var start = AlignedStart(axis, Measure(axis));
        var perLine = PerLine;
        var step = (CellSize + Spacing).On(axis);
        var lastLine = (Items.Count - 1) / perLine * perLine;
        var lastLineShift = axis == Across && CentresLastLine && Items.Count > perLine
            ? (perLine - (Items.Count - lastLine)) * step / 2
            : 0;
        for (var i = 0; i < Items.Count; i++)
        {
            var cell = axis == Across ? i % perLine : i / perLine;
            var shift = i >= lastLine ? lastLineShift : 0;
            Put(Items[i], axis, start + cell * step + shift, CellSize.On(axis));
        }
    }
}
