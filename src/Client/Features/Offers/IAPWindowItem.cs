namespace Hollowmere.Client.Features.Offers;

/// <summary>
/// A product of the real-money window: its downloaded picture, its store price, its main currency and, at its first sight on
/// this device, a mark that it is new.
/// </summary>
internal class IAPWindowItem : Component
{
    public const float Width = 170;
    public const float PackWidth = 230;

    /// <summary>A pack stands as tall as the list's page; the offers stand two to a column of the same height.</summary>
    public const float PackHeight = 540;

    public const float Gap = 16;
    public const float Height = (PackHeight - Gap) / 2;

    private const string SeenSuffix = "was_seen";
    private const float RebuildDelay = 0.3f;

    [Wired] private OfferPicture _image;
    [Wired] private Label _priceText;
    [Wired] private Node _newLabel;
    [Wired] private Node _mainObject;

    private Action<IAPProduct>? _onClick;

    public IAPProduct? Product { get; private set; }

    public bool IsTextureLoaded => _image.IsLoaded;

    /// <summary>The currency of the product, if it has one.</summary>
    [Wired(Optional = true)] protected ItemInfo? MainItemInfo { get; set; }

    public static IAPWindowItem Create() => Dress(new IAPWindowItem(), Width, Height, 100, ItemInfo.Create(150));

    public void Init(IAPProduct product, Action<IAPProduct> onClick)
    {
        _mainObject.SetActive(false);
        (Product, _onClick) = (product, onClick);
        Node.Name = product.Key;
        Fill(product);
    }

    public void PlaySpawnAnimation()
    {
        _mainObject.KillTweens();
        _mainObject.SetActive(true);
        _mainObject.LocalScale = new Vector2(0.6f);
        _mainObject.ScaleTo(1, 0.25f).Eased(Ease.OutBack);
        StartCoroutine(GameRoot.DoInvokeDelay(UiNode.LayoutNow, RebuildDelay));
    }

    public void OnButtonClick()
    {
        if (Product is { } product)
            _onClick?.Invoke(product);
    }

    /// <summary>
    /// The picture, the goods and the main reward stand together in the room between the title and the price, so that a
    /// product with fewer goods leaves no hole under its picture.
    /// </summary>
    protected static T Dress<T>(T item, float width, float height, float picture, ItemInfo? info, Label? title = null,
        SceneObject? goods = null) where T : IAPWindowItem
    {
        const float priceRoom = 84;
        var titleRoom = title is null ? 0f : 52f;
        item.MainItemInfo = info;
        var body = Kit.Card(width - 8, height - 8,
            title?.At(Align.Top, y: -12),
            Kit.Column(8, item._image = OfferPicture.Create(picture), goods, info)
                .Named("Middle").At(Align.Center, y: (priceRoom - titleRoom) / 2),
            Kit.PriceButton(out item._priceText, item.OnButtonClick, width: width - 24).Named("Price").At(Align.Bottom, y: 12),
            item._newLabel = Kit.Badge(out _, new LocalizationKey(LangSection.Windows, "iap_new"), Hue.Red).At(Align.TopRight, 14, 34).Node);
        item._mainObject = body.Node;
        Kit.Area(width, height, body).Also(item);
        return item;
    }

    protected virtual void Fill(IAPProduct product)
    {
        var main = product.Rewards.FirstOrDefault(reward => reward is CashReward or CoinsReward);
        if (MainItemInfo is { } info)
        {
            info.SetActive(main is not null);
            if (main is not null)
                info.Set(main);
        }

        _image.Show(product.AssetLink.Path);
        _priceText.Text = $"{product.GetPrice()} {product.GetCurrency()}";
        ShowNewMark(product);
    }

    // Only the first sight of a product on this device counts as new.
    private void ShowNewMark(IAPProduct product)
    {
        var key = product.Key + SeenSuffix;
        _newLabel.SetActive(Preferences.GetInt(key) == 0);
        Preferences.SetInt(key, 1);
    }
}
