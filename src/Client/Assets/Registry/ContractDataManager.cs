/*
 * Indexes contracts by the buildings that offer them, then gives them their icons and tools. The
 * icons come from ProductDataManager, so the view step waits for that manager's model if it isn't
 * ready yet.
 */
namespace Hollowmere.Client.Assets.Registry;

internal sealed class ContractDataManager(Data data) : DataManager<ContractAsset>(data, CollectionPath)
{
    public const string CollectionPath = "Assets/GameResources/Data/ContractAssets/assets.asset";

    private readonly Dictionary<int, IReadOnlyDictionary<int, ContractAsset>> _assets = [];

    /// <summary>By building id, then by contract id.</summary>
    public IReadOnlyDictionary<int, IReadOnlyDictionary<int, ContractAsset>> ContractAssets => _assets;

    protected override void InitModelInternal()
    {
        var offers = LoadedAssets.SelectMany(asset => asset.BuildingId, (asset, building) => (Building: building, Asset: asset));
        // An asset appears under each of its buildings. If one building has two assets with the
        // same contract id, the last is kept.
        foreach (var building in offers.GroupBy(offer => offer.Building, offer => offer.Asset))
            _assets[building.Key] = building.GroupBy(asset => asset.Id).ToDictionary(same => same.Key, same => same.Last());
    }

    protected override void InitViewInternal(Action callback)
    {
        var products = Data.Get<ProductDataManager>();
        if (products.IsModelReady)
            Resolve();
        else
            products.ModelReady += Resolve;

        // Attempt records a failure, such as a product id with no asset, in Error; the callback is
        // then not reached and the view never becomes ready.
        void Resolve() => Attempt(() =>
        {
            products.ModelReady -= Resolve;
            var tools = Resources.Require<GameObjectMapping>(GameObjectMapping.ToolsMap);
            // Skips contracts left at NoId (-1), which get neither icon nor tool here.
            foreach (var asset in LoadedAssets.Where(asset => asset.ReferenceProductId >= 0))
            {
                asset.Sprite = products.ProductAssets[asset.ReferenceProductId].Sprite;
                asset.ResolveTool(tools);
            }

            callback();
        });
    }
}
