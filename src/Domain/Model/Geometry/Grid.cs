using System.Collections;

namespace Garnock.Domain.Model.Data.Types;

/// <summary>Anything laid out as cells.</summary>
public interface IGrid<out T>
{
    int Width { get; }
    int Height { get; }
    T? this[int x, int y] { get; }
}

/// <summary>Cells stored, and enumerated, row by row.</summary>
/// <param name="empty">What coordinates outside the grid read as.</param>
public sealed class Grid<T>(int width, int height, T? empty) : IGrid<T>, IEnumerable<T>
{
    private readonly T[] _data = new T[width * height];

    public int Width => width;
    public int Height => height;

    public T? this[int x, int y]
    {
        get => IsOutOfBounds(x, y) ? empty : _data[GetArrayIndex(x, y, width)];
        set => _data[GetArrayIndex(x, y, width)] = value!;
    }

    /// <summary>Unlike a pair of coordinates, a point outside the grid reads as the default value.</summary>
    public T? this[Point point] => IsOutOfBounds(point) ? default : this[point.X, point.Y];

    public static int GetArrayIndex(int x, int y, int width) => x + y * width;

    public bool IsOutOfBounds(int x, int y) => x < 0 || y < 0 || x >= width || y >= height;

    public bool IsOutOfBounds(Point point) => IsOutOfBounds(point.X, point.Y);

    /// <summary>Writes the items from the first cell on; cells beyond the last item keep their values.</summary>
    public void Fill(IEnumerable<T> items)
    {
        var index = 0;
        foreach (var item in items)
            _data[index++] = item;
    }

    public IEnumerator<T> GetEnumerator() => _data.AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
