/*
 * Plays the running game and checks how rewards reach the player: the icons that fly, the counters
 * they feed, the popups that hand them out, and the tiles of what a new level unlocks. Nearly
 * every test starts its own game from a prepared town, acts through the game object or a manager's
 * Instance, advances time with Step, Wait or WaitUntil, and then reads live elements through
 * Playtest.All. Managers are reached only after Playtest.Start, and the lengths of the waits are
 * part of what is tested. The flight path test alone needs no game, since it calls FlightPath
 * directly.
 */
using Hollowmere.Playtests.TownBuildings;

namespace Hollowmere.Playtests.Hud;

public sealed class RewardTests
{
    [Fact]
    public void The_counters_wait_for_the_icons_and_end_on_the_balance()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        // Read before any reward is taken, so the later checks compare against the town's own
        // balance and not a fixed sum.
        var (coins, cash) = game.Counters;

        game.TakeRewards(new XpReward(1), new CoinsReward(50), new CashReward(2));
        // Checked on each of the sixty steps, so a counter that jumped early and fell back would
        // fail too.
        for (var frame = 0; frame < 60; frame++)
            Assert.Equal((coins, cash), game.Step().Counters);
        Assert.Equal(3, Playtest.All<RewardAnimationElement>().Count);

        // The wait ends once the coins differ from the start. The next line then proves two
        // things: the 50 arrive in one jump, not counted up, and the cash is still waiting for its
        // own icon.
        game.WaitUntil(() => game.Counters.Coins != coins);
        Assert.Equal((coins + 50, cash), game.Counters);
        Assert.Equal((coins + 50, cash + 2), game.WaitUntilGone<RewardAnimationElement>().Counters);
        Assert.True(game.Heard("exp_get"));
    }

    [Fact]
    public void A_reward_that_never_lands_is_counted_all_the_same()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var coins = game.Counters.Coins;
        // Switched off before the balance is changed by a direct call that no action of the player
        // stands behind.
        game.ComparesWithServer = false;

        game.Api.Utils.AddCoins(50);
        // Announces a departure although no icon was launched, so no landing can release the 50
        // coins. The counter must hold them back for 2 seconds and show them by 2.5, which pins
        // the release between those two moments.
        EventMessenger.Instance.RewardDeparted.Raise(new CoinsReward(50));

        Assert.Equal(coins, game.Wait(2).Counters.Coins);
        Assert.Equal(coins + 50, game.Wait(0.5f).Counters.Coins);
    }

    [Fact]
    public void Opening_the_shop_stops_the_experience_in_the_air_but_not_the_coins()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        game.TakeRewards(new CoinsReward(5)).TakeRewards(new XpReward(1)).Wait(0.2f);

        WindowsManager.Instance.ShowByUID(ShopWindow.Id);

        game.Wait(0.7f);
        // Single fails on none as well as on two, so it proves both halves: the experience icon is
        // gone and the coins icon is still in flight 0.9 seconds after the rewards were taken.
        Assert.Equal("Icons/Coins", Assert.Single(Playtest.All<RewardAnimationElement>()).Icon!.Name);
    }

    /// <summary>
    /// The two levels stand on either side of the threshold: the same reward sends no icon at 14
    /// and one at 15.
    /// </summary>
    [Theory]
    [InlineData(14, 0)]
    [InlineData(15, 1)]
    public void Leaderboard_points_fly_only_for_a_player_who_takes_part(int level, int icons)
    {
        using var game = Playtest.Start(FirstTown.AtLevel(level));

        game.TakeRewards(new WingsReward(5)).Wait(0.5f);

        Assert.Equal(icons, Playtest.All<RewardAnimationElement>().Count);
    }

    [Fact]
    public void A_chest_lets_its_rewards_fly_as_it_closes_and_reports_that_once()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        // Any product kept in the mine will do, so it is looked up in the config, and its sprite
        // name is read back below.
        var mineral = game.Config.Products.Values.First(product => product.StorageType == StorageType.Mine);
        var closings = 0;
        var content = new ChestRewardContent([new CoinsReward(9), new MaterialReward(mineral, 1)], () => closings++);
        PopupManager.Instance.Show(ChestRewardPopup.Id, content);

        game.Tap("reward_collect").Wait(0.5f);
        // A second Hide half a second after the collect button was tapped. The popup must still be
        // registered then, and closings must stay at 1.
        PopupManager.Instance.GetPopup(ChestRewardPopup.Id)!.Hide();

        Assert.Equal(1, closings);
        var flying = Playtest.All<RewardAnimationElement>().Select(element => element.Icon!.Name);
        // The names are sorted before the comparison, so the order in which the icons depart is
        // not tested.
        Assert.Equal(["Icons/Coins", mineral.GetSprite().Name], flying.Order());
        game.WaitUntilGone<RewardAnimationElement>();
    }

    [Fact]
    public void An_empty_gift_box_opens_but_stays_until_the_back_key_closes_it()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var box = (RewardPopup)PopupManager.Instance.Show(RewardPopup.Id, new RewardPopupContent { IsGreenGift = true })!;

        // The first tap in the middle opens the box. The second, two seconds later, lands on the
        // same spot and must not close it.
        game.Wait(1.6f).Tap(Screen.Size / 2).WaitUntil(() => box.GiftClicked).Wait(2).Tap(Screen.Size / 2).Wait(0.5f);

        Assert.False(box.CanHide);
        Assert.True(game.IsShown<RewardPopup>());
        // The back key closes the box even though CanHide was false just above.
        game.Press(Key.Escape).WaitUntilGone<RewardPopup>();
    }

    [Fact]
    public void A_trail_rides_on_its_icon_and_dies_out_on_its_own_once_the_icon_has_landed()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        game.TakeRewards(new CoinsReward(5)).Wait(0.5f);
        var icon = Assert.Single(Playtest.All<RewardAnimationElement>());
        // Kept in a variable while the icon still flies, because it is looked up under the icon's
        // node and is needed after that icon is gone.
        var trail = Assert.Single(Playtest.All<ParticleEffect>(icon.Node));
        Assert.Same(icon.IconTransform, trail.Node.Parent);
        Assert.Equal(Vector3.Zero, trail.Node.LocalPosition);

        game.WaitUntilGone<RewardAnimationElement>();
        // Live particles must outlast the icon, with emission already stopped; the node then goes
        // inactive by itself.
        Assert.True(trail.Node.ActiveInScene && trail.Count > 0, "The trail went with its icon.");
        Assert.False(trail.IsEmitting);
        game.WaitUntil(() => !trail.Node.ActiveInScene);
    }

    [Theory]
    [InlineData(1000, 1000, 600, 150)]
    [InlineData(-1000, -1000, -600, -150)]
    [InlineData(1000, -20, 600, 3)]
    public void A_flight_swings_across_before_it_bends_into_its_target(float x, float y, float bendX, float bendY)
    {
        // Index 100 is halfway through the 200 passed in. For a target at (1000, 1000) the path is
        // then at (600, 150): 60% of the way across but only 15% of the way up. For (1000, -20) it
        // is at (600, 3), so the small rise there goes against the target's side.
        var path = FlightPath.BuildPath(Vector3.Zero, new Vector3(x, y, 0), new Node("Space"), 200);

        Assert.Equal(Vector3.Zero, path[0]);
        Assert.InRange(Vector3.Distance(new Vector3(bendX, bendY, 0), path[100]), 0, 0.1f);
        Assert.InRange(Vector3.Distance(new Vector3(x, y, 0), path[^1]), 0, 10);
    }

    [Fact]
    public void The_amounts_of_a_new_level_land_clear_of_the_digits_of_their_counters()
    {
        using var game = Playtest.Start(FirstTown.AtLevel(6));
        var hud = game.WaitFor<GameWindow>();
        // Only labels holding a digit are kept, so captions may be covered. The labels are
        // collected once, but their rectangles are read afresh on each frame.
        var digits = new[] { hud.CoinsPanel, hud.CashPanel, hud.LevelPanel }
            .SelectMany(static panel => Playtest.All<Label>(panel)).Where(static label => label.Text.Any(char.IsDigit)).ToList();
        // Counts the visible icons that were checked, once per frame each, so that the test cannot
        // pass by finding nothing to compare.
        var landed = 0;

        game.ReachNextLevel();
        for (var frame = 0; frame < 240; frame++)
        {
            foreach (var element in Playtest.All<RewardAnimationElement>().Where(static element => element.Node.ActiveInScene && element.Group.Alpha > 0))
            {
                var amount = Playtest.All<Label>(element).Where(static label => label.Node.ActiveInScene && label.Text.Length > 0).ToList();
                var over = digits.Where(counter => amount.Any(label => label.UiNode.WorldRect.Overlaps(counter.UiNode.WorldRect))).ToList();
                // The message is built even when the check passes, so the first overlapped counter
                // may be null here.
                Assert.True(over.Count == 0, $"'{string.Concat(amount.Select(static label => label.Text))}' over '{over.FirstOrDefault()?.Text}'");
                landed++;
            }

            game.Step();
        }

        Assert.True(landed > 0);
    }

    [Fact]
    public void A_new_level_shows_what_it_unlocks_until_its_button_is_clicked()
    {
        using var game = Playtest.Start(FirstTown.AtLevel(5));
        var reports = new List<string>();
        AnalyticsJournal.Current.Recorded += reports.Add;
        // Copied into a list at level 5, before the popup closes, to be compared with the level-up
        // window's tiles in the same order.
        var foretold = TilesOf(game.Tap("Level").WaitFor<ExpInfoPopup>());
        game.Tap("Close");

        // Escape is pressed while the window is up, and a second later the window must still be
        // found: only its button closes it.
        var popup = game.ReachNextLevel().Wait(1).Press(Key.Escape).Wait(1).WaitFor<LevelupWindow>();
        // Without this, two empty lists would count as equal.
        Assert.NotEmpty(foretold);
        Assert.Equal(foretold, TilesOf(popup));

        game.Tap("level_up_ok").WaitUntilGone<LevelupWindow>().Wait(2);
        // Two seconds after closing, no reward may still be held back from the counters.
        Assert.Equal((game.Profile.Coins, game.Profile.Cash), game.Counters);
        Assert.True(game.Shows($"0/{game.Api.Utils.GetXpToNextLevel()}"));
        Assert.Contains(reports, report => report.Contains("lvl_6_up_ok_btn"));

        static List<Sprite?> TilesOf(Popup popup) => [.. Playtest.All<UINewLevelUnlockElement>(popup).Select(tile => tile.Icon.Sprite)];
    }

    /// <summary>
    /// Each unlock tile shows its whole picture, the paving tile's too, on sky: with the caption beneath it in the level-up
    /// window, and filling the tile in the experience popup, which hides the caption.
    /// </summary>
    [Theory]
    [InlineData("en", false)]
    [InlineData("ru", false)]
    [InlineData("en", true)]
    [InlineData("ru", true)]
    public void Every_unlock_tile_reads_whole_with_or_without_its_caption(string language, bool foretold)
    {
        using var game = Playtest.Start(FirstTown.AtLevel(3), new Setup { ScreenSize = new(1280, 720), Language = language });
        Popup popup = foretold
            ? game.Tap("Level").WaitFor<ExpInfoPopup>()
            : game.ReachNextLevel().Wait(2).WaitFor<LevelupWindow>();

        var tiles = Playtest.All<UINewLevelUnlockElement>(popup);
        // Guards the loop below, which would pass with no tiles at all.
        Assert.True(tiles.Count >= 5, $"Only {tiles.Count} tiles.");
        foreach (var tile in tiles)
        {
            var (card, icon, sky) = (tile.UiNode.WorldRect, tile.Icon.UiNode.WorldRect, ((UiNode)tile.Icon.Node.Parent!).WorldRect);
            Assert.True(card.Contains(icon.Center) && icon.Width <= card.Width && icon.Height <= card.Height,
                $"The picture at {icon} leaves its tile at {card}.");
            var shown = sky;
            if (tile.Label.Node.ActiveInScene)
            {
                var caption = tile.Label.UiNode.WorldRect;
                Assert.False(icon.Overlaps(caption), $"The caption at {caption} covers the picture at {icon} of {tile.Icon.Sprite}.");
                // The caption is cut to the card first, so text hanging outside cannot count as
                // filling it.
                shown = shown.Union(caption.Intersect(card));
            }

            // No blank strip of the card is left above or below what the tile shows.
            var margin = card.Height / 12;
            // On a card 120 high, up to 10 may stay blank at the top and 10 at the bottom.
            Assert.True(shown.Y - card.Y <= margin && card.YMax - shown.YMax <= margin,
                $"The tile at {card} shows only {shown}.");
        }
    }

    /// <summary>
    /// Level 4 unlocks six things: they stand three and three, never five and one; level 20's seven stand four and three. Each
    /// row, the short last one too, stands in the middle of the well.
    /// </summary>
    [Theory]
    [InlineData("en", 1024, 768, 3, new[] { 3, 3 })]
    [InlineData("ru", 1024, 768, 3, new[] { 3, 3 })]
    [InlineData("en", 1280, 720, 3, new[] { 3, 3 })]
    [InlineData("ru", 1280, 720, 3, new[] { 3, 3 })]
    [InlineData("en", 1920, 1080, 3, new[] { 3, 3 })]
    [InlineData("ru", 1920, 1080, 3, new[] { 3, 3 })]
    [InlineData("en", 1024, 768, 19, new[] { 4, 3 })]
    [InlineData("ru", 1920, 1080, 19, new[] { 4, 3 })]
    public void The_unlock_tiles_share_their_rows_evenly_in_the_middle_of_the_well(
        string language, int width, int height, int level, int[] rows)
    {
        using var game = Playtest.Start(FirstTown.AtLevel(level), new Setup { ScreenSize = new(width, height), Language = language });
        AssertBalanced(game.Tap("Level").WaitFor<ExpInfoPopup>());
        game.Tap("Close");
        AssertBalanced(game.ReachNextLevel().Wait(2).WaitFor<LevelupWindow>());

        void AssertBalanced(Popup popup)
        {
            var tiles = Playtest.All<UINewLevelUnlockElement>(popup).Select(tile => tile.UiNode.WorldRect).ToList();
            var well = Playtest.All<ScrollView>(popup).Single().UiNode.WorldRect;
            // Tiles whose tops round to the same whole number form a row. Groups keep the order in
            // which tiles are met, so { 4, 3 } demands the longer row first.
            var shown = tiles.GroupBy(tile => MathF.Round(tile.Y)).Select(row => row.ToList()).ToList();
            Assert.Equal(rows, shown.Select(row => row.Count));
            foreach (var row in shown)
            {
                // Taken from the row's outer edges: a row from 100 to 400 has its middle at 250.
                // In a well 800 wide it may stray by less than 40.
                var middle = (row.Min(tile => tile.X) + row.Max(tile => tile.XMax)) / 2;
                Assert.True(MathF.Abs(middle - well.Center.X) < well.Width / 20, $"A row's middle at {middle} in a well at {well}.");
            }
        }
    }

    /// <summary>
    /// Levels 2 and 3 unlock three things each: their single row fills most of the well's height, where tiles of two rows'
    /// size would sit small in the middle of it, and stays whole inside the well.
    /// </summary>
    [Theory]
    [InlineData("ru", 1024, 768, 1)]
    [InlineData("en", 1920, 1080, 1)]
    [InlineData("ru", 1024, 768, 2)]
    [InlineData("en", 1280, 720, 2)]
    public void A_single_row_of_unlock_tiles_fills_the_well(string language, int width, int height, int level)
    {
        using var game = Playtest.Start(FirstTown.AtLevel(level), new Setup { ScreenSize = new(width, height), Language = language });
        var popup = game.ReachNextLevel().Wait(2).WaitFor<LevelupWindow>();

        var tiles = Playtest.All<UINewLevelUnlockElement>(popup).Select(tile => tile.UiNode.WorldRect).ToList();
        var well = Playtest.All<ScrollView>(popup).Single().UiNode.WorldRect;
        Assert.Equal(3, tiles.Count);
        Assert.Single(tiles.GroupBy(tile => MathF.Round(tile.Y)));
        foreach (var tile in tiles)
        {
            // At 0.6 of the well's height, two such rows could not fit, so tiles sized for two
            // rows fail.
            Assert.True(tile.Height >= well.Height * 0.6f, $"A tile {tile.Height:0} high in a well {well.Height:0} high.");
            Assert.True(well.Contains(tile.Min) && well.Contains(tile.Max), $"The tile at {tile} leaves the well at {well}.");
        }
    }

    [Fact]
    public void A_level_beyond_the_table_has_no_popup()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        game.ComparesWithServer = false;

        // One more than the number of levels in the config, announced with Notify so that
        // listeners do hear of the change.
        game.Api.Utils.SetLevel(game.Config.Levels.Count + 1, MessengerMode.Notify);

        Assert.False(game.Step().IsShown<LevelupWindow>());
    }

    [Theory]
    [InlineData(false, false, new[] { "IV", "70", "2", "500" })]
    [InlineData(false, true, new[] { "IV", "70", "2" })]
    public void A_step_of_an_event_shows_its_goal_only_while_it_lies_ahead(bool isComplete, bool isCurrent, string[] texts)
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var row = EventRewardElement.Create(700);
        UIRoot.Instance.Root.AddChild(row.Node);

        // Fills the row with other values first, so the second Set must replace all of them and
        // leave no text behind.
        row.Set(0, true, false, [new CashReward(1), new XpReward(1)], 0);
        // Index 3 reads as "IV", so steps count from zero. The goal of 500 shows only when the
        // step is neither complete nor current.
        row.Set(3, isComplete, isCurrent, [new CoinsReward(70), new CashReward(2)], 500);

        Assert.Equal(texts, game.VisibleTexts(row));
    }

    [Fact]
    public void The_gems_motion_ends_with_everything_in_place()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var (header, button) = (Kit.Area(10, 10), Kit.Area(10, 10));
        var body = Kit.Area(100, 100, header, button);
        var motion = body.Add(new GemPopupAnimation { Body = body, Header = header, ButtonsTransfrom = [button] });
        UIRoot.Instance.Root.AddChild(body);

        motion.PlayAnimation();
        game.WaitUntil(() => !motion.IsPlaying);
        // The end state is checked exactly: the body rests at a height of 20 and the button is
        // back at full scale.
        Assert.Equal((new Vector2(0, 20), Vector2.One), (body.AnchoredPosition, button.LocalScale));

        motion.IsHide = true;
        motion.PlayAnimation();
        game.WaitUntil(() => !motion.IsPlaying);
        // The body's near edge lies beyond the screen's height, so no part of it remains in view.
        Assert.True(body.WorldRect.Min.Y > Screen.Height);
    }
}
