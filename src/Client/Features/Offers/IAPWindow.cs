/*
 * Shows the packs and offers of one currency as pooled items in a list that scrolls sideways.
 * ShowAfter reads the content and either creates all items or, if there are too many, the first
 * few and then the button; OnGoOverButtonClick adds the rest. Both go through CreateItems, which
 * carries on from the number of items already listed. HideAfter undoes the opening: it stops the
 * coroutines, returns the items to their pools and clears what purchases and analytics report.
 */
namespace Hollowmere.Client.Features.Offers;

/// <summary>
/// The packs and offers of the coins store or the cash store, with the balance of its currency in place of the HUD. A store
/// too large for the first view shows its first items and a button that brings the rest.
/// </summary>
internal sealed partial class IAPWindow : Window
{
    public const string Id = "IapWindow";

    public const int ItemsInViewSize = 4;
    public const int PacksInFirstWindow = 2;
    public const float SpawnAnimationDelay = 0.07f;
    public const int BaseItemWidth = 170;

    private const int OffersInFirstWindow = 3;
    private const int AnalyticsSlots = 5;
    private const float PaddingRestoreDelay = 0.1f;

    private readonly List<IAPWindowItem> _baseItems = [];
    private readonly List<IAPWindowItem> _itemPackItems = [];

    [Wired] private IAPWindowItem _baseItemPrototype;
    [Wired] private IAPWindowPackItem _itemPackPrototype;
    [Wired] private GridLayout _baseItemsContainer;
    [Wired] private UiNode _itemPacksContainer;
    [Wired] private Node _otherItemsButtonPanel;
    [Wired] private Image _currencyImage;
    [Wired] private Label _currencyText;
    [Wired] private UiNode _contentRectTransform;

    private IapType _typeAtStart;
    /// <summary>
    /// 1 once the player has asked for the remaining items, otherwise 0; sent with purchases and
    /// analytics.
    /// </summary>
    private int _isFull;
    private string _sourceCallId = "";
    private string _spentCategory = "";
    private float _baseItemsContainerStartPaddingRight;

    public IReadOnlyList<IAPWindowItem> Packs => _itemPackItems;

    public IReadOnlyList<IAPWindowItem> Offers => _baseItems;

    /// <summary>
    /// Stays false for the first moments of a cut opening, until the delayed button appears.
    /// </summary>
    public bool IsCut => _otherItemsButtonPanel.Active;

    /// <summary>
    /// Created on first use, because the prototype and container are wired only after the window is
    /// constructed.
    /// </summary>
    private ObjectPool<IAPWindowItem> BaseItemsPool => field ??= new(_baseItemPrototype, 6, _baseItemsContainer.UiNode);

    private ObjectPool<IAPWindowItem> ItemPacksPool => field ??= new(_itemPackPrototype, 6, _itemPacksContainer);

    private IAPWindowContent Content => RequireContent<IAPWindowContent>();

    private UiNode Viewport => (UiNode)_contentRectTransform.Parent!;

    private static GameRoot Root => GameRoot.Instance;

    /// <summary>Whether the packs and offers are more than the first view holds. Offers weigh one for every four, and one more.</summary>
    public static bool MustCutContent(int packs, int offers) =>
        packs + offers / ItemsInViewSize + (offers > 0 ? 1 : 0) > ItemsInViewSize - 1;

    /// <summary>Store ids of the first packs, then of the offers, for the analytics.</summary>
    public static string[] AnalyticsSlotsOf(IReadOnlyList<IAPProduct> packs, IReadOnlyList<IAPProduct> offers)
    {
        // No packs give 0 and one gives 1, so the index below stays inside the list; two or more
        // give 2.
        var shownPacks = packs.Count <= 1 ? packs.Count : PacksInFirstWindow;
        return [.. Enumerable.Range(0, AnalyticsSlots).Select(slot => slot < shownPacks
            ? packs[slot].PlatformStoreId
            : offers.ElementAtOrDefault(slot)?.PlatformStoreId ?? "none")];
    }

