namespace Hollowmere.Baker.Pipeline;

/// <summary>Progress and errors, from any thread.</summary>
internal sealed class BakeLog(TextWriter output)
{
    private const int ReportsPerPhase = 10;

    private readonly Lock _gate = new();

    public bool HasErrors { get; private set; }

    public void Say(string line)
    {
        lock (_gate)
            output.WriteLine(line);
    }

    public void Error(string line)
    {
        HasErrors = true;
        Say(line);
    }

    /// <summary>Starts a phase. Call what it returns with the name of each thing that is done.</summary>
    public Action<string> Begin(string phase, int total)
    {
        var count = 0;
        return name =>
        {
            var done = Interlocked.Increment(ref count);
            if (done * ReportsPerPhase / total > (done - 1) * ReportsPerPhase / total)
                Say($"{phase} {done}/{total}: {name}");
        };
    }
}
