/*
 * Plays the map of towns and the visits to them as a player meets them: a test starts a game on a
 * prepared town, opens the map or a visit, lets frames run, and then checks places, windows or the
 * profile. Just the ordering of labels is checked without a game. The game is disposed with its
 * test, while windows, panels and messengers are reached through static instances, so they are
 * read after the start. Waits and steps between an action and its check matter, since panels fade,
 * cameras move and towns arrive over several frames. Visits begin either by tapping Visit on a
 * chosen town, or by showing the visiting state with a host built in the test.
 */
using System.Globalization;
using Hollowmere.Client.World.Visits;
using Hollowmere.Playtests.TownBuildings;

using GlobalMap = Hollowmere.Client.World.GlobalMaps.GlobalMap;

namespace Hollowmere.Playtests.AirTraffic;

public sealed class GlobalMapTests
{
    /// <summary>
    /// The two cases are the two ways home: straight from the visit, or through the map first. Both
    /// end in the same tap on Home, so the checks after it hold for either way.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_visit_shows_the_neighbours_town_and_leaves_the_own_one_as_it_was(bool returnsByMap)
    {
        using var game = Playtest.Start(AirportTowns.Idle);
        // Counted before leaving, so that the same count at home shows that the visit neither left
        // building views behind nor cost the own town any of its own.
        var views = Playtest.All<BuildingController>().Count;

        game.OpenMap().Tap(game.MapTown(1)).Tap("Visit").WaitFor<MainMenuWindow>(seconds: 30);
        Assert.NotSame(game.City, WorldRoot.Instance.Buildings.City);
        // Two seconds let the camera come to rest before its size and place are read; values taken
        // while it still moved would not match those at home.
        Assert.InRange(game.Wait(2).CityView.MainCamera.Size, 4.9f, 5.1f);
        var (zoom, sight) = (game.CityView.MainCamera.Size, game.CityView.Node.Position.XY());
        // A tap in the middle of a visited town has to open no window, even where a building
        // stands under it.
        game.Tap(Screen.Size / 2).Wait(0.5f);
        Assert.False(WindowsManager.Instance.IsShownAny());

        if (returnsByMap)
            game.Tap("Map").WaitFor<GlobalMapPanel>(seconds: 30);

        game.Tap("Home").WaitFor<MainPanel>(seconds: 30);
        game.WaitForClearScreen();
        Assert.Equal(views, Playtest.All<BuildingController>().Count);

        // Coming home moves no camera: the own town is seen from where the visit looked, as near.
        Assert.Equal(zoom, game.Wait(2).CityView.MainCamera.Size, 0.05f);
        Assert.True(Vector2.Distance(sight, game.CityView.Node.Position.XY()) < 0.05f, $"Home at {game.CityView.Node.Position}, the visit at {sight}.");
        // Opening the station's window proves that the own town takes taps again, which the checks
        // of the camera and the city alone would not show.
        game.TapBuilding("Train Station").WaitFor<Airport>();
    }

    /// <summary>
    /// At rest the two buttons stand half a Step to either side of the middle, Visit at -Step / 2
    /// and the order button at +Step / 2. While the panel opens or closes, Visit lies nearer to the
    /// middle and the alpha is below 1, so those two values tell a moving panel from a resting one.
    /// </summary>
    [Fact]
    public void A_chosen_town_s_buttons_fly_out_of_its_middle_and_back_into_its_middle_as_it_is_left()
    {
        using var game = Playtest.Start(AirportTowns.TwoFriends);
        game.OpenMap().Tap(game.MapTown(2));
        var panel = game.WaitFor<SelectedCityUI>();
        var fade = panel.Node.Require<CanvasGroup>();
        var (visit, order) = ((UiNode)game.Control("Visit", panel.Node).Node, panel.OrderButton);
        // Read before any wait: 0.4 seconds later the alpha has reached 1 and this check would
        // fail.
        Assert.True(fade.Alpha < 1 && visit.AnchoredX > -62, $"At {visit.AnchoredPosition} and {fade.Alpha} as the panel opens.");

        game.Wait(0.4f);
        Assert.Equal(1, fade.Alpha);
        // The second number is the difference of the two heights, so 0 means that both buttons
        // stand on one line.
        Assert.Equal((Step / 2, 0), (order.AnchoredX, order.AnchoredY - visit.AnchoredY), Tolerance);
        Assert.Equal(-Step / 2, visit.AnchoredX, 0.01f);

        // Tapped away, the buttons gather in the middle while the panel fades; tapped again as soon as it has gone, it opens whole.
        game.Tap(new Vector2(60, Screen.Size.Y / 2)).Step(4);
        Assert.True(fade.Alpha < 1 && visit.AnchoredX > -Step / 2, $"At {visit.AnchoredPosition} as the panel leaves.");
        game.Wait(0.4f);
        Assert.False(panel.Node.Active);

        var again = game.Tap(game.MapTown(2)).WaitFor<SelectedCityUI>();
        // Three frames after the tap the panel is still opening, and it is left at once. The next
        // opening must end at full alpha and full spread, not carry on from the half-way values of
        // the one cut short.
        game.Step(3).Tap(new Vector2(60, Screen.Size.Y / 2)).WaitUntil(() => !again.Node.Active);
        game.Tap(game.MapTown(2)).Wait(0.5f);
        panel = game.WaitFor<SelectedCityUI>();
        Assert.Equal(1, panel.Node.Require<CanvasGroup>().Alpha);
        Assert.Equal(-Step / 2, ((UiNode)game.Control("Visit", panel.Node).Node).AnchoredX, 0.01f);
    }

    /// <summary>
    /// The chosen town's balloon of buttons stands over its town, but not under the map's buttons nor past the screen's edges:
    /// over a town at the screen's right edge it reached past it. Its buttons still take their taps where it stepped to.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_chosen_town_s_balloon_stays_on_the_screen_clear_of_the_map_s_buttons(int width, int height)
    {
        using var game = Playtest.Start(AirportTowns.TwoFriends, new Setup { ScreenSize = new(width, height) });
        // The town is chosen by its name plate, and the wait lets the balloon come to rest, since
        // its rectangle is used below to work out the camera's move.
        game.OpenMap().Tap("CityName", game.MapTown(1).UI.Node).Wait(0.6f);
        var panel = game.WaitFor<SelectedCityUI>();
        var balloon = (UiNode)panel.Node.Children[0];

        // The view takes the town to where its balloon would lie half past the screen's right edge.
        var rest = balloon.WorldRect;
        var target = new Vector2(Screen.Width, rest.Center.Y);
        var camera = Camera.Main!;
        // The screen's height shows twice the camera's size in world units, so a pixel is 2 * Size
        // / Height units. With size 5 on a screen 768 high, a shift of 256 pixels takes 256 * 10 /
        // 768, about 3.33 units. The camera moves the opposite way to the picture, hence the
        // subtraction.
        camera.Node.Position -= new Vector3((target - rest.Center) * (2 * camera.Size / Screen.Height), 0);
        game.Step(2);
        // Gathers the buttons of the windows that lie over the map. Windows not found or not
        // active drop out, and each button is cut to the screen, so one that lies wholly outside
        // it has no width or height left and is not counted.
        var shown = new Window?[] { Scenes.Find<GameWindow>(), Scenes.Find<FriendsWindow>(), Scenes.Find<GlobalMapPanel>() }
            .OfType<Window>().Where(static hud => hud.Node.ActiveInScene).SelectMany(static hud => Playtest.All<Button>(hud.Node))
            .Select(static each => (each.Node.Name, Rect: each.UiNode.WorldRect.Intersect(Screen.Area)))
            .Where(static each => each.Rect is { Width: > 0, Height: > 0 }).ToList();
        // Keeps the overlap check below from passing on an empty list, as Assert.All holds when
        // there are no items.
        Assert.Contains(shown, static each => each.Name == "Home");
        var at = balloon.WorldRect;
        Assert.True(Screen.Area.Contains(at.Min) && Screen.Area.Contains(at.Max), $"The balloon at {at} on {Screen.Area}");
        Assert.All(shown, each => Assert.False(at.Overlaps(each.Rect), $"The balloon at {at} under {each.Name} at {each.Rect}"));

        // The button is looked up under the panel, so the tap goes to where the balloon stands
        // now; the visit opens if it was taken there.
        game.Tap("Visit", panel.Node).WaitFor<MainMenuWindow>(seconds: 30);
    }

