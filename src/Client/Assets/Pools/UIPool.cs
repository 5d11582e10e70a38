using System.Diagnostics.CodeAnalysis;

namespace Hollowmere.Client.Assets.Pools;

internal interface IPoolableObject
{
    /// <summary>Called once, when the item is made.</summary>
    void InitPool();

    /// <summary>Called each time it is given back, after it has been switched off.</summary>
    void Reset();
}

/// <summary>
/// The cells of a window's list: last in, first out, and all to be given back at once. "Destroying" an item gives it back.
/// Copies of the value share their items. An item keeps its place on screen as it moves between the pool and a list, so a list that
/// lays its items out places them, and one that doesn't shows them where they were.
/// </summary>
internal struct UIPool<T> where T : Component, IPoolableObject
{
    private readonly List<T>? _itemPool;
    private readonly Node _poolParent;
    private readonly Node _baseTransform;
    private readonly T _baseObject;
    private readonly bool _needChangeParent;
    private List<T>? _activedPool;

    /// <param name="baseParent">Where items go when they are handed out.</param>
    /// <param name="parentObject">Where free items wait; without one the pool makes a place of its own.</param>
    /// <param name="async">Makes no items until they are asked for.</param>
    public UIPool(T baseObject, Node baseParent, int startSize = 64, Node? parentObject = null, bool async = false)
    {
        _baseObject = baseObject;
        _baseTransform = baseParent;
        _poolParent = parentObject.OrNull()
            ?? PoolParentFor(baseObject);
        _needChangeParent = _poolParent != baseParent;
        _itemPool = new List<T>(startSize);
        _activedPool = [];
        for (var i = 0; i < startSize && !async; i++)
            Instantiate();
    }

    [MemberNotNullWhen(true, nameof(_itemPool), nameof(_activedPool))]
    public readonly bool IsCreated => _itemPool is not null && _activedPool is not null;

    /// <summary>The handed-out items, in order. The list is the pool's own.</summary>
    public List<T> GetActived() => _activedPool ??= [];

    public readonly T Instantiate(bool notAddToPool = false)
    {
        var item = _baseObject.Clone();
        item.Node.SetParent(_poolParent, keepWorld: true);
        item.Node.SetActive(false);
        item.Node.LocalScale = Vector2.One;
        if (!notAddToPool)
            _itemPool?.Add(item);
        item.InitPool();
        return item;
    }

    public readonly T Get() => Get(_baseTransform, createWhenNoneLeft: true)!;

    public readonly T Get(Node cTransform) => Get(cTransform, createWhenNoneLeft: true)!;

    public readonly T? Get(bool createWhenNoneLeft) => Get(_baseTransform, createWhenNoneLeft);

    public readonly T? Get(Node cTransform, bool createWhenNoneLeft)
    {
        if (!IsCreated)
        {
            Log.Error("Error: pool not created!");
            return null;
        }

        if (_itemPool.Count == 0 && !createWhenNoneLeft)
            return null;
        if (_itemPool.Count == 0)
            Instantiate();

        var item = _itemPool[^1];
        _itemPool.RemoveAt(_itemPool.Count - 1);
        _activedPool.Add(item);
        if (_needChangeParent)
            item.Node.SetParent(cTransform, keepWorld: true);
        item.Node.SetActive(true);
        item.Node.LocalScale = Vector2.One;
        item.Node.LocalPosition = item.Node.LocalPosition with { Z = 0 };
        return item;
    }

    /// <summary>Gives an item back. One that is free already is ignored.</summary>
    public readonly void Destroy(T? item)
    {
        if (!IsCreated || item is null)
            return;

        _activedPool.Remove(item);
        if (item.IsDestroyed || _itemPool.Contains(item))
            return;

        if (_needChangeParent)
        {
            item.Node.SetParent(_poolParent.OrNull(), keepWorld: true);
            item.Node.LocalScale = Vector2.One;
        }

        item.Node.SetActive(false);
        _itemPool.Add(item);
        item.Reset();
    }

    public readonly void DestroyAll() => DestroyWhere(static _ => true);

    /// <summary>Gives back the item that is on this node.</summary>
    public readonly void DestroyAll(Node cTransform) => DestroyWhere(item => item.Node == cTransform);

    public readonly void DestroyAllFrom(Node cTransform) => DestroyWhere(item => item.Node.Parent == cTransform);

    private static Node PoolParentFor(T baseObject)
    {
        var parent = new UiNode($"{baseObject.Node.Name}_PoolParent");
        parent.SetParent(UIContainer.Instance.PoolContainer, keepWorld: true);
        return parent;
    }

    // Backwards, so that the items are next handed out in the order in which they were before.
    private readonly void DestroyWhere(Predicate<T> matches)
    {
        foreach (var item in Enumerable.Reverse(_activedPool?.FindAll(matches) ?? []))
            Destroy(item);
    }
}
