/*
 * Plays the weekly leaderboard from climbing to the claimed reward, and the visits and invitations
 * that start from its rows. Each test opens the window with OpenLeaderboard, and those that need
 * another player take a row from Neighbour. After WeekLater the window reports
 * CompletedLeaderBoard until the gift is claimed: the claim button is tapped, the reveal plays,
 * and a tap on the pinned row ends it. Own reads the player's place from the window's data and not
 * from its rows.
 */
namespace Hollowmere.Playtests.Leaderboards;

public sealed class LeaderboardTests
{
    /// <summary>
    /// Every field holds finished wheat, so one sweep of the sickle earns score without waiting for
    /// growth.
    /// </summary>
    private static Town RipeFields => Towns.Level(15).With(town =>
    {
        var wheat = Towns.Config.ProductionContracts.First(contract => contract.Name == "Wheat");
        foreach (var dive in town.Profile.City.Buildings.OfType<DiveBuilding>().Where(each => each.Prop.Type == BuildingType.Dive))
            dive.Production[FieldBoxes.Index] = new CompletedProductionBox(wheat);
    });

    [Fact]
    public void The_player_climbs_among_the_neighbours_and_claims_the_reward_of_the_final_place_once()
    {
        using var game = Playtest.Start(RipeFields);
        game.QuitAndReturn(after: TimeSpan.FromHours(1));
        var window = game.OpenLeaderboard();
        var lastPlace = Own(window).LbPosition;
        Assert.True(lastPlace > 1);
        // The place equals the number of rows, so the player starts last. The check above makes
        // sure there is somebody to overtake.
        Assert.Equal(window.CellCount, lastPlace);

        game.Press(Key.Escape).WaitUntilGone<EventsLeaderboardWindow>().Sweep("Sickle", game.Fields).Rest();
        window = game.OpenLeaderboard();
        var after = Own(window);
        Assert.True(after.Score > 0);
        // A smaller number is a better place.
        Assert.True(after.LbPosition < lastPlace);

        game.Press(Key.Escape).WaitUntilGone<EventsLeaderboardWindow>().WeekLater();
        window = game.OpenLeaderboard();
        var place = Own(window).LbPosition;
        // Both ends belong to a bracket: one from 2 to 3 covers second and third place. First
        // throws if the place earns nothing, so the player must end within a rewarded bracket.
        var won = game.Config.Constants.RatingSettings.Rewards[0].Items.First(item => item.StartPosition <= place && place <= item.EndPosition);
        // Read before the claim, so the checks below measure what the claim alone pays.
        var (coins, cash) = (game.Profile.Coins, game.Profile.Cash);
        // The order matters: the gift can be claimed only once the board is completed, the four
        // seconds let the reveal play, and the tap on the pinned row puts the board back to
        // running.
        game.WaitUntil(() => window.CompletedLeaderBoard).Tap("leaders_claim").Wait(4).Tap(window.PinnedRow).Wait(2);

        Assert.False(window.CompletedLeaderBoard);
        Assert.Equal(coins + won.Rewards.OfType<CoinsReward>().Sum(reward => reward.Coins), game.Profile.Coins);
        Assert.Equal(cash + won.Rewards.OfType<CashReward>().Sum(reward => reward.Cash), game.Profile.Cash);
        game.Press(Key.Escape).WaitUntilGone<EventsLeaderboardWindow>().Rest().AssertInStep();
        // With no finished rating left there is nothing to claim a second time.
        Assert.Empty(game.Api.Utils.GetFinishedRatings());
    }

    [Fact]
    public void The_hand_points_at_an_untouched_gift_but_not_over_help_nor_once_the_gift_is_gone()
    {
        using var game = Playtest.Start(Towns.Level(15));
        game.WeekLater();
        var window = game.OpenLeaderboard();

        // The hand comes out only after the gift has been left alone for a while.
        game.WaitUntil(() => window.CompletedLeaderBoard).Wait(6.5f);
        Assert.True(window.IsHandShown);

        game.Tap("Help", window).WaitFor<HelperPopup>(popup => popup.WindowState == WindowState.Opened);
        Assert.False(window.IsHandShown);
        // Longer than the 6.5 seconds that brought the hand out before, so its absence is not a
        // matter of too short a wait. The same holds for the wait at the end.
        game.Wait(7);
        Assert.False(window.IsHandShown);

        game.Press(Key.Escape).WaitUntilGone<HelperPopup>();
        game.Tap("leaders_claim").Wait(4).Tap(window.PinnedRow).Wait(2);
        Assert.False(window.CompletedLeaderBoard);
        game.Wait(7);
        Assert.False(window.IsHandShown);
    }

