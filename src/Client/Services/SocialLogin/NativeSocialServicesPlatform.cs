/*
 * Puts one interface before the games service: the base class talks to the library directly, and
 * the derived one signs in and out through GplayServices. In both, Authenticate sets
 * IsInLoginProcess, and the answer reaches OnAnswered, which raises UserLoggedIn and clears the
 * flag three seconds later. The user id, the scores and IsAuthenticated come from the base class
 * in either case.
 */
namespace Hollowmere.Client.Services.SocialLogin;

/// <summary>Signs the player in to the machine's games service.</summary>
internal interface ISocialServicePlatform
{
    /// <summary>From the start of a sign-in until shortly after its answer.</summary>
    bool IsInLoginProcess { get; set; }

    /// <summary>
    /// Carries true or false for each answer. It stays silent when no sign-in was started.
    /// </summary>
    Signal<bool> UserLoggedIn { get; }

    bool IsAuthenticated();

    void Authenticate(bool isManually);

    void LogOut();

    string GetLocalUserId();

    string GetUserToken();

    void ReportScore(long score, string board, Action<bool> callback);

    bool IsAchievementsSupported();
}

internal class NativeSocialServicesPlatform : ISocialServicePlatform
{
    /// <summary>Covers the resume of the game that follows the service's dialog.</summary>
    private const float DialogAftermathSeconds = 3;

    public bool IsInLoginProcess { get; set; }

    public Signal<bool> UserLoggedIn { get; } = new();

    private static IPlayGamesSdk Social => OutsideSdks.Current.PlayGames;

    public bool IsAuthenticated() => Social.IsAuthenticated;

    public string GetLocalUserId() => Social.LocalUserId;

    public virtual void Authenticate(bool isManually)
    {
        IsInLoginProcess = true;
        // The start step is tracked at each attempt and the end step only on success, so a refused
        // sign-in leaves a start without an end.
        GameRoot.Instance.AnalyticsManager.TrackTutorial(TutorialStepId.PlayStoreLoginStart);
        Social.Authenticate(silent: !isManually, success =>
        {
            OnAnswered(success);
            if (success)
                GameRoot.Instance.AnalyticsManager.TrackTutorial(TutorialStepId.PlayStoreLoginEnd);
        });
    }

    public virtual void ReportScore(long score, string board, Action<bool> callback) =>
        Social.ReportScore(score, board, callback);

    public virtual bool IsAchievementsSupported() => false;

    public virtual string GetUserToken() => "";

    public virtual void LogOut()
    {
    }

    // The delay has no owner, because the platform outlives a restart that would end one of the root's.
    protected void OnAnswered(bool success)
    {
        // Listeners run while IsInLoginProcess is still true, since only the delay below clears
        // it.
        UserLoggedIn.Raise(success);
        Coroutine.Start(GameRoot.DoInvokeDelay(() => IsInLoginProcess = false, DialogAftermathSeconds));
    }
}

internal sealed class AndroidGooglePlaySocialServicesPlatform : NativeSocialServicesPlatform
{
    private readonly GplayServices _gpServices = new();

    public override void Authenticate(bool isManually)
    {
        IsInLoginProcess = true;
        // On false, OnAnswered won't run and nothing else would clear the flag, so it is cleared
        // here at once.
        if (!_gpServices.InitAndConnect(isManually, OnAnswered))
            IsInLoginProcess = false;
    }

    public override void LogOut() => _gpServices.Disconnect();

    /// <summary>
    /// Connected is the flag that GplayServices keeps, not the library's IsAuthenticated. A null
    /// token is replaced, because the interface promises a string.
    /// </summary>
    public override string GetUserToken() => _gpServices.Connected ? GplayServices.GetToken() ?? "" : "";

    public override bool IsAchievementsSupported() => true;
}
