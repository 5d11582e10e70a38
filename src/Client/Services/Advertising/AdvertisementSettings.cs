/*
 * Holds an app id for each pairing of network and platform and chooses at run time: the iOS id on
 * iOS, the Android id on any other system, so a desktop run starts the networks with the Android
 * ids.
 */
namespace Hollowmere.Client.Services.Advertising;

/// <summary>The keys by which the networks know the game.</summary>
internal sealed class AdvertisementSettings : ScriptableSingleton<AdvertisementSettings>
{
    public string QuintelleAndroidAppId { get; init; } = "111";
    public string QuintelleIosAppId { get; init; } = "112";
    public string IronSourceAndroidAppId { get; init; } = "3c9a1f0e";
    public string IronSourceIosAppId { get; init; } = "5b2d7e41";

    public string QuintelleAppId => OperatingSystem.IsIOS() ? QuintelleIosAppId : QuintelleAndroidAppId;

    public string IronSourceAppId => OperatingSystem.IsIOS() ? IronSourceIosAppId : IronSourceAndroidAppId;
}
