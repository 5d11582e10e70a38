/*
 * Checks layout components, cell geometry and small extension helpers with exact numbers, without
 * starting a game. Layout tests put a small tree on a canvas with OnCanvas, step the engine by
 * hand so that the layout can settle, and then read sizes and positions; the geometry and helper
 * tests mostly call their method directly. A new engine is made for each test and disposed after
 * it. Container, at the end, is the smallest array container that lets a test choose its element
 * count.
 */
using static Hollowmere.Playtests.Interface.Samples;

namespace Hollowmere.Playtests.Interface;

/// <summary>Layouts, geometry and small helpers, on a bare engine.</summary>
public sealed class LayoutTests : IDisposable
{
    private readonly HeadlessPlatform _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The parent is 1000 × 500 and the child 500 × 500, so the ratios are 2 and 1. Fitting takes
    /// the smaller and covering the larger. The child starts at (30, 30) to show that the scaler
    /// also centres it.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_scaler_fits_into_its_parent_or_covers_it(bool covers, float scale)
    {
        var mode = covers ? AspectRatioScaler.AspectMode.EnvelopeParent : AspectRatioScaler.AspectMode.FitInParent;
        var scaler = new AspectRatioScaler { Mode = mode }.Sized(500, 500).At(30, 30);

        OnCanvas(Kit.Area(1000, 500, scaler).Also(new SafeAreaCanvasScaler()));
        _engine.Step(2);

        Assert.Equal((new Vector2(scale), Vector2.Zero), (scaler.Node.LocalScale, scaler.UiNode.AnchoredPosition));
    }

    /// <summary>
    /// The expected x is key time × 100 − 50 and y is key value × 100 − 50. Two items use the first
    /// curve: the second key (2, 1) gives (150, 50). One or five use the second curve: its first
    /// key (0, 1) gives (−50, 50), while the fifth item lies two past the last key, at time 3 + 2 =
    /// 5 with the last value 0, which gives (450, −50).
    /// </summary>
    [Theory]
    [InlineData(2, 150, 50, 250)]
    [InlineData(1, -50, 50, 350)]
    [InlineData(5, 450, -50, 350)]
    public void A_curved_layout_takes_the_curve_for_its_count_and_goes_on_past_the_last_key(int count, float x, float y, float width)
    {
        var group = new CurvedLayoutGroup
        {
            Curves = [Curve.Linear((0, 0), (2, 1)), Curve.Linear((0, 1), (1, 2), (3, 0))],
            ElementSize = new Vector2(100),
        };
        // The inactive child comes first and must not count as an item, or the choice of curve and
        // the last position would both shift.
        OnCanvas(group.Fitted().Also(new LayoutGroupUpdater(), new LayoutGroupUpdaterAlways())
            .Holding(new UiNode().Inactive()).Holding([.. Enumerable.Range(0, count).Select(_ => new UiNode())]));
        _engine.Step(2);

        Assert.Equal((new Vector2(x, y), width), (((UiNode)group.Node.Children[^1]).AnchoredPosition, group.UiNode.Width));
    }

    [Fact]
    public void A_clamped_fitter_stops_at_its_limit()
    {
        // The content is 450 wide and the limit 300, so the width is cut while the height of 40
        // passes through.
        var row = OnCanvas(new RowLayout().Also(new ClampedContentSizeFitter { Max = 300 }).Holding(Kit.Area(450, 40)));
        _engine.Step();

        Assert.Equal(new Vector2(300, 40), row.UiNode.Size);
    }

    [Theory]
    [InlineData("Mail", false)]
    [InlineData("Приглашения и письма друзей", true)]
    public void A_tab_s_word_takes_its_own_width_up_to_the_room_of_the_tab(string word, bool isCut)
    {
        var tab = OnCanvas(Kit.Tab(Align.Left, word, width: 200));
        _engine.Step(2);

        var label = tab.Node.Children.OfType<UiNode>().SelectMany(row => Playtest.All<Label>(row)).First(each => each.Text == word);
        // The tab keeps 36 of its 200 for other things, which leaves 164 for the word.
        var room = 200 - 36;
        Assert.Equal(isCut ? room : label.Measure(word).X, label.UiNode.Width, 0.5f);
        // Guards the test data: the long word must really exceed the room and the short one must
        // not, or the width check above would prove little.
        Assert.Equal(isCut, label.Measure(word).X > room);
    }

