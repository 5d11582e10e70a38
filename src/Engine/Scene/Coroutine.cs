/*
 * Runs iterators in steps, each up to its next wait. CoroutineRunner holds the running ones, and
 * GameLoop calls its Resume twice a frame, first for ordinary waits and then for those on the end
 * of the frame. A Coroutine keeps a stack of nested iterators and what the top one waits for.
 * Stopping only sets IsDone; the runner drops finished routines at the end of a pass.
 */
using System.Collections;

namespace Kelvane.Engine;

/// <summary>A running routine. Yield it to wait for its end.</summary>
public sealed class Coroutine : IWait
{
    private readonly Stack<IEnumerator> _routines = [];
    private readonly Type _rootType;
    /// <summary>
    /// Null only before the first wait, because a yielded null is stored as NextFrame.
    /// </summary>
    private object? _wait;
    private double _dueTime;
    private int _waitFrame;

    internal Coroutine(Component? owner, IEnumerator routine)
    {
        Owner = owner;
        _rootType = routine.GetType();
        _routines.Push(routine);
    }

    /// <summary>Finished, failed or stopped.</summary>
    public bool IsDone { get; private set; }

    internal Component? Owner { get; }

    internal bool WaitsForEndOfFrame => _wait == Wait.EndOfFrame;

    /// <summary>Starts a routine that belongs to no component and lives as long as the engine runs.</summary>
    public static Coroutine Start(IEnumerator routine) => GameLoop.Service<CoroutineRunner>().Start(null, routine);

    public void Stop() => IsDone = true;

    // The compiler names an iterator's class "<Method>d__N".
    internal bool CameFrom(string method) => _rootType.Name.StartsWith($"<{method}>", StringComparison.Ordinal);

    internal void Resume()
    {
        try
        {
            if (!IsDone && WaitIsOver())
                RunToNextWait();
        }
        catch (Exception exception)
        {
            IsDone = true;
            Log.Exception(exception, Owner);
        }
    }

    /// <summary>
    /// After a plain yield in frame 10 the routine goes on in frame 11. An end-of-frame wait may
    /// end in the frame it began, since the runner resumes it only in that phase.
    /// </summary>
    private bool WaitIsOver() => _wait switch
    {
        IWait wait => wait.IsDone,
        Wait.Timed timed => Time.Frame != _waitFrame && timed.Clock >= _dueTime,
        null => true,
        _ => WaitsForEndOfFrame || Time.Frame != _waitFrame,
    };

    private void RunToNextWait()
    {
        // A nested routine starts at once, and when it ends its parent goes on in the same call,
        // so nesting costs no frame.
        while (!IsDone)
        {
            var routine = _routines.Peek();
            if (!routine.MoveNext())
            {
                _routines.Pop();
                // Or-ing keeps a Stop that the routine called on itself while its parents are
                // still on the stack.
                IsDone |= _routines.Count == 0;
            }
            else if (routine.Current is IEnumerator nested and not IWait)
            {
                _routines.Push(nested);
            }
            else
            {
                BeginWait(routine.Current);
                return;
            }
        }
    }

    private void BeginWait(object? wait)
    {
        _wait = wait ?? NextFrame;
        _waitFrame = Time.Frame;
        if (wait is Wait.Timed timed)
            _dueTime = timed.Clock + timed.Duration;
    }

    private static readonly object NextFrame = new();
}

internal sealed class CoroutineRunner : EngineService
{
    private readonly List<Coroutine> _running = [];

    public Coroutine Start(Component? owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        if (owner is not null && (owner.IsDestroyed || !owner.Node.ActiveInScene))
        {
            Log.Warning($"{owner} is inactive and cannot start a coroutine.");
            coroutine.Stop();
            return coroutine;
        }

        owner?.HasCoroutines = true;
        // Listed before its first step, so a routine that stops its owner's coroutines during that
        // step stops itself too.
        _running.Add(coroutine);
        coroutine.Resume();
        return coroutine;
    }

    public void Stop(Component owner, string? method = null)
    {
        foreach (var coroutine in _running)
        {
            if (coroutine.Owner == owner && (method is null || coroutine.CameFrom(method)))
                coroutine.Stop();
        }
    }

    public void Resume(bool endOfFrame)
    {
        // The count is fixed first: a coroutine started during the pass is appended, has had its
        // first step already and waits for a later pass.
        for (int i = 0, count = _running.Count; i < count; i++)
        {
            if (_running[i].WaitsForEndOfFrame == endOfFrame)
                _running[i].Resume();
        }

        _running.RemoveAll(static coroutine => coroutine.IsDone);
    }
}
