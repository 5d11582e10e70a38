/*
 * Checks the order in which a component's hooks run while its node is created, switched, loaded
 * and destroyed, and also how nodes are placed and how signals reach their subscribers. Probe
 * writes the node's name and the hook to the list it is given, and may run an action from inside
 * the hook. AssertCalls compares _calls with the expected lines and empties it, so the next
 * assertion covers only what happened since. Some hooks run at once, inside the call that causes
 * them, others when Platform.Step runs a frame.
 */
using System.Numerics;

namespace Kelvane.Engine.Tests;

public sealed class LifecycleTests : EngineTest
{
    private readonly List<string> _calls = [];

    [Fact]
    public void A_tree_is_inert_until_it_joins_a_scene_and_is_created_before_it_is_enabled()
    {
        var root = new Node("a", new Node("b").With(Probe()), new Node("off") { Active = false }.With(Probe())).With(Probe());
        root.AddChild(new Node("disabled").With(new Probe(_calls) { Enabled = false }));
        Platform.Step();
        Assert.Empty(_calls);

        Scenes.Active.Add(root);
        // Creation runs through the whole tree before anything is enabled. The probe on the
        // inactive node is not created, so it is not destroyed below either; the disabled one is
        // both created and destroyed, but never enabled.
        AssertCalls("a create", "b create", "disabled create", "a enable", "b enable");

        Platform.Step();
        AssertCalls("a start", "b start", "a update", "b update", "a late", "b late");

        root.Destroy();
        // Destroy leaves the node alive until the coming frame has run its updates, hence the
        // update and late calls ahead of the disables.
        Assert.True(root.IsAlive());
        Platform.Step();
        AssertCalls(
            "a update", "b update", "a late", "b late", "a disable", "b disable", "a destroy", "b destroy", "disabled destroy");
        Assert.Null(root.OrNull());
        Assert.Empty(Scenes.Active.Roots);
    }

    [Fact]
    public void Switching_off_and_on_neither_starts_again_nor_doubles_the_updates()
    {
        var node = Node.Spawn("a").With(Probe());
        Platform.Step();
        _calls.Clear();

        node.Active = false;
        node.Active = true;
        Platform.Step();

        AssertCalls("a disable", "a enable", "a update", "a late");
    }

    [Fact]
    public void A_component_that_hides_or_destroys_its_node_while_it_is_created_is_never_enabled()
    {
        Node.Spawn("hides").Add(new Probe(_calls) { On = (self, _) => self.Node.Active = false });
        // The action runs at every hook, so this one calls DestroyNow again from within its own
        // destruction, which must log no error.
        Node.Spawn("dies").Add(new Probe(_calls) { On = (self, _) => self.Node.DestroyNow() });
        Platform.Step();

        AssertCalls("hides create", "dies create", "dies destroy");
        Assert.Empty(Platform.Errors);
    }

    [Fact]
    public void An_exception_is_logged_and_the_frame_goes_on()
    {
        var faulty = Node.Spawn("faulty").Add(new Probe([]) { On = (_, _) => throw new FormatException() });
        faulty.CallLater(0, () => throw new FormatException());
        Node.Spawn("a").Add(Probe());

        Platform.Step();

        AssertCalls("a create", "a enable", "a start", "a update", "a late");
        // Five hooks of the faulty probe, from create to late, and its delayed call: each throws
        // once, and none keeps the next from running.
        Assert.Equal(6, Platform.Errors.Count(entry => entry.Exception is FormatException));
    }

    [Fact]
    public void Run_order_comes_before_the_order_of_joining()
    {
        Scenes.Active.Add(new Node("root", new Node("a").With(Probe()), new Node("early").With(new EarlyProbe(_calls))));
        Platform.Step();

        Assert.Equal(10, _calls.Count);
        // Five hooks on two probes make ten calls. Each pair is one hook, and the early probe
        // leads it although its node stands second in the tree.
        Assert.All(_calls.Chunk(2), pair => Assert.StartsWith("early", pair[0]));
    }

    [Fact]
    public void Quitting_pauses_first_and_losing_focus_does_not()
    {
        // Disabled after it was created, the probe still hears focus, pause and quit, and is
        // destroyed without another disable.
        Node.Spawn("a").Add(Probe()).Enabled = false;
        _calls.Clear();

        Platform.Send(new InputEvent(InputKind.FocusLost));
        Platform.Step();
        Platform.Dispose();

        AssertCalls("a focus", "a pause", "a quit", "a destroy");
    }

