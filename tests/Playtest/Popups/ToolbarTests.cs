/*
 * Drives the toolbar and its tools with presses, moves and taps, and checks which tool is active,
 * where it lies and where the bar comes to rest. A test typically fills the shared bar, shows it
 * and steps twice, because a tool has no dependable pixel before that. A press only makes a tool
 * pre-active; dragging it away makes it active, and letting go raises Released, which DropsOf
 * records. Scroll positions run from 0 to 1, so the size of one slot's step depends on the number
 * of tools.
 */
namespace Hollowmere.Playtests.Popups;

public sealed class ToolbarTests
{
    private static readonly Vector2 Up = new(0, 1);

    [Fact]
    public void A_slowly_dragged_tool_leaves_the_bar_and_returns_after_one_drop()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var bar = Samples.ShowTools(game, "Bakery");
        var tool = bar.Tools[0];
        // The home pixel and the list of drops are both taken before the press, so that no release
        // is missed and the way back can be measured.
        var (home, drops) = (game.Reach(tool), DropsOf(tool));

        game.Press(home).Step(2);
        Assert.Same(tool, bar.PreActiveTool);
        Assert.Null(bar.ActiveTool);
        Assert.True(game.IsShown<ContractContent>());

        // Moves one pixel at a time, so no single move is large. The tool must become active by
        // its whole distance from the press, here 30 pixels.
        for (var pixels = 1; pixels <= 30; pixels++)
            game.Send(InputEvent.Move(home + Up * pixels));
        Assert.Same(tool, bar.ActiveTool);

        game.MoveTo(home + Up * 500).Step(3);
        Assert.Equal(0, Vector2.Distance(home + Up * 500, tool.Node.Position.XY()), tolerance: 1f);
        Assert.False(game.IsShown<Tooltip>());

