/*
 * Provides local versions of two sign-in services. In LocalPlayGames, the user id, the token and
 * the recording of scores all depend on IsAuthenticated, which Authenticate sets from whether test
 * accounts are allowed. LocalAppleAuth only collects callbacks at login and answers them at the
 * next Update, so a login stays open until that is called.
 */
using Hollowmere.Client.Services.Accounts.SignIn;

namespace Hollowmere.Client.Services.StandIns;

/// <summary>In development, signs in one test player.</summary>
internal sealed class LocalPlayGames : IPlayGamesSdk
{
    public const string TestToken = "play-test-account";

    public bool IsAuthenticated { get; private set; }

    public string LocalUserId => IsAuthenticated ? "test-player" : "";

    public string? IdToken => IsAuthenticated ? TestToken : null;

    public void Activate(bool requestIdToken, bool debugLog) { }

    public void Authenticate(bool silent, Action<bool> answered)
    {
        // A silent attempt shows no notice, but is answered all the same, with false where there
        // are no test accounts.
        if (SignInNotice.HasTestAccounts || silent)
            GameLoop.Post(Answer);
        else
            SignInNotice.ShowUnavailable(Answer);

        void Answer()
        {
            IsAuthenticated = SignInNotice.HasTestAccounts;
            answered(IsAuthenticated);
        }
    }

    public void SignOut() => IsAuthenticated = false;

    public void ReportScore(long score, string board, Action<bool> answered)
    {
        if (IsAuthenticated)
            AnalyticsJournal.Current.Record("games", "score", $"{board} {score}");
        answered(IsAuthenticated);
    }
}

/// <summary>Is offered only in development, where it signs in one test user.</summary>
internal sealed class LocalAppleAuth : IAppleAuthManager
{
    private Action<AppleCredential>? _waiting;

    public bool IsCurrentPlatformSupported => SignInNotice.HasTestAccounts;

    public void LoginWithAppleId(AppleLoginOptions options, Action<AppleCredential> success, Action<AppleError> error) =>
        _waiting += success;

    public void Update()
    {
        // The field is emptied before the callbacks run, so a login started from within one of
        // them waits for the next Update instead of being wiped.
        var waiting = _waiting;
        _waiting = null;
        waiting?.Invoke(new AppleIdCredential("test-user", "test@apple.invalid", "LikelyReal", "apple-test-account"u8.ToArray()));
    }
}
