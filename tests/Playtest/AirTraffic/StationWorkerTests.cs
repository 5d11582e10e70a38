/*
 * Checks how two airfield workers animate and respond when aircraft come and go. Each test starts
 * its own game, lets game time pass until a condition holds, and then reads a position, an
 * animation name or a state directly. Signals are given by calling the workers' own methods,
 * except in the departure test, which sends an aircraft off through the map.
 */
namespace Hollowmere.Playtests.AirTraffic;

public sealed class StationWorkerTests
{
    [Fact]
    public void The_marshaller_paces_the_runway_at_a_slow_walk()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var marshaller = game.WaitFor<RailroadWorkerController>().Node;
        List<float> steps = [];

        // A second in which he halts or turns gives a shorter step, so only the largest of the
        // eight is compared: about 0.17 units in one second of walking.
        for (var second = 0; second < 8; second++)
        {
            var before = marshaller.Position.XY();
            game.Wait(1);
            steps.Add(Vector2.Distance(before, marshaller.Position.XY()));
        }

        Assert.Equal(0.17f, steps.Max(), 0.005f);
    }

    [Fact]
    public void The_marshaller_hidden_while_he_turns_finishes_his_turn_when_he_is_seen_again()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var player = game.WaitFor<RailroadWorkerController>().SkeletonAnimationFront;
        game.WaitUntil(() => player.Current?.Name is "CAME_STOP" or "ROTATE_OUT", seconds: 30);
        var turning = player.Current!.Name;

        // Hiding and showing the world with no step between them, then stepping once, would reveal
        // a walk cycle that starts over as a different animation name.
        WorldRoot.Instance.Node.Active = false;
        WorldRoot.Instance.Node.Active = true;
        game.Step();

        Assert.Equal(turning, player.Current!.Name);
    }

    [Fact]
    public void The_porter_who_rings_off_an_aircraft_just_after_flagging_one_in_goes_back_to_sleep()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var porter = game.WaitFor<RailwayWorkerAnimationController>();
        game.Wait(20);

        // Both states arrive without a step between them, so the departure comes before the
        // reaction to the arrival has had time to play.
        porter.StateChanged(TrainsManager.TrainState.Arrival);
        porter.StateChanged(TrainsManager.TrainState.Depart);
        game.Wait(30);

        Assert.Equal("sleep", porter.Node.Require<StateMachine>().CurrentState);
    }

    [Fact]
    public void A_marshaller_who_cannot_wave_leaves_an_aircraft_s_departure_whole()
    {
        using var game = Playtest.Start(AirportTowns.Stocked);
        // With no animation player he cannot wave, and that must not leave the aircraft half
        // departed on either the client or the server.
        game.WaitFor<RailroadWorkerController>().SkeletonAnimationFront = null!;

        game.OpenMap().TakeOrder().LoadAllBoxes().Tap("Close").WaitFor<WaypointsAeroport>();

        Assert.IsType<TravellingTrain>(game.FirstPlane);
        Assert.IsType<TravellingTrain>(Assert.Single(game.ServerProfile.City.Trains).Value);
    }

    [Fact]
    public void A_signal_on_his_way_stops_the_marshaller_for_both_waves_and_he_walks_on_the_same_way()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var marshaller = game.WaitFor<RailroadWorkerController>();
        var player = marshaller.SkeletonAnimationFront;
        List<string> played = [];
        game.WaitUntil(() => player.Current?.Name == "WALK_CAME", seconds: 30);
        // Names are noted on completion, so the walk that the signal interrupts is not listed.
        player.Completed.Add(entry => played.Add(entry.Name));

        marshaller.PlaySignal();
        // The step comes first because the walk may still be the current animation right after the
        // signal, which would end the wait at once.
        game.Step().WaitUntil(() => player.Current?.Name == "WALK_CAME", seconds: 30);

        Assert.Equal(["CAME_STOP", "SIGNAL", "SIGNAL"], played);
    }
}
