namespace Hollowmere.Client.Features.Offers;

// TODO: only what others call is here.
internal sealed class IAPInGameStore;
