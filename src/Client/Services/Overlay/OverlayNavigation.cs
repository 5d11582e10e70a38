using Hollowmere.Client.Services.Publisher.Requests;

namespace Hollowmere.Client.Services.Overlay;

/// <summary>Runs one state at a time. The next enters only once the one before has let it.</summary>
internal sealed class OverlayNavigation(OverlayController overlay)
{
    public IOverlayState? Current { get; private set; }

    public void Start(IOverlayState initialState)
    {
        Current = initialState;
        initialState.OnEnterState(overlay);
    }

    /// <summary>When a second transition comes before the first has entered, the latest state is the one that enters.</summary>
    public void Transition(IOverlayState nextState)
    {
        var previous = Current;
        previous?.OnExitState();
        Current = nextState;
        var entering = nextState;
        (previous?.GetExitPromise() ?? Promise.Settled).Done(() =>
        {
            if (Current == entering)
                entering.OnEnterState(overlay);
        });
    }

    /// <summary>Leaves the current state without waiting for its exit.</summary>
    public void Stop()
    {
        var current = Current;
        Current = null;
        current?.OnExitState();
    }
}
