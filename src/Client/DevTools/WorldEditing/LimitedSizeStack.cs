namespace Hollowmere.Client.DevTools.WorldEditing;

/// <summary>A stack that forgets its oldest items beyond a size.</summary>
internal sealed class LimitedSizeStack<T>(int maxSize)
{
    private readonly LinkedList<T> _items = [];

    public int Count => _items.Count;

    public void Push(T item)
    {
        _items.AddFirst(item);
        if (_items.Count > maxSize)
            _items.RemoveLast();
    }

    /// <summary>The newest item. Check <see cref="Count"/> first.</summary>
    public T Pop()
    {
        var newest = _items.First!.Value;
        _items.RemoveFirst();
        return newest;
    }
}
