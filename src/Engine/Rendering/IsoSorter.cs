using System.Numerics;

namespace Kelvane.Engine;

/// <summary>
/// Gives each <see cref="IsoBox"/> a z. It starts from the height of the footprint's centre on the screen, as scenery without a
/// box does, and departs from that only where a neighbour demands it. Boxes on whole cells (buildings) are ordered among
/// themselves when one of them changes; the others (walkers, cars) are slipped in between and disturb nothing.
/// </summary>
internal sealed class IsoSorter : EngineService
{
    private const float DepthAtOrigin = 0.25f;
    private const float DepthPerUnit = 1.025f;

    // Leaves room for the small local z of each box's own parts.
    private const float Gap = 0.5f;

    // Boxes whose depths differ by more than this, plus their heights, are in the right order unaided.
    private const float Reach = 8;
    private const float Tolerance = 0.01f;

    private readonly List<Item> _items = [];
    private readonly List<Item> _moved = [];
    private readonly List<Item> _settled = [];
    private bool _settledChanged;

    // The farthest that a settled box's drawing reaches left of its footprint, in half cells.
    private float _overhangLeft;

    // Before the world renderer reads the depths.
    protected internal override int Order => -200;

    public Item Add(IsoBox box)
    {
        var item = new Item(box);
        _items.Add(item);
        MarkMoved(item);
        return item;
    }

    public void Remove(Item item)
    {
        _items.Remove(item);
        if (item.HasMoved)
            _moved.Remove(item);
        _settledChanged |= item.IsSettled;
    }

    public void MarkMoved(Item item)
    {
        if (!item.HasMoved)
            _moved.Add(item);
        item.HasMoved = true;
    }

    public void Sort()
    {
        foreach (var item in _moved)
            _settledChanged |= item.Measure();

        if (_settledChanged)
        {
            OrderSettled();
            _items.ForEach(MarkMoved);
            _settledChanged = false;
        }

        // Setting a z marks the boxes below that node, which join the list.
        for (var i = 0; i < _moved.Count; i++)
            _moved[i].Apply(_moved[i].IsSettled ? _moved[i].Depth : FitBetweenSettled(_moved[i]));

        foreach (var item in _moved)
            item.HasMoved = false;
        _moved.Clear();
    }

    protected internal override void OnLayout() => Sort();

    private void OrderSettled()
    {
        _settled.Clear();
        _overhangLeft = 0;
        foreach (var item in _items.Where(item => item.IsSettled))
        {
            item.InFront.Clear();
            item.IsResolved = false;
            _settled.Add(item);
            _overhangLeft = MathF.Max(_overhangLeft, item.Left - item.DrawnLeft);
        }

        _settled.Sort(static (a, b) => (a.Left, a.Box.InstanceId).CompareTo((b.Left, b.Box.InstanceId)));
        for (var i = 0; i < _settled.Count; i++)
        {
            var item = _settled[i];
            for (var j = i + 1; j < _settled.Count && _settled[j].Left < item.Right; j++)
            {
                var other = _settled[j];
                if (!item.MayOverlap(other))
                    continue;

                var (back, front) = item.IsBehind(other) ? (item, other) : (other, item);
                back.InFront.Add(front);
            }
        }

        foreach (var item in _settled)
            Resolve(item);
    }

    private static float Resolve(Item item)
    {
        if (item.IsResolved)
            return item.Depth;

        // Marked first, so that footprints which overlap cannot send this round in a circle.
        item.IsResolved = true;
        item.Depth = item.NaturalDepth;
        foreach (var front in item.InFront)
            item.Depth = MathF.Max(item.Depth, Resolve(front) + Gap);
        return item.Depth;
    }

    private float FitBetweenSettled(Item item)
    {
        var (nearest, farthest) = (float.NegativeInfinity, float.PositiveInfinity);
        foreach (var other in _settled)
        {
            if (other.Left - _overhangLeft >= item.Right)
                break;
            if (!item.MayOverlapDrawing(other))
                continue;

            if (item.IsBehind(other))
                nearest = MathF.Max(nearest, other.Depth + Gap / 2);
            else
                farthest = MathF.Min(farthest, other.Depth - Gap / 2);
        }

        var depth = nearest > farthest ? (nearest + farthest) / 2 : Math.Clamp(item.NaturalDepth, nearest, farthest);

        // Two that are pressed against the same building keep their own order.
        return depth + (item.NaturalDepth - depth) * Tolerance;
    }

    internal sealed class Item(IsoBox box)
    {
        private Vector2 _min;
        private Vector2 _max;
        private float _height;
        private Vector2 _overhang;

        public IsoBox Box { get; } = box;

        public List<Item> InFront { get; } = [];

        public bool HasMoved { get; set; }

        public bool IsSettled { get; private set; }

        public bool IsResolved { get; set; }

        public float NaturalDepth { get; private set; }

        public float Depth { get; set; }

        /// <summary>The footprint's extent across the screen, in half cells.</summary>
        public float Left => _min.X - _max.Y + Tolerance;

        public float Right => _max.X - _min.Y - Tolerance;

        /// <summary>The extent across the screen of what it draws, which may be wider than its footprint's.</summary>
        public float DrawnLeft => Left - _overhang.X;

        public float DrawnRight => Right + _overhang.Y;

        /// <summary>Reads the box anew and tells whether that concerns the order of the settled ones.</summary>
        public bool Measure()
        {
            var before = (_min, _max, _overhang, IsSettled);
            var cell = Box.Cell;
            IsSettled = Vector2.Distance(cell, Vector2.Round(cell)) < Tolerance;
            _min = IsSettled ? Vector2.Round(cell) : cell;
            _max = _min + Box.Size.XY();
            _height = Box.Size.Z * IsoBox.CellSize.Y;
            _overhang = Box.Overhang / (IsoBox.CellSize.X / 2);
            NaturalDepth = DepthAtOrigin + DepthPerUnit * IsoBox.CellToWorld((_min + _max) / 2).Y;
            return (IsSettled || before.IsSettled) && before != (_min, _max, _overhang, IsSettled);
        }

        public bool MayOverlap(Item other) =>
            Left < other.Right && other.Left < Right && AreNear(other);

        /// <summary>Whether its footprint's extent meets what the other draws: for a small box slipped in beside a larger.</summary>
        public bool MayOverlapDrawing(Item other) =>
            Left < other.DrawnRight && other.DrawnLeft < Right && AreNear(other);

        private bool AreNear(Item other) => MathF.Abs(NaturalDepth - other.NaturalDepth) < Reach + _height + other._height;

        /// <summary>
        /// Decided by the side that parts the two most clearly, so that it also holds for footprints that overlap a
        /// little.
        /// </summary>
        public bool IsBehind(Item other)
        {
            var (beyond, before) = (_min - other._max, other._min - _max);
            return MathF.Max(beyond.X, beyond.Y) > MathF.Max(before.X, before.Y);
        }

        public void Apply(float depth)
        {
            var node = Box.Node;
            node.LocalPosition = node.LocalPosition with { Z = depth - (node.Parent?.Position.Z ?? 0) };

            // A node tells of a move only if its placement has been read since the last one.
            _ = node.WorldMatrix;
        }
    }
}
