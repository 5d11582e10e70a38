/*
 * Establishes who the player is and which servers to use. Connect probes one file, picks a login
 * command from the outcome and posts it. The LoggedEvent in the reply reaches OnLogged, which
 * stores the identity, the addresses and the configuration version, lets ordinary commands leave
 * and starts LoadDictionaryAndRegister. The commands here skip the batching and its lock and go
 * straight into the send queue. Connect has to come first, since it sets the address they are
 * posted to.
 */
using System.Net;

namespace Hollowmere.Client.Net;

// The commands that go alone to the login server.
partial class ServerApi
{
    public const string CachedUserIdKey = "Cacheduid";
    public const string CachedSignKey = "CachedSign";

    private string _loginServerUrl = "";
    private string _gameServerUrl = "";
    private bool _isLogged;

    public string NotifierServerUrl { get; private set; } = "";

    public string PaymentServerUrl { get; private set; } = "";

    /// <summary>Logs in, reads the configuration and asks for the town, which arrives as <see cref="Registered"/>.</summary>
    public void Connect(string loginServerUrl, string loginAccessTokenStr)
    {
        Logged.Add(OnLogged);
        _loginServerUrl = loginServerUrl;

        // The probe bypasses the send queue and is not repeated. Only status 404 allows an account
        // login; any other outcome, the file being found included, leads to the plain one.
        _request = HttpRequest.Get($"{AppSettings.Instance.BundlesUrl.TrimEnd('/')}/auth.txt", RequestTimeout);
        _request.Completed += probe =>
            SendToLoginServer(ChooseLogin(loginAccessTokenStr, acceptsAccounts: probe.Status == (int)HttpStatusCode.NotFound));
    }

    public void ConnectPellicorAccount(string currentLoginAccessToken, string pellicorToken, string facebookToken, string googleToken) =>
        SendToLoginServer(new ConnectPellicorAccountCommand
        {
            CurrentAccessToken = currentLoginAccessToken,
            PellicorToken = pellicorToken,
            FacebookToken = facebookToken,
            GoogleToken = googleToken,
        });

    public void ConnectFacebookAccount(string currentLoginAccessToken, string facebookAccessToken) => SendToLoginServer(
        new ConnectFacebookAccountCommand { CurrentAccessToken = currentLoginAccessToken, FacebookAccessToken = facebookAccessToken });

    public void ConnectGoogleAccount(string currentLoginAccessToken, string googleAccessToken) => SendToLoginServer(
        new ConnectGoogleAccountCommand { CurrentAccessToken = currentLoginAccessToken, GoogleAccessToken = googleAccessToken });

    public void SwitchSocialAccount(string switchToken) => SendToLoginServer(new SwitchSocialAccountCommand { SwitchToken = switchToken });

    // Only the name is logged: these commands are made of credentials.
    private void SendToLoginServer(CommandBase command) =>
        Enqueue(new SendQueueElement(_loginServerUrl, Serialize(command), command.GetType().Name));

    private static CommandBase ChooseLogin(string loginId, bool acceptsAccounts)
    {
        if (!acceptsAccounts || !AccountTokens.HasRegisteredAccount)
        {
            Log.Info("Logging in without pellicor id");
            return new LoginCommand { Login = loginId, Password = "" };
        }

        Log.Info("Logging in with pellicor id");
        // With no cached id the command carries -1, whereas OnLogged takes 0 for none.
        return new LoginWithPellicorCommand
        {
            LoginAccessToken = loginId,
            PellicorToken = AccountTokens.Pellicor,
            FacebookToken = AccountTokens.FacebookClient,
            GoogleToken = AccountTokens.Google,
            UserId = Preferences.GetInt(CachedUserIdKey, fallback: -1),
            Sign = Credentials.Get(CachedSignKey),
        };
    }

    private void OnLogged(LoggedEvent logged)
    {
        // Connect adds the handler each time, so without this a second login would run it twice.
        Logged.Remove(OnLogged);

        // An identity cached by an account switch wins over the one that belongs to this device.
        UserId = Preferences.GetInt(CachedUserIdKey) is not 0 and var cachedId ? cachedId : logged.UserId;
        // Chosen separately from the id, so the two must be cached together: a cached id alone
        // would be paired with the signature from the reply.
        Sign = Credentials.Get(CachedSignKey) is not "" and var cachedSign ? cachedSign : logged.Sign;
        NotifierServerUrl = logged.NotifierServerUrl;
        PaymentServerUrl = logged.PaymentServerUrl;
        // Set before the coroutine starts, because TryReadCachedDictionary compares the stored
        // version with it.
        DictionaryVersion = logged.DictionaryVersion;
        _gameServerUrl = logged.GameServerUrl;
        // From here on FlushCommands can send. Batches are sealed with UserId, Sign and
        // _gameServerUrl, so those are set above.
        _isLogged = true;

        StartCoroutine(LoadDictionaryAndRegister(logged.DictionaryUrl));
    }
}
