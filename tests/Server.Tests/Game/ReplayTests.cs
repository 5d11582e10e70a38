/*
 * Checks that the server, applying batches of commands to its own copy of a town, stays in step
 * with the player's copy through late, repeated, refused and failing batches, restarts and clock
 * changes. Tests make a player, move Clock, then either send commands to the server alone or use
 * Do to run the same action on both copies. They finish by comparing state, digest or single
 * values. StopServer between two steps makes the later ones depend on what was stored.
 */
namespace Hollowmere.Server.Tests.Game;

public sealed class ReplayTests : ServerTest
{
    [Fact]
    public void A_late_batch_is_replayed_at_its_own_times_after_stand_alone_commands_overtook_it()
    {
        var player = Newcomer();
        var (field, start) = (new Point(32, 49), Clock.Now);
        var wheat = ((ProductionBuildingBaseProp)Config.Buildings[1])
            .Production.Contracts.Values.Single(each => each.Name == "Wheat");
        Clock.Now += Hour;
        player.Tell(new WriteSettingsCommand { Values = new() { [102] = "seen" } });

        // Both times lie before the settings command, which was handled an hour after start.
        // Production begins at start + 1, so finishing at start + wheat.Time is one second short:
        // for a 60 second crop it would be ready at 61 and asked for at 60. Only that finish is
        // refused. The start before it stands, which lets the next finish, one second later,
        // succeed.
        var early = player.Send(
            new StartBuildingContractCommand { Time = start + 1, BuildingPoint = field, ContractId = wheat.Id },
            new FinishBuildingContractCommand { Time = start + wheat.Time, BuildingPoint = field });
        player.Tell(new FinishBuildingContractCommand { Time = start + wheat.Time + 1, BuildingPoint = field });

        AssertRefused(ActionResult.InvalidProductionBoxState, early);
        Assert.True(player.Open().Game.Utils.HasEnoughtProducts(Wheat, 1));
        Assert.Equal("seen", player.Profile.Settings[102]);
    }

    /// <summary>
    /// The clock stands at start + 10 when the batch arrives. 5 then 3 runs backwards, -1 lies
    /// before the time the town had reached, and 16 is six seconds in the future. In the first and
    /// last rows the first command would pass alone, so an unchanged town shows that nothing of the
    /// batch was kept.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 104)]
    [InlineData(-1, 3, 105)]
    [InlineData(3, 16, 106)]
    public void A_batch_with_impossible_times_is_refused_whole(int first, int second, int code)
    {
        var player = Newcomer();
        var before = StateOnServer(player);
        var start = Clock.Now;
        Clock.Now += 10;

        AssertRefused(code, player.Send(
            new SetCityNameCommand { Time = start + first, CityName = "One" },
            new SetCityNameCommand { Time = start + second, CityName = "Two" }));

        Assert.Equal(before, StateOnServer(player));
        // A time one second ahead of the server's clock is still accepted, whereas six seconds
        // ahead was refused above.
        player.Tell(new SetCityNameCommand { Time = Clock.Now + 1, CityName = "A second ahead" });
    }

    /// <summary>No client offers a characteristic outside the plan; the rules throw on it, and the server is left as it was.</summary>
    [Fact]
    public void A_batch_whose_rule_throws_is_answered_with_an_error_and_leaves_the_town_as_it_was()
    {
        var player = Veteran();
        var bakery = Config.Buildings[30];
        var before = StateOnServer(player);

        // The valid rename goes first so that there is a change to undo when the upgrade after it
        // throws.
        AssertRefused(ErrorEvent.InvalidCommandParameters, player.Send(
            new SetCityNameCommand { Time = Clock.Now, CityName = "Lost" },
            new UpgradeBuildingCommand { Time = Clock.Now, BuildingProp = bakery, Characteristic = BuildingUpgradeCharacteristic.Xp }));

        Assert.Equal(before, StateOnServer(player));
        Assert.Contains(Log, line => line.StartsWith($"A batch of user {player.Id} was rolled back", StringComparison.Ordinal));
        // Another batch has to work on the same town, which shows that the rollback left it
        // usable.
        player.Tell(new SetCityNameCommand { Time = Clock.Now, CityName = "Kept" });
        Assert.Equal("Kept", player.Open().Profile.CityName);
    }

    [Fact]
    public void Turning_the_machines_clock_back_neither_rewinds_nor_locks_the_town()
    {
        var player = Newcomer();
        Clock.Now -= Day;

        Assert.Equal(TestClock.Start, player.Open().Profile.Time);
        // This time is a whole day ahead of the clock, yet it is accepted because the town already
        // stands there.
        player.Tell(new SetCityNameCommand { Time = TestClock.Start, CityName = "Still here" });
    }

