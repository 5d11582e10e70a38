using System.Numerics;

namespace Kelvane.Engine;

/// <summary>What a <see cref="RecyclingList"/> shows.</summary>
public interface IListSource
{
    int CellCount { get; }

    /// <summary>The cell's length along the list.</summary>
    float CellSize(int index);

    /// <summary>Takes a cell with <see cref="RecyclingList.Take"/> and fills it.</summary>
    ListCell CellAt(RecyclingList list, int index);
}

/// <summary>A cell that a <see cref="RecyclingList"/> uses again for other entries.</summary>
public class ListCell : Component
{
    /// <summary>The entry that it shows now.</summary>
    public int Index { get; internal set; }

    [NotCloned]
    internal ListCell? Prototype { get; set; }

    /// <summary>Shows its entry anew; see <see cref="RecyclingList.RefreshCells"/>.</summary>
    public virtual void Refresh()
    {
    }
}

/// <summary>
/// Fills the <see cref="ScrollView"/> on its node with just the cells that are in view. They are the content's only children, in
/// the order of their entries, and span it crosswise. <see cref="Create"/> makes the whole thing.
/// </summary>
[RunOrder(1)]
public sealed class RecyclingList : Component, IDragHandler, IWheelHandler
{
    [NotCloned] private readonly List<ListCell> _cells = [];
    [NotCloned] private readonly List<ListCell> _spare = [];
    [NotCloned] private readonly List<(float Start, float Size)> _places = [];
    [NotCloned] private Node? _shelf;
    [NotCloned] private Tween? _jump;

    /// <summary>Call <see cref="Reload"/> after setting it, and whenever its entries change.</summary>
    public IListSource? Source { get; set; }

    public float Spacing { get; set; }

    public Insets Padding { get; set; }

    public ScrollView View => Node.Require<ScrollView>();

    public IReadOnlyList<ListCell> Cells => _cells;

    /// <summary>The number of entries at the last reload.</summary>
    public int Count => _places.Count;

    /// <summary>The entry of the first cell in view.</summary>
    public int FirstIndex => _cells is [var first, ..] ? first.Index : 0;

    public bool IsJumping => _jump is { IsAlive: true };

    /// <summary>How far the list is scrolled from its start, in canvas units.</summary>
    public float Position
    {
        get => View.Offset.On(Axis);
        set => ScrollTo(Maths.Clamp(value, 0, Range));
    }

    /// <summary>The largest <see cref="Position"/>.</summary>
    public float Range => View.Range.On(Axis);

    private Axis Axis => View.Horizontal ? Axis.X : Axis.Y;

    public static RecyclingList Create(Axis axis, float spacing = 0, Insets padding = default) =>
        ScrollView.Around(new UiNode("Content"), axis).Node.Add(new RecyclingList { Spacing = spacing, Padding = padding });

    /// <summary>A spare copy of a prototype, or else a new one.</summary>
    public T Take<T>(T prototype) where T : ListCell
    {
        var at = _spare.FindLastIndex(spare => spare.Prototype == prototype);
        var cell = at >= 0 ? (T)_spare[at] : prototype.CloneInert();
        if (at >= 0)
            _spare.RemoveAt(at);

        cell.Prototype = prototype;
        cell.Node.Active = true;
        cell.Node.SetParent(View.Content);
        return cell;
    }

    /// <summary>Asks the source for everything again.</summary>
    /// <param name="share">Where to be afterwards: 0 is the start and 1 the end.</param>
    public void Reload(float share = 0)
    {
        Clear();
        var end = Axis == Axis.X ? Padding.Left : Padding.Top;
        for (int i = 0, count = Source?.CellCount ?? 0; i < count; i++)
        {
            _places.Add((i == 0 ? end : end + Spacing, Source!.CellSize(i)));
            end = _places[i].Start + _places[i].Size;
        }

        View.Content.SetSize(Axis, end + (Axis == Axis.X ? Padding.Right : Padding.Bottom));
        Position = share * Range;
    }

