/*
 * Plays animal farms from two sides: their window, where feed is dragged from the toolbar and
 * products are swept up, and the town, where animals and keepers must show what the boxes are
 * doing. ProducingTowns supplies the starting town, with stock and box states set before the game
 * starts. Window tests act through pointer input and then read the boxes through States, which
 * asks the farm's production and not the picture. Tests of the town's views also bind, switch and
 * update those views directly, to check when they listen and what they leave alone.
 */
using Hollowmere.Playtests.Farming;
using static Garnock.Domain.Model.Data.Productions.ProductionBoxStateType;

namespace Hollowmere.Playtests.Producing;

public sealed class AnimalFarmTests
{
    private const string Cowshed = "Cowshed 1";

    [Fact]
    public void One_drag_feeds_the_cows_and_one_sweep_collects_their_milk()
    {
        using var game = Playtest.Start(ProducingTowns.Idle().Holding(("Cow Feed", 5)));
        var window = game.Open<AnimalDive>(Cowshed);
        // The pixels are worked out once, because the drags and moves below go to points on the
        // screen and not to slots.
        Vector2[] cows = [.. window.Slots.Take(3).Select(Playtest.PixelOf)];
        Assert.All(window.Slots.Take(3), slot => Assert.Equal("idle", slot.Icon.Current?.Name));

        // The tool first goes to a point at height 400 in the first cow's column and then over two
        // cows, so the third must stay idle.
        game.Drag(window.Toolbar.Tools[0], cows[0] with { Y = 400 }, cows[0], cows[1]);
        Assert.Equal([Working, Working, Idle], States(window));
        // Only the third cow is still idle, so dropping feed in the trough completes the three.
        game.Drag(window.Toolbar.Tools[0], window.Node.Tree().First(node => node.Name == "Trough")).Wait(3);
        Assert.Equal([Working, Working, Working], States(window));
        Assert.All(window.Slots.Take(3), slot => Assert.True(slot.Icon.IsPlayingClip("eat")));
        // Three feedings out of a stock of 5 leave 2.
        Assert.Equal((2, true), (game.Stock("Cow Feed"), game.Heard("ui_grain")));

        // These moves are made with nothing pressed. Passing over finished cows must collect
        // nothing, as the next check shows.
        game.Skip(TimeSpan.FromHours(1)).MoveTo(cows[0]).MoveTo(cows[2]);
        Assert.All(window.Slots.Take(3), slot => Assert.True(slot.ShowProductState && !slot.Icon.Node.Active));
        // The drag names only its two ends, yet the cow between them must be milked too.
        game.Drag(cows[0], cows[2]);
        Assert.Equal([Idle, Idle, Idle], States(window));
        Assert.Equal(3, game.Stock("Milk"));
        // Tuple parts are evaluated from left to right, so the two steps run before either sound
        // is asked about.
        Assert.Equal((false, true), (game.Step(2).Heard("ui_gather"), game.Heard("wheel_win")));
    }

    /// <remarks>After a slow frame the moves of a quick sweep reach the game together; each cow passed over must count.</remarks>
    [Fact]
    public void A_quick_sweep_that_comes_in_one_frame_feeds_and_milks_every_cow_it_passed_over()
    {
        using var game = Playtest.Start(ProducingTowns.Idle().Holding(("Cow Feed", 5)));
        var window = game.Open<AnimalDive>(Cowshed);
        Vector2[] cows = [.. window.Slots.Take(3).Select(Playtest.PixelOf)];

        // The press stays down after the third cow is reached, and the sweep goes on from there
        // back to the first.
        game.Press(game.Reach(window.Toolbar.Tools[0])).MoveTo(cows[2] with { Y = 400 }).MoveTo(cows[2]);
        SweepInOneFrame();
        Assert.Equal([Working, Working, Working], States(window));
        Assert.Equal(2, game.Stock("Cow Feed"));

        // The same sweep now starts with a press on a finished cow, so it collects instead of
        // feeding.
        game.Skip(TimeSpan.FromHours(1)).Press(cows[2]);
        SweepInOneFrame();
        Assert.Equal([Idle, Idle, Idle], States(window));
        Assert.Equal(3, game.Stock("Milk"));

        // Both moves are sent to the platform with no step between them, so the next frame gets
        // them together. The middle cow is only a passing point, and the release comes after the
        // frames that handle the moves.
        void SweepInOneFrame()
        {
            game.Platform.Send(InputEvent.Move(cows[1]));
            game.Platform.Send(InputEvent.Move(cows[0]));
            game.Step(2).Release();
        }
    }

