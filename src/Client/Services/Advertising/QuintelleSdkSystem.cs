/*
 * Loads and shows rewarded videos through the Quintelle bridge. Init starts the library,
 * subscribes to its signals and begins loading; IsReady starts a load for a placement that has
 * none, and ShowRewardVideo opens the window. The signals then drive the rest: they release the
 * loading flag, pause and resume the sound, and call the callbacks given to Init.
 * _cacheProcessBusy keeps loads from overlapping, and _requested tells a failed showing from a
 * failed load. On a restart the object takes its handlers off the signals.
 */
namespace Hollowmere.Client.Services.Advertising;

/// <summary>The publisher's own network. It loads a video for each placement, one at a time.</summary>
internal sealed class QuintelleSdkSystem : IAdvertisementSystem
{
    private Action<int>? _rewardCompleted;
    private Action? _videoFailed;
    private Action? _videoClosed;
    private bool _cacheProcessBusy;

    /// <summary>The placement whose window has been asked for and has not opened yet.</summary>
    private string? _requested;

    public int Priority => 0;

    public string SystemName => "quintelle";

    public OrderedDictionary<int, PlatformPlacement> PlacementsDictionary { get; set; } = [];

    /// <summary>
    /// The list is built anew at each reading, yet serves for removal too, because delegates for
    /// the same method and object are equal.
    /// </summary>
    private (Signal<string> Event, Action<string> Handler)[] Subscriptions =>
    [
        (Quintelle.VideoDidCache, OnCached),
        (Quintelle.VideoWindowWillDisplay, OnWillDisplay),
        (Quintelle.VideoWindowDidDisplay, OnDidDisplay),
        (Quintelle.VideoDidDismiss, OnDismissed),
        (Quintelle.VideoWindowWillClose, OnWillClose),
        (Quintelle.VideoWindowDidClose, OnDidClose),
        (Quintelle.VideoReceiveReward, OnRewarded),
    ];

    public void Init(Action<int> rewardCompleted, Action rewardFailed, Action videoClosed, string userID)
    {
        (_rewardCompleted, _videoFailed, _videoClosed) = (rewardCompleted, rewardFailed, videoClosed);
        // This has to precede the user id and the loading below, which the bridge drops while it
        // has no library.
        Quintelle.Initialize(AdvertisementSettings.Instance.QuintelleAppId);
        Quintelle.LogEnable = AppSettings.Instance.EnableMobileLogs;
        Quintelle.AppUserId = userID;

        // Subscribed before the first load, so that its result, however early, clears the busy
        // flag.
        Quintelle.VideoDidFailToLoad.Add(OnFailedToLoad);
        foreach (var (videoEvent, handler) in Subscriptions)
            videoEvent.Add(handler);

        PlacementsDictionary[AdvertisementManager.CAR_ADS_ID] = new PlatformPlacement("34", "35");
        // CacheVideo does nothing while a load is running. Unless a result arrives during the
        // loop, only the first placement starts loading here, and the others wait until IsReady
        // asks for them.
        foreach (var placement in PlacementsDictionary.Values)
            CacheVideo(placement.GetActualPlacement());
        Restarter.Restarted.Add(OnRestarted);
    }

    /// <summary>Asking for a video that is not ready starts loading it.</summary>
    public bool IsReady(int id)
    {
        var name = this.NameOf(id);
        CacheIfMissing(name);
        var isReady = Quintelle.IsReadyVideo(name);
        Note($"{name} is ready: {isReady}");
        return isReady;
    }

    public void ShowRewardVideo(int id)
    {
        Note($"show the video {id}");
        // Set before the call, so a failure reported during ShowVideo is already recognised as
        // belonging to this request.
        _requested = this.NameOf(id);
        Quintelle.ShowVideo(_requested);
    }

    private static void Note(string message) => Log.Info($"[Quintelle] {message}");

    private static void OnDidDisplay(string name) => Note($"{name} is displayed");

    private static void OnDismissed(string name) => Note($"{name} was dismissed");

    private static void OnWillClose(string name) => Note($"{name} will close");

    private void CacheIfMissing(string name)
    {
        if (!Quintelle.IsReadyVideo(name))
            CacheVideo(name);
    }

    private void CacheVideo(string name)
    {
        if (_cacheProcessBusy)
            return;

        // Raised before the call, because a result that arrived inside it would clear the flag
        // first and leave it set for good.
        _cacheProcessBusy = true;
        Quintelle.CacheVideo(name);
        Note($"cache {name}");
    }

    private void OnCached(string name)
    {
        Note($"{name} is cached");
        _cacheProcessBusy = false;
    }

    // The network has no event of its own for a video that fails to show.
    private void OnFailedToLoad(string name, AdError error)
    {
        Note($"{name} failed to load: {error}");
        _cacheProcessBusy = false;
        // A load can also fail in the background. Only a failure of the placement that the player
        // is waiting for is passed on to the game.
        if (name != _requested)
            return;

        // Forgotten before the callback runs, so a later failed load of this placement isn't
        // reported as another failed showing.
        _requested = null;
        _videoFailed?.Invoke();
    }

    private void OnWillDisplay(string name)
    {
        // The window is opening, so a load failure from here on no longer concerns this request.
        _requested = null;
        AudioManager.Instance.PauseAllSounds();
        Note($"{name} will be displayed");
    }

    private void OnDidClose(string name)
    {
        AudioManager.Instance.ResumeAllSounds();
        Note($"{name} has closed");
        _videoClosed?.Invoke();
    }

    private void OnRewarded(string name)
    {
        Note($"{name} earned its reward");
        _rewardCompleted?.Invoke(this.KeyOf(name));
        // The video has been used up, so the flag is released to let the next line load a
        // replacement at once.
        _cacheProcessBusy = false;
        CacheIfMissing(name);
    }

    private void OnRestarted()
    {
        // The signals are held by a shared service and not by this object, so handlers left on
        // them would still be called after the restart.
        Restarter.Restarted.Remove(OnRestarted);
        Quintelle.VideoDidFailToLoad.Remove(OnFailedToLoad);
        foreach (var (videoEvent, handler) in Subscriptions)
            videoEvent.Remove(handler);
    }
}
