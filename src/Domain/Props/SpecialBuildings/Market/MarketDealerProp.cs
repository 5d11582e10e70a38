namespace Garnock.Domain.Props.SpecialBuildings.Market;

public sealed class MarketDealerProp
{
    public int RestTime { get; internal set; }
    public int DiscountTime { get; internal set; }
    public PrivateList<MarketDealerRate> Rates { get; internal set; } = [];
    public PrivateList<MarketDealerOffer> Offers { get; internal set; } = [];
}

/// <summary>One way to hire the dealer. Commands name it by its position in the list.</summary>
public sealed class MarketDealerRate
{
    public int Time { get; internal set; }

    /// <summary>The factor on the cash price while the dealer offers a discount.</summary>
    public double Discount { get; internal set; }

    public PrivateList<ProfileRequirementBase> Requirements { get; internal set; } = [];

    public override string ToString() => $"{Time}";
}

public sealed class MarketDealerOffer
{
    public int MinCount { get; internal set; }
    public int MaxCount { get; internal set; }
    public double MarkUp { get; internal set; }

    public override string ToString() => $"{MinCount}..{MaxCount}";
}
