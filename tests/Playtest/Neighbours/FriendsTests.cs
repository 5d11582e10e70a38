/*
 * Drives the friends strip, invitations, visits and the gifts window through a running game, and
 * checks the outcome on the screen, in the client's profile and in the local server's. The tests
 * that call Befriend start from the Invited town, create an OtherPlayer and then accept its
 * invitation, in that order, before they open the strip. EnterCode and OpenGifts do the same
 * groundwork for codes and gifts. Motion is checked by letting a set time or number of steps pass
 * and reading positions, so those numbers depend on the length of the animations.
 */
using System.Text;
using Hollowmere.Client.Social.Chat;
using Hollowmere.Client.Ui.Animations;
using Hollowmere.Client.World.Visits;
using Hollowmere.Playtests.AirTraffic;
using Hollowmere.Playtests.Net;

namespace Hollowmere.Playtests.Neighbours;

public sealed class FriendsTests
{
    /// <summary>
    /// One past the first user's id, which the player's own game takes. The invitation in the town
    /// fits other.Id only when that OtherPlayer is the first one the test creates.
    /// </summary>
    private const int InviterId = Server.LocalServer.FirstUserId + 1;

    /// <summary>A town invited by the next player to join, who is the first other player of a test.</summary>
    private static Town Invited => AirportTowns.Idle.With(town =>
        town.Profile.Friendship.Incomings[InviterId] = new FriendshipIncomingInvitation { InviterId = InviterId });

    [Fact]
    public void A_code_typed_in_capitals_invites_its_owner()
    {
        using var game = Playtest.Start(AirportTowns.Idle);
        using var other = new OtherPlayer(game);

        // Capitals make the typed text differ from the encoded code wherever it has small letters,
        // so the owner is found only if case is ignored.
        EnterCode(game, game.Api.Utils.InviteCode.Encode((uint)other.Id).ToUpperInvariant());

        // Nothing waits between the tap on Apply and these checks, so the invitation must be on
        // the server, on both the sender's and the owner's side, by the time EnterCode returns.
        Assert.Equal([other.Id], game.ServerProfile.Friendship.Outcomings.Keys);
        Assert.Equal([game.Profile.Id], game.Server.ProfileOf(other.Id).Friendship.Incomings.Keys);
        Assert.False(game.Shows("Invitation sent"));
    }

    [Fact]
    public void Inviting_the_bot_by_code_leaves_its_card_in_the_strip()
    {
        // The rules let anyone invite the bot, but the local server counts it an ordinary friend.
        using var game = Playtest.Start(AirportTowns.TwoFriends).ExpectError("1066");
        // The bot's cell must be on show before the code is entered; otherwise the last check
        // could pass on a cell that came late instead of one that stayed.
        game.Tap("Friends").WaitFor<FriendItem>(item => item.UserId == 2);

        game.Tap("invite").Tap("friends_enter_code");
        game.Tap(game.WaitFor<InputField>()).Type(game.Api.Utils.InviteCode.Encode(2)).Tap("Apply");

        // The card is looked for only after the client has noted the invitation, as that is the
        // moment at which the bot could drop out of the strip.
        game.WaitUntil(() => game.Profile.Friendship.Outcomings.ContainsKey(2));
        Assert.Contains(Playtest.All<FriendItem>(), item => item.UserId == 2);
    }

    /// <summary>A friend's code is refused in the rules' own words.</summary>
    [Theory]
    [InlineData("???", "There is no such code")]
    [InlineData("own", "That is your own code")]
    [InlineData("friend", "User already is friend.")]
    [InlineData("spaced", "There is no such code")]
    public void A_useless_code_is_explained_and_not_sent(string code, string explanation)
    {
        using var game = Playtest.Start(AirportTowns.Idle);
        var codes = game.Api.Utils.InviteCode;

        // Three of the words stand for codes that can only be worked out once the game runs;
        // anything else, such as "???", is typed as it is. The "friend" case needs a town with
        // exactly one friend, or Single throws. The "spaced" case is an encoded id with one blank
        // after it, so the blank is not trimmed away.
        EnterCode(game, code switch
        {
            "own" => game.Profile.Friendship.InviteCode,
            "friend" => codes.Encode((uint)game.Profile.Friendship.Friends.Keys.Single()),
            "spaced" => $"{codes.Encode((uint)Server.LocalServer.FirstUserId + 1)} ",
            _ => code,
        }).WaitForText(explanation);

        Assert.Empty(game.ServerProfile.Friendship.Outcomings);
    }