    /// <summary>Shows nothing until the next reload.</summary>
    public void Clear()
    {
        StopJump();
        View.StopMovement();
        _places.Clear();
        while (_cells.Count > 0)
            Recycle(_cells.Count - 1);
    }

    public void RefreshCells()
    {
        foreach (var cell in _cells.ToArray())
            cell.Refresh();
    }

    /// <summary>Scrolls to an entry, as far as the ends allow, in place of an earlier jump.</summary>
    /// <param name="viewShare">The place in the view to bring it to: 0 is the leading edge, 0.5 the middle.</param>
    /// <param name="cellShare">The point of the cell to put there, in cell lengths with spacing: -1 is one cell earlier.</param>
    public void JumpTo(int index, float viewShare = 0, float cellShare = 0, float seconds = 0, Curve? ease = null, Action? done = null)
    {
        StopJump();
        View.StopMovement();
        var (start, size) = Count == 0 ? default : _places[Math.Clamp(index, 0, Count - 1)];
        var point = start - Spacing / 2 + cellShare * (size + Spacing);
        var target = Maths.Clamp(point - viewShare * View.Viewport.Size.On(Axis), 0, Range);

        if (seconds > 0)
            _jump = Tween.Value(Position, target, seconds, ScrollTo).Eased(ease).Unscaled().OwnedBy(this).OnComplete(Arrive);
        else
            Arrive();

        void Arrive()
        {
            ScrollTo(target);
            done?.Invoke();
        }
    }

    /// <summary>Ends a jump where it is, without its completion action.</summary>
    public void StopJump() => _jump?.Kill();

    void IDragHandler.OnBeginDrag(PointerEvent pointer) => StopJump();

    void IWheelHandler.OnWheel(PointerEvent pointer)
    {
        if (View.WheelStep > 0)
            StopJump();
    }

    protected internal override void OnLateUpdate() => ShowCellsInView();

    private void ScrollTo(float position)
    {
        View.StopMovement();
        View.Offset = View.Offset.With(Axis, position);
        ShowCellsInView();
    }

    private void ShowCellsInView()
    {
        if (Source is null || Count == 0)
            return;

        var first = FirstEndingAfter(Position);
        var last = FirstEndingAfter(Position + View.Viewport.Size.On(Axis) - Spacing - 0.01f);
        for (var i = _cells.Count - 1; i >= 0; i--)
        {
            if (_cells[i].Index < first || _cells[i].Index > last)
                Recycle(i);
        }

        // A source that has shrunk since the last reload is not asked for what it no longer has.
        for (var index = first; index <= Math.Min(last, Source.CellCount - 1); index++)
        {
            if (index - first >= _cells.Count || _cells[index - first].Index != index)
                Show(index, index - first);
        }
    }

    private int FirstEndingAfter(float position)
    {
        var (low, high) = (0, Count - 1);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (_places[middle].Start + _places[middle].Size > position)
                high = middle;
            else
                low = middle + 1;
        }

        return low;
    }

    private void Show(int index, int slot)
    {
        var cell = Source!.CellAt(this, index);
        cell.Index = index;
        _cells.Insert(slot, cell);

        var (start, size) = _places[index];
        var node = cell.UiNode;
        node.SiblingIndex = slot;
        node.AnchorMin = Axis == Axis.X ? Vector2.Zero : Vector2.UnitY;
        node.AnchorMax = Axis == Axis.X ? Vector2.UnitY : Vector2.One;
        node.OffsetMin = Axis == Axis.X ? new Vector2(start, Padding.Bottom) : new Vector2(Padding.Left, -start - size);
        node.OffsetMax = Axis == Axis.X ? new Vector2(start + size, -Padding.Top) : new Vector2(-Padding.Right, -start);
    }

    private void Recycle(int slot)
    {
        var cell = _cells[slot];
        _cells.RemoveAt(slot);
        if (cell.IsDestroyed)
            return;

        _shelf ??= Node.AddChild(new UiNode("Spare cells").Inactive());
        cell.Node.Active = false;
        cell.Node.SetParent(_shelf);
        _spare.Add(cell);
    }
}
