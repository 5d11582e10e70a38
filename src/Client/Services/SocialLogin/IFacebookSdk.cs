using System.Text.Json.Nodes;

namespace Hollowmere.Client.Services.SocialLogin;

/// <summary>The social network's library. Its callbacks come on the main thread.</summary>
internal interface IFacebookSdk
{
    bool IsInitialized { get; }

    bool IsLoggedIn => CurrentAccessToken is not null;

    FacebookAccessToken? CurrentAccessToken { get; }

    string ClientToken { get; }

    string GraphApiVersion { get; }

    void Init(Action completed);

    void ActivateApp();

    void UseNativeShareDialog();

    void LogInWithReadPermissions(string[] permissions, Action<FacebookResult> answered);

    void LogInWithPublishPermissions(string[] permissions, Action<FacebookResult> answered);

    void LogOut();

    /// <summary>A GET on the graph API.</summary>
    void Get(string query, Action<JsonObject?> answered);

    void AppRequest(string message, string filter, Action<FacebookResult> answered);

    void ShareLink(string contentUrl, string title, string description, string photoUrl);
}

/// <summary>A class and no record, so that printing it shows no token.</summary>
internal sealed class FacebookAccessToken(string tokenString, string userId, IReadOnlyCollection<string> permissions)
{
    public string TokenString { get; } = tokenString;

    public string UserId { get; } = userId;

    public IReadOnlyCollection<string> Permissions { get; } = permissions;
}

/// <summary>How one of its dialogs ended.</summary>
internal sealed record FacebookResult(bool Cancelled = false, string? Error = null, string RawResult = "");
