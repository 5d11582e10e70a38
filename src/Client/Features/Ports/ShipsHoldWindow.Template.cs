/*
 * Builds the popup around one wide row that holds the goods and the chest together, so a single
 * drag trigger covers both; the hidden prototype is what the window's pool later makes its cells
 * from.
 */
namespace Hollowmere.Client.Features.Ports;

partial class ShipsHoldWindow
{
    [Template(Id)]
    private static ShipsHoldWindow Template() => Kit.Popup<ShipsHoldWindow>(PortKit.Key("hold"), window =>
    {
        window._productPrototype = ShipHoldProduct.Create().Inactive();
        window._productsContainer = Kit.Row(16).UiNode;
        window._activeCheast = ShipHoldCheast.Create(ShipHoldProduct.Size);
        window._swipeTrigger = new InteractableGameobjectUI { HandleDragEvents = true };
        var swipe = Kit.Row(16, window._productsContainer, window._activeCheast)
            .Boxed(860, ShipHoldProduct.Size + 40).Also(new HitArea(), window._swipeTrigger).Named("Hold");
        return [Kit.Paragraph(PortKit.Key("hold_hint"), 760), swipe, window._productPrototype];
    }, width: 980);
}
