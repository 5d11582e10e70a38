/*
 * Checks what happens while a building is carried and after the move is accepted, called off, sold
 * or stored, and how fences join their neighbours meanwhile. Most tests lift a building, tap the
 * cell where its ghost should stand, press a button of the mover window and wait until that window
 * is gone. Only then do they compare the view, the player's town and, where it matters, the
 * server's copy. In the fence tests a fence draws its link only towards the next cell in x (Right)
 * or in y (Left), so of two neighbours just the one with the lower coordinate changes its side.
 */
using System.Reflection;
using FenceSide = Hollowmere.Client.World.Buildings.Fences.FenceUpgradeData.FenceSide;

namespace Hollowmere.Playtests.TownBuildings;

public sealed class MovingTests
{
    [Fact]
    public void A_held_building_is_lifted_and_follows_the_pointer_onto_its_own_cells()
    {
        using var game = Playtest.Start(FirstTown.Rich.With(town => town.Add("Gazebo", 28, 53)));
        var gazebo = game.Building("Gazebo");

        // The press is not released here: holding it is what lifts the building, and the same
        // press then drags it.
        game.Press(game.Reach(gazebo)).Wait(0.6f);
        Assert.True(UIRoot.Instance.Arrow.IsShown);
        // The gazebo covers two cells by two, so one cell further on it still overlaps two cells
        // of its own. These must not count as refused.
        game.WaitUntil(game.IsShown<BuildingMoverWindow>).MoveTo(game.Reach(new Point(27, 53))).Release();
        Assert.Equal(0, game.Builder.RefusedCells);
        game.Tap("Accept").WaitUntilGone<BuildingMoverWindow>();

        Assert.True(game.Heard("click_set"));
        Assert.False(UIRoot.Instance.Arrow.IsShown);
        Assert.Equal(new Point(27, 53).Get3DPosition().XY(), game.ViewOf(gazebo).Node.Position.XY());
        Assert.Equal("Gazebo", game.ServerProfile.City.Buildings[new Point(27, 53)]?.Prop.Name);
    }

    [Fact]
    public void A_refused_move_shows_red_under_the_cells_that_the_building_leaves_too()
    {
        // The gazebo covers (26,51) to (27,52). Put on (27,52) it would reach to (28,53), where
        // the rose bed stands, and overlap its old place in (27,52): two refused cells.
        using var game = Playtest.Start(FirstTown.Rich.With(town =>
        {
            town.Add("Gazebo", 26, 51);
            town.Add("Rose Bed", 28, 53);
        }));
        game.Lift(game.Building("Gazebo"));

        // Its own old cell and the rose bed's cell are taken; only the move's own footprint is overlooked.
        game.Tap(new Point(27, 52));
        Assert.False(game.Builder.IsAvailable);
        Assert.Equal(2, game.Builder.RefusedCells);

        // Here it overlaps nothing but its own old cells (27,51) and (27,52), so the move is
        // allowed and no cell is red.
        game.Tap(new Point(27, 51));
        Assert.True(game.Builder.IsAvailable);
        Assert.Equal(0, game.Builder.RefusedCells);
    }

    [Fact]
    public void A_right_click_lifts_a_building_and_leaves_the_wheel_and_the_camera_free()
    {
        using var game = Playtest.Start(FirstTown.Rich);
        var bench = game.Building("Bench");
        // The size is read after the lift, so that only the scrolling below can account for a
        // change.
        var size = game.Wait(2).Lift(bench).CityView.MainCamera.Size;

        game.Scroll(Screen.Size / 2, 3).Wait(1).Drag(new Vector2(300, 500), new Vector2(500, 500));

        Assert.True(game.CityView.MainCamera.Size < size - 0.5f);
        // The drag must move the camera and not the carried building, whose target cell is still
        // the one it was lifted from.
        Assert.Equal(bench.Point, game.Builder.Point);
    }

