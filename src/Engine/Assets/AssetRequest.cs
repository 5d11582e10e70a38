namespace Kelvane.Engine;

/// <summary>A load that ends at the start of the next frame. A coroutine can yield it.</summary>
public sealed class AssetRequest<T> : IWait where T : class
{
    private Action<T?>? _completed;

    internal AssetRequest(Func<T?> load) => GameLoop.Post(() =>
    {
        Log.Guard(() => Result = load());
        IsDone = true;
        _completed?.Invoke(Result);
    });

    /// <summary>A handler that is added after the end is called at once.</summary>
    public event Action<T?> Completed
    {
        add
        {
            if (IsDone)
                value(Result);
            else
                _completed += value;
        }
        remove => _completed -= value;
    }

    public bool IsDone { get; private set; }

    public float Progress => IsDone ? 1 : 0;

    /// <summary>Null until it is done, and if there was nothing to load or the load failed.</summary>
    public T? Result { get; private set; }
}