    [Fact]
    public void A_held_scene_waits_at_nine_tenths_and_a_replacing_one_spares_only_what_is_persistent()
    {
        Templates.Register("Two roots", () => new Node("Scene", new Node("a").With(Probe()), new Node("b").With(Probe())));
        var (passing, lasting) = (Node.Spawn("passing"), Node.Spawn("lasting"));
        lasting.MakePersistent();

        var loading = Scenes.Load("Two roots", additive: true);
        // The hold has to be in place before the first step: a load without one is complete after
        // a single step, as the second load below shows.
        loading.AllowActivation = false;
        Platform.Step(3);
        Assert.Equal((0.9f, false), (loading.Progress, loading.IsDone));
        Assert.Empty(_calls);

        loading.AllowActivation = true;
        Platform.Step();
        // Only the first five are compared, as the same step goes on to the other start and the
        // updates.
        Assert.Equal(["a create", "b create", "a enable", "b enable", "a start"], _calls[..5]);
        Assert.True(loading.IsDone && passing.IsAlive());

        Scenes.Load("Two roots");
        Platform.Step();
        Assert.False(passing.IsAlive());
        Assert.Equal([lasting], Scenes.Persistent.Roots);
        // The pair from the additive load went with the scene it was in, so two probes are left
        // and not four.
        Assert.Equal(2, Scenes.FindAll<Probe>().Count);
        Assert.Same(Assert.Single(Scenes.Loaded), Scenes.FindNode("b")!.Scene);
    }

    [Fact]
    public void A_node_follows_its_parent_and_can_change_parents_without_moving()
    {
        var parent = Scenes.Active.Add(new Node { LocalPosition = new(10, 0, 1), LocalRotation = 90, LocalScale = new(2) });
        var child = parent.AddChild(new Node { LocalPosition = new(1, 0, 0.5f) });
        // (1, 0) doubled and turned by 90 degrees is (0, 2), which is added to (10, 0). Depth is
        // added without the scale: 1 + 0.5.
        Assert.Equal(new Vector3(10, 2, 1.5f), child.Position);

        parent.LocalPosition = Vector3.Zero;
        child.SetParent(Scenes.Active.Add(new Node { LocalPosition = new(4, 4, 4), LocalScale = new(4) }), keepWorld: true);

        // To stay where it was, the child needs a local position of (-1, -0.5, -3.5) and a local
        // scale of 0.5 under the new parent. A parent cannot be put under its own child, which is
        // what the last line tries.
        Assert.Equal((new Vector3(0, 2, 0.5f), 90, new Vector2(2)), (child.Position, child.Rotation, child.WorldScale));
        Assert.Throws<InvalidOperationException>(() => child.Parent!.SetParent(child));
    }

    [Fact]
    public void A_signal_skips_a_subscriber_that_was_destroyed()
    {
        var signal = new Signal<string>();
        var (gone, staying) = (Node.Spawn("gone").Add(Probe()), Node.Spawn("staying").Add(Probe()));
        signal.Add(gone.Note);
        signal.Add(staying.Note);
        // The subscription is left in place: the signal itself has to notice that the component
        // behind the delegate is gone.
        gone.Node.DestroyNow();
        _calls.Clear();

        signal.Raise("heard");

        AssertCalls("staying heard");
    }

    [Fact]
    public void Subscribers_that_come_and_go_on_many_threads_at_once_are_none_of_them_lost()
    {
        var signal = new Signal<int>();
        // Capturing i makes each handler a delegate of its own. A lambda that captured nothing
        // could be one shared delegate, and the removals could not be told apart.
        var (leaving, heard) = (Enumerable.Range(0, 2000).Select(i => (Action<int>)(_ => GC.KeepAlive(i))).ToArray(), 0);
        foreach (var handler in leaving)
            signal.Add(handler);

        Parallel.For(0, 4000, new ParallelOptions { MaxDegreeOfParallelism = 4 }, i =>
        {
            // Even numbers add 2000 handlers and odd ones remove leaving[0] to leaving[1999] once
            // each, so 2000 remain and each is heard once.
            if (i % 2 == 0)
                signal.Add(_ => Interlocked.Increment(ref heard));
            else
                signal.Remove(leaving[i / 2]);
        });
        signal.Raise(0);

        Assert.Equal((2000, 2000), (signal.Count, heard));
    }

    private Probe Probe() => new(_calls);

    private void AssertCalls(params string[] expected)
    {
        Assert.Equal(expected, _calls);
        _calls.Clear();
    }

    [RunOrder(-1)]
    private sealed class EarlyProbe(List<string> calls) : Probe(calls);
}

internal class Probe(List<string> calls) : Component
{
    public Action<Probe, string>? On { get; init; }

    /// <summary>
    /// The hook is written down before the action runs, so an action that throws or destroys the
    /// node still leaves its entry.
    /// </summary>
    public void Note(string hook)
    {
        calls.Add($"{Node.Name} {hook}");
        On?.Invoke(this, hook);
    }

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected internal override void OnUpdate() => Note("update");

    protected internal override void OnLateUpdate() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    /// <summary>
    /// The flag is dropped, so a resume would be written down as a pause too.
    /// </summary>
    protected internal override void OnPause(bool paused) => Note("pause");

    protected internal override void OnFocus(bool focused) => Note("focus");

    protected internal override void OnQuit() => Note("quit");
}
