namespace Hollowmere.Playtests.AirTraffic;

public sealed class StationWorkerTests
{
    [Fact]
    public void The_marshaller_paces_the_runway_at_a_slow_walk()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var marshaller = game.WaitFor<RailroadWorkerController>().Node;
        List<float> steps = [];

        for (var second = 0; second < 8; second++)
        {
            var before = marshaller.Position.XY();
            game.Wait(1);
            steps.Add(Vector2.Distance(before, marshaller.Position.XY()));
        }

        Assert.Equal(0.17f, steps.Max(), 0.005f);
    }
}
