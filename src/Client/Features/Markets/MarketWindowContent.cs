namespace Hollowmere.Client.Features.Markets;

// TODO: only what the town calls is here.
internal sealed class MarketWindowContent : WindowContentBase
{
    public MarketBuilding? MarketBuilding { get; set; }
}
