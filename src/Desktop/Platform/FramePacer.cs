using System.Diagnostics;
using Kelvane.Engine;

namespace Hollowmere.Desktop.Platform;

/// <summary>
/// Steps the engine 60 times a second whatever the display's rate, since some of the game's easing goes by frames. The steps
/// always add up to the real time that has passed: the game's clock is built on them. While nothing is seen, a few longer steps a
/// second keep the game going at next to no cost.
/// </summary>
internal sealed class FramePacer
{
    private const int MostStepsPerDraw = 3;

    // Below the engine's longest frame, so that even the scaled clock keeps up.
    private const float HiddenStepSeconds = 0.3f;

    private long _last = Stopwatch.GetTimestamp();

    // Real time that steps of exactly 1/60 s would not have covered yet; negative when we are ahead.
    private float _owed;
    private float _lastStepCost;

    private float Elapsed => (float)Stopwatch.GetElapsedTime(_last).TotalSeconds;

    public void StepWhenDue(Action<float> step, bool isHidden = false)
    {
        if (isHidden)
        {
            StepHidden(step);
            return;
        }

        // A little early is on time: a display at 60 Hz does the rest of the waiting.
        while (_owed + Elapsed < GameLoop.FrameSeconds * 0.75f)
            Thread.Sleep(1);

        var now = Stopwatch.GetTimestamp();
        var elapsed = (float)Stopwatch.GetElapsedTime(_last, now).TotalSeconds;
        _last = now;

        // Catching up helps when drawing is slow, and makes things worse when stepping is.
        var limit = _lastStepCost > GameLoop.FrameSeconds / 2 ? 1 : MostStepsPerDraw;
        var steps = Math.Clamp((int)((_owed + elapsed) / GameLoop.FrameSeconds), 1, limit);
        _owed = MathF.Min(_owed + elapsed - steps * GameLoop.FrameSeconds, GameLoop.FrameSeconds * 0.9f);

        for (var i = 0; i < steps; i++)
            step(elapsed / steps);
        _lastStepCost = Elapsed / steps;
    }

    private void StepHidden(Action<float> step)
    {
        var rest = HiddenStepSeconds - Elapsed;
        if (rest > 0)
            Thread.Sleep(TimeSpan.FromSeconds(rest));

        var now = Stopwatch.GetTimestamp();
        var elapsed = (float)Stopwatch.GetElapsedTime(_last, now).TotalSeconds;
        (_last, _owed) = (now, 0);
        step(elapsed);
    }
}
