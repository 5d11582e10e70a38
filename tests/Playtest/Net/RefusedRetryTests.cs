using Hollowmere.Playtests.Mine;
using Hollowmere.Playtests.Seafaring;

namespace Hollowmere.Playtests.Net;

/// <summary>
/// An offer to pay for what is missing repeats the action once the player accepts. Here the cash is gone by then, so the
/// rules refuse the repeat: nothing is bought, nothing is reported, and the player is led to the cash instead.
/// </summary>
public sealed class RefusedRetryTests
{
    [Theory]
    [InlineData("tower")]
    [InlineData("ship")]
    public void Coins_offered_for_an_action_that_is_then_refused_are_neither_bought_nor_reported(string action)
    {
        using var game = Playtest.Start(action == "tower" ? RuinedTower : PortSteps.Harbour.With(town => town.Profile.Coins = 0));
        var lines = Listen();

        if (action == "tower")
        {
            var tower = game.OpenMap().Scene.GlobalMap.BuildingsManager.GetBuilding(game.Building(MineSteps.Tower))!;
            game.Tap(Playtest.PixelOf(tower) + new Vector2(0, 30)).Tap(game.WaitFor<UnlockBuildingContent>().Button);
        }
        else
        {
            game.EnterPort();
            game.Tap("Ships").WaitFor<ShipsWindow>(window => window.IsOpen);
            game.Tap("BuyShip", game.WaitFor<ShipItem>(card => card.Id == game.Config.PortShips.Values.ElementAt(1).Id));
        }

        var coins = game.Profile.Coins;
        AcceptWithoutCash(game, game.WaitFor<AcceleratePopup>(popup => popup.IsOpen));

        Assert.Equal((0, coins), (game.Profile.Cash, game.Profile.Coins));
        Assert.DoesNotContain(lines, line => line.Contains("buy_coins", StringComparison.Ordinal));
        Assert.True(PopupManager.Instance.GetPopup("NotEnoughCash") is { IsOpen: true } || game.IsShown<IAPWindow>());
    }

    [Fact]
    public void Goods_offered_for_a_storage_level_that_is_then_refused_are_not_reported()
    {
        using var game = Playtest.Start(Towns.AfterTutorial.With(town =>
        {
            foreach (var supply in Towns.Config.Products.Values.Where(product => product.Type.Name == "Barn supply"))
                town.Profile.City.Storages[supply.StorageType][supply] = 0;
        }));
        var barn = (BarnBuilding)game.Buildings("Barn")[0];
        var level = barn.Level;
        var lines = Listen();

        PopupManager.Instance.ShowBarnUpgradePopup(StorageType.Barn);
        game.WaitFor<BuyableMaterialPopup>(popup => popup.IsOpen);
        game.Tap("Action");
        AcceptWithoutCash(game, game.WaitFor<MaterialRequirementPopup>(popup => popup.IsOpen && popup is not BuyableMaterialPopup));

        Assert.Equal((level, 0), (barn.Level, game.Profile.Cash));
        Assert.DoesNotContain(lines, line => line.Contains(" Action=Spend ", StringComparison.Ordinal));
    }

    private static Town RuinedTower => Towns.Level(22).With(town =>
    {
        var built = town.Profile.City.Buildings.First(building => building.Prop.Name == MineSteps.Tower);
        town.Utils.RemoveBuilding(built);
        var ruin = town.Utils.CreateBuilding(built.Prop);
        ruin.Point = built.Point;
        town.Utils.AddBuilding(ruin);
        town.Profile.Coins = built.Prop.PreConstructionRequirements.OfType<CoinsRequirement>().Single().Coins - 1;
    });

    // The cash that the offer counted on is spent elsewhere before the player accepts it.
    private static void AcceptWithoutCash(Playtest game, Popup offer)
    {
        game.ComparesWithServer = false;
        game.Profile.Cash = 0;
        game.Tap("Action", within: offer).Rest();
    }

    private static List<string> Listen()
    {
        List<string> lines = [];
        AnalyticsJournal.Current.Recorded += lines.Add;
        return lines;
    }
}
