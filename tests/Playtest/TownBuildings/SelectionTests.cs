/*
 * Taps buildings, sites and fields and checks what gets selected, which tooltip, marker, panel or
 * dialogue opens, and where it stands on the screen. Towns are prepared before the start, often
 * with sites whose end time lies well ahead of the profile's clock, so that they are still being
 * built when tapped. The placement tests first set the camera, let the game run for a moment, tap,
 * and then compare world rectangles and pixels; two of them share one check against the HUD.
 * Others work on a single marker, tooltip or badge to test its reuse, its fading or its order
 * among siblings.
 */
using Hollowmere.Client.Features.Settings;
using Hollowmere.Playtests.Farming;

namespace Hollowmere.Playtests.TownBuildings;

public sealed class SelectionTests
{
    [Theory]
    [InlineData(1280, 720, 3)]
    [InlineData(1024, 768, 9)]
    [InlineData(2560, 1080, 15)]
    public void A_click_finds_what_is_drawn_under_it(int width, int height, float zoom)
    {
        var town = FirstTown.Rich.With(api =>
        {
            api.Add("Garden Flats", 26, 51);
            api.Add("Rose Bed", 28, 53);
            api.Add("Tulip Bed", 28, 51);
        });
        using var game = Playtest.Start(town, new Setup { ScreenSize = new(width, height) });
        var foot = new Point(26, 51).Get3DPosition();
        game.Scene.CameraController.SetCameraSize(zoom, immediately: true);
        game.Scene.CameraController.MoveCameraToPositionImmediately(foot.XY() + new Vector2(0, 2));

        // The flats rise in front of the roses; the tulips lie beside them, in their shadow.
        foreach (var (cell, expected) in new[] { (new Point(28, 53), "Garden Flats"), (new Point(28, 51), "Tulip Bed") })
        {
            // A pixel is tapped instead of a building, so the camera stays where it was set and
            // the hit depends only on what is drawn there. The offset picks a point inside the
            // cell, away from its corner.
            game.Wait(0.4f).Tap(Playtest.PixelOf(cell.Get3DPosition(new Vector2(0.7f, 0.2f))));
            Assert.Equal(expected, MapClickManager.Instance.SelectedBuilding?.Prop.Name);
        }
    }

    [Theory]
    [InlineData(1280, 720, 0, 0.6f)]
    [InlineData(1280, 720, -1, -0.3f)]
    [InlineData(1280, 720, 1, -0.3f)]
    [InlineData(1024, 768, 0, 0.6f)]
    [InlineData(1024, 768, -1, -0.3f)]
    [InlineData(1024, 768, 1, -0.3f)]
    public void A_site_at_the_screen_s_edge_opens_its_marker_whole_on_the_screen_clear_of_the_hud_and_where_the_player_put_the_town(
        int width, int height, float across, float up)
    {
        using var game = Playtest.Start(FirstTown.Rich.With(town =>
            town.Add("School", 25, 53, new ConstructionBuildingState { EndTime = town.Profile.Time + 1500 })), new Setup { ScreenSize = new(width, height) });
        var school = game.Building("School");
        var camera = game.Wait(0.5f).CityView.MainCamera;
        // The site's offset from the middle of the view. With across at -1 it lies 0.45 of the
        // view's width to the left, just short of the side at 0.5; with 0 it stays in the middle
        // column.
        var edge = new Vector2(across * camera.ViewRect.Width * 0.45f, up * camera.Size);
        // The offset is subtracted because the camera is what moves: a view centred to the right
        // of the site shows the site on the left.
        game.CityView.SetPositionImmediately(game.ViewOf(school).Node.Position.XY() - edge);
        var site = game.Step(3).Reach(school);
        // Read after Reach has given the pixel, so the comparison below measures the tap alone.
        // Opening the marker must not move the camera at all.
        var view = camera.Node.Position;

        game.Tap(site).Wait(1.5f);
        var marker = BuildingSelectManager.Instance.GetBuildingUI(school)!;
        Assert.True(marker.IsTooltipShow);
        Assert.Equal(view, camera.Node.Position);
        AssertWholeAndClearOfTheHud(game, marker.Balloon!);
        // Below the top bars it hangs under the site, its tail up and above the site's timer, which it leaves in sight.
        var tail = (UiNode)marker.Balloon!.Children.First(node => node.Name == "BalloonTail");
        var timer = game.Control("Timer", marker.Node).UiNode.WorldRect;
        // With up at 0.6 the balloon hangs below the site and its tail must lie above its centre;
        // with -0.3 it stands above the site and the tail must lie below.
        Assert.Equal(up > 0, tail.WorldRect.Center.Y > marker.Balloon.WorldRect.Center.Y);
        Assert.False(timer.Overlaps(marker.Balloon.WorldRect), $"{timer} under {marker.Balloon.WorldRect}");
        var (pointed, middle) = (tail.WorldRect.Center.X, marker.Balloon.WorldRect.Center.X);
        // At a side the balloon slides inwards while its tail stays towards the site, at least 20
        // pixels nearer than the middle: with the middle 100 pixels away, the tail may be 80 away
        // at most. In the middle column there is nothing to slide, and the -1 allows one pixel of
        // rounding.
        Assert.True(Math.Abs(pointed - site.X) <= Math.Abs(middle - site.X) - (across == 0 ? -1 : 20), $"{pointed} {middle} {site.X}");

        game.Tap(marker.AccelerateButton).Wait(0.5f);
        Assert.True(PopupManager.Instance.IsShownAny());
    }

