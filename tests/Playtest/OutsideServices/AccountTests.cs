/*
 * Covers the account service from its stored file up to the sign-in overlay. Tests of the file and
 * of single answers run on a bare HeadlessPlatform, with a canned or silent server where one is
 * needed; tests of signing in play the whole game against its local server. SignInScreen stands
 * for the player in the overlay and records what happens in Seen, while Provider shows what the
 * game itself has taken over from the service. PellicorId holds its state statically, so a test
 * brings up its platform or game before it touches the service.
 */
using System.Net;
using Hollowmere.Client.Services.Accounts.Backend;
using Hollowmere.Client.Services.Accounts.SignIn;
using Hollowmere.Client.Services.Overlay;
using Hollowmere.Client.Services.StandIns;
using Hollowmere.Playtests.Net;
using Hollowmere.Playtests.Settings;

namespace Hollowmere.Playtests.OutsideServices;

public sealed class AccountTests
{
    /// <summary>
    /// Shared by several tests; those that need more make a copy with a with expression and leave
    /// this one as it is.
    /// </summary>
    private static readonly Setup Dev = new() { Dev = true };

    /// <summary>
    /// Looked up at each use, so that after a restart it gives the provider of the context then
    /// current.
    /// </summary>
    private static PellicorIdProvider Provider => ApplicationContext.Instance.Pellicor;

    /// <summary>
    /// An HTTP failure, a text that is not JSON and an answer without an account are all reported
    /// as a network error. A readable error body is reported with its own code and message, as in
    /// the row with code 5.
    /// </summary>
    [Theory]
    [InlineData(503, "", "Network error")]
    [InlineData(400, """{"code":5,"msg":"who?"}""", "Internal error code: 5 message: who?")]
    [InlineData(200, "<html>", "Network error")]
    [InlineData(200, "{}", "Network error")]
    public void The_town_loads_whatever_the_account_server_answers(int status, string body, string reason)
    {
        // Launch comes before the town has loaded, so the interceptor below is in place when the
        // start of the game calls the account server.
        using var game = Playtest.Launch(Towns.AfterTutorial).ExpectError("[PellicorID]");
        game.Intercept = request => request.RequestUri!.AbsolutePath.StartsWith("/account/", StringComparison.Ordinal)
            ? new HttpResponseMessage((HttpStatusCode)status) { Content = new StringContent(body) }
            : null;

        game.WaitForTown().OpenSettings().Tap("Pellicor");

        Assert.Contains(game.Platform.Logged, entry => entry.Message.Contains($"initialization failed: {reason}"));
        // The provider keeps its starting values, with -1 as the id, and tapping the account
        // button opens no overlay.
        Assert.Equal((false, -1, "", false), (Provider.IsInitialized, Provider.UserId, Provider.Token, Provider.IsInOverlay));
        // The rest of the start must go on after the failure; the advertisements serve as the sign
        // of it.
        Assert.True(game.Root.AdvertisementManager.Initialized);
    }

    [Fact]
    public void A_silent_account_server_is_given_up_after_ten_seconds()
    {
        using var platform = new HeadlessPlatform { HttpHandler = new SilentServer(), AwaitsNetwork = false };
        Node.Spawn("Host").Add<PellicorIdUsageExample>();

        // Time is run by hand on both sides of the limit: at nine seconds there is no error yet,
        // at eleven there is exactly one.
        platform.Run(9);
        Assert.Empty(platform.Errors);
        platform.Run(2);

        // The code is 0 because no HTTP status was ever received.
        Assert.Contains("response code: 0", Assert.Single(platform.Errors).Message);
        Assert.Null(PellicorId.CurrentAccount);
    }

