/*
 * Builds the sell balloon's node tree and fills the wired fields that the rest of the class works
 * with. The popup and the holder inside it have no size, so the popup's position is the single
 * point from which the body hangs to the left. TakeSide mirrors that holder about the point to
 * bring the body to the other side.
 */
namespace Hollowmere.Client.Features.Storages;

partial class UIProductSellElement
{
    // The body is shown enlarged by BodyScale.
    private const float Width = 316;
    private const float Height = 408;
    private const float GapToCell = 96;

    public static UIProductSellElement Create(Action onSell)
    {
        var popup = new UIProductSellElement { MustBlockCamera = false };
        // Starts on the right edge, at 316 / 2 = 158; TakeSide later changes only the sign.
        popup._tailRect = Kit.Area(0, 0, Kit.BalloonTail(Align.Left)).At(Width / 2, 0);

        var price = Kit.IconText("Icons/Coins", size: 26);
        popup._priceText = price.Amount;
        var page = Kit.Column(6,
            popup._productName = Kit.Text("", 28, Width - 44),
            Kit.Row(6, popup.ProductImage = Kit.Icon(size: 92), popup._description = Kit.Text("", 18).Tinted(Kit.Tan).Sized(176, 104)),
            Kit.Row(8,
                popup._minusButton = Kit.GlyphButton(Glyph.Minus, size: 60),
                Kit.Picture("Ui/SlotWhite", 116, 58, popup._countText = Kit.Text("0", 28).Stretched(6)),
                popup._plusButton = Kit.GlyphButton(Glyph.Plus, size: 60)),
            price,
            Kit.Button(new LocalizationKey(LangSection.New_Windows, "Storage_Sell"), onSell, width: 230, height: 70));

        // The middle lands at -96 - 316 * 1.3 / 2 = -301.4, which leaves the enlarged balloon's
        // near edge 96 from the popup's point.
        var body = Kit.Picture("Ui/Balloon", Width, Height, page.At(0, 2), popup._tailRect).At(-GapToCell - Width * BodyScale / 2, 0);
        popup._body = body.Node;
        popup._touchListener = body.Node.Add<SpecialTouchListener>();
        return popup.Named("SellPopup").Sized(0, 0).Holding(Kit.Area(0, 0, body)).Inactive();
    }
}
