/*
 * Tests the player market from both sides: offering goods on one's own stalls, and buying from
 * another player's stalls with trucks. The constructor sets the limits and prices, erects the
 * market building and stocks 8 planks. The seller is a second plain profile that the actions
 * receive as an argument, so its market is filled directly. A purchase needs a charged truck,
 * which is why the buying tests first get one for 100 coins.
 */
using static Garnock.Domain.Tests.TestConfig;

namespace Garnock.Domain.Tests.GlobalMarkets;

public sealed class GlobalMarketTests : TestTown
{
    private const int ChargingTime = 300;

    private readonly TruckProp _truck = new() { Id = 1, Requirements = [new CoinsRequirement(100)] };
    private readonly UserProfile _seller = new() { Id = 7, GlobalMarket = new() };

    public GlobalMarketTests()
    {
        Config.Constants.GlobalMarketSettings = new()
        {
            ProductPriceDeviation = 0.3,
            InitialCapacity = 10,
            InitialMarketStallsCount = 1,
            StallCapacity = 5,
            MaxCashStalls = 5,
            TruckChargingTime = ChargingTime,
            BoxCashPrices = Section<int, CountPrice>([new() { Count = 2, Price = 30 }], price => price.Count),
        };
        Erect(Config.AddBuilding(new MarketBuildingProp { MarketProp = new() { UpdateTime = 1000 } }), 0, 0);
        Give(Config.Plank, 8);
    }

    private GlobalMarket Market => Profile.GlobalMarket!;

    /// <summary>
    /// The capacity is 10 and the stock 8: 11 breaks both limits and is reported as lack of space,
    /// while 9 fits but is not in stock. Prices 13 and 27 lie one coin outside the band.
    /// </summary>
    [Theory]
    [InlineData(-5, 20, ActionResultType.InvalidProductsCount)]
    [InlineData(11, 20, ActionResultType.GlobalMarketNotEnoughtSpace)]
    [InlineData(9, 20, ActionResultType.NotEnoughtProducts)]
    [InlineData(1, 13, ActionResultType.IncorrectGlobalMarketProductPrice)]
    [InlineData(1, 27, ActionResultType.IncorrectGlobalMarketProductPrice)]
    public void A_stall_needs_goods_room_and_a_price_within_the_band(int count, int price, ActionResultType refusal) =>
        AssertRefused(refusal, () => Actions.AddGlobalMarketStall(Stall(count, price)));

    [Fact]
    public void A_stall_of_no_goods_takes_a_place_until_it_is_bought_out()
    {
        // Zero passes the count check that refuses -5, and the stall occupies the only place
        // without using stock.
        AssertOk(Actions.AddGlobalMarketStall(Stall(0, 20)));

        Assert.Equal((0, 8), (Assert.Single(Market.MarketStalls).Count, Stock(Config.Plank)));
    }

    [Fact]
    public void Stalls_are_bought_while_they_have_a_price_and_cleared_at_the_plain_selling_price()
    {
        // The highest and, further down, the lowest permitted price are both accepted.
        AssertOk(Actions.AddGlobalMarketStall(Stall(3, price: 26)));
        AssertRefused(ActionResultType.GlobalMarketStallsLimitReached, () => Actions.AddGlobalMarketStall(Stall(1, 14)));

        AssertOk(Actions.BuyGlobalMarketStall());
        AssertOk(Actions.AddGlobalMarketStall(Stall(1, price: 14)));
        AssertRefused(ActionResultType.GlobalMarketCashStallsLimitReached, Actions.BuyGlobalMarketStall);

        AssertRefused(ActionResultType.InvalidMarketStallIndex, () => Actions.ClearGlobalMarketStall(-1));
        AssertOk(Actions.ClearGlobalMarketStall(0));
        // Clearing pays 3 * 20 = 60, not the asked 26 each, and the planks do not come back: 8 - 3
        // - 1 = 4. The bought stall cost 30 cash and raised the capacity from 10 to 15.
        Assert.Equal((1060, 70, 4, 15), (Profile.Coins, Profile.Cash, Stock(Config.Plank), Market.MaxCapacity));
        Assert.Equal(14, Assert.Single(Market.MarketStalls).Price);
    }

