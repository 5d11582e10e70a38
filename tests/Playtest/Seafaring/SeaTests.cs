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
            whale.Node.SetActive(false);
            whale.Node.SetActive(true);
            Assert.True(whale.IsPausing);
            seen.Add(whale.PauseLeft);
        }

        Assert.Equal(Enumerable.Range(15, 15).Select(seconds => (float)seconds), seen.Order());
    }
}
