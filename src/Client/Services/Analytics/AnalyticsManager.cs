/*
 * Sets up the analytics sinks and passes each event to them. Init starts the sinks first, then
 * attaches the handlers and sends the first events. Ordinary events go through TrackCustonEvent to
 * the custom sinks, while TrackConversion goes to the second group; both run through Each, which
 * guards every sink on its own. Values that must survive a restart of the client live in
 * ProcessState, an engine service that the static properties read and write.
 */
using Hollowmere.Client.Services.Analytics.Sinks;
using static Hollowmere.Client.Services.Analytics.Vocabulary.Constants;

namespace Hollowmere.Client.Services.Analytics;

/// <summary>
/// The one way from the game to the analytics services. It is told what the player did, or hears it from the rules,
/// and hands named events to its sinks. This file is the frame; the events are in the files beside it.
/// </summary>
internal sealed partial class AnalyticsManager
{
    private const string IS_FIRST_LOADING_SAVE_KEY = "IsfirstLoadingSaveKey";

    /// <summary>
    /// The two lists split the events: this one gets the game's named events, the next one the
    /// conversions. User ids go to both.
    /// </summary>
    private readonly List<IAnalyticsSystem> _customAnalyticsSystems = [];
    private readonly List<IAnalyticsSystem> _secondAnalyticsSystems = [];
    private readonly WicksteadAnalyticsSystem _wicksteadSystem = new();
    private readonly List<Action> _hubSubscriptions = [];
    private readonly List<Action> _clientSubscriptions = [];
    private readonly List<Action> _sceneSubscriptions = [];
    private DevToDevAnalyticsSystem? _devToDev;

    public static LoadReason LastLoadingReason
    {
        get => Process.LoadingReason;
        set => Process.LoadingReason = value;
    }

    public static int LastServerError
    {
        get => Process.ServerError;
        set => Process.ServerError = value;
    }

    /// <summary>While set, every logged event that has parameters is copied to it.</summary>
    public static TextWriter? WriteToFile
    {
        get => Process.File;
        set => Process.File = value;
    }

    /// <summary>
    /// Fetched from the game loop at each use, so the state does not depend on which manager is
    /// alive.
    /// </summary>
    private static ProcessState Process => GameLoop.Service<ProcessState>();

    private static GameRoot Root => GameRoot.Instance;

    private static UserProfile Profile => Root.UserProfile;

    private static GameUtils Utils => Root.API.Utils;

    private static CustomParametersSaver UserSettings => Root.CustomSettingsSaver;

    private static bool IsDepositor => UserSettings.GetInt(UserCustomSettingsKeys.DEPOSIT_COUNTER_KEY) > 0;

    /// <summary>
    /// Whole days only, as Days drops the remainder: 47 hours after registration gives 1, and the
    /// first 24 hours give 0.
    /// </summary>
    private static int DaysSinceRegistration => (Time.UtcNow - DateTimeUtilities.UnixToDate(Profile.RegistrationDate)).Days;

    private IEnumerable<IAnalyticsSystem> AllAnalyticsSystems => _customAnalyticsSystems.Concat(_secondAnalyticsSystems);

    public void Init()
    {
        // Below zero means not yet read in this process. In the first process the missing key
        // reads as 0 and is then set to 1; a restart keeps that 0, because reading again would
        // give 1. The next process reads 1.
        if (Process.LoadingNumber < 0)
        {
            Process.LoadingNumber = Preferences.GetInt(IS_FIRST_LOADING_SAVE_KEY);
            Preferences.SetInt(IS_FIRST_LOADING_SAVE_KEY, 1);
        }

        // Has to come before the tracking calls below: until it runs the sink lists are empty and
        // an event would reach nobody.
        StartSinks();
        ListenToClient();
        TrackTutorial(TutorialStepId.StartTutorial);
        ListenToGameInitialized();
        ListenToRestart();
        Process.SceneLoadings++;
        TrackSystem(SystemAnalyticsStepType.AppStart);
    }

    public void Update()
    {
        // The profile has no daily quest any more while its tasks are still held here, which is
        // taken as the quest having failed.
        if (Profile.DailyQuest is null && _currentDailyTasks.Count > 0)
            TrackFailedDailyQuest();
    }

