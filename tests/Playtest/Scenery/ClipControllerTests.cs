/*
 * Checks how figures and buildings in a running town change, finish and stop their clips. Most of
 * the work goes through LoneFigure, which clones a citizen's figure so that the test alone
 * commands it; the test then advances the game and reads ClipPlayer.Current. A requested clip
 * starts on a later frame, so a test steps the game between asking for a clip and looking for it.
 * Callbacks add to a local counter, which shows both whether an end was told and how often.
 */
namespace Hollowmere.Playtests.Scenery;

public sealed class ClipControllerTests
{
    /// <summary>
    /// The S key turns the figure only in the third case, a developer with no text field in focus.
    /// The first case lacks the developer setting, and in the second the key belongs to the field.
    /// </summary>
    [Theory]
    [InlineData(false, false, PlayableAnimationController.ForwardClip)]
    [InlineData(true, true, PlayableAnimationController.ForwardClip)]
    [InlineData(true, false, PlayableAnimationController.BackwardClip)]
    public void Only_a_developers_keys_turn_a_citizen_and_not_while_he_types(bool isDev, bool typing, string clip)
    {
        using var game = Playtest.Start(LandTowns.Untouched, new Setup { Dev = isDev });
        var figure = LoneFigure(game);
        figure.PlayForward();
        game.Step(2);
        if (typing)
        {
            var field = Kit.Input(400);
            Scenes.Active.Add(new Canvas().Holding(field).Node);
            field.Focus();
        }

        game.Press(Key.S).Step(2);

        Assert.Equal(clip, figure.Node.Require<ClipPlayer>().Current?.Name);
    }

    [Fact]
    public void A_new_clip_takes_over_a_frame_after_the_old_one_is_let_go()
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        var figure = LoneFigure(game);
        var player = figure.Node.Require<ClipPlayer>();
        figure.PlayForward();
        game.Step(2);
        Assert.Equal(PlayableAnimationController.ForwardClip, player.Current?.Name);

        figure.PlayBackward();

        // The old clip is let go within the call itself, so for the rest of this frame nothing is
        // current. Code that reads Current right after a request must expect null.
        Assert.Null(player.Current);
        game.Step();
        Assert.Equal(PlayableAnimationController.BackwardClip, player.Current?.Name);
        game.Wait(0.5f);
        Assert.False(figure.Front.Active);
        Assert.True(figure.Back.Active);
    }

    [Fact]
    public void An_action_asked_for_again_plays_on_and_tells_only_its_first_asker_of_its_end()
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        var (figure, ends) = (LoneFigure(game), 0);
        var player = figure.Node.Require<ClipPlayer>();

        // The callbacks add 1, 10 and 100, so the sum tells which of them ran. A final 1 means the
        // first ran once and the others not at all.
        figure.PlayAction(0, () => ends += 1);
        game.Wait(0.5f);
        var action = player.Current;
        figure.PlayAction(0, () => ends += 10);
        game.Step();
        Assert.Same(action, player.Current);
        game.WaitUntil(() => ends > 0).Wait(1);
        Assert.Equal(1, ends);

        // Asking once more after the end brings no callback either, even after five seconds.
        figure.PlayAction(0, () => ends += 100);
        game.Wait(5);
        Assert.Equal(1, ends);
    }

    [Theory]
    [InlineData(-2)]
    [InlineData(-1)]
    [InlineData(99)]
    public void An_action_the_figure_lacks_plays_nothing_and_never_ends(int action)
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        var (figure, ends) = (LoneFigure(game), 0);
        var player = figure.Node.Require<ClipPlayer>();
        figure.PlayForward();
        game.Step(2);

        figure.PlayAction(action, () => ends++);
        game.Wait(3);

        Assert.Equal((0, PlayableAnimationController.ForwardClip), (ends, player.Current?.Name));
        // The refused action must not block the figure: a later walk still takes over as usual.
        figure.PlayBackward();
        game.Step(2);
        Assert.Equal(PlayableAnimationController.BackwardClip, player.Current?.Name);
    }

    /// <summary>A walk that cuts an action short leaves its end where it was, and the action tells of it once.</summary>
    [Fact]
    public void An_action_cut_short_by_a_walk_ends_when_its_own_time_is_up()
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        var (figure, ends) = (LoneFigure(game), 0);
        var player = figure.Node.Require<ClipPlayer>();
        figure.PlayAction(0, () => ends++);
        game.Step();
        // The length can be read only after a step, because the clip is not current before that.
        var length = player.Current!.Length;

        game.Wait(0.5f);
        figure.PlayForward();
        // The waits add up to 0.2 seconds before the action's length, when nothing may have been
        // told yet. The next 0.4 go 0.2 past it, and by then the end must have come although the
        // walk is playing.
        game.Wait(length - 0.5f - 0.2f);
        Assert.Equal((0, PlayableAnimationController.ForwardClip), (ends, player.Current?.Name));
        game.Wait(0.4f);
        Assert.Equal(1, ends);
        game.Wait(5);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_working_clip_that_is_told_to_stop_runs_to_the_end_of_its_cycle()
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        // The loop lasts one second and calls OnAnimationEnd by its name at the end of each cycle,
        // which is where the handler can act on a stop.
        var rig = new RigBuilder().Bone("figure", "Parcels/Lid1")
            .Loop(BuildingAnimationHandler.FEEDMIL_ANIM, 1, clip => clip.EventAtEnd(nameof(BuildingAnimationHandler.OnAnimationEnd)))
            .Build();
        var player = new ClipPlayer { Rig = rig };
        var handler = new BuildingAnimationHandler { AnimController = player };
        WorldRoot.Instance.Node.AddChild(new Node("Mill").With(player, handler));
        handler.StartAnimation();
        game.Wait(1.3f);

        // The stop comes at 1.3 seconds, inside the second cycle. At 1.7 the clip still runs, and
        // at 2.2 it is past the cycle's end at 2.0 and must have stopped.
        handler.StopAnimation();

        game.Wait(0.4f);
        Assert.True(player.IsPlaying);
        game.Wait(0.5f);
        Assert.False(player.IsPlaying);
    }

    /// <summary>A citizen's figure that no agent directs.</summary>
    private static PlayableAnimationController LoneFigure(Playtest game)
    {
        // The copy hangs under the world root and lives through one frame before a test gives it
        // commands.
        var figure = game.WaitFor<PlayableAnimationController>().Clone(WorldRoot.Instance.Node);
        game.Step();
        return figure;
    }
}
