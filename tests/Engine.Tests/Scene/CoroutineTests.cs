/*
 * Checks when coroutines and delayed calls resume and what ends them, by the frame numbers they
 * leave behind. Waits and Note add Time.Frame to _frames; a test starts them, moves time on by
 * hand through Platform and compares the list. The expected frames fit steps of a sixtieth of a
 * second.
 */
using System.Collections;

namespace Kelvane.Engine.Tests;

public sealed class CoroutineTests : EngineTest
{
    /// <summary>
    /// Its probe gets a list of its own, so lifecycle hooks do not mix with the frames.
    /// </summary>
    private readonly Probe _host;
    private readonly List<int> _frames = [];

    public CoroutineTests() => _host = Node.Spawn("host").Add(new Probe([]));

    [Fact]
    public void Each_kind_of_wait_ends_in_its_frame()
    {
        var coroutine = _host.StartCoroutine(Waits(
            null,
            Wait.EndOfFrame,
            Wait.Seconds(0.49f),
            Waits(null, null),
            Wait.Until(() => Time.Frame >= 40)));
        // The routine runs up to its first wait inside StartCoroutine, before a frame has passed.
        Assert.Equal([0], _frames);

        Platform.Step(50);

        // 0.49 s from frame 1 is 29.4 frames, hence 31; the inner routine adds 31, 32 and 33, and
        // the outer one resumes in that same frame 33.
        Assert.Equal([0, 1, 1, 31, 31, 32, 33, 33, 40], _frames);
        Assert.True(coroutine.IsDone);
    }

    [Fact]
    public void A_routine_started_in_an_update_rests_until_the_next_frame()
    {
        // The brackets matter: a bare null would be taken as the array itself, and the loop over
        // it would throw.
        _host.CallLater(0, () => _host.StartCoroutine(Waits([null])));
        Platform.Step(3);

        Assert.Equal([1, 2], _frames);
    }

    [Fact]
    public void Only_unscaled_waits_end_while_time_stands_still()
    {
        Time.Scale = 0;
        var (scaled, unscaled) = (Coroutine.Start(Waits(Wait.Seconds(1))), Coroutine.Start(Waits(Wait.UnscaledSeconds(1))));

        Platform.Run(2);

        Assert.Equal((false, true), (scaled.IsDone, unscaled.IsDone));
    }

    [Theory]
    [InlineData("disable", false)]
    [InlineData("stop another", false)]
    [InlineData("stop by name", true)]
    [InlineData("blink", true)]
    [InlineData("destroy", true)]
    public void A_routine_ends_with_its_host(string what, bool ends)
    {
        _host.StartCoroutine(Waits([null]));
        // "Wait" is only a prefix of the routine's name and must stop nothing; "blink" hides and
        // shows the node within one statement.
        Action act = what switch
        {
            "disable" => () => _host.Enabled = false,
            "stop another" => () => _host.StopCoroutine("Wait"),
            "stop by name" => () => _host.StopCoroutine(nameof(Waits)),
            "blink" => () => (_host.Node.Active, _host.Node.Active) = (false, true),
            _ => _host.DestroyNow,
        };

        act();
        Platform.Step();

        Assert.Equal(ends ? 1 : 2, _frames.Count);
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_releases_those_that_wait_for_it()
    {
        var faulty = _host.StartCoroutine(Waits(Wait.Until(() => throw new FormatException())));
        var waiting = _host.StartCoroutine(Waits(faulty));

        Platform.Step(3);

        Assert.True(waiting.IsDone);
        Assert.IsType<FormatException>(Assert.Single(Platform.Errors).Exception);
    }

    [Fact]
    public void Delayed_calls_outlast_a_hidden_node_but_not_a_cancel_or_the_component()
    {
        _host.CallLater(0.04f, Note);
        _host.CancelCalls(Note);
        // First due at 0.09 s, or 5.4 frames, so in frame 6; then after 11.4 and 17.4, in 12 and
        // 18. The cancelled call would have added frame 3.
        _host.CallRepeatedly(0.09f, 0.1f, Note);
        _host.Node.Active = false;
        Platform.Step(20);
        Assert.True(_host.IsCallPending(Note));

        _host.DestroyNow();
        Platform.Step(20);

        Assert.Equal([6, 12, 18], _frames);
    }

    private void Note() => _frames.Add(Time.Frame);

    private IEnumerator Waits(params object?[] waits)
    {
        Note();
        foreach (var wait in waits)
        {
            yield return wait;
            Note();
        }
    }
}
