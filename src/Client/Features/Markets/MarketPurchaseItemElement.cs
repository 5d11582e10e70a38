/*
 * Builds and fills the card for a stall the viewer can buy from. Create lays out the controls and
 * ties the buy button to Selected, Set writes a stall into them, and Reset drops the listeners so
 * that a reused card does not open an earlier stall.
 */
namespace Hollowmere.Client.Features.Markets;

/// <summary>Another player's stall: the goods, how many, and what they all cost.</summary>
internal sealed class MarketPurchaseItemElement : Component, IResetable
{
    [Wired] private Image _icon;
    [Wired] private Label _count;
    [Wired] private Label _price;

    public Signal Selected { get; } = new();

    public static MarketPurchaseItemElement Create()
    {
        var element = new MarketPurchaseItemElement();
        var card = Kit.Card(MarketSaleElement.Width - 10, MarketSaleElement.Height - 10,
            element._icon = Kit.Icon(size: 120).At(0, 58),
            element._count = Kit.Outlined(size: 34, width: 90, align: Align.Right).At(50, 10),
            Kit.Picture("Ui/SlotWhite", 188, 50, element._price = Kit.Body(width: 170)).At(0, -40),
            Kit.Button(MarketWindow.Key("buy"), element.Selected.Raise, width: 188, height: 64).At(Align.Bottom, y: 12));
        Kit.Area(MarketSaleElement.Width, MarketSaleElement.Height, card).Named("OnSale").Also(element);
        return element;
    }

    public void Set(GlobalMarketStall slot)
    {
        _icon.Sprite = slot.Product.GetSprite();
        _count.Text = $"{slot.Count}";
        // Multiplied as long, because a total such as 50,000 × 50,000 = 2,500,000,000 does not fit
        // in an int.
        _price.Text = $"{Kit.Inline("Icons/Coins")} {(long)slot.Price * slot.Count}";
    }

    public void Reset() => Selected.Clear();
}
