namespace Garnock.Domain.Model.Data.Markets;

/// <summary>The slots of the market building and when their goods are next renewed.</summary>
public sealed class Market
{
    public int BoughtBoxesCount { get; set; }
    public int NextUpdateTime { get; set; }
    public List<MarketBoxBase> Boxes { get; set; } = [];
}
