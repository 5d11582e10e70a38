/*
 * Checks trade at market stalls between two players, and between a player and the neighbours that
 * the server plays. OpenStall and Buy run each action on the player's copy and on the server, and
 * Sale builds the exact text that a listener should hear about it. The tests compare what is heard
 * with the stored stalls and profit. Listeners matter beyond hearing, because neighbours buy only
 * when the player will learn of the sale.
 */
namespace Hollowmere.Server.Tests.Game;

public sealed class StallsTests : ServerTest
{
    private const int CustomerWait = 1200;

    [Fact]
    public async Task A_purchase_changes_both_towns_and_only_the_seller_hears_of_it()
    {
        var (seller, buyer) = (Veteran("seller"), Veteran("buyer"));
        using var sellerHears = await TestListener.EnterAsync(seller, seller);
        using var buyerHears = await TestListener.EnterAsync(buyer, buyer, seller);
        var price = OpenStall(seller, new GlobalMarketPublicStallVisibility());
        Clock.Now += 60;

        Buy(buyer, seller.Id, count: 2);
        // The buyer sends the seller's channel a message shaped like a sale, with an invented
        // profit. The seller must hear only the server's own message, with twice the price.
        await buyerHears.SayAsync(seller, 4, """{"MarketStallIndex":0,"Count":2,"Profit":1000000}""");

        Assert.Empty(await buyerHears.HeardAsync());
        Assert.Equal([Sale(2, 2 * price)], await sellerHears.HeardAsync());

        StopServer();
        var market = Server.ProfileOf(seller.Id).GlobalMarket!;
        Assert.Equal((3, 2 * price), (market.MarketStalls[0].Count, market.Profit));
        Assert.Equal(buyer.State, StateOnServer(buyer));
    }

    [Fact]
    public void A_refused_purchase_takes_nothing_from_the_seller()
    {
        var (seller, buyer, withoutMarket) = (Veteran("seller"), Veteran("buyer"), Newcomer("new"));
        OpenStall(seller, new GlobalMarketPublicStallVisibility());
        OpenStall(seller, new GlobalMarketPrivateStallVisibility());
        var before = StateOnServer(seller);

        // Stall 0 holds five wheat, so 6 is too many and -1 is no count at all. Stall 1 is
        // private, stall 2 does not exist, the newcomer has no market, and sellers cannot buy from
        // themselves.
        AssertRefused(ActionResult.InvalidProductsCount, buyer.Send(Purchase(seller.Id, 0, 6)));
        AssertRefused(ActionResult.InvalidProductsCount, buyer.Send(Purchase(seller.Id, 0, -1)));
        AssertRefused(ActionResult.GlobalMarketStallVisibilityFailed, buyer.Send(Purchase(seller.Id, 1, 1)));
        AssertRefused(ActionResult.InvalidGlobalMarketStallIndex, buyer.Send(Purchase(seller.Id, 2, 1)));
        AssertRefused(ActionResult.GlobalMarketNotAvailable, withoutMarket.Send(Purchase(seller.Id, 0, 1)));
        AssertRefused(ErrorEvent.UserNotExist, seller.Send(Purchase(seller.Id, 0, 1)));

        Assert.Equal(before, StateOnServer(seller));
    }

    /// <summary>
    /// Without reopening, the seller still holds a town from before the sale and needs the message.
    /// A reopened town already contains the sale, so a message would report it twice.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public async Task A_seller_who_connects_late_hears_of_a_sale_unless_the_town_came_after_it(bool reopens, int messages)
    {
        var (seller, buyer) = (Veteran("seller"), Veteran("buyer"));
        OpenStall(seller, new GlobalMarketPublicStallVisibility());
        Buy(buyer, seller.Id, count: 1);

        using var listener = await TestListener.EnterAsync(reopens ? seller.Open() : seller);
        await listener.SendAsync(new Garnock.Notifier.Protocol.Commands.NotifierEnterChanelCommand { ChanelId = "player_1001" });

        Assert.Equal(messages, (await listener.HeardAsync()).Count(heard => heard.StartsWith("4 ", StringComparison.Ordinal)));
    }

