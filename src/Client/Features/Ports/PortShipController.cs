/*
 * Keeps one ship's picture, badge and voyage in step with the port's data, in the sea map and on
 * the town's map. UpdateData looks the ship up and SetData takes it in, also straight from game
 * events, then branches to SetTraveling or SetStaying. In the sea map a traveling ship is handed
 * to ShipMoveController with a path from PortMainWindow, and a staying one is shown moored once
 * that move is over. With ShipOnGameMap set, pictures and buoy are switched instead. The badge is
 * pooled and lives outside this node, so it is shown, hidden and given back separately.
 */
namespace Hollowmere.Client.Features.Ports;

/// <summary>
/// One ship of the port: hidden until it is bought, sailing to its island while it travels, moored at its pier while it stays.
/// On the town's map it never moves: while it is away a buoy marks its berth.
/// </summary>
internal sealed class PortShipController : Component
{
    [Wired] private Node _fullElement;
    [Wired] private Node _emptyElement;
    [Wired] private Node _shipTransform;
    [Wired] private ShipMoveController? _moveController;
    [Wired] private Node? _buoy;

    private PortShipBase? _ship;
    private TravelingPortShip? _travelingShip;
    private int _totalTime;
    private ShipUiController? _uiController;
    /// <summary>
    /// Set in OnStart. Until then UpdateData returns at once, so its call in the first OnEnable
    /// does nothing.
    /// </summary>
    private bool _isInit;
    private GameMessenger? _events;

    /// <summary>The ship prototype shown, which is also the pier that its paths start from.</summary>
    public int Id { get; set; }

    public bool ShipOnGameMap { get; set; }

    public PortShipBase? Ship => _ship;

    public Node ShipTransform => _shipTransform;

    public ShipUiController? Badge => _uiController;

    public bool IsFull => _fullElement.Active;

    private static GameUtils Utils => PortKit.Api.Utils;

    private ShipUiController UiController

    {
        get
        {
            // Takes a badge from the pool at first need; code that must not create one uses the
            // _uiController field instead.
            if (_uiController is null)
            {
                _uiController = ObjectPoolManager.Instance.Pop<ShipUiController>(autoEnable: false);
                _uiController.Node.SetParent(WorldUIContainer.Instance.Node);
            }

            return _uiController;
        }
    }

    public static PortShipController Create(
        int id, Node full, Node empty, Node ship, ShipMoveController? motion, Node? buoy = null, bool onGameMap = false) => new()
        {
            Id = id,
            ShipOnGameMap = onGameMap,
            _fullElement = full,
            _emptyElement = empty,
            _shipTransform = ship,
            _moveController = motion,
            _buoy = buoy,
        };

    public void UpdateData()
    {
        if (!_isInit)
            return;

        // A view serves a visited town too: it must not keep the visitor's ship there.
        if (!IsOwnTown())
        {
            HideShip();
            return;
        }

        if (PortKit.Port is not { } port)
            return;

        if (port.Ships.Values.FirstOrDefault(ship => ship.Prop.Id == Id) is { } owned)
            SetData(owned);
        if (_ship is not null)
            UiController.Node.Require<TransformUI>().AttachedTransform = _shipTransform;
    }

    /// <summary>
    /// Drops null, a ship of another Id and a town that is not the player's, so event handlers can
    /// pass on what they get.
    /// </summary>
    public void SetData(PortShipBase? ship)
    {
        if (ship is null || ship.Prop.Id != Id || !IsOwnTown())
            return;

        UiController.SetData(ship);
        // A null _ship means that nothing was shown yet or that HideShip cleared it, so hull and
        // badge are switched on here.
        if (_ship is null)
        {
            _shipTransform.SetActive(true);
            UiController.Node.SetActive(true);
        }

        _ship = ship;
        if (ship is TravelingPortShip traveling)
            SetTraveling(traveling);
        else if (ship is StayingPortShip staying)
            SetStaying(staying);
    }

    public void SetFull(bool full)
    {
        _fullElement.SetActive(full);
        _emptyElement.SetActive(!full);
    }

    public void OnArrivedToIsland() => SetFull(true);

    protected override void OnEnable()
    {
        _events = EventMessenger.Instance.GameEvents;
        _events.PortShipStateChanged += OnPortShipStateChanged;
        _events.PortShipCargoHoldChanged += OnPortShipCargoHoldChanged;
        _events.PortShipCheastOpened += OnPortShipCargoHoldChanged;
        _events.PortShipAccelerated += OnPortShipAccelerated;
        MainSceneManager.Instance.ServerTimeChanged.Add(OnServerTimeChanged);
        Node.GetInParent<BuildingController>()?.InitializeCompleted.Add(UpdateData);
        // The badge is not a child of this node and does not follow its state; it comes back only
        // when there is a ship to show.
        _uiController?.Node.SetActive(_ship is not null);
        UpdateData();
    }

    // The first entry to the port must show the ships too, although they were enabled before their first frame.
    protected override void OnStart()
    {
        _isInit = true;
        UpdateData();
    }

    protected override void OnUpdate()
    {
        if (_ship is TravelingPortShip traveling)
            _uiController?.SetTime(Utils.GetPortShipTravelingTimeLeft(traveling), _totalTime);
    }