    [Fact]
    public void A_bracket_is_named_by_its_places_one_or_a_range()
    {
        using var game = Playtest.Start(Towns.Level(15));

        var texts = game.VisibleTexts(game.OpenLeaderboard());

        // A bracket that starts and ends at the same place is named by one number, a wider one by
        // both ends.
        Assert.Contains("Place 1", texts);
        Assert.Contains("Place 2-3", texts);
    }

    /// <summary>
    /// The tabs' texts differ in width between languages, so the gap is measured in both.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void The_help_button_stands_clear_of_the_week_s_tab(string language)
    {
        using var game = Playtest.Start(Towns.Level(15), new Setup { Language = language });
        var window = game.OpenLeaderboard();

        var help = game.Control("Help", window).UiNode.WorldRect;
        // Measures from the right edge of the help button to the left edge of the leftmost tab. A
        // button ending at 300 and a tab starting at 320 give 20, which passes; below 8 they crowd
        // each other, above 60 they drift apart.
        Assert.InRange(window.TabsRect.GetAllInChildren<TabBase>().Min(tab => tab.UiNode.WorldRect.X) - help.XMax, 8, 60);
    }

    [Fact]
    public void Another_player_is_asked_to_be_friends_from_the_board_and_only_once()
    {
        using var game = Playtest.Start(Towns.Level(15));
        var window = game.OpenLeaderboard();
        var rival = game.Neighbour(window);

        game.Tap(rival);
        Assert.True(window.IsTooltipShown && window.TooltipContent.CanInvite);
        game.Tap("InviteFriend", window).Rest();

        var friendship = game.ServerProfile.Friendship;
        // The other player may already have accepted, so a friend counts as well as a pending
        // request.
        Assert.True(friendship.Outcomings.ContainsKey(rival.UserId) || friendship.Friends.ContainsKey(rival.UserId));
        // A tap beside the rows closes the tooltip, so the next tap on the rival has to fill it
        // anew, this time without the invitation.
        game.Tap(window.TabsRect);
        Assert.False(window.IsTooltipShown);
        game.Tap(rival);
        Assert.False(window.TooltipContent.CanInvite);
    }

    [Fact]
    public void The_board_closed_while_a_visit_is_on_its_way_leaves_the_host_menu_to_the_arrival()
    {
        using var game = Playtest.Start(Towns.Level(15));
        var window = game.OpenLeaderboard();

        // Escape closes the board after the visit was asked for but before it arrives. The menu
        // that then appears must be the one with a host's profile.
        game.Tap(game.Control("VisitRow", game.Neighbour(window))).Wait(0.6f).Press(Key.Escape);

        Assert.NotNull(game.WaitFor<MainMenuWindow>(seconds: 30).Profile);
    }

    [Fact]
    public void The_eye_on_the_player_s_own_row_shows_the_own_town_as_a_visit_and_leads_home_in_step()
    {
        using var game = Playtest.Start(Towns.Level(15));
        var window = game.OpenLeaderboard();
        // The player may have two rows, the pinned one and the one in the list, and the list's row
        // is wanted here.
        var own = game.WaitFor<EventsLeaderboardUser>(row => row.UserId == game.Profile.Id && row != window.PinnedRow, window.Scroller);

        game.Tap(game.Control("VisitRow", own)).Wait(0.6f).Press(Key.Escape);

        Assert.Equal(game.Profile.Id, game.WaitFor<MainMenuWindow>(seconds: 30).Profile!.Id);
        // The queue must hold the visit as its only game state, although the town shown is the
        // player's own.
        Assert.Equal([nameof(ForeignCityState)], WindowsManager.Instance.GetQueue(QueueLevel.GameStates).Queue.Select(entry => entry.Window.GetType().Name));
        game.Tap("Home").WaitUntil(() => game.IsShown<PlayerCity>(), 30).Rest().AssertInStep();
    }

    [Fact]
    public void A_visit_from_the_board_that_gets_no_answer_ends_with_a_message()
    {
        using var game = Playtest.Start(Towns.Level(15));
        var window = game.OpenLeaderboard();

        // The connection is cut only now, because opening the board needs its data. After the
        // message the fade must be gone and the player's own city still shown.
        game.IsOffline = true;
        game.Tap(game.Control("VisitRow", game.Neighbour(window))).WaitForText("The server didn't answer", seconds: 15);
        game.IsOffline = false;

        Assert.False(UIRoot.Instance.FadeScreen.Node.Active);
        Assert.True(game.IsShown<PlayerCity>());
    }

