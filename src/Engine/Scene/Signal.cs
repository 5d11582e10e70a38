namespace Kelvane.Engine;

/// <summary>
/// An event that anyone may raise, and that drops a subscriber once its component is destroyed. Subscribers are called in order;
/// those added or removed during a raise count from the next one.
/// </summary>
public abstract class SignalBase
{
    public abstract int Count { get; }

    public abstract void Clear();
}

public abstract class SignalBase<THandler> : SignalBase where THandler : Delegate
{
    private THandler[] _handlers = [];

    public override int Count => _handlers.Length;

    private protected THandler[] Handlers => _handlers;

    /// <summary>Safe from any thread, as is <see cref="Remove"/>: the list is swapped whole, and only if no one else swapped it.</summary>
    public void Add(THandler handler)
    {
        THandler[] seen;
        do
            seen = _handlers;
        while (Interlocked.CompareExchange(ref _handlers, [.. seen, handler], seen) != seen);
    }

    /// <summary>Removes every subscription of a handler.</summary>
    public void Remove(THandler handler)
    {
        THandler[] seen;
        do
        {
            seen = _handlers;
            if (Array.IndexOf(seen, handler) < 0)
                return;
        }
        while (Interlocked.CompareExchange(ref _handlers, Array.FindAll(seen, other => !other.Equals(handler)), seen) != seen);
    }

    public override void Clear() => _handlers = [];

    private protected bool StillListens(THandler handler)
    {
        if (handler.Target is not SceneObject { IsDestroyed: true })
            return true;

        Remove(handler);
        return false;
    }
}

public sealed class Signal : SignalBase<Action>
{
    public void Raise()
    {
        foreach (var handler in Handlers)
        {
            if (StillListens(handler))
                handler();
        }
    }
}

public sealed class Signal<T> : SignalBase<Action<T>>
{
    public void Raise(T value)
    {
        foreach (var handler in Handlers)
        {
            if (StillListens(handler))
                handler(value);
        }
    }
}

public sealed class Signal<T1, T2> : SignalBase<Action<T1, T2>>
{
    public void Raise(T1 first, T2 second)
    {
        foreach (var handler in Handlers)
        {
            if (StillListens(handler))
                handler(first, second);
        }
    }
}
