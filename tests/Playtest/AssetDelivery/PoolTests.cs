/*
 * Checks three kinds of pool with one small component: ObjectPool, the shared pools behind
 * ObjectPoolManager, and UIPool for lists of cells. The cells are compared by identity, so the
 * tests see which object comes back, in what order, and whether one was handed out twice. Cell
 * counts the pools' calls to it and lets a test decide when its animation ends. Destruction and
 * waiting for animations are checked after a Step of the game.
 */
namespace Hollowmere.Playtests.AssetDelivery;

public sealed class PoolTests : IDisposable
{
    private readonly Playtest _game = Playtest.Start(Towns.AfterTutorial);
    /// <summary>
    /// Field initialisers run from top to bottom, so the game is running before the template is
    /// made.
    /// </summary>
    private readonly Cell _template = new UiNode("Cell").Add<Cell>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void An_object_pool_hands_out_the_oldest_first_and_never_one_object_twice()
    {
        var pool = new ObjectPool<Cell>(_template, capacity: 1, Node.Spawn("Shelf"));
        var (a, b, c) = (pool.Pop(), pool.Pop(autoEnable: false), pool.Pop());
        Assert.Equal((true, false), (a.IsRunning, b.IsRunning));

        // b is listed twice but shelved once. The shelf then holds c and b, PushAll adds a, and c
        // is destroyed, which leaves b and a to be popped in that order with nothing idle after
        // them.
        pool.Push([c, b, b]);
        Assert.Equal([a], pool.Active);
        pool.PushAll();
        c.Node.DestroyNow();

        Assert.Equal([b, a], [pool.Pop(), pool.Pop()]);
        Assert.Equal((0, 2), (pool.InactiveCount, b.Resets));

        pool.Push(b);
        pool.Capacity = 2;
        _game.Step();
        // The idle b goes while a, which is in use, stays; Clear then takes a as well.
        Assert.Equal((false, true), (a.IsDestroyed, b.IsDestroyed));

        pool.Clear();
        _game.Step();
        Assert.True(a.IsDestroyed);
    }

    [Fact]
    public void An_object_leaves_after_its_animation_unless_it_has_been_reused_meanwhile()
    {
        var pool = new ObjectPool<Cell>(_template);
        var (left, reused) = (pool.Pop(), pool.Pop());
        pool.Push(left, waitAnimation: true);
        pool.Push(reused, waitAnimation: true);
        // The second push doesn't wait, so reused is idle at once and the next Pop returns it,
        // while left is still held by its animation. The end of the earlier wait must not put it
        // away again.
        pool.Push(reused);
        Assert.Same(reused, pool.Pop());
        _game.Step(2);
        Assert.True(left.IsRunning);

        left.IsPlaying = reused.IsPlaying = false;
        _game.Step();

        Assert.Equal((false, true), (left.IsRunning, reused.IsRunning));
    }

    [Fact]
    public void Shared_pools_are_told_apart_by_their_keys()
    {
        var pools = ObjectPoolManager.Instance;
        var filling = pools.InitializeAsync(_template, capacity: 3)!;
        pools.Initialize(new Node("Other").Add<Cell>(), key: "other");
        // The key is already taken, and the first template stands: the cell found below is named
        // after "Other".
        pools.Initialize(_template, key: "other");
        _game.WaitUntil(() => filling.IsDone);
        Assert.Equal(3, pools.Node.GetAllInChildren<Cell>(includeInactive: true).Count);

        var other = pools.Pop<Cell>("other");
        pools.Push(other, "other");
        pools.Clear<Cell>();
        _game.Step().ExpectError($"Pool type of {typeof(Cell).FullName} not initialized!");

        Assert.StartsWith("Other", Assert.Single(pools.Node.GetAllInChildren<Cell>(includeInactive: true)).Node.Name);
        Assert.Null(pools.InitializeAsync(_template));
        Assert.Throws<KeyNotFoundException>(() => pools.Pop<Cell>("unknown"));
    }

    [Fact]
    public void A_cell_pool_refills_a_list_in_the_same_order()
    {
        var (list, side) = (Node.Spawn("List"), Node.Spawn("Side"));
        var pool = new UIPool<Cell>(_template, list, startSize: 1);
        Cell[] cells = [pool.Get(), pool.Get(), pool.Get(side)];
        Assert.Null(pool.Get(createWhenNoneLeft: false));

        pool.DestroyAllFrom(side);
        // The cell went back one line earlier. Were it shelved twice, the fourth Get below would
        // return it instead of a new cell.
        pool.Destroy(cells[2]);
        Assert.Equal(cells[..2], pool.GetActived());
        pool.DestroyAll();
        Assert.Empty(list.Children);

        // Cells come back in the order they were made, although the last one was returned first.
        Assert.Equal(cells, [pool.Get(), pool.Get(), pool.Get()]);
        Assert.DoesNotContain(pool.Get(), cells);
        Assert.All(cells, cell => Assert.Equal((1, 1, true, list), (cell.Inits, cell.Resets, cell.IsRunning, cell.Node.Parent)));
    }

    [Fact]
    public void A_cell_keeps_its_place_on_screen_as_it_moves_between_the_pool_and_a_list()
    {
        var list = Node.Spawn("List");
        list.LocalPosition = new(100, 40, 0);
        var pool = new UIPool<Cell>(_template, list, startSize: 1);
        var cell = pool.Get();
        cell.Node.LocalPosition = new(10, 20, 5);
        // With an unscaled list at (100, 40, 0) this is (110, 60, 5). The cell comes back at (110,
        // 60, 0), as Get takes the depth from the list.
        var onScreen = cell.Node.Position;

        pool.Destroy(cell);
        Assert.Equal(onScreen, cell.Node.Position);
        Assert.Same(cell, pool.Get());
        Assert.Equal(onScreen with { Z = list.Position.Z }, cell.Node.Position);
    }

    /// <summary>
    /// OnPushed starts the animation and nothing in here ends it, so a pushed cell counts as
    /// playing until the test clears IsPlaying.
    /// </summary>
    private sealed class Cell : Component, IResetable, IAnimateable, IPoolableObject
    {
        public int Inits { get; private set; }

        public int Resets { get; private set; }

        public bool IsPlaying { get; set; }

        public void InitPool() => Inits++;

        public void Reset() => Resets++;

        public void OnPushed() => IsPlaying = true;
    }
}
