/*
 * Shows one storage's products as a grid of pooled cells, with tabs, a fill bar, a sell popup and
 * an upgrade button. The window's content names the storage and its tabs; ShowBefore applies it
 * and selects the first tab, which fills the list. The selection is kept in the tab elements, and
 * UpdateElements reads it from there. A clicked cell opens the sell popup, whose button leads to
 * SellProduct, while storage events refresh the window as long as it is active.
 */
namespace Hollowmere.Client.Features.Storages;

/// <summary>Lists what the barn or the silo holds, sells from it and leads to its upgrade.</summary>
internal sealed partial class StorageWindow : Window
{
    public const string Id = "BarnStorage";

    private const int SiloAnalyticsId = 1;
    private const int BarnAnalyticsId = 2;

    [Wired] private UIProductSellElement _sellPopup;
    [Wired] private Node _tabsContainer;
    [Wired] private UIBarnTabElement[] _tabElements;
    [Wired] private ProgressBar _fillingBar;
    [Wired] private Image _storageIcon;
    [Wired] private ScrollView _list;
    [Wired] private StorageElement _elementTemplate;
    [Wired] private Node _emptyNote;

    /// <summary>
    /// Kept from Init so that OnDestroy unsubscribes from the same messenger; it is null if Init
    /// never ran.
    /// </summary>
    private GameMessenger? _events;

    [Wired] public Node UpgradeButton { get; private set; }

    public StorageType StorageType => RequireContent<StorageWindowContent>().Type;

    public Storage Storage => Root.UserProfile.City.Storages[StorageType];

    /// <summary>
    /// First throws when no tab is selected, so ChangeBarnTab must have marked one before
    /// UpdateElements runs.
    /// </summary>
    public BarnTab CurrentTab => _tabElements.First(static tab => tab.IsSelected).Type;

    public Node ElementsContainer => _list.Content;

    private static GameRoot Root => GameRoot.Instance;

    private ObjectPool<StorageElement> ElementsPool => field ??= new(_elementTemplate, 0, ElementsContainer);

    public override void UpdateWindow(WindowContentBase? content)
    {
        base.UpdateWindow(content);
        UpdateElements();
    }

    public void OnClickButtonClose()
    {
        if (LockHide)
            return;

        WindowsManager.Instance.CloseByUID(Id);
        // Asked to close while it was moving, it has left the stack and stayed on the screen.
        if (IsOpen)
            Hide();
    }

    public void OnUpgradeButtonClick()
    {
        if (StorageType is not (StorageType.Barn or StorageType.Store))
            throw new NotSupportedException("This type of storage doesn't suprort upgrade");

        PopupManager.Instance.ShowBarnUpgradePopup(StorageType);
        _sellPopup.TouchedOut();
    }

    /// <summary>
    /// The popup is dismissed whether or not the sale succeeds; its slot and count are read before
    /// that.
    /// </summary>
    public void OnSellButtonClick()
    {
        ActionErrorsHandler.Instance.ProcessError(SellProduct(_sellPopup.TargetSlot.Product, _sellPopup.CurrentSellCount));
        _sellPopup.TouchedOut();
    }

    public void OnTabButtonClick(UIBarnTabElement element)
    {
        ChangeBarnTab(element.Type);
        _sellPopup.TouchedOut();
    }

    public ActionResult SellProduct(Product product, int count)
    {
        var command = new SellProductsCommand { Product = product, Count = count };
        // SellProducts runs first, as the argument. A result that isn't ok returns below, so a
        // failed sale raises no coin reward and tracks nothing.
        var result = MainSceneManager.SendIfOk(Root.API.Actions.SellProducts(product, count), command);
        if (!result.IsOk)
            return result;

        var sourceId = AnalyticsManager.GetSourceStringId(RewardReceivedCategory.SellProducts);
        var coins = Root.API.Utils.GetProductSellPriceInCoins(product, count);
        EventMessenger.Instance.RewardTaked.Raise(this, new RewardTakeEventArgs
        {
            CanvasPosition = _sellPopup.ProductImage.Node.Position.XY(),
            ItemId = product.Name,
            SourceId = sourceId,
            Rewards = [new CoinsReward(coins)],
        });

        // Any storage but the barn is tracked under the silo's id.
        var storageId = StorageType == StorageType.Barn ? BarnAnalyticsId : SiloAnalyticsId;
        Root.AnalyticsManager.TrackStorage(product.Name, count, coins, storageId, Storage.Capacity, sourceId);
        return result;
    }

