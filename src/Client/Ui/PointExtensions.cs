/*
 * Converts between world positions and the points of a diamond-shaped grid.
 */
namespace Hollowmere.Client.Ui;

// TODO: only what the ambient sounds call is here.
internal static class PointExtensions
{
    public static Point GetPoint(this Vector3 position)
    {
        // (2.56, 3.2) becomes 1 and 2.5, then 2.86 and 0.86, which round to (3, 1).
        var (x, y) = (position.X / 2.56f, position.Y / 1.28f);
        return new Point(Maths.RoundToInt(y + x - 0.64f), Maths.RoundToInt(y - x - 0.64f));
    }

    public static Vector3 Get3DPosition(this Point point, float depthOffset = 0) =>
        new((point.X - point.Y) * 1.28f, (point.X + point.Y) * 0.64f, depthOffset);
}
