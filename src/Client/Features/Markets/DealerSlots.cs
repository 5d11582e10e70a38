/*
 * Builds the two kinds of card in the dealer's popup, one for a hire rate and one for a box that
 * he found. In both, Create makes the card and ties its button to the slot, FillWith stores the
 * window and an index and writes the texts, and a click hands that index back to the window. The
 * slots check nothing themselves; sending and errors are left to DealerWindow.
 */
namespace Hollowmere.Client.Features.Markets;

/// <summary>One of the dealer's rates: how long he stays, for how much cash.</summary>
internal sealed class DealerHireSlot : Component
{
    [Wired] private Label _priceLabel;
    [Wired] private Label _timeLabel;

    private DealerWindow? _dealerWindow;
    /// <summary>
    /// The rate's place in DealerProps.Rates, which is sent as RateIndex when the player hires.
    /// </summary>
    private int _indexInList;

    public static DealerHireSlot Create()
    {
        // The slot exists before its card, because the button needs its handler and the labels are
        // stored in its fields.
        var slot = new DealerHireSlot();
        Kit.Card(300, 300,
            Kit.Icon("Icons/Clock", 96).At(0, 92),
            slot._timeLabel = Kit.Heading(width: 260).At(0, 26),
            Kit.PriceButton(out slot._priceLabel, slot.OnhireButtonClick, MarketWindow.Key("hire"), width: 240).Named("Hire").At(Align.Bottom, y: 18))
            .Also(slot);
        return slot;
    }

    public void FillWith(DealerWindow window, int index, int price, int time)
    {
        (_dealerWindow, _indexInList) = (window, index);
        _priceLabel.Text = $"{Kit.Inline("Icons/Cash")} {price}";
        _timeLabel.Text = TextUtils.SecondsToString(time, 2);
    }

    /// <summary>
    /// A slot that has not been filled has no window, and its click does nothing.
    /// </summary>
    public void OnhireButtonClick() => _dealerWindow?.HireDealerButtonClick(_indexInList);
}

/// <summary>A box that the dealer found: the goods, how many, and their price in coins.</summary>
internal sealed class DealerResultSlot : Component
{
    [Wired] private Image _productImage;
    [Wired] private Label _priceLabel;
    [Wired] private Label _countLabel;

    private DealerWindow? _dealer;
    /// <summary>
    /// The box's place in the offer, not the card's place in the row: if box 1 has no goods, the
    /// second card holds 2.
    /// </summary>
    private int _indexInList;

    public static DealerResultSlot Create()
    {
        var slot = new DealerResultSlot();
        Kit.Card(300, 320,
            slot._productImage = Kit.Icon(size: 150).At(0, 70),
            slot._countLabel = Kit.Outlined(size: 38, width: 100, align: Align.Right).At(70, 10),
            Kit.PriceButton(out slot._priceLabel, slot.OnBuyButtonClick, MarketWindow.Key("buy"), width: 240).Named("Found").At(Align.Bottom, y: 18))
            .Also(slot);
        return slot;
    }

    public void FillWith(DealerWindow window, int index, int price, MaterialReward reward)
    {
        (_dealer, _indexInList) = (window, index);
        _priceLabel.Text = $"{Kit.Inline("Icons/Coins")} {price}";
        _countLabel.Text = $"{reward.Count}";
        _productImage.Sprite = reward.Product.GetSprite();
    }

    /// <summary>
    /// The first try never pays with cash; BuyProduct itself offers that when the purchase fails.
    /// </summary>
    public void OnBuyButtonClick() => _dealer?.BuyProduct(_indexInList, useMoney: false);
}
