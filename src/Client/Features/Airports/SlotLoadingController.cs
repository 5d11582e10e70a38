/*
 * Shows one aircraft's current state and moves between the panels for buying, loading, flying and
 * idling. Set binds the line to an aircraft and subscribes to the rules' events; from then on
 * those events call UpdateState, which compares the new state with the one applied last and picks
 * the transition. During a transition the old panel may stay active until its motion ends, and the
 * idle panel waits for that. Disabling the line unsubscribes it and kills its motions, so it needs
 * another Set to follow changes again.
 */
namespace Hollowmere.Client.Features.Airports;

/// <summary>One line of the airport: the offer of an aircraft, its cargo boxes, its flight, or the way to its next order.</summary>
internal sealed partial class SlotLoadingController : Component
{
    private const float SlideTime = 0.3f;
    private const float FlyingReturnDelay = 1.2f;
    private const float IdleRise = 100;
    private const float ButtonDelay = 0.15f;

    [Wired] private Node _loadingStateParent;
    [Wired] private ClipPlayer _flyingStateParent;
    [Wired] private Node _buyStateParent;
    [Wired] private UiNode _idleStateParent;
    [Wired] private Label _destinationLabel;
    [Wired] private Label _hoursLabel;
    [Wired] private Label _hoursTextLabel;
    [Wired] private Label _minutesLabel;
    [Wired] private Label _minutesTextLabel;
    [Wired] private Button _acelerateButton;
    [Wired] private Label _accelerationButtonLabel2;
    [Wired] private Label _newAccelerationButtonLabel2;
    [Wired] private Node _tutorialAccelerationLabel;
    [Wired] private KitButton _buyButton;
    [Wired] private Label _levelRequirementLabel;
    [Wired] private UiNode _buttonRect;

    /// <summary>
    /// Null until Set has run, so the methods that read it count on that call.
    /// </summary>
    private TrainProp _currentTrainProp = null!;
    /// <summary>
    /// The state that is on screen, from which the next transition starts. It is null while the
    /// aircraft is on offer.
    /// </summary>
    private TrainBase? _currentTrainBase;
    private GameMessenger? _events;
    private Coroutine? _travelingRoutine;
    private Tween? _flyingMotion;
    /// <summary>
    /// Kept apart from _flyingMotion, which each UpdateState kills, so that a card on its way out
    /// can finish its slide.
    /// </summary>
    private Tween? _flyingAway;

    public enum State
    {
        Flying,
        Buy,
        Loading,
        Idle,
    }

    public bool isTutorial { get; set; }

    public UiNode BuyButton => _buyButton.UiNode;

    public UiNode AccelerateButton => _acelerateButton.UiNode;

    private static UserProfile UserProfile => Airport.Instance.UserProfile;

    private static GameApi GameAPI => Airport.Instance.GameAPI;

    /// <summary>
    /// Read from the profile at each call, so it can be ahead of _currentTrainBase while an event
    /// is being handled.
    /// </summary>
    private TrainBase? Train => UserProfile.TrainOf(_currentTrainProp);

    public void Set(TrainProp plane, TrainBase? train, Action<int>? onCarriageClick, bool useAnimation)
    {
        (_currentTrainProp, _currentTrainBase, _carriageClickCallback) = (plane, train, onCarriageClick);
        Listen();
        ShowVideoTime();
        // No state means that the aircraft hasn't been bought. Otherwise a non-zero preference for
        // this aircraft also asks for the animation, even if the caller didn't.
        if (train is null)
            SetBuyState();
        else
            UpdateState(train, useAnimation || Preferences.GetInt(AirportKit.TakeOrderKey(plane)) != 0);
    }

