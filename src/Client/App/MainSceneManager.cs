using GlobalMapView = Hollowmere.Client.World.GlobalMaps.GlobalMap;

namespace Hollowmere.Client.App;

/// <summary>Starts some loading work and returns it to be watched.</summary>
internal delegate AsyncOperation? LoadingCallback();

/// <summary>The root of the scene that shows the town. It builds the view, starts the other managers and offers the player's actions.</summary>
internal sealed partial class MainSceneManager : SceneSingleton<MainSceneManager>
{
    private const float AlmostBuilt = 0.99f;

    private readonly List<RegisteredManager> _registeredManagers = [];

    [Wired] private CameraController _mainCamera;
    [Wired] private GlobalMapView _globalMap;
    [Wired] private LandscapeManager _landscapeManager;
    [Wired] private BuildingsManager _buildingsManager;
    [Wired] private ExpansionsManager _expansionsManager;
    [Wired] private StartCameraPosition _startCameraPosition;
    [Wired] private ContractReadyIndicatorManager _contactReadyIndicatorManager;
    private Coroutine? _initialization;
    private float _preInitializationProgress;
    private float _initializationProgress;

    /// <summary>Raised each time a main scene has finished starting. It can be subscribed to before there is one.</summary>
    public static Signal MainSceneInitialized => GameLoop.Service<Subscribers>().Initialized;

    /// <summary>Raised just before <see cref="MainSceneInitialized"/>.</summary>
    public static Signal<MainSceneManager> MBGameRootInitialized => GameLoop.Service<Subscribers>().RootInitialized;

    public GameApi GameAPI => Root.API;
    public UserProfile UserProfile => Root.UserProfile;
    public ActionErrorsHandler ActionErrorsHandler => ActionErrorsHandler.Instance;
    public CameraController CameraController => _mainCamera;
    public GlobalMapView GlobalMap => _globalMap;
    public GiftsManager GiftsManager { get; private set; } = null!;

    public bool IsInitializationStarted { get; private set; }

    /// <summary>The town is built and every registered manager has been started.</summary>
    public bool IsActive { get; private set; }

    public float InitializationProgress => Maths.Clamp01((_preInitializationProgress + _initializationProgress) / 2);

    private static GameRoot Root => GameRoot.Instance;

    /// <summary>
    /// Has a manager started once the town is built, or at once if it is already. The loading bar waits for the loading work of
    /// those who register before the scene's first frame.
    /// </summary>
    public void RegisterManager(Action startCallback, LoadingCallback? loadingCallback = null)
    {
        _registeredManagers.Add(new RegisteredManager(startCallback, loadingCallback));
        if (IsInitializationStarted)
            loadingCallback?.Invoke();
        if (IsActive)
            startCallback();
    }

    public void ResetLoadingProgress() => _preInitializationProgress = _initializationProgress = 0;

    public void Init(UserProfile userProfile) => _initialization = StartCoroutine(DoInit(userProfile));

    public void Stop()
    {
        IsActive = false;
        Root.MBTimer.StopTimer();
    }

    /// <summary>Rebuilds the view for a profile, the player's own or another's, over the coming frames.</summary>
    public void SetCity(UserProfile userProfile, Action? callback)
    {
        var world = WorldRoot.Instance;
        AsyncOperation?[] operations =
        [
            SetLandscape(world.Landscape, userProfile.City.Map),
            world.Buildings.InitializeAsync(userProfile),
            world.Expansions.SetExpansionsAsync(userProfile.City.Expansions, true),
        ];
        StartCoroutine(DoWaitCreate(operations, userProfile, callback));
    }

    protected override void Init() => Root.socketServer.Connected.Add(OnSocketServerConnected);

    // Not at creation: building the town needs a camera that is running.
    protected override void OnEnable()
    {
        if (_initialization is not null)
            return;

        if (Root.IsInitialized)
            Init(Root.UserProfile);
        else
            Root.GameInitialized.Add(OnGameInitialized);
    }

