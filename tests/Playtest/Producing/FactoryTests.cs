/*
 * Plays a town with a bakery and checks both the production model and what the player sees and
 * hears of it. Each test starts its own game from a prepared town, acts through the window, the
 * town or the scene, and then reads the results. `ProducingTowns.Idle` is the usual base: three
 * boxes to a factory, 100 cash and empty storages, with goods and orders layered on top. Time
 * moves only as a test tells the game to, so a check is valid only after the skip, wait or step
 * before it.
 */
using Hollowmere.Playtests.Farming;
using Hollowmere.Playtests.TownBuildings;

namespace Hollowmere.Playtests.Producing;

public sealed class FactoryTests
{
    /// <summary>
    /// Read from the configuration, so the skips below stay in step with the recipe when its
    /// duration is changed there.
    /// </summary>
    private static readonly TimeSpan BreadTime = TimeSpan.FromSeconds(ProducingTowns.Contract("Bread").Time);

    /// <summary>
    /// With three boxes, one loaf bakes and two queue. Four drags therefore fill the box, then
    /// slots 0 and 1, and the fourth is refused with the message.
    /// </summary>
    [Fact]
    public void Bread_is_queued_until_the_queue_is_full_and_collected_only_by_pressing()
    {
        using var game = Playtest.Start(ProducingTowns.Idle().Holding(("Wheat", 20)));
        var reports = game.FactoryReports();
        var window = game.Open<Factory>("Bakery");
        var bakery = window.TargetFactory.Production;

        // A drop away from the slots must start nothing, so the box has to be idle still before
        // the real drags begin.
        game.Drag(Bread(window), new Vector2(60, 500));
        Assert.IsType<IdleProductionBox>(bakery.Box);

        for (var i = 0; i < 4; i++)
            game.Drag(Bread(window), window.OrderSlots[0].Background);
        game.WaitForText("The queue is full!");
        Assert.Equal(2, bakery.OrderContracts.Count);
        Assert.Equal([true, true, false, false, false], window.OrderSlots.Select(slot => slot.Icon.Node.Active));
        // The middle figures are free boxes out of three, falling 2, 1, 0 as loaves are accepted.
        // The refused fourth drag adds no line of its own.
        Assert.Equal(["0 2/3 0", "0 1/3 0", "0 0/3 0"], reports);
        Assert.True(game.Heard("ui_product"));

        // Two baking times finish two of the three loaves, so two shelf icons are opaque and the
        // third loaf is still in the box.
        game.Skip(BreadTime * 2).Wait(1);
        Assert.Equal([1, 1, 0, 0, 0, 0], window.CompleteSlots.Select(slot => slot.Icon.Alpha));
        // Once the second of waiting is over, the icons must lie exactly on their slots, with no
        // offset left from any movement.
        Assert.All(window.CompleteSlots.Concat(window.OrderSlots), slot => Assert.Equal(Vector2.Zero, slot.Icon.UiNode.AnchoredPosition));

        // Both pixels are worked out once, so the same path can be taken first without the button
        // and then with it. Hovering must leave the stock at 0, while one pressed sweep across
        // both slots gathers both loaves.
        var (first, second) = (Playtest.PixelOf(window.CompleteSlots[0].Background), Playtest.PixelOf(window.CompleteSlots[1].Background));
        game.MoveTo(second).MoveTo(first);
        Assert.Equal(0, game.Stock("Bread"));
        game.Drag(second, first);
        Assert.Equal((2, 0), (game.Stock("Bread"), bakery.CompletedContracts.Count));
        // Tuple items are evaluated from left to right, so the two steps run before either sound
        // is looked up.
        Assert.Equal((false, true), (game.Step(2).Heard("ui_gather"), game.Heard("wheel_win")));
    }

