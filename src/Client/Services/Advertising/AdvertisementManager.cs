namespace Hollowmere.Client.Services.Advertising;

// TODO: only what start-up calls is here.
internal sealed class AdvertisementManager
{
    public bool IsVideoPlayed => false;

    public bool Initialized => false;

    public bool CanShowAdsByProvider(int id) => false;

    public void OnApplicationPause(bool isPaused)
    {
        // TODO: not built yet.
    }

    public bool CanShowAds(int id) => false;

    public void SetAccelerationForAdsContent(AccelerationForAdsContent content)
    {
        // TODO: not built yet.
    }
}
