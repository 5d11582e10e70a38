namespace Hollowmere.Client.Assets.Looks;

/// <summary>Templates by path. Of two with one path, the later counts.</summary>
internal sealed class GameObjectMapping : Asset
{
    /// <summary>The resource that has the templates of the drag tools.</summary>
    public const string ToolsMap = "ToolsMap";

    private readonly Dictionary<string, Node> _map = [];

    public GameObjectMapping(IEnumerable<PrefabReference> mapping)
    {
        foreach (var (path, prefab) in mapping)
            _map[path] = prefab;
    }

    public Node? Get(string path) => _map.GetValueOrDefault(path);
}

internal sealed record PrefabReference(string Path, Node Prefab);
