/*
 * Checks the order in which WorldUpdater runs its updaters, using probes that log their name and
 * the game time when they run. File adds a probe to the scheduler, and its optional callback can
 * file more probes or change due times in the middle of an update.
 */
namespace Garnock.Domain.Tests.Updating;

public sealed class WorldUpdaterTests : TestTown
{
    private readonly List<string> _log = [];
    private readonly WorldUpdater _scheduler;

    public WorldUpdaterTests() => _scheduler = new WorldUpdater(Profile);

    [Fact]
    public void Updaters_run_by_due_time_then_in_filing_order_with_follow_ups_last()
    {
        File("late", 20);
        File("first", 10, then: () => File("follow-up", 10));
        File("second", 10, then: () => File("too late", 21));

        _scheduler.Update(20);

        // The follow-up is also due at 10 but was filed last, so it runs after "second". The probe
        // due at 21 lies past the target of 20 and stays unrun.
        Assert.Equal(["first@10", "second@10", "follow-up@10", "late@20"], _log);
    }

    [Fact]
    public void Rearranged_updaters_keep_their_order_behind_those_already_filed()
    {
        var b = File("b", 12);
        var a = File("a", 11);
        File("stays", 30);
        File("mover", 10, then: () =>
        {
            a.DueTime = b.DueTime = 30;
            _scheduler.Rearrange();
        });

        _scheduler.Update(40);

        // Both moved probes now tie with "stays" and go behind it. Between themselves they keep
        // the order of their old times, a at 11 before b at 12, although b was filed first.
        Assert.Equal(["mover@10", "stays@30", "a@30", "b@30"], _log);
        Assert.Equal(40, Now);
    }

    private Probe File(string name, int dueTime, Action? then = null)
    {
        var probe = new Probe(Game, () =>
        {
            _log.Add($"{name}@{Now}");
            then?.Invoke();
        })
        { DueTime = dueTime };
        _scheduler.Add(probe);
        return probe;
    }

    private sealed class Probe(GameApi game, Action run) : UpdaterBase(game)
    {
        public int DueTime { get; set; }

        public override int UpdateTime => DueTime;

        public override void Update() => run();
    }
}
