/*
 * Tests the market's stock: which goods reach its slots, what a purchase requires, how slots are
 * added and renewed, and how offers are raffled. The constructor prepares a market type without
 * erecting it, so a test can still change _prop or its generators before calling OpenMarket. That
 * helper puts up the producers and then the market, and the tests read the result through Boxes.
 * Most figures rest on lots of 4 and the 1.3 mark-up set here.
 */
using static Garnock.Domain.Tests.TestConfig;

namespace Garnock.Domain.Tests.Markets;

public sealed class MarketTests : TestTown
{
    private const int Period = 1000;

    private readonly MarketBuildingProp _prop;
    private readonly ProductMarketOfferGenerator _products;

    public MarketTests()
    {
        // Max is used as an exclusive bound here, so a lot is 4 pieces.
        _products = new()
        {
            Weight = 20,
            Min = 4,
            Max = 5,
            ProductItems = [new() { Product = Config.Wheat }, new() { Product = Config.Egg }, new() { Product = Config.Bread }],
        };
        Config.Constants.MarketMarkup = 1.3;
        _prop = Config.AddBuilding(new MarketBuildingProp
        {
            MarketProp = new()
            {
                StartBoxes = 3,
                UpdateTime = Period,
                OfferProductTypeItems = [new() { Type = Config.Crops }, new() { Type = Config.Goods }],
                OfferGenerators = [_products],
            },
        });
    }

    /// <summary>
    /// Looked up on each use, so it needs exactly one market in the town and shows the current
    /// slots after a renewal.
    /// </summary>
    private MarketBuilding Building => City.Buildings.OfType<MarketBuilding>().Single();
    private List<MarketBoxBase> Boxes => Building.Market.Boxes;

    /// <summary>
    /// The generator also lists wheat and eggs, but a town with just a bakery is offered bread in
    /// all three slots. A lot costs 4 × 5 × 1.3 = 26 coins.
    /// </summary>
    [Fact]
    public void The_market_sells_what_the_town_can_make_once_per_renewal()
    {
        OpenMarket(Config.Bakery);
        Assert.Equal([Config.Bread, Config.Bread, Config.Bread], Utils.GetProductsRepresentedInMarket(Building.Market));

        AssertOk(Actions.BuyProductAtMarket(1, useMoney: false));
        Assert.Equal((4, 1000 - 26), (Stock(Config.Bread), Profile.Coins));
        Assert.Equal(1, Utils.GetAchievementCounter(AchievementType.MarketUpheaval));
        AssertRefused(ActionResultType.InvalidMarketBoxState, () => Actions.BuyProductAtMarket(1, useMoney: false));

        // Two and a half periods pass, so renewals fall due at 1000 and 2000 and the sold slot is
        // filled again. The next one stays on the schedule at 3000 instead of being counted from
        // the current time.
        Wait(Period * 5 / 2);
        Assert.All(Boxes, box => Assert.Equal(MarketBoxType.Offer, box.Type));
        Assert.Equal(StartTime + 3 * Period, Building.Market.NextUpdateTime);
    }

    [Fact]
    public void A_purchase_needs_a_market_a_slot_room_and_the_price()
    {
        AssertRefused(ActionResultType.BuildingNotExists, () => Actions.BuyProductAtMarket(0, useMoney: true));
        OpenMarket(Config.Bakery);
        AssertRefused(ActionResultType.InvalidMarketBoxIndex, () => Actions.BuyProductAtMarket(-1, useMoney: true));
        AssertRefused(ActionResultType.InvalidMarketBoxIndex, () => Actions.BuyProductAtMarket(3, useMoney: true));

        Profile.Coins = 0;
        AssertRefused(ActionResultType.ProfileRequirementFailed, () => Actions.BuyProductAtMarket(0, useMoney: false));
        // Three free places cannot take a lot of 4, and paying with money does not get round that.
        Give(Config.Wheat, BarnCapacity - 3);
        AssertRefused(ActionResultType.RewardCantBeDelivered, () => Actions.BuyProductAtMarket(0, useMoney: true));

        // The barn is still too full here, so this result shows that the building's state is
        // tested before the room.
        Building.State = BuildingStateBase.NeedActivation;
        AssertRefused(ActionResultType.InvalidBuildingState, () => Actions.BuyProductAtMarket(0, useMoney: true));
    }

