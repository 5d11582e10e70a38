using Hollowmere.Playtests.Harness;
using Hollowmere.Server;

namespace Hollowmere.Playtests.Farming;

public sealed class RealMouseTests
{
    private const int Width = 800;
    private const int Height = 450;

    private static Town Town => FarmTowns.Ripe.Holding(("Corn", 10));

    [Fact]
    public void A_real_mouse_reaps_sows_and_sells_in_the_real_window_and_quitting_at_once_loses_nothing()
    {
        var places = Rehearse();
        using var game = RealWindow.StartGame(Prepare, "--dev", "--size", $"{Width}x{Height}");
        game.WaitForLog("app_loading_end");
        Mouse([.. Move(places.Row[0]), "sleep", "3"]);

        game.RepeatUntilReported("item_id=Wheat", () => Sweep(nameof(DiveHarvesterWindow), places.Sickle));
        game.RepeatUntilReported(
            AnalyticsManager.GetSourceStringId(CurrencySpentCategory.SowCrops), () => Sweep(nameof(DivePlanterWindow), places.Crop));
        game.RepeatUntilReported("sell_product", () => Mouse([.. Click(places.Silo), .. Click(places.Cell), .. Click(places.Sell)]));
        game.Terminate();
        Assert.Equal((0, ""), game.WaitForExit());

        var city = CityOnReturn(game.DataDirectory);
        Assert.Equal(5, city.Storages[StorageType.Store][Towns.Product("Corn")]);
        Assert.InRange(city.Storages[StorageType.Store][Towns.Product("Wheat")], 1, 3);
        Assert.Contains(city.Buildings, building => building is DiveBuilding { Box: WorkingProductionBox { ContractProp.Name: "Corn" } });

        // A press that comes before the toolbar would drag the camera instead, and every later gesture would miss.
        void Sweep(string window, Vector2 tool)
        {
            var opened = game.CountInLog($"{window} opens");
            Mouse(Click(places.Row[0]));
            if (!game.WaitForMoreInLog($"{window} opens", opened, TimeSpan.FromSeconds(20)))
                return;

            Mouse([.. Move(tool), "sleep", "1", "mousedown", "1", .. Move(tool), .. Move(tool + new Vector2(0, 30)),
                .. places.Row.SelectMany(Move), "mouseup", "1"]);
        }

        void Mouse(string[] steps) => game.Xdotool(steps);

        string[] Click(Vector2 pixel) => [.. Move(pixel), "click", "1", "sleep", "1.5"];

        string[] Move(Vector2 pixel) => ["mousemove", "--window", game.WindowId, $"{(int)pixel.X}", $"{Height - (int)pixel.Y}", "sleep", "0.3"];
    }

    /// <summary>Plays the same headless, to learn where everything is.</summary>
    private static Places Rehearse()
    {
        using var game = Playtest.Start(Town, new Setup { ScreenSize = new Vector2(Width, Height) });
        Vector2[] row = [.. game.Fields[..3].Select(Playtest.MiddleOf)];
        var sickle = game.Reach(game.Tap(row[0]).WaitFor<Tool>());
        game.Drag(sickle, row).Wait(1).Tap(row[0]);
        var crop = game.Reach(game.WaitFor<Tool>(tool => tool.ToolName == "Corn"));
        game.Drag(crop, [crop + new Vector2(0, 30), .. row]).Wait(1);

        var silo = game.Reach(game.Building("Silos"));
        var cell = game.Tap(silo).Reach(game.Control("Corn"));
        return new Places(row, sickle, crop, silo, cell, game.Tap(cell).Reach(game.Control("Storage_Sell")));
    }

    private static void Prepare(string folder)
    {
        var town = Town.Create()!;
        town.DailyTime = (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds();

        // Past the last special offer, which would otherwise open over the fields.
        town.Settings[UserCustomSettingsKeys.SPECIAL_OFFERS_STATE] = """{"SelectedNodeId":4}""";
        using var server = LocalServer.Start(new ServerOptions { DataFolder = folder });
        server.Seed(town);
    }

    /// <summary>What was still unsent at quitting reaches the server with the next start.</summary>
    private static City CityOnReturn(string formerFolder)
    {
        using var game = RealWindow.StartGame(CopySaves, "--dev", "--size", $"{Width}x{Height}");
        game.WaitForLog("app_loading_end");
        game.Terminate();
        Assert.Equal((0, ""), game.WaitForExit());

        using var server = LocalServer.Start(new ServerOptions { DataFolder = game.DataDirectory });
        return server.ProfileOf(LocalServer.FirstUserId)!.City;

        void CopySaves(string folder)
        {
            foreach (var file in Directory.GetFiles(formerFolder).Where(file => Path.GetExtension(file) != ".log"))
                File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        }
    }

    private sealed record Places(Vector2[] Row, Vector2 Sickle, Vector2 Crop, Vector2 Silo, Vector2 Cell, Vector2 Sell);
}