    [Fact]
    public void Each_purchase_takes_a_ready_truck_and_pays_the_seller()
    {
        _seller.GlobalMarket!.MarketStalls.Add(Stall(5, price: 20));
        AssertRefused(ActionResultType.NoReadyTrucks, () => Actions.BuyFromGlobalMarketStall(_seller, 0, 2));
        AssertOk(Actions.BuyTruck(_truck, useMoney: false));
        AssertRefused(ActionResultType.TrainAlreadyBought, () => Actions.BuyTruck(_truck, useMoney: false));

        // A new truck is ready at once. This purchase sends it off, so the next has to wait out
        // the charging time.
        AssertOk(Actions.BuyFromGlobalMarketStall(_seller, 0, 2));
        AssertRefused(ActionResultType.NoReadyTrucks, () => Actions.BuyFromGlobalMarketStall(_seller, 0, 3));
        Assert.False(Utils.IsAnyReadyTruck());
        Wait(ChargingTime);
        Assert.True(Utils.IsAnyReadyTruck());
        AssertOk(Actions.BuyFromGlobalMarketStall(_seller, 0, 3));

        // Five planks at 20 move 100 coins to the seller's profit, and the truck cost another 100.
        // The emptied stall is removed.
        Assert.Equal((13, 800, 100), (Stock(Config.Plank), Profile.Coins, _seller.GlobalMarket.Profit));
        Assert.Empty(_seller.GlobalMarket.MarketStalls);
    }

    /// <summary>
    /// The stall holds 4, so 5 is too many and index 1 does not exist.
    /// </summary>
    [Theory]
    [InlineData(1, 1, ActionResultType.InvalidMarketStallIndex)]
    [InlineData(0, -1, ActionResultType.InvalidProductsCount)]
    [InlineData(0, 5, ActionResultType.InvalidProductsCount)]
    [InlineData(0, 4, ActionResultType.NotEnoughtCoins)]
    public void A_hostile_purchase_is_refused(int index, int count, ActionResultType refusal)
    {
        // Four units cost 4 * 2^30 = 2^32, which would wrap to 0 in 32-bit arithmetic and make the
        // goods free. The last case demands a refusal for lack of coins instead.
        _seller.GlobalMarket!.MarketStalls.Add(Stall(4, price: 1 << 30));
        AssertOk(Actions.BuyTruck(_truck, useMoney: false));

        AssertRefused(refusal, () => Actions.BuyFromGlobalMarketStall(_seller, index, count));
    }

    [Fact]
    public void A_player_without_a_market_has_no_stall_to_buy_from()
    {
        AssertOk(Actions.BuyTruck(_truck, useMoney: false));

        // A missing market is reported like a wrong index instead of failing on null.
        AssertRefused(ActionResultType.InvalidMarketStallIndex, () => Actions.BuyFromGlobalMarketStall(new UserProfile(), 0, 1));
    }

    [Fact]
    public void Private_stalls_are_for_friends_and_fellows_and_special_ones_for_one_player()
    {
        Profile.Friendship.Friends.Add(5, new FriendInfo { UserId = 5 });
        // User 5 is a friend and user 6 an alliance fellow, while the seller, 7, is neither.
        Profile.Alliance = new() { Common = new() { Info = new() { Participants = [new() { UserId = 6 }] } } };
        var forFriends = new GlobalMarketStall(new GlobalMarketPrivateStallVisibility(), Config.Plank, 1, 20);
        var forMe = new GlobalMarketStall(new GlobalMarketSpecialStallVisibility { UserId = Profile.Id }, Config.Plank, 1, 20);
        var forAnother = new GlobalMarketStall(new GlobalMarketSpecialStallVisibility { UserId = 5 }, Config.Plank, 1, 20);
        _seller.GlobalMarket!.MarketStalls = [forFriends, forAnother, forMe];
        AssertOk(Actions.BuyTruck(_truck, useMoney: false));

        // The first argument is the stall's owner, so the same stall is visible under 5 or 6 but
        // refused under the seller.
        Assert.True(Utils.IsMarketStallVisible(5, forFriends) && Utils.IsMarketStallVisible(6, forFriends));
        AssertRefused(ActionResultType.GlobalMarketStallVisibilityFailed, () => Actions.BuyFromGlobalMarketStall(_seller, 0, 1));
        AssertRefused(ActionResultType.GlobalMarketStallVisibilityFailed, () => Actions.BuyFromGlobalMarketStall(_seller, 1, 1));
        // The single truck is still ready here, so the two refusals have not used it.
        AssertOk(Actions.BuyFromGlobalMarketStall(_seller, 2, 1));
    }

    [Fact]
    public void Profit_is_taken_once()
    {
        Market.Profit = 40;

        AssertOk(Actions.TakeProfitFromGlobalMarket());
        // The second call succeeds but adds nothing, because the first emptied the profit.
        AssertOk(Actions.TakeProfitFromGlobalMarket());

        Assert.Equal(1040, Profile.Coins);
    }

    /// <summary>
    /// Builds a public plank stall; the price is per unit.
    /// </summary>
    private GlobalMarketStall Stall(int count, int price) =>
        new(new GlobalMarketPublicStallVisibility(), Config.Plank, count, price);
}