    [Fact]
    public void A_town_asked_for_before_the_visit_and_answered_during_it_does_not_open_in_the_visited_player_s_place()
    {
        using var game = Playtest.Start(Towns.Level(15));
        var window = game.OpenLeaderboard();
        var host = game.Neighbour(window);
        // The id differs from the host's, so the last check can tell which of the two towns was
        // opened.
        var other = Towns.Level(20).Create()!;
        other.Id = 77;

        // As a renamed friend's town that the friends list fetched comes in while the visit waits for its own.
        game.Tap(game.Control("VisitRow", host)).Receive(new UserProfileObtainedEvent { Profile = other });

        Assert.Equal(host.UserId, game.WaitFor<MainMenuWindow>(seconds: 30).Profile!.Id);
    }

    [Fact]
    public void A_picture_that_comes_after_its_row_was_given_to_another_player_leaves_that_player_s_picture()
    {
        using var game = Playtest.Start(Towns.Level(15));
        var row = game.Neighbour(game.OpenLeaderboard());
        // The default picture is ruled out, because a late fallback to it could not be told from
        // the right one.
        var chosen = game.Config.Avatars.Values.First(prop => prop != game.Config.Constants.DefaultAvatar);

        // A photo that fails to come gives the default picture a few frames later; the row is reused before then.
        row.SetData(new EventLeaderboardUserData { UserId = 901, LbPosition = 4, UserPicture = new SocialAvatar { PhotoUrl = "http://127.0.0.1:9/photo.png" } });
        row.SetData(new EventLeaderboardUserData { UserId = 902, LbPosition = 4, UserPicture = new GameAvatar { Prop = chosen } });
        game.Wait(2);

        var avatar = Playtest.All<Image>(row).Single(image => image.Sprite?.Name.StartsWith("Avatars/", StringComparison.Ordinal) == true);
        Assert.Equal(chosen.AssetLink.Path, avatar.Sprite!.Name);
    }

    [Fact]
    public void The_gift_glitters_and_its_reveal_bursts_into_confetti_ends_in_its_place_and_with_nothing_pending_pays_nothing()
    {
        using var game = Playtest.Start(Towns.Level(15));
        var window = game.WeekLater().OpenLeaderboard();
        var reveal = window.RewardReveal;
        var (finished, coins) = (0, game.Profile.Coins);
        reveal.FinishAnimation.Add(() => finished++);

        Assert.NotEmpty(window.GiftGlitter);
        Assert.All(window.GiftGlitter, static glitter => Assert.True(glitter.Count > 0));

        // The reveal is played directly, without a claim, so it has no reward to pay and the coins
        // must stay as they were.
        reveal.PlayOpenAnimation();
        game.Wait(1.3f);
        Assert.True(window.BoxConfetti.Count > 0);
        game.Wait(1.7f);

        // After three seconds in all, the end must have been announced exactly once. Comparing one
        // tuple shows all three values when the check fails.
        Assert.Equal((1, new Vector2(0, -80), coins), (finished, reveal.UiNode.AnchoredPosition, game.Profile.Coins));
    }

    [Fact]
    public void The_row_hidden_under_the_week_s_gift_shows_its_pictures_again_once_the_reward_is_claimed()
    {
        using var game = Playtest.Start(RipeFields);
        game.QuitAndReturn(after: TimeSpan.FromHours(1));
        game.WeekLater();
        var window = game.OpenLeaderboard();

        game.WaitUntil(() => window.CompletedLeaderBoard).Tap("leaders_claim").Wait(4).Tap(window.PinnedRow).Wait(2);

        var rows = window.Scroller.Cells.Where(cell => cell.Node.ActiveInScene).ToList();
        // Assert.All passes on an empty list, so there have to be rows for the next check to mean
        // anything.
        Assert.NotEmpty(rows);
        Assert.All(rows, row => Assert.All(Playtest.All<Image>(row), image => Assert.True(image.Enabled, image.Node.Name)));
    }

    /// <summary>
    /// Single also insists that the player appears in the data exactly once.
    /// </summary>
    private static EventLeaderboardUserData Own(EventsLeaderboardWindow window) =>
        window.ActualData!.Values.Single(row => row.UserId == GameRoot.Instance.UserProfile.Id);
}
