/*
 * Takes buildings through placement: picking one in the shop or by name, moving its ghost,
 * flipping, accepting or cancelling, and then construction up to the finished house. Most tests
 * start a game from a prepared town, call StartPlacing, tap a cell to move the ghost and tap
 * Accept, then compare the city, the coins and the pictures of the view. The builder stays open
 * after an accepted building that may be followed by another, so such tests tap Cancel before they
 * wait for its window to go. Refusals are checked for what they leave unchanged as well as for
 * their message.
 */
using Hollowmere.Playtests.OutsideServices;

namespace Hollowmere.Playtests.TownBuildings;

public sealed class PlacingTests
{
    private static readonly Point Lawn = FirstTown.Lawn;

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void The_captions_of_the_placement_bar_stand_well_apart(string language)
    {
        using var game = Playtest.Start(FirstTown.AtLevel(6), new Setup { Language = language, ScreenSize = new(1280, 720) });
        game.StartPlacing("Dairy").Tap(Lawn);

        // The names must stand in their order from left to right on the screen, because the loop
        // takes each caption's left edge minus the right edge of the one before. The edges are
        // those of the text, not of the buttons.
        var captions = new[] { "Cancel", "Flip", "Accept" }.Select(name => ((KitButton)game.Control(name)).Label)
            .Select(label => (Left: label.Node.ToWorld(label.TextRect.Min).X, Right: label.Node.ToWorld(label.TextRect.Max).X)).ToList();
        // A fortieth of the screen's height: 18 pixels at 720.
        for (var next = 1; next < captions.Count; next++)
            Assert.InRange(captions[next].Left - captions[next - 1].Right, Screen.Height / 40f, float.PositiveInfinity);
    }

    [Fact]
    public void A_house_is_bought_built_and_finished_and_stands_there_on_return()
    {
        using var game = Playtest.Start(FirstTown.AtLevel(6).With(town => town.Add("School", 25, 47)));
        var population = game.City.Population;

        game.Tap("Shop").Tap("Houses").Tap(game.WaitFor<Label>(label => label.Text == "Cottage"));
        game.WaitUntilGone<ShopWindow>().Wait(0.5f).Tap(Lawn).Tap("Flip").Tap("Accept").Tap("Cancel").WaitUntilGone<BuildingBuilderWindow>();
        var house = game.BuildingAt(Lawn.X, Lawn.Y)!;
        var view = game.ViewOf(house);
        Assert.Equal(10_000 - 30, game.Profile.Coins);
        Assert.Equal(["Construction/2x2/1"], view.Pictures());

        // The three skips add up to 62 seconds: two construction pictures at 22, the third alone
        // at 42, the boxed house at 62. The few steps after each let the view catch up with the
        // clock.
        game.Skip(TimeSpan.FromSeconds(22)).Step(3);
        Assert.Equal(["Construction/2x2/1", "Construction/2x2/2"], view.Pictures());
        game.Skip(TimeSpan.FromSeconds(20)).Step(3);
        Assert.Equal(["Construction/2x2/3"], view.Pictures());
        game.Skip(TimeSpan.FromSeconds(20)).Step(3);
        Assert.Equal(["Buildings/Cottage", "Construction/2x2/Box"], view.Pictures());
        // Residents do not move in when the time runs out; the population may rise only with the
        // tap that finishes the house.
        Assert.Equal(population, game.City.Population);

        game.Tap(house);
        Assert.True(game.City.Population > population);
        Assert.Null(BuildingSelectManager.Instance.GetBuildingUI(house));

        game.QuitAndReturn();
        view = game.ViewOf(game.BuildingAt(Lawn.X, Lawn.Y)!);
        Assert.Equal(["Buildings/Cottage"], view.Pictures());
        // The flip made before accepting must survive the reload, where it appears as a negative X
        // scale.
        Assert.Equal(-1, view.Node.LocalScale.X);
        Assert.Equal(Lawn.Get3DPosition().XY(), view.Node.Position.XY());
    }

    [Fact]
    public void A_new_site_has_its_marker_and_a_video_shortens_the_work()
    {
        using var game = Playtest.Start(FirstTown.Rich);

        game.StartPlacing("Cottage").Tap(Lawn).Tap("Accept").Tap("Cancel").WaitUntilGone<BuildingBuilderWindow>();
        var site = game.BuildingAt(Lawn.X, Lawn.Y)!;
        var marker = Assert.Single(Playtest.All<BuildingUIController>());
        Assert.Same(site, marker.CurrentBuilding);

        game.Tap("Timer").Tap("WatchVideo").WatchVideo().Wait(1);
        // The state is read from the server's profile, so a shortening that happened on the client
        // alone would fail here.
        Assert.Equal(BuildingStateType.NeedFinishing, game.ServerProfile.City.Buildings[Lawn]!.State.Type);
    }

