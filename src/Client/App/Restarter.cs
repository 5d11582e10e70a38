namespace Hollowmere.Client.App;

/// <summary>Starts the client over inside the running process: it clears away every scene and loads the first one again.</summary>
internal sealed class Restarter : SceneSingleton<Restarter>
{
    private static readonly Predicate<Node>[] FilterPredicates =
    [
        static root => root.Get<Restarter>() is not null,
        IsKeptByName,
        static root => Carries(root, "CanvasWindow"),
        static root => Carries(root, "PellicorIdSceneComponent"),
    ];

    /// <summary>The names of the persistent roots that outlive a restart.</summary>
    public static IReadOnlySet<string> NotDestroyableObjects { get; } = new HashSet<string>
    {
        "BundlesLoader", "AssetBundleManager", nameof(Wickstead), nameof(Quintelle), PellicorIdHostComponent.NodeName,
    };

    /// <summary>Raised as a restart begins, before anything is destroyed.</summary>
    public static Signal Restarted => GameLoop.Service<Subscribers>().Restarted;

    public bool IsRestarting { get; private set; }

    /// <summary>Returns at once. A request made while a restart is under way joins that one.</summary>
    public void Restart()
    {
        if (IsRestarting)
            return;

        IsRestarting = true;
        StartCoroutine(DoRestart());
    }

    protected override void OnCreate() => Node.MakePersistent();

    private static bool IsKeptByName(Node root) => NotDestroyableObjects.Contains(root.Name);

    private static bool Carries(Node root, string componentType) =>
        root.Components.Any(component => component.GetType().Name == componentType);

    private IEnumerator DoRestart()
    {
        // No update may run between the announcement and the unloading, which opens the next frame: a window that asks for a
        // manager already let go would fail.
        yield return null;
        yield return Wait.EndOfFrame;
        Restarted.Raise();

        var roots = Scenes.Persistent.Roots.ToArray();
        var unloading = Scenes.Unload(Scenes.Active);
        foreach (var root in roots.Where(root => !Array.Exists(FilterPredicates, keeps => keeps(root))))
            root.Destroy();
        yield return unloading;

        EventMessenger.Instance.DropSubscribers();
        yield return Scenes.Load(SceneNames.LoadingScreen);
        IsRestarting = false;
    }

    private sealed class Subscribers : EngineService
    {
        public Signal Restarted { get; } = new();
    }
}

internal static class SceneNames
{
    public const string LoadingScreen = "LoadingScreen";
    public const string Main = "Main";
}
