/*
 * Slides the port's two buttons up when the panel is shown and down when it begins to hide.
 * OnCreate records where the template put them and parks them at the hide positions; ShowButtons
 * and HideButtons then tween between these two places, with one flag to tell which way they last
 * went. Clicks are passed on to the PortPanelContent that the panel was shown with.
 */
namespace Hollowmere.Client.Features.Ports;

/// <summary>The port's two buttons, home and ships, which slide in from below the screen.</summary>
internal sealed class PortPanel : Window
{
    public const string Id = "PortPanel";

    public const float HOME_BUTTON_HIDE_POS = -160;
    public const float SHIPS_BUTTON_HIDE_POS = -123;

    [Wired] private KitButton _homeButton;
    [Wired] private KitButton _shipsButton;

    private float _homeButtonTopPos;
    private float _shipsButtonTopPos;
    private Tween? _homeButtonsSequence;
    private Tween? _shipsButtonSequnce;
    /// <summary>
    /// Tells where the buttons are heading, not whether they have arrived: it flips as soon as a
    /// slide starts, so a repeated call does not restart it.
    /// </summary>
    private bool _isMainButtonShows;

    public KitButton HomeButton => _homeButton;

    public KitButton ShipsButton => _shipsButton;

    public void HomeButtonClick() => GetContent<PortPanelContent>()?.HomeButtonClick();

    public void ShipsButtonClick() => GetContent<PortPanelContent>()?.ShipsButtonClcik();

    public void ShowButtons()
    {
        if (_isMainButtonShows)
            return;

        StopSlides();
        _homeButtonsSequence = _homeButton.UiNode.SlideYTo(_homeButtonTopPos, 0.25f).Eased(Ease.OutBack);
        _shipsButtonSequnce = _shipsButton.UiNode.SlideYTo(_shipsButtonTopPos, 0.35f).Eased(Ease.OutBack);
        _isMainButtonShows = true;
    }

    public void HideButtons()
    {
        if (!_isMainButtonShows)
            return;

        StopSlides();
        _homeButtonsSequence = _homeButton.UiNode.SlideYTo(HOME_BUTTON_HIDE_POS, 0.3f).Eased(Ease.InOutQuad);
        _shipsButtonSequnce = _shipsButton.UiNode.SlideYTo(SHIPS_BUTTON_HIDE_POS, 0.3f).Eased(Ease.InOutQuad);
        _isMainButtonShows = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The resting places must be read before the buttons are moved: read afterwards, they
        // would equal the hide positions and ShowButtons would slide nowhere.
        _homeButtonTopPos = _homeButton.UiNode.AnchoredY;
        _shipsButtonTopPos = _shipsButton.UiNode.AnchoredY;
        _homeButton.UiNode.AnchoredY = HOME_BUTTON_HIDE_POS;
        _shipsButton.UiNode.AnchoredY = SHIPS_BUTTON_HIDE_POS;
    }

    protected override void ShowAfter()
    {
        base.ShowAfter();
        // Cleared so that the guard in ShowButtons cannot skip the slide on a new showing.
        _isMainButtonShows = false;
        ShowButtons();
    }

    protected override void HideBefore(WindowEventArgs args)
    {
        base.HideBefore(args);
        HideButtons();
    }

    /// <summary>
    /// Runs before new slides start, so that no button's Y is driven by two tweens. Both fields are
    /// null before the first showing.
    /// </summary>
    private void StopSlides()
    {
        _homeButtonsSequence?.Kill();
        _shipsButtonSequnce?.Kill();
    }

    [Template(Id)]
    private static PortPanel Template() => Kit.Overlay<PortPanel>(QueueLevel.Uncontrolled, panel =>
    [
        panel._homeButton = Kit.SquareButton("Icons/Home", PortKit.Key("home"), panel.HomeButtonClick, Hue.Gold, HudKit.ShopButtonSize)
            .Named("Home").At(Align.BottomRight, -HudKit.Margin, HudKit.Margin),
        panel._shipsButton = Kit.SquareButton("Icons/Ship", PortKit.Key("ships"), panel.ShipsButtonClick, Hue.Blue, HudKit.ButtonSize)
            .Named("Ships").At(Align.BottomRight, -HudKit.Margin - HudKit.ShopButtonSize - HudKit.Gap, HudKit.Margin),
    ]);
}
