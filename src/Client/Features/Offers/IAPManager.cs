namespace Hollowmere.Client.Features.Offers;

/// <summary>The catalogue of real-money products. They are only shown: nothing here buys.</summary>
internal sealed class IAPManager
{
    public const int SpecialOffersPacksSheetIndex = 4;
    public const int CashOffersSheetIndex = 5;
    public const int CoinsOffersSheetIndex = 6;
    public const int CashPacksSheetIndex = 7;
    public const int CoinsPacksSheetIndex = 8;

    private readonly IAPInGameStore[] _stores =
    [
        new(StoreType.Coins, GetSheet(CoinsPacksSheetIndex), GetSheet(CoinsOffersSheetIndex)),
        new(StoreType.Cash, GetSheet(CashPacksSheetIndex), GetSheet(CashOffersSheetIndex)),
        new(StoreType.Special, GetSheet(SpecialOffersPacksSheetIndex), offers: null),
    ];

    public IAPManager() => SpecialOffers = new SpecialOffersManager(this, GameRoot.Instance.DiveDictionary.Offers.Values);

    public enum StoreType
    {
        Coins,
        Cash,
        Special,
    }

    public SpecialOffersManager SpecialOffers { get; }

    private IEnumerable<IAPProduct> AllProducts => _stores.SelectMany(store => store.AllProducts);

    public static UIPaymentSheet? GetSheet(int index) =>
        GameRoot.Instance.DiveDictionary.Constants.UISettings.PaymentWindow.Sheets.ElementAtOrDefault(index);

    public IAPInGameStore? GetStore(StoreType type) => _stores.ElementAtOrDefault((int)type);

    public IAPProduct? GetProductById(string key) => AllProducts.LastOrDefault(product => product.Key == key);

    public IAPProduct? GetProductByStoreId(string storeId) =>
        AllProducts.FirstOrDefault(product => product.PlatformStoreId == storeId && product.IsAvailable);
}
