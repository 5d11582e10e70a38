namespace Hollowmere.Client.App;

/// <summary>Spreads long work over frames: the queued operations advance one at a time, by fewer steps as frames get slower.</summary>
internal sealed class AsyncManager
{
    private const float SlowFrameSeconds = 0.322f;
    private const float MostSteps = 150;
    private const float StepsInSlowFrame = 37.5f;

    private readonly Queue<AsyncOperation> _queue = [];

    /// <param name="totalSize">The number of steps to expect; it only serves to show progress.</param>
    public AsyncOperation StartOperation(IEnumerator enumerator, int totalSize)
    {
        var operation = new AsyncOperation(enumerator, totalSize);
        _queue.Enqueue(operation);
        return operation;
    }

    public void LateUpdate()
    {
        var slowness = Time.Delta / SlowFrameSeconds;
        var budget = Maths.FloorToInt(slowness >= 1 ? StepsInSlowFrame : MostSteps - MostSteps * slowness);
        for (; budget > 0 && _queue.TryPeek(out var head); budget--)
        {
            if (!head.MoveNext())
                _queue.Dequeue();
        }
    }
}

/// <summary>Work that the <see cref="AsyncManager"/> does step by step. A coroutine can yield it.</summary>
internal sealed class AsyncOperation(IEnumerator enumerator, int totalSize) : IWait
{
    public int TotalSize { get; } = totalSize;

    public int Elapsed { get; private set; }

    public bool IsDone { get; private set; }

    public float Progress => TotalSize > 0 ? Maths.Clamp01((float)Elapsed / TotalSize) : IsDone ? 1 : 0;

    public bool MoveNext()
    {
        if (enumerator.MoveNext())
            Elapsed++;
        else
            IsDone = true;
        return !IsDone;
    }
}
