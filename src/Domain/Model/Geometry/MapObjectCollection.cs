using System.Collections;

namespace Garnock.Domain.Model.Data;

/// <summary>Map objects keyed by their left-bottom cell, in slot order. The point decides, never an object's identity.</summary>
public sealed class MapObjectCollection<T> : ICollection<T>, IReadOnlyCollection<T>
    where T : class, IMapObject
{
    private readonly SlotDictionary<Point, T> _objects = [];

    public MapObjectCollection()
    {
    }

    public MapObjectCollection(IEnumerable<T> items)
    {
        foreach (var item in items)
            Add(item);
    }

    public int Count => _objects.Count;
    public bool IsReadOnly => false;

    /// <summary>The object whose corner is at the point; its other cells don't find it.</summary>
    public T? this[Point point] => _objects.TryGetValue(point, out var item) ? item : null;

    public void Add(T item) => _objects.Add(item.Point, item);

    public bool Contains(T item) => _objects.ContainsKey(item.Point);

    public bool Remove(T item) => _objects.Remove(item.Point);

    public void Clear() => _objects.Clear();

    public void CopyTo(T[] array, int index) => _objects.Values.CopyTo(array, index);

    public IEnumerator<T> GetEnumerator() => _objects.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
