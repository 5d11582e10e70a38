using System.Diagnostics.CodeAnalysis;

namespace Garnock.Domain.Model.Data.Mines;

/// <summary>The rows of the shaft kept around the reached depth. Row numbers are absolute and grow downward.</summary>
public sealed class MineGrid
{
    private readonly List<MineTile[]> _data = [];

    public MineGrid()
    {
    }

    public MineGrid(int width) => Width = width;

    public int Width { get; set; }
    public int YTop { get; set; }
    public int YBottom => YTop + _data.Count - 1;

    /// <summary>The tile, or null beside the shaft, below its last row and in the rows that were trimmed.</summary>
    [DisallowNull]
    public MineTile? this[int x, int y]
    {
        get => IsPointCorrect(x, y) && y >= YTop ? _data[y - YTop][x] : null;
        set => _data[y - YTop][x] = value;
    }

    public MineTile? this[Point point] => this[point.X, point.Y];

    /// <summary>The tiles of a row, left to right; none for a row that isn't kept.</summary>
    public IReadOnlyList<MineTile> GetLine(int y) => y >= YTop && y <= YBottom ? _data[y - YTop] : [];

    /// <summary>Whether the point lies in the shaft as generated so far, trimmed rows included.</summary>
    public bool IsPointCorrect(int x, int y) => x >= 0 && y >= 0 && x < Width && y <= YBottom;

    public void AddLine(MineTile[] line)
    {
        if (line.Length != Width)
            throw new ArgumentException("Invalid mine line width.");

        _data.Add(line);
    }

    public void TrimTop(int count)
    {
        _data.RemoveRange(0, count);
        YTop += count;
    }
}
