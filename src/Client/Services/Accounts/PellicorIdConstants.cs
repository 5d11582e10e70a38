namespace Hollowmere.Client.Services.Accounts;

internal static class PellicorIdConstants
{
    public const string PELLICOR_ID_VERSION = "1.0.6";

    /// <summary>Marks a stored account that was made from a whole answer of the server.</summary>
    public const int CACHE_VERSION = 2;

    public const int ERROR_INVALID_INPUT = 1;
    public const int ERROR_REQUEST_EXPIRED = 2;
    public const int ERROR_CODE_NOT_VALID = 3;
    public const int ERROR_CODE_EXPIRED = 4;
    public const int ERROR_APP_ID_NOT_VALID = 5;
    public const int ERROR_FACEBOOK_TOKEN_IS_NOT_VALID = 6;
    public const int ERROR_INVALID_OR_EXPIRED_TOKEN = 7;
    public const int ERROR_ANOTHER_SERVICE_ACCOUNT_LINKED = 8;
    public const int ERROR_SERVICE_ACCOUNT_ALREADY_LINKED_TO_ANOTHER_USER = 9;
    public const int ERROR_APPLE_TOKEN_IS_NOT_VALID = 10;

    public const string SERVICE_TYPE_FACEBOOK = "facebook";
    public const string SERVICE_TYPE_APPLE_ID = "appleid";

    public static string PROD_SERVER_URL => AppSettings.Instance.AccountUrl;

    /// <summary>The same address: a server is the test environment when it is started as one.</summary>
    public static string TEST_SERVER_URL => AppSettings.Instance.AccountUrl;

    private static readonly Lazy<string> UserAgent = new(() => $"PellicorID/{PELLICOR_ID_VERSION} {Wickstead.UserAgent}");

    /// <summary>Made on first use, then kept.</summary>
    public static string GetUserAgentString() => UserAgent.Value;
}
