namespace Hollowmere.Client.World.GlobalMaps;

/// <summary>The map: the player's island, with the friends' towns on rings around it and strangers' further out.</summary>
internal sealed partial class GlobalMap : Component
{
    private const float RoutesDelay = 0.3f;
    private const float GrowthEffectDelay = 0.5f;
    private const string EventAssetPath = "Events/MyFirstEvent";

    private readonly List<GlobalMapCity> _cities = [];
    private readonly List<WaypointsAeroport> _activeWaypoints = [];
    private readonly Dictionary<EventProp, EventBuilding> _eventBuildings = [];

    /// <summary>Forgotten at every redrawing of the routes.</summary>
    private readonly List<int> _usedWaypointsValues = [];

    [Wired] private Node _citiesParent;
    [Wired] private Node _eventsParent;
    [Wired] private SpriteRenderer _myTown;
    [Wired] private ParticleEffect _updateParticleEffect;
    [Wired] private Node _airplaneStartPoint;

    private GameMessenger? _events;
    private ObjectPool<CityUI>? _cityUIPool;

    /// <summary>The look of the own town at the last layout whose growth has been shown; empty at first.</summary>
    private string _oldMyTown = "";

    [Wired] public GlobalMapBuildingsManager BuildingsManager { get; private set; }

    /// <summary>The profile's own table, not a copy.</summary>
    public SlotDictionary<int, GlobalMapSlot> UsersPosition { get; private set; } = [];

    public GlobalMapCity[] Cities => [.. _cities];

    /// <summary>Where the slots lie, counted through the rings from the inside. Empty until <see cref="Init"/>.</summary>
    public Vector2[] CityPoints { get; private set; } = [];

    public bool IsInited => _cityUIPool is not null;

    /// <summary>The state's profile, which a lesson may have replaced.</summary>
    private static UserProfile UserProfile => GlobalMapState.Instance.UserProfile;

    /// <summary>Readies the labels' pool and the slots, once in the map's life.</summary>
    public void Init()
    {
        _cityUIPool = new ObjectPool<CityUI>(Templates.Get<CityUI>(nameof(CityUI)), 0, UIRoot.Instance.GlobalMapUIContainer);
        CityPoints = RingPoints;
    }

    public void SetMap(UserInfo[] users, SlotDictionary<int, GlobalMapSlot> usersPosition)
    {
        RemoveAllCities();
        UsersPosition = usersPosition;
        foreach (var friend in users.Where(user => IsFriend(user.UserId)))
        {
            if (SlotOf(friend.UserId) is { } slot)
                AddCity(friend, slot.Id);
        }

        var next = EndOfRingWith(usersPosition.Keys.DefaultIfEmpty().Max());
        foreach (var stranger in users.Where(user => !IsFriend(user.UserId)).DistinctBy(user => user.UserId))
            AddCity(stranger, next++);

        ArrangeLabels([.. _cities.Select(static city => (city.UI.Node, city.Node.Position.Y))]);

        CreateMyTown();
    }

    /// <summary>
    /// Moves each label once, in turn, to the place that its town's height takes among all of them, so that the labels of nearer
    /// towns tend to be drawn over those of farther ones. It is no sort: a label moved later may push an earlier one along.
    /// </summary>
    public static void ArrangeLabels(IReadOnlyList<(Node Label, float Height)> labels)
    {
        var heights = labels.Select(static label => label.Height).OrderDescending().ToList();
        foreach (var (label, height) in labels)
            label.SiblingIndex = heights.IndexOf(height);
    }

    public void SetCityPosition(GlobalMapCity city, int slotId) => city.Node.LocalPosition = Standing(CityPoints[slotId]);

    public GlobalMapSlot? GetCityGlobalMapSlot(GlobalMapCity city) => SlotOf(city.User.UserId);

    public void ResetPositions()
    {
        foreach (var city in _cities)
        {
            if (IsFriend(city.User.UserId) && GetCityGlobalMapSlot(city) is { } slot && slot.Id < CityPoints.Length)
                SetCityPosition(city, slot.Id);
        }
    }

    public void RemoveCity(GlobalMapCity city)
    {
        _cities.Remove(city);
        city.UI.OrNull()?.Node.Destroy();
        city.OrNull()?.Node.Destroy();
    }

    public void RemoveAllCities() => Array.ForEach(Cities, RemoveCity);

