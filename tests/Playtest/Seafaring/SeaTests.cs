/*
 * Checks the whale in the port's sea: how long it pauses between swims, and that its lanes stay
 * clear of land and of the interface. The first test drives the animation by hand on a lane of its
 * own and samples the random pauses many times. The second moves the whale's node along the real
 * lanes without playing a frame, turns its picture into screen pixels with ScreenRectOf and
 * compares that with buttons, counters and islands.
 */
namespace Hollowmere.Playtests.Seafaring;

public sealed class SeaTests
{
    [Fact]
    public void The_whale_swims_its_one_lane_then_pauses_a_whole_minute_or_more_and_half_a_minute_when_seen_again()
    {
        using var game = Playtest.Start(PortSteps.Harbour);
        var whale = game.EnterPort().Port!.GetInChildren<SeaAnimationController>()!;
        game.WaitUntil(() => whale.IsPausing, 30);
        var lane = new SeaWayPoints(new Vector2(-1, 1), new Vector3(1, 2, 0), new Vector3(3, 2, 0), 0.05f);
        whale.SeaWayPoints = [lane];

        for (var swim = 0; swim < 100; swim++)
        {
            // Cuts the pause short by starting the next swim; six frames are enough for this lane,
            // so each turn reads a newly drawn pause.
            whale.UpdateAnimation();
            game.Step(6);
            Assert.True(whale.IsPausing);
            Assert.Equal(lane.EndPos, whale.Node.LocalPosition);

            // Whole seconds from 60 to 119, less the frames gone since the swim ended.
            Assert.InRange(whale.PauseLeft, 59.9f, 119);
        }

        var seen = new HashSet<float>();
        for (var sight = 0; sight < 200; sight++)
        {
            // Hiding and showing the whale draws a new, shorter pause. No frame runs before it is
            // read, so the values are still whole seconds.
            whale.Node.SetActive(false);
            whale.Node.SetActive(true);
            Assert.True(whale.IsPausing);
            seen.Add(whale.PauseLeft);
        }

        // The set must be exactly 15 to 29. With 15 equally likely values, 200 draws miss one
        // about 15 times in a million, so chance hardly ever fails the test.
        Assert.Equal(Enumerable.Range(15, 15).Select(seconds => (float)seconds), seen.Order());
    }

    /// <summary>
    /// Along every lane, as the port first comes into view, the whale swims in open sea: never under the counters at the top
    /// nor under the buttons at the sides and the foot, and never across an island.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_whale_swims_in_open_sea_clear_of_the_counters_the_buttons_and_the_islands_on_every_lane(int width, int height)
    {
        using var game = Playtest.Start(PortSteps.Harbour, new Setup { ScreenSize = new(width, height) });
        var whale = game.EnterPort().Port!.GetInChildren<SeaAnimationController>()!;
        var hud = game.WaitFor<GameWindow>();
        var buttons = Playtest.All<KitButton>().Where(static button => button.Node.ActiveInScene).Select(static button => button.UiNode);
        // Takes the parts that draw something, an image or a label, not the panels that merely
        // hold them. Parts half the screen wide or more are left out.
        var covers = new[] { hud.LevelPanel, hud.CoinsPanel, hud.CashPanel }.SelectMany(static panel => panel.Tree().OfType<UiNode>())
            .Where(static part => part.ActiveInScene && (part.Get<Image>() is not null || part.Get<Label>() is not null))
            .Concat(buttons).Where(part => part.WorldRect.Width < width / 2f).ToList();
        var land = whale.Node.Parent!.GetAllInChildren<SpriteRenderer>().Where(static sprite => sprite.Node.Parent?.Name == "Islands")
            .Select(static sprite => (sprite.Node.Name, Picture: ScreenRectOf(sprite.Bounds))).ToList();
        var picture = Sprites.Get("Port/Whale").Bounds;
        var faults = new List<string>();
        foreach (var (lane, index) in whale.SeaWayPoints.Select(static (lane, index) => (lane, index)))
        {
            whale.Node.LocalScale = lane.Scale;
            for (var step = 0; step <= 20; step++)
            {
                whale.Node.LocalPosition = Vector3.Lerp(lane.StartPos, lane.EndPos, step / 20f);
                var body = ScreenRectOf(whale.Node, picture);
                if (covers.Find(part => part.WorldRect.Overlaps(body)) is { } cover)
                    faults.Add($"Lane {index} at {step * 5} %: the whale at {body} swims under {cover.Name} at {cover.WorldRect}.");
                // The list holds tuples, whose default is not null: when nothing overlaps, Find
                // returns one with a null Name, and the pattern tests for that.
                if (land.Find(shore => shore.Picture.Overlaps(body)) is { Name: not null } ashore)
                    faults.Add($"Lane {index} at {step * 5} %: the whale at {body} swims across {ashore.Name} at {ashore.Picture}.");
            }
        }

        Assert.True(faults is [], string.Join(Environment.NewLine, faults));
    }

    private static RectF ScreenRectOf(RectF bounds)
    {
        var (low, high) = (Playtest.PixelOf(new Vector3(bounds.X, bounds.Y, 0)), Playtest.PixelOf(new Vector3(bounds.XMax, bounds.YMax, 0)));
        return new RectF(Math.Min(low.X, high.X), Math.Min(low.Y, high.Y), Math.Abs(high.X - low.X), Math.Abs(high.Y - low.Y));
    }

    private static RectF ScreenRectOf(Node node, RectF local)
    {
        // All four corners are turned into pixels, since on a rotated or mirrored node any of them
        // can be the outermost.
        var corners = new[] { local.Min, local.Max, new Vector2(local.X, local.YMax), new Vector2(local.XMax, local.Y) }
            .Select(corner => Playtest.PixelOf(new Vector3(node.ToWorld(corner), node.Position.Z))).ToArray();
        var (low, high) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        return new RectF(low.X, low.Y, high.X - low.X, high.Y - low.Y);
    }
}