    /// <summary>
    /// On a screen narrower than the friends' strip and the map's corner side by side, Arrange and Airport were drawn over the
    /// open strip's cards. The corner's buttons now stand whole over the strip, still taking their taps, and come back down
    /// as it closes.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 1024)]
    [InlineData(1280, 720)]
    public void The_map_s_buttons_keep_clear_of_the_open_friends_strip_and_take_their_taps(int width, int height)
    {
        using var game = Playtest.Start(AirportTowns.TwoFriends, new Setup { ScreenSize = new(width, height) });
        var friends = game.WaitFor<FriendsWindow>();
        game.OpenMap().Wait(0.5f);
        var corner = game.WaitFor<GlobalMapPanel>();
        // The places with the strip closed, kept to compare with those after it has been opened
        // and closed again.
        var rest = MapButtons();
        game.Tap("Friends").WaitUntil(() => friends.IsPanelShow).Wait(0.6f);

        // The strip's whole body is added to its buttons, so that a map button over the bare
        // ground between two cards counts as an overlap too.
        List<(string Name, RectF Rect)> strip = [.. Playtest.All<Button>(friends.StripBody).Select(static each => (each.Node.Name, Rect: each.UiNode.WorldRect))
            .Append(("strip", friends.StripBody.WorldRect))];
        Assert.All(MapButtons(), button =>
        {
            Assert.True(Screen.Area.Contains(button.Rect.Min) && Screen.Area.Contains(button.Rect.Max),
                $"{button.Name} at {button.Rect} on {Screen.Area}");
            Assert.All(strip, part => Assert.False(button.Rect.Overlaps(part.Rect),
                $"{button.Name} at {button.Rect} over the strip's {part.Name} at {part.Rect}"));
        });

        game.Tap("CloseFriends").WaitUntil(() => !friends.IsPanelShow).Wait(0.6f);
        // The lists are compared item by item, names and rectangles alike, so the buttons must
        // return to exactly the same places and in the same order.
        Assert.Equal(rest, MapButtons());

        // With the strip open again, Airport is tapped at its raised place; its window opening
        // shows that the button takes taps there as well as being drawn there.
        game.Tap("Friends").WaitUntil(() => friends.IsPanelShow).Wait(0.6f).Tap("Airport").WaitFor<Airport>();

        // Reads the rectangles afresh at each call, which lets the same function give the places
        // before, during and after the strip is open.
        List<(string Name, RectF Rect)> MapButtons() =>
            [.. Playtest.All<Button>(corner.Node).Select(static each => (each.Node.Name, each.UiNode.WorldRect))];
    }

    /// <summary>
    /// Makes the same check as for the map's corner, on the menu of a visit: clear of the open
    /// strip, whole on the screen, back in place when it closes, and taking taps while it is open.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_visit_s_buttons_keep_clear_of_the_open_friends_strip_and_take_their_taps(int width, int height)
    {
        using var game = Playtest.Start(AirportTowns.Idle, new Setup { ScreenSize = new(width, height) });
        var friends = game.WaitFor<FriendsWindow>();

        // A stranger's town, whose menu has all four buttons, the invitation first.
        game.OpenMap().Scene.GlobalMap.SetCityPosition(game.MapTown(2), slotId: 4);
        game.Tap(game.MapTown(2)).Tap("Visit").WaitFor<MainMenuWindow>(seconds: 30);
        var corner = game.Wait(2).WaitFor<MainMenuWindow>();
        // Makes sure the visit does show the invitation. Without it the menu would have fewer
        // buttons, and the strip would be checked against an easier layout.
        Assert.Contains(Playtest.All<KitButton>(corner.Node), shown => shown.Node.Name == "AddRemoveFriend" && shown.Node.ActiveInScene);
        var rest = VisitButtons();
        game.Tap("Friends").WaitUntil(() => friends.IsPanelShow).Wait(0.6f);

        List<(string Name, RectF Rect)> strip = [.. Playtest.All<Button>(friends.StripBody).Select(static each => (each.Node.Name, Rect: each.UiNode.WorldRect))
            .Append(("strip", friends.StripBody.WorldRect))];
        Assert.All(VisitButtons(), button =>
        {
            Assert.True(Screen.Area.Contains(button.Rect.Min) && Screen.Area.Contains(button.Rect.Max),
                $"{button.Name} at {button.Rect} on {Screen.Area}");
            Assert.All(strip, part => Assert.False(button.Rect.Overlaps(part.Rect),
                $"{button.Name} at {button.Rect} over the strip's {part.Name} at {part.Rect}"));
        });

        game.Tap("CloseFriends").WaitUntil(() => !friends.IsPanelShow).Wait(0.6f);
        Assert.Equal(rest, VisitButtons());

        game.Tap("Friends").WaitUntil(() => friends.IsPanelShow).Wait(0.6f).Tap("Home").WaitFor<MainPanel>(seconds: 30);

        // Buttons that are not active are left out here, as a visit's menu hides those that do not
        // suit the town, and a hidden one has no place to keep clear.
        List<(string Name, RectF Rect)> VisitButtons() =>
            [.. Playtest.All<Button>(corner.Node).Where(static each => each.Node.ActiveInScene).Select(static each => (each.Node.Name, each.UiNode.WorldRect))];
    }

    // A bot friend's town has two buttons, a button and a gap apart.
    private const float Step = HudKit.ButtonSize + 22;

    /// <summary>
    /// Two pairs are equal when both parts differ by less than 0.01: (40, 0) equals (40.005, 0) but
    /// not (40.02, 0). No hash function is given, so GetHashCode throws, and the comparer serves
    /// for comparing but not for sets or dictionaries.
    /// </summary>
    private static readonly IEqualityComparer<(float, float)> Tolerance =
        EqualityComparer<(float, float)>.Create((a, b) => MathF.Abs(a.Item1 - b.Item1) < 0.01f && MathF.Abs(a.Item2 - b.Item2) < 0.01f);

