namespace Hollowmere.Playtests.Commands;

/// <summary>The figures of a run of the bench beside their limits, printed as a table that the README can take as it is.</summary>
internal sealed class BenchTable
{
    private readonly List<Row> _rows = [];

    public bool Passed => _rows.TrueForAll(row => row.Passed);

    /// <param name="limit">Null for a figure that is only shown.</param>
    public void Add(string what, double measured, double? limit, string unit, int decimals = 2)
    {
        var shown = $"{Math.Round(measured, decimals).ToString($"F{decimals}")} {unit}".TrimEnd();
        var bound = limit is { } most ? $"at most {most} {unit}".TrimEnd() : "";
        _rows.Add(new Row(what, shown, bound, limit is null || measured <= limit));
        Console.WriteLine($"{what,-52}{shown,14}   {bound}{(_rows[^1].Passed ? "" : "   OVER")}");
    }

    /// <summary>A measurement that could not be made counts as over its limit.</summary>
    public void Fail(string what, string reason)
    {
        _rows.Add(new Row(what, reason, "", Passed: false));
        Console.WriteLine($"{what,-52}{reason}");
    }

    public void Print()
    {
        Console.WriteLine();
        Console.WriteLine("| figure | measured | limit |");
        Console.WriteLine("|---|---:|---|");
        foreach (var row in _rows)
            Console.WriteLine($"| {row.What} | {row.Measured} | {row.Limit} |");
        Console.WriteLine();
        Console.WriteLine(Passed ? "Every figure is within its limit." : "Some figures are over their limits.");
    }

    private sealed record Row(string What, string Measured, string Limit, bool Passed);
}
