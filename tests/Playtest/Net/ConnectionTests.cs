/*
 * Plays through lost answers, refused batches, quits, pauses and slow or missing servers, and
 * checks that each sale counts exactly once and that the right sign or popup appears. Trouble is
 * made by stopping the server, by a Wiretap that loses or forges answers, or by an Intercept,
 * which returns a reply of its own or null to let the request through. Most tests then heal the
 * connection and count WheatSold after a restart, so the number comes from a newly loaded town. An
 * Intercept or a lost answer has to be undone before that count, or the sales cannot arrive.
 */
using System.Net;
using Hollowmere.Server;

namespace Hollowmere.Playtests.Net;

public sealed class ConnectionTests
{
    /// <summary>
    /// Looked up at each use, so after a restart it gives the watcher of the current scene and not
    /// one kept from before.
    /// </summary>
    private static LostConnectionController Watcher => Scenes.Find<LostConnectionController>()!;

    [Fact]
    public void Play_resumes_when_the_server_returns_and_nothing_is_lost()
    {
        // The server is stopped and started again below, so its data is kept on disk to outlive
        // the stop.
        using var game = Playtest.Start(Trading.Town, new Setup { ServerOnDisk = true });
        var ownChannel = ChannelsManager.PlayerChannel(game.Profile.Id);
        game.WaitUntil(() => game.Root.socketServer.IsChannelConnected(ownChannel)).SellWheat().Rest();

        // One sale has settled before the stop and two are made without a server, four seconds
        // apart so that they fall into different batches. All three must be there at the end.
        game.StopServer().SellWheat().Wait(4).SellWheat().WaitUntil(() => Watcher.IsPopupShown, seconds: 15);
        Assert.True(game.Shows("Connection lost"));
        // In the town the popup hangs under the UIRoot; during loading, as a later test checks, it
        // does not.
        Assert.NotNull(game.Control("LostConnectPopup_ReloadButton").Node.GetInParent<UIRoot>());
        game.StartServer().WaitUntil(() => !Watcher.IsPopupShown, seconds: 15);

        // The socket recovers separately from the game server, so the test waits until it is
        // authorized and back in the player's own channel.
        game.WaitUntil(() => game.Root.socketServer is { IsAuthorized: true } socket && socket.IsChannelConnected(ownChannel));
        Assert.Equal(3, game.QuitAndReturn().WheatSold());
    }

    [Fact]
    public void A_batch_whose_answer_was_lost_is_posted_again_at_once_and_counts_once()
    {
        using var game = Playtest.Start(Trading.Town).FallSilent();
        var wire = new Wiretap(game) { LosesAnswers = true };
        var sendsLogged = 0;
        Log.Written += entry => sendsLogged += entry.Message.StartsWith("=> Send to server =>", StringComparison.Ordinal) ? 1 : 0;

        // 3.5 seconds are enough for the three-second batch to leave and be posted for the first
        // time.
        game.SellWheat().Wait(3.5f);
        var posted = sendsLogged;
        game.Step(10);
        // Between 5 and 10 posts in ten frames means a repeat follows within a frame or two, with
        // no pause between attempts.
        Assert.InRange(sendsLogged - posted, 5, 10);

        wire.LosesAnswers = false;
        game.Rest();
        // The wiretap records repeats as batches too, so its count must match the logged sends,
        // while the town still counts a single sale.
        Assert.Equal(wire.Batches.Count, sendsLogged);
        Assert.Equal(1, game.QuitAndReturn().WheatSold());
    }

    [Fact]
    public void A_failed_request_is_posted_again_before_the_failure_is_reported()
    {
        using var game = Playtest.Start(Trading.Town).FallSilent();
        var server = game.Root.serverAPI;
        var seen = new List<string>();
        // Turns the log lines that matter into short steps and drops the rest, so that log lines
        // and events can be compared as one ordered list.
        void Note(LogEntry entry)
        {
            var step = entry.Message switch
            {
                "SEND TO SERVER" => "post",
                "<color=red>Send error. Retry...</color>" => "log",
                _ when entry.Message.StartsWith("=> Send to server => ", StringComparison.Ordinal) => "text",
                _ => null,
            };
            if (step is not null)
                seen.Add(step);
        }

        var wire = new Wiretap(game) { LosesAnswers = true };
        server.ObtainedProcessError.Add(() => seen.Add("retried"));
        // The state is read inside the listener, which shows that it is already NoConnection when
        // the error is announced.
        server.WWWError.Add((_, _) => seen.Add($"error {server.CurrentRequestState}"));
        Log.Written += Note;
        try
        {
            game.SellWheat().WaitUntil(() => seen.Exists(step => step.StartsWith("error", StringComparison.Ordinal)));
        }
        finally
        {
            Log.Written -= Note;
        }

        // The first failure is silent: the request is posted a second time, and only when that
        // fails too come the retry event, the log line and the error, in this order.
        Assert.Equal(["post", "text", "post", "text", "retried", "log", "error NoConnection"], seen);
        wire.LosesAnswers = false;
        game.Rest();
    }

