/*
 * Shows one shop product as a cell, and carries the data that a shop window opens with. Create
 * builds the cell with its parts wired; FillWith then sets the price, lets the product's first
 * reward choose between the coins and the cash layout, and starts the glare. Each glare cycle
 * starts the next one from its completion callback, and the sequence is owned by the cell.
 * IapWindowContent doesn't depend on the cell: it takes either a store or a ready list of
 * products.
 */
namespace Hollowmere.Client.Features.Offers;

/// <summary>Where a coins product's icon and shadow go in a single-currency cell.</summary>
internal sealed record CoinsProp(string Id, Sprite? Shadow, Vector2 CoinsIconPos, Vector2 CoinsIconSize, Vector2 CoinsShadowPos, Vector2 CoinsShadowSize);

/// <summary>Where a cash product's icon and shadow go in a single-currency cell.</summary>
internal sealed record CashProp(string Id, Sprite? Shadow, Vector2 CashIconPos, Vector2 CashIconSize, Vector2 CashShadowPos, Vector2 CashShadowSize);

/// <summary>A product of one currency, with a glare that sweeps over its icon now and then.</summary>
internal sealed class UIIapItem : Component
{
    private const int LongestPause = 9;
    private const float SweepStart = 0.3f;
    private const float SweepTime = 5.5f;

    [Wired] private Label _priceLabel;
    [Wired] private Label _rewardLabel;
    [Wired] private Image _icon;
    [Wired] private Image _shadow;

    private Sequence? _sequence;

    public IAPProduct? Product { get; private set; }

    public Window? IapWindow { get; private set; }

    /// <summary>How long the running glare cycle lasts.</summary>
    public float CycleLength => _sequence?.Duration ?? 0;

    public static UIIapItem Create()
    {
        var item = new UIIapItem();
        Kit.Card(220, 280,
            item._shadow = Kit.Icon(size: 120).At(0, 40),
            item._icon = Kit.Icon(size: 140).At(0, 50),
            item._rewardLabel = Kit.Outlined(size: 34, width: 190).At(0, -50),
            Kit.Picture("Ui/SlotWhite", 190, 50, item._priceLabel = Kit.Body(width: 170)).At(Align.Bottom, y: 14)).Also(item);
        return item;
    }

    /// <summary>
    /// The first reward alone decides the layout, so later rewards have no effect here. With no
    /// reward, or one of another kind, the method returns at the default case: product, window and
    /// price are already replaced, while icon, shadow, reward text and glare stay as they were.
    /// </summary>
    public void FillWith(IAPProduct product, Window window, CoinsProp coins, CashProp cash)
    {
        (Product, IapWindow) = (product, window);
        _priceLabel.Text = $"{product.GetPrice()} {product.GetCurrency()}";
        switch (product.Rewards.FirstOrDefault())
        {
            case CoinsReward reward:
                Place(product, coins.CoinsIconPos, coins.CoinsIconSize, coins.Shadow, coins.CoinsShadowPos, coins.CoinsShadowSize);
                _rewardLabel.Text = $"{reward.Coins}";
                break;
            case CashReward reward:
                Place(product, cash.CashIconPos, cash.CashIconSize, cash.Shadow, cash.CashShadowPos, cash.CashShadowSize);
                _rewardLabel.Text = $"{reward.Cash}";
                break;
            default:
                return;
        }

        PlayAnimation();
    }

    /// <summary>Starts the glare, which then runs for as long as the cell lives.</summary>
    public void PlayAnimation()
    {
        // FillWith can run again in mid-cycle, and without the kill two sequences would drive the
        // same Shine.
        _sequence?.Kill();
        _icon.Shine = -1;
        // Insert puts the sweep at a fixed time instead of after the pause, so the two overlap and
        // the longer one sets the cycle. The sweep ends at 0.3 + 5.5 = 5.8, so a pause of 2 gives
        // a cycle of 5.8, and a pause of 9 gives one of 9.
        _sequence = Tween.Sequence().OwnedBy(this)
            .AppendPause(Dice.Range(0, LongestPause + 1))
            .Insert(SweepStart, _icon.ShineTo(1, SweepTime))
            .OnComplete(PlayAnimation);
    }

    private void Place(IAPProduct product, Vector2 iconPos, Vector2 iconSize, Sprite? shadow, Vector2 shadowPos, Vector2 shadowSize)
    {
        _icon.Sprite = Sprites.Find(product.AssetLink.Path);
        (_icon.UiNode.AnchoredPosition, _icon.UiNode.SizeDelta) = (iconPos, iconSize);
        _shadow.Sprite = shadow;
        (_shadow.UiNode.AnchoredPosition, _shadow.UiNode.SizeDelta) = (shadowPos, shadowSize);
    }
}

/// <summary>
/// Readers must allow for either form: built from a store, Products is empty and IapController is
/// null; built from a list, Store is null.
/// </summary>
internal sealed class IapWindowContent : WindowContentBase
{
    public IapWindowContent(IAPInGameStore store, string sourceId) => (Store, SourceId) = (store, sourceId);

    public IapWindowContent(List<IAPProduct> products, object? controller, IapType typeAtStart, string sourceId) =>
        (Products, IapController, TypeAtStart, SourceId) = (products, controller, typeAtStart, sourceId);

    public IAPInGameStore? Store { get; }

    public List<IAPProduct> Products { get; } = [];

    public object? IapController { get; }

    public IapType TypeAtStart { get; }

    public string SourceId { get; }
}

/// <summary>The window whose cells are <see cref="UIIapItem"/>. It has no behaviour of its own.</summary>
internal sealed class IapWindow : Window;
