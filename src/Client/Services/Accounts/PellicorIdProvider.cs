namespace Hollowmere.Client.Services.Accounts;

// TODO: only what start-up calls is here.
internal sealed class PellicorIdProvider
{
    public string Token => "";

    public bool IsInOverlay => false;
}
