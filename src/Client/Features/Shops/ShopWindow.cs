/*
 * Runs the building shop's window from opening to closing. ShowAfter hooks up the tab events and
 * enters the starting category through its tab; a category click then passes through
 * SwitchTabCategory to SwitchCategory, which slides the list out, refills it and slides it back,
 * while a filter click goes to SwitchCategory directly. The current tab, the active filter and the
 * single list tween are shared by these steps. HideBefore resets the current tab, and HideAfter
 * removes the handlers that ShowAfter added.
 */
namespace Hollowmere.Client.Features.Shops;

internal sealed class ShopWindowContent : WindowContentBase
{
    /// <summary>
    /// Null still loads Houses, but its tab is shown as inactive when IsOpenCategoryMode is off.
    /// </summary>
    public ShopTabType? StartedCategory { get; set; }

    /// <summary>The card to scroll to, once.</summary>
    public int? StartedIndex { get; set; }
}

/// <summary>The building shop: one category at a time, as a row of cards.</summary>
internal sealed partial class ShopWindow : Window
{
    public const string Id = "ShopWindow";

    private const float SlideSeconds = 0.16f;
    private const float ListOutX = 1400;
    /// <summary>
    /// From this position on the list counts as out of sight. It must stay below ListOutX, so that
    /// a list that has slid out passes the test in SwitchCategory.
    /// </summary>
    private const float ListOffScreenX = 1000;
    private const float NotchInset = 40;

    [Wired] private TabsContainer _tabsDecorationsContainer;
    [Wired] private AnimationObjectBase _tabsDecorationShow;
    [Wired] private AnimationObjectBase _tabsDecorationHide;
    [Wired] private UiNode _availableCameraRect;
    [Wired] private Label _coins;
    [Wired] private Label _cash;
    /// <summary>
    /// Starts at All, the enum's zero value. Closing the window does not reset it, so Decorations
    /// is filled with the last filter again.
    /// </summary>
    private DecorationTabType _activeDecorationsTab;
    private ShopTabType? _currentTab;
    /// <summary>
    /// The one slide of the list that may run; SlideList replaces it.
    /// </summary>
    private Tween? _categoryTweener;

    [Wired] public RecyclingList Scroller { get; private set; }

    [Wired] public ShopScroll ShopScroll { get; private set; }

    [Wired] public TabsContainer CategoryTabs { get; private set; }

    /// <summary>The console's "shopmode" switches it off.</summary>
    public static bool IsOpenCategoryMode => Preferences.GetInt("shopmode") == 0;

    private static GameRoot Root => GameRoot.Instance;

    private Node DecorationsPanel => _tabsDecorationsContainer.Node;

    private bool CanUseButtons => WindowState != WindowState.CloseAnimation;

    /// <summary>
    /// Throws if the configuration has no sheet of that name.
    /// </summary>
    public static ShopSheet GetSheet(ShopTabType type) => Root.DiveDictionary.Shop.First(sheet => sheet.Name == type.ToString());

    public void SwitchToHousesCatecory() => CategoryTabs.InputTab(ShopTabType.Houses);

    public void SwitchToComunityCatecory() => CategoryTabs.InputTab(ShopTabType.Community);

    /// <summary>Leaves the tabs as they are.</summary>
    public void ForceSwitchToDiveCategory(bool useAnimation) => SwitchTabCategory(ShopTabType.Farming, useAnimation);

    public void SwitchDecorationCategory()
    {
        _tabsDecorationsContainer.Tabs.ForEach(tab => tab.SetTabInactive());
        OnDecorationCategoryTabClick(DecorationTabType.All);
    }

    public void ShowIAPCash() => ShowStore(IAPManager.StoreType.Cash);

    public void ShowIAPCoins() => ShowStore(IAPManager.StoreType.Coins);

    protected override void OnCreate()
    {
        // The stored ids must be read before ReinstallUpdate is registered, since that adds to
        // them and saves the whole set.
        ViewedItems.Deserialize(Preferences.GetString(ViewedItemsKey));
        MainSceneManager.Instance.RegisterManager(ReinstallUpdate);
    }

    protected override WindowContentBase SetDefaultContent() => new ShopWindowContent { StartedCategory = ShopTabType.Houses };

    protected override void ShowBefore(WindowEventArgs args)
    {
        WindowsManager.Instance.CloseByUID(GameWindow.Id);
        _coins.Text = $"{Root.UserProfile.Coins}";
        _cash.Text = $"{Root.UserProfile.Cash}";
        // Holds while the shop is open; HideBefore turns it on again and brings back the game
        // window closed above.
        Input.MultiTouchEnabled = false;
        if (SafeAreaCanvasScaler.IsNotch)
            UiNode.OffsetMin = new Vector2(NotchInset, 0);
    }

