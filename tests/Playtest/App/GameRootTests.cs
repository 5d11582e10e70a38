/*
 * Tests what the game's root object does over time: delayed calls, stored values, pauses, syncs,
 * server errors, the notifier's socket and late or stopped scene managers. Each test starts its
 * own game in a prepared town, acts on the root or hands it a server message, and waits for the
 * outcome. A restart puts a new root in place of the old one, so several tests keep the old root
 * and compare it with game.Root afterwards.
 */
namespace Hollowmere.Playtests.App;

public sealed class GameRootTests
{
    [Fact]
    public void Delayed_and_repeated_calls_keep_their_count()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var (once, thrice, always) = (0, 0, 0);
        game.Root.InvokeDelay(() => once++, 0);
        game.Root.InvokeRepeat(() => thrice++, 0, 0.1f, 3);
        // A count of -1 sets no limit. Calls fall at 0.25, 0.75, 1.25 and 1.75 seconds, so four
        // have happened after 2.1.
        game.Root.InvokeRepeat(() => always++, 0.25f, 0.5f, -1);
        // Even with a delay of 0 nothing runs inside the registering call itself.
        Assert.Equal(0, once + thrice);

        game.Wait(2.1f);

        Assert.Equal((1, 3, 4), (once, thrice, always));
    }

    [Fact]
    public void Custom_values_are_read_back_at_once_and_reach_the_server_by_themselves()
    {
        using var game = Playtest.Start(Towns.AfterTutorial).ExpectError("Custom setting");
        var saver = game.Root.CustomSettingsSaver;
        saver.SaveValue(200, 5);
        saver.SaveValue(200, 6);
        saver.SaveValue(201, new Memo { Count = 2 });
        saver.SaveValue(202, "abc");

        // Key 202 holds text that is neither a number nor a Memo, so reading it as one gives 0 or
        // null instead of an exception. Key 203 was never saved.
        Assert.Equal((6, 2, 0, ""), (saver.GetInt(200), saver.Get<Memo>(201)!.Count, saver.GetInt(202), saver.GetString(203)));
        Assert.Null(saver.Get<Memo>(202));

        // Nothing asks for the values to be sent; waiting is enough. The server keeps the later of
        // the two values for key 200, and the Memo as JSON.
        var stored = game.Wait(6).Server.ProfileOf(game.Profile.Id).Settings;
        Assert.Equal(("6", """{"Count":2}"""), (stored[200], stored[201]));
    }

    [Fact]
    public void A_switch_and_a_custom_value_changed_just_before_a_restart_are_kept()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        game.Root.CustomSettingsSaver.SaveValue(UserCustomSettingsKeys.SPINS_AT_DAY, 3);
        // IsOn is left out and so is false, which turns the music off. No frame passes between
        // these changes and the reload.
        game.Root.SettingsManager.UpdateSettingsParametr(new SoundSettingsParametrs { SoundSettingsType = SoundSettingsType.Music });

        game.Root.Reload();
        game.Wait(1).WaitForTown();

        Assert.Equal(3, game.Root.CustomSettingsSaver.GetInt(UserCustomSettingsKeys.SPINS_AT_DAY));
        Assert.False(game.Root.SettingsManager.SoundSettings[SoundSettingsType.Music]);
    }

    /// <summary>
    /// Below level four the text is empty. From there on it is ten digits, an underscore and an MD5
    /// digest, whose 128 bits make 32 hexadecimal digits.
    /// </summary>
    [Theory]
    [InlineData(3, "^$")]
    [InlineData(4, "^[0-9]{10}_[0-9a-f]{32}$")]
    public void Batches_carry_a_digest_from_level_four(int level, string pattern)
    {
        using var game = Playtest.Start(Towns.Level(level));

        Assert.Matches(pattern, GameRoot.GetUserProfileMd5());
    }

    [Theory]
    [InlineData(30, false)]
    [InlineData(31, true)]
    public void Only_a_long_pause_fetches_the_town_anew(int seconds, bool isFetched)
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        game.WaitUntil(() => !SocialServices.SocialServicesPlatform.IsInLoginProcess);
        var (before, api, time) = (game.Profile, game.Api, game.Profile.Time);

        GameLoop.SetPaused(true);
        // The clock moves while the game is paused, so the game meets the whole time at once on
        // its return. 30 seconds is the longest pause that doesn't fetch.
        game.Clock.Advance(TimeSpan.FromSeconds(seconds));
        GameLoop.SetPaused(false);
        Assert.Equal(isFetched, game.Shows("Catching up"));
        game.WaitForTown().Rest();

        Assert.Equal(isFetched, before != game.Profile);
        // The API object outlives the fetch and must hold the current profile in both cases,
        // whether or not it was replaced.
        Assert.Same(game.Profile, api.Profile);
        Assert.InRange(game.Profile.Time - time, seconds - 1, seconds + 5);
    }

    [Fact]
    public void A_neighbours_town_that_arrives_during_a_sync_is_not_taken_for_ones_own()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var id = game.Profile.Id;
        var synced = 0;
        game.Root.SyncFinished.Add(() => synced++);
        // The answer to this is also a user profile, and it is asked for just before the sync so
        // that the two overlap.
        game.Root.serverAPI.Send(new GetUserProfileCommand { UserId = 1 });

        game.Root.SyncUserProfile();
        game.WaitForTown();

        Assert.Equal((id, 1), (game.Profile.Id, synced));
    }

    [Theory]
    [InlineData(130)]
    [InlineData(116)]
    public void An_error_in_answer_to_a_sync_is_shown_over_the_loading_screen(int code)
    {
        using var game = Playtest.Start(Towns.AfterTutorial).ExpectError("ServerAPIError").Rest();
        var root = game.Root;
        var wire = new Net.Wiretap(game) { ForgedAnswer = [new ErrorEvent { Code = code, Message = "No." }] };

        root.SyncUserProfile();
        game.WaitForText("Try again");
        // The forging must end before the tap, or the retry would get the same error again.
        wire.ForgedAnswer = null;

        // Waiting for the old root to go makes sure that the town awaited next belongs to the
        // restarted game.
        game.Tap("Try again").WaitUntil(() => root.IsDestroyed).WaitForTown();
    }

    /// <summary>
    /// No button is tapped here: the restart comes by itself, and 1066 is the one case that leaves
    /// the root in place.
    /// </summary>
    [Theory]
    [InlineData(1066, false)]
    [InlineData(1067, true)]
    [InlineData(1001, true)]
    public void A_refused_rule_restarts_the_game_unless_it_is_about_a_friendship(int code, bool restarts)
    {
        using var game = Playtest.Start(Towns.AfterTutorial).ExpectError("ServerAPIError");
        var root = game.Root;

        game.Receive(new ErrorEvent { Code = code, Message = "No." }).WaitForTown();

        Assert.Equal(restarts, root != game.Root);
    }

    /// <summary>
    /// For code 130 closing the popup restarts just as Reload does, so the lost session can't be
    /// played on.
    /// </summary>
    [Theory]
    [InlineData(130, "Reload", true)]
    [InlineData(130, "Close", true)]
    [InlineData(132, "Carry on", false)]
    public void A_lost_session_must_be_reloaded_but_a_small_difference_is_only_told(int code, string button, bool restarts)
    {
        using var game = Playtest.Start(Towns.AfterTutorial).ExpectError("ServerAPIError");
        var root = game.Root;

        game.Receive(new ErrorEvent { Code = code, Message = "No." }).Tap(button).Wait(1).WaitForTown();

        Assert.Equal(restarts, root != game.Root);
        Assert.False(PopupManager.Instance.IsShownAny());
    }

    [Fact]
    public void The_notifier_is_connected_again_when_the_server_returns()
    {
        using var game = Playtest.Start(Towns.AfterTutorial, new Setup { ServerOnDisk = true }).ExpectError("[WEB_SOCKET]");
        var (socket, channel) = (game.Root.socketServer, ChannelsManager.PlayerChannel(game.Profile.Id));
        game.WaitUntil(() => socket.IsChannelConnected(channel));

        // The client must have noticed the loss first, or the last wait could be met by the old
        // connection.
        game.StopServer().WaitUntil(() => !socket.IsConnected).Wait(10).StartServer();

        game.WaitUntil(() => socket.IsAuthorized && socket.IsChannelConnected(channel));
    }

    [Fact]
    public void A_manager_that_registers_late_is_served_at_once()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var calls = new List<string>();

        // The loading callback runs first although it is passed second. It returns null, so there
        // is no operation to wait for and the start follows within the same call.
        game.Scene.RegisterManager(() => calls.Add("start"), () =>
        {
            calls.Add("load");
            return null;
        });

        Assert.Equal(["load", "start"], calls);
    }

    [Fact]
    public void A_stopped_scene_no_longer_drives_the_rules()
    {
        using var game = Playtest.Start(Towns.AfterTutorial).FallSilent();
        var time = game.Profile.Time;

        game.Scene.Stop();
        game.Scene.ResetLoadingProgress();
        // A scene still running would move the profile's time on during these two seconds.
        game.Wait(2);

        Assert.Equal((time, false, 0f), (game.Profile.Time, game.Scene.IsActive, game.Scene.InitializationProgress));
    }

    private sealed class Memo
    {
        /// <summary>
        /// A public field, not a property; the stored JSON above shows that fields are written too.
        /// </summary>
        public int Count;
    }
}
