using Hollowmere.Client.Services.Accounts.Backend;
using Hollowmere.Client.Services.Accounts.SignIn;
using Hollowmere.Client.Services.Overlay;
using Hollowmere.Client.Services.Overlay.Screens;

namespace Hollowmere.Client.Services.Accounts;

internal interface IPellicorIdFactory
{
    PellicorIdLocalStorage CreateLocalStorage(bool production);

    PellicorIdServer CreateServer(short applicationId, bool production);

    IAppleSignInService CreateAppleSignInService();

    ICanvasManager CreateCanvasManager();

    IUserAppsService CreateUserAppsService();
}

internal sealed class PellicorIdFactory : IPellicorIdFactory
{
    public PellicorIdLocalStorage CreateLocalStorage(bool production) => new(production);

    public PellicorIdServer CreateServer(short applicationId, bool production) => new(
        production ? PellicorIdConstants.PROD_SERVER_URL : PellicorIdConstants.TEST_SERVER_URL,
        applicationId,
        new PellicorIdServerRequestFactory());

    public IAppleSignInService CreateAppleSignInService() => new AppleSignInService();

    public ICanvasManager CreateCanvasManager() => new CanvasManager();

    /// <summary>The game runs on a computer, so the others open in the browser.</summary>
    public IUserAppsService CreateUserAppsService() => new UserAppsEditorService();
}
