/*
 * Shows one truck as a card with three layers, of which SetState makes exactly one active. Set
 * receives the truck's definition and its state: no state means it can be bought, a charging state
 * starts a countdown coroutine, any other means ready. A purchase and the end of a charge both ask
 * the purchase window to update its trucks. The countdown must be stopped before another state is
 * shown, which Set and UpdateState do through StopCharging.
 */
namespace Hollowmere.Client.Features.Markets;

/// <summary>One of the viewer's trucks: ready, charging after a purchase, or still to be bought.</summary>
internal sealed class MarketTruckElement : Component
{
    public const float Width = 250;
    public const float Height = 190;

    [Wired] private Node _chargingStateParent;
    [Wired] private ProgressBar _batterySlider;
    [Wired] private Node _readyStateParent;
    [Wired] private Node _buyStateParent;
    [Wired] private KitButton _buyButton;
    [Wired] private Label _levelRequirementLabel;
    [Wired] private Node _plus;

    private TruckProp? _prop;
    private Coroutine? _chargingCountdown;

    /// <summary>The remaining time when the charge was first shown, which is the bar's whole length.</summary>
    private int? _chargeLength;

    public enum State
    {
        Ready,
        Buy,
        Charging,
    }

    public State Shown { get; private set; }

    private static GameApi Api => GameRoot.Instance.API;

    public static MarketTruckElement Create()
    {
        var truck = new MarketTruckElement();
        var ready = Kit.Layer("Ready", Kit.Icon("Icons/Truck", 110).At(0, 20), Kit.Note(MarketWindow.Key("truck_ready"), 220).At(0, -56));
        var charging = Kit.Layer("Charging",
            Kit.Icon("Icons/Truck", 90).At(0, 34).Tinted(Kit.Slate.WithAlpha(0.6f)),
            truck._batterySlider = Kit.Timer(210, 46).At(0, -50));
        var buy = Kit.Layer("Buy",
            truck._plus = Kit.Icon("Ui/Buttons/Plus", 70).At(0, 40).Node,
            truck._levelRequirementLabel = Kit.Note(width: 220).At(0, -10),
            truck._buyButton = Kit.Button("", truck.OnBuyButtonClick, width: 200, height: 64).Named("BuyTruck").At(Align.Bottom, y: 10));
        (truck._readyStateParent, truck._chargingStateParent, truck._buyStateParent) = (ready, charging, buy);
        Kit.Card(Width, Height, ready, charging, buy).Named("Truck").Also(truck);
        return truck;
    }

    /// <summary>
    /// A null state stands for a truck the player does not own; buyAvailable matters only then.
    /// </summary>
    public void Set(TruckProp prop, GlobalMarketTruckBase? state, bool buyAvailable)
    {
        _prop = prop;
        if (state is not null)
        {
            UpdateState(state);
            return;
        }

        StopCharging();
        SetState(State.Buy);
        // The level is left out of the button's text, as it has a label of its own.
        _buyButton.Label.Text = TextUtils.RequirementsToString(prop.Requirements.Where(requirement => requirement is not PlayerLevelRequirement));
        var level = prop.Requirements.OfType<PlayerLevelRequirement>().FirstOrDefault();
        // Reaching the level is enough: with 12 required, level 11 is too low and 12 is not.
        // Without a level requirement this is false.
        var tooLow = level is not null && GameRoot.Instance.UserProfile.Level < level.PlayerLevel;
        // A level too low hides both button and plus, while buyAvailable being false hides the
        // button alone.
        _buyButton.Node.SetActive(!tooLow && buyAvailable);
        _plus.SetActive(!tooLow);
        _levelRequirementLabel.Text = tooLow ? MarketWindow.Key("truck_level").Format(level!.PlayerLevel) : "";
    }

    public void OnBuyButtonClick() => TryBuyTruck(useMoney: false);

    public ActionResult TryBuyTruck(bool useMoney)
    {
        var result = BuyTruck(useMoney);
        // The handler gets a retry that runs the same purchase with useMoney set.
        ActionErrorsHandler.Instance.ProcessError(result, () => TryBuyTruck(true));
        return result;
    }

    public ActionResult BuyTruck(bool useMoney)
    {
        // Before the first Set there is no truck to buy.
        if (_prop is null)
            return ActionResult.InvalidInputs;

        var command = new BuyTruckCommand { TruckProp = _prop, UseMoney = useMoney };
        var result = MainSceneManager.SendIfOk(Api.Actions.BuyTruck(_prop, useMoney), command);
        if (!result.IsOk)
            return result;

        Log.Info("Action Complite");
        WindowsManager.Instance.GetWindowById<MarketPurchaseWindow>(MarketPurchaseWindow.Id)?.UpdateTrucks();
        return result;
    }

    /// <summary>
    /// Ends the countdown but keeps the charge length, so a later Set during the same charge
    /// continues the bar at the right place.
    /// </summary>
    protected override void OnDisable() => StopCharging();

    private void UpdateState(GlobalMarketTruckBase state)
    {
        // A second countdown beside the old one would drive the same bar.
        StopCharging();
        if (state is ChargingGlobalMarketTruck charging)
        {
            SetState(State.Charging);
            _chargingCountdown = StartCoroutine(DoCharging(charging));
        }
        else
        {
            // Forgotten here so that the next charge measures its own length.
            _chargeLength = null;
            SetState(State.Ready);
        }
    }

    private void SetState(State state)
    {
        Shown = state;
        _buyStateParent.SetActive(state == State.Buy);
        _readyStateParent.SetActive(state == State.Ready);
        _chargingStateParent.SetActive(state == State.Charging);
    }

    private void StopCharging()
    {
        StopCoroutine(_chargingCountdown);
        _chargingCountdown = null;
    }

    private IEnumerator DoCharging(ChargingGlobalMarketTruck charging)
    {
        var profile = GameRoot.Instance.UserProfile;
        // Only the first countdown of a charge sets the length. First seen with 120 seconds left,
        // the bar stands at 1 - 90/120 = 0.25 when 90 remain; starting again at 60 still divides
        // by 120 and gives 0.5. At least 1, as it is a divisor.
        _chargeLength ??= Math.Max(1, charging.EndTime - profile.Time);
        while (profile.Time < charging.EndTime)
        {
            var left = charging.EndTime - profile.Time;
            _batterySlider.Set(1 - (float)left / _chargeLength.Value, TextUtils.SecondsToString(left));
            yield return Wait.Seconds(1);
        }

        // Both are cleared before the window is told, so that a Set coming from there finds no
        // countdown to stop and no old length.
        _chargeLength = null;
        _chargingCountdown = null;
        WindowsManager.Instance.GetWindowById<MarketPurchaseWindow>(MarketPurchaseWindow.Id)?.UpdateTrucks();
    }
}