    /// <summary>
    /// The button's place is taken at home first. It may move while the aircraft's window stands
    /// over the map, as long as it stays clear of the frame, but after Escape and Home it has to be
    /// exactly where it was.
    /// </summary>
    [Fact]
    public void The_friends_button_stays_over_the_map_beside_a_window_clear_of_its_frame_and_goes_back_to_its_place_at_home()
    {
        using var game = Playtest.Start(AirportTowns.Stocked);
        var townPlace = game.Control("Friends").UiNode.WorldRect;

        game.OpenMap().TakeOrder().Wait(0.5f);
        var frame = game.WaitFor<Airport>().Frame.Body.WorldRect;
        Assert.True(game.IsShown<FriendsWindow>());
        Assert.False(game.Control("Friends").UiNode.WorldRect.Overlaps(frame), "The friends button is under the frame.");

        game.Press(Key.Escape).Wait(0.5f).Tap("Home").WaitFor<MainPanel>(seconds: 30);
        Assert.Equal(townPlace, game.WaitForClearScreen().Control("Friends").UiNode.WorldRect);
    }

    /// <summary>
    /// A town's marks are small pictures on the corners of its own; a tap just under one, between it and the town's name, still
    /// takes the mark's way: the order's aircraft, the stranger's balloon. A tap on the name, under the crate too, is the name's.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void A_tap_just_under_a_town_s_small_mark_takes_the_mark_s_way_and_one_on_its_name_the_name_s(int width, int height)
    {
        using var game = Playtest.Start(AirportTowns.Idle, new Setup { ScreenSize = new(width, height) });
        game.OpenMap().Wait(0.5f);
        var (friend, stranger) = (game.MapTown(1), game.MapTown(2));
        var order = friend.UI.Notification.WorldRect;
        var invite = stranger.UI.NotificationAddFriend.WorldRect;
        var name = ((UiNode)friend.UI.Node.Find("CityName")!).WorldRect;
        // Y grows upwards, so the name's top must lie below the mark's bottom. The gap between
        // them is what the next tap aims at; without one, that tap would land on the name or the
        // mark.
        Assert.True(name.YMax < order.Y, $"The name at {name} reaches the crate at {order}.");

        // Halfway up the gap: with the name's top at 100 and the mark's bottom at 110 the tap
        // lands at 105, outside both rectangles.
        game.Tap(new Vector2(order.Center.X, (order.Y + name.YMax) / 2)).Wait(0.5f);
        Assert.True(game.IsShown<SelectWindow>(), $"A tap under the crate at {order} opened nothing.");
        game.Press(Key.Escape).Wait(0.5f);

        // Two pixels inside the name's upper edge, in the same column as the mark. Here the name
        // has to win although the mark is close above: the town is chosen and no aircraft window
        // opens.
        game.Tap(new Vector2(order.Center.X, name.YMax - 2)).Wait(0.6f);
        Assert.False(game.IsShown<SelectWindow>(), $"A tap on the name at {name} under the crate at {order} opened the aircraft.");
        Assert.Same(friend, GlobalMapPanel.Instance.SelectedCity);
        game.Tap(Vector2.One).Wait(0.6f);

        var own = ((UiNode)stranger.UI.Node.Find("CityName")!).WorldRect;
        game.Tap(new Vector2(invite.Center.X, (invite.Y + own.YMax) / 2)).Wait(0.6f);
        Assert.Same(stranger, GlobalMapPanel.Instance.SelectedCity);
    }

    [Fact]
    public void A_town_s_marks_give_way_to_its_panel_and_come_back_when_any_window_or_the_panel_is_hidden()
    {
        using var game = Playtest.Start(AirportTowns.Idle);
        game.OpenMap();
        var (town, other) = (game.MapTown(1), game.MapTown(2));
        // The long press is raised through the messenger and not played by touch. Two frames later
        // the marks must still be there, unlike after the plain tap that follows.
        GlobalMapMessenger.Instance.ClickCity.Raise(town, new ClickCityEventArgs(town, ClickType.LongPress));
        game.Step(2);
        Assert.True(town.UI.Notification.ActiveInScene, "A long press hid the marks.");

        game.Tap(town).Step(2);
        Assert.False(town.UI.Notification.ActiveInScene);
        // Choosing one town must leave the marks of its neighbour alone.
        Assert.True(other.UI.Notification.ActiveInScene);

        // A side panel, which leaves the town chosen.
        WindowsManager.Instance.CloseByUID(MainPanel.FriendsId);
        game.Wait(0.5f);
        Assert.Same(town, GlobalMapPanel.Instance.SelectedCity);
        Assert.True(town.UI.Notification.ActiveInScene, "The marks stayed hidden after a window was hidden.");

        // The town is tapped again to hide its marks once more, and then a tap at the left side,
        // halfway up, lets it go. This time nothing is chosen afterwards, unlike after the
        // friends' window was closed.
        game.Tap(town).Step(2).Tap(new Vector2(60, Screen.Size.Y / 2)).Wait(0.5f);
        Assert.Null(GlobalMapPanel.Instance.SelectedCity);
        Assert.True(town.UI.Notification.ActiveInScene);
    }

    /// <summary>A friend can be made before the naming lesson, so a town may come with no name at all.</summary>
    [Fact]
    public void A_town_not_named_yet_is_called_unnamed_on_its_plate_and_is_chosen_by_it()
    {
        using var game = Playtest.Start(AirportTowns.Idle.With(static town =>
        {
            // Town 1003 is made a friend and also given a slot on the map. Town 1004, listed
            // further down, gets neither here, and shows that a name which is there is drawn as it
            // stands.
            town.Profile.Friendship.Friends[1003] = new FriendInfo { UserId = 1003, Level = 4 };
            town.Profile.GlobalMap.AddUser(1003);
        }));
        var map = game.OpenMap().Scene.GlobalMap;
        // The towns are set directly, so the empty name does not depend on what the server would
        // answer.
        map.SetMap([new UserInfo { UserId = 1003, Level = 4, CityName = "" }, new UserInfo { UserId = 1004, Level = 6, CityName = "Oakhaven" }],
            map.UsersPosition);
        game.Wait(0.5f);

        var (unnamed, named) = (game.MapTown(1003), game.MapTown(1004));
        Assert.Equal("Unnamed town", ((UiNode)unnamed.UI.Node.Find("CityName")!).GetInChildren<Label>()!.Text);
        Assert.Equal("Oakhaven", ((UiNode)named.UI.Node.Find("CityName")!).GetInChildren<Label>()!.Text);

        game.Tap("CityName", unnamed.UI.Node).Wait(0.6f);
        Assert.Same(unnamed, GlobalMapPanel.Instance.SelectedCity);
    }

    [Theory]
    [InlineData("en", "Unnamed town")]
    [InlineData("ru", "Город без имени")]
    public void A_visit_to_a_town_not_named_yet_calls_it_unnamed_as_the_map_does(string language, string unnamed)
    {
        using var game = Playtest.Start(AirportTowns.Idle, new Setup { Language = language });
        // The host is a town of its own, with an id that is not the player's and an empty name,
        // and is handed straight to the visiting state. No neighbour on the map needs to be
        // nameless for this.
        var host = Towns.Bare(10).Create()!;
        (host.Id, host.CityName) = (77, "");

        WindowsManager.Instance.ShowByUID(ForeignCityState.Id, new ForeignCityStateContent(host), removeFirst: false);
        var menu = game.WaitFor<MainMenuWindow>(seconds: 30);

        // Labels on hidden nodes are passed over, so the text has to be one that the player can
        // see.
        Assert.Contains(unnamed, menu.Node.GetAllInChildren<Label>().Where(label => label.Node.ActiveInScene).Select(label => label.Text));
    }

