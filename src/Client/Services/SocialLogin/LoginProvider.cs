namespace Hollowmere.Client.Services.SocialLogin;

// TODO: only what start-up calls is here.
internal sealed class LoginProvider
{
    public string GetLoginId() => $"1_{Device.Id}";
}
