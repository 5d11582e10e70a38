/*
 * Plays the airport lesson of the tutorial in a running game and checks what it leaves in the
 * profile, on the server and on the screen. Each test starts its own game from BeforeLesson, lets
 * a Pupil act on the prompts, and then asserts. FollowLessons plays the lesson through, while
 * FollowUntil stops once its condition holds, so successive calls must name moments in the order
 * the lesson reaches them. Tests that judge a whole run start a coroutine beside the pupil, gather
 * faults frame by frame, and assert after stopping it, also checking that it found something to
 * judge.
 */
using System.Reflection;
using Hollowmere.Playtests.Net;

namespace Hollowmere.Playtests.Lessons;

public sealed class AirportLessonTests
{
    /// <summary>
    /// A bit position in TutorialStep, not a value to compare with it.
    /// </summary>
    private const int Lesson = 10;

    /// <summary>
    /// ~(1 &lt;&lt; 10) is -1025: all bits are set but bit 10, so this lesson is the one left to
    /// take. The expression runs anew at each read.
    /// </summary>
    private static Town BeforeLesson => Towns.Bare(5).With(town => town.Profile.TutorialStep = ~(1 << Lesson));

    [Fact]
    public void The_practice_flight_leaves_nothing_but_the_aircraft_and_real_orders()
    {
        using var game = Playtest.Start(BeforeLesson);
        // Taken before the pupil moves, so that the comparison at the end spans the whole lesson.
        var (cash, xp, bricks, wheat) = (game.Profile.Cash, game.Profile.Xp, game.Stock("Brick"), game.Stock("Wheat"));
        // Ties the number in Lesson to the tutorial class: if the lessons were renumbered, the
        // test would stop here and not further on with a puzzling failure.
        Assert.IsType<Client.Tutorial.Steps.AirportTutorial>(Pupil.Lesson);

        Pupil.Of(game).FollowLessons();

        Pupil.AssertInputIsFree();
        // Proves that a flight did take place; unchanged cash and stock alone could also come from
        // a lesson that skipped it.
        Assert.True(game.Heard("airport_takeoff"));

        // The one brick is the prize for the lesson; the practice flight brought two.
        Assert.Equal((cash, xp, bricks + 1, wheat), (game.Profile.Cash, game.Profile.Xp, game.Stock("Brick"), game.Stock("Wheat")));
        // One idle aircraft on the server means that the purchase is kept while the practice trip
        // is not.
        Assert.IsType<IdleTrain>(Assert.Single(game.ServerProfile.City.Trains).Value);
        Assert.Empty(game.ServerProfile.Friendship.Outcomings);

        // A real order after the lesson must turn the same aircraft from idle to staying, which
        // shows that the board was left in working order.
        game.WaitForClearScreen().OpenMap().TakeOrder();
        Assert.IsType<StayingTrain>(Assert.Single(game.ServerProfile.City.Trains).Value);
    }

    [Fact]
    public void The_practice_airport_closes_once_the_aircraft_is_bought_and_the_friends_strip_rehearses_before_the_invitation()
    {
        using var game = Playtest.Start(BeforeLesson);
        // The real profile is held from the start because the airport window is given another one
        // during practice; the tests below tell the two apart by reference.
        var (airport, real) = (Airport.Instance, game.Profile);
        var friends = WindowsManager.Instance.GetWindowById<FriendsWindow>(MainPanel.FriendsId)!;
        // A profile other than the real one that already holds an aircraft marks the moment just
        // after the practice purchase.
        new Pupil(game).FollowUntil(() => airport.UserProfile != real && airport.UserProfile.City.Trains.Count > 0);

        // Two frames suffice for the window to leave the Opened state; its closing need not have
        // finished.
        game.Step(2);
        Assert.NotEqual(WindowState.Opened, airport.WindowState);
        new Pupil(game).FollowUntil(() => game.Shows(Localization.GetLocalizedString("flight_friend", LangSection.Tutorial)));
        Assert.NotSame(real, friends.UserProfile);
        // The pattern is false while no town is selected, so the wait runs on until a town is
        // selected and its add-friend button is on screen.
        new Pupil(game).FollowUntil(() => GlobalMapPanel.Instance.CurrentSelectedCityUI is { AddFriendButton.ActiveInScene: true });
        game.Wait(0.5f);
        // This reads the rehearsal profile, as the window has not yet been given back the real
        // one.
        Assert.Empty(friends.UserProfile.Friendship.InviteList.Users);

        Pupil.Of(game).FollowLessons();
        // By the end the window must hold the very same real profile object, or later invitations
        // would go into the rehearsal.
        Assert.Same(real, friends.UserProfile);
    }