    /// <summary>
    /// The storage holds no wheat, so the drop brings up an offer, and accepting it starts the loaf
    /// for cash.
    /// </summary>
    [Fact]
    public void Missing_goods_can_be_paid_for_in_cash()
    {
        using var game = Playtest.Start(ProducingTowns.Idle());
        var reports = game.FactoryReports();
        var window = game.Open<Factory>("Bakery");

        game.Drag(Bread(window), window.OrderSlots[0].Background).AcceptOffer();

        Assert.IsType<WorkingProductionBox>(window.TargetFactory.Production.Box);
        // The town starts with 100 cash, so 1 to 99 means that something was paid but not
        // everything. The report must name the same sum: with 97 left it would read "0 2/3 3".
        Assert.InRange(game.Profile.Cash, 1, 99);
        Assert.Equal([$"0 2/3 {100 - game.Profile.Cash}"], reports);
    }

    /// <summary>
    /// Bread is in the box and Cookie is queued when the popup opens. In the second case the bread
    /// ends by itself before the player confirms, so the popup then stands over a box that already
    /// holds the cookie.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Finishing_now_pays_for_the_confirmed_contract_and_never_for_the_next(bool endsMeanwhile)
    {
        using var game = Playtest.Start(ProducingTowns.Idle().Baking(["Bread", "Cookie"]));
        var window = game.Open<Factory>("Bakery");

        game.Tap("Finish").WaitFor<AcceleratePopup>();
        if (endsMeanwhile)
            game.Skip(BreadTime);
        game.AcceptOffer();

        // Cookie is in the box either way, but by different routes. Paying delivers the bread to
        // storage and costs cash (1, false); a loaf that ended by itself stays on the shelf, so
        // stock is 0 and the 100 cash is untouched (0, true).
        Assert.Equal("Cookie", Assert.IsType<WorkingProductionBox>(window.TargetFactory.Production.Box).ContractProp.Name);
        Assert.Equal((endsMeanwhile ? 0 : 1, endsMeanwhile), (game.Stock("Bread"), game.Profile.Cash == 100));
    }

    [Fact]
    public void Only_the_next_slot_is_for_sale_until_all_are_bought()
    {
        using var game = Playtest.Start(ProducingTowns.Idle().Baking([], boxes: 4));
        var window = game.Open<Factory>("Bakery");
        // Four boxes are the baking box plus three queue slots, so slots 0 to 2 are open, slot 3
        // is for sale and slot 4 is locked.
        Assert.Equal("...$#", Slots());
        Assert.Equal("9", window.OrderSlots[3].PriceLabel.Text);

        // Neither the locked slot nor an owned empty one may bring up an offer; the wait gives a
        // popup time to appear.
        game.Tap("Order4").Tap("Order0").Wait(0.3f);
        Assert.False(PopupManager.Instance.IsShownAny());

        // Slot 4 can be bought only after slot 3, so the order of these taps matters. Five open
        // slots and the baking box make the six boxes expected next.
        game.Tap("Order3").AcceptOffer().Tap("Order4").AcceptOffer().Wait(0.3f);
        Assert.Equal((".....", 6), (Slots(), window.TargetFactory.Production.BoxesCount));
        Assert.True(game.Heard("ui_buy_slot"));

        // Reads the slots afresh at every call, one character to a slot. The lock is tested first,
        // so a locked slot is "#" whatever its sale flag says.
        string Slots() => string.Concat(window.OrderSlots.Select(slot => slot.IsLocked ? '#' : slot.ShowCanBuyState ? '$' : '.'));
    }

