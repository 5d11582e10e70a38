namespace Hollowmere.Client.Features.Markets;

partial class DealerSearchWindow
{
    private const float Width = 1240;

    [Template(Id)]
    private static DealerSearchWindow Template() => Kit.Popup<DealerSearchWindow>(MarketWindow.Key("dealer_search"), popup =>
    {
        popup._productItemPrototype = DealerInSearchItem.Create();
        popup._tabs =
        [
            UIBarnTabElement.Create(BarnTab.Crops, StorageKey("Crops"), "Products/Wheat"),
            UIBarnTabElement.Create(BarnTab.FactoryProducts, StorageKey("Goods"), "Products/Bread"),
            UIBarnTabElement.Create(BarnTab.BuildingSupplies, StorageKey("Supplies"), "Products/Slab"),
        ];
        var grid = Kit.Grid(5, new Vector2(130, 130), 12);
        popup._itemsContainer = grid.UiNode;
        popup._selectDescription = Kit.Paragraph(MarketWindow.Key("dealer_choose"), 300).Node;
        return
        [
            Kit.Row(10, [.. popup._tabs]),
            Kit.Row(30,
                Kit.Scroll(740, 440, grid),
                Kit.Column(18,
                    Kit.Slot(200, 200, popup._selectedProdcutImage = Kit.Icon(size: 170), popup._selectDescription),
                    Kit.Row(10, Kit.Icon("Icons/Clock", 48), popup._timerLabel = Kit.Heading(width: 240)),
                    popup._searchButton = Kit.Button(MarketWindow.Key("search"), popup.StartSearchProduct, width: 320, icon: "Icons/Search"))),
        ];
    }, Width);

    private static LocalizationKey StorageKey(string token) => new(LangSection.New_Windows, $"Storage_{token}");
}
