/*
 * Sets up the market window for the gallery, with a fixed set of boxes so that the picture is the
 * same each time. The Gallery attribute is given the name of the town property, and Shelves opens
 * the window in that town.
 */
using Hollowmere.Playtests.Producing;

namespace Hollowmere.Playtests.Markets;

internal static class MarketGallery
{
    /// <summary>A town with empty storages, whose market has every kind of box and an hour until it is renewed.</summary>
    public static Town Stocked => ProducingTowns.Idle().With(town =>
    {
        var building = town.Profile.City.Buildings.OfType<MarketBuilding>().Single();
        building.Market.NextUpdateTime = town.Profile.Time + 3600;
        // Six places: three boxes for coins, two for cash and one empty, with a price of four
        // digits among them.
        building.Market.Boxes =
        [
            new OfferMarketBox { Rewards = [Goods("Wheat", 5)], Requirements = [new CoinsRequirement(20)] },
            new OfferMarketBox { Rewards = [Goods("Bread", 2)], Requirements = [new CoinsRequirement(1250)] },
            MarketBoxBase.Empty,
            new SaleOfferMarketBox { Rewards = [Goods("Slab", 3)], Requirements = [new CashRequirement(7)] },
            new KitOfferMarketBox { Rewards = [Goods("Brick", 2), Goods("Glass", 2)], Requirements = [new CashRequirement(12)] },
            new OfferMarketBox { Rewards = [Goods("Cookie", 1)], Requirements = [new CoinsRequirement(64)] },
        ];
    });

    [Gallery("Market", Town = nameof(Stocked))]
    private static void Shelves(Playtest game) => game.Open<MarketWindow>("Market");

    /// <summary>
    /// Looks the product up by its name in the town's data.
    /// </summary>
    private static MaterialReward Goods(string product, int count) => new(Towns.Product(product), count);
}
