/*
 * Checks how the board of train orders is renewed and how single orders and their deliveries are
 * generated. The board tests call UpdateTrainOrders and move the clock by the interval of 3600
 * seconds; the generation tests call Utils directly, often with a scripted random. An order asks
 * for products the town can make, and a delivery then decides what each carriage brings back. The
 * number of draws and seeds is checked as well as the results, because a draw more or less changes
 * what later ones give.
 */
namespace Garnock.Domain.Tests.Trains;

public sealed class TrainOrderTests : AirportTown
{
    [Fact]
    public void The_board_is_renewed_only_when_due_and_a_train_is_owned_and_keeps_hardcoded_orders()
    {
        var first = new TrainOrderProp
        {
            OrderNum = 1,
            MaterialRequirements = [new MaterialRequirement(Config.Egg, 2)],
            MaterialRewards = [new MaterialReward(Config.Plank, 1)],
        };
        Settings.HardcodedOrders = TestConfig.Section([first], order => order.OrderNum);
        var boards = new List<string>();
        // Stored as text at the moment of the event, since the board itself changes with the next
        // renewal.
        Messenger.TrainOrdersUpdated += (_, _) =>
            boards.Add(string.Join(", ", Board.Orders.Values.Select(order => $"{order.Id} to {order.DestinationUserId}")));

        Utils.UpdateTrainOrders(MessengerMode.Notify);
        AssertOk(Actions.BuyTrain(Train, useMoney: false));
        // The waits add up: at 0 seconds the first board appears, at 3599 it is not yet due, and
        // at 3600 it is renewed. The update before the purchase leaves no entry.
        foreach (var seconds in new[] { 0, 3599, 1 })
        {
            Wait(seconds);
            Utils.UpdateTrainOrders(MessengerMode.Notify);
        }

        // The hardcoded order keeps number 1 through the renewal, although the town cannot make
        // eggs, while order 2 gives way to order 3.
        Assert.Equal(["1 to 1, 2 to 2", "1 to 1, 3 to 2"], boards);
        Assert.Equal([("Egg", 2)], Asked(Board.Orders[1]));
        Assert.Equal([("Wheat", 3), ("Bread", 3)], Asked(Board.Orders[3]));
        // Five units over two carriages give 2 and 3; nothing is lost to rounding.
        Assert.Equal([2, 3], Board.Orders[3].Rewards.Select(reward => reward.Count));
        // Orders 2 and 3 were generated and used two seeds each; the hardcoded one used none.
        Assert.Equal(4, Profile.RandomSeeds.Seeds[RandomType.Train]);
    }

    /// <summary>
    /// In the second row two friends have the ids of the bots, which already have an order, so only
    /// friend 10 adds one. In the third, five friends are cut to the maximum of 3.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { FirstBot, SecondBot, 10 }, 1)]
    [InlineData(new[] { 10, 11, 12, 13, 14 }, 3)]
    public void Friends_get_one_order_each_up_to_the_number_for_the_trains_owned(int[] friends, int expected)
    {
        var row = new TrainsCountToOrdersCountItem { TrainsCount = 1, MinOrdersCount = 3, MaxOrdersCount = 3 };
        Settings.TrainsCountToOrdersCount = TestConfig.Section([row], entry => entry.TrainsCount);
        foreach (var id in friends)
            Profile.Friendship.Friends[id] = new FriendInfo { UserId = id };
        AssertOk(Actions.BuyTrain(Train, useMoney: false));

        Utils.UpdateTrainOrders(MessengerMode.Notify);
        Wait(3600);
        // The count is taken after a renewal, so it would also show friends' orders piling up from
        // one board to the next.
        Utils.UpdateTrainOrders(MessengerMode.Notify);

        var destinations = Board.Orders.Values.Select(order => order.DestinationUserId).ToList();
        // The 2 are the orders of the two distinct bots, which do not count against the limit for
        // friends.
        Assert.Equal(2 + expected, destinations.Count);
        Assert.Distinct(destinations);
    }

