using static Garnock.Domain.Props.Advertisement.AdsPlacementType;

namespace Hollowmere.Client.Services.Advertising;

/// <summary>Rewarded videos: whether one can be offered, and which network plays it.</summary>
internal sealed partial class AdvertisementManager
{
    /// <summary>The key of the visiting van's placement, and the id of its reward video.</summary>
    public const int CAR_ADS_ID = 1;

    private const string IronSourceProviderId = "ironsource";

    private static readonly AdsPlacementType[] Placements =
    [
        AccelerateAnimalDiveContract, AccelerateBuildingConstruction, AccelerateCopterOrderRefuse, AccelerateExpansion,
        AccelerateFactoryContract, AccelerateDiveContract, AccelerateTrain, PlayWheelOfLuck,
    ];

    private readonly QuintelleSdkSystem _quintelle = new();
    private readonly IronSourceSdkSystem _ironSource = new();
    private IAdvertisementSystem[] _advertisementSystems = [];

    public AdvertisementManager()
    {
        Root.GameInitialized.Add(OnGameInitialized);
        MainSceneManager.MainSceneInitialized.Add(OnMainSceneLoaded);
        Restarter.Restarted.Add(OnRestarted);
    }

    /// <summary>While off, that network doesn't count as ready and doesn't play the van's video.</summary>
    public static bool EnableQuintelle
    {
        get => GameLoop.Service<State>().EnableQuintelle;
        set => GameLoop.Service<State>().EnableQuintelle = value;
    }

    public static string? LastWatchedMediaSource
    {
        get => GameLoop.Service<State>().LastWatchedMediaSource;
        private set => GameLoop.Service<State>().LastWatchedMediaSource = value;
    }

    public bool Initialized { get; private set; }

    /// <summary>Belongs to the class, like the van's flag: a restart doesn't drop an acceleration that waits for its video.</summary>
    private static AccelerationForAdsContent? CurrentAccelerationContent
    {
        get => GameLoop.Service<State>().CurrentAccelerationContent;
        set => GameLoop.Service<State>().CurrentAccelerationContent = value;
    }

    /// <summary>Whether the video that plays is the van's.</summary>
    public static bool AdsForCar
    {
        get => GameLoop.Service<State>().AdsForCar;
        private set => GameLoop.Service<State>().AdsForCar = value;
    }

    /// <summary>From the request until the video's window has closed, or has failed to show.</summary>
    public bool IsVideoPlayed { get; private set; }

    public Signal CanStartSpinWheelOfFortune { get; } = new();

    public int TotalWatchedAdsCount
    {
        get => Root.CustomSettingsSaver.GetInt(UserCustomSettingsKeys.WATCH_REWARDED_ADS_COUNTER_KEY);
        set => Root.CustomSettingsSaver.SaveValue(UserCustomSettingsKeys.WATCH_REWARDED_ADS_COUNTER_KEY, value);
    }

    private static GameRoot Root => GameRoot.Instance;

    private static GameUtils Utils => Root.API.Utils;

    private static RewardVideoRestriction GeneralRestriction => Root.DiveDictionary.Constants.RewardVideoRestriction;

    public static int KeyOf(AdsPlacementType adsType) => (int)adsType + 1;

    /// <param name="id">A placement's key: see <see cref="KeyOf"/>.</param>
    public bool CanShowAdsByProvider(int id) => FindReadySystem(id) is not null;

    /// <summary>For the van: a network is ready, and the limits allow another video.</summary>
    public bool CanShowAds(int id) =>
        CanShowAdsByProvider(id)
        && Utils.IsRewardVideoAvailable(Root.UserProfile.GeneralRewardVideo, GeneralRestriction)
        && FindVideo(id) is { } video
        && Utils.IsRewardVideoAvailable(video);

    /// <returns>Seconds by the general limits; 0 if they have passed, -1 for a video that was never watched.</returns>
    public int GetTimeForNextAds(int id)
    {
        var profile = Root.UserProfile;
        if (GeneralRestriction is not { } limit || FindVideo(id) is not { } prop)
            return -1;
        if (!profile.RewardVideos.TryGetValue(prop, out var video))
            return -1;

        var periodLeft = video.Counter.PeriodStartTime + limit.Period - profile.Time;
        if (periodLeft <= 0)
            return 0;

        return video.Counter.Count >= limit.Count
            ? periodLeft
            : Math.Max(0, video.Counter.LastWatchTime + limit.MinInterval - profile.Time);
    }