    [Fact]
    public void A_visit_opens_as_its_town_comes_while_the_screen_is_still_darkening()
    {
        using var game = Playtest.Start(AirportTowns.Idle);
        game.OpenMap().Rest();

        CityVisit.Begin(userId: 1);
        var frames = 0;
        // Steps one frame at a time and counts, so the delay is measured in the game's time and
        // not the machine's. The limit of 100 ends the loop if the visit never opens.
        for (; !WindowsManager.Instance.IsShown(ForeignCityState.Id, QueueLevel.GameStates) && frames < 100; frames++)
            game.Step();

        Assert.InRange(frames * GameLoop.FrameSeconds, 0, 0.2f);
        game.WaitFor<MainMenuWindow>(seconds: 30);
    }

    [Fact]
    public void A_visit_that_gets_no_answer_ends_with_a_message()
    {
        using var game = Playtest.Start(AirportTowns.Idle);
        game.OpenMap().Rest();

        // Cut off after the map stands, so that it is the request for the visited town that goes
        // unanswered and not the map's own.
        game.IsOffline = true;
        game.Tap(game.MapTown(1)).Tap("Visit").WaitForText("The server didn't answer", seconds: 15);
        game.IsOffline = false;

        // After the message the screen must be bright again with the map still open; otherwise the
        // player would be left behind a dark screen or nowhere.
        Assert.False(UIRoot.Instance.FadeScreen.Node.Active);
        Assert.True(game.IsShown<GlobalMapState>());
    }

    [Fact]
    public void A_map_with_no_towns_to_ask_for_and_no_suggestions_due_shows_in_the_frame_it_opens()
    {
        using var game = Playtest.Start(Towns.AfterTutorial.With(town =>
        {
            // Leaves the map nothing to ask the server for: an update time of int.MaxValue keeps
            // new suggestions from being due, and the lists of suggestions, friends and sent
            // invitations are emptied. GetAllUsers being empty confirms it below.
            var friendship = town.Profile.Friendship;
            (friendship.LastInviteListUpdateTime, friendship.InviteList.Users) = (int.MaxValue, []);
            friendship.Friends.Clear();
            friendship.Outcomings.Clear();
        }));
        Assert.Empty(GlobalMapState.Instance.GetAllUsers());

        WindowsManager.Instance.ShowByUID(GlobalMapState.Id, removeFirst: false);
        // Two steps are enough because no answer is awaited; a map that went through the server
        // regardless would not have its panel up yet.
        game.Step(2);

        Assert.True(game.IsShown<GlobalMapPanel>());
        Assert.Empty(game.Scene.GlobalMap.Cities);
    }

    [Fact]
    public void The_map_waits_for_its_towns_however_long_the_server_is_away()
    {
        using var game = Playtest.Start(AirportTowns.Idle);

        game.IsOffline = true;
        // Waits four seconds longer than a visit's Patience, so a map that gave up as a visit does
        // would be caught. Until the server is back the state stays open, the screen stays dark
        // and the panel is not shown.
        game.Tap("Map").Wait(CityVisit.Patience + 4);
        Assert.True(game.IsShown<GlobalMapState>());
        Assert.True(UIRoot.Instance.FadeScreen.IsFade);
        Assert.False(game.IsShown<GlobalMapPanel>());

        game.IsOffline = false;
        game.WaitFor<GlobalMapPanel>(seconds: 30);
        game.WaitForClearScreen().MapTown(1);
    }

    [Fact]
    public void Towns_that_come_after_a_reloaded_profile_has_closed_the_map_leave_the_town_in_sight()
    {
        using var game = Playtest.Start(AirportTowns.Idle.With(town => town.Profile.Friendship.LastInviteListUpdateTime = 0));
        var stale = game.Profile;

        // New suggestions are due, so the towns are asked for half a second later, after the reload (as on a return from
        // a long pause) has answered.
        game.Tap("Map");
        game.Root.SyncUserProfile();
        // A reload replaces the profile object, so a changed reference marks the moment its answer
        // came. The three seconds after it leave time for the towns asked for by the closed map to
        // arrive.
        game.WaitUntil(() => game.Profile != stale).Wait(3);

        // The late towns must bring nothing of the map back: its state is closed, the town's world
        // is active, the map's node is not, and the screen is not darkened.
        Assert.False(game.IsShown<GlobalMapState>());
        Assert.True(WorldRoot.Instance.Node.Active);
        Assert.False(game.Scene.GlobalMap.Node.Active);
        Assert.False(UIRoot.Instance.FadeScreen.IsFade);
    }

    [Fact]
    public void A_map_opened_again_before_its_first_towns_came_leaves_the_town_taking_taps()
    {
        using var game = Playtest.Start(AirportTowns.Idle.With(town => town.Profile.Friendship.LastInviteListUpdateTime = 0));
        var stale = game.Profile;

        game.Tap("Map");
        game.Root.SyncUserProfile();
        // The reload has closed the first map by the time the new profile is in place; the
        // connection is cut just after, while that map's request has yet to be answered.
        game.WaitUntil(() => game.Profile != stale);

        // The towns asked for by the closed map wait, and are answered together with those of the map opened again.
        game.IsOffline = true;
        game.WaitFor<MainPanel>(seconds: 30);
        game.WaitForClearScreen().Wait(1);
        Assert.False(game.IsShown<GlobalMapState>());
        game.Tap("Map").Wait(1);
        game.IsOffline = false;
        game.WaitFor<GlobalMapPanel>(seconds: 30);
        game.WaitForClearScreen().Wait(2);
        game.MapTown(1);
        // Going home and opening the station show that the answer to the first map left nothing
        // over the town that would catch its taps.
        game.Tap("Home").WaitFor<MainPanel>(seconds: 30);
        game.WaitForClearScreen().TapBuilding("Train Station").WaitFor<Airport>();
    }

    [Fact]
    public void Route_numbers_are_drawn_once_each_until_the_routes_are_drawn_again()
    {
        using var game = Playtest.Start(AirportTowns.Idle);
        var map = game.OpenMap().Scene.GlobalMap;

        // The upper bound is left out, so 5 to 8 holds 5, 6 and 7. Three draws use the range up
        // and a fourth throws; drawing the routes again frees the numbers, and the same range can
        // be drawn from once more.
        int[] drawn = [map.UniqueRandomInt(5, 8), map.UniqueRandomInt(5, 8), map.UniqueRandomInt(5, 8)];

        Assert.Equal([5, 6, 7], drawn.Order());
        Assert.Throws<InvalidOperationException>(() => map.UniqueRandomInt(5, 8));
        map.UpdateAirplaneWaypoints();
        Assert.InRange(map.UniqueRandomInt(5, 8), 5, 7);
    }