    [Fact]
    public void The_market_is_the_same_as_that_of_a_client_that_ticked_through_many_renewals()
    {
        var player = Veteran();
        // The player's copy is updated once for each step of the clock, while the server sees the
        // whole day as one jump when the next command arrives. Equal states therefore mean that
        // the market does not depend on how many updates the time was split into.
        for (var end = Clock.Now + Day; Clock.Now < end;)
            player.Game.Actions.Update(++Clock.Now);

        player.Tell(new UpdateMarketFriendsBoxesCommand());

        Assert.Equal(player.State, StateOnServer(player));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_town_read_again_after_a_restart_or_from_idleness_still_has_what_a_profiles_bytes_leave_out(bool restarts)
    {
        // None kept in memory: every request reads its towns from the disk.
        if (!restarts)
            Options = Options with { Limits = new ServerLimits { TownsInMemory = 0 } };
        var player = Veteran();
        player.Do(actions => actions.HireMarketDealer(0), new HireMarketDealerCommand());
        FindAndBuy(Wheat);
        Clock.Now += 2 * Hour;

        if (restarts)
            StopServer();
        // The second search continues the counter that the first one moved. If reading the town
        // again had lost its position, the server would offer something else than the player's
        // copy and the digests would differ.
        FindAndBuy(Corn);

        Assert.Equal(player.Digest, Server.DigestOf(player.Id));

        // The dealer's offers come from a counter that is not stored.
        void FindAndBuy(Product product)
        {
            player.Do(
                actions => actions.FindProductWithMarketDealer(product),
                new FindProductWithMarketDealerCommand { Product = product });
            player.Do(actions => actions.BuyProductFromMarketDealer(0, false), new BuyProductFromMarketDealerCommand());
        }
    }

    [Fact]
    public void Train_orders_are_drawn_without_moving_the_counter_that_the_client_shares()
    {
        var player = Veteran();
        player.Do(
            actions => actions.BuyTrain(Config.Trains[1], true),
            new BuyTrainCommand { TrainProp = Config.Trains[1], UseMoney = true });

        var board = player.Ask<TrainOrdersUpdatedEvent>(new UpdateTrainOrdersCommand()).TrainOrders;

        Assert.Equal([Hazel, Finn], board.Orders.Values.Select(order => order.DestinationUserId));
        Assert.True(board.NextUpdateTime > Clock.Now);
        // The orders were asked of the server only, never drawn on the player's copy. Had the
        // server used the shared seeds for them, its seeds would now be ahead of the player's.
        Assert.Equal(player.Profile.RandomSeeds.Seeds, Server.ProfileOf(player.Id).RandomSeeds.Seeds);
    }

    [Fact]
    public void The_mine_travels_with_the_town()
    {
        Assert.NotNull(Veteran().Welcome.OfType<RegisteredEvent>().Single().Profile.MineGame);
    }

    [Fact]
    public void Digging_and_picking_reach_their_cells_in_rows_that_a_byte_cannot_count()
    {
        // A row kept in one byte would wrap round at 256, turning 300 into 44, and the commands
        // would reach the wrong cells.
        const int top = 300;
        var pick = Config.MineTools.Values.First();
        var (coins, chest) = (new Point(0, top), new Point(1, top));
        // The grid's top and the depth move down together. Two cells of the top row are opened
        // with a treasure in each, and one pick is put into the storage, since applying the tool
        // needs one.
        var player = Veteran(adjust: profile =>
        {
            var mine = profile.MineGame!;
            mine.Grid.YTop = top;
            mine.Deep += top;
            Uncover(mine.Grid[coins]!, new MineRewardTreasure { Rewards = [new CoinsReward(7)] });
            Uncover(mine.Grid[chest]!, new MineCashChestTreasure { CashChest = new() { Prop = Config.CashChests.Values.First() } });
            profile.City.Storages[pick.Product.StorageType].Put(pick.Product, 1);
        });
        var grid = player.Profile.MineGame!.Grid;
        // Searches row by row, the bottom row included, for the first lit and unbroken tile that
        // the pick may hit, so the test does not rely on a fixed cell. First throws if there is
        // none.
        var wall = Enumerable.Range(top, grid.YBottom - top + 1)
            .SelectMany(row => Enumerable.Range(0, grid.Width).Select(column => new Point(column, row)))
            .First(cell => grid[cell] is { IsInLight: true, Strength: > 0 } tile
                && player.Game.Utils.CanApplyMineGameToolForTile(pick, tile));

        player.Do(actions => actions.MineGamePickTreasure(coins), new MineGamePickTreasureCommand { Point = coins });
        player.Do(
            actions => actions.MineGamePickCashChestTreasure(chest, open: true),
            new MineGamePickCashChestTreasureCommand { Point = chest, Open = true });
        player.Do(actions => actions.MineGameApplyTool(pick, wall), new MineGameApplyToolCommand { ToolProp = pick, Point = wall });
        StopServer();

        Assert.Equal(player.State, StateOnServer(player));

        // A treasure can be picked only from a cell that is dug out and lit, so all three tile
        // values are set together with the empty prop.
        static void Uncover(MineTile tile, MineTreasureBase treasure)
        {
            tile.Prop = Config.Constants.MineGame.EmptyTileProp;
            (tile.Strength, tile.IsInLight, tile.Treasure) = (0, true, treasure);
        }
    }

    [Fact]
    public void A_batch_whose_answer_was_lost_is_applied_once_but_the_same_bytes_sent_anew_count_again()
    {
        var player = Newcomer();
        // The batch is encoded once so that all three posts carry identical bytes. What tells a
        // repeat from a new sale is the cookie, which is noted before the first post and put back
        // to act as a client that never got the answer.
        var sale = TestPlayer.Encode(player.Batch(new SellProductsCommand { Product = Corn, Count = 1 }));
        var cookieBefore = player.Cookie;

        player.Post("/game", sale);
        StopServer();
        Clock.Now += 30;
        player.Cookie = cookieBefore;
        var repeated = player.Post("/game", sale);

        // The repeat brings no events but the current time, and the corn stays at 3, as after the
        // first sale. The next post goes out with the cookie that followed this answer, so the
        // same bytes sell once more and leave 2.
        Assert.Equal((0, Clock.Now, 3), (repeated.Count, repeated.ServerTime, CornLeft()));

        player.Post("/game", sale);
        Assert.Equal(2, CornLeft());

        int CornLeft() => Server.ProfileOf(player.Id).City.Storages[Corn.StorageType][Corn];
    }

    [Fact]
    public void The_batch_saved_at_quitting_is_accepted_until_the_town_is_opened_again()
    {
        var player = Newcomer();
        var saved = TestPlayer.Encode(player.Batch(new SetCityNameCommand { CityName = "Saved" }));
        // Both batches belong to the same session. Logging in leaves that session valid, so the
        // first is accepted after the restart, but opening the town starts a new one and makes the
        // second obsolete.
        var stale = TestPlayer.Encode(player.Batch(new SetCityNameCommand { CityName = "Stale" }));
        StopServer();
        Clock.Now += Hour;

        player.AskLoginServer(new LoginCommand { Login = player.LoginId, Password = "" });
        Assert.Empty(player.Post("/game", saved));
        player.Open();

        AssertRefused(ErrorEvent.ObsoleteSession, player.Post("/game", stale));
        Assert.Equal("Saved", player.Profile.CityName);
    }

    [Fact]
    public void Cheats_and_the_reset_need_a_developers_server()
    {
        var player = Newcomer();
        var coins = player.Profile.Coins;
        player.Tell(new CheatCommand { Command = "addcoins 5" }, new CheatCommand { Command = "mistyped" });
        StopServer();
        // Options are replaced while the server is stopped, so the one that starts for the next
        // request runs with them.
        Options = Options with { Dev = false };

        AssertRefused(ActionResult.InvalidCheatCommand, player.Send(new CheatCommand { Command = "addcoins 100" }));
        AssertRefused(ActionResult.InvalidCheatCommand, player.Send(new ResetProfileCommand()));
        Assert.Equal(coins + 5, Server.ProfileOf(player.Id).Coins);

        StopServer();
        Options = Options with { Dev = true };
        player.Tell(new ResetProfileCommand());
        Assert.Equal(coins, player.Open().Profile.Coins);
    }

    [Fact]
    public void An_alliance_command_gets_an_error_and_the_rest_of_its_batch_runs()
    {
        var player = Newcomer();

        // Unlike a rule that throws, this error concerns its own command only: nothing is rolled
        // back and the rename after it is kept.
        AssertRefused(125, player.Send(new LeaveAllianceCommand(), new SetCityNameCommand { CityName = "Alone" }));

        Assert.Equal("Alone", player.Open().Profile.CityName);
    }

    [Fact]
    public void The_daily_bonus_is_paid_once_a_day_along_a_streak_that_runs_on_past_the_week_and_breaks()
    {
        var player = Newcomer();
        // Counted from the start, the visits fall at hours 23, 25, 26 and 49, then every 24 hours
        // up to 217, and last at 265. Hour 23 is too early, 25 pays day 1, 26 pays nothing, 49
        // pays day 2 and 217 day 9. The 48 hour gap then breaks the streak, so 265 pays day 1
        // again.
        int[] hoursAway = [23, 2, 1, 23, 24, 24, 24, 24, 24, 24, 24, 48];

        // Select is lazy, so the visits happen while ToList runs in the last assertion.
        // Enumerating days a second time would move the clock and open the town all over again.
        var days = hoursAway.Select(hours =>
        {
            Clock.Now += hours * Hour;
            var coins = player.Profile.Coins;
            var bonus = player.Open().Welcome.OfType<DailyRewardEvent>().SingleOrDefault();
            Assert.Equal(coins + (bonus?.Rewards.OfType<CoinsReward>().Sum(reward => reward.Coins) ?? 0), player.Profile.Coins);
            return bonus?.Day ?? 0;
        });

        Assert.Equal([0, 1, 0, 2, 3, 4, 5, 6, 7, 8, 9, 1], days.ToList());
    }
}
