/*
 * Plays reaping, sowing and selling with a real mouse in a real game window, then quits at once
 * and checks that nothing was lost. RealFarm first learns the pixel positions from a headless
 * rehearsal and fills the data folder. The outcome is read from the server's profile, after a
 * second start on the copied saves.
 */
using Hollowmere.Playtests.Harness;
using Hollowmere.Server;

namespace Hollowmere.Playtests.Farming;

public sealed class RealMouseTests
{
    [Fact]
    public void A_real_mouse_reaps_sows_and_sells_in_the_real_window_and_quitting_at_once_loses_nothing()
    {
        var farm = RealFarm.Rehearse();
        using var game = RealWindow.StartGame(RealFarm.Prepare, "--dev", "--size", RealFarm.Size);
        game.WaitForLog("app_loading_end");
        farm.Hover(game);

        // Each gesture is repeated until the game reports its effect, since a real window may miss
        // one.
        game.RepeatUntilReported("item_id=Wheat", () => farm.Harvest(game));
        game.RepeatUntilReported(AnalyticsManager.GetSourceStringId(CurrencySpentCategory.SowCrops), () => farm.Sow(game));
        game.RepeatUntilReported("sell_product", () => farm.SellCorn(game));
        game.Terminate();
        Assert.Equal((0, ""), game.WaitForExit());

        var city = CityOnReturn(game.DataDirectory);
        // The town started with 10 corn, and 5 are left after the sale.
        Assert.Equal(5, city.Storages[StorageType.Store][Towns.Product("Corn")]);
        // The sweep covers three fields, so between 1 and 3 wheat can come in.
        Assert.InRange(city.Storages[StorageType.Store][Towns.Product("Wheat")], 1, 3);
        Assert.Contains(city.Buildings, building => building is DiveBuilding { Box: WorkingProductionBox { ContractProp.Name: "Corn" } });
    }

    /// <summary>What was still unsent at quitting reaches the server with the next start.</summary>
    private static City CityOnReturn(string formerFolder)
    {
        using var game = RealWindow.StartGame(CopySaves, "--dev", "--size", RealFarm.Size);
        game.WaitForLog("app_loading_end");
        game.Terminate();
        Assert.Equal((0, ""), game.WaitForExit());

        // The game has exited by now, so the server has the data folder to itself.
        using var server = LocalServer.Start(new ServerOptions { DataFolder = game.DataDirectory });
        return server.ProfileOf(LocalServer.FirstUserId)!.City;

        void CopySaves(string folder)
        {
            foreach (var file in Directory.GetFiles(formerFolder).Where(file => Path.GetExtension(file) != ".log"))
                File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        }
    }
}
