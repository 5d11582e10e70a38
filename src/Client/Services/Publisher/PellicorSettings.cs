/*
 * Holds the settings that the publisher's services share: application ids, URL schemes, the
 * production switch and the values for account storage. Instance fills them at first use, from the
 * asset or else from CreateShipped, and keeps them in a Slot service, so a change through
 * UpdateSettings or a setter reaches later readers of the same instance.
 */
namespace Hollowmere.Client.Services.Publisher;

/// <summary>What a build tells the publisher's services about the game.</summary>
internal sealed record SettingsData(short appID, string bundleID, string stringID, string[] androidSchemes, string[] iosSchemes);

/// <summary>The settings that the publisher's services share.</summary>
internal sealed class PellicorSettings : Asset
{
    public const string PELLICOR_SETTINGS_ASSET_NAME = "PellicorSettings";

    public static PellicorSettings Instance =>
        GameLoop.Service<Slot>().Settings ??= Resources.Load<PellicorSettings>(PELLICOR_SETTINGS_ASSET_NAME) ?? CreateShipped();

    /// <summary>
    /// Chooses between the two configuration servers in RemoteConfigsService.Fetch, and decides
    /// whether Wickstead.AppOpenWithSettings may add its test ending to the id.
    /// </summary>
    public bool IsProduction { get; set; }

    public bool IsAppleAuthEnabled { get; private set; }

    public short ApplicationId { get; private set; }

    public string StringApplicationId { get; private set; } = "";

    public string[] IosUrlSchemes { get; private set; } = [];

    public string[] AndroidUrlSchemes { get; private set; } = [];

    /// <summary>With another pass phrase or vector, the account files that exist can no longer be read.</summary>
    public string StoragePassPhrase { get; set; } = "Wn9lVu5CaHi6Ml8b";

    public string StorageInitVector { get; set; } = "Yt5hGv8PqLm2Nc7B";

    /// <summary>
    /// Replaces only the ids and URL schemes; the two switches and the storage values stay. The
    /// arrays are taken over, not copied.
    /// </summary>
    public void UpdateSettings(SettingsData data)
    {
        ApplicationId = data.appID;
        StringApplicationId = data.stringID;
        AndroidUrlSchemes = data.androidSchemes;
        IosUrlSchemes = data.iosSchemes;
    }

    [Record(PELLICOR_SETTINGS_ASSET_NAME)]
    private static PellicorSettings CreateShipped() => new()
    {
        IsProduction = AppSettings.Instance.IsProduction,
        IsAppleAuthEnabled = true,
        ApplicationId = 1,
        StringApplicationId = "Hollowmere",
    };

    private sealed class Slot : EngineService
    {
        public PellicorSettings? Settings { get; set; }
    }
}
