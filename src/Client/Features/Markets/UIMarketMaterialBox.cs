/*
 * Builds a market crate out of two layers, one for sold boxes and one for offers, and writes an
 * offer's picture, count and price on it. Create wires the layers into the fields that the base
 * class switches. FillWith then lets the base class pick the visible layer and its motion before
 * it fills in the price and goods. A box that is not an offer leaves the previous texts and
 * picture in place, hidden with the offer layer.
 */
namespace Hollowmere.Client.Features.Markets;

/// <summary>A crate with the picture, count and price of its goods.</summary>
internal sealed class UIMarketMaterialBox : UIMarketBoxBase
{
    public const float Width = 220;
    public const float Height = 250;

    private const string CoinsIcon = "Icons/Coins";
    private const string CashIcon = "Icons/Cash";

    [Wired] private Image _picture;
    [Wired] private Label _priceLabel;
    [Wired] private Image _currency;
    [Wired] private Label _countLabel;

    public static UIMarketMaterialBox Create()
    {
        var crate = new UIMarketMaterialBox();
        // The base class plays these two clips by name, so the rig must hold both.
        var motions = new RigBuilder()
            .Clip(StationaryClip, 0.1f, clip => clip.Scale("", 1, 1))
            .Clip(AppearClip, 0.35f, clip => clip.Scale("", 0.8f, 1.08f, 1))
            .Build();
        crate.EmptyBox = new ClipPlayer { Rig = motions };
        var price = Kit.IconText(CoinsIcon);
        (crate._currency, crate._priceLabel) = (price.Icon, price.Amount);
        var empty = Kit.Layer("Empty", Side("Back"), Side("Front"), Kit.Outlined(MarketWindow.Key("sold"), 30, 140).At(0, -78));
        crate.OfferBox = Kit.Layer("Offer",
            Side("Back"),
            crate._picture = Kit.Icon(size: 136).At(0, 14),
            Side("Front"),
            // Inside the crate's opening, clear of its sides.
            crate._countLabel = Kit.Outlined(size: 38, width: 80, align: Align.Right).At(18, -18),
            Kit.Picture("Ui/SlotWhite", 136, 52, price).At(0, -80));
        Kit.Clickable(Kit.Area(Width, Height, empty.Also(crate.EmptyBox), crate.OfferBox), crate.OnButtonInput).Named("Crate").Also(crate);
        return crate;

        static Image Side(string side) => Kit.Icon($"Market/Crate{side}", Width).At(Align.Bottom, y: -4);
    }

    public override void FillWith(MarketBoxBase data, Action<MarketBoxBase> listener, bool fromStart)
    {
        base.FillWith(data, listener, fromStart);
        if (data is not OfferMarketBox offer)
            return;

        UnBoxCoins(offer);
        UnBoxMaterial(offer);
    }

    // Sales and kits cost cash instead: a price of 0 would hide what a tap spends.
    private void UnBoxCoins(OfferMarketBox offer)
    {
        // Coins win over cash: a coins requirement of 50 shows 50 with the coins icon, a cash
        // requirement of 20 alone shows 20 with the cash icon, and neither shows 0 with coins.
        var coins = offer.Requirements.OfType<CoinsRequirement>().FirstOrDefault();
        var cash = coins is null ? offer.Requirements.OfType<CashRequirement>().FirstOrDefault() : null;
        _currency.Sprite = Sprites.Get(cash is null ? CoinsIcon : CashIcon);
        _priceLabel.Text = $"{cash?.Cash ?? coins?.Coins ?? 0}";
    }

    private void UnBoxMaterial(OfferMarketBox offer)
    {
        // Without a material reward the count becomes an empty text and the sprite null, so
        // nothing of the last offer remains.
        var goods = offer.Rewards.OfType<MaterialReward>().FirstOrDefault();
        _countLabel.Text = $"{goods?.Count}";
        _picture.Sprite = goods?.Product.GetSprite();
    }
}
