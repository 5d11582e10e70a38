namespace Garnock.Domain.Model.Data.Types;

/// <summary>A cell of a grid. On the city map X grows to the right and Y grows upward.</summary>
public record struct Point(int X, int Y)
{
    public static readonly Point Zero = new(0, 0);
    public static readonly XYEqualityComparer XYComparerInstance = new();

    public override readonly int GetHashCode() => unchecked(X * 397) ^ Y;

    public override readonly string ToString() => FormattableString.Invariant($"[{X}, {Y}]");

    public sealed class XYEqualityComparer : IEqualityComparer<Point>
    {
        public bool Equals(Point a, Point b) => a == b;

        public int GetHashCode(Point point) => point.GetHashCode();
    }
}
