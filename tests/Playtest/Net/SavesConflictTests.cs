/*
 * Plays through the choice offered when the social account to be linked already has a town: keep
 * this town, or load the other one after typing a word. LinkAnAccountThatHasATown brings the
 * conflict about, then a test taps a choice and compares the profiles of game and server to see
 * which town each sale reached. Loading the other town destroys the game's root and builds a new
 * one, so tests hold on to the old root and wait for its end. The last two tests concern where the
 * sign key and a reward token are stored.
 */
using System.Collections.Concurrent;

namespace Hollowmere.Playtests.Net;

public sealed class SavesConflictTests
{
    private const string AccountToken = "a-social-account";

    [Fact]
    public void The_other_town_is_loaded_only_after_the_word_has_been_typed()
    {
        using var game = Playtest.Start(Trading.Town);
        var (ownId, otherId) = (game.Profile.Id, LinkAnAccountThatHasATown(game));

        // The back key must leave the choice standing, as its button is tapped right after. A
        // wrong word closes the input, and a second later the player's own town is still there.
        game.Press(Key.Escape).Tap("Load this town").Tap(game.WaitFor<InputField>()).Type("yes").Tap("Load").WaitUntilGone<InputField>().Wait(1);
        Assert.Equal(ownId, game.Profile.Id);

        // The sale is made while the window is still open; the root is kept to see when the old
        // game is gone.
        var root = game.SellWheat().Root;
        game.Tap("Load this town").Tap(game.WaitFor<InputField>()).Type("CONFIRM").Tap("Load").WaitUntil(() => root.IsDestroyed).WaitForTown();

        Assert.Equal(otherId, game.Profile.Id);
        // The choice must outlast the session: a fresh start has to come back to the other town,
        // not to the one left.
        Assert.Equal(otherId, game.QuitAndReturn().Profile.Id);
        Assert.False(Preferences.Has(ServerApi.CachedSignKey));
    }

    [Fact]
    public void The_switch_goes_out_at_once_and_the_sale_just_before_it_still_reaches_the_town_left()
    {
        using var game = Playtest.Start(Trading.Town);
        var ownId = game.Profile.Id;
        LinkAnAccountThatHasATown(game);
        // Read before the sale, as the server's balance is later compared with this number plus
        // the gain.
        var coins = game.ServerProfile.Coins;
        var (root, before) = (game.Root, game.Profile.Coins);
        // The wheat is sold between typing the word and tapping Load, so its command is still
        // fresh when the switch begins. The gain is the price of that one sheaf.
        var gain = game.Tap("Load this town").Tap(game.WaitFor<InputField>()).Type("CONFIRM").SellWheat().Profile.Coins - before;
        var posts = new ConcurrentQueue<string>();
        // Set only after the sale, so the queue starts empty just before the tap on Load.
        // Returning null lets each request go on to the server.
        game.Intercept = request =>
        {
            posts.Enqueue(request.RequestUri!.AbsolutePath);
            return null;
        };

        game.Tap("Load").WaitUntil(() => root.IsDestroyed).WaitForTown().Wait(5);

        // The login has to be the first request, not held up by the batch with the sale. That sale
        // must still be credited to the town left, under its own player.
        Assert.Equal("/login", posts.First());
        Assert.Equal(coins + gain, game.Server.ProfileOf(ownId).Coins);
    }

    [Fact]
    public void What_is_played_just_before_the_other_town_is_loaded_stays_with_the_town_left()
    {
        using var game = Playtest.Start(Trading.Town);
        var ownId = game.Profile.Id;

        // The other town has wheat too, so a sale signed as its player would be taken there without a word.
        game.Server.Seed(Trading.Town.With(town => town.Profile.Id = ownId + 1).Create()!);
        var otherId = LinkAnAccountThatHasATown(game);
        var other = game.Server.ProfileOf(otherId);
        var root = game.Root;
        // Three kinds of change are made after the word is typed: a sale of 3 sheaves, a setting
        // saved with the town, and the music switch.
        game.Tap("Load this town").Tap(game.WaitFor<InputField>()).Type("CONFIRM").SellWheat(3);
        root.CustomSettingsSaver.SaveValue(UserCustomSettingsKeys.SPINS_AT_DAY, 3);
        root.SettingsManager.UpdateSettingsParametr(new SoundSettingsParametrs { SoundSettingsType = SoundSettingsType.Music });
        game.Tap("Load").WaitUntil(() => root.IsDestroyed).WaitForTown().Wait(5);

        var (own, now) = (game.Server.ProfileOf(ownId), game.Server.ProfileOf(otherId));
        Assert.Equal(otherId, game.Profile.Id);
        // The other town must be untouched: the same coins, all 400 sheaves and no spin count. The
        // town left has 400 - 3 = 397 sheaves and the saved count.
        Assert.Equal((other.Coins, 400, false), (now.Coins, Wheat(now), now.Settings.ContainsKey(UserCustomSettingsKeys.SPINS_AT_DAY)));
        Assert.Equal((397, "3"), (Wheat(own), own.Settings[UserCustomSettingsKeys.SPINS_AT_DAY]));
        // Read from the new root: unlike the spin count, the music switch stays off across the
        // change of town.
        Assert.False(game.Root.SettingsManager.SoundSettings[SoundSettingsType.Music]);

        static int Wheat(UserProfile town) => new GameApi(town, Towns.Config).Utils.GetProductsCount(Towns.Product("Wheat"));
    }

