/*
 * Lays out the purchase window: a scrolling grid of stalls with a notice for when there are none,
 * above a row of trucks.
 */
namespace Hollowmere.Client.Features.Markets;

partial class MarketPurchaseWindow
{
    private const float PageWidth = 1240;

    [Template(Id)]
    private static MarketPurchaseWindow Template()
    {
        var window = Kit.Window<MarketPurchaseWindow>(MarketWindow.Key("purchase_title"), PageWidth + 92, 900, window =>
        {
            // These two are patterns for the window's pools and are not placed in the layout. The
            // pools put cells into the two grids stored below.
            window._itemElement = MarketPurchaseItemElement.Create();
            window._itemTruck = MarketTruckElement.Create();
            // Five cells of 228 with four gaps of 16 take 1204, which fits the page width of 1240.
            var items = Kit.Grid(5, new Vector2(MarketSaleElement.Width, MarketSaleElement.Height), 16);
            var trucks = Kit.Row(20);
            (window._itemGrid, window._truckGrid) = (items.UiNode, trucks.UiNode);
            return
            [
                Kit.Area(PageWidth, 0,
                    Kit.Scroll(PageWidth, 0, items).Stretched(),
                    window._empty = Kit.Paragraph(MarketWindow.Key("nothing_for_you"), 700).Node).Flexible(),
                Kit.Row(16, Kit.IconText("Icons/Truck", MarketWindow.Key("trucks"), 30), trucks).Boxed(PageWidth, MarketTruckElement.Height),
            ];
        });
        MarketAnimation.Attach<MarketPurchaseWindowAnimation>(window);
        return window;
    }
}
