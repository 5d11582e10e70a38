namespace Hollowmere.Client.Services.Privacy;

// TODO: only what start-up calls is here.
internal sealed class PrivacyPolicyManager
{
    public Signal Callback { get; } = new();

    public void Show() => Callback.Raise();
}
