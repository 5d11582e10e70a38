/*
 * Brings each window of the market stalls and of the dealer into the state in which the gallery
 * shows it. A Gallery attribute names the entry and the town property to start from, and its
 * method taps its way to the window from there. OpenDealer is shared with the dealer's tests.
 */
using Hollowmere.Playtests.Producing;

namespace Hollowmere.Playtests.Markets;

internal static class MarketStallsGallery
{
    private static Town Trading => MarketTowns.Trading;

    /// <summary>
    /// Ten coins do not pay for a neighbour's goods, so buying them leads to the offer to make up
    /// the difference.
    /// </summary>
    private static Town Poor => MarketTowns.Trading.With(town => town.Profile.Coins = 10);

    private static Town Hired => MarketTowns.WithDealer(_ => MarketDealerOfferBase.Ready);

    private static Town Found => MarketTowns.WithDealer(_ => MarketTowns.Found("Bread"));

    /// <summary>
    /// The rest has 5400 seconds to go, an hour and a half from the town's own time.
    /// </summary>
    private static Town Resting => MarketTowns.WithDealer(now => new RestMarketDealerOffer { EndTime = now + 5400 });

    [Gallery("MarketSaleWindow", Town = nameof(Trading))]
    private static void Stalls(Playtest game) => game.OpenStalls();

    [Gallery("MarketStorageWindow", Town = nameof(Trading))]
    private static void Stock(Playtest game)
    {
        game.OpenStalls();
        game.Tap("AddGoods").Wait(0.5f).Tap("Bread");
    }

    [Gallery("MarketStorageWindow-silo", Town = nameof(Trading))]
    private static void Silo(Playtest game)
    {
        game.OpenStalls();
        game.Tap("AddGoods").Wait(0.5f).Tap("Crops");
    }

    [Gallery("MarketEditPopup", Town = nameof(Trading))]
    private static void Editor(Playtest game) => game.Tap(game.WaitFor<MarketSaleElement>(within: game.OpenStalls()));

    [Gallery("MarketSaleFilterPopup", Town = nameof(Trading))]
    private static void Buyers(Playtest game)
    {
        game.OpenStalls();
        game.Tap("AddGoods").Wait(0.5f).Tap("Bread").Tap("market_who_buys");
    }

    [Gallery("MarketPurchaseWindow", Town = nameof(Trading))]
    private static void Neighbour(Playtest game) => game.OpenNeighbourStalls();

    [Gallery("MarketPurchasePopup", Town = nameof(Trading))]
    private static void Purchase(Playtest game) => game.Tap("market_buy", game.OpenNeighbourStalls());

    [Gallery("MarketPurchasePopup-coins", Town = nameof(Poor))]
    private static void ShortOfCoins(Playtest game)
    {
        // Waits until the popup is open, because the taps on Minus go to this very window. The
        // offer that follows is left unanswered, since it is what the entry shows.
        var popup = game.Tap("market_buy", game.OpenNeighbourStalls()).WaitFor<MarketPurchasePopup>(shown => shown.WindowState == WindowState.Opened);
        game.Tap("Minus", popup).Tap("Minus", popup).Tap("market_buy", popup);
    }

    [Gallery("DealerWindow", Town = nameof(Trading))]
    private static void Rates(Playtest game) => OpenDealer(game);

    [Gallery("DealerWindow-found", Town = nameof(Found))]
    private static void Boxes(Playtest game) => OpenDealer(game);

    [Gallery("DealerWindow-resting", Town = nameof(Resting))]
    private static void Rest(Playtest game) => OpenDealer(game);

    /// <summary>
    /// The offer is ready, so opening the dealer leads on to the search, where the tap chooses
    /// wheat.
    /// </summary>
    [Gallery("DealerSearchWindow", Town = nameof(Hired))]
    private static void Search(Playtest game) => OpenDealer(game).Wait(0.5f).Tap("Wheat");

    /// <summary>
    /// Goes through the market window, where the dealer's button is. It does not wait for his
    /// window to open, so a caller that needs it open has to wait.
    /// </summary>
    public static Playtest OpenDealer(Playtest game)
    {
        game.Open<MarketWindow>("Market");
        return game.Tap("market_dealer");
    }
}
