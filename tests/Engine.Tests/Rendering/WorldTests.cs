/*
 * Checks what is drawn in the world, in which order, and which colliders are found there. The
 * tests place nodes at telling positions and read the order back through DrawnCentres, which turns
 * the drawn vertices into world positions. They share the camera made in the constructor, so all
 * positions are judged against its view. Changes made after a first draw check that culling
 * follows them.
 */
using System.Numerics;

namespace Kelvane.Engine.Tests;

public sealed class WorldTests : EngineTest
{
    private readonly Camera _camera;

    // 100 pixels to the unit, with the origin at (960, 540).
    public WorldTests() => _camera = Node.Spawn("Camera").Add(new Camera { Size = 5.4f });

    [Fact]
    public void Renderers_are_drawn_by_layer_then_order_then_from_far_to_near()
    {
        SortingLayers.Define("Ground", SortingLayers.Default, "Over");
        // Each X is the place its renderer should have in the drawing order, and they are made in
        // reverse, so the order of creation cannot give the right answer. An unknown layer counts
        // as the default one: Z 3 is drawn before -1 and -2 there, after the order of -1.
        Show(x: 6, z: 100).SortingLayer = "Over";
        Show(x: 5, z: 50).SortingOrder = 1;
        Show(x: 4, z: -2);
        Show(x: 3, z: -1);
        Show(x: 2, z: 3).SortingLayer = "Unknown";
        Show(x: 1, z: -50).SortingOrder = -1;
        Show(x: 0, z: -100).SortingLayer = "Ground";

        Assert.Equal([0, 1, 2, 3, 4, 5, 6], DrawnCentres().Select(centre => centre.X));
        Assert.Equal(1, Platform.Draw().DrawCalls);
    }

    [Fact]
    public void Culling_keeps_up_with_parents_switches_sprites_and_masks()
    {
        // The view reaches 9.6 units to each side, so the renderers at 50 and 12 start out of
        // sight.
        var (child, hidden, grown, masked) = (Show(x: 50), Show(x: 1), Show(x: 12), Show(x: 2));
        var parent = Node.Spawn("Parent");
        child.Node.SetParent(parent);
        Assert.Equal([1, 2], DrawnCentres().Select(centre => centre.X));

        // Moving the parent brings the child to 50 - 50 = 0. The larger sprite reaches into view
        // from 12, and the camera no longer shows layer 3.
        parent.LocalPosition = new Vector3(-50, 0, 0);
        hidden.Enabled = false;
        grown.Sprite = new Sprite(Texture.White) { PixelsPerUnit = 0.1f };
        masked.Node.Layer = 3;
        _camera.LayerMask = ~(1 << 3);

        Assert.Equal([0, 12], DrawnCentres().Select(centre => centre.X));
        Assert.Equal((true, false), (child.IsVisible, masked.IsVisible));
    }

    [Fact]
    public void A_tile_layer_draws_what_is_in_view_by_depth()
    {
        var layer = Node.Spawn("Tiles").Add(new TileLayer { CellSize = Vector2.One });
        for (var x = -100; x < 100; x++)
            layer.SetTile(x, -1, depth: 5, Sprite.White);
        // Set last but drawn first, because its depth of 0 comes before the row's 5.
        layer.SetTile(3, 2, depth: 0, Sprite.White);
        layer.ClearCell(0, -1);

        // A tile at 10 starts at 9.5, just inside the view's edge at 9.6, so 21 tiles from -10 to
        // 10 are seen, less the cleared one.
        Vector2[] row = [.. Enumerable.Range(-10, 21).Where(x => x != 0).Select(x => new Vector2(x, -1))];
        Assert.Equal([new Vector2(3, 2), .. row], DrawnCentres());
    }

    [Fact]
    public void A_line_is_drawn_in_the_world_wherever_its_node_is()
    {
        // Were the points relative to this node, the line would lie 500 units away and out of
        // view. Each of its two segments is one quad, with its centre at 1 and 3.
        var line = Scenes.Active.Add(new Node { LocalPosition = new(500, 0, 0) }).Add<LineRenderer>();
        line.SetPoints([new Vector2(0, 0), new Vector2(2, 0), new Vector2(4, 0)]);

        Assert.Equal([new Vector2(1, 0), new Vector2(3, 0)], DrawnCentres());
    }

