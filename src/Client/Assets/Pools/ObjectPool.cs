namespace Hollowmere.Client.Assets.Pools;

/// <summary>Is told each time it goes back into a pool, after it has been switched off.</summary>
internal interface IResetable
{
    void Reset();
}

/// <summary>Plays an animation on its way back into a pool.</summary>
internal interface IAnimateable
{
    bool IsPlaying { get; }

    void OnPushed();
}

/// <summary>Clones of one template, handed out in the order in which they came back. It grows as needed.</summary>
internal sealed class ObjectPool<T> where T : Component
{
    private readonly OrderedDictionary<int, T> _pulledObjects = [];
    private readonly Queue<T> _inactiveObjects = [];
    private readonly HashSet<T> _resting = [];
    private readonly Dictionary<T, Coroutine> _leaving = [];

    public ObjectPool(T prefab, int capacity = 0, Node? parent = null)
    {
        Prefab = prefab;
        Parent = parent;
        Capacity = capacity;
    }

    public T Prefab { get; set; }

    public Node? Parent { get; set; }

    public int InactiveCount => _inactiveObjects.Count;

    /// <summary>The objects handed out, in the order in which they were taken.</summary>
    public IEnumerable<T> Active => _pulledObjects.Values.Where(obj => !_resting.Contains(obj));

    /// <summary>All that it owns, resting or handed out. Lowering it destroys the resting ones first.</summary>
    public int Capacity
    {
        get => _pulledObjects.Count;
        set
        {
            while (Capacity < value)
                Create();
            while (Capacity > Math.Max(value, 0))
                DestroyOne();
        }
    }

    public T Pop(bool autoEnable = true)
    {
        T obj;
        do
        {
            if (InactiveCount == 0)
                Create();
            obj = Dequeue();
        }
        while (obj.IsDestroyed);

        if (autoEnable)
            obj.Node.SetActive(true);
        return obj;
    }

    /// <summary>Hands one out behind its siblings, so that a layout shows them in the order in which they were taken.</summary>
    public T PopLast()
    {
        var obj = Pop();
        obj.Node.SetAsLastSibling();
        return obj;
    }

    /// <summary>Takes an object back, or adopts one. One that rests here already is ignored.</summary>
    public void Push(T? obj, bool waitAnimation = false)
    {
        if (!obj.IsAlive() || _resting.Contains(obj))
            return;

        if (_leaving.Remove(obj, out var wait))
            wait.Stop();
        if (waitAnimation && obj.Node.Get<IAnimateable>() is { } animation)
        {
            animation.OnPushed();
            if (animation.IsPlaying)
            {
                _leaving[obj] = GameRoot.Instance.StartCoroutine(PushAfter(animation, obj));
                return;
            }
        }

        Rest(obj);
    }

    public void Push(IEnumerable<T> objects)
    {
        foreach (var obj in objects)
            Push(obj);
    }

    public void PushAll() => Push([.. _pulledObjects.Values]);

    /// <summary>Destroys all that it owns, the handed-out objects too.</summary>
    public void Clear() => Capacity = 0;

    /// <summary>Adds objects, one for each step of the task runner.</summary>
    public AsyncOperation Initialize(int capacity) =>
        GameRoot.Instance.AsyncManager.StartOperation(CreateStepwise(capacity), capacity);

    // The clone starts as a root of the scene, so that its hooks have run before it is first reset, wherever it is to rest.
    private void Create() => Rest(Prefab.Clone());

    private void Rest(T obj)
    {
        _pulledObjects.TryAdd(obj.InstanceId, obj);
        _inactiveObjects.Enqueue(obj);
        _resting.Add(obj);
        obj.Node.SetParent(Parent.OrNull());
        obj.Node.SetActive(false);
        obj.Node.Get<IResetable>()?.Reset();
    }

    private T Dequeue()
    {
        var obj = _inactiveObjects.Dequeue();
        _resting.Remove(obj);
        return obj;
    }

    private void DestroyOne()
    {
        var obj = InactiveCount > 0 ? Dequeue() : _pulledObjects.GetAt(0).Value;
        _pulledObjects.Remove(obj.InstanceId);
        obj.OrNull()?.Node.Destroy();
    }

    private IEnumerator PushAfter(IAnimateable animation, T obj)
    {
        yield return Wait.While(() => obj.IsAlive() && animation.IsPlaying);
        _leaving.Remove(obj);
        Push(obj);
    }

    private IEnumerator CreateStepwise(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Create();
            yield return null;
        }
    }
}
