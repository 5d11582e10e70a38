namespace Hollowmere.Client.Services.SocialLogin;

// TODO: only what others call is here.
internal static class GplayServices
{
    public static string? GetToken => null;
}
