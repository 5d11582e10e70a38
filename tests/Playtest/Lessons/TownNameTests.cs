/*
 * Tests naming the town, from the tap on its billboard to the name that the server's profile
 * holds. Most tests start a town past the tutorial, go through Open to reach the popup, type, and
 * then compare the server's copy, so a name that changed only on screen would not pass. Others
 * follow the notice sent to friends, the hint's language, and where the billboard's own buttons
 * stand and when they go. Each test starts its own game, so no name carries over from one to the
 * next.
 */
using System.Text;
using Hollowmere.Client.Social.Chat;
using Hollowmere.Playtests.Net;

namespace Hollowmere.Playtests.Lessons;

public sealed class TownNameTests
{
    /// <summary>
    /// The accepted names hold Latin and Cyrillic letters, a digit, an underscore, a hyphen and an
    /// inner space. The refused ones begin with a space, hold a full stop and an apostrophe, or
    /// consist of zero-width spaces, which would look blank on the sign.
    /// </summary>
    [Theory]
    [InlineData("New_Bay-2", true)]
    [InlineData("Ивовый Дол", true)]
    [InlineData(" Bay", false)]
    [InlineData("St. Mary's", false)]
    [InlineData("\u200B\u200B", false)]
    public void Only_a_name_that_fits_the_sign_can_be_saved(string name, bool isAccepted)
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var popup = Open(game);

        game.Type(name).Step();
        var accept = popup.Node.GetAllInChildren<Button>().Single(button => button.Node.Name == "TownName_Accept");
        Assert.Equal(isAccepted, accept.Interactable);
        // The button is tapped even when it is disabled, to show that a refused name neither
        // reaches the server nor closes the popup.
        game.Tap(Playtest.PixelOf(accept)).Wait(1);

