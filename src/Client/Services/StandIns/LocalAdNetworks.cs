/*
 * Stands in for two ad networks by showing a VideoCard and turning its answer, watched or not,
 * into each network's events. LocalQuintelle is driven by method names through Call and reports to
 * the Quintelle bridge; a placement must be cached before it is shown, and showing it uses it up.
 * LocalIronSource needs no loading and reports through its Reported event.
 */
namespace Hollowmere.Client.Services.StandIns;

/// <summary>Loads any video within a frame, and plays it as a <see cref="VideoCard"/>. It has no motivated rewards.</summary>
internal sealed class LocalQuintelle : INativeClass
{
    private readonly HashSet<string> _cached = [];

    private static Quintelle Bridge => Quintelle.GetInstance();

    public object? Call(string method, params object?[] arguments)
    {
        var placement = arguments is [string name] ? name : "";
        switch (method)
        {
            case Quintelle.IsReadyVideoMethod:
                return _cached.Contains(placement);
            case Quintelle.CacheVideoMethod:
                // The caching is posted, so a readiness check made right after this call can still
                // get false; videoDidCacheEvent tells when it is done.
                GameLoop.Post(() => Cache(placement));
                break;
            case Quintelle.ShowVideoMethod:
                Show(placement);
                break;
            case Quintelle.RequestMotivatedRewardsMethod:
                GameLoop.Post(() => Bridge.receiveMotivatedRewardsEvent(""));
                break;
        }

        // Methods that answer through the bridge's events return null, and an unknown name does
        // nothing.
        return null;
    }

    private void Cache(string placement)
    {
        _cached.Add(placement);
        Bridge.videoDidCacheEvent(placement);
    }

    private void Show(string placement)
    {
        // Remove tests and uses up the video in one step: cached once and shown twice, a placement
        // plays the first time and reports ErrorNoAds the second.
        if (!_cached.Remove(placement))
        {
            Bridge.videoDidFailToLoadEvent($"{placement}\n{(int)AdError.ErrorNoAds}");
            return;
        }

        Bridge.videoWindowWillDisplayEvent(placement);
        VideoCard.Play(wasWatched =>
        {
            // The reward or the dismissal is reported before the two closing events, which follow
            // in both cases.
            if (wasWatched)
                Bridge.videoReceiveRewardEvent(placement);
            else
                Bridge.videoDidDismissEvent(placement);
            Bridge.videoWindowWillCloseEvent(placement);
            Bridge.videoWindowDidCloseEvent(placement);
        });
        // This event precedes the closing ones only as long as the card gives its answer after
        // Play has returned.
        Bridge.videoWindowDidDisplayEvent(placement);
    }
}

/// <summary>Always has a video, and plays it as a <see cref="VideoCard"/>.</summary>
internal sealed class LocalIronSource : IIronSourceSdk
{
    /// <summary>
    /// The string is the placement's name, except with ShowFailed, where it is the reason.
    /// </summary>
    public event Action<RewardedVideoEvent, string>? Reported;

    /// <summary>While false, it has none, and fails to show one.</summary>
    public bool HasVideos { get; set; } = true;

    public bool IsRewardedVideoAvailable() => HasVideos;

    public bool IsRewardedVideoPlacementCapped(string placementName) => false;

    public void ShowRewardedVideo(string placementName) => GameLoop.Post(() =>
    {
        // HasVideos is read when the posted action runs, so a change made after the call still
        // counts.
        if (HasVideos)
            Play(placementName);
        else
            Reported?.Invoke(RewardedVideoEvent.ShowFailed, "There is no video to show.");
    });

    public void SetUserId(string userId) { }

    public void Init(string appKey, params string[] adUnits) { }

    public void ValidateIntegration() { }

    public void SetAdaptersDebug(bool enabled) { }

    public void OnApplicationPause(bool isPaused) { }

    private void Play(string placementName)
    {
        Report(RewardedVideoEvent.Opened, RewardedVideoEvent.Started);
        VideoCard.Play(wasWatched =>
        {
            // A watched video reports Opened, Started, Ended, Rewarded, Closed; one broken off
            // reports Opened, Started, Closed.
            if (wasWatched)
                Report(RewardedVideoEvent.Ended, RewardedVideoEvent.Rewarded);
            Report(RewardedVideoEvent.Closed);
        });

        void Report(params RewardedVideoEvent[] events) => Array.ForEach(events, each => Reported?.Invoke(each, placementName));
    }
}
