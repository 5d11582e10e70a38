using System.Numerics;

namespace Kelvane.Engine;

/// <summary>
/// The footprint of something on the diamond grid, with its bottom corner on the node. While it is enabled the engine keeps the
/// node's z such that it is drawn behind what stands in front of it. The node may be moved freely: the box follows.
/// </summary>
public sealed class IsoBox : Component
{
    /// <summary>A cell's diamond in world units. The grid's x runs up and right, its y up and left.</summary>
    public static readonly Vector2 CellSize = new(2.56f, 1.28f);

    /// <summary>The node's place in cells.</summary>
    public Vector2 Cell
    {
        get => WorldToCell(Node.Position.XY());
        set => Node.Position = CellToWorld(value).WithZ(Node.Position.Z);
    }

    /// <summary>In cells: along x, along y, and upwards.</summary>
    public Vector3 Size
    {
        get;
        set
        {
            field = value;
            OnWorldInvalidated();
        }
    } = Vector3.One;

    /// <summary>
    /// In world units, how far its drawing reaches across the screen past the footprint's left and right corners. Whatever
    /// moves behind or before it there is ordered against it as where the footprint is.
    /// </summary>
    public Vector2 Overhang
    {
        get;
        set
        {
            field = Vector2.Max(value, Vector2.Zero);
            OnWorldInvalidated();
        }
    }

    [NotCloned]
    internal IsoSorter.Item? Item { get; set; }

    public static Vector2 CellToWorld(Vector2 cell) => new Vector2(cell.X - cell.Y, cell.X + cell.Y) * CellSize / 2;

    public static Vector2 WorldToCell(Vector2 world)
    {
        var scaled = world / CellSize;
        return new Vector2(scaled.Y + scaled.X, scaled.Y - scaled.X);
    }

    /// <summary>Brings every box's z up to date now, instead of at the end of the frame.</summary>
    public static void SortNow() => GameLoop.Service<IsoSorter>().Sort();

    internal override void OnWorldInvalidated()
    {
        if (Item is not null)
            GameLoop.Service<IsoSorter>().MarkMoved(Item);
    }

    private protected override void OnRunningChanged()
    {
        if (Item is not null)
            GameLoop.Service<IsoSorter>().Remove(Item);
        Item = IsRunning ? GameLoop.Service<IsoSorter>().Add(this) : null;
    }
}
