/*
 * Describes a product of the real-money store: its prices, label, art, the requirements for it and
 * the rewards it grants. Its own Id is separate from the ids the stores know it by, which
 * ProductIds keeps by platform.
 */
namespace Garnock.Domain.Props.Payment;

/// <summary>Something sold for real money. Prices are in US dollars.</summary>
public sealed class PaymentProductProp
{
    public string Id { get; internal set; } = "";
    public string Name { get; internal set; } = "";
    public string Title { get; internal set; } = "";
    public string Description { get; internal set; } = "";
    public PrivateDictionary<PaymentProductPlatform, PaymentProductId> ProductIds { get; internal set; } = new("");
    public double Price { get; internal set; }
    /// <summary>
    /// Stored beside Price and not derived from it, so whoever fills in the two has to keep them
    /// consistent.
    /// </summary>
    public double PriceWithDiscount { get; internal set; }
    public PaymentProductType Type { get; internal set; }
    public PaymentProductLabel Label { get; internal set; }
    public PrivateList<RequirementBase> Requirements { get; internal set; } = [];
    public PrivateList<RewardBase> Rewards { get; internal set; } = [];
    public ArtAssetLink AssetLink { get; internal set; } = new();

    public override string ToString() => Title;
}

/// <summary>A product's id in one store.</summary>
public sealed class PaymentProductId
{
    public PaymentProductPlatform Platform { get; internal set; }
    public string Id { get; internal set; } = "";

    public override string ToString() => $"{Platform} {Id}";
}

/// <summary>
/// GooglePlay is 0, so a PaymentProductId whose Platform was never set reads as a Google Play id.
/// </summary>
public enum PaymentProductPlatform
{
    GooglePlay = 0,
    AppStore = 1,
}

/// <summary>
/// Consumable is the zero value, so it is what a product has until Type is set.
/// </summary>
public enum PaymentProductType
{
    Consumable = 0,
    NotConsumable = 1,
}

public enum PaymentProductLabel
{
    None = 0,
    BestValue = 1,
    MostPopular = 2,
}
