namespace Hollowmere.Client.Services.Publisher;

/// <summary>What the publisher's service library knows about the machine. It answers before the app is opened, too.</summary>
internal static class NativeManager
{
    public const string GET_DEVICE_ID = "getDeviceId";
    public const string GET_ADVERTISE_ID = "getAdvertiseId";
    public const string IS_APP_ISTALLED = "isAppInstalled";
    public const string OPEN_INSTALLED_APP = "openInstalledApp";

    private static INativeClass Library => OutsideSdks.Current.Wickstead;

    public static string? GetDeviceId() => Library.Call(GET_DEVICE_ID) as string;

    public static string? GetAdvertiseId() => Library.Call(GET_ADVERTISE_ID) as string;

    public static bool IsAppInstalled(string packageName) => Library.Call(IS_APP_ISTALLED, packageName) is true;

    public static void OpenInstalledApp(string packageName) => Library.Call(OPEN_INSTALLED_APP, packageName);

    /// <summary>The library has no such function.</summary>
    public static string? GetLocale() => null;
}
