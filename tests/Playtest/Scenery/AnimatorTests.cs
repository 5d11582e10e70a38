/*
 * Runs single components on a headless engine and checks where they stand after a set time. A test
 * spawns nodes into the active scene, moves the clock with Step or Run, and compares positions,
 * scales, alphas and counted callbacks with values worked out from the elapsed seconds. Player
 * supplies figures whose clips all last 1, so the length of a sequence is simply the sum of its
 * repeats.
 */
namespace Hollowmere.Playtests.Scenery;

/// <summary>The small self-running components, without a game.</summary>
public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessPlatform _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_ping_pong_path_returns_to_its_start()
    {
        var path = Node.Spawn("Path").Add(new WaypointsPath { IsPingPong = true });
        foreach (var x in new[] { 1, 2, 3 })
            path.WayPoints.Add(new Node("Point") { LocalPosition = new(x, 0, 0) }.Add(new WayPoint { Key = $"P{x}" }));

        // The way back leaves out the turning point, so 3 appears once and the start appears at
        // both ends.
        Assert.Equal([1, 2, 3, 2, 1], path.GetWay().Select(point => point.X));
        // The point asked about lies exactly 0.5 from P2, so the limit itself still counts as
        // near. P3 is 1 away, and a key that no point has gives false however large the defect.
        Assert.True(path.WayPointIsNearby("P2", new Vector3(2, 0.5f, 0), defect: 0.5f));
        Assert.False(path.WayPointIsNearby("P3", new Vector3(2, 0, 0), defect: 0.5f));
        Assert.False(path.WayPointIsNearby("P4", Vector3.Zero, defect: 9));
    }

    [Fact]
    public void A_character_reports_a_sequence_after_its_last_repeat_and_turns_its_back_for_clips_that_have_one()
    {
        var (front, back) = (Player("call", "rest"), Player("call", "rest"));
        var character = Node.Spawn("Worker")
            .Add(new SkeletonCharacterBase { SkeletonAnimationFront = front, SkeletonAnimationBack = back });
        character.AddAnimationAction(new("call", HaveBack: true));
        var ends = 0;

        _engine.Step();
        // One call and two rests last three seconds together. At 2.5 the end is still to come, and
        // at 3.5 it has been told once.
        character.PlaySequence([new("call", 1), new("rest", 2)], VerticalDirection.Back, HorizontalDirection.Right, () => ends++);
        _engine.Run(seconds: 2.5f);
        Assert.Equal((0, false, -1), (ends, front.Node.Active, back.Node.LocalScale.X));
        _engine.Run(seconds: 1);
        Assert.Equal(1, ends);

        // The clip rest was not registered with a back, so the front figure takes over although
        // Back is asked for. After 0.1 seconds both are visible in the change, and after 0.4 the
        // back one is off.
        character.PlayAnimation("rest", VerticalDirection.Back);
        _engine.Run(seconds: 0.1f);
        Assert.True(front.Node.Active && back.Node.Active);
        _engine.Run(seconds: 0.3f);
        Assert.Equal((1, false), (front.Alpha, back.Node.Active));
    }

    [Fact]
    public void Layers_shift_against_the_pointer_and_drift_back_after_a_tilt()
    {
        Node.Spawn("Camera").Add<Camera>();
        var layer = new UiNode("Hills").At(100, 0);
        var parallax = Node.Spawn("Picture").Add(new ParallaxLayers { Layers = [new(layer, new Vector2(20, 10))] });

        // With the pointer in the far corner the layer shifts by its full reach against it: (100,
        // 0) less (20, 10) is (80, -10).
        _engine.Send(InputEvent.Move(Screen.Size));
        _engine.Step(2);
        Assert.Equal(new Vector2(80, -10), layer.AnchoredPosition);

        // A tilt about Y moves the layer along X, and even -500 moves it no further than the reach
        // of 20, to 120. The pointer's shift no longer shows.
        parallax.Gyroscope = () => new Vector2(0, -500);
        _engine.Step();
        Assert.Equal(new Vector2(120, 0), layer.AnchoredPosition);
        parallax.Gyroscope = () => Vector2.Zero;
        _engine.Run(seconds: 6);
        Assert.Equal(100, layer.AnchoredPosition.X, 0);
    }

    [Fact]
    public void Backgrounds_follow_the_camera_by_a_share_or_within_a_range()
    {
        Scenes.Active.Add(new Node("Camera").With(new Camera { Size = 5 }));
        Templates.Register(typeof(GameRoot).Assembly);
        Templates.Get(nameof(GesturesManager)).Clone();
        var camera = Camera.Main!.Node.Add(new CameraController { CameraVisibleRect = new RectF(-50, -50, 100, 100) });
        var far = Node.Spawn("Far").Add(new ParallaxFix { Mul = new Vector3(0.5f, 0, 4) });
        var ranged = Node.Spawn("Ranged").Add(
            new RelativeParallax { Camera = camera, MinValue = new(1, 1), MaxValue = new(3, 5), CameraMinY = 0, CameraMaxY = 20 });

        _engine.Run(seconds: 0.1f);
        var start = far.Node.Position.XY();
        camera.MoveCameraToPositionImmediately(new Vector2(0, 20));
        _engine.Step(2);

        // The camera goes up to 20, and the share of 0.5 makes the far node follow by 10. The 4 in
        // Mul.Z times the camera size of 5 gives the field of view of 20.
        Assert.Equal(new Vector2(0, 10), far.Node.Position.XY() - start);
        Assert.Equal(20, far.FieldOfView);
        // Camera X 0 is midway between -50 and 50, which gives 2, midway between 1 and 3. Camera Y
        // 20 is the top of its range, which gives the largest Y, 5.
        Assert.True(Vector2.Distance(new Vector2(2, 5), ranged.Node.Position.XY()) < 0.001f);
    }

    [Fact]
    public void The_girl_greets_then_talks_and_never_plays_her_last_clip()
    {
        var girl = Player("0", "1", "2", "3", "4", "5");
        List<string> played = [];
        girl.Node.Add(new GirlSpeak { Girl = girl });

        // Runs until forty clip starts are noted. The entries are compared and not the names, so a
        // clip that starts again is noted again, as the three 0s in a row need.
        for (ClipEntry? last = null; played.Count < 40; _engine.Step())
        {
            if (girl.Current != last)
                played.Add((last = girl.Current)!.Name);
        }

        Assert.Equal(["4", "0", "0", "0"], played[..4]);
        Assert.Equal(["0", "1", "2", "3", "4"], played.Distinct().Order());
    }

    [Fact]
    public void Props_turn_blink_follow_and_report_by_themselves()
    {
        Templates.Register("Pot", () => new Node("Pot"));
        var coin = Node.Spawn("Coin").With(new Rotate(), new RandomView { Items = ["Pot"] });
        var fan = Node.Spawn("Fan").With(new RotateAnimation());
        var screen = Node.Spawn("Screen").With(new CanvasGroup { Alpha = 0 }, new TvBlinj { Duration = 4 });
        var follower = new Image().Also(new TransformAttacher { Target = fan });
        var vane = Player("turn").Node.With(new StateMachine(), new WindVaneController());
        var relay = Node.Spawn("Relay").Add<ManagedAnimation>();
        var ends = 0;
        // The follower is built by hand and not spawned, so it has to be put into the scene to be
        // updated.
        Scenes.Active.Add(follower.Node);
        relay.OnAnimationEnd.Add(() => ends++);
        relay.Node.Add(new ClipPlayer { Rig = new RigBuilder().Clip("once", 1, clip => clip.EventAtEnd("AnimationEnd")).Build() })
            .Play("once");
        fan.Position = new Vector3(3, 4, 0);

        _engine.Run(seconds: 5.4f);
        Assert.Equal(-1, coin.LocalScale.X, 2);
        Assert.Equal("Pot(Clone)", Assert.Single(coin.Children).Name);
        // -1080 degrees are three whole turns, so the fan must be back at its starting angle.
        Assert.Equal(0, Maths.DeltaAngle(fan.LocalRotation, -1080), 0);
        // The blink starts over every 4 seconds: 5.4 is 1.4 into the second round, and 1.4 / 4 is
        // 0.35.
        Assert.Equal(0.35f, screen.Require<CanvasGroup>().Alpha, 0.02f);
        Assert.NotEqual(0, vane.Require<StateMachine>().GetFloat(WindVaneController.SPEED_PARAM));
        Assert.Equal((1, fan.Position), (ends, follower.Node.Position));

        fan.Active = false;
        _engine.Step();
        Assert.False(follower.Enabled);
    }

    /// <summary>
    /// Aggregate threads one builder through all the names, so the rig has the clips in the order
    /// given.
    /// </summary>
    private static ClipPlayer Player(params string[] clips) =>
        Node.Spawn("Figure").Add(new ClipPlayer { Rig = clips.Aggregate(new RigBuilder(), (rig, clip) => rig.Clip(clip, 1)).Build() });
}
