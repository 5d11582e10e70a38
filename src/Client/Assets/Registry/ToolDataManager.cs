/*
 * Indexes tool assets by their string Id in the model step, then has each resolve its tool from a
 * shared mapping in the view step, which walks that index and so needs the model step first.
 */
using System.Diagnostics.CodeAnalysis;

namespace Hollowmere.Client.Assets.Registry;

internal sealed class ToolDataManager(Data data) : DataManager<ToolAsset>(data, CollectionPath)
{
    public const string CollectionPath = "Assets/GameResources/Data/Tools/assets.asset";

    private readonly Dictionary<string, ToolAsset> _assets = [];

    public bool TryGetToolAsset(string key, [NotNullWhen(true)] out ToolAsset? asset) => _assets.TryGetValue(key, out asset);

    protected override void InitModelInternal()
    {
        foreach (var asset in LoadedAssets)
            _assets[asset.Id] = asset;
    }

    protected override void InitViewInternal(Action callback)
    {
        var tools = Resources.Require<GameObjectMapping>(GameObjectMapping.ToolsMap);
        foreach (var asset in _assets.Values)
            asset.ResolveTool(tools);
        // Called directly, once the loop has gone through all the assets.
        callback();
    }
}