    [Fact]
    public void A_cached_answer_renews_only_the_token()
    {
        // The answer holds a new token and the cached mark but no account id, so everything else
        // must come from what is stored.
        var server = new CannedServer { Answer = """{"tk":"new","c":true}""" };
        using var platform = new HeadlessPlatform { HttpHandler = server };
        Preferences.SetString("pellicor_id_current_account", """{"id":7,"tk":"old","on":true,"email":"a@b.c","cv":2}""");

        Node.Spawn("Host").Add<PellicorIdUsageExample>();
        platform.Step(3);

        // The request carries the stored token, and "f" is false as there is an account on the
        // device; without one it is true.
        Assert.Equal($$"""{"app":1,"p":1,"id":"{{NativeManager.GetDeviceId()}}","tk":"old","f":false}""", Assert.Single(server.Bodies));
        // Id and email come from the stored account, the token from the answer.
        Assert.True(PellicorId.CurrentAccount is { Id: 7, Token: "new", IsCached: true, internalAccount.email: "a@b.c" });
        // A fresh storage reads the file again, which shows that the new token was saved and not
        // merely held in memory.
        Assert.Equal("new", new PellicorIdLocalStorage(production: true).GetAccount()!.Token);
        // The account started out in the preferences. Once it has moved into the file its old
        // entry is removed.
        Assert.False(Preferences.Has("pellicor_id_current_account"));
    }

    [Fact]
    public void A_cached_answer_with_no_stored_account_initialises_the_service_without_one()
    {
        var server = new CannedServer { Answer = """{"tk":"new","c":true}""" };
        using var platform = new HeadlessPlatform { HttpHandler = server };

        Node.Spawn("Host").Add<PellicorIdUsageExample>();
        platform.Step(3);

        Assert.Contains("\"f\":true", Assert.Single(server.Bodies));
        // A cached answer is a success even with nothing to apply it to: the service is ready, and
        // the account stays null.
        Assert.True(PellicorId.IsInitialized);
        Assert.Null(PellicorId.CurrentAccount);
    }

    /// <summary>
    /// The first answer is empty and the second has an id but no token. Neither makes a usable
    /// account, so the service stays uninitialised while account 7 is kept in memory and in the
    /// file.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{"id":9,"on":true}""")]
    public void An_answer_that_names_no_account_leaves_the_stored_one(string answer)
    {
        var server = new CannedServer { Answer = answer };
        using var platform = new HeadlessPlatform { HttpHandler = server };
        Preferences.SetString("pellicor_id_current_account", """{"id":7,"tk":"old","on":true,"email":"a@b.c","cv":2}""");

        Node.Spawn("Host").Add<PellicorIdUsageExample>();
        platform.Step(3);

        Assert.False(PellicorId.IsInitialized);
        Assert.True(PellicorId.CurrentAccount is { Id: 7, Token: "old", IsRegistered: true });
        Assert.True(new PellicorIdLocalStorage(production: true).GetAccount() is { Id: 7, Token: "old" });
    }

    [Fact]
    public void The_account_file_has_its_fixed_cipher_and_a_damaged_one_starts_empty()
    {
        using var platform = new HeadlessPlatform();
        var (storage, file) = (new PellicorIdLocalStorage(production: false), PellicorIdLocalStorage.PathOf(production: false));
        // Constructing the storage has already written its empty data. Comparing the bytes pins
        // the cipher, since any change to key, mode or padding would leave files on players'
        // devices unreadable. It also requires the same input to give the same bytes each time.
        Assert.Equal("c49a04a40c26dd9cf74e5f0f177254e7", Convert.ToHexStringLower(File.ReadAllBytes(file)));

        storage.SaveAccount(new Account(new InternalAccount { id = 3, token = "t" }, isCached: false));
        // The address "a" comes twice: its second token replaces the first and the entry keeps its
        // place. With "b" removed, what remains is a with 4, then c with 3.
        foreach (var (email, token) in new[] { ("a", "1"), ("b", "2"), ("c", "3"), ("a", "4") })
            storage.AddSavedEmail(email, token);
        storage.RemoveSavedEmail("b");
        storage.SaveCodeRequest(new SavedCodeRequest("r", "d", null));

        // The raw literals are joined without a line break between them, so the expected text is
        // one unbroken line. The code request was made with null as its last value, and that field
        // is left out of the file.
        Assert.Equal(
            """{"account":{"id":3,"tk":"t","on":false},""" +
            """
            "emails":[{"email":"a","tk":"4"},{"email":"c","tk":"3"}],"cr":{"req":"r","email":"d"}}
            """,
            new Encryptor("Wn3cLq9ZtRb6Mx2e", "Yt7iBv8GuFi6Fg1V").Decrypt(File.ReadAllBytes(file)));
        Assert.Equal("3", new PellicorIdLocalStorage(production: false).GetSavedEmailToken("c"));

        // This text cannot be decrypted. The constructor must get over that and begin without an
        // account instead of throwing.
        File.WriteAllText(file, "damaged");
        Assert.Null(new PellicorIdLocalStorage(production: false).GetAccount());
    }

