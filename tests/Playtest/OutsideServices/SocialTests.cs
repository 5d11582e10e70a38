using System.Text.Json.Nodes;
using Hollowmere.Client.Services;
using Hollowmere.Client.Services.SocialLogin;
using Hollowmere.Client.Services.StandIns;
using Hollowmere.Playtests.Net;
using Hollowmere.Playtests.Settings;
using Kelvane.Bundles;

namespace Hollowmere.Playtests.OutsideServices;

public sealed class SocialTests
{
    private static readonly Setup Dev = new() { Dev = true };

    [Fact]
    public void Outside_development_the_social_sign_ins_say_that_they_are_unavailable()
    {
        using var game = Playtest.Start(Towns.AfterTutorial).OpenSettings();

        game.Tap("Facebook").WaitForText("Sign-in unavailable").Tap("OK");
        // The wait at the end gives a late answer time to arrive, so that the empty tokens below
        // are not merely read too early.
        game.Tap("Google Play").WaitForText("Sign-in unavailable").Tap("OK").Wait(3.5f);

        Assert.Equal(("", ""), (AccountTokens.FacebookAccess, AccountTokens.Google));
        Assert.False(game.Root.FacebookAPI.IsInLoginProcess || SocialServices.SocialServicesPlatform.IsInLoginProcess);
    }

    [Fact]
    public void The_login_name_is_the_kept_identity_without_its_network()
    {
        using var platform = new HeadlessPlatform();
        var provider = new LoginProvider();

        // The first request makes the identity and stores it as "1_" and the device's id, but
        // returns it without the prefix.
        var made = provider.GetLoginName();
        var kept = Credentials.Get(LoginProvider.LoginIdKey);
        // Replaces the stored identity, so "kept" had to be read before. The provider must follow
        // the store and drop "2_" in the same way.
        Credentials.Set(LoginProvider.LoginIdKey, "2_another-device");

        Assert.Equal((Device.Id, $"1_{Device.Id}"), (made, kept));
        Assert.Equal("another-device", provider.GetLoginName());
    }

    [Fact]
    public void The_login_id_alone_opens_the_town_so_no_one_else_can_read_where_it_is_kept()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var loginId = game.Root.LoginProvider.GetLoginId();

        // The second client brings nothing but the login id and gets the same profile, which is
        // why the files that hold the id are checked below.
        using var holder = new OtherPlayer(game, loginId);
        Assert.Equal(game.Profile.Id, holder.Id);

