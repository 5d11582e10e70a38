using Hollowmere.Client.Services.Publisher.Requests;

namespace Hollowmere.Client.Services.Overlay;

/// <summary>Runs one state at a time. The next enters only once the one before has let it.</summary>
internal sealed class OverlayNavigation(OverlayController overlay)
{
    private IOverlayState? _entered;

    public IOverlayState? Current { get; private set; }

    public void Start(IOverlayState initialState)
    {
        Current = _entered = initialState;
        initialState.OnEnterState(overlay);
    }

    /// <summary>
    /// The state that is current when the last one's exit is resolved enters then. A second transition before that enters only
    /// the latest state, and only once.
    /// </summary>
    public void Transition(IOverlayState nextState)
    {
        var previous = Current;
        previous?.OnExitState();
        Current = nextState;
        (previous?.GetExitPromise() ?? Promise.Settled).Done(EnterCurrent);
    }

    /// <summary>Leaves the current state without waiting for its exit.</summary>
    public void Stop()
    {
        var current = Current;
        Current = _entered = null;
        current?.OnExitState();
    }

    private void EnterCurrent()
    {
        if (Current is not { } current || current == _entered)
            return;

        _entered = current;
        current.OnEnterState(overlay);
    }
}
