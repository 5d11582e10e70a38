namespace Hollowmere.Client.Services.SocialLogin;

// TODO: only what start-up calls is here.
internal sealed class FacebookController
{
    public bool IsInLoginProcess => false;

    public bool IsLoggedIn => false;

    public void InitFb()
    {
        // TODO: not built yet.
    }

    public Signal<bool> FbLogin { get; } = new();

    public void LoginToFb()
    {
        // TODO: not built yet.
    }

    public void LogOut()
    {
        // TODO: not built yet.
    }

    public void SetSocialNameAsPlayerName()
    {
        // TODO: not built yet.
    }
}