    [Fact]
    public void A_ghost_from_the_shop_that_is_carried_to_the_edge_takes_the_camera_along()
    {
        using var game = Playtest.Start(FirstTown.Rich);
        game.OpenShop();
        game.Tap(game.ShopCard("Cottage")).WaitUntilGone<ShopWindow>().Tap(Lawn).Wait(1);
        Assert.Equal(Screen.Area, game.CityView.AvailableRect);
        var before = game.CityView.Node.Position.X;

        // The pointer goes down on the ghost and is held 2 pixels from the right edge; it is
        // released only after 0.6 seconds, which gives the camera time to travel.
        game.Press(game.Reach(Lawn)).MoveTo(new Vector2(Screen.Width - 2, Screen.Height / 2f));
        // Taken once the ghost has followed the pointer to the edge, so the 3 further units asked
        // for below must come from the camera's movement.
        var reached = game.Builder.Point.Get3DPosition().X;
        game.Wait(0.6f).Release();

        Assert.True(game.CityView.Node.Position.X > before + 3);
        Assert.True(game.Builder.Point.Get3DPosition().X > reached + 3);
    }

    [Fact]
    public void A_taken_spot_shows_red_says_why_and_changes_nothing()
    {
        using var game = Playtest.Start(FirstTown.Rich);
        var views = Playtest.All<BuildingController>().Count;

        game.StartPlacing("Gazebo");
        Assert.True(game.Builder.IsAvailable);
        game.Tap(new Point(33, 52));
        // The gazebo overlaps its neighbour in part: two of its cells are refused, which is enough
        // to refuse the whole spot.
        Assert.Equal(2, game.Builder.RefusedCells);
        game.Tap("Accept").WaitForText("This spot is taken");
        game.Tap(new Point(19, 50)).Tap("Accept").WaitForText("Clear this land first");
        game.Press(Key.Escape).WaitUntilGone<BuildingBuilderWindow>();

        Assert.Empty(game.Buildings("Gazebo"));
        Assert.Equal(10_000, game.Profile.Coins);
        // The count from before placing must come back, or the abandoned ghost has left its view
        // in the scene.
        Assert.Equal(views, Playtest.All<BuildingController>().Count);
    }

    [Fact]
    public void A_house_beyond_the_population_limit_is_refused_and_the_ghost_stays()
    {
        using var game = Playtest.Start(FirstTown.Rich.With(town => town.Add("Manor", 25, 47)));
        var errors = 0;
        EventMessenger.Instance.WorldError.Add((_, _) => errors++);

        // The error presenter has no popup for a full town; the shop has explained that before the builder opened.
        game.StartPlacing("Cottage").Tap(Lawn).Tap("Accept").Wait(1);

        Assert.Null(game.BuildingAt(Lawn.X, Lawn.Y));
        Assert.True(game.IsShown<BuildingBuilderWindow>());
        Assert.Equal(0, errors);
        // A refused purchase must not leave this mode switched on for whatever is bought next.
        Assert.False(game.Api.Utils.Mode.IgnoreLevelRequirement);
    }

    [Fact]
    public void A_drag_on_the_ghost_carries_it_and_one_beside_it_pans()
    {
        using var game = Playtest.Start(FirstTown.Rich);
        game.StartPlacing("Gazebo").Tap(Lawn).Wait(1);
        var camera = game.Scene.CameraController.Node;
        // Both pixels are worked out before the drag, with the camera at rest after the wait; they
        // would miss their cells if the view moved in between.
        var (grip, goal) = (game.Reach(Lawn), game.Reach(Lawn with { X = 28, Y = 53 }));
        var before = camera.Position;

        game.Drag(grip, goal).Wait(0.5f);
        Assert.Equal(new Point(28, 53), game.Builder.Point);
        Assert.True(Vector3.Distance(before, camera.Position) < 0.01f);

        // This drag starts away from the ghost and goes 200 pixels to the right, so the town
        // follows the pointer and the camera's own X falls.
        game.Drag(new Vector2(300, 500), new Vector2(500, 500)).Wait(0.5f);
        Assert.Equal(new Point(28, 53), game.Builder.Point);
        Assert.True(camera.Position.X < before.X - 1);
    }

