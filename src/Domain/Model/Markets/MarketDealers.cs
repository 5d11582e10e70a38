namespace Garnock.Domain.Model.Data.Markets;

public enum MarketDealerType
{
    NotActive = 1,
    Active = 2,
    Discount = 3,
}

/// <summary>The state of the dealer, whom the player hires to search for a chosen product.</summary>
public abstract class MarketDealerBase
{
    public static readonly NotActiveMarketDealerState NotActive = new();

    public abstract MarketDealerType Type { get; }
}

public sealed class NotActiveMarketDealerState : MarketDealerBase
{
    public override MarketDealerType Type => MarketDealerType.NotActive;
}

public sealed class ActiveMarketDealer : MarketDealerBase
{
    public override MarketDealerType Type => MarketDealerType.Active;
    public int EndTime { get; set; }
    public MarketDealerOfferBase Offer { get; set; } = MarketDealerOfferBase.Ready;
}

/// <summary>A dealer whose hire has run out and who can be hired again for less.</summary>
public sealed class DiscoutnMarketDealer : MarketDealerBase
{
    public override MarketDealerType Type => MarketDealerType.Discount;

    /// <summary>When the dealer leaves; 0 until the countdown starts.</summary>
    public int EndTime { get; set; }

    public bool IsCountdown { get; set; }
}