    /// <summary>Shows the state, moving to it from the one applied last.</summary>
    public void UpdateState(TrainBase train, bool useAnimation)
    {
        // Without animation there is no previous state, so no leaving motion starts and the other
        // panels are switched off at once.
        var previous = useAnimation ? _currentTrainBase : null;
        var isLeaving = previous is StayingTrain && train is not StayingTrain;
        _currentTrainBase = train;
        // The old countdown belongs to the earlier flight and would go on writing to the same
        // labels.
        _travelingRoutine?.Stop();
        _flyingMotion?.Kill();

        // A card on its way out keeps sliding, also when the state is shown again before it is gone.
        if (previous is TravellingTrain)
            _flyingAway = _flyingStateParent.UiNode.SlideYTo(FlyingAway, SlideTime).OnComplete(HideFlyingUnlessTravelling);
        if (isLeaving)
            SendBoxesAway();

        switch (train)
        {
            case IdleTrain:
                // While boxes or the flying card are on their way out, their panel is left active;
                // the idle panel appears when they are gone.
                SetState(State.Idle, disableAnotherStates: !isLeaving && previous is not TravellingTrain);
                break;
            case TravellingTrain flight when isLeaving:
                // Waits 1.1 - 2 * 0.2 = 0.7, so the flying card opens while the last of the boxes'
                // run is still playing.
                _flyingMotion = Tween.After(BoxAnimTime - 2 * FlyingOpenTime, () => SetTravelingState(flight, true)).OwnedBy(this);
                break;
            case TravellingTrain flight:
                SetTravelingState(flight, useAnimation);
                break;
            case StayingTrain standing:
                // With animation a flying card may stay active above the belt until its slide
                // ends.
                SetState(State.Loading, !useAnimation);
                SetCarriages(standing.Carriages, useAnimation);
                break;
        }
    }

    public void SetState(State state, bool disableAnotherStates)
    {
        Show(_buyStateParent, State.Buy);
        Show(_flyingStateParent.Node, State.Flying);
        Show(_loadingStateParent, State.Loading);
        // Switched off for each state, idle included, because ShowIdleWhenClear is what turns it
        // on.
        _idleStateParent.SetActive(false);
        StopCoroutine(nameof(ShowIdleWhenClear));
        if (state == State.Idle)
            StartCoroutine(ShowIdleWhenClear());

        // The requested panel is turned on. Another one survives if it was active and the caller
        // lets it stay: going from flying to idle with false keeps the card until its slide hides
        // it.
        void Show(Node panel, State own) => panel.SetActive(state == own || (panel.Active && !disableAnotherStates));
    }

    public void SetIdleState(bool useAnimation)
    {
        _idleStateParent.AnchoredY = -IdleRise;
        _idleStateParent.SlideYTo(0, SlideTime);
        SetState(State.Idle, useAnimation);
    }

    /// <summary>Lets the idle panel's button grow in.</summary>
    public void PlayAnimation()
    {
        // Earlier motions are dropped, so that a line enabled twice in a row starts again from the
        // small size.
        _buttonRect.KillTweens();
        _buttonRect.LocalScale = new Vector2(0.3f, 0);
        _buttonRect.ScaleTo(1, SlideTime).Delayed(ButtonDelay).Eased(Ease.OutBack);
    }

    protected override void OnCreate() => EventMessenger.Instance.AdvertisementWatched.Add(OnAdvertisementWatched);

    protected override void OnEnable() => PlayAnimation();

    protected override void OnDisable()
    {
        // Set is what subscribes again, so enabling the line by itself doesn't bring the events
        // back.
        StopListening();
        _flyingMotion?.Kill();
        _flyingAway?.Kill();
        _carriageSequence?.Kill();
        _carriageSequenceHide?.Kill();
    }

    // A lesson swaps the window's rules while it is open, so the line remembers whom it listens to.
    private void Listen()
    {
        // Set may be called repeatedly on the same line; dropping the old handlers first keeps an
        // event from being handled twice.
        StopListening();
        _events = GameAPI.Messenger;
        _events.TrainStateChanged += OnTrainStateChanged;
        _events.TrainCarriageStateChanged += OnTrainCarriageStateChanged;
        _events.TrainSpecialCarriageRemoved += SpecialCarriageRemoved;
    }

    private void StopListening()
    {
        _events?.TrainStateChanged -= OnTrainStateChanged;
        _events?.TrainCarriageStateChanged -= OnTrainCarriageStateChanged;
        _events?.TrainSpecialCarriageRemoved -= SpecialCarriageRemoved;
        // Forgetting the messenger makes a second call harmless.
        _events = null;
    }

    private void OnTrainStateChanged(City city, ValueChangedArgs<TrainBase> args)
    {
        if (Train is not { } train)
        {
            // The profile holds no state for this aircraft, so the line goes back to the offer.
            SetBuyState();
        }
        else if (train == args.New)
        {
            UpdateState(train, useAnimation: true);
            // Comes after the state change, because the choice of button depends on whether the
            // flying panel is active.
            UpdateAdsButton();
        }
    }

