/*
 * Plays trade between players on one local server and checks both sides of each deal. A seller's
 * profile is seeded with a stall, the game buys or sells by mouse, and an OtherPlayer sends
 * commands or listens on a channel. Results are read from the game's own profile and from the
 * server's profiles, because the game can run ahead of the server until it rests or is refused.
 * Seeding has to come before the stalls are opened, and a stall is addressed by its index in the
 * seller's list.
 */
using Hollowmere.Client.Features.Markets;
using Hollowmere.Playtests.Net;
using Hollowmere.Server;

namespace Hollowmere.Playtests.Markets;

/// <summary>Two or three players on one server: the game by its mouse, the others by the bare protocol.</summary>
public sealed class GlobalMarketTests
{
    private const int SellerId = LocalServer.FirstUserId + 1;
    private const int RivalId = LocalServer.FirstUserId + 2;

    /// <summary>
    /// The seller is among the buyer's friends, since the tests visit the stalls as a neighbour's.
    /// </summary>
    private static readonly Town Buyer = MarketTowns.Trading.With(town =>
        town.Profile.Friendship.Friends[SellerId] = new FriendInfo { UserId = SellerId, Level = 12 });

    [Fact]
    public void A_stall_of_a_good_without_a_picture_opens_with_the_picture_the_popup_had()
    {
        using var game = Playtest.Start(Buyer);
        game.Server.Seed(MarketTowns.Seller(SellerId, new GlobalMarketSpecialStallVisibility { UserId = game.Profile.Id }, 5, game.Profile.Id).Create()!);
        game.Tap("market_buy", game.OpenNeighbourStalls(SellerId));
        var popup = game.WaitFor<MarketPurchasePopup>(shown => shown.WindowState == WindowState.Opened);
        var bread = Towns.Product("Bread");
        // The picture is found while it shows bread, and the same Image is checked after the
        // second Show. The product given then has bread's name but an id that no product has, so
        // no picture can be found for it.
        var (picture, unknown) = (Playtest.All<Image>(popup).First(image => image.Sprite == bread.GetSprite()), new Product());
        typeof(Product).GetProperty(nameof(Product.Id))!.SetValue(unknown, int.MaxValue);
        typeof(Product).GetProperty(nameof(Product.Name))!.SetValue(unknown, bread.Name);

        // The stall holds 2 at a price of 10, and the popup offers the whole stall at first, hence
        // the count of 2 below.
        popup.Show(new MarketPurchasePopupContent { MarketProduct = new GlobalMarketStall(new GlobalMarketPublicStallVisibility(), unknown, 2, 10) });

        Assert.Equal((bread.GetSprite(), 2), (picture.Sprite, popup.InputCount));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Goods_bought_from_a_friend_arrive_at_once_and_the_seller_is_paid_once_whether_listening_or_not(bool listens)
    {
        using var game = Playtest.Start(Buyer);
        game.Server.Seed(MarketTowns.Seller(SellerId, new GlobalMarketSpecialStallVisibility { UserId = game.Profile.Id }, 5, game.Profile.Id).Create()!);
        // The seller is connected in both cases but joins their channel only when listening, so
        // payment must not depend on the notice being heard.
        using var seller = new OtherPlayer(game);
        if (listens)
            seller.Enter(ChannelsManager.PlayerChannel(seller.Id));
        var (bread, coins) = (game.Stock("Bread"), game.Profile.Coins);

        var window = game.OpenNeighbourStalls(SellerId);
        game.Tap("market_buy", window);
        var popup = game.WaitFor<MarketPurchasePopup>(shown => shown.WindowState == WindowState.Opened);
        // The popup starts at the whole stall of 5, and two taps on Minus leave 3 to buy. The
        // seller then keeps 2 loaves and has three times the price as profit.
        game.Tap("Minus", popup).Tap("Minus", popup).Tap("market_buy", popup);

        Assert.Equal((bread + 3, coins - 3 * MarketTowns.BreadPrice), (game.Stock("Bread"), game.Profile.Coins));
        Assert.Equal(MarketTruckElement.State.Charging, game.WaitFor<MarketTruckElement>(within: window).Shown);
        Assert.Contains("30m", game.VisibleTexts(window).Find(text => text.Contains('m')) ?? "");

        // Rest comes before the server's profile is read, so that the purchase has reached it.
        var sellers = game.Rest().Server.ProfileOf(SellerId).GlobalMarket!;
        Assert.Equal((2, 3 * MarketTowns.BreadPrice), (sellers.MarketStalls[0].Count, sellers.Profit));
        // After the first notice one more second passes, in which a second one would arrive and
        // spoil the count.
        game.WaitUntil(() => !listens || seller.Heard.Count > 0).Wait(1);
        Assert.Equal(listens ? 1 : 0, seller.Heard.Count(heard => heard[5] == 4));
        game.AssertInStep();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Goods_put_up_by_mouse_are_bought_by_another_player_and_paid_for_once_whether_the_seller_plays_or_not(bool plays)
    {
        using var game = Playtest.Start(MarketTowns.Trading);
        game.Server.Seed(MarketTowns.Seller(SellerId, new GlobalMarketPublicStallVisibility(), 1).Create()!);
        using var buyer = new OtherPlayer(game);
        buyer.Open();

        game.OpenStalls();
        game.Tap("AddGoods").Wait(0.5f).Tap("Bread").Tap("Plus").Tap("Plus").Tap("Plus").Tap("market_put_up").Rest();
        var stalls = game.ServerProfile.GlobalMarket!.MarketStalls;
        var index = stalls.FindIndex(stall => stall.Product.Name == "Bread");
        // Price and id are kept from the running game, since it may be quit before the other
        // player buys.
        var (price, sellerId) = (stalls[index].Price, game.Profile.Id);
        if (!plays)
            game.Quit();

        var answer = buyer.Play(new UpdateMarketFriendsBoxesCommand(), new BuyFromGlobalMarketStallCommand { MarketUserId = sellerId, MarketStallIndex = index, Count = 2 });
        Assert.DoesNotContain(answer, reply => reply is ErrorEvent);
        if (!plays)
            game.Relaunch().WaitForTown();

        // The town starts with a profit of 240 not yet collected, and the two loaves add to it.
        // Waiting for the exact sum also catches a sale that is paid twice.
        game.WaitUntil(() => game.Profile.GlobalMarket!.Profit == 240 + 2 * price);
        var coins = game.Profile.Coins;
        // A game that kept running still has the sale window open from putting the goods up. After
        // a relaunch there is no window to close.
        if (plays)
            game.Press(Key.Escape).WaitUntilGone<MarketSaleWindow>();
        game.OpenStalls();
        game.Tap("Wallet");
        Assert.Equal(coins + 240 + 2 * price, game.Profile.Coins);
        Assert.Equal(2, game.Server.ProfileOf(buyer.Id).City.Storages[StorageType.Barn][Towns.Product("Bread")]);
        game.AssertInStep();
    }

    [Fact]
    public void A_barn_without_room_for_the_whole_stall_takes_none_of_it_however_few_are_chosen()
    {
        using var game = Playtest.Start(Buyer.With(town =>
        {
            var barn = town.Profile.City.Storages[StorageType.Barn];
            // Fills the barn until two places are free. With a capacity of 50 and 10 taken, 38
            // slabs go in.
            town.Utils.AddProduct(Towns.Product("Slab"), barn.Capacity - barn.Fullness - 2);
        }));
        game.Server.Seed(MarketTowns.Seller(SellerId, new GlobalMarketSpecialStallVisibility { UserId = game.Profile.Id }, 5, game.Profile.Id).Create()!);
        var (bread, coins) = (game.Stock("Bread"), game.Profile.Coins);

        var window = game.OpenNeighbourStalls(SellerId);
        game.Tap("market_buy", window);
        var popup = game.WaitFor<MarketPurchasePopup>(shown => shown.WindowState == WindowState.Opened);
        // Even a single loaf, which would fit in the two free places, is refused, because the room
        // is checked against the whole stall of 5.
        while (popup.InputCount > 1)
            game.Tap("Minus", popup);
        game.Tap("market_buy", popup).WaitForText("No room");

        Assert.Equal((bread, coins), (game.Stock("Bread"), game.Profile.Coins));
        game.AssertInStep();
    }

    [Fact]
    public void Of_two_buyers_who_want_the_last_loaf_one_gets_it_and_the_other_keeps_their_coins()
    {
        using var game = Playtest.Start(Buyer);
        game.Server.Seed(MarketTowns.Seller(SellerId, new GlobalMarketPrivateStallVisibility(), 1, game.Profile.Id, RivalId).Create()!);
        game.Server.Seed(MarketTowns.Seller(RivalId, new GlobalMarketPublicStallVisibility(), 1, SellerId).Create()!);
        using var seller = new OtherPlayer(game);
        using var rival = new OtherPlayer(game, "1_rival-device");
        rival.Open();
        var coins = game.Profile.Coins;

        // The window is opened before the rival buys, so it goes on offering a loaf that the
        // server no longer has.
        var window = game.OpenNeighbourStalls(SellerId);
        rival.Play(new UpdateMarketFriendsBoxesCommand(), new BuyFromGlobalMarketStallCommand { MarketUserId = SellerId, MarketStallIndex = 0, Count = 1 });
        // The server refuses the purchase because the seller's list of stalls is empty by then, so
        // index 0 is out of range. The error is announced beforehand, as it is part of the test.
        game.ExpectError("Invalid market stall index");
        game.Tap("market_buy", window);
        game.Tap("market_buy", game.WaitFor<MarketPurchasePopup>(shown => shown.WindowState == WindowState.Opened));

        // The refusal takes the game out of step, so the wait is for a town that is up again with
        // the coins it had before the purchase.
        game.WaitUntil(() => game.IsInTown && game.Profile.Coins == coins, seconds: 60);
        Assert.Equal(coins, game.ServerProfile.Coins);
        Assert.Equal(1, game.Server.ProfileOf(RivalId).City.Storages[StorageType.Barn][Towns.Product("Bread")]);
        Assert.Empty(game.Server.ProfileOf(SellerId).GlobalMarket!.MarketStalls);
    }
}
