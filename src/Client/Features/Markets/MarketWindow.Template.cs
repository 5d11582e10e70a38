/*
 * Builds the layout of the market window, and offers the text helpers Key and ProductName, of
 * which Key also serves the other market windows. Parts creates the prototypes, the empty shelf
 * list and the row with timer and buttons; the crates come later, from the pools in the other half
 * of the class.
 */
namespace Hollowmere.Client.Features.Markets;

partial class MarketWindow
{
    private const float PageWidth = 1240;

    /// <summary>
    /// Puts the common prefix before the token: "title" becomes "market_title" in the Windows
    /// section.
    /// </summary>
    public static LocalizationKey Key(string token) => new(LangSection.Windows, $"market_{token}");

    public static string ProductName(Product product) => Localization.GetLocalizedString(product.Name, LangSection.ProductsAssets);

    [Template(Id)]
    private static MarketWindow Template()
    {
        var window = Kit.Window<MarketWindow>(Key("title"), PageWidth + 92, 880, window => window.Parts());
        // Built after Kit.Window, because Parts has to create the add card first. The inactive
        // layer keeps that card and the pooled crates and shelves out of sight.
        window._poolContainer = Kit.Layer("Pool", window._addByCashBox).Inactive();
        return window.Holding(window._poolContainer);
    }

    private SceneObject?[] Parts()
    {
        _materialBoxPrototype = UIMarketMaterialBox.Create();
        _marketShelfPrototype = UIMarketShelf.Create(size: 5, width: PageWidth - 70);
        _addByCashBox = Kit.Clickable(AddBoxCard(), OnAddByCashButtonClick).Named("AddBox").Node;

        var list = Kit.Scroll(PageWidth, 0, Kit.Column(4)).Flexible();
        _shelvesContainer = list.Content;
        return
        [
            list,
            Kit.Row(18,
                Kit.Gap(2),
                Kit.Column(2, Kit.Body(Key("renewal"), 340), _progressBar = Kit.Timer(340)),
                Kit.PriceButton(out _refreshPriceLabel, TryAccelerateMarket, Key("refresh"), width: 240),
                Kit.Spring(),
                Kit.Button(Key("dealer"), OnDealerClick, Hue.Blue, width: 250, icon: "Icons/Search"),
                Kit.Button(Key("stalls"), OnStallsClick, Hue.Blue, width: 290, icon: "Icons/Tag")).Boxed(PageWidth, 126),
        ];
    }

    private UiNode AddBoxCard() => Kit.Area(UIMarketMaterialBox.Width, UIMarketMaterialBox.Height,
        Kit.Card(206, 214,
            Kit.Icon("Ui/Buttons/Plus", 84).At(0, 48),
            Kit.Note(Key("add_box"), 182).At(0, -18),
            _targetCashForAddLabel = Kit.Heading(width: 170).At(0, -64)).At(Align.Bottom, y: 8));
}
