namespace Kelvane.Engine;

/// <summary>The loaded scenes. A scene is described by the template of its name, whose children become its roots.</summary>
public static class Scenes
{
    /// <summary>Where new nodes go that are given no parent.</summary>
    public static Scene Active
    {
        get => State.Active;
        set => State.Active = value;
    }

    /// <summary>The roots that outlive scene loads.</summary>
    public static Scene Persistent => State.Persistent;

    public static IReadOnlyList<Scene> Loaded => State.Loaded;

    /// <summary>Raised once a loaded scene's components are enabled, before they start.</summary>
    public static Signal<Scene> SceneLoaded => State.SceneLoaded;

    private static SceneService State => GameLoop.Service<SceneService>();

    public static Scene? Get(string name) => State.Loaded.Find(scene => scene.Name == name);

    /// <summary>Loads a scene at the start of the next frame: beside the loaded ones, or in place of them all.</summary>
    public static SceneOperation Load(string name, bool additive = false) => State.Enqueue(() => State.Load(name, additive));

    /// <summary>Unloads a scene at the start of the next frame.</summary>
    public static SceneOperation Unload(Scene scene) => State.Enqueue(() => State.Unload(scene));

    /// <summary>The first component of a class or interface in any scene. It walks every node: keep the answer.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class =>
        Roots(includeInactive).Select(root => root.GetInChildren<T>(includeInactive)).FirstOrDefault(found => found is not null);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. Roots(includeInactive).SelectMany(root => root.GetAllInChildren<T>(includeInactive))];

    /// <summary>The first active node of a name, or at the end of a path such as "Panel/Button".</summary>
    public static Node? FindNode(string path)
    {
        var names = path.Split('/', 2);
        return Roots(includeInactive: false)
            .SelectMany(root => root.Tree())
            .Where(node => node.Name == names[0])
            .Select(node => names.Length == 1 ? node : node.Find(names[1]))
            .FirstOrDefault(node => node is { ActiveInScene: true });
    }

    private static IEnumerable<Node> Roots(bool includeInactive) =>
        Loaded.Prepend(Persistent).SelectMany(scene => scene.Roots).Where(root => includeInactive || root.Active);
}

internal sealed class SceneService : EngineService
{
    private readonly List<SceneOperation> _operations = [];

    public SceneService() => Active = Open("");

    public Scene Active { get; set; }

    public Scene Persistent { get; } = new("Persistent");

    public List<Scene> Loaded { get; } = [];

    public Signal<Scene> SceneLoaded { get; } = new();

    public SceneOperation Enqueue(Action finish)
    {
        _operations.Add(new SceneOperation(finish));
        return _operations[^1];
    }

    public void AdvanceOperations()
    {
        for (int i = 0, count = _operations.Count; i < count; i++)
            _operations[i].Advance();
        _operations.RemoveAll(static operation => operation.IsDone);
    }

    public void Load(string name, bool additive)
    {
        var content = Templates.Build(name);
        if (!additive)
            UnloadAll();

        var scene = Open(name);
        if (!additive)
            Active = scene;

        // A template whose root does something itself is one root, not a list of them.
        Node.JoinTogether(content.Components.Count > 0 ? [content] : [.. content.Children], scene);
        SceneLoaded.Raise(scene);
    }

    public void Unload(Scene scene)
    {
        scene.Unload();
        Loaded.Remove(scene);
        if (Active == scene)
            Active = Loaded.Count > 0 ? Loaded[^1] : Open("");
    }

    public void UnloadAll()
    {
        foreach (var scene in Loaded.ToArray())
            scene.Unload();
        Loaded.Clear();
    }

    private Scene Open(string name)
    {
        Loaded.Add(new Scene(name));
        return Loaded[^1];
    }
}
