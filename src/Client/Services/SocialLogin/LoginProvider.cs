using Garnock.Utilities.Login;

namespace Hollowmere.Client.Services.SocialLogin;

/// <summary>
/// The identity with which this installation logs in. It is the key to the town, so it is kept with the secrets.
/// </summary>
internal sealed class LoginProvider
{
    public const string LoginIdKey = "Connection.LoginProvider.LoginID";

    public static SocialNet CurrentSocialNet => OperatingSystem.IsIOS() ? SocialNet.iOs : SocialNet.Android;

    public string GetLoginId()
    {
        if (Credentials.Get(LoginIdKey) is { Length: > 0 } known)
            return known;

        var loginId = LoginAccesToken.AsString(CurrentSocialNet, Device.Id);
        Credentials.Set(LoginIdKey, loginId);
        return loginId;
    }

    /// <summary>The identity without its network's number.</summary>
    public string GetLoginName() => LoginAccesToken.FromString(GetLoginId()).Login;
}
