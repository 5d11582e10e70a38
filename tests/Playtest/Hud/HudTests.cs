/*
 * Tests the HUD as a player meets it: the counters, the buttons around the screen, and the
 * bubbles, tooltips and popups that they lead to. Each test starts a game of its own on a prepared
 * town, acts through taps, keys or direct calls, lets game time run with Step and Wait, and then
 * compares what is shown or where it lies. The windows are reached through singletons such as
 * WindowsManager.Instance, so a game has to be disposed before the next one starts. Shared helpers
 * find a button by name, hold a control until its tooltip shows, and measure the gaps between
 * captions.
 */
using Hollowmere.Client.DevTools;
using Hollowmere.Client.Features.Offers;
using Hollowmere.Client.Features.Tasks;
using Hollowmere.Client.Social.Chat;
using Hollowmere.Playtests.Markets;
using Hollowmere.Playtests.Mine;
using Hollowmere.Playtests.Producing;
using Hollowmere.Playtests.TownBuildings;

namespace Hollowmere.Playtests.Hud;

public sealed class HudTests
{
    /// <summary>Under a button, the captions of a row would read as one word if they came closer than this.</summary>
    private const float CaptionGap = 20;

    /// <summary>
    /// Looked up anew at each use, so it belongs to the game that runs now and can't be a panel
    /// kept from an earlier one.
    /// </summary>
    private static MainPanel Panel => WindowsManager.Instance.GetWindowById<MainPanel>(MainPanel.Id)!;

    /// <summary>The counters stay bright over every window alike, and the town beneath is dimmed with the rest.</summary>
    [Fact]
    public void The_counters_stand_in_front_of_every_window_and_the_town_s_state_behind_them()
    {
        using var game = Playtest.Start(Towns.Level(25));
        // The order of the container's children stands for the drawing order: a later child lies
        // in front of an earlier one.
        var windows = UIRoot.Instance.WindowsContainer.Children.Where(node => node.Get<Window>() is not null).Select(node => node.Name).ToList();

        // InRange takes in both its ends, hence the + 1 and - 1: with PlayerCity at 2 and
        // GameWindow at 9, a window must stand at 3 to 8. A name that isn't found has index -1 and
        // fails too, as the lower end is at least 0.
        Assert.All(
            ["BarnStorage", "EventsLeaderboard", "MailWindow", "SettingsWindow", "ShopWindow", "TaskWindow", "WheelOfFortune"],
            id => Assert.InRange(windows.IndexOf(id), windows.IndexOf(PlayerCity.Id) + 1, windows.IndexOf(GameWindow.Id) - 1));
    }

