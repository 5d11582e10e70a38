namespace Hollowmere.Client.App;

internal enum LoadingState
{
    SplashScreen,
    ConnectingToServer,
    LoadingBundles,
    BuildingCity,
    Done,
}

// The road from the splash to the town.
partial class GameRoot
{
    private const float SERVER_LOGGED_IN_PROGRESS = 0.25f;
    private const float SERVER_CONNECTED_TO_GAME_SERVER_PROGRESS = 0.6f;
    private const float SERVER_DICTIONARY_LOADED_PROGRESS = 1;
    private const float SCENE_LOADING_PROGRESS = 0.6f;
    private const float SCENE_MANAGERS_INITIALIZATION_PROGRESS = 0.4f;

    /// <summary>
    /// What the town's camera sees while the loading screen covers it: nothing, so that the frames in which the town is built, a
    /// step budget each, are not slowed by drawing it and by unpacking the pages of its pictures.
    /// </summary>
    private const int HiddenByLoadingScreen = 0;

    /// <summary>Where a scene's load rests until it is allowed to activate.</summary>
    private const float SceneReadyProgress = 0.9f;

    public LoadingState CurrentState { get; private set; }

    /// <summary>From 0 to 1 within <see cref="CurrentState"/>.</summary>
    public float CurrentStepProgress { get; private set; }

    /// <summary>Set it to keep the main scene from being activated.</summary>
    public bool StopLoadingScene { get; set; }

    private IEnumerator FirstLoading()
    {
        CurrentState = LoadingState.SplashScreen;

        // The analytics begin as the root starts, a frame after this.
        yield return null;
        yield return Wait.Until(static () => SplashVideo.AlreadyPlayed);
        var passes = GameLoop.Service<LoadingPasses>();
        Log.Info($"[bundles loading] loading count: {passes.Count}");
        if (passes.Count++ > 0)
            ApplicationContext.Instance.Reload();

        yield return Connect();
        yield return LoadBundles();
        yield return LoadAssetData();
        yield return BuildCity();
    }

    private IEnumerator Connect()
    {
        CurrentState = LoadingState.ConnectingToServer;
        Track(TutorialStepId.StartLogin);
        socketServer.Connected.Add(() => StartCoroutine(WatchNotifier()));
        if (!AudioManager.HasInstance)
            Templates.Build(nameof(AudioManager)).MakePersistent();

        Log.Enabled = AppSettings.Instance.EnableMobileLogs;
        Log.Written += LogsHandler.OnLogMessageReceived;
        FacebookAPI = new FacebookController();
        FacebookAPI.InitFb();
        SubscribeToServer();
        ConnectToServer();
        Track(SystemAnalyticsStepType.ConnectToServerStart);

        yield return Wait.Until(() => IsConnectedToGameServer);
        Track(SystemAnalyticsStepType.ConnectToServerConnected);
        CurrentStepProgress = SERVER_DICTIONARY_LOADED_PROGRESS;
        Track(TutorialStepId.EndLogin);
        yield return null;
    }

    private IEnumerator BuildCity()
    {
        Enter(LoadingState.BuildingCity);
        Log.Info($"Scene load start time: {Time.Unscaled}");
        Track(SystemAnalyticsStepType.SceneLoadStart);
        var load = Scenes.Load(SceneNames.Main, additive: true);
        load.AllowActivation = false;
        Log.Info($"Scene load first progress time: {Time.Unscaled}");
        while (load.Progress < SceneReadyProgress)
        {
            if (StopLoadingScene)
                yield break;

            Log.Info($"Scene load first progress time: {Time.Unscaled}");
            CurrentStepProgress = load.Progress * SCENE_LOADING_PROGRESS;
            yield return null;
        }

        HandOverFromLoadingScene();
        load.AllowActivation = true;
        yield return Follow(() => load.IsDone, () => load.Progress * SCENE_LOADING_PROGRESS);
        Scenes.Active = Scenes.Get(SceneNames.Main)!;
        Track(SystemAnalyticsStepType.SceneLoadEnd);
        var town = MBGame.CameraController.MainCamera;
        var seen = town.LayerMask;
        town.LayerMask = HiddenByLoadingScreen;
        yield return Wait.Until(() => IsInitialized);
        yield return Follow(
            () => MBGame.InitializationProgress >= 1,
            () => SCENE_LOADING_PROGRESS + MBGame.InitializationProgress * SCENE_MANAGERS_INITIALIZATION_PROGRESS);
        Track(TutorialStepId.MainSceneLoaded);
        CurrentState = LoadingState.Done;
        yield return null;
        Track(SystemAnalyticsStepType.AppLoadingEnd);

        // Drawn from now on, the town's pictures reach the graphics card while the loading screen holds its last look. Their
        // pages are unpacked in the first frame that draws them, which may come a few steps later when drawing is slow.
        town.LayerMask = seen;
        var drawn = Time.DrawnFrames;
        yield return Wait.Until(() => Time.DrawnFrames > drawn);
        ReleaseLoadingGarbage();
    }

    /// <summary>Of the loading scene only the canvas stays. It has no raycaster of its own: the loading screen stops clicks.</summary>
    private static void HandOverFromLoadingScene()
    {
        foreach (var root in Scenes.Get(SceneNames.LoadingScreen)!.Roots.ToArray())
        {
            if (root.Name != LoadingCanvasName)
            {
                root.Destroy();
                continue;
            }

            root.GetInChildren<CommandConsole>(includeInactive: true)?.Node.Destroy();
            root.MakePersistent();
        }
    }

    /// <summary>
    /// The loading leaves large garbage behind (the configuration's text, the town's bytes, the unpacked pages of the town's
    /// first frame), which only a full collection frees. One now, while the loading screen takes its last look, spares the
    /// player one in play and gives the memory back. Made before those pages, it would leave them to collections that keep
    /// the memory.
    /// </summary>
    private static void ReleaseLoadingGarbage() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    private void Enter(LoadingState state)
    {
        CurrentStepProgress = 0;
        CurrentState = state;
    }

    /// <summary>Publishes the progress of some work, frame by frame, up to the value it has when done.</summary>
    private IEnumerator Follow(Func<bool> isDone, Func<float> progress)
    {
        for (CurrentStepProgress = progress(); !isDone(); CurrentStepProgress = progress())
            yield return null;
    }

    private void Track(TutorialStepId step) => AnalyticsManager.TrackTutorial((int)step);

    private void Track(SystemAnalyticsStepType step, long bundleSize = 0) => AnalyticsManager.TrackSystem(step, bundleSize);

    private sealed class LoadingPasses : EngineService
    {
        public int Count { get; set; }
    }
}
