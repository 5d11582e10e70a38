/*
 * Maps product ids to their assets, limited to products the configuration knows, and serves
 * product icons from that table. InitModelInternal fills a local table and publishes it last, so a
 * duplicate id throws and leaves the former table in place.
 */
namespace Hollowmere.Client.Assets.Registry;

internal sealed class ProductDataManager(Data data) : DataManager<ProductAsset>(data, CollectionPath)
{
    public const string CollectionPath = "Assets/GameResources/Data/ProductsAssets/assets.asset";

    public IReadOnlyDictionary<int, ProductAsset> ProductAssets { get; private set; } = new Dictionary<int, ProductAsset>();

    protected override void InitModelInternal()
    {
        var assets = new Dictionary<int, ProductAsset>();
        foreach (var asset in LoadedAssets.Where(asset => asset.Id != ProductAsset.NoId && Configuration.Products.ContainsKey(asset.Id)))
        {
            if (!assets.TryAdd(asset.Id, asset))
                throw new InvalidDataException($"Product ID duplication: {asset.Id} : {asset.Name} / {assets[asset.Id].Name}");
        }

        // A configured product without an asset is logged and left out; GetSprite's indexer throws
        // for such an id.
        foreach (var id in Configuration.Products.Keys.Except(assets.Keys))
            Log.Error($"Product asset with id [{id}] not found.");
        ProductAssets = assets;
    }
}

internal static class ProductArt
{
    /// <summary>The product's icon.</summary>
    public static Sprite GetSprite(this Product product) =>
        GameRoot.Instance.Data.Get<ProductDataManager>().ProductAssets[product.Id].Sprite;
}
