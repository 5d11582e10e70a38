/*
 * Checks how a ClipPlayer plays, queues and ends clips, how a StateMachine moves between them, and
 * how a RigPose places bones. The constructor puts a Box node with a lid, the player and a
 * listener into the active scene, and lists the name of each completed clip for the tests to
 * compare. Time passes only when a test advances the player itself or runs the Platform of the
 * base class. xUnit builds a new instance for each test, so these fields carry nothing over.
 */
using System.Numerics;

namespace Kelvane.Engine.Tests;

public sealed class ClipPlayerTests : EngineTest
{
    private readonly List<string> _completed = [];
    /// <summary>
    /// Rests away from zero, so that an offset from rest (5 + 10 = 15) can be told from an absolute
    /// position (10).
    /// </summary>
    private readonly Node _lid = new("Lid") { LocalPosition = new Vector3(5, 0, 0) };
    private readonly Listener _listener = new();
    private readonly ClipPlayer _player = new()
    {
        Rig = new RigBuilder()
            .Loop("idle", 0.2f)
            .Clip("open", 0.2f, clip => clip.Linear().MoveX("Lid", 0, 10).EventAtEnd(nameof(Listener.OnOpened)))
            .Clip("close", 0.2f)
            .Build(),
    };

    public ClipPlayerTests()
    {
        Scenes.Active.Add(new Node("Box", _lid).With(_player, _listener));
        _player.Completed.Add(entry => _completed.Add(entry.Name));
    }

    [Fact]
    public void Every_loop_and_every_queued_clip_completes_and_no_time_is_lost_between()
    {
        _player.Play("idle");
        _player.Advance(0.5f);
        _player.Queue("open");
        _player.Queue("close");
        // The first 0.5 s held two whole loops and 0.1 s of a third. These 0.35 s finish that loop
        // (0.1), play "open" (0.2) and leave 0.05 s for "close".
        _player.Advance(0.35f);

        Assert.Equal(["idle", "idle", "idle", "open"], _completed);
        Assert.Equal(0.05f, _player.Current!.Time, 0.001f);

        Platform.Run(1);
        Assert.Equal(["open", "close"], _completed[3..]);
        Assert.False(_player.IsPlaying);
        Assert.Equal(1, _listener.Calls);
    }

    [Fact]
    public void A_completion_handler_may_play_queue_and_switch_the_node_off()
    {
        _player.Completed.Add(entry =>
        {
            if (entry.Name == "open")
                _player.Play("close");
            else if (entry.Name == "close")
                _player.Queue("idle");
            else
                _player.Node.Active = false;
        });

        _player.Play("open");
        // Long enough for many 0.2 s loops of "idle", so a single "idle" in the list shows that
        // switching the node off stopped the player.
        Platform.Run(3);

        Assert.Equal(["open", "close", "idle"], _completed);
    }

    [Fact]
    public void A_clip_moves_nodes_from_their_rest_and_the_next_clip_puts_them_back()
    {
        _player.Play("open");
        Platform.StepBy(0.1f);
        Assert.Equal(10, _lid.LocalPosition.X, 0.01f);

        Platform.Run(1);
        Assert.Equal(15, _lid.LocalPosition.X);

        _player.Play("close");
        // "close" doesn't move the lid itself, and no step has run since Play, so starting a clip
        // is what undoes the one before.
        Assert.Equal(5, _lid.LocalPosition.X);
    }

    [Fact]
    public void An_unknown_clip_is_reported_and_still_completes()
    {
        _player.Play("dance");
        Platform.Run(1);

        Assert.Equal(["dance"], _completed);
        Assert.Contains("dance", Assert.Single(Platform.Errors).Message);
    }

    [Fact]
    public void A_cloned_state_machine_keeps_triggers_until_a_transition_takes_them()
    {
        _player.Node.Add(new StateMachine()
            .State("Shut", clip: "close", tag: "rest")
            .OnTrigger("Open", to: "open", from: "idle")
            .OnTrigger("Shut", to: "Shut", from: "open", atEnd: true)
            .OnBool("Again", true, to: "idle", from: "Shut"));
        var machine = _player.Node.Clone().Require<StateMachine>();

        // No transition from "idle" takes this trigger, so it has to wait through "open" and fire
        // only when that clip ends.
        machine.SetTrigger("Shut");
        machine.SetTrigger("Open");
        Platform.Run(0.1f);
        Assert.Equal("open", machine.CurrentState);

        Platform.Run(1);
        Assert.Equal("rest", machine.CurrentTag);

        machine.SetBool("Again", true);
        Platform.Run(1);
        Assert.Equal("idle", machine.CurrentState);
        // This is the original's player, not the clone's; the triggers were set on the clone
        // alone.
        Assert.Equal("idle", _player.Current!.Name);
    }

    [Fact]
    public void A_rig_read_back_from_its_bytes_poses_children_with_their_parents_in_draw_order()
    {
        var built = new RigBuilder()
            .Bone("arm", "Arm", y: 10, order: 1)
            .Bone("hand", "Open", parent: "arm", x: 20)
            .Bone("tool", "Tool", parent: "hand", hidden: true)
            .Clip("raise", 1, clip => clip.Rotate("arm", 0, 90).Fade("arm", 1, 0.5f).Frames("hand", "Open", "Fist"))
            .Build();
        var rig = RigFormat.FromBytes(RigFormat.ToBytes(built));
        var pose = new RigPose(rig);

        pose.Set(rig.Find("raise"), 1);

        Assert.Equal(["Fist", "Arm"], pose.Pieces.Select(piece => piece.Sprite));
        // The arm stands at (0, 10), and its quarter turn swings the hand's offset from (20, 0) to
        // (0, 20), which gives (0, 30). The hand comes first because the arm has order 1, and it
        // takes on the arm's fade.
        Assert.Equal(new Vector2(0, 30), pose.Pieces.First().Transform.Translation);
        Assert.Equal(0.5f, pose.Pieces.First().Alpha);
    }

    private sealed class Listener : Component
    {
        public int Calls { get; private set; }

        public void OnOpened() => Calls++;
    }
}