    [Fact]
    public void A_change_of_any_box_starts_every_animal_over_from_the_first_clip_of_its_turn()
    {
        // With a single feed only one cow can start working, which leaves the other two idle to
        // show the restart.
        using var game = Playtest.Start(ProducingTowns.Idle().Holding(("Cow Feed", 1)));
        var window = game.Open<AnimalDive>(Cowshed);
        var portrait = window.Slots[0].Icon.UiNode;
        Assert.Equal((new Vector2(180, 170), Vector2.One), (portrait.Size, portrait.LocalScale));
        Assert.All(window.Slots.Take(3), slot => Assert.Equal(4, ClipsLeft(slot)));

        game.Wait(2.2f);
        // After 2.2 seconds the first clip of each turn is over, so 3 of the 4 are left. Without
        // this the return to 4 below would prove nothing.
        Assert.All(window.Slots.Take(3), slot => Assert.Equal(3, ClipsLeft(slot)));
        var cow = Playtest.PixelOf(window.Slots[0]);
        game.Drag(window.Toolbar.Tools[0], cow with { Y = 400 }, cow);

        Assert.Equal([Working, Idle, Idle], States(window));
        Assert.True(window.Slots[0].Icon.IsPlayingClip("eat"));
        // These two cows were not fed and their boxes did not change, yet their turn is back at
        // its full 4 clips.
        Assert.All(window.Slots.Skip(1).Take(2), slot => Assert.Equal(4, ClipsLeft(slot)));

        // Walks the chain from the clip now playing through Next. The current clip counts too, so
        // the number falls by one as each clip ends.
        static int ClipsLeft(AnimalDiveSlot slot)
        {
            var count = 0;
            for (var entry = slot.Icon.Current; entry is not null; entry = entry.Next)
                count++;
            return count;
        }
    }

    /// <remarks>The trough is a place to let go of the feed, not a way to feed them all: that is what a sweep over them is for.</remarks>
    [Theory]
    [InlineData(new[] { Idle, Idle, Idle }, new[] { Working, Idle, Idle })]
    [InlineData(new[] { Working, Idle, Idle }, new[] { Working, Working, Idle })]
    [InlineData(new[] { Working, Working, Working }, new[] { Working, Working, Working })]
    public void Feed_dropped_in_the_trough_goes_to_the_first_hungry_animal_alone(
        ProductionBoxStateType[] before, ProductionBoxStateType[] after)
    {
        using var game = Playtest.Start(ProducingTowns.Idle().Holding(("Cow Feed", 5)).WithAnimals(before));
        var window = game.Open<AnimalDive>(Cowshed);

        game.Drag(window.Toolbar.Tools[0], window.Node.Tree().First(node => node.Name == "Trough")).Wait(1);

        Assert.Equal(after, States(window));
        // The stock falls by the number of newly working animals. In the first two rows that is
        // one, as in 5 - 2 + 1 = 4. In the last row nobody is hungry: 5 - 3 + 3 = 5.
        Assert.Equal(5 - after.Count(state => state == Working) + before.Count(state => state == Working), game.Stock("Cow Feed"));
        Assert.Equal(1, window.Toolbar.ToolsCount);
    }

    [Fact]
    public void Without_feed_one_offer_is_made_and_cash_feeds_that_animal()
    {
        using var game = Playtest.Start(ProducingTowns.Idle());
        var reports = game.FactoryReports();
        var window = game.Open<AnimalDive>(Cowshed);

        // There is no feed in stock. The tool passes over the third animal and on to the middle of
        // the screen, and the one offer that results is accepted.
        game.Drag(window.Toolbar.Tools[0], Playtest.PixelOf(window.Slots[2]), new Vector2(Screen.Width / 2f, 400)).AcceptOffer();

        Assert.Equal([Idle, Idle, Working], States(window));
        Assert.InRange(game.Profile.Cash, 1, 99);
        // The report holds the action, the free places out of all and the cash spent. With one of
        // three animals working, two places are free, and the price is what is missing from the
        // starting 100.
        Assert.Equal([$"0 2/3 {100 - game.Profile.Cash}"], reports);
    }