    [Fact]
    public void The_lesson_asks_for_orders_after_its_purchase_even_before_the_board_is_due()
    {
        // With the next update put at int.MaxValue the board does not fall due by the clock, so an
        // update seen after the purchase has to come from the lesson.
        using var game = Playtest.Start(BeforeLesson.With(town => town.Profile.TrainOrders.NextUpdateTime = int.MaxValue));
        var wire = new Wiretap(game);

        Pupil.Of(game).FollowLessons();
        game.Rest();

        // The batches are flattened into one sequence, so the update counts as next even when it
        // travels in the batch after the purchase.
        var sent = wire.Batches.SelectMany(batch => batch).ToList();
        var purchase = sent.FindIndex(command => command is BuyTrainCommand);
        // FindIndex gives -1 when there was no purchase, which the lower bound rejects. The upper
        // bound keeps a place for the command after it: of 5 commands the purchase may be at 0 to
        // 3, so the index below stays in range.
        Assert.InRange(purchase, 0, sent.Count - 2);
        Assert.IsType<UpdateTrainOrdersCommand>(sent[purchase + 1]);
    }

    [Fact]
    public void The_lesson_is_over_as_soon_as_the_map_begins_to_close()
    {
        using var game = Playtest.Start(BeforeLesson);
        new Pupil(game).FollowUntil(() => game.Shows(Localization.GetLocalizedString("flight_end", LangSection.Tutorial)));

        // A single move answers the closing words, and that is what sets the map closing.
        new Pupil(game).Move();
        game.WaitUntil(() => Pupil.Lesson is null);

        // The map still counts as open when the lesson has gone, so the lesson did not wait for
        // the closing to finish.
        Assert.True(GlobalMapState.Instance.IsOpen);
    }

    [Fact]
    public void The_airport_is_spoken_in_and_touched_only_once_it_has_opened()
    {
        using var game = Playtest.Start(BeforeLesson);
        var airport = Airport.Instance;
        var pupil = new Pupil(game);
        // Both are asked for, as the words alone do not show that the arrow is there to be
        // followed.
        pupil.FollowUntil(() => game.Shows(Localization.GetLocalizedString("flight_click", LangSection.Tutorial)) && game.IsShown<Arrow>());

        // The pupil moves inside the condition, so the tap is tried again at each check until the
        // airport reports itself open. IsOpen can already hold during the opening animation, which
        // the loop below then walks through.
        game.WaitUntil(() =>
        {
            pupil.Move();
            return airport.IsOpen;
        });
        // Checked frame by frame: while the window animates, input must be off and no arrow may be
        // shown.
        for (; airport.WindowState == WindowState.OpenAnimation; game.Step())
            Assert.False(UIRoot.IsEventSystemEnabled || game.IsShown<Arrow>());

        // Input has to come back within a fifth of a second after the animation, or the player
        // would face a dead window.
        game.WaitUntil(() => UIRoot.IsEventSystemEnabled, seconds: 0.2f);
    }

    [Fact]
    public void The_arrow_over_the_island_s_airport_goes_along_with_its_view()
    {
        using var game = Playtest.Start(BeforeLesson);
        new Pupil(game).FollowUntil(() => game.Shows(Localization.GetLocalizedString("flight_click", LangSection.Tutorial)) && game.IsShown<Arrow>());
        var view = game.WaitFor<BuildingController>(view => view.Origin?.Prop.Name == "Train Station").Node;
        var arrow = game.WaitFor<Arrow>().UiNode;
        // The middle of the arrow's lower edge, taken through its transform so that its scale and
        // turning count. Both this and Over are functions, so that each assertion measures afresh.
        Vector2 Tip() => arrow.ToWorld(new Vector3(0, arrow.LocalRect.Min.Y, 0)).XY();
        Vector2 Over() => Playtest.PixelOf(view.Position + new Vector3(0, 0.5f, 0));

        game.Wait(0.2f);
        Assert.True(Vector2.Distance(Over(), Tip()) < 2, $"The tip at {Tip()}, the airport's top at {Over()}.");

        // Moves the building by one unit under a standing arrow. After one frame the tip must
        // again be within 2 pixels, which fails if the arrow's place was worked out only once.
        view.LocalPosition += new Vector3(1, 0, 0);
        game.Step();
        Assert.True(Vector2.Distance(Over(), Tip()) < 2, $"The tip at {Tip()} after the airport moved to {Over()}.");
    }

