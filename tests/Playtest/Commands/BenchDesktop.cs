using System.Globalization;
using System.Text.RegularExpressions;
using Hollowmere.Client.App.Loading;
using Hollowmere.Playtests.Harness;
using Hollowmere.Server;

namespace Hollowmere.Playtests.Commands;

/// <summary>
/// Starts the game itself, the executable beside this one, in a window on a display of its own, on a copy of a grown town: once as
/// its player's first start there, then again to be measured. The analytics journal tells when the town was reached.
/// </summary>
internal static partial class BenchDesktop
{
    private const double MaxStartSeconds = 2;
    private const double MaxResidentMegabytes = 500;
    private const double MaxMinimisedShare = 0.02;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Sampling = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan WarmingUp = TimeSpan.FromMinutes(1);

    /// <returns>The game's resident memory in the town, in megabytes; null if it could not be measured.</returns>
    public static double? Measure(BenchTable table)
    {
        var folder = Directory.CreateTempSubdirectory("hollowmere-bench-").FullName;
        try
        {
            Seed(folder);
            using var display = new VirtualDisplay();
            using (var first = GameProcess.Start(display, folder))
            {
                first.WaitForStep("app_loading_end", Patience);
                first.Quit();
            }

            using var game = GameProcess.Start(display, folder);
            MeasureStart(table, game);
            Thread.Sleep(Settling);
            var inTown = game.ResidentMegabytes();
            table.Add("the game: resident in the town", inTown, MaxResidentMegabytes, "MB", decimals: 0);
            table.Add("the game: CPU in the town, of one core", game.ShareOfCore(Sampling) * 100, null, "%", decimals: 1);
            MeasureMinimised(table, game);
            game.Quit();
            return inTown;
        }
        catch (Exception exception) when (exception is TimeoutException or InvalidOperationException or IOException)
        {
            table.Fail("the game", exception.Message);
            return null;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// From the process's start to the town built, less the splash, which is a fixed wait. The loading screen's last look comes after
    /// the town is reached and is left out. The engine's clock, which the journal carries, starts at the first frame.
    /// </summary>
    private static void MeasureStart(BenchTable table, GameProcess game)
    {
        var engineStart = game.WaitForStep("app_start", Patience);
        var town = game.WaitForStep("app_loading_end", Patience);
        table.Add("the game: start to the first frame", engineStart.SeenAfter.TotalSeconds - engineStart.EngineSeconds, null, "s");
        table.Add("the game: start to the town, the splash aside", town.SeenAfter.TotalSeconds - SplashVideo.Duration, MaxStartSeconds, "s");
    }

    /// <summary>
    /// Minimised soon after the start, the game still pays for the runtime compiling what it has just begun to run; the limit is
    /// on a window minimised after a minute and more of play, as a player meets it.
    /// </summary>
    private static void MeasureMinimised(BenchTable table, GameProcess game)
    {
        game.Minimise();
        Thread.Sleep(Settling);
        table.Add("the game: CPU minimised early, of one core", game.ShareOfCore(Sampling) * 100, null, "%", decimals: 1);
        game.Show();
        Thread.Sleep(WarmingUp);
        game.Minimise();
        Thread.Sleep(Settling);
        table.Add("the game: CPU minimised in play, of one core", game.ShareOfCore(Sampling) * 100, MaxMinimisedShare * 100, "%", decimals: 1);
    }

    private static void Seed(string folder)
    {
        var town = Towns.Level(Bench.TownLevel).Create()!;
        town.DailyTime = (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        using var server = LocalServer.Start(new ServerOptions { DataFolder = folder });
        server.Seed(town);
    }

    /// <summary>A step of the loading as the journal reports it.</summary>
    /// <param name="SeenAfter">When it was seen, counted from the process's start.</param>
    /// <param name="EngineSeconds">When it happened by the engine's clock.</param>
    public readonly record struct LoadingStep(TimeSpan SeenAfter, double EngineSeconds)
    {
        public static double? EngineSecondsIn(string line, string step)
        {
            var match = StepLine().Match(line);
            return match.Success && match.Groups["step"].Value == step
                ? double.Parse(match.Groups["seconds"].Value, CultureInfo.InvariantCulture)
                : null;
        }
    }

    [GeneratedRegex(@"system_analytics step_id=(?<step>\w+) .*time_since_startup=(?<seconds>[0-9.]+)")]
    private static partial Regex StepLine();
}
