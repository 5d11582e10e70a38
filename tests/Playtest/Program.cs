/*
 * Runs a developer's command by name: Main looks up the first argument in the table, hands the
 * remaining ones to that entry and returns its result as the exit code, or prints the usage and
 * returns 2.
 */
using Hollowmere.Playtests.Commands;

// One engine runs in a process at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Hollowmere.Playtests;

internal static class Program
{
    private static readonly (string Name, string Purpose, Func<string[], int> Run)[] Commands =
    [
        ("bench", Bench.Purpose, Bench.Run),
        ("echo", "opens the game's window and prints the input that arrives", Echo.Run),
        ("gallery", GalleryCommand.Purpose, GalleryCommand.Run),
        ("grow", Grow.Purpose, Grow.Run),
        ("monkey", MonkeyCommand.Purpose, MonkeyCommand.Run),
    ];

    public static int Main(string[] arguments)
    {
        // Without a match the default tuple has a null Run, so the pattern fails. No arguments at
        // all give a null name, which matches no entry.
        if (Commands.FirstOrDefault(command => command.Name == arguments.FirstOrDefault()).Run is { } run)
            return run(arguments[1..]);

        Console.Error.WriteLine("Usage: dotnet run -c Release --project tests/Playtest -- COMMAND");
        foreach (var (name, purpose, _) in Commands)
            Console.Error.WriteLine($"  {name,-10}{purpose}");
        return 2;
    }
}