    [Theory]
    [InlineData(1280, 720, 0, 0.6f)]
    [InlineData(1024, 768, -1, -0.3f)]
    public void A_growing_field_at_the_screen_s_edge_opens_its_panel_whole_on_the_screen_clear_of_the_hud(int width, int height, float across, float up)
    {
        using var game = Playtest.Start(FarmTowns.Growing, new Setup { ScreenSize = new(width, height) });
        var field = game.Fields[0];
        var camera = game.Wait(0.5f).CityView.MainCamera;
        var edge = new Vector2(across * camera.ViewRect.Width * 0.45f, up * camera.Size);
        // The same placing as for a site, but measured from the middle of the field's cell.
        game.CityView.SetPositionImmediately(field.Point.Get3DPosition(new Vector2(0.5f)).XY() - edge);
        // Where the player put the town, not where the driver would bring the field to tap it.
        var spot = Playtest.PixelOf(field.Point.Get3DPosition(new Vector2(0.6f)));
        var view = game.Wait(0.3f).CityView.MainCamera.Node.Position;

        var panel = game.Tap(spot).WaitFor<FieldUIController>();
        game.Wait(0.5f);
        Assert.Equal(view, camera.Node.Position);
        AssertWholeAndClearOfTheHud(game, panel.Balloon!);

        // The first tap asks for the acceleration and the second confirms it. The panel must then
        // close by itself, as nothing else dismisses it.
        game.Tap(panel.AccelerateButton).Tap(game.WaitFor<ActionButton>()).WaitUntilGone<FieldUIController>();
        Assert.Equal(Garnock.Domain.Model.Data.Productions.ProductionBoxStateType.Completed, field.Box.Type);
    }