    [Theory]
    [InlineData("Help")]
    [InlineData("Настройки")]
    [InlineData("Приглашения и письма друзей")]
    public void A_button_s_caption_keeps_clear_of_its_icon_however_long_it_is(string caption)
    {
        var button = OnCanvas(Kit.Button(caption, hue: Hue.Blue, width: 250, icon: "Icons/Settings"));
        _engine.Step(2);

        var label = button.Label;
        // Takes the left edge of the drawn text, not of the label's box, and brings it to world
        // space, where the icon's rectangle is measured too. The gap must be at least 8.
        var textLeft = label.Node.ToWorld(new Vector3(label.TextRect.X, 0, 0)).X;
        Assert.InRange(textLeft - button.Icon!.UiNode.WorldRect.XMax, 8, float.PositiveInfinity);
    }

    [Fact]
    public void A_container_grows_but_never_shrinks_and_its_add_box_keeps_to_the_end()
    {
        var addBox = new UIAddBox();
        var group = OnCanvas(new UIAdvancedHorizontalLayout().Holding(addBox));
        var container = new Container { LayoutGroup = group, ElementTemplate = new HitArea().Sized(10, 10) };

        // Growing to 5 creates five elements; going down to 2 only switches the last three off, so
        // they remain in Elements and among the children.
        foreach (var count in new[] { 3, 5, 2 })
        {
            container.Count = count;
            container.Init(null!);
        }

        // Needed after the elements are made, since the box was the group's first child. Five
        // elements take the indices 0 to 4, so the box belongs at 5, even with three of them off.
        addBox.UpdateSibling();
        _engine.Step();
        Assert.Equal([true, true, false, false, false], container.Elements.Select(element => element.Node.Active));
        Assert.Equal(5, addBox.Node.SiblingIndex);
    }

    [Fact]
    public void Cells_and_positions_convert_with_the_picking_offset()
    {
        var position = new Point(1, 0).Get3DPosition();

        Assert.Equal(new Vector3(1.28f, 0.64f, 0), position);
        // GetPoint takes 0.64 off both cell coordinates before it rounds, so (1, 0) becomes (0.36,
        // −0.64) and gives (0, −1); GetPoint2 gives the cell back unchanged. With an offset of
        // 0.5, as on the next line, (4.5, 7.5) becomes (3.86, 6.86) and rounds to (4, 7) again.
        Assert.Equal((new Point(0, -1), new Point(1, 0)), (position.GetPoint(), position.GetPoint2()));
        Assert.Equal(new Point(4, 7), new Point(4, 7).Get3DPosition(new Vector2(0.5f)).GetPoint());
        Assert.Equal(3.5f, new Point(2, 3).GetDepth(), 0.001f);
    }

    // The way below cuts a fiftieth of itself across the corner of (4, 7), between (4, 6) and (5, 7).
    [Fact]
    public void A_straight_way_passes_through_every_cell_that_it_clips_in_order_and_enters_each_at_its_edge()
    {
        // Adds the 0.64 that GetPoint takes off, so the numbers passed in are the ones that get
        // rounded: At(4.3, 6.31) lies in cell (4, 6).
        static Vector3 At(float x, float y) => new Point(0, 0).Get3DPosition(new Vector2(x + 0.64f, y + 0.64f));
        var (from, to) = (At(4.3f, 6.31f), At(4.8f, 6.81f));

        var cells = from.CellsAlong(to).ToList();

        Assert.Equal([new Point(4, 6), new Point(4, 7), new Point(5, 7)], cells.Select(each => each.Cell));
        Assert.Equal(0, Vector3.Distance(from, cells[0].Position), 0.0001f);
        // Y reaches 6.5 after 0.19 / 0.5 = 0.38 of the way and x reaches 4.5 after 0.2 / 0.5 =
        // 0.4, so (4, 7) is entered at 0.38 and left at 0.4.
        Assert.Equal(0, Vector3.Distance(Vector3.Lerp(from, to, 0.38f), cells[1].Position), 0.0001f);
        Assert.Equal([new Point(5, 7), new Point(4, 7), new Point(4, 6)], to.CellsAlong(from).Select(each => each.Cell));
        Assert.Equal([new Point(4, 6)], from.CellsAlong(from).Select(each => each.Cell));
    }

    // Both coordinates of the vertex below are halves, which round to the even cell: the place is of (2, 2) alone.
    [Fact]
    public void A_way_that_touches_a_cell_at_an_edge_or_a_vertex_alone_takes_it_in_where_the_place_rounds_to_it()
    {
        // 3.14 − 0.64 = 2.5 on both axes, the corner shared by (2, 2), (3, 2), (2, 3) and (3, 3).
        var vertex = new Point(0, 0).Get3DPosition(new Vector2(3.14f));
        var (east, north) = (new Vector3(0.5f, 0, 0), new Vector3(0, 0.5f, 0));
        Assert.Equal(new Point(2, 2), vertex.GetPoint());

        Assert.Equal([new Point(3, 2), new Point(2, 2), new Point(2, 3)], (vertex + east).CellsAlong(vertex - east).Select(each => each.Cell));
        Assert.Equal([new Point(3, 3), new Point(2, 2)], (vertex + north).CellsAlong(vertex).Select(each => each.Cell));
        Assert.Equal([new Point(2, 2), new Point(3, 3)], vertex.CellsAlong(vertex + north).Select(each => each.Cell));
        Assert.Equal(vertex, vertex.CellsAlong(vertex + north).First().Position);
    }

