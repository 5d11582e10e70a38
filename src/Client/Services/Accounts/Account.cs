namespace Hollowmere.Client.Services.Accounts;

// TODO: only what start-up calls is here.
internal sealed class Account
{
    public long id { get; set; }

    public bool isRegistered { get; set; }
}
