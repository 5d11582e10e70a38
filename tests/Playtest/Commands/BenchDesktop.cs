using System.Globalization;
using System.Text.RegularExpressions;
using Hollowmere.Client.App.Loading;
using Hollowmere.Desktop.Platform;
using Hollowmere.Playtests.Harness;
using Hollowmere.Server;

namespace Hollowmere.Playtests.Commands;

/// <summary>
/// Starts the game itself, the executable beside this one, in a window on a display of its own, on a copy of a grown town: once as
/// its player's first start there, then again to be measured. The analytics journal tells when the town was reached. Last, it
/// starts once more as a developer does, so that its log tells what each click opened: the player opens every window that the
/// town's first view reaches, twice, by clicks, and the game's resident memory is read once the pages of those windows have gone.
/// Last, a player's hour: the game started again, every window opened once, and the game left in its town for an hour.
/// </summary>
internal static partial class BenchDesktop
{
    private const double MaxStartSeconds = 2;
    private const double MaxResidentMegabytes = 500;
    private const double MaxMinimisedShare = 0.02;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <summary>How long the game is left in its town after every window has been opened once, unless the bench is told less.</summary>
    public static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    private static readonly TimeSpan SampleEvery = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Sampling = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan WarmingUp = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan Opening = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Looking = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Closing = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Returning = TimeSpan.FromSeconds(2);

    /// <summary>Until the pages of the last window opened have gone: a sweep comes every ten seconds.</summary>
    private static readonly TimeSpan Forgetting = TimeSpan.FromSeconds(GlTextures.KeptUndrawn + 30);

    /// <summary>What the game logs when a window or a popup opens; the HUD's panel opens again once a window has closed.</summary>
    private const string Opens = " opens";
    private const string Home = "MainPanel opens";
    private const string QuitQuestion = "ExitPopup";

    /// <summary>
    /// Where the town of the bench, at 1280 x 720, opens a window or a popup by a click, in the window's pixels from its top left,
    /// and what opens. The HUD's buttons stay where they are; a producer's window brings its building into view and leaves the
    /// camera there, so the buildings are clicked in a round from the bakery's view back to it, where each round begins. None of
    /// these clicks is made while the question on leaving is open: each waits for what the last one opened to close. A building is
    /// clicked below the band under the top bars, where the drone bubbles of houses behind the bars stand.
    /// </summary>
    private static readonly Opener[] Round =
    [
        new(50, 150, "MailWindow"), new(50, 225, "WheelOfFortuneWindow"), new(1228, 170, "SpecialOffersWindow"),
        new(1228, 250, "PellicorIdRewardWindow"), new(1228, 330, "EventsLeaderboardWindow"), new(50, 575, "ChatWindow"),
        new(55, 665, "SettingsWindow"), new(758, 665, "TradeExchangeWindow"), new(846, 665, "Airport"),
        new(934, 665, "MapDeliveryWindow"), new(1022, 665, "CharacterPopup", IsPopup: true), new(1110, 665, "DailyEventWindow"),
        new(1210, 660, "ShopWindow"), new(1045, 40, "IAPWindow"), new(1245, 40, "IAPWindow"), new(1235, 95, "GemsPopup", IsPopup: true),
        new(45, 45, "ExpInfoPopup", IsPopup: true), new(1228, 550, "EditModeWindow"),
        new(1228, 470, "GlobalMapPanel", Back: new(1210, 660, "PlayerCity")),
        new(720, 70, "MayorWindow"), new(960, 200, "StorageWindow"), new(1130, 190, "StorageWindow"), new(510, 480, "MarketWindow"),
        new(730, 400, "Factory"), new(710, 430, "Factory"), new(450, 185, "Factory"),
    ];

    /// <summary>The bakery in the town's first view, whose window brings the camera to where each round begins.</summary>
    private static readonly Opener FirstBakery = new(450, 410, "Factory");

