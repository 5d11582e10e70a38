namespace Hollowmere.Client.Services.SocialLogin;

// TODO: only what others call is here.
internal static class ExternalServicesUtils
{
    public static void OpenLinkInNewTab(string url) => Device.OpenAddress(url);

    public static void OpenFbLink()
    {
        // TODO: not built yet.
    }
}
