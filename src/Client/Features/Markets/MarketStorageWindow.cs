/*
 * Puts goods from the barn or silo up for sale. A tab selects the storage, UpdateElements lists
 * its goods, and a click on one makes it the target whose count and price the steppers then
 * change. Sell passes the target to AddProduct, which builds the stall from these values and
 * Filter, runs the action and refreshes both this list and the stall window. Count and price
 * should be changed through their properties, which keep the limits and the labels up to date. The
 * target lasts only until the next refill of the list or the closing of the window.
 */
namespace Hollowmere.Client.Features.Markets;

/// <summary>Where goods from the barn or the silo are put up for sale: one product, a count, a price and who may buy.</summary>
internal sealed partial class MarketStorageWindow : Window
{
    public const string Id = "MarketStorageWindow";

    /// <summary>The barn's goods; the silo's are <see cref="BarnTab.Crops"/>.</summary>
    private const Garnock.Domain.Props.Products.BarnTab BarnGoods = Garnock.Domain.Props.Products.BarnTab.Undefined;

    [Wired] private StorageElement _storageElementTemplate;
    [Wired] private UiNode _storageElementsContainer;
    [Wired] private ProgressBar _fillingBar;
    [Wired] private Node _contentPanel;
    [Wired] private Node _hint;
    [Wired] private Image _itemIcon;
    [Wired] private Label _itemCount;
    [Wired] private Label _itemPrice;
    [Wired] private Label _summaryPrice;
    [Wired] private UIBarnTabElement _barnTab;
    [Wired] private UIBarnTabElement _silosTab;

    private Garnock.Domain.Props.Products.BarnTab _currentTab = BarnGoods;
    private StorageElement? _targetProduct;
    private int _currentSellCount = 1;
    private int _currentSellPrice = 1;

    /// <summary>Who may buy the next stall. Kept for the stalls after it, also after the window has closed.</summary>
    public GlobalMarketStallVisibilityBase? Filter { get; set; }

    public int CurrentSellCount
    {
        get => _currentSellCount;
        set
        {
            // Between 1 and the amount in stock: with 7 in stock, 8 becomes 7 and 0 becomes 1. The
            // inner Max keeps the upper bound at 1 or more, since Clamp throws when it lies below
            // the lower one.
            _currentSellCount = Math.Clamp(value, 1, Math.Max(1, _targetProduct?.SlotData.Count ?? 1));
            _itemCount.Text = $"{_currentSellCount}";
            // Assigned to itself for the setter's effect: the total depends on the count and is
            // written there.
            CurrentSellPrice = _currentSellPrice;
        }
    }

    public int CurrentSellPrice
    {
        get => _currentSellPrice;
        set
        {
            // The limits depend on the product; without a target the price stays as it is and only
            // the labels are written.
            if (_targetProduct?.SlotData.Product is { } product)
                _currentSellPrice = Math.Clamp(value, Utils.GetGlobalMarketMinProductPrice(product), Utils.GetGlobalMarketMaxProductPrice(product));
            _itemPrice.Text = $"{Kit.Inline("Icons/Coins")} {_currentSellPrice}";
            // Multiplied as long, because the product can exceed an int: 100,000 pieces at 30,000
            // make 3,000,000,000. A count of 3 at 20 shows 60.
            _summaryPrice.Text = $"{Kit.Inline("Icons/Coins")} {(long)_currentSellCount * _currentSellPrice}";
        }
    }

    private ObjectPool<StorageElement> ElementsPool => field ??= new(_storageElementTemplate, 0, _storageElementsContainer);

    private static GameApi Api => GameRoot.Instance.API;

    private static GameUtils Utils => Api.Utils;

    private static City City => GameRoot.Instance.UserProfile.City;

    /// <summary>
    /// Any tab but these two gives an empty storage, and so an empty list.
    /// </summary>
    private Storage TabStorage => _currentTab switch
    {
        BarnGoods => City.Storages[StorageType.Barn],
        Garnock.Domain.Props.Products.BarnTab.Crops => City.Storages[StorageType.Store],
        _ => new Storage(),
    };

    public void BarnTab() => SwitchTab(BarnGoods);

    public void SilageTab() => SwitchTab(Garnock.Domain.Props.Products.BarnTab.Crops);

    public void IncreaseSellCount(int value) => CurrentSellCount = _currentSellCount + value;

    public void IncreaseSellPrice(int value) => CurrentSellPrice = _currentSellPrice + value;

    public void ShowFilter() => PopupManager.Instance.Show(MarketSaleFilterPopup.Id, new MarketSaleFilterPopupContent());

