/*
 * Runs animated components on a headless engine without the game, and checks where they end up and
 * which clips they play. Figure builds a node with a clip player and keeps it in _figure, and
 * Spawn then adds the tested component to that same node and puts it into the scene. Figure must
 * therefore run before Spawn, which holds even when it is called inside Spawn's argument. Clip
 * names gather in _played as the clips end, so at half a second a clip the length of a run fixes
 * how many are noted.
 */
namespace Hollowmere.Playtests.Farming;

/// <summary>Characters, curves and flights, on a bare engine.</summary>
public sealed class FigureTests : IDisposable
{
    private readonly HeadlessPlatform _platform = new();
    private readonly List<string> _played = [];
    private Node? _figure;

    /// <summary>
    /// The test framework calls this after each test, so an error logged by the engine fails a test
    /// whose own checks passed.
    /// </summary>
    public void Dispose()
    {
        Assert.Empty(_platform.Errors);
        _platform.Dispose();
    }

    [Theory]
    [InlineData(false, "start arrived finish")]
    [InlineData(true, "start finish arrived")]
    public void A_walker_takes_its_set_time_and_reports_once(bool waitForStop, string story)
    {
        // The way to (6, -8) is 10 units long, yet after 1 second the walker is halfway, at x = 3.
        // Speed 0.5 thus means half the way per second, not half a unit.
        var walker = Spawn(new WalkingCharacterBase { SkeletonAnimationFront = Figure("start", "cikle", "finish"), Speed = 0.5f });
        walker.UpdateTarget(new Vector2(6, -8), () => _played.Add("arrived"), waitForStop);
        walker.StartMove();

        _platform.Run(seconds: 1);
        Assert.Equal(3, walker.Node.Position.X, tolerance: 0.1f);
        Assert.Equal(-1, walker.Node.LocalScale.X);

        _platform.Run(seconds: 3);
        // The walking clip is left out, as its number of rounds is not the point here; only the
        // order of the other events counts.
        Assert.Equal(story, string.Join(' ', _played.Where(name => name != "cikle")));
    }

    [Fact]
    public void An_idler_never_repeats_a_clip()
    {
        Spawn(new RandomSkeletonAnimationPlayer { SkeletonAnimationFront = Figure("idle", "idle2", "idle3", "idle4", "idle5") });

        _platform.Run(seconds: 30);

        // 30 seconds have room for 60 clips of half a second, so more than 50 shows that the idler
        // hardly pauses.
        Assert.True(_played.Count > 50);
        // Zipping the list with itself shifted by one pairs each clip with the next.
        Assert.DoesNotContain(_played.Zip(_played.Skip(1)), pair => pair.First == pair.Second);
    }

    [Fact]
    public void The_tractor_driver_works_and_rests_in_turn()
    {
        Spawn(new TraktorManController { SkeletonAnimationFront = Figure("tractor", "rest") });

        // Four clips end by 2.0 seconds and a fifth would end at 2.5, so 2.3 leaves exactly four.
        _platform.Run(seconds: 2.3f);

        Assert.Equal(["tractor", "rest", "tractor", "rest"], _played);
    }

    [Theory]
    [InlineData(false, "aab")]
    [InlineData(true, "aabaa")]
    public void A_sequence_plays_each_clip_by_its_count(bool repeats, string story)
    {
        // A count of 0 skips the clip, and the figure has no clip "c" to play. In 2.8 seconds five
        // clips can end, which gives "aab" and then "aa" when the sequence repeats.
        SkeletonSequenceItem[] sequence = [new("a", 2), new("c", 0), new("b", 1)];
        Spawn(new SkeletonSimpleSequence { Skeleton = Figure("a", "b"), Sequence = sequence, PlayAtStart = true, RepeatFromStart = repeats });

        _platform.Run(seconds: 2.8f);

        Assert.Equal(story, string.Concat(_played));
    }

