/*
 * Signs the player in with Apple through the plug-in and gives the authorization code as a
 * promise. The service decides once, when it is built, whether Apple's sign-in exists here, and if
 * so hangs a sleeping updater on the host's node. Login wakes that updater for one request, since
 * the plug-in's callbacks arrive from its Update. Both callbacks resolve the request, which puts
 * the updater back to sleep.
 */
using System.Text;
using Hollowmere.Client.Services.Publisher.Requests;

namespace Hollowmere.Client.Services.Accounts.SignIn;

/// <param name="token">The authorization code.</param>
internal sealed record AppleSignInResponse(string? token = null)
{
    /// <summary>
    /// Follows from the missing token alone, so a cancelled sign-in and a failed one look the same
    /// to callers.
    /// </summary>
    public bool isError => token is null;

    public static AppleSignInResponse CreateSuccessfulResponse(string token) => new(token);

    public static AppleSignInResponse CreateErrorResponse() => new();
}

internal interface IAppleSignInService
{
    bool IsSupported();

    /// <summary>Only where it <see cref="IsSupported"/>.</summary>
    IPromise<AppleSignInResponse> Login();
}

internal sealed class AppleSignInService : IAppleSignInService
{
    /// <summary>
    /// Null means that the settings or the platform rule Apple's sign-in out; IsSupported and Login
    /// both go by it.
    /// </summary>
    private readonly AppleAuthManagerUpdater? _updater;

    public AppleSignInService()
    {
        var plugIn = OutsideSdks.Current.Apple;
        if (!PellicorSettings.Instance.IsAppleAuthEnabled || !plugIn.IsCurrentPlatformSupported)
            return;

        _updater = new AppleAuthManagerUpdater { appleAuthManager = plugIn, Enabled = false };
        PellicorIdHostComponent.Instance.Node.Add(_updater);
    }

    public bool IsSupported() => _updater is not null;

    public IPromise<AppleSignInResponse> Login() =>
        new AppleSignInRequest(_updater ?? throw new InvalidOperationException("Sign in with Apple is not supported here."));
}

/// <summary>Lets the plug-in deliver its callbacks. It runs only while a sign-in is under way.</summary>
internal sealed class AppleAuthManagerUpdater : Component
{
    public IAppleAuthManager appleAuthManager { get; init; } = null!;

    protected override void OnUpdate() => appleAuthManager.Update();
}

internal sealed class AppleSignInRequest : Promise<AppleSignInResponse>
{
    private static readonly AppleLoginOptions Options = new(IncludeEmail: true, IncludeFullName: false, Nonce: null);

    public AppleSignInRequest(AppleAuthManagerUpdater updater)
    {
        // Without this the plug-in's Update wouldn't run, neither callback would come, and the
        // promise would stay open.
        updater.Enabled = true;
        updater.appleAuthManager.LoginWithAppleId(Options, OnLoginSuccess, OnLoginError);
        // Runs on success and on error alike, as both handlers resolve the promise.
        Done(_ => updater.Enabled = false);
    }

    private void OnLoginSuccess(AppleCredential credential)
    {
        PellicorIdDebug.LogDebug($"AppleSignIn Success User: {credential.User}" + credential switch
        {
            AppleIdCredential id =>
                $" Email: {id.Email} Status: {id.RealUserStatus}, AuthCode: {SdkJson.Mask} Token: {SdkJson.Mask}",
            ApplePasswordCredential => $" Password: {SdkJson.Mask}",
            _ => "",
        });
        // A success from the plug-in isn't enough: a password credential, or an Apple ID without a
        // code, has nothing for the server to check and becomes an error response. The code comes
        // as bytes and is read as UTF-8, so 0x61 0x62 gives "ab".
        Resolve(credential is AppleIdCredential { AuthorizationCode: { } code }
            ? AppleSignInResponse.CreateSuccessfulResponse(Encoding.UTF8.GetString(code))
            : AppleSignInResponse.CreateErrorResponse());
    }

    private void OnLoginError(AppleError error)
    {
        PellicorIdDebug.LogError(
            $"AppleSignIn Error Code: {error.Code} Reason: {error.LocalizedFailureReason} " +
            $"Description: {error.LocalizedDescription}");
        Resolve(AppleSignInResponse.CreateErrorResponse());
    }
}

/// <summary>A sign-in that the overlay started. A failure shows no window.</summary>
internal sealed class AppleSignInRequestController : Promise<AppleSignInResponse>
{
    /// <summary>
    /// Login throws where Apple's sign-in isn't supported, and so does this constructor: ask
    /// IsSupported first.
    /// </summary>
    public AppleSignInRequestController(IAppleSignInService appleSignInService) => appleSignInService.Login().Done(Resolve);
}
