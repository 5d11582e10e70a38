namespace Hollowmere.Client.Ui.Geometry;

/// <summary>Converts between the cells of the town's map and the world.</summary>
internal static class PointExtensions
{
    public const float TileWidth = 2.56f;
    public const float TileHeight = 1.28f;
    public const float DefaultBaseOffset = 0.25f;

    private const float PickingOffset = 0.64f;
    private const float DepthPerRow = 0.1f;

    /// <summary>The bottom vertex of a cell, or a point that is some shares of a cell from there.</summary>
    public static Vector3 Get3DPosition(
        this Point point, Vector2 offsetPercent = default, float tileWidth = TileWidth, float tileHeight = TileHeight)
    {
        var a = point.X + offsetPercent.X;
        var b = point.Y + offsetPercent.Y;
        return new Vector3((a - b) * tileWidth * 0.5f, (a + b) * tileHeight * 0.5f, 0);
    }

    public static float GetDepth(this Point point) => point.Y * DepthPerRow + (point.X + point.Y) * TileHeight * 0.5f;

    /// <summary>The cell under a position. A cell's own bottom vertex counts as part of the cell below it.</summary>
    public static Point GetPoint(this Vector3 position) => ToCell(position, MathF.Round);

    /// <summary>As <see cref="GetPoint"/>, rounding up: a cell's own position gives that cell.</summary>
    public static Point GetPoint2(this Vector3 position) => ToCell(position, MathF.Ceiling);

    /// <summary>
    /// The cells that <see cref="GetPoint"/> gives along the straight way from one position to another, in order, each with
    /// the place where the way enters it, the starting cell first. However little of a cell the way cuts across, the cell is
    /// among them.
    /// </summary>
    public static IEnumerable<(Point Cell, Vector3 Position)> CellsAlong(this Vector3 from, Vector3 to)
    {
        // A cell ends where either coordinate comes to a half: the way is cut there, and each piece lies in one cell.
        var ((x0, y0), (x1, y1)) = (Grid(from), Grid(to));
        List<float> cuts = [0, .. Halves(x0, x1), .. Halves(y0, y1), 1];
        cuts.Sort();

        // A place right on an edge or a vertex is of the one cell that it rounds to, which the way may touch there alone.
        Point? last = null;
        for (var i = 0; i < cuts.Count; i++)
        {
            var edge = i == 0 ? from : i == cuts.Count - 1 ? to : Vector3.Lerp(from, to, cuts[i]);
            if (edge.GetPoint() is var onEdge && onEdge != last)
                yield return ((last = onEdge).Value, edge);

            if (i + 1 < cuts.Count && cuts[i + 1] > cuts[i]
                && Vector3.Lerp(from, to, (cuts[i] + cuts[i + 1]) / 2).GetPoint() is var inside && inside != last)
                yield return ((last = inside).Value, edge);
        }
    }

    private static Point ToCell(Vector3 position, Func<float, float> round)
    {
        var (x, y) = Grid(position);
        return new Point((int)round(x), (int)round(y));
    }

    /// <summary>The map's coordinates at a position, before they are taken to whole cells.</summary>
    private static (float X, float Y) Grid(Vector3 position)
    {
        var u = position.Y / TileHeight;
        var v = position.X / TileWidth;
        return (u + v - PickingOffset, u - v - PickingOffset);
    }

    /// <summary>The shares of the way from one coordinate to another at which it passes a half.</summary>
    private static IEnumerable<float> Halves(float from, float to)
    {
        if (from == to)
            yield break;

        for (var half = MathF.Floor(MathF.Min(from, to) + 0.5f) + 0.5f; half < MathF.Max(from, to); half++)
        {
            if ((half - from) / (to - from) is > 0 and < 1 and var share)
                yield return share;
        }
    }
}
