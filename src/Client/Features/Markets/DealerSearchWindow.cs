/*
 * Lets the player pick a product and sends the hired dealer to look for it. ShowAfter fills one
 * pooled item for each product of the searched tabs, and ChangeTabContent shows those of the
 * selected tab. A click on an item goes through DealerInSearchItem.Select to SelectItem, which
 * keeps the product and enables the button; StartSearchProduct then sends the command and closes
 * the popup if there was no error. HideAfter gives the items back and forgets the product, while
 * the selected tab is kept for the next showing.
 */
namespace Hollowmere.Client.Features.Markets;

internal sealed class DealerSearchPopupContent : PopupContentBase
{
    public required ActiveMarketDealer Dealer { get; init; }
}

/// <summary>Where the player chooses what the hired dealer looks for, among the goods of the barn's first three tabs.</summary>
internal sealed partial class DealerSearchWindow : Popup
{
    public const string Id = "DealerSearchWindow";

    private static readonly BarnTab[] SearchedTabs = [BarnTab.Crops, BarnTab.FactoryProducts, BarnTab.BuildingSupplies];

    /// <summary>
    /// The items of this showing, those of the tabs not selected included. ShowAfter fills the
    /// list, and HideAfter hands it back to the pool and empties it.
    /// </summary>
    private readonly List<DealerInSearchItem> _allItems = [];

    [Wired] private DealerInSearchItem _productItemPrototype;
    [Wired] private KitButton _searchButton;
    [Wired] private Label _timerLabel;
    [Wired] private UiNode _itemsContainer;
    [Wired] private Image _selectedProdcutImage;
    [Wired] private Node _selectDescription;
    [Wired] private UIBarnTabElement[] _tabs;

    private BarnTab _selectedType = BarnTab.Crops;

    public Product? SelectedProduct { get; private set; }

    /// <summary>
    /// Made on first use, because the prototype and the container are wired only after the window
    /// has been constructed.
    /// </summary>
    private ObjectPool<DealerInSearchItem> ItemsPool => field ??= new(_productItemPrototype, 10, _itemsContainer);

    private static GameApi Api => GameRoot.Instance.API;

    public void OnTabButtonClick(BarnTab tab)
    {
        // A click on the selected tab changes nothing. ShowAfter calls ChangeTabContent directly,
        // past this test, because its new items need sorting even though the tab is the same.
        if (tab != _selectedType)
            ChangeTabContent(tab);
    }

    public void ChangeTabContent(BarnTab type)
    {
        _selectedType = type;
        // Items are only turned on or off, so a product chosen on one tab stays chosen when
        // another is opened.
        foreach (var item in _allItems)
            item.Node.SetActive(item.Product?.BarnTab == type);
        foreach (var tab in _tabs)
            tab.SetSelected(tab.Type == type);
    }

    public void SelectItem(DealerInSearchItem item)
    {
        // Set before SetCanSearch, which reads it for the picture.
        SelectedProduct = item.Product;
        SetCanSearch(true);
    }

    public void SetCanSearch(bool canSearch)
    {
        _searchButton.Interactable = canSearch;
        _selectDescription.SetActive(!canSearch);
        _selectedProdcutImage.Node.SetActive(canSearch);
        _selectedProdcutImage.Sprite = SelectedProduct?.GetSprite();
    }

    public void StartSearchProduct()
    {
        if (SelectedProduct is not { } product)
            return;

        var command = new FindProductWithMarketDealerCommand { Product = product };
        // True means that an error was handled; the popup then stays open with the choice as it
        // was.
        if (ActionErrorsHandler.Instance.ProcessError(MainSceneManager.SendIfOk(Api.Actions.FindProductWithMarketDealer(product), command)))
            return;

        Hide();
        // Runs the callback that DealerWindow pushed, so the dealer's popup accepts in turn.
        Accept();
    }

    protected override void OnCreate()
    {
        foreach (var tab in _tabs)
            tab.Button.OnClick = () => OnTabButtonClick(tab.Type);
    }

    protected override void ShowAfter()
    {
        base.ShowAfter();
        foreach (var product in GameRoot.Instance.DiveDictionary.Products.Values.Where(product => SearchedTabs.Contains(product.BarnTab)))
        {
            var item = ItemsPool.PopLast();
            item.FillWith(this, product, Api.Utils.GetProductsCount(product));
            // Hidden at first; ChangeTabContent below shows those that belong to the selected tab.
            item.Node.SetActive(false);
            _allItems.Add(item);
        }

        // HideAfter clears the product, so a new showing starts with the hint visible and the
        // button disabled.
        if (SelectedProduct is null)
            SetCanSearch(false);
        ChangeTabContent(_selectedType);
        UpdateTimer();
    }

    protected override void HideAfter()
    {
        base.HideAfter();
        ItemsPool.Push(_allItems);
        _allItems.Clear();
        SelectedProduct = null;
    }

    protected override void OnUpdate() => UpdateTimer();

    private void UpdateTimer()
    {
        // Without content there is no dealer to count for and the label is left alone. A time past
        // EndTime counts as zero.
        if (GetContent<DealerSearchPopupContent>() is { } content)
            _timerLabel.Text = TextUtils.SecondsToString(Math.Max(0, content.Dealer.EndTime - GameRoot.Instance.UserProfile.Time), 2);
    }
}

/// <summary>A product that the dealer can look for, with what the player has of it.</summary>
internal sealed class DealerInSearchItem : Component
{
    [Wired] private IconAmount _cell;

    private DealerSearchWindow? _searchWindow;

    public Product? Product { get; private set; }

    public static DealerInSearchItem Create()
    {
        var item = new DealerInSearchItem { _cell = Kit.Cell(130) };
        Kit.Clickable(item._cell, item.Select).Also(item);
        return item;
    }

    public void FillWith(DealerSearchWindow window, Product product, int count)
    {
        (_searchWindow, Product) = (window, product);
        Node.Name = product.Name;
        _cell.Set(product.GetSprite(), $"{count}");
    }

    /// <summary>
    /// Does nothing until FillWith has given the item its window.
    /// </summary>
    public void Select() => _searchWindow?.SelectItem(this);
}
