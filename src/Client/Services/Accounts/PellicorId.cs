using Hollowmere.Client.Services.Publisher.Requests;

namespace Hollowmere.Client.Services.Accounts;

/// <summary>The game's one way into the publisher's account service.</summary>
internal static class PellicorId
{
    public static PellicorIdService Service =>
        GameLoop.Service<Slot>().Service ??= new PellicorIdService(new PellicorIdFactory());

    public static bool IsInitialized => Service.IsInitialized;

    /// <summary>Until the server has answered, the stored account, which a first start doesn't have.</summary>
    public static Account? CurrentAccount => Service.Account;

    public static void OverrideService(PellicorIdService service) => GameLoop.Service<Slot>().Service = service;

    public static void Init(IPellicorIdInitializationListener? listener) =>
        Service.Init(PellicorSettings.Instance.ApplicationId, PellicorSettings.Instance.IsProduction, listener);

    public static void Show(IPellicorIdOverlayListener? listener) => Service.Show(listener);

    public static void LinkFacebook(string facebookToken, Action<LinkServiceResult>? callback) =>
        Service.LinkFacebook(facebookToken, callback);

    /// <returns>Whether the overlay has texts in that language.</returns>
    public static bool SetLanguage(string languageCode) => Overlay.LocalizationManager.Instance.UpdateLanguage(languageCode);

    public static void SetLogger(ILogger? logger) => PellicorIdDebug.currentLogger = logger;

    private sealed class Slot : EngineService
    {
        public PellicorIdService? Service { get; set; }
    }
}

internal static class PellicorIdDebug
{
    public static ILogger? currentLogger
    {
        get => GameLoop.Service<Slot>().Logger;
        set => GameLoop.Service<Slot>().Logger = value;
    }

    public static bool IsEnabled => currentLogger is not null;

    public static void LogDebug(string message) => currentLogger?.LogDebug(message);

    public static void LogError(string message) => currentLogger?.LogError(message);

    private sealed class Slot : EngineService
    {
        public ILogger? Logger { get; set; }
    }
}
