using Hollowmere.Client.Services.Accounts.Backend;
using Hollowmere.Client.Services.Accounts.SignIn;
using Hollowmere.Client.Services.Overlay;
using Hollowmere.Client.Services.Overlay.Screens;
using Hollowmere.Client.Services.Publisher.Requests;

namespace Hollowmere.Client.Services.Accounts;

/// <summary>Holds the current account, and keeps the file, the server's client and the analytics in step with it.</summary>
internal sealed class PellicorIdService(IPellicorIdFactory factory)
{
    private OverlayController? _overlay;

    public IUserAppsService userAppsService { get; } = factory.CreateUserAppsService();

    public IAppleSignInService appleSignInService { get; } = factory.CreateAppleSignInService();

    public bool IsInitialized { get; private set; }

    public Account? Account { get; private set; }

    public short ApplicationId { get; private set; }

    // Set by Init.
    public PellicorIdServer Server { get; private set; } = null!;
    public PellicorIdLocalStorage LocalStorage { get; private set; } = null!;

    /// <summary>Returns at once. It shows no window and doesn't retry.</summary>
    public void Init(short applicationId, bool production, IPellicorIdInitializationListener? listener)
    {
        if (IsInitialized)
        {
            listener?.OnInitializationFailed(Account, "PellicorId has been already initialized");
            return;
        }

        if (!Wickstead.IsInitialized)
        {
            listener?.OnInitializationFailed(Account, "PellicorId requires Wickstead initialization");
            return;
        }

        ApplicationId = applicationId;
        Server = factory.CreateServer(applicationId, production);
        LocalStorage = factory.CreateLocalStorage(production);
        UpdateAccountByLocalStorage();
        Server.Init(ShouldForceAccountRequest()).Send().Done(response => OnInitResponse(response, listener));
    }

    public void Show(IPellicorIdOverlayListener? listener)
    {
        if (!IsInitialized)
        {
            listener?.OnOverlayError("PellicorId init required");
            return;
        }

        _overlay ??= new OverlayController(this, factory.CreateCanvasManager());
        _overlay.Show(listener);
    }

    /// <summary>
    /// Links the identity to a registered account. A guest is switched to the account that has it, if one does.
    /// </summary>
    public void LinkFacebook(string facebookToken, Action<LinkServiceResult>? callback)
    {
        callback ??= _ => { };
        if (!IsInitialized)
            callback(LinkServiceResult.CreateErrorResult(LinkServiceResultType.PellicorIdInitRequired));
        else if (Account is { IsRegistered: true })
            SendForLink(Server.LinkFacebook(facebookToken), callback, link => AddFacebookLink(link, callback));
        else
            SendForLink(Server.FacebookAuth(facebookToken), callback, answer => EnterLinkedAccount(answer.token, callback));
    }

    public bool ShouldForceAccountRequest() => Account?.internalAccount.cacheVersion != PellicorIdConstants.CACHE_VERSION;

    public void UpdateRegisteredAccount(UserResponseData user)
    {
        if (user.cached)
            return;

        Adopt(new InternalAccount
        {
            id = user.id,
            token = user.token,
            isRegistered = true,
            email = user.email,
            applications = user.applications,
            links = user.links?.ToList(),
            cacheVersion = PellicorIdConstants.CACHE_VERSION,
        });
    }

    public void UpdateGuestAccount(long id, string? token) => Adopt(new InternalAccount { id = id, token = token });

    public void UpdateToken(string? token)
    {
        if (Account is null)
            return;

        Account.internalAccount.token = token;
        Server.SetToken(token);
        SaveAccount();
    }

    public void UpdateAccountByLocalStorage()
    {
        Account = LocalStorage.GetAccount();
        if (Account is null)
            return;

        Server.SetToken(Account.Token);
        UpdateAnalyticsId();
    }

    public void RemoveAccount()
    {
        Account = null;
        LocalStorage.RemoveAccount();
    }

    public void SaveAccount()
    {
        if (Account is not null)
            LocalStorage.SaveAccount(Account);
    }

    public void UpdateAnalyticsId() => Wickstead.SetPellicorId(Account is { IsRegistered: true } ? Account.Id : 0);

    private static void SendForLink<T>(IServerRequest<T> request, Action<LinkServiceResult> failed, Action<T> answered)
        where T : class
    {
        request.Send().Done(response =>
        {
            if (response.isError)
                failed(LinkServiceResult.CreateErrorResult(response));
            else
                answered(response.data);
        });
    }

    private void OnInitResponse(ServerResponse<InitResponseData> response, IPellicorIdInitializationListener? listener)
    {
        if (response.internalClientError is { } error)
        {
            listener?.OnInitializationFailed(Account, $"Internal error code: {error.code} message: {error.msg}");
            return;
        }

        // An answer that names no account must not replace the stored one.
        if (response.data is not { token.Length: > 0 } answer)
        {
            listener?.OnInitializationFailed(Account, "Network error");
            return;
        }

        if (answer.cached)
            UpdateToken(answer.token);
        else if (answer.isRegistered)
            UpdateRegisteredAccount(answer);
        else
            UpdateGuestAccount(answer.id, answer.token);

        IsInitialized = true;
        listener?.OnInitialized(Account);
    }

    private void Adopt(InternalAccount record)
    {
        Account = new Account(record, isCached: false);
        Server.SetToken(record.token);
        SaveAccount();
        UpdateAnalyticsId();
    }

    private void AddFacebookLink(UserServiceData link, Action<LinkServiceResult> callback)
    {
        if (Account is not null && !Account.IsFacebookLinked(link.internalId))
        {
            var links = Account.internalAccount.links ??= [];
            links.RemoveAll(other => other.type == link.type && other.id == link.id);
            links.Add(link);
            SaveAccount();
        }

        callback(LinkServiceResult.CreateSuccessfulResult(Account));
    }

    private void EnterLinkedAccount(string? token, Action<LinkServiceResult> callback)
    {
        if (string.IsNullOrEmpty(token))
        {
            callback(LinkServiceResult.CreateErrorResult(LinkServiceResultType.ServiceNotLinkedToAnyAccount));
            return;
        }

        SendForLink(Server.GetMyUser(token, forceReturn: true), callback, user =>
        {
            UpdateRegisteredAccount(user);
            callback(LinkServiceResult.CreateSuccessfulResult(Account));
        });
    }
}
