/*
 * Follows a market dealer through its states: hired for a time, searching for goods, selling one
 * lot, resting, then offering a discount until its countdown runs out. The constructor erects a
 * market with one hire rate and two offer boxes, and the tests move the dealer on through Actions
 * and Wait. State is read back from the building's Dealer, whose type tells which phase it is in.
 * The last test stands apart and compares the random generator with the base library's.
 */
namespace Garnock.Domain.Tests.Markets;

public sealed class DealerTests : TestTown
{
    private const int HireTime = 3600;
    private const int RestTime = 600;
    private const int DiscountTime = 900;

    private readonly MarketBuilding _market;

    public DealerTests()
    {
        // Equal bounds fix the first box at 3 pieces, so its price can be asserted; the wide range
        // of the second makes a wrong seed show up.
        var prop = Config.AddBuilding(new MarketBuildingProp
        {
            MarketProp = new() { UpdateTime = 1000 },
            DealerProp = new()
            {
                RestTime = RestTime,
                DiscountTime = DiscountTime,
                Rates = [new() { Time = HireTime, Discount = 0.5, Requirements = [new CashRequirement(15)] }],
                Offers = [new() { MinCount = 3, MaxCount = 3, MarkUp = 1.5 }, new() { MinCount = 1, MaxCount = 1000 }],
            },
        });
        _market = (MarketBuilding)Erect(prop, 0, 0);
    }

    /// <summary>
    /// Reading this also asserts that the dealer is still hired, since any other dealer state fails
    /// the type check.
    /// </summary>
    private MarketDealerOfferBase Offer => Assert.IsType<ActiveMarketDealer>(_market.Dealer).Offer;

    [Fact]
    public void A_hired_dealer_finds_goods_sells_one_lot_and_rests()
    {
        AssertRefused(ActionResultType.InvalidMarketDealerState, () => Actions.FindProductWithMarketDealer(Config.Bread));
        AssertRefused(ActionResultType.InvalidMarketDealerRateIndex, () => Actions.HireMarketDealer(-1));
        AssertOk(Actions.HireMarketDealer(0));
        AssertRefused(ActionResultType.InvalidMarketDealerState, () => Actions.HireMarketDealer(0));
        AssertRefused(ActionResultType.InvalidMarketDealerOfferState, () => Actions.BuyProductFromMarketDealer(0, false));

        AssertOk(Actions.FindProductWithMarketDealer(Config.Bread));
        AssertRefused(ActionResultType.InvalidMarketDealerOfferBoxIndex, () => Actions.BuyProductFromMarketDealer(2, false));
        AssertOk(Actions.BuyProductFromMarketDealer(0, useMoney: false));
        // Three loaves at 5 coins with a mark-up of 1.5 make 22.5, charged as 22. The hire took 15
        // of 100 cash.
        Assert.Equal((3, 1000 - 22, 85), (Stock(Config.Bread), Profile.Coins, Profile.Cash));

        Wait(RestTime - 1);
        AssertRefused(ActionResultType.InvalidMarketDealerOfferState, () => Actions.FindProductWithMarketDealer(Config.Bread));
        Wait(1);
        Assert.Same(MarketDealerOfferBase.Ready, Offer);
    }

    [Fact]
    public void Each_search_is_seeded_by_its_number_and_the_product()
    {
        AssertOk(Actions.HireMarketDealer(0));
        // The second search starts while the first offer is still unsold, so unsold goods may be
        // replaced.
        for (var search = 0; search < 2; search++)
        {
            AssertOk(Actions.FindProductWithMarketDealer(Config.Bread));

            // Counting starts at 0 after the hire. The boxes draw in order from one generator,
            // with Max + 1 as the exclusive bound; the first box uses up a draw although its range
            // holds one value.
            var expected = new Random(search + Config.Bread.Id);
            var goods = Assert.IsType<FoundMarketDealerOffer>(Offer).Boxes.Select(box => (MaterialReward)box.Rewards.Single());
            Assert.Equal([expected.Next(3, 4), expected.Next(1, 1001)], goods.Select(reward => reward.Count));
        }
    }

    /// <summary>
    /// Half of 15 is 7.5, so 6 cash is refused and left alone. With 10 the hire succeeds and takes
    /// all of it; with 20 the full 15 is charged and 5 remain.
    /// </summary>
    [Theory]
    [InlineData(6, false, 6)]
    [InlineData(10, true, 0)]
    [InlineData(20, true, 5)]
    public void A_discount_lets_a_player_with_the_reduced_price_hire_and_pays_the_full_rate_as_far_as_it_goes(
        int cash, bool hired, int cashLeft)
    {
        AssertOk(Actions.HireMarketDealer(0));
        Wait(HireTime);
        Profile.Cash = cash;

        var result = Actions.HireMarketDealer(0);

        Assert.Equal(hired ? ActionResultType.Ok : ActionResultType.ProfileRequirementFailed, result.Type);
        Assert.Equal(cashLeft, Profile.Cash);
    }

    /// <summary>
    /// The discount does not run down before its countdown is started, even after ten hire times. A
    /// second start one second before the end is accepted but does not extend it.
    /// </summary>
    [Fact]
    public void The_discount_lasts_from_the_first_start_of_its_countdown()
    {
        AssertOk(Actions.HireMarketDealer(0));
        Wait(10 * HireTime);

        AssertOk(Actions.StartCountdown(GameActions.CountdownType.DiscountMarketDealer));
        Wait(DiscountTime - 1);
        AssertOk(Actions.StartCountdown(GameActions.CountdownType.DiscountMarketDealer));
        Assert.IsType<DiscoutnMarketDealer>(_market.Dealer);
        Wait(1);

        Assert.Same(MarketDealerBase.NotActive, _market.Dealer);
    }

    // The base library's seeded generator is the same algorithm, which makes it an independent reference.
    [Theory]
    [InlineData(0, 0, 100)]
    [InlineData(-77, -5, 5)]
    [InlineData(2_000_000_000, 0, int.MaxValue)]
    [InlineData(int.MinValue, int.MinValue, int.MaxValue)]
    public void The_search_generator_keeps_its_sequence(int seed, int min, int max)
    {
        // The cases include int.MinValue, whose absolute value does not fit in an int, and a range
        // wider than int.MaxValue.
        var expected = new Random(seed);
        var actual = new SubtractiveRandom(seed);

        for (var draw = 0; draw < 200; draw++)
            Assert.Equal(expected.Next(min, max), actual.Next(min, max));
    }
}
