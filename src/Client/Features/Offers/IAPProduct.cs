namespace Hollowmere.Client.Features.Offers;

/// <summary>What a platform's store says a product costs.</summary>
internal sealed record StoreRecord(string StoreSpecificId, decimal LocalizedPrice, string IsoCurrencyCode);

/// <summary>A real-money product as the windows show it.</summary>
internal sealed class IAPProduct(PaymentProductProp prop)
{
    public string Key => prop.Id;

    /// <summary>A key of the text section IAP.</summary>
    public string Name => prop.Name;

    public float PriceUSD => (float)prop.Price;

    public double PriceWithDiscount => prop.PriceWithDiscount;

    public ArtAssetLink AssetLink => prop.AssetLink;

    public IEnumerable<RewardBase> Rewards => prop.Rewards;

    public IReadOnlyList<ProfileRequirementBase> Requirements { get; } = [.. prop.Requirements.OfType<ProfileRequirementBase>()];

    /// <summary>Only the phones' stores have ids of their own.</summary>
    public string PlatformStoreId => prop.Id;

    public StoreRecord? MobileProductData { get; set; }

    public int AnalyticsId { get; set; } = -1;

    public int OfferVersion { get; set; }

    public bool IsAvailable => !GameRoot.Instance.API.Utils.GetFailedProfileRequirements(Requirements).Any();

    public bool IsProductInitialized() => MobileProductData is not null;

    public string GetPrice() => MobileProductData?.LocalizedPrice.ToString("F2") ?? PriceUSD.ToString("F2");

    public string GetCurrency() => MobileProductData?.IsoCurrencyCode ?? "USD";
}
