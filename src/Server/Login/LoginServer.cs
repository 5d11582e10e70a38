using System.Globalization;
using System.Text.RegularExpressions;
using Hollowmere.Server.Accounts;
using Hollowmere.Server.Http;
using Hollowmere.Server.Persistence;

namespace Hollowmere.Server.Login;

/// <summary>
/// Says whose town is whose. A device's login id is its password. There is no social network to ask, so a network's token
/// counts as the identity itself.
/// </summary>
internal sealed partial class LoginServer(ServerOptions options, ServerContent content, Store store, Quotas quotas)
{
    private readonly Tickets<TownChoice> _choices = new(options.Clock);

    private Credentials Credentials => store.Credentials;

    [GeneratedRegex(@"^[12]_.{1,200}$")]
    private static partial Regex LoginId { get; }

    /// <param name="host">As the client named it, so that the addresses in the answer work from where the client is.</param>
    /// <param name="client">The network address of the client, which a new town is counted against.</param>
    public byte[] Answer(byte[] request, string scheme, string host, string client)
    {
        var command = Wire.TryReadCommand(request, content.Dictionary);
        var answers = store.Transact<EventBase[]>(() => command switch
        {
            LoginCommand c => [LogIn(FindOrAddUser(c.Login, client), scheme, host)],
            LoginWithPellicorCommand c => [LogIn(FindUser(c) ?? FindOrAddUser(c.LoginAccessToken, client), scheme, host)],
            ConnectFacebookAccountCommand { FacebookAccessToken: "" } => [ErrorEvent.FacebookOAuthError],
            ConnectFacebookAccountCommand c =>
                Connect(c.CurrentAccessToken, Credential.Of(CredentialKind.Facebook, c.FacebookAccessToken)),
            ConnectGoogleAccountCommand { GoogleAccessToken: "" } => [ErrorEvent.GoogleOAuthRequestError],
            ConnectGoogleAccountCommand c =>
                Connect(c.CurrentAccessToken, Credential.Of(CredentialKind.Google, c.GoogleAccessToken)),
            ConnectPellicorAccountCommand c => FindAccount(c.PellicorToken) is { } account
                ? Connect(c.CurrentAccessToken, account)
                : [ErrorEvent.GetUserByAccessTokenFailed],
            SwitchSocialAccountCommand c => Switch(c.SwitchToken),
            _ => [request.Length == 0 ? ErrorEvent.EmptyQuery : ErrorEvent.InvalidQueryData],
        });
        return Wire.Reply(answers, options.Clock.GameTime(), content);
    }

    private EventBase LogIn(Found user, string scheme, string host)
    {
        if (user.UserId is not { } userId)
            return user.Error ?? ErrorEvent.GetOrCreateUserFailed;

        return new LoggedEvent
        {
            UserId = userId,
            Sign = Credentials.Issue(CredentialKind.Sign, userId),
            GameServerUrl = $"{scheme}://{host}{Routes.Game}",
            NotifierServerUrl = $"{(scheme == "https" ? "wss" : "ws")}://{host}{Routes.Notifier}",
            PaymentServerUrl = "",
            DictionaryUrl = $"{scheme}://{host}{Routes.Config}?version={content.Version}",
            DictionaryVersion = content.Version,
        };
    }

    private Found FindOrAddUser(string loginId, string client)
    {
        if (!LoginId.IsMatch(loginId))
            return new Found(null);

        var device = Credential.Of(CredentialKind.Device, loginId);
        if (Credentials.OwnerOf(device) is { } known)
            return new Found(known);

        var userId = store.Towns.ClaimWaitingTown();
        if (userId is null && !quotas.Founding.TryTake(client))
            return new Found(null, ErrorEvent.DDosProtectionActivated);

        userId ??= FoundTown();
        Credentials.Assign(device, userId.Value);
        return new Found(userId);
    }

