namespace Hollowmere.Client.Assets.Pools;

/// <summary>
/// The shared pools, by component type and key. A template named "Pools/Type" or "Pools/Type/key" declares one, and is built
/// when the pool is first used; <see cref="Initialize"/> adds one at run time.
/// </summary>
internal sealed class ObjectPoolManager : SceneSingleton<ObjectPoolManager>
{
    public const string DefaultKey = "";

    private readonly Dictionary<PoolType, object> _pools = [];

    public static string TemplateName(Type type, string key) =>
        key == DefaultKey ? $"Pools/{type.Name}" : $"Pools/{type.Name}/{key}";

    public T Pop<T>(bool autoEnable = true) where T : Component => Pop<T>(DefaultKey, autoEnable);

    public T Pop<T>(string key, bool autoEnable = true) where T : Component =>
        (GetPool<T>(key) ?? throw new KeyNotFoundException($"No template is named '{TemplateName(typeof(T), key)}'.")).Pop(autoEnable);

    public void Push<T>(T? obj, string key = DefaultKey) where T : Component => GetPool<T>(key)?.Push(obj);

    public void Push<T>(IEnumerable<T> objects, string key = DefaultKey) where T : Component => GetPool<T>(key)?.Push(objects);

    /// <summary>Does nothing if there is such a pool.</summary>
    public void Initialize<T>(T template, int capacity = 0, Node? parent = null, string key = DefaultKey) where T : Component
    {
        if (!Contains(typeof(T), key))
            CreatePool(template, capacity, key, parent);
    }

    /// <summary>Fills a new pool over several frames. Null if there is a pool of that type.</summary>
    public AsyncOperation? InitializeAsync<T>(T template, int capacity = 0, Node? parent = null) where T : Component =>
        Contains(typeof(T)) ? null : CreatePool(template, 0, DefaultKey, parent).Initialize(capacity);

    public void Clear<T>() where T : Component
    {
        if (Contains(typeof(T)))
            GetPool<T>(DefaultKey)?.Clear();
    }

    public bool Contains(Type type) =>
        Contains(type, DefaultKey) || _pools.Keys.Any(pool => pool.Type == type)
        || Templates.Names.Any(name => name.StartsWith(TemplateName(type, DefaultKey) + "/", StringComparison.Ordinal));

    public bool Contains(Type type, string key) =>
        _pools.ContainsKey(new PoolType(type, key)) || Templates.Contains(TemplateName(type, key));

    private ObjectPool<T>? GetPool<T>(string key) where T : Component
    {
        if (_pools.TryGetValue(new PoolType(typeof(T), key), out var pool))
            return (ObjectPool<T>)pool;
        if (TemplateName(typeof(T), key) is var name && Templates.Contains(name))
            return CreatePool(Templates.Get<T>(name), 0, key, null);

        Log.Error($"Pool type of {typeof(T).FullName} not initialized!");
        return null;
    }

    private ObjectPool<T> CreatePool<T>(T template, int capacity, string key, Node? parent) where T : Component
    {
        var pool = new ObjectPool<T>(template, capacity, parent.OrNull() ?? Node);
        _pools[new PoolType(typeof(T), key)] = pool;
        return pool;
    }

    private readonly record struct PoolType(Type Type, string Key);
}
