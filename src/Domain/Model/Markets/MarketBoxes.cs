namespace Garnock.Domain.Model.Data.Markets;

public enum MarketBoxType
{
    Empty = 1,
    Offer = 2,
    Sale = 3,
    Kit = 4,
}

/// <summary>What one market slot holds.</summary>
public abstract class MarketBoxBase
{
    public static readonly EmptyMarketBox Empty = new();

    public abstract MarketBoxType Type { get; }
}

public sealed class EmptyMarketBox : MarketBoxBase
{
    public override MarketBoxType Type => MarketBoxType.Empty;

    public override string ToString() => "Empty box";
}

/// <summary>Goods (the rewards) for a price (the requirements). A plain offer is priced in coins.</summary>
public class OfferMarketBox : MarketBoxBase
{
    public override MarketBoxType Type => MarketBoxType.Offer;
    public List<ProfileRequirementBase> Requirements { get; set; } = [];
    public List<RewardBase> Rewards { get; set; } = [];

    public override string ToString() =>
        $"{Rewards.OfType<MaterialReward>().FirstOrDefault()} for {string.Join(", ", Requirements)}";
}

/// <summary>One product at a discount, priced in cash.</summary>
public sealed class SaleOfferMarketBox : OfferMarketBox
{
    public override MarketBoxType Type => MarketBoxType.Sale;
}

/// <summary>Several products at a discount, priced in cash.</summary>
public sealed class KitOfferMarketBox : OfferMarketBox
{
    public override MarketBoxType Type => MarketBoxType.Kit;
    public int HiddenCount { get; set; }
}
