namespace Hollowmere.Client.Services.Accounts;

// TODO: only what start-up calls is here.
internal sealed class PellicorIdProvider
{
    public string Token => "";

    public bool IsInOverlay => false;

    public Signal<Account> AccountChanged { get; } = new();

    public bool IsLoggedIn => false;

    public void ShowOverlay(Action? overlayClosedCallback)
    {
        // TODO: not built yet.
    }

    public void SetLanguage(LangCode language)
    {
        // TODO: not built yet.
    }
}
