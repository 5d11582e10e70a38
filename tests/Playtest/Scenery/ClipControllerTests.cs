namespace Hollowmere.Playtests.Scenery;

public sealed class ClipControllerTests
{
    [Theory]
    [InlineData(false, PlayableAnimationController.ForwardClip)]
    [InlineData(true, PlayableAnimationController.BackwardClip)]
    public void Only_a_developers_keys_turn_a_citizen(bool isDev, string clip)
    {
        using var game = Playtest.Start(LandTowns.Untouched, new Setup { Dev = isDev });
        var figure = LoneFigure(game);
        figure.PlayForward();

        game.Press(Key.S).Step();

        Assert.Equal(clip, figure.Node.Require<ClipPlayer>().Current?.Name);
    }

    [Fact]
    public void An_action_asked_for_again_runs_on_and_tells_its_end_once_and_not_at_all_once_it_has_ended()
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        var (figure, ends) = (LoneFigure(game), 0);
        var player = figure.Node.Require<ClipPlayer>();

        figure.PlayAction(0, () => ends += 1);
        game.Wait(0.5f);
        var action = player.Current;
        figure.PlayAction(0, () => ends += 10);
        Assert.Same(action, player.Current);
        game.WaitUntil(() => ends > 0).Wait(1);
        Assert.Equal(10, ends);

        figure.PlayAction(0, () => ends += 100);
        game.Wait(5);
        Assert.Equal(10, ends);
    }

    [Fact]
    public void A_working_clip_that_is_told_to_stop_runs_to_the_end_of_its_cycle()
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        var rig = new RigBuilder().Bone("figure", "Parcels/Lid1")
            .Loop(BuildingAnimationHandler.FEEDMIL_ANIM, 1, clip => clip.EventAtEnd(nameof(BuildingAnimationHandler.OnAnimationEnd)))
            .Build();
        var player = new ClipPlayer { Rig = rig };
        var handler = new BuildingAnimationHandler { AnimController = player };
        WorldRoot.Instance.Node.AddChild(new Node("Mill").With(player, handler));
        handler.StartAnimation();
        game.Wait(1.3f);

        handler.StopAnimation();

        game.Wait(0.4f);
        Assert.True(player.IsPlaying);
        game.Wait(0.5f);
        Assert.False(player.IsPlaying);
    }

    /// <summary>A citizen's figure that no agent directs.</summary>
    private static PlayableAnimationController LoneFigure(Playtest game)
    {
        var figure = game.WaitFor<PlayableAnimationController>().Clone(WorldRoot.Instance.Node);
        game.Step();
        return figure;
    }
}