    private int FoundTown()
    {
        var profile = content.CreateFirstProfile(store.Towns.NextId, options.Clock.GameTime());
        store.Towns.Add(profile, isClaimed: true);
        return profile.Id;
    }

    /// <summary>A device keeps its own town until the player has chosen another in the saves conflict.</summary>
    private Found? FindUser(LoginWithPellicorCommand command) => FindTown(command) is { } userId ? new Found(userId) : null;

    private int? FindTown(LoginWithPellicorCommand command)
    {
        if (Credentials.OwnerOf(CredentialKind.Sign, command.Sign) == command.UserId)
            return command.UserId;

        var device = Credential.Of(CredentialKind.Device, command.LoginAccessToken);
        if (Credentials.OwnerOf(device) is { } known)
            return known;

        var linked = FindAccount(command.PellicorToken) is { } account ? Credentials.OwnerOf(account) : null;
        if (linked is not null && LoginId.IsMatch(command.LoginAccessToken))
            Credentials.Assign(device, linked.Value);
        return linked;
    }

    /// <summary>The link that stands for a registered account, whose tokens come and go.</summary>
    private Credential? FindAccount(string token) =>
        Credentials.AccountOf(token, options.Dev) is { } id && store.Accounts.EmailOf(id) is not null
            ? Credential.Of(CredentialKind.Pellicor, id.ToString(CultureInfo.InvariantCulture))
            : null;

    private EventBase[] Connect(string loginId, Credential link)
    {
        var device = Credential.Of(CredentialKind.Device, loginId);
        if (Credentials.OwnerOf(device) is not { } userId)
            return [ErrorEvent.InvalidCurrentAccessTokenInput];

        var owner = Credentials.OwnerOf(link);
        if (owner is { } otherId && otherId != userId)
        {
            return
            [
                new SocialAlreadyConnectedEvent
                {
                    InternalId = otherId,
                    LocalSwitchToken = _choices.Issue(new TownChoice(userId, device, link)),
                    ServerSwitchToken = _choices.Issue(new TownChoice(otherId, device, link)),
                },
            ];
        }

        if (owner is null && Credentials.OwnedBy(userId, link.Kind).Count > 0)
            return [ErrorEvent.SocialAccountAlreadyConnected];

        Credentials.Assign(link, userId);
        return [new SocialConnectedEvent(), .. RewardFor(link, userId)];
    }

    /// <summary>
    /// The town that loses the choice stays stored. The token stays good too, since the client may post it again.
    /// </summary>
    private EventBase[] Switch(string token)
    {
        if (_choices.Find(token) is not var (choice, hasExpired))
            return [ErrorEvent.InvalidSwitchFacebookAccountToken];
        if (hasExpired)
            return [ErrorEvent.SwitchFacebookAccountTokenTimeHasExpired];

        Credentials.Assign(choice.Device, choice.UserId);
        Credentials.Assign(choice.Link, choice.UserId);
        var sign = Credentials.Issue(CredentialKind.Sign, choice.UserId);
        return [.. RewardFor(choice.Link, choice.UserId), new SocialSwitchedEvent { UserId = choice.UserId, Sign = sign }];
    }

    private EventBase[] RewardFor(Credential link, int userId)
    {
        if (link.Kind != CredentialKind.Pellicor)
            return [];

        var isDue = store.Towns[userId].Game.Utils.CanObtainInterserverReward(GameActions.PellicorConnectRewardId);
        var token = isDue ? Credentials.Issue(CredentialKind.ConnectReward, userId) : "";
        return [new RewardForConnectingPellicorObtainedEvent { RewardToken = token }];
    }

    /// <summary>The player's town, or why there is none.</summary>
    private sealed record Found(int? UserId, ErrorEvent? Error = null);

    /// <summary>One side of a saves conflict: the town that both the device and the link would lead to.</summary>
    private sealed record TownChoice(int UserId, Credential Device, Credential Link);
}
