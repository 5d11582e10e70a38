/*
 * Keeps one island's state in step with the player's port and passes it to the badge above the
 * island. ReadState works the state out from the port and the game's definitions when the
 * component starts or is enabled; after that, PortIslandStateChanged events replace it. A tap
 * reaches OnSelected either from OnTap on the map or through the badge's Tapped, and there it
 * opens the expedition window or finishes a discovery. Id must be set before the first read, since
 * both look-ups go by it.
 */
namespace Hollowmere.Client.Features.Ports;

/// <summary>An island of the port: its state for the player, its paths from the piers, and what a tap on it does.</summary>
internal sealed class IslandController : Component
{
    [Wired] private IslandPath[] _paths;

    private IslandUiController? _uiController;
    private PortIslandProp? _origin;
    private IslandType _type;
    private GameMessenger? _events;

    public int Id { get; set; }

    public Action? OpenWindowAction { get; set; }

    public IslandType Type => _type;

    public PortIslandProp? Origin => _origin;

    /// <summary>
    /// Taken from the pool on first use and tied to this node; OnDestroy gives it back. Merely
    /// reading the property creates a badge, so code that only wants an existing one, such as
    /// OnDisable, goes to the field.
    /// </summary>
    public IslandUiController Badge
    {
        get
        {
            if (_uiController is null)
            {
                _uiController = ObjectPoolManager.Instance.Pop<IslandUiController>();
                _uiController.Node.SetParent(WorldUIContainer.Instance.Node);
                _uiController.Node.Require<TransformUI>().AttachedTransform = Node;
                _uiController.Tapped = OnSelected;
            }

            return _uiController;
        }
    }

    /// <summary>The player's discovery of this island, while it runs.</summary>
    public DiscoveringPortIsland? DiscoveringIsland =>
        _origin is not null ? PortKit.Port?.Islands.GetValueOrDefault(_origin) as DiscoveringPortIsland : null;

    public IslandPath? GetPathById(int id) => Array.Find(_paths, path => path.PierId == id);

    public static IslandController Create(int id, IslandPath[] paths) => new() { Id = id, _paths = paths };

    /// <summary>What a tap on the island does; the badge's buttons serve the other states.</summary>
    public void OnSelected()
    {
        if (WindowsManager.Instance.IsShownAny() || _origin is null)
            return;

        if (_type == IslandType.Available)
            WindowsManager.Instance.ShowByUID(IslandWindow.Id, new IslandWindowContent(_origin, OpenWindowAction ?? (() => { })));
        else if (_type == IslandType.Discovered)
            FinishDiscovering(_origin);
    }

    protected override void OnStart()
    {
        GesturesManager.Instance.Pressed.Add(OnTap);
        _events = EventMessenger.Instance.GameEvents;
        _events.PortIslandStateChanged += OnPortIslandStateChanged;
        ReadState();
    }

    protected override void OnEnable()
    {
        _uiController?.Node.SetActive(true);
        ReadState();
    }

    protected override void OnDisable() => _uiController.OrNull()?.Node.SetActive(false);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _events?.PortIslandStateChanged -= OnPortIslandStateChanged;
        if (GesturesManager.HasInstance)
            GesturesManager.Instance.Pressed.Remove(OnTap);
        if (ObjectPoolManager.HasInstance)
            ObjectPoolManager.Instance.Push(_uiController.OrNull());
    }

    private static int RequiredLevel(PortIslandProp island) =>
        island.Requirements.OfType<PlayerLevelRequirement>().FirstOrDefault()?.PlayerLevel ?? 0;

    private void ReadState()
    {
        // Without a port the state stays as it was and no badge is made.
        if (PortKit.Port is not { } port)
            return;

        if (port.Islands.Values.FirstOrDefault(island => island.Prop.Id == Id) is { } entry)
        {
            _origin = entry.Prop;
            // The cast relies on the rules' type numbers matching the first three members of
            // IslandType, and so does the one in OnPortIslandStateChanged.
            _type = (IslandType)entry.Type;
        }
        else if (PortKit.Root.DiveDictionary.PortIslands.GetValueOrDefault(Id) is { } prop)
        {
            _origin = prop;
            // The player has no entry for the island yet, so the level decides: with a requirement
            // of 5, a player at 4 gets Locked and one at 5 gets Unlocked. Without a level
            // requirement the bar is 0.
            _type = PortKit.Root.UserProfile.Level >= RequiredLevel(prop) ? IslandType.Unlocked : IslandType.Locked;
        }
        else
        {
            return;
        }

        Badge.SetData(_origin, _type, DiscoveringIsland);
    }

    private void FinishDiscovering(PortIslandProp island)
    {
        // The action runs on the local rules first, and the command goes out only when they accept
        // it.
        if (!PortKit.Api.Actions.FinishPortIslandDiscovering(island).IsOk)
            return;

        PortKit.Root.serverAPI.Send(new FinishPortIslandDiscoveringCommand { IslandProp = island });
        _type = IslandType.Available;
        Badge.SetData(island, _type, null);
    }

    private void OnPortIslandStateChanged(City city, PortIslandBase island)
    {
        if (island.Prop.Id != Id)
            return;

        // _origin is set before the badge is filled, because DiscoveringIsland looks the entry up
        // by it.
        _origin = island.Prop;
        _type = (IslandType)island.Type;
        Badge.SetData(_origin, _type, DiscoveringIsland);
    }

    /// <summary>
    /// Every started island gets the same taps, so each must find out whether it was hit: the
    /// collider under the tap has to belong to this node.
    /// </summary>
    private void OnTap(TapEventArgs tap)
    {
        if (!Node.ActiveInScene || MapClickManager.IsTakenByUi(tap.Position) || TransformUI.WorldCamera is not { } camera)
            return;

        if (Colliders.At(camera.ScreenToWorld(tap.Position).XY())?.Node == Node)
            OnSelected();
    }
}