    [Fact]
    public void The_arrows_come_at_the_map_buy_and_load_buttons_from_their_sides_covering_no_words()
    {
        using var game = Playtest.Start(BeforeLesson);
        var arrow = game.WaitFor<Arrow>();
        string Said(string key) => Localization.GetLocalizedString(key, LangSection.Tutorial);

        // Where the arrow stands from the middle of what it points at, as the angle of that way, and how it lies.
        void AssertArrowAt(Func<UiNode> target, float side, float rotation)
        {
            // The target is a function because its window may not be ready when the test names it;
            // it is looked up once an arrow is shown, and again at each check.
            new Pupil(game).FollowUntil(() => game.IsShown<Arrow>() && target().ActiveInScene);
            game.Wait(1);
            var (at, from) = (arrow.UiNode.WorldRect, target().WorldRect);
            // Centre to centre, turned into degrees: an arrow straight to the right gives 0,
            // straight above gives 90. A side of 120, up and to the left, therefore accepts angles
            // between 95 and 145.
            var way = at.Center - from.Center;
            var angle = MathF.Atan2(way.Y, way.X) * 180 / MathF.PI;
            Assert.True(MathF.Abs(angle - side) < 25, $"The arrow stands at {angle:0}° from {target().Name}, not {side}°.");
            Assert.Equal(rotation, arrow.Node.Rotation);
            // The arrow's rectangle is drawn in by a fifth of its width, so that touching its
            // empty margin does not count. Blank labels and the target's own labels are left out.
            var covered = Playtest.All<Label>()
                .Where(label => label.Node.ActiveInScene && label.Text.Trim().Length > 0 && !IsIn(label.Node, target()))
                .Where(label => label.UiNode.WorldRect.Overlaps(at.Expand(-0.2f * at.Width)))
                .Select(label => label.Text);
            Assert.Empty(covered);
        }

        // Climbs through the parents until it meets the given node or runs out of them; a node
        // counts as being within itself.
        static bool IsIn(Node node, Node within) => node == within || (node.Parent is { } parent && IsIn(parent, within));

        var mainPanel = game.WaitFor<MainPanel>();
        AssertArrowAt(() => mainPanel.GlobalMapButton, side: 120, rotation: 30);
        // Plays on to these words first, so that the arrow measured next belongs to the buy
        // button's stage.
        new Pupil(game).FollowUntil(() => game.Shows(Said("flight_hello3")));
        AssertArrowAt(() => Playtest.All<SlotLoadingController>(Airport.Instance)[0].BuyButton, side: 90, rotation: 0);
        new Pupil(game).FollowUntil(() => game.Shows(Said("flight_order")));
        var select = WindowsManager.Instance.GetWindowById<SelectWindow>(SelectWindow.Id)!;
        AssertArrowAt(() => Playtest.All<SlotStateController>(select.AirplanesContainer)[0].LoadButton, side: 0, rotation: -83);
    }

