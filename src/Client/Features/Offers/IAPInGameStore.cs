namespace Hollowmere.Client.Features.Offers;

/// <summary>The packs and offers of one currency. Both lists hold only what the player qualifies for at the moment.</summary>
internal sealed class IAPInGameStore
{
    private readonly List<IAPProduct> _packs;
    private readonly List<IAPProduct> _offers;

    public IAPInGameStore(IAPManager.StoreType type, UIPaymentSheet? packs, UIPaymentSheet? offers)
    {
        Type = type;
        _packs = ProductsOf(packs);
        _offers = ProductsOf(offers);
        AllProducts = [.. _packs.Concat(_offers).GroupBy(product => product.Key, (_, same) => same.Last())];
    }

    public IAPManager.StoreType Type { get; }

    public IReadOnlyList<IAPProduct> Packs => _packs.FindAll(product => product.IsAvailable);

    public IReadOnlyList<IAPProduct> Offers => _offers.FindAll(product => product.IsAvailable);

    public IReadOnlyList<IAPProduct> AllProducts { get; }

    public bool HasProducts => AllProducts.Count > 0;

    public void OnItemInitialized(StoreRecord record)
    {
        foreach (var product in _packs.Concat(_offers).Where(product => product.PlatformStoreId == record.StoreSpecificId))
            product.MobileProductData = record;
    }

    private static List<IAPProduct> ProductsOf(UIPaymentSheet? sheet) =>
        [.. sheet?.Products.Select(MakeProduct) ?? []];

    // Such a product can't meet its store's record, and shows its configured price.
    private static IAPProduct MakeProduct(PaymentProductProp prop)
    {
        var product = new IAPProduct(prop);
        if (product.PlatformStoreId.Length == 0)
            Log.Error($"[IAP] no found store id in product {prop.Id} for {Environment.OSVersion.Platform}");
        return product;
    }
}
