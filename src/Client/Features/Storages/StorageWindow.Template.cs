/*
 * Builds the window's controls and stores them in the fields that the rest of the class works
 * with. Template has Kit.Window lay out what Parts returns, then adds the show and hide animations
 * and the sell popup. Motion reads UpgradeButton and _tabElements, so Parts must have run before
 * it.
 */
namespace Hollowmere.Client.Features.Storages;

partial class StorageWindow
{
    public const int Columns = 5;

    /// <summary>
    /// Five cells of 180 and four gaps of 16 take 964 of this width, which leaves 64 for the grid's
    /// padding; a change to Columns or CellSize must keep within it.
    /// </summary>
    private const float PageWidth = 1028;
    private const float CellSize = 180;

    [Template(Id)]
    private static StorageWindow Template()
    {
        // The title is empty here because ShowBefore writes the content's WindowName into it.
        var window = Kit.Window<StorageWindow>("", PageWidth + 92, 860, window => window.Parts()).ClosingBy(window => window.OnClickButtonClose);
        var body = window.Dropping();
        window.ShowAnimation = window.Node.Add(window.Motion(body, isHide: false));
        window.HideAnimation = window.Node.Add(window.Motion(body, isHide: true));
        return window.Holding(window._sellPopup = UIProductSellElement.Create(window.OnSellButtonClick));
    }

    /// <summary>
    /// Key("Crops") gives the token Storage_Crops.
    /// </summary>
    private static LocalizationKey Key(string token) => new(LangSection.New_Windows, $"Storage_{token}");

    private SceneObject?[] Parts()
    {
        // Undefined is the tab for everything: UpdateElements takes it to mean all the tabs of the
        // content. Each BarnTab appears once, so ChangeBarnTab marks no more than one element.
        _tabElements =
        [
            UIBarnTabElement.Create(BarnTab.Undefined, Key("All"), "Icons/Barn"),
            UIBarnTabElement.Create(BarnTab.Crops, Key("Crops"), "Products/Wheat"),
            UIBarnTabElement.Create(BarnTab.FactoryProducts, Key("Goods"), "Products/Bread"),
            UIBarnTabElement.Create(BarnTab.BuildingSupplies, Key("Supplies"), "Products/Slab"),
            UIBarnTabElement.Create(BarnTab.Metals, Key("Metals"), "Products/IronIngot"),
        ];
        _tabsContainer = Kit.Row(10, [.. _tabElements]).Named("Tabs").Node;
        // Only a pattern for ElementsPool, which supplies the cells that the list shows.
        _elementTemplate = StorageElement.Create(CellSize);
        _emptyNote = Kit.Heading(Key("Empty"), 800).Tinted(Kit.Tan).Node;
        _list = Kit.Scroll(PageWidth, 0, Kit.Grid(Columns, new Vector2(CellSize), 16)).Flexible().Holding(_emptyNote);
        _list.Content.Require<GridLayout>().Align = Align.TopLeft;
        _list.Content.Require<GridLayout>().Padding = new Insets(28, 16);
        UpgradeButton = Kit.Button(Key("Upgrade"), OnUpgradeButtonClick, Hue.Blue, width: 300, icon: "Icons/Upgrade").Node;

        var capacity = Kit.Column(2, Kit.Body(Key("Capacity"), 570, Align.Left), _fillingBar = Kit.Bar(590, Hue.Gold));
        return
        [
            _tabsContainer,
            _list,
            Kit.Row(14, _storageIcon = Kit.Icon(size: 96), capacity, Kit.Spring(), Kit.Area(300, Kit.ButtonHeight, UpgradeButton))
                .Boxed(PageWidth, 100),
        ];
    }

    private BarnWindowAnimation Motion(UiNode body, bool isHide) => new()
    {
        Body = body,
        IsHide = isHide,
        ButtonRect = (UiNode)UpgradeButton,
        FiltersRect = [.. _tabElements.Where(static tab => tab.Type != BarnTab.Crops).Select(static tab => tab.Face)],
    };
}