    public void OnSlotElementClicked(StorageElement element)
    {
        // Comes first, because the setters used below take their limits from the target.
        _targetProduct = element;
        _contentPanel.SetActive(true);
        _hint.SetActive(false);
        _itemIcon.Sprite = element.SlotData.Product.GetSprite();
        // Written to the field, as the count's setter in the next line passes it on to the price's
        // setter, which draws price and total.
        _currentSellPrice = Utils.GetGlobalMarketMinProductPrice(element.SlotData.Product);
        CurrentSellCount = 1;
    }

    /// <summary>The button puts up the product chosen last.</summary>
    public void Sell()
    {
        if (_targetProduct is { } chosen)
            ActionErrorsHandler.Instance.ProcessError(AddProduct(chosen));
    }

    public ActionResult AddProduct(StorageElement element)
    {
        if (Filter is null)
            Log.Info("filter null");
        // Without a choice everybody may buy, and this default then also stays for the stalls that
        // follow.
        Filter ??= new GlobalMarketPublicStallVisibility();

        // Only the product comes from the element; count and price are those of the window, so the
        // element has to be the current target.
        var stall = new GlobalMarketStall(Filter, element.SlotData.Product, _currentSellCount, _currentSellPrice);
        // The command carries a stall object of its own, apart from the one given to the local
        // action.
        var command = new AddGlobalMarketStallCommand
        {
            MarketStall = new GlobalMarketStall(stall.Visibility, stall.Product, stall.Count, stall.Price),
        };
        var result = MainSceneManager.SendIfOk(Api.Actions.AddGlobalMarketStall(stall), command);
        // Runs after success and failure alike, so the target is dropped and the hint returns in
        // both cases. It has to follow the building of the stall, which reads the element.
        UpdateElements();
        if (result.IsOk && WindowsManager.Instance.GetWindowById<MarketSaleWindow>(MarketSaleWindow.Id) is { } stalls)
        {
            stalls.UpdateProducts();
            stalls.UpdateCapacity();
        }
        else if (!result.IsOk)
        {
            Log.Info($"Sell Item Failed : {result.Type} {result.Message}");
        }

        return result;
    }

    protected override void ShowBefore(WindowEventArgs args)
    {
        base.ShowBefore(args);
        ShowTab();
        UpdateElements();
    }

    protected override void HideBefore(WindowEventArgs args)
    {
        base.HideBefore(args);
        _targetProduct = null;
    }

    private void SwitchTab(Garnock.Domain.Props.Products.BarnTab tab)
    {
        // Set before the two calls below, which both read it.
        _currentTab = tab;
        UpdateElements();
        ShowTab();
        var chosen = tab == BarnGoods ? _barnTab : _silosTab;
        // Stops a bounce still running from an earlier click, so that two do not scale the same
        // face at once.
        chosen.Face.KillTweens();
        chosen.Face.LocalScale = new Vector2(0.9f);
        chosen.Face.ScaleTo(1, 0.2f).Eased(Ease.OutBack);
    }

    private void ShowTab()
    {
        _barnTab.SetSelected(_currentTab == BarnGoods);
        _silosTab.SetSelected(_currentTab != BarnGoods);
    }

    private void UpdateElements()
    {
        // The elements are about to be reused for other slots, so a kept target could come to
        // stand for a different product.
        _targetProduct = null;
        _contentPanel.SetActive(false);
        _hint.SetActive(true);
        ElementsPool.PushAll();
        foreach (var slot in GetAvailableProductsSorted())
        {
            var element = ElementsPool.PopLast();
            element.Set(slot);
            // The handler holds the element, not the slot, and the click reads whatever SlotData
            // the element has by then.
            element.Selected.Add(() => OnSlotElementClicked(element));
        }

        var storage = TabStorage;
        _fillingBar.SetCount(storage.Fullness, storage.Capacity);
    }

    private List<StorageSlot> GetAvailableProductsSorted()
    {
        var isSilo = _currentTab == Garnock.Domain.Props.Products.BarnTab.Crops;
        // Drops empty slots and goods that belong to the other tab, then puts the largest stock
        // first: counts of 2, 0 and 9 become 9, 2. Equal counts keep the storage's order, as the
        // sort is stable.
        return [.. TabStorage.GetSlots()
            .Where(slot => slot.Count >= 1 && (slot.Product.BarnTab == Garnock.Domain.Props.Products.BarnTab.Crops) == isSilo)
            .OrderByDescending(slot => slot.Count)];
    }
}
