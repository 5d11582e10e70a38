/*
 * Passes identities, events and support page calls from the game to the publisher's native
 * library, addressed by method names. AppOpen stores the library in the shared State; from then on
 * Opened returns it, while before that it logs a warning and gives null, so that the call is
 * skipped. Library is the other way in and works before AppOpen too, for IsInitialized and
 * LogEnable. The library answers through receiveInitialize, which raises Initialize. Support pages
 * need InitFAQ after AppOpen.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Hollowmere.Client.Services.Publisher;

/// <summary>
/// AppOpen hands the member to the library as its number, GooglePlay as 1 for example, so the order
/// of the members matters.
/// </summary>
internal enum AndroidStore
{
    NotSpecified,
    GooglePlay,
    AmazonAppStore,
}

/// <summary>
/// The bridge to the publisher's service library: identities, events and support pages. Before <see cref="AppOpen"/>, most calls
/// only log that they came too early; nothing is kept for later.
/// </summary>
internal sealed class Wickstead : BridgeObject<Wickstead>
{
    private const string SDKVersion = "2.0.8";
    private const string SendingAnEvent = "sending an event";

    /// <summary>Raised when the library has started, with whether it succeeded.</summary>
    public static Signal<bool> Initialize => Shared.Initialize;

    /// <summary>
    /// Asks the library each time; an answer that isn't a Boolean true, null included, counts as
    /// false.
    /// </summary>
    public static bool IsInitialized => Library.Call(MethodNames.isInitialized) is true;

    /// <summary>
    /// Null before AppOpen, and without a warning.
    /// </summary>
    public static string? InstallUID => Shared.Opened?.Call(MethodNames.GetInstallUID) as string;

    /// <summary>The product tokens with which the User-Agent of every request to the publisher ends.</summary>
    public static string UserAgent => $"WicksteadSDK/{GetVersion()} Kelvane/{typeof(Node).Assembly.GetName().Version?.ToString(3)}";

    public static DeviceInfo? DeviceInfo
    {
        get
        {
            try
            {
                // Thrown for the catch below, so that a call before AppOpen ends in the same
                // warning and null as a failed read.
                var library = Shared.Opened ?? throw new InvalidOperationException("The app has not been opened.");
                return DeviceInfo.Deserialize(library.Call(MethodNames.GetDeviceInfo) as string);
            }
            catch (Exception)
            {
                Log.Warning("Error get deviceInfo");
                return null;
            }
        }
    }

    public static bool LogEnable
    {
        set => Library.Call(MethodNames.SetLogEnable, value);
    }

    public static AndroidStore Store
    {
        set
        {
            // AppOpen is where the store is passed on, so a later choice would not reach the
            // library and is only logged.
            if (Shared.Opened is null)
                Shared.Store = value;
            else
                Log.Warning("[Wickstead][Store] Error: The library is already initialized.");
        }
    }

    /// <summary>Ignored: the library finds the version by itself.</summary>
    public static string? ClientVersion
    {
        set { }
    }

    public static string? GameUserId
    {
        set => Opened(SendingAnEvent)?.Call(MethodNames.SetGameUserId, value);
    }

    public static string? FacebookId
    {
        set => Opened("set facebook id")?.Call(MethodNames.SetFacebookId, value);
    }

    public static string? FacebookToken
    {
        set => Opened("set facebook token")?.Call(MethodNames.SetFacebookToken, value);
    }

    public static string? LanguageInGame
    {
        set => Opened("set language in game")?.Call(MethodNames.SetLanguageInGame, value);
    }

    public static string? TrackerId
    {
        set => Opened(SendingAnEvent)?.Call(MethodNames.SetTrackerId, value);
    }

    public static string? PushToken
    {
        set => Opened(SendingAnEvent)?.Call(MethodNames.SetPushToken, value);
    }

    public static string? Referrer
    {
        set => Opened(SendingAnEvent)?.Call(MethodNames.SetReferrer, value);
    }

    private static State Shared => GameLoop.Service<State>();

    private static INativeClass Library => Shared.Opened ?? OutsideSdks.Current.Wickstead;

    public static string GetVersion() => SDKVersion;

    /// <summary>
    /// Goes to the configuration server under the key "p".
    /// </summary>
    public static byte GetPlatformId() => 1;

    public static void AppOpen(string appId, string? gameUserId = null)
    {
        GetInstance();
        // Stored before the call, so that a handler that runs during it already finds the library
        // opened.
        Shared.Opened = OutsideSdks.Current.Wickstead;

        // The engine doesn't name its graphics card, so the system stands for the device.
        var device = $"{RuntimeInformation.OSDescription} {RuntimeInformation.OSArchitecture}";
        Shared.Opened.Call(MethodNames.AppOpen, appId, gameUserId, device, (int)Shared.Store);
    }

    /// <summary>
    /// Outside production the id gets the test ending unless it has it already: "Hollowmere"
    /// becomes "HollowmereQA", and "HollowmereQA" stays. In production the id is used unchanged.
    /// </summary>
    public static void AppOpenWithSettings()
    {
        const string testEnding = "QA";
        var settings = PellicorSettings.Instance;
        var appId = settings.StringApplicationId;
        AppOpen(settings.IsProduction || appId.EndsWith(testEnding, StringComparison.Ordinal) ? appId : appId + testEnding);
    }

    public static void SetAbInfo(int ab, int abGroup) => Opened(SendingAnEvent)?.Call(MethodNames.SetAbInfo, ab, abGroup);

    public static void SetPellicorId(long id) => Opened(SendingAnEvent)?.Call(MethodNames.SetPellicorId, id);

    /// <summary>
    /// Splits the parameters by type into three maps, each null when param is null. Before AppOpen
    /// the maps aren't even built, because ?. skips the arguments together with the call.
    /// </summary>
    public static void SendEvent(string eventName, CustomParams? param) =>
        Opened(SendingAnEvent)?.Call(MethodNames.SendEvent, eventName, param?.DoubleMap(), param?.LongMap(), param?.StringMap());

    public static void ProductMovement(ProductMovementInfo info) => SendEvent("EventsProductMovement", info.toCustomParams());

    public static void LevelAttempt(LevelAttemptInfo info) => SendEvent("EventsLevelAttempts", info.toCustomParams());

    public static void InitFAQ()
    {
        // Returning here keeps IsInitedFAQ false, so a support page that is asked for later still
        // names InitFAQ as the missing step.
        if (Opened("init support") is not { } library)
            return;

        Shared.IsInitedFAQ = true;
        library.Call(MethodNames.InitSupport);
    }

    public static void ShowFAQ() => ShowSupportPage(MethodNames.ShowFAQ, "show FAQ");

    public static void ShowCreateTicket() => ShowSupportPage(MethodNames.ShowCreateTicket, "show Create Ticket page");

    /// <summary>The library's callback.</summary>
    public void receiveInitialize(string? data)
    {
        try
        {
            // The text "true", in upper or lower case, means success; null or other text means
            // failure.
            Initialize.Raise(string.Equals(data, "true", StringComparison.OrdinalIgnoreCase));
        }
        catch (Exception exception)
        {
            Log.Warning($"[Wickstead][receiveInitialize] Error:{exception.Message}");
        }
    }

    /// <summary>
    /// The operation is passed on by hand, since Opened would otherwise fill in ShowSupportPage and
    /// the warning would not name the method that the game called.
    /// </summary>
    private static void ShowSupportPage(string method, string purpose, [CallerMemberName] string operation = "")
    {
        if (Shared.IsInitedFAQ)
            Opened(purpose, operation)?.Call(method);
        else
            LogTooEarly(operation, purpose, nameof(InitFAQ));
    }

    /// <summary>
    /// The compiler fills in the name of the calling member, for a setter the property's name, so
    /// the warning starts with [Wickstead][PushToken], for example.
    /// </summary>
    private static INativeClass? Opened(string purpose, [CallerMemberName] string operation = "")
    {
        if (Shared.Opened is null)
            LogTooEarly(operation, purpose, nameof(AppOpen));
        return Shared.Opened;
    }

    private static void LogTooEarly(string operation, string purpose, string needed) =>
        Log.Warning($"[Wickstead][{operation}] Error: before {purpose}, you need to call the method \"{needed}\"");

    private sealed class State : EngineService
    {
        public Signal<bool> Initialize { get; } = new();

        public INativeClass? Opened { get; set; }

        public AndroidStore Store { get; set; } = AndroidStore.GooglePlay;

        public bool IsInitedFAQ { get; set; }
    }
}