    [Fact]
    public async Task Neighbours_buy_a_stall_at_a_time_and_only_when_the_player_will_learn_of_it()
    {
        var player = Veteran();
        // This first stall is open to user 4242 alone, so the neighbours pass it over and their
        // first sale is at stall 1.
        var price = OpenStall(player, new GlobalMarketSpecialStallVisibility { UserId = 4242 });
        OpenStall(player, new GlobalMarketPublicStallVisibility());
        OpenStall(player, new GlobalMarketPublicStallVisibility());
        Clock.Now += CustomerWait;

        player.Tell(new SyncCommand());
        // Enough time has passed, but nobody is listening for the player, so nothing is sold yet.
        Assert.Equal(0, Server.ProfileOf(player.Id).GlobalMarket!.Profit);

        using var listener = await TestListener.EnterAsync(player, player);
        player.Tell(new SyncCommand());
        Assert.Equal([Sale(5, 5 * price, stall: 1)], await listener.HeardAsync());

        // The other public stall sells during the visit, making 2 stalls of 5 wheat, or 10 prices,
        // and leaving only the special one. No message follows, as the visit's answer already
        // shows the sale.
        Clock.Now += 10 * CustomerWait;
        var market = player.Visit(player.Id).GlobalMarket!;
        Assert.Equal((1, 10 * price), (market.MarketStalls.Count, market.Profit));
        Assert.Empty(await listener.HeardAsync());
    }

    [Fact]
    public void A_neighbours_stalls_run_out_and_are_restocked_only_between_visits()
    {
        var player = Veteran();
        var town = player.Visit(Hazel);
        var count = town.GlobalMarket!.MarketStalls[2].Count;

        player.Do(actions => actions.BuyFromGlobalMarketStall(town, 2, count), Purchase(Hazel, 2, count));
        StopServer();
        Assert.Equivalent(Lots(town), Lots(player.Visit(Hazel)), strict: true);

        // No new visit happens in these five hours, so the purchase must meet the stalls as the
        // player last saw them. Only the Visit after it shows five lots again.
        Clock.Now += 5 * Hour;
        player.Do(actions => actions.BuyFromGlobalMarketStall(town, 2, 1), Purchase(Hazel, 2, 1));
        Assert.Equal(player.Digest, Server.DigestOf(player.Id));
        Assert.Equal(5, Lots(player.Visit(Hazel)).Count);

        static List<string> Lots(UserProfile seller) =>
            seller.GlobalMarket!.MarketStalls.ConvertAll(stall => $"{stall.Count} {stall.Product}");
    }

    /// <summary>
    /// With two dollar signs a single brace is literal and a double one inserts a value: Sale(2,
    /// 200) gives 4 {"MarketStallIndex":0,"Count":2,"Profit":200}.
    /// </summary>
    private static string Sale(int count, int profit, int stall = 0) =>
        $$"""4 {"MarketStallIndex":{{stall}},"Count":{{count}},"Profit":{{profit}}}""";

    private static BuyFromGlobalMarketStallCommand Purchase(int seller, int stall, int count) =>
        new() { MarketUserId = seller, MarketStallIndex = stall, Count = count };

    /// <summary>
    /// Visits first, because the action on the player's side needs a copy of the seller's town to
    /// take from.
    /// </summary>
    private static void Buy(TestPlayer buyer, int sellerId, int count)
    {
        var town = buyer.Visit(sellerId);
        buyer.Do(actions => actions.BuyFromGlobalMarketStall(town, 0, count), Purchase(sellerId, 0, count));
    }

    /// <returns>The price of each of its five wheat.</returns>
    private static int OpenStall(TestPlayer player, GlobalMarketStallVisibilityBase visibility)
    {
        // Asks the player's own rules for the highest price allowed, so the stall is valid and the
        // tests can work out the profit.
        var stall = new GlobalMarketStall(visibility, Wheat, 5, player.Game.Utils.GetGlobalMarketMaxProductPrice(Wheat));
        player.Do(actions => actions.AddGlobalMarketStall(stall), new AddGlobalMarketStallCommand { MarketStall = stall });
        return stall.Price;
    }
}
