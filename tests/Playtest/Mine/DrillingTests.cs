/*
 * Plays the drilling mine through its window and checks that the board on screen, the client's
 * grid and the server's grid stay alike. Many tests lay a small board from strings before the
 * session starts, open the mine, and then drop tools with Drill or tap finds. A drop made with
 * settle set to false leaves the board in motion for the next step. AssertShowsGrid compares the
 * window with the client's grid, and AssertSameMine compares that grid with the server's. DigTo
 * and TakeAndClose serve the long random run, which starts deep in the shaft.
 */
namespace Hollowmere.Playtests.Mine;

public sealed class DrillingTests
{
    [Fact]
    public void Each_tool_breaks_on_the_board_what_the_rules_break_and_the_board_follows_the_depth()
    {
        // A string is a row from the top and a character a cell: D is dirt, S stone, R rock and a
        // dot a cell already dug out.
        using var game = Playtest.Start(MineSteps.Drilling().With(town => MineBoard.Lay(town,
            "DDD.DDR",
            "DDDDDDD",
            "SDDDDDD",
            "DDDDDDD")));
        var window = game.OpenMine();
        var mine = game.Profile.MineGame!;
        var picks = game.Stock("Pick");

        game.Drill(window, "Pick", new Point(0, 0));
        Assert.Equal(mine.Prop.EmptyTileProp, mine.Grid[0, 0]!.Prop);
        // Digging out the top cell lets light reach the one beneath it, which is what makes that
        // one open to a pick.
        Assert.True(mine.Grid[0, 1]!.IsInLight);
        Assert.Equal(picks - 1, game.Stock("Pick"));

        // Dynamite needs a dug-out cell, here the gap at column 3. It clears the dirt along the
        // row but leaves the rock at column 6, and the board still goes down by one.
        game.Drill(window, "Dynamite", new Point(3, 0));
        Assert.Equal(
            ["Empty", "Empty", "Empty", "Empty", "Empty", "Empty", "Rock"],
            mine.Grid.GetLine(0).Select(tile => tile.Prop.Name));
        Assert.Equal((1, 1), (mine.Deep, window.CurrentDeep));

        game.Drill(window, "Bomb", new Point(3, 0));
        Assert.Equal(2, mine.Deep);
        Assert.Equal(2, window.CurrentDeep);
        Assert.True(game.Heard("drill_down"));
        var walls = window.Node.GetInChildren<DrillingStationBackground>()!.ScrollObjects.Select(wall => wall.AnchoredY);
        // The wall pieces stand 560 units apart (112, -448, -1008), so they still join without a
        // gap after the board has moved down.
        Assert.Equal([112f, -448f, -1008f], walls);

        window.AssertShowsGrid(mine);
        MineBoard.AssertSameMine(mine, game.ServerProfile.MineGame!);
    }

