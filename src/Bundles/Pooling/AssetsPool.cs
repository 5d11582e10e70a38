using Kelvane.Bundles.Tasks;

namespace Kelvane.Bundles.Pooling;

/// <param name="instance">Null on failure. It is switched off.</param>
/// <param name="isNew">False for one that has been returned before.</param>
public delegate void PoolCallback(Node? instance, string? error, bool isNew);

public interface IAssetsPool : IDisposable
{
    /// <summary>Where idle instances are parked.</summary>
    Node Root { get; }

    void Get(string path, PoolCallback callback);

    void Return(string name, Node value);
}

/// <summary>
/// Recycles instances of templates that come from bundles. Those of a path that nobody uses are destroyed one by one, and the
/// template is given back with the last.
/// </summary>
public sealed class AssetsPool(IBundlesAssetsManager assetsManager, ILogger logger) : IAssetsPool
{
    public const float ClearDelay = 20;
    public const float ElementLifeTime = 1.5f;

    private readonly Dictionary<string, WeakList> _pool = [];
    private readonly Dictionary<string, (BundleAsset Template, int Instances)> _assets = [];
    private readonly HashSet<Node> _deferred = [];
    private Node? _root;

    public Node Root => _root = _root.OrNull() ?? Node.Spawn("Pool");

    public bool Disposed { get; private set; }

    public void Get(string path, PoolCallback callback)
    {
        var idle = Touch(path);
        if (idle.TakeOldest() is { } instance)
        {
            _deferred.Remove(instance);
            callback(instance, null, isNew: false);
        }
        else if (_assets.TryGetValue(path, out var loaded))
        {
            Create(path, loaded.Template, callback);
        }
        else
        {
            assetsManager.LoadAsset(path).Done += task => OnTemplateLoaded(path, task, callback);
        }
    }

    public void Return(string name, Node value)
    {
        var idle = Touch(name);
        if (idle.Contains(value))
            throw new InvalidOperationException("Assets pool already contains element with same instance id");
        if (_root is null)
            return;

        // An inactive one may be in the middle of being switched off with its parent, and can't be moved just now.
        if (value.ActiveInScene)
            Park(value);
        else
            _deferred.Add(value);
        idle.Enqueue(value);
    }

    /// <summary>The pool's owner calls this once a frame, after the updates.</summary>
    public void Update()
    {
        ProcessDeferred();
        DeferredClear();
    }

    public void Dispose()
    {
        Disposed = true;
        foreach (var instance in _pool.Values.SelectMany(idle => idle))
            instance.OrNull()?.Destroy();
        foreach (var (template, _) in _assets.Values)
            template.Unload();

        _pool.Clear();
        _assets.Clear();
        _deferred.Clear();
        _root.OrNull()?.Destroy();
        _root = null;
    }

    internal void Destroy(AssetsPoolItem item)
    {
        if (!_assets.Remove(item.Name, out var loaded))
            return;

        if (loaded.Instances > 1)
            _assets[item.Name] = (loaded.Template, loaded.Instances - 1);
        else
            loaded.Template.Unload();
    }

    private WeakList Touch(string path)
    {
        if (!_pool.TryGetValue(path, out var idle))
            _pool[path] = idle = new WeakList();
        idle.ClearTime = ClearDelay;
        return idle;
    }

    private void OnTemplateLoaded(string path, BundleTask task, PoolCallback callback)
    {
        if (Disposed)
        {
            task.Asset?.Unload();
            return;
        }

        if (task.Asset?.Get<Node>() is null)
        {
            task.Asset?.Unload();
            var error = task.Error is null
                ? $"Unable to get asset {path}, asset does not have required GameObject."
                : $"Unable to load asset {path}, asset loading error: {task.Error}.";
            logger.Error(error);
            callback(null, error, isNew: false);
            return;
        }

        // Of two requests that were under way together, the first one's template serves both.
        if (!_assets.TryAdd(path, (task.Asset, 0)))
            task.Asset.Unload();
        Touch(path);
        Create(path, _assets[path].Template, callback);
    }

    private void Create(string path, BundleAsset template, PoolCallback callback)
    {
        _assets[path] = (template, _assets[path].Instances + 1);
        var instance = template.Get<Node>()!.CloneInert();
        instance.SetActive(false);
        instance.SetParent(Root);
        var item = instance.GetOrAdd<AssetsPoolItem>();
        item.Name = path;
        item.Pool = this;
        callback(instance, null, isNew: true);
    }

    private void Park(Node instance)
    {
        instance.SetActive(false);
        instance.SetParent(Root);
    }

    private void ProcessDeferred()
    {
        foreach (var instance in _deferred.Where(instance => instance.IsAlive()))
            Park(instance);
        _deferred.Clear();
    }

    private void DeferredClear()
    {
        foreach (var idle in _pool.Values)
        {
            idle.ClearTime -= Time.UnscaledDelta;
            if (idle.ClearTime > 0 || idle.TakeOldest() is not { } oldest)
                continue;

            oldest.Get<AssetsPoolItem>()?.Leave();
            oldest.Destroy();
            idle.ClearTime += ElementLifeTime;
        }
    }

    /// <summary>The idle instances of one path, any of which may have been destroyed meanwhile.</summary>
    private sealed class WeakList : Queue<Node>
    {
        public float ClearTime { get; set; }

        public Node? TakeOldest()
        {
            while (TryDequeue(out var instance))
            {
                if (instance.IsAlive())
                    return instance;
            }

            return null;
        }
    }
}

/// <summary>Tells the pool when one of its instances is destroyed.</summary>
public sealed class AssetsPoolItem : Component
{
    public string Name { get; internal set; } = "";

    public AssetsPool? Pool { get; internal set; }

    /// <summary>The pool calls this too, since an instance that was never switched on gets no hooks.</summary>
    internal void Leave()
    {
        Pool?.Destroy(this);
        Pool = null;
    }

    protected override void OnDestroy() => Leave();
}
