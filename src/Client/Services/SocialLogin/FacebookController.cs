namespace Hollowmere.Client.Services.SocialLogin;

// TODO: only what start-up calls is here.
internal sealed class FacebookController
{
    public bool IsInLoginProcess => false;

    public Signal FbLogout { get; } = new();

    public void LoadPlayerInfo(Action<FacebookPlayer> callback)
    {
        // TODO: ask the network for the profile.
    }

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

internal sealed record FacebookPlayer(string? PictureUrl);