    /// <summary>Plays the van's video.</summary>
    public void TryShowAds(int id)
    {
        if (!IsVideoPlayed && FindReadySystem(id) is { } system)
            Play(system, id, forCar: true);
    }

    public void TryShowAds(AdsPlacementType adsType)
    {
        var key = KeyOf(adsType);
        if (IsVideoPlayed || FindReadySystem(key) is not { } ready)
            return;

        // A pick of the second network goes to it when it is ready; every other pick goes to the first, ready or not, and even
        // while that is switched off. Without any pick, the first ready network plays.
        var settings = Utils.GetAdsProviderSettings(adsType);
        var providerId = PickProvider(settings);
        var system = providerId switch
        {
            null => ready,
            IronSourceProviderId when _ironSource.IsReady(key) => _ironSource,
            _ => _quintelle,
        };
        var weights = string.Concat(settings.Select(setting => $"\n{setting.Provider.ProviderId}: weight {setting.Weight}"));
        Log.Info($"Ads providers used:{weights}\nPicked: {providerId}, ready: {system.IsReady(key)}");
        Play(system, key, forCar: false);
    }

    /// <summary>Plays a video for the content, and applies the content if it is watched to its end.</summary>
    public void SetAccelerationForAdsContent(AccelerationForAdsContent content)
    {
        CurrentAccelerationContent = content;
        TryShowAds(content.AdsType);
    }

    public void OnApplicationPause(bool isPaused)
    {
        if (Initialized)
            _ironSource.OnApplicationPause(isPaused);
    }

    private static RewardVideoProp? FindVideo(int id) =>
        Root.DiveDictionary.RewardVideos.Values.FirstOrDefault(video => video.Id == id);

    private static string? PickProvider(List<AdsPlacementCaseProviderSettings> settings)
    {
        var lots = settings.SelectMany(setting => Enumerable.Repeat(setting.Provider.ProviderId, Math.Max(0, setting.Weight)))
            .ToList();
        return lots.Count > 0 ? Dice.Pick(lots) : null;
    }

    private IAdvertisementSystem? FindReadySystem(int id) =>
        Array.Find(
            _advertisementSystems, system => Initialized && (EnableQuintelle || system != _quintelle) && system.IsReady(id));

    private void Play(IAdvertisementSystem system, int id, bool forCar)
    {
        IsVideoPlayed = true;
        AdsForCar = forCar;
        LastWatchedMediaSource = system.SystemName;
        system.ShowRewardVideo(id);
    }

    private void OnGameInitialized(GameRoot root, GameInitializeEventArgs args)
    {
        _advertisementSystems = [.. new IAdvertisementSystem[] { _quintelle, _ironSource }.OrderBy(system => system.Priority)];
        foreach (var system in _advertisementSystems)
        {
            system.PlacementsDictionary = [];
            foreach (var type in Placements)
                system.PlacementsDictionary[KeyOf(type)] = new PlatformPlacement($"{type}");
            system.Init(OnRewardCompleted, OnRewardFailed, OnVideoClosed, $"{PellicorId.CurrentAccount?.Id ?? 0}");
        }

        foreach (var (key, video) in root.DiveDictionary.RewardVideos)
            Log.Info($"Reward video {key}: {video.Name}, id {video.Id}");
        Initialized = true;
    }

    private void OnMainSceneLoaded()
    {
        Root.API.Messenger.RewardVideoWatched += OnRewardVideoWatched;
    }

    private void OnRestarted()
    {
        // The root may be gone already: its signals went with it.
        if (GameRoot.HasInstance)
            Root.GameInitialized.Remove(OnGameInitialized);
        Restarter.Restarted.Remove(OnRestarted);
        MainSceneManager.MainSceneInitialized.Remove(OnMainSceneLoaded);
        EventMessenger.Instance.GameEvents.RewardVideoWatched -= OnRewardVideoWatched;

        // The video goes with the town, and no network is left to say that it has closed.
        if (IsVideoPlayed)
            AudioListener.Paused = false;
    }

    private sealed class State : EngineService
    {
        public bool EnableQuintelle { get; set; } = true;

        public string? LastWatchedMediaSource { get; set; }

        public AccelerationForAdsContent? CurrentAccelerationContent { get; set; }

        public bool AdsForCar { get; set; }
    }
}
