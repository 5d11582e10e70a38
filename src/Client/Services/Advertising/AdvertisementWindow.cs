/*
 * Shows one of three states for the van's video: ready to watch, nothing to watch, or a countdown.
 * ShowAfter picks the state on opening, and OnUpdate then refreshes the countdown or, once no time
 * is left, picks the state again. Availability and waiting time come from AdvertisementManager,
 * and a watched video closes the window through the messenger's event.
 */
namespace Hollowmere.Client.Services.Advertising;

/// <summary>The visiting van's offer: a gift for a video, or the time until the next one.</summary>
internal sealed partial class AdvertisementWindow : Window
{
    public const string Id = "AdvertisementWindow";

    private const int VideoId = AdvertisementManager.CAR_ADS_ID;

    [Wired] private Node _rewardTooltip;
    [Wired] private Node _activeState;
    [Wired] private Node _inActiveState;
    [Wired] private Node _timerState;
    [Wired] private Node _button;
    [Wired] private Label _timerText;
    private bool _isInit;
    private bool _canShowByProvider;

    public bool IsAdsAvaliable => Manager.CanShowAds(VideoId);

    public int TimeToNextAds => Manager.GetTimeForNextAds(VideoId);

    private static AdvertisementManager Manager => GameRoot.Instance.AdvertisementManager;

    public void ShowAdsButton() => Manager.TryShowAds(VideoId);

    public void EnableTooltip(bool enabled) => _rewardTooltip.Active = enabled;

    protected override void ShowAfter()
    {
        base.ShowAfter();
        EnableTooltip(false);
        UpdateState();
        // The window can open many times, but a second subscription would run the handler twice.
        if (_isInit)
            return;

        _isInit = true;
        EventMessenger.Instance.AdvertisementWatched.Add(OnAdvertisementWatched);
        _canShowByProvider = Manager.CanShowAdsByProvider(VideoId);
    }

    protected override void OnUpdate()
    {
        if (TimeToNextAds is > 0 and var seconds)
            _timerText.Text = TextUtils.SecondsToString(seconds, limit: 2);
        else
            UpdateState();
    }

    private void OnAdvertisementWatched(AdvertisementWatchedEventArgs watched)
    {
        if (IsOpen)
            Hide();
    }

    private void UpdateState()
    {
        var isWaiting = TimeToNextAds > 0;
        // OnUpdate comes here repeatedly while no countdown runs. With no provider and the empty
        // message already up, nothing would change, so the manager isn't asked again.
        if (!_canShowByProvider && !isWaiting && _inActiveState.Active)
            return;

        var isAvailable = IsAdsAvaliable;
        // The states exclude one another: waiting hides both others, even if a video is available.
        _activeState.Active = _button.Active = isAvailable && !isWaiting;
        _inActiveState.Active = !isAvailable && !isWaiting;
        _timerState.Active = isWaiting;
    }

    private void ToggleTooltip() => EnableTooltip(!_rewardTooltip.Active);
}
