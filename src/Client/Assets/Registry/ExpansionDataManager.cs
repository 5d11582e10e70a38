/*
 * Indexes the loaded expansion assets by Id and copies the configured expansion objects into a
 * second table; both stay empty until InitModelInternal has run.
 */
namespace Hollowmere.Client.Assets.Registry;

internal sealed class ExpansionDataManager(Data data) : DataManager<ExpansionAsset>(data, CollectionPath)
{
    public const string CollectionPath = "Assets/GameResources/Data/ExpansionAssets/assets.asset";

    private readonly Dictionary<int, ExpansionAsset> _assets = [];
    private readonly Dictionary<int, ExpansionObjectProp> _props = [];

    public IReadOnlyDictionary<int, ExpansionAsset> ExpansionAssets => _assets;

    public IReadOnlyDictionary<int, ExpansionObjectProp> ExpansionObjectProps => _props;

    protected override void InitModelInternal()
    {
        foreach (var (id, prop) in Configuration.ExpansionObjects)
            _props[id] = prop;
        // The indexer overwrites, so of two assets with the same Id the later one stays.
        foreach (var asset in LoadedAssets)
            _assets[asset.Id] = asset;
    }
}
