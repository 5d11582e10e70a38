using Hollowmere.Client.Services.Publisher.Requests;

namespace Hollowmere.Client.Services.Accounts.Backend;

/// <summary>The operations of the account server. Each returns its request unsent.</summary>
internal sealed class PellicorIdServer(string baseUrl, short applicationId, IServerRequestFactory factory)
{
    private const int LOCALE_MAX_LENGTH = 16;

    private string? _token;

    private static byte Platform => Wickstead.GetPlatformId();

    private static string? DeviceId => NativeManager.GetDeviceId();

    private static string? AdvertisingId => NativeManager.GetAdvertiseId();

    private static string? Locale =>
        NativeManager.GetLocale() is { } locale ? locale[..Math.Min(locale.Length, LOCALE_MAX_LENGTH)] : null;

    public void SetToken(string? token) => _token = token;

    public IServerRequest<InitResponseData> Init(bool forceReturn) => Post<InitResponseData>(
        "v1/init",
        new InitRequestData(applicationId, Platform, DeviceId, AdvertisingId, Locale, _token, null, null, forceReturn));

    /// <summary>Has a six-digit code mailed to the address.</summary>
    public IServerRequest<AuthResponseData> Auth(string email, string? linkFacebookToken) =>
        Post<AuthResponseData>("v1/auth", new AuthRequestData(email, applicationId, Platform, Locale, _token, linkFacebookToken));

    public IServerRequest<UserResponseData> SubmitCode(string? requestId, uint code) =>
        Post<UserResponseData>("v1/code", new SubmitCodeRequestData(requestId, code));

    public IServerRequest<UserResponseData> GetMyUser(string? token, bool forceReturn) =>
        Post<UserResponseData>("v1/me", new UserRequestData(token, forceReturn));

    public IServerRequest<UserServiceData> LinkFacebook(string facebookToken) =>
        Post<UserServiceData>("v1/facebook-link", new LinkFacebookRequestData(_token, facebookToken));

    public IServerRequest<UserServiceData> LinkApple(string appleToken) =>
        Post<UserServiceData>("v1/apple-link", new LinkAppleRequestData(_token, appleToken));

    public IServerRequest<IgnoredAnswer> UnlinkService(string? serviceId, string type) =>
        Post<IgnoredAnswer>("v1/service-unlink", new UnlinkServiceRequestData(_token, serviceId, type));

    public IServerRequest<FacebookAuthResponseData> FacebookAuth(string facebookToken) =>
        Post<FacebookAuthResponseData>(
            "v1/facebook", new FacebookAuthRequestData(facebookToken, applicationId, Platform, Locale));

    public IServerRequest<UserResponseData> AppleAuth(string appleToken) =>
        Post<UserResponseData>("v1/apple", new AppleAuthRequestData(appleToken, applicationId, Platform, Locale));

    public IServerRequest<LogOutResponseData> LogOut(bool logOutFromAllDevices) =>
        Post<LogOutResponseData>(
            "v1/logout", new LogOutRequestData(_token, logOutFromAllDevices, DeviceId, AdvertisingId, Locale));

    private IServerRequest<T> Post<T>(string path, object record) where T : class =>
        factory.CreatePostRequest<object, T>(baseUrl + path, record);
}

internal sealed class PellicorIdServerRequestFactory : IServerRequestFactory
{
    public IServerRequest<T> CreateGetRequest<T>(string url) where T : class =>
        new ServerGetRequest<T>(url, PellicorIdConstants.GetUserAgentString(), PellicorIdDebug.currentLogger);

    public IServerRequest<T> CreatePostRequest<TData, T>(string url, TData data) where T : class =>
        new ServerPostRequest<TData, T>(url, data, PellicorIdConstants.GetUserAgentString(), PellicorIdDebug.currentLogger);
}
