using Hollowmere.Playtests.Producing;

namespace Hollowmere.Playtests.Markets;

/// <summary>Towns whose global market and dealer are in a known state.</summary>
internal static class MarketTowns
{
    /// <summary>A player whom the neighbours don't know, so that they never buy the stalls that are put up for them.</summary>
    public const int Stranger = 4242;

    /// <summary>Goods in the barn and the silo, a truck, two stalls for a stranger, and takings to collect.</summary>
    public static Town Trading => MarketGallery.Stocked.With(town =>
    {
        foreach (var (name, count) in new[] { ("Wheat", 30), ("Corn", 12), ("Bread", 6), ("Slab", 9) })
            town.Utils.AddProduct(Towns.Product(name), count);
        var market = town.Profile.GlobalMarket!;
        market.Profit = 240;
        market.MarketStalls =
        [
            new(new GlobalMarketSpecialStallVisibility { UserId = Stranger }, Towns.Product("Cookie"), 4, 20),
            new(new GlobalMarketSpecialStallVisibility { UserId = Stranger }, Towns.Product("Brick"), 2, 35),
        ];
        town.Utils.SetTruck(Towns.Config.Trucks[1], new ReadyGlobalMarketTruck());
        town.Profile.City.Buildings.OfType<MarketBuilding>().Single().Dealer = MarketDealerBase.NotActive;
    });

    /// <summary>As <see cref="Trading"/>, with the dealer hired and busy in the given way.</summary>
    public static Town WithDealer(Func<int, MarketDealerOfferBase> offerAt) => Trading.With(town =>
    {
        var market = town.Profile.City.Buildings.OfType<MarketBuilding>().Single();
        market.Dealer = new ActiveMarketDealer { EndTime = town.Profile.Time + 7200, Offer = offerAt(town.Profile.Time) };
    });

    public static FoundMarketDealerOffer Found(string product) => new()
    {
        Boxes =
        [
            .. new[] { (3, 40), (6, 75), (10, 120) }.Select(box => new OfferMarketBox
            {
                Rewards = [new MaterialReward(Towns.Product(product), box.Item1)],
                Requirements = [new CoinsRequirement(box.Item2)],
            }),
        ],
    };

    /// <summary>From the town, or from the market when it is open.</summary>
    public static MarketSaleWindow OpenStalls(this Playtest game)
    {
        if (!game.IsShown<MarketWindow>())
            game.Open<MarketWindow>("Market");
        return game.Tap("market_stalls").WaitFor<MarketSaleWindow>(window => window.WindowState == WindowState.Opened);
    }

    /// <summary>A player's town with one stall of bread, a ready truck, and none but the given friends.</summary>
    public static Town Seller(int id, GlobalMarketStallVisibilityBase visibility, int bread, params int[] friends) => ProducingTowns.Idle().With(town =>
    {
        town.Profile.Id = id;
        town.Profile.Friendship.Friends = [];
        foreach (var friend in friends)
            town.Profile.Friendship.Friends[friend] = new FriendInfo { UserId = friend, Level = 12 };
        town.Profile.GlobalMarket!.MarketStalls = [new(visibility, Towns.Product("Bread"), bread, BreadPrice)];
        town.Utils.SetTruck(Towns.Config.Trucks[1], new ReadyGlobalMarketTruck());
    });

    public const int BreadPrice = 12;

    /// <summary>Visits a friend, the first of the strip unless one is named, and opens their stalls.</summary>
    public static MarketPurchaseWindow OpenNeighbourStalls(this Playtest game, int? friend = null)
    {
        game.Tap("Friends").Tap(game.WaitFor<FriendItem>(item => friend is null || item.UserId == friend)).Tap("Visit");
        game.WaitFor<MainMenuWindow>(seconds: 30);
        return game.Tap("Market").WaitFor<MarketPurchaseWindow>(window => window.WindowState == WindowState.Opened);
    }
}