    [Fact]
    public void A_feeding_is_finished_for_cash_and_its_price_is_reported_once()
    {
        // The one feed in stock is not needed for the cash finish. It is for feeding the same
        // animal again later in the test.
        using var game = Playtest.Start(ProducingTowns.Idle().Holding(("Cow Feed", 1)).WithAnimals(Working, Working, Working));
        var reports = game.FactoryReports();
        var window = game.Open<AnimalDive>(Cowshed);
        // The prepared boxes start about a quarter of the way through. The tolerance takes up the
        // time that passes while the window opens.
        Assert.Equal(0.25f, window.Slots[1].FillProggress, 0.03f);

        game.Tap(window.Slots[1]).Tap("Finish").AcceptOffer();
        Assert.Equal([Working, Completed, Working], States(window));
        Assert.False(window.IsProductionBoxShow);
        var price = 100 - game.Profile.Cash;

        // In one chain the finished product is collected, the animal is fed again, an hour passes
        // and the second product is collected.
        game.Tap(window.Slots[1]).Drag(window.Toolbar.Tools[0], window.Slots[1]).Skip(TimeSpan.FromHours(1)).Tap(window.Slots[1]);
        // Only the round that was paid for carries the price. The feeding and the product that
        // ripened by itself report 0.
        Assert.Equal([$"1 1/3 {price}", "0 0/3 0", "1 1/3 0"], reports);
    }

    [Fact]
    public void The_trough_keeps_its_words_while_a_feeding_s_panel_shows()
    {
        using var game = Playtest.Start(ProducingTowns.Idle().WithAnimals(Working, Working, Working));
        var window = game.Open<AnimalDive>(Cowshed);
        var words = Localization.GetLocalizedString("AnimalDive_Hint", LangSection.Windows);

        game.Tap(window.Slots[1]).Wait(0.5f);

        Assert.True(window.IsProductionBoxShow);
        // The panel is known to be open by now, so finding the hint among the visible texts means
        // the panel did not replace it.
        Assert.Contains(words, game.VisibleTexts(window));
    }

    /// <remarks>The animals at either end are nearest the screen's edges: at narrow screens their panel used to stick out.</remarks>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Every_working_animal_s_panel_stands_whole_on_the_screen_with_its_tail_on_that_animal(int width, int height)
    {
        // All six boxes are working, so each slot opens a panel, those at both ends of the row
        // included.
        using var game = Playtest.Start(ProducingTowns.Idle(30).WithAnimals([.. Enumerable.Repeat(Working, 6)]), new Setup { ScreenSize = new(width, height) });
        foreach (var farm in new[] { Cowshed, "Chicken Coop" })
        {
            var window = game.Open<AnimalDive>(farm);
            foreach (var (index, slot) in window.Slots.Index())
            {
                game.Tap(slot).Wait(0.5f);
                Assert.True(window.IsProductionBoxShow);
                // Buttons that are not active in the scene are passed over, since the player can't
                // see where they lie.
                foreach (var button in Playtest.All<KitButton>(window.ProductionBox).Where(button => button.Node.ActiveInScene))
                {
                    var place = button.UiNode.WorldRect;
                    Assert.True(place is { X: >= 0, Y: >= 0 } && place.XMax <= width && place.YMax <= height, $"At {width} x {height} {button.Node.Name} of {farm} slot {index} stands at {place}.");
                }

                var tail = Playtest.All<Image>(window.ProductionBox).Single(image => image.Node.Name == "Tail").UiNode.WorldRect;
                var animal = slot.UiNode.WorldRect;
                // Only the tail's middle is compared, and only sideways: it must lie between the
                // animal's left and right edges.
                Assert.InRange(tail.Center.X, animal.Min.X, animal.Max.X);
            }

            // The window has to be gone before the next farm is opened from the town.
            game.Press(Key.Escape).WaitUntilGone<AnimalDive>();
        }
    }

