namespace Kelvane.Bundles.Tasks;

/// <summary>
/// The result of a request, to subscribe to or to yield. It has succeeded if it is done and has no <see cref="Error"/>. A handler
/// that is added after the end is called at once.
/// </summary>
public abstract class Task<T> : IWait, IDisposable where T : Task<T>
{
    private Action<T>? _update;
    private Action<T>? _done;

    protected Task(string assetPath, ILogger logger)
    {
        AssetPath = string.IsNullOrEmpty(assetPath) ? throw new ArgumentNullException(nameof(assetPath)) : assetPath;
        Logger = logger;
    }

    public event Action<T>? Update
    {
        add => Subscribe(ref _update, value);
        remove => _update -= value;
    }

    public event Action<T>? Done
    {
        add => Subscribe(ref _done, value);
        remove => _done -= value;
    }

    public string AssetPath { get; }

    /// <summary>The first thing that went wrong.</summary>
    public string? Error { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>From 0 to 1. Finishing doesn't move it.</summary>
    public float Progress
    {
        get;
        protected set
        {
            field = Maths.Clamp01(value);
            Raise(_update, nameof(Update));
        }
    }

    protected ILogger Logger { get; }

    /// <summary>Drops the subscribers.</summary>
    public void Dispose() => _update = _done = null;

    protected void RecordError(string? error) => Error ??= error;

    protected void Finish(string? error = null)
    {
        if (IsDone)
            return;

        RecordError(error);
        IsDone = true;
        Raise(_update, nameof(Update));
        Raise(_done, nameof(Done));
        Dispose();
    }

    /// <summary>Mirrors the progress of another task, and calls back when that one ends.</summary>
    protected void Follow(T task, Action<T> onDone)
    {
        ArgumentNullException.ThrowIfNull(task);
        task.Update += followed => Progress = followed.Progress;
        task.Done += onDone;
    }

    private void Subscribe(ref Action<T>? handlers, Action<T>? handler)
    {
        if (IsDone)
            handler?.Invoke((T)this);
        else
            handlers += handler;
    }

    private void Raise(Action<T>? handlers, string eventName)
    {
        if (handlers is not null)
            Logger.Guard($"Exception in user callback on LoadingTask.{eventName} event: ", () => handlers((T)this));
    }
}