    [Fact]
    public void Curves_pass_through_their_known_points()
    {
        Vector2[] once = [new(0, 0), new(1, 3), new(4, 4), new(5, 1), new(8, 0)];
        Assert.Equal(once, SimpleSpline.BuildSpline(once[0], once[2], once[4], 1));
        // Twice the density puts one new point between each pair, so every second point is the
        // same as before.
        Assert.Equal(once, SimpleSpline.BuildSpline(once[0], once[2], once[4], 2).Where((_, i) => i % 2 == 0));

        Vector3[] bend = [new(0, 0, 0), new(2, 4, 0), new(4, 0, 0)];
        // The ends stay, and the middle is pulled halfway down to the line between them: y = 0.5 *
        // 4 = 2.
        Assert.Equal([bend[0], new(2, 2, 0), bend[2]], SimpleSpline.MakeSmoothCurve(bend, 0.3f));
        Assert.Equal(6, SimpleSpline.MakeSmoothCurve(bend, 2.5f).Length);
        // Halfway along four points from x = 0 to 3 is 1.5.
        Assert.Equal(new Vector3(1.5f, 0, 0), new SplineBuilder([.. Enumerable.Range(0, 4).Select(x => new Vector3(x, 0, 0))]).Interp(0.5f));
    }

    [Fact]
    public void A_copter_on_straight_legs_flies_out_and_home_and_takes_no_second_order_on_its_way()
    {
        string[] triggers = ["Heli_start", "Heli_package", "Heli_fly", "Heli_landing"];
        var machine = new StateMachine();
        foreach (var trigger in triggers)
            machine.OnTrigger(trigger, to: trigger);
        machine.Then("Heli_landing", "Idle");
        // Figure is called here for the node it leaves in _figure, so that the state machine is in
        // place when Spawn adds the copter to it.
        Figure(["Idle", .. triggers]).Node.Add(machine);
        var copter = Spawn(new HelicopterAnimationController3D { Root = Node.Spawn("Model"), Airstrip = Node.Spawn("Pad") });
        var (target, returns) = (new Vector3(6, 8, 0), 0);

        Assert.Equal(14, copter.DeliverProductTo(target, () => returns++));
        _platform.Run(seconds: 8);
        Assert.Equal(target, copter.Node.Position);
        // The copter is still away from home, so this order must be ignored: neither its target
        // nor its callback may show in the result.
        copter.DeliverProductTo(Vector3.One, () => returns++);

        _platform.Run(seconds: 30);
        Assert.Equal((Vector3.Zero, 1), (copter.Node.Position, returns));
        // One flight plays the four clips once each and in this order; a second flight would
        // repeat them.
        Assert.Equal(triggers, _played.Where(name => name != "Idle"));
    }

    [Fact]
    public void A_product_of_the_world_stays_where_it_lands()
    {
        var (from, to) = (Node.Spawn("From"), Node.Spawn("To"));
        var (collected, planted) = (Node.Spawn("Collected"), Node.Spawn("Planted").Add<SpriteRenderer>());
        to.Position = new Vector3(3, 2, 0);

        ProductDiveAnimationHandler.StartCollectProductAnimation(collected, from, to, speed: 1, scale: 2);
        ProductDiveAnimationHandler.StartPlantProductAnimation(planted.Node, from, to, speed: 1, scale: 2, fade: 0.5f);
        _platform.Run(seconds: 1.1f);

        Assert.All([collected, planted.Node], node => Assert.Equal((to.Position, new Vector2(2)), (node.Position, node.LocalScale)));
        Assert.Equal(0.5f, planted.Alpha, tolerance: 0.01f);
    }

    /// <summary>A figure whose clips last half a second each, and are noted as they end.</summary>
    private ClipPlayer Figure(params string[] clips)
    {
        // Folds the names into one rig, adding a half-second clip for each.
        var rig = clips.Aggregate(new RigBuilder(), (builder, name) => builder.Clip(name, 0.5f)).Build();
        _figure = new Node("Figure");
        var player = _figure.Add(new ClipPlayer { Rig = rig });
        player.Completed.Add(entry => _played.Add(entry.Name));
        return player;
    }

    /// <summary>
    /// Adds the component to the latest figure before that enters the scene, then steps once so
    /// that it has started when the test goes on.
    /// </summary>
    private T Spawn<T>(T behaviour) where T : Component
    {
        Scenes.Active.Add(_figure!.With(behaviour));
        _platform.Step();
        return behaviour;
    }
}
