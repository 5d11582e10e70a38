namespace Hollowmere.Client.World.Landscape;

/// <summary>Work that runs once on a thread of its own. The main thread calls <see cref="Update"/> until it answers true.</summary>
internal class ThreadedJob
{
    private volatile bool _isDone;
    private volatile bool _isAborted;

    public bool IsDone => _isDone;

    /// <summary>A thread can't be killed: long work should look at this and return.</summary>
    protected bool IsAborted => _isAborted;

    public void Start() => new Thread(Run) { IsBackground = true }.Start();

    /// <summary>An aborted job never counts as done.</summary>
    public void Abort() => _isAborted = true;

    public bool Update()
    {
        if (!IsDone)
            return false;

        OnFinished();
        return true;
    }

    protected virtual void ThreadFunction()
    {
    }

    protected virtual void OnFinished()
    {
    }

    private void Run()
    {
        ThreadFunction();
        _isDone = !_isAborted;
    }
}

internal sealed class FreePointFinderJob : ThreadedJob;
