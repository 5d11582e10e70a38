/*
 * Checks easing functions, curves, single tweens and sequences by moving one node along x and
 * listing the callbacks that ran. Move builds a linear tween, so an expected position is a plain
 * proportion of the time passed, and Note builds a callback that adds a word to the shared list.
 * Tweens advance only when the Platform is stepped: StepBy sets up an exact moment to look at, and
 * a longer Run lets things finish. Many tests then look for what must not have happened, such as a
 * second callback or a move after a kill.
 */
using System.Numerics;

namespace Kelvane.Engine.Tests;

public sealed class TweenTests : EngineTest
{
    private readonly Node _node = Node.Spawn("Target");
    private readonly List<string> _calls = [];

    private float X => _node.LocalPosition.X;

    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutSine, 1 / 3f, 0.5f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    [InlineData(Ease.OutCirc, 0.2f, 0.6f)]
    public void Eases_take_their_standard_values(Ease ease, float time, float expected) =>
        Assert.Equal(expected, ease.Evaluate(time), 0.001f);

    [Fact]
    public void Curves_join_their_keys_as_asked_and_hold_beyond_them()
    {
        // Three quarters of the way down from 10 to 0 leaves 2.5.
        Assert.Equal(2.5f, Curve.Linear((0, 0), (1, 10), (2, 0)).Evaluate(1.75f), 0.001f);
        // A step takes its new value exactly at its key: 0.9 still gives 3, and 1 gives 7. Times
        // outside the keys hold the nearest key's value.
        Assert.Equal([3, 3, 7, 7], new[] { -1, 0.9f, 1, 5 }.Select(Curve.Stepped((0, 3), (1, 7)).Evaluate));

        // The steep rise to 0.95 followed by a nearly flat stretch would carry a plain spline past
        // 1; the samples must stay within the keys' values.
        var smooth = Curve.Smooth((0, 0), (0.1f, 0.95f), (1, 1), (2, 0));
        Assert.All(Enumerable.Range(0, 200), i => Assert.InRange(smooth.Evaluate(i / 100f), 0, 1));
    }

    [Fact]
    public void A_delayed_tween_starts_from_where_its_target_is_by_then()
    {
        Move(20, 0.2f).Delayed(0.1f).OnStart(Note("start")).OnComplete(Note("end"));
        Platform.StepBy(0.05f);
        _node.LocalPosition = new Vector3(10, 0, 0);

        // 0.2 s have passed, 0.1 of them as delay, so the tween is halfway from 10 to 20. A start
        // read at creation would give 10 instead of 15.
        Platform.StepBy(0.15f);
        Assert.Equal(15, X, 0.01f);

        Platform.Run(1);
        Assert.Equal(20, X);
        Assert.Equal(["start", "end"], _calls);
    }

    [Fact]
    public void A_sequence_plays_everything_in_order_even_within_one_long_frame()
    {
        Tween.Sequence()
            .Append(Move(10, 0.05f).OnComplete(Note("first")))
            .AppendCall(() => _calls.Add($"at {X}"))
            .Append(Move(30, 0.05f).OnStart(Note("second")))
            .InsertCall(0, Note("inserted"))
            .PrependPause(0.1f)
            .OnComplete(Note("end"));

        Platform.StepBy(0.09f);
        Assert.Empty(_calls);

        Platform.StepBy(0.3f);
        // "first" comes before "inserted" though both items start together: the move was added
        // earlier and runs to its end, callback included, before the next item. "at 10" shows that
        // its final value was already written by then.
        Assert.Equal(["first", "inserted", "at 10", "second", "end"], _calls);
        Assert.Equal(30, X);
    }

    [Theory]
    [InlineData(false, 2.5f, 30, 2)]
    [InlineData(true, 25, 0, 1)]
    public void A_looping_sequence_starts_over_or_runs_back(bool yoyo, float earlyInSecondLoop, float atEnd, int calls)
    {
        Tween.Sequence().Append(Move(10, 0.1f)).AppendCall(Note("middle")).Append(Move(30, 0.1f)).Loops(2, yoyo);

        // One loop lasts 0.2 s, so this is a quarter into the second loop's first move: 2.5 on the
        // way from 0 to 10, or 25 on the way back from 30 to 10. The call in the middle doesn't
        // run again on the way back.
        Platform.StepBy(0.225f);
        Assert.Equal(earlyInSecondLoop, X, 0.01f);

        Platform.Run(1);
        Assert.Equal(atEnd, X);
        Assert.Equal(calls, _calls.Count);
    }