    [Theory]
    [InlineData(false, "Normal")]
    [InlineData(true, "NoConnection")]
    public void A_request_posted_again_is_counted_as_working_only_once_its_answer_has_been_read(bool listenerThrows, string after)
    {
        using var game = Playtest.Start(Trading.Town).FallSilent().ExpectError("Broken listener");
        var server = game.Root.serverAPI;
        var wire = new Wiretap(game) { LosesAnswers = true };
        var whileRead = new List<RequestState>();
        // The state is noted while the reply is being read. It must still be NoConnection then,
        // and turns Normal only if the reading ends without an exception.
        server.Succeed.Add(_ =>
        {
            whileRead.Add(server.CurrentRequestState);
            if (listenerThrows)
                throw new InvalidOperationException("Broken listener");
        });
        // The answer is forged only once the error has been raised, so the reply that gets through
        // belongs to a repeated request. It takes precedence over LosesAnswers, which stays on.
        server.WWWError.Add((_, _) => wire.ForgedAnswer = new MultiEvent { new SuccessEvent { Message = "" } });

        // FlushCommands sends the sale at once instead of after three seconds.
        game.SellWheat().Root.serverAPI.FlushCommands();
        game.WaitUntil(() => whileRead.Count > 0);

        Assert.Equal([RequestState.NoConnection], whileRead);
        Assert.Equal(after, server.CurrentRequestState.ToString());
    }

    [Fact]
    public void Quitting_keeps_what_is_in_flight_queued_and_waiting_exactly_once()
    {
        using var game = Playtest.Start(Trading.Town).FallSilent();
        var wire = new Wiretap(game) { LosesAnswers = true };
        // At the quit one sale is in flight, two are queued behind it and four still wait for
        // their batch. The sizes differ so that the total tells which group went wrong: 6 would
        // mean the first was lost, 9 that the second counted twice.
        game.SellWheat().Wait(3.5f).SellWheat(2).Wait(3.5f).SellWheat(4).Quit();
        // The commands are kept, as the 7 below proves, but their key must not be readable in the
        // preferences file.
        Assert.DoesNotContain(SavedCommands.Key, File.ReadAllText(Path.Combine(game.DataDirectory, "preferences.json")));

        // A start that is given up before the server has answered must not use them up.
        game.Relaunch().Wait(2).Quit();
        wire.LosesAnswers = false;

        Assert.Equal(7, game.Relaunch().WaitForTown().WheatSold());
        Assert.Empty(SavedCommands.Load());
    }

    /// <summary>A sale whose batch never got through before the quit is the server's after the next start.</summary>
    [Fact]
    public void Quitting_keeps_a_batch_in_flight_that_never_reached_the_server()
    {
        using var game = Playtest.Start(Trading.Town).FallSilent().Rest();
        var posts = 0;
        game.Intercept = request =>
        {
            if (request.RequestUri!.AbsolutePath != "/game")
                return null;
            // The intercept may run on another thread than the test, hence Interlocked here and
            // Volatile for the reading below.
            Interlocked.Increment(ref posts);
            return new HttpResponseMessage(HttpStatusCode.BadGateway);
        };
        game.SellWheat().Root.serverAPI.FlushCommands();
        // A second post proves that the first has failed, so the quit comes while the batch is
        // being repeated.
        game.WaitUntil(() => Volatile.Read(ref posts) > 1).Quit();
        game.Intercept = null;

        Assert.Equal(1, game.Relaunch().WaitForTown().WheatSold());
        Assert.Empty(SavedCommands.Load());
    }

