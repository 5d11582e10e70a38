namespace Hollowmere.Client.Services.Accounts;

/// <summary>Gets the social network's access token that the account service asks its host for.</summary>
internal static class FacebookSignIn
{
    private static readonly string[] FacebookPermissions = ["public_profile", "email", "user_friends"];

    private static IFacebookSdk Facebook => OutsideSdks.Current.Facebook;

    /// <summary>Ends a sign-in that exists first, so that the player can choose another user.</summary>
    public static void LogInAnew(IFacebookTokenCallback callback)
    {
        if (Facebook.IsLoggedIn)
            Facebook.LogOut();

        if (Facebook.IsInitialized)
            AskForToken();
        else
            Facebook.Init(AskForToken);

        void AskForToken() => LogIn(callback.SendToken, callback.SendCancelled, callback.SendError);
    }

    public static void LogIn(Action<string>? success, Action? cancelled, Action? error) =>
        Facebook.LogInWithReadPermissions(FacebookPermissions, result =>
        {
            if (Facebook.CurrentAccessToken is { } token)
                success?.Invoke(token.TokenString);
            else
                (result.Cancelled ? cancelled : error)?.Invoke();
        });
}
