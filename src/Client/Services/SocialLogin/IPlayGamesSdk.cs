namespace Hollowmere.Client.Services.SocialLogin;

/// <summary>The library of the store's games service, which is also the machine's one social platform.</summary>
internal interface IPlayGamesSdk
{
    bool IsAuthenticated { get; }

    string LocalUserId { get; }

    /// <summary>Null while nobody is signed in.</summary>
    string? IdToken { get; }

    void Activate(bool requestIdToken, bool debugLog);

    /// <param name="silent">The player didn't ask for it, and is not told of a failure.</param>
    void Authenticate(bool silent, Action<bool> answered);

    void SignOut();

    void ReportScore(long score, string board, Action<bool> answered);
}
