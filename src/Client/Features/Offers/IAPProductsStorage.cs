namespace Hollowmere.Client.Features.Offers;

/// <summary>Products by key, the first of a key winning, with those of the bank listed apart.</summary>
internal sealed class IAPProductsStorage
{
    private readonly OrderedDictionary<string, IAPProduct> _dict = [];
    private readonly List<IAPProduct> _bankProducts = [];

    public void AddNewProductItem(IAPProduct product) => _dict.TryAdd(product.Key, product);

    public void AddBankProduct(IAPProduct product)
    {
        AddNewProductItem(product);
        _bankProducts.Add(product);
    }

    public void AddSpecialOfferProduct(IAPProduct product) => AddNewProductItem(product);

    public IAPProduct? GetItemByProductKey(string key) => _dict.GetValueOrDefault(key);

    public IReadOnlyList<IAPProduct> GetBankProducts() => _bankProducts;

    public IEnumerable<IAPProduct> GetAllProducts() => _dict.Values;
}