    [Fact]
    public void A_town_that_makes_nothing_on_offer_gets_an_empty_market()
    {
        OpenMarket();
        Assert.Empty(Boxes);

        AssertOk(Actions.BuyMarketBox());
        Assert.IsType<EmptyMarketBox>(Assert.Single(Boxes));
    }

    [Fact]
    public void Bought_slots_and_slots_for_friends_join_every_renewal()
    {
        // Slot 1 asks for no friends, slot 2 for one and slot 3 for two.
        _prop.MarketProp.BoxFriendPrices = Section(
            Enumerable.Range(0, 3).Select(friends => new MarketBoxFriendPrice { BoxNum = friends + 1, FriendsCount = friends }),
            price => price.BoxNum);
        OpenMarket(Config.Field);
        Profile.Cash = 15;

        AssertOk(Actions.BuyMarketBox());
        AssertRefused(ActionResultType.NotEnoughtCash, Actions.BuyMarketBox);
        Assert.Equal((4, 7), (Boxes.Count, Profile.Cash));

        Profile.Friendship.Friends.Add(5, new FriendInfo { UserId = 5 });
        Wait(Period);
        // Three starting slots, the bought one, and the two friend slots that a single friend
        // satisfies.
        Assert.Equal(6, Boxes.Count);
    }

    /// <summary>
    /// Sale and kit draw first although they come last in the list. Then wheat and bread, the
    /// products this town makes, draw a lot each. The raffle weights are 10 + 5 + 2 × 20 = 55;
    /// taking the sale leaves 45 and taking the kit leaves 40. Scripted draws give the lower bound,
    /// so the sale is 5 loaves at 3 cash, and 15 × 0.7 = 10.5 is charged as 10.
    /// </summary>
    [Fact]
    public void Sales_then_kits_then_products_are_drawn_before_the_raffle()
    {
        ProductRange bread = new() { Product = Config.Bread, Min = 5, Max = 9 };
        ProductRange eggs = new() { Product = Config.Egg, Min = 2, Max = 3 };
        _prop.MarketProp.OfferGenerators =
        [
            _products,
            new KitMarketOfferGenerator
            {
                Weight = 5,
                Items = [new() { Weight = 2, Products = [bread, eggs], Discount = 0.75, HiddenCount = 5 }],
            },
            new SaleMarketOfferGenerator { Weight = 10, Items = [new() { Weight = 3, ProductRange = bread, Discount = 0.7 }] },
        ];
        OpenMarket(Config.Field, Config.Bakery);

        var random = new ScriptedRandom();
        // Stored in the market so that the call below finds the sale on show.
        Building.Market.Boxes = [.. Utils.GenerateMarketBoxes(3, 1, random, Building, refreshMarket: true)];

        Assert.Equal([(0, 3), (5, 9), (0, 2), (5, 9), (2, 3), (0, 2), (4, 5), (4, 5), (0, 55), (0, 45), (0, 40)], random.Draws);
        Assert.Equal(10, Assert.IsType<SaleOfferMarketBox>(Boxes[0]).Requirements.FindOne<CashRequirement>()?.Cash);
        Assert.Equal(14, Assert.IsType<KitOfferMarketBox>(Boxes[1]).Requirements.FindOne<CashRequirement>()?.Cash);

        // With a sale on show, a single further slot is always a plain offer.
        var extra = Utils.GenerateMarketBoxes(1, 1, new ScriptedRandom(), Building, refreshMarket: false).Single();
        Assert.Equal(MarketBoxType.Offer, extra.Type);
    }

    /// <summary>
    /// Producers come first because the stock depends on what the town can make. They stand three
    /// cells apart in one row; with none given the market opens empty.
    /// </summary>
    private void OpenMarket(params BuildingBaseProp[] producers)
    {
        foreach (var (index, producer) in producers.Index())
            Erect(producer, 3 * index, 5);

        Erect(_prop, 0, 0);
        Wait(1);
    }
}
