/*
 * Drives the account service with JSON over HTTP, then checks what its tokens do on the game
 * server. Ask posts a request and expects status 200, Error expects 400 and returns the numeric
 * code, and SignIn chains "auth" and "code" into an account token. The sign-in code reaches the
 * test through the DeliverSignInCode option, which stores it in _lastCode, so "auth" has to be
 * answered before that field is read. The two ticket tests work on Tickets<string> with the test
 * clock and start no server.
 */
using System.Net.Http.Json;
using System.Text;
using System.Text.Json.Nodes;

namespace Hollowmere.Server.Tests.Accounts;

public sealed class AccountTests : ServerTest
{
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    /// <summary>
    /// Each delivery overwrites it, so it belongs to the latest "auth" only. Parsing drops leading
    /// zeros: "012345" becomes 12345, and it is sent back as a number.
    /// </summary>
    private int _lastCode;

    /// <summary>
    /// This takes effect because the server reads Options when it is first used, which is after the
    /// constructor.
    /// </summary>
    public AccountTests() => Options = Options with { DeliverSignInCode = (_, code) => _lastCode = int.Parse(code) };

    [Fact]
    public async Task A_guest_signs_in_by_code_signs_out_and_returns_with_the_recovery_token()
    {
        var guest = await Ask("init", new { app = 7, p = 1, id = "device", f = true });
        Assert.False((bool)guest["on"]!);
        Assert.Equal((int)guest["id"]!, (int)(await Ask("init", new { app = 7, tk = (string)guest["tk"]! }))["id"]!);

        var token = await SignIn("Ann@Example.org");
        // The next request starts a new server on the same data folder, so the token must have
        // outlived the restart to be known below.
        StopServer();
        var known = await Ask("init", new { app = 7, tk = token });
        Assert.Equal((true, "ann@example.org", 7), ((bool)known["on"]!, (string)known["email"]!, (int)known["apps"]![0]!["id"]!));

        var otherDevice = await SignIn("ann@example.org");
        // With all = true, the logout made with one token also ends the other device's, so both
        // are refused with 7. The reply's rtk then leads back to the same account id.
        var signedOut = await Ask("logout", new { tk = token, all = true });
        Assert.Equal((7, 7), (await Error("me", new { tk = token }), await Error("me", new { tk = otherDevice })));
        Assert.Equal((int)known["id"]!, (int)(await Ask("me", new { tk = (string)signedOut["rtk"]! }))["id"]!);
    }

    [Fact]
    public async Task A_code_cannot_be_guessed_at_leisure()
    {
        Assert.Equal(1, await Error("auth", new { email = "nobody" }));
        Assert.Equal(2, await Error("code", new { req = "unknown", code = 1 }));

        var req = (string)(await Ask("auth", new { email = "ann@example.org" }))["req"]!;
        // Adding 1 to 5 can't hit the right code, so each try is a wrong one. After five of them
        // even the right code is refused, with 4 instead of 3.
        for (var attempt = 1; attempt <= 5; attempt++)
            Assert.Equal(3, await Error("code", new { req, code = _lastCode + attempt }));
        Assert.Equal(4, await Error("code", new { req, code = _lastCode }));

        req = (string)(await Ask("auth", new { email = "ann@example.org" }))["req"]!;
        // The running server shares this clock, so the request ages by an hour at once and its
        // right code is refused with 4.
        Clock.Now += Hour;
        Assert.Equal(4, await Error("code", new { req, code = _lastCode }));

        req = (string)(await Ask("auth", new { email = "ann@example.org" }))["req"]!;
        await Ask("code", new { req, code = _lastCode });
        // A code works once: after success its request is answered with 2, just like an unknown
        // one.
        Assert.Equal(2, await Error("code", new { req, code = _lastCode }));
    }