    [Theory]
    [InlineData(4, "Edit")]
    [InlineData(5, "Map")]
    [InlineData(7, "Quests")]
    [InlineData(15, "Leaders")]
    public void A_button_appears_with_its_level(int level, string button)
    {
        // The town starts one level short, at 3 for the Edit button of level 4, so that one game
        // shows both sides of the gate.
        using var game = Playtest.Start(FirstTown.AtLevel(level - 1));
        Assert.False(IsOnScreen(button));

        game.ReachNextLevel().Step();

        Assert.True(IsOnScreen(button));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void Every_square_button_s_caption_is_no_smaller_than_the_least_text_and_stays_within_its_button_in_the_town_and_on_the_map(
        string language)
    {
        // A gift waiting shows the gifts button, the longest caption of the side column.
        using var game = Playtest.Start(
            Towns.Level(25).With(town => town.Profile.FriendGifts["g"] = new FriendGift { Id = "g", SenderId = 1 }),
            new Setup { Language = language });
        // Without the gifts button the longest caption would go unmeasured and the test would pass
        // for the wrong reason.
        Assert.True(game.Control("Gifts").Node.ActiveInScene);
        var faults = SquareCaptionFaults(game.Wait(0.5f));
        AssertCaptionsApart(game);

        // The town's faults are kept and the map's added to them, so one failure lists both.
        // AssertCaptionsApart, in contrast, stops the test at the first pair that stands too
        // close.
        faults.AddRange(SquareCaptionFaults(game.OpenMap().Wait(0.5f)));
        AssertCaptionsApart(game);
        Assert.Empty(faults);

        static List<string> SquareCaptionFaults(Playtest game)
        {
            // Buttons without a caption are left out here, which is what lets the lines below read
            // Label without a null check.
            var buttons = Playtest.All<KitButton>().Where(button => button.SpriteFamily == "Ui/Buttons/Square" && button.Node.ActiveInScene)
                .Where(button => button.Label is { Text.Length: > 0 }).ToList();
            var spans = buttons.Select(button => (button.Label!.Text, Rect: TextRect(button.Label))).ToList();
            // Three kinds of fault are gathered: a caption drawn too small, one wider than its
            // button, and two too close together. For the last, both rectangles are widened by
            // half the gap, so they overlap when less than 20 lies between them: one that ends at
            // 100 and one that starts at 115 become 110 and 105, and are reported as 15 px apart.
            // Comparing the left edges puts a pair in order, so it is reported once and no caption
            // is held against itself.
            return
            [
                .. buttons.Select(button => button.Label!).Where(label => label.ShownFontSize < Kit.LeastTextSize - 0.01f)
                    .Select(label => $"{label.Text} at {label.ShownFontSize}"),
                .. from button in buttons
                   let face = button.UiNode.WorldRect
                   let text = TextRect(button.Label!)
                   where text.X < face.X - 0.5f || text.XMax > face.XMax + 0.5f
                   select $"{button.Label!.Text} spans {text.X:0.#} to {text.XMax:0.#} on a button from {face.X:0.#} to {face.XMax:0.#}",
                .. from one in spans
                   from other in spans
                   where one.Rect.X < other.Rect.X && one.Rect.Expand(CaptionGap / 2).Overlaps(other.Rect.Expand(CaptionGap / 2))
                   select $"{one.Text} comes within {other.Rect.X - one.Rect.XMax} px of {other.Text}",
            ];
        }

        static RectF TextRect(Label label)
        {
            // Two opposite corners are taken into world space, where the buttons' faces are
            // measured too. Min and Abs keep the height positive whichever of the two corners
            // comes out lower.
            var (low, high) = (label.Node.ToWorld(new Vector3(label.TextRect.X, label.TextRect.Y, 0)),
                label.Node.ToWorld(new Vector3(label.TextRect.XMax, label.TextRect.YMax, 0)));
            return new RectF(low.X, MathF.Min(low.Y, high.Y), high.X - low.X, MathF.Abs(high.Y - low.Y));
        }
    }

    [Fact]
    public void Neighbouring_captions_keep_apart_in_the_longest_language_in_the_town_and_on_the_map()
    {
        // The wide screen and the longest language are set together here, and the rows are
        // measured without regard to the sprite of their buttons.
        using var game = Playtest.Start(Towns.Level(25), new Setup { Language = "ru", ScreenSize = new Vector2(1920, 1080) });
        AssertCaptionsApart(game.Wait(0.5f));

        AssertCaptionsApart(game.OpenMap());
    }

    [Fact]
    public void The_buttons_make_way_for_a_window_and_work_as_soon_as_it_has_closed()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);

        game.Tap("Settings").Wait(0.5f);
        Assert.False(game.IsShown<MainPanel>());
        // The settings leave the counters up, while the shop, below, puts them away as well.
        Assert.True(game.IsShown<GameWindow>());

        // No Wait stands between the key and the tap: the shop button has to work as soon as the
        // settings have closed, not half a second later.
        game.Press(Key.Escape).Tap("Shop").Wait(0.5f);
        Assert.True(game.IsShown<ShopWindow>());
        Assert.False(game.IsShown<GameWindow>());