    [Fact]
    public void The_account_file_s_folder_is_made_with_the_first_file_and_not_again_by_a_later_change()
    {
        using var platform = new HeadlessPlatform();
        var folder = Path.GetDirectoryName(PellicorIdLocalStorage.PathOf(production: false))!;
        var storage = new PellicorIdLocalStorage(production: false);
        Assert.True(Directory.Exists(folder));

        // The folder is made by the constructor alone. Removing it afterwards shows that a later
        // save does not make it again.
        Directory.Delete(folder, recursive: true);
        storage.SaveAccount(new Account(new InternalAccount { id = 3, token = "t" }, isCached: false));

        Assert.False(Directory.Exists(folder));
        // The failed save ends in one logged error and no exception, so the caller goes on.
        Assert.Contains("could not be saved", Assert.Single(platform.Errors).Message);
    }

    [Fact]
    public void Reading_the_account_file_logs_it_with_only_the_tokens_hidden()
    {
        using var platform = new HeadlessPlatform();
        var storage = new PellicorIdLocalStorage(production: false);
        storage.SaveAccount(new Account(new InternalAccount { id = 3, token = "t", isRegistered = true, email = "a@b.c" }, false));
        storage.SaveCodeRequest(new SavedCodeRequest("r", "a@b.c", "link"));
        var logger = new RecordingLogger();
        // Set after the saves and before the next read, so the recorder holds the one line that
        // reading writes.
        PellicorId.SetLogger(logger);

        _ = new PellicorIdLocalStorage(production: false);

        // The account's token and the link token are masked, while the id, the email and the
        // request id stay legible for support.
        Assert.Equal(
            """debug Read Local Data: {"account":{"id":3,"tk":"***","on":true,"email":"a@b.c"},""" +
            """
            "cr":{"req":"r","email":"a@b.c","ltk":"***"}}
            """,
            Assert.Single(logger.Lines));
    }

    [Fact]
    public void Signing_in_pays_the_reward_once_and_the_next_login_uses_the_account()
    {
        using var game = Playtest.Start(Towns.AfterTutorial, Dev);
        var (townId, cash) = (game.Profile.Id, game.Profile.Cash);
        var screen = new SignInScreen();

        screen.ClickApple();
        // A second click during a running sign-in must be ignored, which is why "start" is seen
        // only once below.
        screen.ClickApple();
        game.WaitUntil(() => screen.Seen.Contains("success"));
        screen.Overlay.Close();
        game.WaitFor<RewardPopup>().Hide();
        // Closing the overlay a second time reports the same account again, and this must not pay
        // a second reward.
        screen.Overlay.Close();
        // Rest lets the outstanding exchange with the server finish before the restart, so the
        // next login meets the linked account.
        game.Wait(1).Rest().QuitAndReturn();

        Assert.Equal(["start", "finish", "success"], screen.Seen);
        Assert.Contains(game.Platform.Logged, entry => entry.Message == "Logging in with pellicor id");
        Assert.True(Provider.IsLoggedIn);
        // The town is the same one as before linking, and its cash has grown by one reward in
        // spite of two clicks and two closings.
        Assert.Equal((townId, cash + game.Config.Constants.PellicorConnectRewardCash), (game.Profile.Id, game.Profile.Cash));
    }

