namespace Hollowmere.Client.Services.SocialLogin;

// TODO: only what start-up calls is here.
internal sealed class FacebookController
{
    public bool IsInLoginProcess => false;

    public void InitFb()
    {
        // TODO: not built yet.
    }
}