    [Theory]
    [InlineData(false, 2.5f, "")]
    [InlineData(true, 10, "call end")]
    public void Killing_leaves_the_target_or_completes_with_all_callbacks(bool complete, float x, string calls)
    {
        var sequence = Tween.Sequence().Append(Move(10, 1)).AppendCall(Note("call")).OnComplete(Note("end"));
        Platform.StepBy(0.25f);

        sequence.Kill(complete);
        Platform.Run(2);

        Assert.Equal(x, X, 0.01f);
        Assert.Equal(calls, string.Join(' ', _calls));
    }

    [Fact]
    public void A_sequence_completed_from_its_own_callbacks_runs_each_of_them_once()
    {
        var sequence = Tween.Sequence();
        sequence.Append(Move(10, 0.1f).OnComplete(Finish("step"))).Append(Move(30, 1)).OnComplete(Finish("end"));

        // The whole sequence lasts 1.1 s, so X can be 30 by now only because the first callback
        // completed it. The second callback then completes it again from inside that completion,
        // which must not repeat either.
        Platform.Run(0.5f);

        Assert.Equal(["step", "end"], _calls);
        Assert.Equal(30, X);

        Action Finish(string call) => () =>
        {
            _calls.Add(call);
            sequence.Kill(complete: true);
        };
    }

    [Fact]
    public void Tweens_of_no_length_act_at_the_next_update()
    {
        Move(5, 0).OnComplete(Note("tween"));
        Tween.Sequence().OnComplete(Note("empty"));
        // Even a tween of no length leaves its target alone until an update.
        Assert.Equal(0, X);

        Platform.Step();

        Assert.Equal(5, X);
        Assert.Equal(["tween", "empty"], _calls);
    }

    [Fact]
    public void A_finished_sequence_restarts_from_its_first_values()
    {
        var sequence = Tween.Sequence().Append(Move(10, 0.1f)).AppendCall(Note("call"));
        Platform.Run(0.5f);

        sequence.Restart();
        Platform.StepBy(0.05f);
        // Halfway from 0 to 10. Had the restart taken the current position as its start, X would
        // have stayed at 10.
        Assert.Equal(5, X, 0.01f);

        Platform.Run(0.5f);
        Assert.Equal(2, _calls.Count);
    }

    [Fact]
    public void Tweens_end_with_their_target_and_a_failing_one_stops_no_other()
    {
        var doomed = Node.Spawn("Doomed");
        var single = doomed.ScaleTo(2, 1).OnComplete(Note("single"));
        var endless = Tween.Sequence().Append(doomed.ScaleTo(3, 0.1f)).Loops(Tween.Forever);
        // Throws from its setter. Two seconds of updates must still leave one error, so the tween
        // is dropped after its first failure.
        Tween.Value(0, 1, 1, _ => throw new InvalidOperationException());
        Move(10, 1);

        doomed.Destroy();
        Platform.Run(2);

        Assert.False(single.IsAlive || endless.IsAlive);
        Assert.Empty(_calls);
        Assert.Single(Platform.Errors);
        Assert.Equal(10, X);
    }

    [Fact]
    public void Punches_and_shakes_move_and_come_back_to_rest()
    {
        _node.PunchScale(new Vector2(0.2f), 0.5f, vibrato: 7);
        _node.Shake(new Vector2(8, 0), 0.5f);

        Platform.Run(0.07f);
        Assert.True(_node.LocalScale.X > 1.15f && X != 0);

        Platform.Run(1);
        // Compared without tolerance: the rest values must come back exactly, not nearly.
        Assert.Equal((Vector2.One, Vector3.Zero), (_node.LocalScale, _node.LocalPosition));
    }

    private Tween Move(float x, float seconds) => _node.MoveLocalXTo(x, seconds).Eased(Ease.Linear);

    private Action Note(string call) => () => _calls.Add(call);
}