    [Fact]
    public void A_plane_out_on_a_delivery_is_an_arc_to_its_town_raised_by_the_length_of_its_way()
    {
        using var game = Playtest.Start(AirportTowns.Stocked);
        // Sends the aircraft off: the order is taken and its boxes are filled from the goods that
        // the Stocked town put in the barn. With that, the first plane is a travelling one and its
        // route is drawn.
        game.OpenMap().TakeOrder().LoadAllBoxes().Tap("Close");
        var points = game.WaitFor<WaypointsAeroport>().Node.Require<LineRenderer>().Points;
        var flight = Assert.IsType<TravellingTrain>(game.FirstPlane);
        var start = game.Scene.GlobalMap.Node.Tree().First(node => node.Name == "AirplaneStart").Position.XY();
        var finish = game.MapTown(flight.DestinationUserId).Node.Position.XY();
        var length = Vector2.Distance(start, finish);
        // The lift grows by a third of a unit for each unit of way beyond 7, held between 7 and
        // 22. A way of 40 gives 33 / 15 * 5 = 11, a way of 20 gives 4.33 and is raised to 7, and a
        // way of 100 gives 31 and is cut to 22.
        var lift = Math.Clamp((length - 7) / 15 * 5, 7, 22);

        Assert.Equal(30, points.Count);
        // The first point is already a little along the curve, not at the start itself. The thirty
        // points divide the way into thirtieths and begin after the first of them, so the last one
        // falls on the town.
        Assert.InRange(Vector2.Distance(points[0], start), 0.01f, length / 10);
        // Halfway, both inner points raised by the lift pull the curve three quarters of it above the middle of the way.
        var middle = Vector2.Lerp(start, finish, 0.5f) + new Vector2(0, 0.75f * lift);
        // Index 14 is the fifteenth of thirty points, half of the way. There a cubic curve weighs
        // its four points by 1/8, 3/8, 3/8 and 1/8, so the two raised ones count for 3/4: a lift
        // of 12 puts the curve 9 above the middle.
        Assert.True(Vector2.Distance(middle, points[14]) < 0.01f, $"{points[14]} against {middle}");
        Assert.True(Vector2.Distance(finish, points[^1]) < 0.01f, $"{points[^1]} against {finish}");
    }

