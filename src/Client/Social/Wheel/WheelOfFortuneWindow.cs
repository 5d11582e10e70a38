/*
 * Shows the wheel, its prizes and the ways to pay for a spin, and keeps them in step with the
 * rules. ShowAfter places the slots once, hooks up the drum and starts the lights; OnUpdate counts
 * down to the next free spin. UpdateWindow chooses the buttons from two facts: whether a spin is
 * under way and whether a free one is due. During a spin the labels keep the set that was drawn
 * from, and ShowCurrentPrizes brings in the wheel's new prizes later.
 */
namespace Hollowmere.Client.Social.Wheel;

/// <summary>The wheel of fortune. The rules draw and pay the prize first; the drum then only has to stop on it.</summary>
internal sealed partial class WheelOfFortuneWindow : Window, IKeepsInSight
{
    public const string Id = "WheelOfFortune";

    private const string HelpPool = "helperWheelFortune";
    /// <summary>
    /// Even, so that lamps 15 and 0, which are neighbours, never share a parity.
    /// </summary>
    private const int LightsCount = 16;
    private const float SlotRadius = 130;
    private const float ChaseSeconds = 0.15f;
    private const float BlinkSeconds = 0.5f;

    /// <summary>
    /// Filled once by PlaceSlots; slot i shows prize i, which is how the drawn index finds its
    /// slot.
    /// </summary>
    private readonly List<IconAmount> _rewards = [];

    [Wired] private Node _rewardsContainer;
    [Wired] private IconAmount _slotTemplate;
    [Wired] private SpinRotation _spinnigDrum;
    [Wired] private UiNode _wheel;
    [Wired] private Image _chest;
    [Wired] private Label _invitation;
    [Wired] private KitButton _playForFreeButton;
    [Wired] private KitButton _playByCashButton;
    [Wired] private KitButton _adsButton;
    [Wired] private KitButton _helperButton;
    [Wired] private Button _closeButton;
    [Wired] private Label _cashForPlay;
    [Wired] private Node _timer;
    [Wired] private Label _timerHours;
    [Wired] private Label _timerMinutes;
    [Wired] private Label _timerSeconds;
    [Wired] private Node[] _lightsOn;
    [Wired] private Node[] _lightsOff;
    [Wired] private Node _shadow;
    [Wired] private Node _blockPanel;

    /// <summary>The prizes that the slots show. The rules replace the wheel's own as soon as they grant a spin.</summary>
    private RewardBase[] _rewardBases = [];
    /// <summary>
    /// Set and cleared by the drum's callbacks; it tells RunLights which pattern to play.
    /// </summary>
    private bool _wheelIsSpinning;
    /// <summary>
    /// Seconds left at the last UpdateTimer. At zero or below, OnUpdate rests until UpdateWindow
    /// starts a new countdown.
    /// </summary>
    private int _freeTimer;

    public override bool CanCloseByEscape => !IsSpinRotating && !IsSpinAvailable && WindowState == WindowState.Opened;

    /// <summary>From the moment that a spin is granted until the drum has stopped.</summary>
    public bool IsSpinAvailable => _spinnigDrum.SpinAvaliable;

    public bool IsSpinRotating => _spinnigDrum.IsInMotion;

    public KitButton FreePlayButton => _playForFreeButton;

    /// <summary>The wheel with its prizes, which a guide's words about its first spin must not hide.</summary>
    public IEnumerable<UiNode> InSight => [_wheel];

    /// <summary>The wheel fills the window's left side, so the speaker stands right of it, in front of the buttons.</summary>
    public bool SpeakerStepsPast => true;

    /// <summary>The chest and the invitation over the buttons, which tell what the wheel is for.</summary>
    public IEnumerable<UiNode> BesideTheSteppedSpeaker => [_chest.UiNode, _invitation.UiNode];

    public IReadOnlyList<IconAmount> RewardObjects => _rewards;

    public IReadOnlyList<Node> LightsOn => _lightsOn;

    public IReadOnlyList<Node> LightsOff => _lightsOff;

    private static GameRoot Root => GameRoot.Instance;

    /// <summary>
    /// Null is ruled out for an open window by ShowBefore, which breaks off the opening when the
    /// profile has no wheel.
    /// </summary>
    private static WheelOfLuck Wheel => Root.UserProfile.WheelOfLuck!;

    private static int SpinCashPrice => Root.DiveDictionary.Constants.WheelOfLuck.SpinCashPrice;

    private static float AnglePerSector => 360f / Wheel.Rewards.Count;

    /// <summary>
    /// Zero or negative once a free spin is due.
    /// </summary>
    private static int TimeLeft => Wheel.NextSpinTime - Root.UserProfile.Time;

    public void ShowHelper() => HelperPopup.ShowPages(HelpPool, "Fortune Wheel");

    protected override void OnStart()
    {
        HelperPopup.DisableWhileShown(_helperButton);
        // Runs on the game root, so the StopAllCoroutines of a closing window doesn't end the
        // wait.
        Root.StartCoroutine(WaitForAdvertisementManager());
    }

    protected override void ShowBefore(WindowEventArgs args) => args.Break = Root.UserProfile.WheelOfLuck is null;