    [Fact]
    public void Keeping_this_town_moves_the_account_to_it_without_a_restart()
    {
        using var game = Playtest.Start(Trading.Town);
        var root = game.Root;
        LinkAnAccountThatHasATown(game);

        // Two sales before the choice and one after it make 3. Equal coins on both sides show that
        // the server took them all for the town kept.
        game.SellWheat(2).Tap("Keep this town").WaitUntilGone<SavesConflictWindow>().SellWheat().Rest().Wait(0.5f);
        Assert.Equal(game.Profile.Coins, game.ServerProfile.Coins);
        Assert.Equal(3, game.WheatSold());

        var linked = false;
        // Linking the same account once more now succeeds without a conflict, which proves that it
        // has moved to this town.
        root.serverAPI.SocialConnected.Add(_ => linked = true);
        root.serverAPI.ConnectGoogleAccount(root.LoginProvider.GetLoginId(), AccountToken);
        game.Rest();
        Assert.True(linked);
        Assert.False(root.IsDestroyed);
    }

    [Fact]
    public void Each_showing_of_the_conflict_adds_its_choices_to_the_buttons_once_more()
    {
        using var game = Playtest.Start(Trading.Town);
        var root = game.Root;
        LinkAnAccountThatHasATown(game);
        game.Tap("Keep this town").WaitUntilGone<SavesConflictWindow>().Rest();
        var switches = new List<int>();
        // Listening starts when the first choice is settled, so both ids counted below come from
        // the one tap at the second showing.
        root.serverAPI.SocialSwitched.Add(switched => switches.Add(switched.UserId));

        // The server takes the same choice twice as once: the town stays where the first one put it.
        LinkAnAccountThatHasATown(game, "1_third-device", "another-social-account");
        game.Tap("Keep this town").WaitUntilGone<SavesConflictWindow>().SellWheat().Rest();

        Assert.Equal([game.Profile.Id, game.Profile.Id], switches);
        Assert.False(root.IsDestroyed);
        Assert.Equal(game.Profile.Coins, game.ServerProfile.Coins);
        Assert.Equal(1, game.WheatSold());
    }

    [Fact]
    public void Taking_the_other_town_at_a_second_showing_loads_it_once()
    {
        using var game = Playtest.Start(Trading.Town);
        LinkAnAccountThatHasATown(game);
        game.Tap("Keep this town").WaitUntilGone<SavesConflictWindow>().Rest();
        var otherId = LinkAnAccountThatHasATown(game, "1_third-device", "another-social-account");
        // Root and listener are taken after the second conflict is up, so they see only what this
        // last choice does.
        var (root, switches, inputs) = (game.Root, new List<int>(), 0);
        root.serverAPI.SocialSwitched.Add(switched => switches.Add(switched.UserId));

        // The buttons carry the choice twice by now, yet the tap must open a single input.
        game.Tap("Load this town").Rest();
        inputs = Playtest.All<InputFieldPopup>().Count;
        game.Tap(game.WaitFor<InputField>()).Type("CONFIRM").Tap("Load").WaitUntil(() => root.IsDestroyed).WaitForTown().Wait(5);

        Assert.Equal(1, inputs);
        // The switch may be reported more than once, so repeats are dropped; what matters is that
        // each report names the other town.
        Assert.Equal(otherId, Assert.Single(switches.Distinct()));
        Assert.Equal(otherId, game.Profile.Id);
        Assert.Equal(otherId, game.QuitAndReturn().Profile.Id);
    }

