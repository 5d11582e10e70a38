namespace Hollowmere.Client.World.Buildings.Fences;

/// <summary>Has the fences around a changed cell join up again, and all of them when another city is shown.</summary>
internal sealed class FenceCityManager : Component
{
    private const float ChangeDelay = 0.5f;
    private const float CityDelay = 2;

    private GameMessenger? _events;

    private static GameRoot Root => GameRoot.Instance;

    /// <summary>The eight cells around a point, and the point itself.</summary>
    public static Point[] GetNeighbors(Point point) => [.. BuildingBuilder.Around(point, 1, 1), point];

    // The game root runs the delays, so that they also end while the town is switched off behind the global map.
    public void UpdateFenceInPoint(Point point) => Root.InvokeDelay(() =>
    {
        foreach (var cell in GetNeighbors(point))
        {
            // A fence without a view is logged by the buildings manager and passed over.
            if (Root.UserProfile.City.Map[cell]?.Building is { } building && building.Prop.IsFence())
                (WorldRoot.Instance.Buildings.GetBuilding(building) as FencesBuildingController)?.DoUpdateFence();
        }
    }, ChangeDelay);

    public void UpdateAllFenceInCity(UserProfile profile) => Root.InvokeDelay(() => JoinAll(profile), CityDelay);

    public void UpdateAllFenceInMyCity() => Root.InvokeDelay(() => JoinAll(Root.UserProfile), ChangeDelay);

    protected override void OnCreate() => MainSceneManager.Instance.RegisterManager(Subscribe);

    protected override void OnDestroy()
    {
        if (_events is null)
            return;

        _events.BuildingToStorageAdded -= OnBuildingChanged;
        _events.BuildingRemoved -= OnBuildingChanged;
        _events.BuildingStateChanged -= OnBuildingStateChanged;
        _events.BuildingAdded -= OnBuildingChanged;
    }

    private static void JoinAll(UserProfile profile)
    {
        // Another city shown within the delay, say a visit and back home, has its own joining to come: this city's fences
        // have no views any more.
        if (WorldRoot.Instance.Buildings.City != profile.City)
            return;

        foreach (var building in profile.City.Buildings.Where(building => building.Prop.IsFence()).ToArray())
        {
            try
            {
                // A fence without a view is logged by the buildings manager and passed over.
                if (WorldRoot.Instance.Buildings.GetBuilding(building) is not FencesBuildingController view)
                    continue;

                view.CurrentProfile = profile;
                view.DoUpdateFence();
            }
            catch (Exception exception)
            {
                Log.Warning($"{exception}");
            }
        }
    }

    private void Subscribe()
    {
        EventMessenger.Instance.CityChanged.Add(OnCityChanged);
        _events = EventMessenger.Instance.GameEvents;
        _events.BuildingToStorageAdded += OnBuildingChanged;
        _events.BuildingRemoved += OnBuildingChanged;
        _events.BuildingStateChanged += OnBuildingStateChanged;
        _events.BuildingAdded += OnBuildingChanged;
    }

    private void OnCityChanged(CityEventArgs args) => UpdateAllFenceInCity(args.Profile);

    private void OnBuildingChanged(City city, BuildingArgs args) => UpdateAround(args.Building);

    private void OnBuildingStateChanged(City city, BuildingStateChangedArgs args) => UpdateAround(args.Building);

    private void UpdateAround(BuildingBase building)
    {
        if (building.Prop.IsFence())
            UpdateFenceInPoint(building.Point);
    }
}
