/*
 * Answers the requests of the account service by operation name. Answer parses the body and runs
 * the matching handler inside a store transaction, and handlers that need an account go through
 * SignedIn, which turns the token into an account id. Signing in by mail takes two calls: "auth"
 * issues a ticket and delivers a code, and "code" redeems both for an account token. A Facebook
 * identity that no account owns gets a ticket of its own, which a later "auth" can carry so that
 * "code" links it. Both kinds of ticket live in this object, while accounts and credentials live
 * in the store.
 */
using System.Globalization;
using System.Net.Mail;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Hollowmere.Server.Persistence;
using Microsoft.AspNetCore.Http;
using Reply = (int Status, System.Text.Json.Nodes.JsonObject Body);

namespace Hollowmere.Server.Accounts;

/// <summary>The Pellicor account service: guests, sign-in by a six-digit code, and links to social identities.</summary>
internal sealed class AccountServer(ServerOptions options, Store store, Quotas quotas)
{
    /// <summary>
    /// The count is per ticket: the fifth try is still compared with the code, and the sixth is
    /// refused even if it is right.
    /// </summary>
    private const int CodeAttempts = 5;
    private const string TooMany = "There have been too many sign-ins. Please try again in an hour.";

    private static readonly SocialService Facebook =
        new("facebook", CredentialKind.AccountFacebook, "fb", AccountError.FacebookTokenIsNotValid);

    private static readonly SocialService Apple =
        new("appleid", CredentialKind.AccountApple, "code", AccountError.AppleTokenIsNotValid);

    /// <summary>
    /// Unlink finds a service by its type here, and Describe lists the links of each one. A new
    /// service has to be added here as well as to the operations in Answer.
    /// </summary>
    private static readonly SocialService[] Services = [Facebook, Apple];

    private readonly Tickets<SignIn> _signIns = new(options.Clock);
    private readonly Tickets<UnlinkedIdentity> _unlinked = new(options.Clock);
    private short _applicationId;

    private Credentials Credentials => store.Credentials;

    /// <param name="client">The network address of the client, which sign-ins are counted against.</param>
    public Reply Answer(string operation, byte[] body, string client)
    {
        // A body that is not a JSON object ends here. Missing members are no error at this point:
        // they read as "", 0 or false, and each handler decides what that means.
        if (AccountRequest.Parse(body) is not { } request)
            return Error(AccountError.InvalidInput);

        return store.Transact(() => operation switch
        {
            "init" => Init(request),
            "auth" => SendCode(request, client),
            "code" => ConfirmCode(request),
            "facebook" => SignInWithFacebook(request),
            "apple" => SignInWithApple(request),
            "me" => SignedIn(request, id => Ok(Describe(id, request.Token))),
            "facebook-link" => SignedIn(request, id => Link(id, Facebook, request)),
            "apple-link" => SignedIn(request, id => Link(id, Apple, request)),
            "service-unlink" => SignedIn(request, id => Unlink(id, request)),
            "logout" => SignedIn(request, id => LogOut(id, request)),
            _ => (StatusCodes.Status404NotFound, Error(AccountError.InvalidInput).Body),
        });
    }

    private static Reply Ok(JsonObject body) => (StatusCodes.Status200OK, body);

    /// <summary>
    /// The code member is the number of the enum value, so RequestExpired goes out as 2.
    /// Renumbering AccountError would change what clients receive.
    /// </summary>
    private static Reply Error(AccountError error, string? message = null) =>
        (StatusCodes.Status400BadRequest, new JsonObject { ["code"] = (int)error, ["msg"] = message ?? MessageOf(error) });

    private static string MessageOf(AccountError error) => error switch
    {
        AccountError.RequestExpired => "The sign-in has expired.",
        AccountError.CodeNotValid => "The code is wrong.",
        AccountError.CodeExpired => "The code has expired.",
        AccountError.FacebookTokenIsNotValid or AccountError.AppleTokenIsNotValid => "The service did not confirm the sign-in.",
        AccountError.InvalidOrExpiredToken => "Please sign in again.",
        AccountError.AnotherServiceAccountLinked => "Another account of this service is linked already.",
        AccountError.ServiceAccountAlreadyLinkedToAnotherUser => "This is linked to another account.",
        _ => "The input is not valid.",
    };

    private static JsonObject Describe(SocialService service, Credential link)
    {
        // The hash opens nothing, so a piece of it can serve as the link's public id.
        var id = link.Hash[..16];
        return new JsonObject { ["id"] = id, ["type"] = service.Type, ["name"] = "", ["iid"] = id };
    }