    [Theory]
    [InlineData("Sell")]
    [InlineData("Store")]
    public void A_refused_sale_or_storing_closes_quietly_and_puts_the_view_back(string button)
    {
        using var game = Playtest.Start(FirstTown.Rich);
        var silo = game.Building("Silos");
        var errors = 0;
        EventMessenger.Instance.WorldError.Add((_, _) => errors++);
        // The silo is first carried to the lawn, so that its view has a place to come back from
        // when the server's rules refuse.
        var window = game.Lift(silo).Tap(FirstTown.Lawn).WaitFor<BuildingMoverWindow>();

        // The window offers only what the rules allow, so the button has to be brought out.
        window.Node.GetAllInChildren<KitButton>(includeInactive: true).Single(hidden => hidden.Node.Name == button).Node.Active = true;
        game.Tap(button).WaitUntilGone<BuildingMoverWindow>();

        // Quietly means neither a world error nor a popup; the building must also still stand in
        // the server's town.
        Assert.Equal(0, errors);
        Assert.False(PopupManager.Instance.IsShownAny());
        Assert.Equal(silo.Point.Get3DPosition().XY(), game.ViewOf(silo).Node.Position.XY());
        Assert.NotNull(game.ServerProfile.City.Buildings[silo.Point]);
    }

    [Fact]
    public void A_fresh_state_from_the_server_ends_a_move_and_rewrites_the_billboard()
    {
        using var game = Playtest.Start(FirstTown.Rich);
        // Changed on the client only and written on the billboard, so the old name can come back
        // only with the server's state.
        game.Profile.CityName = "Never sent";
        game.WaitFor<Billboard>().UpdateBillboard();
        var stale = game.Building("Bench");

        game.Lift(stale).Tap(FirstTown.Lawn).Root.SyncUserProfile();
        game.WaitUntil(() => !LoadingScreen.Instance.Node.Active).WaitUntilGone<BuildingMoverWindow>().Wait(0.5f);

        // The sync replaces the building objects, so the bench has to be looked up again; the one
        // held before belongs to the old state.
        Assert.NotSame(stale, game.Building("Bench"));
        Assert.Equal(stale.Point.Get3DPosition().XY(), game.ViewOf(game.Building("Bench")).Node.Position.XY());
        // Lifting a building can freeze the view, and a move cut short by the sync must not leave
        // it so.
        Assert.False(game.CityView.IsFreezed);
        Assert.True(game.Shows("Maple Bay", within: game.WaitFor<Billboard>()));
    }

