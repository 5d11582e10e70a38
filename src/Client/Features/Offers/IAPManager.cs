namespace Hollowmere.Client.Features.Offers;

/// <summary>The catalogue of real-money products, which hands a purchase to the store and tells the player its answer.</summary>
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

    private readonly PaymentStore _store = new();

    // A key met again, in the same store or a later one, stands for its last product.
    private readonly Dictionary<string, IAPProduct> _allProductsByKeys = [];

    // The keys that carry each store id, in the order met, repeats kept.
    private readonly Dictionary<string, List<string>> _gameProductsByStore = [];

    public IAPManager()
    {
        foreach (var product in _stores.SelectMany(store => store.AllProducts))
        {
            _allProductsByKeys[product.Key] = product;
            if (product.PlatformStoreId.Length == 0)
                continue;
            if (!_gameProductsByStore.TryGetValue(product.PlatformStoreId, out var keys))
                _gameProductsByStore.Add(product.PlatformStoreId, keys = []);
            keys.Add(product.Key);
        }

        SpecialOffers = new SpecialOffersManager(this, GameRoot.Instance.DiveDictionary.Offers.Values);
    }

    public enum StoreType
    {
        Coins,
        Cash,
        Special,
    }

    public SpecialOffersManager SpecialOffers { get; }

    /// <summary>Hands a tapped product to the store, with what led the player to it.</summary>
    public void Buy(IAPProduct product, string sourceId, string spentCategory, string firstWindow, int isFull)
    {
        Log.Info($"{product.Key} was tapped in {firstWindow} from {sourceId} ({spentCategory}), full {isFull}");
        _store.Purchase(product.PlatformStoreId, OnPurchaseFailed);
    }

    public static UIPaymentSheet? GetSheet(int index) =>
        GameRoot.Instance.DiveDictionary.Constants.UISettings.PaymentWindow.Sheets.ElementAtOrDefault(index);

    public IAPInGameStore? GetStore(StoreType type) => _stores.ElementAtOrDefault((int)type);

    public IAPProduct? GetProductById(string key) => _allProductsByKeys.GetValueOrDefault(key);

    /// <summary>The first product under that store id that the player qualifies for.</summary>
    public IAPProduct? GetProductByStoreId(string storeId) =>
        _gameProductsByStore.GetValueOrDefault(storeId)?.Select(key => _allProductsByKeys[key]).FirstOrDefault(product => product.IsAvailable);

    /// <summary>
    /// The server has applied the goods of these products: the town receives them as the server's copy did, and a pack of
    /// the special offer among them is paid.
    /// </summary>
    public void OnPaymentsApplied(PaymentsAppliedEvent applied)
    {
        foreach (var paid in applied.Products)
        {
            GameRoot.Instance.API.Utils.ApplyPayment(paid);
            if (GetProductById(paid.Id) is { } product)
                SpecialOffers.OnPaymentEvent(product.PlatformStoreId);
        }
    }

    private static void OnPurchaseFailed(string storeId, PaymentStore.Failure failure) =>
        ActionErrorsHandler.Instance.ShowErrorInfoPopup(title: Text("iap_no_money"), tooltip: Text("iap_no_money_text"));

    private static string Text(string token) => new LocalizationKey(LangSection.Windows, token).GetLocalizedString();
}