    /// <summary>
    /// At level 1 the egg template cannot be filled and drops out, leaving wheat with weight 3 and
    /// bread with 1: draws 0 to 2 give wheat and 3 gives bread. Level 9 still uses the level 1
    /// entry. At level 10 the first of the two entries for that level wins, so the draw gives
    /// bread.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "Wheat")]
    [InlineData(1, 3, "Bread")]
    [InlineData(9, 0, "Wheat")]
    [InlineData(10, 0, "Bread")]
    public void A_template_is_drawn_by_weight_from_the_usable_ones_of_the_level(int level, int draw, string expected)
    {
        var wheat = Template(Config.Wheat);
        wheat.Weight = 3;
        Settings.OrderGeneration.LevelGenerators =
        [
            new() { Level = 1, Generators = [Template(Config.Egg), wheat, Template(Config.Bread)] },
            new() { Level = 10, Generators = [Template(Config.Bread)] },
            new() { Level = 10, Generators = [wheat] },
        ];

        var info = Utils.GenerateTrainOrderInfo(
            Settings.OrderGeneration, [Config.Wheat, Config.Bread], level, new ScriptedRandom(draw));

        Assert.Equal(expected, Assert.IsType<TrainProductOrderItem>(Assert.Single(info.Carriages)).Product.Name);
    }

    [Fact]
    public void A_town_that_can_fill_no_template_is_a_configuration_error()
    {
        // One product that the town cannot make rules out the whole template, even though wheat is
        // available.
        Settings.OrderGeneration.LevelGenerators[0].Generators = [Template(Config.Wheat, Config.Egg)];

        Assert.Equal("No available order generators", Assert.ThrowsAny<Exception>(() => Utils.GenerateTrainOrder(FirstBot)).Message);
    }

    [Fact]
    public void A_town_that_has_put_away_its_bakery_still_sends_its_train_and_gets_no_orders_it_could_not_fill()
    {
        AssertOk(Actions.BuyTrain(Train, useMoney: false));
        Utils.UpdateTrainOrders(MessengerMode.Notify);
        // Taken while the bakery still stands; the train can be sent with this order later, though
        // it asks for bread.
        var orderId = Board.Orders.Keys.First();
        AssertOk(Actions.PutBuildingToStorate(new Point(1, 0)));
        Wait(3600);

        // The board is due by now, and the only template needs bread. Unlike a direct call to
        // GenerateTrainOrder, the renewal does not throw: it leaves the board empty and sets the
        // next update, so the train still gets its order.
        AssertOk(Actions.ActivateTrain(Train, orderId));

        Assert.IsType<StayingTrain>(City.Trains[Train]);
        Assert.Empty(Board.Orders);
        Assert.Equal(Profile.Time + 3600, Board.NextUpdateTime);
    }

    [Fact]
    public void Without_templates_products_fill_carriages_in_pairs_and_each_brings_a_reward_though_the_pool_is_small()
    {
        Settings.OrderGeneration = new TrainOrderGeneration();
        // Three carriages for two products: the first two carry the same product and count, and
        // the third has to take the other product.
        Settings.MinCarriages = Settings.MaxCarriages = 3;
        Settings.DeliveryGenerators = [new() { ProductType = Config.Materials, Weight = 1 }];
        Settings.GeneratorProductSettings =
        [
            new() { Product = Config.Wheat, StartCount = 4, MaxCount = 9 },
            new() { Product = Config.Bread, StartCount = 4, MaxCount = 9 },
        ];

        var order = Utils.GenerateTrainOrder(FirstBot);

        var asked = Asked(order);
        Assert.Equal(asked[0], asked[1]);
        Assert.NotEqual(asked[0].Product, asked[2].Product);
        // Planks are the only reward in the pool, so they repeat until each carriage has one.
        Assert.Equal([Config.Plank, Config.Plank, Config.Plank], order.Rewards.Select(reward => reward.Product));
        Assert.Equal(2, Profile.RandomSeeds.Seeds[RandomType.Train]);
    }