    [Fact]
    public void An_account_linked_twice_before_the_first_answer_is_paid_for_once()
    {
        using var game = Playtest.Start(Towns.AfterTutorial, Dev);
        var cash = game.Profile.Cash;
        var screen = new SignInScreen();
        // Attached before the first click, so that no command can pass it unseen.
        var wire = new Wiretap(game);

        screen.ClickApple();
        screen.ClickApple();
        game.WaitUntil(() => screen.Seen.Contains("success"));
        screen.Overlay.Close();

        // The account changes again, as when the player signs out and back in, before the link's answer has come.
        Provider.AccountChanged.Raise(PellicorId.CurrentAccount!);
        game.WaitFor<RewardPopup>().Hide();
        // Time for a second command to go out, if the repeated change had caused one.
        game.Wait(2).Rest();

        // Counts the commands over all batches sent, since the cash alone would not show a second
        // command that the server turned down.
        Assert.Single(wire.Batches.SelectMany(batch => batch).OfType<ObtainRewardForConnectingPellicorCommand>());
        Assert.Equal(cash + game.Config.Constants.PellicorConnectRewardCash, game.Profile.Cash);
    }

    /// <summary>
    /// Walks through the whole life of a Facebook link: asked for, confirmed by mail, removed, made
    /// again, and at last used to sign in from a guest account.
    /// </summary>
    [Fact]
    public void An_unknown_Facebook_user_is_linked_by_the_mailed_code_and_signed_out_when_unlinked()
    {
        // Filled by the local server's delivery hook in place of a mail, so it can be read only
        // after Auth has been answered.
        var code = "";
        var setup = Dev with { Server = options => options with { DeliverSignInCode = (_, sent) => code = sent } };
        using var game = Playtest.Start(Towns.AfterTutorial, setup);
        var (screen, service) = (new SignInScreen(), PellicorId.Service);
        game.ExpectError("[PellicorID]: url");

        screen.ClickFacebook();
        // The server knows no account for this Facebook user and hands back a link token, which
        // ties the sign-in by mail to that user.
        game.WaitUntil(() => screen.LinkToken is not null);
        var request = game.Await(service.Server.Auth("mayor@town.test", screen.LinkToken).Send()).data!.requestId;
        // A wrong code is refused first; the same request must then still accept the right one.
        Assert.True(game.Await(screen.Overlay.CreateServerRequestController(service.Server.SubmitCode(request, 1_000_000))).isError);
        service.UpdateRegisteredAccount(game.Await(service.Server.SubmitCode(request, uint.Parse(code)).Send()).data!);
        // The account still holds its Facebook link at this point, so this notice must leave the
        // player signed in to Facebook.
        Provider.OnFacebookUnlinked();
        Assert.Equal(("error 3", true), (screen.Seen[^1], AccountTokens.IsFacebookLoggedIn));

        var links = service.Account!.internalAccount.links!;
        game.Await(new FacebookLoginServiceController(screen.Overlay).UnlinkService(links[0].id));
        // The local list is emptied before the notice is given, because the sign-out depends on
        // whether the account still has a Facebook link.
        links.Clear();
        screen.Overlay.OnFacebookUnlinked();
        Assert.False(AccountTokens.IsFacebookLoggedIn);

        Provider.FacebookLogin(null);
        game.WaitUntil(service.Account.IsAnyFacebookLinked);
        var apple = new AppleLoginServiceController(screen.Overlay);
        Assert.Equal("appleid", game.Await(apple.LinkService(game.Await(apple.GetLinkToken())!)).data!.type);

        var guest = game.Await(service.Server.LogOut(logOutFromAllDevices: true).Send()).data!;
        // Must run before UpdateGuestAccount, while the service still holds the token that logging
        // out has just ended.
        Assert.True(game.Await(service.Server.GetMyUser(service.Account.Token, forceReturn: true).Send()).IsTokenExpiredError());
        service.UpdateGuestAccount(guest.id, guest.token);
        var results = new List<LinkServiceResultType>();
        foreach (var token in new[] { "", "a-stranger", LocalFacebook.TestToken })
        {
            // Each result comes through a callback, so the loop waits for one more before it sends
            // the next token. This keeps the results in the order of the tokens.
            var count = results.Count;
            PellicorId.LinkFacebook(token, result => results.Add(result.type));
            game.WaitUntil(() => results.Count > count);
        }

        Assert.Equal(["FacebookTokenIsNotValid", "ServiceNotLinkedToAnyAccount", "Success"], results.Select(type => $"{type}"));
        // The last, successful call has brought the guest back to the registered account.
        Assert.Equal("mayor@town.test", service.Account.internalAccount.email);
    }