    /// <summary>Adds a building for each event that has none yet.</summary>
    public void SetEventBuildings(IEnumerable<EventProp> activeEvents)
    {
        foreach (var prop in activeEvents.Where(prop => !_eventBuildings.ContainsKey(prop)))
        {
            var asset = Resources.Require<EventAsset>(EventAssetPath);
            var building = _eventBuildings[prop] = asset.Template.Clone(_eventsParent);
            building.Node.LocalPosition = asset.Position;
            building.EventProp = prop;
        }
    }

    /// <summary>A number from <paramref name="min"/> up to but not including <paramref name="max"/> that no route has drawn yet.</summary>
    public int UniqueRandomInt(int min, int max)
    {
        if (Enumerable.Range(min, Math.Max(max - min, 0)).All(_usedWaypointsValues.Contains))
            throw new InvalidOperationException($"Every number from {min} to {max} has been drawn.");

        int value;
        do
            value = Dice.Range(min, max);
        while (_usedWaypointsValues.Contains(value));

        _usedWaypointsValues.Add(value);
        return value;
    }

    /// <summary>Draws a route to the destination of each aircraft that is away.</summary>
    public void UpdateAirplaneWaypoints()
    {
        _usedWaypointsValues.Clear();
        ClearRoutes();
        foreach (var flight in UserProfile.City.Trains.Values.OfType<TravellingTrain>())
        {
            if (_cities.Find(city => city.User.UserId == flight.DestinationUserId) is not { } destination)
                continue;

            var route = ObjectPoolManager.Instance.Pop<WaypointsAeroport>();
            route.Set(_airplaneStartPoint.Position, destination.Node.Position);
            _activeWaypoints.Add(route);
        }
    }

    protected override void OnEnable()
    {
        BuildingsManager.Initialize(GameRoot.Instance.UserProfile);
        _events = EventMessenger.Instance.GameEvents;
        _events.BuildingStateChanged += OnBuildingStateChanged;
        _events.TrainStateChanged += OnTrainStateChanged;
        CallLater(RoutesDelay, UpdateAirplaneWaypoints);
        EventMessenger.Instance.GlobalMapOpened.Raise();
        GameRoot.Instance.AnalyticsManager.TrackSystem(SystemAnalyticsStepType.LoadExternalMapEnd);
    }

    protected override void OnDisable()
    {
        RemoveAllCities();
        _events?.BuildingStateChanged -= OnBuildingStateChanged;
        _events?.TrainStateChanged -= OnTrainStateChanged;
        EventMessenger.Instance.GlobalMapClosed.Raise();
        ClearRoutes();
    }

    private static bool IsFriend(int userId) => UserProfile.Friendship.Friends.ContainsKey(userId);

    private static int EndOfRingWith(int slotId)
    {
        var end = 0;
        foreach (var ring in Rings)
        {
            end += ring.Size;
            if (end > slotId)
                break;
        }

        return end;
    }

    private GlobalMapSlot? SlotOf(int userId) => UsersPosition.Values.FirstOrDefault(slot => slot.UserId == userId);

    private void AddCity(UserInfo user, int slotId)
    {
        if (slotId >= CityPoints.Length)
            return;

        var city = Templates.Get<GlobalMapCity>(nameof(GlobalMapCity)).Clone(_citiesParent);
        var label = _cityUIPool!.Pop();
        var level = BuiltInTowns.Find(user.UserId) is null ? user.Level : int.MaxValue;
        city.Set(user, label, Sprites.Get($"GlobalMap/Town{LookAt(level)}"));
        SetCityPosition(city, slotId);
        label.Set(city, UserProfile);
        _cities.Add(city);
    }

    private void CreateMyTown()
    {
        var look = Sprites.Get($"GlobalMap/Home{LookAt(GameRoot.Instance.UserProfile.Level)}");
        _myTown.Sprite = look;
        if (_oldMyTown.Length == 0)
            _oldMyTown = look.Name;
        else if (look.Name != _oldMyTown)
            GameRoot.Instance.InvokeDelay(() => ShowGrowth(look.Name), GrowthEffectDelay);
    }

    private void ShowGrowth(string look)
    {
        _updateParticleEffect.Node.Position = _myTown.Node.Position;
        _updateParticleEffect.Play();
        _oldMyTown = look;
    }

    private void ClearRoutes()
    {
        _activeWaypoints.ForEach(route => ObjectPoolManager.Instance.Push(route));
        _activeWaypoints.Clear();
    }

    private void OnBuildingStateChanged(City city, BuildingStateChangedArgs args) => BuildingsManager.UpdateBuilding(args.Building);

    private void OnTrainStateChanged(City city, ValueChangedArgs<TrainBase> args) => UpdateAirplaneWaypoints();
}
