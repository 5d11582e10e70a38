/*
 * Drives a ship's motion and its dotted path on a small stage of nodes, without the port around
 * them. Ship builds that stage in the active scene, so a game has to be started first. StartMove
 * then takes the way out and a progress, makes a route out and back from them and places the ship,
 * while the drawer shows and colours the dots. Places on the route are counted by index: 0 is the
 * start, 59 the island, and 60 to 118 lead home.
 */
namespace Hollowmere.Playtests.Seafaring;

public sealed class ShipMotionTests
{
    private const int Points = 60;
    private const int RoutePoints = 2 * Points - 1;
    private const int Island = Points - 1;

    /// <summary>
    /// Lies on none of the routes used below, so a ship found here has been moored and has not
    /// merely come to the end of its route.
    /// </summary>
    private static readonly Vector3 Pier = new(-3, -2, 0);

    [Fact]
    public void A_route_goes_out_and_back_and_starts_where_its_progress_puts_it()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var (motion, drawer) = Ship();
        Vector3[] outward = [.. Enumerable.Range(0, Points).Select(i => new Vector3(i * 0.1f, 0, 0))];

        (float Progress, Vector3 At, int Target, float Yaw)[] starts =
        [
            (0, outward[0], 1, 0),
            (0.3f, outward[35], 36, 0),
            (0.5f, outward[Island], Island + 1, 180),
            (0.7f, outward[Points - 1 - (83 - Island)], 84, 180),
        ];
        // The expected starts agree with the whole part of progress times 119: 0.3 gives 35.7, so
        // point 35 and target 36. 0.7 gives 83.3, so point 83, which lies 24 past the island and
        // thus at outward point 59 - 24 = 35. Yaw 0 looks along the way out, 180 back.
        foreach (var start in starts)
        {
            motion.StartMove(outward, start.Progress, 100, 1000, 0.1f, null);
            game.Wait(1.5f);
            Assert.Equal(RoutePoints, motion.Route.Count);
            Assert.Equal(start.Target, motion.CurrentTargetIndex);
            Assert.Equal(start.At, motion.Route[start.Target - 1]);
            Assert.True(MathF.Abs(Maths.DeltaAngle(motion.Rotation, start.Yaw)) < 0.5f, $"yaw {motion.Rotation} at {start.Progress}");
        }

        Assert.Equal(Island, drawer.Dots.Count);
        // Every second dot is shown: 59 / 2 = 29 of them, at 1, 3 and so on to 57.
        Assert.Equal(Enumerable.Range(0, Island / 2).Select(i => 2 * i + 1), drawer.Dots.Index().Where(dot => dot.Item.Node.Active).Select(dot => dot.Index));

