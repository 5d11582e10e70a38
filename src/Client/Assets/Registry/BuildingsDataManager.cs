/*
 * Maps building ids to assets, then loads the view template of each. The model step fills the map
 * that the view step walks, so it has to run first. The view counts as ready when every requested
 * load has ended, whether or not it succeeded.
 */
namespace Hollowmere.Client.Assets.Registry;

internal sealed class BuildingsDataManager(Data data) : DataManager<BuildingAsset>(data, CollectionPath)
{
    public const string CollectionPath = "assets/gameresources/data/buildingsassets/assets.asset";

    private readonly Dictionary<int, BuildingAsset> _buildingById = [];

    public IReadOnlyDictionary<int, BuildingAsset> BuildingById => _buildingById;

    public HidedBuildingAsset? HidedBuildingAsset { get; private set; }

    protected override bool OnAssetLoaded(object asset)
    {
        // Picks out the marker asset while the base class filters the collection. If
        // OnAssetLoadedOverride is set, this method isn't called and the property stays null.
        if (asset is HidedBuildingAsset markers)
            HidedBuildingAsset = markers;
        return asset is BuildingAsset;
    }

    protected override void InitModelInternal()
    {
        foreach (var asset in LoadedAssets)
        {
            // One asset can serve several ids; where two assets claim the same id, the later one
            // wins.
            foreach (var id in asset.Id)
                _buildingById[id] = asset;
        }
    }

    protected override void InitViewInternal(Action callback)
    {
        // One more than there are loads, so that those which end at once don't end the step before all have been asked for.
        var pending = 1;
        foreach (var asset in _buildingById.Values.Where(asset => asset.TemplatePrefabReference.AssetPath.Length > 0))
        {
            pending++;
            BundlesManager.LoadAsset(asset.TemplatePrefabReference.AssetPath).Done += task =>
            {
                TakeTemplate(asset, task);
                CountDown();
            };
        }

        // Gives up the extra count. With no loads, pending goes from 1 to 0 and the callback runs
        // here.
        CountDown();

        void CountDown()
        {
            if (--pending == 0)
                callback();
        }
    }

    /// <summary>
    /// Logs a failure rather than throwing, so the caller still counts the load as ended.
    /// </summary>
    private static void TakeTemplate(BuildingAsset asset, BundleTask task)
    {
        var template = task.Asset?.Get<Node>();
        if (template?.Get<BuildingController>() is { } controller)
        {
            asset.TemplatePrefab = controller;
            return;
        }

        var fault = template is null ? "Can't load prefab GameObject from bundle." : "Can't load buildingController from prefab.";
        Log.Error(task.Error ?? fault);
        task.Asset?.Unload();
    }
}
