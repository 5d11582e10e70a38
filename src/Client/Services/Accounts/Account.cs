/*
 * Holds the stored form of an account and the object that the rest of the client reads it through.
 * Account wraps one InternalAccount and reads its id, token and registration from it on each
 * access, so a change to the record shows at once. Whether the account came from the cache is not
 * part of the record and is fixed when the wrapper is made.
 */
using Hollowmere.Client.Services.Accounts.Backend;
using Hollowmere.Client.Services.Publisher.Requests;

namespace Hollowmere.Client.Services.Accounts;

/// <summary>An account as it is stored.</summary>
internal sealed class InternalAccount
{
    [JsonKey("id")] public long id { get; set; }
    [JsonKey("tk")] public string? token { get; set; }
    [JsonKey("on")] public bool isRegistered { get; set; }
    [JsonKey("email", Optional = true)] public string? email { get; set; }
    [JsonKey("apps", Optional = true)] public UserApplicationData[]? applications { get; set; }
    [JsonKey("links", Optional = true)] public List<UserServiceData>? links { get; set; }
    [JsonKey("cv", Optional = true)] public int cacheVersion { get; set; }
}

/// <summary>The player's Pellicor account: a guest's, or a registered one.</summary>
internal sealed class Account(InternalAccount record, bool isCached)
{
    public InternalAccount internalAccount { get; } = record;

    public long Id => internalAccount.id;

    public string? Token => internalAccount.token;

    public bool IsRegistered => internalAccount.isRegistered;

    /// <summary>It was read from the file, not from an answer of the server.</summary>
    public bool IsCached { get; } = isCached;

    /// <summary>
    /// This and the other lower-case properties only forward to their replacements, so old callers
    /// get the same values.
    /// </summary>
    [Obsolete("Use Account.Id property instead")]
    public long id => Id;

    [Obsolete("Use Account.Token property instead")]
    public string? token => Token;

    [Obsolete("Use Account.IsRegistered property instead")]
    public bool isRegistered => IsRegistered;

    [Obsolete("Use Account.IsCached property instead")]
    public bool isCached => IsCached;

    /// <summary>
    /// Missing links count as none, and null entries in the list are skipped by the pattern. The
    /// query runs anew on each use, so it follows changes to the list.
    /// </summary>
    private IEnumerable<UserServiceData> FacebookLinks =>
        internalAccount.links?.Where(link => link is { type: PellicorIdConstants.SERVICE_TYPE_FACEBOOK }) ?? [];

    /// <summary>
    /// Compares the user's id within the social service, not the id of the link itself.
    /// </summary>
    public bool IsFacebookLinked(string? facebookUserId) => FacebookLinks.Any(link => link.internalId == facebookUserId);

    public bool IsAnyFacebookLinked() => FacebookLinks.Any();
}
