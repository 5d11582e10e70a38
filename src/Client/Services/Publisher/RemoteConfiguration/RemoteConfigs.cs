/*
 * Offers the remote configuration as static calls and hands them to the RemoteConfigsService that
 * the game loop holds. Init comes first and loads the stored state; FetchConfigs then asks the
 * server, and FetchCompleted tells how that ended. A new A/B assignment takes effect with ApplyAb.
 * The calls that fetch, apply or reset go through Initialized, which logs an error and gives null
 * before Init, so they do nothing then. Reading makes no such check: before Init it finds an empty
 * configuration.
 */
using Hollowmere.Client.Services.Publisher.Requests;

namespace Hollowmere.Client.Services.Publisher.RemoteConfiguration;

/// <summary>Values and A/B groups from the publisher's configuration server. The game itself reads none.</summary>
internal static class RemoteConfigs
{
    public static RemoteConfigsService Service => GameLoop.Service<RemoteConfigsService>();

    public static bool IsInitialized => Service.IsInitialized;

    public static Signal<ConfigResponse> FetchCompleted => Service.FetchCompleted;

    private static RemoteConfigsService? Initialized
    {
        get
        {
            if (IsInitialized)
                return Service;

            RemoteConfigsDebug.currentLogger?.LogError("Remote Configs init required");
            return null;
        }
    }

    public static void Init(string? applicationVersion = null) =>
        Service.Init(applicationVersion ?? AppSettings.Instance.Version);

    public static void SetLogger(ILogger? logger) => RemoteConfigsDebug.currentLogger = logger;

    public static void FetchConfigs(ConfigFilters filters) => Initialized?.Fetch(filters);

    public static void ApplyAb() => Initialized?.ApplyAb();

    public static void ResetAb() => Initialized?.ResetAb();

    public static void ResetAll() => Initialized?.ResetAll();

    public static ConfigOrigin GetOrigin() => Service.GetRuntimeConfig().origin;

    public static IAbConfig? GetAbConfig() => Service.GetRuntimeConfig().ab;

    /// <summary>
    /// With "speed" as 2 in the player's group and 1 in the general values, the result is 2;
    /// without the group's value it is 1, and without either it is defaultValue.
    /// </summary>
    public static T? ParseConfig<T>(string key, T defaultValue) => TryParseConfig(key, out T? result) ? result : defaultValue;

    public static T? ParseConfigWithoutAb<T>(string key, T defaultValue) =>
        TryParseConfigWithoutAb(key, out T? result) ? result : defaultValue;

    /// <summary>The A/B group's own value comes first.</summary>
    public static bool TryParseConfig<T>(string key, out T? result) =>
        (GetAbConfig() is { } ab && ab.TryParseData(key, out result)) || TryParseConfigWithoutAb(key, out result);

    /// <summary>
    /// Looks only in the general values, so an A/B group's own value has no effect here.
    /// </summary>
    public static bool TryParseConfigWithoutAb<T>(string key, out T? result) =>
        ConfigValues.TryParse(Service.GetRuntimeConfig().configs, key, out result);
}

internal static class RemoteConfigsConstants
{
    /// <summary>
    /// Names the entry that IAbConfig's overloads without a key read. In the body of a fetch the
    /// same text is the key of the sync number.
    /// </summary>
    public const string DEFAULT_CONFIG_KEY = "$";

    public static string PROD_SERVER_URL => $"{AppSettings.Instance.ServerUrl}/configs";

    public static string TEST_SERVER_URL => $"{AppSettings.Instance.ServerUrl}/configs-test";
}

/// <summary>Where the remote configuration logs. Without a logger it is silent.</summary>
internal static class RemoteConfigsDebug
{
    /// <summary>
    /// A request takes the logger when it is created, so a change here does not affect requests
    /// that are under way.
    /// </summary>
    public static ILogger? currentLogger
    {
        get => GameLoop.Service<Slot>().Logger;
        set => GameLoop.Service<Slot>().Logger = value;
    }

    public static bool IsEnabled => currentLogger is not null;

    private sealed class Slot : EngineService
    {
        public ILogger? Logger { get; set; }
    }
}
