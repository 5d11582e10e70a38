/*
 * Shows the state of one plane's train and moves the picture from the last state to the new one.
 * Set stores the plane and train, hides the controls, then either calls ShowAtRest or starts
 * DoAnimation. The animation ends by calling Set again with immediately true, which brings the
 * picture to rest and the controls back. While enabled, the component also calls Set itself when
 * its own train changes. Both buttons raise Selected and leave the decision to its listeners.
 */
namespace Hollowmere.Client.Features.Airports;

/// <summary>The picture of one aircraft: on its stand, being loaded or unloaded, or in the air.</summary>
internal sealed partial class SlotStateController : Component, IResetable
{
    private const string EmptyClip = "AirportEmptyState";
    private const string LoadingClip = "AirportLoadingState";
    private const string LoadingFinishClip = "AirportLoadingStateFinish";
    private const string UnloadingClip = "AirportUnloadingState";
    private const string UnloadingFinishClip = "AirportUnloadingStateFinish";
    private const string FlyingClip = "AirportFlying";
    /// <summary>
    /// These are the values of the note in Preferences. A fresh order is one whose note equals
    /// OrderTaken; any other value counts as none.
    /// </summary>
    private const int OrderTaken = 1;
    private const int OrderSeen = 2;
    private const float ForgetOrderDelay = 0.1f;

    [Wired] private Node _loadingStateParent;
    [Wired] private ClipPlayer _flyingStateParent;
    [Wired] private Node _activeElements;
    [Wired] private ClipPlayer _loadingState;
    [Wired] private ClipPlayer _idleState;
    [Wired] private ClipPlayer _unloadingState;
    [Wired] private Node _loadingIcon;
    [Wired] private Node _unloadingIcon;
    [Wired] private Node _loadButton;
    [Wired] private Node _idleButton;

    private TrainProp? _plane;
    private TrainBase? _train;
    private Coroutine? _routine;

    public Signal Selected { get; } = new();

    public UiNode LoadButton => (UiNode)_loadButton;

    public bool AnimationsEnabled { get; set; } = true;

    /// <summary>In the airport the line beside the picture has the controls, so the picture shows none.</summary>
    public bool IsAirportWindow { get; set; }

    /// <summary>
    /// The note lives in Preferences, so the code that takes the order needs no reference to the
    /// picture that will later show it.
    /// </summary>
    public static void NoteOrderTaken(TrainProp plane) => Preferences.SetInt(AirportKit.TakeOrderKey(plane), OrderTaken);

    public void Set(TrainProp plane, TrainBase? train, bool immediately)
    {
        // Read before the next line overwrites _train, since DoAnimation needs the old type to
        // choose the move.
        var previous = _train?.Type;
        (_plane, _train) = (plane, train);
        // With animations off the note is not read, so it stays for a later call. A fresh note
        // starts the animation even when immediately is true.
        var hasJustTakenOrder = AnimationsEnabled && TakeOrderNote(plane);
        // Despite its name, this node is the lock icon, shown while the plane has no train.
        _activeElements.SetActive(train is null);
        foreach (var control in new[] { _loadingIcon, _unloadingIcon, _loadButton, _idleButton })
            control.SetActive(false);

        // The move is from what the picture showed last: one that has shown nothing yet rests, an order just taken or not.
        if (hasJustTakenOrder || (AnimationsEnabled && train is not null && !immediately))
        {
            // Each routine ends by calling Set, so an older one left running would interrupt the
            // new move.
            _routine?.Stop();
            _routine = StartCoroutine(DoAnimation(previous));
        }
        else
            ShowAtRest();
    }

    public void Reset() => Selected.Clear();

    protected override void OnEnable() => EventMessenger.Instance.GameEvents.TrainStateChanged += OnTrainStateChanged;

    protected override void OnDisable() => EventMessenger.Instance.GameEvents.TrainStateChanged -= OnTrainStateChanged;

    private bool TakeOrderNote(TrainProp plane)
    {
        var key = AirportKit.TakeOrderKey(plane);
        var isNew = Preferences.GetInt(key) == OrderTaken;
        // Marking the note as seen keeps the Set call at the end of DoAnimation from finding a
        // fresh order and animating again.
        Preferences.SetInt(key, OrderSeen);
        GameRoot.Instance.InvokeDelay(ForgetShownOrderNote, ForgetOrderDelay);
        return isNew;
    }

