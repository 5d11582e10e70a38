/*
 * Plays out the town's street life in a running game and checks how cars and walkers move, draw
 * and give way. A test starts a town, picks agents out of the traffic manager, and then either
 * lets them run by themselves or switches them off and drives their pictures and walk controllers
 * by hand. The right of way at crossings is mostly tested without driving: four-tile routes are
 * registered under car ids through AIUtils, and the question is who may move on. Those
 * registrations outlive a node being switched off, so tests that register routes first clear the
 * town's traffic or forget single cars. Tests on roadworks open the edit mode, change a road tile,
 * and wait for the window to go before they look at the agents again.
 */
using System.Text.Json;
using Hollowmere.Playtests.AirTraffic;
using Hollowmere.Playtests.TownBuildings;

namespace Hollowmere.Playtests.Scenery;

public sealed class TrafficTests
{
    /// <summary>
    /// The tile where the high street along Y 56 meets the street along X 31. Its Road object also
    /// serves as a ready-made road to put on other tiles.
    /// </summary>
    private static readonly Point Crossroads = new(31, 56);

    /// <summary>
    /// Looked up at each use, so that no test holds on to a manager from before its own game was
    /// started.
    /// </summary>
    private static AICitizensManager Traffic => AICitizensManager.Instance;

    /// <summary>
    /// Only the tile dug up last may be crossed, by those who were on their way to it, and only for as long as a leg lasts.
    /// </summary>
    [Fact]
    public void In_an_hour_of_roadworks_nobody_leaves_the_road_gets_stuck_or_is_leaked_or_rolls_the_rules_dice()
    {
        // 3600 / 0.1 makes 36000 ticks. The roads change each 1500 ticks, or 150 seconds, which
        // gives 24 rounds: twelve tiles dug up and mended in turn.
        const float step = 0.1f;
        const float legTime = 10;
        using var game = Playtest.Start(LandTowns.Untouched);
        // Kept as text because the profile's seeds may change in place; the text compared at the
        // end shows whether any traffic code drew from them.
        var seeds = JsonSerializer.Serialize(game.Profile.RandomSeeds);
        var everyone = Traffic.Agents.ToList();
        // Holds the place and time of the last real move, not of the last frame, so that slow
        // creeping adds up while trembling on the spot does not count as moving.
        var lastMoved = everyone.ToDictionary(agent => agent, agent => (agent.Position, Time: 0f));
        HashSet<AIAgent> waved = [];
        (Point Tile, float At)? dugUp = null;
        // The checks below walk over this list, so a town with too few agents would let them pass
        // without testing much.
        Assert.True(everyone.OfType<AICarAgent>().Count() >= 4 && everyone.OfType<AICitizenAgent>().Count() >= 6);

        for (var tick = 0; tick < 3600 / step; tick++)
        {
            var now = tick * step;
            // Tick 0 digs up the first tile, tick 1500 mends it, tick 3000 digs up the next. A
            // mending round returns null, which ends the allowance for crossing a dug up tile.
            if (tick % 1500 == 0)
                dugUp = DigUpOrMend(game, tick / 1500) is { } tile ? (tile, now) : null;

            game.Platform.StepBy(step);
            foreach (var agent in everyone)
            {
                // Measured from the last recorded place, so several short steps count together
                // once they exceed 0.3.
                if (Vector2.Distance(agent.Position, lastMoved[agent].Position) > 0.3f)
                    lastMoved[agent] = (agent.Position, now);
                if (agent.CurrentGoal is AIGoalDoSomething)
                    waved.Add(agent);
                // An agent already on its leg when the tile went may finish it: for the first 10
                // seconds it may stand on that tile, afterwards it must be on a road.
                var crossesDugUp = dugUp is { } works && now - works.At < legTime && IsOn(agent, works.Tile);
                // Waiting at a crossing or waving is allowed, but a minute without a move of more
                // than 0.3 counts as stuck.
                if ((!IsOnRoad(agent) && !crossesDugUp) || now - lastMoved[agent].Time > 60)
                    Assert.Fail($"{agent.Node.Name} at {IsoBox.WorldToCell(agent.Position)} last moved at {lastMoved[agent].Time} of {now}.");
            }
        }

        // Agents found in the scene must match those at the start: more would mean that some were
        // spawned again without the old ones going, fewer that some were lost.
        Assert.Equal(everyone.Count, Playtest.All<AIAgent>().Count);
        // Set equality checks both ways: each citizen has waved at least once in the hour, and no
        // car was ever given that goal.
        Assert.True(waved.SetEquals(everyone.OfType<AICitizenAgent>()));
        Assert.Equal(seeds, JsonSerializer.Serialize(game.Profile.RandomSeeds));
    }

    [Fact]
    public void Cars_keep_to_the_right_and_face_the_way_they_go()
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        var car = Traffic.Agents.OfType<AICarAgent>().First();
        HashSet<(int Heading, string Clip, int Mirror, bool IsRightLane)> seen = [];

        // The west end of the high street is a dead end.
        car.CurrentGoal = null;
        // With its goal cleared, the car chooses a new one from the tile it is put on.
        car.SetData(new Point(16, 56), car.Id);
        RecordLegAt(new Point(19, 56));
        // The first road tile of the config takes the road away, which makes (22, 56) a new dead
        // end where the car has to turn round.
        LandscapeManager.Instance.SetRoad(game.Config.RoadTiles[0], new Point(23, 56));
        // Waiting for the far end first keeps the second recording from catching the eastward pass
        // over tile 19 again.
        game.WaitUntil(() => car.CurrentTarget.X == 22, seconds: 60);
        RecordLegAt(new Point(19, 56));

        Assert.Equal([(1, "back_idle", -1, true), (-1, "front_idle", 1, true)], seen);