    [Fact]
    public void An_accepted_inviter_becomes_a_friend_of_the_card_s_level_only_when_the_card_comes()
    {
        using var game = Playtest.Start(Invited);
        using var other = new OtherPlayer(game);
        // With the card out of the cache it has to be fetched, which opens the gap between
        // accepting and gaining a friend that the next checks look into.
        game.Root.UsersManager.RemoveFromCache(other.Id);

        game.WaitFor<FriendsWindow>().AcceptInvite(other.Id);

        // Straight after accepting, the invitation is gone but the friend is not there yet. These
        // two checks must come before any wait, or the card could arrive first.
        Assert.DoesNotContain(other.Id, game.Profile.Friendship.Friends.Keys);
        Assert.DoesNotContain(other.Id, game.Profile.Friendship.Incomings.Keys);
        game.WaitUntil(() => game.Profile.Friendship.Friends.ContainsKey(other.Id));
        Assert.Equal(game.Server.ProfileOf(other.Id).Level, game.Profile.Friendship.Friends[other.Id].Level);
    }

    [Fact]
    public void An_accepted_friend_can_be_given_one_gift_a_day_and_then_removed()
    {
        using var game = Playtest.Start(Invited);
        using var other = new OtherPlayer(game);
        Befriend(game, other);
        game.Rest().Tap("Friends");
        var cell = game.WaitFor<FriendItem>(item => item.UserId == other.Id);

        // A tap on the cell toggles its buttons, so tapping it again before the next button works
        // only if the buttons have closed after the last one was used.
        game.Tap(cell).Tap("SendGift").WaitForText("Gift sent").Wait(2.5f);
        game.Tap(cell).Tap("SendGift").WaitForText("has had a gift today").Rest();
        // Counts only the gifts from this player, so the refused second gift would show up here as
        // a second entry if it had reached the server.
        Assert.Single(game.Server.ProfileOf(other.Id).FriendGifts.Values, gift => gift.SenderId == game.Profile.Id);

        game.Tap(cell).Tap("RemoveFriend").Tap("Yes");
        // User 1 is the friend that the town starts with, and must outlast the removal of the
        // other.
        Assert.Equal([1], game.ServerProfile.Friendship.Friends.Keys);
    }

    [Fact]
    public void The_friends_towns_are_sorted_in_behind_the_strip_s_buttons_and_the_built_in_towns()
    {
        // User 2 joins the one friend the town already has, so with the other player the strip
        // should come to three friends' cells.
        using var game = Playtest.Start(Invited.With(town => town.Profile.Friendship.Friends[2] = new FriendInfo { UserId = 2 }));
        using var other = new OtherPlayer(game);
        Befriend(game, other);
        game.Rest().Tap("Friends");
        var cell = game.WaitFor<FriendItem>(item => item.UserId == other.Id);
        // Waits for the full count of visible cells, because the order read below means nothing
        // while one is still to come.
        game.WaitUntil(() => Playtest.All<FriendItem>().Count(item => item.Node.ActiveInScene) == 3);

        var strip = cell.Node.Parent!.Children;
        // The index starts at zero and counts every child of the strip, so four siblings stand in
        // front of the new cell, the cells of users 1 and 2 among them.
        Assert.Equal(4, cell.Node.SiblingIndex);
        // OfType drops the children that have no FriendItem, such as buttons, and the filter drops
        // cells that are not on show.
        Assert.Equal([1, 2, other.Id], strip.Select(node => node.Get<FriendItem>()).OfType<FriendItem>()
            .Where(item => item.Node.ActiveInScene).Select(item => item.UserId));
    }

