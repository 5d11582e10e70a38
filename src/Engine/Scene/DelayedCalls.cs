/*
 * Holds actions to be run later, once or at intervals. GameLoop calls RunDue once a frame, after
 * the updates. Cancelled and finished calls are only marked and then removed at its end, so an
 * action may add or cancel calls while the list is walked.
 */
namespace Kelvane.Engine;

internal sealed class DelayedCalls : EngineService
{
    private readonly List<Call> _calls = [];

    public void Add(Component? owner, Action action, float delay, float? interval = null) =>
        _calls.Add(new Call(owner, action, interval) { DueTime = Time.Exact + delay });

    public void Cancel(Component owner, Action? action)
    {
        foreach (var call in _calls)
            call.IsOver |= call.Matches(owner, action);
    }

    public bool IsPending(Component owner, Action? action) => _calls.Exists(call => call.Matches(owner, action));

    public void RunDue()
    {
        for (int i = 0, count = _calls.Count; i < count; i++)
        {
            var call = _calls[i];
            call.IsOver |= call.Owner is { IsDestroyed: true };
            if (call.IsOver || call.DueTime > Time.Exact)
                continue;

            // Set before the action runs, so a repeating call can cancel itself from inside.
            call.IsOver = call.Interval is null;
            // Counted from the due time, not from now: due at 2.0 with an interval of 0.5 and run
            // at 2.1, it is next due at 2.5.
            call.DueTime += call.Interval ?? 0;
            Log.Guard(call.Action);
        }

        _calls.RemoveAll(static call => call.IsOver);
    }

    private sealed record Call(Component? Owner, Action Action, float? Interval)
    {
        public double DueTime { get; set; }

        public bool IsOver { get; set; }

        public bool Matches(Component owner, Action? action) => !IsOver && Owner == owner && (action is null || action == Action);
    }
}