    /// <summary>
    /// The window stands tall between the toolbar and the top of the screen; on a narrow one its ribbon met the coins. Where the
    /// counters stand well to its sides the ribbon rises into their row, so the window is drawn no smaller than the screen needs.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, false)]
    [InlineData(1280, 1024, false)]
    [InlineData(1680, 1050, false)]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1080, true)]
    public void The_title_ribbon_keeps_clear_of_the_counters_and_rises_beside_them_where_there_is_room(int width, int height, bool beside)
    {
        using var game = Playtest.Start(MineSteps.Drilling(), new Setup { ScreenSize = new(width, height) });
        var window = game.OpenMine();
        game.Step(60);
        var hud = game.WaitFor<GameWindow>();

        var ribbon = window.Node.Tree().OfType<UiNode>().First(static node => node.Name == "Ribbon").WorldRect;
        // Only visible parts that draw a picture or a text count. A bare container can be larger
        // than what it shows and would report an overlap that no one sees.
        var counters = new[] { hud.LevelPanel, hud.CoinsPanel, hud.CashPanel }.SelectMany(static panel => panel.Tree().OfType<UiNode>())
            .Where(static part => part.ActiveInScene && (part.Get<Image>() is not null || part.Get<Label>() is not null)).ToList();
        // The offenders are turned into names and places, so a failure tells which part is in the
        // way.
        Assert.Empty(counters.Where(part => part.WorldRect.Overlaps(ribbon)).Select(part => $"{part.Name} at {part.WorldRect}"));
        var coinsFoot = hud.CoinsPanel.Tree().OfType<UiNode>().Where(static part => part.ActiveInScene).Min(static part => part.WorldRect.Y);
        // The comparison binds before the equality: the ribbon's top must be above the coins'
        // lower edge exactly when beside is true. On the narrower screens it has to stay below.
        Assert.True(ribbon.YMax > coinsFoot == beside, $"The ribbon's top at {ribbon.YMax}, the coins' foot at {coinsFoot}");
    }

    [Fact]
    public void Only_dark_solid_cells_lie_in_the_shadow_and_the_shadows_leave_shelves_and_dug_out_cells_out()
    {
        using var game = Playtest.Start(MineSteps.Drilling().With(town => MineBoard.Lay(town, "DDDDDDD", "D.HDDDD", "DDDDDDD")));
        var window = game.OpenMine();
        var mine = game.Profile.MineGame!;
        // The cells at columns 1 and 2 of the middle row are the dug-out one and the shelf (H),
        // and neither has a shadow of its own.
        Assert.All((int[])[1, 2], x => Assert.Null(window.GetTile(x, 1)!.Data.ShadowTile));

        // Below is dark dirt; the dug-out cell beside the first and the shelf beside the second join no shadow.
        Assert.Equal([4, 12], ((int[])[0, 3]).Select(x => window.GetTile(x, 1)!.Data.ShadowTile!.NeighborsCollectionIndex));
        // Under the dug-out cell only left and right join, 2+8. The bit for below is masked out,
        // because the row beneath the laid ones is not set by this test.
        Assert.Equal(2 + 8, window.GetTile(1, 2)!.Data.ShadowTile!.NeighborsCollectionIndex & ~4);

        game.Drill(window, "Pick", new Point(0, 0));

        Assert.True(mine.Grid[0, 1]!.IsInLight);
        // A cell that comes into the light must drop its shadow at once, not when the board is
        // next built.
        Assert.Null(window.GetTile(0, 1)!.Data.ShadowTile);
        window.AssertShowsGrid(mine);
    }

    [Fact]
    public void A_stone_that_survives_a_pick_stays_busy_and_breaks_at_the_second()
    {
        using var game = Playtest.Start(MineSteps.Drilling().With(town => MineBoard.Lay(town, "SDDDDDD", "DDDDDDD")));
        var window = game.OpenMine();
        var mine = game.Profile.MineGame!;
        var stone = window.GetTile(0, 0)!;

        game.Drill(window, "Pick", new Point(0, 0)).Wait(3);

        // The first pick leaves a strength of 1, and the tile on the board agrees. The tile stays
        // busy although the blow is long over, so Busy alone must not be read as a reason to
        // refuse the next pick.
        Assert.Equal(("Stone", 1, 1, true), (mine.Grid[0, 0]!.Prop.Name, mine.Grid[0, 0]!.Strength, stone.Data.Hp, stone.Busy));

        game.Drill(window, "Pick", new Point(0, 0)).Wait(3);

        Assert.Equal((mine.Prop.EmptyTileProp, false), (mine.Grid[0, 0]!.Prop, stone.Busy));
        window.AssertShowsGrid(mine);
        MineBoard.AssertSameMine(mine, game.ServerProfile.MineGame!);
    }

    [Fact]
    public void Refused_drops_say_why_and_change_nothing()
    {
        // The three drops break one rule each: (1, 0) is already dug out, (0, 1) lies in the dark
        // under solid dirt, and (0, 0) is solid where dynamite needs an empty cell.
        using var game = Playtest.Start(MineSteps.Drilling().With(town => MineBoard.Lay(town, "D.RRRRR", "DDD.DDD")));
        var window = game.OpenMine();
        var stock = (game.Stock("Pick"), game.Stock("Dynamite"));

        game.Drill(window, "Pick", new Point(1, 0)).WaitForText("This cell is already dug out");
        game.Drill(window, "Pick", new Point(0, 1)).WaitForText("Too dark to dig here");
        game.Drill(window, "Dynamite", new Point(0, 0)).WaitForText("Place it in a dug-out cell");

        Assert.Equal(stock, (game.Stock("Pick"), game.Stock("Dynamite")));
        window.AssertShowsGrid(game.Profile.MineGame!);
    }

    [Fact]
    public void The_key_A_hides_the_boards_sparks_and_shows_them_again()
    {
        using var game = Playtest.Start(MineSteps.Drilling().With(town => MineBoard.Lay(town, "D.DDDDD", "DDDDDDD")));
        var window = game.OpenMine();
        // The blast is not waited out, since the emitters exist to be collected only while it
        // runs. The same list is then used to check both presses of the key.
        game.Drill(window, "Dynamite", new Point(1, 0), settle: false);
        var emitters = window.Node.GetAllInChildren<ParticleImage>();
        Assert.NotEmpty(emitters);

        game.Press(Key.A);
        Assert.All(emitters, static emitter => Assert.False(emitter.Node.Active));

        game.Press(Key.A).Settle(window);
        Assert.All(emitters, static emitter => Assert.True(emitter.Node.Active));
        window.AssertShowsGrid(game.Profile.MineGame!);
    }

    [Fact]
    public void A_tool_let_go_below_the_boards_opening_touches_none_of_the_rows_built_out_of_sight()
    {
        using var game = Playtest.Start(MineSteps.Drilling().With(town =>
        {
            MineBoard.Lay(town, "DDDDDDD", "DDDDDDD", "DDDDDDD", "DDDDDDD", "DDDDDDD", "DDDDDDD", "DDDDDDD");
            // The hidden cell is lit by hand, so darkness cannot be the reason why the pick leaves
            // it alone; only its place outside the opening can.
            town.Profile.MineGame!.Grid[0, 5]!.IsInLight = true;
        }));
        var window = game.OpenMine();
        var board = (UiNode)window.Node.GetInChildren<Mask>()!.Node;
        var hidden = window.GetTile(0, 5)!;
        // Confirms the test's own premise: were the cell inside the masked area, the drop would be
        // an ordinary one.
        Assert.False(board.Contains(Playtest.PixelOf(hidden)));
        var picks = game.Stock("Pick");

        var from = Playtest.PixelOf(window.ToolOf("Pick"));
        // The drag first goes up by 40 and only then down to the hidden cell, so the tool is
        // already in hand when it is let go below the opening.
        game.Drag(from, from + new Vector2(0, 40), Playtest.PixelOf(hidden)).Settle(window);

        Assert.Equal(("Dirt", picks), (game.Profile.MineGame!.Grid[0, 5]!.Prop.Name, game.Stock("Pick")));
        MineBoard.AssertSameMine(game.Profile.MineGame!, game.ServerProfile.MineGame!);
    }

    [Fact]
    public void The_board_closed_in_the_town_gives_back_the_towns_own_sounds()
    {
        using var game = Playtest.Start(MineSteps.Drilling());
        game.OpenMine();
        game.Press(Key.Escape).WaitUntilGone<DrillingStation>().Wait(1);

        // Only looping sounds that have not been stopped count as the background; a short effect
        // still ringing out is left aside.
        var playing = game.Platform.Sounds.Where(sound => !sound.IsStopped && sound.Loops)
            .Select(sound => Path.GetFileNameWithoutExtension(sound.Clip.Name)).ToHashSet();
        Assert.Equal((true, true, false), (playing.Contains("town"), playing.Contains("nature"), playing.Contains("global_map")));
    }

    [Fact]
    public void A_pick_swung_at_the_outer_column_stays_within_the_board()
    {
        using var game = Playtest.Start(MineSteps.Drilling().With(town => MineBoard.Lay(town, "DDDDDDD", "DDDDDDD")));
        var window = game.OpenMine();
        var board = (UiNode)window.Node.GetInChildren<Mask>()!.Node;
        // Column 6 is the last of the seven, where a swing to the right has the least room. The
        // drop is not settled, so that the swing can be watched.
        game.Drill(window, "Pick", new Point(6, 0), settle: false);
        var pick = Playtest.All<DrillingStationPickToolAnimation>().Single(animation => animation.Node.ActiveInScene);
        var icon = (UiNode)pick.Root.GetInChildren<Image>()!.Node;

        // The swing is sampled every tenth of a second, at most 20 times, and the loop ends early
        // when the animation's node goes inactive.
        for (var frame = 0; frame < 20 && pick.Node.ActiveInScene; frame++)
        {
            Assert.InRange(icon.WorldRect.XMax, board.WorldRect.X, board.WorldRect.XMax);
            game.Wait(0.1f);
        }
    }

    [Fact]
    public void Finds_are_collected_by_a_tap_and_a_chest_opens_for_cash()
    {
        var chestProp = Towns.Config.CashChests.Values.First();
        using var game = Playtest.Start(MineSteps.Drilling(cash: 100).With(town =>
        {
            MineBoard.Lay(town, ".......", "DDDDDDD");
            var grid = town.Profile.MineGame!.Grid;
            grid[1, 0]!.Treasure = new MineRewardTreasure { Rewards = [new CoinsReward(40)], RewardType = MineRewardTreasureType.Coins };
            grid[3, 0]!.Treasure = new MineCashChestTreasure { CashChest = new CashChest { Prop = chestProp } };
            grid[5, 0]!.Treasure = new MineRewardTreasure
            {
                Rewards = [new MaterialReward(Towns.Product("Pick"), 7)],
                RewardType = MineRewardTreasureType.MessageInBottle,
            };
        }));
        var window = game.OpenMine();
        // Balances are noted before the first tap, so later checks measure the finds alone and not
        // what the town began with.
        var (coins, cash, picks) = (game.Profile.Coins, game.Profile.Cash, game.Stock("Pick"));

        game.Tap(window.GetTile(1, 0)!).Settle(window);
        Assert.Equal(coins + 40, game.Profile.Coins);
        Assert.True(game.Heard("drill_coin"));

        game.Tap(window.GetTile(5, 0)!);
        var bottle = game.WaitFor<TakeBottlePopup>(popup => popup.WindowState == WindowState.Opened);
        Assert.False(window.IsOpen, "The bottle left the board open beneath it.");
        game.Tap("TakeBottle", bottle).WaitUntilGone<TakeBottlePopup>().Wait(0.5f);
        Assert.Equal(picks + 7, game.Stock("Pick"));
        // Taking the bottle closed the board for good, so the test has to open the mine again and
        // take the window anew before it can tap the chest.
        Assert.False(window.IsOpen, "The board came back with no one asking for it.");

        window = game.OpenMine();
        game.Tap(window.GetTile(3, 0)!);
        var lockBox = game.WaitFor<DrillingStationLockBoxPopup>(popup => popup.WindowState == WindowState.Opened);
        var found = game.Tap(lockBox.ActionButton).WaitFor<ChestRewardPopup>(popup => popup.WindowState == WindowState.Opened);
        var won = found.GetContent<ChestRewardContent>()!.Rewards.OfType<CashReward>().Sum(reward => reward.Cash);
        // What a chest holds is read from the popup's own rewards, since the test does not fix it.
        // The balance must be the old one less the chest's price plus the cash among those
        // rewards.
        Assert.Equal(cash - chestProp.Cash + won, game.Profile.Cash);
        Assert.Null(game.Profile.MineGame!.Grid[3, 0]!.Treasure);

        Assert.False(window.IsOpen, "The chest's finds left the board open beneath them.");
        game.Press(Key.Escape).WaitUntilGone<ChestRewardPopup>().Wait(0.5f);
        Assert.False(window.IsOpen, "The board came back with no one asking for it.");
        window = game.OpenMine();
        window.AssertShowsGrid(game.Profile.MineGame!);
        game.AssertInStep();
    }

    [Fact]
    public void Two_finds_stacked_in_a_shaft_both_fall_when_a_blast_reaches_the_tile_under_them()
    {
        // The rules let both finds fall at once, while the board still shows them where they were until the blast,
        // which breaks the row from its middle outward, reaches the tile under them.
        using var game = Playtest.Start(MineSteps.Drilling().With(town =>
        {
            MineBoard.Lay(town, "D.DDDDD", "D.DDDDD", "SDDD.DS", "DDDDDDD");
            var grid = town.Profile.MineGame!.Grid;
            foreach (var row in (int[])[0, 1])
                grid[1, row]!.Treasure = new MineRewardTreasure { Rewards = [new CoinsReward(40)], RewardType = MineRewardTreasureType.Coins };
            // The finds stand in column 1 on the dirt of row 2. These cells are lit by hand, as
            // the solid dirt around them would otherwise keep them dark and out of the blast's
            // reach.
            grid[1, 1]!.IsInLight = grid[1, 2]!.IsInLight = grid[4, 2]!.IsInLight = true;
        }));
        var window = game.OpenMine();
        var mine = game.Profile.MineGame!;

        game.Drill(window, "Dynamite", new Point(4, 2)).Wait(1).Settle(window);

        int[] rows = [0, 1, 2];
        // The tile at (1, 2) breaks, so both finds go down one row: from rows 0 and 1 to rows 1
        // and 2. The next line asks the same of the pictures on the board, which fall later than
        // the grid changes.
        Assert.Equal([false, true, true], rows.Select(row => mine.Grid[1, row]!.Treasure is not null));
        Assert.Equal([false, true, true], rows.Select(row => window.GetTile(1, row)!.Resource is not null));
    }

    [Fact]
    public void A_chest_that_the_player_cannot_pay_for_stays_shut_but_still_answers_the_tap()
    {
        var chestProp = Towns.Config.CashChests.Values.First();
        using var game = Playtest.Start(MineSteps.Drilling(cash: 0).With(town =>
        {
            MineBoard.Lay(town, ".......", "DDDDDDD");
            town.Profile.MineGame!.Grid[3, 0]!.Treasure = new MineCashChestTreasure { CashChest = new CashChest { Prop = chestProp } };
        }));
        var window = game.OpenMine();

        game.Tap(window.GetTile(3, 0)!);
        var lockBox = game.WaitFor<DrillingStationLockBoxPopup>(popup => popup.WindowState == WindowState.Opened);
        List<string> reports = [];
        // Listening starts only after the lock box is open, so the reports collected come from the
        // attempt to pay and not from the tap that opened it.
        AnalyticsJournal.Current.Recorded += reports.Add;
        game.Tap(lockBox.ActionButton).Wait(1);

        Assert.IsType<MineCashChestTreasure>(game.Profile.MineGame!.Grid[3, 0]!.Treasure);
        // Rest lets the client finish its exchange with the server first, so the check would
        // notice a chest that was opened there after all.
        Assert.IsType<MineCashChestTreasure>(game.Rest().ServerProfile.MineGame!.Grid[3, 0]!.Treasure);
        Assert.True(game.Heard("drill_chest"), "A refused chest kept silent.");
        Assert.Contains(reports, line => line.Contains("cash_chest", StringComparison.Ordinal));
        Assert.NotNull(window.GetTile(3, 0)!.Resource);
        // The refusal leads to an offer of cash, and its SourceId records that a chest was the
        // cause.
        var offer = game.WaitFor<AcceleratePopup>(popup => popup.IsOpen);
        Assert.Equal("open_chest", offer.RequireContent<AcceleratePopupContent>().SourceId);
    }

    [Fact]
    public void A_tool_without_stock_offers_its_kits()
    {
        using var game = Playtest.Start(MineSteps.Drilling(tools: 0, cash: 100));
        var window = game.OpenMine();
        var pick = window.ToolOf("Pick");
        Assert.True(pick.PlusIcon.Active);

        game.Tap(pick);
        game.WaitFor<DrillingToolOfferWindow>(shown => shown.WindowState == WindowState.Opened);
        Assert.False(window.IsOpen, "The offer left the board open beneath it.");
        var kits = Playtest.All<DrillingToolOfferItem>().Where(item => item.Node.ActiveInScene).ToList();
        Assert.All(kits, item => Assert.Equal("Pick", item.Kit!.Rewards.OfType<MaterialReward>().Single().Product.Name));
        // The labels are compared with the kit's own reward and price, so an item that was reused
        // for another kit without being redrawn would be caught.
        Assert.All(kits, item => Assert.Equal(
            ($"{item.Kit!.Rewards.OfType<MaterialReward>().Single().Count}", $"{item.Kit.Requirements.OfType<CashRequirement>().Single().Cash}"),
            (item.CounterLabel.Text, item.PriceLabel.Text)));
        game.Tap(kits[0].Node.GetInChildren<KitButton>()!).WaitUntilGone<DrillingToolOfferWindow>();

        Assert.Equal(kits[0].Kit!.Rewards.OfType<MaterialReward>().Single().Count, game.Stock("Pick"));
        Assert.False(window.IsOpen);
        game.OpenMine();
        // The tool's button is the one found before the purchase. It outlives the closing of the
        // board, and its plus goes once the reopened board has taken in the new stock.
        game.WaitUntil(() => !pick.PlusIcon.Active);
    }

    [Fact]
    public void The_finds_list_counts_every_mineral_and_keeps_its_icon_for_one_without_a_picture()
    {
        using var game = Playtest.Start(MineSteps.Drilling());
        game.Tap("Inventory", game.OpenMine()).WaitFor<DrillingInventoryPopup>(popup => popup.WindowState == WindowState.Opened);
        var items = Playtest.All<DrillingInventoryItem>().Where(item => item.Node.ActiveInScene).ToList();
        // Items are compared in the order of the popup's list, and a mineral with a count of zero
        // must still have its row.
        Assert.Equal(DrillingInventoryPopup.Minerals.Select(mineral => $"{game.Api.Utils.GetProductsCount(mineral)}"), items.Select(item => item.Count.Text));

        // A product made up here, with an id that the game's data does not hold, has no picture to
        // find. The item must then keep its former icon and show a count of 0.
        var unknown = new Product();
        typeof(Product).GetProperty(nameof(Product.Id))!.SetValue(unknown, int.MaxValue);
        typeof(Product).GetProperty(nameof(Product.StorageType))!.SetValue(unknown, StorageType.Mine);
        var icon = items[0].Icon.Sprite;
        items[0].Set(unknown);
        Assert.Equal((icon, "0"), (items[0].Icon.Sprite, items[0].Count.Text));
    }

    [Theory]
    [InlineData(255, 251)]
    [InlineData(257, 251)]
    [InlineData(258, 251)]
    public void Hundreds_of_random_blows_past_row_255_leave_the_board_the_grid_and_the_server_alike(int seed, int depth)
    {
        // The shaft is dug to row 251 beforehand, so the 240 moves are enough to cross row 255.
        using var game = Playtest.Start(MineSteps.Drilling(tools: 400, cash: 500).With(town => DigTo(town, depth)));
        var window = game.OpenMine();
        var mine = game.Profile.MineGame!;
        game.Wait(1).AssertInStep();
        // A fixed seed makes the choices repeatable. They are drawn in a set order, cell, tap or
        // drop, tool, then settling, and a draw added or moved changes the run that a seed stands
        // for.
        var dice = new Random(seed);
        // Listing the pick three times in five gives it 60 percent of the drops.
        string[] tools = ["Pick", "Pick", "Pick", "Dynamite", "Bomb"];

        for (var move = 0; move < 240; move++)
        {
            // Only cells whose pixel maps back to the same cell are used. Rows built out of sight
            // fail this and would waste the move.
            var cells = window.Tiles.Where(pair => window.WorldPositionToGridPosition(Playtest.PixelOf(pair.Value)) == pair.Key)
                .Select(pair => pair.Key).ToList();
            var cell = cells[dice.Next(cells.Count)];
            // One move in five is a tap that may collect a find. The others drop a tool, and only
            // about one drop in six waits for the board to settle, so most blows meet a board
            // still in motion.
            if (dice.Next(5) == 0)
                TakeAndClose(game.Tap(window.GetTile(cell)!).Wait(0.4f));
            else
                game.Drill(window, tools[dice.Next(tools.Length)], cell, settle: dice.Next(6) == 0);
        }

        game.Settle(window).Wait(2).Settle(window);
        // Guards the purpose of the run: if the blows stopped short of row 256, the comparisons
        // below would pass without having tested the crossing.
        Assert.True(mine.Deep > 255, $"Only row {mine.Deep} was reached.");
        window.AssertShowsGrid(mine);
        MineBoard.AssertSameMine(mine, game.ServerProfile.MineGame!);

        // After the restart the client's mine is loaded anew, so a difference that only the
        // running session had hidden would show here.
        game.QuitAndReturn(after: TimeSpan.FromMinutes(1));
        window = game.OpenMine();
        Assert.Equal(game.ServerProfile.MineGame!.Deep, game.Profile.MineGame!.Deep);
        window.AssertShowsGrid(game.Profile.MineGame!);
    }

    private static void TakeAndClose(Playtest game)
    {
        // A find can open one popup after another, so Escape is pressed until none is left, with
        // half a second for a closing to finish.
        while (PopupManager.Instance.IsShownAny() || game.IsShown<TakeBottlePopup>() || game.IsShown<ChestRewardPopup>())
            game.Press(Key.Escape).Wait(0.5f);
    }

    /// <summary>Digs the shaft out row by row, as far as a depth.</summary>
    private static void DigTo(GameApi town, int depth)
    {
        var mine = town.Profile.MineGame!;
        for (var row = 0; mine.Deep < depth; row++)
        {
            // The grid is updated before a row is dug, because the rows further down have to exist
            // by then; the last call after the loop does the same for the final depth.
            town.Utils.UpdateMineGrid(mine);
            for (var x = 0; x < mine.Grid.Width; x++)
            {
                // Only dirt and stone are dug out; other kinds of cell stay and shape the shaft.
                // The pattern also passes over a cell that is null.
                if (mine.Grid[x, row] is { Prop.Name: "Dirt" or "Stone" })
                    town.Utils.DestroyMineTile(mine, new Point(x, row));
                // Finds are removed so that none is left lying or falling in the dug part; where
                // the cell is null the assignment does nothing.
                mine.Grid[x, row]?.Treasure = null;
            }

            // One cleared row can open more than one level, so the depth is raised as long as the
            // rules allow it. The result may therefore lie beyond the depth asked for, but not
            // short of it.
            while (town.Utils.IsMineDeepAvailable(mine.Grid, mine.Deep + 1))
                mine.Deep++;
        }

        town.Utils.UpdateMineGrid(mine);
    }
}
