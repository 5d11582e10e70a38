using Kelvane.Bundles;

namespace Hollowmere.Client.App;

/// <summary>Which servers this run talks to, and what kind of build it is. Whoever launches the game supplies it.</summary>
internal sealed record AppSettings
{
    /// <summary>Nested, so that it doesn't hide the system's class of that name.</summary>
    public enum Environment
    {
        Local,
        Dev,
        GameDesign,
        QA,
        Staging,
        Production,
    }

    public static AppSettings Instance
    {
        get => GameLoop.Service<Slot>().Settings;
        set => GameLoop.Service<Slot>().Settings = value;
    }

    public string ProductName { get; init; } = "Hollowmere";
    public string BundleIdentifier { get; init; } = "com.hollowmere.game";
    public Environment Target { get; init; } = Environment.Production;
    public DevicePlatform Platform { get; init; } = DevicePlatform.Desktop;

    public bool EnableMobileLogs { get; init; }
    public bool IsRelease { get; init; } = true;
    public string Version { get; init; } = "1.0.0";
    public int BuildNumber { get; init; } = 1;
    public string BundlesVersion { get; init; } = "1";
    public string FacebookAppId { get; init; } = "";
    public string FacebookPageId { get; init; } = "0";
    public string PushSenderId { get; init; } = "000000000000";
    public int IosStoreVersion { get; init; } = 7;
    public int AndroidStoreVersion { get; init; } = 9;

    /// <summary>The root of the pages that the settings window opens in the browser. The default is a reserved name that leads nowhere.</summary>
    public string WebsiteUrl { get; init; } = "https://hollowmere.example";

    /// <summary>The root of the addresses below, without a final slash.</summary>
    public string ServerUrl { get; init; } = "http://127.0.0.1";

    /// <summary>Where the server keeps its files, when it runs in this process; unknown for a server elsewhere.</summary>
    public string? ServerDataFolder { get; init; }

    public string LoginServerUrl => $"{ServerUrl}/login";
    public string BundlesUrl => $"{ServerUrl}/bundles";
    public string ProbeUrl => $"{ServerUrl}/probe";
    public string NewsUrl => $"{ServerUrl}/news";
    public string AccountUrl => $"{ServerUrl}/account/";

    public bool IsProduction => Target == Environment.Production;

    public string AppVersionString => Target switch
    {
        Environment.Dev or Environment.QA => $"{Target}_{Version}.{BuildNumber}",
        Environment.Staging => $"sv{Version}.{BuildNumber}",
        _ => $"v{Version}",
    };

    public static AppSettings For(Uri server, bool dev) => new()
    {
        ServerUrl = server.AbsoluteUri.TrimEnd('/'),
        Target = dev ? Environment.Dev : Environment.Production,
        EnableMobileLogs = dev,
        IsRelease = !dev,
    };

    public string GetProductName(Environment env) => env switch
    {
        Environment.Local => $"LOC {ProductName}",
        Environment.Dev => $"DEV {ProductName}",
        Environment.GameDesign => $"GD {ProductName}",
        Environment.QA => $"QA {ProductName}",
        _ => ProductName,
    };

    public string GetBundleIdentifier(Environment env) => BundleIdentifier + env switch
    {
        Environment.Local => ".loc",
        Environment.Dev => ".dev",
        Environment.GameDesign => ".gd",
        Environment.QA => ".qqa",
        _ => "",
    };

    private sealed class Slot : EngineService
    {
        public AppSettings Settings { get; set; } = new();
    }
}
