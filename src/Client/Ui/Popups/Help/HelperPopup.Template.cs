/*
 * Builds the help popup's controls: the layer that receives the pages, an arrow on either side and
 * the row of page marks. The arrows move the page index by one, and PageCount keeps it in range.
 */
namespace Hollowmere.Client.Ui.Popups.Help;

partial class HelperPopup
{
    /// <summary>
    /// The mark is built inactive because it is only the pattern for PagesPool, which supplies one
    /// mark for each page.
    /// </summary>
    [Template("HelperPopup")]
    private static HelperPopup Template() => Kit.Popup<HelperPopup>("", popup =>
    {
        popup._activePage = Sprites.Get("Ui/Badges/Gold");
        popup._inActivePage = Sprites.Get("Ui/Badges/Grey");
        return
        [
            Kit.Area(HelperContent.PageSize.X, HelperContent.PageSize.Y,
                popup._elementContent = Kit.Layer("Pages"),
                popup._previous = Kit.GlyphButton(Glyph.Left, () => popup.PagesCount(-1), 86).At(Align.Left, y: 90),
                popup._next = Kit.GlyphButton(Glyph.Right, () => popup.PagesCount(1), 86).At(Align.Right, y: 90)),
            popup._pagePanel = Kit.Row(10).UiNode,
            popup._page = new Image { BorderScale = 0.6f }.Named("Mark").Sized(30, 30).Inactive(),
        ];
    }, width: 980);
}
