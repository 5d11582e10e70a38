/*
 * Calls a new FramePacer twice for a hidden window and expects one step per call, the first
 * included, each at least 0.2 seconds long.
 */
using Hollowmere.Desktop.Platform;

namespace Hollowmere.Playtests.Platform;

public sealed class FramePacerTests
{
    [Fact]
    public void A_hidden_window_is_stepped_once_by_all_the_time_that_has_passed()
    {
        var pacer = new FramePacer();
        var steps = new List<float>();

        pacer.StepWhenDue(steps.Add, isHidden: true);
        pacer.StepWhenDue(steps.Add, isHidden: true);

        Assert.Equal(2, steps.Count);
        Assert.All(steps, seconds => Assert.True(seconds >= 0.2f, $"a step of {seconds} s"));
    }
}
