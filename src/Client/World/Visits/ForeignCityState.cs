namespace Hollowmere.Client.World.Visits;

internal sealed class ForeignCityStateContent(UserProfile profile) : WindowContentBase
{
    public UserProfile ForeignProfile { get; } = profile;

    public City ForeignCity => ForeignProfile.City;
}

/// <summary>Takes the clicks in a visited town, so that nothing there can be changed.</summary>
internal sealed class ForeignCityMessenger : IMapClickerEventMessenger
{
    public Signal<SceneObject, MapClickEventArgs> MapClicked { get; } = new();
    public Signal<SceneObject, SelectBuildingEventArgs> BuildingSelected { get; } = new();
    public Signal<SceneObject, SelectBuildingEventArgs> BuildingUnselected { get; } = new();
    public Signal<SceneObject, SelectExpansionEventArgs> ExpansionUnselected { get; } = new();
    public Signal<SceneObject, SelectExpansionEventArgs> ExpansionSelected { get; } = new();
}

/// <summary>The game state of a visit: the world is rebuilt from another player's profile, only to be looked at.</summary>
internal sealed class ForeignCityState : Window
{
    public const string Id = "ForeignCityState";

    private const float StartCameraSize = 10;
    private const float TargetCameraSize = 5;

    public static ForeignCityState Instance => Windows.GetWindowById<ForeignCityState>(Id)!;

    public ForeignCityMessenger Messenger { get; } = new();

    private static WindowsManager Windows => WindowsManager.Instance;

    private static FadeScreen Fade => UIRoot.Instance.FadeScreen;

    private static CameraController CityView => MainSceneManager.Instance.CameraController;

    public void GoHome()
    {
        var home = GameRoot.Instance.UserProfile;
        Fade.Show(() => MainSceneManager.Instance.SetCity(home, () =>
        {
            Fade.Hide();
            Hide();
            if (!Windows.IsShown(PlayerCity.Id, QueueLevel.GameStates))
                Windows.ShowByUID(PlayerCity.Id);
            EventMessenger.Instance.CityChanged.Raise(new CityEventArgs { Profile = home });
        }));
    }

    public void SetCurrentPlayerCity(Action? onComplete) => ShowCity(GameRoot.Instance.UserProfile, () => onComplete?.Invoke());

    protected override void ShowBefore(WindowEventArgs args)
    {
        var host = RequireContent<ForeignCityStateContent>().ForeignProfile;
        MapClickManager.Instance.Map = host.City.Map;
        MapClickManager.Instance.ClickerEventMessenger = Messenger;
        // Every cell of a plot: the ground in sight is drawn cell by cell as locked or open while the town is built.
        foreach (var expansion in host.City.Expansions)
            GridRectIterator.ChangeAtRect(host.City.Map, RectUtils.GetRect(expansion), cell => cell.Expansion = expansion);

        // The host's menu follows the windows only once it has a host to show: until then a window closed would open it empty.
        Fade.Show(() => ShowCity(host, () =>
        {
            OnForeignCityLoaded(host);
            if (!IsOpen)
                return;

            Windows.WindowShown.Add(OnWindowShown);
            Windows.WindowHided.Add(OnWindowHided);
        }));
        Messenger.BuildingSelected.Add(OnBuildingSelected);
        WorldRoot.Instance.Expansions.PushAllAvailablePlates();
        WorldUIContainer.Instance.Hide();
    }

    protected override void ShowAfter() => Windows.ShowByUID(MainPanel.FriendsId);

    protected override void HideBefore(WindowEventArgs args)
    {
        Windows.CloseByUID(MainMenuWindow.Id);
        Windows.WindowShown.Remove(OnWindowShown);
        Windows.WindowHided.Remove(OnWindowHided);
        Messenger.BuildingSelected.Remove(OnBuildingSelected);
        Windows.CloseByUID(MainPanel.FriendsId);
        BuildingSelectManager.Instance.CurrentBuildingsController = null;
        WorldRoot.Instance.Expansions.ClearAllAvaiblePlate();
        ExpansionsManager.Instance.UpdateAllExpanstionPlate();
    }

    protected override void OnUserProfileChanged()
    {
        if (IsOpen)
            Hide();
    }

    private static void ShowCity(UserProfile profile, Action onBuilt) => MainSceneManager.Instance.SetCity(profile, () =>
    {
        EventMessenger.Instance.CityChanged.Raise(new CityEventArgs { Profile = profile });
        onBuilt();
    });

    /// <summary>Where help is needed, or else the town's signboard, or else its middle.</summary>
    private static Vector2 FindSight(UserProfile host)
    {
        Func<BuildingBaseProp, bool> isSight = host.HelpRequests.Values.FirstOrDefault()?.Target.Type switch
        {
            HelpTargetType.Train => prop => prop.Name == BuildingNames.Airport,
            HelpTargetType.Plane => prop => prop.Type == BuildingType.Airport,
            _ => prop => prop is { Type: BuildingType.Decoration, GroupId: BuildingNames.BillboardGroup },
        };
        return host.City.Buildings.FirstOrDefault(building => isSight(building.Prop))?.Point.Get3DPosition()
            .XY() ?? CityCamera.TownCentre;
    }

    private static void OnForeignCityLoaded(UserProfile host)
    {
        Windows.GetWindowById<MainMenuWindow>(MainMenuWindow.Id)!.Profile = host;
        CityView.MoveCameraToPositionImmediately(FindSight(host));
        CityView.SetCameraSize(StartCameraSize, immediately: true);
        Fade.Hide(() =>
        {
            Windows.ShowByUID(MainMenuWindow.Id);
            CityView.SetCameraSize(TargetCameraSize);
        });
    }

    private void OnWindowShown(Window window)
    {
        if (window.QueueLevel == QueueLevel.SimplyWindows)
            Windows.CloseByUID(MainMenuWindow.Id);
    }

    private void OnWindowHided(Window window)
    {
        if (window.QueueLevel == QueueLevel.SimplyWindows)
            Windows.ShowByUID(MainMenuWindow.Id);
    }

    private void OnBuildingSelected(SceneObject sender, SelectBuildingEventArgs args)
    {
        var prop = args.Building.Prop;
        if (args.ClickType == ClickType.SingleTap
            && !GameRoot.Instance.Data.Get<BuildingsDataManager>().BuildingById.ContainsKey(prop.Id))
            Log.Error($"Asset {prop.AssetLink.Path} not found!");
    }

    [Template(Id)]
    private static ForeignCityState Template() => Kit.Overlay<ForeignCityState>(QueueLevel.GameStates, _ => []);
}