    protected override void ShowAfter()
    {
        _categoryTweener?.Kill();
        // Puts the list just past the off-screen limit, 1001 against 1000, so the first
        // SwitchCategory fills it at once instead of sliding an old row out. The kill above keeps
        // a leftover slide from moving it again.
        Scroller.UiNode.AnchoredX = ListOffScreenX + 1;
        // Both handlers are added before InputTab below, so that the choice of the starting tab
        // reaches them and fills the list.
        CategoryTabs.SwitchTabEvent.Add(OnCategoryTabClick);
        _tabsDecorationsContainer.SwitchTabEvent.Add(OnDecorationCategoryTabClick);

        var category = RequireContent<ShopWindowContent>().StartedCategory;
        CategoryTabs.InputTab(category ?? ShopTabType.Houses);
        if (category is null && !IsOpenCategoryMode)
            CategoryTabs.ActiveTab?.SetTabInactive();

        MainSceneManager.Instance.CameraController.AvailableRect = _availableCameraRect.WorldRect;
        EventMessenger.Instance.MapClicked.Add(OnMapClicked);
    }

    protected override void HideBefore(WindowEventArgs args)
    {
        if (!IsOpen)
            return;

        // Without this reset, reopening on the same category would be taken for a repeated click
        // and leave the list unfilled.
        _currentTab = null;
        WindowsManager.Instance.ShowByUID(GameWindow.Id);
        SlideList(ListOutX);
        DecorationsPanel.SetActive(false);
        Input.MultiTouchEnabled = true;
    }

    protected override void HideAfter()
    {
        base.HideAfter();
        RecheckDiveAndSave();
        EventMessenger.Instance.MapClicked.Remove(OnMapClicked);
        CategoryTabs.SwitchTabEvent.Remove(OnCategoryTabClick);
        _tabsDecorationsContainer.SwitchTabEvent.Remove(OnDecorationCategoryTabClick);
    }

    private void OnMapClicked(SceneObject sender, MapClickEventArgs args) => Hide();

    private void ShowStore(IAPManager.StoreType type)
    {
        // The store stays shut until the tutorial tasks are done, and while the shop is still
        // opening.
        if (!GameWindow.TaskTutorialCompleted || WindowState == WindowState.OpenAnimation)
            return;

        Hide();
        GameWindow.ShowIapWindow(type);
    }

    private void OnCategoryTabClick(Enum type)
    {
        // A null _currentTab equals no tab, so the first click after opening gets through.
        if (type.Equals(_currentTab))
            return;

        _currentTab = (ShopTabType)type;
        SwitchTabCategory(_currentTab.Value, useAnimation: true);
    }

    private void OnDecorationCategoryTabClick(Enum type)
    {
        if (type.Equals(_activeDecorationsTab))
            return;

        _activeDecorationsTab = (DecorationTabType)type;
        SwitchCategory(ShopTabType.Decorations, _activeDecorationsTab);
    }

    /// <param name="useAnimation">Without it only the filters are shown or hidden, and the list stays as it is.</param>
    private void SwitchTabCategory(ShopTabType type, bool useAnimation)
    {
        // Ignores switches during the close animation, which would slide the list back in.
        if (!CanUseButtons)
            return;

        var isDecorations = type == ShopTabType.Decorations;
        if (isDecorations)
            ShowDecorationFilters();
        else
            HideDecorationFilters(useAnimation);

        // Only decorations have filters; other categories pass All, which lists the whole sheet.
        if (useAnimation)
            SwitchCategory(type, isDecorations ? _activeDecorationsTab : DecorationTabType.All);
    }

    private void ShowDecorationFilters()
    {
        _tabsDecorationShow.PlayInsteadOf(_tabsDecorationHide);
        DecorationsPanel.SetActive(true);
    }

    private void HideDecorationFilters(bool useAnimation)
    {
        // The hide animation switches the panel off when it finishes. A panel that is not showing,
        // or a switch without animation, is turned off directly.
        if (useAnimation && DecorationsPanel.ActiveInScene)
            _tabsDecorationHide.PlayInsteadOf(_tabsDecorationShow);
        else
            DecorationsPanel.SetActive(false);
    }

    /// <summary>Slides the list out, fills it while it is out of sight, and slides it back.</summary>
    private void SwitchCategory(ShopTabType category, DecorationTabType filter)
    {
        // A list already past the limit, as on opening or late in a slide out, is refilled at
        // once. Otherwise the refill waits for the slide to end.
        if (Scroller.UiNode.AnchoredX >= ListOffScreenX)
            Refresh();
        else
            SlideList(ListOutX).OnComplete(Refresh);

        void Refresh()
        {
            // Runs before the cards are filled, because filling marks their buildings as viewed. A
            // tab thus keeps its mark while its new cards are first shown, and may lose it at the
            // next switch.
            CheckNewItemsInCategories();
            _currentFilterItems = GetCurrentFilteredItems(GetSheet(category), filter);
            FillList(category);
            // The scroll to the start card waits until the row is back in place, and only then is
            // StartedIndex used up.
            SlideList(0).OnComplete(() => ShopScroll.SetNext(TakeStartPosition()));
        }
    }

    private Tween SlideList(float x)
    {
        // Killing without completing drops the old slide's pending callback, so after two quick
        // clicks only the later category is filled.
        _categoryTweener?.Kill();
        // Zero is the resting place: the list slows down as it arrives there and speeds up as it
        // leaves.
        return _categoryTweener = Scroller.UiNode.SlideXTo(x, SlideSeconds).Eased(x == 0 ? Ease.OutQuad : Ease.InQuad);
    }
}
