namespace Hollowmere.Client.Features.Markets;

internal sealed class MarketWindowContent : WindowContentBase
{
    /// <summary>None when the tapped building is not a market.</summary>
    public required MarketBuilding? MarketBuilding { get; init; }
}