    [Fact]
    public void Commands_of_the_last_run_that_the_server_refuses_restart_the_game_on_its_way_to_the_town()
    {
        using var game = Playtest.Start(Trading.Town).FallSilent().ExpectError("ServerAPIError: 1067");
        // In the first run no batch gets through, so the sale is left to the saved commands at the
        // quit.
        game.Intercept = request => IsBatch(request) ? new HttpResponseMessage(HttpStatusCode.BadGateway) : null;
        game.SellWheat().Wait(3.5f).Quit();

        var refusal = new VersionedSerializer().WriteObject(
            new MultiEvent { new ErrorEvent { Code = 1067, Message = "No." } }, Towns.Config, Versions.Current);
        var batches = 0;
        // Only the first batch after the relaunch is refused; later ones reach the server, so the
        // restarted game can load. The counter rises for batches alone, because && skips it for
        // other requests.
        game.Intercept = request => IsBatch(request) && Interlocked.Increment(ref batches) == 1 ? Wiretap.Answer(refusal) : null;
        // The root is taken as soon as it exists, so that its destruction can prove the restart.
        var first = game.Relaunch().WaitUntil(() => GameRoot.HasInstance).Root;

        // The refused sale is given up: it is neither in the town nor still saved, where it would
        // be sent and refused again at the next start.
        Assert.Equal(0, game.WaitForTown().WheatSold());
        Assert.True(first.IsDestroyed);
        Assert.Empty(SavedCommands.Load());

        static bool IsBatch(HttpRequestMessage request) => request.RequestUri!.AbsolutePath == "/game";
    }

    [Fact]
    public void A_restart_and_a_pause_lose_and_double_nothing()
    {
        using var game = Playtest.Start(Trading.Town).Wait(10).SellWheat();
        GameLoop.SetPaused(true);
        // The pause saves the sale immediately, without waiting for its batch, since a paused game
        // may not come back.
        Assert.Single(SavedCommands.Load());
        GameLoop.SetPaused(false);
        game.Rest();
        Assert.Empty(SavedCommands.Load());

        // The reload follows the sale directly, before its batch is due. The total of 2 is this
        // sale and the one saved at the pause.
        game.SellWheat().Root.Reload();

        Assert.Equal(2, game.WaitForTown().WheatSold());
    }

    /// <summary>
    /// A quit drops what is done under the lock, so that an unfinished lesson is played again in the town it began in, but
    /// keeps what was done before it: a sale still waiting for its batch when the lock began, and one whose command came in
    /// the frame of the lock, as that of an action whose rule began the lesson does.
    /// </summary>
    [Fact]
    public void Of_the_actions_held_by_the_send_lock_a_quit_keeps_those_done_before_it_and_with_it()
    {
        // The first sale has settled; the second is only one second old when the lock begins and
        // so still waits for its batch.
        using var game = Playtest.Start(Trading.Town).SellWheat().Rest().SellWheat().Wait(1);
        game.Root.serverAPI.IsSendingLocked = true;

        // The third sale falls in the frame of the lock and is kept, the fourth comes a second
        // later and is dropped: 3 of 4 remain.
        Assert.Equal(3, game.SellWheat().Wait(1).SellWheat().QuitAndReturn().WheatSold());
    }

