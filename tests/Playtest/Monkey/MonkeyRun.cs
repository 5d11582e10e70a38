namespace Hollowmere.Playtests.Monkey;

/// <summary>One town played by the monkey from its start: a new player's, or one grown to a level with every lesson done.</summary>
internal static class MonkeyRun
{
    public const int NewTown = 0;

    /// <exception cref="MonkeyFault">The game failed one of the checks.</exception>
    public static void Play(int level, int seed, int inputs)
    {
        var town = level == NewTown ? Towns.New : Towns.Level(level);
        using var game = Playtest.Start(town, new Setup { Language = seed % 2 == 0 ? "en" : "ru" });
        try
        {
            new Monkey(game, seed).Play(inputs);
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
