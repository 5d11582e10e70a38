namespace Hollowmere.Client.Services.SocialLogin;

// TODO: only what start-up calls is here.
internal class NativeSocialServicesPlatform
{
    public bool IsInLoginProcess => false;

    public Signal<bool> UserLoggedIn { get; } = new();

    public bool IsAuthenticated() => false;

    public void Authenticate(bool isManually)
    {
        // TODO: not built yet.
    }

    public void LogOut()
    {
        // TODO: not built yet.
    }
}
