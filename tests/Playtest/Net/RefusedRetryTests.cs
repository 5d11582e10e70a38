using Hollowmere.Playtests.Markets;
using Hollowmere.Playtests.Mine;
using Hollowmere.Playtests.Producing;
using Hollowmere.Playtests.Seafaring;

namespace Hollowmere.Playtests.Net;

/// <summary>
/// An offer to pay for what is missing repeats the action once the player accepts. Where what the offer counted on is gone by
/// then, the repeat is refused: no coins are bought, none are reported, and the player is led on to what is missing now.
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
    public void Coins_offered_for_goods_of_the_market_that_are_renewed_before_the_player_accepts_are_not_reported()
    {
        using var game = Playtest.Start(MarketGallery.Stocked.With(town => town.Profile.Coins = 1000));
        var window = game.Open<MarketWindow>("Market");
        var lines = Listen();

        game.Tap(window.MaterialBoxes[1]);
        var offer = game.WaitFor<AcceleratePopup>(popup => popup.IsOpen);
        var cash = game.Profile.Cash;

        // The player thinks it over for an hour, and the market brings new goods meanwhile.
        game.Skip(TimeSpan.FromHours(1)).Wait(0.5f);
        game.Tap("Action", within: offer).Rest();

        Assert.Equal((cash, 1000, 0), (game.Profile.Cash, game.Profile.Coins, game.Stock("Bread")));
        Assert.DoesNotContain(lines, line => line.Contains("buy_coins", StringComparison.Ordinal));
        game.AssertInStep();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Goods_offered_for_a_storage_level_are_reported_once_the_offer_has_run_whatever_the_rules_answer(bool cashSpentMeanwhile)
    {
        using var game = Playtest.Start(Towns.AfterTutorial.With(town =>
        {
            foreach (var supply in Towns.Config.Products.Values.Where(product => product.Type.Name == "Barn supply"))
                town.Profile.City.Storages[supply.StorageType][supply] = 0;
            town.Profile.Cash = 5000;
        }));
        var barn = (BarnBuilding)game.Buildings("Barn")[0];
        var level = barn.Level;
        var lines = Listen();

        PopupManager.Instance.ShowBarnUpgradePopup(StorageType.Barn);
        game.WaitFor<BuyableMaterialPopup>(popup => popup.IsOpen);
        game.Tap("Action");
        var offer = game.WaitFor<MaterialRequirementPopup>(popup => popup.IsOpen && popup is not BuyableMaterialPopup);
        if (cashSpentMeanwhile)
        {
            game.ComparesWithServer = false;
            game.Profile.Cash = 0;
        }

        game.Tap("Action", within: offer).Rest();

        // One line for each of the goods, whose balance is the one after the offer ran: it runs, then it is reported.
        var spent = lines.Where(line => line.Contains("ProductType=Cash Action=Spend ", StringComparison.Ordinal)).ToList();
        Assert.Equal(cashSpentMeanwhile ? level : level + 1, barn.Level);
        Assert.Equal(3, spent.Count);
        Assert.Contains($" ProductBalance={game.Profile.Cash} ", spent[^1], StringComparison.Ordinal);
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

    private static List<string> Listen()
    {
        List<string> lines = [];
        AnalyticsJournal.Current.Recorded += lines.Add;
        return lines;
    }
}
