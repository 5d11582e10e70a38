/*
 * Provides promises, with and without a value, for callers that wait for work such as a server
 * request. PromiseBase holds the state and the handlers, and its Settle makes the one change from
 * Pending to Resolved or Rejected; Promise<T> adds the value and the handlers that take it.
 * Handlers of one kind run in the order in which they were added, and those that take the value
 * run before those that don't.
 */
namespace Hollowmere.Client.Services.Publisher.Requests;

internal enum PromiseState
{
    Pending,
    Resolved,
    Rejected,
}

/// <summary>Work that ends once. A handler that is added after the end runs at once. For the main thread only.</summary>
internal interface IPromise
{
    void Done(Action? handler);

    void Rejected(Action? handler);
}

internal interface IPromise<out T> : IPromise
{
    void Done(Action<T>? handler);
}

internal abstract class PromiseBase : IPromise
{
    private Action? _resolveHandlers;
    private Action? _rejectHandlers;

    public PromiseState State { get; private set; }

    public void Done(Action? handler)
    {
        if (State == PromiseState.Resolved)
            handler?.Invoke();
        else if (State == PromiseState.Pending)
            _resolveHandlers += handler;
    }

    public void Rejected(Action? handler)
    {
        if (State == PromiseState.Rejected)
            handler?.Invoke();
        else if (State == PromiseState.Pending)
            _rejectHandlers += handler;
    }

    public void Reject() => Settle(PromiseState.Rejected, _rejectHandlers);

    /// <param name="first">Runs before the handlers that take no value.</param>
    protected void Fulfil(Action? first = null) => Settle(PromiseState.Resolved, first + _resolveHandlers);

    protected virtual void ClearHandlers() => _resolveHandlers = _rejectHandlers = null;

    private void Settle(PromiseState outcome, Action? handlers)
    {
        if (State != PromiseState.Pending)
            return;

        // The state changes before the handlers run, so a handler that one of them adds runs at
        // once instead of being lost. Clearing the fields doesn't touch the delegates in the
        // parameter, because a delegate never changes once it is combined.
        State = outcome;
        ClearHandlers();
        handlers?.Invoke();
    }
}

internal class Promise : PromiseBase
{
    /// <summary>A new promise that is resolved already.</summary>
    public static Promise Settled
    {
        get
        {
            var promise = new Promise();
            promise.Resolve();
            return promise;
        }
    }

    public void Resolve() => Fulfil();
}

internal class Promise<T> : PromiseBase, IPromise<T>
{
    private Action<T>? _resolveGenericHandlers;
    private T _result = default!;

    public void Done(Action<T>? handler)
    {
        if (State == PromiseState.Resolved)
            handler?.Invoke(_result);
        else if (State == PromiseState.Pending)
            _resolveGenericHandlers += handler;
    }

    public void Resolve(T value)
    {
        if (State != PromiseState.Pending)
            return;

        // The value must be in place before Fulfil changes the state, because a handler added from
        // then on is called with _result.
        _result = value;
        // ClearHandlers empties the field before the lambda runs, so the lambda needs this copy.
        var handlers = _resolveGenericHandlers;
        Fulfil(() => handlers?.Invoke(value));
    }

    protected override void ClearHandlers()
    {
        base.ClearHandlers();
        _resolveGenericHandlers = null;
    }
}
