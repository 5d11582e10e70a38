/*
 * Builds the popup where the goods to look for are chosen: three barn tabs above a scrolling grid,
 * and beside it the chosen product, the dealer's time and the search button. The callback puts the
 * pieces into the wired fields that ShowAfter, ChangeTabContent and SetCanSearch later work on.
 */
namespace Hollowmere.Client.Features.Markets;

partial class DealerSearchWindow
{
    private const float Width = 1240;
    private const float WellSize = 200;
    /// <summary>
    /// Kept free on both sides of the hint, which leaves it 200 - 2 * 14 = 172.
    /// </summary>
    private const float WellMargin = 14;

    [Template(Id)]
    private static DealerSearchWindow Template() => Kit.Popup<DealerSearchWindow>(MarketWindow.Key("dealer_search"), popup =>
    {
        // Not placed in the layout below; ItemsPool makes its items from it, under the grid.
        popup._productItemPrototype = DealerInSearchItem.Create();
        // The same three tabs as in SearchedTabs. One added only here would stay empty, and one
        // added only there would have goods that no tab shows.
        popup._tabs =
        [
            UIBarnTabElement.Create(BarnTab.Crops, StorageKey("Crops"), "Products/Wheat"),
            UIBarnTabElement.Create(BarnTab.FactoryProducts, StorageKey("Goods"), "Products/Bread"),
            UIBarnTabElement.Create(BarnTab.BuildingSupplies, StorageKey("Supplies"), "Products/Slab"),
        ];
        var grid = Kit.Grid(5, new Vector2(130, 130), 12);
        popup._itemsContainer = grid.UiNode;
        // The hint is written in the well the chosen goods will fill, so it wraps within the well's inner edge.
        popup._selectDescription = Kit.Paragraph(MarketWindow.Key("dealer_choose"), WellSize - 2 * WellMargin).KeepingLastWordCompany().Node;
        // The icon and the hint share one slot, and SetCanSearch shows one of them at a time.
        return
        [
            Kit.Row(10, [.. popup._tabs]),
            Kit.Row(30,
                Kit.Scroll(740, 440, grid),
                Kit.Column(18,
                    Kit.Slot(WellSize, WellSize, popup._selectedProdcutImage = Kit.Icon(size: 170), popup._selectDescription),
                    Kit.Row(10, Kit.Icon("Icons/Clock", 48), popup._timerLabel = Kit.Heading(width: 240)),
                    popup._searchButton = Kit.Button(MarketWindow.Key("search"), popup.StartSearchProduct, width: 320, icon: "Icons/Search"))),
        ];
    }, Width);

    private static LocalizationKey StorageKey(string token) => new(LangSection.New_Windows, $"Storage_{token}");
}
