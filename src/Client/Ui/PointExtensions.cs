namespace Hollowmere.Client.Ui;

// TODO: only what the ambient sounds call is here.
internal static class PointExtensions
{
    public static Point GetPoint(this Vector3 position)
    {
        var (x, y) = (position.X / 2.56f, position.Y / 1.28f);
        return new Point(Maths.RoundToInt(y + x - 0.64f), Maths.RoundToInt(y - x - 0.64f));
    }
}
