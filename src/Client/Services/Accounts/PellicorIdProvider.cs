using System.Globalization;
using Hollowmere.Client.Services.Accounts.Backend;
using Hollowmere.Client.Services.Publisher.Requests;

namespace Hollowmere.Client.Services.Accounts;

/// <summary>The game's side of the account service: its listener and logger, and what the login asks for a token.</summary>
internal sealed class PellicorIdProvider : IPellicorIdInitializationListener, IPellicorIdOverlayListener, ILogger
{
    // Outside production, these two make the client act as another account.
    public const string LoginIdKey = "Connection.LoginProvider.PellicorId";
    public const string LoginOverrideKey = "Connection.LoginProvider.PellicorIdOverride";

    /// <summary>While it is set, the next start forgets the stored account.</summary>
    public const string SyncStartedPrefsKey = "Connection.LoginProvider.PellicorIdSyncStarted";

    private Account? _account;
    private Action? _callback;
    private List<Window> _hiddenWindows = [];

    public PellicorIdProvider()
    {
        var settings = PellicorSettings.Instance;
        if (AppSettings.Instance.IsProduction && !settings.IsProduction)
        {
            Log.Warning("The account service's settings were not set to production.");
            settings.IsProduction = true;
        }

        if (!Preferences.Has(SyncStartedPrefsKey))
            return;

        if (new FileInfo(PellicorIdLocalStorage.PathOf(settings.IsProduction)) is { Exists: true } file)
            Log.Guard(file.Delete);
        Preferences.Delete(SyncStartedPrefsKey);
    }

    /// <summary>Raised when the overlay closes on another account, before the callback of whoever opened it.</summary>
    public Signal<Account> AccountChanged { get; } = new();

    public bool IsInitialized => PellicorId.IsInitialized;

    public bool IsLoggedIn => IsInitialized && _account is { IsRegistered: true };

    public bool IsInOverlay { get; set; }

    public long UserId => IsInitialized ? OverrideId ?? _account?.Id ?? -1 : -1;

    public string Token => !IsInitialized ? "" : OverrideId is { } id ? CreatePellicorToken(id) : _account?.Token ?? "";

    private static IFacebookSdk Facebook => OutsideSdks.Current.Facebook;

    private static bool IsFacebookUserLinked =>
        PellicorId.CurrentAccount?.IsFacebookLinked(Facebook.CurrentAccessToken?.UserId) == true;

    private static long? OverrideId
    {
        get
        {
            if (AppSettings.Instance.IsProduction || Preferences.GetInt(LoginOverrideKey) <= 0)
                return null;

            return long.TryParse(Preferences.GetString(LoginIdKey), CultureInfo.InvariantCulture, out var id) && id >= 0
                ? id
                : null;
        }
    }

    /// <param name="overlayClosedCallback">Runs when the overlay has closed, or could not be shown.</param>
    public void ShowOverlay(Action? overlayClosedCallback)
    {
        _callback = overlayClosedCallback;
        SetLanguage(Localization.CurrentLanguage);
        IsInOverlay = true;
        ShowGameWindows(false);
        PellicorId.Show(this);
    }

    public void SetLanguage(LangCode code) => PellicorId.SetLanguage(code.ToString().ToLowerInvariant());

    /// <summary>
    /// Links Facebook to the account; a guest gets the overlay instead. The callback runs whatever the outcome.
    /// </summary>
    public void FacebookLogin(Action? callback)
    {
        if (PellicorId.CurrentAccount is not { IsRegistered: true })
        {
            ShowOverlay(callback);
            return;
        }

        LoginToFacebook(Link, cancelled: callback, error: callback);

        void Link(string token)
        {
            if (IsFacebookUserLinked)
                callback?.Invoke();
            else
                PellicorId.LinkFacebook(token, _ => callback?.Invoke());
        }
    }

    public void LoginToFacebook(Action<string>? success, Action? cancelled, Action? error) =>
        FacebookSignIn.LogIn(success, cancelled, error);

    public void OnInitialized(Account? account)
    {
        _account = account;
        LogOutFromFacebookIfNotLinked();
        Log.Info($"{nameof(PellicorIdProvider)}: initialization succeeded. {Describe(account)}");
    }

    public void OnInitializationFailed(Account? account, string reason)
    {
        LogOutFromFacebookIfNotLinked();
        Log.Info($"{nameof(PellicorIdProvider)}: initialization failed: {reason}. {Describe(account)}");
    }

    public void OnOverlayClosed(Account? account)
    {
        LogOutFromFacebookIfNotLinked();

        // The same account may come back with another token: signing out revokes the one it had.
        var isAnother = account?.Id != _account?.Id;
        _account = account;
        if (isAnother && account is not null)
            AccountChanged.Raise(account);
        EndOverlay();
    }

    public void OnOverlayError(string reason)
    {
        LogOutFromFacebookIfNotLinked();
        Log.Error($"[PellicorID] error: {reason}");
        EndOverlay();
    }

    public void OnFacebookLoginRequired(IFacebookTokenCallback facebookTokenCallback) =>
        FacebookSignIn.LogInAnew(facebookTokenCallback);

    public void OnFacebookUnlinked() => LogOutFromFacebookIfNotLinked();

    public void LogDebug(string message) => Log.Info($"[PellicorID]: {message}");

    public void LogError(string message) => Log.Error($"[PellicorID]: {message}");

    /// <summary>Only a server in development mode takes it.</summary>
    private static string CreatePellicorToken(long id) => FormattableString.Invariant($"test:{id}");

    private static string Describe(Account? account) =>
        account is null ? "" : $"id: {account.Id}, cached: {account.IsCached}, registered: {account.IsRegistered}";

    private static void LogOutFromFacebookIfNotLinked()
    {
        if (Facebook.IsLoggedIn && !IsFacebookUserLinked)
            Facebook.LogOut();
    }

    private void EndOverlay()
    {
        ShowGameWindows(true);
        _callback?.Invoke();
        IsInOverlay = false;
    }

    /// <summary>The window that opened the overlay would show through its dimmer, frame beside frame; the HUD stays.</summary>
    private void ShowGameWindows(bool shown)
    {
        if (!shown && WindowsManager.HasInstance)
            _hiddenWindows = [.. WindowsManager.Instance.GetQueue(QueueLevel.SimplyWindows).Queue.Select(open => open.Window)];
        foreach (var window in _hiddenWindows.Where(window => !window.IsDestroyed))
            window.Node.GetOrAdd<CanvasGroup>().Alpha = shown ? 1 : 0;
        if (shown)
            _hiddenWindows = [];
    }
}