    /// <summary>What a pause saves of the held actions leaves once with the lesson's end, and is not played again after it.</summary>
    [Fact]
    public void A_held_action_saved_at_a_pause_leaves_once_when_the_lock_ends()
    {
        using var game = Playtest.Start(Trading.Town).Wait(10);
        game.Root.serverAPI.IsSendingLocked = true;
        game.SellWheat().Wait(1);
        GameLoop.SetPaused(true);
        // The sale is held by the lock, yet the pause saves it like any other.
        Assert.Single(SavedCommands.Load());
        GameLoop.SetPaused(false);
        game.Wait(1).Root.serverAPI.IsSendingLocked = false;
        game.Rest();
        // Once the sale has left, its saved copy must be gone, or the next start would send it
        // again and the town would count 2.
        Assert.Empty(SavedCommands.Load());

        Assert.Equal(1, game.QuitAndReturn().WheatSold());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_slow_answer_shows_a_sign_over_the_loading_screen_until_it_comes_and_only_the_first_time(bool overLoadingScreen)
    {
        using var game = Playtest.Start(Trading.Town).FallSilent();
        // Holds back the answer to one request for six seconds, tells whether the sign appeared,
        // and checks that it is gone once the answer has come. Everything it changes on the game
        // is set back, so it can be called twice.
        bool SlowAnswerShowsSign(bool resync)
        {
            using var answered = new ManualResetEventSlim();
            // Frames must go on while the answer is held back, so the game is told not to await
            // the network until the gate opens.
            game.Platform.AwaitsNetwork = false;
            game.Intercept = request =>
            {
                if (request.Method == HttpMethod.Post)
                    answered.Wait();
                return null;
            };

            // The resync brings up the loading screen, the sale does not; both lead to a post that
            // the gate holds.
            if (resync)
                game.Root.SyncUserProfile();
            else
                game.SellWheat();
            game.Root.serverAPI.FlushCommands();
            var wasShown = game.Skip(TimeSpan.FromSeconds(6)).Step().Shows("Slow connection");
            var state = game.Root.serverAPI.CurrentRequestState;
            // Sign and state are read before the gate opens and asserted after it, so a failing
            // assertion does not leave the request blocked.
            answered.Set();
            game.Platform.AwaitsNetwork = true;
            game.Intercept = null;
            Assert.Equal(RequestState.BadConnection, state);
            Assert.False(game.Rest().Step().Shows("Slow connection"));
            return wasShown;
        }

        // Both cases reach BadConnection, but only the one over the loading screen shows the sign.
        Assert.Equal(overLoadingScreen, SlowAnswerShowsSign(resync: overLoadingScreen));
        // The second slow answer shows nothing even over the loading screen, also when the first
        // one came outside it and showed no sign.
        Assert.False(SlowAnswerShowsSign(resync: true));
        Assert.Equal(overLoadingScreen ? 0 : 1, game.QuitAndReturn().WheatSold());
    }

    [Fact]
    public void A_request_posted_when_the_one_before_it_is_answered_runs_without_a_timer()
    {
        using var game = Playtest.Start(Trading.Town).FallSilent();
        using var first = new ManualResetEventSlim();
        using var second = new ManualResetEventSlim();
        var posts = 0;
        game.Platform.AwaitsNetwork = false;
        game.Intercept = request =>
        {
            // The first post waits at the first gate and any later one at the second, so the two
            // answers can be released separately.
            if (request.Method == HttpMethod.Post)
                (Interlocked.Increment(ref posts) == 1 ? first : second).Wait();
            return null;
        };

        game.SellWheat().Root.serverAPI.FlushCommands();
        // The second sale is flushed while the first is unanswered, so it has to queue and is
        // posted only when the first gate opens.
        game.WaitUntil(() => Volatile.Read(ref posts) == 1).SellWheat().Root.serverAPI.FlushCommands();
        first.Set();
        game.WaitUntil(() => Volatile.Read(ref posts) == 2);
        // The same six seconds gave BadConnection in the test before; a request posted straight
        // after an answer stays Normal and shows no sign.
        var state = game.Skip(TimeSpan.FromSeconds(6)).Step().Root.serverAPI.CurrentRequestState;
        var wasShown = game.Shows("Slow connection");
        second.Set();
        game.Platform.AwaitsNetwork = true;

        Assert.Equal(RequestState.Normal, state);
        Assert.False(wasShown);
        Assert.Equal(2, game.Rest().QuitAndReturn().WheatSold());
    }

    [Fact]
    public void A_start_without_a_server_shows_a_slow_connection_and_goes_on_when_it_comes()
    {
        using var game = Playtest.Launch(Trading.Town);
        game.IsOffline = true;

        // Twelve seconds beyond the sign show that a start without a server keeps waiting and does
        // not turn to the popup.
        game.WaitForText("Slow connection", seconds: 15).Wait(12);
        var wasPopupShown = Watcher.IsPopupShown;
        game.IsOffline = false;
        game.WaitForTown();

        Assert.False(wasPopupShown);
        Assert.False(Watcher.IsPopupShown);
    }

    [Fact]
    public void A_question_asked_before_the_login_leaves_after_it_instead_of_blocking_it()
    {
        using var game = Playtest.Launch(Trading.Town);
        // Waits only until the server API exists, which is before the login has finished.
        game.WaitUntil(() => GameRoot.HasInstance && game.Root.serverAPI is not null, seconds: 30);
        var wire = new Wiretap(game);

        // Until the login names the game server there is nowhere to post it; posted anyway, it would stand before the login.
        game.Root.serverAPI.Send(new SyncCommand());
        game.WaitForTown().Rest();

        // The start sends batches of its own, so the question is looked for among them and not
        // expected alone.
        Assert.Contains(wire.Batches, batch => batch.Any(command => command is SyncCommand));
    }

    [Fact]
    public void An_unreadable_answer_to_the_registration_offers_a_reload_at_once()
    {
        using var game = Playtest.Launch(Trading.Town).ExpectError(nameof(ServerApi));
        // The request succeeds but its body cannot be read as an answer, a failure apart from a
        // lost connection.
        game.Intercept = request => request.RequestUri!.AbsolutePath == "/game" ? Wiretap.Answer("<html>"u8.ToArray()) : null;

        game.WaitUntil(() => GameRoot.HasInstance && game.Root.serverAPI.CurrentRequestState == RequestState.NoConnection);
        Assert.True(Watcher.IsPopupShown);
        var reload = game.Control("LostConnectPopup_ReloadButton");
        var popup = reload.Node.GetInParent<Window>()!.Node;
        // As the last child of the canvas the popup comes after everything else on it, the loading
        // screen included.
        Assert.Equal(("CanvasUI", popup), (popup.Parent!.Name, popup.Parent.Children[^1]));

        // The reload comes when the hold ends, also off the button.
        game.Intercept = null;
        // Kept before the press, because game.Root is another object after the reload.
        var root = game.Root;
        game.Press(game.Reach(reload)).MoveTo(game.Reach(reload) + new Vector2(0, 250)).Release();
        game.WaitUntil(() => root.IsDestroyed).WaitForTown();
    }

    [Fact]
    public void A_check_between_a_finished_loading_step_and_the_town_s_scene_keeps_the_popup_on_the_loading_canvas()
    {
        using var game = Playtest.Launch(Trading.Town);
        // Catches the short gap in which the loading step has finished but the town's UIRoot does
        // not exist yet.
        game.WaitUntil(() => GameRoot.HasInstance && game.Root.CurrentStepProgress >= 1 && !UIRoot.HasInstance, seconds: 30);

        Watcher.CheckConnect();
        Watcher.Navigations(enable: false);

        Assert.True(Watcher.IsPopupShown);
        // The popup must not hang under a UIRoot, and the loading must still reach the town with
        // it shown.
        Assert.Null(game.Control("LostConnectPopup_ReloadButton").Node.GetInParent<UIRoot>());
        game.WaitForTown();
    }

    [Fact]
    public void The_configuration_is_downloaded_once_and_again_when_the_cache_is_damaged()
    {
        using var game = Playtest.Start(Trading.Town);
        var downloads = 0;
        // Counts only requests for the configuration: the first fails, the second brings something
        // unreadable, and the third passes through to the server.
        game.Intercept = request => request.RequestUri!.Query.EndsWith("&isCompressed=true", StringComparison.Ordinal)
            ? ++downloads switch
            {
                1 => new HttpResponseMessage(HttpStatusCode.ServiceUnavailable),
                2 => Wiretap.Answer("<html>Not a configuration</html>"u8.ToArray()),
                _ => null,
            }
            : null;

        game.QuitAndReturn();
        // With an intact cache the restart asks for nothing.
        Assert.Equal(0, downloads);

        var document = Preferences.GetString(ServerApi.DictionaryKey);
        // Half a document is still a stored value, so the game has to notice the damage by reading
        // it.
        Preferences.SetString(ServerApi.DictionaryKey, document[..(document.Length / 2)]);
        game.QuitAndReturn();

        // Two failed attempts and the good one make 3, and the cache then holds the same document
        // as before the damage.
        Assert.Equal(3, downloads);
        Assert.Equal(document, Preferences.GetString(ServerApi.DictionaryKey));
    }

    [Fact]
    public void A_changed_configuration_is_announced_and_taken_over_by_a_restart()
    {
        using var game = Playtest.Start(Trading.Town, new Setup { ServerOnDisk = true });
        var files = ServerContent.ReadEmbeddedFiles();
        var products = files.Keys.First(name => files[name].Contains("name=\"Bread\""));
        // An added attribute is enough to change the content, and with it the version the client
        // compares.
        files[products] = files[products].Replace("name=\"Bread\"", "name=\"Bread\" revision=\"2\"");
        var changed = new ServerContent(files);

        game.Rest().StopServer().StartServer(options => options with { Content = changed });
        // The sale makes the client talk to the new server, whose answer brings the changed
        // version. The old root is kept to recognise the restart.
        var oldRoot = game.SellWheat().Rest().Root;
        game.Tap("Restart").WaitUntil(() => oldRoot.IsDestroyed).WaitForTown();

        Assert.Equal(changed.Version, Preferences.GetString(ServerApi.DictionaryVersionKey));
        // The sale made under the old configuration survives the change.
        Assert.Equal(1, game.WheatSold());
    }
}