    protected override void OnDisable()
    {
        // Unsubscribes from the messenger stored in OnEnable, which stays the right one even if
        // EventMessenger holds another by now.
        _events?.PortShipStateChanged -= OnPortShipStateChanged;
        _events?.PortShipCargoHoldChanged -= OnPortShipCargoHoldChanged;
        _events?.PortShipCheastOpened -= OnPortShipCargoHoldChanged;
        _events?.PortShipAccelerated -= OnPortShipAccelerated;
        _events = null;
        if (MainSceneManager.HasInstance)
            MainSceneManager.Instance.ServerTimeChanged.Remove(OnServerTimeChanged);
        Node.GetInParent<BuildingController>()?.InitializeCompleted.Remove(UpdateData);
        _uiController.OrNull()?.Node.SetActive(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ObjectPoolManager.HasInstance)
            ObjectPoolManager.Instance.Push(_uiController.OrNull());
    }

    /// <summary>A ship in the town stands at the player's own port, not at a picture, a ghost or a neighbour's.</summary>
    private bool IsOwnTown() => !ShipOnGameMap
        || (Node.GetInParent<BuildingController>()?.Origin is { } building
            && Utils.CityFindBuildingByType<PortBuilding>(BuildingType.Port) == building);

    private void HideShip()
    {
        // Forgetting the ship makes the next SetData switch hull and badge on again.
        _ship = null;
        _travelingShip = null;
        _shipTransform.SetActive(false);
        _buoy?.SetActive(false);
        _uiController?.Node.SetActive(false);
    }

    private void SetTraveling(TravelingPortShip ship)
    {
        _travelingShip = ship;
        _totalTime = ship.TargetIsland.ExpeditionTime;
        UiController.SetTimerState(true);
        UiController.SetCargoState(false);
        if (ShipOnGameMap)
        {
            // Both pictures go off while the ship is away; SetFull in FinishStaying turns one of
            // them back on.
            _buoy?.SetActive(true);
            _fullElement.SetActive(false);
            _emptyElement.SetActive(false);
            return;
        }

        // The badge is set by now, so returning here skips only the movement and the hull's
        // picture. There is no path before the map is loaded, or for an island that it lacks.
        if (!Node.ActiveInScene || _moveController is null || PortMainWindow.Instance?.GetPathForShip(Id, ship.TargetIsland.Id) is not { } path)
            return;

        var timeLeft = Utils.GetPortShipTravelingTimeLeft(ship);
        var total = Utils.GetPortShipExpeditionTime(ship.TargetIsland, ship.Buffs);
        // With 150 of 600 left, 1 - 150 / 600 = 0.75 of the voyage is done.
        var progress = 1 - (float)timeLeft / total;
        Log.Info($"ship progress: {progress}");
        _moveController.StartMove(path.Path, progress, timeLeft, total, path.LoadingTime, OnArrivedToIsland);
        // A voyage picked up past its middle is shown laden: 0.75 gives the full ship, 0.5 still
        // the empty one, which OnArrivedToIsland changes later.
        SetFull(progress > 0.5f);
    }

    private void SetStaying(StayingPortShip ship)
    {
        _buoy?.SetActive(false);
        // With no voyage in view to wait for, the moored state is set at once.
        if (ShipOnGameMap || !Node.ActiveInScene || _moveController is null)
            FinishStaying(ship);
        else
            StartCoroutine(WaitEndMove(ship));
    }

    // A ship that has just come home finishes its visible voyage before it is shown moored.
    private IEnumerator WaitEndMove(StayingPortShip ship)
    {
        while (_moveController!.InMove)
            yield return null;
        FinishStaying(ship);
    }

    private void FinishStaying(StayingPortShip ship)
    {
        if (!ShipOnGameMap)
            _moveController?.EndMove();
        _travelingShip = null;
        UiController.SetTimerState(false);
        // A hold of nulls with a chest still counts as cargo; badge and picture both follow this
        // one value.
        var hasCargo = ship.CargoHold.Any(hold => hold is not null) || ship.Chest == PortShipChest.Exists;
        UiController.SetCargoState(hasCargo);
        SetFull(hasCargo);
    }

    private void OnPortShipStateChanged(City city, PortShipBase ship) => SetData(ship);

    // An opened chest leaves the hold too, or the badge would keep showing it.
    private void OnPortShipCargoHoldChanged(City city, StayingPortShip ship)
    {
        if (ship.Prop.Id == Id)
            SetData(ship);
    }

    /// <summary>
    /// The island comes from _travelingShip, as the event's ship is typed as the base and need not
    /// be traveling. The field is kept while WaitEndMove waits, so the path can still be found
    /// then.
    /// </summary>
    private void OnPortShipAccelerated(City city, PortShipBase ship)
    {
        if (ship.Prop.Id != Id || ShipOnGameMap || !Node.ActiveInScene || _travelingShip is not { } traveling)
            return;

        if (PortMainWindow.Instance?.GetPathForShip(Id, traveling.TargetIsland.Id) is { } path)
            _moveController?.AccelerateMove(path.LoadingTime);
    }

    /// <summary>
    /// A changed server time changes the time left, so a traveling ship starts its move anew from
    /// the new progress; a staying one that is still moving is ended without waiting.
    /// </summary>
    private void OnServerTimeChanged()
    {
        if (_ship is TravelingPortShip traveling)
            SetTraveling(traveling);
        else if (_ship is not null && _moveController is { InMove: true })
            _moveController.EndMove();
    }
}
