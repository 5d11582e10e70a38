namespace Hollowmere.Playtests.Monkey;

/// <summary>One town played by the monkey from its start: a new player's, or one grown to a level with every lesson done.</summary>
internal static class MonkeyRun
{
    public const int NewTown = 0;

    /// <returns>The windows and popups that it saw open.</returns>
    /// <exception cref="MonkeyFault">The game failed one of the checks.</exception>
    public static SortedSet<string> Play(int level, int seed, int inputs)
    {
        var town = level == NewTown ? Towns.New : Towns.Level(level);
        using var game = Playtest.Start(town, new Setup { Language = seed % 2 == 0 ? "en" : "ru" });
        try
        {
            var monkey = new Monkey(game, seed);
            monkey.Play(inputs);
            return monkey.WindowsSeen;
        }
        catch (MonkeyFault)
        {
            // The closing checks would only repeat the fault.
            game.ComparesWithServer = false;
            game.ExpectError("");
            throw;
        }
    }
}
