/*
 * Grows a town to the level asked for, seeds it through a local server into the data folder, then
 * prints how fast it grew. Run parses the options and hands over to Plant, which checks the level
 * and the folder before it does any work; Fail turns a refusal into exit code 1.
 */
using System.CommandLine;
using Hollowmere.Server;
using Hollowmere.Simulation;

namespace Hollowmere.Playtests.Commands;

/// <summary>Leaves the simulated player's town where the game will open it, and prints the pace at which it grew.</summary>
internal static class Grow
{
    public const string Purpose = "--level N --data-dir DIR: leaves a played town of that level for the game to open";

    public static int Run(string[] arguments)
    {
        var level = new Option<int>("--level") { Required = true };
        var folder = new Option<string>("--data-dir") { Required = true };
        var command = new Command("grow", Purpose) { level, folder };
        command.SetAction(given => Plant(given.GetValue(level), Path.GetFullPath(given.GetRequiredValue(folder))));
        return command.Parse(arguments).Invoke();
    }

    private static int Plant(int level, string folder)
    {
        if (level < 1 || level > Towns.Config.MaxLevel)
            return Fail($"The levels run from 1 to {Towns.Config.MaxLevel}.");
        if (Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any())
            return Fail($"{folder} is not empty; a town that is there would stay the one that opens.");

        var town = GrownTowns.At(level);
        town.DailyTime = (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        // The server is disposed before the table is printed, so it no longer runs when the
        // command reports success.
        using (var server = LocalServer.Start(new ServerOptions { DataFolder = folder }))
            server.Seed(town);

        Console.WriteLine("level   day  minutes   coins  cash  people  plots");
        // One row for each level gained: level 1 prints just the heading, and level 10 at most
        // nine rows.
        foreach (var (reached, elapsed, played, coins, cash, people, plots) in GrownTowns.Milestones.Take(level - 1))
        {
            var day = elapsed / (double)GameUtils.SecondsPerDay;
            Console.WriteLine($"{reached,5}{day,6:F1}{played / 60,9}{coins,8}{cash,6}{people,8}{plots,7}");
        }

        return 0;
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
