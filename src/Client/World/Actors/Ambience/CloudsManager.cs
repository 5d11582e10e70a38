/*
 * Shows each cloud while its plot is locked or its ruin unfinished, and gathers up to four cloud
 * positions for the sun rays. A refresh on start, on a profile change or on a change of the shown
 * city sets the clouds at once. A message about one removed expansion or completed building
 * instead fades the shown clouds at that point. Either way UpdateBottomClouds then rebuilds the
 * list that GetRandomButtomCloudPosition draws from.
 */
namespace Hollowmere.Client.World.Actors.Ambience;

/// <summary>Keeps the clouds in step with the shown city, and offers the lowest as places for sun rays.</summary>
internal sealed partial class CloudsManager : SceneSingleton<CloudsManager>
{
    private const int MostSpots = 4;
    private const float SpotSpacing = 3;

    [Wired] private List<CloudController> _clouds;

    private readonly List<Vector2> _bottomClouds = [];
    private GameMessenger? _messenger;

    public static bool IsPointClouded(Point point) => false;

    public void UpdateClouds(City city)
    {
        Refresh(city);
        UpdateBottomClouds();
    }

    public void Refresh(City city)
    {
        foreach (var cloud in _clouds)
        {
            var point = cloud.InfluencePosition;
            // A plot with no expansion entry, or one being cleaned, yields false and hides its
            // cloud. A ruin with no building entry keeps its cloud as it was.
            if (cloud.Type == TargetBuildingType.Expansion)
                cloud.ChangeChildState(city.Expansions[point] is { State.Type: not ExpansionObjectStateType.Cleaning });
            else if (city.Buildings[point] is { } building)
                cloud.ChangeChildState(building.State.Type != BuildingStateType.Completed);
        }
    }

    public void CheckPointAndRemove(Point point)
    {
        foreach (var cloud in _clouds.Where(cloud => cloud.InfluencePosition == point && cloud.IsShow))
            cloud.RemoveSmoothly();
    }

    public void UpdateBottomClouds()
    {
        _bottomClouds.Clear();
        // The limit counts shown clouds before the spacing test, so fewer than four spots may
        // remain: with x at 0, 2, 4 and 9, the second lies only 2 from the first and is dropped,
        // leaving three.
        foreach (var cloud in _clouds.Where(static cloud => cloud.IsShow).Take(MostSpots))
        {
            var position = cloud.Node.Position.XY();
            if (cloud.Node.ActiveInScene && _bottomClouds.TrueForAll(spot => MathF.Abs(spot.X - position.X) >= SpotSpacing))
                _bottomClouds.Add(position);
        }
    }

    public Vector3? GetRandomButtomCloudPosition() => _bottomClouds.Count == 0 ? null : Dice.Pick(_bottomClouds).WithZ(0);

    protected override void OnStart()
    {
        _messenger = GameRoot.Instance.API.Messenger;
        _messenger.ExpansionObjectRemoved += OnExpansionObjectRemoved;
        _messenger.BuildingStateChanged += OnBuildingStateChanged;
        GameRoot.Instance.UserProfileChanged.Add(ShowOwnCity);
        MainSceneManager.Instance.RegisterManager(() => EventMessenger.Instance.CityChanged.Add(OnCityChanged));

        // The first sun rays take the clouds in the order of the sky as it is laid out; once sorted, the lowest come first.
        ShowOwnCity();
        _clouds = [.. _clouds.OrderBy(static cloud => cloud.Node.Position.Y)];
    }

    protected override void OnDestroy()
    {
        Log.Guard(() =>
        {
            // The messenger is null if OnStart has not run, and these two removals are then
            // skipped.
            _messenger?.ExpansionObjectRemoved -= OnExpansionObjectRemoved;
            _messenger?.BuildingStateChanged -= OnBuildingStateChanged;
            EventMessenger.Instance.CityChanged.Remove(OnCityChanged);
        });
        base.OnDestroy();
    }

    private void ShowOwnCity() => UpdateClouds(GameRoot.Instance.UserProfile.City);

    private void OnCityChanged(CityEventArgs args) => UpdateClouds(args.Profile.City);

    private void OnExpansionObjectRemoved(City city, ExpansionObjectArg args) => CheckPointAndRemove(args.ExpansionObject.Point);

    private void OnBuildingStateChanged(City city, BuildingStateChangedArgs args)
    {
        // Refresh applies the same test, so a later full refresh agrees with the fade begun here.
        if (args.NewState.Type == BuildingStateType.Completed)
            CheckPointAndRemove(args.Building.Point);
    }
}
