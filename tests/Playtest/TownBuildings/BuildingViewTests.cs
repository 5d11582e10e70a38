/*
 * Checks that the pictures shown for a town's buildings follow the buildings' states through
 * construction, crop growth, a change of town and time spent off screen. Each test starts a game
 * of its own on the town from FirstTown, often with a site added that ends a few seconds later,
 * then moves the clock or switches the scene and compares the picture names in child order. Views
 * catch up over frames, so steps or waits often stand between a change and its check. Errors that
 * a test provokes are announced with ExpectError before the step that logs them.
 */
using Hollowmere.Client.World.Buildings.Loadable;
using Hollowmere.Client.World.Visits;

namespace Hollowmere.Playtests.TownBuildings;

public sealed class BuildingViewTests
{
    [Fact]
    public void Every_building_has_a_view_that_takes_a_click_in_the_middle_of_its_footprint()
    {
        using var game = Playtest.Start(FirstTown.Rich);
        var records = game.Root.Data.Get<BuildingsDataManager>();

        Assert.All(game.Config.Buildings.Values, prop =>
        {
            var asset = records.BuildingById[prop.Id];
            var view = asset.TemplatePrefab!.Clone(Vector3.Zero);
            // Half the footprint, counted from cell (0, 0): a building of two cells by three is
            // clicked at (1, 1.5).
            var middle = Point.Zero.Get3DPosition(new Vector2(prop.Width, prop.Height) / 2);
            Assert.Same(view, MapClickManager.Instance.GetBuildingController(middle));
            // A miss has to be a miss whatever the building's size; a lookup that simply returned
            // the one view there is would fail here.
            Assert.Null(MapClickManager.Instance.GetBuildingController(new Vector3(1, 0.2f, 0)));
            Assert.Equal(3, asset.ConstructionAsset!.Template.Children.Count);
            Assert.NotNull(records.HidedBuildingAsset!.CreatePlate(prop, prop.Width, prop.Height, view.Node));
            // Every clone stands at the origin, so each must be gone before the next one is looked
            // up on the same spot.
            view.Node.DestroyNow();
        });
    }

    [Fact]
    public void A_crop_grows_in_stages_under_a_drone()
    {
        using var game = Playtest.Start(FirstTown.Rich);
        var field = (DiveBuilding)game.Building("Dive field");
        var wheat = ((ProductionBuildingBaseProp)field.Prop).Production.Contracts.Values.First();
        var view = game.ViewOf(field);
        (string, bool) Look() => (view.Pictures()[^1], Playtest.All<DiveDronController>(view).Count > 0);
        // With nothing planted the last picture is the field itself; once a contract runs, the
        // crop's picture comes after it, which is why Look reads the last one.
        Assert.Equal(("Buildings/DiveField", false), Look());

        game.Scene.StartBuildingContract(field, wheat, 0, useMoney: false);
        Assert.Equal(("Crops/Wheat/1", true), Look());
        game.Skip(TimeSpan.FromSeconds(wheat.Time * 0.7)).Wait(1.3f);
        Assert.Equal(("Crops/Wheat/2", true), Look());
        // With the 0.7 skipped before, this makes 1.7 times the growing time, so the crop is ripe
        // and the drone has left.
        game.Skip(TimeSpan.FromSeconds(wheat.Time)).Step();
        Assert.Equal(("Crops/Wheat/3", false), Look());
    }

    [Fact]
    public void Views_are_reused_for_another_town_and_keep_nothing_of_the_last()
    {
        using var game = Playtest.Start(FirstTown.Rich.With(town =>
        {
            town.Add("Cafe", 28, 51, new ConstructionBuildingState { EndTime = town.Profile.Time + 20 });
            ((BarnBuilding)town.Utils.GetBuilding(new Point(36, 52))!).Level = 12;
        }));
        // Both views are fetched once and kept. The checks after each Show read these same two
        // objects, so they pass only if the views are reused rather than replaced.
        var (barn, cafe) = (game.ViewOf(game.Building("Barn")), game.ViewOf(game.Building("Cafe")));
        Assert.Equal(["Buildings/Barn/Level4"], barn.Pictures());
        var other = new GameApi(Towns.FirstProfile().Clone(game.Config), game.Config);
        var site = other.Utils.CreateBuilding(game.Building("Cafe").Prop);
        site.Point = FirstTown.Lawn;
        // The second town gets the running game's time before the site is added, so that the site
        // is shown at its very beginning, with scaffolding stage 1.
        other.Profile.Time = game.Profile.Time;
        other.Utils.AddBuilding(site);

        Show(other.Profile);
        // The same view goes from the look of level 12 back to the plain one, as the barn of the
        // other town has not been raised.
        Assert.Equal(["Buildings/Barn"], barn.Pictures());
        Assert.Equal(["Construction/2x2/1"], cafe.Pictures());

        // The player's own site ends meanwhile, and finds no view in the town shown.
        game.ExpectError("Can't find instance for building").Skip(TimeSpan.FromSeconds(30));
        Show(game.Profile);
        Assert.Equal(["Buildings/Barn/Level4"], barn.Pictures());
        // The site had 20 seconds left and 30 were skipped, so it comes back as a finished
        // building with its box, without any scaffolding from the other town's site.
        Assert.Equal(["Buildings/Cafe", "Construction/2x2/Box"], cafe.Pictures());

        void Show(UserProfile profile)
        {
            var isShown = false;
            // SetCity reports through its callback when the town is shown; the three steps after
            // that let the views settle before their pictures are read.
            game.Scene.SetCity(profile, () => isShown = true);
            game.WaitUntil(() => isShown).Step(3);
        }
    }

