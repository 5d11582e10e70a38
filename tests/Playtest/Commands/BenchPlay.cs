using System.Diagnostics;

namespace Hollowmere.Playtests.Commands;

/// <summary>Plays on in the town: a minute frame by frame for the collector, and an hour in steps for the memory.</summary>
internal static class BenchPlay
{
    private const int MinuteFrames = 3600;
    private const int Minutes = 60;
    private const int FramesAMinute = 30;
    private const double MaxFullCollections = 0;
    private const double MaxGrowthMegabytes = 32;

    /// <param name="draw">Draws a frame where its pixels don't matter.</param>
    public static void MeasureMinute(BenchTable table, Playtest game, Action draw)
    {
        var collections = GC.CollectionCount(2);
        for (var frame = 0; frame < MinuteFrames; frame++)
        {
            Bench.Circle(game);
            draw();
        }

        Console.WriteLine();
        table.Add("a minute of play: full collections", GC.CollectionCount(2) - collections, MaxFullCollections, "", decimals: 0);
    }

    /// <param name="drawInFull">Draws a frame on the whole screen.</param>
    public static void MeasureHour(BenchTable table, Playtest game, Action drawInFull)
    {
        var inTown = BenchWindows.OpenWindows();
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

        // What opened by itself in the hour, an offer say, hides the town, which the player closes to look at it again as at first:
        // a window may have left the camera where it showed its building.
        var opened = BenchWindows.OpenWindows().Except(inTown).Select(window => window.Node.Name).ToArray();
        Console.WriteLine($"opened by themselves in the hour: {(opened.Length > 0 ? string.Join(", ", opened) : "none")}");
        BenchWindows.Close(game, inTown);
        Bench.LookAtTown(game);
        drawInFull();
        var end = ResidentMegabytes();
        table.Add("an hour of play: resident at its start (the bench)", start, null, "MB", decimals: 0);
        table.Add("an hour of play: resident growth", most - start, MaxGrowthMegabytes, "MB", decimals: 0);
        table.Add("an hour of play: resident at its end (the bench)", end, null, "MB", decimals: 0);
    }

    /// <summary>What the process holds in memory, the software renderer's textures and pictures included.</summary>
    public static double ResidentMegabytes()
    {
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / (1024.0 * 1024.0);
    }
}
