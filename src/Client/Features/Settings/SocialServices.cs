namespace Hollowmere.Client.Features.Settings;

// TODO: only what start-up calls is here.
internal static class SocialServices
{
    public static NativeSocialServicesPlatform SocialServicesPlatform => new();
}