    [Fact]
    public void A_stopped_effect_lives_until_its_childrens_last_particle_dies()
    {
        var effect = Node.Spawn("Smoke").Add(new ParticleEffect { Style = new() { Rate = 10, Loops = true, Lifetime = 0.5f } });
        Node.Spawn("Sparks", effect.Node)
            .Add(new ParticleEffect { Style = new() { Burst = 3, Duration = 5, Lifetime = 3, LeavesTrail = true } });
        Platform.Run(2);
        // 10 particles a second that live for 0.5 seconds settle at about 5.
        Assert.InRange(effect.Count, 4, 5);

        effect.Stop();
        // The particles already born must stay at the origin when the node moves away.
        effect.Node.Position = new Vector3(100, 0, 0);
        // At 2.75 seconds the parent's last particle, born by 2.0, is gone, while the child's
        // burst of three lives until 3. After the next 0.5 seconds that is over too, and HasLife
        // turns false.
        Platform.Run(0.75f);
        Assert.True(effect.HasLife);
        Assert.Equal([Vector2.Zero, Vector2.Zero, Vector2.Zero], DrawnCentres());

        Platform.Run(0.5f);
        Assert.False(effect.HasLife);
    }

    [Fact]
    public void An_effect_on_a_canvas_is_drawn_there_alone()
    {
        var effect = new ParticleEffect { Style = new() { Burst = 2, Size = 10 } };
        var canvas = Scenes.Active.Add(
            new UiNode("Canvas", new UiNode("Sparks").With(effect, new ParticleImage())).With(new Canvas()));
        // Moves the world's view to the middle of the canvas in pixels, where a second drawing in
        // the world would show up as more than 2 quads.
        _camera.Node.Position = new Vector3(960, 540, 0);
        Platform.Step();
        Assert.Equal(2, Platform.Draw().QuadCount);

        canvas.Add(new CanvasGroup { Alpha = 0 });
        Assert.Equal(0, Platform.Draw().QuadCount);
    }

    [Fact]
    public void Colliders_follow_their_nodes_and_the_nearest_comes_first()
    {
        var far = Scenes.Active.Add(new Node { LocalPosition = new(0, 0, 5) }).Add(new CircleCollider { Radius = 3 });
        // The mirrored triangle covers X from -2 to 0, so it holds (-1.5, 1) but not (1.5, 1). It
        // comes before the circle, which lies at Z 5.
        var mirrored = Scenes.Active.Add(new Node { LocalScale = new(-1, 1), Layer = 2 })
            .Add(new PolygonCollider { Points = [new(0, 0), new(2, 0), new(2, 2)] });
        var box = Scenes.Active.Add(new Node { LocalPosition = new(10, 0, 0) }).Add(new BoxCollider { Size = new(2) });

        Assert.Equal([mirrored, far], Colliders.AllAt(new Vector2(-1.5f, 1)));
        Assert.Same(far, Colliders.At(new Vector2(1.5f, 1)));
        Assert.Same(far, Colliders.At(new Vector2(-1.5f, 1), layerMask: 1));
        // The box spans 9 to 11, so the ray from 5 travels 4. The ray back from 10 ignores the box
        // it starts in and meets the circle's edge at 3 after 7.
        Assert.Equal(4, Colliders.Raycast(new Vector2(5, 0), Vector2.UnitX, 20)!.Value.Distance, 3);
        Assert.Equal(7, Colliders.Raycast(new Vector2(10, 0), -Vector2.UnitX, 20, ignore: box.Node)!.Value.Distance, 3);

        box.Node.Active = false;
        Assert.Null(Colliders.Raycast(new Vector2(5, 0), Vector2.UnitX, 20));
    }

    [Fact]
    public void A_frame_in_which_things_only_move_allocates_nothing()
    {
        var walker = Show(x: 0).Node.With(new IsoBox(), new AudioSource { Clip = new([0], 1), Loop = true, PlayOnEnable = true });
        Node.Spawn("House").Add(new IsoBox());
        Node.Spawn("Tiles").Add<TileLayer>().SetTile(0, 0, 0, Sprite.White);

        long BytesOfFrame()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            walker.LocalPosition += new Vector3(0.1f, 0, 0);
            Platform.Step();
            Platform.Draw();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Just the last of ten frames must be free of allocation; the earlier ones may fill caches
        // and buffers.
        Assert.Equal(0, Enumerable.Range(0, 10).Select(_ => BytesOfFrame()).ToArray()[^1]);
    }

    private static SpriteRenderer Show(float x, float z = 0) =>
        Scenes.Active.Add(new Node { LocalPosition = new(x, 0, z) }).Add(new SpriteRenderer { Sprite = Sprite.White });

    /// <summary>
    /// Takes the vertices in fours, one quad each. Corners 0 and 2 lie opposite each other, so
    /// their midpoint is the centre, rounded to hundredths to hide float error.
    /// </summary>
    private Vector2[] DrawnCentres() =>
    [
        .. Platform.Draw().Vertices.ToArray().Chunk(4)
            .Select(quad => _camera.ScreenToWorld((quad[0].Position + quad[2].Position) / 2).XY())
            .Select(centre => Vector2.Round(centre * 100) / 100),
    ];
}
