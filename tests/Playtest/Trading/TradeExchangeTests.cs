/*
 * Plays the trade exchange from its window through to the server: layout of the racks, loading,
 * sending, buying missing goods and bringing the truck back. Tests start from a prepared town, act
 * by tapping named controls, and compare the client's game.Profile or the window with
 * game.ServerProfile. The city's plane is the state they share: a LoadingPlane while boxes are
 * filled, a TravellingPlane after sending, and a LoadingPlane again on return. Expected sums are
 * therefore taken before the tap that replaces the plane.
 */
namespace Hollowmere.Playtests.Trading;

public sealed class TradeExchangeTests
{
    /// <summary>The holds stand at the top of the window's page, level with the time that is left, and wholly on it.</summary>
    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(1024, 768, "ru")]
    public void The_holds_stand_level_with_the_time_left_at_the_top_of_the_window(int width, int height, string language)
    {
        using var game = Playtest.Start(TradeTowns.Stocked, new Setup { ScreenSize = new(width, height), Language = language });
        var window = game.OpenExchange();
        game.Wait(1);
        // All rectangles are in world coordinates, so parts from different branches of the window
        // can be compared directly.
        var (crates, time, page) = (window.CargoStatuses.WorldRect, window.TimeLabelText.UiNode.WorldRect, window.Frame.Body.WorldRect);
        var holds = Playtest.All<OrdersColumn>(window).Select(static hold => hold.UiNode.WorldRect).ToList();

        // The tolerance grows with the screen: 30 units at a height of 900 become 24 at 720 and
        // 25.6 at 768.
        Assert.True(Math.Abs(crates.Center.Y - time.Center.Y) < 30 * height / 900f,
            $"The holds' crates stand at {crates.Center.Y:0}, the time left at {time.Center.Y:0}.");
        Assert.Equal(3, holds.Count);
        // With both extreme corners on the page, the whole rectangle is on it.
        Assert.All(holds, hold => Assert.True(page.Contains(hold.Min) && page.Contains(hold.Max), $"A hold at {hold} leaves the page at {page}."));
    }

    /// <summary>
    /// The racks reach down to the page's foot with their rows of boxes spread over them, each row on a shelf; and every
    /// reward's figure, in the window and in the driver's words, stands below its picture rather than over it.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(1024, 768, "ru")]
    public void The_racks_fill_the_page_and_the_rewards_figures_stand_clear_of_their_pictures(int width, int height, string language)
    {
        using var game = Playtest.Start(TradeTowns.Stocked, new Setup { ScreenSize = new(width, height), Language = language });
        var window = game.OpenExchange();
        game.Wait(1);
        var page = window.Frame.Body.WorldRect;
        var holds = Playtest.All<OrdersColumn>(window).Select(static hold => hold.UiNode.WorldRect).ToList();
        Assert.Equal(3, holds.Count);
        // Y is the lower edge. On a page 600 high a hold must begin less than 60 above the foot,
        // and its top may pass the page's top by no more than 1, which allows for rounding.
        Assert.All(holds, hold => Assert.True(hold.Y - page.Y < 0.1f * page.Height && hold.YMax <= page.YMax + 1,
            $"A hold spans {hold.Y:0} to {hold.YMax:0} on a page from {page.Y:0} to {page.YMax:0}."));

        var boxes = window.BoxCells.Select(static box => box.UiNode.WorldRect).ToList();
        // Rounding makes boxes that differ by a fraction of a unit count as one row.
        var rows = boxes.Select(static box => MathF.Round(box.Y)).Distinct().Order().ToList();
        // With a single row the pairing below would yield nothing and pass, so two rows are
        // required first.
        Assert.True(rows.Count >= 2, $"{rows.Count} row of boxes.");
        // Each row is paired with the next one up, and the distance is measured from foot to foot.
        // Boxes 100 high need rows more than 120 apart, which leaves a gap of over 20 between
        // them.
        Assert.All(rows.Zip(rows.Skip(1)), pair => Assert.True(pair.Second - pair.First > 1.2f * boxes[0].Height,
            $"Rows of boxes {boxes[0].Height:0} high stand at {pair.First:0} and {pair.Second:0}, close together."));

        AssertFiguresClear(window.RewardCells.SelectMany(static cell => cell.ActiveItems));
        // Nothing has been loaded, so the driver's popup shows the rewards as they stand for an
        // unfilled truck.
        game.Tap("SendTruck", window);
        var words = game.WaitFor<TradeExchangeContent>();
        game.Wait(1);
        AssertFiguresClear(Playtest.All<RewardItemBase>(words).Where(static item => item.Node.ActiveInScene));

        static void AssertFiguresClear(IEnumerable<RewardItemBase> items)
        {
            // Hidden figures keep a rectangle as well, so only those active in the scene are
            // compared. NotEmpty stops the check from passing when no figure is shown at all.
            var shown = items.Where(static item => item.Count.Node.ActiveInScene).ToList();
            Assert.NotEmpty(shown);
            Assert.All(shown, item => Assert.False(item.Icon.UiNode.WorldRect.Overlaps(item.Count.UiNode.WorldRect),
                $"\"{item.Count.Text}\" at {item.Count.UiNode.WorldRect} is printed over its picture at {item.Icon.UiNode.WorldRect}."));
        }
    }

    /// <summary>
    /// Each rack's crates stand on all three of its shelves rather than leaving the lowest one bare, each shelf's in its
    /// middle, and each crate's amount stays inside the rack, clear of the end piece at its side.
    /// </summary>
    [Theory]
    [InlineData(3, 1280, 720, "en")]
    [InlineData(4, 1280, 720, "en")]
    [InlineData(4, 1920, 1080, "ru")]
    public void Every_shelf_of_a_rack_carries_crates_and_their_amounts_stay_inside_the_rack(int crates, int width, int height, string language)
    {
        var town = TradeTowns.StockedWith(crates);
        using var game = Playtest.Start(town, new Setup { ScreenSize = new(width, height), Language = language });
        var window = game.OpenExchange();
        game.Wait(1);
        var holds = Playtest.All<OrdersColumn>(window).Select(static hold => hold.UiNode.WorldRect).ToList();
        Assert.Equal(3, holds.Count);
        // Turns the rack's layout units into world units: a rack drawn at half of
        // OrdersColumn.Width gives 0.5, and the margin of 18 used below becomes 9.
        var scale = holds[0].Width / OrdersColumn.Width;
        foreach (var hold in holds)
        {
            // Boxes are assigned by where their centre lies, not by their hold index, so a crate
            // drawn outside its rack is missing from the count and fails the next line.
            var boxes = window.BoxCells.Where(box => hold.Contains(box.UiNode.WorldRect.Center)).ToList();
            Assert.Equal(crates, boxes.Count);
            var rows = boxes.Select(static box => MathF.Round(box.UiNode.WorldRect.Y)).Distinct().Count();
            // Three crates must stand one to a shelf; with four, one shelf carries two.
            Assert.True(rows == 3, $"The {boxes.Count} crates of the rack at {hold} stand on {rows} of its three shelves.");
            Assert.All(boxes.GroupBy(static box => MathF.Round(box.UiNode.WorldRect.Y)), row =>
            {
                // Takes the middle of the span from the row's leftmost edge to its rightmost.
                // Crates at 10 to 30 and 50 to 70 give 40, which must lie within 1 of the rack's
                // centre.
                var middle = (row.Min(static box => box.UiNode.WorldRect.X) + row.Max(static box => box.UiNode.WorldRect.XMax)) / 2;
                Assert.True(Math.Abs(middle - hold.Center.X) < 1, $"A shelf's crates stand about {middle:0}, off the rack's middle at {hold.Center.X:0}.");
            });
            Assert.All(boxes, box => Assert.True(box.CountText.UiNode.WorldRect.XMax <= hold.XMax - 18 * scale,
                $"\"{box.CountText.Text}\" ends at {box.CountText.UiNode.WorldRect.XMax:0}, on the rack's edge at {hold.XMax:0}."));
        }
    }

    [Fact]
    public void A_full_load_is_sent_with_its_speed_bonus_and_its_wings_lead_the_board()
    {
        using var game = Playtest.Start(TradeTowns.Stocked);
        var window = game.OpenExchange();
        var plane = (LoadingPlane)game.Profile.City.Plane;
        var boxes = TradeTowns.Boxes(game.Profile).ToList();
        // The expected coins are the present ones plus those of every box and every reward set,
        // summed before any box is loaded. A set without coins counts as 0.
        var coins = game.Profile.Coins + boxes.Sum(box => box.Rewards.FindOne<CoinsReward>()!.Coins)
            + plane.RewardSets.Sum(set => set.FindOne<CoinsReward>()?.Coins ?? 0);
        // Unlike coins, wings are required in every reward set; a set lacking them ends the test
        // with an exception here.
        var wings = game.Profile.Wings + plane.RewardSets.Sum(set => set.FindOne<WingsReward>()!.Wings);

        LoadEveryBox(game, window);
        // The rolls can be compared with their closed position only because LoadEveryBox waits
        // after its last box.
        Assert.All(window.OrdersColumns, column => Assert.Equal(OrdersColumn.ClosedY, column!.Roll.AnchoredY));
        Assert.True(game.Heard("ui_market_close"));

        game.Tap("SendTruck", window).WaitFor<TradeExchangeContent>();
        // The bonus is asked for while the plane is still loading, just before the send tap, and
        // is added to the earlier sums when the server's totals are checked.
        var bonus = game.Api.Utils.GetPlaneLoadingTimeBonus(plane).ToList();
        Assert.True(game.Shows("Every rack is full"));
        game.Tap("SendPlane_Send").WaitUntilGone<CharacterPopup>();

        // The server's profile is the one compared, which shows that the sending and its rewards
        // arrived there and not just in the client.
        Assert.IsType<TravellingPlane>(game.ServerProfile.City.Plane);
        Assert.Equal(coins + bonus.FindOne<CoinsReward>()!.Coins, game.ServerProfile.Coins);
        Assert.Equal(wings + bonus.FindOne<WingsReward>()!.Wings, game.ServerProfile.Wings);
        Assert.True(game.Heard("go_truck"));
        Assert.True(window.LoadNowButton.Node.ActiveInScene);
        // If the plane is not travelling, the expected number is -1, which no count can equal, so
        // the assertion fails instead of passing on an empty list.
        Assert.Equal(game.Profile.City.Plane is TravellingPlane next ? next.NextProducts.Count : -1, window.NextProductCells.Count());

        var board = game.Tap("trade_leaderboard", window).WaitFor<TradeExchangeLeaderboard>(shown => shown.IsOpen);
        game.Wait(1);
        // The player's own row must carry the wings just earned, and the figure must also be
        // visible on the board.
        Assert.Contains(board.ActualData!, row => row.Id == game.Profile.Id && row.Score == game.Profile.Wings);
        Assert.Contains($"{game.Profile.Wings}", game.VisibleTexts(board));
    }

    [Fact]
    public void A_partial_load_earns_only_its_full_holds_and_no_bonus()
    {
        using var game = Playtest.Start(TradeTowns.Stocked);
        var window = game.OpenExchange();
        var plane = (LoadingPlane)game.Profile.City.Plane;
        foreach (var box in window.BoxCells.Where(cell => cell.CargoHoldIndex == 0).ToList())
            game.Tap(box).Tap("Load").Wait(0.2f);
        // Read after the loading, so anything the boxes have paid is already included and only the
        // set of hold 0 is left to add. Since the final check is for equality, a speed bonus or
        // another hold's set would break it.
        var coins = game.Profile.Coins + plane.RewardSets[0].FindOne<CoinsReward>()!.Coins;

        game.Tap("SendTruck", window).WaitFor<TradeExchangeContent>();
        Assert.True(game.Shows("The truck isn't full"));
        game.Tap("SendPlane_Send").WaitUntilGone<CharacterPopup>();

        Assert.Equal(coins, game.ServerProfile.Coins);
    }

    /// <summary>
    /// The driver speaks of the truck that the window sends, both when a hold is short and when the load is full, in the
    /// words of the window's own send button.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(1024, 768, "ru")]
    public void The_driver_s_headings_name_the_truck_that_the_window_sends(int width, int height, string language)
    {
        using var game = Playtest.Start(TradeTowns.Stocked, new Setup { ScreenSize = new(width, height), Language = language });
        var window = game.OpenExchange();
        // Takes the last word of the button's label as the word for the truck, so the label must
        // end with that word in each tested language.
        var truck = window.SendNowButton.Label.Text.Split(' ')[^1];

        game.Tap("SendTruck", window);
        var words = game.WaitFor<TradeExchangeContent>();
        var warning = game.VisibleTexts(words)[0];
        // Switches the popup to its full-load wording directly, with 70 coins for hold 0 and no
        // bonus, so that both headings can be read without loading any box.
        words.SetAsReady(new Dictionary<int, RewardBase[]> { [0] = [new CoinsReward(70)] }, null);
        var ready = game.VisibleTexts(words)[0];

        // Case is ignored because the word may be capitalised differently in a heading and on the
        // button.
        Assert.All([warning, ready], heading => Assert.Contains(truck, heading, StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void Choosing_to_go_on_loading_keeps_the_truck()
    {
        using var game = Playtest.Start(TradeTowns.Stocked);

        // Backing out of the popup must leave the server's plane in its loading state.
        game.Tap("SendTruck", game.OpenExchange()).Tap("SendPlane_Back").WaitUntilGone<CharacterPopup>();

        Assert.IsType<LoadingPlane>(game.ServerProfile.City.Plane);
    }

    [Fact]
    public void Missing_goods_are_bought_for_cash_and_loaded()
    {
        // With no goods in stock, loading leads to an offer to buy them, and the 500 cash pays for
        // it.
        using var game = Playtest.Start(TradeTowns.Empty.With(town => town.Profile.Cash = 500));
        var window = game.OpenExchange();
        var cell = window.BoxCells.First();
        var cash = game.Profile.Cash;

        // The second tap accepts the offer; its button disappearing marks the end of the purchase.
        game.Tap(cell).Tap("Load").Tap(game.WaitFor<ActionButton>()).WaitUntilGone<ActionButton>();

        // The cell's own hold and box indexes lead to the matching box in the server's plane.
        var hold = ((LoadingPlane)game.ServerProfile.City.Plane).Cargos[cell.CargoHoldIndex];
        Assert.Equal(PlaneCargoBoxType.Loaded, hold.Boxes[cell.CargoBoxIndex].Type);
        Assert.True(game.ServerProfile.Cash < cash);
        // The bought goods go into the box, so none may be left in stock.
        Assert.Equal(0, game.Stock(cell.MaterialProduct!.Name));
    }

    [Fact]
    public void A_travelling_truck_is_brought_back_for_its_price()
    {
        // Sending the plane while the town is prepared lets the game start with the truck already
        // on its way.
        using var game = Playtest.Start(TradeTowns.Stocked.With(town => town.Actions.SendPlane()));
        var window = game.OpenExchange();
        // The price must be read before the tap: the cast needs a TravellingPlane, and the plane
        // is a LoadingPlane once the truck is back.
        var price = game.Api.Utils.GetPlaneAccelerationPrice((TravellingPlane)game.Profile.City.Plane);
        var cash = game.Profile.Cash;

        game.Tap("ReturnTruck", window).Tap(game.WaitFor<ActionButton>()).WaitUntilGone<ActionButton>();

        Assert.IsType<LoadingPlane>(game.ServerProfile.City.Plane);
        Assert.Equal(cash - price, game.ServerProfile.Cash);
        Assert.NotEmpty(window.BoxCells);
    }

    [Fact]
    public void A_truck_that_comes_in_while_the_exchange_is_closed_shows_its_boxes_at_the_next_look()
    {
        using var game = Playtest.Start(TradeTowns.Stocked.With(town => town.Actions.SendPlane()));
        // Opening and closing the window first means that the truck arrives after the window has
        // already shown it travelling.
        game.Tap("Close", game.OpenExchange()).WaitUntilGone<TradeExchangeWindow>();

        // One second beyond the travel time puts the clock past the arrival, not right on it.
        game.Skip(TimeSpan.FromSeconds(Towns.Config.Constants.PlaneSettings.TravelTime + 1)).Wait(1);

        Assert.IsType<LoadingPlane>(game.Profile.City.Plane);
        Assert.NotEmpty(game.OpenExchange().BoxCells);
        game.AssertInStep();
    }

    [Fact]
    public void A_truck_that_came_in_by_itself_starts_its_loading_time_on_both_sides_when_it_is_seen()
    {
        using var game = Playtest.Start(TradeTowns.Stocked.With(town =>
        {
            // The truck is sent and the town is then updated to one second past its arrival, so
            // the game begins with a truck that came in while nobody was looking.
            town.Actions.SendPlane();
            town.Actions.Update(town.Profile.Time + Towns.Config.Constants.PlaneSettings.TravelTime + 1);
        }));
        var waiting = Assert.IsType<LoadingPlane>(game.Profile.City.Plane);
        // The arrived plane has an EndTime but its countdown is not yet running.
        Assert.False(waiting.IsCountdown);
        // Goes 5 seconds past that EndTime: if it lies 600 seconds ahead, 605 are skipped. A
        // loading time that had started on arrival would have run out by now.
        game.Skip(TimeSpan.FromSeconds(waiting.EndTime - game.Profile.Time + 5));

        game.OpenExchange();
        game.Wait(1);

        var client = Assert.IsType<LoadingPlane>(game.Profile.City.Plane);
        var server = Assert.IsType<LoadingPlane>(game.ServerProfile.City.Plane);
        Assert.True(server.IsCountdown);
        // Equal end times show that client and server began the countdown from the same moment
        // when the window was opened.
        Assert.Equal(client.EndTime, server.EndTime);
    }

    [Fact]
    public void A_truck_that_waited_unseen_counts_down_its_whole_loading_time_from_the_first_look()
    {
        using var game = Playtest.Start(TradeTowns.Stocked.With(town =>
        {
            town.Actions.SendPlane();
            town.Actions.Update(town.Profile.Time + Towns.Config.Constants.PlaneSettings.TravelTime + 1);
        }));
        var waiting = (LoadingPlane)game.Profile.City.Plane;
        // Passing the old EndTime by 5 seconds would make the time left negative if the window
        // showed it before the countdown was started.
        game.Skip(TimeSpan.FromSeconds(waiting.EndTime - game.Profile.Time + 5));

        // Every frame of the opening counts: the first one already shows the truck's time.
        var window = (TradeExchangeWindow)WindowsManager.Instance.ShowByUID(
            TradeExchangeWindow.Id, new TradeExchangeWindowContent(game.Profile, game.Api))!;
        // The wait's condition also gathers the visible texts at each check, so wording that
        // appears only during the opening is caught as well.
        var shown = new List<string>();
        game.WaitUntil(() =>
        {
            shown.AddRange(game.VisibleTexts(window));
            return window.WindowState == WindowState.Opened;
        }).Step(3);

        // The expected time comes from the plane after the opening, when its countdown has been
        // started. The hours label is compared as two digits, so 3 hours read "03".
        var left = TimeSpan.FromSeconds(game.Api.Utils.GetPlaneTimeLeft(game.Profile.City.Plane));
        Assert.Equal($"{left.Hours:00}", window.HoursLabel.Text);
        // A text that begins with a minus sign would be a negative time, whether seen during the
        // opening or after it.
        Assert.DoesNotContain(shown.Concat(game.VisibleTexts(window)), text => text.StartsWith('-'));
    }

    [Fact]
    public void The_trade_button_of_the_panel_opens_the_exchange()
    {
        using var game = Playtest.Start(TradeTowns.Stocked);

        // The panel's button can be tapped only when nothing covers it, so the screen must be
        // clear first.
        game.WaitForClearScreen().Tap("Trade");

        Assert.NotEmpty(game.WaitFor<TradeExchangeWindow>(window => window.WindowState == WindowState.Opened).BoxCells);
    }

    [Fact]
    public void The_small_box_popup_tells_the_stock_and_loads_its_box()
    {
        using var game = Playtest.Start(TradeTowns.Stocked);
        var window = game.OpenExchange();
        var cell = window.BoxCells.First();
        // The amount is taken from the first box in the profile, which must be the box behind the
        // window's first cell.
        var need = TradeTowns.Boxes(game.Profile).First().Requirement.Count;

        // The popup is opened directly and not by a tap, with the amount needed and the stock
        // passed in. A stock of 12 and a need of 5 must read "12/5".
        window.BoxPopup.ShowPopup(null, need, game.Stock(cell.MaterialProduct!.Name), 0, 0, cell.UiNode);
        Assert.Equal($"{game.Stock(cell.MaterialProduct.Name)}/{need}", window.BoxPopup.AmountStatus.Text);
        game.Tap("BoxLoad", window);

        // The first cell stands for box 0 of hold 0, so that box must be loaded on the server.
        Assert.Equal(PlaneCargoBoxType.Loaded, ((LoadingPlane)game.ServerProfile.City.Plane).Cargos[0].Boxes[0].Type);
    }

    /// <summary>
    /// Loads until no cell is left unloaded, looking the next one up afresh after each box so that
    /// changes to the cells are taken in. The loop ends only when all cells report AlreadyLoaded,
    /// so the town needs enough goods for every box. The last wait lets the closing animations
    /// finish before the caller checks them.
    /// </summary>
    private static void LoadEveryBox(Playtest game, TradeExchangeWindow window)
    {
        while (window.BoxCells.FirstOrDefault(cell => !cell.AlreadyLoaded) is { } cell)
            game.Tap(cell).Tap("Load").Wait(0.3f);
        game.Wait(3);
    }
}