    [Fact]
    public void A_held_queued_contract_tells_how_long_it_runs_what_it_takes_and_how_much_of_it_is_stored()
    {
        using var game = Playtest.Start(ProducingTowns.Idle().Holding(("Cookie", 3), ("Wheat", 5)).Baking(["Bread", "Cookie"]));
        var window = game.Open<Factory>("Bakery");
        var queued = window.OrderSlots[0].Background;

        // The button stays down until the release further on, because the information is shown for
        // a held slot.
        game.Press(game.Reach(queued)).Step(2);
        var info = game.WaitFor<UIFactoryProductInfo>();
        // Texts with a slash are the ingredient amounts, which are checked separately below.
        Assert.Equal(["Cookie", "20m", "In storage: 3"], game.VisibleTexts(info).Where(text => !text.Contains('/')));
        Assert.Equal([game.Product("Wheat").GetSprite(), game.Product("Sugar").GetSprite()],
            Playtest.All<UIFactoryPopupProductElement>(info).Select(cell => cell.MainImage.Sprite));
        // Stored over needed: 5 wheat for 2, and no sugar for 1, which is marked red. The wheat is
        // still 5 because the prepared orders took nothing from storage.
        Assert.Equal(["<color=#806233FF>5</color>/2", "<color=red>0</color>/1"],
            Playtest.All<UIFactoryPopupProductElement>(info).Select(cell => cell.ProductCount.Text));
        // The balloon is measured if the popup has one, otherwise the popup's own node.
        var balloon = (UiNode)(info.Node.Find("Balloon") ?? info.Node);
        // The tip is taken as 12 balloon units below the lower edge. Dividing the gap by the scale
        // brings it back to those units: at scale 2, an edge at 150 puts the tip at 126, and a
        // slot ending at 110 leaves 16 / 2 = 8, which is within 0 to 20.
        var tip = balloon.WorldRect.Y - 12 * balloon.WorldScale.Y;
        Assert.InRange((tip - queued.UiNode.WorldRect.YMax) / balloon.WorldScale.Y, 0, 20);

        // Only the cookie is queued, so slot 1 is empty and holding it must show nothing.
        game.Release().Press(game.Reach(window.OrderSlots[1].Background)).Step(2);
        Assert.False(game.IsShown<UIFactoryProductInfo>());
        game.Release();
    }

    [Fact]
    public void A_full_barn_says_so_and_the_goods_stay_on_the_shelf()
    {
        // The milk is there to leave the barn no room for even one loaf.
        using var game = Playtest.Start(ProducingTowns.Idle().Holding(("Milk", 2000)).Baking([], ready: ["Bread"]));
        var window = game.Open<Factory>("Bakery");

        game.Tap("Ready0").WaitUntil(PopupManager.Instance.IsShownAny);

        Assert.Single(window.TargetFactory.Production.CompletedContracts);
        Assert.Equal(0, game.Stock("Bread"));
    }

    [Fact]
    public void A_ready_products_shine_goes_on_from_where_a_closing_left_it()
    {
        using var game = Playtest.Start(ProducingTowns.Idle().Baking([], ready: ["Bread"]));
        var icon = game.Open<Factory>("Bakery").CompleteSlots[0].Icon;
        // Stops partway through the sweep. The range check proves this, since a shine that had not
        // begun or had already ended would make the later comparison meaningless.
        game.Wait(2.5f);
        var swept = icon.Shine;
        Assert.InRange(swept, -0.9f, 0.9f);

        game.Press(Key.Escape).WaitUntilGone<Factory>().Release();
        // The icon is fetched again because the window has been closed and opened since. Its shine
        // may have moved on, but not back, and after five more seconds it must rest at 1.
        icon = game.Open<Factory>("Bakery").CompleteSlots[0].Icon;
        Assert.True(icon.Shine >= swept, $"The shine went back to {icon.Shine} from {swept}.");
        game.Wait(5);
        Assert.Equal(1, icon.Shine);
    }

    [Fact]
    public void The_hand_shows_an_idle_player_the_drag_and_a_closed_window_leaves_no_tool_behind()
    {
        using var game = Playtest.Start(ProducingTowns.Idle().Holding(("Wheat", 20)));
        var window = game.Open<Factory>("Bakery");
        // The hint must stay away for the first 8 idle seconds and then come within 3 more.
        Assert.False(game.Wait(8).IsShown<Tooltip>() || window.IsHintShown);
        game.WaitUntil(() => window.IsHintShown, seconds: 3);

        // The tool is picked up and carried over a slot but not dropped, so Escape closes the
        // window in the middle of a drag. The button is released only once the window is gone, and
        // that late release must spend no wheat.
        game.Press(game.Reach(Bread(window))).MoveTo(Playtest.PixelOf(window.OrderSlots[0].Background));
        Assert.False(window.IsHintShown);
        game.Press(Key.Escape).WaitUntilGone<Factory>().Release();

        Assert.False(game.IsShown<Tool>());
        Assert.Equal(20, game.Stock("Wheat"));
        // A complete drag in a new window shows that the broken-off one did not block the next.
        var again = game.Open<Factory>("Bakery");
        game.Drag(Bread(again), again.OrderSlots[0].Background);
        Assert.IsType<WorkingProductionBox>(again.TargetFactory.Production.Box);
    }