    public void OnItemClick(IAPProduct product) => Root.IAPManager.Buy(product, _sourceCallId, _spentCategory, $"{_typeAtStart}", _isFull);

    public void OnGoOverButtonClick()
    {
        var (packs, offers) = Products();
        // Lowered by 170 only for a moment: the delayed call below restores it, and HideAfter does
        // so if the window closes earlier.
        SetRightPadding(_baseItemsContainerStartPaddingRight - BaseItemWidth);
        StartCoroutine(CreateItems(packs, ItemPacksPool, _itemPackItems, maximum: 0, delay: 0));
        StartCoroutine(CreateItems(offers, BaseItemsPool, _baseItems, maximum: 0, delay: 0));
        _otherItemsButtonPanel.SetActive(false);
        // Set before TrackOpening, so that this second report, and purchases from here on, count
        // as full.
        _isFull = 1;

        // A list wider than the view is read from its left end, so it grows from where its left end stands now. One that
        // still fits goes on standing in the middle.
        SetPivot(_contentRectTransform, new Vector2(0, 1));
        // The width compared next must already be laid out. In a view of 1400, a list of 1700
        // gives -300 and keeps the left pivot, while one of 1200 gives 200 and returns to the
        // middle.
        _contentRectTransform.LayoutNow();
        if (Viewport.Width - _contentRectTransform.Width > 0)
            SetPivot(_contentRectTransform, new Vector2(0.5f, 1));
        StartCoroutine(GameRoot.DoInvokeDelay(() => SetRightPadding(_baseItemsContainerStartPaddingRight), PaddingRestoreDelay));
        TrackOpening(packs, offers);
    }

    protected override void ShowAfter()
    {
        var content = Content;
        _typeAtStart = content.TypeAtStart;
        _contentRectTransform.Pivot = new Vector2(0.5f, 1);
        _contentRectTransform.AnchoredX = 0;
        // Read anew at each opening, which works only because HideAfter puts the untouched value
        // back.
        _baseItemsContainerStartPaddingRight = _baseItemsContainer.Padding.Right;
        // HideAfter shows this window again, so the two calls belong together.
        WindowsManager.Instance.CloseByUID(GameWindow.Id);
        base.ShowAfter();
        ShowBalance();

        var (packs, offers) = Products();
        // 2 packs and 3 offers weigh 2 + 0 + 1 = 3 and fit; a fourth offer makes it 2 + 1 + 1 = 4,
        // over the limit of 3.
        var isCut = MustCutContent(packs.Count, offers.Count);
        _otherItemsButtonPanel.SetActive(false);
        if (isCut)
        {
            StartCoroutine(CreateItems(packs, ItemPacksPool, _itemPackItems, PacksInFirstWindow, delay: 0));
            // Continues the rhythm of the two packs, which appear at 0 and 0.07 s: offers start at
            // 0.14 s and the button follows at 0.21 s.
            StartCoroutine(CreateItems(offers, BaseItemsPool, _baseItems, OffersInFirstWindow, 2 * SpawnAnimationDelay));
            StartCoroutine(GameRoot.DoInvokeDelay(ShowOtherItemsButton, 3 * SpawnAnimationDelay));
        }
        else
        {
            StartCoroutine(CreateItems(packs, ItemPacksPool, _itemPackItems, maximum: 0, delay: 0));
            // Offers wait until each pack has had its turn: 3 packs delay them by 0.21 s.
            StartCoroutine(CreateItems(offers, BaseItemsPool, _baseItems, maximum: 0, packs.Count * SpawnAnimationDelay));
        }

        (_sourceCallId, _spentCategory) = (content.SourceId ?? "", content.ItemId ?? "");
        if (PopupManager.Instance.IsShownAny())
            PopupManager.Instance.HideAll();
        // Needs the source and category assigned above, since the report reads them from the
        // fields.
        TrackOpening(packs, offers);
    }

