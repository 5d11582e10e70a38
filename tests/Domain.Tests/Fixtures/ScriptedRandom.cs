namespace Garnock.Domain.Tests;

/// <summary>Answers with the given values in turn, then with each minimum, and records the ranges that were asked.</summary>
internal sealed class ScriptedRandom(params int[] values) : IRandom
{
    private readonly Queue<int> _values = new(values);

    public List<(int Min, int Max)> Draws { get; } = [];

    public int Next(int min, int max)
    {
        Draws.Add((min, max));
        return _values.TryDequeue(out var value) ? value : min;
    }
}