    [Fact]
    public void In_the_town_a_factory_shows_its_worker_its_goods_and_its_sleep()
    {
        // Five cookies leave one free place on a shelf of six, so the first loaf fills it.
        string[] shelf = [.. Enumerable.Repeat("Cookie", 5)];
        using var game = Playtest.Start(ProducingTowns.Idle().Baking(["Bread", "Bread", "Bread"], shelf));
        var bakery = game.ViewOf(game.Building("Bakery")).Node.GetInChildren<FactoryWorkerAnimations>()!;
        var dairy = game.ViewOf(game.Building("Dairy")).Node.GetInChildren<FactoryWorkerAnimations>()!;
        game.Skip(BreadTime / 2).Step(2);
        Assert.Equal([(true, false), (false, true)], new[] { bakery, dairy }.Select(Look));
        // The first mark is the loaf in progress, half done, and the other five are the cookies.
        Assert.Equal([false, true, true, true, true, true], Marks().Select(mark => mark.IsReady));
        Assert.Equal(0.5f, Marks()[0].ProgressBar.FillAmount, 0.05f);

        // The shelf is full now, so the second loaf waits.
        game.Skip(BreadTime).Step(2);
        Assert.Equal((false, false), Look(bakery));
        Assert.Equal(Enumerable.Repeat(true, 6), Marks().Select(mark => mark.IsReady));

        game.Open<Factory>("Bakery");
        game.Tap("Finish").AcceptOffer().Tap("Ready0");
        Assert.Equal((true, false), Look(bakery));

        // Three states can be told apart: working is (true, false), asleep with nothing to do is
        // (false, true), and held up by a full shelf is (false, false).
        static (bool Works, bool Sleeps) Look(FactoryWorkerAnimations factory) =>
            (factory.Worker.Active, factory.SleepParticle!.Node.Active);

        // Collects marks from the whole town, so the counts above hold only while no other
        // building has work or ready goods.
        static List<ContractIndicatorTabletElement> Marks() => Playtest.All<ContractIndicatorTabletElement>(WorldUIContainer.Instance);
    }

    [Fact]
    public void A_second_bakery_has_a_worker_and_a_tablet_of_its_own()
    {
        using var game = Playtest.Start(FarmTowns.Idle.Holding(("Wheat", 20)).With(town =>
        {
            town.Add("Bakery", 24, 48);
            town.Add("Bakery", FirstTown.Lawn.X, FirstTown.Lawn.Y);
        }));
        var bakeries = game.Buildings("Bakery").Cast<FactoryBuilding>().ToList();
        var bread = game.Config.ProductionContracts.First(contract => contract.Name == "Bread");

        // Starts the contract through the scene without a window. With `useMoney` false, the loaf
        // relies on the wheat given above.
        Assert.True(game.Scene.StartFactoryContract(bakeries[^1], bread, useMoney: false).IsOk);

        // Only the bakery that was given the loaf may show its worker. If the two shared a view or
        // a tablet, the wrong one would light up or the count would differ.
        Assert.Equal([bakeries[^1]], bakeries.Where(each => game.ViewOf(each).Node.GetInChildren<FactoryWorkerAnimations>()!.Worker.Active));
        Assert.Single(Playtest.All<ContractIndicatorTabletElement>(WorldUIContainer.Instance));
    }