    /// <summary>
    /// The handler runs only with the id of an existing owner, so the handlers behind it need not
    /// check the token again.
    /// </summary>
    private Reply SignedIn(AccountRequest request, Func<int, Reply> answer) =>
        Credentials.OwnerOf(CredentialKind.AccountToken, request.Token) is { } id
            ? answer(id)
            : Error(AccountError.InvalidOrExpiredToken);

    /// <summary>An unknown token, such as one from another server, starts over as a guest.</summary>
    private Reply Init(AccountRequest request)
    {
        RememberApplication(request);
        // A known token is handed back as it is, whereas Enter issues a new one for the guest.
        return Ok(Credentials.OwnerOf(CredentialKind.AccountToken, request.Token) is { } id
            ? Describe(id, request.Token)
            : Enter(store.Accounts.Add(email: null)));
    }

    private Reply SendCode(AccountRequest request, string client)
    {
        // Trimming and lower case make one key of all spellings, for the quotas as well as the
        // account lookup. TryCreate also accepts a display name before the address, and the
        // comparison with address.Address turns that form down. Control characters are refused
        // because a line break would add lines to the mail text.
        var email = request.Text("email").Trim().ToLowerInvariant();
        if (!MailAddress.TryCreate(email, out var address) || address.Address != email || email.Any(char.IsControl))
            return Error(AccountError.InvalidInput);

        // Each sign-in gives five tries at a code, so how many there are bounds the guessing too.
        if (!quotas.SignIns.Has(client) || !quotas.SignIns.Has(email))
            return Error(AccountError.InvalidInput, TooMany);
        // Both quotas were checked before either is charged, so a request refused for its address
        // does not use up the client's share, nor the other way round.
        quotas.SignIns.TryTake(client);
        quotas.SignIns.TryTake(email);

        RememberApplication(request);
        // An unknown or expired ticket gives null, and the sign-in goes on without a link to make.
        var identity = _unlinked.Find(request.Text("ltk")) is (var waiting, false) ? waiting : null;
        // The upper bound is exclusive, so codes run from 0 to 999999. The mail pads them to six
        // digits: 42 is sent as 000042, and ConfirmCode compares it as the number 42.
        var signIn = new SignIn(email, RandomNumberGenerator.GetInt32(1_000_000), identity);
        (options.DeliverSignInCode ?? new MailDrop(options.DataFolder, options.Log).Deliver)(
            email, signIn.Code.ToString("D6", CultureInfo.InvariantCulture));
        return Ok(new JsonObject { ["req"] = _signIns.Issue(signIn) });
    }

    private Reply ConfirmCode(AccountRequest request)
    {
        // An unknown ticket is answered with RequestExpired, while a known one that is too old
        // gets CodeExpired below.
        if (_signIns.Find(request.Text("req")) is not var (signIn, hasExpired))
            return Error(AccountError.RequestExpired);
        // The order matters: an expired ticket is not charged a try, and any other is charged
        // before the code is compared. The quota of wrong codes goes by address, so it also spans
        // several tickets.
        if (hasExpired || ++signIn.Attempts > CodeAttempts || !quotas.WrongCodes.Has(signIn.Email))
            return Error(AccountError.CodeExpired);
        if (request.Number("code") != signIn.Code)
        {
            quotas.WrongCodes.TryTake(signIn.Email);
            return Error(AccountError.CodeNotValid);
        }

        // A ticket is spent by the right code, so the same code cannot sign in twice.
        _signIns.Revoke(request.Text("req"));
        var id = store.Accounts.FindByEmail(signIn.Email) ?? store.Accounts.Add(signIn.Email);
        // The identity is checked again because it may have been linked since its ticket was
        // issued. If it no longer fits, only the link is dropped and the sign-in still succeeds.
        if (signIn.Identity is { Link: var link } && CheckLink(id, link) is null)
            Credentials.Assign(link, id);
        return Ok(Enter(id));
    }

    private Reply SignInWithFacebook(AccountRequest request)
    {
        if (Facebook.IdentityIn(request) is not { } link)
            return Error(Facebook.BadToken);

        // A known identity gets just a token, not the full description that Enter builds. An
        // unknown one gets "ltk", which the client passes to "auth".
        return Ok(Credentials.OwnerOf(link) is { } id
            ? new JsonObject { ["tk"] = Credentials.Issue(CredentialKind.AccountToken, id) }
            : new JsonObject { ["ltk"] = _unlinked.Issue(new UnlinkedIdentity(link)), ["email"] = "" });
    }

