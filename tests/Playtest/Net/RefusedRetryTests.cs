using Hollowmere.Playtests.Mine;
using Hollowmere.Playtests.Seafaring;

namespace Hollowmere.Playtests.Net;

/// <summary>
/// An offer to pay for what is missing repeats the action once the player accepts. Here what the offer counted on is spent
/// before then, so the rules refuse the repeat: nothing is bought, nothing is reported, and the player is led to the cash.
/// </summary>
public sealed class RefusedRetryTests
{
    [Theory]
    [InlineData("tower")]
    [InlineData("ship")]
    public void Coins_offered_for_an_action_that_is_then_refused_are_neither_bought_nor_reported(string action)
    {
        using var game = Playtest.Start(action == "tower" ? RuinedTower : Harbour);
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
            game.Tap("BuyShip", game.WaitFor<ShipItem>(card => card.Id == SecondShip.Id));
        }

        var offer = game.WaitFor<AcceleratePopup>(popup => popup.IsOpen);
        var cash = game.Profile.Cash;
        game.ComparesWithServer = false;
        game.Profile.Coins = 0;
        game.Tap("Action", within: offer).Rest();

        Assert.Equal((cash, 0), (game.Profile.Cash, game.Profile.Coins));
        Assert.DoesNotContain(lines, line => line.Contains("buy_coins", StringComparison.Ordinal));
        Assert.True(PopupManager.Instance.GetPopup("NotEnoughCash") is { IsOpen: true });
        Assert.False(offer.IsOpen);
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

    private static PortShipProp SecondShip => Towns.Config.PortShips.Values.ElementAt(1);

    private static Town RuinedTower => Towns.Level(22).With(town =>
    {
        var built = town.Profile.City.Buildings.First(building => building.Prop.Name == MineSteps.Tower);
        town.Utils.RemoveBuilding(built);
        var ruin = town.Utils.CreateBuilding(built.Prop);
        ruin.Point = built.Point;
        town.Utils.AddBuilding(ruin);
        OneCoinShort(town, built.Prop.PreConstructionRequirements);
    });

    private static Town Harbour => PortSteps.Harbour.With(town => OneCoinShort(town, SecondShip.Requirements));

    // The offer buys a single coin; once the coins are spent elsewhere, the cash covers far too few of them.
    private static void OneCoinShort(GameApi town, IEnumerable<RequirementBase> requirements)
    {
        town.Profile.Coins = requirements.OfType<CoinsRequirement>().Single().Coins - 1;
        town.Profile.Cash = town.Utils.GetCoinsPrice(1);
    }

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
