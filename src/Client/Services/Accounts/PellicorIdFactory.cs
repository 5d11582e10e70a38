using Hollowmere.Client.Services.Accounts.Backend;
using Hollowmere.Client.Services.Accounts.SignIn;

namespace Hollowmere.Client.Services.Accounts;

// TODO: the overlay's canvas manager and the service of the publisher's other apps, with the overlay's screens.
internal interface IPellicorIdFactory
{
    PellicorIdLocalStorage CreateLocalStorage(bool production);

    PellicorIdServer CreateServer(short applicationId, bool production);

    IAppleSignInService CreateAppleSignInService();
}

internal sealed class PellicorIdFactory : IPellicorIdFactory
{
    public PellicorIdLocalStorage CreateLocalStorage(bool production) => new(production);

    public PellicorIdServer CreateServer(short applicationId, bool production) => new(
        production ? PellicorIdConstants.PROD_SERVER_URL : PellicorIdConstants.TEST_SERVER_URL,
        applicationId,
        new PellicorIdServerRequestFactory());

    public IAppleSignInService CreateAppleSignInService() => new AppleSignInService();
}
