namespace Hollowmere.Client.World.Selection;

/// <summary>Opens the advertisement window when the collider of its node is clicked, at most once a second.</summary>
internal sealed class WorldObjectWindow : Component, IPressHandler
{
    private const float Pause = 1;
    private const int AdCarPlacement = 1;

    private float _delay = Pause;

    private bool CanShow =>
        _delay < 0
        && !GameRoot.IsTutorialRunning
        && !GameRoot.Instance.AdvertisementManager.CanShowAds(AdCarPlacement)
        && !WindowsManager.Instance.IsShownAny()
        && !PopupManager.Instance.IsShownAny();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!CanShow)
            return;

        _delay = Pause;
        WindowsManager.Instance.ShowByUID("AdvertisementWindow");
    }

    protected override void OnUpdate() => _delay -= Time.Delta;
}
