using System.Numerics;

namespace Kelvane.Engine;

/// <summary>
/// Saves draw calls without changing the picture: a sprite joins an earlier run of its texture when nothing that it overlaps is drawn
/// after that run. Overlap is judged on a coarse grid over the view, which errs on the safe side.
/// </summary>
internal sealed class BatchPlanner
{
    private const int Columns = 96;
    private const int Rows = 54;

    private static readonly Vector2 LastCell = new(Columns - 1, Rows - 1);

    /// <summary>For each cell, the last run that draws in it.</summary>
    private readonly int[] _lastRun = new int[Columns * Rows];

    private readonly List<Texture?> _runs = [];
    private RectF _view;

    public void Begin(RectF view)
    {
        _view = view;
        _runs.Clear();
        Array.Clear(_lastRun);
    }

    /// <summary>Takes things from back to front, and gives the number of the run in which to draw each.</summary>
    /// <param name="texture">With null it is drawn after everything before it.</param>
    public int Place(in RectF bounds, Texture? texture)
    {
        var (left, bottom) = CellAt(bounds.Min);
        var (right, top) = CellAt(bounds.Max);
        var earliest = texture is null ? Math.Max(_runs.Count - 1, 0) : 0;
        for (var row = bottom; row <= top; row++)
        {
            foreach (var last in Cells(row, left, right))
                earliest = Math.Max(earliest, last);
        }

        var run = earliest;
        while (run < _runs.Count && _runs[run] != texture)
            run++;
        if (run == _runs.Count)
            _runs.Add(texture);

        for (var row = bottom; row <= top; row++)
            Cells(row, left, right).Fill(run);
        return run;
    }

    private Span<int> Cells(int row, int left, int right) => _lastRun.AsSpan(row * Columns + left, right - left + 1);

    private (int Column, int Row) CellAt(Vector2 point)
    {
        var cell = Vector2.Clamp((point - _view.Min) / _view.Size * new Vector2(Columns, Rows), Vector2.Zero, LastCell);
        return ((int)cell.X, (int)cell.Y);
    }
}