        game.Release().Step(2);
        // One release must give exactly one drop, at the pointer's last place and not at the
        // tool's home.
        Assert.Equal([home + Up * 500], drops);
        Assert.Equal(0, Vector2.Distance(home, Playtest.PixelOf(tool)), tolerance: 1f);
        Assert.Null(bar.ActiveTool);
        // Dragging must not leave the camera frozen once the tool is back.
        Assert.False(game.Scene.CameraController.IsFreezed);
    }

    [Fact]
    public void Each_press_on_a_contract_tool_shows_one_tooltip_and_letting_go_takes_it()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var tool = Samples.ShowTools(game, "Bakery").Tools.OfType<ContractTool>().First(each => !each.IsLocked);
        var home = game.Reach(tool);

        // The second round would find two contents, or one left over, if the first release hadn't
        // cleaned up.
        for (var press = 0; press < 2; press++)
        {
            game.Press(home).Step(2);
            Assert.Single(Playtest.All<ContractContent>());
            game.Release().Step(2);
            Assert.False(game.IsShown<Tooltip>());
        }
    }

    [Fact]
    public void A_locked_tool_tells_its_level_and_stays_put_until_it_is_let_go()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var tool = Samples.ShowTools(game, "Bakery").Tools.OfType<ContractTool>().First(each => each.IsLocked);
        var (home, drops) = (Playtest.PixelOf(tool), DropsOf(tool));

        game.Press(home).Step(2);
        Assert.True(game.Shows($"Unlocks at level {tool.ContractProp.GetContractLevel()}"));
        game.MoveTo(home + Up * 400);
        // The pointer went 400 pixels up, but a locked tool may move by 20 at most.
        Assert.InRange(tool.Node.Position.Y - home.Y, 0, 20);
        Assert.Empty(drops);
        game.Release();

        // Released is raised for a locked tool too, at the pointer's place, so a drop alone
        // doesn't prove that the tool was usable.
        Assert.Equal([home + Up * 400], drops);
    }

    [Fact]
    public void A_tool_in_the_hand_outlives_the_bar_until_it_is_let_go()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var (bar, sickle) = (UIRoot.Instance.Toolbar, ToolsManager.Get("Sickle")!);
        bar.SetTools([sickle]);
        bar.Show();
        // The parts of the tuple are worked out from left to right, so the two steps are done
        // before the pixel is taken.
        var (home, drops) = (game.Step(2).Reach(sickle), DropsOf(sickle));
        game.Press(home).MoveTo(home + Up * 200);

        // Clearing with destroyActive off must spare the tool in the hand, though the bar is
        // hidden right after.
        bar.Clear(destroyActive: false);
        bar.Hide();
        // Forgets the drops made so far, so the count below covers only what happens after the bar
        // is gone.
        drops.Clear();
        game.Step(2).MoveTo(home + Up * 400);
        // The sickle is still held here, so it raises Released repeatedly as it moves, unlike the
        // contract tool above with its single drop.
        Assert.True(drops.Count > 1);

        game.Release().Step(2);
        Assert.False(sickle.IsAlive());
        Assert.False(bar.Node.Active);
    }

    [Fact]
    public void A_long_bar_scrolls_by_arrows_and_flicks_and_rests_on_whole_slots()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var bar = Samples.ShowTools(game, Samples.Field);
        Assert.Equal(80 + 5 * 140 + 4 * 12, bar.UiNode.Width);

        game.Tap("Right", within: bar).Wait(1);
        // One tap on the arrow moves the bar by three slots, not by one.
        Assert.Equal(3, bar.GetFirstElementIndex());
        game.Tap("Left", within: bar).Wait(1);
        Assert.Equal(0, bar.ScrollPosition, tolerance: 0.001f);

        var start = game.Reach(bar.Tools[4]);
        game.Press(start);
        // Eight moves of 50 pixels make a sideways drag of 400. It must scroll the bar and not
        // pick up the tool under the pointer, as an upward drag does.
        for (var step = 1; step <= 8; step++)
            game.Send(InputEvent.Move(start - new Vector2(step * 50, 0)));
        Assert.Null(bar.ActiveTool);
        game.Release().Wait(1);

        Assert.True(bar.GetFirstElementIndex() > 0);
        // At rest, the position must be a whole number of steps: with a step of 0.25, index 2
        // belongs to 0.5.
        Assert.Equal(bar.GetFirstElementIndex() * bar.GetScrollStep(), bar.ScrollPosition, tolerance: 0.001f);
    }

    /// <summary>
    /// Nine tools rest at multiples of 0.25. Let go at 0.4, the bar is 1.6 steps along and goes to
    /// step 2, which is 0.5; 0.3 is 1.2 steps and goes back to 0.25. The case of 0.125 is exactly
    /// half a step and must go up, where rounding halves to even would give 0.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.5f)]
    [InlineData(0.3f, 0.25f)]
    [InlineData(0.125f, 0.25f)]
    [InlineData(0.9f, 1f)]
    public void A_bar_let_go_between_slots_comes_to_rest_on_the_nearer_one(float letGo, float rest)
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var bar = UIRoot.Instance.Toolbar;
        bar.SetTools(Enumerable.Range(0, 9).Select(_ => ToolsManager.Get("Sickle")!));
        bar.Show();
        game.Step(2);

        // Sets the view between slots directly, and SetPosition then starts the glide to the
        // nearer one.
        bar.ScrollRect!.NormalizedX = letGo;
        bar.SetPosition();
        game.Wait(0.5f);

        Assert.Equal(rest, bar.ScrollPosition, tolerance: 0.001f);
    }

    [Fact]
    public void A_bar_scrolled_up_may_pass_its_slot_by_a_frame_and_comes_back_to_it_while_one_scrolled_down_never_does()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var bar = UIRoot.Instance.Toolbar;
        // Eight tools make one step a third of the way, against a quarter with nine.
        bar.SetTools(Enumerable.Range(0, 8).Select(_ => ToolsManager.Get("Sickle")!));
        bar.Show();
        game.Step(2);

        // Starts a scroll and records the position after each of 60 frames. A look at the end
        // alone would miss an overshoot that lasts one frame.
        List<float> Glide(Action scroll)
        {
            scroll();
            var positions = new List<float>();
            for (var frame = 0; frame < 60; frame++)
            {
                game.Step();
                positions.Add(bar.ScrollPosition);
            }

            return positions;
        }

        var up = Glide(() => bar.ScrollForward(1));
        // The overshoot has to be real: the bar must pass 0.333 by more than 0.005, so some frame
        // lies above about 0.338.
        Assert.True(up.Max() > 1 / 3f + 0.005f, $"went no further than {up.Max()}");
        Assert.Equal(1 / 3f, up[^1], tolerance: 0.001f);

        var down = Glide(() => bar.ScrollBackward(1));
        // On the way back to 0 the bar may not go past the edge; the 0.001 only allows for
        // rounding.
        Assert.True(down.Min() > -0.001f, $"went down to {down.Min()}");
        Assert.Equal(0, down[^1], tolerance: 0.001f);
    }

    [Fact]
    public void A_bar_that_is_refilled_and_scrolled_in_one_frame_stays_shown_and_scrolled()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var bar = Samples.ShowTools(game, "Bakery");

        // No step is taken between hiding, refilling, showing and scrolling, so nothing left over
        // from Hide or from the old tools may take effect later. The wait afterwards gives it time
        // to show.
        bar.Hide();
        bar.SetTools(Enumerable.Range(0, 9).Select(_ => ToolsManager.Get("Sickle")!));
        bar.Show();
        bar.ScrollForward(2, imediatelly: true);
        game.Wait(0.3f);

        Assert.True(bar.Node.Active);
        // Two slots forward among nine tools is 2 * 0.25.
        Assert.Equal(0.5f, bar.ScrollPosition, tolerance: 0.001f);
    }

    [Fact]
    public void Choosing_a_road_cancels_the_last_and_a_locked_one_is_not_chosen()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        // Sorted by the level they need, the first two roads serve as open ones and the last as
        // the locked one.
        var byLevel = game.Config.RoadTiles.Values.OrderBy(road => road.Requirements.GetRequiredLevel()).ToList();
        RoadTool[] tools = [ToolFor(byLevel[0]), ToolFor(byLevel[1]), ToolFor(byLevel[^1])];
        var bar = UIRoot.Instance.Toolbar;
        bar.SetTools(tools);
        bar.Show();

        game.Step(2).Tap(tools[0]);
        var (slot, spot) = (bar.ToolsTransforms[0], Playtest.PixelOf(tools[0]));
        Assert.Same(tools[0], bar.ActiveTool);
        // Choosing a road takes it out of its slot in the bar; when another is chosen, it must be
        // put back under the same slot.
        Assert.NotSame(slot, tools[0].Node.Parent);
        Assert.Equal(0, Vector2.Distance(spot, Playtest.PixelOf(tools[0])), tolerance: 1f);

        game.Tap(tools[1]);
        Assert.Equal([false, true, false], tools.Select(tool => tool.Node.Require<SelectedToolBehaviour>().Indicator.Active));
        Assert.Same(slot, tools[0].Node.Parent);
        Assert.Same(tools[1], bar.ActiveTool);

        var drops = DropsOf(tools[2]);
        game.Tap(tools[2]);
        Assert.True(tools[2].LevelLockObject.Active);
        // Tapping the locked road still cancels the road chosen before, so no tool is active
        // afterwards.
        Assert.Null(bar.ActiveTool);
        Assert.Empty(drops);

        static RoadTool ToolFor(RoadTile road)
        {
            var tool = (RoadTool)ToolsManager.Get(road.GetId())!;
            tool.Road = road;
            return tool;
        }
    }

    [Fact]
    public void Counted_tools_follow_the_stock_and_a_scheme_tells_its_price()
    {
        using var game = Playtest.Start(Towns.AfterTutorial.With(town => town.Utils.AddProduct(Towns.Product("Cookie"), 7)));
        var product = Templates.Get<ProductTool>(ToolTemplates.ProductTool).Clone();
        product.Product = game.Product("Cookie");
        // The tool shows the stock less what is already used: 7 cookies with 2 used gives 5.
        product.UsedCount = 2;
        var schema = game.Config.Buildings.Values.OfType<LaboratoryBuildingProp>().First().Schemas[0];
        var scheme = ToolsManager.Get(schema)!;
        scheme.Schema = schema;
        UIRoot.Instance.Toolbar.SetTools([product, scheme]);
        UIRoot.Instance.Toolbar.Show();

        game.Press(game.Step(2).Reach(scheme)).Step(2);
        Assert.Equal(["5"], game.VisibleTexts(product));
        Assert.False(scheme.Available);
        Assert.NotEmpty(Playtest.All<PriceElement>(game.WaitFor<SchemaContent>()));

        // The content first shows prices because the scheme isn't available. Given a count of 2,
        // it must drop them and tell how many are ready.
        game.WaitFor<SchemaContent>().Apply(2);
        Assert.Empty(Playtest.All<PriceElement>());
        Assert.True(game.Shows("Ready to use: 2"));
    }

    [Fact]
    public void A_processing_tool_waits_for_its_contract_and_then_grows_into_view()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var contract = game.Config.ProductionContracts.First(each => each.Name == "Iron Ingot");
        var tool = ToolsManager.GetProcessingFactoryTool(game.Config.Contract2Building[contract].Id, contract.Id)!;
        tool.Timer = Kit.Body();
        // A full second without a contract must leave the icon at zero scale, so it is the
        // contract set below, and not time, that starts the growth.
        game.Wait(1);
        Assert.Equal(Vector2.Zero, tool.IconRect.LocalScale);

        tool.ContractProp = contract;
        game.Wait(1.5f);

        Assert.Equal(Vector2.One, tool.IconRect.LocalScale);
        Assert.Equal(TextUtils.SecondsToString(contract.Time, 2), tool.Timer.Text);
    }

    [Fact]
    public void A_click_on_a_button_tool_is_a_whole_use()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var tool = Kit.Clickable(Kit.Card(100, 100)).Also(new ButtonToolBehaviour()).Node.Add<Tool>();
        // The three listeners write to one list, so the check covers the order as well as the
        // number: a use ends with canceled, after released.
        List<string> events = [];
        tool.PreSelected.Add((_, _) => events.Add("pressed"));
        tool.Released.Add((_, _) => events.Add("released"));
        tool.Canceled.Add((_, _) => events.Add("canceled"));
        UIRoot.Instance.Root.AddChild(tool.Node);

        game.Step(2).Tap(tool);

        Assert.Equal(["pressed", "released", "canceled"], events);
    }

    [Fact]
    public void The_cursor_carries_one_part_and_leaves_the_other()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var (cursor, carried, left) = (UICursor.Create(), Kit.Area(10, 10), Kit.Area(10, 10).At(100, 100));
        UIRoot.Instance.Root.Holding(cursor, carried, left);
        var before = left.Position;

        cursor.Activate(new Vector3(50, 50, 0), carried, left);
        cursor.Drag(new PointerEvent { Position = new(300, 200) });

        // The carried part goes to the pointer itself; the place given to Activate adds no offset,
        // or it would land 50 away in each direction.
        Assert.Equal(0, Vector3.Distance(new(300, 200, 0), carried.Position), tolerance: 0.1f);
        Assert.Equal(0, Vector3.Distance(before, left.Position), tolerance: 0.1f);
    }

    [Fact]
    public void An_upright_list_jumps_to_a_child()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var column = Kit.Column(0, [.. Enumerable.Range(0, 5).Select(_ => Kit.Card(100, 100))]);
        var view = ScrollView.Around(column).Sized(100, 200);
        // This bar is made by hand around its own column, apart from the shared one, because the
        // list has to be upright.
        var bar =
            new Toolbar { Container = column, ScrollRect = view, ToolContainerPrefab = Kit.Area(100, 100), IsHorizontal = false };
        UIRoot.Instance.Root.Holding(Kit.Area(100, 200, view).Add(bar));
        view.Vertical = true;

        bar.ScrollForwardVertical(3);
        game.Step(6);

        // The expected 0.25 agrees with 1 - 3 / 4: child 3 of the indexes 0 to 4, counted from the
        // end where the position is 1.
        Assert.Equal(0.25f, view.NormalizedY, tolerance: 0.001f);
    }

    [Fact]
    public void An_unknown_tool_is_logged_and_gives_none()
    {
        // The errors are announced before the lookups that cause them. The second names both ids
        // of the failed lookup, 1 and -5.
        using var game = Playtest.Start(Towns.AfterTutorial).ExpectError("tool asset not found [Spade]")
            .ExpectError("not found [1][-5]");

        Assert.Null(ToolsManager.Get("Spade"));
        Assert.Null(ToolsManager.GetContractTool(1, -5));
    }

    /// <summary>
    /// Returns the live list that the listener goes on filling, so it must be asked for before the
    /// release of interest, and a caller may clear it to count afresh.
    /// </summary>
    private static List<Vector2> DropsOf(Tool tool)
    {
        List<Vector2> drops = [];
        tool.Released.Add((_, args) => drops.Add(args.ScreenPosition));
        return drops;
    }
}
