/*
 * Keeps in one place the names by which functions of the service library are asked for.
 * INativeClass.Call takes a name as plain text, so the compiler can't notice a wrong one. An
 * identifier here may be renamed freely, but a value has to match the library's function letter
 * for letter, including its case.
 */
namespace Hollowmere.Client.Services.Publisher;

/// <summary>The functions of the publisher's service library.</summary>
internal static class MethodNames
{
    public const string AppOpen = "appOpen";
    public const string InitSupport = "initSupport";
    public const string ShowFAQ = "showFAQ";
    public const string ShowCreateTicket = "showCreateTicket";
    public const string IsReadyFAQ = "isReadyFAQ";
    public const string SetGameUserId = "setGameUserId";
    public const string SetFacebookId = "setFacebookId";
    public const string SetFacebookToken = "setFacebookToken";
    public const string SetLanguageInGame = "setLanguageInGame";
    public const string SendEvent = "sendEvent";
    public const string SetLogEnable = "setLogEnable";
    public const string isInitialized = "isInitialized";
    public const string SetTrackerId = "setTrackerId";
    public const string SetReferrer = "setReferrer";
    public const string SetPushToken = "setPushToken";
    public const string GetInstallUID = "getInstallUID";
    public const string GetDeviceInfo = "getDeviceInfo";
    public const string SetAbInfo = "setAbInfo";
    public const string SetPellicorId = "setPellicorId";
}
