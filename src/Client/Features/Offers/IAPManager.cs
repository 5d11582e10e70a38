namespace Hollowmere.Client.Features.Offers;

// TODO: only what start-up calls is here.
internal sealed class IAPManager
{
    public enum StoreType
    {
        Coins,
        Cash,
        Special,
    }

    public IAPInGameStore? GetStore(StoreType type) => null;
}
