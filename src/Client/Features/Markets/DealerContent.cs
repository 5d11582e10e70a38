namespace Hollowmere.Client.Features.Markets;

internal sealed class DealerContent : PopupContentBase
{
    public required MarketDealerProp DealerProps { get; init; }

    /// <summary>The dealer's state when the popup was opened.</summary>
    public required MarketDealerBase Dealer { get; init; }
}