    [Fact]
    public void Opened_markers_place_their_balloons_without_allocating_once_the_town_rests()
    {
        // Sixteen cells in a grid three apart: columns 21, 24, 27 and 30 in rows 47, 50, 53 and
        // 56.
        Point[] cells = [.. Enumerable.Range(0, 4).SelectMany(row => Enumerable.Range(0, 4).Select(column => new Point(21 + column * 3, 47 + row * 3)))];
        using var game = Playtest.Start(FirstTown.Rich.With(town =>
        {
            // The filter runs lazily, one cell at a time, and has finished reading the buildings
            // before each Add changes them. It skips a cell only when a building has that very
            // cell as its point.
            foreach (var cell in cells.Where(cell => !town.Profile.City.Buildings.Any(building => building.Point == cell)))
                town.Add("Cottage", cell.X, cell.Y, new ConstructionBuildingState { EndTime = town.Profile.Time + 1500 });
        }), new Setup { ScreenSize = new(1024, 768) });
        var markers = game.City.Buildings.Where(building => building is { Prop.Name: "Cottage", State: ConstructionBuildingState })
            .Select(site => BuildingSelectManager.Instance.GetBuildingUI(site)!).ToList();
        // Some of the sixteen cells may be taken already. With too few markers, the limits on
        // bytes and time below would prove little.
        Assert.True(markers.Count >= 10, $"{markers.Count}");
        game.CityView.SetCameraSize(12, immediately: true);
        // Centring the view to the left of the town and below it pushes the sites towards the top
        // right corner, where balloons have to hang and slide in.
        game.CityView.MoveCameraToPositionImmediately(new Point(25, 51).Get3DPosition().XY() - new Vector2(6, 7));
        markers.ForEach(marker => marker.ShowTooltip());
        game.Wait(1);
        // Below the bars at the top they hang under their sites, and by the right edge they slide in.
        Assert.Contains(markers, marker => marker.Balloon!.Pivot.Y == 1 && marker.Balloon.AnchoredX < 0);

        // Each marker's own late step, on its own, as every frame runs it: what the rest of the frame allocates is not its doing.
        var place = typeof(WorldObjectUIController).GetMethod("OnLateUpdate", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;
        // Delegates are bound beforehand because calling through reflection would allocate on its
        // own account and spoil the count.
        var frames = markers.Select(marker => place.CreateDelegate<Action>(marker)).ToList();
        // One round outside the measurement takes the first compilation and anything that is set
        // up on first use.
        frames.ForEach(frame => frame());
        var clock = new System.Diagnostics.Stopwatch();
        // Counts this thread's allocations only, so work in the background does not add to it. The
        // stopwatch, itself an object, has been created before this reading.
        var before = GC.GetAllocatedBytesForCurrentThread();
        clock.Start();
        for (var frame = 0; frame < 100; frame++)
        {
            foreach (var placing in frames)
                placing();
        }

        clock.Stop();
        // The bytes are read first, before anything here can allocate. The time is divided by the
        // 100 rounds, so it stands for all markers together in one frame.
        var (bytes, each) = (GC.GetAllocatedBytesForCurrentThread() - before, clock.Elapsed.TotalMilliseconds / 100);
        // A byte a frame for each marker would come to 1,500; the runtime's own recompiling of hot code may take a few hundred.
        Assert.True(bytes < 1024 && each < 1, $"{bytes} bytes, {each} ms a frame");
    }

    /// <summary>On the screen, and over none of the HUD's counters, bars and buttons.</summary>
    private static void AssertWholeAndClearOfTheHud(Playtest game, UiNode balloon)
    {
        var rect = balloon.WorldRect;
        // The rectangle is upright, so two opposite corners on the screen mean that all of it is.
        Assert.True(Screen.Area.Contains(rect.Min) && Screen.Area.Contains(rect.Max), $"{rect} off {Screen.Area}");
        var controls = Playtest.All<GameWindow>().Concat<Window>(Playtest.All<MainPanel>())
            .SelectMany(window => Playtest.All<Control>(window)).ToList();
        // Guards the check below: if no HUD control were found, nothing could overlap and the test
        // would pass without having looked.
        Assert.Contains(controls, control => control.Node.Name == "Population");
        // Controls that are switched off in the scene are passed over, since they cover nothing.
        // The rest are turned into text so that a failure names what was overlapped.
        var hud = controls
            .Where(control => control.Node.ActiveInScene && control.UiNode.WorldRect.Overlaps(rect))
            .Select(control => $"{control.Node.Name} at {control.UiNode.WorldRect}");
        Assert.Empty(hud);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(9)]
    [InlineData(15)]
    public void A_site_s_timer_lies_on_its_front_half_at_any_zoom(float zoom)
    {
        using var game = Playtest.Start(FirstTown.Rich.With(town =>
            town.Add("Cottage", 25, 53, new ConstructionBuildingState { EndTime = town.Profile.Time + 1500 })));
        var site = game.City.Buildings.First(building => building is { Prop.Name: "Cottage", State: ConstructionBuildingState });
        game.CityView.SetCameraSize(zoom, immediately: true);
        game.CityView.MoveCameraToPositionImmediately(site.Point.Get3DPosition().XY());

        // Farther out, in front of the site stand the buildings that a timer hanging lower would cover.
        var timer = game.Wait(0.5f).Control("Timer", BuildingSelectManager.Instance.GetBuildingUI(site)!.Node).UiNode.WorldRect.Center;
        var footprint = RectUtils.GetRect(site);
        // Half the footprint's size from the site's point gives its middle; the point itself is
        // the front corner. The timer must lie between the two in height.
        var (middle, front) = (Playtest.PixelOf(site.Point.Get3DPosition(new Vector2(footprint.Width, footprint.Height) / 2)),
            Playtest.PixelOf(site.Point.Get3DPosition()));
        // Minimum and maximum are sorted out here, so the range holds whichever of the two pixels
        // is higher.
        Assert.InRange(timer.Y, MathF.Min(middle.Y, front.Y), MathF.Max(middle.Y, front.Y));
        Assert.Equal(middle.X, timer.X, 1f);
    }

    [Fact]
    public void A_house_shows_its_residents_and_a_fence_until_something_else_is_clicked()
    {
        using var game = Playtest.Start(FirstTown.Rich);
        var house = game.Building("Lake House");
        var view = game.ViewOf(house);

        game.Tap(house).Wait(0.5f).Tap(house).Wait(0.5f);
        Assert.Equal(["Lake House", "+15"], game.VisibleTexts(Assert.Single(Playtest.All<BuildingTooltip>())));
        // The fence is made of eight pieces, all of which must be gone again once another building
        // is selected.
        Assert.Equal(8, view.Pictures().Count(picture => picture == "Town/SelectionFence"));
        // The house must have come to rest exactly on its own cell after the taps.
        Assert.Equal(house.Point.Get3DPosition().XY(), view.Node.Position.XY());
        Assert.True(game.Heard("click_building"));

        game.TapBuilding("Post Office").Wait(0.5f);
        // Still a single tooltip: the one for the house has to make way. A building that raises
        // the limit also carries a third line, which the house lacks.
        Assert.Equal(["Post Office", "+20", "Population limit"], game.VisibleTexts(Assert.Single(Playtest.All<BuildingTooltip>())));
        Assert.Equal(["Buildings/LakeHouse"], view.Pictures());

        game.Tap(FirstTown.Lawn).WaitUntilGone<BuildingTooltip>();
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    public void A_house_at_the_screen_s_edge_keeps_its_balloon_on_the_screen(float across, float up)
    {
        using var game = Playtest.Start(FirstTown.Rich, new Setup { ScreenSize = new(1280, 720) });
        var house = game.Building("Lake House");
        var camera = game.Wait(0.5f).CityView.MainCamera;
        // The house is put 0.47 of the view's width to one side, nearer the edge than in the
        // marker tests, or high up in the view for the third case.
        var edge = new Vector2(across * camera.ViewRect.Width * 0.47f, up * camera.Size * 0.8f);
        game.CityView.SetPositionImmediately(game.ViewOf(house).Node.Position.XY() - edge);

        game.Tap(house).Wait(0.5f).Tap(house).WaitFor<BuildingTooltip>();
        game.Wait(0.3f);

        var tooltip = Assert.Single(Playtest.All<BuildingTooltip>());
        var parts = tooltip.Node.Tree().ToList();
        // The search for the tail skips nodes that are switched off, as one of that name may be
        // present without being the tail in use.
        var (balloon, tail) = ((UiNode)parts.First(node => node.Name == "Balloon"), (UiNode)parts.First(node => node is { Name: "BalloonTail", Active: true }));
        // Clear of the column of round buttons at either side, and of the bars along the top, too.
        Assert.True(balloon.WorldRect.Min.X >= 80 && balloon.WorldRect.Max.X <= Screen.Width - 80, $"{balloon.WorldRect}");
        // Y grows upwards, so the lower edge of the population counter is the highest that the
        // balloon may reach.
        Assert.True(balloon.WorldRect.Min.Y >= 0 && balloon.WorldRect.Max.Y <= game.Control("Population").UiNode.WorldRect.Min.Y,
            $"{balloon.WorldRect}");
        // Under the roof, the balloon hangs from it by its tail.
        var roof = Playtest.PixelOf(tooltip);
        // This ties the tail to the side on which the balloon really stands; the next check
        // settles which side that has to be, hanging only when the house is near the top.
        Assert.Equal(roof.Y > balloon.WorldRect.Max.Y, tail.WorldRect.Center.Y > balloon.WorldRect.Center.Y);
        Assert.Equal(up > 0, roof.Y > balloon.WorldRect.Max.Y);
    }

    [Fact]
    public void A_window_that_covers_the_town_takes_the_house_s_balloon_with_it_and_the_next_tap_brings_it_back()
    {
        using var game = Playtest.Start(FirstTown.Rich);
        var house = game.Building("Lake House");

        game.Tap(house).Wait(0.5f).Tap(house).WaitFor<BuildingTooltip>();
        // No other building is tapped here. The window alone has to take the tooltip away, and
        // afterwards a single tap must be enough to bring it back.
        game.Tap("Settings").WaitUntilGone<BuildingTooltip>();

        game.Wait(0.5f).Press(Key.Escape).WaitUntilGone<SettingsWindow>().Tap(house).WaitFor<BuildingTooltip>();
    }

    [Fact]
    public void A_tooltip_fades_in_once_laid_out_and_one_hidden_at_once_is_switched_off_as_its_fade_out_ends()
    {
        using var game = Playtest.Start(FirstTown.Rich);
        var house = game.ViewOf(game.Building("Lake House")).Node;
        // A clone of its own lets the test call Show and Hide at exact moments, without a selected
        // building driving them.
        var tooltip = Templates.Get<BuildingTooltip>(nameof(BuildingTooltip)).Clone(UIRoot.Instance.Root);
        var group = tooltip.Node.Require<CanvasGroup>();
        var name = Playtest.All<Label>(tooltip.Node).First();

        tooltip.Show(Sprites.Get("Icons/Population"), "Lake House", "+15", house, 0.2f, isCommunity: false);
        game.Step();
        // The second Show comes one step after the first, while the 0.2 second fade is still
        // running, and brings a longer name. The tooltip must end fully visible and wide enough
        // for the new text.
        tooltip.Show(Sprites.Get("Icons/MaxPopulation"), "The Long Row of Lake Houses", "+150", house, 0.2f, isCommunity: true);
        game.Wait(0.3f);
        Assert.Equal(1, group.Alpha, 0.01f);
        Assert.True(name.Measure(name.Text).X <= name.UiNode.Width + 0.5f);

        // Hide, Show and Hide follow one another with no step between them, so their fades
        // overlap.
        tooltip.Hide(0.2f, null);
        tooltip.Show(Sprites.Get("Icons/Population"), "Lake House", "+15", house, 0.2f, isCommunity: false);
        tooltip.Hide(0.2f, null);
        // Its coming up was already on its way and still runs; the fade-out that ends it switches it off all the same.
        var alphas = Enumerable.Range(0, 20).Select(_ => StepAndRead(game, group)).ToList();
        // Some frame must show the tooltip partly visible; otherwise it would never have come up,
        // and finding it switched off would prove nothing.
        Assert.Contains(alphas, alpha => alpha > 0);
        Assert.False(tooltip.Node.Active);

        // Advances one frame before each reading, so twenty calls give the alpha of twenty frames
        // in a row.
        static float StepAndRead(Playtest game, CanvasGroup group)
        {
            game.Step();
            return group.Alpha;
        }
    }

    [Fact]
    public void An_opened_marker_and_a_shown_balloon_keep_their_place_among_the_world_s_markers()
    {
        using var game = Playtest.Start(FirstTown.Rich.With(town =>
        {
            town.Add("School", 25, 53, new ConstructionBuildingState { EndTime = town.Profile.Time + 1500 });
            // The second site gives the container another marker, so that the school's need not be
            // the last child.
            town.Add("Cottage", 29, 53, new ConstructionBuildingState { EndTime = town.Profile.Time + 1500 });
        }));
        var school = game.Building("School");
        game.Wait(0.5f);
        var marker = BuildingSelectManager.Instance.GetBuildingUI(school)!;
        var container = marker.Node.Parent!;
        // A marker that was already last would keep its index even if opening moved it to the end,
        // and the test could not tell.
        Assert.True(marker.Node.SiblingIndex < container.Children.Count - 1);
        var before = marker.Node.SiblingIndex;

        game.Tap(game.Reach(school)).Wait(1.5f);
        Assert.True(marker.IsTooltipShow);
        Assert.Equal(before, marker.Node.SiblingIndex);

        // Two clones for the same reason: the first has the second behind it, so a move to the end
        // would change its index.
        var balloons = Enumerable.Range(0, 2).Select(_ => Templates.Get<BuildingTooltip>(nameof(BuildingTooltip)).Clone(container)).ToList();
        var index = balloons[0].Node.SiblingIndex;
        balloons[0].Show(Sprites.Get("Icons/Population"), "Lake House", "+15", game.ViewOf(game.Building("Lake House")).Node, 0.1f, false);
        game.Wait(0.3f);
        Assert.Equal(index, balloons[0].Node.SiblingIndex);
    }

    [Theory]
    [InlineData("Town Hall", "Opens at level 6")]
    [InlineData("Market", "Opens at level 9")]
    public void A_building_for_later_names_its_level(string building, string message)
    {
        using var game = Playtest.Start(FirstTown.AtLevel(5));

        game.TapBuilding(building).WaitForText(message);

        // The message over the building is the whole answer; a tap on a locked building must open
        // neither a window nor a popup.
        Assert.False(WindowsManager.Instance.IsShownAny() || PopupManager.Instance.IsShownAny());
    }

    [Fact]
    public void A_tap_on_the_station_while_the_buildings_are_hidden_leaves_where_the_airport_was_opened_from()
    {
        using var game = Playtest.Start(FirstTown.Rich);
        var station = game.Building("Train Station");
        var analytics = game.Root.AnalyticsManager;
        // A value set beforehand reveals any overwriting: it must outlast the tap while the
        // buildings are hidden and change to "map" with the tap that opens the airport.
        analytics.AirportOpenSource = "airport_btn";

        WorldRoot.Instance.Buildings.Hide(true);
        // The cell is tapped here, not the building, whose view is hidden at this moment.
        game.Tap(station.Point).Wait(0.5f);
        Assert.Equal("airport_btn", analytics.AirportOpenSource);
        Assert.False(game.IsShown<Airport>());

        WorldRoot.Instance.Buildings.Hide(false);
        game.Tap(station).WaitFor<Airport>();
        Assert.Equal("map", analytics.AirportOpenSource);
    }

    [Fact]
    public void A_finished_site_of_a_kind_without_an_icon_keeps_the_check_that_its_marker_showed_last()
    {
        using var game = Playtest.Start(FirstTown.Rich);
        var marker = Templates.Get<BuildingUIController>("Pools/BuildingUIController").Clone();
        UIRoot.Instance.Root.AddChild(marker.Node);
        var props = game.Config.Buildings.Values;
        // Finds the first building of a type without a special name whose requirements after
        // construction are either absent or not yet met. Those with requirements already fulfilled
        // are left out. It throws if the configuration has no match.
        BuildingBaseProp Plain(BuildingType type) => props.First(prop => prop.Type == type && !BuildingNames.Special.Contains(prop.Name)
            && (prop.PostConstructionRequirements.Count == 0
                || game.Api.Utils.GetFailedProfileRequirements(prop.PostConstructionRequirements).Count > 0));
        var (house, community, decoration) = (Plain(BuildingType.House), Plain(BuildingType.Community), Plain(BuildingType.Decoration));

        // One marker is used for all five sites in turn, and the order matters, since each
        // decoration shows what the site before it left behind.
        bool[] checks = [.. new[] { decoration, house, decoration, community, decoration }.Select(prop =>
        {
            var site = game.Api.Utils.CreateBuilding(prop);
            site.State = new NeedFinishingBuildingState();
            marker.SetState(site);
            game.Step();
            return Playtest.All<Image>(marker).Any(image => image.Sprite?.Name == "Icons/Check");
        })];

        // The first decoration has nothing to keep. The house sets the check and the next
        // decoration keeps it; the community building replaces it, so the last decoration has none
        // either.
        Assert.Equal([false, true, true, false, false], checks);
    }

    [Fact]
    public void A_ruin_is_restored_through_its_dialogue()
    {
        using var game = Playtest.Start(FirstTown.Rich);
        var market = game.Building("Market");
        var view = game.ViewOf(market);
        Assert.Equal(["Buildings/Market/Ruin"], view.Pictures());

        game.Tap(market).Tap(game.WaitFor<Button>(within: game.WaitFor<UnlockBuildingContent>()));
        // Construction must have begun before the hour is skipped, or the skipped time would not
        // count towards it.
        game.WaitUntil(() => market.State.Type == BuildingStateType.Construction).Skip(TimeSpan.FromHours(1)).Step();
        // Until it is finished by hand, the ruin is still drawn together with the new market and
        // its box.
        Assert.Equal(["Buildings/Market/Ruin", "Buildings/Market", "Construction/3x3/Box"], view.Pictures());

        game.Tap("Finish");
        Assert.Equal(BuildingStateType.Completed, game.ServerProfile.City.Buildings[market.Point]!.State.Type);
        Assert.Equal(["Buildings/Market"], view.Pictures());
    }

    [Fact]
    public void A_construction_is_hurried_for_cash_and_finished_with_materials()
    {
        using var game = Playtest.Start(FirstTown.Rich.With(town =>
        {
            town.Add("School", 26, 52, new ConstructionBuildingState { EndTime = town.Profile.Time + 3600 });
            // Without bricks the finishing cannot be paid, which leads to the two dialogues about
            // materials further down.
            town.Profile.City.Storages[StorageType.Barn][Towns.Product("Brick")] = 0;
        }));
        var school = game.Building("School");
        // Taken while the site is still being built, because the price is asked for the building
        // in its present state and is needed later to check the cash.
        var price = game.Api.Utils.GetBuildingAccelerationPrice(school);

        game.Tap(school).Tap("Accelerate").Tap(game.WaitFor<KitButton>(IsGreen, within: game.WaitFor<Popup>()));
        game.WaitUntil(() => school.State.Type == BuildingStateType.NeedFinishing).WaitUntilGone<Popup>();
        Assert.Equal(100 - price, game.Profile.Cash);

        game.Tap("Finish").WaitForText("Bring these materials");
        game.Tap("Action", within: game.WaitFor<Popup>()).WaitForText("Goods are missing");
        // The dialogue is picked by its text, as the one before it may still be closing and has a
        // button of the same name.
        game.Tap("Action", within: game.WaitFor<Popup>(popup => game.Shows("Goods are missing", popup)));
        game.WaitUntil(() => school.State.Type == BuildingStateType.Completed);

        static bool IsGreen(KitButton button) => button is { Hue: Hue.Green, SpriteFamily: not null };
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_next_stage_of_a_story_building_waits_for_its_quest(bool hasQuest)
    {
        var site = new Point(36, 79);
        using var game = Playtest.Start(FirstTown.AtLevel(24).With(town =>
        {
            var workshop = town.Utils.GetBuilding(site)!;
            workshop.State = BuildingStateBase.Completed;
            // The quest is read from the requirements of the next stage, so the test follows the
            // configuration. Single throws unless there is exactly one such requirement.
            var quest = workshop.Prop.UpgradedTo.PreConstructionRequirements.OfType<ActiveQuestRequirement>().Single().QuestProp;
            if (hasQuest)
                town.Profile.CurrentQuests = [new Quest { Prop = quest }];
        }));

        game.TapBuilding("Workshop1").Wait(0.5f);
        Assert.Equal(hasQuest, game.Shows("Stage 2 of 3"));
        if (!hasQuest)
            return;

        game.Tap("Action", within: game.WaitFor<Popup>()).WaitUntilGone<Popup>();
        Assert.Equal(["Construction/2x2/1"], game.ViewOf(game.Building("Workshop2")).Pictures());
        // The new stage takes over the same cell, on the server too.
        Assert.Equal("Workshop2", game.ServerProfile.City.Buildings[site]!.Prop.Name);
    }

    [Fact]
    public void A_badge_shows_over_a_storage_while_its_upgrade_can_be_paid()
    {
        // An empty barn makes the upgrade unaffordable, so the badge has to start hidden.
        using var game = Playtest.Start(FirstTown.AtLevel(6).With(town => town.Profile.City.Storages[StorageType.Barn].Products.Clear()));
        // Switched off because the materials below are put in directly through the client's
        // utilities and not gained by play.
        game.ComparesWithServer = false;
        var badge = game.WaitFor<BarnUpgradeTooltip>(candidate => candidate.StorageType == StorageType.Store);
        var silo = (BarnBuilding)game.Building("Silos");
        Assert.False(badge.IsShown);

        // Adds exactly what the next level asks for, just enough to pay for it.
        foreach (var need in ((BarnBuildingProp)silo.Prop).Levels[silo.Level + 1].Requirements.OfType<MaterialRequirement>())
            game.Api.Utils.AddProduct(need.Material, need.Count);
        game.Step();

        Assert.True(badge.IsShown);
        // The badge must stand within one pixel of the spot two cells in from the silo's point
        // along both axes.
        Assert.True(Vector2.Distance(Playtest.PixelOf(silo.Point.Get3DPosition(new Vector2(2))), badge.Node.Position.XY()) < 1);
    }

    [Fact]
    public void A_site_s_marker_taken_again_from_the_pool_shows_that_site_s_own_time_and_price_at_once()
    {
        using var game = Playtest.Start(FirstTown.Rich.With(town =>
        {
            // End times of 20 and 3,000 seconds give the two sites different texts, so a time or
            // price left over from the other site would be noticed.
            town.Add("Cafe", 28, 51, new ConstructionBuildingState { EndTime = town.Profile.Time + 20 });
            town.Add("Cottage", 25, 47, new ConstructionBuildingState { EndTime = town.Profile.Time + 3000 });
        }));
        var manager = BuildingSelectManager.Instance;
        BuildingBase[] sites = [game.Building("Cafe"), game.BuildingAt(25, 47)!];
        game.Step(2);

        // Both markers go back before either is taken again, so a site may be given the one that
        // served the other.
        foreach (var site in sites)
            Assert.True(manager.RemoveBuildingUI(site));
        foreach (var site in sites.Reverse())
        {
            var marker = manager.CreateBuildingUI(site)!;
            marker.ShowTooltip();
            var texts = Playtest.All<Label>(marker).Select(label => label.Text).ToList();
            // No step is run between taking the marker and reading it: the texts must be right at
            // once, not after the next update.
            Assert.Contains(TextUtils.SecondsToString(game.Api.Utils.GetBuildingConstructionTimeLeft(site), 2), texts);
            Assert.Contains(TextUtils.RequirementsToString([new CashRequirement(game.Api.Utils.GetBuildingAccelerationPrice(site))]), texts);
        }
    }

    [Fact]
    public void A_badge_that_has_never_stood_over_its_storage_does_not_float_elsewhere()
    {
        using var game = Playtest.Start(FirstTown.AtLevel(6).With(town =>
        {
            town.Profile.City.Storages[StorageType.Barn].Products.Clear();
            // The silo is under construction from the start, so the badge has had no place over it
            // before the materials arrive.
            town.Profile.City.Buildings.First(building => building.Prop.Name == "Silos").State = new ConstructionBuildingState { EndTime = town.Profile.Time + 600 };
        }));
        game.ComparesWithServer = false;
        var badge = game.WaitFor<BarnUpgradeTooltip>(candidate => candidate.StorageType == StorageType.Store);
        var silo = (BarnBuilding)game.Building("Silos");

        foreach (var need in ((BarnBuildingProp)silo.Prop).Levels[silo.Level + 1].Requirements.OfType<MaterialRequirement>())
            game.Api.Utils.AddProduct(need.Material, need.Count);
        game.Step();

        // The upgrade's materials are all there, as in the test where the badge appears, yet
        // without a place to stand it must stay hidden.
        Assert.False(badge.IsShown, $"shown at {badge.Node.Position}");
    }

    [Fact]
    public void One_world_error_shows_one_waits_and_the_rest_are_lost()
    {
        using var game = Playtest.Start(FirstTown.Rich);
        var manager = game.WaitFor<WorldErrorManager>();

        WorldErrorManager.ShowKey(null, "Space occupied", FirstTown.Lawn);
        // Lets the first error come up before the other two arrive, so that they meet one already
        // on show.
        game.Step();
        foreach (var text in new[] { "second", "third" })
        {
            var error = new WorldErrorEventArgs { Tooltip = text, CanvasPosition = new(900, 400, 0), ErrorType = WorldErrorManager.ErrorType.UI };
            EventMessenger.Instance.WorldError.Raise(null, error);
        }

        // After one second the first error is showing, after three the second, and after five
        // nothing: one place is kept for a waiting error, and the third finds it taken.
        Assert.Equal(["This spot is taken"], game.Wait(1).VisibleTexts(manager));
        Assert.Equal(["second"], game.Wait(2).VisibleTexts(manager));
        // The error was raised at a height of 400, so by now its label must have risen by 30 to
        // 100.
        Assert.InRange(game.WaitFor<Label>(within: manager).Node.Position.Y, 430, 500);
        Assert.Empty(game.Wait(2).VisibleTexts(manager));

        WorldErrorManager.ShowKey(null, "Space occupied", FirstTown.Lawn);
        // The label has been used before and has gone; a new error must show it at full strength
        // again.
        Assert.Equal(1, game.Step(2).WaitFor<Label>(within: manager).Alpha);
    }
}
