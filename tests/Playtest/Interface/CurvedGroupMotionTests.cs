/*
 * Plays a two-item curved group in a started game and checks when its Finished event fires and
 * where its items stand. Group builds the motion with a length of 0.6 s; the tests play it, let
 * game time pass with Wait or Step, and compare IsPlaying with a count of Finished calls. xUnit
 * makes a new instance for each test, so every test has a game of its own.
 */
using static Hollowmere.Playtests.Interface.Samples;

namespace Hollowmere.Playtests.Interface;

/// <summary>A curved group's flight, whose stop waits on the game root, so in a running game.</summary>
public sealed class CurvedGroupMotionTests : IDisposable
{
    private readonly Playtest _game = Playtest.Start(Towns.AfterTutorial);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_curved_group_finishes_once_at_its_end_or_when_it_is_stopped_and_once_more_at_its_time()
    {
        var (motion, _, _) = Group();
        var finished = 0;
        motion.Finished.Add(() => finished++);

        motion.PlayAnimation();
        // 0.56 s falls just short of the 0.6 s length, and the next 0.1 s brings the total to 0.66
        // s, just past it.
        _game.Wait(0.56f);
        Assert.Equal((true, 0), (motion.IsPlaying, finished));
        _game.Wait(0.1f);
        Assert.Equal((false, 1), (motion.IsPlaying, finished));

        motion.PlayAnimation();
        _game.Step(3);
        motion.StopAnimation();
        Assert.Equal(2, finished);

        // The wait that the play set outlives an early stop, and ends it once more.
        _game.Wait(2);
        Assert.Equal((false, 3), (motion.IsPlaying, finished));
    }

    [Fact]
    public void A_curved_group_played_again_while_it_plays_ends_once_at_the_first_play_s_time()
    {
        var (motion, _, _) = Group();
        var finished = 0;
        motion.Finished.Add(() => finished++);

        motion.PlayAnimation();
        _game.Wait(0.3f);
        motion.PlayAnimation();
        // The total is now 0.55 s, and 0.65 s after the next wait. The second play alone would
        // last until 0.9 s, so an end by 0.65 s comes from the first.
        _game.Wait(0.25f);
        Assert.Equal((true, 0), (motion.IsPlaying, finished));
        _game.Wait(0.1f);
        Assert.Equal((false, 1), (motion.IsPlaying, finished));
    }

    [Fact]
    public void The_items_of_a_curved_group_fly_out_from_its_centre_after_it_has_faded_in()
    {
        var (motion, left, right) = Group();

        motion.PlayAnimation();
        Assert.Equal((Vector2.Zero, Vector2.Zero), (left.AnchoredPosition, right.AnchoredPosition));
        _game.Wait(0.2f);
        Assert.Equal(1, motion.CanvasGroup.Alpha);
        Assert.NotEqual(new Vector2(50), right.AnchoredPosition);
        _game.Wait(0.4f);
        Assert.Equal((new Vector2(-50), new Vector2(50)), (left.AnchoredPosition, right.AnchoredPosition));
    }

    [Fact]
    public void A_curved_group_taken_away_while_it_flies_out_still_ends_at_its_time()
    {
        var (motion, _, _) = Group();
        var finished = 0;
        motion.Finished.Add(() => finished++);

        motion.PlayAnimation();
        _game.Step(3);
        // The handler sits on the motion object, which the test still holds, so an end that comes
        // after its node is gone is still counted.
        motion.Node.Destroy();
        _game.Wait(1);

        Assert.Equal(1, finished);
    }

    /// <summary>
    /// The identity curve has its keys at 0 and 1, and elements of 100 put the items at 0 × 100 −
    /// 50 = −50 and 1 × 100 − 50 = 50 on both axes: the resting places that the flight test
    /// expects.
    /// </summary>
    private static (CurvedGroupAnimation Motion, UiNode Left, UiNode Right) Group()
    {
        var (left, right) = (new UiNode(), new UiNode());
        var holder = new UiNode().Holding(left, right);
        var motion = OnCanvas(new CurvedGroupAnimation
        {
            Group = holder.Add(new CurvedLayoutGroup { Curves = [Curve.Identity], ElementSize = new(100, 100) }),
            Fitter = holder.Add<SizeFitter>(),
            CanvasGroup = holder.Add<CanvasGroup>(),
            Seconds = 0.6f,
        }.Holding(holder));
        return (motion, left, right);
    }
}