    /// <summary>
    /// Shows both ways out of a failed attempt, first in the Facebook dialog and then in a request
    /// made offline: the player can try again, or click the cover and stop waiting.
    /// </summary>
    [Fact]
    public void A_failed_sign_in_is_retried_at_the_players_word_and_a_click_gives_up_the_wait()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var screen = new SignInScreen();

        screen.ClickFacebook();
        game.Tap("OK");
        screen.Choice!.Resolve(WindowCallbackType.Retry);
        Assert.True(NativeDialog.IsShown);
        // Gives up the wait while the dialog is still open. The OK that follows comes too late, so
        // neither a success nor an error joins the list.
        screen.Cover!();
        game.Tap("OK");
        Assert.Equal(["start", "finish"], screen.Seen);

        game.IsOffline = true;
        // The earlier choice is kept so that the wait below can tell a new question from the one
        // already answered.
        var earlier = screen.Choice;
        var asking = screen.Overlay.CreateServerRequestControllerNonCancelable(PellicorId.Service.Server.Init(true));
        // The network comes back only after the failure has been shown; the retry that follows
        // then finds a server.
        game.WaitUntil(() => screen.Choice != earlier).IsOffline = false;
        screen.Choice.Resolve(WindowCallbackType.Retry);
        // The task begun offline is the one that completes, so its caller sees one late answer and
        // nothing of the failure.
        Assert.Equal(Provider.UserId, game.Await(asking).data!.id);
    }

    [Fact]
    public void An_overlay_shown_without_a_listener_gets_no_Facebook_token_and_offers_to_try_again()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var screen = new SignInScreen(listener: null);

        screen.ClickFacebook();

        Assert.NotNull(screen.Choice);
        // The attempt is left open with the choice to try again, so "finish" has not been
        // recorded.
        Assert.Equal(["start"], screen.Seen);
    }

    /// <summary>
    /// The provider compares ids to decide whether the account has changed. The token still has to
    /// be taken over when the id is the same, as the old one may no longer be valid.
    /// </summary>
    [Fact]
    public void An_overlay_that_closes_on_the_same_account_id_changes_no_account_but_keeps_its_new_token()
    {
        using var game = Playtest.Start(Towns.AfterTutorial, Dev);
        var (guest, changes, closed) = (PellicorId.CurrentAccount!, new List<Account>(), 0);
        Provider.AccountChanged.Add(changes.Add);
        Provider.ShowOverlay(() => closed++);
        game.Step(2);
        var renewed = new Account(new InternalAccount { id = guest.Id, token = "renewed", isRegistered = true }, isCached: false);

        Provider.OnOverlayClosed(renewed);

        Assert.Empty(changes);
        // The closing callback has run once, and the provider has left the overlay with the same
        // id and the new token.
        Assert.Equal((1, false, guest.Id, "renewed"), (closed, Provider.IsInOverlay, Provider.UserId, Provider.Token));
    }

    [Fact]
    public void Signing_out_and_back_into_the_same_account_leaves_the_provider_a_token_that_still_opens_it()
    {
        var code = "";
        var setup = Dev with { Server = options => options with { DeliverSignInCode = (_, sent) => code = sent } };
        using var game = Playtest.Start(Towns.AfterTutorial, setup).ExpectError("Please sign in again.");
        var service = PellicorId.Service;
        SignIn();
        game.WaitFor<RewardPopup>().Hide();
        game.Wait(1).Rest();
        // Kept from the first sign-in to show later that it has really ended; otherwise a provider
        // that held on to it would go unnoticed.
        var revoked = Provider.Token;

        var guest = game.Await(service.Server.LogOut(logOutFromAllDevices: false).Send()).data!;
        service.UpdateGuestAccount(guest.id, guest.token);
        SignIn();

        // The first check proves the old token dead, the second that the provider holds a
        // different one that the server accepts.
        Assert.True(game.Await(service.Server.GetMyUser(revoked, forceReturn: true).Send()).IsTokenExpiredError());
        Assert.False(game.Await(service.Server.GetMyUser(Provider.Token, forceReturn: true).Send()).isError);

        // Signs in by mail without a link token. The code is read after Auth has been awaited, so
        // the second call uses the second mail's code and not the first.
        void SignIn()
        {
            var request = game.Await(service.Server.Auth("mayor@town.test", null).Send()).data!.requestId;
            service.UpdateRegisteredAccount(game.Await(service.Server.SubmitCode(request, uint.Parse(code)).Send()).data!);
            Provider.OnOverlayClosed(service.Account);
        }
    }

    /// <summary>
    /// All three results follow the development setting: whether the provider takes on the other
    /// id, whether it uses the test token, and whether the login server accepts such a token
    /// instead of answering with an error.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Acting_as_another_account_works_only_in_development(bool dev)
    {
        using var game = Playtest.Start(Towns.AfterTutorial, new Setup { Dev = dev });
        // Makes a second real account on the server, so that the override points at one that
        // exists.
        var other = game.Await(PellicorId.Service.Server.AppleAuth("someone").Send()).data!.id;
        Preferences.SetInt(PellicorIdProvider.LoginOverrideKey, 1);
        Preferences.SetString(PellicorIdProvider.LoginIdKey, $"{other}");

        // Sent straight to the login server, past the client's own check, because the server has
        // to refuse test tokens by itself.
        var answer = Wiretap.Post(AppSettings.Instance.LoginServerUrl, new ConnectPellicorAccountCommand
        {
            CurrentAccessToken = game.Root.LoginProvider.GetLoginId(),
            PellicorToken = $"test:{other}",
            FacebookToken = "",
            GoogleToken = "",
        });

        Assert.Equal((dev, dev, dev), (Provider.UserId == other, Provider.Token == $"test:{other}", answer.First() is not ErrorEvent));
    }

    [Fact]
    public void No_secret_is_in_a_log_or_in_the_preferences()
    {
        using var game = Playtest.Start(Towns.AfterTutorial, Dev).OpenSettings();
        game.Tap("Facebook").Rest();
        // Copied before the restart and joined later with the entries logged after it, so both
        // runs are searched.
        var logged = game.Platform.Logged.ToList();
        game.QuitAndReturn().Rest();
        string[] secrets = [Provider.Token, game.Root.LoginProvider.GetLoginName(), LocalFacebook.TestToken];
        var sign = Credentials.Get(ServerApi.CachedSignKey);
        // Quitting comes before the files are read, so they are searched in the state the game
        // leaves behind.
        game.Quit();

        var readable = Directory.GetFiles(game.DataDirectory, "*", SearchOption.AllDirectories)
            .Where(file => Path.GetFileName(file) is "preferences.json" or AnalyticsJournal.FileName or "pellicorid-test.data")
            .Select(File.ReadAllText).ToList();
        var text = string.Join('\n', [.. readable, .. logged.Concat(game.Platform.Logged).Select(entry => entry.Message)]);

        // Ensures that every expected file was found; a missing one would make the search below
        // pass without having looked at it.
        Assert.Equal(3, readable.Count);
        // The masked token shows that account data did reach the log, so the absence of the real
        // one is a result of the masking.
        Assert.Contains("\"tk\":\"***\"", text);
        Assert.All(secrets.Append(sign).Where(secret => secret != ""), secret => Assert.DoesNotContain(secret, text));
    }

    /// <summary>
    /// Returns a task that never completes by itself and ends only when the caller cancels, so it
    /// is the client's own time limit that ends the request.
    /// </summary>
    private sealed class SilentServer : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            new TaskCompletionSource<HttpResponseMessage>().Task.WaitAsync(cancellationToken);
    }
}