    private void ForgetShownOrderNote()
    {
        if (_plane is not null)
            Preferences.Delete(AirportKit.TakeOrderKey(_plane));
    }

    /// <summary>
    /// The wait is over at once if the clip is not playing. A looping clip would hold it, so the
    /// flying clip is not waited for.
    /// </summary>
    private static IWait End(ClipPlayer element) => Wait.While(() => element.IsRunning && element.IsPlaying);

    private void OnTrainStateChanged(City city, ValueChangedArgs<TrainBase> args)
    {
        var profile = GameRoot.Instance.UserProfile;
        // The event tells of other planes' trains too, so a change counts here only if the new
        // train is the one this plane has now.
        if (_plane is null || profile.TrainOf(_plane) != args.New)
            return;

        AirportKit.StopFlightSoundUnlessFlying(profile);
        Set(_plane, args.New, immediately: false);
    }

    private void ShowAtRest()
    {
        // The first carriage decides for the whole train. With no carriages the pattern fails, and
        // the train shows as loading.
        var hasGoods = _train is StayingTrain { Carriages: [DeliveredCarriage or DetrainedCarriage, ..] };
        switch (_train)
        {
            case StayingTrain:
                // Progress 1 jumps to the clip's last pose, so the plane stands still with its
                // cargo in place instead of arriving again.
                Play(hasGoods ? _unloadingState : _loadingState, hasGoods ? UnloadingClip : LoadingClip).Progress = 1;
                break;
            case IdleTrain:
                Play(_idleState, EmptyClip).Progress = 1;
                break;
            case TravellingTrain:
                Play(_flyingStateParent, FlyingClip);
                AudioManager.Instance.OrNull()?.PlayUiSound(AirportKit.FlightSound, loop: true);
                break;
            default:
                // With no player shown, the stand's background stays on, which gives an empty
                // stand.
                ShowOnly(null);
                break;
        }

        // Set has already hidden the icons and buttons, so returning here leaves them hidden.
        if (IsAirportWindow)
            return;

        _unloadingIcon.SetActive(hasGoods);
        _loadingIcon.SetActive(_train is StayingTrain && !hasGoods);
        _loadButton.SetActive(_train is IdleTrain);
        _idleButton.SetActive(_train is StayingTrain or TravellingTrain);
    }

    /// <summary>
    /// A pair of states without a case plays nothing and goes straight to rest. From Idle to
    /// Staying, for example, the cargo slides in for 0.6 seconds, then Set shows the same clip at
    /// its end.
    /// </summary>
    private IEnumerator DoAnimation(TrainType? previous)
    {
        switch (previous, _train?.Type)
        {
            // Without a previous train, an idle one is shown landing.
            case (null, TrainType.Idle):
                yield return Show(_idleState, EmptyClip, "airport_land");
                break;
            case (TrainType.Staying, TrainType.Traveling):
                // Lets the cargo finish sliding in before the take-off clip replaces that movement
                // on the same player.
                yield return End(_loadingState);
                yield return Show(_loadingState, LoadingFinishClip, "airport_takeoff");
                break;
            case (TrainType.Traveling, TrainType.Staying):
                yield return Show(_unloadingState, UnloadingClip, "airport_land");
                break;
            case (TrainType.Staying, TrainType.Idle):
                yield return End(_unloadingState);
                yield return Show(_unloadingState, UnloadingFinishClip, "airport_takeoff");
                yield return Show(_idleState, EmptyClip);
                break;
            case (TrainType.Idle, TrainType.Staying):
                yield return Show(_loadingState, LoadingClip);
                break;
        }

        Set(_plane!, _train, immediately: true);
    }

    /// <summary>
    /// The clip starts during this call; the caller must yield the returned wait to hold back its
    /// next step.
    /// </summary>
    private IWait Show(ClipPlayer element, string clip, string? sound = null)
    {
        if (sound is not null)
            AudioManager.Play(sound);

        Play(element, clip);
        return End(element);
    }

    private ClipEntry Play(ClipPlayer element, string clip)
    {
        ShowOnly(element);
        return element.Play(clip);
    }

    private void ShowOnly(ClipPlayer? shown)
    {
        // The idle, loading and unloading players are children of this node and need it active,
        // while the sky stage is its sibling and replaces it.
        _loadingStateParent.SetActive(shown != _flyingStateParent);
        foreach (var element in new[] { _flyingStateParent, _loadingState, _idleState, _unloadingState })
            element.Node.SetActive(element == shown);
    }

    private void Select() => Selected.Raise();
}
