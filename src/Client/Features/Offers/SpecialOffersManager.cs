namespace Hollowmere.Client.Features.Offers;

// TODO: only what the HUD calls is here.
internal sealed class SpecialOffersManager : SceneSingleton<SpecialOffersManager>
{
    public bool IsSpecialOfferAvailable => false;

    public Node? SpecialOfferView => null;
}