    [Fact]
    public void A_delivery_skips_what_nobody_needs_fills_the_largest_need_first_and_halves_the_fullest_carriage()
    {
        Settings.DeliveryGeneration.Generators =
        [
            new() { ProductType = Config.Crops, Weights = [new() { Value = 1 }, new() { Value = 0 }] },
            new() { ProductType = Config.Goods, Weights = [new() { Value = 1 }] },
            new() { ProductType = Config.Materials, Weights = [new() { Value = 1 }] },
        ];
        ProductCount[] need = [new(Config.Egg, 2), new(Config.Plank, 6)];
        var random = new ScriptedRandom();

        var delivery = Utils.GenerateTrainDeliveryProducts(need, need, carriagesCount: 3, materialsCount: 9, random);

        // The crops are skipped because none are needed. Two products must fill three carriages,
        // so the planks, the larger load, are split into 3 and 3 on either side of the eggs. The
        // counts add up to the 9 asked for, one more than the need of 8.
        Assert.Equal([new(Config.Plank, 3), new(Config.Egg, 3), new(Config.Plank, 3)], delivery);
        // Pins the number and order of the draws, so that a change in the steps is noticed even if
        // the delivery stays the same.
        Assert.Equal([3, 1, 2, 2, 1, 6, 2], random.Draws.Select(draw => draw.Max));
    }

    [Fact]
    public void A_delivery_falls_back_on_the_defaults_when_no_category_holds_what_is_needed()
    {
        // Eggs are needed, but the only category configured is materials. The defaults are used
        // instead, and 5 units over two carriages give 2 and 3.
        var delivery = Utils.GenerateTrainDeliveryProducts(
            [new(Config.Egg, 5)], Utils.GetDeliveryDefaultMaterials(), carriagesCount: 2, materialsCount: 5, new ScriptedRandom());

        Assert.Equal([new(Config.Plank, 2), new(Config.Plank, 3)], delivery);
    }

    /// <summary>
    /// The fullest carriage is halved, with the smaller half first and the larger last: 5 gives 2
    /// and 3, and 1 gives 0 and 1. On a tie in the second row the wheat, listed first, is split.
    /// Equal counts in the middle come out as egg, wheat in the third row but wheat, egg, plank in
    /// the fourth, so one stable sort cannot give both.
    /// </summary>
    [Theory]
    [InlineData("Wheat1", "Wheat0 Wheat1")]
    [InlineData("Wheat2 Egg2", "Wheat1 Egg2 Wheat1")]
    [InlineData("Wheat2 Egg2 Bread5", "Bread2 Egg2 Wheat2 Bread3")]
    [InlineData("Wheat2 Egg2 Bread5 Plank2", "Bread2 Wheat2 Egg2 Plank2 Bread3")]
    public void Splitting_a_carriage_orders_equal_counts_as_the_server_does(string before, string after)
    {
        // Each word is a product name and one digit, so "Bread5" becomes 5 bread; a count of 10 or
        // more cannot be written this way.
        var carriages = before.Split(' ')
            .Select(text => new ProductCount(Config.Dictionary.Products.Values.Single(p => p.Name == text[..^1]), text[^1] - '0'))
            .ToList();

        var split = Utils.TransformTrainCarriagesCount(carriages, carriages.Count + 1);

        Assert.Equal(after, string.Join(' ', split.Select(carriage => carriage.Product.Name + carriage.Count)));
    }

    /// <summary>
    /// Works for orders made of products only; the cast throws on a special carriage.
    /// </summary>
    private static List<(string Product, int Count)> Asked(TrainOrder order) =>
        [.. order.Items.Cast<TrainProductOrderItem>().Select(item => (item.Product.Name, item.Count))];
}
