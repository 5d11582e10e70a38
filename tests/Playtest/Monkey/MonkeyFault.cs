namespace Hollowmere.Playtests.Monkey;

/// <summary>A check that failed, with what it takes to play the run again up to it.</summary>
internal sealed class MonkeyFault(int seed, int index, IReadOnlyList<string> last, Exception fault)
    : Exception($"Seed {seed}, input {index}: {fault.Message}\nThe inputs before it:\n  {string.Join("\n  ", last)}", fault)
{
    public int Seed { get; } = seed;

    public int Index { get; } = index;
}
