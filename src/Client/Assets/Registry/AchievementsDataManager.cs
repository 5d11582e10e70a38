/*
 * Indexes achievement assets by type, next to their prototypes from the configuration. The base
 * class calls InitModelInternal once the collection and the configuration are both there, and
 * until then the three public views are empty.
 */
namespace Hollowmere.Client.Assets.Registry;

/// <summary>Knows the achievements that have both a prototype and an asset.</summary>
internal sealed class AchievementsDataManager(Data data) : DataManager<AchievementAsset>(data, CollectionPath)
{
    public const string CollectionPath = "assets/gameresources/data/achievementsassets/assets.asset";

    private readonly List<AchievementType> _types = [];
    private readonly Dictionary<AchievementType, AchievementAsset> _assets = [];
    private readonly Dictionary<AchievementType, AchievementProp> _props = [];

    public IReadOnlyList<AchievementType> AchievementTypes => _types;

    public IReadOnlyDictionary<AchievementType, AchievementAsset> AchievementAsset => _assets;

    public IReadOnlyDictionary<AchievementType, AchievementProp> AchievementProps => _props;

    protected override void InitModelInternal()
    {
        // The filter keeps the prototype lookup below from throwing on an unknown type. An asset
        // without a prototype is dropped without a log entry.
        foreach (var asset in LoadedAssets.Where(asset => Configuration.Achievements.ContainsKey(asset.Type)))
        {
            _types.Add(asset.Type);
            _assets[asset.Type] = asset;
            _props[asset.Type] = Configuration.Achievements[asset.Type];
        }
    }
}
