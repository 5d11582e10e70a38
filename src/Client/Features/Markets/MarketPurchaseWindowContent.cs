namespace Hollowmere.Client.Features.Markets;

// TODO: only what a visit calls is here.
internal sealed class MarketPurchaseWindowContent : WindowContentBase
{
    public UserProfile? Market { get; set; }
}