    protected override void ShowAfter()
    {
        SetBlocked(false);
        if (_rewards.Count == 0)
            PlaceSlots();

        // Assigned, not added, so showing the window again doesn't stack a second handler.
        _spinnigDrum.SpinCompleted = OnSpinCompleted;
        _spinnigDrum.SpinStarted = OnSpinStarted;
        UpdateWindow();
        UpdateAdsButton();
        // A spin still under way keeps the labels it was drawn from.
        if (!IsSpinAvailable)
            ShowCurrentPrizes();
        StartCoroutine(RunLights());
    }

    protected override void HideAfter()
    {
        base.HideAfter();
        // Ends RunLights, of which ShowAfter would otherwise start another at each showing.
        StopAllCoroutines();
    }

    protected override void OnUpdate()
    {
        if (_freeTimer <= 0)
            return;

        UpdateTimer();
        // Passes only in the frame in which the countdown reaches zero. If that happens during a
        // spin, OnSpinCompleted refreshes the window instead.
        if (_freeTimer > 0 || IsSpinAvailable)
            return;

        UpdateWindow();
        ShowCurrentPrizes();
    }

    private static void SwitchEveryOther(Node[] lights, int parity)
    {
        for (var i = 0; i < LightsCount; i++)
            lights[i].SetActive(i % 2 == parity);
    }

    /// <summary>
    /// Degrees run counterclockwise from the right, so 90 is the top.
    /// </summary>
    private static Vector2 OnCircle(float radius, float degrees) =>
        radius * new Vector2(MathF.Cos(float.DegreesToRadians(degrees)), MathF.Sin(float.DegreesToRadians(degrees)));

    private void PlaceSlots()
    {
        for (var i = 0; i < Wheel.Rewards.Count; i++)
        {
            // Slots go clockwise from the top. With 8 prizes, slot 2 has a turn of 90: it sits at
            // 0 degrees, which is (130, 0), and is rotated by -90 so that its foot points to the
            // hub.
            var turn = i * AnglePerSector;
            var slot = _slotTemplate.Clone(_rewardsContainer).Named($"reward_{i}_startAngle_{90 - turn}").Rotated(-turn);
            slot.UiNode.AnchoredPosition = OnCircle(SlotRadius, 90 - turn);
            slot.Node.SetActive(true);
            _rewards.Add(slot);
        }
    }

    private void ShowCurrentPrizes()
    {
        _rewardBases = [.. Wheel.Rewards];
        LabelSlots();
    }

    private void LabelSlots()
    {
        // Zip stops at the shorter list, and a prize of a kind not named below leaves its slot's
        // old label.
        foreach (var (slot, prize) in _rewards.Zip(_rewardBases))
        {
            if (prize is CoinsReward coins)
                slot.Set(Sprites.Get("Icons/Coins"), $"{coins.Coins}");
            else if (prize is CashReward cash)
                slot.Set(Sprites.Get("Icons/Cash"), $"{cash.Cash}");
            else if (prize is MaterialReward material)
                slot.Set(material.Product.GetSprite(), $"{material.Count}");
        }
    }

    private void UpdateWindow()
    {
        var isFree = TimeLeft < 1;
        _playForFreeButton.Node.SetActive(!IsSpinAvailable && isFree);
        _playByCashButton.Node.SetActive(!IsSpinAvailable && !isFree);
        _timer.SetActive(!IsSpinAvailable && !isFree);
        // The timer, price and lights are left alone during a spin; OnSpinCompleted comes back
        // here to set them.
        if (IsSpinAvailable)
            return;

        SetLit(false);
        if (!isFree)
        {
            _cashForPlay.Text = $"{Kit.Inline("Icons/Cash")} {SpinCashPrice}";
            UpdateTimer();
        }

        UpdateAdsButton();
    }

    private void UpdateTimer()
    {
        // Kept unclamped, since OnUpdate needs to see it reach zero; only the shown time is held
        // at 0. 3725 seconds read 01:02:05.
        _freeTimer = TimeLeft;
        var left = TimeSpan.FromSeconds(Math.Max(0, _freeTimer));
        _timerHours.Text = $"{left.Hours:D2}";
        _timerMinutes.Text = $"{left.Minutes:D2}";
        _timerSeconds.Text = $"{left.Seconds:D2}";
    }

    private void SetBlocked(bool isBlocked)
    {
        _blockPanel.SetActive(isBlocked);
        _closeButton.Node.SetActive(!isBlocked);
    }

    private void SetLit(bool isLit)
    {
        // The shadow and the lit ring exclude each other. The unlit lamps aren't touched here, as
        // RunLights switches them.
        _shadow.SetActive(!isLit);
        foreach (var light in _lightsOn)
            light.SetActive(isLit);
    }

    /// <summary>While the drum turns the lit lamps chase round it; at rest both rings blink by turns.</summary>
    private IEnumerator RunLights()
    {
        // The flag is read only between patterns, so a chase may begin up to a second after the
        // drum, when both halves of a blink have run out.
        for (var step = 0; ;)
        {
            if (_wheelIsSpinning)
            {
                step++;
                SwitchEveryOther(_lightsOn, step % 2);
                yield return Wait.Seconds(ChaseSeconds);
                continue;
            }

            for (var parity = 0; parity < 2; parity++)
            {
                // The rings get opposite parities: while the even lamps are lit, the odd places
                // show their unlit twins.
                SwitchEveryOther(_lightsOn, parity);
                SwitchEveryOther(_lightsOff, 1 - parity);
                yield return Wait.Seconds(BlinkSeconds);
            }
        }
    }
}