    [Fact]
    public void A_town_shown_before_the_last_one_is_built_keeps_only_its_own_views()
    {
        using var game = Playtest.Start(FirstTown.Rich);
        var other = Towns.FirstProfile().Clone(game.Config);
        var shown = 0;

        game.Scene.SetCity(other, () => shown++);
        // Asked for in the same frame, before the first town can report. Both callbacks are still
        // awaited, so the request that was overtaken has to report too.
        game.Scene.SetCity(game.Profile, () => shown++);
        game.WaitUntil(() => shown == 2).Step(3);

        // The container may also hold inactive views or nodes without a controller, so only active
        // views count as part of the town.
        var views = WorldRoot.Instance.Buildings.Node.Children.Select(node => node.Get<BuildingController>())
            .Where(view => view is { Node.Active: true }).ToList();
        Assert.All(views, view => Assert.Contains(view!.Origin!, game.City.Buildings));
        // No building may have two views, which would happen if a view from the overtaken request
        // stayed beside the later one.
        Assert.Equal(views.Count, views.Select(view => view!.Origin).Distinct().Count());
    }

    [Fact]
    public void A_site_that_ends_while_the_map_is_open_is_logged_there_and_shown_ended_back_home()
    {
        using var game = Playtest.Start(FirstTown.Rich.With(town =>
            town.Add("Cafe", 28, 51, new ConstructionBuildingState { EndTime = town.Profile.Time + 20 })));
        var site = game.Building("Cafe");
        var cafe = game.ViewOf(site);
        var logged = new List<string>();
        Log.Written += entry => logged.Add(entry.Message);

        // The site ends 20 seconds in, while the map is open, so the skip of 30 seconds is what
        // logs the error; the tap on Home then brings the town back.
        game.OpenMap().ExpectError("Can't find instance for building").Skip(TimeSpan.FromSeconds(30)).Tap("Home").WaitForClearScreen();

        Assert.Contains($"Can't find instance for building [{site}]", logged);
        Assert.Equal(["Buildings/Cafe", "Construction/2x2/Box"], cafe.Pictures());
    }

    [Fact]
    public void A_site_shows_its_first_scaffolding_only_once_its_time_has_come()
    {
        // The end lies 60 seconds further off than the construction takes, so the work begins in
        // 60 seconds. The skip of 61 below passes that moment by one second.
        using var game = Playtest.Start(FirstTown.Rich.With(town => town.Add("Cafe", 28, 51, new ConstructionBuildingState
        {
            EndTime = town.Profile.Time + Towns.BuildingProp("Cafe").ConstructionTime + 60,
        })));
        var view = game.ViewOf(game.BuildingAt(28, 51)!);
        game.Step(3);
        Assert.DoesNotContain("Construction/2x2/1", view.Pictures());

        game.Skip(TimeSpan.FromSeconds(61)).Step(3);
        Assert.Contains("Construction/2x2/1", view.Pictures());
    }

    [Fact]
    public void A_construction_that_ends_while_the_town_is_off_screen_is_not_missed()
    {
        using var game = Playtest.Start(FirstTown.Rich.With(town =>
            town.Add("Cottage", 28, 51, new ConstructionBuildingState { EndTime = town.Profile.Time + 20 })));
        var house = game.BuildingAt(28, 51)!;
        var world = WorldRoot.Instance.Node;

        world.Active = false;
        game.Skip(TimeSpan.FromSeconds(30)).Step();
        world.Active = true;
        // No frame runs between switching the world on and this check, so the view must be up to
        // date at once.
        Assert.Equal(["Buildings/Cottage", "Construction/2x2/Box"], game.ViewOf(house).Pictures());
    }

