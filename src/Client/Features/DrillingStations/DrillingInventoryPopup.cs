/*
 * Lists the mineral products with their stock in a grid of pooled items. The static Minerals
 * filter picks the products; showing the popup pops an item for each and fills it, and hiding
 * returns them all to the pool. The counts are read once per showing, so a change while the popup
 * is open waits until it is shown again.
 */
namespace Hollowmere.Client.Features.DrillingStations;

/// <summary>The minerals that the drill has brought up, those without stock too, in the configuration's order.</summary>
internal sealed partial class DrillingInventoryPopup : Popup
{
    public const string Id = "DrillingStationInventoryPopup";

    private const string MineralTypeName = "Mine mineral";

    [Wired] private Node _grid;
    [Wired] private DrillingInventoryItem _item;

    private ObjectPool<DrillingInventoryItem>? _itemPool;

    public static IEnumerable<Product> Minerals => GameRoot.Instance.DiveDictionary.Products.Values
        .Where(static product => product.Type.Name == MineralTypeName && product.StorageType == StorageType.Mine);

    protected override void ShowAfter()
    {
        base.ShowAfter();
        // Made on the first showing, when the wired grid and item are at hand, and kept for later
        // ones.
        _itemPool ??= new ObjectPool<DrillingInventoryItem>(_item, 0, _grid);
        foreach (var product in Minerals)
            _itemPool.PopLast().Set(product);
    }

    protected override void HideBefore(WindowEventArgs args)
    {
        base.HideBefore(args);
        _itemPool?.PushAll();
    }
}

internal sealed class DrillingInventoryItem : Component
{
    [Wired] public Image Icon { get; set; }

    [Wired] public Label Count { get; set; }

    public void Set(Product product)
    {
        if (GameRoot.Instance.Data.Get<ProductDataManager>().ProductAssets.TryGetValue(product.Id, out var asset))
            Icon.Sprite = asset.Sprite;
        Count.Text = $"{MainSceneManager.Instance.GameAPI.Utils.GetProductsCount(product)}";
    }
}
