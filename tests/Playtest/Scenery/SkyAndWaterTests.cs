/*
 * Checks the scenery of a running town: clouds over locked land, sun rays, mill sails, the
 * lighthouse lens, water, birds and the figures that follow a building's state. A test starts a
 * town, finds the component or view, and then either changes the city through the game's managers
 * and events or lets time pass. Geometric checks compare world positions with map cells or with
 * the anchors of a sprite. Where a view must react to an event at once, the check follows without
 * a step in between.
 */
using System.Text.Json;
using Hollowmere.Playtests.TownBuildings;

namespace Hollowmere.Playtests.Scenery;

public sealed class SkyAndWaterTests
{
    [Fact]
    public void A_cloud_parts_when_its_plot_is_cleared_and_is_back_over_a_town_that_still_has_the_plot()
    {
        using var game = Playtest.Start(LandTowns.Peopled);
        // This copy is taken before the clearing and so still has the plot; raising it later
        // stands for a town in which the land is locked.
        var before = new GameApi(game.Profile.Clone(game.Config), game.Config).Profile;
        // Cleaning can start only next to land that is already clean, so the cloud is chosen by
        // its plot's neighbours.
        var cloud = Playtest.All<CloudController>().First(cloud =>
            game.City.Expansions[cloud.InfluencePosition] is { } plot && game.Api.Utils.IsExpansionBordersWithCleanArea(plot));

        Assert.True(ExpansionsManager.Instance.StartExpansionCleaning(cloud.InfluencePosition, useMoney: false).IsOk);
        game.Skip(TimeSpan.FromMinutes(2));
        ExpansionsManager.Instance.FinishExpansionCleaning(cloud.InfluencePosition);
        game.Wait(0.5f);
        // The cloud fades rather than vanishing: half a second in it is partly transparent, and
        // after 1.1 seconds it is hidden.
        Assert.InRange(cloud.CloudChilds[0].Alpha, 0.01f, 0.99f);
        game.Wait(0.6f);
        Assert.False(cloud.IsShow);

        EventMessenger.Instance.CityChanged.Raise(new CityEventArgs { Profile = before });
        // No time passes after the event, so the cloud must return at full alpha at once and not
        // fade in. The list pattern also requires exactly one child.
        Assert.True(cloud is { IsShow: true, CloudChilds: [{ Alpha: 1 }] });
    }

    /// <summary>A town fetched anew during a visit is built without news of a city change: the clouds must not stay as the host's land had them.</summary>
    [Fact]
    public void Clouds_cover_the_own_locked_land_again_after_a_town_fetched_anew_during_a_visit()
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        var cloud = Playtest.All<CloudController>().First(cloud => cloud is { Type: TargetBuildingType.Expansion, IsShow: true });
        var host = game.Profile.Clone(game.Config);
        // The plot is removed from the clone alone. The player's own profile keeps it, which is
        // why the cloud has to come back after the sync.
        host.City.Expansions.Remove(host.City.Expansions[cloud.InfluencePosition]!);
        EventMessenger.Instance.CityChanged.Raise(new CityEventArgs { Profile = host });
        Assert.False(cloud.IsShow);

        game.Root.SyncUserProfile();
        game.WaitForTown();

