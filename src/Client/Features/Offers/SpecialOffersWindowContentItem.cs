/*
 * Fills one cell of the offers window with a pack and starts its purchase. A template wires the
 * parts through Create, and the window's content calls SetOffer at the opening and after each
 * change. SetOffer finds the main currency and the goods, shows the elements of that look, writes
 * the labels and rebuilds the list of goods. A pack that is paid or has no product only makes the
 * cell inactive; the content compares IsActive before and after to choose the clip and the cells
 * to show.
 */
namespace Hollowmere.Client.Features.Offers;

/// <summary>One pack of a special offer: its main currency, its discount, its price and the goods that come with it.</summary>
internal sealed class SpecialOffersWindowContentItem : Component
{
    [Wired] private Label[] _mainCurrencyCount;
    [Wired] private Node _offElement;
    [Wired] private Label _offLabel;
    [Wired] private Label _priceLabel;
    [Wired] private KitButton _buyButton;
    [Wired] private Node _listRoot;
    [Wired] private SpecialOfferContentItem _listElementPrefab;

    /// <summary>The looks of a cash pack and of a coins pack.</summary>
    public enum ViewType : byte
    {
        Invalid,
        Cash,
        Coins,
    }

    public List<ElementViewSettings> Views { get; set; } = [];

    public SpecialOffersManager.PaymentOffer Offer { get; private set; }

    /// <summary>False once the cell has nothing to offer; it stays so for the life of its copy of the look.</summary>
    public bool IsActive { get; private set; } = true;

    public ViewType Look { get; private set; }

    public static SpecialOffersWindowContentItem Create(SpecialOffersWindowContentItem item, Label[] currencyLabels,
        Node offElement, Label offLabel, Label priceLabel, KitButton buyButton, Node listRoot, SpecialOfferContentItem listElement)
    {
        (item._mainCurrencyCount, item._offElement, item._offLabel, item._priceLabel) = (currencyLabels, offElement, offLabel, priceLabel);
        (item._buyButton, item._listRoot, item._listElementPrefab) = (buyButton, listRoot, listElement);
        return item;
    }

    /// <summary>Which look a pack takes: the currency of which it gives more; a tie, or neither, is cash.</summary>
    public static (ViewType Look, int Cash, int Coins, IReadOnlyDictionary<Product, int> Goods) GetOfferViewType(PaymentProductProp? product)
    {
        if (product is null)
            return (ViewType.Invalid, 0, 0, new Dictionary<Product, int>());

        var cash = product.Rewards.OfType<CashReward>().Sum(reward => reward.Cash);
        var coins = product.Rewards.OfType<CoinsReward>().Sum(reward => reward.Coins);
        // Keeps the goods in the order of the product's rewards, which is the order in which
        // SetContent lists them.
        var goods = new OrderedDictionary<Product, int>();
        foreach (var reward in product.Rewards.OfType<MaterialReward>())
        {
            // The first entry wins: the same goods listed with 5 and then 3 stay at 5, and the
            // second is only logged.
            if (!goods.TryAdd(reward.Product, reward.Count))
                Log.Error($"The pack {product.Id} lists {reward.Product.Name} twice.");
        }

        // With 300 cash and 500 coins the look is Coins and SetOffer writes 500; the smaller
        // amount appears on no label.
        return (cash < coins ? ViewType.Coins : ViewType.Cash, cash, coins, goods);
    }

    public void SetOffer(SpecialOffersManager.PaymentOffer offer)
    {
        Offer = offer;
        var (look, cash, coins, goods) = GetOfferViewType(offer.ProductProp);
        // Returning here leaves the labels and elements as they were, so the cell keeps its last
        // look while a purchase clip runs. The content hides it afterwards.
        if (look == ViewType.Invalid || offer.IsBuyed)
        {
            IsActive = false;
            return;
        }

        Look = look;
        foreach (var view in Views)
        {
            foreach (var element in view.ViewElements)
                element.SetActive(view.ViewType == look);
        }

        SetLabels(offer, look == ViewType.Cash ? cash : coins);
        SetContent(goods);
    }

    public void OnBuyClick()
    {
        // The catalogue's product is looked up apart from the configured one and may be null even
        // in a filled cell. Such a cell has an empty price, and a click on it does nothing.
        if (Offer.IapProduct is { } product)
            GameRoot.Instance.IAPManager.Buy(product, SpecialOffersWindow.Id, spentCategory: "", $"{IAPManager.StoreType.Special}", isFull: 0);
    }

    protected override void OnCreate() => _buyButton.OnClick = OnBuyClick;

    protected override void OnDisable() => _buyButton.Node.SetActive(false);

    private void SetLabels(SpecialOffersManager.PaymentOffer offer, int amount)
    {
        // Each label gets the amount of the chosen currency, whichever row it stands in, because
        // only the row of that look is visible.
        foreach (var label in _mainCurrencyCount)
            label.Text = TextUtils.SeparateThousands(amount);
        // A discount of 30 reads "30%". Without one the text would be a bare "%", so the element
        // has to be hidden.
        _offElement.SetActive(offer.OffAmount is not null);
        _offLabel.Text = $"{offer.OffAmount}%";
        _priceLabel.Text = offer.IapProduct is { } product ? $"{product.GetPrice()} {product.GetCurrency()}" : "";
    }

    // The first child is the template itself, which stays hidden.
    private void SetContent(IReadOnlyDictionary<Product, int> goods)
    {
        // A cell is filled again after a payment, so the earlier copies must go first or the goods
        // would be listed twice. The loop runs over a copy of the child list, which destroying
        // children does not change.
        var children = _listRoot.Children.ToList();
        for (var i = children.Count - 1; i >= 1; i--)
        {
            if (children[i] != _listElementPrefab.Node)
                children[i].Destroy();
        }

        foreach (var (product, count) in goods)
        {
            var entry = _listElementPrefab.Clone(_listRoot);
            // The template is switched off, so its copy is switched on here, while the template
            // stays hidden for the next filling.
            entry.Node.SetActive(true);
            entry.Set(product.GetSprite(), count);
        }
    }

    public sealed record ElementViewSettings(ViewType ViewType, Node[] ViewElements);
}

/// <summary>Goods in a pack: an icon and how many.</summary>
internal sealed class SpecialOfferContentItem : Component
{
    [Wired] private Image _icon;
    [Wired] private Label _amountLabel;

    public static SpecialOfferContentItem Create()
    {
        var item = new SpecialOfferContentItem();
        Kit.Column(2, item._icon = Kit.Icon(size: 84), item._amountLabel = Kit.Text(default, 28, 100)).Named("Goods").Also(item);
        return item;
    }

    public void Set(Sprite? sprite, int count)
    {
        _icon.Sprite = sprite;
        // The count is written without separators: 1500 reads "x1500", unlike the main currency
        // above it.
        _amountLabel.Text = $"x{count}";
    }
}
