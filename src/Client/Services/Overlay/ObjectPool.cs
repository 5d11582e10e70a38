namespace Hollowmere.Client.Services.Overlay;

/// <summary>Views that are never destroyed: one is free while its node is off, and free ones are reused first.</summary>
internal class ObjectPool<T>(Func<Node, T> createObjectFunction) where T : Component
{
    private readonly List<T> _objects = [];

    public T GetFreeOrCreateNew(Node parent)
    {
        if (_objects.Find(IsFree) is { } free)
        {
            free.Node.SetParent(parent, keepWorld: true);
            free.Node.SetAsLastSibling();
            free.Node.SetActive(true);
            return free;
        }

        var created = createObjectFunction(parent);
        _objects.Add(created);
        return created;
    }

    public void FreeAll() => _objects.ForEach(FreeObject);

    public void FreeObject(T obj) => obj.Node.SetActive(false);

    public T? FindActiveObject(Func<T, bool> predicate) => _objects.Find(obj => !IsFree(obj) && predicate(obj));

    public int GetActiveObjectsCount() => _objects.Count(obj => !IsFree(obj));

    public IReadOnlyList<T> GetAll() => _objects;

    public bool IsFree(T obj) => !obj.Node.Active;
}