    /// <summary>
    /// On a 4:3 screen the friend's order comes in from beyond the right edge while the map glides to the friend's town: the
    /// arrow comes in with it, its tip on the order in every frame, and never stands on the screen pointing beside it.
    /// </summary>
    [Fact]
    public void The_arrow_at_the_friend_s_order_comes_in_with_it_from_beyond_the_edge()
    {
        using var game = Playtest.Start(BeforeLesson, new Setup { ScreenSize = new(1024, 768) });
        var (faults, seen) = (new List<string>(), 0);
        // Started before the pupil plays, so that the first frames with this arrow are judged too.
        var watch = GameRoot.Instance.StartCoroutine(Watch());

        Pupil.Of(game).FollowLessons();

        GameRoot.Instance.StopCoroutine(watch);
        // Without this the test would pass when the watch never met the arrow and the order
        // together.
        Assert.True(seen > 0);
        // A lasting fault is added once a frame, so just the first three are printed.
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults.Take(3)));

        IEnumerator Watch()
        {
            while (true)
            {
                // Yielding at the top gives up the frame before each pass; a continue below would
                // otherwise spin without the game moving on.
                yield return null;
                // An unturned arrow has its tip at the middle of its lower edge, which the tip
                // computed below relies on.
                if (Arrow.Instance is not { Node.ActiveInScene: true } arrow || arrow.Node.Rotation != 0
                    || !game.Shows(Localization.GetLocalizedString("flight_city", LangSection.Tutorial)))
                    continue;

                var orders = UIRoot.Instance.Node.Tree().OfType<UiNode>()
                    .Where(static node => node.Name == "Order" && node.ActiveInScene && node.Path.Contains("CityUI")).ToList();
                var stands = arrow.UiNode.WorldRect;
                var tip = new Vector2(stands.Center.X, stands.Y);
                // Frames with the tip still beyond the screen are not judged: the arrow may be out
                // there as long as the order is.
                if (orders.Count == 0 || !Screen.Area.Contains(tip))
                    continue;

                seen++;
                // One pixel of margin allows for rounding. Several orders may be on the map, and
                // the tip may stand on any of them.
                if (!orders.Exists(order => order.WorldRect.Expand(1).Contains(tip)))
                    faults.Add($"The arrow's tip at {tip} points beside the order at {string.Join(", ", orders.Select(static order => order.WorldRect))}.");
            }
        }
    }

    /// <summary>
    /// The town's marks are small, and a player taps where the arrow over one ends: its tip stands inside the crate and inside the
    /// stranger's balloon, so that a tap there takes the mark's way, as a tap on the mark's picture does.
    /// </summary>
    [Fact]
    public void A_tap_at_the_tip_of_the_arrow_over_a_town_s_mark_takes_the_mark_s_way()
    {
        using var game = Playtest.Start(BeforeLesson, new Setup { ScreenSize = new(1024, 768) });
        var arrow = game.WaitFor<Arrow>();
        bool Says(string key) => game.Shows(Localization.GetLocalizedString(key, LangSection.Tutorial));

        // Plays until the moment comes, taps where the tip is seen, and then asks whether the tap
        // had its effect.
        void TapTheTip(Func<bool> moment, Func<bool> taken)
        {
            new Pupil(game).FollowUntil(() => moment() && game.IsShown<Arrow>());
            game.Wait(2);
            // Where the tip is seen at the far end of the arrow's bobbing.
            var stands = arrow.Node.ToWorld(new Vector3(0, arrow.UiNode.LocalRect.Min.Y, 0)).XY();
            // The ratio of world height to local height turns local units into pixels. With a rise
            // of 5 and a ratio of 2, the tap would land (5 - 1) * 2 = 8 pixels above the arrow's
            // lower edge.
            var tip = stands + new Vector2(0, (Arrow.SeenTipRise - 1) * arrow.UiNode.WorldRect.Height / arrow.UiNode.LocalRect.Height);
            game.Tap(tip).Wait(1);
            Assert.True(taken(), $"A tap at the arrow's tip {tip} took nothing.");
        }

        TapTheTip(() => Says("flight_city"), () => game.IsShown<SelectWindow>());
        var invited = false;
        // The flag remembers that the words were once shown, so the moment is the first check
        // after they have gone. Testing merely for their absence would be true at once, before
        // they ever appeared.
        TapTheTip(() => (invited |= Says("flight_friend")) && !Says("flight_friend"), () => GlobalMapPanel.Instance.SelectedCity is not null);
    }

    [Fact]
    public void The_arrows_at_the_boxes_their_load_button_and_the_speed_up_button_have_their_tips_on_them()
    {
        using var game = Playtest.Start(BeforeLesson);
        var arrow = game.WaitFor<Arrow>();
        var airport = Airport.Instance;
        SlotLoadingController Line() => Playtest.All<SlotLoadingController>(airport)[0];
        bool Says(string key) => game.Shows(Localization.GetLocalizedString(key, LangSection.Tutorial));

        void AssertTipOn(Func<bool> moment, Func<UiNode> target)
        {
            new Pupil(game).FollowUntil(() => moment() && game.IsShown<Arrow>());
            game.Wait(1);
            var tip = arrow.Node.ToWorld(new Vector3(0, arrow.UiNode.LocalRect.Min.Y, 0)).XY();
            Assert.True(target().WorldRect.Contains(tip), $"The tip at {tip}, {target().Name} at {target().WorldRect}.");
        }

        // The first arrow over the boxes: loading is possible, no tooltip is open, and the earlier
        // words have gone. The pattern also holds when there is no tooltip at all.
        AssertTipOn(() => airport.IsOpen && Line().ActiveBoxes.Count > 0 && airport.CurrentTooltip is not { Tooltip.IsOpen: true } && !Says("flight_hello3"),
            () => Line().ActiveBoxes[0].UiNode);
        // The tooltip is read again for the target, which is asked for after its being open has
        // been established.
        AssertTipOn(() => airport.CurrentTooltip is { Tooltip.IsOpen: true }, () => airport.CurrentTooltip!.Content.LoadButton);
        AssertTipOn(() => Says("flight_accelerate"), () => Line().AccelerateButton);
        // The collecting words must first have been seen; otherwise the next line's condition
        // would already hold during the speeding up.
        new Pupil(game).FollowUntil(() => Says("flight_collect"));
        AssertTipOn(() => !Says("flight_collect"), () => Line().ActiveBoxes[0].UiNode);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void The_speed_up_arrow_leaves_the_button_s_words_in_sight(string language)
    {
        // Run in both languages because the button's words take up different room in each.
        using var game = Playtest.Start(BeforeLesson, new Setup { ScreenSize = new(1280, 720), Language = language });
        var arrow = game.WaitFor<Arrow>();
        new Pupil(game).FollowUntil(() => game.Shows(Localization.GetLocalizedString("flight_accelerate", LangSection.Tutorial)) && game.IsShown<Arrow>());
        game.Wait(1);

        var button = Playtest.All<SlotLoadingController>(Airport.Instance)[0].AccelerateButton;
        var at = arrow.UiNode.WorldRect;
        // Searches the button's own labels, the very ones the test of the arrows' sides leaves
        // out.
        var covered = Playtest.All<Label>(button)
            .Where(label => label.Node.ActiveInScene && label.Text.Trim().Length > 0)
            .Where(label => label.UiNode.WorldRect.Overlaps(at.Expand(-0.2f * at.Width)))
            .Select(label => label.Text);
        Assert.Empty(covered);
    }

    [Fact]
    public void The_landed_aircraft_s_boxes_are_in_sight_when_they_are_to_be_collected()
    {
        using var game = Playtest.Start(BeforeLesson);
        new Pupil(game).FollowUntil(() => game.Shows(Localization.GetLocalizedString("flight_collect", LangSection.Tutorial)));

        game.Wait(1);

        // The boxes count as in sight when no active node named Flying is left in the airport's
        // tree, a second after the words come up.
        Assert.DoesNotContain(Airport.Instance.Node.Tree(), node => node is UiNode { Name: "Flying", ActiveInScene: true });
    }

    [Fact]
    public void A_player_who_quits_in_the_air_takes_the_lesson_again()
    {
        using var game = Playtest.Start(BeforeLesson);
        // The take-off sound marks the practice flight as under way.
        new Pupil(game).FollowUntil(() => game.Heard("airport_takeoff"));

        game.QuitAndReturn();
        // The practice purchase must not outlive the quitting; the aircraft counted at the end
        // comes from the second run alone.
        Assert.Empty(game.City.Trains);
        new Pupil(game).FollowLessons();

        Assert.Single(game.ServerProfile.City.Trains);
    }

    [Fact]
    public void Without_a_town_for_the_first_bot_the_lesson_says_so_and_leaves_the_map_with_the_real_aircraft()
    {
        using var game = Playtest.Start(BeforeLesson.With(town =>
        {
            var bot = Towns.Config.Constants.Bots[0].Value;
            // The matches are copied to a list first, since removing from Slots while enumerating
            // it would break the enumeration. The slots go before the game starts, so the lesson
            // meets a map that lacks the town from the outset.
            foreach (var slot in town.Profile.GlobalMap.Slots.Values.Where(slot => slot.UserId == bot).ToList())
                town.Profile.GlobalMap.Slots.Remove(slot.Id);
        }));
        // Announced before the pupil plays, because the lesson reports it on the way.
        game.ExpectError("Friend city not found");

        Pupil.Of(game).FollowLessons();

        // The lesson must end by itself here, with input free and the map closed, so that the
        // missing town leaves nobody stuck.
        Assert.Null(Pupil.Lesson);
        Pupil.AssertInputIsFree();
        Assert.False(GlobalMapState.Instance.IsOpen);
        Assert.IsType<IdleTrain>(Assert.Single(game.ServerProfile.City.Trains).Value);
        Assert.Empty(game.ServerProfile.Friendship.Outcomings);
    }

    [Fact]
    public void Without_a_town_for_the_second_bot_the_invitation_goes_to_the_next_stranger_and_the_lesson_ends()
    {
        const int stranger = 77;
        using var game = Playtest.Start(BeforeLesson.With(town => town.Profile.Friendship.InviteList.Users.Add(stranger)));
        var friends = WindowsManager.Instance.GetWindowById<FriendsWindow>(MainPanel.FriendsId)!;
        new Pupil(game).FollowUntil(() => game.Shows(Localization.GetLocalizedString("flight_friend", LangSection.Tutorial)));
        var map = MainSceneManager.Instance.GlobalMap;
        // Kept now, while the window still holds the rehearsal profile; by the end of the lesson
        // it has the real one back and the invitation could not be found through it.
        var rehearsal = friends.UserProfile;
        // The town is taken away in the middle of the lesson, once the invitation has been
        // announced. Single also demands that the bot had exactly one town until then.
        map.RemoveCity(map.Cities.Single(city => city.User.UserId == game.Config.Constants.Bots[1].Value));

        Pupil.Of(game).FollowLessons();

        // The invitation lands in the rehearsal alone, and the server must hear nothing of it.
        Assert.Equal([stranger], rehearsal.Friendship.Outcomings.Keys);
        Assert.Empty(game.ServerProfile.Friendship.Outcomings);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_a_town_for_the_second_bot_a_friend_s_town_is_passed_over_for_the_invitation(bool hasStranger)
    {
        const int friend = 78, stranger = 77;
        using var game = Playtest.Start(BeforeLesson.With(town =>
        {
            // The friend is both in the friends list and on the map, so that the lesson has a
            // nearby town it could wrongly choose.
            town.Profile.Friendship.Friends[friend] = new FriendInfo { UserId = friend, Level = 8 };
            town.Profile.GlobalMap.AddUser(friend);
            if (hasStranger)
                town.Profile.Friendship.InviteList.Users.Add(stranger);
        }));
        var friends = WindowsManager.Instance.GetWindowById<FriendsWindow>(MainPanel.FriendsId)!;
        new Pupil(game).FollowUntil(() => game.Shows(Localization.GetLocalizedString("flight_friend", LangSection.Tutorial)));
        var map = MainSceneManager.Instance.GlobalMap;
        var rehearsal = friends.UserProfile;
        // Makes sure that the friend's town is really there to be passed over; without it the
        // result below would prove nothing.
        Assert.Contains(map.Cities, city => city.User.UserId == friend);
        map.RemoveCity(map.Cities.Single(city => city.User.UserId == game.Config.Constants.Bots[1].Value));

        Pupil.Of(game).FollowLessons();

        // With a stranger, 77 alone is invited; without one, nobody is. The friend, 78, appears in
        // neither case, and the lesson still has to finish.
        Assert.Equal(hasStranger ? [stranger] : [], rehearsal.Friendship.Outcomings.Keys);
        Assert.Single(game.ServerProfile.City.Trains);
    }

    [Fact]
    public void Stray_clicks_and_keys_on_the_map_trap_nobody()
    {
        using var game = Playtest.Start(BeforeLesson);
        // The fixed seed gives the same sequence of stray input on each run, so a failure can be
        // repeated.
        var random = new Random(5);
        var pupil = new Pupil(game);

        // Not before every move: a click beside a box's tooltip rightly closes it.
        pupil.BeforeMove = _ =>
        {
            // Next(2) yields 0 or 1, so about half of the moves are preceded by the strays.
            if (random.Next(2) == 0)
                game.Press(Key.Escape).Tap(Anywhere()).Drag(Anywhere(), Anywhere()).Wait(0.5f);
        };

        pupil.FollowLessons();

        Pupil.AssertInputIsFree();
        Assert.Single(game.ServerProfile.City.Trains);

        // Two fractions from 0 up to but not including 1, scaled by the screen's size, so the
        // point falls within the screen.
        Vector2 Anywhere() => new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size;
    }

    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(1280, 720, "ru")]
    [InlineData(1024, 768, "en")]
    public void On_the_map_the_guide_leaves_the_friends_and_settings_buttons_and_the_harvest_panel_leaves_the_town_names_in_sight(
        int width, int height, string language)
    {
        using var game = Playtest.Start(BeforeLesson, new Setup { ScreenSize = new(width, height), Language = language });
        // At 1280 by 720 the limit is 1080, so the screen is wide; at 1024 by 768 it is 1152, so
        // it is not.
        var isWide = width > height * 1.5f;
        // Sets, because the watch meets the same fault or the same subject frame after frame and
        // one entry is enough.
        var (faults, seen) = (new SortedSet<string>(), new HashSet<string>());
        var watch = GameRoot.Instance.StartCoroutine(Watch());

        Pupil.Of(game).FollowLessons();

        GameRoot.Instance.StopCoroutine(watch);
        Assert.Empty(faults);
        // Names the checks that really ran, so that none passes by finding nothing. The panel's
        // distance from the balloon is judged on wide screens alone. The set is sorted to match
        // the alphabetical lists.
        Assert.Equal(isWide ? ["friends", "names", "panel"] : ["friends", "names"], seen.Order());

        // The girl stands in the frame of her figure, which is as large as she is.
        static UiNode Figure(TutorialPopup words) => (UiNode)Playtest.All<ClipPlayer>(words)[0].Node.Parent!.Parent!;

        IEnumerator Watch()
        {
            while (true)
            {
                yield return null;

                // Only the map on its own: an open window has moved the buttons away, or dims them.
                if (!GlobalMapState.Instance.IsOpen || WindowsManager.Instance.IsShownAny())
                    continue;

                var words = Playtest.All<TutorialPopup>().Find(static popup => popup.IsOpen && popup.Node.ActiveInScene);
                // More than 20 characters tells the spoken text from the popup's short labels.
                if (words is not null && Playtest.All<Label>(words).Find(static label => label.Text.Length > 20) is { } text)
                {
                    // The balloon is taken as the parent of the text, so its whole frame counts
                    // and not just the words.
                    RectF[] guide = [((UiNode)text.Node.Parent!).WorldRect, Figure(words).WorldRect];
                    foreach (var button in new[] { "Friends", "Settings" }.Select(name => game.Control(name).UiNode))
                    {
                        seen.Add("friends");
                        if (button.ActiveInScene && guide.Any(part => part.Overlaps(button.WorldRect)))
                            faults.Add($"The guide covers {button.Name}.");
                    }
                }

                var panel = UIRoot.Instance.BarnHarvesting.Node.Tree().OfType<UiNode>().First(static node => node.Name == "Storage");
                if (!panel.ActiveInScene)
                    continue;

                // On a wide screen the harvest panel slides in, bouncing, beside the guide's balloon.
                if (isWide && words is not null && Playtest.All<Label>(words).Find(static label => label.Text.Length > 20) is { } said)
                {
                    seen.Add("panel");
                    var balloon = ((UiNode)said.Node.Parent!).WorldRect;
                    // The balloon is widened by the gap before comparing, so coming closer than
                    // the gap is a fault even without touching.
                    if (balloon.Expand(HudKit.Gap).Overlaps(panel.WorldRect))
                        faults.Add($"A balloon ends {panel.WorldRect.X - balloon.XMax:0} px before the harvest panel.");
                }

                foreach (var name in Playtest.All<CityUI>().SelectMany(static city => Playtest.All<Label>(city)).Where(static label => label.Node.ActiveInScene))
                {
                    seen.Add("names");
                    if (panel.WorldRect.Overlaps(name.UiNode.WorldRect))
                        faults.Add($"The harvest panel covers '{name.Text}'.");
                }
            }
        }
    }

    /// <summary>
    /// Her closing words on the map, over the town of the friend just invited, leave the towns' names in sight: the first friend's
    /// town stands just over her corner there.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, "en")]
    [InlineData(1024, 768, "ru")]
    [InlineData(1280, 720, "en")]
    [InlineData(1280, 720, "ru")]
    [InlineData(1280, 1024, "en")]
    [InlineData(1280, 1024, "ru")]
    [InlineData(1920, 1080, "en")]
    [InlineData(1920, 1080, "ru")]
    public void The_closing_words_leave_the_towns_names_on_the_map_in_sight(int width, int height, string language)
    {
        using var game = Playtest.Start(BeforeLesson, new Setup { ScreenSize = new(width, height), Language = language });
        new Pupil(game).FollowUntil(() => game.Shows(Localization.GetLocalizedString("flight_end", LangSection.Tutorial)));
        game.Wait(1);

        var words = Playtest.All<TutorialPopup>().Find(static popup => popup.IsOpen && popup.Node.ActiveInScene)!;
        // Null when no active hand is shown; the comparison below then passes it over.
        var hand = Playtest.All<Image>(words).Find(static image => image.Sprite?.Name == "Ui/Hand" && image.Node.ActiveInScene)?.UiNode.WorldRect;
        var guide = new[] { ("balloon", TutorialPopup.BalloonInSight), ("hand", hand), ("figure", TutorialPopup.FigureInSight) };
        // Active plates may also lie outside the screen, which is why the last assertion asks for
        // one within it.
        var plates = Playtest.All<CityUI>().Where(static town => town.NamePlate.ActiveInScene).ToList();
        var faults = plates.SelectMany(town => guide.Where(part => part.Item2?.Overlaps(town.NamePlate.WorldRect) == true)
            .Select(part => $"The {part.Item1} at {part.Item2} covers '{town.City.User.CityName}' at {town.NamePlate.WorldRect}.")).ToList();

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
        // Guards against an empty pass: a missing balloon could cover nothing.
        Assert.NotNull(TutorialPopup.BalloonInSight);
        Assert.Contains(plates, static town => town.NamePlate.WorldRect.Overlaps(new RectF(0, 0, Screen.Width, Screen.Height)));
    }

    /// <summary>
    /// Whatever she says in the airport and in the order window, her balloon, the hand at its corner and her figure leave the
    /// window's words in sight: the lines' captions, the boxes, the town's name and the order's countdown.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, "en")]
    [InlineData(1024, 768, "ru")]
    [InlineData(1280, 720, "en")]
    [InlineData(1280, 720, "ru")]
    [InlineData(1280, 1024, "en")]
    [InlineData(1280, 1024, "ru")]
    [InlineData(1920, 1080, "en")]
    [InlineData(1920, 1080, "ru")]
    public void In_the_airport_s_windows_the_guide_leaves_their_words_in_sight(int width, int height, string language)
    {
        using var game = Playtest.Start(BeforeLesson, new Setup { ScreenSize = new(width, height), Language = language });
        // What each text covers as it last stands, once it has found its place.
        var covered = new Dictionary<string, List<string>>();
        var watch = GameRoot.Instance.StartCoroutine(Watch());

        Pupil.Of(game).FollowLessons();

        GameRoot.Instance.StopCoroutine(watch);
        var faults = covered.Values.SelectMany(static text => text).ToList();
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
        string[] keys = ["flight_hello2", "flight_hello3", "flight_order", "flight_load", "flight_accelerate", "flight_collect"];
        // Compares the texts judged with the expected six, so a text that never stood over an open
        // window fails the test, and so does an unforeseen one.
        Assert.Equal(keys.Select(static key => Localization.GetLocalizedString(key, LangSection.Tutorial)).Order(), covered.Keys.Order());

        IEnumerator Watch()
        {
            while (true)
            {
                yield return null;
                // Only a fully opened window counts; during its opening animation the places are
                // still changing.
                var open = new Window[] { Airport.Instance, WindowsManager.Instance.GetWindowById<SelectWindow>(SelectWindow.Id)! }
                    .FirstOrDefault(static window => window.WindowState == WindowState.Opened);
                var words = Playtest.All<TutorialPopup>().Find(static popup => popup.IsOpen && popup.Node.ActiveInScene);
                if (open is null || words is null || TutorialPopup.BalloonInSight is not { } balloon)
                    continue;

                var text = words.RequireContent<TutorialPopupContent>().Text;
                // A fresh list replaces the text's former one in each judged frame, so a fault
                // seen while the balloon is still settling is dropped unless it remains in the
                // last frame.
                var faults = covered[text] = [];
                var hand = Playtest.All<Image>(words).Find(static image => image.Sprite?.Name == "Ui/Hand" && image.Node.ActiveInScene)?.UiNode.WorldRect;
                // Read by reflection from a private field: renaming _figure would not break the
                // build but would make this line throw.
                var figure = ((UiNode)typeof(TutorialPopup).GetField("_figure", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(words)!).WorldRect;
                // Labels are measured by their text's rectangle carried into world space, not by
                // the node's own frame, so that empty room around the words does not count. Boxes
                // and order cards are measured whole.
                var parts = Playtest.All<Label>(open).Where(static label => label.Node.ActiveInScene && label.Text.Trim().Length > 0)
                    .Select(static label => (label.Text, label.TextRect.Transform(label.Node.WorldMatrix)))
                    .Concat(Playtest.All<BoxController>(open).Where(static box => box.Node.ActiveInScene).Select(static box => ("a box", box.UiNode.WorldRect)))
                    .Concat(Playtest.All<UIAirportSlotElement>(open).Where(static card => card.Node.ActiveInScene).Select(static card => ("an order card", card.UiNode.WorldRect)));
                if (balloon.X < 0 || balloon.Y < 0 || balloon.XMax > Screen.Width || balloon.YMax > Screen.Height)
                    faults.Add($"{text[..Math.Min(24, text.Length)]}: the balloon at {balloon} leaves the screen.");
                foreach (var (what, box) in parts)
                {
                    foreach (var (who, place) in new[] { ("balloon", balloon), ("hand", hand ?? default), ("figure", figure) })
                    {
                        // A missing hand becomes an empty rectangle of width 0, which this test
                        // skips.
                        if (place.Width > 0 && place.Overlaps(box))
                            faults.Add($"{text[..Math.Min(24, text.Length)]}: the {who} at {place} covers '{what}' at {box}.");
                    }
                }
            }
        }
    }
}
