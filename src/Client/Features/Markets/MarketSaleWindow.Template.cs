/*
 * Builds the layout of the stall window and fills the fields that the rest of the class works on.
 * Template hands Parts to Kit.Window, and Parts creates the row with capacity, purchase and wallet
 * above a scrolling grid of stalls. The buttons are bound here to the methods that buy a stall,
 * collect the profit and open the storage.
 */
namespace Hollowmere.Client.Features.Markets;

partial class MarketSaleWindow
{
    private const float PageWidth = 1240;

    // Wide enough for the caption on one line in the longest language.
    private const float StallButtonWidth = 420;

    [Template(Id)]
    private static MarketSaleWindow Template()
    {
        var window = Kit.Window<MarketSaleWindow>(MarketWindow.Key("stalls_title"), PageWidth + 92, 880, window => window.Parts());
        MarketAnimation.Attach<MarketSaleWindowAnimation>(window, motion => motion.ButtonRect = window._upgradeButton.UiNode);
        return window;
    }

    private SceneObject?[] Parts()
    {
        _itemTemplate = MarketSaleElement.Create();
        // The add card lives in the same grid as the stalls, which is why UpdateProducts has to
        // move it to the end after each refill.
        var grid = Kit.Grid(5, new Vector2(MarketSaleElement.Width, MarketSaleElement.Height), 16,
            _addItemButton = Kit.Clickable(AddCard(), ShowMarketStorageWindow).Named("AddGoods").Node);
        _elementsGrid = grid.UiNode;
        return
        [
            Kit.Row(18,
                Kit.IconText("Icons/Crate", MarketWindow.Key("capacity")),
                _capacity = Kit.Heading(width: 160),
                Kit.Spring(),
                Kit.Area(StallButtonWidth, Kit.ButtonHeight, _upgradeButton = Kit.Button(MarketWindow.Key("buy_stall"), UpgradeMarket, Hue.Gold, width: StallButtonWidth, icon: "Icons/Plus")),
                _walletButton = Kit.Button("", GetProfitFromGlobalMarket, Hue.Gold, width: 240, icon: "Icons/Coins")
                    .Named("Wallet")).Boxed(PageWidth, 96),
            Kit.Scroll(PageWidth, 0, grid).Flexible(),
        ];
    }

    /// <summary>
    /// The area has the size of a stall element, so the card takes one grid cell like any stall;
    /// the card itself is 10 smaller each way.
    /// </summary>
    private static UiNode AddCard() => Kit.Area(MarketSaleElement.Width, MarketSaleElement.Height,
        Kit.Card(MarketSaleElement.Width - 10, MarketSaleElement.Height - 10,
            Kit.Icon("Ui/Buttons/Plus", 90).At(0, 30),
            Kit.Note(MarketWindow.Key("add_goods"), 200).At(0, -70)));
}