    [Fact]
    public void A_bought_place_brings_another_cow_to_the_window_and_to_the_town()
    {
        using var game = Playtest.Start(ProducingTowns.Idle());
        var window = game.Open<AnimalDive>(Cowshed);
        // The view in the town is fetched while the window still tells which farm it is, and is
        // then counted before and after the purchase.
        var view = (AnimalDiveBuildingController)game.ViewOf(window.TargetDive);
        Assert.Equal(3, view.Animals.Count(cow => cow.Active));

        // The fifth slot is tapped first, before its turn. The popup is expected from the fourth,
        // the next one for sale.
        game.Tap(window.Slots[4]).Tap(window.Slots[3]).WaitFor<BuyAnimalPopup>();
        Assert.True(window.LockHide);
        game.AcceptOffer().Press(Key.Escape).WaitUntilGone<AnimalDive>();

        Assert.Equal(4, view.Animals.Count(cow => cow.Active));
        // The sale moves on by one place: with the fourth bought, the fifth can be bought and the
        // sixth is still locked.
        Assert.Equal((true, true), (window.Slots[4].ShowCanBuyState, window.Slots[5].IsLocked));
    }

    [Fact]
    public void A_farm_with_all_its_animals_opens_and_offers_no_more()
    {
        using var game = Playtest.Start(ProducingTowns.Idle().With(town =>
        {
            var farm = (DiveBuilding)town.Profile.City.FindBuilding(Cowshed)!;
            // Asks for the price of the next box and adds it until there is none, so the farm ends
            // full whatever its limit is. With 3 boxes it asks about the fourth.
            while (town.Utils.GetProductionBoxPrice(farm, farm.Production.BoxesCount + 1) is not null)
                farm.Production.BoxesCount++;
        }));
        var window = game.Open<AnimalDive>(Cowshed);

        game.Tap(window.Slots[^1]).Wait(0.3f);

        Assert.DoesNotContain(window.Slots, slot => slot.ShowCanBuyState);
        Assert.False(PopupManager.Instance.IsShownAny());
    }

    [Fact]
    public void A_bee_farm_whose_boxes_all_rest_shows_no_keepers_from_the_start()
    {
        using var game = Playtest.Start(ProducingTowns.Idle(30).WithAnimals(Idle, Idle, Idle));
        game.Wait(0.5f);
        Assert.All(game.WaitFor<BeeDiveController>().Workers, keeper => Assert.False(keeper.Node.Active));
    }

    /// <summary>Views are shared between towns: the home apiary's comes back from a visit with the neighbour's keepers out.</summary>
    [Fact]
    public void An_idle_bee_farm_at_home_sends_in_the_keepers_its_view_brought_back_from_a_neighbour_s_working_one()
    {
        using var game = Playtest.Start(ProducingTowns.Idle(30).WithAnimals(Idle, Idle, Idle).With(town =>
        {
            town.Profile.Friendship.Friends[2] = new FriendInfo { UserId = 2, Level = 32 };
            town.Profile.GlobalMap.AddUser(2);
        }));
        // The error has to be announced before the visit that may log it.
        game.ExpectError("Can't find instance");
        // The same controller is kept through the visit and the return, because the test is about
        // what it carries from one town to the other.
        var bees = game.WaitFor<BeeDiveController>();
        game.OpenMap().Tap(game.MapTown(2)).Tap("Visit").WaitFor<MainMenuWindow>(seconds: 30);
        game.WaitForClearScreen().Wait(1);
        // Shows that the view now serves the neighbour's building. Without this the check after
        // coming home could pass on a view that never left.
        Assert.NotEqual(game.Building("Apiary"), bees.BuildingController.Origin);
        Assert.All(bees.Workers, keeper => Assert.True(keeper.Node.Active));

        game.Tap("Home").WaitFor<MainPanel>(seconds: 30);
        game.WaitForClearScreen().Wait(1);

        Assert.Equal(game.Building("Apiary"), bees.BuildingController.Origin);
        Assert.All(bees.Workers, keeper => Assert.False(keeper.Node.Active));
    }

    [Fact]
    public void In_the_town_the_animals_show_what_their_boxes_do()
    {
        using var game = Playtest.Start(ProducingTowns.Idle(30).WithAnimals(Working, Completed, Idle));
        game.Wait(0.5f);
        Assert.Equal(["cow_eat", "cow_sleep", "cow_sleep"], Doings(Cowshed));
        Assert.Equal(["sheep_eat", "sheep_sleep", "sheep_sleep"], Doings("Sheep Farm"));
        // The herds keep all three animals in sight, eating or asleep, while the coop shows only
        // the hen whose box is working.
        Assert.Single(Doings("Chicken Coop"));
        Assert.All(game.WaitFor<BeeDiveController>().Workers, keeper => Assert.True(keeper.Node.Active));
        Assert.Equal(
            game.City.Buildings.Count(each => each.Prop.Type == BuildingType.AnimalDive),
            Playtest.All<ContractIndicatorTabletElement>().Count);

        // Twelve hours finish the work still running, so the cows all sleep and no hen is left
        // outside.
        game.Skip(TimeSpan.FromHours(12)).Step(2);
        Assert.Equal(["cow_sleep", "cow_sleep", "cow_sleep"], Doings(Cowshed));
        Assert.Empty(Doings("Chicken Coop"));

        // Reads the view anew at each call and skips inactive animals, so the length of the list
        // tells how many are out.
        IEnumerable<string> Doings(string farm) => ((AnimalDiveBuildingController)game.ViewOf(game.Building(farm))).Animals
            .Where(animal => animal.Active).Select(animal => animal.Require<StateMachine>().CurrentState);
    }

