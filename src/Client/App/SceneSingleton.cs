namespace Hollowmere.Client.App;

/// <summary>A component of which there is one at a time. A second one destroys its own node.</summary>
internal abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>
{
    // The roots whose component keeps its registration through a restart. The engine's delayed calls and tweens,
    // which a restart keeps as well, have no root of their own.
    private static readonly HashSet<string> KeptThroughRestart = ["BundlesLoader", "AssetBundleManager"];

    private static readonly object LockObject = new();

    /// <summary>Called when a component of this type is created while there is no other.</summary>
    public static Action? OnCreateInstance
    {
        get => Registry.OnCreateInstance;
        set => Registry.OnCreateInstance = value;
    }

    /// <summary>
    /// The one component, found among the active nodes if need be. Where there may be none, ask <see cref="HasInstance"/> first.
    /// A destroyed one still answers for the rest of that frame, so that its neighbours can unsubscribe as they follow it.
    /// </summary>
    public static T Instance => Registry.Current.OrNull() ?? FindUnderLock() ?? Registry.JustDestroyed!;

    public static bool HasInstance => Registry.Current.IsAlive();

    private static Registration Registry => GameLoop.Service<Registration>();

    /// <summary>The one component; made on a node of its own if there is none.</summary>
    public static T CreateInstance(bool dontDestroyOnLoad)
    {
        if (HasInstance)
            return Instance;

        lock (LockObject)
        {
            var found = FindAlive();
            if (found.Count > 0)
            {
                Log.Warning($"An instance of {typeof(T).Name} was to be created, but there is one on '{found[0].Node.Path}'.");
                return Register(found)!;
            }

            var created = Node.Spawn(typeof(T).Name).Add((T)Activator.CreateInstance(typeof(T), nonPublic: true)!);
            if (dontDestroyOnLoad)
                created.Node.MakePersistent();
            return Registry.Current = created;
        }
    }

    /// <summary>Sets the component up, once it is known to be the only one.</summary>
    protected virtual void Init()
    {
    }

    protected override void OnCreate()
    {
        Restarter.Restarted.Add(Unregister);
        if (HasInstance && Registry.Current != this)
        {
            Node.Destroy();
            return;
        }

        // A lookup may have found this one before it was created; it was no new instance then.
        if (Registry.Current != this)
        {
            OnCreateInstance?.Invoke();
            Registry.Current = (T)this;
        }

        Init();
    }

    protected override void OnDestroy()
    {
        Restarter.Restarted.Remove(Unregister);
        if (HasInstance && Registry.Current != this)
            return;

        Registry.Current = null;
        Registry.JustDestroyed = (T)this;
    }

    private static T? FindUnderLock()
    {
        lock (LockObject)
            return Register(FindAlive());
    }

    private static List<T> FindAlive() => Scenes.FindAll<T>().FindAll(static component => component.IsAlive());

    private static T? Register(List<T> found)
    {
        if (found.Count > 1)
            Log.Error($"There should never be more than one {typeof(T).Name}. Reopening the scene might fix it.");
        return Registry.Current = found.FirstOrDefault();
    }

    private void Unregister()
    {
        if (!KeptThroughRestart.Contains(Node.Name))
            Registry.Current = null;
    }

    private sealed class Registration : EngineService
    {
        public T? Current { get; set; }

        public T? JustDestroyed { get; set; }

        public Action? OnCreateInstance { get; set; }

        protected override void OnLayout() => JustDestroyed = null;
    }
}
