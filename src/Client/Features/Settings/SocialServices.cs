namespace Hollowmere.Client.Features.Settings;

internal static class SocialServices
{
    /// <summary>The games service. It is made on first use and outlasts restarts.</summary>
    public static ISocialServicePlatform SocialServicesPlatform => GameLoop.Service<Slot>().Platform;

    private sealed class Slot : EngineService
    {
        public ISocialServicePlatform Platform { get; } = new AndroidGooglePlaySocialServicesPlatform();
    }
}
