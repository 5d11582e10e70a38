using Garnock.Utilities.Login;

namespace Hollowmere.Client.Services.SocialLogin;

/// <summary>
/// The identity with which this installation logs in. It is the key to the town, so it is kept with the secrets.
/// </summary>
internal sealed class LoginProvider
{
    public const string LoginIdKey = "Connection.LoginProvider.LoginID";

    /// <summary>Set while the town that the damaged credentials led to is lost, so that every start says so.</summary>
    private const string LostTownKey = "Connection.LoginProvider.LostTown";

    public static SocialNet CurrentSocialNet => OperatingSystem.IsIOS() ? SocialNet.iOs : SocialNet.Android;

    /// <summary>Made anew, the identity would found a new town in place of the one that it was made for.</summary>
    public bool HasLostTown()
    {
        if (Credentials.Get(LoginIdKey) is { Length: > 0 })
            return false;

        // The login id is made of the device's id; lost together, there is nothing left to find the town by.
        if (Device.IsIdNew && (Device.WasIdDamaged || ProtectedStorage.WasDamaged))
            Credentials.Set(LostTownKey, "yes");
        return Credentials.Get(LostTownKey) is { Length: > 0 };
    }

    public string GetLoginId()
    {
        if (Credentials.Get(LoginIdKey) is { Length: > 0 } known)
            return known;

        var loginId = LoginAccesToken.AsString(CurrentSocialNet, Device.Id);
        Credentials.Set(LoginIdKey, loginId);
        Credentials.Set(LostTownKey, null);
        return loginId;
    }

    /// <summary>The identity without its network's number.</summary>
    public string GetLoginName() => LoginAccesToken.FromString(GetLoginId()).Login;
}
