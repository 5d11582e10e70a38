/*
 * Holds the views of the barn, the silo and the town hall, and refreshes one when its level has
 * changed and the window covering it has closed. SetCity must run first, because it finds the
 * views and subscribes to the events. Those events lead through AfterClosing to ShowLevel, which
 * updates the look and may fire the confetti. Completed houses, community buildings and factories
 * fire the same confetti directly. A change of user profile drops the views until SetCity is
 * called again.
 */
namespace Hollowmere.Client.World.Buildings;

/// <summary>Changes the looks of the barn, the silo and the town hall once the player can see it, and celebrates finished work.</summary>
internal sealed class BuildingsLevelController : SceneSingleton<BuildingsLevelController>
{
    private const float EffectReach = 1.3f;

    [Wired] private ParticleEffect _updateParticleEffect;
    private UserProfile? _userProfile;
    private BuildingController? _barnBuilding;
    private BuildingController? _townHallBuilding;
    private BuildingController? _silageBuilding;
    private GameMessenger? _events;

    public int BarnBuildingLevel => LevelOf(_barnBuilding);

    public int SilageBuildingLevel => LevelOf(_silageBuilding);

    /// <summary>
    /// The sum of all rewarded achievement values, or 0 without a profile.
    /// BuildingsManager.GetBuildingLevel raises the same sum to at least 1, so the two differ when
    /// nothing has been rewarded yet.
    /// </summary>
    public int TownHallBuildingLevel => _userProfile?.Achievements.Rewarded.Values.Sum() ?? 0;

    public void SetCity(UserProfile userProfile, BuildingsManager mapController)
    {
        _userProfile = userProfile;
        Subscribe();

        // If several storages share a type, the last one in the city's list is used. A storage or
        // town hall that is absent or has no view leaves its field null, and the later steps then
        // do nothing for it.
        var storages = userProfile.City.Buildings.OfType<BarnBuilding>().ToList();
        _barnBuilding = ViewOf(StorageType.Barn);
        _silageBuilding = ViewOf(StorageType.Store);
        _townHallBuilding = mapController.FindBuilding(userProfile.City.FindBuilding(BuildingNames.TownHall));

        BuildingController? ViewOf(StorageType type) =>
            mapController.FindBuilding(storages.FindLast(storage => ((BarnBuildingProp)storage.Prop).StorageType == type));
    }

    protected override void OnDestroy()
    {
        _events?.BuildingStateChanged -= GameEventsOnBuildingStateChanged;
        _events?.StorageCapacityChanged -= OnStorageCapacityChanged;
        base.OnDestroy();
    }

    [Template(nameof(BuildingsLevelController))]
    private static Node Template()
    {
        // It does not play when enabled, so it bursts only when ShowParticlesEffect calls Play.
        var effect = new ParticleEffect
        {
            PlayOnEnable = false,
            SortingLayer = WorldLayers.Over,
            Style = new ParticleStyle
            {
                Sprites = [Sprites.Get("Town/Star"), Sprites.Get("Town/Confetti")],
                Colors = [Color.Hex(0xFFCB2E), Color.Hex(0xFA6846), Color.Hex(0x6FD8FA), Color.Hex(0xFF93B4), Color.White],
                Burst = 70,
                Area = new Vector2(2, 1),
                Lifetime = (1.1f, 1.8f),
                Direction = (15, 165),
                Speed = (3, 9),
                Force = new Vector2(0, -7),
                Drag = 1.4f,
                Size = (0.3f, 0.65f),
                Rotation = (0, 360),
                Spin = (-300, 300),
            },
        };
        return new Node(nameof(BuildingsLevelController), new Node("Confetti").With(effect))
            .With(new BuildingsLevelController { _updateParticleEffect = effect });
    }

    /// <summary>
    /// Yields 0 when there is no view, or when the view's origin is not a barn building.
    /// </summary>
    private static int LevelOf(BuildingController? view) => (view?.Origin as BarnBuilding)?.Level ?? 0;

    /// <summary>Acts at once if the window is closed, and otherwise when it has closed.</summary>
    private static void AfterClosing(Window window, Action action)
    {
        if (window.WindowState is WindowState.Opened or WindowState.OpenAnimation)
            window.Hided.Add(OnHided);
        else
            action();

        // The handler removes itself before acting, so the action runs once and not at each later
        // closing of the same window.
        void OnHided(Window sender, WindowEventArgs args)
        {
            window.Hided.Remove(OnHided);
            action();
        }
    }

    private void Subscribe()
    {
        // SetCity may be called for many cities, but the handlers must be added only once, or each
        // event would be handled several times.
        if (_events is not null)
            return;

        _events = EventMessenger.Instance.GameEvents;
        _events.BuildingStateChanged += GameEventsOnBuildingStateChanged;
        _events.StorageCapacityChanged += OnStorageCapacityChanged;
        EventMessenger.Instance.AchievementRewardReceived.Add(OnAchievementRewardReceived);
        GameRoot.Instance.UserProfileChanged.Add(ForgetViews);
    }

    /// <summary>
    /// With the fields null, both storage levels read 0 and ShowLevel does nothing.
    /// </summary>
    private void ForgetViews() => _barnBuilding = _townHallBuilding = _silageBuilding = null;

    private void OnStorageCapacityChanged(City city, StorageTypeArgs args)
    {
        // The new look is shown only if the storage window is found; otherwise this handler does
        // nothing.
        if (args.Type is StorageType.Barn or StorageType.Store && WindowsManager.Instance.GetWindowById("BarnStorage") is { } window)
            AfterClosing(window, args.Type == StorageType.Barn ? BarnHided : SilosHided);
    }

    private void OnAchievementRewardReceived(AchievementRewardEventArgs args)
    {
        if (WindowsManager.Instance.GetWindowById("Mayor") is not { } window)
            return;

        // The order matters: the handler must be waiting before Hide starts the closing, or the
        // closing could be missed or the action run too early.
        AfterClosing(window, MayorHided);
        window.Hide();
    }

    private void BarnHided() => ShowLevel(_barnBuilding, BarnBuildingLevel, BuildingController.StorageLooks);

    private void SilosHided() => ShowLevel(_silageBuilding, SilageBuildingLevel, BuildingController.StorageLooks);

    private void MayorHided() => ShowLevel(_townHallBuilding, TownHallBuildingLevel, BuildingController.TownHallLooks);

    private void ShowLevel(BuildingController? view, int level, int[] looks)
    {
        view?.ForceUpdate();
        // Confetti marks only a level at which the look changes. With looks of [1, 5, 10], level 5
        // has index 1 and fires; level 1 has index 0, the starting look, and level 7 gives -1, so
        // neither fires. The view is refreshed in all three cases.
        if (view?.Origin is { } building && Array.IndexOf(looks, level) > 0)
            ShowParticlesEffect(building);
    }

    private void GameEventsOnBuildingStateChanged(City city, BuildingStateChangedArgs args)
    {
        if (args.NewState.Type == BuildingStateType.Completed
            && args.Building.Prop.Type is BuildingType.House or BuildingType.Community or BuildingType.Factory)
        {
            ShowParticlesEffect(args.Building);
        }
    }

    private void ShowParticlesEffect(BuildingBase building)
    {
        // The offset grows with the footprint: a 2x2 building gives (2.6, 2.6). The one effect
        // node is moved there before it plays, so all buildings share it.
        var reach = new Vector2(building.Prop.Width, building.Prop.Height) * EffectReach;
        _updateParticleEffect.Node.Position = building.Point.Get3DPosition(reach);
        _updateParticleEffect.Play();
    }
}