    [Fact]
    public void An_account_linked_twice_before_its_answer_offers_the_choice_once()
    {
        using var game = Playtest.Start(Trading.Town);
        var root = game.Root;
        LinkAnAccountThatHasATown(game, twice: true);
        var switches = new List<int>();
        root.serverAPI.SocialSwitched.Add(switched => switches.Add(switched.UserId));

        // The two seconds after the choice give a second window, from the second request, time to
        // show up if there were one.
        game.Rest().Tap("Keep this town").WaitUntilGone<SavesConflictWindow>().Rest().Wait(2);

        Assert.False(game.IsShown<SavesConflictWindow>());
        Assert.Equal([game.Profile.Id], switches);
        Assert.False(root.IsDestroyed);
    }

    [Fact]
    public void An_account_found_taken_while_the_town_is_still_built_offers_the_choice_once_it_stands()
    {
        using var game = Playtest.Start(Trading.Town);
        // The other player takes the account at the server only. The shared helper won't do here,
        // since it also asks from the running game and waits for the window.
        using (var other = new OtherPlayer(game))
            other.AskLoginServer(new ConnectGoogleAccountCommand { CurrentAccessToken = OtherPlayer.LoginId, GoogleAccessToken = AccountToken });
        game.Quit().Relaunch().WaitUntil(() => GameRoot.HasInstance);
        var root = game.Root;
        var answeredWhileBuilt = new List<bool>();
        // Asks for the account as soon as the game is initialized, so that the answer comes before
        // the town stands.
        root.GameInitialized.Add((_, _) => root.serverAPI.ConnectGoogleAccount(root.LoginProvider.GetLoginId(), AccountToken));
        // Notes true if the main scene isn't active when the answer arrives. The single true
        // expected below proves that the test really met that moment, and only once.
        root.serverAPI.UserProfileObtained.Add(_ => answeredWhileBuilt.Add(!(MainSceneManager.HasInstance && MainSceneManager.Instance.IsActive)));

        game.WaitForTown().WaitFor<SavesConflictWindow>();
        Assert.Equal([true], answeredWhileBuilt);
        game.Tap("Keep this town").WaitUntilGone<SavesConflictWindow>().Rest().Wait(2);

        Assert.False(game.IsShown<SavesConflictWindow>());
        Assert.False(root.IsDestroyed);
    }

    [Fact]
    public void A_signature_left_in_the_preferences_moves_to_the_protected_storage()
    {
        using var platform = new HeadlessPlatform();
        Preferences.SetString(ServerApi.CachedSignKey, "secret");

        // Reading is what moves the key, so it must come before the two storages are compared:
        // afterwards the value is in the protected one and gone from the preferences.
        Assert.Equal("secret", Credentials.Get(ServerApi.CachedSignKey));
        Assert.Equal(("secret", false), (ProtectedStorage.Get(ServerApi.CachedSignKey), Preferences.Has(ServerApi.CachedSignKey)));
    }

    [Fact]
    public void A_reward_token_kept_for_later_is_not_written_among_the_preferences()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);

        game.Root.PellicorIdRewardToken = "a-reward-token";

        Assert.Equal("a-reward-token", ProtectedStorage.Get("PellicorIDRewardTokenKey"));
        Assert.False(Preferences.Has("PellicorIDRewardTokenKey"));
    }

    /// <returns>The id of that town's player.</returns>
    internal static int LinkAnAccountThatHasATown(
        Playtest game, string otherLoginId = OtherPlayer.LoginId, string accountToken = AccountToken, bool twice = false)
    {
        // The other player must link the account first: only then does this game's request for the
        // same token meet a taken account. Both requests of the twice case leave before the window
        // is awaited. The other player is disposed on return, but its town stays on the server.
        using var other = new OtherPlayer(game, otherLoginId);
        other.AskLoginServer(new ConnectGoogleAccountCommand { CurrentAccessToken = otherLoginId, GoogleAccessToken = accountToken });
        game.Root.serverAPI.ConnectGoogleAccount(game.Root.LoginProvider.GetLoginId(), accountToken);
        if (twice)
            game.Root.serverAPI.ConnectGoogleAccount(game.Root.LoginProvider.GetLoginId(), accountToken);
        game.WaitFor<SavesConflictWindow>();
        return other.Id;
    }
}
