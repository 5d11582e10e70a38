/*
 * Runs the airport and drone autotests by typing their keywords into the development console, then
 * reads the report that they write under the game's data folder. Each test starts its own game
 * with Dev set, since the console does not open without it. HasReport tells when a report has got
 * as far as its statistics.
 */
using Hollowmere.Client.DevTools.Autotests;
using Hollowmere.Playtests.AirTraffic;
using Hollowmere.Playtests.Farming;

namespace Hollowmere.Playtests.DevTools;

public sealed class AutotestTests
{
    private static readonly Setup Dev = new() { Dev = true };

    [Fact]
    public void The_airport_test_plays_its_orders_and_appends_its_report_in_the_data_folder()
    {
        using var game = Playtest.Start(AirportTowns.Idle.With(town => town.Utils.AddCash(5000)), Dev);
        // Picked before the run plays the orders, so that the report is checked against what the
        // town asked for at the start.
        var asked = game.Profile.TrainOrders.Orders.Values.First().Items.OfType<TrainProductOrderItem>().First();
        var report = Path.Combine(game.DataDirectory, "a.txt");
        // This line must still come first afterwards, which shows that the report is appended and
        // does not replace the file.
        File.WriteAllText(report, "earlier\n");

        CommandConsoleTests.Open(game).Run("airporttest 3 a.txt").WaitUntil(() => HasReport(report), 30);

        var test = Playtest.All<AirportAutotest>().Single();
        Assert.Equal((3, 3), (test.cur, test.Limit));
        var lines = File.ReadAllLines(report);
        // IndexOf finds the first rule of 102 dashes; the four lines after it must be a blank, the
        // title, a blank and a second rule.
        var rule = Array.IndexOf(lines, new string('-', 102));
        Assert.Equal("earlier", lines[0]);
        Assert.Equal(["", "STATISTICS", "", new string('-', 102)], lines[(rule + 1)..(rule + 5)]);
        var start = $"{asked.Product.Id}\t|{asked.Product.Name}\t|";
        var line = lines.Single(each => each.StartsWith(start, StringComparison.Ordinal));
        // A product's line has 2 + 12 + 12 = 26 cells, of which the first two are its id and name.
        Assert.Equal(2 + 12 + 12, line.Split("\t|").Length);
        Assert.True(game.Root.serverAPI.IsSendingLocked);
    }

    [Fact]
    public void The_drone_test_counts_what_the_first_order_asks_for()
    {
        using var game = Playtest.Start(DroneTowns.ThreeOrders.With(town => town.Utils.AddCash(5000)), Dev);
        var report = Path.Combine(game.DataDirectory, "drone.txt");

        CommandConsoleTests.Open(game).Run("coptertest 1 drone.txt").WaitUntil(() => HasReport(report), 30);

        var wheat = Towns.Product("Wheat");
        // Contains compares whole lines of the array here, not parts of them, so every cell must
        // match, zeros included.
        Assert.Contains($"{wheat.Id}\t|Wheat\t|1\t|5\t|0\t|0\t|0\t|0\t|0\t|0\t|0\t|0\t|0\t|0\t|1\t|5", File.ReadAllLines(report));
    }

    [Fact]
    public void A_report_name_with_a_folder_is_a_path_within_the_data_folder()
    {
        using var game = Playtest.Start(AirportTowns.Idle.With(town => town.Utils.AddCash(5000)), Dev);
        var report = Path.Combine(Directory.CreateDirectory(Path.Combine(game.DataDirectory, "reports")).FullName, "a.txt");

        CommandConsoleTests.Open(game).Run("airporttest 1 reports/a.txt").WaitUntil(() => HasReport(report), 30);

        Assert.EndsWith("airporttest 1 reports/a.txt -> Ok", Playtest.All<CommandConsole>().Single().LogText);
    }

    /// <summary>
    /// That the file exists is not enough, as one test puts a line in it beforehand; the heading
    /// has to be there too.
    /// </summary>
    private static bool HasReport(string path) => File.Exists(path) && File.ReadAllText(path).Contains("STATISTICS");

    [Fact]
    public void Without_an_idle_first_plane_the_airport_test_ends_without_a_report()
    {
        using var game = Playtest.Start(Towns.AfterTutorial, Dev).ExpectError("AIRPORT AUTOTEST");

        // No heading will come to wait for, so the game just runs on for a while before the empty
        // file is read.
        CommandConsoleTests.Open(game).Run("airporttest 2 none.txt").Wait(1);

        Assert.Equal("", File.ReadAllText(Path.Combine(game.DataDirectory, "none.txt")));
        // Asking for the file with FileShare.None is itself the check: it throws while the run
        // still holds the file open.
        using (File.Open(Path.Combine(game.DataDirectory, "none.txt"), FileMode.Open, FileAccess.Write, FileShare.None))
        {
            // The run has let go of its report.
        }
    }
}
