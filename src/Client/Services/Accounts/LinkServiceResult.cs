using Hollowmere.Client.Services.Publisher.Requests;
using static Hollowmere.Client.Services.Accounts.PellicorIdConstants;

namespace Hollowmere.Client.Services.Accounts;

internal enum LinkServiceResultType
{
    Success,
    PellicorIdInitRequired,
    FacebookTokenIsNotValid,
    PellicorIdTokenExpired,
    ServiceAlreadyLinkedToAnotherUser,
    InternalServerError,
    NetworkError,
    ServiceNotLinkedToAnyAccount,
}

internal sealed record LinkServiceResult(LinkServiceResultType type, Account? account)
{
    public bool IsSuccessful => type == LinkServiceResultType.Success;

    public static LinkServiceResult CreateSuccessfulResult(Account? account) => new(LinkServiceResultType.Success, account);

    public static LinkServiceResult CreateErrorResult(LinkServiceResultType type) => new(type, null);

    public static LinkServiceResult CreateErrorResult<T>(ServerResponse<T> response) where T : class =>
        CreateErrorResult(response.internalClientError?.code switch
        {
            null => LinkServiceResultType.NetworkError,
            ERROR_FACEBOOK_TOKEN_IS_NOT_VALID => LinkServiceResultType.FacebookTokenIsNotValid,
            ERROR_INVALID_OR_EXPIRED_TOKEN => LinkServiceResultType.PellicorIdTokenExpired,
            ERROR_SERVICE_ACCOUNT_ALREADY_LINKED_TO_ANOTHER_USER => LinkServiceResultType.ServiceAlreadyLinkedToAnotherUser,
            _ => LinkServiceResultType.InternalServerError,
        });
}
