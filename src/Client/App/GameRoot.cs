namespace Hollowmere.Client.App;

internal sealed record GameInitializeEventArgs(UserProfile UserProfile);

/// <summary>The client is too old to go on: it must either start over or be updated.</summary>
internal sealed record MustUpdateEventArgs(bool ReloadGame = false, bool UpdateGame = false);

/// <summary>
/// The service root. It holds the server's clients, the player's state, the rules and every service from the loading scene's
/// start to the next restart. What depends on the state is unset until <see cref="IsInitialized"/>.
/// </summary>
[RunOrder(-100)]
internal sealed partial class GameRoot : SceneSingleton<GameRoot>
{
    public const string GraphicTypeKey = "HdSdGraphicType";

    private const int MostMegabytesForSd = 1024;

    [Wired] private ServerApi _serverApi;
    [Wired] private SocketServerApi _socketServerApi;

    /// <summary>The state that was parted from the server's, see <see cref="IsOutOfStepOnPurpose"/>.</summary>
    private UserProfile? _partedProfile;

    public ServerApi serverAPI => _serverApi;
    public SocketServerApi socketServer => _socketServerApi;

    public LoginProvider LoginProvider { get; } = new();
    public PrivacyPolicyManager PrivacyPolicyManager { get; } = new();
    public AsyncManager AsyncManager { get; } = new();
    public ChannelsManager ChannelsManager { get; } = new();
    public AnalyticsManager AnalyticsManager { get; } = new();
    public Data Data { get; } = new();

    // Made as the root starts.
    public SettingsManager SettingsManager { get; private set; } = null!;
    public DevToDevPushNotifications PushNotifications { get; private set; } = null!;
    public FacebookController FacebookAPI { get; private set; } = null!;

    // Made when the state arrives.
    public Dictionary DiveDictionary { get; private set; } = null!;
    public UserProfile UserProfile { get; private set; } = null!;
    public GameApi API { get; private set; } = null!;
    public CustomParametersSaver CustomSettingsSaver { get; private set; } = null!;
    public AdvertisementManager AdvertisementManager { get; private set; } = null!;
    public IAPManager IAPManager { get; private set; } = null!;
    public NotificationsManager LocalNotificationsManager { get; private set; } = null!;
    public AvatarsManager AvatarsManager { get; private set; } = null!;
    public UsersManager UsersManager { get; private set; } = null!;
    public ClansManager Clans { get; private set; } = null!;
    public List<ILeaderboard> GameLeaderboards { get; private set; } = [];

    /// <summary>The game clock. It drives the rules once the main scene has started it.</summary>
    public MBTimer MBTimer => field ??= Node.Add<MBTimer>();

    public MainSceneManager MBGame => MainSceneManager.Instance;

    public bool IsInitialized => UserProfile is not null;

    public Signal DictionaryLoaded { get; } = new();

    /// <summary>Raised once the state, the rules and the managers exist.</summary>
    public Signal<GameRoot, GameInitializeEventArgs> GameInitialized { get; } = new();

    /// <summary>Whether art is loaded in high definition: as the player chose, or else as the machine allows.</summary>
    public static bool IsUseHD
    {
        get
        {
            var chosen = Preferences.GetInt(GraphicTypeKey);
            Log.Info($"[test graphic] saved graphic type: {chosen}");
            return chosen == 1 || (chosen == 0 && IsDeviceSupportedHd);
        }
    }

    public static bool IsDeviceSupportedHd => Device.MemoryMegabytes > MostMegabytesForSd;

    /// <summary>
    /// Whether a developer's command has put this state out of step with the server's on purpose. It lasts until the state is
    /// fetched anew, by a reload or a sync.
    /// </summary>
    public bool IsOutOfStepOnPurpose => _partedProfile is not null && ReferenceEquals(_partedProfile, UserProfile);

    /// <summary>Marks this state as one that a developer's command is about to make differ from the server's.</summary>
    public void PartFromServer() => _partedProfile = UserProfile;

