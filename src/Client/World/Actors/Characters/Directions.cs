namespace Hollowmere.Client.World.Actors.Characters;

internal enum VerticalDirection
{
    /// <summary>Down the screen, so that a character shows its face.</summary>
    Front = 1,
    Back = -1,
}

internal enum HorizontalDirection
{
    Right = 1,
    Left = -1,
}

internal static class Facing
{
    /// <summary>Mirrors a figure whose art faces left, or right if it is <paramref name="inverse"/>.</summary>
    public static void Face(this Node figure, HorizontalDirection direction, bool inverse = false) =>
        figure.Mirror(direction == HorizontalDirection.Right == inverse ? 1 : -1);

    public static void Mirror(this Node figure, int sign) =>
        figure.LocalScale = figure.LocalScale with { X = MathF.Abs(figure.LocalScale.X) * sign };
}
