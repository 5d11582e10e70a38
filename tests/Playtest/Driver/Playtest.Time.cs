using System.Runtime.CompilerServices;

namespace Hollowmere.Playtests.Driver;

partial class Playtest
{
    /// <summary>Frames granted beyond a wait's limit, slowly, for what arrives from another thread: a socket's message, a file.</summary>
    private const int GraceFrames = 500;

    public Playtest Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Platform.Step();
            FailOnFaults();
        }

        return this;
    }

    /// <summary>Plays every frame of a stretch of time. For minutes and hours, use <see cref="Skip"/>.</summary>
    public Playtest Wait(float seconds) => Step(Maths.RoundToInt(seconds / GameLoop.FrameSeconds));

    /// <summary>Lets time pass for the rules and the server in a single frame. Animations don't leap.</summary>
    public Playtest Skip(TimeSpan time)
    {
        Platform.StepBy((float)time.TotalSeconds);
        return Step();
    }

    /// <param name="seconds">Of game time, after which the test fails.</param>
    public Playtest WaitUntil(Func<bool> condition, float seconds = 10, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        WaitUntil(condition, () => what, seconds);

    /// <param name="describe">Says what was waited for, as things stand when the wait has failed.</param>
    public Playtest WaitUntil(Func<bool> condition, Func<string> describe, float seconds = 10)
    {
        var limit = Maths.RoundToInt(seconds / GameLoop.FrameSeconds);
        for (var frame = 0; !condition(); frame++)
        {
            if (frame > limit + GraceFrames)
                Assert.Fail($"Waited in vain for {describe()}.\nOn screen: {string.Join(" | ", VisibleTexts())}");
            if (frame > limit)
                Thread.Sleep(10);
            Step();
        }

        return this;
    }

    /// <summary>Waits out the questions that the game asks by itself in its first seconds, for a test that counts requests.</summary>
    public Playtest FallSilent() => Wait(3).Rest();

    /// <summary>Sends whatever may be sent, and waits for the answers.</summary>
    public Playtest Rest() => WaitUntil(() =>
    {
        Root.CustomSettingsSaver.TrySaveToServer();
        Root.serverAPI.FlushCommands();
        return Root.serverAPI.IsAtRest;
    }, what: "the server's answers");
}