    [Fact]
    public void A_visit_that_gets_no_town_lifts_its_cover_so_that_the_error_beneath_can_be_answered()
    {
        using var game = Playtest.Start(AirportTowns.Idle).ExpectError("128");
        var fade = UIRoot.Instance.FadeScreen;

        // The test sets up no town with this id, so the visit draws its cover and then fails.
        CityVisit.Begin(userId: 987654);
        // The first wait is needed: without it the second would be met at once, before the cover
        // had come down at all. The limit of ten seconds then applies to the lifting alone.
        game.WaitUntil(() => fade.IsFade).WaitUntil(() => !fade.IsFade, seconds: 10);

        game.Tap("Reload").WaitForTown();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_visit_goes_to_the_town_asked_for_though_a_renamed_friend_s_town_comes_back_around_it(bool askedBeforeTheVisit)
    {
        using var game = Playtest.Start(Invited);
        using var other = new OtherPlayer(game);
        Befriend(game, other);

        // What the friends strip asks for when a friend has renamed their town, just before or just after the player's visit.
        var friendsStrip = new GetUserProfileCommand { UserId = other.Id };
        // Rest sends what Befriend left waiting, so the request for the friend's town goes out
        // just ahead of the visit's own. In the other case it follows the visit.
        if (askedBeforeTheVisit)
            game.Rest().Root.serverAPI.Send(friendsStrip);
        CityVisit.Begin(userId: 1);
        if (!askedBeforeTheVisit)
            game.Root.serverAPI.Send(friendsStrip);

        // Both requests bring back a whole town, so the window must be holding user 1's and not
        // the one of other.Id, whichever answer comes first.
        Assert.Equal(1, game.WaitFor<MainMenuWindow>(seconds: 30).Profile.Id);
    }

    [Fact]
    public void A_friend_s_buttons_fly_out_of_the_middle_onto_an_arc_and_a_bot_s_one_button_stays_in_the_middle()
    {
        using var game = Playtest.Start(Invited);
        using var other = new OtherPlayer(game);
        Befriend(game, other);
        game.Rest().Tap("Friends");
        var friend = game.WaitFor<FriendItem>(item => item.UserId == other.Id);
        // Apart from the new friend the town has only user 1, so any other cell is the bot's.
        var bot = game.WaitFor<FriendItem>(item => item.UserId != other.Id);
        UiNode Button(string name) => (UiNode)game.Control(name).Node;

        game.Tap(friend);
        // These nodes are looked up once and read again after the bot's cell is tapped, which
        // works because the cells share one set of buttons.
        var (visit, gift, remove) = (Button("Visit"), Button("SendGift"), Button("RemoveFriend"));
        // The outer buttons end 124 from the middle, so within 62 means that they have covered no
        // more than half of the way just after the tap.
        Assert.All([visit, remove], button => Assert.InRange(button.AnchoredX, -62, 62));
        game.Wait(0.1f);
        // A tenth of a second later the visit button is past halfway but has not arrived at -124.
        Assert.InRange(visit.AnchoredX, -123, -62);

        // Tapped again during the flight, the cell closes its buttons, and a third tap opens them whole.
        game.Tap(friend).Step(2).Tap(friend).Wait(0.4f);
        // Together the four checks fix the arc: gift at 0, visit at -124, remove at 124, and the
        // gift button 24 higher than the visit button. A flight that started again from wherever
        // it was broken off, without ending in full, would miss these places.
        Assert.Equal(-remove.AnchoredX, visit.AnchoredX, 0.01f);
        Assert.Equal(124, remove.AnchoredX - gift.AnchoredX, 0.01f);
        Assert.Equal(0, gift.AnchoredX, 0.01f);
        Assert.Equal(24, gift.AnchoredY - visit.AnchoredY, 0.01f);

        // The visit button was left at -124 by the friend's cell, so finding it at zero shows that
        // it was placed anew for the bot.
        game.Tap(bot).Wait(0.4f);
        Assert.False(gift.Active || remove.Active);
        Assert.Equal(Vector2.Zero, visit.AnchoredPosition);
    }

    [Fact]
    public void A_friend_s_buttons_flying_out_when_the_game_restarts_end_with_the_old_game()
    {
        using var game = Playtest.Start(Invited);
        using var other = new OtherPlayer(game);
        Befriend(game, other);
        game.Rest().Tap("Friends");
        game.Tap(game.WaitFor<FriendItem>(item => item.UserId == other.Id));
        // The flight has to be caught while it plays; one that had already finished would leave
        // nothing for the restart to cut short.
        var flight = game.WaitFor<CurvedGroupAnimation>(motion => motion.IsPlaying);
        var ends = 0;
        flight.Finished.Add(() => ends++);

        game.Root.Reload();
        // Elsewhere the buttons are in place 0.4 seconds after the tap, so one more second is
        // enough for a flight that outlived the restart to end and be counted.
        game.WaitForTown().Wait(1);

        Assert.Equal(0, ends);
    }

    [Fact]
    public void A_visited_friend_is_removed_with_the_visits_one_button_which_then_offers_an_invitation()
    {
        using var game = Playtest.Start(Invited);
        using var other = new OtherPlayer(game);
        Befriend(game, other);
        game.Rest().Tap("Friends").Tap(game.WaitFor<FriendItem>(item => item.UserId == other.Id)).Tap("Visit");
        var visit = game.WaitFor<MainMenuWindow>(seconds: 30);
        // The search is kept to the visit's window, so that the same words in the strip or
        // elsewhere cannot decide the result.
        Assert.True(game.Shows("Remove", within: visit) && !game.Shows("Invite", within: visit));

        // Rest sends what waits, so the server's list below is read after the removal has gone
        // out.
        game.Tap("AddRemoveFriend", within: visit).Tap("Yes").Rest();

        Assert.Equal([1], game.ServerProfile.Friendship.Friends.Keys);
        Assert.True(game.Shows("Invite", within: visit) && !game.Shows("Remove", within: visit));
    }

    [Fact]
    public void Dragging_the_strip_keeps_a_friend_s_buttons_up_and_sees_new_friends_only_once_it_is_let_go()
    {
        using var game = Playtest.Start(AirportTowns.TwoFriends);
        var cell = game.Tap("Friends").WaitFor<FriendItem>(item => item.UserId == 2);
        game.Tap(cell).Wait(0.4f);
        // Marks the friend as new by hand. The mark goes once the strip counts the cell as seen,
        // so it shows when that happens.
        NewFriends.Add(2);
        var visit = game.Control("Visit").Node;

        // The pointer is pressed and moved 120 pixels to the left but not released, so the checks
        // that follow fall in the middle of the drag.
        game.Press(Playtest.PixelOf(cell)).MoveTo(Playtest.PixelOf(cell) + new Vector2(-120, 0));
        Assert.True(visit.ActiveInScene);
        Assert.True(NewFriends.Contains(2));

        // Letting go is what clears the mark; the buttons must stay up through the release as
        // well.
        game.Release().Wait(0.5f);
        Assert.True(visit.ActiveInScene);
        Assert.False(NewFriends.Contains(2));
    }

    [Fact]
    public void On_a_lesson_s_practice_town_accepting_keeps_to_that_town_and_refusing_and_removing_reach_the_server()
    {
        using var game = Playtest.Start(Invited.With(town =>
        {
            town.Profile.Friendship.Friends[2] = new FriendInfo { UserId = 2, Level = 32 };
            town.Profile.GlobalMap.AddUser(2);
        }));
        using var other = new OtherPlayer(game);
        var friends = game.WaitFor<FriendsWindow>();
        // The window gets a copy of the player's town and an API that works on the copy. What it
        // changes through them stays off game.Profile, so the practice town and the real one can
        // be told apart below.
        var practice = game.Profile.Clone(game.Config);
        (friends.UserProfile, friends.GameAPI) = (practice, new GameApi(practice, game.Config));

        friends.AcceptInvite(other.Id);
        game.WaitUntil(() => practice.Friendship.Friends.ContainsKey(other.Id));
        // The server still has the invitation and no new friend, so the acceptance touched the
        // copy alone.
        Assert.Equal([InviterId], game.ServerProfile.Friendship.Incomings.Keys);
        Assert.DoesNotContain(other.Id, game.ServerProfile.Friendship.Friends.Keys);

        // Accepting took the invitation out of the practice town, so it is put back to give the
        // refusal something to refuse.
        practice.Friendship.Incomings[InviterId] = new FriendshipIncomingInvitation { InviterId = InviterId };
        friends.DenyIncomingInvite(other.Id);
        friends.RemoveFriend(2);
        // Removing a friend asks first, and nothing is removed until this answer.
        game.Tap("Yes");

        // Unlike the acceptance, the refusal and the removal must arrive at the server even though
        // the window still works on the copy.
        Assert.Empty(game.ServerProfile.Friendship.Incomings);
        Assert.DoesNotContain(2, game.ServerProfile.Friendship.Friends.Keys);
    }

    [Fact]
    public void Escape_over_the_open_strip_asks_whether_to_leave_and_leaves_the_strip_open()
    {
        using var game = Playtest.Start(AirportTowns.Idle);
        // The window exists before its strip is opened, so IsPanelShow, not the presence of the
        // window, tells whether the strip is out.
        var friends = game.WaitFor<FriendsWindow>();
        game.Tap("Friends").WaitUntil(() => friends.IsPanelShow);

        game.Press(Key.Escape).WaitFor<ExitPopup>();
        Assert.True(friends.IsPanelShow);
    }

    [Fact]
    public void The_friends_button_sinks_away_while_the_strip_is_in_and_rises_again_only_once_the_strip_is_out()
    {
        using var game = Playtest.Start(AirportTowns.Idle);
        var motions = Playtest.All<FriendsWindowAnimation>();
        // One motion brings the strip in and the other takes it out; Single throws if there is not
        // exactly one of each. The arrow of the first is the button watched below.
        var (show, hide) = (motions.Single(motion => !motion.IsHide), motions.Single(motion => motion.IsHide));
        var hidden = 0;
        hide.Finished.Add(() => hidden++);

        game.Tap("Friends").Wait(0.7f);
        // At 0.7 seconds the button is already gone while the strip's own motion is still running.
        Assert.False(show.Arrow.Active);
        Assert.True(show.IsPlaying);

        game.Tap("CloseFriends").Wait(0.3f);
        // The strip is out within 0.3 seconds, and the button is back but still more than 20 below
        // its place. Had it begun to rise together with the strip's leaving, it would be higher by
        // now.
        Assert.Equal(1, hidden);
        Assert.True(show.Arrow.Active);
        Assert.True(show.Arrow.AnchoredY < -20, $"the button is at {show.Arrow.AnchoredY} already");
        game.Wait(0.5f);
        Assert.Equal(0, show.Arrow.AnchoredY, 0.01f);
    }

    /// <summary>Seven cells in the strip enter one after another; the cells of friends who have gone still count.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void The_strip_s_cells_enter_together_once_it_holds_eight(int gone, bool together)
    {
        using var game = Playtest.Start(AirportTowns.TwoFriends);
        // The friends are written straight into the client's profile below and not into the
        // server's, so comparing the two would fail.
        game.ComparesWithServer = false;
        // With none gone there are 2 + 3 = 5 friends' cells; with three gone there are 2 + 6 = 8,
        // of which 5 stay visible.
        int[] ids = [.. Enumerable.Range(9101, 3 + gone)];
        foreach (var id in ids)
        {
            // Each id gets a town on the server, so that there is a card to fetch for its cell.
            game.Server.Seed(Towns.Bare(12).With(town => town.Profile.Id = id).Create()!);
            game.Profile.Friendship.Friends[id] = new FriendInfo { UserId = id, Level = 12 };
        }

        // This first opening makes a cell for every friend. Only then are some removed, which
        // leaves their cells in the strip but out of sight.
        game.Tap("Friends").WaitUntil(() => Playtest.All<FriendItem>().Count == 2 + ids.Length).Tap("CloseFriends").Wait(0.5f);
        foreach (var id in ids[..gone])
            game.Profile.Friendship.Friends.Remove(id);
        var strip = Playtest.All<FriendsWindowAnimation>()[0].Container;

        game.Tap("Friends").Wait(0.2f);

        // A fifth of a second into the entry, equal scales mean that the cells come in together,
        // and differing ones that they follow one another.
        var cards = strip.Children.Where(cell => cell.Active).Select(cell => cell.Children[0].LocalScale.X).ToList();
        // Seven are visible in both cases, five friends and two other cells, so only the hidden
        // ones can make the difference between the two.
        Assert.Equal(7, cards.Count);
        Assert.Equal(together, cards.Distinct().Count() == 1);
    }

    [Fact]
    public void A_renamed_friend_s_town_is_fetched_half_a_minute_later_and_its_cell_then_shows_the_new_name()
    {
        using var game = Playtest.Start(Invited);
        using var other = new OtherPlayer(game);
        Befriend(game, other);
        game.Rest().Tap("Friends").WaitFor<FriendItem>(item => item.UserId == other.Id);
        List<int> fetched = [];
        // Notes whose town each answer brings, so the test can tell when the friend's was fetched
        // and not merely that its name changed.
        game.Root.serverAPI.UserProfileObtained.Add(answer => fetched.Add(answer.Profile.Id));
        other.Open();
        other.Enter(ChannelsManager.PlayerChannel(other.Id));

        other.Play(new SetCityNameCommand { CityName = "Brookend" });
        // The message says who was renamed but not the new name, so the cell can learn "Brookend"
        // only from the town fetched later. The name is set on the server first, or that fetch
        // could bring the old one.
        other.Say(ChannelsManager.PlayerChannel(game.Profile.Id), 1, new FriendshipCommand
        {
            Type = FriendshipCommandType.RenameFriend,
            SenderId = other.Id,
            DestinationId = game.Profile.Id,
        }.Serialize());
        // Nothing may be fetched in the first 28 seconds, and the next wait allows 4 more, so the
        // request has to fall between 28 and 32 seconds after the message.
        game.Wait(28);
        Assert.Empty(fetched);

        game.WaitUntil(() => fetched.Contains(other.Id), seconds: 4).WaitForText("Brookend");
    }

    [Theory]
    [InlineData("en", "Unnamed town")]
    [InlineData("ru", "Город без имени")]
    public void A_friend_s_town_not_named_yet_is_called_unnamed_in_its_cell(string language, string unnamed)
    {
        using var game = Playtest.Start(Invited, new Setup { Language = language });
        using var other = new OtherPlayer(game);
        Befriend(game, other);

        var cell = game.Rest().Tap("Friends").WaitFor<FriendItem>(item => item.UserId == other.Id);

        // Only the labels inside this cell are read, so the same words elsewhere cannot pass the
        // test. The other player never sets a name here, which is what calls for the substitute.
        Assert.Contains(unnamed, cell.Node.GetAllInChildren<Label>().Select(label => label.Text));
    }

    [Fact]
    public void A_town_replaced_by_the_server_closes_the_strip_which_then_opens_on_the_new_town_s_friends()
    {
        using var game = Playtest.Start(AirportTowns.Idle);
        var friends = game.WaitFor<FriendsWindow>();
        game.Tap("Friends").WaitUntil(() => friends.IsPanelShow);

        // Only the signal is raised and the profile is not swapped, so this covers how the strip
        // answers the signal: it closes, and fills again when opened.
        game.Root.UserProfileChanged.Raise();
        game.Wait(1);

        Assert.False(friends.IsPanelShow);
        game.Tap("Friends").WaitFor<FriendItem>(item => item.UserId == game.Profile.Friendship.Friends.Keys.Single());
    }

    [Fact]
    public void A_friend_is_visited_from_the_strip_at_home()
    {
        using var game = Playtest.Start(AirportTowns.Idle);

        game.Tap("Friends").Tap(game.WaitFor<FriendItem>()).Tap("Visit").WaitFor<MainMenuWindow>(seconds: 30);
        var states = WindowsManager.Instance.GetQueue(QueueLevel.GameStates).Queue;
        // Single also requires that the state of the player's own town is no longer in the queue
        // beneath the visit.
        Assert.IsType<ForeignCityState>(Assert.Single(states).Window);
        var friends = MapKit.Friends!;
        game.Wait(1);
        Assert.True(friends.IsOpen);
        // Just one such label may be on view; a second would mean that the home town's friends
        // button was still showing beside the visit's.
        Assert.Single(game.VisibleTexts(), text => text == "Friends");
        game.Tap("Friends").WaitUntil(() => friends.IsPanelShow);

        // Home within two seconds: the friend's fences are joined once more after their views are gone.
        game.ExpectError("Can't find instance for building").Tap("Home").WaitFor<MainPanel>(seconds: 30);

        // Opening the airport shows that the player's own town takes taps again after the return.
        game.WaitForClearScreen().Tap("Airport").WaitFor<Airport>();
    }

    [Fact]
    public void Taken_gifts_leave_the_window_and_the_server()
    {
        using var game = Playtest.Start(FriendsGallery.WithGifts);
        game.Tap("Gifts").WaitFor<GiftUiItem>();

        // The count is read once, before the first tap, because the cells go as their gifts are
        // taken and a count read again could shrink along with the loop.
        for (var left = Playtest.All<GiftUiItem>().Count; left > 0; left--)
            game.Tap("Take");

        // With nothing left the window is just empty.
        game.WaitUntil(() => Playtest.All<GiftUiItem>().Count == 0);
        // The one text left is the window's title.
        Assert.Equal(["Gifts"], game.Wait(1).VisibleTexts(game.WaitFor<GiftsWindow>()));

        game.Tap("Close").WaitUntilGone<GiftsWindow>();
        Assert.Empty(game.ServerProfile.FriendGifts);
        Assert.Empty(game.ServerProfile.Gifts);
    }

    [Fact]
    public void The_senders_of_the_gifts_on_show_are_asked_after_in_one_request()
    {
        // A gift from user 2 beside the one from user 1 gives two senders to ask about.
        using var game = Playtest.Start(FriendsGallery.WithGifts.With(town =>
            town.Profile.FriendGifts["g3"] = new FriendGift { Id = "g3", SenderId = 2 }));
        // What was waiting is sent before the cards are dropped and the wire is tapped, so earlier
        // requests are not counted. With the cards still cached there would be nothing to ask.
        game.Rest();
        Array.ForEach([1, 2], game.Root.UsersManager.RemoveFromCache);
        var wire = new Wiretap(game);

        game.Tap("Gifts").WaitFor<GiftUiItem>();
        game.Wait(4);

        // The batches are flattened into commands, so two separate requests would fail even if
        // they travelled in one batch. The ids are sorted because their order in the request does
        // not matter.
        var asked = wire.Batches.SelectMany(batch => batch.OfType<GetUserInfosCommand>()).ToList();
        Assert.Equal([1, 2], Assert.Single(asked).UserIds.Order());
    }

    [Fact]
    public void The_gifts_window_drops_in_its_box_hops_before_it_casts_its_shadow_and_it_is_thrown_back_up_when_closed()
    {
        using var game = Playtest.Start(FriendsGallery.WithGifts);
        var (window, body, box, shadow) = OpenGifts(game);
        Assert.True(body.AnchoredPosition.Y > 100, "The window should still be dropping in.");

        // The box rests at a height of 42, so falling below 43 counts as landing, and landed then
        // stays true. Heights before that belong to the drop and must not pass for the hop. If the
        // box never lands, highest keeps its lowest value and the range check fails.
        var (landed, highest, shadowAtTop) = (false, float.MinValue, 1f);
        for (var frame = 0; frame < 72; frame++, game.Step(1))
        {
            var y = box.UiNode.AnchoredPosition.Y;
            landed |= y < 43;
            if (landed && y > highest)
                (highest, shadowAtTop) = (y, shadow.Alpha);
        }

        // Measured from the resting height of 42, the top of the hop lies 13 to 21 above it.
        Assert.InRange(highest, 55, 63);
        Assert.True(shadowAtTop < 0.1f, "The box should cast its shadow only once it has hopped.");
        game.Wait(2);
        Assert.Equal(WindowState.Opened, window.WindowState);
        Assert.Equal((Vector2.Zero, Vector2.One), (body.AnchoredPosition, body.LocalScale));
        Assert.Equal((new Vector2(-83, 42), Vector2.One, 1f), (box.UiNode.AnchoredPosition, box.UiNode.LocalScale, shadow.Alpha));

        game.Tap("Close");
        game.Wait(0.3f);
        Assert.True(body.AnchoredPosition.Y > 100, "The closing window should be thrown back up.");
        game.WaitUntilGone<GiftsWindow>();
    }

    [Fact]
    public void A_gifts_window_closed_while_it_drops_in_or_while_its_shadow_comes_opens_whole_again_with_its_shadow_out()
    {
        using var game = Playtest.Start(FriendsGallery.WithGifts);
        // At 0.1 seconds the window is still dropping in; at 1.1 seconds the shadow is on its way.
        // Both are cut off by the close, so the opening after the loop follows two broken ones.
        foreach (var openFor in new[] { 0.1f, 1.1f })
        {
            OpenGifts(game);
            game.Wait(openFor).Tap("Close");
            game.WaitUntilGone<GiftsWindow>();
        }

        var (window, body, box, shadow) = OpenGifts(game);
        // Ten steps in, a shadow left over from the opening before would still be seen.
        game.Step(10);
        Assert.True(shadow.Alpha < 0.1f, "A new opening should put the shadow out until the box has hopped.");
        game.Wait(2.5f);
        Assert.Equal((WindowState.Opened, Vector2.Zero, new Vector2(-83, 42), 1f),
            (window.WindowState, body.AnchoredPosition, box.UiNode.AnchoredPosition, shadow.Alpha));
    }

    /// <summary>
    /// Returns as soon as the window is there, without letting it settle, so that callers can watch
    /// the drop from its beginning.
    /// </summary>
    private static (GiftsWindow Window, UiNode Body, Image Box, Image Shadow) OpenGifts(Playtest game)
    {
        game.Tap("Gifts");
        var window = game.WaitFor<GiftsWindow>();
        var pictures = Playtest.All<Image>(window);
        // A friend's cell shows a gift too until the sender's picture has come.
        var box = pictures.Single(picture => picture.Sprite?.Name == "Icons/Gift" && picture.Node.GetInParent<GiftUiItem>() is null);
        // More than one picture may use the shadow sprite; the one wanted shares its parent with
        // the box.
        var shadow = pictures.Single(picture => picture.Sprite?.Name == "Ui/Shadow" && picture.UiNode.Parent == box.UiNode.Parent);
        // The node two levels above the frame's body is the one that moves when the window drops
        // in and is thrown out.
        return (window, (UiNode)window.Frame.Body.Parent!.Parent!, box, shadow);
    }

    /// <summary>The other game is played over the wire: its server commands and its messages to the player are a game's.</summary>
    [Fact]
    public void Another_game_invites_by_code_is_accepted_without_a_restart_gives_a_gift_and_is_visited_in_turn()
    {
        using var game = Playtest.Start(Towns.Bare(8));
        using var other = new OtherPlayer(game);
        other.Open();
        other.Enter(ChannelsManager.PlayerChannel(other.Id));
        var toPlayer = ChannelsManager.PlayerChannel(game.Profile.Id);

        other.Play(new SendFriendshipInvitationByCodeCommand { InviteCode = game.Profile.Friendship.InviteCode });
        // Inviting takes two steps, the command that changes the server and the message that tells
        // the running game; the gift below goes the same way.
        other.Say(toPlayer, 1, Notice(FriendshipCommandType.SendInvite, other.Id, game.Profile.Id));
        game.WaitForText("wants to be your friend").Wait(1.5f).Tap("ChatBubble").Tap("mail_accept").Rest();
        Assert.Contains(game.Profile.Id, game.Server.ProfileOf(other.Id).Friendship.Friends.Keys);
        var acceptance = Notice(FriendshipCommandType.AcceptInvite, game.Profile.Id, other.Id);
        // Compares only the end of what was heard, so anything that comes before the notice in a
        // message is passed over.
        game.WaitUntil(() => other.Heard.Exists(bytes => Encoding.UTF8.GetString(bytes).EndsWith(acceptance)));

        // The server makes up the gift's id, so it has to be read from the answer before the
        // message can name the gift.
        var gift = other.Play(new SendGiftToFriendCommand { DestinationUserId = game.Profile.Id }).OfType<FriendGiftObtainedEvent>().Single();
        other.Say(toPlayer, 2, new SendGiftCommand { GiftId = gift.Id, SenderId = other.Id, DestinationId = game.Profile.Id }.Serialize());
        game.Tap("Close").WaitUntilGone<ChatWindow>().Tap("Gifts").Tap("Take").WaitUntil(() => Playtest.All<GiftUiItem>().Count == 0);
        game.Tap("Close").WaitUntilGone<GiftsWindow>();
        Assert.Empty(game.ServerProfile.FriendGifts);

        game.Tap("Friends").Tap(game.WaitFor<FriendItem>(item => item.UserId == other.Id)).Tap("Visit");
        Assert.Equal(other.Id, game.WaitFor<MainMenuWindow>(seconds: 30).Profile.Id);
        game.Tap("Home").WaitFor<MainPanel>(seconds: 30);
        // Now the other game asks for the player's town, which completes the visit in turn.
        var visited = other.Play(new GetUserProfileCommand { UserId = game.Profile.Id }).OfType<UserProfileObtainedEvent>().Single();
        Assert.Equal(game.Profile.CityName, visited.Profile.CityName);

        static string Notice(FriendshipCommandType type, int sender, int addressee) =>
            new FriendshipCommand { Type = type, SenderId = sender, DestinationId = addressee }.Serialize();
    }

    /// <summary>Accepts the other player's invitation; the friend joins once the other player's card has come.</summary>
    private static void Befriend(Playtest game, OtherPlayer other)
    {
        // Needs a town that holds the invitation, as Invited does, and an other player whose id
        // matches it.
        game.WaitFor<FriendsWindow>().AcceptInvite(other.Id);
        game.WaitUntil(() => game.Profile.Friendship.Friends.ContainsKey(other.Id));
    }

    /// <summary>
    /// Expects the strip to be closed, since the first tap opens it. It returns straight after
    /// Apply without waiting for an outcome, so a caller that expects a text has to wait for it.
    /// </summary>
    private static Playtest EnterCode(Playtest game, string code)
    {
        game.Tap("Friends").Tap("invite").Tap("friends_enter_code");
        return game.Tap(game.WaitFor<InputField>()).Type(code).Tap("Apply");
    }
}
