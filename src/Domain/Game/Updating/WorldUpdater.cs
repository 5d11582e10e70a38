namespace Garnock.Domain.Game.Updating;

/// <summary>Ends one timed process. It lives for one call of <see cref="GameActions.Update"/> and is never stored.</summary>
public abstract class UpdaterBase(GameApi game) : GameApiUnit(game)
{
    /// <summary>The scheduler that holds this updater.</summary>
    public WorldUpdater WorldUpdater { get; internal set; } = null!;

    /// <summary>The due time, read afresh from the watched state.</summary>
    public abstract int UpdateTime { get; }

    /// <summary>Runs with the profile's time set to the due time.</summary>
    public abstract void Update();
}

/// <summary>
/// Runs updaters by due time, and within one second in the order in which they were filed. Transitions draw seeded
/// numbers, so that order is a contract with the server.
/// </summary>
public sealed class WorldUpdater(UserProfile profile)
{
    private readonly PriorityQueue<UpdaterBase, (int DueTime, int Ticket)> _pending = new();
    private int _nextTicket;

    public int? NextDueTime => _pending.TryPeek(out _, out var turn) ? turn.DueTime : null;

    /// <summary>Files the updater under its present due time; only <see cref="Rearrange"/> moves it.</summary>
    public void Add(UpdaterBase? updater)
    {
        if (updater is null)
            return;

        _pending.Enqueue(updater, (updater.UpdateTime, _nextTicket++));
        updater.WorldUpdater = this;
    }

    /// <summary>Runs everything due by <paramref name="time"/>, follow-ups included, and leaves the profile at that time.</summary>
    public void Update(int time)
    {
        while (_pending.TryPeek(out var updater, out var turn) && turn.DueTime <= time)
        {
            _pending.Dequeue();
            profile.Time = turn.DueTime;
            updater.Update();
        }

        profile.Time = time;
    }

    /// <summary>Files anew, in their former order, the pending updaters whose due time has changed.</summary>
    public void Rearrange()
    {
        var filed = _pending.UnorderedItems.OrderBy(item => item.Priority).ToList();
        _pending.Clear();
        foreach (var (updater, turn) in filed)
        {
            if (updater.UpdateTime == turn.DueTime)
                _pending.Enqueue(updater, turn);
            else
                Add(updater);
        }
    }
}
