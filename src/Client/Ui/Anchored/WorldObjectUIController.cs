namespace Hollowmere.Client.Ui.Anchored;

/// <summary>The timer over a busy building, plot, field, island or ship, which opens into a tooltip with a button to hurry it.</summary>
internal partial class WorldObjectUIController : WorldUIElement
{
    private const int TimeUnits = 2;

    [Wired] protected Button _showAdsButton;
    [Wired] protected Button _accelerateButton;
    [Wired] protected Node _timeLeftBlock;
    [Wired] protected Label? _objectName;
    [Wired] protected Label _acceleratePrice;
    [Wired] protected Label _timeLeft;
    [Wired] protected Slider? _timeLeftProgress;
    [Wired] protected Node _background;
    [Wired] protected Node? _hideElement;
    [Wired] protected Node? _timerBG;
    [Wired] protected Node _videoRewardPanel;
    [Wired] protected Label _videoRewardTimer;
    [Wired] protected Label? _cloneTimeLeft;

    public bool IsExpansion { get; set; }

    /// <summary>The colour of the time without the tooltip.</summary>
    public Color DefoultColor { get; set; } = Color.White;

    /// <summary>The colour of an expansion's time on the tooltip.</summary>
    public Color DarkColor { get; set; } = Color.White;

    public virtual int AdsPlacementId => 0;

    public bool IsTooltipShow => _objectName is { Node.ActiveInScene: true } && _accelerateButton.Node.ActiveInScene;

    public string ObjectName
    {
        get => _objectName?.Text ?? "empty";
        set => _objectName?.Text = value;
    }

    public Button AccelerateButton => _accelerateButton;

    /// <summary>The panel that floats over the object while its tooltip shows.</summary>
    public UiNode? Balloon => _background as UiNode;

    public Node AdsAccelerationPanel => _videoRewardPanel;

    public Signal OnAccelerateClick => _accelerateButton.Clicked;

    public Signal OnShowAdsClick => _showAdsButton.Clicked;

    public void SetTime(int timeLeft, int totalTime)
    {
        _timeLeft.Text = TextUtils.SecondsToString(timeLeft, TimeUnits);
        _timeLeftProgress?.Value = 1 - (float)timeLeft / totalTime;
        _cloneTimeLeft?.Text = _timeLeft.Text;
    }

    public void SetAccelerationPrice(int price) => SetAccelerationPrice(new CashRequirement(price));

    public void SetAccelerationPrice(RequirementBase requirement) => _acceleratePrice.Text = TextUtils.RequirementsToString([requirement]);

    /// <param name="timeAds">The seconds that watching a video takes off.</param>
    public void SetActiveAccelerationForAds(int timeAds) => _videoRewardTimer.Text = $"-{TextUtils.SecondsToString(timeAds, TimeUnits)}";

    public bool CanShowAccelerateForAds() =>
        GameRoot.Instance.AdvertisementManager is { Initialized: true } ads && ads.CanShowAdsByProvider(AdsPlacementId);

    public virtual void ShowTooltip()
    {
        _hideElement?.SetActive(true);
        SwitchTooltip(shown: true);
        if (IsExpansion)
            _timeLeft.Color = DarkColor;
        _timerBG?.SetActive(false);
    }

    public virtual void HideTooltip()
    {
        if (_hideElement is not null)
        {
            _hideElement.SetActive(true);
            _timeLeft.Color = DefoultColor;
            _timerBG?.SetActive(true);
        }

        SwitchTooltip(shown: false);
    }

    /// <summary>
    /// Takes the selection outline off the thing in the world, and tells whether there is such a thing. The tooltips of those that
    /// have one, buildings and expansions, close when a window opens.
    /// </summary>
    protected virtual bool TryRemoveOutline() => false;

    protected override void OnStart() => WindowsManager.Instance.WindowShown.Add(OnWindowShown);

    private void SwitchTooltip(bool shown)
    {
        _accelerateButton.Node.SetActive(shown);
        _acceleratePrice.Node.SetActive(shown);
        _objectName?.Node.SetActive(shown);
        _background.SetActive(shown);
    }

    private void OnWindowShown(Window window)
    {
        if (IsTooltipShow && TryRemoveOutline())
            HideTooltip();
    }
}
