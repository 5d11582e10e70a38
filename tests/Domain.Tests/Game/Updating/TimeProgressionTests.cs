/*
 * Moves the game clock and checks which timers end, when and in what order. The tests start from
 * the town that BusyTown sets up, with timers that run out at EndTime, and some add objects with
 * end times of their own. Handlers on Messenger write events to a list, which shows the order or
 * the value of Now at each change. The times passed in are absolute, so Now + 10 is worked out
 * before the call moves the clock.
 */
namespace Garnock.Domain.Tests.Updating;

public sealed class TimeProgressionTests : BusyTown
{
    [Fact]
    public void Timers_end_in_their_very_second_in_the_order_of_the_state()
    {
        var events = new List<string>();
        Messenger.PortShipStateChanged += (_, _) => events.Add("ship");
        Messenger.PortIslandStateChanged += (_, _) => events.Add("island");
        Messenger.PlaneStateChanged += (_, _) => events.Add("plane");
        Messenger.TrainStateChanged += (_, _) => events.Add("train");
        Messenger.CopterOrderRemoved += (_, _) => events.Add("copter");
        Messenger.ExpansionObjectStateChanged += (_, _) => events.Add("plot");
        Messenger.MarketAssortmentUpdated += (_, _) => events.Add("market");
        Messenger.FactoryProductionBoxStateChanged += (_, _) => events.Add("bakery");
        Messenger.BuildingProductionBoxStateChanged += (_, args) => events.Add($"box {args.BoxIndex}");
        Messenger.BuildingStateChanged += (_, _) => events.Add("house");

        Actions.Update(EndTime - 1);
        Assert.Empty(events);

        Actions.Update(EndTime);
        // All these timers fall due in one second, so time alone cannot order them. The handlers
        // were subscribed in exactly the reverse order, so the sequence must come from the
        // updates.
        Assert.Equal(["house", "box 0", "box 2", "bakery", "market", "plot", "copter", "train", "plane", "island", "ship"], events);
        Assert.Empty(RunningTimers);
        Assert.IsType<DiscoveredPortIsland>(Port.Islands[Island]);
    }

    [Fact]
    public void A_factory_works_through_its_queue_while_the_player_is_away()
    {
        Bakery.Production.OrderContracts = [Config.BakeBread, Config.BakeBread];

        Actions.Update(EndTime + Hour + 5);

        // The work already in the box ends at EndTime and the first queued bread an hour later,
        // which makes two. The second starts at that moment, not when the catch-up stops five
        // seconds on.
        Assert.Equal(2, Bakery.Production.CompletedContracts.Count);
        Assert.Equal(EndTime + 2 * Hour, Assert.IsType<WorkingProductionBox>(Bakery.Production.Box).EndTime);
    }

    [Fact]
    public void A_speed_buff_that_expires_during_a_catch_up_delays_the_factory()
    {
        var laboratory = Place(new LaboratoryBuilding(), Config.AddBuilding(new LaboratoryBuildingProp()));
        laboratory.Buffs.Add(new Buff { Type = BuffType.HighSpeedProduction, Value = 0.5, EndTime = EndTime - 100 });

        Actions.Update(EndTime + 99);

        Assert.Empty(laboratory.Buffs);
        // When the buff ends, 100 seconds are left at the buffed speed. Without the factor of 0.5
        // they take 200, so the end moves to EndTime - 100 + 200, one second after the update
        // stops.
        Assert.Equal(EndTime + 100, Assert.IsType<WorkingProductionBox>(Bakery.Production.Box).EndTime);
    }

    [Fact]
    public void One_market_renewal_stands_for_all_that_were_missed()
    {
        var renewals = new List<int>();
        Messenger.MarketAssortmentUpdated += (_, _) => renewals.Add(Now);

        Actions.Update(EndTime + 2 * Hour + 100);

        // Renewals fell due at EndTime and one and two hours later, yet only the last is made. Now
        // reads its due time, not the target 100 seconds on, and the seed advances once.
        Assert.Equal([EndTime + 2 * Hour], renewals);
        Assert.Equal(EndTime + 3 * Hour, Market.Market.NextUpdateTime);
        Assert.Equal(1, Profile.RandomSeeds.Seeds[RandomType.Market]);
    }

    [Fact]
    public void Stepping_through_a_gap_makes_every_renewal_as_a_running_clock_would()
    {
        var renewals = new List<int>();
        Messenger.MarketAssortmentUpdated += (_, _) => renewals.Add(Now);

        Actions.StepTo(EndTime + 2 * Hour);
        // This target is already past, so the call must neither turn the clock back nor renew
        // again.
        Actions.StepTo(EndTime);

        Assert.Equal([EndTime, EndTime + Hour, EndTime + 2 * Hour], renewals);
        Assert.Equal((EndTime + 2 * Hour, 3), (Now, Profile.RandomSeeds.Seeds[RandomType.Market]));
    }

    [Fact]
    public void A_dealer_may_leave_before_his_rest_ends_and_his_discount_waits_to_be_seen()
    {
        ((MarketBuildingProp)Market.Prop).DealerProp.DiscountTime = 50;
        Market.Dealer = new ActiveMarketDealer { EndTime = Now + 10, Offer = new RestMarketDealerOffer { EndTime = Now + 20 } };

        // Now is read afresh for each call, so the two updates cover 1000 seconds. The discount
        // lasts 50, but its time runs only once StartCountdown is called.
        Actions.Update(Now + 500);
        Actions.Update(Now + 500);
        Assert.IsType<DiscoutnMarketDealer>(Market.Dealer);

        AssertOk(Actions.StartCountdown(GameActions.CountdownType.DiscountMarketDealer));
        Actions.Update(Now + 50);
        Assert.Same(MarketDealerBase.NotActive, Market.Dealer);
    }

    [Fact]
    public void A_plane_waits_for_its_countdown_and_then_leaves_and_returns_within_one_catch_up()
    {
        Actions.Update(EndTime);
        Actions.Update(Now + 10 * Hour);
        var waiting = Assert.IsType<LoadingPlane>(City.Plane);

        AssertOk(Actions.StartCountdown(GameActions.CountdownType.LoadingPlane));
        Actions.Update(Now + 2 * Hour);

        Assert.NotSame(waiting, City.Plane);
        Assert.False(Assert.IsType<LoadingPlane>(City.Plane).IsCountdown);
        AssertRefused(ActionResultType.NotSupportedCountdownType, () => Actions.StartCountdown(0));
    }

    [Fact]
    public void Special_carriages_and_trucks_run_out_each_at_its_own_time()
    {
        var lasting = new SpecialCarriage { EndTime = Now + 11 };
        var train = new StayingTrain { Prop = Train, Carriages = [lasting, new SpecialCarriage { EndTime = Now + 10 }] };
        City.Trains[Train] = train;
        var truck = new TruckProp();
        Profile.GlobalMarket = new() { Trucks = { [truck] = new ChargingGlobalMarketTruck { Prop = truck, EndTime = Now + 10 } } };

        Actions.Update(Now + 10);

        // An end time equal to the new time counts as reached; one a second later does not.
        Assert.Equal([lasting], train.Carriages);
        Assert.IsType<ReadyGlobalMarketTruck>(Profile.GlobalMarket.Trucks[truck]);
    }
}