        game.Press(Key.Escape).Wait(0.5f).Tap("Level").WaitFor<ExpInfoPopup>();
    }

    [Fact]
    public void The_top_buttons_slide_up_and_the_corner_ones_down_and_come_back_to_their_places()
    {
        using var game = Playtest.Start(Towns.Level(20));
        string[] names = ["Mail", "Gems", "Settings", "Edit"];
        // The nodes are looked up once, while the buttons are in their places; Place then reads
        // where they are at the moment of the call, even when they have left the screen.
        var buttons = names.ToDictionary(name => name, name => game.Control(name).UiNode);
        var places = names.ToDictionary(name => name, Place);

        // Three frames are enough for the slide to have begun but not to have ended. Y grows
        // upwards, so the top buttons must have gained and the corner ones lost.
        game.Tap("Settings").Step(3);
        var (mail, settings) = (Place("Mail"), Place("Settings"));
        Assert.True(mail.Y > places["Mail"].Y, $"Mail is at {mail}.");
        Assert.True(settings.Y < places["Settings"].Y, $"Settings is at {settings}.");

        game.Wait(0.5f);
        // Y is a rectangle's lower edge and YMax its upper one: a button is out of sight at the
        // top once its lower edge has reached the screen's height, and at the bottom once its
        // upper edge is at 0 or below.
        Assert.True(Place("Mail").Y >= Screen.Height && Place("Gems").Y >= Screen.Height, "The top buttons are out of sight.");
        Assert.True(Place("Settings").YMax <= 0 && Place("Edit").YMax <= 0, "The corner buttons are out of sight.");

        game.Press(Key.Escape).WaitUntilGone<SettingsWindow>().Wait(0.5f);
        // The places must be equal, not merely near: a small error left by one slide would add up
        // over many windows.
        Assert.All(names, name => Assert.Equal(places[name], Place(name)));

        RectF Place(string name) => buttons[name].WorldRect;
    }

    [Fact]
    public void Buttons_turned_back_while_they_slide_come_back_to_their_places()
    {
        using var game = Playtest.Start(Towns.Level(20));
        string[] names = ["Mail", "Gems", "Settings", "Edit"];
        var places = names.ToDictionary(name => name, name => game.Control(name).UiNode.WorldRect);

        game.Tap("Settings").WaitFor<SettingsWindow>();
        // Four frames after the key the buttons are still on their way back, which the next line
        // makes sure of; otherwise the second tap would catch nothing in motion.
        game.Wait(0.5f).Press(Key.Escape).Step(4);
        Assert.NotEqual(places["Mail"], game.Control("Mail").UiNode.WorldRect);

        // The button is caught on its way back, and sends them all away again. The closing window's own tab is also "Settings".
        game.Tap("Settings", within: WindowsManager.Instance.GetWindowById(GameWindow.Id)).WaitFor<SettingsWindow>();
        game.Wait(0.5f).Press(Key.Escape).WaitUntilGone<SettingsWindow>().Wait(0.5f);

        // A slide that took its starting point for the button's home would leave the buttons short
        // of their places here.
        Assert.All(names, name => Assert.Equal(places[name], game.Control(name).UiNode.WorldRect));
    }

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(700, 1000)]
    public void The_counters_and_the_buttons_keep_out_of_each_others_way_on_any_window(int width, int height)
    {
        using var game = Playtest.Start(Towns.Level(20), new Setup { ScreenSize = new Vector2(width, height) });
        string[] names = ["Level", "Population", "Coins", "Cash", "Wheel", "Settings", "Friends", "Airport", "Orders", "Space", "Tasks", "Shop"];

        var places = names.Select(name => (name, game.Control(name).UiNode.WorldRect)).ToList();

        Assert.All(places, place => Assert.True(
            place.WorldRect is { X: >= 0, Y: >= 0 } rect && rect.XMax <= width && rect.YMax <= height, $"{place.name} leaves the screen."));
        // Skipping the ones up to and including itself compares each control with those after it,
        // so a pair is looked at once: the 12 names make 66 pairs.
        var overlaps = places.SelectMany((one, at) => places.Skip(at + 1).Where(other => one.WorldRect.Overlaps(other.WorldRect))
            .Select(other => $"{one.name} and {other.name}"));
        Assert.Empty(overlaps);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_tool_offer_takes_the_boards_place_and_the_buttons_come_back_when_it_closes(bool overTheMap)
    {
        // With no tools left, a tap on one leads to the offer to buy it.
        using var game = Playtest.Start(MineSteps.Drilling(tools: 0));
        DrillingStation board;
        // The same board is reached in two ways, and the way decides which panel must come back at
        // the end: the map's when it was opened by a tap on the tower, the town's otherwise.
        if (overTheMap)
        {
            var tower = game.OpenMap().Scene.GlobalMap.BuildingsManager.GetBuilding(game.Building(MineSteps.Tower))!;
            board = game.Tap(Playtest.PixelOf(tower) + new Vector2(0, 30)).WaitFor<DrillingStation>(window => window.WindowState == WindowState.Opened);
        }
        else
            board = game.OpenMine();

        game.Tap(board.ToolOf("Pick")).WaitFor<DrillingToolOfferWindow>(offer => offer.WindowState == WindowState.Opened);
        Assert.False(board.IsOpen);
        Assert.False(game.IsShown<MainPanel>() || game.IsShown<GlobalMapPanel>());
        // While the offer is open, the friends strip stays over the map but goes away over the
        // town.
        Assert.Equal(overTheMap, game.IsShown<FriendsWindow>());

        game.Press(Key.Escape).WaitUntilGone<DrillingToolOfferWindow>().Wait(0.5f);
        Assert.False(board.IsOpen);
        // Closing the offer doesn't lead back to the board: the panel of the place it was opened
        // from returns, and the friends strip with it in both cases.
        Assert.True(overTheMap ? game.IsShown<GlobalMapPanel>() : game.IsShown<MainPanel>());
        Assert.True(game.IsShown<FriendsWindow>());
    }

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1024, 768)]
    [InlineData(700, 1000)]
    public void The_open_friends_strip_keeps_clear_of_the_edit_button(int width, int height)
    {
        using var game = Playtest.Start(Towns.Level(20), new Setup { ScreenSize = new Vector2(width, height) });

        var close = game.Tap("Friends").Wait(1).Control("CloseFriends").UiNode;
        var edit = game.Control("Edit").UiNode.WorldRect;

        Assert.False(close.WorldRect.Overlaps(edit), "The strip's close button covers the edit button.");
        // The close button's parent is measured as the strip itself, so moving the button into a
        // node of its own would make this measure that node instead.
        Assert.False(((UiNode)close.Parent!).WorldRect.Overlaps(edit), "The strip covers the edit button.");
        Assert.True(close.WorldRect.XMax <= width, "The strip's close button leaves the screen.");
    }

    [Fact]
    public void Two_buttons_in_quick_succession_open_only_the_first_window()
    {
        // The map button comes with level 5, so at level 4 it can't be tapped; the panel's methods
        // are called directly.
        using var game = Playtest.Start(FirstTown.AtLevel(4));

        // No frame passes between the two calls. The first sets off the guard that the second runs
        // into, even though the map isn't open to this town yet.
        Panel.GlobalMap();
        Panel.OnShopButtonClick();
        Assert.False(game.IsShown<ShopWindow>());

        // The guard has to be over after 0.35 seconds of play, and the same call that was refused
        // then opens the shop.
        game.Wait(0.35f);
        Panel.OnShopButtonClick();
        Assert.True(game.IsShown<ShopWindow>());
    }

    [Fact]
    public void The_buttons_guard_runs_down_only_while_the_panel_is_shown()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);

        Panel.OnShopButtonClick();
        game.WaitFor<ShopWindow>();
        game.Wait(1);
        Assert.False(game.IsShown<MainPanel>());
        // A whole second has passed since the click, nearly three times what is enough with the
        // panel in sight, and yet the guard still refuses. The time spent behind the shop must not
        // count.
        Assert.False(Panel.CheckDelay());

        game.Press(Key.Escape).WaitFor<MainPanel>();
        // The wait begins once the panel is back, as the guard goes on from there.
        game.Wait(0.35f);
        Assert.True(Panel.CheckDelay());
    }

    [Fact]
    public void A_closed_friends_panel_stays_closed_when_the_level_gates_are_applied_and_a_window_opens()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var friends = WindowsManager.Instance.GetWindowById<FriendsWindow>(MainPanel.FriendsId)!;
        WindowsManager.Instance.CloseByUID(MainPanel.FriendsId);
        game.Wait(1);

        // Applying the gates sets anew which buttons are shown, and must not bring back a strip
        // that was closed on purpose. The tap after it then sends the HUD away and could stir the
        // strip in the same manner.
        Panel.UpdateAvailableButtons();
        game.Tap("Settings").Wait(1);

        Assert.False(friends.Node.Active, "The friends panel stands over the settings.");
    }

    [Fact]
    public void A_locked_panel_stays_away()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);

        // The lock is set while the panel is still in sight. Closing a window would bring the
        // panel back, as the tests above rely on; the lock has to prevail over that.
        Panel.IsLocked = true;
        game.Tap("Settings").Wait(0.5f).Press(Key.Escape).Wait(0.5f);

        Assert.False(game.IsShown<MainPanel>());
    }

    [Fact]
    public void The_hud_follows_the_state_after_it_has_been_fetched_anew()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var before = game.Profile;

        game.Rest().Root.SyncUserProfile();
        // A fetched state arrives as a new Profile object, so the comparison with the old one
        // tells when it is there. The reward comes after that, and reaches the counter only if the
        // HUD has moved on to the new object.
        game.WaitUntil(() => game.Profile != before).WaitForTown().TakeRewards(new CoinsReward(777)).Wait(2);

        Assert.True(game.Shows($"{before.Coins + 777}"));
        game.Tap("Shop").WaitFor<ShopWindow>();
    }

    [Fact]
    public void The_offers_button_comes_with_the_offer_even_before_its_look_has_arrived_and_waits_for_it()
    {
        // The playtests keep the offer's look from arriving.
        using var game = Playtest.Start(Towns.AfterTutorial);
        Assert.True(game.Root.IAPManager.SpecialOffers.IsSpecialOfferAvailable);
        Assert.True(IsOnScreen("Offers"));

        // The tap is taken without an error, but opens no window as long as the look is missing.
        game.Tap("Offers").Wait(0.5f);
        Assert.False(game.IsShown<SpecialOffersWindow>());
    }

    [Fact]
    public void The_end_of_the_sowing_lesson_clears_the_screen_for_an_available_offer_whether_or_not_its_look_has_arrived()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        game.Tap("Settings").WaitFor<SettingsWindow>();

        // The event that ends the lesson is raised by hand, which spares the test from playing
        // through the lesson itself.
        EventMessenger.Instance.TutorialFinished.Raise((int)TutorialStepId.StepTaskSowEnd, "");
        game.Wait(1);

        // Even the settings window, open until now, has to be gone, and the offer can't take its
        // place since its look hasn't arrived.
        Assert.False(WindowsManager.Instance.IsShownAny());
        Assert.False(game.IsShown<SpecialOffersWindow>());
    }

    [Fact]
    public void A_state_fetched_anew_while_the_counters_are_away_leaves_them_listening_once()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        // The counters are closed before the state is fetched and shown again after it, so they
        // have to take up the new state without having been there for the change.
        WindowsManager.Instance.CloseByUID(GameWindow.Id);
        var before = game.Wait(1).Profile;
        game.Root.SyncUserProfile();
        game.WaitUntil(() => game.Profile != before).Wait(2);
        WindowsManager.Instance.ShowByUID(GameWindow.Id);
        // The number of log entries so far is kept, so that refreshes from before the reward don't
        // count.
        var earlier = game.Wait(1).Platform.Logged.Count;

        // The reward is announced once. A listener left over from the old state would answer as
        // well and log a second line, and one that was never added again would log none; Single
        // fails in both cases.
        EventMessenger.Instance.RewardArrived.Raise(new CoinsReward(1));

        // Each refresh of the coins counter logs this once.
        Assert.Single(game.Step().Platform.Logged.Skip(earlier), entry => entry.Message.StartsWith("FLIGHT REWARDS COINS COUNT", StringComparison.Ordinal));
    }

    [Fact]
    public void The_daily_bonus_is_held_back_on_the_counters_alone()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var (coins, cash) = (game.Profile.Coins, game.Profile.Cash);

        // Twenty-five hours lie safely past a day, so a bonus is due on the return.
        game.QuitAndReturn(after: TimeSpan.FromHours(25)).Wait(0.2f);
        // The sum is compared because the bonus may come in coins or in cash. The profile already
        // holds it and agrees with the server on the coins, while the counters still show the
        // amounts from before.
        Assert.True(game.Profile.Coins + game.Profile.Cash > coins + cash);
        Assert.Equal(game.ServerProfile.Coins, game.Profile.Coins);
        Assert.Equal((coins, cash), game.Counters);

        // Escape closes the bonus, after which the counters must catch up with the profile.
        game.Wait(1).Press(Key.Escape).WaitUntil(() => game.Counters == (game.Profile.Coins, game.Profile.Cash));
    }

    [Fact]
    public void The_gift_box_shows_its_rewards_alone_and_a_wings_reward_keeps_the_gift_picture()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        PopupManager.Instance.Show(RewardPopup.Id, new RewardPopupContent { Rewards = [new CoinsReward(250), new WingsReward(5)] });
        var box = game.WaitFor<RewardPopup>();
        game.Wait(1.7f).Tap(Screen.Size / 2).WaitUntil(() => box.CanHide);

        // Elements that are switched off don't count: two rewards must give two active ones, the
        // coins with their amount and the wings with the gift picture and no text.
        var shown = Playtest.All<RewardPopupElement>(box).Where(element => element.Node.Active).ToList();
        Assert.Equal(
            [(ProjectIcons.Instance.CoinsIcon.Name, "250"), ("Icons/Gift", "")],
            shown.Select(element => (Playtest.All<Image>(element)[0].Sprite?.Name, Playtest.All<Label>(element)[0].Text)));
        // The coins' amount is the sole text in the whole box, so neither a title nor a count for
        // the wings may be left in it.
        Assert.Equal(["250"], Playtest.All<Label>(box).Select(label => label.Text).Where(text => text != ""));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_target_s_shake_plays_to_its_end_at_rest_whether_the_flights_stop_or_another_icon_sets_off(bool stops)
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var flight = Playtest.All<RewardAnimation>().First(each => each.MustAnimateTarget);
        // The rotation is noted before the shake, as it is what the target has to come back to.
        var rest = flight.TargetTransform.LocalRotation;

        flight.ShakeTarget();
        game.Wait(0.1f);
        // A new icon sets off a tenth of a second into the shake. A shake broken off at that point
        // would leave the target tilted, and one begun anew from there would take the tilt for its
        // rest.
        flight.SpawnRewardElement(1, Screen.Size / 2, null);
        if (stops)
        {
            flight.StopImmediately();
            // Stopping the flights must not stop the shake: the tween still runs right after the
            // call.
            Assert.True(Tween.IsTweening(flight));
        }

        // Both the icon in flight and the tween must have ended before the rotation is final.
        game.WaitUntilGone<RewardAnimationElement>().WaitUntil(() => !Tween.IsTweening(flight));
        Assert.Equal(rest, flight.TargetTransform.LocalRotation);
    }

    [Fact]
    public void The_account_reward_waits_for_the_open_window_and_is_paid_when_its_box_closes()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        game.ComparesWithServer = false;
        var cash = game.Profile.Cash;

        game.Tap("Settings").Wait(0.5f);
        // The request comes while the settings are open, so it has to be kept until they close; it
        // isn't made again below.
        Panel.TryToShowPellicorIdReward();
        Assert.False(game.Wait(1).IsShown<RewardPopup>());

        var box = game.Press(Key.Escape).WaitFor<RewardPopup>();
        // Half a second after the box appears a tap is still ignored. The second tap, 1.2 seconds
        // later, opens the gift.
        game.Wait(0.5f).Tap(Screen.Size / 2);
        Assert.False(box.GiftClicked);
        game.Wait(1.2f).Tap(Screen.Size / 2).WaitUntil(() => box.CanHide);
        // An opened gift isn't paid yet: the cash comes with the last tap, which closes the box.
        Assert.Equal(cash, game.Profile.Cash);

        game.Tap(Screen.Size / 2).WaitUntilGone<RewardPopup>().Wait(2);
        Assert.Equal(cash + game.Config.Constants.PellicorConnectRewardCash, game.Counters.Cash);
        // With the reward paid, the account button has nothing left to offer and goes away.
        Assert.False(IsOnScreen("Account"));
    }

    [Fact]
    public void A_failed_account_reward_is_told_of_once_at_the_next_start()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        // The mark is set by hand and has to outlast the quit, as the message is awaited after the
        // return. Back at 0, it gives the next start no cause to tell of it again.
        game.Root.PellicorIdRewardRequired = 1;

        game.QuitAndReturn().WaitForText("No reward this time");

        Assert.Equal(0, game.Root.PellicorIdRewardRequired);
    }

    [Theory]
    [InlineData("Brambleford", "Brambleford")]
    [InlineData("", "Hollowmere")]
    public void The_experience_popup_bears_the_town_s_own_name_or_none(string name, string shown)
    {
        using var game = Playtest.Start(Towns.AfterTutorial.With(town => town.Profile.CityName = name));

        var popup = game.Tap("Level").WaitFor<ExpInfoPopup>();

        // One line covers both cases: a town with a name must show it, while for an empty name the
        // second text is the one that must not appear in its stead.
        Assert.Equal(name != "", game.Shows(shown, popup.Node));
    }

    [Fact]
    public void Maintenance_is_counted_down_and_its_popup_opens_when_it_begins()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);

        // Ninety seconds read as 1m 30 at first. The text waited for matches 1m 29 down to 1m 20,
        // so it proves that the countdown runs and not just that it is shown.
        game.Receive(Net.ServerStatesTests.Maintenance(game, startsIn: 90, endsIn: 300)).WaitForText("1m 2");
        Assert.False(game.IsShown<MaintenancePopup>());

        game.Skip(TimeSpan.FromSeconds(90)).WaitFor<MaintenancePopup>();
    }

    [Theory]
    [InlineData(0, "released")]
    [InlineData(1, "failed")]
    public void A_cash_button_acts_only_for_a_player_who_can_pay(int shortfall, string expected)
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var outcomes = new List<string>();
        // With a shortfall of 0 the price is exactly what the player has, which must suffice; with
        // 1 it is a single unit out of reach.
        var button = Kit.Button("Pay").Node.Add(new CashButton { Price = game.Profile.Cash + shortfall });
        button.Released.Add(() => outcomes.Add("released"));
        button.Failed.Add(() => outcomes.Add("failed"));
        UIRoot.Instance.Root.AddChild(button.Node);

        game.Tap(button);

        // Both outcomes go into one list, so the check also rules out that the other signal came
        // too, or the same one twice.
        Assert.Equal([expected], outcomes);
    }

    /// <remarks>
    /// The console's level pays nothing and changes no experience, yet the bar at once measures the experience against the new
    /// level's goal, up or down; past the last level the star shows the last one and the bar stands full.
    /// </remarks>
    [Theory]
    [InlineData(20)]
    [InlineData(3)]
    [InlineData(999)]
    public void The_experience_bar_takes_the_goal_of_a_level_set_from_the_console_at_once(int level)
    {
        using var game = Playtest.Start(Towns.Level(12), new Setup { Dev = true });
        var bar = game.Control("Level");
        var (xp, coins, cash) = (game.Profile.Xp, game.Profile.Coins, game.Profile.Cash);

        game.Press(Key.F9);
        // The console is opened with F9 for the command and closed with it again before the bar is
        // read.
        Assert.True(Playtest.All<CommandConsole>().Single().Cheat($"setlevel {level}", forceSend: true).IsOk);
        game.Press(Key.F9).Step();

        // The profile keeps the level as it was typed, even 999; the limit to the last level
        // applies to what the bar shows.
        Assert.Equal((level, xp, coins, cash), (game.Profile.Level, game.Profile.Xp, game.Profile.Coins, game.Profile.Cash));
        var (last, fill) = (Towns.Config.MaxLevel, game.WaitFor<Slider>(within: bar));
        // For 999 the index is cut down to the last level, whose goal the bar goes on showing.
        var goal = Towns.Config.Levels[Math.Min(level, last)].XpToNextLevel;
        Assert.Contains($"{xp}/{goal}", game.VisibleTexts(bar));
        Assert.Contains($"{Math.Min(level, last)}", game.VisibleTexts(bar));
        Assert.Equal(level > last ? fill.Max : (float)xp / goal, fill.Value, 3);
    }

    /// <remarks>A town left past the last level opens again with the star at the last one and the bar full, as it was left.</remarks>
    [Fact]
    public void A_town_past_the_last_level_opens_with_the_experience_bar_full()
    {
        var last = Towns.Config.MaxLevel;
        // The level is raised in the prepared town itself, so the bar is built in this state and
        // doesn't come to it through a change.
        using var game = Playtest.Start(Towns.Level(last).With(town => town.Profile.Level = last + 1));
        var bar = game.Control("Level");
        var fill = game.WaitFor<Slider>(within: bar);

        Assert.Contains($"{last}", game.VisibleTexts(bar));
        Assert.Equal(fill.Max, fill.Value, 3);
    }

    /// <remarks>A level earned fills the bar against the goal just reached, and only then counts on against the next one.</remarks>
    [Fact]
    public void An_earned_level_fills_the_bar_against_the_goal_just_reached_first()
    {
        using var game = Playtest.Start(Towns.Level(12));
        var bar = game.Control("Level");
        // The experience is given here, out of the server's sight.
        game.ComparesWithServer = false;
        var goal = game.Api.Utils.GetXpToNextLevel();
        // Five short of the goal, the 6 added below pass it by one: the old level's bar is filled
        // and 1 is left over for the next.
        game.Api.Utils.SetXp(goal - 5, MessengerMode.Notify);
        game.Wait(1);

        game.Api.Utils.AddXp(6, MessengerMode.Notify);
        game.Step();

        // One frame later the level is already earned, but the bar still shows the old count
        // against the old goal.
        Assert.Contains($"{goal - 5}/{goal}", game.VisibleTexts(bar));
        game.Wait(1.5f);
        // The goal is asked for again, since GetXpToNextLevel now answers for the new level.
        Assert.Contains($"1/{game.Api.Utils.GetXpToNextLevel()}", game.VisibleTexts(bar));
    }

    [Fact]
    public void Holding_the_level_or_the_population_explains_it_and_letting_go_opens_its_popup()
    {
        using var game = Playtest.Start(Towns.Level(12));
        var city = game.Profile.City;
        // GetXpToNextLevel gives the level's whole goal, so the experience already earned is taken
        // off to get what the tooltip names.
        var missing = game.Api.Utils.GetXpToNextLevel() - game.Profile.Xp;

        var tooltip = Hold(game, "Level");
        Assert.Equal([$"Earn {missing} more experience to reach level 13"], game.VisibleTexts(tooltip));
        // Letting go does two things that are checked in turn: the popup opens and the tooltip
        // disappears.
        game.Release().WaitFor<ExpInfoPopup>();
        Assert.False(game.IsShown<Tooltip>());

        game.Wait(0.5f).Press(Key.Escape).WaitUntilGone<ExpInfoPopup>();
        tooltip = Hold(game, "Population");
        Assert.Equal([$"Residents: {city.Population}\nRoom for: {city.MaxPopulation}"], game.VisibleTexts(tooltip));
        game.Release().WaitFor<PopulationInfoPopup>();
        Assert.False(game.IsShown<Tooltip>());
    }

    [Fact]
    public void The_wheel_button_comes_with_the_wheel_and_opens_it()
    {
        // This game has a block of its own so that it is disposed before the next one starts; the
        // two would otherwise share the window singletons.
        using (var bare = Playtest.Start(Towns.AfterTutorial))
            Assert.False(IsOnScreen("Wheel"));

        using var game = Playtest.Start(Towns.Level(12).With(town => town.Profile.WheelOfLuck = null));
        Assert.False(IsOnScreen("Wheel"));
        // The wheel is put into the profile without any event, so the button has to notice it by
        // itself within the wait that follows.
        game.Profile.WheelOfLuck = new() { NextSpinTime = game.Profile.Time };
        game.Wait(1.5f);

        var wheel = game.Tap("Wheel").WaitFor<WheelOfFortuneWindow>(window => window.WindowState == WindowState.Opened);

        var tooltip = Hold(game, "Help", wheel);
        Assert.Equal(["How it works"], game.VisibleTexts(tooltip));
        game.Release().WaitFor<HelperPopup>();
        Assert.False(game.IsShown<Tooltip>());
    }

    /// <summary>
    /// Presses a control and keeps it pressed until its tooltip is there, so the caller has to
    /// release it. Each tooltip fetched this way is also checked to lie wholly on the screen.
    /// </summary>
    private static Tooltip Hold(Playtest game, string control, SceneObject? within = null)
    {
        game.Press(game.Reach(game.Control(control, within))).Wait(0.3f);
        var tooltip = game.WaitFor<Tooltip>();
        var screen = game.Platform.ScreenSize;
        Assert.True(tooltip.Container.WorldRect is { X: >= 0, Y: >= 0 } rect && rect.XMax <= screen.X && rect.YMax <= screen.Y,
            "The tooltip leaves the screen.");
        return tooltip;
    }

    [Theory]
    [InlineData("task")]
    [InlineData("chat")]
    public void A_bubble_springs_out_once_and_is_never_squeezed_before_it_shrinks_away(string which)
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        HudButtonBubble bubble = which == "task" ? Panel.TaskButtonInfoElement : Panel.ChatButtonInfoElement;
        // The bubble is put back to its start before it is filled, so that the times below count
        // from a fresh appearance.
        bubble.ResetPos();
        if (bubble is TaskButtonInfoElement task)
            task.FillWith("Deliver orders", new TaskProgress(2, 3));
        else
            Panel.ChatButtonInfoElement.FillWith(new ChatShowElement(ChatShowElement.ElementType.SideQuest, null, "Granny", "Sow"));

        // From the end of its swelling until it begins to shrink.
        var picture = bubble.Node.Children[0];
        game.Wait(1.05f);
        var scales = new List<float>();
        for (var frame = 0; frame < 120; frame++)
        {
            game.Step();
            scales.Add(picture.LocalScale.X);
        }

        // The largest scale must lie a little over 1: under 1.05 the spring would be missing from
        // the frames watched, and over 1.11 it would be too strong.
        Assert.InRange(scales.Max(), 1.05f, 1.11f);
        // The margin of 0.001 allows for rounding; anything smaller is a squeeze.
        Assert.True(scales.Min() >= 0.999f, $"Squeezed to {scales.Min()}.");
        // Still being shown proves that the frames watched ended before the bubble went away.
        Assert.True(bubble.IsShown);
    }

    /// <summary>
    /// Goes by the node's name and not by the caption, so the language doesn't matter.
    /// </summary>
    private static bool IsOnScreen(string button) => Playtest.All<KitButton>().Exists(shown => shown.Node.Name == button);

    /// <summary>
    /// Measures the captions row by row, sorted from left to right, each against its right-hand
    /// neighbour. One that ends at 300 passes if the next begins at 320 and fails at 315. Children
    /// without a button, and captions that are empty, disabled or hidden, are passed over; a row
    /// with fewer than two captions left has no pairs and passes.
    /// </summary>
    private static void AssertCaptionsApart(Playtest game)
    {
        foreach (var row in Playtest.All<RowLayout>())
        {
            var spans = row.Node.Children.Select(child => child.Get<KitButton>()?.Label)
                .Where(label => label is { Enabled: true, Text.Length: > 0 } && label.Node.ActiveInScene)
                .Select(label => (label!.Text, Left: ToWorldX(label, label.TextRect.X), Right: ToWorldX(label, label.TextRect.XMax)))
                .OrderBy(span => span.Left).ToList();
            foreach (var (left, right) in spans.Zip(spans.Skip(1)))
                Assert.True(right.Left - left.Right >= CaptionGap, $"\"{left.Text}\" ends {right.Left - left.Right} px before \"{right.Text}\".");
        }

        static float ToWorldX(Label label, float x) => label.Node.ToWorld(new Vector3(x, 0, 0)).X;
    }

    [Fact]
    public void On_a_narrow_screen_a_window_s_close_button_is_not_under_the_HUD_s_buttons()
    {
        // The counters are drawn over the windows; the buttons at the sides would lie over the window's edges.
        using var game = Playtest.Start(MarketGallery.Stocked, new Setup { ScreenSize = new Vector2(1440, 1080) });

        // The proof is that the window goes away: a HUD button lying over Close would take the
        // tap, and the market would stay open.
        game.Tap("Close", game.Open<MarketWindow>("Market")).WaitUntilGone<MarketWindow>();
    }
}
