namespace Hollowmere.Client.Features.Shops;

partial class ShopWindow
{
    private const float WellWidth = 1420;
    private const float WellHeight = 566;
    private const float TabWidth = 228;
    private const int VisibleCards = 4;

    /// <summary>The cards are laid out for a smaller canvas.</summary>
    private const float ListScale = 1.2f;

    // The list stretches its cards to its height less its padding; an enlarged card keeps its width and takes some of that back.
    private static readonly Vector2 EnlargedCard = new(ShopItem.Width, -16);

    [Template(Id)]
    private static ShopWindow Template()
    {
        var title = new LocalizationKey(LangSection.Windows, "shop_title");
        var shop = Kit.Window<ShopWindow>(title, 1512, 800, shop => [shop.Tabs(), shop.Well()]);
        var coins = HudKit.CoinsCounter(shop.ShowIAPCoins);
        var cash = HudKit.CashCounter(shop.ShowIAPCash);
        (shop._coins, shop._cash) = (coins.Amount, cash.Amount);
        shop.Holding(shop._availableCameraRect = Kit.Area(0, 100).At(Align.Top).StretchedX(0, 0), coins, cash);

        var tabs = new ShopButtonsAnimation
        {
            Buttons = [.. shop.CategoryTabs.Node.GetAllInChildren<TabShop>(includeInactive: true).Select(tab => tab.UiNode)],
            StartPosition = new Vector2(0, -24),
            TargetPositionY = 0,
        };
        return shop.Also(tabs, shop.ShowAnimation = new ShopWindowAnimation
        {
            Shop = shop,
            SubAnimations = [shop.ShowAnimation!, tabs],
            Dropping = [coins.UiNode, cash.UiNode, shop.Frame.CloseButton.UiNode],
        });
    }

    private static LocalizationKey TabTitle(Enum type) => new(LangSection.Windows, $"shop_tab_{type}");

    // The tab moves as the shop opens, so the row places a slot for it.
    private static UiNode CategorySlot(ShopTabType type)
    {
        var tab = Kit.Tab<TabShop>(type, TabTitle(type), $"Shop/{type}", TabWidth);
        tab.Holding(tab.NewItemsNotification = HudKit.Alert());
        return Kit.Area(TabWidth, 78, tab);
    }

    private TabsContainer Tabs() => CategoryTabs = Kit.Tabs([.. Enum.GetValues<ShopTabType>().Select(CategorySlot)]);

    private Image Well()
    {
        var width = (WellWidth - 8) / ListScale;

        // The gaps share out what the cards leave of the list, half a gap at either end: scrolled to its start, to its end or
        // to a card, the list shows whole cards only, none cut at its edges.
        var gap = width / VisibleCards - ShopItem.Width;
        var centre = Kit.Area(0, 0).At(Align.Left, 1.5f * (ShopItem.Width + gap), 0);
        Scroller = RecyclingList.Create(Axis.X, gap, new Insets(gap / 2, 14, gap / 2, 18)).Sized(width, 462).At(Align.Bottom, y: 4);
        Scroller.Also(ShopScroll = new ShopScroll { CenterPoint = centre }, new ShopElementResizer { CenterPoint = centre, MaxSize = EnlargedCard });

        _cardTemplate = ShopItem.Create().Inactive();
        var list = Kit.Area(width, WellHeight / ListScale, Scroller, centre, _cardTemplate).ScaledReadably(ListScale);
        return Kit.Slot(WellWidth, WellHeight,
            new Mask().Stretched(new Insets(4, 0)).Holding(list),
            DecorationFilters().At(Align.Top, y: -18),
            ScrollBar.Create(Scroller.View, Axis.X));
    }

    private TabsContainer DecorationFilters()
    {
        var tabs = Enum.GetValues<DecorationTabType>().Select(type => Kit.Tab<DecorationsTab>(type, TabTitle(type), width: 185));
        var filters = _tabsDecorationsContainer = Kit.Tabs([.. tabs]).Named("Filters").ScaledReadably(0.78f);
        filters.HidesAfterSetUp = true;
        _tabsDecorationShow = new AlphaAnimation { TransparencyCurve = new(0, (SlideSeconds, 0), (SlideSeconds, 1)) };
        _tabsDecorationHide = new AlphaAnimation { TransparencyCurve = new(1, (SlideSeconds, 0)) };
        _tabsDecorationHide.Finished.Add(() => filters.Node.SetActive(false));
        return filters.Also(new CanvasGroup(), _tabsDecorationShow, _tabsDecorationHide);
    }
}