    /// <summary>
    /// The second result is not fully sorted, since each label is moved once, in the list's order,
    /// to its rank from the highest. From 2 1 3 4, moving 2 gives 1 3 2 4, moving 1 gives 3 2 4 1,
    /// moving 3 gives 2 3 4 1, and moving 4 gives 4 2 3 1. A later move may shift a label already
    /// placed.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 1, 2, 3 }, new float[] { 3, 2, 1 })]
    [InlineData(new float[] { 2, 1, 3, 4 }, new float[] { 4, 2, 3, 1 })]
    public void Each_town_label_is_moved_once_to_the_place_of_its_height(float[] heights, float[] expected)
    {
        var container = new Node("Labels");
        // Each node is named after its height, so the order of the children can be read back as
        // numbers. The invariant culture is used both ways, or a machine with another decimal sign
        // could write and read them differently.
        var labels = heights.Select(height => (Label: new Node(height.ToString(CultureInfo.InvariantCulture)), Height: height)).ToList();
        labels.ForEach(label => container.AddChild(label.Label));

        GlobalMap.ArrangeLabels(labels);

        Assert.Equal(expected, container.Children.Select(label => float.Parse(label.Name, CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void A_visited_town_without_a_sight_is_seen_from_its_middle_and_knows_each_cell_of_its_land()
    {
        using var game = Playtest.Start(AirportTowns.Idle);
        var host = Towns.Bare(10).Create()!;
        host.Id = 77;
        // Takes away the buildings that IsSight matches, which leaves the visit nothing to look at
        // but the town's middle. The matches are copied to a list first, because the collection is
        // changed inside the loop.
        foreach (var sight in host.City.Buildings.Where(building => IsSight(building.Prop)).ToList())
            host.City.Buildings.Remove(sight);
        // Unlinks the cells from their plots, so that the links checked at the end must have been
        // made by the visit. A place on the map may hold no cell, hence the null-conditional
        // assignment.
        for (var x = 0; x < host.City.Map.Width; x++)
        {
            for (var y = 0; y < host.City.Map.Height; y++)
                host.City.Map[x, y]?.Expansion = null;
        }

        // Gives the camera a place in the own town first, so the check against TownCentre tests
        // where the visit takes it.
        game.LookAt(new Point(45, 70));
        WindowsManager.Instance.ShowByUID(ForeignCityState.Id, new ForeignCityStateContent(host), removeFirst: false);
        game.WaitFor<MainMenuWindow>(seconds: 30);

        Assert.True(Vector2.Distance(CityCamera.TownCentre, Camera.Main!.Node.Position.XY()) < 0.1f);
        var expansion = host.City.Expansions.First();
        // The cells must refer to the very plot object in the host's list, not merely to one like
        // it, through the whole of the plot's rectangle.
        Assert.All(
            GridRectIterator.Iterate(RectUtils.GetRect(expansion)),
            point => Assert.Same(expansion, host.City.Map[point]!.Expansion));

        static bool IsSight(BuildingBaseProp prop) =>
            prop.Name == "Train Station" || prop.Type is BuildingType.Airport || prop is { Type: BuildingType.Decoration, GroupId: 1 };
    }

    /// <summary>
    /// A town comes from the server with its land's cells unlinked, as the wire carries only the plots. The cells in sight
    /// as the visit begins are drawn while the town is built, before anything else has linked them.
    /// </summary>
    [Fact]
    public void A_visited_town_draws_the_whole_of_a_plot_in_sight_that_waits_to_be_cleared_as_locked()
    {
        using var game = Playtest.Start(AirportTowns.Idle);
        var host = Towns.Bare(10).Create()!;
        host.Id = 77;
        for (var x = 0; x < host.City.Map.Width; x++)
        {
            for (var y = 0; y < host.City.Map.Height; y++)
                host.City.Map[x, y]?.Expansion = null;
        }

        var plot = host.City.Expansions.First(plot => plot.State.Type == ExpansionObjectStateType.NeedCleaning);
        var middle = new Point(plot.Point.X + 1, plot.Point.Y + 1);
        // The camera is set before the visit, so the plot is in sight while the town is being
        // built, and once more afterwards, since a visit chooses its own view. The middle is one
        // cell in from the plot's own point on both axes.
        game.LookAt(middle);
        WindowsManager.Instance.ShowByUID(ForeignCityState.Id, new ForeignCityStateContent(host), removeFirst: false);
        game.WaitFor<MainMenuWindow>(seconds: 30);
        game.LookAt(middle);

        Assert.EndsWith("Locked/15", Land.LandscapeTests.PicturesAt(middle.X, middle.Y)[^1]);
    }

    [Fact]
    public void A_window_closed_while_a_visited_town_is_being_built_leaves_the_visit_s_menu_to_come_with_the_town()
    {
        using var game = Playtest.Start(AirportTowns.Idle);
        var host = Towns.Bare(10).Create()!;
        host.Id = 77;
        var windows = WindowsManager.Instance;
        var built = false;
        // Turns true when the city changes to the host's, and stays true whatever changes follow,
        // which lets the test tell the time before the town is built from the time after.
        EventMessenger.Instance.CityChanged.Add(args => built |= args.Profile == host);

        windows.ShowByUID(ForeignCityState.Id, new ForeignCityStateContent(host), removeFirst: false);
        // Long enough for the visit to be under way, short enough for the town not to be built, as
        // the check confirms. The settings window is then opened and closed inside this gap.
        game.Wait(0.35f);
        Assert.False(built);
        windows.ShowByUID("SettingsWindow");
        game.Step(2);
        windows.CloseByUID("SettingsWindow");
        game.Step(2);
        Assert.False(built);
        // The menu's window exists already but must not be open: closing another window may not
        // bring it in ahead of its town. It comes later, with the host as its profile.
        Assert.False(windows.GetWindowById<MainMenuWindow>(MainMenuWindow.Id)!.IsOpen);

        Assert.Same(host, game.WaitFor<MainMenuWindow>(seconds: 30).Profile);
    }

    /// <summary>
    /// User 1 starts in the first slot. Tapping one town and then the other swaps them, so Apply
    /// leaves user 2 there, while Cancel puts user 1 back.
    /// </summary>
    [Theory]
    [InlineData("Apply", 2)]
    [InlineData("Cancel", 1)]
    public void Swapped_towns_stay_swapped_only_when_applied(string button, int userInFirstSlot)
    {
        using var game = Playtest.Start(AirportTowns.TwoFriends);

        game.OpenMap().Tap("Arrange").Tap(game.MapTown(1)).Wait(0.5f).Tap(game.MapTown(2)).Tap(button);

        // The server's profile is read, so an applied swap must have been sent and a cancelled one
        // not. The next check looks at the map itself, where the same town must stand on the first
        // point.
        Assert.Equal(userInFirstSlot, game.ServerProfile.GlobalMap.Slots[0].UserId);
        Assert.Equal(game.Scene.GlobalMap.CityPoints[0], game.MapTown(userInFirstSlot).Node.Position.XY());
    }

    [Fact]
    public void A_construction_of_the_own_town_that_ends_during_a_visit_finds_no_view_there_and_is_logged()
    {
        // The school is finished 20 seconds after the start, by which time the visit is on. The
        // wait of 25 seconds below carries the game past that moment wherever in it the visit
        // began.
        using var game = Playtest.Start(AirportTowns.Idle.With(town =>
            town.Add("School", 26, 52, new ConstructionBuildingState { EndTime = town.Profile.Time + 20 })));
        var school = game.Building("School");
        var logged = new List<string>();
        Log.Written += entry => logged.Add(entry.Message);
        game.OpenMap().Tap(game.MapTown(1)).Tap("Visit").WaitFor<MainMenuWindow>(seconds: 30);

        game.ExpectError("Can't find instance for building").Wait(25);

        // The school has left its construction state although no view of it was there to show it;
        // the missing view is logged and does not hold the building back.
        Assert.NotEqual(BuildingStateType.Construction, school.State.Type);
        Assert.Contains($"Can't find instance for building [{school}]", logged);
    }

    [Fact]
    public void The_airport_on_the_island_opens_its_window()
    {
        using var game = Playtest.Start(AirportTowns.Idle);
        var view = game.OpenMap().WaitFor<BuildingController>(view => view.Origin?.Prop.Name == "Train Station");

        // The tap is aimed one unit above the view's position, and the view is found by the
        // building it stands for, not by a button on the screen.
        game.Tap(Playtest.PixelOf(view.Node.Position + Vector3.UnitY)).WaitFor<Airport>();
    }

    [Fact]
    public void The_island_s_buildings_take_their_places_a_moment_after_the_map_opens()
    {
        using var game = Playtest.Start(AirportTowns.Idle);
        var station = game.Building("Train Station");
        var manager = game.Scene.GlobalMap.BuildingsManager;
        var place = manager.GetBuildingPosition(station)!;

        // The same station also has a view in the town, so the parent is checked as well, to get
        // the one on the island.
        var view = game.Tap("Map").WaitFor<BuildingController>(view => view.Origin == station && view.Node.Parent == manager.Node).Node;
        Assert.NotEqual(place.Point, view.LocalPosition);

        // Just over the delay, so the view has been put in its place and given its scale. The
        // check before this wait shows that it was not there from the start.
        game.Wait(GlobalMapBuildingsManager.PlaceDelay + 0.05f);
        Assert.Equal((place.Point, new Vector2(place.Scale)), (view.LocalPosition, view.LocalScale));
    }

    [Fact]
    public void Strangers_start_on_the_next_ring_and_a_slot_beyond_the_rings_is_skipped()
    {
        using var game = Playtest.Start(AirportTowns.Idle);
        var map = game.OpenMap().Scene.GlobalMap;
        UserInfo[] users = [new() { UserId = 1 }, new() { UserId = 77, CityName = "<size=900>Big" }];

        // User 1 holds the first slot, while user 77 has none and so goes to point 8, the first
        // one on the ring after it.
        map.SetMap(users, game.Profile.GlobalMap.Slots);
        Assert.Equal(map.CityPoints[8], game.Step().MapTown(77).Node.Position.XY());
        // A player's name may look like markup. The label has to show it letter for letter, or a
        // name could change its own size on the map.
        Assert.False(game.WaitFor<Label>(label => label.Text == "<size=900>Big").IsRich);

        // Slot 5000 lies beyond the map's points, so user 1 is left out without an error. The
        // stranger, who would start on a ring further out still, finds no place either.
        map.SetMap(users, new() { [5000] = new GlobalMapSlot(5000, 1) });
        Assert.Empty(map.Cities);
    }

    [Fact]
    public void A_friend_is_shown_on_its_slot_at_each_listing_and_a_stranger_once()
    {
        using var game = Playtest.Start(AirportTowns.Idle);
        var map = game.OpenMap().Scene.GlobalMap;
        UserInfo[] users = [new() { UserId = 1 }, new() { UserId = 77 }, new() { UserId = 1 }, new() { UserId = 77 }];

        map.SetMap(users, game.Profile.GlobalMap.Slots);

        // Friends come before strangers, whatever the order they were listed in. User 1 was listed
        // twice and stands twice on the same point; user 77 was listed twice as well but is placed
        // once.
        Assert.Equal([1, 1, 77], map.Cities.Select(city => city.User.UserId));
        Assert.All(map.Cities.Take(2), city => Assert.Equal(map.CityPoints[0], city.Node.Position.XY()));
        Assert.Equal(map.CityPoints[8], map.Cities[2].Node.Position.XY());
    }

    [Fact]
    public void A_blinking_town_fades_down_from_where_it_stands_and_up_to_the_top_and_back_the_same_way()
    {
        using var game = Playtest.Start(AirportTowns.Idle);
        var town = game.OpenMap().MapTown(1);
        var renderer = town.Node.Require<SpriteRenderer>();

        town.StartBlinkEffect(0.5f, 0.8f, 1);
        Assert.InRange(AlphaAfter(0.1f), 0.85f, 1);
        // The waits add up, so alpha is read 1, 2, 3 and 4 seconds after the blink began. It falls
        // from 1 to 0.5, rises to 0.8, falls to 0.5 again and returns to 1, a second for each
        // part. The earlier reading at 0.1 seconds shows that it starts from where it stood,
        // without a jump.
        float[] seen = [AlphaAfter(0.9f), AlphaAfter(1), AlphaAfter(1), AlphaAfter(1)];
        Assert.Equal([0.5f, 0.8f, 0.5f, 1], seen, (expected, actual) => Math.Abs(expected - actual) < 0.05f);

        // Stopping a running blink sets the alpha back to 1. A second stop finds no blink and must
        // leave the alpha as it is, which the value of 0.3 set in between makes visible.
        town.StopBlinkEffect();
        Assert.Equal(1, renderer.Alpha);
        renderer.Alpha = 0.3f;
        town.StopBlinkEffect();
        Assert.Equal(0.3f, renderer.Alpha);

        float AlphaAfter(float seconds)
        {
            game.Wait(seconds);
            return renderer.Alpha;
        }
    }

    [Fact]
    public void The_home_island_sparkles_half_a_second_after_the_map_opens_only_once_it_has_grown()
    {
        using var game = Playtest.Start(AirportTowns.Idle);
        var map = game.Scene.GlobalMap;
        var growth = game.OpenMap().WaitFor<ParticleEffect>(effect => effect.Node.Name == "Growth");
        Assert.False(growth.IsEmitting);

        game.Tap("Home").WaitFor<MainPanel>(seconds: 30);
        game.WaitForClearScreen();
        // Raised while the player is at home, so the next opening of the map is the first to see
        // the higher level, and the island has grown since the last one.
        game.Profile.Level = 12;
        game.Tap("Map").WaitUntil(() => map.Cities.Length > 0, 30);
        // Frames are counted from the moment the towns are on the map, which gives the delay in
        // the game's time. The limit of 60 ends the loop if the effect never starts.
        var frames = 0;
        for (; !growth.IsEmitting && frames < 60; frames++)
            game.Step();
        Assert.InRange(frames * GameLoop.FrameSeconds, 0.45f, 0.55f);

        game.Tap("Home").WaitFor<MainPanel>(seconds: 30);
        // The level is the same as at the opening before, so the island has not grown again and
        // must not sparkle.
        game.WaitForClearScreen().OpenMap().Wait(0.5f);
        Assert.False(growth.IsEmitting);
    }

    [Fact]
    public void A_map_taken_away_by_a_restart_tells_of_its_closing_as_a_map_left_does()
    {
        using var game = Playtest.Start(AirportTowns.Idle);
        game.OpenMap();
        var closings = 0;
        // Added once the map is open, so it counts what the restart raises. Exactly one closing is
        // expected: none would leave listeners believing the map is still open, and two would make
        // them close it twice.
        EventMessenger.Instance.GlobalMapClosed.Add(() => closings++);

        game.Root.Reload();
        game.WaitForTown();

        Assert.Equal(1, closings);
    }

    [Fact]
    public void The_spiral_runs_from_the_middle_and_grey_towns_make_room_for_placed_ones()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var spiral = CitiesManager.GetHelixPos();
        // The first 2401 points fill a square of 49 by 49, so index 2401 is the first on the last
        // edge, at (0, 0). The 99 points from there run along two sides and end at (49, 49), which
        // makes 2500 in all, 50 by 50.
        Assert.Equal([new Point(24, 25), new Point(0, 0), new Point(49, 49)], [spiral[0], spiral[2401], spiral[2499]]);

        var scatter = Node.Spawn("Scatter").Add<CitiesManager>();
        Assert.Equal(spiral[49].Get3DPosition(), scatter.Node.Children[0].Position);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), scatter.Node.Children[0].Require<SpriteRenderer>().Color);

        // The grey towns first start at index 49, just outside the middle square of 7 by 7. After
        // this call they start at 121, outside that of 11 by 11, and the point at 49 goes to the
        // placed town, which is the last child.
        scatter.SetRandomCities();
        Assert.Equal(spiral[121].Get3DPosition(), scatter.Node.Children[0].Position);

        // The placed town keeps its own colours, and every town carries one label.
        var placed = scatter.Node.Children[^1];
        Assert.Equal((spiral[49].Get3DPosition(), Color.White), (placed.Position, placed.Require<SpriteRenderer>().Color));
        var labelled = Playtest.All<TransformUI>().Select(label => label.AttachedTransform).Where(scatter.Node.Children.Contains).ToList();
        // The first check finds a label for each town, the second finds no town with two. Both are
        // needed, as a missing label and a doubled one could cancel out in a plain count.
        Assert.Equal(scatter.Node.Children.Count, labelled.Distinct().Count());
        Assert.Equal(labelled.Count, labelled.Distinct().Count());
    }

    [Fact]
    public void An_event_gets_one_building_however_often_it_is_listed()
    {
        using var game = Playtest.Start(AirportTowns.Idle);
        var prop = game.Config.Events.Values.First();

        game.OpenMap().Scene.GlobalMap.SetEventBuildings([prop, prop]);

        // Single fails on no building as well as on two, and the one found must carry the very
        // event that was listed.
        Assert.Same(prop, Assert.Single(Playtest.All<EventBuilding>()).EventProp);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_profile_that_is_reloaded_away_from_home_brings_the_player_back(bool isVisiting)
    {
        using var game = Playtest.Start(AirportTowns.Idle);
        game.OpenMap();
        if (isVisiting)
            game.Tap(game.MapTown(1)).Tap("Visit").WaitFor<MainMenuWindow>(seconds: 30);

        var stale = game.Rest().Profile;
        game.Root.SyncUserProfile();
        game.WaitUntil(() => game.Profile != stale).WaitFor<MainPanel>(seconds: 30);

        // The station stands where the row of buttons at the foot of the screen comes in a few frames after the fade:
        // a tap found before the row is up lands on its "Airport" button. The station may be in sight without a camera move.
        game.WaitForClearScreen().Wait(1).TapBuilding("Train Station").WaitFor<Airport>();
        Assert.Same(game.City, WorldRoot.Instance.Buildings.City);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stranger_is_invited_from_the_map_or_on_a_visit(bool isVisiting)
    {
        using var game = Playtest.Start(AirportTowns.Idle);
        game.OpenMap().Scene.GlobalMap.SetCityPosition(game.MapTown(2), slotId: 4);

        game.Tap(game.MapTown(2));
        if (isVisiting)
            game.Tap("Visit").WaitFor<MainMenuWindow>(seconds: 30);

        // The invitation is a button of the town's balloon on the map and a button of the menu on
        // a visit, under different names. Either way the server's profile must list the stranger
        // among the friends, and the visit's button must be gone.
        game.Tap(isVisiting ? "AddRemoveFriend" : "AddFriend");

        Assert.Contains(2, game.ServerProfile.Friendship.Friends.Keys);
        if (isVisiting)
            Assert.DoesNotContain(Playtest.All<KitButton>(), shown => shown.Node.Name == "AddRemoveFriend");
    }

    [Theory]
    [InlineData("en", false)]
    [InlineData("ru", false)]
    [InlineData("en", true)]
    [InlineData("ru", true)]
    public void The_invitation_to_a_stranger_s_town_is_captioned_at_full_size(string language, bool isVisiting)
    {
        using var game = Playtest.Start(AirportTowns.Idle, new Setup { Language = language });
        game.OpenMap().Scene.GlobalMap.SetCityPosition(game.MapTown(2), slotId: 4);

        game.Tap(game.MapTown(2));
        if (isVisiting)
            game.Tap("Visit").WaitFor<MainMenuWindow>(seconds: 30);
        game.Wait(1);

        // The two names form one pattern, so the button has to be active whichever of them it
        // bears. Single fails if none is shown or more than one.
        var invite = Playtest.All<KitButton>().Single(static button =>
            button.Node.ActiveInScene && button.Node.Name is "AddFriend" or "AddRemoveFriend").Label!;
        // Equal sizes mean that the caption was not made smaller to fit its button, in the longer
        // language as in the shorter.
        Assert.Equal(invite.FontSize, invite.ShownFontSize);
    }

    /// <summary>
    /// With every slot of the two inner rings taken, the map opens with each of those towns and its name whole on the screen, the
    /// names apart from one another, and none of them under the counters or the buttons at the screen's sides. A name as long as
    /// a town's name may be is drawn no smaller than the others. A town's marks (its order, its friendship) cover no other town's
    /// name, however long. With the outer rings taken too, their names and marks keep as clear of one another and of the inner rings'.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 22)]
    [InlineData(1280, 720, 22)]
    [InlineData(1920, 1080, 22)]
    [InlineData(1024, 768, 42)]
    [InlineData(1280, 720, 42)]
    [InlineData(1920, 1080, 42)]
    [InlineData(1024, 768, 100)]
    [InlineData(1280, 720, 100)]
    [InlineData(1920, 1080, 100)]
    public void The_towns_of_the_inner_rings_open_whole_with_their_names_apart_and_clear_of_the_buttons(int width, int height, int slots)
    {
        using var game = Playtest.Start(Towns.Level(25), new Setup { ScreenSize = new(width, height) });
        var map = game.OpenMap().Scene.GlobalMap;
        const int innerSlots = 22;
        string[] names = ["Duziva Dadoviz", "Zedovi ru Zir", "Bramble Hollow", "Oakhaven", "Millbrook Fields", "Upper Thistlewick Bay",
            "Saltmarsh Bay", "Pinecrest"];
        // The eight names are used in turn, so index 8 starts again with the first. No slots are
        // given, and the loop below puts the towns on the points from 0 on, which makes a town's
        // index the number of its slot.
        map.SetMap([.. Enumerable.Range(0, slots).Select(index =>
            new UserInfo { UserId = 1000 + index, Level = 5 + 2 * index, CityName = names[index % names.Length] })], []);
        foreach (var (city, slot) in map.Cities.Select(static (city, slot) => (city, slot)))
        {
            map.SetCityPosition(city, slot);
            // Slots 1, 4, 7 and so on have no order and the rest have one, so towns with and
            // without that mark stand next to each other.
            city.UI.HasOrder = slot % 3 != 1;
        }

        float? size = null;
        // Compares the camera's size with that of the check before and ends when the two agree. At
        // the first check there is none before, and 0 stands in for it, so the wait does not end
        // there.
        game.WaitUntil(() =>
        {
            var before = size;
            size = CameraController.Current!.MainCamera.Size;
            return Math.Abs(size.Value - (before ?? 0)) < 0.001f;
        }, what: "the map's camera at rest");

        var hud = game.WaitFor<GameWindow>();
        // What can hide a town: the visible pictures and texts of the three counters, and the
        // active buttons that belong to no town. Parts at least half as wide as the screen are
        // left out.
        var covers = new[] { hud.LevelPanel, hud.CoinsPanel, hud.CashPanel }.SelectMany(static panel => panel.Tree().OfType<UiNode>())
            .Where(static part => part.ActiveInScene && (part.Get<Image>() is not null || part.Get<Label>() is not null))
            .Concat(Playtest.All<KitButton>().Where(static button => button.Node.ActiveInScene && button.Node.GetInParent<CityUI>() is null)
                .Select(static button => button.UiNode))
            .Where(part => part.WorldRect.Width < width / 2f).ToList();
        var towns = map.Cities.Select(static city => (Name: city.User.CityName, Picture: ScreenRectOf(city.Node.GetInChildren<SpriteRenderer>()!.Bounds),
            Label: ((UiNode)city.UI.Node.Find("CityName")!).WorldRect)).ToList();
        var faults = new List<string>();
        // The towns keep the order of the map's cities, so an index below innerSlots means the two
        // inner rings. Just those must lie whole on the screen and clear of the covers; the size
        // and the spacing of names are checked for the outer ones too.
        foreach (var (name, picture, label) in towns)
        {
            // The outer rings open partly out of sight, and are brought in by dragging the map.
            foreach (var (part, rect) in new[] { ("town", picture), ("name", label) }.Where(_ => towns.FindIndex(town => town.Label == label) < innerSlots))
            {
                if (rect.X < 0 || rect.Y < 0 || rect.XMax > width || rect.YMax > height)
                    faults.Add($"{name}'s {part} at {rect} is cut by the screen's edge.");
                if (covers.Find(cover => cover.WorldRect.Overlaps(rect)) is { } cover)
                    faults.Add($"{name}'s {part} at {rect} lies under {cover.Name} at {cover.WorldRect}.");
            }

            if (map.Cities.First(city => city.User.CityName == name).UI.Node.GetInChildren<Label>()!.ShownFontSize is var shown
                && shown < Kit.LeastTextSize - 0.01f)
                faults.Add($"{name}'s name is drawn at {shown:0.#}, under the least text size.");

            // The comparison of the left edges lets the name further to the right report the
            // overlap, so a pair is not told of twice unless both start at the same place.
            faults.AddRange(towns.Where(other => other.Label != label && other.Label.Overlaps(label) && other.Label.X <= label.X)
                .Select(other => $"{name}'s name at {label} lies on {other.Name}'s at {other.Label}."));
        }

        foreach (var city in map.Cities)
        {
            var own = ((UiNode)city.UI.Node.Find("CityName")!).WorldRect;
            foreach (var mark in city.UI.Node.Tree().OfType<UiNode>().Where(static part => part.ActiveInScene && part.Name is "Order" or "Stranger" or "Invited"))
            {
                // If a mark has a child named Reach, the area checked is the rectangle around
                // both; otherwise it is the mark's own.
                var rect = ((UiNode?)mark.Find("Reach"))?.WorldRect.Union(mark.WorldRect) ?? mark.WorldRect;
                if (Array.IndexOf(map.Cities, city) < innerSlots && (rect.X < 0 || rect.Y < 0 || rect.XMax > width || rect.YMax > height))
                    faults.Add($"{city.User.CityName}'s {mark.Name} mark at {rect} is cut by the screen's edge.");
                faults.AddRange(towns.Where(other => other.Label != own && other.Label.Overlaps(rect))
                    .Select(other => $"{city.User.CityName}'s {mark.Name} mark at {rect} lies on {other.Name}'s name at {other.Label}."));
            }
        }

        // The faults are gathered first and reported together, so one failing run lists all the
        // towns that are out of place on that screen.
        Assert.True(faults is [], string.Join(Environment.NewLine, faults));
    }

    /// <summary>
    /// Turns world bounds into a rectangle in pixels from two opposite corners. Taking the smaller
    /// coordinates and the absolute differences keeps the size from being negative whichever way
    /// the axes run: corners at (300, 500) and (420, 380) give x 300, y 380, width 120 and height
    /// 120.
    /// </summary>
    private static RectF ScreenRectOf(RectF bounds)
    {
        var (low, high) = (Playtest.PixelOf(new Vector3(bounds.X, bounds.Y, 0)), Playtest.PixelOf(new Vector3(bounds.XMax, bounds.YMax, 0)));
        return new RectF(Math.Min(low.X, high.X), Math.Min(low.Y, high.Y), Math.Abs(high.X - low.X), Math.Abs(high.Y - low.Y));
    }
}
