/*
 * Follows a train through its states: idle once bought, staying while it is loaded, travelling,
 * staying again to be unloaded, then idle. The tests drive it through Actions, which answer with a
 * result type, and move the clock with Wait. Most of them go through Activate, which posts an
 * order of their own, buys the train and activates it. Two skip that path and set the state
 * directly, to reach a trip or a full barn without the steps before it.
 */
namespace Garnock.Domain.Tests.Trains;

public sealed class TrainJourneyTests : AirportTown
{
    private const int OrderId = 1;

    /// <summary>
    /// Read anew on each use, because a change of state puts another object into City.Trains; a
    /// reference kept from before would be stale.
    /// </summary>
    private TrainBase State => City.Trains[Train];

    [Fact]
    public void A_train_is_bought_loaded_sent_unloaded_and_idle_again_with_orders_to_choose_from()
    {
        // The experience for loading comes from growing the goods: 7 wheat * 3 * 1.5 is 31.5 and
        // becomes 31.
        Settings.XpRewardFactor = 1.5;
        Config.GrowWheat.Rewards = [new MaterialReward(Config.Wheat, 1), new XpReward(3)];
        Give(Config.Wheat, 7);
        var states = new List<TrainType>();
        Messenger.TrainStateChanged += (_, args) => states.Add(args.New!.Type);

        Activate(new TrainProductOrderItem(Config.Wheat, 7), new TrainSpecialOrderItem(), new TrainProductOrderItem(Config.Egg, 2));
        AssertOk(Actions.LoadTrainCarriage(Train, 0, useMoney: false));
        AssertRefused(ActionResultType.ProfileRequirementFailed, () => Actions.LoadTrainCarriage(Train, 2, useMoney: false));
        // Loading the last product carriage sends the train off; the special one at index 1 does
        // not hold it back. The two eggs cost 4 of the 100 cash.
        AssertOk(Actions.LoadTrainCarriage(Train, 2, useMoney: true));
        Assert.Equal((700, 96, 31), (Profile.Coins, Profile.Cash, Profile.Xp));
        Assert.Equal(1, Profile.Achievements.AccumulatedCounters[AchievementType.SeniorTrainDriver]);
        AssertRefused(ActionResultType.InvalidTrainState, () => Actions.DetrainCarriage(Train, 0));

        // After exactly the travel time the train has arrived, and the special carriage is
        // unloaded like the others, bringing its 2 planks.
        Wait(Assert.IsType<TravellingTrain>(State).TravelTime);
        for (var carriage = 0; carriage < 3; carriage++)
            AssertOk(Actions.DetrainCarriage(Train, carriage));

        Assert.Equal([TrainType.Idle, TrainType.Staying, TrainType.Traveling, TrainType.Staying, TrainType.Idle], states);
        Assert.Equal(1 + 2 + 3, Stock(Config.Plank));
        // PostOrder left a single order for the first bot, so these two show that the board was
        // renewed during the journey.
        Assert.Equal([FirstBot, SecondBot], Board.Orders.Values.Select(order => order.DestinationUserId));
    }

    [Fact]
    public void Upgrades_shorten_the_trip_and_go_with_the_train()
    {
        var step = new TrainCharacteristicValue { Characteristic = TrainCharacteristicType.Speed, Value = -0.1 };
        Settings.CharacteristicUpgradeStep = TestConfig.Section([step], entry => entry.Characteristic);
        // Level 2 is the only upgrade on offer, so a train whose speed is at 2 has none left.
        Train.LevelRequirements = TestConfig.Section([new UpgradeLevelRequirements { Level = 2 }], entry => entry.Level);
        Activate(new TrainProductOrderItem(Config.Wheat, 1));
        Assert.True(Utils.IsTrainUpgradeAvailable(Train));
        State.Characteristics.Values[TrainCharacteristicType.Speed] = 2;

        AssertOk(Actions.LoadTrainCarriage(Train, 0, useMoney: true));

        // Two steps of -0.1 leave 0.8 of 3001 seconds, which is 2400 once truncated.
        Assert.Equal(Now + 2400, Assert.IsType<TravellingTrain>(State).EndTime);
        Assert.False(Utils.IsTrainUpgradeAvailable(Train));
        // Activating and sending the train use one seed in all. Drawing an order for the board
        // would use more and change the random results that follow.
        Assert.Equal(1, Profile.RandomSeeds.Seeds[RandomType.Train]);
    }

    [Fact]
    public void The_drawn_deviation_and_not_the_players_group_picks_the_price_of_skipping_the_trip()
    {
        Settings.DeliveryTimeDeviationFactor = 0.1;
        Settings.DeliveryAccelerationPriceInitial = new ABInt { Expression = "5#8" };
        var trips = new SortedSet<(int Time, int Price)>();

        // Repeated so that each outcome turns up; the set drops repeats and sorts by time. The
        // price is 5 for the plain 3001 seconds and 8 for a trip a tenth shorter or longer.
        for (var trip = 0; trip < 100; trip++)
        {
            // With its only carriage loaded, the staying train turns into a travelling one within
            // this call and is stored in the city, without an order or a purchase.
            Utils.UpdateTrainState(new StayingTrain { Prop = Train, Carriages = [new LoadedCarriage()] });
            trips.Add((((TravellingTrain)State).TravelTime, ((TravellingTrain)State).AccelerationPrice));
        }

        Assert.Equal([(2701, 8), (3001, 5), (3301, 8)], trips);
    }

