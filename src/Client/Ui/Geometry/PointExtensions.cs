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

    private static Point ToCell(Vector3 position, Func<float, float> round)
    {
        var u = position.Y / TileHeight;
        var v = position.X / TileWidth;
        return new Point((int)round(u + v - PickingOffset), (int)round(u - v - PickingOffset));
    }
}
