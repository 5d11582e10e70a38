/*
 * Exercises small scripts that the tests attach to nodes themselves: key and tap handlers, a frame
 * counter, a grass collector, car animations and a socket logger. Each test starts a game after
 * the tutorial, spawns a script with just what it needs and drives it by input, by time or by a
 * direct call. It then reads the nodes, labels, events or log lines that the script changed.
 */
using Hollowmere.Client.DevTools.TestScripts;
using Hollowmere.Client.Social.Gifts;

namespace Hollowmere.Playtests.DevTools;

public sealed class TestScriptTests
{
    [Fact]
    public void The_equals_key_opens_the_gifts_and_a_release_flies_rewards_without_paying_them()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var coins = game.Profile.Coins;
        var flights = new List<RewardTakeEventArgs>();
        // Subscribed before the scripts are spawned, so a stray flight from an earlier key would
        // be recorded too, and Single below would fail on it.
        EventMessenger.Instance.RewardTaked.Add((_, flight) => flights.Add(flight));
        Node.Spawn("Scripts").With(new Test(), new TestFlyRewards());

        game.Press(Key.Plus).WaitFor<GiftsWindow>();
        // Thirty frames let the gifts window go before the tap, whose release has to start the
        // flight at the tapped point.
        game.Press(Key.Escape).Step(30).Tap(new Vector2(900, 500));

        var flight = Assert.Single(flights);
        Assert.Equal(new Vector2(900, 500), flight.CanvasPosition);
        Assert.Equal(["10 coins", "10 xp"], flight.Rewards.Select(reward => reward switch
        {
            CoinsReward c => $"{c.Coins} coins",
            XpReward x => $"{x.Xp} xp",
            _ => "?",
        }));
        Assert.Equal(coins, game.Profile.Coins);
    }

    [Fact]
    public void The_frame_counter_shows_the_measured_rate()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var (label, counter) = (new Label(""), new FPSCounter());
        Scenes.Active.Add(new Canvas().Holding(label.Sized(100, 40).Also(counter)).Node);

        // At 60 frames a second this is 72 frames, which leaves room for a full second to be
        // measured.
        game.Wait(1.2f);

        Assert.Equal((60, "60"), (counter.framesPerSec, label.Text));
    }

    [Fact]
    public void Dark_grass_moves_under_its_parent_where_it_stood()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var par = Node.Spawn("Grass");
        par.Position = new Vector3(5, 5, 0);
        var dark = new SpriteRenderer { Sprite = new Sprite(Texture.White) { Name = "Ground/darkgrass_2" } };
        var plain = new SpriteRenderer { Sprite = Sprite.White };
        var field = Node.Spawn("Field").With(new darkgrass { par = par });
        field.AddChild(new Node("a").With(dark)).Position = new Vector3(2, 3, 0);
        field.AddChild(new Node("b").With(plain));

        field.Require<darkgrass>().CollectDarkGrass();

        // The field stands at the origin, so the grass starts at (2, 3, 0). Keeping its local
        // offset under par would carry it to (7, 8, 0); it must stay in place instead, and take a
        // sorting order of 3.
        Assert.Equal((par, new Vector3(2, 3, 0), 3), (dark.Node.Parent, dark.Node.Position, dark.SortingOrder));
        Assert.Equal(field, plain.Node.Parent);
    }

    [Fact]
    public void A_clicked_car_turns_mirrors_turns_back_and_rides_on()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        // Each turning clip lasts 0.5, so each wait of 0.6 below outlasts one: the first wait ends
        // in the mirrored clip, the second in the looping ride.
        var rig = new RigBuilder().Bone("body")
            .Clip("rotate_left_right", 0.5f).Clip("rotate_left_right1", 0.5f).Loop("ride_front", 1).Build();
        var (turning, held) = (new ClipPlayer { Rig = rig }, new ClipPlayer { Rig = rig });
        var car = Node.Spawn("Car").With(turning, new testCarRotates { _animation = turning });
        Node.Spawn("Held").With(held, new testCarRot2 { _animation = held });

        game.Step().Tap(new Vector2(900, 500));
        Assert.Equal("rotate_left_right", turning.Current?.Name);
        game.Wait(0.6f);
        Assert.Equal(("rotate_left_right1", -1f), (turning.Current?.Name, car.LocalScale.X));
        game.Wait(0.6f);
        Assert.Equal(("ride_front", true), (turning.Current?.Name, turning.IsPlaying));
        // The other script had the same tap and the same time, but it rests on the first moment of
        // the second clip and does not ride on.
        Assert.Equal(("rotate_left_right1", 0f), (held.Current?.Name, held.Current?.Time));
    }

    [Fact]
    public void The_socket_test_logs_what_it_sends_and_what_it_hears()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var script = Node.Spawn("Socket").Add(new SocketTestScript());

        script.StartTest();
        // The handler is called directly with a parsed command, so the test needs no message from
        // a server.
        script.OnTest(SocketTestCommand.Deserialize("""{"Text":"Hi there"}"""));

        var lines = game.Platform.Logged.Select(entry => entry.Message).ToList();
        // Just the start is compared, which leaves open what the script adds after the greeting.
        Assert.Contains(lines, line => line.StartsWith("SOCKET TEST SEND Hello world ", StringComparison.Ordinal));
        Assert.Contains("SOCKET TEST RCV Hi there", lines);
    }
}
