namespace Hollowmere.Client.Net;

/// <summary>What the outside accounts can show to the login server. A token is empty while nobody is signed in.</summary>
internal static class AccountTokens
{
    // TODO: ask the account service.
    public static bool HasRegisteredAccount => false;

    // TODO: the account provider's token.
    public static string Pellicor => "";

    // TODO: the social network's client token.
    public static string FacebookClient => "";

    // TODO: the social network's access token.
    public static string FacebookAccess => "";

    // TODO: the games service's token.
    public static string Google => "";
}
