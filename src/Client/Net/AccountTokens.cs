namespace Hollowmere.Client.Net;

/// <summary>What the outside accounts can show to the login server. A token is empty while nobody is signed in.</summary>
internal static class AccountTokens
{
    public static bool HasRegisteredAccount => PellicorId.IsInitialized && PellicorId.CurrentAccount is { isRegistered: true };

    public static string Pellicor => ApplicationContext.Instance.Pellicor.Token;

    // TODO: whether the social network's SDK is initialised and logged in.
    public static bool IsFacebookLoggedIn => false;

    // TODO: the SDK's client token, while logged in.
    public static string FacebookClient => "";

    // TODO: the SDK's current access token, while logged in.
    public static string FacebookAccess => "";

    public static string Google => GplayServices.GetToken ?? "";
}