    [Fact]
    public void A_farm_view_that_holds_no_farm_yet_leaves_its_animals_as_they_stand()
    {
        using var game = Playtest.Start(ProducingTowns.Idle(30));
        var asset = game.Root.Data.Get<BuildingsDataManager>().BuildingById[game.Building("Chicken Coop").Prop.Id];
        // The clone comes straight from the template and is never bound to a building, which is
        // the state under test.
        var view = (AnimalDiveBuildingController)asset.TemplatePrefab!.Clone(Vector3.Zero);
        // Copied into an array before the update. A lazy query would be read afterwards and would
        // compare the new state with itself.
        bool[] shown = [.. view.Animals.Select(animal => animal.Active)];

        view.UpdateCows();

        Assert.Equal(shown, view.Animals.Select(animal => animal.Active));
        view.Node.DestroyNow();
    }

    [Fact]
    public void Switched_on_the_cows_look_again_when_their_farm_is_bound_and_the_hens_leave_that_to_their_coop()
    {
        using var game = Playtest.Start(ProducingTowns.Idle(30).WithAnimals(Working, Completed, Idle));
        var (cows, hens) = (game.WaitFor<CowDiveSkeletonController>(), game.WaitFor<ChickenDiveSkeletonController>());
        var (cowshed, coop) = (cows.BuildingController.InitializeCompleted, hens.BuildingController.InitializeCompleted);
        (cows.Enabled, hens.Enabled) = (false, false);
        // Counted with both components off, so only handlers that belong to others are left in the
        // numbers.
        var (cowshedAlone, coopAlone) = (cowshed.Count, coop.Count);

        // Each pass must take away what it added. A handler forgotten on switching off would show
        // as five more.
        foreach (var animals in Enumerable.Repeat<FarmAnimations>(cows, 5).Concat(Enumerable.Repeat<FarmAnimations>(hens, 5)))
        {
            animals.Enabled = true;
            animals.Enabled = false;
        }

        Assert.Equal((cowshedAlone, coopAlone), (cowshed.Count, coop.Count));

        (cows.Enabled, hens.Enabled) = (true, true);
        // Switched on, the cows add exactly one handler to their farm's event and the hens add
        // none to theirs.
        Assert.Equal((cowshedAlone + 1, coopAlone), (cowshed.Count, coop.Count));
    }

    [Fact]
    public void Setting_a_working_hen_again_adds_a_pastime_and_lets_her_clip_run_on()
    {
        using var game = Playtest.Start(ProducingTowns.Idle(30).WithAnimals(Working, Completed, Idle));
        var coop = game.WaitFor<ChickenDiveSkeletonController>();
        var hen = coop.Hens[0];
        game.Wait(0.5f);
        var time = hen.Player.Current!.Time;

        // No frame is stepped inside the loop, so the clip's time can't move by itself. Thirty
        // rounds give each of the three habits many chances to be set.
        for (var round = 0; round < 30; round++)
            coop.ForceUpate();

        Assert.All(["rand1", "rand2", "rand3"], habit => Assert.True(hen.GetBool(habit)));
        // A clip started over would stand at its beginning and not at the time noted after half a
        // second.
        Assert.Equal(time, hen.Player.Current!.Time);
    }

    /// <summary>
    /// The query is lazy and reads the boxes when it is compared. It covers the first three boxes
    /// only, also on farms that have more.
    /// </summary>
    private static IEnumerable<ProductionBoxStateType> States(AnimalDive window) =>
        Enumerable.Range(0, 3).Select(index => window.TargetDive.Production[index].Type);
}
