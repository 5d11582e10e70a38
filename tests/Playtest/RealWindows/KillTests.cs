using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Hollowmere.Playtests.Farming;
using Hollowmere.Playtests.Harness;
using Hollowmere.Server;
using Hollowmere.Server.Persistence;
using Xunit.Abstractions;

namespace Hollowmere.Playtests.RealWindows;

/// <summary>
/// The game is killed at random moments of play, and every start must reach the town and hold all that the server had
/// answered. A few kills by default; <c>HOLLOWMERE_KILLS</c> asks for more.
/// </summary>
public sealed partial class KillTests(ITestOutputHelper output)
{
    private const int DefaultKills = 3;

    // Past the last gesture and the few seconds that its batch waits for others.
    private static readonly TimeSpan LongestPlay = TimeSpan.FromSeconds(30);

    // Growing fields open no window, and the sale should still come before the kill.
    private static readonly TimeSpan FieldPatience = TimeSpan.FromSeconds(4);

    [Fact]
    public void Killed_in_play_the_game_starts_again_with_all_that_the_server_had_answered()
    {
        var kills = int.TryParse(Environment.GetEnvironmentVariable("HOLLOWMERE_KILLS"), out var wanted) ? wanted : DefaultKills;
        var seed = Environment.TickCount;
        var random = new Random(seed);
        // Wheat ripens in two minutes, so a field comes round again every few kills.
        var farm = RealFarm.Rehearse(seed: "Wheat");
        var folder = Directory.CreateTempSubdirectory("hollowmere-").FullName;
        try
        {
            RealFarm.Prepare(folder);
            var answered = 0L;
            for (var kill = 1; kill <= kills; kill++)
            {
                var round = Stopwatch.StartNew();
                var context = $"after kill {kill - 1} of {kills}, seed {seed}";
                var log = PlayAndKill(folder, farm, random, context);
                answered = Math.Max(answered, LastAnswer(log));

                Assert.True(StoredAnswer(folder) >= answered, $"The server lost an answered batch, {context}.");
                output.WriteLine($"kill {kill}: {round.Elapsed.TotalSeconds:F1} s, {answered} batches answered so far");
            }

            Assert.True(answered > 0, "Nothing that was played reached the server.");
            using var game = RealWindow.ResumeGame(folder, "--dev", "--size", RealFarm.Size);
            game.WaitForLog("app_loading_end");
            game.Terminate();
            Assert.Equal((0, ""), game.WaitForExit());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Starts the game on the folder, plays at random and kills it. Returns the run's log.</summary>
    private static string PlayAndKill(string folder, RealFarm farm, Random random, string context)
    {
        using var game = RealWindow.ResumeGame(folder, "--dev", "--size", RealFarm.Size);
        game.WaitForLog("app_loading_end");

        // In this order, since the silo's window moves the view. The fields are ripe again every few kills; corn and then
        // wheat are sold at every one.
        var playing = Task.Run(() =>
        {
            farm.Hover(game);
            farm.Harvest(game, FieldPatience);
            farm.Sow(game, FieldPatience);
            farm.SellCorn(game, andClose: true);
        });
        Thread.Sleep(random.Next((int)LongestPlay.TotalMilliseconds));
        game.Kill();

        // The gestures fail once the window is gone.
        _ = Task.WhenAny(playing, Task.Delay(TimeSpan.FromSeconds(30))).Result;
        var log = game.ReadLog();
        var complaint = ServerComplaint().Match(log);
        Assert.False(complaint.Success, $"{complaint.Value}, {context}");
        return log;
    }

    /// <summary>The last receipt that the client read in an answer, or 0.</summary>
    private static long LastAnswer(string log) =>
        AnsweredLine().Matches(log).Select(line => long.Parse(line.Groups[1].Value, CultureInfo.InvariantCulture)).DefaultIfEmpty().Max();

    /// <summary>The last receipt on disk, once a server has opened the folder and handed the town out as a game would.</summary>
    private static long StoredAnswer(string folder)
    {
        using (var server = LocalServer.Start(new ServerOptions { DataFolder = folder }))
            Assert.NotNull(server.ProfileOf(LocalServer.FirstUserId));

        using var database = Database.Open(folder);
        return database.Number("SELECT max(number) FROM receipts WHERE town = $1", LocalServer.FirstUserId) ?? 0;
    }

    // A refusal, a rollback, a fault or a client that holds another town than the server.
    [GeneratedRegex(@"^.*\[SERVER\].*$", RegexOptions.Multiline)]
    private static partial Regex ServerComplaint();

    [GeneratedRegex(@"<= Answered => AWSALB=(\d+)")]
    private static partial Regex AnsweredLine();
}