        Assert.Equal(isAccepted, game.ServerProfile.CityName == name);
        Assert.Equal(isAccepted, !popup.IsOpen);
    }

    [Fact]
    public void Typing_goes_on_from_the_present_name_and_stops_at_the_limit()
    {
        using var game = Playtest.Start(Towns.AfterTutorial.With(town => town.Actions.SetCityName("Bay")));
        var longest = game.Config.Constants.CityNameLength;
        Open(game);

        // "Bay" already fills three places, so the last three of these letters find no room. With
        // a limit of 12, for example, 12 are typed and 9 are kept.
        game.Type(new string('s', longest)).Tap("TownName_Accept");

        Assert.Equal("Bay".PadRight(longest, 's'), game.ServerProfile.CityName);
    }

    [Fact]
    public void A_character_beyond_the_basic_plane_takes_two_places_of_the_limit()
    {
        using var game = Playtest.Start(Towns.AfterTutorial.With(town => town.Actions.SetCityName("Bay")));
        var longest = game.Config.Constants.CityNameLength;
        Open(game);

        // One place is left when the letter that takes two comes, so it is refused and the last 's' still fits.
        game.Type(new string('s', longest - 4) + "𝐀s").Tap("TownName_Accept").Wait(1);

        // The refused letter is a surrogate pair, two chars in a string. Equality with plain
        // letters up to the limit also shows that no half of the pair was left behind.
        Assert.Equal("Bay".PadRight(longest, 's'), game.ServerProfile.CityName);
    }

    [Fact]
    public void Typing_goes_on_at_the_end_whatever_moved_the_caret_and_only_the_button_saves()
    {
        using var game = Playtest.Start(Towns.AfterTutorial.With(town => town.Actions.SetCityName("Bay")));
        var popup = Open(game);
        var field = popup.Node.GetInChildren<InputField>()!;
        game.WaitUntil(() => popup.WindowState == WindowState.Opened);

        // Left and Home would put the "s" before or inside "Bay" if the caret obeyed them, and
        // Enter must leave the popup open.
        game.Press(Key.Left).Press(Key.Home).Type("s").Press(Key.Enter).Wait(0.5f);
        Assert.True(popup.IsOpen);

        // A press beside the field takes the keys from it until the field is pressed again, at its start or wherever.
        game.Tap(Playtest.PixelOf(popup.Node.GetInChildren<Label>()!)).Type("x").Step();
        // The "x" is missing because the tap on the label had taken the keys from the field.
        Assert.Equal("Bays", field.Text);
        // This presses 4 units in from the field's left edge, at half its height, yet the "i" must
        // land at the end: "Bays" becomes "Baysi".
        game.Tap(field.UiNode.WorldRect.Min + new Vector2(4, field.UiNode.WorldRect.Height / 2)).Type("i").Tap("TownName_Accept").Wait(1);

        Assert.Equal("Baysi", game.ServerProfile.CityName);
        Assert.False(popup.IsOpen);
    }

    [Fact]
    public void A_new_name_goes_once_to_the_server_and_once_to_each_friend_s_own_channel()
    {
        // The friends are written into the profile before their players sign in, so their ids are
        // reckoned ahead as the three after the first user's.
        int[] ids = [.. Enumerable.Range(Server.LocalServer.FirstUserId + 1, 3)];
        using var game = Playtest.Start(Towns.AfterTutorial.With(town =>
        {
            foreach (var id in ids)
                town.Profile.Friendship.Friends[id] = new FriendInfo { UserId = id, Level = 1 };
        }));
        // ToList makes each player once; a lazy query would make new ones at every pass, and those
        // disposed at the end would not be those that listened.
        var friends = new[] { "1_second", "1_third", "1_fourth" }.Select(login => new OtherPlayer(game, login)).ToList();
        try
        {
            // The logins must receive the reckoned ids in this order, or the friends in the
            // profile would not be the players who listen.
            Assert.Equal(ids, friends.Select(friend => friend.Id));
            // Each friend enters its own channel before the rename, so that it is listening when
            // the notice goes out.
            friends.ForEach(friend => friend.Enter(ChannelsManager.PlayerChannel(friend.Id)));
            var wire = new Wiretap(game);

            Open(game);
            game.Type("Bay").Tap("TownName_Accept").Rest();

            Assert.Single(wire.Batches.SelectMany(batch => batch.OfType<SetCityNameCommand>()));
            foreach (var friend in friends)
            {
                var notice = new FriendshipCommand
                {
                    Type = FriendshipCommandType.RenameFriend,
                    SenderId = game.Profile.Id,
                    DestinationId = friend.Id,
                }.Serialize();
                // The half second after the first message gives a second notice time to arrive,
                // which the check for a single one would then catch.
                game.WaitUntil(() => friend.Heard.Count > 0).Wait(0.5f);
                // Only the end of each message is compared, so whatever stands before the command
                // does not matter, and messages with another ending are not counted.
                Assert.Single(friend.Heard, bytes => Encoding.UTF8.GetString(bytes).EndsWith(notice, StringComparison.Ordinal));
            }
        }
        finally
        {
            friends.ForEach(friend => friend.Dispose());
        }
    }

    [Fact]
    public void The_empty_field_s_plain_hint_follows_a_change_of_language()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var hint = (Label)Open(game).Node.GetInChildren<InputField>()!.Placeholder!;
        var key = new LocalizationKey(LangSection.Popups, "TownName_Placeholder");
        // The English text is read before the switch, because the same key gives the Russian text
        // afterwards.
        var english = key.GetLocalizedString();
        Assert.Equal(english, hint.Text);

        Localization.SetLanguage(LangCode.RU);

        Assert.False(hint.IsRich);
        Assert.NotEqual(english, hint.Text);
        Assert.Equal(key.GetLocalizedString(), hint.Text);
        // A missing text would pass the comparison above, as both sides would hold the same
        // marker.
        Assert.DoesNotContain("key_not_found", hint.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Escape_dismisses_the_popup_while_its_field_holds_the_keys_and_the_next_tap_reaches_the_hud()
    {
        using var game = Playtest.Start(Towns.AfterTutorial.With(town => town.Actions.SetCityName("Bay")));
        var popup = Open(game);
        game.WaitUntil(() => popup.WindowState == WindowState.Opened);

        // Without the Escape the field would offer "Bayside"; the server must still hold "Bay".
        game.Type("side").Press(Key.Escape).Wait(0.5f);

        Assert.Equal(WindowState.Closed, popup.WindowState);
        Assert.Equal("Bay", game.ServerProfile.CityName);
        // The chat opens only if the dismissed popup no longer catches taps.
        game.Tap("Chat").WaitFor<ChatWindow>();
    }

    [Fact]
    public void The_billboard_s_buttons_stay_over_it_until_one_of_them_is_pressed()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var billboard = game.Building("Billboard");
        var window = game.TapBuilding("Billboard").WaitFor<BillboardWindow>();
        game.WaitUntil(() => window.WindowState == WindowState.Opened);

        // Looks diagonally away from the billboard, 2 to 7 cells off, for ground without a
        // building, so that the tap selects nothing else. From (20, 20) it tries (18, 18) first
        // and (13, 13) last; if all six are taken, First throws.
        var ground = Enumerable.Range(2, 6).Select(step => new Point(billboard.Point.X - step, billboard.Point.Y - step))
            .First(cell => game.BuildingAt(cell.X, cell.Y) is null);
        game.Tap(ground).Wait(0.5f);
        Assert.True(window.IsOpen);

        game.Tap("Close", window).Wait(0.5f);
        Assert.False(window.IsOpen);
    }

    /// <summary>The rename and close buttons stand above the sign, leaving its board and its words in sight.</summary>
    [Theory]
    [InlineData(1024, 768, "ru")]
    [InlineData(1280, 720, "en")]
    [InlineData(1920, 1080, "ru")]
    public void The_billboard_s_buttons_stand_above_the_sign(int width, int height, string language)
    {
        using var game = Playtest.Start(Towns.AfterTutorial, new Setup { ScreenSize = new(width, height), Language = language });
        var window = game.TapBuilding("Billboard").WaitFor<BillboardWindow>();
        game.WaitUntil(() => window.WindowState == WindowState.Opened).Wait(0.5f);

        // The first label's parent is the sign's face, whose rectangle is in world units and must
        // be turned into pixels before it is compared with the buttons.
        var face = ((UiNode)game.ViewOf(game.Building("Billboard")).Node.GetAllInChildren<Label>()[0].Node.Parent!).WorldRect;
        var (corner, opposite) = (Playtest.PixelOf(new Vector3(face.X, face.Y, 0)), Playtest.PixelOf(new Vector3(face.XMax, face.YMax, 0)));
        // Taking the least and greatest of both corners gives a proper rectangle whichever way the
        // axes run on screen.
        var board = RectF.FromMinMax(Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
        // The frame and the roof stand around the face.
        var sign = board.Expand(board.Height / 3);
        var over = Playtest.All<Control>(window).Where(control => control.Node.ActiveInScene && control.UiNode.WorldRect.Overlaps(sign))
            .Select(control => $"{control.Node.Name} at {control.UiNode.WorldRect} over the sign at {sign}");
        Assert.True(!over.Any(), string.Join("; ", over));
    }

    /// <summary>
    /// Returns once the popup is found, which may be before it has fully opened; tests that depend
    /// on that wait for its Opened state themselves. The field takes typed keys without being
    /// tapped first.
    /// </summary>
    private static TownNamePopup Open(Playtest game) => game.TapBuilding("Billboard").Tap("TownName_Change").Wait(1).WaitFor<TownNamePopup>();
}
