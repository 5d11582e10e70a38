/*
 * Shows a video bubble above the van while a van exists and its advertisement can be shown. Attach
 * ties the bubble to the van, and UpdateVisible is the one place that can turn it on. That check
 * is run by a timer, a new van, the main scene's start, a return from pause and, once a video has
 * been reported, a repeated call. A click opens the advertisement window, which takes it from
 * there.
 */
namespace Hollowmere.Client.Services.Advertising;

/// <summary>Floats over the visiting van while its video can be watched.</summary>
internal sealed class AdvertisementButton : Component
{
    private const float CheckSeconds = 8;
    private const float FirstRecheckSeconds = 10;
    private const float RecheckSeconds = 20;
    private const float DimScreen = 0.35f;
    private const float BlinkSeconds = 1.2f;

    [Wired] private TransformUI _transformUI;
    [Wired] private Node _container;
    /// <summary>
    /// Set at the first report and not cleared, so later videos don't start further repeating
    /// calls.
    /// </summary>
    private bool _invokeinitiated;
    private float _timer;

    /// <summary>
    /// False as well while there is no manager yet.
    /// </summary>
    public bool IsAdAvailable => GameRoot.Instance.AdvertisementManager?.CanShowAds(AdvertisementManager.CAR_ADS_ID) == true;

    private bool HasCar => _transformUI.AttachedTransform.IsAlive();

    public static AdvertisementButton Create()
    {
        var button = new AdvertisementButton { _transformUI = new TransformUI { Offset = new Vector3(0, 1, 0) } };
        button._container = Kit.Clickable(Kit.Bubble(out var screen, "Icons/Video"), button.OnClick).Named("VanVideo").Also(new KeepsOffTheHud { KeepsOffTheGuide = true, StaysOnTheScreen = true }).Inactive().Node;

        // The little screen flickers on, over and over, to draw the eye to the show.
        screen.Also(new CanvasGroup { Alpha = DimScreen }, new TvBlinj { Duration = BlinkSeconds, Curve = Curve.From(Ease.OutSine) });
        return button.Sized(0, 0).Also(button._transformUI, new WorldUIElement()).Holding(button._container);
    }

    public void UpdateVisible()
    {
        // Restarts the wait whoever asked for the check, so the timer's next one comes a full
        // CheckSeconds after the latest.
        _timer = 0;
        _container.Active = HasCar && IsAdAvailable;
    }

    public void OnClick()
    {
        if (!GameRoot.IsTutorialRunning)
            WindowsManager.Instance.ShowByUID(AdvertisementWindow.Id);
    }

    protected override void OnCreate()
    {
        // A visit to another town replaces the van, so the button listens even if there is one now.
        AICitizensManager.MovieCarReady = Attach;
        // A van that arrived before this button was created won't be announced again.
        if (AICitizensManager.MovieCar is { } car)
            Attach(car);
        MainSceneManager.MainSceneInitialized.Add(OnMainSceneInitialized);
    }

    protected override void OnDestroy()
    {
        AICitizensManager.MovieCarReady -= Attach;
        MainSceneManager.MainSceneInitialized.Remove(OnMainSceneInitialized);
        EventMessenger.Instance.AdvertisementWatched.Remove(OnAdvertisementWatched);
    }

    protected override void OnUpdate()
    {
        _timer += Time.Delta;
        // The second condition hides the bubble as soon as its van is gone, not up to 8 seconds
        // later. UpdateVisible then makes the container inactive, so it doesn't fire on every
        // frame.
        if (_timer > CheckSeconds || (_container.Active && !HasCar))
            UpdateVisible();
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
            UpdateVisible();
    }

    private void Attach(Node car)
    {
        _transformUI.AttachedTransform = car;
        UpdateVisible();
    }

    private void OnMainSceneInitialized()
    {
        EventMessenger.Instance.AdvertisementWatched.Add(OnAdvertisementWatched);
        UpdateVisible();
    }

    private void OnAdvertisementWatched(AdvertisementWatchedEventArgs watched)
    {
        // Failed videos are reported through the same event, so they hide the bubble too. The
        // timer keeps running: if it stands at 5 seconds, OnUpdate checks again about 3 seconds
        // later and may bring the bubble back.
        _container.Active = false;
        if (_invokeinitiated)
            return;

        _invokeinitiated = true;
        CallRepeatedly(FirstRecheckSeconds, RecheckSeconds, UpdateVisible);
    }
}
