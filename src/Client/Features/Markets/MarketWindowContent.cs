namespace Hollowmere.Client.Features.Markets;

internal sealed class MarketWindowContent : WindowContentBase
{
    public required MarketBuilding MarketBuilding { get; init; }
}