        Assert.True(cloud is { IsShow: true, CloudChilds: [{ Alpha: 1 }] });
    }

    /// <summary>What lies on the ground under a cloud, where the land is open: roads and buildings.</summary>
    [Fact]
    public void Clouds_lie_over_locked_land_or_on_their_own_ruin_and_cross_no_open_road_or_roof()
    {
        using var game = Playtest.Start(Towns.Level(6));
        var clouds = Playtest.All<CloudController>().FindAll(cloud => cloud.IsShow);
        Assert.Contains(clouds, cloud => cloud.Type == TargetBuildingType.Building);

        foreach (var cloud in clouds)
        {
            var puff = cloud.CloudChilds[0].Bounds;
            var ruin = cloud.Type == TargetBuildingType.Building ? game.City.Buildings[cloud.InfluencePosition] : null;
            if (ruin is not null)
            {
                // The ruin's picture is the union of the bounds of its sprites. Both are upright
                // rectangles, so testing two opposite corners of the puff is enough.
                var picture = game.ViewOf(ruin).Node.GetAllInChildren<SpriteRenderer>().Select(part => part.Bounds).Aggregate((a, b) => a.Union(b));
                Assert.True(picture.Contains(puff.Min) && picture.Contains(puff.Max), $"The cloud of {ruin.Prop.Name} {puff} off its picture {picture}");
            }

            // Gathers the cells whose middle lies under the puff and whose land is open. A road
            // counts only for a cloud over a plot, since a ruin's cloud may reach over the road
            // beside it, while a building counts for both kinds unless it is the cloud's own ruin.
            var under = Enumerable.Range(0, game.City.Map.Width)
                .SelectMany(x => Enumerable.Range(0, game.City.Map.Height).Select(y => new Point(x, y)))
                .Where(cell => puff.Contains(Playtest.MiddleOf(cell).XY()) && game.City.Map[cell] is { Expansion: null })
                .SelectMany(cell => game.City.Map[cell] is { Road.Type: CellType.Road } ground && ruin is null
                    ? [$"{ground.Road.Name} at {cell}"]
                    : game.City.Map[cell]!.Building is { } building && building != ruin ? new[] { $"{building.Prop.Name} at {cell}" } : []);
            Assert.True(!under.Any(), $"The cloud of {cloud.InfluencePosition} over {string.Join(", ", under.Distinct())}");
        }
    }

    /// <summary>A cloud stands over its own plot or ruin: one that reached beyond it hung over the road in front of the town.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(25)]
    public void Clouds_over_locked_land_leave_the_roads_in_sight(int level)
    {
        using var game = Playtest.Start(level == 0 ? LandTowns.Untouched : Towns.Level(level));
        var map = game.City.Map;
        var paved = Enumerable.Range(0, map.Width)
            .SelectMany(x => Enumerable.Range(0, map.Height).Select(y => new Point(x, y)))
            .Where(cell => map[cell] is { Road.Type: CellType.Road or CellType.Pavement })
            .ToList();
        var clouds = Playtest.All<CloudController>().Where(static cloud => cloud.IsShow).ToList();
        Assert.NotEmpty(clouds);

        foreach (var cloud in clouds)
        {
            var puffs = cloud.CloudChilds[0];
            // The bounds are unscaled, and the one scale factor is used for width and height
            // alike.
            var picture = puffs.Sprite!.Bounds.Size * puffs.Node.WorldScale.X;
            // The puffs fill an oval in the picture's middle, a little above its centre; the rest is soft edge and shadow.
            var middle = puffs.Node.Position.XY() + new Vector2(0, picture.Y * 0.1f);
            var reach = new Vector2(picture.X * 0.36f, picture.Y * 0.25f);
            // Dividing by the reach turns the oval into a circle of radius 1. For a picture 10
            // wide and 8 high the reach is (3.6, 2) and the middle lies 0.8 above the centre, so a
            // paved cell 3 to the side gives about 0.69 and is covered, while one 4 to the side
            // gives about 1.23 and is free.
            var covered = paved.Where(cell =>
                ((cell.Get3DPosition(new Vector2(0.5f)).XY() - middle) / reach).LengthSquared() <= 1).ToList();
            Assert.True(covered.Count == 0, $"The cloud over {cloud.InfluencePosition} covers the road at {string.Join(", ", covered)}.");
        }
    }

    [Fact]
    public void The_first_sun_rays_fall_from_the_first_four_clouds_of_the_sky_as_it_is_laid_out()
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        var clouds = Playtest.All<CloudController>();
        // Two hundred draws make it practically certain that each of four clouds turns up at least
        // once.
        var spots = Enumerable.Range(0, 200).Select(_ => CloudsManager.Instance.GetRandomButtomCloudPosition()!.Value.XY());

        // The nearest cloud is sought among all of them, hidden ones too, so a ray that falls from
        // a wrong cloud shows up in the set.
        var under = spots.Select(spot => clouds.MinBy(cloud => Vector2.Distance(cloud.Node.Position.XY(), spot))!).ToHashSet();

        Assert.Equal(clouds.Where(cloud => cloud.IsShow).Take(4).ToHashSet(), under);
    }

    [Fact]
    public void A_mills_sails_turn_in_the_plane_of_its_picture_and_its_vane_swings_with_the_gusts()
    {
        using var game = Playtest.Start(FirstTown.Rich.With(town => town.Add("Feed Mill 1", FirstTown.Lawn.X, FirstTown.Lawn.Y)));
        var view = game.ViewOf(game.BuildingAt(FirstTown.Lawn.X, FirstTown.Lawn.Y)!);
        var anchors = Sprites.Get("Buildings/FeedMill1").Anchors;
        var sails = view.Node.GetAllInChildren<SpriteRenderer>().Single(part => part.Sprite?.Name == "Buildings/FeedMill1/Sails");
        var turning = sails.Node;
        var vane = view.Node.GetInChildren<WindVaneController>()!.Node;

        // However far they have turned, the ends of the arms lie on the circle that the model's arms span.
        var start = turning.LocalRotation;
        // The two arms are taken from the hub. In the picture they need not be at right angles or
        // equally long, since the sails are seen at a slant.
        var (hub, across, up) = (anchors["sails"], anchors["sails_across"] - anchors["sails"], anchors["sails_up"] - anchors["sails"]);
        foreach (var arm in new[] { "across", "up" })
        {
            var end = turning.Parent!.Parent!.ToLocal(turning.ToWorld(sails.Sprite!.Anchors[arm])) - hub;
            // Solves end = cos * across + sin * up by Cramer's rule, which needs arms that are not
            // parallel. An end lying exactly on the up arm gives cos 0 and sin 1; any turn in the
            // sails' own plane keeps the sum of the squares at 1.
            var det = across.X * up.Y - across.Y * up.X;
            var (cos, sin) = ((end.X * up.Y - end.Y * up.X) / det, (across.X * end.Y - across.Y * end.X) / det);
            Assert.Equal(1, cos * cos + sin * sin, 2);
        }

        game.Wait(0.5f);
        // Half a second turns the sails by 100 degrees in the negative direction. That is less
        // than half a turn, so DeltaAngle cannot wrap to the other side.
        Assert.Equal(-100f, Maths.DeltaAngle(start, turning.LocalRotation), 1f);

        // The vane stands on the dome, and a gust sets how fast it swings.
        Assert.Equal(anchors["vane"], vane.LocalPosition.XY());
        Assert.Equal("swing", vane.Require<StateMachine>().CurrentState);
        game.Wait(4);
        var gust = vane.Require<StateMachine>().GetFloat(WindVaneController.SPEED_PARAM);
        Assert.InRange(gust, 0, 1);
        // The state machine's parameter and the speed of the clip must agree, so the gust really
        // reaches the swing.
        Assert.Equal(gust, vane.Require<ClipPlayer>().Current!.Speed, 3);
    }

    [Fact]
    public void The_lens_on_the_lighthouse_of_the_port_turns_about_the_upright()
    {
        using var game = Playtest.Start(Seafaring.PortSteps.Harbour);
        var lens = game.ViewOf(game.Building("Port")).Node.GetAllInChildren<SpriteRenderer>()
            .Single(part => part.Sprite?.Name == "Buildings/Port/Lamp").Node;
        Assert.Equal(Sprites.Get("Buildings/Port").Anchors["lamp"], lens.LocalPosition.XY());

        // A hundred degrees a second: a half turn in 1.8 s shows its back as wide as its face was, and a whole one in 3.6 s.
        var start = lens.LocalScale.X;
        List<float> widths = [];
        // 216 frames make 3.6 seconds at sixty a second. Each width is noted before its step, so
        // entry 108 is the one at 1.8 seconds, and after the loop the lens has made its whole
        // turn.
        for (var frame = 0; frame < 216; frame++, game.Step())
            widths.Add(lens.LocalScale.X);
        Assert.Equal(-start, widths[108], 0.02f);
        Assert.Equal(start, lens.LocalScale.X, 0.02f);
        Assert.Equal(-1, widths.Min(), 0.01f);
        Assert.Equal(1, widths.Max(), 0.01f);
    }

    [Fact]
    public void Water_glints_the_sun_breaks_through_and_birds_keep_crossing_without_touching_the_rules_dice()
    {
        using var game = Playtest.Start(LandTowns.Untouched).LookAt(new Point(8, 56));
        // The seeds are written out before any effect runs and compared at the end, so an effect
        // that drew from the profile's random numbers would change the text.
        var seeds = JsonSerializer.Serialize(game.Profile.RandomSeeds);
        var water = game.WaitFor<WaterSurface>();
        var withGlints = game.Platform.Draw().QuadCount;
        water.Enabled = false;
        // The same view is drawn with and without the surface, and the difference of more than 50
        // quads is the water's.
        Assert.True(withGlints > game.Platform.Draw().QuadCount + 50);
        var phase = water.Phase;
        Assert.NotEqual(phase, game.Wait(0.5f).WaitFor<WaterMover>().Node.Require<WaterSurface>().Phase);

        var rays = game.WaitFor<SunshineController>().Node.Require<ParticleEffect>();
        game.WaitUntil(() => rays.HasLife, seconds: 20);

        var birds = Playtest.All<Bird>();
        var crossings = new int[birds.Count];
        // 3200 ticks of a quarter second are 800 seconds of flight.
        for (var tick = 0; tick < 3200; tick++)
        {
            // ConvertAll fills its list at once, so this holds what was in view before the step. A
            // lazy Select would be read after it and never show a crossing.
            var seen = birds.ConvertAll(bird => CityCamera.VisibleRect.Contains(bird.Node.Position.XY()));
            game.Platform.StepBy(0.25f);
            // Only an entry counts: out of view before the tick and in view after it. A bird that
            // stays in view adds nothing.
            for (var i = 0; i < birds.Count; i++)
                crossings[i] += !seen[i] && CityCamera.VisibleRect.Contains(birds[i].Node.Position.XY()) ? 1 : 0;
        }

        // The pattern asks for exactly two birds, each of which came into view at least twice.
        Assert.True(crossings is [>= 2, >= 2]);
        Assert.Equal(seeds, JsonSerializer.Serialize(game.Profile.RandomSeeds));
    }

    [Fact]
    public void The_laboratory_bubbles_while_a_buff_runs_also_after_it_was_hidden()
    {
        using var game = Playtest.Start(LandTowns.Untouched.With(town => LandTowns.Add(town, "Laboratory", new Point(24, 48))));
        var bubbles = game.Step(2).WaitFor<LaboratoryAnimationController>().Node.Children[0];
        Assert.False(bubbles.Active);

        // The world is hidden and shown before the buff starts, so the controller must still hear
        // of the start after being switched off and on.
        WorldRoot.Instance.Node.Active = false;
        WorldRoot.Instance.Node.Active = true;
        Assert.True(game.Scene.ActivateSchema(0, useMoney: true).IsOk);
        Assert.True(bubbles.Active);

        // Three days take the game past the end of the buff, and the bubbles must go by
        // themselves.
        game.Skip(TimeSpan.FromDays(3));
        Assert.False(bubbles.Active);
    }

    [Fact]
    public void Each_stage_of_a_story_building_replaces_the_figures_of_the_one_before()
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        var visuals = game.WaitFor<QuestTownVisualController>().Node;
        // Reads the children anew at each call, so it can be used before and after a change.
        string[] Shown() => [.. visuals.Children.Where(child => child.Active).Select(child => child.Name)];
        Assert.Empty(Shown());

        var centre = game.Buildings("TrainingCenter1")[0];
        // Notify tells listeners of the new state within the call, so the figures are checked
        // without a step.
        game.Api.Utils.SetBuildingState(centre, new CompletedBuildingState(), MessengerMode.Notify);
        Assert.Equal(["TrainingCenter1"], Shown());

        // The same building gets the next stage's Prop before its state is set again. The
        // notification then has to hide the first figure as well as show the second.
        centre.Prop = game.Config.Buildings.Values.First(prop => prop.Name == "TrainingCenter2");
        game.Api.Utils.SetBuildingState(centre, new CompletedBuildingState(), MessengerMode.Notify);
        Assert.Equal(["TrainingCenter2"], Shown());
    }
}
