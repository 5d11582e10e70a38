/*
 * Drives the town's producing work through player input and checks what it leaves in the profile
 * and in the analytics journal. The longest test quits with work still running, moves the clock on
 * and relaunches, so what it then finds must have come through the save. The others let videos
 * take the place of waiting and of a refused order, and check the number a tool shows.
 */
using Hollowmere.Playtests.Farming;
using Hollowmere.Playtests.OutsideServices;
using static Hollowmere.Playtests.Producing.ProducingTowns;

namespace Hollowmere.Playtests.Producing;

/// <summary>Fields, factories, animals, storage and the drone, played as one round.</summary>
public sealed class CoreLoopTests
{
    [Fact]
    public void A_round_of_work_is_reported_and_quitting_in_its_middle_loses_nothing_and_schedules_its_reminders()
    {
        using var game = Playtest.Start(Idle().Holding(("Wheat", 20), ("Cow Feed", 3), ("Cookie", 4)).WithThreeOrders());
        List<string> journal = [];
        // Subscribed before the first action, so the journal holds the whole round.
        AnalyticsJournal.Current.Recorded += journal.Add;

        var orders = game.OpenOrders();
        game.Tap(game.Order(2).Customer.Name, orders.Toolbar).Tap("Dismiss");
        game.Tap(game.Order(0).Customer.Name, orders.Toolbar).Tap("Delivery_Send").WaitUntilGone<MapDeliveryWindow>();
        game.Tap("Cookie", game.OpenStorage("Barn")).Tap("Storage_Sell").Press(Key.Escape).WaitUntilGone<StorageWindow>();
        var cowshed = game.Open<AnimalDive>("Cowshed 1");
        game.Drag(cowshed.Toolbar.Tools[0], [.. cowshed.Slots.Take(3).Select(Playtest.PixelOf)]);
        game.Press(Key.Escape).WaitUntilGone<AnimalDive>();
        game.Sweep("Corn", game.Fields[0]);
        var bakery = game.Open<Factory>("Bakery");
        game.Drag(bakery.Toolbar.Tools[0], bakery.OrderSlots[0].Background);
        // Read last, after the sale, the delivery and the sowing, so it is the amount the
        // relaunched game must show.
        var coins = game.Profile.Coins;
        game.Quit();

        // Each row lists words that must all stand in one journal line. The order of the lines is
        // not checked. The last three rows are the reminders for the field, the cows and the
        // bakery.
        string[][] expected =
        [
            ["order_drone", "order_status=2", "Milk"],
            ["order_drone", "order_status=1", "Wheat"],
            [" storage ", "item_id=Cookie", "amount=2", "sell_product"],
            ["factory_id=Cowshed 1", "action_type=0", "free_slots=0"],
            [AnalyticsManager.GetSourceStringId(CurrencySpentCategory.SowCrops), "Corn"],
            ["factory_id=Bakery", "product_id=Bread", "action_type=0"],
            ["notifications schedule", "Harvest time"],
            ["notifications schedule", "Fresh milk"],
            ["notifications schedule", "Goods are ready"],
        ];
        Assert.All(expected, words => Assert.Contains(journal, line => words.All(line.Contains)));

        // The hour passes while the game is closed, so the corn, the milk and the bread must all
        // be finished by the relaunch.
        game.Clock.Advance(TimeSpan.FromHours(1));
        game.Relaunch().WaitForTown();

        // Two of the 4 cookies were sold, which leaves 2, and the three cows ate all 3 feeds.
        Assert.Equal((coins, 2, 0), (game.Profile.Coins, game.Stock("Cookie"), game.Stock("Cow Feed")));
        Assert.Equal(ProductionBoxStateType.Completed, game.Fields[0].Box.Type);
        Assert.Equal("Bread", Assert.Single(game.Open<Factory>("Bakery").TargetFactory.Production.CompletedContracts).Name);
        game.Press(Key.Escape).WaitUntilGone<Factory>();
        Assert.Equal(3, game.Open<AnimalDive>("Cowshed 1").Slots.Count(slot => slot.ShowProductState));
    }

    [Fact]
    public void A_video_ripens_a_field_and_another_renews_a_dismissed_order()
    {
        using var game = Playtest.Start(Idle().WithThreeOrders());
        var field = game.Fields[0];

        game.Wait(1).Sweep("Corn", field).Tap(field.Point).Tap("WatchVideo").WatchVideo().Wait(1);
        Assert.Equal(ProductionBoxStateType.Completed, field.Box.Type);

        var window = game.OpenOrders();
        game.Tap("Dismiss").Tap("WatchVideo", window).WatchVideo().Wait(1);
        Assert.DoesNotContain(game.City.Copter.Orders.Values, order => order.IsRefused);
        // The cash is still the starting 100, so neither the ripening nor the new order was paid
        // for.
        Assert.Equal((false, 100), (window.CopterOrder?.IsRefused, game.Profile.Cash));
    }

    [Fact]
    public void A_counting_tool_counts_its_input_in_the_silo_as_well_as_in_the_barn()
    {
        using var game = Playtest.Start(Idle().Holding(("Wheat", 7), ("Cow Feed", 3)));
        var tool = (ProductContractTool)game.Open<AnimalDive>("Cowshed 1").Toolbar.Tools[0];
        Assert.Equal(3, tool.Count);

        // The same tool is given another contract while it is showing, and its count must move
        // from the 3 feeds to the 7 wheat.
        tool.ContractProp = game.Config.ProductionContracts.First(contract => contract.Name == "Bread");

        Assert.Equal(7, tool.Count);
    }
}