        foreach (var file in Directory.GetFiles(game.DataDirectory))
        {
            // The two characters of the network prefix are cut off, so a file that holds the bare
            // id is found as well. Unix file modes do not exist on Windows, so the check is left
            // out there.
            if (!OperatingSystem.IsWindows() && File.ReadAllText(file).Contains(loginId[2..], StringComparison.Ordinal))
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        }
    }

    [Fact]
    public void Signing_in_to_Facebook_links_the_town_and_names_its_mayor()
    {
        using var game = Playtest.Start(Towns.AfterTutorial, Dev).OpenSettings();
        using var other = new OtherPlayer(game);

        game.Tap("Facebook").Wait(0.5f);

        Assert.Equal(LocalFacebook.TestName, game.ServerProfile.NickName);
        // Another player tries to link the same Facebook token. The server refuses and names the
        // town that already has it, which proves that the link was stored there and not only in
        // the client.
        var link = new ConnectFacebookAccountCommand
        {
            CurrentAccessToken = OtherPlayer.LoginId,
            FacebookAccessToken = LocalFacebook.TestToken,
        };
        Assert.Equal(game.Profile.Id, Assert.IsType<SocialAlreadyConnectedEvent>(other.AskLoginServer(link)).InternalId);
        // While signed in, the same button signs out.
        Assert.False(game.Tap("Facebook").Root.FacebookAPI.IsLoggedIn);
    }

    [Fact]
    public void Each_request_for_the_player_s_profile_is_answered_once_though_another_follows_before_the_answer()
    {
        using var game = Playtest.Start(Towns.AfterTutorial, Dev).OpenSettings();
        game.Tap("Facebook").WaitUntil(() => game.Root.FacebookAPI.IsLoggedIn).Press(Key.Escape).Rest();
        var (first, latest) = (0, 0);

        // Both requests go out before the first step, so neither has its answer yet. Each counter
        // must end at 1: a lost answer would leave 0 and a repeated one would give 2.
        game.Root.FacebookAPI.LoadPlayerInfo(_ => first++);
        game.Root.FacebookAPI.LoadPlayerInfo(player => latest += player.UserName == LocalFacebook.TestName ? 1 : 0);
        game.Step(3);

        Assert.Equal((1, 1), (first, latest));
    }

    [Fact]
    public void A_friends_list_that_comes_after_a_new_controller_was_initialised_goes_to_the_new_one()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var sdks = OutsideSdks.Current;
        var (local, held) = (sdks.Facebook, new HeldFacebook());
        // Put in place before the controllers are initialised, so that their requests are held
        // until Answer is called.
        sdks.Facebook = held;
        try
        {
            var (asked, latest) = (new FacebookController(), new FacebookController());
            string[]? askedIds = null, latestIds = null;
            asked.InitFb();
            asked.GetInGameFriendIds(ids => askedIds = ids);
            // Initialised while the request of the first controller is still open; from here on
            // the answer belongs to this one.
            latest.InitFb();

            var picture = new JsonObject { ["data"] = new JsonObject { ["url"] = "", ["is_silhouette"] = true } };
            held.Answer(new JsonObject { ["data"] = new JsonArray(new JsonObject { ["id"] = "7", ["name"] = "Ilva", ["picture"] = picture }) });
            // No second answer follows, so the ids must come from the list that has already
            // arrived.
            latest.GetInGameFriendIds(ids => latestIds = ids);

            Assert.Null(askedIds);
            Assert.Equal(["7"], latestIds!);
        }
        finally
        {
            // Put back even if a check fails, and before the game is disposed, which happens only
            // as the method ends.
            sdks.Facebook = local;
        }
    }

    [Fact]
    public void Sharing_signs_in_first_and_a_mail_carries_the_code()
    {
        using var game = Playtest.Start(Towns.AfterTutorial, Dev);
        var posts = new List<string>();
        AnalyticsJournal.Current.Recorded += posts.Add;

        // Nobody is signed in yet, so the post has to wait for the sign-in, which the five steps
        // below leave time for.
        game.Root.FacebookAPI.PostInviteCode("AB 12");
        game.Step(5).Root.FacebookAPI.OpenFbInviteFriends();
        ExternalServicesUtils.SendInviteCodeByMail("AB 12");

        // Collection also checks the count, so there must be exactly one share and one invitation,
        // in this order.
        Assert.Collection(
            posts.Where(line => line.StartsWith("social ", StringComparison.Ordinal)),
            share => Assert.EndsWith("with this code: AB 12", share),
            invite => Assert.StartsWith("social invite app_non_users Come", invite));
        // Blanks are escaped as %20, and Single makes sure that no other address was opened.
        Assert.Equal("mailto:?subject=go%20to%20my%20friendlist&body=AB%2012", game.Platform.OpenedAddresses.Single().AbsoluteUri);
    }

    [Fact]
    public void Who_signed_out_of_the_games_service_is_not_signed_in_again_unasked()
    {
        var linked = false;
        // Launch returns before the town is loaded, which leaves time to listen for the link that
        // the unasked first sign-in makes.
        using var game = Playtest.Launch(Towns.AfterTutorial, Dev with { Client = settings => settings with { IsRelease = true } });
        game.WaitUntil(() => GameRoot.HasInstance).Root.serverAPI.SocialConnected.Add(_ => linked = true);
        game.WaitForTown().Rest();
        Assert.Equal((true, LocalPlayGames.TestToken), (linked, SocialServices.SocialServicesPlatform.GetUserToken()));

        // The player is signed in by now, so this tap signs out, and the next start must respect
        // that.
        game.OpenSettings().Tap("Google Play").QuitAndReturn();
        Assert.False(SocialServices.SocialServicesPlatform is { IsInLoginProcess: true } || AccountTokens.Google != "");

        // Signing in by hand still works and is remembered, as the text "True", for later starts.
        game.OpenSettings().Tap("Google Play").Step(2);
        Assert.Equal("True", Preferences.GetString(GplayServices.CONNECTED_TO_GP_SAVE_KEY));
    }

    [Fact]
    public void The_plain_platform_signs_in_and_reports_scores_without_a_token()
    {
        using var game = Playtest.Start(Towns.AfterTutorial, Dev);
        var (platform, answers) = (new NativeSocialServicesPlatform(), new List<bool>());
        platform.UserLoggedIn.Add(answers.Add);

        // Not signed in yet, so the score is answered with false. The list is shared with the
        // login event, which gives the first true; the same score after it gives the second.
        platform.ReportScore(5, "board", answers.Add);
        platform.Authenticate(isManually: true);
        game.Step(2);
        platform.ReportScore(5, "board", answers.Add);

        Assert.Equal([false, true, true], answers);
        Assert.Equal(("", true), (platform.GetUserToken(), platform.IsInLoginProcess));
    }

    [Fact]
    public void On_a_phone_the_first_loading_ends_only_when_the_privacy_policy_is_accepted()
    {
        // Set after the launch, which thus still takes the desktop's bundles.
        using var game = Playtest.Launch(Towns.AfterTutorial);
        AppSettings.Instance = AppSettings.Instance with { Platform = DevicePlatform.Android };

        // Reading the policy opens its address but does not count as accepting it: three seconds
        // later the town must still be closed.
        game.WaitUntil(() => NativeDialog.IsShown, seconds: 120).Tap("Read it").Wait(3);
        Assert.EndsWith("/privacy", game.Platform.OpenedAddresses.Single().AbsoluteUri);
        Assert.False(game.IsInTown);

        // The reload runs the loading once more, and this time the accepted policy must not be
        // asked about again.
        game.Tap("Accept").WaitForTown().Root.Reload();
        game.WaitForTown();
        Assert.False(NativeDialog.IsShown);
    }

    /// <summary>Signed in already, and keeps the graph answer waiting until the test gives it.</summary>
    private sealed class HeldFacebook : IFacebookSdk
    {
        /// <summary>
        /// Null until Get is called, so Answer throws without a request. A later Get replaces the
        /// callback of an earlier one.
        /// </summary>
        private Action<JsonObject?>? _answered;

        public bool IsInitialized => true;

        public FacebookAccessToken? CurrentAccessToken { get; } = new("token", "1", []);

        public string ClientToken => "";

        public string GraphApiVersion => "";

        public void Answer(JsonObject answer) => _answered!(answer);

        public void Get(string query, Action<JsonObject?> answered) => _answered = answered;

        /// <summary>
        /// Completes within the call, so a controller is ready as soon as InitFb returns.
        /// </summary>
        public void Init(Action completed) => completed();

        public void ActivateApp() { }

        public void UseNativeShareDialog() { }

        /// <summary>
        /// Signing in, signing out and sharing have no part in the held request, so a call to any
        /// of them throws and does not pass unnoticed.
        /// </summary>
        public void LogInWithReadPermissions(string[] permissions, Action<FacebookResult> answered) => throw new NotSupportedException();

        public void LogInWithPublishPermissions(string[] permissions, Action<FacebookResult> answered) => throw new NotSupportedException();

        public void LogOut() => throw new NotSupportedException();

        public void AppRequest(string message, string filter, Action<FacebookResult> answered) => throw new NotSupportedException();

        public void ShareLink(string contentUrl, string title, string description, string photoUrl) => throw new NotSupportedException();
    }
}