    /// <summary>The digest of the state that each batch carries. It is empty where client and server may differ in good faith.</summary>
    public static string GetUserProfileMd5()
    {
        const int firstCheckedLevel = 4;
        if (Instance is not { UserProfile.Level: >= firstCheckedLevel } root || IsTutorialRunning)
            return "";

        try
        {
            return $"{root.serverAPI.ServerTime}_{ProfileDigest.Of(root.UserProfile)}";
        }
        catch (Exception exception)
        {
            Log.Warning($"The state has no digest: {exception.Message}");
            return "";
        }
    }

    public static bool IsTutorialRunning => TutorialManager.HasInstance && TutorialManager.Instance.Current is not null;

    /// <summary>The routine of <see cref="InvokeDelay"/>, for callers that run it on their own node.</summary>
    public static IEnumerator DoInvokeDelay(Action action, float delay)
    {
        yield return delay > 0 ? Wait.Seconds(delay) : null;
        action();
    }

    /// <param name="delay">In seconds; with 0 or less, one frame.</param>
    public Coroutine InvokeDelay(Action action, float delay) => StartCoroutine(DoInvokeDelay(action, delay));

    /// <param name="repeatCount">With 0 or less, until the next restart.</param>
    public Coroutine InvokeRepeat(Action action, float delay, float period, int repeatCount = 0) =>
        StartCoroutine(DoInvokeRepeat(action, delay, period, repeatCount));

    protected override void Init()
    {
        SettingsManager = new SettingsManager();
        new LanguageSetter().Init();
        StartCoroutine(FirstLoading());
        LocalNotificationService.ClearAll();
    }

    protected override void OnStart()
    {
        AnalyticsManager.Init();
        if (!PellicorId.IsInitialized)
        {
            PellicorId.SetLogger(ApplicationContext.Instance.Pellicor);
            PellicorId.Init(ApplicationContext.Instance.Pellicor);
        }

        PushNotifications = new DevToDevPushNotifications();
        PushNotifications.Init();
        Node.MakePersistent();
        Wickstead.InitFAQ();
    }

    protected override void OnUpdate()
    {
        UsersManager?.Update();
        ChannelsManager.Update();
        if (IsInitialized)
            AnalyticsManager.Update();
        CustomSettingsSaver?.Update();
    }

    protected override void OnLateUpdate() => AsyncManager.LateUpdate();

    protected override void OnPause(bool paused)
    {
        ChannelsManager.OnApplicationPause(paused);
        if (!IsInitialized)
            return;

        if (LocalNotificationsManager is null)
            Log.Info("AHTUNG!!! NotificationsManager not created");

        if (paused)
            SaveForPause();
        else
            LocalNotificationsManager?.ClearAllNotifications();
        AdvertisementManager.OnApplicationPause(paused);
    }

    protected override void OnQuit()
    {
        SettingsManager.SaveSettings();
        LocalNotificationsManager?.CreateNotifications();
        ApplicationContext.Instance.Dispose();
    }

    protected override void OnDestroy()
    {
        Log.Written -= LogsHandler.OnLogMessageReceived;
        UnsubscribeAccountLinks();
        PushNotifications?.Dispose();
        base.OnDestroy();
    }

    private static IEnumerator DoInvokeRepeat(Action action, float delay, float period, int repeatCount)
    {
        yield return delay > 0 ? Wait.Seconds(delay) : null;
        var pause = Wait.Seconds(period);
        for (var runs = 0; repeatCount <= 0 || runs < repeatCount; runs++)
        {
            action();
            yield return pause;
        }
    }

    // The root's hooks run first, so the custom values are among the commands that the server's client then saves.
    private void SaveForPause()
    {
        SettingsManager.SaveSettings();
        LocalNotificationsManager?.CreateNotifications();
        AnalyticsManager.SaveData();
        CustomSettingsSaver.TrySaveToServer();
    }
}