    private void SpecialCarriageRemoved(City city, TrainArgs args)
    {
        if (Train == args.Train)
            UpdateState(args.Train, useAnimation: false);
    }

    private IEnumerator ShowIdleWhenClear()
    {
        // The flying panel is switched off at the end of its slide, and the loading panel when the
        // boxes' run completes.
        while (_flyingStateParent.Node.Active || _loadingStateParent.Active)
            yield return null;

        _idleStateParent.SetActive(true);
    }

    private void SetBuyState()
    {
        SetState(State.Buy, disableAnotherStates: true);
        var requirements = _currentTrainProp.Requirements;
        // Without a level requirement this is 0, which counts as unlocked. With level 12 required,
        // a player at 12 may buy, and one at 11 sees the level text.
        var level = requirements.OfType<PlayerLevelRequirement>().FirstOrDefault()?.PlayerLevel ?? 0;
        var isUnlocked = UserProfile.Level >= level;
        _buyButton.Label.Text = AirportKit.Key("buy").Format(TextUtils.RequirementsToString(requirements));
        _buyButton.Node.Require<UIBuyTrainButton>().SetEnabled(isUnlocked);
        _levelRequirementLabel.Text = isUnlocked ? "" : AirportKit.Key("level").Format(level);
    }

    private void SetTravelingState(TravellingTrain flight, bool useAnimation)
    {
        var panel = _flyingStateParent.UiNode;
        // A slide out that is still running would pull against the card's return.
        _flyingAway?.Kill();
        // A hidden card is put in place before it is shown. An active one may be partly out, so it
        // stays where it is until BringFlyingBack moves it.
        if (!panel.Active)
            panel.AnchoredY = 0;

        SetState(State.Flying, !useAnimation);
        if (useAnimation)
            Tween.After(FlyingReturnDelay, () => BringFlyingBack(flight)).OwnedBy(this);
        else
            panel.AnchoredY = 0;

        _destinationLabel.Text = BuiltInTowns.NameOf(flight.DestinationUserId);
        _travelingRoutine = StartCoroutine(CountDown(flight));

        // The free label needs both the line's own flag and a running tutorial; it replaces the
        // prices on the buttons.
        var isFree = isTutorial && GameRoot.IsTutorialRunning;
        _accelerationButtonLabel2.Node.SetActive(!isFree);
        _newAccelerationButtonLabel2.Node.SetActive(!isFree);
        _tutorialAccelerationLabel.SetActive(isFree);
        UpdateAdsButton();
    }

    private void BringFlyingBack(TravellingTrain flight)
    {
        // Another state may have been applied during the delay, and then the card must not come
        // back.
        if (_currentTrainBase == flight)
            _flyingMotion = _flyingStateParent.UiNode.SlideYTo(0, SlideTime);
    }

    /// <summary>
    /// Decided when the slide ends, so the panel stays if a flight is the current state by then.
    /// </summary>
    private void HideFlyingUnlessTravelling() => _flyingStateParent.Node.SetActive(_currentTrainBase is TravellingTrain);

    private IEnumerator CountDown(TravellingTrain flight)
    {
        // Stops at the end time and leaves the last figures standing; the panel changes when the
        // state does.
        while (UserProfile.Time < flight.EndTime)
        {
            var left = TimeSpan.FromSeconds(flight.EndTime - UserProfile.Time);
            // With 7530 seconds left the figures are 02 hours and 05 minutes; with 330 they are 05
            // minutes and 30 seconds.
            var isShort = left.Hours < 1;
            _hoursLabel.Text = $"{(isShort ? left.Minutes : left.Hours):D2}";
            _hoursTextLabel.Text = AirportKit.Key(isShort ? "minutes" : "hours").GetLocalizedString();
            _minutesLabel.Text = $"{(isShort ? left.Seconds : left.Minutes):D2}";
            _minutesTextLabel.Text = AirportKit.Key(isShort ? "seconds" : "minutes").GetLocalizedString();

            // The price falls with the time, and the button must name what will be charged.
            _priceAcceleration = GameAPI.Utils.GetTrainAccelerationPrice(flight);
            _accelerationButtonLabel2.Text = _newAccelerationButtonLabel2.Text = $"{TextUtils.CashIcon} {_priceAcceleration}";
            yield return Wait.Seconds(1);
        }
    }
}
