/*
 * Hangs a clickable marker over the finished wheel building while a free spin is due. OnStart
 * registers Init, which subscribes to the finished sync, the own town being shown and building
 * changes, and starts a periodic check. These all end in ForceUpdateTooltip, which decides anew
 * whether to show the marker, so it may be called at any time and any number of times.
 */
namespace Hollowmere.Client.Social.Wheel;

/// <summary>The marker over the wheel of fortune that says that a free spin is due.</summary>
internal sealed class WheelFortuneTooltipController : WorldUIElement
{
    private const string BuildingName = "Wheel of Fortune";
    private const string OwnTownState = "PlayerCity";
    private const float HeightInFootprints = 1.3f;
    private const float FirstCheckDelay = 1;
    private const float CheckInterval = 5;
    private const float CompletionDelay = 0.5f;

    [Wired] private TransformUI _transformUi;
    [Wired] private Node _body;

    private GameMessenger? _events;
    private Coroutine? _periodicUpdate;

    /// <summary>What is seen and pressed.</summary>
    public Node Body => _body;

    private static GameRoot Root => GameRoot.Instance;

    public static WheelFortuneTooltipController Create()
    {
        var marker = new WheelFortuneTooltipController { _transformUi = new TransformUI() };
        // Only the body starts inactive and is switched later; the component's own node stays out
        // of it, so hiding the marker doesn't stop the checks.
        marker._body = Kit.Clickable(Kit.Bubble(out _, "Icons/Wheel"), marker.ShowWindow).Named("WheelMarker").Also(new KeepsOffTheHud()).Inactive().Node;
        return marker.Sized(0, 0).Also(marker._transformUi).Holding(marker._body);
    }

    public void ForceUpdateTooltip()
    {
        // A delayed call or a signal may arrive after the node is destroyed or before the profile
        // has a wheel.
        if (IsDestroyed || Root.API?.Profile.WheelOfLuck is null)
            return;

        var isDue = Root.API.Utils.HasFreeWheelOfLuckSpin();
        // This may return without attaching anything; an earlier attachment then stays and serves
        // as long as its node is alive.
        if (isDue)
            AttachTransfrom();

        // With no building to follow, the marker would hang over some other part of the town.
        _body.SetActive(isDue && _transformUi.AttachedTransform.IsAlive());
    }

    public void ShowWindow() => WindowsManager.Instance.ShowByUID(WheelOfFortuneWindow.Id);

    protected override void OnStart() => MainSceneManager.Instance.RegisterManager(Init);

    protected override void OnDestroy()
    {
        // Null if the marker is destroyed before Init has run.
        _events?.BuildingStateChanged -= OnBuildingStateChanged;
        StopPeriodicUpdate();
    }

    private void Init()
    {
        Enabled = true;
        Root.SyncFinished.Add(ForceUpdateTooltip);
        ForceUpdateTooltip();
        // A second Init would otherwise leave two loops running.
        StopPeriodicUpdate();
        _periodicUpdate = Root.StartCoroutine(UpdatePeriodically());
        WindowsManager.Instance.GetWindowById(OwnTownState)?.Showed.Add(OnOwnTownShown);
        _events = EventMessenger.Instance.GameEvents;
        _events.BuildingStateChanged += OnBuildingStateChanged;
    }

    private IEnumerator UpdatePeriodically()
    {
        // Init has just checked, so the loop's own first check comes after 1 + 5 = 6 seconds.
        yield return Wait.Seconds(FirstCheckDelay);
        while (true)
        {
            yield return Wait.Seconds(CheckInterval);
            if (Root.API?.Profile.WheelOfLuck is null)
                yield return null;
            ForceUpdateTooltip();
        }
    }

    private void StopPeriodicUpdate()
    {
        // The loop runs on the game root and would outlive this component unless stopped here; on
        // shutdown the root itself may already be gone.
        if (_periodicUpdate is not null && GameRoot.HasInstance)
            Root.StopCoroutine(_periodicUpdate);
    }

    private void OnOwnTownShown(Window state, WindowEventArgs args) => ForceUpdateTooltip();

    private void OnBuildingStateChanged(City city, BuildingStateChangedArgs args)
    {
        if (args.NewState.Type == BuildingStateType.Completed && args.Building.Prop.Name == BuildingName)
            Root.InvokeDelay(ForceUpdateTooltip, CompletionDelay);
    }

    private void AttachTransfrom()
    {
        if (!WindowsManager.Instance.IsShown(OwnTownState, QueueLevel.GameStates))
            return;

        // Needs both a completed building in the profile and its view in the world, as the marker
        // follows the view's node.
        var wheel = Root.UserProfile.City.FindBuilding(BuildingName);
        if (wheel is not { State.Type: BuildingStateType.Completed } || WorldRoot.Instance.Buildings.FindBuilding(wheel) is not { } view)
            return;

        var footprint = new Vector2(wheel.Prop.Width, wheel.Prop.Height);
        _transformUi.AttachedTransform = view.Node;
        // A footprint of 4 by 4 gives (5.2, 5.2) as the argument; subtracting the view's position
        // turns the resulting point into an offset from the node that is followed.
        _transformUi.Offset = wheel.Point.Get3DPosition(footprint * HeightInFootprints) - view.Node.Position;
    }
}
