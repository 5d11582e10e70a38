/*
 * Keeps the stock of goods in the city's storages and prices goods for sale or purchase. Calls
 * that move or count a product find its storage through the product's own storage type, so the
 * caller never names one. Adding and spending change the storage first and announce it afterwards,
 * so listeners see the new stock.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    /// <summary>Puts goods into their storage, whether or not they fit.</summary>
    public void AddProduct(Product product, int count)
    {
        StorageOf(product).Put(product, count);
        Messenger.InvokeStorageChanged(Profile.City, new StorageTypeArgs { Type = product.StorageType });
    }

    /// <summary>Throws if the storage holds fewer.</summary>
    public void SpendProduct(Product product, int count)
    {
        // When this throws for lack of goods, the line below is not reached and no change is
        // announced.
        StorageOf(product).Take(product, count);
        Messenger.InvokeStorageChanged(Profile.City, new StorageTypeArgs { Type = product.StorageType });
    }

    public int GetProductsCount(Product product) => StorageOf(product)[product];

    public bool HasEnoughtProducts(Product product, int count) => StorageOf(product).HasEnoughtProducts(product, count);

    /// <summary>
    /// With 3 in stock, a need of 5 gives 2; with 8 in stock the difference is negative and the
    /// result is 0.
    /// </summary>
    public int GetMissingProductCount(Product product, int count) =>
        Math.Max(Saturating.Subtract(count, GetProductsCount(product)), 0);

    public bool HasEnoughtStorageSpace(StorageType type, int count) => Profile.City.Storages[type].HasEnoughtSpace(count);

    public void SetStorageCapacity(StorageType type, int capacity, MessengerMode mode)
    {
        // The capacity changes in every mode; the mode only decides whether listeners hear of it.
        Profile.City.Storages[type].Capacity = capacity;
        if (mode == MessengerMode.Notify)
            Messenger.InvokeStorageCapacityChanged(Profile.City, new StorageTypeArgs { Type = type });
    }

    public int GetProductSellPriceInCoins(Product product, int count) =>
        Saturating.Multiply(count, product.SellingPrice.GetValue(Profile.AbGroup));

    public int GetProductBuyPriceInCash(Product product, int count) =>
        Saturating.Multiply(count, product.PurchaseCash.GetValue(Profile.AbGroup));

    private Storage StorageOf(Product product) => Profile.City.Storages[product.StorageType];
}
