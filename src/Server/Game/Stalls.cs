/*
 * Carries out trade on market stalls, where the other party is either a stored player or a
 * neighbour. The player buys through Buy, which takes payment first and only then removes goods
 * from the seller. A neighbour's stock lives in the player's own ledger, is drawn by Browse and
 * must exist there before Buy can find it. In the other direction, ServeNeighbours sells the
 * player's goods to neighbours, paced by NextCustomerTime in the ledger. Open restarts that clock
 * when there was nothing for them to buy.
 */
using Hollowmere.Server.Notifier;
using Hollowmere.Server.Towns;

namespace Hollowmere.Server.Game;

/// <summary>The market between players, and the neighbours' part in it as sellers and as customers.</summary>
internal sealed class Stalls(Batch batch)
{
    private Town Player => batch.Player;

    private GameUtils Rules => Player.Game.Utils;

    private NeighbourTrade Trade => batch.Content.Residents.Trade;

    public ActionResult Open(CommandSent command)
    {
        // Must be asked before the command is applied. While nothing is for sale the customer time
        // falls behind, and without a restart the first new stall would meet all the customers of
        // that idle time at once.
        var wasEmpty = FindSale() is null;
        var result = Player.Apply(command);
        if (result.IsOk && wasEmpty)
            Player.Ledger.NextCustomerTime = batch.Now + Trade.CustomerSeconds;
        return result;
    }

    /// <summary>
    /// A neighbour's stalls. They are restocked only for a new visit, so that an index always means what the player saw.
    /// </summary>
    public List<Lot> Browse(Neighbour neighbour)
    {
        var markets = Player.Ledger.NeighbourMarkets;
        // A market is drawn on the first visit or once its restock time has come; until then the
        // same list is returned, with what the player bought already gone.
        if (!markets.TryGetValue(neighbour.Id, out var market) || market.RestockTime <= batch.Now)
        {
            market = markets[neighbour.Id] = new NeighbourMarket(batch.Now + Trade.RestockSeconds, DrawStock(neighbour));
            // The ledger is written directly here, not through Apply, so the town has to be told
            // that it changed.
            Player.MarkChanged();
        }

        return market.Stalls;
    }

    public ActionResult Buy(int sellerId, int stallIndex, int count)
    {
        if (count < 1)
            return ActionResult.InvalidProductsCount;
        if (Player.Ledger.NeighbourMarkets.TryGetValue(sellerId, out var market))
            return BuyFromNeighbour(market.Stalls, stallIndex, count);
        if (sellerId == Player.Id || batch.Store.Towns.Find(sellerId) is not { } seller)
            return ErrorEvent.UserNotExist.ToResult();
        // A negative or too large index gives null here instead of an exception, as does a seller
        // without a market.
        if (seller.Profile.GlobalMarket?.MarketStalls.ElementAtOrDefault(stallIndex) is not { } stall)
            return ActionResult.InvalidGlobalMarketStallIndex;
        if (!Rules.IsMarketStallVisible(sellerId, stall))
            return ActionResult.GlobalMarketStallVisibilityFailed;

        // The seller's goods go only after the buyer's payment has succeeded.
        var result = PayFor(Lot.Of(stall), count);
        if (result.IsOk)
            Sell(seller, stallIndex, count);
        return result;
    }

    /// <summary>Lets the neighbours who were due since the last time each buy up one of the player's stalls.</summary>
    public void ServeNeighbours()
    {
        var ledger = Player.Ledger;
        // Time moves on by whole steps from the last due time, not from now. With 600 seconds a
        // customer, due at 1000 and now 2300, sales fall at 1000, 1600 and 2200, and the next is
        // due at 2800. The pattern fails on null, which ends the loop when nothing is left to
        // sell.
        while (ledger.NextCustomerTime <= batch.Now && FindSale() is var (stallIndex, count))
        {
            Sell(Player, stallIndex, count);
            ledger.NextCustomerTime += Trade.CustomerSeconds;
        }
    }