    [Fact]
    public void The_billboard_bears_the_town_s_own_name_and_no_other_while_it_has_none()
    {
        using var game = Playtest.Start(FirstTown.Rich);
        var billboard = game.WaitFor<Billboard>();
        game.Profile.CityName = "";
        billboard.UpdateBillboard();
        game.Step();
        Assert.False(game.Shows("Hollowmere", within: billboard));
        var (title, population) = (Line("Welcome"), Line("Population"));
        // The name's label is the one inactive label while the town has no name, and its position
        // still tells where the name would stand.
        var name = billboard.Node.GetAllInChildren<Label>(includeInactive: true).Single(label => !label.Node.Active).UiNode.AnchoredPosition;
        Assert.Equal(2, game.VisibleTexts(billboard).Count);
        // The two lines lie evenly around the name's place: with the name at 0 and the title at
        // 10, the population is at -10.
        Assert.Equal(2 * name.Y, title.Y + population.Y, 0.01f);
        var lineSize = Playtest.All<Label>(billboard).Single(label => label.Text == "Welcome").FontSize;
        Assert.True(title.Y - population.Y < 2 * lineSize, "the two lines sit together where the name would stand");

        game.Profile.CityName = "Maple Bay";
        billboard.UpdateBillboard();
        game.Step();
        Assert.True(game.Shows("Maple Bay", within: billboard));
        Assert.True(Line("Welcome").Y > Line("Maple Bay").Y && Line("Maple Bay").Y > Line("Population").Y);

        // Texts are matched by their beginning, so whatever follows the word, such as a count,
        // does not matter. Single also fails if a line is missing or doubled.
        Vector2 Line(string text) =>
            Playtest.All<Label>(billboard).Single(label => label.Text.StartsWith(text, StringComparison.Ordinal)).UiNode.AnchoredPosition;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Calling_a_move_off_puts_the_building_back_as_it_was(bool byEscape)
    {
        using var game = Playtest.Start(FirstTown.Rich);
        var board = game.Building("Billboard");
        var view = game.ViewOf(board);

        // Moved and flipped before it is called off, so that both changes have to be undone.
        game.Lift(board).Tap(FirstTown.Lawn).Tap("Flip");
        Assert.True(view.IsInverted);
        (byEscape ? game.Press(Key.Escape) : game.Tap("Cancel")).WaitUntilGone<BuildingMoverWindow>();

        Assert.False(view.IsInverted);
        Assert.Equal(board.Point.Get3DPosition().XY(), view.Node.Position.XY());
        // The footprint is back at two cells by one, and the white below means that no tint from
        // the carrying is left on any picture.
        Assert.Equal(new Vector3(2, 1, 1), view.IsoComponent.Size);
        Assert.All(Playtest.All<SpriteRenderer>(view), renderer => Assert.Equal(Color.White, renderer.Color));
        Assert.False(game.Scene.CameraController.IsFreezed);
    }

    /// <summary>
    /// Walkers are ordered against a building as far as its drawing reaches past its cells. Flipped, the welcome sign's board
    /// reaches the other way, and so must that figure.
    /// </summary>
    [Fact]
    public void A_flipped_building_is_ordered_against_its_drawing_where_it_reaches_now()
    {
        using var game = Playtest.Start(FirstTown.Rich);
        var board = game.Building("Billboard");
        var view = game.ViewOf(board);

        game.Lift(board).Tap(FirstTown.Lawn).Tap("Flip").Tap("Accept").WaitUntilGone<BuildingMoverWindow>();
        Assert.True(view.IsInverted);
        AssertReach();
        // Flipped back on the spot without a move, so the figure has to be worked out anew in this
        // direction as well.
        game.Lift(board).Tap("Flip").Tap("Accept").WaitUntilGone<BuildingMoverWindow>();
        Assert.False(view.IsInverted);
        AssertReach();

        void AssertReach()
        {
            var pictures = Playtest.All<SpriteRenderer>(view.RendererRoot!).Select(static sprite => sprite.Bounds).ToList();
            var (size, x) = (view.IsoComponent.Size, view.Node.Position.X);
            // The footprint's outermost corners on screen are the far end in y on the left and the
            // far end in x on the right.
            var (left, right) = (x + IsoBox.CellToWorld(new Vector2(0, size.Y)).X, x + IsoBox.CellToWorld(new Vector2(size.X, 0)).X);
            // How far the pictures reach past each corner, positive when outside: with the left
            // corner at 4 and a picture that begins at 3.7, the left value is 0.3.
            var drawn = new Vector2(left - pictures.Min(static bounds => bounds.X), pictures.Max(static bounds => bounds.XMax) - right);
            var ordered = view.IsoComponent.Overhang;
            Assert.True(Vector2.Distance(drawn, ordered) < 0.01f, $"Drawn {drawn} past its corners, ordered as {ordered}.");
        }
    }

    [Fact]
    public void A_stored_building_comes_back_for_nothing_and_a_sold_one_pays()
    {
        using var game = Playtest.Start(FirstTown.Rich);
        var bench = game.Building("Bench");

        game.Lift(bench).Tap("Store").WaitUntilGone<BuildingMoverWindow>();
        Assert.Equal([bench], game.City.BuildingStorage);

        // Placing a bench while one is in storage takes the stored one, so the coins stay at the
        // 10,000 that the town started with.
        game.StartPlacing("Bench").Tap(FirstTown.Lawn).Tap("Accept").WaitUntilGone<BuildingBuilderWindow>();
        Assert.Equal(10_000, game.Profile.Coins);
        Assert.Equal(["Buildings/Bench"], game.ViewOf(bench).Pictures());

        // Asked for before the sale, while the bench still stands in the town.
        var price = game.Api.Utils.GetBuildingSellPrice(bench);
        game.Lift(bench).Tap("Sell").WaitUntilGone<BuildingMoverWindow>();
        Assert.Equal(10_000 + price, game.Profile.Coins);
        // After the sale no view may still point to the bench, and the server must have dropped it
        // as well.
        Assert.DoesNotContain(Playtest.All<BuildingController>(), view => view.Origin == bench);
        Assert.DoesNotContain(game.ServerProfile.City.Buildings, building => building.Prop == bench.Prop);
    }

    [Fact]
    public void A_stored_building_s_picture_flies_into_the_shop_button_which_counts_what_is_stored()
    {
        using var game = Playtest.Start(FirstTown.Rich);
        var stored = Assert.Single(Playtest.All<DecorationStorageAnimation>());
        var shop = game.Control("Shop").Node;
        Assert.False(stored.Badge!.ActiveInScene);

        game.Lift(game.Building("Bench")).Tap("Store").WaitUntilGone<BuildingMoverWindow>();
        var picture = game.WaitFor<RewardAnimationElement>();
        Assert.Equal("Buildings/Bench", picture.Icon?.Name);
        var start = Vector2.Distance(picture.Node.Position.XY(), shop.Position.XY());
        game.Wait(0.8f);
        // Checked in mid-flight: after 0.8 seconds less than half of the distance may be left,
        // which a picture that stands still or flies elsewhere would fail.
        Assert.True(Vector2.Distance(picture.Node.Position.XY(), shop.Position.XY()) < start / 2, "The picture doesn't head for the shop.");
        game.WaitUntilGone<RewardAnimationElement>();
        // The count changes once the picture has arrived, so it is read only after the flying
        // element is gone.
        Assert.Equal((true, "1"), (stored.Badge.ActiveInScene, stored.Size.Text));

        // Placed back, it is no longer counted.
        game.StartPlacing("Bench").Tap(FirstTown.Lawn).Tap("Accept").WaitUntilGone<BuildingBuilderWindow>();
        Assert.Equal((false, "0"), (stored.Badge.ActiveInScene, stored.Size.Text));
    }

    [Fact]
    public void A_site_keeps_one_marker_when_it_is_moved_and_none_when_it_is_stored()
    {
        using var game = Playtest.Start(FirstTown.Rich.With(town =>
            town.Add("Cottage", 28, 53, new ConstructionBuildingState { EndTime = town.Profile.Time + 30 })));
        var site = game.BuildingAt(28, 53)!;

        game.Lift(site).Tap(FirstTown.Lawn).Tap("Accept").WaitUntilGone<BuildingMoverWindow>();
        var marker = Assert.Single(Playtest.All<BuildingUIController>());
        // The marker belongs over the middle of the cottage, which lies one cell in each direction
        // from its corner as it covers two by two. The marker is placed in screen pixels, with
        // less than one of tolerance.
        Assert.True(Vector2.Distance(Playtest.PixelOf(FirstTown.Lawn.Get3DPosition(Vector2.One)), marker.Node.Position.XY()) < 1);

        // The construction ends in mid-air.
        game.Lift(site).Tap(new Point(28, 53)).Skip(TimeSpan.FromMinutes(1)).Step();
        // A view stands on the corner of its cell; half a unit up the point falls inside the cell
        // and not on its edge. The end of the construction must not send the carried view back.
        Assert.Equal(new Point(28, 53), (game.ViewOf(site).Node.Position + new Vector3(0, 0.5f, 0)).GetPoint());

        game.Tap("Store").WaitUntilGone<BuildingMoverWindow>().Wait(1);
        Assert.Empty(Playtest.All<BuildingUIController>());
    }

    [Fact]
    public void A_fixed_building_says_so_and_a_ruin_says_nothing()
    {
        using var game = Playtest.Start(FirstTown.Rich);

        // The ruin comes first, so that the message cannot be left over from the station.
        game.RightClick(game.Reach(game.Building("Market"))).Wait(0.2f);
        Assert.False(game.Shows("can't be moved"));
        game.RightClick(game.Reach(game.Building("Train Station"))).WaitForText("can't be moved");

        Assert.False(game.IsShown<BuildingMoverWindow>());
    }

    [Fact]
    public void A_fence_that_fails_to_join_up_is_warned_of_while_the_town_s_other_fences_join_all_the_same()
    {
        using var game = Playtest.Start(FirstTown.Rich.With(town =>
        {
            town.Add("Wooden Fence", 27, 51);
            town.Add("Wooden Fence", 28, 51);
            town.Add("Wooden Fence", 29, 51);
        }));
        var views = game.City.Buildings.Where(building => building.Prop.Name == "Wooden Fence")
            .Select(building => (FencesBuildingController)game.ViewOf(building)).ToList();
        // The sides as they are joined at the start serve as the expected result for later.
        var joined = views.ToDictionary(view => view, view => view.Side);
        // All set to Solo, so that any joined side seen afterwards comes from the update and not
        // from the start.
        views.ForEach(view => view.SwitchSide(FenceSide.Solo));
        // The first fence the walk meets has lost one of its pictures, so joining it up fails every time.
        var parts = (List<FenceUpgradeData>)typeof(FencesBuildingController)
            .GetField("_fenceData", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(views[0])!;
        // The list is the view's own, reached by the name of a private field, so renaming that
        // field breaks this test.
        parts[0].FencePartObject = null!;
        List<string> warnings = [];
        void Note(LogEntry entry)
        {
            if (entry.Level == LogLevel.Warning)
                warnings.Add(entry.Message);
        }

        Log.Written += Note;
        try
        {
            Assert.Single(Playtest.All<FenceCityManager>()).UpdateAllFenceInMyCity();
            game.Wait(0.6f);
        }
        finally
        {
            // Taken off again even when a check fails, as the log outlives this list.
            Log.Written -= Note;
        }

        Assert.Contains(warnings, warning => warning.Contains(nameof(NullReferenceException)));
        // The broken first fence is left out; every other one must be back at the side it had
        // before.
        Assert.Equal(joined.Skip(1), views.Skip(1).Select(view => KeyValuePair.Create(view, view.Side)));
        // Without a fence that really joins, the comparison above would also pass if the update
        // did nothing.
        Assert.Contains(views.Skip(1), view => view.Side != FenceSide.Solo);
    }

    [Fact]
    public void Fences_join_their_own_kind_and_follow_one_that_is_carried()
    {
        using var game = Playtest.Start(FirstTown.Rich.With(town =>
        {
            town.Add("Wooden Fence", 27, 51);
            town.Add("Wooden Fence", 28, 51);
            town.Add("Hedge", 28, 52);
        }));
        FenceSide? SideAt(int x, int y) => ((FencesBuildingController)game.ViewOf(game.BuildingAt(x, y)!)).Side;
        // The fence on (27,51) draws the link to its neighbour in x. The one on (28,51) has only a
        // hedge next to it in y, which is another kind, so it stays Solo.
        Assert.Equal((FenceSide.Right, FenceSide.Solo), (SideAt(27, 51), SideAt(28, 51)));

        game.StartPlacing("Wooden Fence").Tap(new Point(27, 52));
        // The ghost counts as a neighbour before it is built: in y it adds Left to the Right that
        // is already there.
        Assert.Equal(FenceSide.Both, SideAt(27, 51));
        game.Tap(new Point(26, 51));
        Assert.Equal(FenceSide.Right, SideAt(27, 51));
        // From (26,51) the ghost itself draws the link towards (27,51), whose own side stays as it
        // was.
        Assert.Equal(["Buildings/WoodenFence/Right"], game.Builder.Target!.Pictures());
        game.Tap(new Point(27, 52)).Tap("Cancel").WaitUntilGone<BuildingBuilderWindow>();
        Assert.Equal(FenceSide.Right, SideAt(27, 51));

        game.Lift(game.BuildingAt(28, 51)!).Tap(new Point(27, 52));
        // The carried fence no longer counts on (28,51) but does on (27,52), so the side changes
        // from Right to Left instead of becoming Both.
        Assert.Equal(FenceSide.Left, SideAt(27, 51));
        game.Tap("Cancel").WaitUntilGone<BuildingMoverWindow>();
        Assert.Equal(FenceSide.Right, SideAt(27, 51));

        game.Lift(game.BuildingAt(28, 51)!).Tap("Sell").Wait(1);
        // Once the neighbour is sold, only the hedge is left nearby, and the fence stands alone.
        Assert.Equal(FenceSide.Solo, SideAt(27, 51));
    }

    [Fact]
    public void A_new_fence_joins_its_neighbours_half_a_second_after_it_is_built()
    {
        using var game = Playtest.Start(FirstTown.Rich.With(town => town.Add("Wooden Fence", 27, 51)));
        var prop = game.Building("Wooden Fence").Prop;
        FenceSide? SideAt(int x, int y) => ((FencesBuildingController)game.ViewOf(game.BuildingAt(x, y)!)).Side;

        Assert.True(WorldRoot.Instance.Buildings.ConstructBuilding(prop, new Point(28, 51), inverted: false, useMoney: false).IsOk);
        game.Wait(0.3f);
        // At 0.3 seconds the joining has not run yet: the old fence is unchanged and the new one
        // has no side at all. By 0.6 seconds both are set.
        Assert.Equal((FenceSide.Solo, null), (SideAt(27, 51), SideAt(28, 51)));

        game.Wait(0.3f);
        Assert.Equal((FenceSide.Right, FenceSide.Solo), (SideAt(27, 51), SideAt(28, 51)));
    }

    [Fact]
    public void A_fence_without_a_view_beside_a_new_one_is_logged_and_passed_over()
    {
        using var game = Playtest.Start(FirstTown.Rich.With(town => town.Add("Wooden Fence", 27, 51)));
        var lost = game.BuildingAt(27, 51)!;
        var logged = new List<string>();
        Log.Written += entry => logged.Add(entry.Message);
        // The building stays on the map and only its view goes, so the new fence still meets it as
        // a neighbour.
        WorldRoot.Instance.Buildings.RemoveBuilding(lost);

        game.ExpectError("Can't find instance for building");
        Assert.True(WorldRoot.Instance.Buildings.ConstructBuilding(lost.Prop, new Point(28, 51), inverted: false, useMoney: false).IsOk);
        game.Wait(0.6f);

        Assert.Equal(FenceSide.Solo, ((FencesBuildingController)game.ViewOf(game.BuildingAt(28, 51)!)).Side);
        Assert.Contains($"Can't find instance for building [{lost}] id [{lost.Prop.Id}]", logged);
    }

    [Fact]
    public void A_fence_without_a_view_in_a_whole_town_s_joining_is_logged_and_passed_over()
    {
        using var game = Playtest.Start(FirstTown.Rich.With(town =>
        {
            town.Add("Wooden Fence", 27, 51);
            town.Add("Wooden Fence", 28, 51);
        }));
        var (lost, kept) = (game.BuildingAt(28, 51)!, (FencesBuildingController)game.ViewOf(game.BuildingAt(27, 51)!));
        var logged = new List<string>();
        Log.Written += entry => logged.Add(entry.Message);
        WorldRoot.Instance.Buildings.RemoveBuilding(lost);
        // Reset by hand, so that the Right expected below can come only from the update.
        kept.SwitchSide(FenceSide.Solo);

        game.ExpectError("Can't find instance for building");
        Assert.Single(Playtest.All<FenceCityManager>()).UpdateAllFenceInMyCity();
        game.Wait(0.6f);

        Assert.Contains($"Can't find instance for building [{lost}] id [{lost.Prop.Id}]", logged);
        // The neighbour on (28,51) has no view but still stands on the map, and joining goes by
        // the map, so the link is drawn all the same.
        Assert.Equal(FenceSide.Right, kept.Side);
    }

    /// <summary>A fence that is being moved still stands on its old cell in the map; there it joins only its own ghost.</summary>
    [Theory]
    [InlineData("28,51 27,52", "28,51", "26,51", "Left")]
    [InlineData("28,51 27,52", "27,52", "26,51", "Right")]
    [InlineData("28,51", "28,51", "26,51", "Solo")]
    [InlineData("27,52", "27,52", "26,51", "Solo")]
    [InlineData("28,51", "28,51", "26,51 28,51", "Right")]
    [InlineData("28,51 27,52", "27,52", "26,51 27,52", "Both")]
    public void A_fence_beside_one_being_moved_joins_it_only_where_its_ghost_stands(
        string others, string moved, string ghostPath, string expected)
    {
        using var game = Playtest.Start(FirstTown.Rich.With(town =>
        {
            town.Add("Wooden Fence", 27, 51);
            foreach (var cell in Cells(others))
                town.Add("Wooden Fence", cell.X, cell.Y);
        }));
        var fence = (FencesBuildingController)game.ViewOf(game.BuildingAt(27, 51)!);
        // One cell only, and it has to be among the others, because the fence lifted next is
        // looked up there.
        var carried = Cells(moved).Single();

        game.Lift(game.BuildingAt(carried.X, carried.Y)!);
        // In the first row the fence from (28,51) ends on (26,51): its old cell no longer counts
        // and (27,52) does, which gives Left. In the fifth the ghost goes out and comes back to
        // (28,51), so the side is Right again.
        foreach (var cell in Cells(ghostPath))
            game.Tap(cell);

        Assert.Equal(Enum.Parse<FenceSide>(expected), fence.Side);
    }

    /// <summary>
    /// The ghost of a moved fence joins neither its own old cell nor, through it, the fence beyond. The hedge row guards the
    /// case a rule that only weighs the old cell against a fence or an empty cell misses: there the ghost drew a run to the
    /// cell it had left, where nothing stands while it is carried.
    /// </summary>
    [Theory]
    [InlineData("Wooden Fence", "Left")]
    [InlineData(null, "Solo")]
    [InlineData("Hedge", "Solo")]
    public void The_ghost_of_a_moved_fence_does_not_join_the_cell_that_it_left(string? below, string expected)
    {
        using var game = Playtest.Start(FirstTown.Rich.With(town =>
        {
            town.Add("Wooden Fence", 28, 51);
            if (below is not null)
                town.Add(below, 27, 52);
        }));

        // The ghost on (27,51) has its old cell next to it in x, which would give Right if it
        // counted. Only a fence on (27,52) may join, so Left is expected there, and Solo with a
        // hedge or nothing.
        game.Lift(game.BuildingAt(28, 51)!).Tap(new Point(27, 51));

        Assert.Equal(Enum.Parse<FenceSide>(expected), ((FencesBuildingController)game.Builder.Target!).Side);
    }

    /// <summary>
    /// Turns "28,51 27,52" into the points (28,51) and (27,52). The pairs are parted by exactly one
    /// space; a second one would leave an empty piece that int.Parse rejects.
    /// </summary>
    private static IEnumerable<Point> Cells(string cells) =>
        cells.Split(' ').Select(cell => cell.Split(',').Select(int.Parse).ToArray()).Select(xy => new Point(xy[0], xy[1]));
}
