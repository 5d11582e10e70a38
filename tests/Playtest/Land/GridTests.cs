/*
 * Checks coordinate helpers, scenery depth, the plain camera and a threaded job on a bare headless
 * engine. xUnit makes a new instance of the class for each test, so each gets an engine of its
 * own, which Dispose ends. Frames advance through Step and Run, and input goes in through Send.
 */
namespace Hollowmere.Playtests.Land;

/// <summary>The map's small helpers, without a game.</summary>
public sealed class GridTests : IDisposable
{
    private readonly HeadlessPlatform _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Pairs of neighbouring cells pin the ends of a zone: at y 9, x 29 is still inside and x 30 is
    /// not.
    /// </summary>
    [Theory]
    [InlineData(89, 5, true)]
    [InlineData(29, 9, true)]
    [InlineData(30, 9, false)]
    [InlineData(136, 46, true)]
    [InlineData(137, 46, false)]
    [InlineData(41, 113, true)]
    [InlineData(42, 113, false)]
    public void Excluded_zones_include_their_ends(int x, int y, bool excluded) =>
        Assert.Equal(excluded, ExcludedMapZones.Contains(new Point(x, y)));

    [Fact]
    public void Scenery_lies_deeper_the_higher_it_stands()
    {
        // The numbers fit x - y = 1 across, (x + y) / 2 = 1.5 up, and a quarter of that height,
        // 0.375, as depth.
        Assert.Equal(new Vector3(1, 1.5f, 0.375f), Isometric.twoDToIso(2, 1));
        Assert.Equal(new Vector2(2, 1), Isometric.isoTo2D(1, 1.5f));

        Node.Spawn("Camera").Add(new Camera { Size = 5 });
        var tree = Node.Spawn("Tree").With(new IsometricTransform { UseUpdater = true }, new SpriteRenderer { Sprite = Sprite.White });
        var extent = tree.Add<IsoTransform>();
        Assert.True(extent.IsVisible);

        _engine.Step(2);
        // At height 10 the bounds run from 9.5 to 10.5, out of view for a camera of size 5.
        tree.Position = new Vector3(0, 10, 0);
        _engine.Step();
        Assert.Equal(10.5f, tree.Position.Z, 4);
        Assert.Equal(new RectF(-0.5f, 9.5f, 1, 1), extent.Bounds);
        Assert.False(extent.IsVisible);
    }

    [Fact]
    public void The_plain_camera_steers_by_keys_within_its_limits_and_zooms_by_two_fingers()
    {
        var camera = Node.Spawn("Camera").Add(new Camera { Size = 4 });
        var steering = camera.Node.Add(
            new CameraControllerOld { Limits = new RectF(-20, -20, 40, 40), MovingSpeed = 1, ZoomMin = 1, ZoomMax = 8 });

        _engine.Send(InputEvent.KeyDown(Key.Right));
        _engine.Run(seconds: 1);
        Assert.Equal(10.4f, camera.Node.Position.X, 3);

        // The key is let go first, so that steering does not go on during the zoom.
        _engine.Send(InputEvent.KeyUp(Key.Right));
        steering.Touches.AddRange([new Vector2(900, 540), new Vector2(1000, 540)]);
        // These steps let the controller see the fingers 100 apart before one moves. At 200 apart
        // the distance has doubled, so the size halves from 4 to 2, within the zoom limits.
        _engine.Step(3);
        steering.Touches[1] = new Vector2(1100, 540);
        _engine.Step();
        Assert.Equal(2, camera.Size);
    }

    [Fact]
    public void A_threaded_job_is_done_only_after_it_has_run()
    {
        var job = new FreePointFinderJob();
        Assert.False(job.Update());

        job.Start();
        // Update serves as the condition itself and is polled until it reports the end.
        SpinWait.SpinUntil(job.Update);
        Assert.True(job.IsDone);
    }
}