    [Fact]
    public void A_neighbour_s_bakery_on_a_visit_keeps_to_its_own_work_while_the_player_s_bakes_on()
    {
        using var game = Playtest.Start(ProducingTowns.Idle().Baking(["Bread", "Bread"]));
        game.Tap("Map").WaitFor<GlobalMapPanel>();
        game.WaitForClearScreen().Wait(0.5f).Tap(game.MapTown(1)).Tap("Visit").WaitFor<MainMenuWindow>(seconds: 30);
        // Both towns have a building named Bakery, so the neighbour's is picked out as the one
        // that is not the player's own object.
        var theirs = game.WaitFor<FactoryWorkerAnimations>(each => each.BuildingController.Origin is { Prop.Name: "Bakery" } bakery
            && bakery != game.Building("Bakery"));
        // The neighbour's state isn't known beforehand, so it is recorded and compared with itself
        // after the skip.
        var (works, sleeps) = (theirs.Worker.Active, theirs.SleepParticle!.Node.Active);

        game.Skip(BreadTime).Step(2);

        // One baking time ends the player's first loaf, and the second must have moved into the
        // box although the player is away.
        Assert.IsType<WorkingProductionBox>(((FactoryBuilding)game.Building("Bakery")).Production.Box);
        Assert.Equal((works, sleeps), (theirs.Worker.Active, theirs.SleepParticle.Node.Active));
    }

    /// <summary>A factory's picture is read from its building when its view is bound: as its site ends, at home or while the player is away.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_factory_shows_its_work_once_its_site_ends_at_home_or_during_a_visit(bool isVisiting)
    {
        using var game = Playtest.Start(ProducingTowns.Idle().Baking(["Bread", "Bread"]).With(town =>
            town.Add("Dairy", 24, 48, new ConstructionBuildingState { EndTime = town.Profile.Time + 20 })));
        if (isVisiting)
        {
            // The visit is expected to log this error, so it is announced before the trip starts.
            game.ExpectError("Can't find instance");
            game.Tap("Map").WaitFor<GlobalMapPanel>();
            game.WaitForClearScreen().Wait(0.5f).Tap(game.MapTown(1)).Tap("Visit").WaitFor<MainMenuWindow>(seconds: 30);
        }

        // The site has 20 seconds to run, so 25 carry it past its end. In the visiting case this
        // happens before the trip home.
        game.Skip(TimeSpan.FromSeconds(25)).Wait(1);
        if (isVisiting)
            game.Tap("Home").WaitFor<MainPanel>(seconds: 30);
        game.WaitForClearScreen().Wait(1);

        Assert.Equal([(true, false), (false, true)], new[] { "Bakery", "Dairy" }.Select(name =>
        {
            var picture = game.ViewOf(game.Building(name)).Node.GetInChildren<FactoryWorkerAnimations>()!;
            return (picture.Worker.Active, picture.SleepParticle!.Node.Active);
        }));
    }

    [Fact]
    public void A_bakery_that_rested_when_the_player_came_home_shows_its_baker_for_the_next_loaf()
    {
        using var game = Playtest.Start(ProducingTowns.Idle().Holding(("Wheat", 20)).Baking(["Bread"]));
        game.Tap("Map").WaitFor<GlobalMapPanel>();
        game.WaitForClearScreen().Wait(0.5f).Tap(game.MapTown(1)).Tap("Visit").WaitFor<MainMenuWindow>(seconds: 30);
        // The only loaf ends while the player is away, so on return the bakery has nothing in its
        // box.
        game.Skip(BreadTime).Wait(1);
        game.Tap("Home").WaitFor<MainPanel>(seconds: 30);
        game.WaitForClearScreen().Wait(1);
        var bakery = (FactoryBuilding)game.Building("Bakery");
        // The picture is fetched once, before the new loaf. The same object must then switch its
        // worker on, which shows that it still follows the building after the trip.
        var baker = game.ViewOf(bakery).Node.GetInChildren<FactoryWorkerAnimations>()!;
        Assert.False(baker.Worker.Active);

        Assert.True(game.Scene.StartFactoryContract(bakery, ProducingTowns.Contract("Bread"), useMoney: false).IsOk);

        Assert.IsType<WorkingProductionBox>(bakery.Production.Box);
        Assert.True(baker.Worker.Active);
    }

