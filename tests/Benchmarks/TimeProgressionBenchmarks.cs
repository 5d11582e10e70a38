using BenchmarkDotNet.Attributes;
using Garnock.Domain.Tests;

namespace Hollowmere.Benchmarks;

[MemoryDiagnoser]
public class TimeProgressionBenchmarks
{
    private const int Month = 30 * 24 * 60 * 60;

    private byte[] _state = [];
    private GameApi _game = null!;
    private int _startTime;

    [GlobalSetup]
    public void BuildTown()
    {
        var game = BusyTown.Create();
        _startTime = game.Profile.Time;
        _state = GrownTown.Save(game);
        LoadTown();
    }

    [IterationSetup(Targets = [nameof(CatchUpThirtyDays), nameof(StepThroughThirtyDays)])]
    public void LoadTown() => _game = GrownTown.Load(_state);

    /// <summary>The client does this every second. Its budget is 200 microseconds.</summary>
    [Benchmark]
    public void TickWithNothingDue()
    {
        _game.Profile.Time = _startTime;
        _game.Actions.Update(_startTime + 1);
    }

    /// <summary>Its budget is 50 milliseconds.</summary>
    [Benchmark]
    public void CatchUpThirtyDays() => _game.Actions.Update(_startTime + Month);

    /// <summary>What a client does that wakes from a month's sleep without loading its town again.</summary>
    [Benchmark]
    public void StepThroughThirtyDays() => _game.Actions.StepTo(_startTime + Month);
}
