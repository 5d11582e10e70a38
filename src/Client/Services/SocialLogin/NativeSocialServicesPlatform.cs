namespace Hollowmere.Client.Services.SocialLogin;

// TODO: only what start-up calls is here.
internal class NativeSocialServicesPlatform
{
    public bool IsInLoginProcess => false;
}
