namespace Hollowmere.Client.Features.Markets;

partial class MarketStorageWindow
{
    private const float PageWidth = 1240;
    private const float ListWidth = 700;
    private const float CellSize = 150;
    private const float PanelHeight = 620;

    // Wide enough for either caption on one line in the longest language.
    private const float SaleButtonWidth = 420;

    // A caption wide enough for the longest language's word, and a stepper's well narrow enough that the rows clear the panel's frame.
    private const float CaptionWidth = 150, StepperWidth = 130;

    [Template(Id)]
    private static MarketStorageWindow Template()
    {
        var window = Kit.Window<MarketStorageWindow>(MarketWindow.Key("storage_title"), PageWidth + 92, 880, window => window.Parts());
        MarketAnimation.Attach<MarketStorageWindowAnimation>(window);
        return window;
    }

    private SceneObject?[] Parts()
    {
        _storageElementTemplate = StorageElement.Create(CellSize);
        _barnTab = UIBarnTabElement.Create(Garnock.Domain.Props.Products.BarnTab.Undefined, MarketWindow.Key("barn"), "Icons/Barn");
        _silosTab = UIBarnTabElement.Create(Garnock.Domain.Props.Products.BarnTab.Crops, MarketWindow.Key("silo"), "Products/Wheat");
        _barnTab.Button.OnClick = BarnTab;
        _silosTab.Button.OnClick = SilageTab;
        var grid = Kit.Grid(4, new Vector2(CellSize, CellSize), 14);
        _storageElementsContainer = grid.UiNode;
        return
        [
            Kit.Row(10, _barnTab, _silosTab, Kit.Spring(), _fillingBar = Kit.Bar(380, Hue.Teal, "Icons/Barn")).Boxed(PageWidth, 90),
            Kit.Row(24, Kit.Scroll(ListWidth, PanelHeight, grid), SalePanel()),
        ];
    }

    private UiNode SalePanel()
    {
        var width = PageWidth - ListWidth - 24;
        // The column stands on the page clear of the frame's band, which is deeper at the bottom.
        _contentPanel = Kit.Column(12,
            _itemIcon = Kit.Icon(size: 130),
            Kit.Row(12, Label("count"), Kit.Stepper(out _itemCount, () => IncreaseSellCount(-1), () => IncreaseSellCount(1), StepperWidth)),
            Kit.Row(12, Label("unit_price"), Kit.Stepper(out _itemPrice, () => IncreaseSellPrice(-1), () => IncreaseSellPrice(1), StepperWidth)),
            Kit.Row(12, Label("total"), _summaryPrice = Kit.Heading(width: 200)),
            Kit.Button(MarketWindow.Key("who_buys"), ShowFilter, Hue.Blue, width: SaleButtonWidth, icon: "Icons/Eye"),
            Kit.Button(MarketWindow.Key("put_up"), Sell, width: SaleButtonWidth, icon: "Icons/Tag")).Node;
        _hint = Kit.Paragraph(MarketWindow.Key("choose_goods"), width - 60).Node;
        return Kit.Panel(width, PanelHeight, _contentPanel, _hint).UiNode;

        // Labels of one width, set against their controls, keep the two steppers one above the other.
        static Label Label(string key) => Kit.Body(MarketWindow.Key(key), CaptionWidth, Align.Right);
    }
}