    [Fact]
    public void Old_sign_ins_are_forgotten_without_looking_through_all_the_others()
    {
        var tickets = new Tickets<string>(Clock);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (var ticket = 0; ticket < 50_000; ticket++)
            tickets.Issue("more");

        // Looking through them all at each new one took half a minute; one at a time takes a fraction of a second.
        Assert.InRange(watch.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(10));
        var last = tickets.Issue("last");
        // Two days on, the 50,001 earlier tickets must all be gone. A count of 1 leaves only
        // "later".
        Clock.Now += 2 * Day;
        tickets.Issue("later");
        Assert.Null(tickets.Find(last));
        Assert.Equal(1, tickets.Count);
    }

    [Fact]
    public void However_many_tickets_are_asked_for_only_the_newest_are_kept()
    {
        // A Facebook sign-in of an unknown identity is one; 458,000 in a minute held 181 MB for a day.
        var tickets = new Tickets<string>(Clock);
        var first = tickets.Issue("first");
        // With "first" this makes one ticket more than Most, so exactly the oldest must give way.
        // ToList is needed because Select is lazy: without it nothing would be issued before the
        // checks.
        var kept = Enumerable.Range(0, Tickets<string>.Most).Select(ticket => tickets.Issue($"{ticket}")).ToList();

        Assert.Null(tickets.Find(first));
        Assert.Equal(("0", false), tickets.Find(kept[0]));
        Assert.Equal(Tickets<string>.Most, tickets.Count);
    }

    [Fact]
    public async Task A_social_identity_leads_to_the_one_account_that_it_is_linked_to()
    {
        // An identity without an account gets an ltk instead of a sign-in. Passing it through
        // SignIn ties the identity to the account whose code is confirmed.
        var ltk = (string)(await Ask("facebook", new { fb = "ann's" }))["ltk"]!;
        // The awaits in the tuple run one after the other, so the two sign-ins don't mix up
        // _lastCode.
        var (ann, bob) = (await SignIn("ann@example.org", ltk), await SignIn("bob@example.org"));

        var entered = await Ask("me", new { tk = (string)(await Ask("facebook", new { fb = "ann's" }))["tk"]! });
        Assert.Equal(("ann@example.org", "facebook"), ((string)entered["email"]!, (string)entered["links"]![0]!["type"]!));
        // 9 means that the identity already belongs to another account, 8 that this account
        // already has a Facebook identity.
        Assert.Equal(9, await Error("facebook-link", new { tk = bob, fb = "ann's" }));
        Assert.Equal(8, await Error("facebook-link", new { tk = ann, fb = "another" }));
        Assert.Equal((6, 10), (await Error("facebook", new { fb = "" }), await Error("apple", new { code = "" })));

        // Once Ann's account lets go of the identity, Bob's may take it, which was refused with 9
        // before.
        await Ask("service-unlink", new { tk = ann, type = "facebook" });
        await Ask("facebook-link", new { tk = bob, fb = "ann's" });
        await Ask("apple-link", new { tk = bob, code = "bob's" });
        Assert.Equal("bob@example.org", (string)(await Ask("apple", new { code = "bob's" }))["email"]!);
    }

    [Fact]
    public async Task Linking_an_account_pays_once_and_no_secret_is_stored_or_logged()
    {
        var (ann, bob) = (Newcomer("anns-device"), Newcomer("bob"));
        var account = await SignIn("ann@example.org");
        var reward = Connect(ann, account).OfType<RewardForConnectingPellicorObtainedEvent>().Single().RewardToken;
        var claim = new ObtainRewardForConnectingPellicorCommand { RewardToken = reward };

        // The reward token is bound to the player who connected: Bob is refused, and his attempt
        // doesn't use it up, since Ann's claim still succeeds.
        AssertRefused(125, bob.Send(claim));
        ann.Tell(claim);
        AssertRefused(ActionResult.InterserverRewardAlreadyObtained, ann.Send(claim));

        // Tell only sends, so Ann's own copy still has the cash from before the claim, and the
        // server's must be higher by exactly one reward.
        Assert.Equal(ann.Profile.Cash + Config.Constants.PellicorConnectRewardCash, Server.ProfileOf(ann.Id).Cash);
        Assert.Empty(Connect(ann, account).OfType<RewardForConnectingPellicorObtainedEvent>().Single().RewardToken);
        AssertRefused(ErrorEvent.SocialAccountAlreadyConnected, Connect(ann, await SignIn("other@example.org")));
        AssertRefused(ErrorEvent.GetUserByAccessTokenFailed, Connect(bob, "made up"));

        StopServer();
        // Latin-1 turns each byte into one character, so binary files can be searched as text too.
        // Finding the e-mail address shows that the search reaches real data; without it the
        // secrets would also be "absent" from an empty string.
        var written = string.Concat(
            [.. Log, .. Directory.GetFiles(Folder).Select(file => File.ReadAllText(file, Encoding.Latin1))]);
        Assert.Contains("ann@example.org", written);
        Assert.All(["anns-device", ann.Identity.Sign, account, reward], secret => Assert.DoesNotContain(secret, written));
    }

