/*
 * Builds the fixed parts of the dispatch window in code: a column with the rows for buff slots and
 * finds, the time, the price and the sail button, and a toolbar held by the window outside that
 * column.
 */
namespace Hollowmere.Client.Features.Ports;

partial class ShipDispatchWindow
{
    private const float SlotSize = 140;

    [Template(Id)]
    private static ShipDispatchWindow Template()
    {
        var window = Kit.Window<ShipDispatchWindow>("", 1320, 820, window =>
        {
            // These fields must be set before the list below is built, since it places them in the
            // window.
            window._rewardPrototype = ShipHoldProduct.Create().Inactive();
            window._slotPrototype = ProductSlotElement.Create(SlotSize).Inactive();
            window._rewardsContainer = Kit.Row(14).Boxed(700, ShipHoldProduct.Size).UiNode;
            // Four slots with their gaps take 4 * 140 + 3 * 18 = 614 of the 700; a fifth would
            // need 772.
            window._slotsContainer = Kit.Row(18).Boxed(700, SlotSize).UiNode;
            window._toolsContainer = new UiNode("Spare tools").Inactive();
            window._timerText = Kit.Outlined(size: 30, width: 260);
            window._priceText = Kit.Heading(width: 280);
            return
            [
                Kit.Body(PortKit.Key("buffs_hint"), 900),
                window._slotsContainer,
                Kit.Heading(PortKit.Key("finds"), 700),
                window._rewardsContainer,
                Kit.Row(40,
                    Kit.Picture("Ui/Pill", 300, 56, Kit.Icon("Icons/Clock", 44).At(Align.Left, 4, 0), window._timerText.At(20, 0)).Tinted(Kit.Navy),
                    window._priceText,
                    Kit.Button(PortKit.Key("sail"), window.OnFitButtonClick, width: 360).Named("Sail")),
                window._rewardPrototype,
                window._slotPrototype,
                window._toolsContainer,
            ];
        });
        // This inset and the toolbar's offset below both derive from Toolbar.Height, so column and
        // toolbar shift together when it changes.
        window.Frame.Body.Parent!.Require<ColumnLayout>().Padding = new Insets(28, Toolbar.Height + 12, 28, 120);
        return window.Holding(window._toolbar = Toolbar.Create().At(Align.Bottom, Align.Top, y: Toolbar.Height + 14));
    }
}