    private ActionResult BuyFromNeighbour(List<Lot> stalls, int stallIndex, int count)
    {
        if (stalls.ElementAtOrDefault(stallIndex) is not { } lot)
            return ActionResult.InvalidGlobalMarketStallIndex;
        if (PayFor(lot, count) is { IsOk: false } refusal)
            return refusal;

        // Removing an emptied lot moves the later ones down by one index. A partial purchase keeps
        // its place: 3 of 10 leaves 7.
        if (count == lot.Count)
            stalls.RemoveAt(stallIndex);
        else
            stalls[stallIndex] = lot with { Count = lot.Count - count };
        return ActionResult.Ok();
    }

    /// <summary>
    /// Checks only the upper bound; Buy has already refused counts below 1.
    /// </summary>
    private ActionResult PayFor(Lot lot, int count) =>
        count > lot.Count ? ActionResult.InvalidProductsCount : Player.Apply(new GoodsBought(lot with { Count = count }));

    private void Sell(Town seller, int stallIndex, int count)
    {
        // The profit is worked out before the change is applied, while the stall still stands at
        // this index. Four at a price of 25 bring 100. Callers have found the stall already, so
        // the market isn't null.
        var sale = new GoodsSold(stallIndex, count, count * seller.Profile.GlobalMarket!.MarketStalls[stallIndex].Price);
        seller.Apply(sale);
        batch.Announcements.Add((seller.Id, PlayerMessage.Sale(sale.StallIndex, sale.Count, sale.Profit)));
    }

    /// <summary>The oldest of the player's stalls that some neighbour may buy from.</summary>
    private (int StallIndex, int Count)? FindSale()
    {
        var stalls = Player.Profile.GlobalMarket?.MarketStalls ?? [];
        var index = stalls.FindIndex(stall => batch.Content.Residents.Neighbours.Exists(neighbour => MayBuy(neighbour, stall)));
        // The count is the whole stall, so a neighbour never leaves a remainder.
        return index < 0 ? null : (index, stalls[index].Count);
    }

    /// <summary>
    /// A special stall is for one named user and a private one for friends; every other kind is
    /// open to all neighbours.
    /// </summary>
    private bool MayBuy(Neighbour neighbour, GlobalMarketStall stall) => stall.Visibility switch
    {
        GlobalMarketSpecialStallVisibility special => special.UserId == neighbour.Id,
        GlobalMarketPrivateStallVisibility => Player.Profile.Friendship.Friends.ContainsKey(neighbour.Id),
        _ => true,
    };

    /// <summary>Goods that the player can use, at the highest price, so that selling them back gains nothing.</summary>
    private List<Lot> DrawStock(Neighbour neighbour)
    {
        // The seed mixes time, player and neighbour. The product may exceed int, and unchecked
        // lets it wrap instead of throwing.
        var random = Rules.CreateRandom(unchecked(batch.Now + Player.Id * neighbour.Id));
        var level = Math.Min(Player.Profile.Level, neighbour.Level);
        var products = batch.Content.Dictionary.GetProductsAvailableAtLevelRange(1, level)
            .Where(product => product.StorageType is StorageType.Barn or StorageType.Store)
            .Distinct()
            .ToList();

        var stock = new List<Lot>();
        // Each product drawn is taken out of the list, so no two stalls hold the same one. If the
        // products run out first, there are fewer stalls.
        while (stock.Count < Trade.Stalls && products.Count > 0)
        {
            var product = products[random.Next(0, products.Count)];
            products.Remove(product);
            // The upper bound of Next is exclusive, hence the + 1: with a most of 10, counts run
            // from 1 to 10.
            stock.Add(new Lot(product.Id, random.Next(1, Trade.MostPerStall + 1), Rules.GetGlobalMarketMaxProductPrice(product)));
        }

        return stock;
    }
}