    /// <summary>
    /// The home device opens first and gets town 1001, the laptop 1002. The server's switch token
    /// must lead to 1001 and the local one to 1002.
    /// </summary>
    [Theory]
    [InlineData(true, 1001)]
    [InlineData(false, 1002)]
    public async Task The_town_chosen_in_a_saves_conflict_is_where_device_and_account_lead(bool takesServers, int chosen)
    {
        var (home, laptop) = (Newcomer("home"), Newcomer("laptop"));
        var account = await SignIn("ann@example.org");
        Connect(home, account);

        // The account already leads to the home town, so connecting the laptop changes nothing yet
        // and offers two switch tokens. After an hour they are refused with 115, while an unknown
        // token gets 114, so a fresh conflict is needed below.
        var expired = Assert.IsType<SocialAlreadyConnectedEvent>(Assert.Single(Connect(laptop, account)));
        Clock.Now += Hour;
        AssertRefused(115, laptop.AskLoginServer(new SwitchSocialAccountCommand { SwitchToken = expired.ServerSwitchToken }));
        AssertRefused(114, laptop.AskLoginServer(new SwitchSocialAccountCommand { SwitchToken = "made up" }));

        var conflict = Assert.IsType<SocialAlreadyConnectedEvent>(Assert.Single(Connect(laptop, account)));
        var token = takesServers ? conflict.ServerSwitchToken : conflict.LocalSwitchToken;
        var switched = laptop.AskLoginServer(new SwitchSocialAccountCommand { SwitchToken = token }).OfType<SocialSwitchedEvent>()
            .Single();
        // The login "1_phone" has not been used before, so only the account token can decide which
        // town is entered.
        var onNewDevice = home.AskLoginServer(new LoginWithPellicorCommand
        {
            UserId = -1,
            Sign = "",
            PellicorToken = account,
            LoginAccessToken = "1_phone",
            FacebookToken = "",
            GoogleToken = "",
        });

        Assert.Equal(home.Id, conflict.InternalId);
        // Opening the laptop again logs in by its device alone, which shows that the device's own
        // login follows the choice as well.
        Assert.Equal(
            (chosen, chosen, chosen), (switched.UserId, laptop.Open().Id, onNewDevice.OfType<LoggedEvent>().Single().UserId));
    }

    private static MultiEvent Connect(TestPlayer player, string account) => player.AskLoginServer(
        new ConnectPellicorAccountCommand
        {
            CurrentAccessToken = player.LoginId,
            PellicorToken = account,
            FacebookToken = "",
            GoogleToken = "",
        });

    private async Task<string> SignIn(string email, string? ltk = null)
    {
        var req = (string)(await Ask("auth", new { email, app = 7, ltk }))["req"]!;
        return (string)(await Ask("code", new { req, code = _lastCode }))["tk"]!;
    }

    private async Task<int> Error(string operation, object request) => (int)(await Ask(operation, request, status: 400))["code"]!;

    private async Task<JsonNode> Ask(string operation, object request, int status = 200)
    {
        // Server.Address starts the server if none is running, so a request is enough to bring it
        // back after StopServer.
        using var response = await Http.PostAsJsonAsync($"{Server.Address}/account/v1/{operation}", request);
        Assert.Equal(status, (int)response.StatusCode);
        return JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
    }
}
