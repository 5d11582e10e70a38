namespace Hollowmere.Client.World.Buildings;

/// <summary>What a building view needs of its owner: the town, or the global map.</summary>
internal interface IBuildingsManager
{
    /// <summary>The views are placed under it.</summary>
    Node Node { get; }

    /// <summary>Makes the plate that stands for a view while the buildings are hidden.</summary>
    Node? GetHidedBuildingAsset(BuildingController view);

    /// <summary>The level that picks a building's look, or <see cref="BuildingController.NoLevel"/>.</summary>
    int GetBuildingLevel(BuildingBase? building);
}

/// <summary>Keeps one view for each building of the city that is shown, and performs the player's actions on buildings.</summary>
internal sealed partial class BuildingsManager : Component, IBuildingsManager
{
    private readonly Dictionary<BuildingBase, BuildingController> _buildings = [];
    private readonly List<BuildingsPool> _listOfPool = [];
    private UserProfile? _userProfile;
    private GameMessenger? _events;

    public City? City => _userProfile?.City;

    public bool IsHided { get; set; }

    public IReadOnlySet<string> SpecialBuildings => BuildingNames.Special;

    private static GameRoot Root => GameRoot.Instance;

    /// <summary>Replaces the views by those of a profile's city, over the coming frames.</summary>
    public AsyncOperation InitializeAsync(UserProfile userProfile)
    {
        Clear();
        Subscribe();
        _userProfile = userProfile;
        BuildingBase[] buildings = [.. userProfile.City.Buildings];
        return Root.AsyncManager.StartOperation(CreateBuildings(userProfile, buildings), buildings.Length);
    }

    public BuildingController? GetBuilding(BuildingBase building)
    {
        if (!_buildings.TryGetValue(building, out var view))
            Log.Error($"Can't find instance for building [{building}] id [{building.Prop.Id}]");
        return view;
    }

    /// <summary>As <see cref="GetBuilding"/>, for a building that may well have no view, such as one's own during a visit.</summary>
    public BuildingController? FindBuilding(BuildingBase? building) => building is null ? null : _buildings.GetValueOrDefault(building);

    public Vector3 GetBuildingPosition(BuildingBase building) => building.Point.Get3DPosition();

    public int GetBuildingLevel(BuildingBase? building) => building switch
    {
        BarnBuilding barn => barn.Level,
        { Prop.Name: BuildingNames.TownHall } => Math.Max(_userProfile?.Achievements.Rewarded.Values.Sum() ?? 0, 1),
        _ => BuildingController.NoLevel,
    };

    public Node? GetHidedBuildingAsset(BuildingController view)
    {
        var prop = view.Origin!.Prop;
        if (Root.Data.Get<BuildingsDataManager>().HidedBuildingAsset is { } plates)
            return plates.CreatePlate(prop, prop.Width, prop.Height, view.Node);

        Log.Error("Hided buildings asset is null");
        return null;
    }

    /// <summary>Swaps the buildings for flat plates, so that the ground behind them can be seen, or back.</summary>
    public void Hide(bool switchHide)
    {
        if (switchHide == IsHided)
            return;

        IsHided = switchHide;
        foreach (var view in _buildings.Values)
            view.SetHide(switchHide);

        if (switchHide)
            WorldUIContainer.Instance.Hide();
        else
            WorldUIContainer.Instance.Show();
    }

    public void UpdateBuilding(BuildingBase building)
    {
        if (ViewToUpdate(building) is not { } view)
            return;

        view.OnUpdate();
        view.OnMove();
    }

    public void MoveBuilding(BuildingBase building) => ViewToUpdate(building)?.OnMove();

    public void RemoveBuilding(BuildingBase building)
    {
        if (_buildings.Remove(building, out var view))
            PushBuildingPool(view);
    }

    protected override void OnDestroy()
    {
        if (_events is null)
            return;

        _events.BuildingAdded -= OnBuildingAdded;
        _events.BuildingMoved -= OnBuildingMoved;
        _events.BuildingRemoved -= OnBuildingRemoved;
        _events.BuildingStateChanged -= OnBuildingStateChanged;
    }

    private static void PushBuildingPool(BuildingController view)
    {
        view.Node.Active = false;
    }

    // It keeps listening while the town is switched off: constructions end behind the global map too.
    private void Subscribe()
    {
        if (_events is not null)
            return;

        _events = EventMessenger.Instance.GameEvents;
        _events.BuildingAdded += OnBuildingAdded;
        _events.BuildingMoved += OnBuildingMoved;
        _events.BuildingRemoved += OnBuildingRemoved;
        _events.BuildingStateChanged += OnBuildingStateChanged;
    }

    // A building of another city than the one shown, such as one of the player's own during a visit, has no view here.
    private void OnBuildingAdded(City city, BuildingArgs args)
    {
        if (city != City)
            ViewToUpdate(args.Building);
        else if (CreateBuilding(args.Building) is var (view, asset))
            view.Initialize(args.Building, asset, this);
    }

    private void OnBuildingMoved(City city, BuildingPositionChangedArgs args) => MoveBuilding(args.Building);

    private void OnBuildingRemoved(City city, BuildingArgs args) => RemoveBuilding(args.Building);

    private void OnBuildingStateChanged(City city, BuildingStateChangedArgs args) => UpdateBuilding(args.Building);

    private BuildingController? ViewToUpdate(BuildingBase building)
    {
        if (!_buildings.TryGetValue(building, out var view))
            Log.Error($"Can't find instance for building [{building}]");
        return view;
    }

    /// <summary>Makes one view a step, and binds them all in the last. A walk overtaken by another town's stops and binds nothing.</summary>
    private IEnumerator CreateBuildings(UserProfile profile, BuildingBase[] buildings)
    {
        var bindings = new List<Action>();
        foreach (var building in buildings)
        {
            if (_userProfile != profile)
                yield break;
            if (CreateBuilding(building) is var (view, asset))
                bindings.Add(() => view.Initialize(building, asset, this));
            yield return null;
        }

        if (_userProfile == profile)
            bindings.ForEach(bind => bind());
    }

    private (BuildingController View, BuildingAsset Asset)? CreateBuilding(BuildingBase building)
    {
        if (!Root.Data.Get<BuildingsDataManager>().BuildingById.TryGetValue(building.Prop.Id, out var asset))
        {
            Log.Error($"Can't find building asset for id [{building.Prop.Id}]");
            return null;
        }

        if (!asset.IsCityBuilding)
            return null;

        var view = _buildings[building] = GetBuildingPool(asset.TemplatePrefab!, building.Prop.Id);
        return (view, asset);
    }

    private BuildingController GetBuildingPool(BuildingController template, int id)
    {
        var views = _listOfPool.Find(candidate => candidate.id == id);
        if (views is null)
            _listOfPool.Add(views = new BuildingsPool(id, []));

        // A view is free when it is switched off itself: the town's node is off behind the map, and views are still asked for.
        if (views.pool.Find(static view => !view.Node.Active) is { } free)
        {
            free.Node.Active = true;
            return free;
        }

        var made = template.Clone(Node);
        views.pool.Add(made);
        return made;
    }

    private void Clear()
    {
        foreach (var view in _buildings.Values)
            PushBuildingPool(view);
        _buildings.Clear();
    }

    /// <summary>Every view ever made for one prototype. Those that are switched off are free.</summary>
    private sealed record BuildingsPool(int id, List<BuildingController> pool);
}