    private Reply SignInWithApple(AccountRequest request)
    {
        if (Apple.IdentityIn(request) is not { } link)
            return Error(Apple.BadToken);

        // The address is derived from the identity, so the same token leads back to the same
        // account even after its link was removed. The .invalid domain is reserved and receives no
        // mail.
        var madeUpAddress = $"{link.Hash[..16]}@apple.invalid";
        var id = Credentials.OwnerOf(link) ?? store.Accounts.FindByEmail(madeUpAddress) ?? store.Accounts.Add(madeUpAddress);
        Credentials.Assign(link, id);
        return Ok(Enter(id));
    }

    private Reply Link(int id, SocialService service, AccountRequest request)
    {
        if (service.IdentityIn(request) is not { } link)
            return Error(service.BadToken);
        if (CheckLink(id, link) is { } error)
            return Error(error);

        Credentials.Assign(link, id);
        return Ok(Describe(service, link));
    }

    /// <summary>
    /// Null means that the link may be made. An identity that the account already owns passes, so
    /// repeating a link request succeeds. One owned by another account is refused, and so is a
    /// second identity of the same kind.
    /// </summary>
    private AccountError? CheckLink(int id, Credential link)
    {
        if (Credentials.OwnerOf(link) is { } owner)
            return owner == id ? null : AccountError.ServiceAccountAlreadyLinkedToAnotherUser;

        return Credentials.OwnedBy(id, link.Kind).Count > 0 ? AccountError.AnotherServiceAccountLinked : null;
    }

    /// <summary>An account has one link of a type at most, so the type says which.</summary>
    private Reply Unlink(int id, AccountRequest request)
    {
        if (Array.Find(Services, service => service.Type == request.Text("type")) is not { } service)
            return Error(AccountError.InvalidInput);

        Credentials.RevokeAll(id, service.Kind);
        return Ok([]);
    }

    private Reply LogOut(int id, AccountRequest request)
    {
        // Revoking comes before the new tokens are issued, since with "all" set a token issued
        // earlier would be revoked along with the rest.
        if (request.Flag("all"))
            Credentials.RevokeAll(id, CredentialKind.AccountToken);
        else
            Credentials.Revoke(Credential.Of(CredentialKind.AccountToken, request.Token));

        var guest = store.Accounts.Add(email: null);
        return Ok(new JsonObject
        {
            ["rtk"] = Credentials.Issue(CredentialKind.AccountToken, id),
            ["id"] = guest,
            ["tk"] = Credentials.Issue(CredentialKind.AccountToken, guest),
        });
    }

    /// <summary>The account must list the running game, whose id only some requests carry.</summary>
    private void RememberApplication(AccountRequest request) => _applicationId = (short)request.Number("app");

    private JsonObject Enter(int id) => Describe(id, Credentials.Issue(CredentialKind.AccountToken, id));

    private JsonObject Describe(int id, string token)
    {
        // A guest has no address, so "on" is false for it. An account made through Apple has its
        // derived address and counts as on.
        var email = store.Accounts.EmailOf(id);
        var links = Services.SelectMany(service => Credentials.OwnedBy(id, service.Kind).Select(link => Describe(service, link)));
        return new JsonObject
        {
            ["id"] = id,
            ["app"] = _applicationId,
            ["tk"] = token,
            ["email"] = email,
            ["apps"] = new JsonArray(new JsonObject
            {
                ["id"] = _applicationId,
                ["title"] = "Hollowmere",
                ["platformId"] = "",
                ["on"] = true,
                ["ico"] = "",
            }),
            ["links"] = new JsonArray([.. links]),
            ["c"] = false,
            ["on"] = email is not null,
        };
    }

    /// <summary>There is no network to ask, so its token counts as the identity itself.</summary>
    private sealed record SocialService(string Type, CredentialKind Kind, string TokenMember, AccountError BadToken)
    {
        /// <summary>
        /// A missing, empty or non-string token gives null, which callers answer with BadToken:
        /// without "fb", a Facebook request gets code 6.
        /// </summary>
        public Credential? IdentityIn(AccountRequest request) =>
            request.Text(TokenMember) is { Length: > 0 } token ? Credential.Of(Kind, token) : null;
    }

    private sealed record UnlinkedIdentity(Credential Link);

    /// <summary>
    /// The tries are counted on the object that the ticket holds, so this must stay a class. A
    /// struct would be copied and lose the count.
    /// </summary>
    private sealed record SignIn(string Email, int Code, UnlinkedIdentity? Identity)
    {
        public int Attempts { get; set; }
    }
}
