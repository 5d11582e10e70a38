/*
 * Tests the copter's customers and orders, from generation to completion or refusal. The
 * constructor gives the house three customers and places it, so the tests start with customers but
 * no orders. Some tests let UpdateCopter or the generator create orders, while others post a fixed
 * order through PostOrder to get known goods and rewards. The generator tests replay scripted
 * random numbers or change the shared settings after the constructor has installed them, which
 * works because the configuration holds the same objects.
 */
namespace Garnock.Domain.Tests.Copters;

public sealed class CopterTests : TestTown
{
    private readonly CopterCustomerProp[] _customers = [new() { Id = 1 }, new() { Id = 2 }, new() { Id = 3 }];

    // Gives orders that cost about 20 coins' worth of goods at level 1.
    private readonly CopterSettings _settings = new() { StartLevelDivider = 10 };

    /// <summary>
    /// With these values the goods budget may exceed the base of 20 by a draw below 5, a quarter of
    /// it, and an order holds one or two products.
    /// </summary>
    private readonly CopterLevelSettings _levelSettings = new()
    {
        Level = 1,
        MaxOrderCostDeviation = 0.25,
        MaxOrderSize = 2,
        MaxProductsCount = 10,
        ProductMarkUp = 1.5,
        MinCoinsFraction = 30,
    };

    public CopterTests()
    {
        _settings.ProductTypeItems = [new() { Type = Config.Crops }, new() { Type = Config.Goods }];
        // The level 5 entry stands first on purpose of the lookup: a level 1 player must get the
        // second entry, not simply the first.
        _settings.Levels = [new() { Level = 5 }, _levelSettings];
        Config.Constants.CopterSettings = _settings;
        Config.Dictionary.CopterCustomers = TestConfig.Section(_customers, customer => customer.Id);
        // One house carries all three customers, so selling it removes them together.
        Config.House.Effects = [.. _customers.Select(customer => new CopterCustomerEffect { Customer = customer })];
        Place(Config.House, 0, 0);
    }

    [Fact]
    public void Each_update_adds_a_limited_number_of_orders_until_every_customer_has_one()
    {
        AssertOk(Actions.UpdateCopter());
        Assert.Equal(2, City.Copter.Orders.Count);
        // The first update adds two orders and the second adds the last one, so the third has
        // nothing to do.
        AssertOk(Actions.UpdateCopter());
        AssertRefused(ActionResultType.CopterUpdatingNotNeeded, Actions.UpdateCopter);
        Assert.Equal([1, 2, 3], City.Copter.Orders.Keys.Order());
        // The copter counter rises once per order, so the refused update has used no seed.
        Assert.Equal(3, Profile.RandomSeeds.Seeds[RandomType.Copter]);

        // The orders outlive their customers, and there is still nothing to update.
        AssertOk(Actions.SellBuilding(Point.Zero));
        AssertRefused(ActionResultType.CopterUpdatingNotNeeded, Actions.UpdateCopter);
    }

    [Fact]
    public void Customers_stand_in_the_order_of_their_buildings_as_after_a_reload()
    {
        var plain = Config.AddBuilding(new DecorationBuildingProp());
        var first = Config.AddBuilding(new DecorationBuildingProp { Effects = [new CopterCustomerEffect { Customer = _customers[0] }] });
        var second = Config.AddBuilding(new DecorationBuildingProp { Effects = [new CopterCustomerEffect { Customer = _customers[1] }] });
        // Selling the house leaves only the customers of the two decorations below.
        AssertOk(Actions.SellBuilding(Point.Zero));
        Erect(plain, 4, 4);
        Erect(first, 6, 6);
        AssertOk(Actions.SellBuilding(new Point(4, 4)));

        // The later customer's building takes the slot freed first, so it stands first.
        Erect(second, 8, 8);
        // The list is copied before a second GameApi is built over the same profile. Without the
        // copy the last assertion could compare the live list with itself.
        var playing = City.Copter.Customers.Select(customer => customer.Id).ToList();
        _ = new GameApi(Profile, Config.Dictionary);

        Assert.Equal([2, 1], playing);
        Assert.Equal(playing, City.Copter.Customers.Select(customer => customer.Id));
    }

    [Fact]
    public void A_completed_order_takes_the_goods_and_a_generous_customer_pays_more_coins_but_no_more_experience()
    {
        var laboratory = (LaboratoryBuilding)Place(Config.AddBuilding(new LaboratoryBuildingProp()), 5, 5);
        laboratory.Buffs.Add(new Buff { Type = BuffType.GenerousCustomer, Value = 1.5, EndTime = Now + 60 });
        var customer = PostOrder();

        AssertRefused(ActionResultType.ProfileRequirementFailed, () => Actions.CompleteCopterOrder(customer, useMoney: false));
        Give(Config.Bread, 3);
        AssertOk(Actions.CompleteCopterOrder(customer, useMoney: false));

        // The buff turns 101 coins into 151.5, paid as 151 on top of 1000. Experience stays at 10,
        // and two of the three loaves are gone.
        Assert.Equal((1151, 10, 1), (Profile.Coins, Profile.Xp, Stock(Config.Bread)));
        AssertRefused(ActionResultType.CopterOrderNotExists, () => Actions.CompleteCopterOrder(customer, useMoney: true));
    }

