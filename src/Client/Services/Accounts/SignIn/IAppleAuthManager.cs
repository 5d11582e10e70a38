namespace Hollowmere.Client.Services.Accounts.SignIn;

/// <summary>The Sign in with Apple plug-in.</summary>
internal interface IAppleAuthManager
{
    bool IsCurrentPlatformSupported { get; }

    /// <summary>One of the two callbacks is run by a later <see cref="Update"/>.</summary>
    void LoginWithAppleId(AppleLoginOptions options, Action<AppleCredential> success, Action<AppleError> error);

    void Update();
}

internal sealed record AppleLoginOptions(bool IncludeEmail, bool IncludeFullName, string? Nonce);

internal sealed record AppleError(int Code, string LocalizedFailureReason, string LocalizedDescription);

internal record AppleCredential(string User);

internal sealed record ApplePasswordCredential(string User) : AppleCredential(User);

internal sealed record AppleIdCredential(string User, string? Email, string RealUserStatus, byte[]? AuthorizationCode)
    : AppleCredential(User);