    [Theory]
    [InlineData(32, 53, true)]
    [InlineData(34, 52, true)]
    [InlineData(35, 53, false)]
    [InlineData(33, 55, false)]
    public void The_ghost_is_drawn_in_order_among_its_neighbours(int x, int y, bool isInFront)
    {
        using var game = Playtest.Start(FirstTown.Rich);
        var silo = game.ViewOf(game.Building("Silos"));

        game.StartPlacing("Oak").Tap(new Point(x, y));

        // The smaller Z is drawn in front. An oak at (34, 52) must therefore have a lower Z than
        // the silo, and one at (33, 55) must not.
        Assert.Equal(isInFront, game.Builder.Target!.Node.Position.Z < silo.Node.Position.Z);
    }

    [Fact]
    public void Decorations_are_offered_one_after_another_on_free_cells()
    {
        using var game = Playtest.Start(FirstTown.Rich);

        // Only the first cell is tapped. The later accepts use the cells that the builder moves to
        // by itself, which must fill 29 and 30 in the same row.
        game.StartPlacing("Rose Bed").Tap(new Point(28, 51)).Tap("Accept").Tap("Accept").Tap("Accept").Tap("Accept");

        Assert.Equal(6, game.Buildings("Rose Bed").Count);
        Assert.All([28, 29, 30], x => Assert.Equal("Rose Bed", game.BuildingAt(x, 51)?.Prop.Name));
        Assert.True(game.Builder.IsAvailable);
    }

    [Fact]
    public void The_billboard_of_a_town_without_residents_leaves_its_population_limit_alone()
    {
        var limit = 0;
        using var game = Playtest.Start(FirstTown.Rich.With(town =>
        {
            // The houses are copied into a list first, because the loop removes from the
            // collection that the query reads.
            foreach (var house in town.Profile.City.Buildings.Where(each => each.Prop.Type == BuildingType.House).ToList())
                town.Utils.RemoveBuilding(house);
            // Read after the houses are gone and before the game starts, so any later change to
            // the limit shows up as a difference.
            limit = town.Profile.City.MaxPopulation;
        }));

        Assert.True(game.Shows("Population: 0", within: game.ViewOf(game.Building("Billboard"))));
        Assert.Equal((0, limit), (game.City.Population, game.City.MaxPopulation));
    }

    [Fact]
    public void A_new_billboard_takes_the_place_of_the_old_one_only_when_it_is_accepted()
    {
        using var game = Playtest.Start(FirstTown.Rich);
        var old = game.Building("Billboard");
        var oldView = game.ViewOf(old);

        game.StartPlacing("Billboard");
        Assert.False(oldView.Node.Active);
        Assert.Equal(old.Point, game.Builder.Point);
        game.Tap("Cancel").WaitUntilGone<BuildingBuilderWindow>();
        Assert.True(oldView.Node.Active);

        game.StartPlacing("Stone Billboard").Tap("Flip").Tap("Accept").WaitUntilGone<BuildingBuilderWindow>();
        var board = game.ViewOf(game.Building("Stone Billboard"));
        Assert.Equal([old], game.City.BuildingStorage);
        Assert.False(oldView.Node.Active);
        Assert.True(game.Shows(game.Profile.CityName, within: board));
        Assert.True(game.Shows($"Population: {game.City.Population}", within: board));
        // Flip mirrors the board with a scale of -1 in X. A label with that same scale is mirrored
        // back, -1 times -1 being 1, and so its text stays readable.
        Assert.All(Playtest.All<Label>(board), label => Assert.Equal(board.Node.LocalScale, label.Node.LocalScale));
    }

    [Fact]
    public void A_frozen_ghost_stays_on_its_cell()
    {
        using var game = Playtest.Start(FirstTown.Rich);
        var window = game.StartPlacing("Oak").WaitFor<BuildingBuilderWindow>();

        window.FreezeBuildingPoint(Lawn);
        // With no next building allowed, Accept itself closes the window, and no Cancel is needed
        // as in the tests above.
        window.AllowPlaceNextBuilding = false;
        game.Tap(new Point(28, 53)).Tap("Accept").WaitUntilGone<BuildingBuilderWindow>();

        Assert.Equal("Oak", game.BuildingAt(Lawn.X, Lawn.Y)?.Prop.Name);
    }
}
