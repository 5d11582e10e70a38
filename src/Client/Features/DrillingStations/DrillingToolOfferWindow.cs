/*
 * Shows the kits it is given as pooled rows and closes once one has been tried. The opener passes
 * the kits as content, and ShowAfter fills a row for each, handing it Hide as its callback. A
 * click buys the kit, reports a refusal and then runs that callback. HideBefore puts the rows
 * back, so that the next showing does not add to the old ones.
 */
namespace Hollowmere.Client.Features.DrillingStations;

internal sealed class DrillingToolOfferContent : WindowContentBase
{
    public KitProp[] KitProps { get; set; } = [];
}

/// <summary>Kits of one digging tool, for cash. It closes after any attempt to buy.</summary>
internal sealed partial class DrillingToolOfferWindow : Window
{
    public const string Id = "DrillingToolsOfferWindow";

    private const int ReadyItems = 3;

    [Wired] private DrillingToolOfferItem _prototype;
    [Wired] private Node _container;

    private ObjectPool<DrillingToolOfferItem>? _pool;

    protected override void ShowAfter()
    {
        base.ShowAfter();
        // Made at the first showing and kept, so later showings reuse its rows.
        _pool ??= new ObjectPool<DrillingToolOfferItem>(_prototype, ReadyItems, _container);
        foreach (var kit in RequireContent<DrillingToolOfferContent>().KitProps)
            _pool.PopLast().SetData(kit, Hide);
    }

    protected override void HideBefore(WindowEventArgs args)
    {
        base.HideBefore(args);
        // There is no pool yet if the window hides before its first ShowAfter.
        _pool?.PushAll();
    }
}

/// <summary>One kit: how many tools, and the price.</summary>
internal sealed class DrillingToolOfferItem : Component
{
    private KitProp? _kitProp;
    private Action? _callBack;

    [Wired] public Label CounterLabel { get; set; }

    [Wired] public Label PriceLabel { get; set; }

    [Wired] public Image IconImage { get; set; }

    public KitProp? Kit => _kitProp;

    public void SetData(KitProp kitProp, Action callBack)
    {
        _kitProp = kitProp;
        _callBack = callBack;
        // First throws for a kit without a material reward, as it does below for one without a
        // cash price.
        var goods = kitProp.Rewards.OfType<MaterialReward>().First();
        CounterLabel.Text = $"{goods.Count}";
        PriceLabel.Text = $"{kitProp.Requirements.OfType<CashRequirement>().First().Cash}";
        if (GameRoot.Instance.Data.Get<ProductDataManager>().ProductAssets.TryGetValue(goods.Product.Id, out var asset))
            IconImage.Sprite = asset.Sprite;
    }

    public void OnClick()
    {
        if (_kitProp is null)
            return;

        var result = MainSceneManager.Instance.BuyKit(_kitProp);
        if (!result.IsOk)
            ActionErrorsHandler.Instance.ProcessError(result);
        _callBack?.Invoke();
    }
}