    /// <param name="startAndWindows">Measures the start, the minimised game and every window twice before the hour.</param>
    /// <param name="wait">How long the game is left in its town after every window once.</param>
    public static void Measure(BenchTable table, bool startAndWindows, TimeSpan wait)
    {
        var folder = Directory.CreateTempSubdirectory("hollowmere-bench-").FullName;
        try
        {
            Seed(folder);
            using var display = new VirtualDisplay();
            using (var first = GameProcess.Start(display, folder))
            {
                // Left the moment its town is reached, a game still has its first commands unanswered and keeps them for its
                // next start, which sends them again and then waits a second before it registers. The player's start is measured
                // after a first run that has had its answers.
                first.WaitForStep("app_loading_end", Patience);
                Thread.Sleep(Settling);
                first.Quit();
            }

            if (startAndWindows)
            {
                using (var game = GameProcess.Start(display, folder))
                {
                    MeasureStart(table, game);
                    Thread.Sleep(Settling);
                    var inTown = game.ResidentMegabytes();
                    table.Add("the game: resident in the town", inTown, MaxResidentMegabytes, "MB", decimals: 0);
                    table.Add("the game: CPU in the town, of one core", game.ShareOfCore(Sampling) * 100, null, "%", decimals: 1);
                    MeasureMinimised(table, game);
                    game.Quit();
                }

                MeasureWindows(table, display, folder);
            }

            MeasureHour(table, display, folder, wait);
        }
        catch (Exception exception) when (exception is TimeoutException or InvalidOperationException or IOException)
        {
            table.Fail("the game", exception.Message);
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

    /// <summary>
    /// The game started again, with its log, for a player who opens every window that the town's first view reaches, twice, and
    /// looks at the town until their pages have gone.
    /// </summary>
    private static void MeasureWindows(BenchTable table, VirtualDisplay display, string folder)
    {
        using var game = GameProcess.Start(display, folder, logs: true);
        game.WaitForStep("app_loading_end", Patience);
        Thread.Sleep(Settling);
        CloseWhatOpenedByItself(game);
        Open(game, FirstBakery);
        foreach (var opener in Round.Concat(Round))
            Open(game, opener);

        Thread.Sleep(Forgetting);
        table.Add("the game: resident after every window twice, two minutes on", game.ResidentMegabytes(), MaxResidentMegabytes, "MB", decimals: 0);
        game.Quit();
    }

    /// <summary>
    /// The game started again, with its log, for a player who opens every window that the town's first view reaches once and then
    /// leaves the game running in its town. Its resident memory is printed each minute, so that a run cut short still tells, and
    /// read at the end of the wait.
    /// </summary>
    private static void MeasureHour(BenchTable table, VirtualDisplay display, string folder, TimeSpan wait)
    {
        using var game = GameProcess.Start(display, folder, logs: true);
        game.WaitForStep("app_loading_end", Patience);
        Thread.Sleep(Settling);
        CloseWhatOpenedByItself(game);
        Open(game, FirstBakery);
        foreach (var opener in Round)
            Open(game, opener);

        var after = game.ResidentMegabytes();
        Console.WriteLine($"every window once: {after:F0} MB, load {Bench.LoadAverage()}");
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var (most, resident) = (0.0, after);
        var samples = (int)Math.Ceiling(wait / SampleEvery);
        for (var minute = 1; minute <= samples; minute++)
        {
            var due = minute < samples ? SampleEvery * minute : wait;
            if (due > clock.Elapsed)
                Thread.Sleep(due - clock.Elapsed);
            if (game.HasExited)
                throw new InvalidOperationException($"The game ended {clock.Elapsed.TotalMinutes:F0} minutes after every window once.");

            resident = game.ResidentMegabytes();
            most = Math.Max(most, resident);
            Console.WriteLine($"minute {minute,2}: {resident:F0} MB, load {Bench.LoadAverage()}");
        }

        var (on, within) = wait == Hour ? ("an hour on", "that hour") : ($"{wait.TotalMinutes:F0} minute{(samples == 1 ? "" : "s")} on", "those minutes");
        table.Add($"the game: resident after every window once, {on}", resident, MaxResidentMegabytes, "MB", decimals: 0);
        table.Add($"the game: resident at its highest in {within}, read each minute", most, null, "MB", decimals: 0);
        game.Quit();
    }

    /// <summary>Closes with the back key what the game opened at its start, such as an offer, until the town is bare.</summary>
    /// <exception cref="InvalidOperationException">It did not close, or the question on leaving came.</exception>
    private static void CloseWhatOpenedByItself(GameProcess game)
    {
        var lines = game.LoggedSince(0);
        var home = Array.FindLastIndex(lines, line => line.EndsWith("FriendsWindow opens", StringComparison.Ordinal));
        var opened = lines.Skip(home + 1).Any(line => line.EndsWith(Opens, StringComparison.Ordinal));
        for (var tries = 0; opened; tries++)
        {
            if (tries == 3)
                throw new InvalidOperationException("What the game opened at its start did not close.");

            var mark = game.LogLength;
            game.Press("Escape");
            Thread.Sleep(Closing);
            var after = game.LoggedSince(mark);
            CheckNoQuitQuestion(game, after);
            opened = after.SkipWhile(line => !line.EndsWith(Home, StringComparison.Ordinal)).Skip(2)
                .Any(line => line.EndsWith(Opens, StringComparison.Ordinal));
        }
    }

    /// <summary>Clicks where the opener is, waits until the log shows that it opened, and closes it as a player does.</summary>
    /// <exception cref="InvalidOperationException">The click opened something else or nothing, or the game ended.</exception>
    private static void Open(GameProcess game, Opener opener)
    {
        if (game.HasExited)
            throw new InvalidOperationException("The game ended while its windows were being opened.");

        var mark = game.LogLength;
        game.Click(opener.X, opener.Y);
        if (!WaitFor(game, mark, opener.Name + Opens, Opening))
        {
            // Nothing may be open to close: the back key would ask whether to leave.
            var seen = game.LoggedSince(mark).Where(line => line.EndsWith(Opens, StringComparison.Ordinal));
            throw new InvalidOperationException($"A click at {opener.X}, {opener.Y} opened no {opener.Name}: {string.Join("; ", seen)}");
        }

        Thread.Sleep(Looking);
        mark = game.LogLength;
        if (opener.Back is { } back)
        {
            game.Click(back.X, back.Y);
            if (!WaitFor(game, mark, back.Name + Opens, Opening) || !WaitFor(game, mark, Home, Closing))
                throw new InvalidOperationException($"A click at {back.X}, {back.Y} did not lead back from the {opener.Name}.");
            Thread.Sleep(Returning);
            return;
        }

        game.Press("Escape");
        var closed = opener.IsPopup || WaitFor(game, mark, Home, Closing);

        // The HUD comes back over a few frames, and a click among them may go nowhere.
        Thread.Sleep(Returning);
        CheckNoQuitQuestion(game, game.LoggedSince(mark));
        if (!closed)
            throw new InvalidOperationException($"The back key did not close the {opener.Name}.");
    }

    private static bool WaitFor(GameProcess game, long mark, string line, TimeSpan patience)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!game.LoggedSince(mark).Any(logged => logged.EndsWith(line, StringComparison.Ordinal)))
        {
            if (clock.Elapsed > patience || game.HasExited)
                return false;
            Thread.Sleep(TimeSpan.FromMilliseconds(100));
        }

        return true;
    }

    /// <summary>Should the back key have found nothing open, it closes the question again, so that no click can answer it.</summary>
    /// <exception cref="InvalidOperationException">The question came.</exception>
    private static void CheckNoQuitQuestion(GameProcess game, string[] logged)
    {
        if (!logged.Any(line => line.EndsWith(QuitQuestion + Opens, StringComparison.Ordinal)))
            return;

        game.Press("Escape");
        throw new InvalidOperationException("The back key found nothing open and asked whether to leave.");
    }

    /// <summary>Where a click opens a window or a popup, and what it opens.</summary>
    /// <param name="IsPopup">The back key closes it with nothing logged, as the HUD was never hidden.</param>
    /// <param name="Back">Where a click leads back, for a screen that the back key doesn't leave.</param>
    private sealed record Opener(int X, int Y, string Name, bool IsPopup = false, Opener? Back = null);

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
