namespace Garnock.Domain.Model.Data.Markets;

public enum MarketDealerOfferType
{
    Rest = 1,
    Ready = 2,
    Found = 3,
}

/// <summary>What a hired dealer is doing: waiting for an order, showing what was found, or resting after a sale.</summary>
public abstract class MarketDealerOfferBase
{
    public static readonly ReadyMarketDealerOffer Ready = new();

    public abstract MarketDealerOfferType Type { get; }
}

public sealed class ReadyMarketDealerOffer : MarketDealerOfferBase
{
    public override MarketDealerOfferType Type => MarketDealerOfferType.Ready;
}

public sealed class FoundMarketDealerOffer : MarketDealerOfferBase
{
    public override MarketDealerOfferType Type => MarketDealerOfferType.Found;
    public List<OfferMarketBox> Boxes { get; set; } = [];
}

public sealed class RestMarketDealerOffer : MarketDealerOfferBase
{
    public override MarketDealerOfferType Type => MarketDealerOfferType.Rest;
    public int EndTime { get; set; }
}
