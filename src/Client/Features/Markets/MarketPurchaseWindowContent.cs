namespace Hollowmere.Client.Features.Markets;

internal sealed class MarketPurchaseWindowContent : WindowContentBase
{
    /// <summary>The player whose stalls are shown.</summary>
    public UserProfile? Market { get; set; }
}
