/*
 * Carries the client from login to a running game. ConnectToServer starts the login, the Logged
 * and Registered events move it on, and OnServerRegistered starts two coroutines side by side.
 * InitializeGame waits for the dictionary, then stores the profile and builds the rules and
 * managers; ConnectNotifier waits for that and for the main scene before it opens the notifier.
 * SubscribeToServer attaches the handlers that all of this depends on, so it has to run before the
 * login starts.
 */
namespace Hollowmere.Client.App;

// Logging in, taking over the state that the server sends, and keeping the notifier connected.
partial class GameRoot
{
    private const float NotifierRetrySeconds = 3;

    private static readonly LocalizationKey LostTownTitle = new(LangSection.New_Popups, "LostTown_Title");
    private static readonly LocalizationKey LostTownBody = new(LangSection.New_Popups, "LostTown_Body");
    private static readonly LocalizationKey LostTownFound = new(LangSection.New_Popups, "LostTown_Found");

    public bool IsLoggedIn { get; private set; }

    /// <summary>The game server has sent the state.</summary>
    public bool IsConnectedToGameServer { get; private set; }

    /// <summary>An identity that is made anew founds a new town, which the player is asked about if the old one is lost.</summary>
    public void ConnectToServer()
    {
        if (IsLoggedIn)
            return;

        // Only a lost town without a registered account leads to the question. LogIn is then
        // handed over as the callback, so nothing connects at this point.
        if (LoginProvider.HasLostTown() && !AccountTokens.HasRegisteredAccount)
            LoadingFailure.Show(LostTownTitle, LostTownBody.GetLocalizedString(), LogIn, LostTownFound);
        else
            LogIn();

        void LogIn() => serverAPI.Connect(AppSettings.Instance.LoginServerUrl, LoginProvider.GetLoginId());
    }

    private void SubscribeToServer()
    {
        serverAPI.Logged.Add(OnServerLogged);
        serverAPI.Registered.Add(OnServerRegistered);
        serverAPI.ServerError.Add(OnServerError);
        serverAPI.SocialAlreadyConnected.Add(OnSocialAlreadyConnected);
        serverAPI.DailyRewardObtained.Add(OnDailyRewardObtained);
        serverAPI.TrainOrdersUpdated.Add(OnTrainOrdersUpdated);
        serverAPI.Maintenance.Add(OnMaintenance);
        serverAPI.PaymentsApplied.Add(OnPaymentsApplied);
    }

    private void OnPaymentsApplied(PaymentsAppliedEvent applied)
    {
        // IAPManager is made in the same uninterrupted run that sets UserProfile, so this test
        // also covers it. Payments reported earlier are passed over here.
        if (IsInitialized)
            IAPManager.OnPaymentsApplied(applied);
    }

    private void OnServerLogged(LoggedEvent logged)
    {
        IsLoggedIn = true;
        Log.Info($"Logged: UserId = {logged.UserId}, Game server url = {logged.GameServerUrl}");
        CurrentStepProgress = SERVER_LOGGED_IN_PROGRESS;
        SubscribeAccountLinks();
    }

    private void OnServerRegistered(RegisteredEvent registered)
    {
        // Unsubscribes first, so that a later registration can't start a second initialization and
        // a second notifier loop.
        serverAPI.Registered.Remove(OnServerRegistered);
        IsConnectedToGameServer = true;
        Log.Info("OnServerRegistered");
        CurrentStepProgress = SERVER_CONNECTED_TO_GAME_SERVER_PROGRESS;
        StartCoroutine(InitializeGame(registered.Profile));
        StartCoroutine(ConnectNotifier());
    }

    private IEnumerator InitializeGame(UserProfile profile)
    {
        // The profile can arrive before the dictionary, and GameApi needs both, so this checks
        // once per frame until the dictionary is there.
        while (serverAPI.Dictionary is null)
            yield return null;

        DiveDictionary = serverAPI.Dictionary;
        DictionaryLoaded.Raise();
        // IsInitialized turns true here. No yield follows, so code that polls it between frames
        // finds the API and the managers already made.
        UserProfile = profile;
        API = new GameApi(profile, DiveDictionary);
        EventMessenger.Instance.GameEvents = API.Messenger;
        CreateManagers();

        CurrentStepProgress = SERVER_DICTIONARY_LOADED_PROGRESS;
        // Raised only after CreateManagers, so that listeners can use the managers.
        GameInitialized.Raise(this, new GameInitializeEventArgs(profile));
        API.Messenger.EventTaskCompleted += static (_, args) => Log.Info($"===========Event {args.EventProp.Name} task {args.Task} completed.");
        HandleKeptSocialNotice();
        AnalyticsManager.TrackUserId($"{PellicorId.CurrentAccount?.Id ?? 0}");
        CachedTextureLoader.Instance.PreloadIapIcons();
        SendKeptRewardToken();
    }

    private void CreateManagers()
    {
        CustomSettingsSaver = new CustomParametersSaver();
        AdvertisementManager = new AdvertisementManager();
        IAPManager = new IAPManager();
        LocalNotificationsManager = new NotificationsManager(Resources.Load<LocalNotificationsSettings>("Data/LocalNotificationsSettings")!);
        AvatarsManager = new AvatarsManager();
        UsersManager = new UsersManager();
        Clans = new ClansManager();
        GameLeaderboards = [new EventsLeaderboard(), new TradeLeaderboard()];
    }

    private IEnumerator ConnectNotifier()
    {
        yield return Wait.Until(() => MainSceneManager.HasInstance && IsInitialized);
        yield return OpenNotifier();
    }

    /// <summary>One is started for each connection, and sees to the next.</summary>
    private IEnumerator WatchNotifier()
    {
        // The order matters: the socket is reopened first, and the channels are rejoined only once
        // it is authorized again.
        yield return Wait.Until(() => socketServer.ForceDisconnected);
        yield return OpenNotifier();
        yield return Wait.Until(() => socketServer.IsAuthorized);
        socketServer.ReconnectChannels();
    }

    private IEnumerator OpenNotifier()
    {
        yield return socketServer.Init(serverAPI.NotifierServerUrl);
        // Tries again every 3 seconds without a limit. The wait is unscaled, so a stopped game
        // clock doesn't hold it up, and Connect is reached only when the socket is connected.
        while (!socketServer.IsConnected)
        {
            yield return Wait.UnscaledSeconds(NotifierRetrySeconds);
            yield return socketServer.Init(serverAPI.NotifierServerUrl);
        }

        socketServer.Connect();
    }
}
