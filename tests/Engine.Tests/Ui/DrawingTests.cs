/*
 * Checks what the interface draws by reading back the vertices of a frame. DrawnQuads cuts them
 * into groups of four, and Bounds and Area reduce a quad to numbers that can be compared with a
 * rectangle worked out by hand. Most items are aligned to the bottom left, so their expected
 * rectangles start at the origin. The order of the quads is the order of drawing, and tests of
 * sorting rely on it.
 */
using System.Numerics;

namespace Kelvane.Engine.Tests;

public sealed class DrawingTests : CanvasTest
{
    [Theory]
    [InlineData(FillDirection.Right, 0.25f, 0, 0, 25, 100)]
    [InlineData(FillDirection.Down, 0.25f, 0, 75, 100, 25)]
    [InlineData(FillDirection.Clockwise, 0.25f, 50, 50, 50, 50)]
    [InlineData(FillDirection.Anticlockwise, 0.5f, 0, 0, 50, 100)]
    [InlineData(FillDirection.Clockwise, 0.875f, 0, 0, 100, 100)]
    public void A_filled_image_covers_its_share(FillDirection direction, float amount, float x, float y, float width, float height)
    {
        Show(new Image(Sprite.White) { FillDirection = direction, FillAmount = amount }.At(Align.BottomLeft));

        // Leaves out quads that have collapsed to almost nothing, which would otherwise widen the
        // bounds.
        var quads = DrawnQuads().Where(quad => Area(quad) > 0.1f).ToList();

        // Area and bounds are both needed: a clockwise fill of 0.875 covers 8750 of 10000 square
        // pixels, yet its bounds are the full 100 x 100.
        Assert.Equal(amount * 100 * 100, quads.Sum(Area), 1f);
        AssertNear(new RectF(x, y, width, height), quads.Select(Bounds).Aggregate((a, b) => a.Union(b)));
    }

    [Fact]
    public void Nine_slices_keep_their_corners_and_allow_for_trimming()
    {
        // With 4 trimmed off the left, the 56 x 60 texture stands for a sprite of 60 x 60, and the
        // border of 20 is measured on that full size.
        var sprite = new Sprite(new Texture(56, 60)) { Border = new Insets(20), Trim = new Insets(4, 0, 0, 0) };
        Show(new Image(sprite).Sized(300, 100).At(Align.BottomLeft));

        var quads = DrawnQuads();

        Assert.Equal(9, quads.Length);
        // The corner keeps its 20 x 20 but its picture begins after the trimmed 4, leaving 16 in
        // width. The middle gets 300 - 40 by 100 - 40.
        AssertNear(new RectF(4, 0, 16, 20), Bounds(quads[0]));
        AssertNear(new RectF(20, 20, 260, 60), Bounds(quads[4]));
        Assert.Equal(new Vector2(0, 1), quads[0][0].Uv);
    }

    [Fact]
    public void A_raw_image_is_blank_until_its_texture_comes_and_then_shows_the_chosen_part()
    {
        var image = Show(new RawImage { Uv = new RectF(0.5f, 0, 0.5f, 1), Alpha = 0.5f }.Sized(200, 100).At(Align.BottomLeft));
        Assert.Empty(DrawnQuads());

        image.Texture = new Texture(8, 8);

        var quad = Assert.Single(DrawnQuads());
        AssertNear(new RectF(0, 0, 200, 100), Bounds(quad));
        // The chosen part starts halfway across the texture, so the left edge has u = 0.5. The
        // bottom edge has v = 1, as v grows downwards.
        Assert.Equal(new Vector2(0.5f, 1), quad.Single(corner => corner.Position == Vector2.Zero).Uv);
        // The alpha is the top byte of the colour, and 0.5 x 255 = 127.5 is rounded up to 128.
        Assert.Equal(128u, quad[0].Color >> 24);
    }

    [Fact]
    public void An_inner_canvas_with_an_order_is_drawn_last_and_fades_with_its_ancestors()
    {
        var raised = Panel(10, 10).Also(new Canvas { SortingOrder = 5 });
        Show(new CanvasGroup { Alpha = 0.5f }.Holding(raised, Panel(20, 20), Panel(30, 30).Inactive()));

        var quads = DrawnQuads();

        // The raised panel comes first among the children but is drawn last for its order of 5.
        // The inactive panel of 30 gives no quad, and the group's alpha still reaches the inner
        // canvas.
        Assert.Equal([20, 10], quads.Select(quad => Bounds(quad).Width));
        Assert.All(quads, quad => Assert.Equal(128u, quad[0].Color >> 24));
    }

