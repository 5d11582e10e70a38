/*
 * Keeps the sync number, the A/B assignment and the configuration values under three preference
 * keys, so that RemoteConfigsService.Init can start from the last known state. The sync number is
 * culture-independent text, the other two are JSON.
 */
using System.Globalization;
using Hollowmere.Client.Services.Publisher.Requests;

namespace Hollowmere.Client.Services.Publisher.RemoteConfiguration;

/// <summary>The last configuration, in the preferences.</summary>
internal static class ConfigsLocalStorage
{
    public const string SYNC_KEY = "remote_configs_sync";
    public const string AB_KEY = "remote_configs_ab";
    public const string CONFIGS_KEY = "remote_configs";

    /// <summary>
    /// Text that is no unsigned number gives 0, the value that ResetAll stores too.
    /// </summary>
    public static ulong GetSyncValue() =>
        ulong.TryParse(Preferences.GetString(SYNC_KEY), CultureInfo.InvariantCulture, out var sync) ? sync : 0;

    public static AbConfig? GetAb() => Read<AbData>(AB_KEY, "Cann't parse ab") is { } data ? new AbConfig(data) : null;

    public static ConfigValues? GetConfigs() => Read<ConfigValues>(CONFIGS_KEY, "Cann't parse configs");

    public static void SaveSyncValue(ulong sync) => Write(SYNC_KEY, sync.ToString(CultureInfo.InvariantCulture));

    public static void SaveAb(AbConfig? ab) => Write(AB_KEY, ab is null ? null : SdkJson.Write(ab.data));

    /// <summary>
    /// Null does not delete the key here: it is stored as the text "null", which Read turns back
    /// into null.
    /// </summary>
    public static void SaveConfigs(ConfigValues? configs) => Write(CONFIGS_KEY, SdkJson.Write(configs));

    private static T? Read<T>(string key, string complaint) where T : class
    {
        // The fallback is JSON's null, so a missing key gives null without a complaint. Text that
        // cannot be parsed gives null as well, but logs one.
        if (!SdkJson.TryRead(Preferences.GetString(key, fallback: "null"), out T? value))
            Log.Error(complaint);
        return value;
    }

    private static void Write(string key, string? text)
    {
        if (text is null)
            Preferences.Delete(key);
        else
            Preferences.SetString(key, text);
        Preferences.Save();
    }
}
