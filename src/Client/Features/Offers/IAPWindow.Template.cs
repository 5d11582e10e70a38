/*
 * Builds the store window in code and fills the fields that the rest of the class works with.
 * Packs, offers and the button for the remaining items stand side by side in one row, which
 * scrolls sideways under a line with the currency's icon and balance.
 */
namespace Hollowmere.Client.Features.Offers;

partial class IAPWindow
{
    private const float PageWidth = 1400;
    // The page holds a row of packs at their full height, with the scroll bar beneath.
    private const float PageHeight = IAPWindowItem.PackHeight + 70;

    [Template(Id)]
    private static IAPWindow Template()
    {
        var window = Kit.Window<IAPWindow>(new LocalizationKey(LangSection.Windows, "iap_title"), PageWidth + 92, PageHeight + 220, window =>
        {
            // The pools copy these two prototypes on first use, so both must be set before the
            // window is shown.
            window._baseItemPrototype = IAPWindowItem.Create();
            window._itemPackPrototype = IAPWindowPackItem.Create();
            var packs = Kit.Row(16);
            window._itemPacksContainer = packs.UiNode;
            window._baseItemsContainer = Kit.Grid(1, new Vector2(IAPWindowItem.Width, IAPWindowItem.Height), IAPWindowItem.Gap);
            window._baseItemsContainer.Columns = 0;
            // The list grows sideways, so the rows are fixed at two and the columns are given no
            // number.
            window._baseItemsContainer.Rows = 2;
            window._otherItemsButtonPanel = Kit.Column(10,
                Kit.IconButton("Icons/Right", window.OnGoOverButtonClick, Hue.Blue, 110).Named("ShowAll"),
                Kit.Note(new LocalizationKey(LangSection.Windows, "iap_all"), 180)).Node;
            var content = Kit.Row(24, packs, window._baseItemsContainer, window._otherItemsButtonPanel).Named("Content");
            content.Padding = new Insets(24, 0, 24, 0);
            // The window shifts this node's pivot and reads the view's width from its parent, so
            // it has to sit directly inside the scroll's viewport.
            window._contentRectTransform = content.UiNode;
            var list = Kit.Scroll(PageWidth, PageHeight, content, Axis.X);

            // Placed by its middle, so that a store narrower than the view stands in the middle of it.
            content.UiNode.AnchorMin = content.UiNode.AnchorMin with { X = 0.5f };
            content.UiNode.AnchorMax = content.UiNode.AnchorMax with { X = 0.5f };
            return
            [
                Kit.Row(12, window._currencyImage = Kit.Icon(size: 60), window._currencyText = Kit.Heading(width: 240, align: Align.Left))
                    .Boxed(PageWidth, 70, Align.Left),
                list,
            ];
        });
        var body = window.Dropping();
        // Showing and hiding use the same animation class on the same body, told apart by IsHide.
        window.ShowAnimation = window.Node.Add(new IAPWindowAnimation { Body = body });
        window.HideAnimation = window.Node.Add(new IAPWindowAnimation { Body = body, IsHide = true });
        return window;
    }
}
