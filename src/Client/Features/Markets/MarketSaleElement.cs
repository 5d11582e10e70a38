/*
 * Builds and fills the card for one of the player's own stalls. Create makes the whole area
 * clickable and ties it to Selected, Set writes the stall's goods into the controls, and Reset
 * removes the listeners before the card serves another stall.
 */
namespace Hollowmere.Client.Features.Markets;

/// <summary>One of the player's stalls: the goods, how many, and what they bring all together.</summary>
internal sealed class MarketSaleElement : Component, IResetable
{
    /// <summary>
    /// The cell size is shared: MarketPurchaseItemElement and the purchase window's grid use it
    /// too, so a change here moves both.
    /// </summary>
    public const float Width = 228;
    public const float Height = 270;

    [Wired] private Image _icon;
    [Wired] private Label _count;
    [Wired] private Label _price;

    public Signal Selected { get; } = new();

    public static MarketSaleElement Create()
    {
        var element = new MarketSaleElement();
        var card = Kit.Card(Width - 10, Height - 10,
            element._icon = Kit.Icon(size: 140).At(0, 34),
            element._count = Kit.Outlined(size: 36, width: 90, align: Align.Right).At(50, -30),
            Kit.Picture("Ui/SlotWhite", 188, 56, element._price = Kit.Body(width: 170)).At(0, -92));
        Kit.Clickable(Kit.Area(Width, Height, card), element.Selected.Raise).Named("Stall").Also(element);
        return element;
    }

    public void Set(GlobalMarketStall slot)
    {
        _icon.Sprite = slot.Product.GetSprite();
        _count.Text = $"{slot.Count}";
        _price.Text = $"{Kit.Inline("Icons/Coins")} {(long)slot.Price * slot.Count}";
    }

    public void Reset() => Selected.Clear();
}