        motion.EndMove();
        Assert.False(motion.InMove);
        Assert.Equal(ShipMoveController.DEFAULT_ROTATION, motion.Rotation);
        Assert.Equal(Pier, motion.Node.Position);
        Assert.Empty(drawer.Dots);
    }

    [Fact]
    public void A_ship_so_near_its_end_that_nothing_is_left_moors_at_once_and_an_accelerated_one_arrives_soon()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var (motion, _) = Ship();
        Vector3[] outward = [.. Enumerable.Range(0, Points).Select(i => new Vector3(0, i * 0.1f, 0))];

        // 0.999 of 119 points is point 118, the last, so there is no next one to sail to.
        motion.StartMove(outward, 0.999f, 1, 1000, 0.1f, null);
        Assert.False(motion.InMove);
        Assert.Equal(Pier, motion.Node.Position);
        motion.AccelerateMove(0.1f);
        Assert.False(motion.InMove);
        Assert.Equal(Pier, motion.Node.Position);

        // A pause longer than the voyage leaves the rest of the way less than no time, and the turning after an acceleration with it.
        motion.StartMove(outward, 0.1f, 900, 100, 0.5f, null);
        motion.AccelerateMove(0.1f);
        Assert.Equal((100 - 900 * 0.5f) / motion.MinMoveTime, motion.TurnSpeedFactor, 0.01f);

        var arrived = 0;
        motion.StartMove(outward, 0.1f, 900, 1000, 0.1f, () => arrived++);
        // Starting again replaces the first voyage together with its callback, so arrived ends at
        // 1 and not 2.
        motion.StartMove(outward, 0.2f, 800, 1000, 0.1f, () => arrived++);
        game.Wait(1);

        // The turning speeds up by the share of the voyage that the acceleration cuts, each time anew.
        motion.AccelerateMove(0.1f);
        // The factor is the time left divided by the shortest move: 1000 - 800 * 0.1 = 920 before
        // the first acceleration, and MinMoveTime itself before the second, which makes 1.
        Assert.Equal((1000 - 800 * 0.1f) / motion.MinMoveTime, motion.TurnSpeedFactor, 0.01f);
        motion.AccelerateMove(0.1f);
        Assert.Equal(1, motion.TurnSpeedFactor, 0.01f);
        game.WaitUntil(() => !motion.InMove, motion.MinMoveTime + 2);
        Assert.Equal(1, arrived);
        Assert.Equal(Pier, motion.Node.Position);
    }

    [Fact]
    public void A_rocking_ship_faces_its_way_along_the_short_stretches_of_its_route()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var (motion, _) = Ship();
        // As short as the stretches of the port's routes, shorter than the model bobs.
        Vector3[] outward = [.. Enumerable.Range(0, Points).Select(i => new Vector3(i * 0.05f, 0, 0))];

        motion.StartMove(outward, 0, 30, 30, 0.1f, null);
        game.Wait(1);
        var headings = new List<float>();
        // Forty samples over two seconds catch the rocking at different moments; a single one
        // could miss a wrong turn.
        for (var frame = 0; frame < 40; frame++)
        {
            game.Wait(0.05f);
            headings.Add(motion.Rotation);
        }

        Assert.All(headings, yaw => Assert.True(MathF.Abs(Maths.DeltaAngle(yaw, 0)) < 5, $"yaw {yaw}"));
    }

    [Fact]
    public void Passed_dots_turn_green_on_the_way_out_and_on_the_way_home()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var (_, drawer) = Ship();
        drawer.SetPath(Enumerable.Range(0, Island).Select(i => new Vector3(i, 0, 0)));

        drawer.Draw(10);
        Assert.Equal([9], Green(drawer).Where(index => index is 9 or 11));

        // Target 100 lies on the way home, where dots are passed from the far end: those above 118
        // - 100 = 18, so 19 is green and 17 is not.
        drawer.Draw(RoutePoints - 19);
        Assert.DoesNotContain(17, Green(drawer));
        Assert.Contains(19, Green(drawer));
    }

    [Fact]
    public void A_ship_placed_mid_route_colours_the_dots_it_has_passed_once_it_reaches_its_next_point()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var (motion, drawer) = Ship();
        Vector3[] outward = [.. Enumerable.Range(0, Points).Select(i => new Vector3(i * 0.1f, 0, 0))];

        motion.StartMove(outward, 0.3f, 60, 3000, 0.1f, null);
        game.Wait(1);
        Assert.Empty(Green(drawer));

        game.WaitUntil(() => motion.CurrentTargetIndex == 37, 60);
        // Reaching point 36 makes 37 the target, for which Passed gives the odd dots from 1 to 37.
        Assert.Equal(Passed(37), Green(drawer));
    }

    /// <summary>The shown dots that a ship heading for a point of the route has passed, out or home.</summary>
    private static IEnumerable<int> Passed(int target) => Enumerable.Range(0, Island / 2).Select(i => 2 * i + 1)
        .Where(dot => target < Island ? dot <= target : dot > 2 * Island - target);

    private static IEnumerable<int> Green(ShipPathDrawer drawer) => drawer.Dots.Index()
        .Where(dot => dot.Item.Node.Active && dot.Item.Sprite == ShipPathDrawer.GreenSprite).Select(dot => dot.Index);

    private static (ShipMoveController, ShipPathDrawer) Ship()
    {
        var pier = new Node("Pier") { LocalPosition = Pier };
        var model = new Node("Model");
        var dot = new Node("Dot").With(new SpriteRenderer { Sprite = ShipPathDrawer.RedSprite });
        dot.Active = false;
        var route = new Node("Route", dot);
        var drawer = route.Add(ShipPathDrawer.Create(dot.Require<SpriteRenderer>()));
        var hull = new Node("Hull", model);
        var motion = hull.Add(ShipMoveController.Create(pier, model, drawer));
        Scenes.Active.Add(new Node("Harbour", pier, hull, route));
        return (motion, drawer);
    }
}
