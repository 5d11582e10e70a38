/*
 * Starts the account service from a component and opens its overlay, with the component itself as
 * logger, initialization listener and overlay listener. OnStart must have led to PellicorId.Init,
 * at once or through OnBridgeStarted, for the service to be initialized.
 */
using Hollowmere.Client.Services.Publisher.Requests;

namespace Hollowmere.Client.Services.Accounts;

/// <summary>The least that a host of the account service does. The game's own host is <see cref="PellicorIdProvider"/>.</summary>
internal sealed class PellicorIdUsageExample : Component, IPellicorIdInitializationListener, IPellicorIdOverlayListener, ILogger
{
    public void ShowOverlay()
    {
        PellicorId.SetLanguage("en");
        PellicorId.Show(this);
    }

    public void OnFacebookLoginRequired(IFacebookTokenCallback facebookTokenCallback) =>
        FacebookSignIn.LogInAnew(facebookTokenCallback);

    public void LogDebug(string message) => Log.Info($"[PELLICOR ID] {message}");

    public void LogError(string message) => Log.Error($"[PELLICOR ID] {message}");

    public void OnInitialized(Account? account) { }

    public void OnInitializationFailed(Account? account, string reason) { }

    public void OnOverlayClosed(Account? account) { }

    public void OnOverlayError(string reason) { }

    public void OnFacebookUnlinked() { }

    protected override void OnStart()
    {
        // Set before either path reaches Init, so that messages logged during initialization
        // already come here.
        PellicorId.SetLogger(this);
        if (Wickstead.IsInitialized)
        {
            PellicorId.Init(this);
            return;
        }

        // Added before the bridge is told to start, so a start that reports at once is still
        // heard.
        Wickstead.Initialize.Add(OnBridgeStarted);
        Wickstead.AppOpenWithSettings();
    }

    /// <summary>
    /// Runs Init whatever the outcome: a bridge that failed to start doesn't hold back the
    /// accounts.
    /// </summary>
    private void OnBridgeStarted(bool success) => PellicorId.Init(this);
}