    [Fact]
    public void Particles_on_a_canvas_are_drawn_once_in_their_place_among_the_graphics()
    {
        Node.Spawn("Camera").Add(new Camera { Size = 5000 });
        Show(new ParticleEffect { Style = new ParticleStyle { Burst = 1, Size = 40 } }.Also(new ParticleImage()));
        Show(Panel(20, 20));

        // A particle drawn a second time, through the camera for instance, would add an entry to
        // this list.
        Assert.Equal([40, 20], DrawnQuads().Select(quad => Bounds(quad).Width));
    }

    [Fact]
    public void Figures_and_canvases_have_a_hundred_units_to_the_world_unit()
    {
        Sprites.Register(new SpriteAtlas("Cow", [new Sprite(new Texture(50, 30)) { Name = "Cow/Body" }]));
        var rig = new RigBuilder().Bone("body", "Cow/Body", x: 100).Build();
        Node.Spawn("Camera").Add(new Camera { Size = 2.7f });
        Node.Spawn("Cow").With(new ClipPlayer { Rig = rig }, new RigRenderer());
        var sign = Scenes.Active.Add(Panel(50, 30).InWorld(order: 1).Node);
        sign.Position = new Vector3(0, 1, 0);
        Show(new RigImage().Also(new ClipPlayer { Rig = rig }));

        var drawn = DrawnQuads().Select(Bounds).ToList();

        // A camera of size 2.7 shows 5.4 world units over 1080 px, which is 200 px to the world
        // unit and 2 px to a figure's unit. The body at x = 100 is therefore centred at 960 + 200
        // and measures 100 x 60. The sign one world unit up is centred at 540 + 200, and the
        // figure on the screen canvas keeps one pixel to the unit.
        AssertNear(new RectF(1110, 510, 100, 60), drawn[0]);
        AssertNear(new RectF(910, 710, 100, 60), drawn[1]);
        AssertNear(new RectF(1035, 525, 50, 30), drawn[2]);
        Assert.Same(sign, PointerRouter.Hit(drawn[1].Center));
    }

    [Fact]
    public void A_frame_of_resting_and_looping_interface_allocates_nothing()
    {
        var blinking = new RigBuilder().Loop("blink", 0.1f, clip => clip.Fade("", 1, 0, 1)).Build();
        var rows = Enumerable.Range(0, 20)
            .Select(i => new Button().Also(new Image(Sprite.White)).Holding(new Label($"<color=red>{i}")));
        Show(ScrollView.Around(new ColumnLayout().Holding([.. rows])).Sized(400, 600));
        Show(Panel().Also(new ClipPlayer { Rig = blinking }, new StateMachine(), new TapGesture(), new PinchGesture()));
        Tween.Sequence().Append(Show(Panel()).Node.ScaleTo(2, 0.1f)).Loops(Tween.Forever, yoyo: true);
        // A first run lets one-time allocations happen before the count is taken.
        PlayFrames();

        var before = GC.GetAllocatedBytesForCurrentThread();
        PlayFrames();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void PlayFrames()
        {
            for (var frame = 0; frame < 30; frame++)
            {
                Platform.Step();
                Platform.Draw();
            }
        }
    }

    private static RectF Bounds(Vertex[] quad) =>
        quad.Select(corner => new RectF(corner.Position, Vector2.Zero)).Aggregate((a, b) => a.Union(b));

    private static float Area(Vertex[] quad)
    {
        // Half the cross product of the diagonals. For 100 x 25 they are (100, 25) and (-100, 25),
        // giving 5000 / 2 = 2500. It also holds when two corners coincide and the quad is a
        // triangle.
        var (first, second) = (quad[2].Position - quad[0].Position, quad[3].Position - quad[1].Position);
        return MathF.Abs(first.X * second.Y - first.Y * second.X) / 2;
    }

    /// <summary>
    /// Relies on four consecutive vertices making up one quad.
    /// </summary>
    private Vertex[][] DrawnQuads() => [.. Platform.Draw().Vertices.ToArray().Chunk(4)];
}