    public void TrackUserId(string id) => Each(AllAnalyticsSystems, sink => sink.TrackGameUserId(id));

    public void TrackCustonEvent(string eventName, EventParameters? parameters) => Each(_customAnalyticsSystems, sink =>
    {
        // Every sink receives the same parameters object, so a sink that changed it would change
        // what the next one sees.
        sink.TrackCustomEvent(eventName, parameters);
        // Logging is per sink: an ordinary event is logged once, for the one sink type named here,
        // while the TUTOR_SEQ event is logged for each custom sink. If the sink throws, the line
        // is not reached and nothing is logged for it.
        if (sink is WicksteadAnalyticsSystem || eventName == TUTOR_SEQ)
            LogEvent(sink.Name, eventName, parameters);
    });

    public void LogEvent(string systemName, string eventName, EventParameters? parameters)
    {
        var header = $"{systemName}'{eventName}' PARAMS:";
        Log.Info(header);
        // An event with null or empty parameters leaves only its header in the log and writes
        // nothing to the file.
        if (parameters is not { Count: > 0 })
            return;

        var body = string.Concat(
            parameters.Select(pair => $"{pair.Key} : {EventParameters.TextOf(pair.Value)}; {Environment.NewLine}"));
        WriteToFile?.WriteLine($"{Time.UtcNow:u} {header}");
        WriteToFile?.WriteLine(body);
        Log.Info(body);
    }

    private void StartSinks()
    {
        var appsFlyer = new AppsFlyerAnalyticsSystem(new JournalSdk("appsflyer"));
        _devToDev = new DevToDevAnalyticsSystem(new JournalSdk("devtodev"));
        _customAnalyticsSystems.AddRange(new WicksteadAnalyticsSystem(), _devToDev);
        _secondAnalyticsSystems.AddRange(new FacebookAnalyticsSystem(new JournalSdk("facebook")), appsFlyer);
        // LogEvent is assigned before Init so that a sink can already log while it is starting.
        Each(AllAnalyticsSystems, sink =>
        {
            sink.LogEvent = LogEvent;
            sink.Init();
        });

        // Sent straight to this one sink, outside Each, so it needs its own guard; the log line
        // follows even if sending failed.
        Log.Guard(() => appsFlyer.TrackCustomEvent("open_app", null));
        LogEvent(appsFlyer.Name, "open_app", null);
    }

    /// <summary>Tells the conversion sinks alone, each under its own spelling of the one key.</summary>
    private void TrackConversion(string eventName, Func<IAnalyticsSystem, string> title, int value) =>
        Each(_secondAnalyticsSystems, sink =>
        {
            // Built anew for each sink, because the key comes from title and differs between them.
            var parameters = new EventParameters { [title(sink)] = value };
            sink.TrackCustomEvent(eventName, parameters);
            LogEvent(sink.Name, eventName, parameters);
        });

    private void TrackWithProgress(string eventName, EventParameters parameters) =>
        TrackCustonEvent(eventName, parameters.WithProgress(Profile));

    private static void Each(IEnumerable<IAnalyticsSystem> sinks, Action<IAnalyticsSystem> report)
    {
        // The guard is inside the loop, so one failing sink does not keep the report from those
        // after it.
        foreach (var sink in sinks)
            Log.Guard(() => report(sink));
    }

    /// <summary>Waits until the rule that is running has made all its changes.</summary>
    private static void NextFrame(Action report) => Root.InvokeDelay(report, Time.Delta);

    /// <summary>What outlives a restart of the client.</summary>
    private sealed class ProcessState : EngineService
    {
        public LoadReason LoadingReason { get; set; }

        public int ServerError { get; set; }

        public TextWriter? File { get; set; }

        /// <summary>0 in the first process of an installation, 1 in every later one.</summary>
        public int LoadingNumber { get; set; } = -1;

        /// <summary>
        /// Raised by one in each Init, and kept here so the count goes on over restarts.
        /// </summary>
        public int SceneLoadings { get; set; }

        public int MapLoadings { get; set; }

        public int VisitLoadings { get; set; }

        public int AcceleratedTrainId { get; set; } = -1;

        public int AcceleratedTrainPrice { get; set; }
    }
}
