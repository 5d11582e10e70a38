namespace Hollowmere.Client.Net;

/// <summary>What the outside accounts can show to the login server. A token is empty while nobody is signed in.</summary>
internal static class AccountTokens
{
    public static bool HasRegisteredAccount => PellicorId.IsInitialized && PellicorId.CurrentAccount is { IsRegistered: true };

    public static string Pellicor => ApplicationContext.Instance.Pellicor.Token;

    public static bool IsFacebookLoggedIn => Facebook is { IsInitialized: true, IsLoggedIn: true };

    public static string FacebookClient => IsFacebookLoggedIn ? Facebook.ClientToken : "";

    public static string FacebookAccess => Facebook.CurrentAccessToken?.TokenString ?? "";

    public static string Google => GplayServices.GetToken() ?? "";

    private static IFacebookSdk Facebook => Services.OutsideSdks.Current.Facebook;
}
