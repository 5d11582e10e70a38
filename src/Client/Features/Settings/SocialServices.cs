namespace Hollowmere.Client.Features.Settings;

internal static class SocialServices
{
    /// <summary>The games service. It is made on first use and outlasts restarts.</summary>
    public static NativeSocialServicesPlatform SocialServicesPlatform => GameLoop.Service<Slot>().Platform;

    private sealed class Slot : EngineService
    {
        // TODO: the Google Play platform.
        public NativeSocialServicesPlatform Platform { get; } = new();
    }
}
