namespace Hollowmere.Client.Features.Offers;

// TODO: only what start-up calls is here.
internal sealed class IAPManager;
