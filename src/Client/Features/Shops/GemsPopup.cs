/*
 * Sells single gems from a list that is refilled whenever the popup has been shown and after each
 * purchase attempt. A press on a card reaches OnElementClick, which opens a confirming popup with
 * Buy as its callback. Buy sends the purchase, and on success Report tells the analytics and
 * raises the reward event. Template builds the nodes and gives the opening and the closing
 * animation the same body and ribbon. The cards come from a pool, so GemItem has to undo in Reset
 * what it hooked up in Set.
 */
namespace Hollowmere.Client.Features.Shops;

/// <summary>
/// The gems, a unit at a time for cash. Each purchase is confirmed first, and redraws the stock and prices, whether the rules
/// took it or not.
/// </summary>
internal sealed class GemsPopup : Popup
{
    public const string Id = "GemsPopup";

    [Wired] private UiNode _container;
    [Wired] private GemItem _gemItem;
    [Wired] private GemPopupAnimation _animationController;

    /// <summary>
    /// Made on first use, because the pattern card and the container are assigned only after
    /// construction.
    /// </summary>
    private ObjectPool<GemItem> ItemPool => field ??= new(_gemItem, 0, _container);

    private static GameRoot Root => GameRoot.Instance;

    public void OnElementClick(Product product)
    {
        var price = Root.API.Utils.GetProductBuyPriceInCash(product, 1);
        var offer = new ImagePopupContent
        {
            Title = Key("buy_title").GetLocalizedString(),
            Tooltip = Key("buy_text").Format(Localization.GetLocalizedString(product.Name, LangSection.ProductsAssets)),
            ButtonTooltip = Key("buy").GetLocalizedString(),
            Requirements = [new CashRequirement(price)],
            Icon = product.FindSprite(),
            SourceId = AnalyticsManager.GetSourceStringId(RewardReceivedCategory.GemsShop),
            ItemId = product.Name,
        };
        // The purchase hangs on this callback; showing the offer spends nothing.
        offer.Callbacks.Push(() => Buy(product));
        PopupManager.Instance.Show("ImagePopup", offer);
    }

    public void UpdateItems()
    {
        // The cards in use go back first, so a refill reuses them instead of adding a second set
        // to the row.
        ItemPool.PushAll();
        foreach (var product in Root.DiveDictionary.Constants.MainWindowGems.Items)
        {
            var item = ItemPool.PopLast();
            // A reused card brings a button that may be listed from an earlier fill; the check
            // keeps it from being animated twice.
            if (!_animationController.ButtonsTransfrom.Contains(item.BuyButton))
                _animationController.ButtonsTransfrom.Add(item.BuyButton);
            item.Set(product, this);
        }
    }

    protected override void ShowAfter()
    {
        base.ShowAfter();
        UpdateItems();
    }

    private static LocalizationKey Key(string token) => new(LangSection.Windows, $"gems_{token}");

    private void Buy(Product product)
    {
        // Read before the purchase is sent, so the report carries the stock as it was before the
        // new unit.
        var stock = new Dictionary<string, int> { [product.Name] = Root.API.Utils.GetProductsCount(product) };
        // The count of 1 stands in the command, in the rules' call, in the shown price and in the
        // report; change them together.
        var command = new BuyProductsCommand { Count = 1, Product = product };

        // A refused purchase, such as one with too little cash, shows nothing: the prices stand on the buttons.
        if (MainSceneManager.SendIfOk(Root.API.Actions.BuyProducts(product, 1), command).IsOk)
            Report(product, stock);

        UpdateItems();
    }

    private void Report(Product product, Dictionary<string, int> stock)
    {
        Root.AnalyticsManager.TrackCurrencySpent(
            CurrencyType.Cash,
            product.PurchaseCash.GetValue(Root.UserProfile.AbGroup),
            CurrencySpentCategory.ResearchCenter,
            [new MaterialRequirement(product, 1)],
            product.Name,
            stock);
        var screen = Screen.Size;
        // The reward appears at the middle of the screen, rounded down: a width of 1125 gives 562.
        EventMessenger.Instance.RewardTaked.Raise(this, new RewardTakeEventArgs
        {
            CanvasPosition = new Vector2(MathF.Floor(screen.X / 2), MathF.Floor(screen.Y / 2)),
            Rewards = [new MaterialReward(product, 1)],
            SourceId = AnalyticsManager.GetSourceStringId(RewardReceivedCategory.GemsShop),
        });
    }

    /// <summary>
    /// Climbs from the title to the node that holds it. The title must sit directly inside a
    /// UiNode, or the cast fails.
    /// </summary>
    private static UiNode Ribbon(GemsPopup popup) => (UiNode)popup.Frame.Title.Node.Parent!;

    [Template(Id)]
    private static GemsPopup Template()
    {
        var popup = Kit.Popup<GemsPopup>(Key("title"), popup =>
        {
            // Only the pool's pattern: it isn't put into the row, which stays empty until
            // UpdateItems fills it.
            popup._gemItem = GemItem.Create();
            var row = Kit.Row(20);
            popup._container = row.UiNode;
            return [Kit.Paragraph(Key("text"), 900).KeepingLastWordCompany(), row];
        }, 1100);
        var body = popup.Dropping();
        // Only the opening animation is kept in the field, so UpdateItems adds the buttons to this
        // one and not to the closing.
        popup._animationController = popup.Node.Add(new GemPopupAnimation { Body = body, Header = Ribbon(popup) });
        popup.ShowAnimation = popup._animationController;
        popup.HideAnimation = popup.Node.Add(new GemPopupAnimation { Body = body, Header = Ribbon(popup), IsHide = true });
        return popup;
    }
}

/// <summary>One gem: what the player has of it, and the cash price of one more.</summary>
internal sealed class GemItem : Component, IResetable
{
    [Wired] private IconAmount _cell;
    [Wired] private Label _buyButtonPrice;
    [Wired] private KitButton _buyButton;

    /// <summary>
    /// Kept so that Reset can remove the very delegate that Set added; a newly written lambda would
    /// not match it.
    /// </summary>
    private Action? _action;

    public UiNode BuyButton => _buyButton.UiNode;

    public static GemItem Create()
    {
        var item = new GemItem { _cell = Kit.Cell(170) };
        item._buyButton = Kit.PriceButton(out item._buyButtonPrice, width: 170).Named("BuyGem");
        Kit.Column(14, item._cell, Kit.Area(170, Kit.ButtonHeight, item._buyButton)).Also(item);
        return item;
    }

    /// <summary>
    /// Adds a handler without removing an earlier one, so Reset must run between two calls, or one
    /// press would open the offer twice.
    /// </summary>
    public void Set(Product product, GemsPopup window)
    {
        var utils = GameRoot.Instance.API.Utils;
        Node.Name = product.Name;
        _cell.Amount.Text = $"{utils.GetProductsCount(product)}";
        // Without a picture the icon keeps the sprite it had.
        if (product.FindSprite() is { } sprite)
            _cell.Icon.Sprite = sprite;
        _buyButtonPrice.Text = $"{Kit.Inline("Icons/Cash")} {utils.GetProductBuyPriceInCash(product, 1)}";
        _action = () => window.OnElementClick(product);
        _buyButton.OnRetentionEnd.Add(_action);
    }

    public void Reset()
    {
        if (_action is not null)
            _buyButton.OnRetentionEnd.Remove(_action);
        _action = null;
    }
}