    [Fact]
    public void A_curve_runs_between_its_inner_points_and_stops_a_step_short()
    {
        Vector3[] points = [new(0, 0, 0), new(1, 0, 0), new(2, 0, 0), new(3, 0, 0)];

        // Four steps from the second point to the third are 0.25 apart and begin at 1; the end
        // point 2 is left out. A negative count gives an empty curve, not an exception.
        Assert.Equal([1, 1.25f, 1.5f, 1.75f], QuadraticBezier.BuildCurve(4, points).Select(point => point.X));
        Assert.Empty(QuadraticBezier.BuildCurve(-1, points));
    }

    /// <summary>
    /// At 1.2 the point is off screen and the element is held with its side on the edge: 1000 / 2 −
    /// 200 / 2 = 400. At 0.95 the point is still visible, so its own place stands, (0.95 − 0.5) ×
    /// 1000 = 450, although the element then sticks out.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 400)]
    [InlineData(0.95f, 450)]
    public void An_element_is_held_at_the_edge_only_once_its_point_is_off_screen(float viewportX, float expected)
    {
        var camera = Node.Spawn("Camera").Add<Camera>();
        var point = camera.ViewportToWorld(new Vector2(viewportX, 0.5f));

        var position = TransformUI.GetAnchoredPosition(point, Kit.Area(200, 50), Kit.Area(1000, 500), useScreenBoard: true);

        Assert.Equal(expected, position.X, 0.01f);
    }

    [Fact]
    public void A_screen_rectangle_counts_from_the_top()
    {
        var element = OnCanvas(Kit.Area(200, 100).At(Align.TopLeft, 10, -20));

        Assert.Equal(new RectF(10, 20, 200, 100), element.GetScreenRect());
        // The world rectangle counts from the bottom, 1080 − 20 − 100 = 960, and the factor 2
        // widens 200 to 400.
        Assert.Equal(new RectF(10, 960, 400, 100), element.GetWorldRect(new Vector2(2, 1)));
    }

    [Fact]
    public void The_safe_helpers_act_only_on_a_change()
    {
        var changes = 0;
        var group = new CanvasGroup { BlocksPointer = false };
        var label = new Label("a").Also(group);

        label.SafeSetText("a", () => changes++);
        label.SafeSetText(null, () => changes++);
        label.SafeSetText("", () => changes++);
        label.SafeSetText(null, () => changes++);
        label.SafeActive(true, () => changes++);
        label.SafeActive(false, () => changes++);
        ((Label?)null).SafeSetText("a", () => changes++);
        group.SafeShowCanvas();

        // Seven calls carry the callback and three of them count as a change. A null text leaves
        // the label with an empty string, and a null label is passed over without an exception.
        Assert.Equal((3, "", false), (changes, label.Text, group.BlocksPointer));
        Assert.Equal(["<color=#FF0000FF>a</color>", "", "#FF0000"],
            ["a".SetColorTag(Color.Red), "".SetColorTag("red"), Color.Red.ToHexString(true)]);
    }

    [Fact]
    public void A_grid_group_takes_an_element_in_and_leaves_it_on_after_a_rebuild()
    {
        var grid = OnCanvas(new UIAdvancedGridLayout().Sized(100, 100));
        var board = new InfoBoard().Sized(10, 10);

        grid.AddLayoutElement(board.Node);
        grid.RebuildLayout();

        Assert.Equal((grid.Node, true), (board.Node.Parent, board.Node.ActiveInScene));
    }

    [Fact]
    public void A_type_is_found_again_by_its_name_with_its_assembly()
    {
        // Type.GetType searches only the calling assembly and the core library unless the name
        // carries its assembly, so a bare full name would not do for types elsewhere.
        var name = typeof(PopupsData).GetFullNameWithAssembly();

        Assert.Empty(((PopupsData)Activator.CreateInstance(Type.GetType(name, throwOnError: true)!)!).Popups);
    }

    private sealed class Container : UIArraycontainer<HitArea>
    {
        public int Count { get; set; }

        protected override int GetElementsCount() => Count;
    }
}
