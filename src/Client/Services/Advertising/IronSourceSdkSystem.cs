/*
 * Adapts the IronSource library to the game's common interface for rewarded videos. The first Init
 * starts the library and subscribes to its events; a later one only replaces the receiver kept in
 * Slot and sets up its own placement and callbacks. IsReady and ShowRewardVideo turn a placement's
 * key into its name for the library. The answers come back through OnReported, which calls the
 * callbacks given to Init and pauses the game's sound while a video is open.
 */
namespace Hollowmere.Client.Services.Advertising;

internal enum RewardedVideoEvent
{
    AvailabilityChanged,
    Opened,
    Started,
    Ended,
    Closed,
    Clicked,
    Rewarded,
    ShowFailed,
}

/// <summary>The outside network's library.</summary>
internal interface IIronSourceSdk
{
    /// <summary>The text is the placement's name, the error or the availability, as the event has one.</summary>
    event Action<RewardedVideoEvent, string>? Reported;

    void SetUserId(string userId);

    void Init(string appKey, params string[] adUnits);

    void ValidateIntegration();

    void SetAdaptersDebug(bool enabled);

    bool IsRewardedVideoAvailable();

    bool IsRewardedVideoPlacementCapped(string placementName);

    void ShowRewardedVideo(string placementName);

    void OnApplicationPause(bool isPaused);
}

/// <summary>The outside network. Its library starts once, and reports to whichever system was initialised last.</summary>
internal sealed class IronSourceSdkSystem : IAdvertisementSystem
{
    private Action<int>? _rewardCompleted;
    private Action? _videoFailed;
    private Action? _videoClosed;

    public int Priority => 1;

    public string SystemName => "iron_source";

    public OrderedDictionary<int, PlatformPlacement> PlacementsDictionary { get; set; } = [];

    private static IIronSourceSdk Sdk => OutsideSdks.Current.IronSource;

    public void Init(Action<int> rewardCompleted, Action rewardFailed, Action videoClosed, string userID)
    {
        var slot = GameLoop.Service<Slot>();
        // An empty slot means that the library hasn't been started, so this must be read before
        // the next line fills it.
        var isFirst = slot.Instance is null;
        slot.Instance = this;
        if (isFirst)
        {
            Sdk.SetUserId(userID);
            Sdk.Init(AdvertisementSettings.Instance.IronSourceAppId, "rewardedvideo");
            Sdk.ValidateIntegration();
            Sdk.SetAdaptersDebug(true);
            // The handler looks up the slot when an event arrives instead of capturing this
            // object. After another Init the same single subscription therefore reaches the new
            // system.
            Sdk.Reported += (videoEvent, detail) => slot.Instance.OnReported(videoEvent, detail);
        }

        PlacementsDictionary[AdvertisementManager.CAR_ADS_ID] = new PlatformPlacement("DefaultRewardedVideo");
        (_rewardCompleted, _videoFailed, _videoClosed) = (rewardCompleted, rewardFailed, videoClosed);
    }

    public bool IsReady(int id)
    {
        // NameOf throws for a key that isn't in PlacementsDictionary, so ask only for registered
        // placements.
        var name = this.NameOf(id);
        var (isCapped, isAvailable) = (Sdk.IsRewardedVideoPlacementCapped(name), Sdk.IsRewardedVideoAvailable());
        Log.Info($"[IronSource] {name} is capped: {isCapped}, a video is available: {isAvailable}");
        return isAvailable && !isCapped;
    }

    public void ShowRewardVideo(int id) => Sdk.ShowRewardedVideo(this.NameOf(id));

    public void OnApplicationPause(bool isPaused) => Sdk.OnApplicationPause(isPaused);

    private void OnReported(RewardedVideoEvent videoEvent, string detail)
    {
        Log.Info($"[IronSource] {videoEvent} {detail}");
        switch (videoEvent)
        {
            case RewardedVideoEvent.Opened:
                AudioManager.Instance.PauseAllSounds();
                break;
            case RewardedVideoEvent.Closed:
                AudioManager.Instance.ResumeAllSounds();
                _videoClosed?.Invoke();
                break;
            case RewardedVideoEvent.ShowFailed:
                _videoFailed?.Invoke();
                break;
            case RewardedVideoEvent.Rewarded:
                // The event carries a name, while the game works with keys: DefaultRewardedVideo
                // comes back as CAR_ADS_ID. An unknown name is passed on as 0.
                _rewardCompleted?.Invoke(this.KeyOf(detail));
                break;
        }
    }

    private sealed class Slot : EngineService
    {
        public IronSourceSdkSystem? Instance { get; set; }
    }
}