    [Fact]
    public void A_building_put_up_while_the_town_is_off_screen_gets_a_view_of_its_own()
    {
        using var game = Playtest.Start(FirstTown.Rich);
        var standing = game.Building("Cottage");
        var world = WorldRoot.Instance.Node;

        world.Active = false;
        // Built from the same prop as the standing cottage, so a view matched by kind instead of
        // by building would be shared or taken over.
        Assert.True(WorldRoot.Instance.Buildings.ConstructBuilding(standing.Prop, new Point(28, 51), inverted: false, useMoney: false).IsOk);
        world.Active = true;
        game.Rest();

        Assert.NotSame(game.ViewOf(standing), game.ViewOf(game.BuildingAt(28, 51)!));
        Assert.Same(standing, game.ViewOf(standing).Origin);
    }

    [Fact]
    public void A_building_put_up_in_the_own_town_during_a_visit_stands_only_in_the_own_town()
    {
        using var game = Playtest.Start(FirstTown.Rich);
        // The cottage is added below without a command to the server, so the player's town and the
        // server's would no longer agree.
        game.ComparesWithServer = false;
        var host = Towns.Bare(10).Create()!;
        host.Id = 77;
        WindowsManager.Instance.ShowByUID(ForeignCityState.Id, new ForeignCityStateContent(host), removeFirst: false);
        game.WaitFor<MainMenuWindow>(seconds: 30);

        var cottage = game.Api.Utils.CreateBuilding(Towns.BuildingProp("Cottage"));
        cottage.Point = FirstTown.Lawn;
        // Added to the player's own town while the host's is on screen: there is no view to
        // update, hence the expected error, and none may appear among the host's buildings.
        game.ExpectError("Can't find instance for building").Api.Utils.AddBuilding(cottage);
        game.Step(2);
        Assert.Null(WorldRoot.Instance.Buildings.FindBuilding(cottage));

        ForeignCityState.Instance.GoHome();
        game.WaitForClearScreen();
        Assert.Same(cottage, WorldRoot.Instance.Buildings.FindBuilding(cottage)?.Origin);
    }

    [Fact]
    public void A_building_of_the_town_shown_that_changes_without_a_view_is_logged()
    {
        using var game = Playtest.Start(FirstTown.Rich.With(town =>
            town.Add("Cafe", 28, 51, new ConstructionBuildingState { EndTime = town.Profile.Time + 20 })));
        var cafe = game.Building("Cafe");
        var logged = new List<string>();
        Log.Written += entry => logged.Add(entry.Message);
        // Takes away the view but leaves the building in the town, so its construction still ends
        // and then finds nothing to update.
        WorldRoot.Instance.Buildings.RemoveBuilding(cafe);

        game.ExpectError("Can't find instance for building").Skip(TimeSpan.FromSeconds(30)).Step();

        Assert.Contains($"Can't find instance for building [{cafe}]", logged);
    }

    [Fact]
    public void A_loadable_view_hides_a_drawing_that_is_still_on_its_way()
    {
        using var game = Playtest.Start(FirstTown.Rich);
        var records = game.Root.Data.Get<BuildingsDataManager>();
        var building = game.Api.Utils.CreateBuilding(game.Building("Cottage").Prop);
        var asset = records.BuildingById[building.Prop.Id];
        var animations = new Node("Animations");
        var view = Scenes.Active.Add(new Node("View", animations)).Add(new BuildingController2(animations) { Origin = building });
        building.State = new NeedFinishingBuildingState();

        view.SelectHidedPlane(records.HidedBuildingAsset);
        view.SetFinishingBox(asset.NeedFinishingAsset);
        view.SetMainRenderer(new BuildingRenderer { SpritePath = "Buildings/Cottage", Size = new(-1, 1) });
        // Hidden before the drawing set one line earlier has had a frame to load. When it arrives
        // during the steps, it must stay hidden behind the plate and the icon.
        view.SetHide(true, asset);
        game.Step(3);
        Assert.Equal(["Construction/2x2/Plate", "Construction/Icons/House"], view.Pictures());

        view.SetMainRenderer(new BuildingRenderer { SpritePath = "Buildings/Cottage" });
        view.SetHide(false, asset);
        Assert.Equal(["Construction/2x2/Box", "Buildings/Cottage"], view.Pictures());
        // The second renderer names no size, so the mirroring from the first one's width of -1 has
        // to last.
        Assert.Equal(-1, animations.LocalScale.X);

        view.RemoveFinishingBox();
        // The building's state is still the one that waits for finishing, not a running
        // construction, and the scaffolding then stands at stage 3.
        view.SetConstruct(asset.ConstructionAsset, building);
        // This renderer brings a ready sprite instead of a path, the other way in which a main
        // drawing can be given.
        view.SetMainRenderer(new BuildingRenderer { Object = Sprites.Get("Buildings/Manor"), PolygonCollider = new() });
        game.Step(4);
        Assert.Equal(["Construction/2x2/3", "Buildings/Manor"], view.Pictures());
        Assert.Equal(BuildingRenderer.BuildingTag, view.Node.Children[^1].Tag);
    }
}
