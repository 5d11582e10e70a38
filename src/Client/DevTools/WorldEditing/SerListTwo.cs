namespace Hollowmere.Client.DevTools.WorldEditing;

/// <summary>The cells of the map being edited, as columns: a cell is <c>[x][y]</c>.</summary>
internal sealed class SerListTwo
{
    public SerListTwo(int width, int height, Func<SerializeMapCell> make) =>
        Columns = [.. Enumerable.Range(0, width).Select(_ => Enumerable.Range(0, height).Select(_ => make()).ToArray())];

    private SerListTwo(SerializeMapCell[][] columns) => Columns = columns;

    public SerializeMapCell[][] Columns { get; }

    public int Width => Columns.Length;

    public int Height => Columns.Length == 0 ? 0 : Columns[0].Length;

    public SerializeMapCell[] this[int x] => Columns[x];

    public SerializeMapCell this[Point point] => Columns[point.X][point.Y];

    /// <summary>Column by column, bottom to top: the order of a saved map.</summary>
    public IEnumerable<(int X, int Y, SerializeMapCell Cell)> Cells =>
        Columns.SelectMany((column, x) => column.Select((cell, y) => (x, y, cell)));

    public bool Contains(Point point) => point.X >= 0 && point.X < Width && point.Y >= 0 && point.Y < Height;

    public SerListTwo Copy() => new([.. Columns.Select(column => column.Select(cell => cell.Copy()).ToArray())]);
}