    protected override void OnStart()
    {
        IsInitializationStarted = true;
        var operations = _registeredManagers.ToArray().Select(manager => manager.LoadingProgressCallback?.Invoke());
        StartCoroutine(DoPreInitialize([.. operations]));
    }

    private IEnumerator DoPreInitialize(AsyncOperation?[] operations)
    {
        yield return Watch(operations, progress => _preInitializationProgress = progress);
        _preInitializationProgress = 1;
    }

    /// <summary>Reports the operations' joint progress each frame while any of them is unfinished.</summary>
    private static IEnumerator Watch(AsyncOperation?[] operations, Action<float>? report = null)
    {
        var running = operations.OfType<AsyncOperation>().ToArray();
        var total = running.Sum(operation => operation.TotalSize);
        while (Array.Exists(running, operation => !operation.IsDone))
        {
            report?.Invoke((float)running.Sum(operation => operation.Elapsed) / total);
            yield return null;
        }
    }

    private void OnGameInitialized(GameRoot root, GameInitializeEventArgs args) => Init(args.UserProfile);

    private IEnumerator DoInit(UserProfile userProfile)
    {
        Log.Info("[MAIN SCENE] start main scene initialization");
        Root.MBTimer.StartTimer(GameAPI, UserProfile.Time);
        GiftsManager = new GiftsManager();

        var world = WorldRoot.Instance;
        world.Initialization();
        _startCameraPosition.SetCameraStartPosition();
        AsyncOperation?[] operations =
        [
            _landscapeManager.InitializeAsync(world.Landscape),
            _buildingsManager.InitializeAsync(userProfile),
            _expansionsManager.InitializeAsync(world.Expansions),
        ];
        Node.Add<MapClickManager>();

        Log.Info("[MAIN SCENE] start wait for asyncs");
        // The town's share stays short of 1 until the town is built, since the loading ends at 1: the camera's landscape
        // draws as many cells as its view holds, which on a very wide screen are more than it expects.
        yield return Watch(operations, progress => _initializationProgress = MathF.Min(progress, AlmostBuilt));
        Log.Info("[MAIN SCENE] asyncs is done");
        _initializationProgress = 1;
        while (_preInitializationProgress < 1)
            yield return null;

        Log.Info("[MAIN SCENE] preInitializationProgress is done");
        Activate();
    }

    private void Activate()
    {
        // By index, because a manager may register another as it starts.
        for (var i = 0; i < _registeredManagers.Count; i++)
            _registeredManagers[i].StartCallback();

        Root.serverAPI.ServerTimeChanged.Add(OnServerTimeChanged);
        Root.serverAPI.ServerVersionChanged.Add(OnServerVersionChanged);
        Root.serverAPI.DictionaryVersionChanged.Add(OnDictionaryVersionChanged);
        IsActive = true;
        MBGameRootInitialized.Raise(this);
        MainSceneInitialized.Raise();
        WindowsManager.Instance.ShowByUID("PlayerCity", null, true);
        _contactReadyIndicatorManager.Node.Active = true;
    }

    private AsyncOperation SetLandscape(LandscapeController landscape, Map map)
    {
        var tiles = Root.DiveDictionary.GroundImageTilesCollections;
        if (_mainCamera.Node.Get<CameraLandscape>() is not { } cameraLandscape)
            return landscape.SetGridAsync(map.Grid, tiles);

        landscape.ApplyGrid(map.Grid, tiles);
        return cameraLandscape.SetMap(map);
    }

    private IEnumerator DoWaitCreate(AsyncOperation?[] operations, UserProfile userProfile, Action? callback)
    {
        yield return Watch(operations);
        BuildingsLevelController.Instance.SetCity(userProfile, _buildingsManager);
        if (userProfile.Id != UserProfile.Id)
            Root.AnalyticsManager.TrackSystem(SystemAnalyticsStepType.LoadFriendCityEnd, 0);
        callback?.Invoke();
    }

    private sealed record RegisteredManager(Action StartCallback, LoadingCallback? LoadingProgressCallback);

    private sealed class Subscribers : EngineService
    {
        public Signal Initialized { get; } = new();

        public Signal<MainSceneManager> RootInitialized { get; } = new();
    }
}
