/*
 * Plays the airport as a player would, from buying an aircraft and taking an order to loading,
 * flying, unloading and paying to shorten the wait. Most tests start from an idle or a stocked
 * airport town, act through taps and check the result in the server's profile, so that a change
 * made only on the client does not pass. Others watch the airport window's animations, where the
 * moment of a refresh decides the outcome. Time is jumped with Skip, usually by the difference
 * between a stored end time and the profile's time.
 */
using Hollowmere.Client.Features.Tasks;
using Hollowmere.Client.Social.TownProfiles;
using Hollowmere.Playtests.OutsideServices;

namespace Hollowmere.Playtests.AirTraffic;

public sealed class AirportTests
{
    [Fact]
    public void The_first_aircraft_is_bought_and_the_way_to_its_order_is_shown()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);

        game.Tap("Airport").Tap("Buy").Tap("FindOrder").WaitFor<Arrow>();
        game.WaitForClearScreen().Wait(1).TakeOrder();

        Assert.False(game.IsShown<Arrow>());
        Assert.IsType<StayingTrain>(Assert.Single(game.ServerProfile.City.Trains).Value);
    }

    [Fact]
    public void A_loaded_aircraft_leaves_the_runway_and_returns_with_supplies()
    {
        using var game = Playtest.Start(AirportTowns.Stocked);
        game.OpenMap().TakeOrder().LoadAllBoxes().Tap("Close").WaitFor<WaypointsAeroport>();
        // The flight must be read while the aircraft is travelling, since its rewards and travel
        // time are needed after the state has changed.
        var flight = Assert.IsType<TravellingTrain>(game.FirstPlane);
        var supplies = flight.Rewards[0].Product.Name;
        // The flight may bring the same product in several carts, so the rewards are summed: with
        // 3 in stock and two rewards of 1, 5 are expected.
        var expected = game.Stock(supplies) + flight.Rewards.Where(reward => reward.Product.Name == supplies)
            .Sum(reward => reward.Count);

        var plane = game.Tap("Home").WaitFor<HomeTrainController>();
        // Waits until the aircraft has flown its whole visible path and then two frames more, to
        // show that it is not removed on leaving. It goes only when the returning one takes its
        // place.
        game.WaitUntil(() => Runway.PastLiftOff(plane.Node.Position) > Runway.FlightLength, 40).Step(2);
        Assert.True(plane.IsAlive());
        game.Skip(TimeSpan.FromSeconds(flight.TravelTime));
        Assert.Equal(flight.OriginCarriages.Count, game.WaitFor<ForeignerTrainController>().Wagons.Count);
        Assert.False(plane.IsAlive());

        game.Tap("Airport");
        // Runs over a copy, because unloading a box changes which boxes are active.
        foreach (var box in game.FirstLine.ActiveBoxes.ToList())
            game.Tap(box);

        game.Control("FindOrder");
        // The supplies are counted after the aircraft has gone, when the train must be idle again
        // on the server as well.
        game.WaitUntilGone<ForeignerTrainController>(seconds: 40);
        Assert.Equal(expected, game.Stock(supplies));
        Assert.IsType<IdleTrain>(Assert.Single(game.ServerProfile.City.Trains).Value);
    }

    [Fact]
    public void The_flight_card_of_a_landed_aircraft_slides_all_the_way_out_when_the_line_is_shown_again()
    {
        using var game = Playtest.Start(AirportTowns.Stocked);
        game.OpenMap().TakeOrder().LoadAllBoxes().Wait(2);
        var flight = Assert.IsType<TravellingTrain>(game.FirstPlane);
        var card = game.FirstLine.Node.Tree().OfType<UiNode>().Single(node => node.Name == "Flying");

        // Stops two seconds short of the landing and lets them run, so the window sees the change
        // itself. With an end at 1000 and the time at 700 it skips 298 seconds.
        game.Skip(TimeSpan.FromSeconds(flight.EndTime - game.Profile.Time - 2)).WaitUntil(() => game.FirstPlane is StayingTrain);
        // Asks for the line again just after the landing, while the card is still sliding; this
        // second call must not cut the motion short.
        Airport.Instance.UpdateSlots(useAnimation: true);
        game.Step();

        Assert.True(card.ActiveInScene, "the card is gone before it has slid out");
        game.Wait(0.5f);
        Assert.False(card.ActiveInScene);
    }

    [Fact]
    public void The_tooltip_moves_to_the_box_clicked_last_and_loads_only_that()
    {
        using var game = Playtest.Start(AirportTowns.Stocked);
        var boxes = game.OpenMap().TakeOrder().FirstLine.ActiveBoxes;

        // The second tap moves the tooltip, so Load acts on the second box and the first carriage
        // stays an open order.
        game.Tap(boxes[0]).Tap(boxes[1]).Tap("Load");

        var carriages = Assert.IsType<StayingTrain>(game.FirstPlane).Carriages;
        Assert.Equal([TrainCarriageType.Order, TrainCarriageType.Loaded], carriages.Take(2).Select(carriage => carriage.Type));
        Assert.Null(Airport.Instance.CurrentTooltip);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_aircraft_picture_brings_in_its_cargo_only_after_showing_it_idle(bool wasSeenIdle, bool bringsCargo)
    {
        using var game = Playtest.Start(AirportTowns.Idle);
        // Opening and closing the airport first lets its picture show the idle aircraft. Only then
        // does taking the order play the clip that brings in the cargo.
        if (wasSeenIdle)
        {
            game.Tap("Airport").WaitFor<Airport>();
            game.Step(2).Tap("Close").WaitUntilGone<Airport>();
        }

        game.OpenMap().Tap("Order", within: game.MapTown(1).UI).Tap("LoadButton").WaitFor<Airport>();
        game.Step(2);

        var picture = Playtest.All<SlotStateController>(Airport.Instance.SlotsContainer).First();
        Assert.Equal(bringsCargo, Playtest.All<ClipPlayer>(picture).Any(clips => clips.IsPlayingClip("AirportLoadingState")));
    }

    [Fact]
    public void A_refresh_in_the_middle_of_an_unloading_lets_the_move_go_on_to_the_empty_stand()
    {
        using var game = Playtest.Start(AirportTowns.Stocked);
        game.OpenMap().TakeOrder().LoadAllBoxes().Wait(2);
        var flight = Assert.IsType<TravellingTrain>(game.FirstPlane);
        game.Skip(TimeSpan.FromSeconds(flight.EndTime - game.Profile.Time)).WaitUntil(() => game.FirstPlane is StayingTrain);
        var picture = Playtest.All<SlotStateController>(Airport.Instance.SlotsContainer).First();
        // Looks for a clip that is active, running and not yet past the given progress. The
        // default of 1 accepts any unfinished clip, while 0.5 accepts only its first half.
        bool Plays(string clip, float before = 1) => Playtest.All<ClipPlayer>(picture)
            .Any(clips => clips.Node.ActiveInScene && clips.IsPlaying && clips.Current is { } entry && entry.Name == clip && entry.Progress < before);

        var boxes = game.Wait(2).FirstLine.ActiveBoxes.ToList();
        // Catches the closing clip in its first half, so that the refresh falls into the middle of
        // the move.
        game.Tap(boxes[0]).WaitForBelt().Tap(boxes[1]).WaitUntil(() => Plays("AirportUnloadingStateFinish", before: 0.5f));
        Airport.Instance.UpdateSlots(useAnimation: false);
        game.Step(2);

        // The move to the empty stand must just have begun; a refresh that jumped to the end would
        // leave no such clip running.
        Assert.True(Plays("AirportEmptyState", before: 0.5f), "The refresh stopped the move before the aircraft came to the empty stand.");
        game.WaitUntil(() => !Plays("AirportEmptyState"), 5);
    }

    /// <summary>
    /// The level decides how many aircraft are on offer: one button at level 6 and two at level 10.
    /// </summary>
    [Theory]
    [InlineData(6, 1)]
    [InlineData(10, 2)]
    public void Only_the_planes_that_the_level_allows_offer_a_buy_button(int level, int offered)
    {
        using var game = Playtest.Start(Towns.AfterTutorial.With(town => town.Profile.Level = level));
        var airport = game.Tap("Airport").WaitFor<Airport>();
        game.Wait(0.5f);

        Assert.Equal(offered, Playtest.All<UIBuyTrainButton>(airport).Count(button => button.Node.ActiveInScene));
    }

    [Fact]
    public void A_lesson_on_its_own_rules_changes_nothing_real()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var airport = game.Tap("Airport").WaitFor<Airport>();
        airport.UserProfile = game.Profile.Clone(game.Config);
        // The API must work on the same clone the window shows. Both are replaced before
        // UpdateSlots redraws the lines, so the purchase below lands in the clone and the server's
        // list stays empty.
        airport.GameAPI = new GameApi(airport.UserProfile, game.Config);
        airport.UpdateSlots(useAnimation: false);

        game.Tap("Buy").Control("FindOrder");

        Assert.Single(airport.UserProfile.City.Trains);
        Assert.Empty(game.ServerProfile.City.Trains);
    }

    [Fact]
    public void Orders_that_expire_in_the_open_window_are_replaced_by_ones_that_can_be_taken()
    {
        using var game = Playtest.Start(AirportTowns.Idle);
        var window = game.OpenMap().Tap("Order").WaitFor<SelectWindow>();

        // Goes two seconds past the renewal: with 100 seconds left it skips 102.
        game.Skip(TimeSpan.FromSeconds(game.Profile.TrainOrders.NextUpdateTime - game.Profile.Time + 2));
        // A renewal time in the future shows that new orders have arrived. Two more frames let the
        // window take them over before it is turned to the next one.
        game.WaitUntil(() => game.Profile.TrainOrders.NextUpdateTime > game.Profile.Time).Step(2).Tap("Right");
        // Right has moved the choice from the first order to the second, hence index 1. Its id
        // must be the one the server records.
        var shown = window.CurrentOrders[1];
        game.Tap("LoadButton");

        Assert.Equal(shown.Id, Assert.IsType<StayingTrain>(Assert.Single(game.ServerProfile.City.Trains).Value).OrderId);
    }

    [Fact]
    public void Only_the_load_button_takes_an_order_for_an_idle_aircraft_in_the_choice_of_aircraft()
    {
        using var game = Playtest.Start(AirportTowns.Idle);
        var window = game.OpenMap().Tap("Order").WaitFor<SelectWindow>();
        game.Step(2);
        var picture = Playtest.All<SlotStateController>(window.AirplanesContainer).First();

        // A tap on the aircraft's picture must neither take the order nor close the window; the
        // frames after it give a wrong reaction time to show.
        game.Tap(picture.Node).Step(2);
        Assert.All(game.ServerProfile.City.Trains.Values, train => Assert.IsType<IdleTrain>(train));
        Assert.True(window.IsOpen);

        game.Tap("LoadButton").Step(2);
        Assert.IsType<StayingTrain>(Assert.Single(game.ServerProfile.City.Trains).Value);
    }

    [Fact]
    public void The_arrow_that_leads_nowhere_is_greyed_in_the_locked_blue_grey_and_takes_no_taps()
    {
        using var game = Playtest.Start(AirportTowns.Idle);
        var window = game.OpenMap().Tap("Order").WaitFor<SelectWindow>();
        game.Step(2);
        var left = Playtest.All<Button>(window).Single(static button => button.Node.Name == "Left");
        var picture = left.Node.Require<Image>();

        // The middle of the arrow's face, below its white stroke.
        var sprite = picture.Sprite!.Grey;
        var (x, y) = ((int)(sprite.Region.X + sprite.Region.Width * 0.3f), (int)(sprite.Region.Y + sprite.Region.Height * 0.75f));
        var pixels = sprite.Texture.Drawable!.GetPixels();
        // Pixels lie row by row, so the offset is full rows plus the column, times the bytes per
        // pixel. In a texture 100 wide, the point (30, 2) is pixel 230, with red in its first byte
        // and blue in its third.
        var at = (y * sprite.Texture.Width + x) * Texture.BytesPerPixel;
        var (red, blue) = (pixels[at], pixels[at + 2]);

        Assert.False(left.Interactable);
        Assert.True(picture.Greyscale);
        // A plain grey has equal channels, so blue must exceed red by more than a fifth: with red
        // at 100, blue must be above 120.
        Assert.True(blue > red * 1.2f, $"The greyed arrow is drawn in ({red}, {pixels[at + 1]}, {blue}), a plain grey.");
    }

    [Fact]
    public void The_supplies_popup_leads_to_the_airport_over_the_map()
    {
        using var game = Playtest.Start(AirportTowns.Idle);
        PopupManager.Instance.Show(AirportMaterialsInfoPopup.Id);

        game.Tap("airport_go").WaitFor<Airport>();
        game.WaitFor<GlobalMapCity>();
        // The airport must open on top of the map and not instead of it, so that closing it leads
        // back to the map.
        Assert.True(game.IsShown<GlobalMapPanel>() && game.IsShown<Airport>());

        game.Tap("Close").WaitFor<GlobalMapPanel>();
    }

    [Fact]
    public void The_supplies_popup_takes_the_place_of_the_window_on_top_and_the_one_beneath_returns()
    {
        using var game = Playtest.Start(AirportTowns.Idle);
        WindowsManager.Instance.ShowByUID(TaskWindow.Id);
        game.WaitFor<TaskWindow>(window => window.WindowState == WindowState.Opened);
        // Keeps the task window beneath the mayor's, giving the popup a stack of two to act on.
        WindowsManager.Instance.ShowByUID(MayorWindow.Id, removeFirst: false);
        game.WaitFor<MayorWindow>(window => window.WindowState == WindowState.Opened);
        PopupManager.Instance.Show(AirportMaterialsInfoPopup.Id);

        var airport = game.Tap("airport_go").WaitFor<Airport>(window => window.WindowState == WindowState.Opened);
        // Closing the airport brings back the task window, while the mayor's window, whose place
        // the airport took, must not return.
        game.Tap("Close", airport).WaitFor<TaskWindow>(window => window.WindowState == WindowState.Opened);

        Assert.True(game.IsShown<GlobalMapState>());
        Assert.False(game.IsShown<MayorWindow>());
    }

    [Fact]
    public void Missing_goods_and_the_rest_of_a_flight_can_be_paid_for()
    {
        // Emptying the store leaves the order short of goods, so loading a box leads to an offer
        // to buy them.
        using var game = Playtest.Start(AirportTowns.Idle.With(town => town.Profile.City.Storages[StorageType.Store].Products.Clear()));
        var cash = game.Profile.Cash;
        foreach (var box in game.OpenMap().TakeOrder().FirstLine.ActiveBoxes.ToList())
            game.Tap(box).Tap("Load").Tap(game.WaitFor<ActionButton>()).WaitUntilGone<ActionButton>();

        var price = game.WaitForBelt().Api.Utils.GetTrainAccelerationPrice(Assert.IsType<TravellingTrain>(game.FirstPlane));
        Assert.True(game.Profile.Cash < cash);
        // Read again after the goods are paid for, so that the last check measures only the price
        // of ending the flight.
        cash = game.Profile.Cash;

        // The button is found by the price written on it, so the sum shown must equal the one just
        // calculated.
        game.Tap($"{price}", within: game.FirstLine).Tap(game.WaitFor<ActionButton>());

        Assert.IsType<StayingTrain>(Assert.Single(game.ServerProfile.City.Trains).Value);
        Assert.Equal(cash - price, game.ServerProfile.Cash);
    }

    [Fact]
    public void A_video_shortens_a_flight()
    {
        using var game = Playtest.Start(AirportTowns.Stocked);

        game.OpenMap().TakeOrder().LoadAllBoxes().Tap("Video").WatchVideo().Wait(1);

        // The count is taken from the server's profile, which shows that the watched video was
        // registered there and not only in the window.
        Assert.Equal(1, game.ServerProfile.AdsPlacementCounters[AdsPlacementType.AccelerateTrain].Count);
    }
}