    [Fact]
    public void A_bakery_whose_baker_is_missing_bakes_all_the_same_and_says_so()
    {
        using var game = Playtest.Start(ProducingTowns.Idle().Holding(("Wheat", 20)));
        var bakery = (FactoryBuilding)game.Building("Bakery");
        // Takes the worker away from the picture so that starting a loaf meets the gap. Production
        // must go on regardless, with a warning as the only trace.
        game.ViewOf(bakery).Node.GetInChildren<FactoryWorkerAnimations>()!.Worker = null!;
        List<LogEntry> warnings = [];
        Log.Written += Note;
        try
        {
            Assert.True(game.Scene.StartFactoryContract(bakery, ProducingTowns.Contract("Bread"), useMoney: false).IsOk);
        }
        finally
        {
            // The log event is static and outlives the test, so the handler is removed even if the
            // start fails.
            Log.Written -= Note;
        }

        Assert.IsType<WorkingProductionBox>(bakery.Production.Box);
        Assert.Contains(warnings, entry => entry.Message.StartsWith(nameof(BakeryAnimationController), StringComparison.Ordinal));

        void Note(LogEntry entry)
        {
            if (entry.Level == LogLevel.Warning)
                warnings.Add(entry);
        }
    }

    /// <summary>
    /// A factory's finished goods without a picture, a farm's ready animals that give no goods, or, while the player is away,
    /// a building of the town that has no view.
    /// </summary>
    [Theory]
    [InlineData("Bakery", false)]
    [InlineData("Cowshed 1", false)]
    [InlineData("", true)]
    public void Ready_goods_that_can_t_be_pictured_end_the_rebuild_of_the_ready_marks_with_a_warning(string building, bool isVisiting)
    {
        // Gives every farm a single completed box. That makes index 0 valid for the swap below,
        // and leaves ready goods in the player's town for the visiting case.
        using var game = Playtest.Start(ProducingTowns.Idle().WithAnimals(ProductionBoxStateType.Completed));
        if (isVisiting)
        {
            game.Tap("Map").WaitFor<GlobalMapPanel>();
            game.WaitForClearScreen().Wait(0.5f).Tap(game.MapTown(1)).Tap("Visit").WaitFor<MainMenuWindow>(seconds: 30);
        }

        var unknown = new ProductionContractProp();
        // At most one of the two is set: the casts make the Bakery a factory and the Cowshed a
        // farm. On a visit both stay null, so nothing is altered and the missing views alone must
        // cause the warning.
        var (factory, farm) = isVisiting ? (null, null) : (game.Building(building) as FactoryBuilding, game.Building(building) as DiveBuilding);
        var ready = farm?.Production[0];
        List<string> warnings = [];
        Log.Written += Note;
        try
        {
            if (farm is not null)
                farm.Production[0] = new CompletedProductionBox(unknown);
            factory?.Production.CompletedContracts.Add(unknown);
            // Asks for the rebuild directly, so the warning is written while the handler is
            // attached.
            Scenes.Find<ContractReadyIndicatorManager>()!.UpdateInfo();
        }
        finally
        {
            Log.Written -= Note;
            // Takes the unknown contract out again before the game runs on, and the next line puts
            // back the farm's own box.
            factory?.Production.CompletedContracts.Remove(unknown);
            farm?.Production[0] = ready!;
        }

        Assert.Contains(warnings, warning => warning.StartsWith("The ready marks could not be rebuilt", StringComparison.Ordinal));

        void Note(LogEntry entry)
        {
            if (entry.Level == LogLevel.Warning)
                warnings.Add(entry.Message);
        }
    }

    /// <summary>
    /// Finds the bread by its contract, not its position on the toolbar. The tool belongs to the
    /// window passed in, so a reopened window needs a new call.
    /// </summary>
    private static Tool Bread(Factory window) => window.Toolbar.Tools.First(tool => ((ContractTool)tool).ContractProp.Name == "Bread");
}
