/*
 * Answers the social network's interface from memory and protected storage. Where test accounts
 * are allowed, a login grants whatever permissions it is asked for and builds CurrentAccessToken
 * from them, and that token decides whether someone counts as signed in. Init restores it from the
 * stored permissions, and LogOut drops both. Elsewhere, a login shows a notice and answers with an
 * error once that is closed.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Hollowmere.Client.Services.StandIns;

/// <summary>In development, signs in one test user who has no friends. What would be posted goes to the journal.</summary>
internal sealed class LocalFacebook : IFacebookSdk
{
    public const string TestToken = "facebook-test-account";
    public const string TestName = "Test Farmer";

    private const string PermissionsKey = "LocalFacebook.Permissions";

    /// <summary>The id by which the local account server lists the link of that token.</summary>
    private static readonly string TestUserId =
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(TestToken)))[..16];

    public bool IsInitialized { get; private set; }

    public FacebookAccessToken? CurrentAccessToken { get; private set; }

    public string ClientToken => "";

    public string GraphApiVersion => "local";

    public void Init(Action completed)
    {
        IsInitialized = true;
        // The token is restored before the callback is posted, so FacebookController finds the
        // user already signed in when it checks IsLoggedIn there.
        if (SignInNotice.HasTestAccounts && ProtectedStorage.Get(PermissionsKey) is { } granted)
            CurrentAccessToken = new FacebookAccessToken(TestToken, TestUserId, granted.Split(','));
        GameLoop.Post(completed);
    }

    public void ActivateApp() { }

    public void UseNativeShareDialog() { }

    public void LogInWithReadPermissions(string[] permissions, Action<FacebookResult> answered)
    {
        if (SignInNotice.HasTestAccounts)
            GameLoop.Post(() => Grant(permissions, answered));
        else
            SignInNotice.ShowUnavailable(() => answered(new FacebookResult(Error: SignInNotice.Unavailable)));
    }

    public void LogInWithPublishPermissions(string[] permissions, Action<FacebookResult> answered) =>
        LogInWithReadPermissions(permissions, answered);

    public void LogOut()
    {
        CurrentAccessToken = null;
        ProtectedStorage.Delete(PermissionsKey);
    }

    /// <summary>
    /// The token is checked when the posted action runs, not when Get is called, so a logout in
    /// between gives a null answer.
    /// </summary>
    public void Get(string query, Action<JsonObject?> answered) =>
        GameLoop.Post(() => answered(CurrentAccessToken is null ? null : Answer(query)));

    public void AppRequest(string message, string filter, Action<FacebookResult> answered)
    {
        AnalyticsJournal.Current.Record("social", "invite", $"{filter} {message}");
        GameLoop.Post(() => answered(new FacebookResult(RawResult: "{}")));
    }

    public void ShareLink(string contentUrl, string title, string description, string photoUrl) =>
        AnalyticsJournal.Current.Record("social", "share", $"{contentUrl} {title} {description}");

    private static JsonObject Answer(string query)
    {
        // The object has one entry, "data", so FacebookController takes it for a loaded list with
        // nobody in it and still runs the waiting delivery. A null or empty object would make it
        // return early.
        if (query.StartsWith("/me/friends", StringComparison.Ordinal))
            return new JsonObject { ["data"] = new JsonArray() };

        // ReadUser in FacebookController needs this nesting, picture within data within picture,
        // and a real boolean for is_silhouette; otherwise it gives no user.
        var picture = new JsonObject { ["url"] = "", ["is_silhouette"] = true };
        return new JsonObject { ["id"] = TestUserId, ["name"] = TestName, ["picture"] = new JsonObject { ["data"] = picture } };
    }

    private void Grant(string[] permissions, Action<FacebookResult> answered)
    {
        // The union keeps earlier grants: with public_profile and email held, a request for
        // publish_actions ends with all three, and they are stored as
        // "publish_actions,public_profile,email". Init splits that text at the commas.
        string[] granted = [.. permissions.Union(CurrentAccessToken?.Permissions ?? [])];
        CurrentAccessToken = new FacebookAccessToken(TestToken, TestUserId, granted);
        ProtectedStorage.Set(PermissionsKey, string.Join(',', granted));
        answered(new FacebookResult());
    }
}