    protected override void HideAfter()
    {
        base.HideAfter();
        _isFull = 0;
        (_sourceCallId, _spentCategory) = ("", "");
        // Comes before the items go back, or a waiting CreateItems could still take items from the
        // pools for a closed window.
        StopAllCoroutines();
        BaseItemsPool.Push(_baseItems);
        ItemPacksPool.Push(_itemPackItems);
        // Cleared only after the push, which reads these lists; an item left here would make the
        // next CreateItems skip a product.
        _baseItems.Clear();
        _itemPackItems.Clear();
        _otherItemsButtonPanel.SetActive(false);
        SetRightPadding(_baseItemsContainerStartPaddingRight);
        WindowsManager.Instance.ShowByUID(GameWindow.Id);
    }

    /// <summary>
    /// The store filters by what the player qualifies for at each read, so callers take both lists
    /// once and use them throughout. Without a store both are empty.
    /// </summary>
    private (IReadOnlyList<IAPProduct> Packs, IReadOnlyList<IAPProduct> Offers) Products() =>
        Content.Store is { } store ? (store.Packs, store.Offers) : ([], []);

    private void ShowBalance()
    {
        // Any type but cash shows the coins balance.
        var isCash = _typeAtStart == IapType.Cash;
        _currencyImage.Sprite = isCash ? ProjectIcons.Instance.CashIcon : ProjectIcons.Instance.CoinsIcon;
        _currencyText.Text = $"{(isCash ? Root.UserProfile.Cash : Root.UserProfile.Coins)}";
    }

    private void ShowOtherItemsButton()
    {
        _otherItemsButtonPanel.SetActive(true);
        _otherItemsButtonPanel.SetAsLastSibling();
        _otherItemsButtonPanel.LocalScale = Vector2.Zero;
        _otherItemsButtonPanel.ScaleTo(1, 0.25f).Eased(Ease.OutBack);
    }

    /// <summary>Moves the point that the rectangle is placed by, leaving it where it is on the screen.</summary>
    private static void SetPivot(UiNode rect, Vector2 pivot)
    {
        // For a width of 1000, going from pivot 0.5 to 0 gives a shift of 500, so the position
        // drops by 500 and the left edge stays put.
        var shift = (rect.Pivot - pivot) * rect.Size;
        rect.Pivot = pivot;
        rect.AnchoredPosition -= shift;
    }

    private void SetRightPadding(float right)
    {
        var padding = _baseItemsContainer.Padding;
        _baseItemsContainer.Padding = padding with { Right = right };
    }

    /// <summary>Adds the products that are not shown yet, up to a number, each appearing a little after the one before.</summary>
    private IEnumerator CreateItems(IReadOnlyList<IAPProduct> products, ObjectPool<IAPWindowItem> pool, List<IAPWindowItem> items, int maximum, float delay)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);

        // A maximum of 0 means no limit. Index and item count rise together, so with 3 of 7 offers
        // shown a later call starts at the fourth.
        for (var i = items.Count; i < products.Count && (maximum <= 0 || items.Count < maximum); i++)
        {
            var item = pool.PopLast();
            item.Init(products[i], OnItemClick);
            items.Add(item);
            // The wait follows the place in the whole list, so a fourth item appears after 0.21 s
            // even when it is the first one added by this call.
            StartCoroutine(GameRoot.DoInvokeDelay(item.PlaySpawnAnimation, i * SpawnAnimationDelay));
        }

        _otherItemsButtonPanel.SetAsLastSibling();
    }

    private void TrackOpening(IReadOnlyList<IAPProduct> packs, IReadOnlyList<IAPProduct> offers) => Root.AnalyticsManager.TrackShopOpen(
        $"{_typeAtStart}", Content.IsAuto ? 1 : 0, _isFull, AnalyticsSlotsOf(packs, offers), _sourceCallId, _spentCategory);
}