    [Fact]
    public void A_refused_order_blocks_its_customer_for_a_while()
    {
        var customer = PostOrder();

        AssertOk(Actions.RefuseCopterOrder(customer));
        // The block lasts 60 seconds: at 59 both refusing and paying with money are still
        // rejected, and one second later customer 1 is available again.
        Wait(59);
        AssertRefused(ActionResultType.InvalidCopterState, () => Actions.RefuseCopterOrder(customer));
        AssertRefused(ActionResultType.InvalidCopterState, () => Actions.CompleteCopterOrder(customer, useMoney: true));
        Wait(1);

        Assert.Equal([1, 2, 3], Utils.GetCopterAvailableCustomers());
    }

    [Fact]
    public void An_order_is_drawn_in_the_sequence_that_the_server_repeats()
    {
        // Customer 2; a cost of 20 + 2; two products; a budget of half; wheat (too cheap), bread, egg;
        // four loaves, one too many, an egg too many; 40% in coins.
        var random = new ScriptedRandom(1, 2, 0, 2, 50, 0, 2, 0, 0, 0, 0, 0, 0, 0, 40);

        // The base cost 20 plus the drawn 2 gives 22, and four loaves worth 20 fit where a fifth
        // does not. The mark-up of 1.5 makes the reward 30, of which 40% is 12 coins and the
        // remaining 18 is experience.
        var order = CopterOrderGenerator.ForLevel(Game, _levelSettings, random).Generate([1, 2, 3])!;

        Assert.Same(_customers[1], order.Customer);
        Assert.Equal("4 Bread for 12 coins and 18 xp", Describe(order));
        // The ranges and their order are pinned as well as the result, because one extra or
        // missing draw would shift all later numbers and the two sides would build different
        // orders. Upper bounds are exclusive: (1, 3) yields one or two products.
        Assert.Equal([(0, 3), (0, 5), (-1000, 1000), (1, 3), (50, 100), (0, 6), (0, 4), (0, 2)], random.Draws.Take(8));
        Assert.Equal([(0, 2), (0, 1), (30, 70)], random.Draws.Skip(12));
    }

    [Fact]
    public void When_nothing_fits_only_the_generator_for_levels_falls_back_on_one_unit_of_product_nine()
    {
        var fallback = new Product { Id = 9, Name = "Straw" };
        Config.Dictionary.Products = TestConfig.Section([.. Config.Dictionary.Products.Values, fallback], product => product.Id);
        // With no units allowed no product fits, so the level generator falls back on product 9,
        // which therefore has to exist in the dictionary.
        _levelSettings.MaxProductsCount = 0;
        Assert.Equal("1 Straw for 1 coins and 1 xp", Describe(Utils.CopterGenerateOrder()!));

        // Without level entries the general settings apply. That generator returns an order
        // without goods at level 1 instead of the fallback, and finds goods from the same settings
        // at level 2.
        _settings.Levels = [];
        _settings.MaxOrderSize = _settings.MaxProductsCount = 30;
        Assert.Empty(Utils.CopterGenerateOrder()!.MaterialRequirements);

        Profile.Level = 2;
        Assert.NotEmpty(Utils.CopterGenerateOrder()!.MaterialRequirements);
    }

    /// <summary>
    /// Relies on the coins reward standing first and the experience second; another order fails on
    /// the cast.
    /// </summary>
    private static string Describe(CopterOrder order)
    {
        var goods = order.MaterialRequirements.Cast<MaterialRequirement>().Select(need => $"{need.Count} {need.Material.Name}");
        var (coins, xp) = ((CoinsReward)order.Rewards[0], (XpReward)order.Rewards[1]);
        return $"{string.Join(", ", goods)} for {coins.Coins} coins and {xp.Xp} xp";
    }

    /// <summary>
    /// Bypasses the generator. The odd 101 coins let the generous customer test show that a
    /// fraction is dropped.
    /// </summary>
    private CopterCustomerProp PostOrder()
    {
        var order = new CopterOrder
        {
            Customer = _customers[0],
            MaterialRequirements = [new MaterialRequirement(Config.Bread, 2)],
            Rewards = [new CoinsReward(101), new XpReward(10)],
        };
        Utils.CopterAddOrder(order, MessengerMode.Notify);
        return order.Customer;
    }
}
