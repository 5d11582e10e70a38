namespace Hollowmere.Client.Features.Offers;

/// <summary>
/// A product of the real-money window: its downloaded picture, its store price, its main currency and, at its first sight on
/// this device, a mark that it is new.
/// </summary>
internal class IAPWindowItem : Component
{
    public const float Width = 170;
    public const float Height = 320;
    public const float PackWidth = 230;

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

    public static IAPWindowItem Create() => Dress(new IAPWindowItem(), Width, info: ItemInfo.Create(150));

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

    protected static T Dress<T>(T item, float width, ItemInfo? info, params ReadOnlySpan<SceneObject?> more) where T : IAPWindowItem
    {
        item.MainItemInfo = info;
        var body = Kit.Card(width - 8, Height - 8,
            (item._image = OfferPicture.Create(140)).At(Align.Top, y: -46),
            info?.At(Align.Bottom, y: 92),
            Kit.Layer("More", more),
            Kit.PriceButton(out item._priceText, item.OnButtonClick, width: width - 24).Named("Price").At(Align.Bottom, y: 12),
            item._newLabel = Kit.Badge(out _, new LocalizationKey(LangSection.Windows, "iap_new"), Hue.Red).At(Align.TopRight, 14, 34).Node);
        item._mainObject = body.Node;
        Kit.Area(width, Height, body).Also(item);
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