    [Fact]
    public void Wrong_trains_orders_and_carriages_are_refused()
    {
        // These two must come before Activate, since they rely on the train not being owned.
        AssertRefused(ActionResultType.TrainNotAvailable, () => Actions.ActivateTrain(Train, OrderId));
        AssertRefused(ActionResultType.TrainNotAvailable, () => Actions.LoadTrainCarriage(Train, 0, true));
        Activate(new TrainProductOrderItem(Config.Wheat, 1), new TrainSpecialOrderItem());

        AssertRefused(ActionResultType.TrainAlreadyBought, () => Actions.BuyTrain(Train, true));
        AssertRefused(ActionResultType.InvalidTrainState, () => Actions.ActivateTrain(Train, OrderId));
        AssertRefused(ActionResultType.InvalidTrainCarriageIndex, () => Actions.LoadTrainCarriage(Train, -1, true));
        AssertRefused(ActionResultType.InvalidTrainCarriageIndex, () => Actions.DetrainCarriage(Train, 2));
        // Carriage 1 is the special one and takes no load; carriage 0 below still waits for its
        // wheat and so has nothing to unload.
        AssertRefused(ActionResultType.InvalidTrainCarriageState, () => Actions.LoadTrainCarriage(Train, 1, true));
        AssertRefused(ActionResultType.InvalidTrainCarriageState, () => Actions.DetrainCarriage(Train, 0));
    }

    [Fact]
    public void A_full_barn_refuses_unloading_untouched_and_loading_only_once_the_carriage_s_goods_are_taken()
    {
        var planks = new MaterialReward(Config.Plank, 5);
        var order = new OrderCarriage { Requirement = new MaterialRequirement(Config.Wheat, 1), Rewards = [planks] };
        var train = new StayingTrain { Carriages = [order, new DeliveredCarriage { Reward = planks }] };
        // Puts the train in place without buying it, with one carriage to load and one to unload,
        // so that both refusals can be met at once.
        Utils.SetTrain(Train, train, MessengerMode.Notify);
        Give(Config.Wheat, BarnCapacity);

        AssertRefused(ActionResultType.RewardCantBeDelivered, () => Actions.DetrainCarriage(Train, 1));
        // Compared by type alone, because this refusal does change the stock: the wheat is taken
        // first, and the five planks are then measured against the single place it freed.
        Assert.Equal(ActionResultType.RewardCantBeDelivered, Actions.LoadTrainCarriage(Train, 0, useMoney: false).Type);
        Assert.Equal(BarnCapacity - 1, Stock(Config.Wheat));
        Assert.IsType<OrderCarriage>(((StayingTrain)State).Carriages[0]);
    }

    [Fact]
    public void An_order_with_nothing_to_load_never_strands_the_train()
    {
        AssertOk(Actions.BuyTrain(Train, useMoney: false));
        // A missing order and, below, an order without carriages are refused with the same result;
        // one that has only a special carriage is accepted.
        AssertRefused(ActionResultType.InvalidTrainOrderId, () => Actions.ActivateTrain(Train, OrderId));
        PostOrder();
        AssertRefused(ActionResultType.InvalidTrainOrderId, () => Actions.ActivateTrain(Train, OrderId));
        PostOrder(new TrainSpecialOrderItem());

        AssertOk(Actions.ActivateTrain(Train, OrderId));

        // Left waiting, it would lose its special carriage and be left with none to load or unload.
        Wait(24 * 3600);
        // Counted before the loop, since unloading the last carriage replaces the staying state
        // with an idle one and the list can no longer be read.
        var delivered = Assert.IsType<StayingTrain>(State).Carriages.Count;
        for (var carriage = 0; carriage < delivered; carriage++)
            AssertOk(Actions.DetrainCarriage(Train, carriage));
        Assert.IsType<IdleTrain>(State);
        Assert.Equal(1, delivered);
    }

    private void Activate(params TrainOrderItemBase[] items)
    {
        PostOrder(items);
        AssertOk(Actions.BuyTrain(Train, useMoney: false));
        AssertOk(Actions.ActivateTrain(Train, OrderId));
    }

    private void PostOrder(params TrainOrderItemBase[] items)
    {
        // Each carriage brings one plank more than the one before, so the total shows which were
        // unloaded.
        var rewards = items.Select((_, index) => new MaterialReward(Config.Plank, index + 1));
        Board.Orders[OrderId] = new TrainOrder(OrderId, FirstBot, [.. items], rewards);
        Board.LastOrderId = OrderId;
        // Keeps the board from falling due, so that it is not renewed and the posted order lost
        // before the train is activated.
        Board.NextUpdateTime = int.MaxValue;
    }
}
