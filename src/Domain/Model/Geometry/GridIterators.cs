namespace Garnock.Domain.Model.Data.Types;

/// <summary>Walks a rectangle column by column, each column from the bottom up.</summary>
public static class GridRectIterator
{
    public static IEnumerable<Point> Iterate(Rect rect)
    {
        // Counted by offset, so that a rectangle at the edge of the integer range is still walked once, and whole.
        for (var column = 0; column < rect.Width; column++)
        {
            for (var row = 0; row < rect.Height; row++)
                yield return new Point(rect.Left + column, rect.Bottom + row);
        }
    }

    /// <summary>The rectangle must lie inside the grid.</summary>
    public static void ChangeAtRect<T>(IGrid<T> grid, Rect rect, Action<T> action)
    {
        foreach (var point in Iterate(rect))
            action(grid[point.X, point.Y]!);
    }
}

/// <summary>Walks the cells around a rectangle, corners included, in the order of <see cref="GridRectIterator"/>.</summary>
public static class GridRingIterator
{
    public static IEnumerable<Point> IterateRing(Rect rect)
    {
        var grown = new Rect(new Point(rect.Left - 1, rect.Bottom - 1), rect.Width + 2, rect.Height + 2);
        foreach (var point in GridRectIterator.Iterate(grown))
        {
            if (!rect.ContainsPoint(point))
                yield return point;
        }
    }

    public static IEnumerable<T?> IterateRing<T>(IGrid<T> grid, Rect rect) =>
        IterateRing(rect).Select(point => grid[point.X, point.Y]);

    public static bool AnyAtRing<T>(IGrid<T> grid, Rect rect, Func<T?, bool> predicate) => IterateRing(grid, rect).Any(predicate);
}
