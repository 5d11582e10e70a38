namespace Hollowmere.Client.Ui.Anchored;

/// <summary>The timer over a busy building, plot, field, island or ship, which opens into a tooltip with a button to hurry it.</summary>
/// <remarks>It places its balloon after it has followed its object this frame.</remarks>
[RunOrder(101)]
internal partial class WorldObjectUIController : WorldUIElement
{
    private const int TimeUnits = 2;

    /// <summary>How far from the screen's sides the balloon stays, clear of the columns of buttons there, in the canvas's units.</summary>
    private const float SideMargin = 136;

    /// <summary>How far below the screen's top the balloon stays, clear of the bars and counters there, in the canvas's units.</summary>
    private const float TopMargin = 150;

    /// <summary>How far above the screen's foot the balloon stays, clear of the buttons in its corners, in the canvas's units.</summary>
    private const float BottomMargin = 150;

    /// <summary>How far below a timer that stands apart a turned-over balloon hangs, in the balloon's parent's units.</summary>
    private const float TimerGap = 8;

    /// <summary>How near the balloon's corners its tail may go, in the balloon's units.</summary>
    private const float TailRoom = 44;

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

    /// <summary>Where the template puts the balloon, and its tail when it has one.</summary>
    [NotCloned] private (Vector2 Place, Vector2 Pivot)? _rest;

    [NotCloned] private UiNode? _tail;

    [NotCloned] private bool _turned;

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

    /// <summary>The pill that counts down the time left, where the object shows one.</summary>
    public UiNode? TimeLeftPill => _timeLeftBlock as UiNode;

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

    protected override void OnLateUpdate()
    {
        if (_background is UiNode { ActiveInScene: true } balloon)
            PlaceBalloon(balloon);
    }

    /// <summary>
    /// Keeps the balloon whole on the screen, clear of the HUD along its edges: at the sides it slides in, and its tail slides the
    /// other way to keep pointing at the object; past the top it hangs below the object with its tail up, sliding down as far as
    /// the bars there when the object itself is that high; above the foot it rises. The camera stays where the player put it.
    /// </summary>
    private void PlaceBalloon(UiNode balloon)
    {
        if (_rest is not var (place, pivot))
        {
            _rest = (place, pivot) = (balloon.AnchoredPosition, balloon.Pivot);
            _tail = balloon.Children.FirstOrDefault(child => child.Name == "BalloonTail") as UiNode;
        }

        var rect = balloon.WorldRect;
        var perUnit = rect.Width / (balloon.Width * balloon.LocalScale.X);
        if (!(perUnit > 0))
            return;

        // The anchor, in pixels, and where the template's place would put the balloon's lower left corner; then its upper edge.
        var anchor = rect.Min + balloon.Pivot * rect.Size - balloon.AnchoredPosition * perUnit;
        var rest = anchor + place * perUnit - pivot * rect.Size;
        var scale = Screen.Height / Screen.ReferenceSize.Y;
        var (left, right) = (SideMargin * scale, Screen.Width - SideMargin * scale);
        var (bottom, top) = (BottomMargin * scale, Screen.Height - TopMargin * scale);

        var turned = rest.Y + rect.Height > top && anchor.Y - place.Y * perUnit - rect.Height >= bottom;
        var upper = turned ? anchor.Y - place.Y * perUnit : rest.Y + rect.Height;
        if (turned && _timeLeftBlock is UiNode { ActiveInScene: true } timer && !timer.IsWithin(balloon))
            upper = Math.Min(upper, timer.WorldRect.Min.Y - TimerGap * perUnit);
        upper = Math.Clamp(Math.Min(upper, top), Math.Min(bottom + rect.Height, top), top);
        var x = rect.Width > right - left ? (left + right - rect.Width) / 2 : Math.Clamp(rest.X, left, right - rect.Width);
        var corner = new Vector2(x, upper - rect.Height);

        var newPivot = turned ? pivot with { Y = 1 } : pivot;
        balloon.Pivot = newPivot;
        balloon.AnchoredPosition = (corner + newPivot * rect.Size - anchor) / perUnit;
        if (_tail is null)
            return;

        if (turned != _turned)
            Kit.TurnBalloonTail(_tail, turned ? Align.Top : Align.Bottom);
        _turned = turned;
        var room = Math.Max(balloon.Width / 2 - TailRoom, 0);
        _tail.AnchoredX = Math.Clamp((anchor.X - (corner.X + rect.Width / 2)) / (perUnit * balloon.LocalScale.X), -room, room);
    }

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