    /// <summary>
    /// The tabs are marked before UpdateElements because it filters by CurrentTab.
    /// </summary>
    public void ChangeBarnTab(BarnTab tab)
    {
        foreach (var element in _tabElements)
            element.SetSelected(element.Type == tab);
        UpdateElements();
        // Stopped before the jump to the top, or a list still gliding from a drag could carry on
        // from there.
        _list.StopMovement();
        _list.Content.AnchoredY = 0;
    }

    protected override void Init()
    {
        base.Init();
        foreach (var tab in _tabElements)
            tab.Button.Clicked.Add(() => OnTabButtonClick(tab));

        _events = EventMessenger.Instance.GameEvents;
        _events.StorageChanged += OnStorageChanged;
        _events.StorageCapacityChanged += OnStorageChanged;
    }

    protected override void ShowBefore(WindowEventArgs args)
    {
        var content = RequireContent<StorageWindowContent>();
        Frame.Title.Text = content.WindowName;
        _storageIcon.Sprite = content.Type == StorageType.Barn ? ProjectIcons.Instance.BarnIcon : ProjectIcons.Instance.SilosIcon;
        _sellPopup.TouchedOut();
        foreach (var tab in _tabElements)
            tab.Node.SetActive(content.Tabs.Contains(tab.Type));
        // With a single tab there is nothing to choose, so the whole row goes.
        _tabsContainer.SetActive(_tabElements.Count(static tab => tab.Node.Active) > 1);
        // Tabs must hold at least one entry. This also fills the list, but not the bar, which is
        // why UpdateFillingBar follows.
        ChangeBarnTab(content.Tabs[0]);
        UpdateFillingBar();
    }

    protected override void OnDestroy()
    {
        _events?.StorageChanged -= OnStorageChanged;
        _events?.StorageCapacityChanged -= OnStorageChanged;
    }

    private void UpdateElements()
    {
        // Under Undefined the content's own tabs still limit the list: a product whose BarnTab
        // isn't among them stays out.
        var tabs = CurrentTab == BarnTab.Undefined ? RequireContent<StorageWindowContent>().Tabs : [CurrentTab];
        // Largest stock first; the sort is stable, so equal counts keep the order of GetSlots.
        var slots = Storage.GetSlots()
            .Where(slot => slot.Count > 0 && tabs.Contains(slot.Product.BarnTab))
            .OrderByDescending(static slot => slot.Count)
            .ToList();

        // All cells go back before any is taken, so a refresh reuses them instead of adding to
        // those already shown.
        ElementsPool.PushAll();
        foreach (var (index, slot) in slots.Index())
        {
            var element = ElementsPool.Pop();
            element.Set(slot);
            element.Node.SiblingIndex = element.Idx = index;
            // A reused cell must come with Selected cleared, as StorageElement.Reset does, or one
            // click would also run the handlers of earlier fills.
            element.Selected.Add(() => OnSlotElementClicked(element));
        }

        _emptyNote.SetActive(slots.Count == 0);
        UpgradeButton.SetActive(!IsAtLastLevel());
    }

    /// <summary>
    /// Level counts from one against Levels: with 10 levels the button goes at level 10. If no
    /// building matches this storage, the result is false and the button stays.
    /// </summary>
    private bool IsAtLastLevel() => Root.API.Utils.CityFindBuildingsByType<BarnBuilding>(BuildingType.Barn).Any(building =>
        building.Prop is BarnBuildingProp prop && prop.StorageType == StorageType && building.Level == prop.Levels.Count);

    /// <summary>
    /// The cast keeps the fraction: 30 of 50 gives 0.6, where whole-number division would give 0.
    /// </summary>
    private void UpdateFillingBar() => _fillingBar.Set((float)Storage.Fullness / Storage.Capacity, $"{Storage.Fullness}/{Storage.Capacity}");

    /// <summary>
    /// Proposes half the stock, rounded down but at least one: 7 gives 3, and 1 gives 1 rather than
    /// 0.
    /// </summary>
    private void OnSlotElementClicked(StorageElement element) => _sellPopup.Show(new UIProductSellElementContent
    {
        Slot = element.SlotData,
        StartSellCount = Math.Max(element.SlotData.Count / 2, 1),
        Position = element.Node.Position,
        Idx = element.Idx,
    });

    private void OnStorageChanged(City city, StorageTypeArgs args)
    {
        // A closed window is filled anew when it opens.
        if (!Node.Active || args.Type != StorageType)
            return;

        // Called directly rather than through ChangeBarnTab, so a sale leaves the chosen tab and
        // the list's AnchoredY as they are.
        UpdateElements();
        UpdateFillingBar();
    }
}