        void RecordLegAt(Point tile)
        {
            game.WaitUntil(() => car.CurrentTarget == tile && car.Leg is not null, seconds: 60);
            // The leg's target is the neighbouring tile, so the difference is 1 when driving east
            // and -1 when driving west.
            var (heading, picture) = (car.Leg!.TargetPoint.X - tile.X, car.CarAnimation);
            // The middle of tile row 56 lies at 56.5, so this is the signed distance of the drawn
            // car from the middle of the road.
            var across = IsoBox.WorldToCell(picture.SkeletonAnimation.Node.Position.XY()).Y - 56.5f;
            // Cuts off the car's own prefix and the one separator after it, so that clips of
            // different cars compare alike.
            var clip = picture.SkeletonAnimation.Current!.Name[(picture.CarAnimationPrefix.Length + 1)..];
            // Multiplying by the heading makes one range fit both ways: at 56.3 going east it is
            // -0.2 * 1, at 56.7 going west 0.2 * -1, and both give -0.2. The lower bound keeps the
            // car from straying too far out.
            seen.Add((heading, clip, MathF.Sign(picture.Node.LocalScale.X), across * heading is < -0.1f and > -0.3f));
        }
    }

    /// <summary>
    /// Each row gives the old heading, the new heading, the turn clip expected and the mirror sign
    /// during the turn. An empty clip stands for a straight reversal or an unchanged heading, for
    /// which no turn clip is checked.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, 1, -1, "left_b", 1)]
    [InlineData(1, -1, -1, -1, "left_b", -1)]
    [InlineData(-1, -1, 1, 1, "left_c", -1)]
    [InlineData(1, -1, 1, 1, "left_c", 1)]
    [InlineData(-1, 1, 1, 1, "left_d", -1)]
    [InlineData(1, 1, -1, 1, "left_d", 1)]
    [InlineData(-1, 1, -1, -1, "left_a", 1)]
    [InlineData(1, 1, 1, -1, "left_a", -1)]
    [InlineData(1, 1, -1, -1, "", 0)]
    [InlineData(-1, -1, -1, -1, "", 0)]
    public void A_car_turns_by_the_clip_of_its_old_and_new_side_and_flips_on_the_turns_second_frame(
        int fromX, int fromY, int toX, int toY, string turn, int mirror)
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        var car = Traffic.Agents.OfType<AICarAgent>().First();
        // Switched off, the agent does not drive on, so the picture follows only the targets given
        // here.
        car.Enabled = false;
        var picture = car.CarAnimation;
        string Clip() => picture.SkeletonAnimation.Current!.Name[(picture.CarAnimationPrefix.Length + 1)..];
        // The first target sets the old side. The turn may start only once the picture idles
        // there, or the clip would depend on where the car happened to face.
        picture.UpdateTarget(picture.Node.Position.XY() + new Vector2(fromX, fromY));
        game.WaitUntil(() => Clip().EndsWith("idle"));

        picture.UpdateTarget(picture.Node.Position.XY() + new Vector2(toX, toY));
        if (turn != "")
        {
            // The clip is checked before any frame has passed, since the new target starts it at
            // once; the mirror is checked only after one step, because it flips a frame later.
            Assert.Equal(turn, Clip());
            game.Step();
            Assert.True(picture.IsPlay);
            Assert.Equal(mirror, MathF.Sign(picture.Node.LocalScale.X));
        }

        game.WaitUntil(() => Clip().EndsWith("idle"));
        // The side follows the vertical part of the new heading: downwards shows the front,
        // upwards the back. The mirror is 1 when "goes right" equals the picture's inverse flag;
        // going right with the flag off gives -1.
        var side = toY < 0 ? "front_idle" : "back_idle";
        Assert.Equal((side, toX > 0 == picture.InverseHorizontalDirection ? 1 : -1), (Clip(), MathF.Sign(picture.Node.LocalScale.X)));
    }

    /// <summary>
    /// Both rows are quarter turns away from the heading (-1, -1), so either of them would start a
    /// turn clip if it were not taken back.
    /// </summary>
    [Theory]
    [InlineData(-1, 1)]
    [InlineData(1, -1)]
    public void A_car_given_back_its_old_heading_in_the_frame_a_turn_began_keeps_its_idle_and_mirror(int turnX, int turnY)
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        var car = Traffic.Agents.OfType<AICarAgent>().First();
        car.Enabled = false;
        var picture = car.CarAnimation;
        string Clip() => picture.SkeletonAnimation.Current!.Name[(picture.CarAnimationPrefix.Length + 1)..];
        picture.UpdateTarget(picture.Node.Position.XY() + new Vector2(-1, -1));
        game.WaitUntil(() => Clip().EndsWith("idle"));
        // Read at rest, before the turn, as the value that must survive it.
        var mirror = MathF.Sign(picture.Node.LocalScale.X);

        // No step lies between these two calls, so both targets arrive in one frame and the second
        // must undo what the first began.
        picture.UpdateTarget(picture.Node.Position.XY() + new Vector2(turnX, turnY));
        picture.UpdateTarget(picture.Node.Position.XY() + new Vector2(-1, -1));
        // A leftover of the cancelled turn, such as the late mirror flip, would show within these
        // frames.
        game.Step(3);

        Assert.Equal(("front_idle", mirror, false), (Clip(), MathF.Sign(picture.Node.LocalScale.X), picture.IsPlay));
    }

    [Fact]
    public void A_car_cleared_from_the_town_in_the_frame_its_turn_ends_goes_without_an_error()
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        var car = Traffic.Agents.OfType<AICarAgent>().First();
        car.Enabled = false;
        var picture = car.CarAnimation;
        // Gives the car a known heading, so that the next target is a real quarter turn with a
        // clip that can complete.
        picture.UpdateTarget(picture.Node.Position.XY() + new Vector2(-1, -1));
        game.Step(2);
        picture.UpdateTarget(picture.Node.Position.XY() + new Vector2(1, -1));
        // The car's node is destroyed from inside the completion call, while the animation is
        // still being handled. Added only after the turn has begun, so that the turn's end is what
        // sets it off.
        picture.SkeletonAnimation.Completed.Add(_ => car.Node.Destroy());

        game.WaitUntil(() => car.Node.IsDestroyed);
        // Further frames bring out an error from code that still reaches for the destroyed
        // picture.
        game.Step(3);

        Assert.True(picture.IsDestroyed);
    }

    /// <summary>
    /// The welcome sign's board is drawn far larger than the two cells it stands on: a walker anywhere behind it, where the
    /// board's picture is, goes behind the board, and one in front of it stays in front.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(25)]
    [InlineData(35)]
    public void A_walker_behind_the_welcome_sign_goes_behind_its_board_and_one_before_it_in_front(int level)
    {
        using var game = Playtest.Start(level == 1 ? LandTowns.Untouched : Towns.Level(level));
        var sign = game.Building("Billboard");
        var view = game.ViewOf(sign);
        // The sign has several sprites; the one with the largest area is taken as the board.
        var board = view.Node.GetAllInChildren<SpriteRenderer>().MaxBy(static sprite => sprite.Bounds.Width * sprite.Bounds.Height)!;
        var citizen = Traffic.Agents.OfType<AICitizenAgent>().First();
        // Switched off, the citizen stays where the sweep puts it.
        citizen.Enabled = false;
        var figure = citizen.Node.GetInChildren<IsoBox>()!.Node;
        var (corner, size, faults) = (new Vector2(sign.Point.X, sign.Point.Y), view.IsoComponent.Size, new List<string>());

        // Steps of 0.25 from -3 to 8 give 45 values on each axis, so the sweep covers the sign's
        // own cells and a wide border around them.
        for (var x = -3f; x <= 8; x += 0.25f)
        {
            for (var y = -3f; y <= 8; y += 0.25f)
            {
                // Beyond means past the far edge on either axis, before means in front of the near
                // edge. For a size of 2 by 1, (3, 0.5) is beyond only, (1, -1) is before only, (3,
                // -1) is both and (1, 0.5) is neither.
                var (beyond, before) = (x >= size.X || y >= size.Y, x <= -0.05f || y <= -0.05f);
                var place = IsoBox.CellToWorld(corner + new Vector2(x, y));
                // Places that are both or neither have no clear answer, and outside the board's
                // picture the order can't be seen, so they are skipped.
                if (beyond == before || !board.Bounds.Contains(place))
                    continue;

                citizen.Node.Position = place.WithZ(0);
                // The depth is worked out anew in a frame, so it must be read after a step and not
                // straight after the move.
                game.Step();
                var (walker, signs) = (figure.Position.Z, board.Node.Position.Z);
                // A larger Z lies further back. Equal depths count as a fault on either side,
                // since the drawing order would then be left open.
                if (beyond ? walker <= signs : walker >= signs)
                    faults.Add($"A walker {(beyond ? "behind" : "before")} the sign at ({x}, {y}) from its corner: z {walker}, the board's {signs}.");
            }
        }

        // Faults are gathered over the whole sweep rather than stopping at the first, which shows
        // where the order breaks; the message lists at most 20 and then the total.
        Assert.True(faults is [], string.Join(Environment.NewLine, faults.Take(20).Append($"{faults.Count} in all.")));
    }

    /// <summary>
    /// A site's scaffolding stands out past its building's right corner: a walker just before the site there is drawn over it,
    /// one behind it under it, in every stage and either way round.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(2, 1, false)]
    [InlineData(2, 1, true)]
    [InlineData(2, 2, false)]
    public void A_walker_before_a_building_site_goes_over_its_scaffolding_and_one_behind_it_under(int width, int height, bool inverted)
    {
        // Takes any building of this footprint that has a construction time, so the test does not
        // hang on one name in the config.
        var name = Towns.Config.Buildings.Values.First(prop => (prop.Width, prop.Height) == (width, height) && prop.ConstructionTime > 0).Name;
        // An end time 3600 ahead of the profile's clock keeps the site under construction while
        // the walker is moved about.
        using var game = Playtest.Start(FirstTown.Rich.With(town =>
            town.Add(name, 27, 52, new ConstructionBuildingState { EndTime = town.Profile.Time + 3600 }, inverted)));
        var site = game.Wait(1).BuildingAt(27, 52)!;
        var view = game.ViewOf(site);
        var scaffolding = view.Node.GetInChildren<BuildingConstructionController>()!;
        // Otherwise the controller could choose the stage itself and undo the one shown by the
        // loop.
        scaffolding.Enabled = false;
        var citizen = Traffic.Agents.OfType<AICitizenAgent>().First();
        citizen.Enabled = false;
        var figure = citizen.Node.GetInChildren<IsoBox>()!.Node;
        var picture = figure.GetInChildren<SpriteRenderer>()!;
        var (corner, size, faults, met) = (new Vector2(site.Point.X, site.Point.Y), view.IsoComponent.Size, new List<string>(), 0);

        var stages = scaffolding.Node.Children;
        for (var stage = 0; stage < stages.Count; stage++)
        {
            // Exactly one stage is shown at a time, so the depth read below belongs to the stage
            // being tested.
            for (var i = 0; i < stages.Count; i++)
                stages[i].Active = i == stage;
            var drawn = stages[stage].GetInChildren<SpriteRenderer>()!;
            for (var x = -2f; x <= width + 2; x += 0.2f)
            {
                for (var y = -2f; y <= height + 2; y += 0.2f)
                {
                    var (beyond, before) = (x >= size.X || y >= size.Y, x <= -0.05f || y <= -0.05f);
                    citizen.Node.Position = IsoBox.CellToWorld(corner + new Vector2(x, y)).WithZ(0);
                    game.Step();
                    // Compares the walker's whole picture with the scaffolding's, and does so
                    // after the step, when the bounds have followed the move.
                    if (beyond == before || !drawn.Bounds.Overlaps(picture.Bounds))
                        continue;

                    // Counted because a sweep in which the two pictures hardly overlap would find
                    // no faults and prove nothing; the last assertion demands more than 100
                    // meetings.
                    met++;
                    var (walker, its) = (figure.Position.Z, drawn.Node.Position.Z);
                    if (beyond ? walker <= its : walker >= its)
                        faults.Add($"A walker {(beyond ? "behind" : "before")} the site at ({x}, {y}) from its corner, stage {stage + 1}: z {walker}, the site's {its}.");
                }
            }
        }

        Assert.True(faults is [], string.Join(Environment.NewLine, faults.Take(20).Append($"{faults.Count} in all.")));
        Assert.True(met > 100, $"The walker met the site {met} times only.");
    }

    /// <summary>
    /// The rows differ in length, about 1.1, 4 and 2.5, yet all must take the same time. Only the
    /// first one goes up, and so only it shows the back; a level walk shows the front.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, false)]
    [InlineData(0, -4, true)]
    [InlineData(-2.5f, 0, true)]
    public void A_walker_takes_the_same_time_over_any_leg_and_shows_its_back_only_when_it_walks_up(float x, float y, bool showsFront)
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        var citizen = Traffic.Agents.OfType<AICitizenAgent>().First();
        citizen.Enabled = false;
        var walker = citizen.CitizenCharacterController;
        // Speed counts legs per second, not distance: at 2, a leg of any length takes half a
        // second.
        walker.Speed = 2;
        var (arrivals, frames) = (0, 0);

        walker.StartMove();
        walker.UpdateTarget(citizen.Position + new Vector2(x, y), () => arrivals++);
        // The cap of 100 frames ends the loop if the walker does not arrive; the range check below
        // then fails.
        for (; arrivals == 0 && frames < 100; frames++)
            game.Step();

        // Arrival may be noticed up to two frames late, but not before the half second is over.
        Assert.InRange(frames * GameLoop.FrameSeconds, 0.5f, 0.5f + 2 * GameLoop.FrameSeconds);
        Assert.Equal(showsFront, walker.Animation.Front.Active);
        Assert.Equal(x > 0 == walker.InverseHorizontalDirection ? 1 : -1, MathF.Sign(citizen.Node.LocalScale.X));

        var place = citizen.Position;
        walker.StartMove();
        // A target only 0.009 away counts as reached: the callback must still come, as the second
        // arrival, while the position stays exactly the same.
        walker.UpdateTarget(place + new Vector2(0.009f, 0), () => arrivals++);
        game.Step(3);
        Assert.Equal((2, place), (arrivals, citizen.Position));
    }

    [Fact]
    public void A_car_that_catches_up_with_a_slower_one_follows_at_its_speed()
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        // Sorted by speed, so the first and last differ the most.
        var cars = Traffic.Agents.OfType<AICarAgent>().OrderBy(car => car.Speed).ToList();
        var (slow, fast) = (cars[0], cars[^1]);
        KeepOnly(slow, fast);
        SetOffEastwards(slow);
        // Direction is what is left of the leg, so this waits until the slow car has a lead on the
        // same stretch before the fast one is put behind it. Without a leg the comparison is false
        // and the wait goes on.
        game.WaitUntil(() => slow.Leg?.Direction.Length() < 0.8f);

        SetOffEastwards(fast);
        game.Wait(0.3f);

        // With equal speeds the next assertion would hold without any following.
        Assert.True(fast.Speed > slow.Speed);
        Assert.Equal(slow.Speed, fast.Leg!.CurrentSpeed);
    }

    [Fact]
    public void A_car_that_has_passed_its_target_by_the_end_of_a_turn_idles_on_the_side_it_shows_then()
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        var car = Traffic.Agents.OfType<AICarAgent>().First();
        car.Enabled = false;
        var picture = car.CarAnimation;
        string Clip() => picture.SkeletonAnimation.Current!.Name[(picture.CarAnimationPrefix.Length + 1)..];
        picture.UpdateTarget(car.Position + new Vector2(-1, -1));
        game.WaitUntil(() => Clip().EndsWith("idle"));

        // From (-1, -1) to a target up and to the right the turn is left_c, as in the table of
        // turns above.
        picture.UpdateTarget(car.Position + new Vector2(1, 0.5f));
        Assert.Equal("left_c", Clip());
        // The target was 0.5 above the car; after moving up by 1 the car has it 0.5 below. The
        // idle after the turn must go by the place at its end, and so show the front and not the
        // back.
        car.Position += new Vector2(0, 1);
        game.WaitUntil(() => Clip().EndsWith("idle"));

        Assert.Equal("front_idle", Clip());
    }

    [Theory]
    [InlineData(17, 58, true)]
    [InlineData(19, 56, false)]
    public void A_car_brakes_for_someone_who_crosses_but_not_for_one_who_walks_along(int x, int y, bool brakes)
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        var (car, citizen) = (Traffic.Agents.OfType<AICarAgent>().First(), Traffic.Agents.OfType<AICitizenAgent>().First());
        KeepOnly(car, citizen);
        SetOffEastwards(car);
        game.Step(2);

        // At speed 0 the citizen stays put, so only the direction of its walk differs between the
        // rows.
        citizen.CitizenCharacterController.Speed = 0;
        // Just ahead of the car on its own line, close enough to matter for braking.
        citizen.Position = car.Position + 0.8f * car.Leg!.Direction.Normalized();
        // The goal gives the walk its direction: (17, 58) leads across the street, (19, 56) along
        // it.
        citizen.CurrentGoal = new WalkTo(citizen, new Point(x, y));
        game.Wait(0.5f);

        // Braking means a full stop; otherwise the car keeps its whole speed.
        Assert.Equal(brakes ? 0 : car.Speed, car.Leg.CurrentSpeed);
    }

    [Fact]
    public void At_a_crossing_the_smaller_id_goes_first_and_a_car_that_is_gone_blocks_nobody()
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        // The town's own cars would hold places at this crossing as well, so they are cleared
        // before ids are registered by hand.
        Traffic.ClearEntities();
        // A route lists the tile before, the present tile, the next and the one after. Entries can
        // be null, as a car that sets out afresh has no tile before.
        Point?[] eastwards = [new(29, 56), new(30, 56), Crossroads, new(32, 56)];
        Point?[] northwards = [new(31, 54), new(31, 55), Crossroads, new(31, 57)];

        AIUtils.UpdateCarMovementData(5, eastwards);
        AIUtils.UpdateCarMovementData(3, eastwards);
        // Car 3 has the smaller id but comes by the same arm, so it does not hold up car 5.
        Assert.True(AIUtils.CanMoveToTarget(5, Crossroads));

        // Registering again replaces the route: car 3 now comes from another arm, and its smaller
        // id wins.
        AIUtils.UpdateCarMovementData(3, northwards);
        Assert.True(AIUtils.CanMoveToTarget(3, Crossroads));
        // Moves car 3 one tile on, so that it stands on the crossing itself and still blocks it.
        AIUtils.UpdateCarMovementData(3, [.. northwards[1..], new(31, 58)]);
        Assert.False(AIUtils.CanMoveToTarget(5, Crossroads));

        AIUtils.ForgetCar(3);
        Assert.True(AIUtils.CanMoveToTarget(5, Crossroads));
    }

    [Fact]
    public void A_car_that_sets_out_afresh_beside_a_crossing_it_was_heading_for_still_holds_it()
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        Traffic.ClearEntities();
        AIUtils.UpdateCarMovementData(3, [new(29, 56), new(30, 56), Crossroads, new(32, 56)]);
        // The new route starts without a tile before and leads away from the crossing, but the car
        // still stands at (30, 56) beside it, just where car 5 wants to go.
        AIUtils.UpdateCarMovementData(3, [null, new(30, 56), new(29, 56), new(28, 56)]);
        AIUtils.UpdateCarMovementData(5, [new(31, 54), new(31, 55), Crossroads, new(30, 56)]);

        Assert.False(AIUtils.CanMoveToTarget(5, Crossroads));
    }

    [Fact]
    public void A_car_cleared_from_the_town_on_its_way_to_a_crossing_holds_nobody_up_there()
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        var ids = Traffic.Agents.OfType<AICarAgent>().Select(car => car.Id).Order().ToArray();
        // The smallest id is registered, so it would hold up the largest one if clearing the town
        // left its place behind.
        AIUtils.UpdateCarMovementData(ids[0], [new(31, 54), new(31, 55), Crossroads, new(31, 57)]);

        Traffic.ClearEntities();
        AIUtils.UpdateCarMovementData(ids[^1], [new(29, 56), new(30, 56), Crossroads, new(32, 56)]);

        Assert.True(AIUtils.CanMoveToTarget(ids[^1], Crossroads));
    }

    [Fact]
    public void A_crossing_that_has_lost_its_arms_holds_nobody_up()
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        Traffic.ClearEntities();
        AIUtils.UpdateCarMovementData(3, [new(31, 54), new(31, 55), Crossroads, new(31, 57)]);
        AIUtils.UpdateCarMovementData(5, [new(29, 56), new(30, 56), Crossroads, new(32, 56)]);
        // Shows that car 5 really is held up first, so that the later change can only come from
        // the lost arms.
        Assert.False(AIUtils.CanMoveToTarget(5, Crossroads));

        // Without its north and east arms the tile is a mere bend between two roads. The
        // registrations stay as they were, so the answer must depend on the roads at the time of
        // asking.
        var grid = game.Profile.City.Map.Grid;
        (grid[new Point(31, 57)]!.Road, grid[new Point(32, 56)]!.Road) = (null!, null!);

        Assert.True(AIUtils.CanMoveToTarget(5, Crossroads));
    }

    /// <summary>A car that was not registered at a crossing others have left takes no place there by looking at it.</summary>
    [Fact]
    public void A_car_that_set_off_before_a_tile_became_a_crossing_holds_nobody_up_there()
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        Traffic.ClearEntities();
        AIUtils.UpdateCarMovementData(3, [new(29, 56), new(30, 56), Crossroads, new(32, 56)]);
        // The crossing is now the tile behind car 3, which therefore has left it.
        AIUtils.UpdateCarMovementData(3, [Crossroads, new(32, 56), new(33, 56), new(34, 56)]);

        // The roads are kept so that the same objects can be put back after car 2 has registered.
        var grid = game.Profile.City.Map.Grid;
        var (north, east) = (grid[new Point(31, 57)]!.Road, grid[new Point(32, 56)]!.Road);
        (grid[new Point(31, 57)]!.Road, grid[new Point(32, 56)]!.Road) = (null!, null!);
        // Car 2 registers while the tile is only a bend, so it gets no place at a crossing there.
        AIUtils.UpdateCarMovementData(2, [new(31, 54), new(31, 55), Crossroads, new(30, 56)]);
        (grid[new Point(31, 57)]!.Road, grid[new Point(32, 56)]!.Road) = (north, east);

        // The question itself must not register car 2. If it did, its smaller id would hold up car
        // 5 in the last assertion.
        Assert.True(AIUtils.CanMoveToTarget(2, Crossroads));
        AIUtils.UpdateCarMovementData(5, [new(29, 56), new(30, 56), Crossroads, new(32, 56)]);
        Assert.True(AIUtils.CanMoveToTarget(5, Crossroads));
    }

    /// <summary>A town fetched anew is built without news of a city change: the traffic must not keep to the roads of the state it replaced.</summary>
    [Fact]
    public void After_the_town_is_fetched_anew_the_traffic_keeps_to_its_roads()
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        var grid = game.Profile.City.Map.Grid;
        // Searches X 20 to 49 and Y 40 to 69, as the second argument of Range is a count, for the
        // first tile of the map without a road but next to one.
        var lawn = (from x in Enumerable.Range(20, 30) from y in Enumerable.Range(40, 30) select new Point(x, y))
            .First(tile => grid[tile] is not null && !AIUtils.TileIsRoad(tile) && AIUtils.GetNeighborsForPoint(tile).Any(AIUtils.TileIsRoad));
        // Changes only the profile in memory, without going through SetRoad, so the town fetched
        // next does not have this road.
        grid[lawn]!.Road = grid[Crossroads]!.Road;
        Assert.True(AIUtils.TileIsRoad(lawn));

        game.Root.SyncUserProfile();
        game.WaitForTown();

        // Were the traffic still reading the replaced profile, the lawn would still count as a
        // road.
        Assert.False(AIUtils.TileIsRoad(lawn));
        Assert.Same(game.Root.UserProfile, AICitizensManager.Instance.CurrentCityProfile);
    }

    [Fact]
    public void A_car_that_has_turned_in_behind_another_does_not_hold_it_up_at_the_crossing()
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        Traffic.ClearEntities();
        AIUtils.UpdateCarMovementData(5, [new(29, 56), new(30, 56), Crossroads, new(32, 56)]);
        // Both cars stand at (30, 56) and enter the crossing by the same arm although they reached
        // that tile from different sides, so neither must wait for the other's id.
        AIUtils.UpdateCarMovementData(3, [new(30, 55), new(30, 56), Crossroads, new(31, 57)]);

        Assert.True(AIUtils.CanMoveToTarget(5, Crossroads));
        Assert.True(AIUtils.CanMoveToTarget(3, Crossroads));
    }

    /// <summary>
    /// Roadworks set down elsewhere a citizen whose wave had ended before it could walk on: it walks on from there, whether or
    /// not its goal had yet dropped the finished wave.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_citizen_moved_off_a_dug_up_road_after_its_wave_has_ended_walks_on(bool waveDropped)
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        var citizen = Traffic.Agents.OfType<AICitizenAgent>().First();
        game.WaitUntil(() => citizen.CurrentGoal is AIGoalDoSomething, seconds: 120);
        // Stops the citizen from acting on its goal while the wave itself plays to its end, which
        // leaves a completed task that the goal has not yet noticed.
        citizen.Enabled = false;
        game.WaitUntil(() => citizen.CurrentGoal!.CurrentTask?.CurrentStatus == AITask.TaskStatus.Completed, seconds: 30);
        // A single step lets the goal drop the finished task while it is itself still processing:
        // the second state in which the roadworks can find it.
        if (waveDropped)
        {
            citizen.Enabled = true;
            game.Step();
            citizen.Enabled = false;
            Assert.True(citizen.CurrentGoal is AIGoalDoSomething { CurrentTask: null, CurrentStatus: GoalStatus.Processing });
        }

        WindowsManager.Instance.ShowByUID("EditMode", null, true);
        var window = game.Wait(0.5f).WaitFor<EditModeWindow>();
        // Digs up the very tile the citizen stands on, which forces it to be moved elsewhere.
        Assert.True(LandscapeManager.Instance.SetRoad(game.Config.RoadTiles[0], citizen.CurrentTarget).IsOk);
        window.Hide();
        game.WaitUntilGone<EditModeWindow>();
        citizen.Enabled = true;

        game.WaitUntil(() => citizen.CurrentGoal is AIGoalWalk, seconds: 30);
    }

    /// <summary>A car that lost its road on the way to a crossing and was set on another holds nobody up there.</summary>
    [Fact]
    public void A_car_moved_off_a_road_that_was_dug_up_before_a_crossing_holds_nobody_up_there()
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        var cars = Traffic.Agents.OfType<AICarAgent>().OrderBy(car => car.Id).ToList();
        var (moved, across, along) = (cars[0], cars[1], cars[2]);
        // Only switches the other cars' nodes off; their ids are still used below to register
        // routes.
        KeepOnly(moved);
        var stretch = new Point(30, 56);
        // The next goal is drawn at random among the ways on from the tile, so it is drawn again
        // until the car heads for the crossing.
        do
        {
            moved.CurrentGoal = null;
            moved.SetData(stretch, moved.Id);
            moved.ChangeGoal(moved.SelectNextGoal(null));
        }
        while (((AIGoalDrive)moved.CurrentGoal!).TargetPoint != Crossroads);

        WindowsManager.Instance.ShowByUID("EditMode", null, true);
        var window = game.Wait(0.5f).WaitFor<EditModeWindow>();
        Assert.True(LandscapeManager.Instance.SetRoad(game.Config.RoadTiles[0], stretch).IsOk);
        window.Hide();
        game.WaitUntilGone<EditModeWindow>();
        // Both routes belong to larger ids than the moved car's, which would have the right of way
        // if its old place at the crossing had stayed.
        AIUtils.UpdateCarMovementData(across.Id, [new(31, 54), new(31, 55), Crossroads, new(31, 57)]);
        AIUtils.UpdateCarMovementData(along.Id, [new(33, 56), new(32, 56), Crossroads, new(31, 55)]);

        Assert.NotEqual(stretch, moved.CurrentTarget);
        Assert.True(AIUtils.CanMoveToTarget(across.Id, Crossroads));
    }

    /// <summary>A car whose tile and tile after next keep their road drives across the one between that was dug up.</summary>
    [Fact]
    public void A_car_whose_next_tile_alone_was_dug_up_drives_on_across_it()
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        var car = Traffic.Agents.OfType<AICarAgent>().OrderBy(car => car.Id).First();
        KeepOnly(car);
        WindowsManager.Instance.ShowByUID("EditMode", null, true);
        var window = game.Wait(0.5f).WaitFor<EditModeWindow>();
        car.CurrentGoal = null;
        car.SetData(new Point(30, 56), car.Id);
        car.ChangeGoal(car.SelectNextGoal(null));
        var drive = (AIGoalDrive)car.CurrentGoal!;
        // Taken from the goal before the road changes, as the three tiles to compare with
        // afterwards.
        var (here, dugUp, beyond) = (drive.CurrentPoint, drive.TargetPoint, drive.NextPoint);
        Assert.True(LandscapeManager.Instance.SetRoad(game.Config.RoadTiles[0], dugUp).IsOk);
        Assert.True(AIUtils.TileIsRoad(here) && AIUtils.TileIsRoad(beyond) && !AIUtils.TileIsRoad(dugUp));
        window.Hide();
        game.WaitUntilGone<EditModeWindow>();

        // The goal must be the same object: the car carries on with its drive and is not given a
        // new one.
        Assert.Same(drive, car.CurrentGoal);
        game.WaitUntil(() => car.CurrentTarget == dugUp, seconds: 30);
        game.WaitUntil(() => car.CurrentTarget == beyond, seconds: 30);
    }

    /// <summary>A car whose road ahead was dug up, while its own tile stayed, looks for a new road around the tile ahead.</summary>
    [Fact]
    public void A_car_that_lost_only_the_road_ahead_is_set_on_the_road_found_from_the_tile_ahead()
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        var car = Traffic.Agents.OfType<AICarAgent>().OrderBy(car => car.Id).First();
        KeepOnly(car);
        WindowsManager.Instance.ShowByUID("EditMode", null, true);
        var window = game.Wait(0.5f).WaitFor<EditModeWindow>();
        car.CurrentGoal = null;
        car.SetData(new Point(30, 56), car.Id);
        car.ChangeGoal(car.SelectNextGoal(null));
        var (here, ahead) = (car.CurrentTarget, car.NextTarget!.Value);
        Assert.NotEqual(here, ahead);

        // A road at the first corner of one search's reach that the other can't see parts the two.
        Point Corner(Point tile) => new(tile.X - 30, tile.Y - 30);
        // Whichever tile has the further reach towards low coordinates gets the road at its
        // corner. With here at X 30 and ahead at X 31, the corner of here lies at X 0, while the
        // search from ahead begins at X 1.
        var apart = ahead.X > here.X || ahead.Y > here.Y ? Corner(here) : Corner(ahead);
        Assert.True(LandscapeManager.Instance.SetRoad(game.Config.RoadTiles[0], ahead).IsOk);
        Assert.True(LandscapeManager.Instance.SetRoad(game.Config.RoadTiles[1], apart).IsOk);
        Assert.True(AIUtils.TileIsRoad(here) && AIUtils.TileIsRoad(apart));
        // The road tiles on the cars' routes are gathered before the window closes, because the
        // routes change once the car is set on its new road.
        var taken = Traffic.Agents.OfType<AICarAgent>().SelectMany(other => other.Route).Where(AIUtils.TileIsRoad).ToList();
        var (fromAhead, fromHere) = (Traffic.FindNearestRoad(ahead, taken), Traffic.FindNearestRoad(here, taken));
        // If both searches found the same road, the last assertion could not tell from which tile
        // the car had looked.
        Assert.NotEqual(fromHere, fromAhead);
        window.Hide();
        game.WaitUntilGone<EditModeWindow>();

        Assert.Equal(fromAhead, car.CurrentTarget);
    }

    [Fact]
    public void A_car_that_sets_out_from_a_crossing_holds_nobody_up_there()
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        Traffic.ClearEntities();
        // Standing on the crossing with no tile before it, car 3 sets out from there, and its
        // smaller id must not count against car 5.
        AIUtils.UpdateCarMovementData(3, [null, Crossroads, new(32, 56), new(33, 56)]);
        AIUtils.UpdateCarMovementData(5, [new(29, 56), new(30, 56), Crossroads, new(31, 57)]);

        Assert.True(AIUtils.CanMoveToTarget(5, Crossroads));
    }

    /// <summary>
    /// The car with the right of way can't overtake the one that stopped in front of it, whether that one waits for it or for
    /// a car that comes across.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_car_that_turns_in_behind_one_braking_before_a_crossing_does_not_jam_with_it(bool withCarAcross)
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        var cars = Traffic.Agents.OfType<AICarAgent>().OrderBy(car => car.Id).ToList();
        var (first, second, walker) = (cars[0], cars[1], Traffic.Agents.OfType<AICitizenAgent>().First());
        KeepOnly(first, second, walker);
        // Switching nodes off leaves the cars' places at crossings, so these are given up by hand.
        cars.Skip(2).ToList().ForEach(parked => AIUtils.ForgetCar(parked.Id));
        // The third car is only registered as coming across; its node stays switched off and it
        // does not drive.
        if (withCarAcross)
            AIUtils.UpdateCarMovementData(cars[2].Id, [new(31, 54), new(31, 55), Crossroads, new(31, 57)]);
        var stretch = new Point(30, 56);

        DriveFrom(second, new Point(29, 56), towards: stretch);
        // Waits until the second car is partly through its leg from the stretch to the crossing,
        // so that it will stop before the crossing and not at the start of the leg.
        game.WaitUntil(() => second.Leg?.CurrentPoint == stretch && second.Leg.Direction.Length() < 0.8f, seconds: 30);
        // A standing walker just ahead, with a goal across the street, makes the second car brake
        // to a full stop.
        walker.CitizenCharacterController.Speed = 0;
        walker.Position = second.Position + 0.8f * second.Leg!.Direction.Normalized();
        walker.CurrentGoal = new WalkTo(walker, new Point(31, 58));
        game.WaitUntil(() => second.Leg!.CurrentSpeed == 0, seconds: 5);
        // Takes the walker away again, so that from here on only the cars can keep each other
        // waiting.
        walker.Node.Active = false;

        // Drawn again until the two cars have different targets next, so that they do not simply
        // follow the same way.
        do
            DriveFrom(first, stretch, towards: Crossroads);
        while (first.NextTarget == second.NextTarget);
        game.Wait(20);

        // A jam would leave a car's current target at the stretch even after 20 seconds.
        Assert.All(new[] { first, second }, car => Assert.NotEqual(stretch, car.CurrentTarget));

        static void DriveFrom(AICarAgent car, Point tile, Point towards)
        {
            // Resets the car to the tile and draws a goal again until the random choice leads
            // towards the wanted tile.
            do
            {
                car.CurrentGoal = null;
                car.SetData(tile, car.Id);
                car.ChangeGoal(car.SelectNextGoal(null));
            }
            while (((AIGoalDrive)car.CurrentGoal!).TargetPoint != towards);
        }
    }

    [Fact]
    public void Roads_under_locked_land_lead_on_but_the_gate_stays_shut_until_its_land_is_cleared()
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        var (gate, beside, within, beyond) = (new Point(27, 77), new Point(28, 77), new Point(27, 78), new Point(27, 79));
        var west = new Point(26, 78);
        var grid = game.Profile.City.Map.Grid;
        // All six tiles share one Road object, which is enough to make them count as roads.
        foreach (var tile in new[] { gate, beside, within, beyond, west, new Point(28, 78) })
            grid[tile]!.Road = grid[Crossroads]!.Road;
        // The gate and the west tile lie under the same locked land, yet only the gate must be
        // closed to those within.
        var locked = game.City.Expansions.First();
        (grid[gate]!.Expansion, grid[west]!.Expansion) = (locked, locked);

        // The locked west tile is offered but the gate is not. While the gate is shut, nobody may
        // be spawned within either.
        Assert.Equal([west, beyond, new Point(28, 78)], WaysOn(within));
        Assert.DoesNotContain(beside, WaysOn(new Point(28, 78)));
        Assert.True(AIUtils.IsBarredForSpawn(within) && AIUtils.TileIsRoad(west));

        grid[gate]!.Expansion = null;
        // Once the gate's land is cleared, the gate takes the place of the tile beyond among the
        // ways on.
        Assert.Equal([west, gate, new Point(28, 78)], WaysOn(within));
        Assert.False(AIUtils.IsBarredForSpawn(within));

        // Each call picks one way at random, so 200 draws gather all the ways that can come up;
        // sorting by X and then Y makes the result comparable.
        static Point[] WaysOn(Point tile) =>
            [.. Enumerable.Range(0, 200).Select(_ => AIUtils.SelectNextTargetPoint(tile, null)!.Value).Distinct().OrderBy(way => (way.X, way.Y))];
    }

    [Fact]
    public void A_walker_who_loses_his_road_while_he_waves_walks_on_from_the_next()
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        var walker = Traffic.Agents.OfType<AICitizenAgent>().First();
        // Half a second more puts the roadworks in the middle of the wave and not at its first
        // frame.
        game.WaitUntil(() => walker.CurrentGoal is AIGoalDoSomething, seconds: 60).Wait(0.5f);
        var lost = walker.CurrentTarget;

        WindowsManager.Instance.ShowByUID("EditMode", null, true);
        var window = game.Wait(0.5f).WaitFor<EditModeWindow>();
        Assert.True(LandscapeManager.Instance.SetRoad(game.Config.RoadTiles[0], lost).IsOk);
        window.Hide();
        game.WaitUntilGone<EditModeWindow>();

        Assert.NotEqual(lost, walker.CurrentTarget);
        game.WaitUntil(() => walker.CurrentGoal is AIGoalWalk, seconds: 30);
        var walk = walker.CurrentGoal!;
        // Following one whole walk, then a wave and another walk, shows that the walker is back in
        // its usual round and not just given a single goal.
        game.WaitUntil(() => walk.CurrentStatus != GoalStatus.Processing, seconds: 60);
        game.WaitUntil(() => walker.CurrentGoal is AIGoalDoSomething, seconds: 5);
        game.WaitUntil(() => walker.CurrentGoal is AIGoalWalk, seconds: 10);
    }

    [Fact]
    public void Going_from_the_edit_mode_to_the_road_builder_keeps_everyone_out_of_sight()
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        WindowsManager.Instance.ShowByUID("EditMode", null, true);
        game.Wait(0.5f).WaitFor<EditModeWindow>();

        var seen = 0;
        game.Tap("Roads");
        // The counts of all 90 frames are added up, so agents that flash up for one frame between
        // the windows are caught too.
        for (var frame = 0; frame < 90; frame++)
        {
            seen += Playtest.All<AIAgent>().Count;
            game.Step();
        }

        Assert.IsType<RoadBuilderWindow>(game.WaitFor<RoadBuilderWindow>());
        Assert.Equal(0, seen);
    }

    [Fact]
    public void The_global_map_hides_the_walkers_but_leaves_the_cars()
    {
        using var game = Playtest.Start(AirportTowns.Idle);
        // Listed before the map opens, because hidden walkers have to be checked as well.
        var everyone = Traffic.Agents.ToList();

        game.OpenMap().Rest();
        // Compares in order: the agents still active must be precisely the cars.
        Assert.Equal(everyone.OfType<AICarAgent>(), everyone.Where(agent => agent.Node.Active));

        game.Tap("Home").WaitFor<MainPanel>(seconds: 30);
        Assert.All(everyone, agent => Assert.True(agent.Node.Active));
    }

    [Fact]
    public void Another_city_respawns_everyone_once_and_special_cars_need_their_building()
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        var (count, announced) = (Traffic.Agents.Count, 0);
        // Counts the calls, as the number of agents alone would not show a respawn that ran twice.
        AICitizensManager.MovieCarReady = _ => announced++;

        // Raised with the same profile, so the same number of agents must come back.
        EventMessenger.Instance.CityChanged.Raise(new CityEventArgs { Profile = game.Profile });
        game.Wait(1);
        Assert.Equal(count, Playtest.All<AIAgent>().Count);
        Assert.Equal(1, announced);
        Assert.True(AICitizensManager.MovieCar!.ActiveInScene);

        AIEntity[] cars = [new(1, "a", 2), new(2, "b", 1, "Stadium"), new(3, "c", 1, "Barn")];
        // The entity that needs a Stadium is left out, the one with a Barn comes first, and the
        // one that needs no building follows.
        Assert.Equal([3, 1], Traffic.GetTemplatesForSpawn(cars).Select(entity => entity.Id));
        Assert.Equal([new Point(16, 56), new Point(26, 56)], Traffic.GetSpawnPoints(new Rect(new Point(16, 56), 27, 57)));
    }

    /// <summary>
    /// Leaves the others in the agent list and their registrations at crossings in place; a test
    /// that minds the latter must forget those cars itself.
    /// </summary>
    private static void KeepOnly(params AIAgent[] kept)
    {
        foreach (var agent in Traffic.Agents.Except(kept))
            agent.Node.Active = false;
    }

    /// <summary>Cars that meet keep to their own halves of the road, as far out on one side of its middle as on the other.</summary>
    [Theory]
    [InlineData(18, 56, 19, 56)]
    [InlineData(31, 57, 31, 58)]
    public void Cars_that_meet_pass_each_other_in_lanes_either_side_of_the_middle_of_the_road(int ax, int ay, int bx, int by)
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        var cars = Traffic.Agents.OfType<AICarAgent>().Take(2).ToArray();
        KeepOnly(cars);
        var (a, b) = (new Point(ax, ay), new Point(bx, by));
        // The cars get the same leg in opposite directions and both stand halfway, so they are
        // side by side on the road.
        Meet(cars[0], a, b);
        Meet(cars[1], b, a);
        // Gives the pictures time to finish turning before their places are measured.
        game.Step(30);

        var middle = a.Get3DPosition(new Vector2(0.5f)).XY();
        var along = (b.Get3DPosition(new Vector2(0.5f)).XY() - middle).Normalized();
        var aside = cars.Select(car =>
        {
            var picture = Playtest.All<RigRenderer>(car.Node).Single().Node.Position.XY() - middle;
            // The cross product with the unit vector along the road is the signed distance from
            // its middle line; the sign tells the side.
            return along.X * picture.Y - along.Y * picture.X;
        }).ToArray();
        Assert.True(aside[0] * aside[1] < 0, "Both cars keep to one side.");
        // The sum is the gap between the two lanes: too little and the cars would overlap, too
        // much and they would leave the road.
        Assert.InRange(Math.Abs(aside[0]) + Math.Abs(aside[1]), 0.48f, 0.6f);
        Assert.Equal(Math.Abs(aside[0]), Math.Abs(aside[1]), 0.02f);

        // Halfway along its leg from one tile's lane to the next.
        static void Meet(AICarAgent car, Point from, Point to)
        {
            car.Enabled = false;
            // The tile one step back in a straight line: from (18, 56) to (19, 56) gives (17, 56).
            // The lane at the first tile depends on where the car comes from.
            var before = new Point(2 * from.X - to.X, 2 * from.Y - to.Y);
            AITaskDriveByPoints.SetupTargetPosition(from, AICarAgent.PositionOf(before), out var start, car.RightOffset);
            AITaskDriveByPoints.SetupTargetPosition(to, AICarAgent.PositionOf(from), out var end, car.RightOffset);
            car.Position = Vector2.Lerp(start, end, 0.5f);
            car.CarAnimation.UpdateTarget(end);
        }
    }

    /// <summary>From the dead end of the high street there is only one way.</summary>
    private static void SetOffEastwards(AICarAgent car)
    {
        // Without a goal the car chooses a new one from the tile it is set on.
        car.CurrentGoal = null;
        car.SetData(new Point(16, 56), car.Id);
    }

    /// <summary>Takes out one tile of the high street, and puts it back the next time, in the edit mode.</summary>
    /// <returns>The tile dug up, or nothing when one was mended.</returns>
    private static Point? DigUpOrMend(Playtest game, int round)
    {
        WindowsManager.Instance.ShowByUID("EditMode", null, true);
        var window = game.Wait(0.5f).WaitFor<EditModeWindow>();
        // The edit mode keeps agents out of the scene, so none may be found while it is open.
        Assert.Empty(Playtest.All<AIAgent>());

        // Rounds 0 and 1 both give (19, 56), rounds 2 and 3 give (21, 56): a tile is mended before
        // the next one goes. The remainder picks the config's first road tile to dig up and its
        // second to lay the road again.
        var tile = new Point(19 + 2 * (round / 2), 56);
        Assert.True(LandscapeManager.Instance.SetRoad(game.Config.RoadTiles[round % 2], tile).IsOk);
        window.Hide();
        // The caller goes on to check the agents, which must be back in the scene by then.
        game.WaitUntilGone<EditModeWindow>();
        return round % 2 == 0 ? tile : null;
    }

    private static bool IsOn(AIAgent agent, Point tile)
    {
        // Cell coordinates are fractions of tiles, so rounding down gives the tile: (19.9, 56.2)
        // is on (19, 56).
        var cell = IsoBox.WorldToCell(agent.Position);
        return new Point(Maths.FloorToInt(cell.X), Maths.FloorToInt(cell.Y)) == tile;
    }

    /// <summary>A corner may be cut by a little.</summary>
    private static bool IsOnRoad(AIAgent agent)
    {
        var cell = IsoBox.WorldToCell(agent.Position);
        // Tries the place itself and four points 0.15 away on the diagonals. At Y 57.1 beside the
        // high street a shift to 56.95 still finds the road, at 57.2 it does not.
        return IsRoad(0, 0) || IsRoad(0.15f, 0.15f) || IsRoad(-0.15f, 0.15f) || IsRoad(0.15f, -0.15f) || IsRoad(-0.15f, -0.15f);

        bool IsRoad(float x, float y) => AIUtils.TileIsRoad(new Point(Maths.FloorToInt(cell.X + x), Maths.FloorToInt(cell.Y + y)));
    }

    /// <summary>
    /// A goal with a single task, to walk to one tile. It lets a test say which way a citizen is
    /// heading, in place of the goals it would choose itself.
    /// </summary>
    private sealed class WalkTo : AIGoal
    {
        public WalkTo(AIAgent agent, Point tile) : base(agent, null) => PushTask(new AITaskMoveByPoints(this, "move", tile));
    }
}
