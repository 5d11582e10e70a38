using System.Diagnostics;

namespace Hollowmere.Playtests.Commands;

/// <summary>Plays on in the town: a minute frame by frame for the collector, then an hour in steps for the memory.</summary>
internal static class BenchPlay
{
    private const int MinuteFrames = 3600;
    private const int Minutes = 60;
    private const int FramesAMinute = 30;
    private const double MaxFullCollections = 0;
    private const double MaxGrowthMegabytes = 32;

    /// <param name="draw">Draws a frame where its pixels don't matter.</param>
    /// <param name="drawInFull">Draws a frame on the whole screen.</param>
    public static void Measure(BenchTable table, Playtest game, Action draw, Action drawInFull)
    {
        var collections = GC.CollectionCount(2);
        for (var frame = 0; frame < MinuteFrames; frame++)
        {
            Bench.Circle(game);
            draw();
        }

        Console.WriteLine();
        table.Add("a minute of play: full collections", GC.CollectionCount(2) - collections, MaxFullCollections, "", decimals: 0);

        var start = ResidentMegabytes();
        var most = start;
        for (var minute = 0; minute < Minutes; minute++)
        {
            game.Skip(TimeSpan.FromMinutes(1));
            for (var frame = 0; frame < FramesAMinute; frame++)
                Bench.Circle(game);
            drawInFull();
            most = Math.Max(most, ResidentMegabytes());
        }

        table.Add("an hour of play: resident at its start (the bench)", start, null, "MB", decimals: 0);
        table.Add("an hour of play: resident growth", most - start, MaxGrowthMegabytes, "MB", decimals: 0);
    }

    /// <summary>What the process holds in memory, the software renderer's textures and pictures included.</summary>
    public static double ResidentMegabytes()
    {
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / (1024.0 * 1024.0);
    }
}
