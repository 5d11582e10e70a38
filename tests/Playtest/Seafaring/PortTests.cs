/*
 * Plays the port through its screen and checks what a player would see against what the rules say.
 * The first tests measure rectangles and pixels of islands, timers, balloons and hulls at several
 * screen sizes; the later ones send ships out, skip time and compare a ship's stored state with
 * the motion of its view. These two can differ: the rules may have a ship home while its view
 * still sails. Reenter leaves the port and comes back so that the views catch up with the rules,
 * and the objects held from before are then replaced by those it returns.
 */
using Hollowmere.Playtests.Harness;

namespace Hollowmere.Playtests.Seafaring;

public sealed class PortTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_ship_that_loads_at_an_island_waits_in_front_of_it_with_its_timer_off_the_island_s_house(int width, int height)
    {
        foreach (var island in Towns.Config.PortIslands.Values)
        {
            var ship = Towns.Config.PortShips.Values.First();
            using var game = Playtest.Start(
                PortSteps.Harbour.With(town => town.Actions.SendPortShip(ship, island, [], useMoney: false)),
                new Setup { ScreenSize = new(width, height) });
            // Half the expedition time puts the ship at the turn of its route, where it lies at
            // the island.
            game.Skip(TimeSpan.FromSeconds(island.ExpeditionTime / 2));
            var port = game.EnterPort();
            game.Wait(1);

            var timer = Playtest.All<ProgressBar>(port.ShipView(ship.Id).Badge).Single().UiNode.WorldRect;
            var picture = port.Islands.First(shown => shown.Id == island.Id).Node.Require<SpriteRenderer>().Bounds;
            // The house stands in the middle of its island.
            var (low, high) = (Playtest.PixelOf(picture.Center.WithZ(0)), Playtest.PixelOf(picture.Max.WithZ(0)));
            // The house is taken as a part of the picture around its centre. For a picture of 200
            // by 100 pixels the half size is (100, 50) and reach is (40, 30), so the rectangle
            // starts 40 left of and 12 below the centre and measures 80 by 42: it runs 40 to each
            // side, 12 down and 30 up.
            var reach = (high - low) * new Vector2(0.4f, 0.6f);
            var house = new RectF(low - reach * new Vector2(1, 0.4f), reach * new Vector2(2, 1.4f));
            Assert.False(timer.Overlaps(house), $"At {width} x {height} the timer {timer} covers the house of island {island.Id} at {house}.");

            // The island's picture must not stand in front of the ship that waits at it.
            var hull = port.ShipView(ship.Id).ShipTransform.GetAllInChildren<SpriteRenderer>().Single(shown => shown.Node.ActiveInScene).Bounds;
            // A screen's rows run from the top, the world's heights from the bottom.
            var (bow, stern) = (Playtest.PixelOf(hull.Min.WithZ(0)), Playtest.PixelOf(hull.Max.WithZ(0)));
            // Subtracting from the height also swaps which corner is the upper one; RedShare puts
            // the corners in order itself.
            var red = RedShare(Screenshots.Take(), new(bow.X, height - bow.Y), new(stern.X, height - stern.Y));
            Assert.True(red > 0.04f, $"At {width} x {height} the ship at island {island.Id} shows {red:P0} of its red hull.");
        }
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_port_map_opens_with_every_island_and_the_timer_of_a_ship_that_loads_there_whole_on_the_screen(int width, int height)
    {
        foreach (var island in Towns.Config.PortIslands.Values)
        {
            var ship = Towns.Config.PortShips.Values.First();
            using var game = Playtest.Start(
                PortSteps.Harbour.With(town => town.Actions.SendPortShip(ship, island, [], useMoney: false)),
                new Setup { ScreenSize = new(width, height) });
            game.Skip(TimeSpan.FromSeconds(island.ExpeditionTime / 2));
            var port = game.EnterPort();
            game.Wait(1);

            // Farther off on a narrower screen, but from the map's own start.
            var camera = Playtest.All<CameraController>().Single(view => view.Node.ActiveInScene);
            Assert.Equal(Playtest.All<PortMap>().Single().PortCameraStartPosition.XY(), camera.Node.Position.XY());
            var timer = Playtest.All<ProgressBar>(port.ShipView(ship.Id).Badge).Single().UiNode.WorldRect;
            Assert.True(Screen.Area.Contains(timer.Min) && Screen.Area.Contains(timer.Max), $"At {width} x {height} the timer at island {island.Id} is at {timer}.");
            foreach (var shown in port.Islands)
            {
                var picture = shown.Node.Require<SpriteRenderer>().Bounds;
                var (low, high) = (Playtest.PixelOf(picture.Min.WithZ(0)), Playtest.PixelOf(picture.Max.WithZ(0)));
                Assert.True(Screen.Area.Contains(low) && Screen.Area.Contains(high), $"At {width} x {height} island {shown.Id} lies at {low}–{high}.");
            }
        }
    }

    [Theory]
    [InlineData(1024, 768, "en")]
    [InlineData(1280, 720, "en")]
    [InlineData(1920, 1080, "en")]
    [InlineData(1024, 768, "ru")]
    [InlineData(1280, 720, "ru")]
    [InlineData(1920, 1080, "ru")]
    public void The_islands_balloons_and_their_names_stand_apart_on_the_port_map(int width, int height, string language)
    {
        // Every island without a balloon, then one of each kind: the name and timer of one being discovered, the name and button
        // of one to discover, the name and level of a locked one.
        foreach (var town in new[] { PortSteps.Harbour, PortGallery.Islands })
        {
            using var game = Playtest.Start(town, new Setup { ScreenSize = new(width, height), Language = language });
            var port = game.EnterPort();
            game.Wait(1);

            var shown = port.Islands
                .SelectMany(island => Playtest.All<ColumnLayout>(island.Badge).Where(part => part.Node.Name == "Balloon" && part.Node.ActiveInScene)
                    .Select(balloon => (island.Id, Rect: balloon.UiNode.WorldRect)))
                .ToList();
            // Taking partners with a higher Id compares each pair once and never a balloon with
            // itself: islands 1, 2 and 3 give 1-2, 1-3 and 2-3.
            foreach (var ((id, rect), (other, near)) in shown.SelectMany(one => shown.Where(pair => pair.Id > one.Id).Select(pair => (one, pair))))
                Assert.False(rect.Overlaps(near), $"At {width} x {height} in {language} the balloon of island {id} at {rect} lies over island {other}'s at {near}.");
        }
    }

    /// <summary>The share of the pixels between two corners that are the red of a hull.</summary>
    private static float RedShare(Texture screen, Vector2 corner, Vector2 other)
    {
        var pixels = screen.GetPixels();
        // Orders the corners and cuts the rectangle to the screen. The upper bound is the last
        // pixel, not the size, because both loops include it: corners (-5, 300) and (40, 200)
        // become (0, 200) and (40, 300).
        var (low, high) = (Vector2.Max(Vector2.Min(corner, other), Vector2.Zero), Vector2.Min(Vector2.Max(corner, other), new Vector2(screen.Width - 1, screen.Height - 1)));
        var (count, red) = (0, 0);
        for (var y = (int)low.Y; y <= (int)high.Y; y++)
        {
            for (var x = (int)low.X; x <= (int)high.X; x++)
            {
                // Four bytes to a pixel, rows one after another: on a screen 1280 wide, x 3 in row
                // 2 begins at (2 * 1280 + 3) * 4 = 10252.
                var at = (y * screen.Width + x) * 4;
                count++;
                if (pixels[at] > 180 && pixels[at + 1] < 120 && pixels[at + 2] < 120)
                    red++;
            }
        }

        // A rectangle well off the screen leaves no pixels to count; the 0 then fails the caller's
        // threshold instead of dividing by zero.
        return count == 0 ? 0 : (float)red / count;
    }

    [Fact]
    public void Every_ship_s_route_to_every_island_keeps_clear_of_the_ships_moored_at_the_other_piers()
    {
        using var game = Playtest.Start(PortSteps.Harbour.With(town =>
        {
            // Harbour leaves one ship moored; all are needed here, since each is both the one that
            // sails and an obstacle to the others.
            foreach (var ship in Towns.Config.PortShips.Values)
                town.Profile.City.Port!.Ships[ship] = new StayingPortShip { Prop = ship };
        }));
        var port = game.EnterPort();
        var hulls = Towns.Config.PortShips.Values.ToDictionary(
            ship => ship.Id,
            ship => port.ShipView(ship.Id).ShipTransform.GetAllInChildren<SpriteRenderer>().Single(shown => shown.Node.ActiveInScene).Bounds);

        // The middle of a picture, where the hull is drawn.
        static RectF Middle(RectF picture) => new(picture.Center - picture.Size * 0.4f, picture.Size * 0.8f);
        foreach (var island in Towns.Config.PortIslands.Values)
        {
            foreach (var ship in Towns.Config.PortShips.Values)
            {
                var route = port.GetPathForShip(ship.Id, island.Id)!.Path;
                // Route points are positions of the ship, so a point less the pier is how far the
                // hull measured there has moved: from pier (2, 1) to point (5, 3) it shifts by (3,
                // 2). Middle then cuts a tenth off each side, so a picture 10 wide counts as 8.
                var pier = port.ShipView(ship.Id).ShipTransform.Position.XY();
                foreach (var (other, hull) in hulls.Where(moored => moored.Key != ship.Id))
                {
                    // The sailing ship's own hull, wherever it stands on its route, stays off the moored one.
                    var crossing = route.Where(point => Middle(hulls[ship.Id].Offset(point.XY() - pier)).Overlaps(Middle(hull))).ToList();
                    // The message is built even when the list is empty, where First would throw.
                    Assert.True(crossing.Count == 0, $"Ship {ship.Id} sails to island {island.Id} across ship {other} at {crossing.FirstOrDefault()}.");
                }
            }
        }
    }

    [Fact]
    public void A_bought_ship_sails_to_its_island_facing_its_way_and_comes_back_to_be_unloaded()
    {
        using var game = Playtest.Start(PortSteps.Harbour);
        var port = game.EnterPort();
        var second = game.Config.PortShips.Values.ElementAt(1);

        game.Tap("Ships");
        var ships = game.WaitFor<ShipsWindow>(window => window.IsOpen);
        // The free count comes first, then the ids on the cards. Ship 1 lies free and has no card;
        // 2 and 3 are for sale.
        Assert.Equal(["Ships free in port: 1", "2", "3"], [ships.FreeShipsLine, .. ships.Cards.Select(card => $"{card.Id}")]);
        game.Tap("BuyShip", game.WaitFor<ShipItem>(card => card.Id == second.Id)).Wait(0.5f);
        Assert.IsType<StayingPortShip>(game.Api.Utils.GetPortShip(second));
        Assert.Equal(["Ships free in port: 2", "3"], [ships.FreeShipsLine, .. ships.Cards.Select(card => $"{card.Id}")]);
        game.Press(Key.Escape).WaitUntilGone<ShipsWindow>().Wait(0.5f);

        var island = game.Config.PortIslands.Values.First();
        game.TapIsland(port, island.Id).WaitFor<IslandWindow>(window => window.IsOpen);
        game.Tap("SendShip").WaitFor<ShipDispatchWindow>(window => window.IsOpen);
        game.Tap("Sail").WaitUntilGone<ShipDispatchWindow>();
        // Two ships are free now and the test did not pick one in the dispatch window, so this
        // also pins down that the first is the one sent.
        var sent = Assert.IsType<TravelingPortShip>(game.Api.Utils.GetPortShip(game.Config.PortShips.Values.First()));

        var view = port.ShipView(sent.Prop.Id);
        var motion = view.ShipTransform.Require<ShipMoveController>();

        // Entering the port finds the ship where the voyage has come to.
        game.Skip(TimeSpan.FromSeconds(island.ExpeditionTime / 4)).Wait(2);
        (port, view, motion) = Reenter(game, port, sent.Prop.Id);
        Assert.True(motion.InMove);
        // A quarter of the voyage lies on the way out: Count / 2 is the index of the island, as
        // the way back repeats the points of the way out in reverse. A target from 2 upward shows
        // that the ship did not start over at its pier, where the target would be 1.
        Assert.InRange(motion.CurrentTargetIndex, 2, motion.Route.Count / 2);
        AssertFacesItsWay(motion);
        Assert.False(view.IsFull);

        // A quarter and a half make three quarters of the voyage, so the ship is on its way home
        // and full; at one quarter it was still empty.
        game.Skip(TimeSpan.FromSeconds(island.ExpeditionTime / 2)).Wait(2);
        (port, view, motion) = Reenter(game, port, sent.Prop.Id);
        Assert.True(motion.InMove);
        AssertFacesItsWay(motion);
        Assert.True(view.IsFull);

        // Home by the rules all at once, the ship first sails what is left of its route before it is moored and unloaded.
        game.Rest().Skip(TimeSpan.FromSeconds(island.ExpeditionTime / 2)).Wait(motion.MinMoveTime + 2);
        // Five quarters of the expedition time have passed, so the rules have the ship home with
        // its cargo, while the view is still sailing and keeps the cargo sign back until it moors.
        var home = Assert.IsType<StayingPortShip>(game.Api.Utils.GetPortShip(sent.Prop));
        Assert.NotEmpty(home.CargoHold);
        Assert.True(motion.InMove);
        Assert.False(view.Badge!.ShowsCargo);

        (port, view, motion) = Reenter(game, port, sent.Prop.Id);
        game.WaitUntil(() => !motion.InMove && view.Badge!.ShowsCargo);

        game.Tap("Ship", view.Badge).WaitFor<ShipsHoldWindow>(window => window.WindowState == WindowState.Opened);
        var hold = game.WaitFor<ShipsHoldWindow>();
        // ToList takes the cells as they are now, so the loop holds even if a tap changes the
        // window's list.
        foreach (var cell in hold.Cells.ToList())
            game.Tap(cell).Step(2);
        if (home.Chest == PortShipChest.Exists)
            game.Tap(hold.Chest).Step(2);
        // No tap closes the window here: it goes by itself once the cells and the chest are taken.
        game.WaitUntilGone<ShipsHoldWindow>();
        Assert.True(game.Api.Utils.IsPortShipUnloaded(home));

        game.Tap("Home").WaitUntil(() => game.IsShown<PlayerCity>() && !port.IsInPort).Wait(1);

        // The town takes clicks again: the cover of the crossing has gone with it.
        Assert.True(game.EnterPort().IsInPort);
    }

    [Fact]
    public void A_ship_away_when_the_game_restarts_is_found_on_its_route()
    {
        var ship = Towns.Config.PortShips.Values.First();
        var island = Towns.Config.PortIslands.Values.First();
        using var game = Playtest.Start(PortSteps.Harbour.With(town =>
            town.Actions.SendPortShip(ship, island, [], useMoney: false)));

        // Three quarters of the voyage pass with the game closed, so the ship's place has to be
        // worked out from the time gone by, not from frames played.
        game.QuitAndReturn(after: TimeSpan.FromSeconds(island.ExpeditionTime * 0.75));

        var port = game.EnterPort();
        var motion = port.ShipView(ship.Id).ShipTransform.Require<ShipMoveController>();
        Assert.True(motion.InMove);
        // For a way out of 60 points the route has 119, and 119 / 2 = 59 is the island itself; a
        // target above that lies on the way home.
        var homeward = motion.Route.Count / 2;
        Assert.InRange(motion.CurrentTargetIndex, homeward + 1, motion.Route.Count - 1);
        AssertFacesItsWay(motion);
    }

    [Fact]
    public void A_ship_in_sight_sails_on_at_its_own_pace_past_a_stall_and_is_found_on_its_route_the_next_time()
    {
        var ship = Towns.Config.PortShips.Values.First();
        var island = Towns.Config.PortIslands.Values.First();
        using var game = Playtest.Start(PortSteps.Harbour.With(town =>
            town.Actions.SendPortShip(ship, island, [], useMoney: false)));
        var port = game.EnterPort();
        var motion = port.ShipView(ship.Id).ShipTransform.Require<ShipMoveController>();
        game.Rest();
        var start = motion.CurrentTargetIndex;

        game.Skip(TimeSpan.FromSeconds(island.ExpeditionTime / 4)).Wait(2);
        Assert.True(motion.InMove);
        // The skipped quarter does not move a ship in view: the short wait takes it one point
        // further at most.
        Assert.InRange(motion.CurrentTargetIndex, start, start + 1);

        (_, _, motion) = Reenter(game, port, ship.Id);
        // Entering anew places the ship by the clock, at least 20 points on but still on the way
        // out.
        Assert.InRange(motion.CurrentTargetIndex, start + 20, motion.Route.Count / 2);
    }

    [Fact]
    public void A_ship_sent_out_again_before_it_reached_its_pier_counts_down_its_new_voyage_and_comes_home_laden()
    {
        var ship = Towns.Config.PortShips.Values.First();
        var island = Towns.Config.PortIslands.Values.First();
        using var game = Playtest.Start(PortSteps.Harbour.With(town =>
        {
            town.Profile.Cash = 50;
            town.Actions.SendPortShip(ship, island, [], useMoney: false);
        }));
        ship = game.Config.PortShips[ship.Id];
        var port = game.EnterPort();
        var view = port.ShipView(ship.Id);
        var motion = view.ShipTransform.Require<ShipMoveController>();

        // Home by the rules while it still sails: it waits for its route to end before it is moored.
        game.Rest().Skip(TimeSpan.FromSeconds(island.ExpeditionTime + 5)).Wait(2);
        Assert.True(motion.InMove && game.Api.Utils.GetPortShip(ship) is StayingPortShip);

        game.Tap("Ships").WaitFor<ShipsWindow>(window => window.IsOpen);
        game.Tap("UnloadShip").WaitFor<ShipsHoldWindow>(window => window.WindowState == WindowState.Opened);
        var hold = game.WaitFor<ShipsHoldWindow>();
        foreach (var cell in hold.Cells.ToList())
            game.Tap(cell).Step(2);
        if (game.Api.Utils.GetPortShip(ship) is StayingPortShip { Chest: PortShipChest.Exists })
            game.Tap(hold.Chest).Step(2);
        game.WaitUntilGone<ShipsHoldWindow>();
        // The hold was opened from the ships window, which may still be open and has to be gone
        // before the island is tapped.
        if (game.IsShown<ShipsWindow>())
            game.Press(Key.Escape).WaitUntilGone<ShipsWindow>();
        game.TapIsland(port, island.Id).WaitFor<IslandWindow>(window => window.IsOpen);
        game.Tap("SendShip").WaitFor<ShipDispatchWindow>(window => window.IsOpen);
        // The wait lasts 2 longer than the shortest move, time enough for the arrival of the first
        // voyage to show if it still counted; the badge must carry the new timer and no cargo.
        game.Tap("Sail").WaitUntilGone<ShipDispatchWindow>().Wait(motion.MinMoveTime + 2);

        Assert.IsType<TravelingPortShip>(game.Api.Utils.GetPortShip(ship));
        Assert.True(motion.InMove && view.Badge!.IsTimerShown && !view.Badge.ShowsCargo);
        Assert.False(view.IsFull);

        game.Tap("Ship", view.Badge).WaitFor<AccelerateShipWindow>(window => window.WindowState == WindowState.Opened);
        game.Tap("AccelerateShip").WaitUntilGone<AccelerateShipWindow>();
        // Even when accelerated, the voyage has to be sailed to its end, which takes about
        // MinMoveTime; the 2 on top is leeway.
        game.WaitUntil(() => !motion.InMove && view.Badge.ShowsCargo, motion.MinMoveTime + 2);
        Assert.True(view.IsFull && !view.Badge.IsTimerShown);
    }

    /// <summary>Goes home and into the port again, where the ships' views read the voyages anew.</summary>
    private static (PortMainWindow, PortShipController, ShipMoveController) Reenter(Playtest game, PortMainWindow port, int ship)
    {
        // The old port window tells when the port is left; the view and its motion are then
        // fetched from the new one, and callers must drop theirs.
        game.Tap("Home").WaitUntil(() => game.IsShown<PlayerCity>() && !port.IsInPort);
        port = game.EnterPort();
        var view = port.ShipView(ship);
        return (port, view, view.ShipTransform.Require<ShipMoveController>());
    }

    /// <summary>
    /// Compares the way to the next route point with the direction the ship points in. Rotation
    /// runs clockwise, hence the minus: a rotation of 90 points down, to (0, -1). The dot product
    /// of two unit vectors is the cosine of the angle between them, so above 0.5 allows less than
    /// 60 degrees of error: 50 degrees gives 0.64 and passes, 70 gives 0.34 and fails.
    /// </summary>
    private static void AssertFacesItsWay(ShipMoveController motion)
    {
        var way = motion.Route[motion.CurrentTargetIndex].XY() - motion.Node.Position.XY();
        var heading = -motion.Rotation;
        var facing = new Vector2(MathF.Cos(float.DegreesToRadians(heading)), MathF.Sin(float.DegreesToRadians(heading)));
        Assert.True(Vector2.Dot(Vector2.Normalize(way), facing) > 0.5f, $"heading {heading} against the way {way}");
    }
}
