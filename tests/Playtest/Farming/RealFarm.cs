using Hollowmere.Playtests.Harness;
using Hollowmere.Server;

namespace Hollowmere.Playtests.Farming;

/// <summary>
/// The first town with its fields ripe, in a real window: where the fields, the sickle, a seed and the silo's Sell for corn
/// stand, learned by playing the same headless, and the gestures that reach them.
/// </summary>
internal sealed record RealFarm(Vector2[] Row, Vector2 Sickle, Vector2 Seed, Vector2 Silo, Vector2 Cell, Vector2 Sell)
{
    public const int Width = 800;
    public const int Height = 450;
    public const string Size = "800x450";

    public static Town Town => FarmTowns.Ripe.Holding(("Corn", 10));

    /// <param name="seed">The crop to sow after the harvest.</param>
    public static RealFarm Rehearse(string seed = "Corn")
    {
        using var game = Playtest.Start(Town, new Setup { ScreenSize = new Vector2(Width, Height) });
        Vector2[] row = [.. game.Fields[..3].Select(Playtest.MiddleOf)];
        var sickle = game.Reach(game.Tap(row[0]).WaitFor<Tool>());
        game.Drag(sickle, row).Wait(1).Tap(row[0]);
        var crop = game.Reach(game.WaitFor<Tool>(tool => tool.ToolName == seed));
        game.Drag(crop, [crop + new Vector2(0, 30), .. row]).Wait(1);

        var silo = game.Reach(game.Building("Silos"));
        var cell = game.Tap(silo).Reach(game.Control("Corn"));
        return new RealFarm(row, sickle, crop, silo, cell, game.Tap(cell).Reach(game.Control("Storage_Sell")));
    }

    /// <summary>Fills a data folder with the town, unclaimed, so that the game's first login takes it.</summary>
    public static void Prepare(string folder)
    {
        var town = Town.Create()!;
        town.DailyTime = (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds();

        // Past the last special offer, which would otherwise open over the fields.
        town.Settings[UserCustomSettingsKeys.SPECIAL_OFFERS_STATE] = """{"SelectedNodeId":4}""";
        using var server = LocalServer.Start(new ServerOptions { DataFolder = folder });
        server.Seed(town);
    }

    /// <summary>Rests the pointer on the fields, for the game to settle under it.</summary>
    public void Hover(RealWindow game) => game.Xdotool([.. Move(game, Row[0]), "sleep", "3"]);

    /// <param name="patience">How long the fields' window may take to open; past it, the fields are taken to be growing.</param>
    public void Harvest(RealWindow game, TimeSpan? patience = null) => Sweep(game, nameof(DiveHarvesterWindow), Sickle, patience);

    public void Sow(RealWindow game, TimeSpan? patience = null) => Sweep(game, nameof(DivePlanterWindow), Seed, patience);

    /// <param name="andClose">Closes the silo's window after the sale.</param>
    public void SellCorn(RealWindow game, bool andClose = false) =>
        game.Xdotool([.. Click(game, Silo), .. Click(game, Cell), .. Click(game, Sell), .. andClose ? ["key", "Escape"] : (string[])[]]);

    // A press that comes before the toolbar would drag the camera instead, and every later gesture would miss.
    private void Sweep(RealWindow game, string window, Vector2 tool, TimeSpan? patience)
    {
        var opened = game.CountInLog($"{window} opens");
        game.Xdotool(Click(game, Row[0]));
        if (!game.WaitForMoreInLog($"{window} opens", opened, patience ?? TimeSpan.FromSeconds(20)))
            return;

        game.Xdotool([.. Move(game, tool), "sleep", "1", "mousedown", "1", .. Move(game, tool), .. Move(game, tool + new Vector2(0, 30)),
            .. Row.SelectMany(field => Move(game, field)), "mouseup", "1"]);
    }

    private static string[] Click(RealWindow game, Vector2 pixel) => [.. Move(game, pixel), "click", "1", "sleep", "1.5"];

    private static string[] Move(RealWindow game, Vector2 pixel) =>
        ["mousemove", "--window", game.WindowId, $"{(int)pixel.X}", $"{Height - (int)pixel.Y}", "sleep", "0.3"];
}
